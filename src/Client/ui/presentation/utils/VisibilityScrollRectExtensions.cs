/*
 * Defers a scroll position change to the end of the frame, in a routine run on the scroll view
 * itself. Both reset methods return the handle at once, so a caller can still set its callback
 * before the routine writes the position and completes it.
 */
using System.Collections;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Scrolling;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>Resets a visibility scroll view's position after this frame's end, then calls the handle's callback.</summary>
public static class VisibilityScrollRectExtensions
{
    public static VisibilityScrollResetRoutine ResetVertical(this VisibilityScrollRect scrollView, float position) => Reset(scrollView, position, vertical: true);

    public static VisibilityScrollResetRoutine ResetHorizontal(this VisibilityScrollRect scrollView, float position) => Reset(scrollView, position, vertical: false);

    /// <summary>
    /// Accepts null and always returns null, so a caller can stop a reset and clear its own field
    /// in one assignment.
    /// </summary>
    public static VisibilityScrollResetRoutine? KillScrollRoutine(VisibilityScrollResetRoutine? routine)
    {
        routine?.Stop();
        return null;
    }

    private static VisibilityScrollResetRoutine Reset(VisibilityScrollRect scrollView, float position, bool vertical)
    {
        var handle = new VisibilityScrollResetRoutine(scrollView);
        // Apply yields before it can complete, so the routine is stored here before
        // OnCadenceComplete clears it.
        handle.Cadence = scrollView.StartRoutine(Apply(handle, position, vertical));
        return handle;
    }

    private static IEnumerator Apply(VisibilityScrollResetRoutine handle, float position, bool vertical)
    {
        yield return EngineUtils.WaitEndOfFrame;
        // A view destroyed during the wait gets no position, and the callback is not called.
        if (!EngineObject.IsAlive(handle.ScrollRect))
        {
            yield break;
        }

        if (vertical)
        {
            handle.ScrollRect.VerticalNormalizedPosition = position;
        }
        else
        {
            handle.ScrollRect.HorizontalNormalizedPosition = position;
        }

        handle.OnCadenceComplete();
    }
}
