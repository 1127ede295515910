/*
 * Routes each notification or news item to the object that builds its inbox row. Instance gives
 * the shared factory, whose constructor fills a table keyed by notification type and then by
 * source. A notification is looked up there and handed to its builder, or logged and sent to the
 * failure step when the table has none. News takes a second path: its builder is found by uid and
 * made on the spot when missing, so that path has no failure branch of its own. Both paths pass
 * the caller's context, parent transform, loader and callbacks on unchanged.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>
/// The row builders by notification type and source, one object each for the client's life, and one news builder per
/// news uid; it hands a notification or a news item to its builder.
/// </summary>
public sealed class NotificationRowFactory
{
    /// <summary>
    /// Nullable because it starts empty: the factory is made when Instance first finds no value
    /// here, not when the class loads.
    /// </summary>
    private static readonly ContextLocal<NotificationRowFactory?> SingleInstance = new();

    /// <summary>
    /// Keyed by type first because sources repeat across types: Invite under Social gives
    /// SocialInviteNotificationRow, under Alliance AllianceInviteNotificationRow. Each builder here
    /// serves every notification of its type and source, so whatever it keeps in its own members
    /// outlives a single row and must be set again for the next one.
    /// </summary>
    private readonly Dictionary<NotificationType, Dictionary<NotificationSource, INotificationRow>> notificationRows = [];
    /// <summary>
    /// Starts empty and gains one entry per distinct news uid as rows are asked for; an entry stays
    /// once it is made.
    /// </summary>
    private readonly Dictionary<long, INotificationNewsRow> newsNotificationRows = [];

    /// <summary>
    /// Private, so that callers go through Instance and share one set of builders and one news
    /// table instead of filling their own.
    /// </summary>
    private NotificationRowFactory()
    {
        // A type takes part only through a line here. A new notification type needs its own table
        // assigned in this constructor, or the lookup finds no inner dictionary and returns null
        // for each of its sources.
        notificationRows[NotificationType.Social] = CreateSocialComponents();
        notificationRows[NotificationType.Progress] = CreateProgressComponents();
        notificationRows[NotificationType.March] = CreateMarchComponents();
        notificationRows[NotificationType.Misc] = CreateMiscComponents();
        notificationRows[NotificationType.Alliance] = CreateAllianceComponents();
    }

    /// <summary>
    /// The assignment runs only while the value is null, so the first call builds the whole table
    /// and later calls read back the same factory.
    /// </summary>
    public static NotificationRowFactory Instance() => SingleInstance.Value ??= new NotificationRowFactory();

    /// <summary>The builder for the notification's type and source; none where the table has no entry.</summary>
    public INotificationRow? GetNotificationRow(BaseNotification notification) =>
        notificationRows.TryGetValue(notification.NotificationType, out var bySource) ? bySource.GetValueOrDefault(notification.source) : null;

    /// <summary>
    /// Looks up without creating: it returns null for a news item whose row has not yet been
    /// requested, which here means "not made yet" rather than "unsupported". CreateNotificationUI
    /// relies on that null to know when to add a builder.
    /// </summary>
    public INotificationNewsRow? GetNotificationRow(News news) => newsNotificationRows.GetValueOrDefault(news.UniqueId);

    /// <summary>Builds the notification's row under <paramref name="transform"/>; without a builder, an error line and the failure step.</summary>
    public void CreateNotificationUI(IPanelContext? context, BaseNotification notificationData, Transform transform, ITrackedAssetLoader? trackedLoader,
        Action<BaseNotification, NotificationRowObject>? onSuccessCallback, Action<BaseNotification>? onFailCallback)
    {
        // Null covers both misses, an unlisted type and a listed type without this source, and the
        // two are handled alike.
        if (GetNotificationRow(notificationData) is not { } builder)
        {
            // The line names both keys, since either one may be the missing part. A source that is
            // listed under March, say, still ends here when the notification's type is Misc.
            FrameworkLogger.Error("Notification UI does not exist for: " + notificationData.NotificationType + " source: " + notificationData.source);
            // The failure step gets the notification back so that the caller can tell which entry
            // has no row; the return after it keeps the success step from running for the same
            // item.
            onFailCallback?.Invoke(notificationData);
            return;
        }

        // From here on both callbacks belong to the builder, and this method calls neither itself.
        builder.CreateNotificationUI(context, notificationData, transform, trackedLoader, onSuccessCallback, onFailCallback);
    }

    /// <summary>Builds the news item's row, by the builder of its uid, made on first use.</summary>
    public void CreateNotificationUI(IPanelContext? context, News news, Transform transform, ITrackedAssetLoader? trackedLoader,
        Action<News, NotificationRowObject>? onSuccessCallback, Action<News>? onFailCallback)
    {
        // The News argument picks the overload that searches by uid, not the table of types and
        // sources.
        if (GetNotificationRow(news) is not { } builder)
        {
            // News needs no table of classes: NewsNotificationRow serves every item, and the uid
            // alone decides which object is used.
            builder = new NewsNotificationRow();
            // Stored before the row is built, so a second request for the same uid, such as when
            // the list is drawn again, finds this builder and does not make another.
            newsNotificationRows[news.UniqueId] = builder;
        }

        // Reached with a builder in every case, so the failure step can only come from the builder
        // itself.
        builder.CreateNotificationUI(context, news, transform, trackedLoader, onSuccessCallback, onFailCallback);
    }

    /// <summary>
    /// Seven of these eight sources, all but AllyRescue, are also keys in the alliance table with
    /// other builders, so a change to one of them here leaves the alliance row as it is. In each of
    /// these tables an entry is set through the indexer: a source listed twice does not throw, and
    /// the later line silently wins.
    /// </summary>
    private static Dictionary<NotificationSource, INotificationRow> CreateSocialComponents() => new()
    {
        [NotificationSource.Invite] = new SocialInviteNotificationRow(),
        [NotificationSource.Kick] = new SocialKickNotificationRow(),
        [NotificationSource.Leader] = new SocialLeaderNotificationRow(),
        [NotificationSource.Promote] = new SocialPromoteNotificationRow(),
        [NotificationSource.Demote] = new SocialDemoteNotificationRow(),
        [NotificationSource.AllyRescue] = new AllyRescueNotificationRow(),
        [NotificationSource.AllyUpgrade] = new SocialAllyUpgradeNotificationRow(),
        [NotificationSource.GrantItem] = new SocialGrantItemNotificationRow(),
    };

    /// <summary>
    /// The player's own growth. ProductionComplete is one entry for all queues, and its builder
    /// picks the wording by queue, so a new kind of queue is added there and not here.
    /// </summary>
    private static Dictionary<NotificationSource, INotificationRow> CreateProgressComponents() => new()
    {
        [NotificationSource.StructureLevelup] = new StructureLevelupNotificationRow(),
        [NotificationSource.StructureDemolish] = new StructureDemolishNotificationRow(),
        [NotificationSource.HeroLevelup] = new HeroLevelupNotificationRow(),
        [NotificationSource.ResearchLevelup] = new ResearchLevelupNotificationRow(),
        [NotificationSource.VipLevelup] = new VipLevelupNotificationRow(),
        [NotificationSource.ProductionComplete] = new ProductionCompleteNotificationRow(),
    };

    /// <summary>
    /// Five of these sources, InteractRally, InteractRallyMarch, InteractRallyNPC, RallyStart and
    /// IncomingMarch, also stand in the alliance table. The class names tell the pairs apart:
    /// RallyStart gives MarchRallyStartNotificationRow here and AllianceRallyStartNotificationRow
    /// there. When one is edited, check that the builder reads the notification class that arrives
    /// under this type.
    /// </summary>
    private static Dictionary<NotificationSource, INotificationRow> CreateMarchComponents() => new()
    {
        [NotificationSource.Attacked] = new AttackedNotificationRow(),
        [NotificationSource.InteractAttackMarch] = new InteractAttackMarchNotificationRow(),
        [NotificationSource.InteractAttackCity] = new InteractAttackCityNotificationRow(),
        [NotificationSource.InteractAttackNpc] = new InteractAttackNpcNotificationRow(),
        [NotificationSource.InteractRally] = new MarchInteractRallyNotificationRow(),
        [NotificationSource.InteractRallyMarch] = new MarchInteractRallyMarchNotificationRow(),
        [NotificationSource.InteractRallyNPC] = new MarchInteractRallyNPCNotificationRow(),
        [NotificationSource.InteractAttackTerritoryNode] = new InteractAttackTerritoryNodeNotificationRow(),
        [NotificationSource.IncomingMarch] = new IncomingMarchNotificationRow(),
        [NotificationSource.Scouted] = new ScoutedNotificationRow(),
        [NotificationSource.InteractScout] = new InteractScoutNotificationRow(),
        [NotificationSource.Interacting] = new InteractingNotificationRow(),
        [NotificationSource.InteractBuild] = new InteractBuildNotificationRow(),
        [NotificationSource.InteractCollect] = new InteractCollectNotificationRow(),
        [NotificationSource.InteractContest] = new InteractContestNotificationRow(),
        [NotificationSource.InteractFailed] = new InteractFailedNotificationRow(),
        [NotificationSource.InteractGather] = new InteractGatherNotificationRow(),
        [NotificationSource.InteractHunt] = new InteractHuntNotificationRow(),
        [NotificationSource.InteractReinforce] = new InteractReinforceNotificationRow(),
        [NotificationSource.InteractRallyTerritoryNode] = new InteractRallyTerritoryNodeNotificationRow(),
        [NotificationSource.InteractSecure] = new InteractSecureNotificationRow(),
        [NotificationSource.InteractTransfer] = new InteractTransferNotificationRow(),
        [NotificationSource.InteractJoinRally] = new InteractJoinRallyNotificationRow(),
        [NotificationSource.RallyStart] = new MarchRallyStartNotificationRow(),
        [NotificationSource.AssistDeparted] = new AssistDepartedNotificationRow(),
        [NotificationSource.InteractAssist] = new InteractAssistNotificationRow(),
        [NotificationSource.InteractDelivery] = new InteractDeliveryNotificationRow(),
        [NotificationSource.ReceivedAssist] = new ReceivedAssistNotificationRow(),
        [NotificationSource.ReceivedDelivery] = new ReceivedDeliveryNotificationRow(),
        [NotificationSource.ReceivedJoinRally] = new ReceivedJoinRallyNotificationRow(),
        [NotificationSource.Recall] = new RecallNotificationRow(),
        [NotificationSource.Return] = new ReturnNotificationRow(),
        [NotificationSource.ReinforceReturning] = new ReinforceReturningNotificationRow(),
        [NotificationSource.StationReturning] = new StationReturningNotificationRow(),
        [NotificationSource.JoinRallyReturning] = new JoinRallyReturningNotificationRow(),
    };

    /// <summary>
    /// Sources that belong to none of the other four groups, from purchases to titles. They are
    /// found only for notifications whose type is Misc, so moving an entry to another table also
    /// needs the notification to carry that other type.
    /// </summary>
    private static Dictionary<NotificationSource, INotificationRow> CreateMiscComponents() => new()
    {
        [NotificationSource.Purchase] = new PurchaseNotificationRow(),
        [NotificationSource.MarchNuked] = new MarchNukedNotificationRow(),
        [NotificationSource.CarrierRevived] = new CarrierRevivedNotificationRow(),
        [NotificationSource.CityDemolished] = new CityDemolishedNotificationRow(),
        [NotificationSource.CityNuked] = new CityNukedNotificationRow(),
        [NotificationSource.DroneReady] = new DroneReadyNotificationRow(),
        [NotificationSource.DroneReturned] = new DroneReturnedNotificationRow(),
        [NotificationSource.HeroExecuted] = new HeroExecutedNotificationRow(),
        [NotificationSource.HeroRevived] = new HeroRevivedNotificationRow(),
        [NotificationSource.SaleAvailable] = new SaleAvailableNotificationRow(),
        [NotificationSource.StationedUnitsDead] = new StationedUnitsDeadNotificationRow(),
        [NotificationSource.TerritoryUnitsDead] = new TerritoryUnitsDeadNotificationRow(),
        [NotificationSource.TitleGranted] = new TitleGrantedNotificationRow(),
        [NotificationSource.TitleRevoked] = new TitleRevokedNotificationRow(),
    };

    // Mutiny, the march item and the rally on a node arrive as plain alliance notifications, which no row of theirs
    // can read: they are left out like a source without a row.
    private static Dictionary<NotificationSource, INotificationRow> CreateAllianceComponents() => new()
    {
        [NotificationSource.Create] = new CreateNotificationRow(),
        [NotificationSource.DeclineInvite] = new DeclineInviteNotificationRow(),
        [NotificationSource.Join] = new JoinNotificationRow(),
        [NotificationSource.Leave] = new LeaveNotificationRow(),
        [NotificationSource.Invite] = new AllianceInviteNotificationRow(),
        [NotificationSource.Kick] = new AllianceKickNotificationRow(),
        [NotificationSource.Leader] = new AllianceLeaderNotificationRow(),
        [NotificationSource.Promote] = new AlliancePromoteNotificationRow(),
        [NotificationSource.Demote] = new AllianceDemoteNotificationRow(),
        [NotificationSource.NameChange] = new NameChangeNotificationRow(),
        [NotificationSource.MutinyStarted] = new MutinyStartedNotificationRow(),
        [NotificationSource.MutinyClaimed] = new MutinyClaimedNotificationRow(),
        [NotificationSource.AddItem] = new AddItemNotificationRow(),
        [NotificationSource.GrantItem] = new AllianceGrantItemNotificationRow(),
        [NotificationSource.UseItem] = new UseItemNotificationRow(),
        [NotificationSource.CurrencyDonation] = new CurrencyDonationNotificationRow(),
        [NotificationSource.ClaimedTrialReward] = new ClaimedTrialRewardNotificationRow(),
        [NotificationSource.Edit] = new EditNotificationRow(),
        [NotificationSource.AdminEdit] = new AdminEditNotificationRow(),
        [NotificationSource.Teleport] = new TeleportNotificationRow(),
        [NotificationSource.AllyUpgrade] = new AllianceAllyUpgradeNotificationRow(),
        [NotificationSource.Rescue] = new RescueNotificationRow(),
        [NotificationSource.ActivateLocation] = new ActivateLocationNotificationRow(),
        [NotificationSource.Rally] = new RallyNotificationRow(),
        [NotificationSource.RallyStart] = new AllianceRallyStartNotificationRow(),
        [NotificationSource.RallyCancel] = new RallyCancelNotificationRow(),
        [NotificationSource.RallyComplete] = new RallyCompleteNotificationRow(),
        [NotificationSource.RallyFailed] = new RallyFailedNotificationRow(),
        [NotificationSource.InteractRally] = new AllianceInteractRallyNotificationRow(),
        [NotificationSource.InteractRallyMarch] = new AllianceInteractRallyMarchNotificationRow(),
        [NotificationSource.InteractRallyNPC] = new AllianceInteractRallyNPCNotificationRow(),
        [NotificationSource.ReceivedReinforce] = new AllianceReceivedReinforceNotificationRow(),
        [NotificationSource.NodeBuilt] = new NodeBuiltNotificationRow(),
        [NotificationSource.NodeUpgraded] = new NodeUpgradedNotificationRow(),
        [NotificationSource.NodeDemolishStarted] = new NodeDemolishStartedNotificationRow(),
        [NotificationSource.NodeDemolishComplete] = new NodeDemolishCompleteNotificationRow(),
        [NotificationSource.NodeTeleported] = new NodeTeleportedNotificationRow(),
        [NotificationSource.TerritoryNodeAttacked] = new TerritoryNodeAttackedNotificationRow(),
        [NotificationSource.OutpostCreated] = new OutpostCreatedNotificationRow(),
        [NotificationSource.AddedNapAlliance] = new AddedNapAllianceNotificationRow(),
        [NotificationSource.RemovedNapAlliance] = new RemovedNapAllianceNotificationRow(),
        [NotificationSource.NapViolation] = new NapViolationNotificationRow(),
        [NotificationSource.IncomingMarch] = new IncomingMarchAllianceNotificationRow(),
    };
}
