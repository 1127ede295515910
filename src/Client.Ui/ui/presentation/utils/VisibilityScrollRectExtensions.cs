/*
 * Starts the shared end-of-frame reset with a handle that carries a callback; callers can still
 * set Callback on the returned handle, because the position is applied only after the wait.
 */
using Zorvikar.Client.Ui.Widgets.Scrolling;

namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>Resets a visibility scroll view's position after this frame's end, then calls the handle's callback.</summary>
public static class VisibilityScrollRectExtensions
{
    public static VisibilityScrollResetRoutine ResetVertical(this VisibilityScrollRect scrollView, float position) =>
        ScrollRectExtensions.Start(new VisibilityScrollResetRoutine(scrollView), position, vertical: true);

    public static VisibilityScrollResetRoutine ResetHorizontal(this VisibilityScrollRect scrollView, float position) =>
        ScrollRectExtensions.Start(new VisibilityScrollResetRoutine(scrollView), position, vertical: false);

    /// <summary>
    /// Stopping before the position is applied also skips Callback, since only OnCadenceComplete
    /// invokes it.
    /// </summary>
    public static VisibilityScrollResetRoutine? KillScrollRoutine(VisibilityScrollResetRoutine? routine)
    {
        routine?.Stop();
        return null;
    }
}
