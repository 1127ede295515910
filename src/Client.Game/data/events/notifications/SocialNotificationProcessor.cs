/*
 * Apply passes each social notification to the static HandleSocial, which picks a branch by
 * source; a source without a case changes nothing. The invite branch marks an alliance in the
 * session's cache, the upgrade branch ends a structure's upgrade, and the kick and rescue branches
 * change the player first and raise their events afterwards. Source and runtime type must agree,
 * because the rescue and upgrade branches cast the notification and a mismatch throws.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Events.Notifications;

/// <summary>
/// Applies the pushed reports about the player's own standing: an invitation, being put out of the
/// alliance, an ally's finished upgrade, an ally's rescue of the player's hero. It sends nothing.
/// </summary>
public class SocialNotificationProcessor : FamilyNotificationProcessor<SocialNotification>
{
    protected override void Apply(Player player, SocialNotification notification) => HandleSocial(player, notification);

    public static void HandleSocial(Player player, SocialNotification notification)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(notification);
        switch (notification.source)
        {
            case NotificationSource.Invite:
                // The invite is recorded only on an alliance the session cache already holds.
                // HasContainer is tested before GetContainer, so an unknown uid ends the branch
                // with no flag set.
                AllianceSystemCache? cache = GameManager.GetPlayerSessionHelper()?.GetAllianceSystemCache();
                if (cache != null && cache.HasContainer(notification.allianceUid)
                    && cache.GetContainer(notification.allianceUid, AllianceSystemCache.RefreshSeconds).GetCachedAllianceWithoutLookup() is { } invited)
                {
                    invited.InvitedPlayer = true;
                }

                break;
            case NotificationSource.Kick:
                // Reads the alliance uid from the player, so it has to run before ExitAlliance
                // changes the membership.
                AllianceNotificationUtils.RemoveAllianceMember(player.GetUniqueId(), player.GetAllianceUid());
                player.ExitAlliance();
                // Raised last, so that listeners find the player already out of the alliance.
                SharedPlayerUtils.GetPlayerEvents()?.InvokeAllianceEvent(
                    new AlliancePlayerUidEventArgs(null, AllianceEventType.Kicked, player.GetUniqueId()));
                break;
            case NotificationSource.AllyRescue:
                HandleAllyRescue(player, (AllyRescueSocialNotification)notification);
                break;
            case NotificationSource.AllyUpgrade:
                // A notification without a structure is skipped, and one already at its maximum is
                // only logged, so EndUpgrade is not run on it.
                if (((AllyUpgradeSocialNotification)notification).structure is { } structure)
                {
                    if (structure.IsUpgradedToMax())
                    {
                        LogUtils.LogError("Structure was already upgraded to max when ally upgrade happened");
                    }
                    else
                    {
                        SharedUpgradeUtils.EndUpgrade(structure, true);
                    }
                }

                break;
        }
    }

    /// <summary>An ally freed the player's captive hero: it is back in the home city's hero structure.</summary>
    private static void HandleAllyRescue(Player player, AllyRescueSocialNotification notification)
    {
        if (notification.playerUid != player.GetUniqueId())
        {
            return;
        }

        if (notification.hero == null)
        {
            LogUtils.LogError("Hero rescued is null");
            return;
        }

        // Without a hero from the records the method ends here, before the structure, the records
        // or the listeners are touched.
        if (CapturedHeroRecords.FindOrCreate(player, notification.hero) is not { } hero)
        {
            return;
        }

        Structure? station = player.GetHomeCity()?.GetPrimaryHeroStructure();
        station?.AddHero(hero);
        // Runs whether or not a hero structure was found, so the captivity record does not outlast
        // the rescue.
        CapturedHeroRecords.RemoveFirst(player);
        if (SharedPlayerUtils.GetPlayerEvents() is { } hub)
        {
            hub.InvokeHeroEvent(new HeroEventArgs(hero, HeroEventType.Rescued));
            // Stationed follows Rescued in both cases; the structure goes along only when there is
            // one.
            if (station != null)
            {
                hub.InvokeHeroEvent(new HeroStructureEventArgs(hero, station, HeroEventType.Stationed));
            }
            else
            {
                hub.InvokeHeroEvent(new HeroEventArgs(hero, HeroEventType.Stationed));
            }
        }
    }
}
