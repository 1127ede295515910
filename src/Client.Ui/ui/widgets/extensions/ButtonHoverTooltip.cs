/*
 * Press and release drive everything here. Pressing starts a routine that waits out the hold and
 * then opens the tooltip with the texts stored by Init; releasing stops that routine and takes the
 * tooltip down, as does disabling the component. The timer and tooltip fields carry the state
 * between these events, so Init has to run before a press for the header and body to appear.
 */
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui.Events;

namespace Zorvikar.Client.Ui.Widgets.Extensions;

/// <summary>Shows a tooltip once the player has held the button for a second, and keeps it until the release.</summary>
public class ButtonHoverTooltip : ZorvikContentSubComponent, IPointerEnterHandler, IPointerDownHandler, IPointerUpHandler
{
    public const double HoldSeconds = 1.0;
    public const string TooltipNullError = "Tooltip on button was null after creation!";

    private Routine? holdTimer;

    public string? headerText { get; private set; }

    public string? bodyText { get; private set; }

    public TooltipPanel? tooltip { get; private set; }

    public void Init(IPanelContext? panelContext, string? header, string? body)
    {
        SetContext(panelContext);
        headerText = header;
        bodyText = body;
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        StopHold();
        holdTimer = StartRoutine(Hold());
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        // A release after 0.4 s stops the routine before it reaches ShowTooltip, so nothing opens
        // and the tooltip steps below find null.
        StopHold();
        if (tooltip != null)
        {
            // Has to come before HideTooltip, which drops the reference.
            tooltip.preventTimeout = false;
        }

        HideTooltip();
    }

    /// <summary>A tooltip opened by holding (<paramref name="timeout"/> set) stays until the release.</summary>
    public void ShowTooltip(bool timeout)
    {
        if (TooltipController.HasInstance())
        {
            TooltipController.Instance.ClearTooltip();
        }

        tooltip = TooltipPanel.ShowTooltip(context, bodyText ?? string.Empty, headerText, Transform, TooltipOrientation.Top, false);
        if (tooltip == null)
        {
            LogUtils.LogError(TooltipNullError);
            return;
        }

        tooltip.preventTimeout = timeout;
    }

    public void HideTooltip()
    {
        if (TooltipController.HasInstance() && tooltip != null)
        {
            TooltipController.Instance.Reset();
            tooltip = null;
        }
    }

    protected override void OnDisable() => HideTooltip();

    private System.Collections.IEnumerator Hold()
    {
        // Unscaled time keeps the hold at one real second whatever the game's time scale.
        double start = Engine.Time.UnscaledTime;
        while (Engine.Time.UnscaledTime - start < HoldSeconds)
        {
            yield return null;
        }

        // The routine is ending by itself, so its handle is dropped and a later StopHold has
        // nothing to stop.
        holdTimer = null;
        ShowTooltip(true);
    }

    private void StopHold()
    {
        if (holdTimer != null)
        {
            StopRoutine(holdTimer);
            holdTimer = null;
        }
    }
}
