/*
 * Works out where a scroll view must stand to show an item and moves it there, at once or
 * animated. The ScrollToObject overloads first test visibility with IsScrollObjectInView, then
 * hand over to CenterToItem or, for the left and right edges, to Focus. The snap methods skip that
 * test and set one axis straight from Snapped. Positions are normalized: 0 is the left or bottom
 * end of the scrollable length, 1 the right or top end.
 */
using System.Collections;
using System.Numerics;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Presentation.Utils;

// Scroll-view geometry: whether an item is in view, and scrolling to centre it, line it up with an edge or snap to it.
public static partial class EngineUIUtils
{
    /// <summary>
    /// Used by the animated edge focus; centring takes its time from the caller.
    /// </summary>
    private const float FocusAnimationSeconds = 0.8f;

    /// <summary>Whether the target lies in the view, partly or fully (edges count as inside).</summary>
    public static bool IsScrollObjectInView(ScrollRect scrollView, RectTransform target, bool fullyInView)
    {
        // The visible area is the viewport, or the scroll view's own rectangle when it has none.
        var view = scrollView.Viewport ?? scrollView.RectTransform;
        var toView = view.WorldToLocalMatrix;
        target.GetWorldCorners(fourCornersArray);
        // Starting from the opposite extremes lets the first corner replace both bounds. The loop
        // then builds an axis-aligned box in the view's space, which also covers a rotated or
        // scaled target.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var corner in fourCornersArray)
        {
            var local = Vector3.Transform(corner, toView);
            min = Vector3.Min(min, local);
            max = Vector3.Max(max, local);
        }

        var rect = view.Rect;
        var viewMin = new Vector3(rect.X, rect.Y, 0);
        var viewMax = new Vector3(rect.XMax, rect.YMax, 0);
        if (fullyInView)
        {
            // Both view limits have Z 0, so a fully visible target must also lie in the view's
            // plane. Testing two opposite corners is enough because the box is axis-aligned.
            return Inside(min, viewMin, viewMax) && Inside(max, viewMin, viewMax);
        }

        // Two ranges overlap when each starts before the other ends: a target from 90 to 120 is
        // partly inside a view from 0 to 100.
        return min.X <= viewMax.X && max.X >= viewMin.X && min.Y <= viewMax.Y && max.Y >= viewMin.Y && min.Z <= 0 && max.Z >= 0;
    }

    /// <summary>
    /// Without force, a fully visible target causes no movement, while one that is cut off at an
    /// edge is centred.
    /// </summary>
    public static void ScrollToObject(ScrollRect scrollView, RectTransform target, bool force)
    {
        if (force || !IsScrollObjectInView(scrollView, target, true))
        {
            CenterToItem(scrollView, target, true, 0.2f);
        }
    }

    /// <summary>Scrolls to the target at the focus a one-axis view supports; a view of both axes or neither stays.</summary>
    public static void ScrollToObject(ScrollRect scrollView, RectTransform target, FocusLocation focusLocation, bool force)
    {
        if (!force && IsScrollObjectInView(scrollView, target, true))
        {
            return;
        }

        if (scrollView.Vertical && !scrollView.Horizontal)
        {
            if (focusLocation == FocusLocation.Center)
            {
                CenterToItem(scrollView, target, true, 0.2f);
            }
        }
        else if (scrollView.Horizontal && !scrollView.Vertical)
        {
            // Top and Bottom have no case here, so a horizontal view stays where it is for them.
            switch (focusLocation)
            {
                case FocusLocation.Center:
                    CenterToItem(scrollView, target, true, 0.2f);
                    break;
                case FocusLocation.Left:
                    FocusToItemLeftHorizontal(scrollView, target, true);
                    break;
                case FocusLocation.Right:
                    FocusToItemRightHorizontal(scrollView, target, true);
                    break;
            }
        }
    }

    /// <summary>Puts the target at the centre of the view.</summary>
    public static void CenterToItem(ScrollRect scrollView, RectTransform target, bool animate, float animationTime)
    {
        // The scroll view must have its content assigned. Converting the target's world position
        // into the content's space lets the target sit at any depth below the content.
        var content = scrollView.Content!;
        var own = scrollView.RectTransform.Rect;
        var contentRect = content.Rect;
        var local = content.InverseTransformPoint(target.Position);
        var targetRect = target.Rect;
        float hw = own.Width * 0.5f, hh = own.Height * 0.5f;
        float x = Math.Clamp((local.X + targetRect.Width * target.Pivot.X) / (contentRect.Width - hw), 0f, 1f);
        x -= hw / contentRect.Width * (1 - x);
        // Vertically the target's middle goes to the view's middle, as far as the content reaches: 1 is the top.
        float middle = local.Y + ((0.5f - target.Pivot.Y) * targetRect.Height);
        float scrollable = contentRect.Height - own.Height;
        // Content no taller than the view stays at the top. Otherwise, with content 1000 high, its
        // top at 0, a view of 200 and a middle at -300, the view must start 200 below the top: 200
        // / 800 = 0.25, so y is 0.75.
        float y = scrollable <= 0f ? 1f : 1f - Math.Clamp((contentRect.YMax - middle - hh) / scrollable, 0f, 1f);
        var position = new Vector2(Math.Clamp(x, 0f, 1f), Math.Clamp(y, 0f, 1f));
        if (animate)
        {
            scrollView.ScrollTo(position, animationTime);
        }
        else
        {
            scrollView.NormalizedPosition = position;
        }
    }

    /// <summary>
    /// The rect's X is relative to the pivot, so adding it to the local position gives the left
    /// edge. With position 300, X -50, view 200 and content 1000, the result is 250 / 800 = 0.3125.
    /// </summary>
    public static void FocusToItemLeftHorizontal(ScrollRect scrollView, RectTransform target, bool animate) =>
        Focus(scrollView, 0, animate, (l, r, v) => l + r.X, target);

    /// <summary>
    /// The right edge less the view's width is where the view must start: an edge at 350 in a view
    /// of 200 gives 150, and 150 / 800 = 0.1875 for content 1000 wide.
    /// </summary>
    public static void FocusToItemRightHorizontal(ScrollRect scrollView, RectTransform target, bool animate) =>
        Focus(scrollView, 0, animate, (l, r, v) => l + r.X + r.Width - v, target);

    public static void FocusToItemTopVertical(ScrollRect scrollView, RectTransform target, bool animate) =>
        Focus(scrollView, 1, animate, (l, r, v) => l - v, target);

    public static void FocusToItemBottomVertical(ScrollRect scrollView, RectTransform target, bool animate) =>
        Focus(scrollView, 1, animate, (l, r, v) => l + r.Y + r.Height - v, target);

    public static void SnapToItemCenterHorizontal(ScrollRect scrollView, RectTransform target) =>
        scrollView.HorizontalNormalizedPosition = Snapped(scrollView, target, 0);

    public static void SnapToItemCenterVertical(ScrollRect scrollView, RectTransform target) =>
        scrollView.VerticalNormalizedPosition = Snapped(scrollView, target, 1);

    /// <summary>After this frame's end, puts a scroll view that still exists at its top right.</summary>
    public static IEnumerator SnapScrollRect(ScrollRect scrollView)
    {
        // As an iterator, this does nothing until it is run as a coroutine.
        yield return EngineUtils.WaitEndOfFrame;
        // The scroll view may be destroyed during the wait, so it is checked again before use.
        if (EngineObject.IsAlive(scrollView))
        {
            scrollView.NormalizedPosition = Vector2.One;
        }
    }

    /// <summary>
    /// Centres the target's pivot, not its middle, and reads its local position as the distance
    /// from the content's left or bottom edge. With position 500, view 200 and content 1000, the
    /// result is 400 / 800 = 0.5. Content of size 0 gives 0.
    /// </summary>
    private static float Snapped(ScrollRect scrollView, RectTransform target, int axis)
    {
        float view = scrollView.Viewport!.Rect.Size[axis];
        float content = scrollView.Content!.Rect.Size[axis];
        return content == 0 ? 0 : Math.Clamp((target.LocalPosition[axis] - view * 0.5f) / (content - view), 0f, 1f);
    }

    /// <summary>
    /// The numerator turns the target's local position, its rectangle and the view's size into the
    /// wanted start of the view; dividing by the content's length beyond the view normalizes it.
    /// Axis 0 is horizontal, 1 vertical.
    /// </summary>
    private static void Focus(ScrollRect scrollView, int axis, bool animate, Func<float, Rect, float, float> numerator, RectTransform target)
    {
        float view = scrollView.Viewport!.Rect.Size[axis];
        float content = scrollView.Content!.Rect.Size[axis];
        float value = content == 0 ? 0 : numerator(target.LocalPosition[axis], target.Rect, view) / (content - view);
        if (animate)
        {
            // Starting from the present position keeps the other axis unchanged while this one
            // scrolls.
            var to = scrollView.NormalizedPosition;
            scrollView.ScrollTo(axis == 0 ? to with { X = value } : to with { Y = value }, FocusAnimationSeconds);
        }
        else if (axis == 0)
        {
            scrollView.HorizontalNormalizedPosition = Math.Clamp(value, 0f, 1f);
        }
        else
        {
            scrollView.VerticalNormalizedPosition = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>
    /// Limits are inclusive, so an item exactly as large as the view still counts as inside.
    /// </summary>
    private static bool Inside(Vector3 point, Vector3 min, Vector3 max) =>
        point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y && point.Z >= min.Z && point.Z <= max.Z;
}
