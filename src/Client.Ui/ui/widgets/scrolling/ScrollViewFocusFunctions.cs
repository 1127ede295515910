using System.Collections;
using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets.Scrolling;

/// <summary>Scrolls a scroll view so that a point or an item of its content sits in the middle of the viewport, at once or smoothly.</summary>
public static class ScrollViewFocusFunctions
{
    /// <summary>The normalised position that centres <paramref name="focusPoint"/> (content space, from its lower-left corner); an axis that cannot scroll keeps its position.</summary>
    public static Vector2 CalculateFocusedScrollPosition(ScrollRect scrollView, Vector2 focusPoint)
    {
        var content = scrollView.Content;
        var position = scrollView.NormalizedPosition;
        if (content?.ParentRect is not { } viewport)
        {
            return position;
        }

        var scale = new Vector2(content.LocalScale.X, content.LocalScale.Y);
        var contentSize = content.Rect.Size * scale;
        var point = focusPoint * scale;
        var viewportSize = viewport.Rect.Size;
        if (scrollView.Horizontal && contentSize.X > viewportSize.X)
        {
            position.X = Math.Clamp((point.X - 0.5f * viewportSize.X) / (contentSize.X - viewportSize.X), 0f, 1f);
        }

        if (scrollView.Vertical && contentSize.Y > viewportSize.Y)
        {
            position.Y = Math.Clamp((point.Y - 0.5f * viewportSize.Y) / (contentSize.Y - viewportSize.Y), 0f, 1f);
        }

        return position;
    }

    /// <summary>The normalised position that centres the middle of <paramref name="item"/>.</summary>
    public static Vector2 CalculateFocusedScrollPosition(ScrollRect scrollView, RectTransform item)
    {
        if (scrollView.Content is not { } content)
        {
            return scrollView.NormalizedPosition;
        }

        var centre = item.Rect.Center;
        var world = item.TransformPoint(new Vector3(centre.X, centre.Y, 0f));
        var local = content.InverseTransformPoint(world);
        var point = new Vector2(local.X, local.Y) + content.Rect.Size * content.Pivot;
        return CalculateFocusedScrollPosition(scrollView, point);
    }

    public static void FocusAtPoint(ScrollRect scrollView, Vector2 focusPoint) =>
        scrollView.NormalizedPosition = CalculateFocusedScrollPosition(scrollView, focusPoint);

    public static void FocusOnItem(ScrollRect scrollView, RectTransform item) =>
        scrollView.NormalizedPosition = CalculateFocusedScrollPosition(scrollView, item);

    /// <summary>Moves to <paramref name="targetNormalizedPos"/> easing out (1 − (1 − t)²), <paramref name="speed"/> being the share of the way a second, and lands exactly on it.</summary>
    public static IEnumerator LerpToScrollPositionCadence(ScrollRect scrollView, Vector2 targetNormalizedPos, float speed)
    {
        var start = scrollView.NormalizedPosition;
        var t = 0f;
        scrollView.NormalizedPosition = start;
        yield return null;
        while (true)
        {
            t += speed * Time.DeltaTime;
            if (t >= 1f)
            {
                scrollView.NormalizedPosition = targetNormalizedPos;
                yield break;
            }

            var eased = 1f - (1f - t) * (1f - t);
            scrollView.NormalizedPosition = start + (targetNormalizedPos - start) * eased;
            yield return null;
        }
    }

    public static IEnumerator FocusAtPointCadence(ScrollRect scrollView, Vector2 focusPoint, float speed)
    {
        var target = CalculateFocusedScrollPosition(scrollView, focusPoint);
        yield return LerpToScrollPositionCadence(scrollView, target, speed);
    }

    public static IEnumerator FocusOnItemCadence(ScrollRect scrollView, RectTransform item, float speed)
    {
        var target = CalculateFocusedScrollPosition(scrollView, item);
        yield return LerpToScrollPositionCadence(scrollView, target, speed);
    }
}
