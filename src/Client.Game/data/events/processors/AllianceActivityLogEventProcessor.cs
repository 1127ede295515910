/*
 * Forwards an alliance activity log line from the network event to the player events, provided the
 * current player belongs to an alliance.
 */
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Events.Processors;

/// <summary>"alliance_activity_log": passes the new log line on to the panels; the model keeps no log.</summary>
public sealed class AllianceActivityLogEventProcessor : INetEventProcessor
{
    public void HandleEvent(object? sender, AbstractNetworkEvent networkEvent)
    {
        var player = Player.GetCurrentPlayer();
        if (player == null || networkEvent is not NetworkAllianceActivityLogEvent log)
        {
            return;
        }

        // A missing alliance is logged because the event presumes membership, while a missing
        // player or another event type is passed over silently. The line itself is forwarded
        // without being inspected.
        if (!player.HasAlliance())
        {
            LogUtils.LogWarning("Player does not have an alliance for an activity log");
            return;
        }

        SharedPlayerUtils.GetPlayerEvents()?.InvokeActivityLogEvent(new ActivityLogEventArgs(log.activityLog));
    }
}
