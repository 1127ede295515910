using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Badges;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>The spoils button's badge: the player's alliance caches that have not expired, recounted as caches come and go.</summary>
public sealed class AllianceInfoLeftButtonsPanelNotifications : AllianceCacheCountBadge
{
    public const string NotInAlliance = "ERROR: Not in alliance, but trying to display Alliance Info Panel!!";

    public HUDNotification? spoilsButton { get; set; }

    /// <summary>Shows the count, the badge only above 0; outside an alliance nothing is counted.</summary>
    public void UpdateSpoilsCount()
    {
        if (Player.GetCurrentPlayer() is not { } player || !player.HasAlliance())
        {
            LogUtils.LogError(NotInAlliance);
            return;
        }

        int count = player.GetClaimableCaches();
        if (spoilsButton != null)
        {
            spoilsButton.SceneObject.SetActive(count > 0);
            spoilsButton.SetValue(count, false);
        }
    }

    protected override void UpdateCacheCount() => UpdateSpoilsCount();
}
