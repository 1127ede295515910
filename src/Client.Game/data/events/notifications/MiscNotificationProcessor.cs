/*
 * Applies misc reports, which concern the player's cities, titles, heroes and troops and not the
 * course of a march. Apply receives each report for a player and passes it to HandleMisc, which
 * chooses by source; short cases are settled in the switch and longer ones in a private handler.
 * State is changed first and the matching player event is raised afterwards. Several cases use the
 * player's controller without a check, so the player must have one before a report gets here.
 */
using System.Globalization;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Events.Notifications;

/// <summary>
/// Applies the pushed misc reports to the player: cities demolished or struck, marches struck, titles
/// granted or revoked, drones, heroes executed or revived, troops lost. It sends nothing but the claim of a purchase's reward.
/// </summary>
public class MiscNotificationProcessor : FamilyNotificationProcessor<MiscNotification>
{
    /// <summary>
    /// Adds nothing of its own, so calling the public HandleMisc directly has the same effect.
    /// </summary>
    protected override void Apply(Player player, MiscNotification notification) => HandleMisc(player, notification);

    public void HandleMisc(Player player, MiscNotification notification)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(notification);
        // May be null, which is why each use below is guarded; the state changes do not depend on
        // it.
        IPlayerEvents? events = SharedPlayerUtils.GetPlayerEvents();
        // The casts depend on the classes NotificationParser.CreateMiscNotification picks for
        // these sources. A pairing that differs throws InvalidCastException.
        switch (notification.source)
        {
            case NotificationSource.DroneReady:
                events?.InvokeDroneEvent(new DroneEventArgs(DroneEventType.Available));
                break;
            case NotificationSource.DroneReturned:
                events?.InvokeDroneEvent(new DroneEventArgs(DroneEventType.Returned));
                break;
            case NotificationSource.CityDemolished:
                var demolished = (CityDemolishedMiscNotification)notification;
                if (player.GetCity(demolished.uid) is { } city)
                {
                    // Needs a player with a controller; a null one would throw here.
                    player.Controller!.DemolishCity(city, false);
                }
                else
                {
                    LogUtils.LogError("City demolish notification could not find the city to demolish.");
                }

                break;
            case NotificationSource.CityNuked:
                // A city the player no longer has is skipped without a log line, unlike in the
                // demolish case above.
                player.GetCity(((CityNukedMiscNotification)notification).cityUid)?.Nuke();
                break;
            case NotificationSource.MarchNuked:
                // Ends the march by the same call as a failed interaction, but without the refund
                // that HandleInteractFailed gives in MarchNotificationProcessor.
                player.GetMarch(((MarchNukedMiscNotification)notification).marchId)?.InteractFailed();
                break;
            case NotificationSource.TitleGranted:
                HandleTitleGranted(player, (TitleGrantedMiscNotification)notification, events);
                break;
            case NotificationSource.TitleRevoked:
                HandleTitleRevoked(player, (TitleRevokedMiscNotification)notification, events);
                break;

            case NotificationSource.HeroExecuted:
                HandleHeroExecuted(player, (HeroExecutedMiscNotification)notification);
                break;
            case NotificationSource.HeroRevived:
                HandleHeroRevived(player, (HeroRevivedMiscNotification)notification);
                break;
            case NotificationSource.TerritoryUnitsDead:
                HandleTerritoryUnitsDead(player, (TerritoryUnitsDeadMiscNotification)notification);
                break;
            case NotificationSource.StationedUnitsDead:
                // The report removes the units itself and is given no player, so the home city is
                // checked beforehand.
                if (player.GetHomeCity() != null)
                {
                    ((StationedUnitsDeadMiscNotification)notification).RemoveStationedUnits();
                }

                break;

            case NotificationSource.Purchase:
                ClaimPurchase(notification);
                break;
            // Changes nothing on the player; the report is only logged.
            default:
                LogUtils.LogWarning(string.Format(CultureInfo.InvariantCulture, "Missing handling for {0}", notification.source));
                break;
        }
    }

    private static void ClaimPurchase(MiscNotification notification)
    {
        // A record without a reward only tells of a purchase granted on the way (or of one claimed already, when the
        // record is delivered twice): there is nothing to claim.
        if (notification.notification.Reward == null)
        {
            return;
        }

        long id = notification.notification.Id;
        // The claim is tried once per report. A false result is logged and not tried again here.
        if (!new CollectNotificationRewardTask(id).Execute())
        {
            LogUtils.LogWarning(string.Format(CultureInfo.InvariantCulture, "Unable to claim purchase notification {0}", id));
        }
    }

    private static void HandleHeroExecuted(Player player, HeroExecutedMiscNotification notification)
    {
        // When no hero can be found or created, the execution is skipped, but the captured record
        // below is still removed.
        if (CapturedHeroRecords.FindOrCreate(player, notification.hero) is { } hero)
        {
            SharedHeroUtils.Execute(hero);
        }

        // Comes after the lookup, which may need the record to find the hero.
        CapturedHeroRecords.RemoveFirst(player);
    }

    private static void HandleHeroRevived(Player player, HeroRevivedMiscNotification notification)
    {
        // Runs before the hero is looked up, so the revival stands even when no hero is found and
        // only the experience loss is dropped.
        SharedHeroUtils.Revive();
        if (player.GetHero() is not { } hero)
        {
            LogUtils.LogError("Unable to find hero to apply xp loss to.");
            return;
        }

        player.Controller!.DeductHeroXp(hero, notification.xpLost);
    }

    /// <summary>The player's troops that fell defending the headquarters leave its defenders.</summary>
    private static void HandleTerritoryUnitsDead(Player player, TerritoryUnitsDeadMiscNotification notification)
    {
        // Without a home city, or when the alliance has no headquarters node, there are no
        // defenders to take troops from.
        if (player.GetHomeCity() != null && SharedAllianceUtils.GetHQNode(player.NetworkAlliance) is { } headquarters)
        {
            SharedUnitUtils.RemoveUnits(headquarters.GetUnitGroups()!, player.GetUniqueId(), notification.DeadUnits!);
        }
    }

    private static void HandleTitleGranted(Player player, TitleGrantedMiscNotification notification, IPlayerEvents? events)
    {
        // The alliance id tells who received the title. With 0 the title goes to the player in
        // playerUid; with 7 it goes to alliance 7 and playerUid is not read.
        if (notification.allianceUid < 1)
        {
            SharedTitleUtils.GrantTitleByPlayer(player, notification.titleSubtype, notification.playerUid);
        }
        else
        {
            SharedTitleUtils.GrantTitleByAlliance(player, notification.titleSubtype, notification.allianceUid);
        }

        // Checked after the grant, because the title may have gone to someone else. The event is
        // raised only when this player now holds the reported title.
        if (player.Title?.Subtype == notification.titleSubtype)
        {
            events?.InvokeTitleEvent(new TitleEventArgs(TitleEventType.Granted));
        }
    }

    private static void HandleTitleRevoked(Player player, TitleRevokedMiscNotification notification, IPlayerEvents? events)
    {
        // With no title held there is nothing to clear, and no event is raised.
        if (player.Title is not { } held)
        {
            LogUtils.LogWarning("Title already revoked");
            return;
        }

        // A mismatch is only logged. The title the player holds is cleared below whichever one the
        // report names.
        if (held.Subtype != notification.titleSubtype)
        {
            LogUtils.LogWarning("Existing title being revoked is not the same: " + notification.titleSubtype + " player title: " + held.Subtype);
        }

        // Cleared before the event, so that listeners already see the player without a title.
        player.Title = null;
        events?.InvokeTitleEvent(new TitleEventArgs(TitleEventType.Revoked));
    }
}
