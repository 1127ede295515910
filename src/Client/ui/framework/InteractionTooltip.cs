/*
 * Ties one tooltip panel to the length of a gesture: OnPostInteract shows it and keeps the
 * reference, and OnInteractEnded uses that reference to take it away.
 */
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>Shows a desktop tooltip once the gesture has lasted, and takes it away when the gesture ends.</summary>
public sealed class InteractionTooltip : Interaction
{
    public string? text { get; set; }

    public Transform? targetTransform { get; set; }

    public TooltipOrientation tooltipOrientation { get; set; }

    public float tooltipTimeoutTime { get; set; } = 10f;

    public TooltipPanel? tooltipPanel { get; private set; }

    public override void OnPostInteract(InteractionTrigger trigger)
    {
        if (string.IsNullOrEmpty(text))
        {
            LogUtils.LogError("No text or scriptTranslateTag set");
            return;
        }

        // Without a targetTransform the tooltip is placed by this component's own Transform.
        tooltipPanel = TooltipPanel.ShowTooltip(null, text, null, targetTransform ?? Transform, tooltipOrientation, TooltipOptions.PCTooltip, false);
        tooltipPanel?.SetTooltipTimeout(tooltipTimeoutTime);
    }

    public override void OnInteractEnded(InteractionTrigger trigger, bool isDisable)
    {
        // A panel already destroyed before the gesture ends is only forgotten, not destroyed
        // again.
        if (tooltipPanel is { IsDestroyed: false } shown)
        {
            // The controller drops the panel first, while the object still exists.
            TooltipController.Instance.RemoveTooltipPanel(shown);
            Destroy(shown.SceneObject);
        }

        tooltipPanel = null;
    }
}
