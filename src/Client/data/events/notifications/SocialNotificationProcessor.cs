/*
 * Changes the local model to match a pushed social report. Apply receives the player and the
 * notification and passes them to the static HandleSocial, which switches on the source; sources
 * without a case change nothing.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Data.Events.Notifications;

/// <summary>
/// Applies the pushed reports about the player's own standing: an invitation, being put out of the
/// alliance, an ally's finished upgrade. It sends nothing.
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
                // Marks only an alliance that is already cached: with no session helper, cache,
                // container or cached alliance, the invitation leaves no mark here.
                AllianceSystemCache? cache = GameManager.GetGameSessionHelper()?.GetAllianceSystemCache();
                if (cache != null && cache.HasContainer(notification.allianceUid)
                    && cache.GetContainer(notification.allianceUid, AllianceSystemCache.RefreshSeconds).GetCachedAllianceWithoutLookup() is { } invited)
                {
                    invited.InvitedPlayer = true;
                }

                break;
            case NotificationSource.Kick:
                // The player's alliance uid must be read before ExitAlliance, so that the member
                // is removed from the alliance being left. The Kicked event comes last, so its
                // listeners run after the exit.
                AllianceNotificationUtils.RemoveAllianceMember(player.GetUniqueId(), player.GetAllianceUid());
                player.ExitAlliance();
                SharedPlayerUtils.GetPlayerEvents()?.InvokeAllianceEvent(
                    new AlliancePlayerUidEventArgs(null, AllianceEventType.Kicked, player.GetUniqueId()));
                break;
            case NotificationSource.AllyUpgrade:
                // A report without a structure is ignored. One already at its maximum is logged
                // and left alone, so EndUpgrade is not called on it.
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
}
