using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

public partial class FlexibleUITab
{
    /// <summary>Shows the badge with <paramref name="count"/> (capped at "99+"); a count below 1 hides it.</summary>
    public void SetNotificationCount(int count)
    {
        if (count < 1)
        {
            SetNotificationIndicator(false, true);
            return;
        }

        EnsureNotification();
        if (hudNotification is null)
        {
            return;
        }

        if (!hudNotification.SceneObject.ActiveInHierarchy)
        {
            SetNotificationIndicator(true, true);
        }

        hudNotification.SetValue(count, false);
    }

    /// <summary>Shows or hides the badge, with or without its count.</summary>
    public void SetNotificationIndicator(bool active, bool showText)
    {
        // A badge never shown is still hidden as it was made: hiding it would only turn it on and off again (a tab
        // of the inbox is told its count of none at every opening). Showing it sets its text anew.
        if (!active && hudNotification is null && hudNotificationTransform is not null && hudNotificationObject is { SceneObject.ActiveSelf: false })
        {
            return;
        }

        EnsureNotification();
        if (hudNotification is null)
        {
            return;
        }

        hudNotification.SetTextActive(showText);
        hudNotification.SceneObject.SetActive(active);

        // A count is what a counted badge shows on its plain face; a badge shown bare (the items window's mark on a
        // category holding items not looked at yet) has nothing on it, so it shows the dot's own picture instead of a
        // plain square.
        if (active && !showText && hudNotification.image is { IsDestroyed: false } dot)
        {
            MarkSprites.ShowChip(hudNotification, dot);
        }
    }

    private void EnsureNotification()
    {
        if (!CheckTabType() || hudNotificationTransform is null || hudNotificationObject is null)
        {
            return;
        }

        hudNotification = hudNotificationObject;
        hudNotification.SetTextActive(false);
        hudNotification.SceneObject.SetActive(true);
    }

    private bool CheckTabType()
    {
        if (tabType == TabType.Standard)
        {
            return true;
        }

        if (hudNotificationObject is null)
        {
            LogUtils.LogError("Notification tab is missing notification blueprint: " + SceneObject.Name);
        }

        if (hudNotificationTransform is null)
        {
            LogUtils.LogError("Notification tab notification transform has not been set: " + SceneObject.Name);
            return false;
        }

        return hudNotificationObject is not null;
    }
}
