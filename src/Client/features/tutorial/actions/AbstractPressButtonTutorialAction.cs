using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// The base of the actions that point the indicator at a control and act when the player presses it: only the press
/// of this action's own indicator (the very substep object) reaches <see cref="OnIndicatorPressed"/>.
/// </summary>
public abstract class AbstractPressButtonTutorialAction : TutorialAction
{
    private TutorialIndicatorOverlay? indicator;

    protected AbstractPressButtonTutorialAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    /// <summary>The handler the derived actions put on the player event hub's tutorial event.</summary>
    public virtual void OnTutorialEvent(object? sender, EventArgs e)
    {
        if (e is TutorialIndicatorEventArgs indicator && ReferenceEquals(indicator.substep, step)
            && indicator.indicatorEventType == TutorialIndicatorEventType.IndicatorPressed)
        {
            SharedTutorialUtils.StandardOnTutorialEvent(sender, e, step, OnIndicatorPressed);
        }
    }

    /// <summary>What the press means: performs the control's operation (or only completes) and ends the action.</summary>
    public abstract void OnIndicatorPressed();

    /// <summary>
    /// Runs the click of the button pointed at; one gone since logs <paramref name="goneError"/> and leaves the action
    /// waiting. True when it was pressed.
    /// </summary>
    protected static bool PressPointedButton(FlexibleUICoreButton? target, string goneError)
    {
        if (!EngineObject.IsAlive(target) || target!.Button is not { } button)
        {
            LogUtils.LogError(goneError);
            return false;
        }

        button.OnClick.Invoke();
        return true;
    }

    /// <summary>
    /// Points the indicator at the target (brought into view in the scroll view first, when given); the action keeps
    /// the overlay, so that <see cref="RemoveIndicator"/> takes it away when the step ends without its press.
    /// </summary>
    protected void ShowIndicator(Component target, ScrollRect? scroll = null) => ShowIndicator(target, scroll, null, null);

    /// <summary>
    /// As <see cref="ShowIndicator(Component, ScrollRect?)"/>, then hands the standing overlay to
    /// <paramref name="onShown"/>; <paramref name="onFailed"/> runs when the indicator cannot be made.
    /// </summary>
    protected void ShowIndicator(Component target, ScrollRect? scroll, Action<TutorialIndicatorOverlay>? onShown, Action? onFailed)
    {
        Action<TutorialIndicatorOverlay> shown = overlay =>
        {
            if (completed || skipped)
            {
                EngineObject.Destroy(overlay.SceneObject);
                return;
            }

            indicator = overlay;
            onShown?.Invoke(overlay);
        };
        if (scroll != null)
        {
            TutorialUIController.Instance?.DisplayUITutorialIndicator(step, target, scroll, shown, onFailed);
        }
        else
        {
            TutorialUIController.Instance?.DisplayUITutorialIndicator(step, target, shown, onFailed);
        }
    }

    /// <summary>Destroys the indicator shown by <see cref="ShowIndicator"/> while it stands.</summary>
    protected void RemoveIndicator()
    {
        if (EngineObject.IsAlive(indicator))
        {
            EngineObject.Destroy(indicator!.SceneObject);
        }

        indicator = null;
    }

    protected void ListenForPresses() => PlayerEvents.HandlePlayerEvents(events => events.TutorialEvent += OnTutorialEvent);

    protected void StopListeningForPresses()
    {
        if (PlayerEvents.Get() is { } events)
        {
            events.TutorialEvent -= OnTutorialEvent;
        }
    }
}
