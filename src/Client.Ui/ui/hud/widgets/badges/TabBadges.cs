using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Ui.Hud.Widgets.Badges;

/// <summary>What the tab badges share: a badge shows its count exactly while the count is above 0, capped at "9+".</summary>
public static class TabBadges
{
    public static void SetNotificationCounter(HUDNotification? hudNotification, int counter)
    {
        if (hudNotification == null)
        {
            return;
        }

        hudNotification.SceneObject.SetActive(counter > 0);
        hudNotification.SetValue(counter, true);
    }
}
