/*
 * Chooses a notification class in two stages. Create converts the raw subtype to a type and the
 * "source" entry to a source; the type selects a family method, and that method selects the class,
 * by source where the family distinguishes them. A type without a family throws, whereas a source
 * without a class of its own falls back to a general class of its family. Subclasses supply the
 * category and can replace the progress fallback.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Data.Events.Notifications;

/// <summary>
/// Builds the typed class of a raw notification from its type and its source. Sources whose reports have no
/// class of their own are read as their family's class.
/// </summary>
public abstract class NotificationParser : INotificationParser
{
    private bool disposed;

    public virtual BaseNotification Create(Notification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        NotificationType type = NotificationTypeConverter.Get(notification.Subtype);
        // Read before the family is known, because each family method takes it, even the social
        // and alliance ones, which ignore it.
        NotificationSource source = NotificationSourceConverter.Get(notification.GetData("source"));
        // The type alone decides the family, so a march source under the Misc type still gives a
        // MiscNotification. A new type needs an arm here, or Create throws for it.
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

    public virtual bool IsDisposed() => disposed;

    /// <summary>
    /// Only sets the flag that IsDisposed reports; there is nothing to release here, so a subclass
    /// that holds resources must override this and call the base to keep the flag right.
    /// </summary>
    public virtual void Dispose()
    {
        disposed = true;
        GC.SuppressFinalize(this);
    }

    public abstract NotificationCategory GetCategory(Notification notification);

    /// <summary>
    /// Reached only for progress sources that CreateProgressNotification does not list. A subclass
    /// overrides it to return its own classes; the five listed sources never get here.
    /// </summary>
    protected virtual BaseNotification HandleNonDefaultProgressNotification(NotificationSource source, Notification notification) =>
        new ProgressNotification(notification);

    protected BaseNotification CreateAllianceNotification(NotificationSource source, Notification notification) => new AllianceNotification(notification);

    protected BaseNotification CreateSocialNotification(NotificationSource source, Notification notification) => new SocialNotification(notification);

    protected BaseNotification CreateProgressNotification(NotificationSource source, Notification notification) => source switch
    {
        NotificationSource.HeroLevelup or NotificationSource.ResearchLevelup or NotificationSource.StructureLevelup
            or NotificationSource.VipLevelup or NotificationSource.ProductionComplete => new ProgressNotification(notification),
        _ => HandleNonDefaultProgressNotification(source, notification),
    };

    /// <summary>
    /// Several sources share a class where their reports are read alike: InteractRally gives a
    /// CombatMarchNotification, but InteractRallyNPC gives an InteractAttackNpcMarchNotification. A
    /// source with no arm becomes a plain MarchNotification without a warning, so a forgotten one
    /// shows up only by its class.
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
        NotificationSource.InteractAttackNpc or NotificationSource.InteractRallyNPC => new InteractAttackNpcMarchNotification(notification),
        _ => new MarchNotification(notification),
    };

    protected BaseNotification CreateMiscNotification(NotificationSource source, Notification notification)
    {
        // This list decides only whether a warning is logged; the class returned is the same
        // either way. Add a source here once a plain MiscNotification is known to be enough for
        // it.
        if (source is not (NotificationSource.TerritoryUnitsDead or NotificationSource.HeroExecuted or NotificationSource.HeroRevived
            or NotificationSource.DroneReady or NotificationSource.DroneReturned or NotificationSource.CityDemolished
            or NotificationSource.SaleAvailable or NotificationSource.CityNuked or NotificationSource.MarchNuked
            or NotificationSource.TitleGranted or NotificationSource.TitleRevoked or NotificationSource.CarrierRevived
            or NotificationSource.StationedUnitsDead or NotificationSource.Purchase))
        {
            LogUtils.LogWarning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Missing handling for {0}", source));
        }

        return new MiscNotification(notification);
    }
}
