/*
 * Adds incoming march, rally, title, mission and battle chapter events to the player event hub's
 * contract.
 */
namespace Zorvikar.Client.Data.Events;

public partial interface IPlayerEvents
{
    void InvokeIncomingMarchEvent(IncomingMarchEventArgs args);

    void InvokeRallyEvent(RallyEventArgs args);

    void InvokeTitleEvent(TitleEventArgs args);

    void InvokeMissionEvent(MissionEventArgs args);

    void InvokeBattleChapterEvent(BattleChapterEventArgs args);
}
