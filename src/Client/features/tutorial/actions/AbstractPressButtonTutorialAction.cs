using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// The base of the actions that point the indicator at a control and act when the player presses it: only the press
/// of this action's own indicator (the very substep object) reaches <see cref="OnIndicatorPressed"/>.
/// </summary>
public abstract class AbstractPressButtonTutorialAction : TutorialAction
{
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

    protected void ListenForPresses() => PlayerEvents.HandlePlayerEvents(events => events.TutorialEvent += OnTutorialEvent);

    protected void StopListeningForPresses()
    {
        if (PlayerEvents.Get() is { } events)
        {
            events.TutorialEvent -= OnTutorialEvent;
        }
    }
}
