/*
 * Records a non-aggression pact on the player's alliance and then raises a world map update. The
 * pact has to be added first, so that listeners reacting to the update find it in the model.
 */
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Events.Processors;

/// <summary>"alliance_nap_alliance": records the pact unless it is known, and asks the world map to refresh either way.</summary>
public sealed class AllianceNapEventProcessor : INetEventProcessor
{
    public void HandleEvent(object? sender, AbstractNetworkEvent networkEvent)
    {
        var player = Player.GetCurrentPlayer();
        if (player == null || networkEvent is not NetworkAllianceNapAllianceEvent nap)
        {
            return;
        }

        if (!player.HasAlliance())
        {
            LogUtils.LogWarning("Player does not have an alliance for a non-aggression pact");
            return;
        }

        var alliance = player.NetworkAlliance;
        if (alliance == null)
        {
            return;
        }

        // An event without a pact partner adds nothing, yet still triggers the update below; only
        // a missing player, alliance or matching event prevents it.
        if (nap.napAlliance != null)
        {
            alliance.AddNapAlliance(nap.napAlliance);
        }

        SharedPlayerUtils.GetPlayerEvents()?.InvokeWorldMapEvent(new WorldMapEventArgs(WorldMapEventType.TriggerUpdate));
    }
}
