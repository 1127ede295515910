/*
 * Posts alliance and territory node events; CorePlayerEvents drops both without a current player.
 */
namespace Zorvikar.Client.Data.Events;

public partial interface IPlayerEvents
{
    void InvokeAllianceEvent(AllianceEventArgs args);

    void InvokeTerritoryNodeEvent(TerritoryNodeEventArgs args);
}
