/*
 * Turns a raw notification into the typed report that the processors work with. Create reads two
 * keys, the type from the subtype and the source from the data, and the type selects one of five
 * family methods, each of which maps the source to a class. The processors later cast by source to
 * these same classes, so the mappings here and the casts there have to change together. A subclass
 * supplies the category and may widen the progress family through its hook. Apart from the
 * disposed flag the parser keeps no state, so one call does not influence the next.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Events.Notifications;

/// <summary>
/// Builds the typed class of a raw notification from its type and its source. Sources whose reports have no
/// class of their own are read as their family's class.
/// </summary>
public abstract class NotificationParser : INotificationParser
{
    /// <summary>
    /// Set by Dispose and reported by IsDisposed; Create does not look at it.
    /// </summary>
    private bool disposed;

    /// <summary>
    /// The two keys fail differently. A type outside the five families throws ArgumentException,
    /// because no class could stand in for it. A source without an entry of its own still yields a
    /// report, in the plain class of its family. A null notification is refused at once.
    /// </summary>
    public virtual BaseNotification Create(Notification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        NotificationType type = NotificationTypeConverter.Get(notification.Subtype);
        // The source is carried in the notification's data and not in its subtype, so reports of
        // one type can lead to many classes.
        NotificationSource source = NotificationSourceConverter.Get(notification.GetData("source"));
        // The family has to be settled first, because one source can belong to several. Invite
        // becomes an InviteSocialNotification under Social but an AllianceTargetNotification under
        // Alliance, and IncomingMarch likewise has one class for marches and another for
        // alliances.
        return type switch
        {
            NotificationType.Social => CreateSocialNotification(source, notification),
            NotificationType.Progress => CreateProgressNotification(source, notification),
            NotificationType.March => CreateMarchNotification(source, notification),
            NotificationType.Misc => CreateMiscNotification(source, notification),
            NotificationType.Alliance => CreateAllianceNotification(source, notification),
            _ => throw new ArgumentException("Notification was not mapped to a class."),
        };
    }

    /// <summary>
    /// Virtual together with Dispose, so a subclass that holds resources can replace both and keep
    /// them in agreement.
    /// </summary>
    public virtual bool IsDisposed() => disposed;

    /// <summary>
    /// There is nothing to release here, so a second call does no harm. The finalizer is suppressed
    /// for the sake of subclasses that declare one. An override should call this method, or
    /// IsDisposed goes on returning false.
    /// </summary>
    public virtual void Dispose()
    {
        disposed = true;
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Left to the subclass, since nothing in the mapping from type and source to a class depends
    /// on the category.
    /// </summary>
    public abstract NotificationCategory GetCategory(Notification notification);

    /// <summary>
    /// Called by CreateProgressNotification for sources it has no entry for. This version ignores
    /// the source and returns the plain progress class. A subclass can override it to add classes
    /// for further sources without touching the shared mapping, but it cannot change the sources
    /// already mapped there.
    /// </summary>
    protected virtual BaseNotification HandleNonDefaultProgressNotification(NotificationSource source, Notification notification) =>
        new ProgressNotification(notification);

    /// <summary>
    /// Sources whose reports have the same shape share a class, as Invite, Kick and Leader do, so a
    /// handler has to look at the source to tell them apart. The rally fights have alliance classes
    /// of their own here, although the march family knows the same sources: InteractRally gives an
    /// InteractRallyAllianceNotification here and a CombatMarchNotification there. A source without
    /// an entry becomes a plain AllianceNotification and nothing is logged, so a handler that
    /// expects more than that needs an entry in this list.
    /// </summary>
    protected BaseNotification CreateAllianceNotification(NotificationSource source, Notification notification) => source switch
    {
        NotificationSource.Invite or NotificationSource.Kick or NotificationSource.Leader => new AllianceTargetNotification(notification),
        NotificationSource.Promote or NotificationSource.Demote => new AllianceRankNotification(notification),
        NotificationSource.GrantItem => new GrantItemAllianceNotification(notification),
        NotificationSource.NameChange => new NameChangeAllianceNotification(notification),
        NotificationSource.Edit => new EditAllianceNotification(notification),
        NotificationSource.UseItem => new UseItemAllianceNotification(notification),
        NotificationSource.OutpostCreated => new OutpostCreatedAllianceNotification(notification),
        NotificationSource.AllyUpgrade => new AllyUpgradeAllianceNotification(notification),
        NotificationSource.Rescue => new RescueAllianceNotification(notification),
        NotificationSource.AdminEdit => new AdminEditNotification(notification),
        NotificationSource.Teleport => new TeleportAllianceNotification(notification),
        NotificationSource.ActivateLocation => new ActivateLocationNotification(notification),
        NotificationSource.MutinyStarted => new AllianceStartMutinyNotification(notification),
        NotificationSource.MutinyClaimed => new AllianceMutinyClaimNotification(notification),
        NotificationSource.Rally => new RallyAllianceNotification(notification),
        NotificationSource.RallyCancel => new RallyCancelAllianceNotification(notification),
        NotificationSource.RallyFailed => new RallyFailedAllianceNotification(notification),
        NotificationSource.RallyComplete => new RallyCompleteAllianceNotification(notification),
        NotificationSource.RallyStart => new RallyStartAllianceNotification(notification),
        NotificationSource.AddedNapAlliance => new AddedNapAllianceNotification(notification),
        NotificationSource.RemovedNapAlliance => new RemovedNapAllianceNotification(notification),
        NotificationSource.NapViolation => new ViolatedNapAllianceNotification(notification),
        NotificationSource.NodeBuilt => new AllianceNodeBuiltNotification(notification),
        NotificationSource.NodeUpgraded => new AllianceNodeUpgradeNotification(notification),
        NotificationSource.NodeDemolishStarted => new AllianceNodeDemolishStartNotification(notification),
        NotificationSource.NodeDemolishComplete => new AllianceNodeDemolishedNotification(notification),
        NotificationSource.NodeTeleported => new AllianceNodeTeleportNotification(notification),
        NotificationSource.TerritoryNodeAttacked => new TerritoryNodeAttackedNotification(notification),
        NotificationSource.CurrencyDonation => new AllianceDonateNotification(notification),
        NotificationSource.IncomingMarch => new IncomingMarchAllianceNotification(notification),
        NotificationSource.ReceivedReinforce => new AllianceReceivedReinforceNotification(notification),
        NotificationSource.InteractRally => new InteractRallyAllianceNotification(notification),
        NotificationSource.InteractRallyNPC => new InteractRallyNPCAllianceNotification(notification),
        NotificationSource.InteractRallyMarch => new InteractRallyMarchAllianceNotification(notification),

        // A rally's fight at a territory node has no report class of its own, but the processor reads it as
        // every rally fight; read as a plain alliance report it would fail there and the rally never come home.
        NotificationSource.InteractRallyTerritoryNode => new AllianceMarchNotification(notification),
        NotificationSource.AddItem => new AddItemAllianceNotification(notification),
        NotificationSource.ClaimedTrialReward => new ClaimedTrialRewardAllianceNotification(notification),
        NotificationSource.UseItemMarch => new UseItemMarchAllianceNotification(notification),
        _ => new AllianceNotification(notification),
    };

    /// <summary>
    /// Most of these sources also occur in the alliance family, where they yield other classes, so
    /// a social report must not be sent through that method. Sources not listed become a plain
    /// SocialNotification without a log line.
    /// </summary>
    protected BaseNotification CreateSocialNotification(NotificationSource source, Notification notification) => source switch
    {
        NotificationSource.Invite => new InviteSocialNotification(notification),
        NotificationSource.Promote => new PromoteSocialNotification(notification),
        NotificationSource.Demote => new DemoteSocialNotification(notification),
        NotificationSource.GrantItem => new GrantItemSocialNotification(notification),
        NotificationSource.AllyUpgrade => new AllyUpgradeSocialNotification(notification),
        NotificationSource.AllyRescue => new AllyRescueSocialNotification(notification),
        _ => new SocialNotification(notification),
    };

    /// <summary>
    /// The listed sources have fixed classes; the rest go to HandleNonDefaultProgressNotification,
    /// the one place where a subclass can step in. With the hook as it stands here, an unlisted
    /// source gives a plain ProgressNotification.
    /// </summary>
    protected BaseNotification CreateProgressNotification(NotificationSource source, Notification notification) => source switch
    {
        NotificationSource.HeroLevelup => new HeroLevelupProgressNotification(notification),
        NotificationSource.ResearchLevelup => new ResearchLevelupProgressNotification(notification),
        NotificationSource.StructureLevelup => new StructureLevelupProgressNotification(notification),
        NotificationSource.VipLevelup => new VipLevelupProgressNotification(notification),
        NotificationSource.ProductionComplete => new ProductionCompleteProgressNotification(notification),
        _ => HandleNonDefaultProgressNotification(source, notification),
    };

    /// <summary>
    /// MarchNotificationProcessor.HandleMarch casts by source to the classes chosen here. Were
    /// InteractAssist to lose its entry, it would become a plain MarchNotification and the cast to
    /// TargetMarchNotification would throw. Sources such as Return and RallyStart need no entry,
    /// because their handlers take the plain class. The class also decides whether a report counts
    /// as a fight: whatever is or derives from CombatMarchNotification goes through HandleCombat
    /// before its own handler. Giving a source such a class therefore changes more than the fields
    /// that can be read.
    /// </summary>
    protected BaseNotification CreateMarchNotification(NotificationSource source, Notification notification) => source switch
    {
        NotificationSource.IncomingMarch => new IncomingMarchMarchNotification(notification),
        NotificationSource.Attacked => new AttackedNotification(notification),
        NotificationSource.Interacting => new MarchInteractingNotification(notification),
        NotificationSource.Recall or NotificationSource.InteractAssist or NotificationSource.InteractDelivery
            or NotificationSource.StationReturning or NotificationSource.InteractJoinRally => new TargetMarchNotification(notification),
        NotificationSource.InteractAttackMarch or NotificationSource.InteractAttackCity
            or NotificationSource.InteractRally or NotificationSource.InteractRallyMarch => new CombatMarchNotification(notification),
        NotificationSource.Scouted => new ScoutedNotification(notification),
        NotificationSource.InteractFailed => new InteractFailedMarchNotification(notification),
        NotificationSource.InteractTransfer => new InteractTransferMarchNotification(notification),
        NotificationSource.InteractBuild => new InteractBuildMarchNotification(notification),
        NotificationSource.InteractContest => new InteractContestMarchNotification(notification),
        NotificationSource.InteractSecure => new InteractSecureMarchNotification(notification),
        NotificationSource.HeroReturned or NotificationSource.HeroReleased => new CapturedHeroMarchNotification(notification),
        NotificationSource.InteractReinforce => new InteractReinforceNotification(notification),
        NotificationSource.ReceivedJoinRally => new ReceivedJoinRallyNotification(notification),
        NotificationSource.InteractGather => new InteractGatherMarchNotification(notification),
        NotificationSource.InteractCollect => new InteractCollectMarchNotification(notification),
        NotificationSource.InteractHunt => new InteractHuntMarchNotification(notification),
        NotificationSource.InteractAttackNpc => new InteractAttackNpcMarchNotification(notification),
        NotificationSource.InteractRallyNPC => new InteractRallyNPCNotification(notification),
        NotificationSource.InteractScout => new InteractScoutMarchNotification(notification),
        NotificationSource.InteractAttackTerritoryNode => new InteractAttackTerritoryNodeNotification(notification),
        _ => new MarchNotification(notification),
    };

    /// <summary>
    /// The only family method that logs a source it does not know; the others fall back to their
    /// plain class in silence.
    /// </summary>
    protected BaseNotification CreateMiscNotification(NotificationSource source, Notification notification)
    {
        // This list names the same sources as the switch below. A new source has to be added to
        // both: left out here, it is logged as missing although it has a class; left out below, it
        // becomes a plain report without any warning.
        if (source is not (NotificationSource.TerritoryUnitsDead or NotificationSource.HeroExecuted or NotificationSource.HeroRevived
            or NotificationSource.DroneReady or NotificationSource.DroneReturned or NotificationSource.CityDemolished
            or NotificationSource.SaleAvailable or NotificationSource.CityNuked or NotificationSource.MarchNuked
            or NotificationSource.TitleGranted or NotificationSource.TitleRevoked or NotificationSource.CarrierRevived
            or NotificationSource.StationedUnitsDead or NotificationSource.Purchase))
        {
            // Only a warning: the report is still built, so an unknown source does not stop the
            // caller.
            LogUtils.LogWarning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Missing handling for {0}", source));
        }

        // An Invite source under the misc type, for instance, is logged above and then falls
        // through to the plain MiscNotification. MiscNotificationProcessor has no case for it
        // either, so it logs the source again and leaves the player unchanged. For a mapped
        // source, the class has to match the cast in HandleMisc.
        return source switch
        {
            NotificationSource.TerritoryUnitsDead => new TerritoryUnitsDeadMiscNotification(notification),
            NotificationSource.HeroExecuted => new HeroExecutedMiscNotification(notification),
            NotificationSource.HeroRevived => new HeroRevivedMiscNotification(notification),
            NotificationSource.DroneReturned => new DroneReturnedMiscNotification(notification),
            NotificationSource.StationedUnitsDead => new StationedUnitsDeadMiscNotification(notification),
            NotificationSource.CarrierRevived => new CarrierRevivedMiscNotification(notification),
            NotificationSource.CityDemolished => new CityDemolishedMiscNotification(notification),
            NotificationSource.CityNuked => new CityNukedMiscNotification(notification),
            NotificationSource.MarchNuked => new MarchNukedMiscNotification(notification),
            NotificationSource.DroneReady => new DroneReadyMiscNotification(notification),
            NotificationSource.Purchase => new PurchaseNotification(notification),
            NotificationSource.SaleAvailable => new SaleAvailableMiscNotification(notification),
            NotificationSource.TitleGranted => new TitleGrantedMiscNotification(notification),
            NotificationSource.TitleRevoked => new TitleRevokedMiscNotification(notification),
            _ => new MiscNotification(notification),
        };
    }
}
