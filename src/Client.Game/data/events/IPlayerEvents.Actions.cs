/*
 * Adds march, combat result, march reward and UI events to the player event hub's contract.
 */
namespace Zorvikar.Client.Data.Events;

public partial interface IPlayerEvents
{
    void InvokeMarchEvent(MarchEventArgs args);

    void InvokeCombatResultEvent(CombatResultEventArgs args);

    void InvokeMarchRewardEvent(MarchRewardEventArgs args);

    void InvokeUIEvent(UIEventArgs args);
}
