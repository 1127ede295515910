using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Ui.Hud.Widgets.Badges;

/// <summary>Puts the count of the player's unexpired alliance gifts on the profile tab of the alliance window.</summary>
public partial class AllianceTabNotification : AllianceCacheCountBadge
{
    public HUDNotification? profileTabNotification;
    public HUDNotification? membersTabNotification;
    public HUDNotification? diplomacyTabNotification;
    public HUDNotification? settingsTabNotification;

    /// <summary>Outside an alliance the badge keeps what it showed.</summary>
    public void UpdateProfileTabCount()
    {
        if (Player.GetCurrentPlayer() is not { } player || !player.HasAlliance())
        {
            return;
        }

        SetNotificationCounter(profileTabNotification, player.GetCaches().Count(cache => !cache.IsExpired()));
    }

    public void SetNotificationCounter(HUDNotification? hudNotification, int counter) => TabBadges.SetNotificationCounter(hudNotification, counter);

    protected override void UpdateCacheCount() => UpdateProfileTabCount();
}
