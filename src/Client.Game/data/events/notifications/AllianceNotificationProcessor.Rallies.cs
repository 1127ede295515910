/*
 * Ends rallies held in the alliance rally cache. CancelRally and CompleteRally take the rally out
 * and return it, with null meaning nothing was ended; the private handlers call them and raise the
 * event only for a rally they got back. A cancel or failure looks for the owner's briefing rally,
 * a completion for the deployed one.
 */
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Events.Notifications;

// Rallies called off, failed or come home. A rally is briefing while it gathers troops, deployed once it marches.
public partial class AllianceNotificationProcessor
{
    /// <summary>Takes the owner's briefing rally aimed at that cell out of the cache; none when there is no such rally.</summary>
    public static Rally? CancelRally(long ownerUid, int targetX, int targetY)
    {
        Player? player = Player.GetCurrentPlayer();
        if (player?.NetworkAlliance == null)
        {
            return null;
        }

        if (RallyCache() is not { } cache)
        {
            LogUtils.LogError("Unable to cancel rally from player: " + ownerUid + " no rally cache!");
            return null;
        }

        if (cache.GetBriefingRally(ownerUid) is not { } rally)
        {
            // A miss is logged only for other owners; the player's own rally may be absent without
            // an error.
            if (ownerUid != player.GetUniqueId())
            {
                LogUtils.LogError("Unable to cancel rally from player: " + ownerUid + " not cached!");
            }

            return null;
        }

        // Both coordinates must match, so a notice for (10, 13) leaves a rally aimed at (10, 12)
        // in the cache.
        if (rally.GetTargetDestinationX() != targetX || rally.GetTargetDestinationY() != targetY)
        {
            LogUtils.LogWarning("Found a Rally but the destination is not the same.");
            return null;
        }

        cache.RemoveRally(rally);
        rally.GetSituationRoom()?.ClearRally();
        return rally;
    }

    /// <summary>Takes the owner's deployed rally out of the cache, dropping the player's units rallied to that owner first.</summary>
    public static Rally? CompleteRally(long ownerUid)
    {
        Player? player = Player.GetCurrentPlayer();
        // Done before the checks below, so the units are released even when the player has no
        // alliance or the rally is not cached.
        player?.RemoveRalliedUnits(ownerUid);
        if (player?.NetworkAlliance == null)
        {
            return null;
        }

        if (RallyCache() is not { } cache)
        {
            LogUtils.LogError("Unable to complete rally from player: " + ownerUid + " no rally cache!");
            return null;
        }

        if (cache.GetDeployedRally(ownerUid) is not { } rally)
        {
            LogUtils.LogWarning("Unable to complete rally from player: " + ownerUid + " not cached!");
            return null;
        }

        cache.RemoveRally(rally);
        return rally;
    }

    /// <summary>While the home city is teleporting the cancel waits for the teleport to end.</summary>
    private static void HandleRallyCancel(Player player, RallyCancelAllianceNotification notification)
    {
        // Only a flag is set on the city; the rally stays cached and no event is raised yet.
        if (player.GetHomeCity() is { Teleporting: true } home)
        {
            home.TeleportingRallyCancel = true;
            return;
        }

        Cancelled(player, CancelRally(notification.playerUid, notification.targetX, notification.targetY));
    }

    /// <summary>
    /// Takes the same path as a cancel but does not wait for a teleport, and listeners get the same
    /// Cancelled event.
    /// </summary>
    private static void HandleRallyFailed(Player player, RallyFailedAllianceNotification notification) =>
        Cancelled(player, CancelRally(notification.playerUid, notification.targetX, notification.targetY));

    private static void HandleRallyComplete(RallyCompleteAllianceNotification notification)
    {
        if (CompleteRally(notification.playerUid) is { } rally)
        {
            SharedPlayerUtils.GetPlayerEvents()?.InvokeRallyEvent(new RallyEventArgs(RallyEventType.Completed, rally));
        }
    }

    private static void Cancelled(Player player, Rally? rally)
    {
        if (rally == null)
        {
            return;
        }

        // Raised before the units are released below, so listeners can still see which of the
        // player's units were rallied to this owner.
        SharedPlayerUtils.GetPlayerEvents()?.InvokeRallyEvent(new RallyEventArgs(RallyEventType.Cancelled, rally));
        rally.GetSituationRoom()?.ClearRally();
        player.RemoveRalliedUnits(rally.GetOwnerUid());
    }

    /// <summary>
    /// Also null when there is no player controller, which CancelRally and CompleteRally log as a
    /// missing cache.
    /// </summary>
    private static AllianceRallyCache? RallyCache() => SharedPlayerUtils.GetPlayerController()?.GetRallyCache();
}
