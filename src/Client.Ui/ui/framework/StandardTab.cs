using System.Globalization;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>A plain tab with a background, a label, a decal and a count badge; a visually disabled tab is drawn half faded.</summary>
public partial class StandardTab : BaseTab
{
    public static readonly Color DisabledColor = new(1f, 1f, 1f, 0.5f);

    public Image? background { get; set; }

    public Label? label { get; set; }

    public Image? decal { get; set; }

    public Label? notificationCount { get; set; }

    public SceneObject? notificationHolder { get; set; }

    public override void SetState(bool isActive)
    {
        base.SetState(isActive);
        if (background is not null)
        {
            background.Color = Color.White;
        }

        if (label is not null && ColorDefines.GetPalette() is { } palette)
        {
            label.Color = (isActive ? palette.steel._95 : palette.steel._80).color;
        }
    }

    public override void SetVisibleDisabled(bool isInteractable)
    {
        base.SetVisibleDisabled(isInteractable);
        if (background is not null)
        {
            background.Color = DisabledColor;
        }

        if (label is not null)
        {
            label.Color = ColorDefines.MinorOrDisabledColor;
        }
    }

    public override void SetStateDisplay(bool isActive) => SetBackgroundImage(isActive, background);

    /// <summary>Leaves the background as built; a tab with active and inactive pictures swaps them here.</summary>
    public virtual void SetBackgroundImage(bool isActive, Image? image)
    {
    }

    /// <summary>Shows the count in the badge as plain text, "9+" above 9; hides the badge below 1.</summary>
    public void SetNotificationCount(int count)
    {
        if (ShowHolder(count))
        {
            if (notificationCount is not null)
            {
                notificationCount.Text = count > 9 ? "9+" : count.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    /// <summary>Shows the count on the badge's <see cref="HUDNotification"/>; hides the badge below 1.</summary>
    public void SetBadgeNotificationCount(int count)
    {
        if (ShowHolder(count))
        {
            notificationHolder!.GetComponent<HUDNotification>()?.SetValue(count, false);
        }
    }

    private bool ShowHolder(int count)
    {
        if (notificationHolder is null)
        {
            LogUtils.LogWarning("Notification object not assigned.");
            return false;
        }

        if (count < 1)
        {
            notificationHolder.SetActive(false);
            return false;
        }

        if (!notificationHolder.ActiveInHierarchy)
        {
            notificationHolder.SetActive(true);
        }

        return true;
    }
}
