using System.Collections;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>Resets a scroll view's position after this frame's end, on the scroll view itself so that it stops with it.</summary>
public static class ScrollRectExtensions
{
    public static ScrollResetRoutine ResetVertical(this ScrollRect scrollView, float position) => Reset(scrollView, position, vertical: true);

    public static ScrollResetRoutine ResetHorizontal(this ScrollRect scrollView, float position) => Reset(scrollView, position, vertical: false);

    /// <summary>Stops the reset; null, for the caller to store in place of its handle.</summary>
    public static ScrollResetRoutine? KillScrollRoutine(ScrollResetRoutine? routine)
    {
        routine?.Stop();
        return null;
    }

    private static ScrollResetRoutine Reset(ScrollRect scrollView, float position, bool vertical) =>
        Start(new ScrollResetRoutine(scrollView), position, vertical);

    /// <summary>Runs the handle's reset on its scroll view, so that it stops with it.</summary>
    internal static T Start<T>(T handle, float position, bool vertical)
        where T : ScrollResetRoutine
    {
        handle.Cadence = handle.ScrollRect.StartRoutine(Apply(handle, position, vertical));
        return handle;
    }

    private static IEnumerator Apply(ScrollResetRoutine handle, float position, bool vertical)
    {
        yield return EngineUtils.WaitEndOfFrame;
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
