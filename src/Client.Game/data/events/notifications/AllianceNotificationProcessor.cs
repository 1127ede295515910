/*
 * Routes a pushed alliance report to the handler for its source and counts it for the session. The
 * base class calls Apply when a player with a controller is signed in, and Apply passes the report
 * to HandleAlliance, whose switch casts it to the class its source requires. Handlers change the
 * player's alliance, caches or marches, and many announce the change through the player's events,
 * for alliance events by way of Raise. Storing a report is separate from applying it:
 * AddNotification puts it on the alliance and changes nothing else. An exception in a handler
 * skips the count, and the base class then does not tell its listeners either.
 */
using System.Globalization;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Events.Notifications;

/// <summary>
/// Keeps the player's alliance, its held member list and the members' marches in line with the pushed
/// alliance reports, and tells the alliance views. It sends nothing but the look-ups the caches make.
/// </summary>
public partial class AllianceNotificationProcessor : FamilyNotificationProcessor<AllianceNotification>
{
    /// <summary>
    /// Name of the session counter that HandleAlliance raises by one for each report it finishes.
    /// </summary>
    public const string NotificationCounter = "alliance_notification_counter";

    /// <summary>
    /// Replaces the base behaviour of adding to the player's notification store: alliance reports
    /// are kept on the alliance itself. A report that is not a Notification, or one arriving while
    /// the player has no alliance, is not stored.
    /// </summary>
    public override void AddNotification(INotification? notification)
    {
        if (notification is Notification raw && Player.GetCurrentPlayer()?.NetworkAlliance is { } alliance)
        {
            alliance.AddNotification(raw);
        }
    }

    /// <summary>
    /// Runs before the base class raises OnNotificationProcessed, so listeners find the report
    /// already applied.
    /// </summary>
    protected override void Apply(Player player, AllianceNotification notification) => HandleAlliance(player, notification);

    /// <summary>
    /// Applies one report. A report of another class than its source's throws before it is counted, and a
    /// setting that should be a number and is not ends the report unapplied and uncounted.
    /// </summary>
    public void HandleAlliance(Player player, AllianceNotification notification)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(notification);
        LogUtils.Log(string.Format(CultureInfo.InvariantCulture, "Alliance notification [source={0}]", notification.source));
        // Looked up before the switch, while the player's alliance uid is still the one from
        // before the report, and passed to the membership handlers. It may be null, for which
        // those handlers must allow; the other handlers do their own look-ups.
        AllianceContainer? container = SharedAllianceUtils.GetAllianceContainer(player.GetAllianceUid());
        // The source alone decides the cast, not the runtime type. A new source therefore needs a
        // case whose cast matches the class built for it, or the report ends in an
        // InvalidCastException.
        switch (notification.source)
        {
            case NotificationSource.DeclineInvite:
                LogUtils.LogWarning("'HandleDeclineInvite' Functionality Missing");
                break;
            case NotificationSource.Invite:
                LogUtils.LogWarning("'HandleInvite' Functionality Missing");
                break;
            case NotificationSource.Join:
                HandleJoinNotification(notification, container);
                break;
            case NotificationSource.Leave:
                HandleAllianceLeave(notification, container);
                break;
            case NotificationSource.Kick:
                // Kicks and leader changes arrive in the same class, so just the source tells them
                // apart.
                HandleKickNotification((AllianceTargetNotification)notification, container);
                break;
            case NotificationSource.Leader:
                HandleLeaderChange(player, (AllianceTargetNotification)notification, container);
                break;
            // Both directions share one handler, which receives the whole report and with it the
            // source.
            case NotificationSource.Promote:
            case NotificationSource.Demote:
                HandleRankChange(player, (AllianceRankNotification)notification, container);
                break;
            case NotificationSource.NameChange:
                HandlePlayerNameChange(player, notification, container);
                break;
            case NotificationSource.Edit:
                // The edit handler parses numeric settings and can throw on a bad value; the
                // exception passes through here, so the count below is not reached.
                HandleEditNotification(player, (EditAllianceNotification)notification);
                break;
            case NotificationSource.UseItem:
                HandleUseItem(player, (UseItemAllianceNotification)notification);
                break;
            case NotificationSource.AddItem:
                HandleAddItem(player, (AddItemAllianceNotification)notification);
                break;
            case NotificationSource.ClaimedTrialReward:
                HandleClaimedTrialReward(player, (ClaimedTrialRewardAllianceNotification)notification);
                break;
            case NotificationSource.RemovedNapAlliance:
                HandleRemovedNapAlliance(player, (RemovedNapAllianceNotification)notification);
                break;
            case NotificationSource.UseItemMarch:
                HandleUseItemMarch(player, (UseItemMarchAllianceNotification)notification);
                break;
            case NotificationSource.NodeBuilt:
                HandleNodeBuilt(player, (AllianceNodeBuiltNotification)notification);
                break;
            case NotificationSource.NodeUpgraded:
                HandleNodeUpgraded(player, (AllianceNodeUpgradeNotification)notification);
                break;
            case NotificationSource.NodeDemolishStarted:
                HandleNodeDemolishStarted(player, (AllianceNodeDemolishStartNotification)notification);
                break;
            case NotificationSource.NodeDemolishComplete:
                HandleNodeDemolished(player, (AllianceNodeDemolishedNotification)notification);
                break;
            case NotificationSource.NodeTeleported:
                HandleNodeTeleported(player, (AllianceNodeTeleportNotification)notification);
                break;
            case NotificationSource.RallyCancel:
                HandleRallyCancel(player, (RallyCancelAllianceNotification)notification);
                break;
            case NotificationSource.RallyFailed:
                HandleRallyFailed(player, (RallyFailedAllianceNotification)notification);
                break;
            case NotificationSource.RallyComplete:
                // Takes no player, unlike the other rally handlers called from this switch.
                HandleRallyComplete((RallyCompleteAllianceNotification)notification);
                break;
            case NotificationSource.MutinyStarted:
                HandleMutinyStarted(player, (AllianceStartMutinyNotification)notification);
                break;
            case NotificationSource.MutinyClaimed:
                HandleMutinyClaimed(player, (AllianceMutinyClaimNotification)notification);
                break;
            case NotificationSource.Rally:
                HandleRally(player, (RallyAllianceNotification)notification);
                break;
            case NotificationSource.RallyStart:
                HandleRallyStart(player, (RallyStartAllianceNotification)notification);
                break;
            // A fight with a player, an NPC, a territory node or a march is reported in the same
            // class and settled the same way, so the four sources share one handler.
            case NotificationSource.InteractRally:
            case NotificationSource.InteractRallyNPC:
            case NotificationSource.InteractRallyTerritoryNode:
            case NotificationSource.InteractRallyMarch:
                HandleInteractRally(player, (AllianceMarchNotification)notification);
                break;
            case NotificationSource.ReceivedReinforce:
                HandleReceivedReinforce(player, (AllianceReceivedReinforceNotification)notification);
                break;
            case NotificationSource.TerritoryNodeAttacked:
                HandleTerritoryNodeAttacked(player, (TerritoryNodeAttackedNotification)notification);
                break;

            // Activating a location changes which capturables the realm shows; the realm map keeps no
            // capturables of its own to ask for again yet, so the report is only counted.
            case NotificationSource.ActivateLocation:
                _ = (ActivateLocationNotification)notification;
                break;
            case NotificationSource.IncomingMarch:
                // The value is discarded, but the cast still runs: a report of the wrong class
                // throws here as it would in a handled case. The same holds for the two cases that
                // follow.
                _ = (IncomingMarchAllianceNotification)notification;
                break;
            case NotificationSource.Teleport:
                _ = (TeleportAllianceNotification)notification;
                break;
            case NotificationSource.AddedNapAlliance:
                _ = (AddedNapAllianceNotification)notification;
                break;
            // An unknown source is logged, not thrown, so the report is still counted and the
            // listeners still hear of it.
            default:
                LogUtils.LogWarning(string.Format(CultureInfo.InvariantCulture, "Unmapped alliance notification source {0}", notification.source));
                break;
        }

        // Counts reports that ran through the switch, including those whose handler returned early
        // without changing anything. It stands last so that a report that throws is left out.
        SessionCounterUtils.Adjust(NotificationCounter, 1);
    }

    /// <summary>
    /// Shared by the handlers that announce alliance changes; when there is no player events object
    /// the event is dropped quietly. Callers change the alliance first, since listeners may read it
    /// during the call.
    /// </summary>
    private static void Raise(AllianceEventArgs args) => SharedPlayerUtils.GetPlayerEvents()?.InvokeAllianceEvent(args);
}
