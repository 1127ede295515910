/*
 * Turns holding a button into continuous scrolling. Awake hooks pointer-down and pointer-up on
 * each button; a press sets that direction's flag and starts the Scroll routine, which calls Step
 * once per frame, and a release clears the flag and stops the routine. The two directions keep
 * separate flags and routine handles.
 */
using System.Collections;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets.Inputs;

/// <summary>Scrolls a scroll view one step per frame for as long as one of its arrow buttons is held.</summary>
public class ScrollButtons : Component
{
    public Button? upButton;
    public Button? downButton;
    public ScrollRect? scrollRect;
    public float scrollRate = 1f;
    public bool scrollingUp;
    public bool scrollingDown;
    private Routine? upRoutine;
    private Routine? downRoutine;

    protected override void Awake()
    {
        base.Awake();
        Wire(upButton, () => Press(up: true), () => Release(up: true));
        Wire(downButton, () => Press(up: false), () => Release(up: false));
    }

    /// <summary>
    /// A missing button is skipped, so a view may have just one arrow. An EventTrigger already on
    /// the button is reused.
    /// </summary>
    private static void Wire(Button? button, Action press, Action release)
    {
        if (button is null)
        {
            return;
        }

        var trigger = button.SceneObject.GetComponent<EventTrigger>() ?? button.SceneObject.AddComponent<EventTrigger>();
        trigger.AddListener(EventTriggerType.PointerDown, _ => press());
        trigger.AddListener(EventTriggerType.PointerUp, _ => release());
    }

    private void Press(bool up)
    {
        if (up)
        {
            scrollingUp = true;
            upRoutine = StartRoutine(Scroll(1));
        }
        else
        {
            scrollingDown = true;
            downRoutine = StartRoutine(Scroll(-1));
        }

        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonSecondary();
    }

    private void Release(bool up)
    {
        // Acts only when that direction's flag is set, so a pointer-up without a matching press
        // does nothing.
        if (up && scrollingUp)
        {
            scrollingUp = false;
            StopRoutine(upRoutine);
            upRoutine = null;
        }
        else if (!up && scrollingDown)
        {
            scrollingDown = false;
            StopRoutine(downRoutine);
            downRoutine = null;
        }
    }

    // A step per frame: the speed follows the frame rate.
    private IEnumerator Scroll(int direction)
    {
        // The flag is read again each frame, so clearing it also ends the loop without
        // StopRoutine.
        while (direction > 0 ? scrollingUp : scrollingDown)
        {
            Step(direction);
            yield return null;
        }
    }

    private void Step(int direction)
    {
        if (scrollRect?.Content is not { } content)
        {
            return;
        }

        float step = scrollRect.ScrollSensitivity * scrollRate * direction;
        // The position is a fraction from 0 to 1, so the step is divided by the content's size:
        // sensitivity 20 at rate 1 over content 1000 high moves 0.02 per frame.
        if (scrollRect.Vertical)
        {
            scrollRect.VerticalNormalizedPosition = Math.Clamp(scrollRect.VerticalNormalizedPosition + step / content.SizeDelta.Y, 0f, 1f);
        }
        else
        {
            scrollRect.HorizontalNormalizedPosition = Math.Clamp(scrollRect.HorizontalNormalizedPosition + step / content.SizeDelta.X, 0f, 1f);
        }
    }
}
