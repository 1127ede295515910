using System.Numerics;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Framework;

public partial class FlexibleUITab
{
    /// <summary>The side of the badge shown without a count: a dot, well inside the badge's slot.</summary>
    public const float BareBadgeSide = 20f;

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

        ShapeBadge(hudNotification, bare: false);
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

        if (active || showText)
        {
            ShapeBadge(hudNotification, bare: !showText);
        }
    }

    // A count is what a counted badge shows on its face; a badge shown bare (the items window's mark on a category
    // holding items not looked at yet) has nothing to fill the badge's square with, which then read as an empty box:
    // it shrinks to a small round dot at the badge's centre instead, and fills its square again for a count.
    private static void ShapeBadge(HUDNotification badge, bool bare)
    {
        if (badge.image is not { IsDestroyed: false } dot)
        {
            return;
        }

        if (bare)
        {
            dot.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(BareBadgeSide, BareBadgeSide));
            MarkSprites.ShowDot(badge, dot, BareBadgeSide);
        }
        else
        {
            dot.RectTransform.Stretch();
            dot.PixelsPerUnitMultiplier = 1f;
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
