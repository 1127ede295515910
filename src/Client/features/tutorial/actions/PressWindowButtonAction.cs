/*
 * Finds the close or back button of the current activity's main window, points at it and clicks it
 * on the press. Set stores the window and the button's name, and WindowButton looks the button up
 * from these both when pointing and when pressed. A failed lookup goes through SkipWith, which
 * skips the action and returns null, so the callers only have to return.
 */
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>Points at the open window's close or back button; the press runs that button's own handler.</summary>
public sealed class PressWindowButtonAction : AbstractPressButtonTutorialAction
{
    private ZorvikMainWindow? assignedWindow;

    private string? buttonType;

    public PressWindowButtonAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        if (step is not ClientTutorialPressWindowButtonSubstep substep)
        {
            SkipWith("Substep was not the correct type for tutorial action!");
            return;
        }

        if (!ActivityManager.HasActivityManager())
        {
            SkipWith("Activity manager for this substep was null!");
            return;
        }

        if (ActivityManager.GetCurrentActivity() is not { } activity)
        {
            SkipWith("Activity manager had no active activity!");
            return;
        }

        // The cast gives null both for no panel and for a panel of another type, and either one
        // skips.
        if ((assignedWindow = activity.GetCurrentPanel() as ZorvikMainWindow) is null)
        {
            SkipWith("MainWindow was null for current activity!");
            return;
        }

        buttonType = substep.GetButton();
        if (WindowButton() is not { } button)
        {
            return;
        }

        ListenForPresses();
        TutorialUIController.Instance?.DisplayUITutorialIndicator(step, button, null, null);
    }

    public override void Unset() => StopListeningForPresses();

    public override void OnIndicatorPressed()
    {
        // Looked up again instead of kept from Set, so a button destroyed or replaced in the
        // meantime is noticed before the click.
        if (WindowButton() is not { } button)
        {
            return;
        }

        button.OnClick.Invoke();
        Complete();
    }

    // The button the substep names on the assigned window; a missing or unknown one has skipped.
    private Button? WindowButton()
    {
        switch (buttonType)
        {
            case "close":
                return Alive(assignedWindow?.closeButton) ?? SkipWith("Close button was null for current window in activity!");
            case "back":
                return Alive(assignedWindow?.BackButton) ?? SkipWith("Back button was null for current window in activity!");
            // Names are matched exactly, so null, or "Close" with a capital, ends here and skips.
            default:
                return SkipWith("Button type for this substep was unrecognised! Button type: [" + buttonType + "]");
        }
    }

    /// <summary>
    /// Turns a destroyed button into a plain null, because ?? tests only the reference and would
    /// let a dead object through.
    /// </summary>
    private static Button? Alive(Button? button) => EngineObject.IsAlive(button) ? button : null;

    /// <summary>
    /// The result is null in each case; the return type is there so that the call can follow ?? or
    /// return in WindowButton.
    /// </summary>
    private Button? SkipWith(string error)
    {
        SkipWithError(error);
        return null;
    }
}
