/*
 * Measures the view and the content as rectangles in the view's space and turns them into scroll
 * positions from 0 to 1 and back. UpdateBounds reads the transforms into viewBounds and
 * contentBounds; the normalised getters and setters call it themselves, while CalculateOffset
 * trusts the stored values, so its callers refresh first. UpdatePrevData keeps a copy that
 * LateUpdate compares with to decide whether anything changed.
 */
using System.Numerics;

namespace Zorvikar.Engine.Ui.Widgets;

public partial class ScrollRect
{
    private readonly Vector3[] corners = new Vector3[4];
    private Rect viewBounds;
    /// <summary>
    /// UpdateBounds stores this widened to at least the view's size; the layout passes store the
    /// raw content size, until LayoutComplete refreshes it.
    /// </summary>
    private Rect contentBounds;
    private Rect prevViewBounds;
    private Rect prevContentBounds;
    /// <summary>
    /// Also the starting point for the drag velocity that LateUpdate works out.
    /// </summary>
    private Vector2 prevPosition;

    /// <summary>The view's rectangle in its own space.</summary>
    protected Rect ViewBounds => viewBounds;

    /// <summary>The content's rectangle in the view's space (as large as the view on an axis where it is smaller).</summary>
    protected Rect ContentBounds => contentBounds;

    /// <summary>Where the view sits in the content on both axes, 0 to 1 (0: left and bottom edges).</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedOn(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedOn(1);
        set => SetNormalizedPosition(value, 1);
    }

    public void SetHorizontalNormalizedPosition(float value) => SetNormalizedPosition(value, 0);

    public void SetVerticalNormalizedPosition(float value) => SetNormalizedPosition(value, 1);

    /// <summary>Moves the content so the view sits at <paramref name="value"/> on <paramref name="axis"/>, when that is more than 0.01 away.</summary>
    protected virtual void SetNormalizedPosition(float value, int axis)
    {
        if (content is null)
        {
            return;
        }

        // The content's size may be out of date until layout has run, and the hidden length below
        // depends on it.
        EnsureLayoutHasRebuilt();
        UpdateBounds();
        // With a view from 0 to 100, content 300 long and a value of 0.25, 200 is hidden, so the
        // content's lower edge belongs at -50. The value is not clamped, so one outside 0 to 1
        // puts the content past an edge.
        float hiddenLength = contentBounds.Size[axis] - viewBounds.Size[axis];
        float contentBoundsMin = viewBounds.Min[axis] - value * hiddenLength;
        var local = content.LocalPosition;
        float newPosition = local[axis] + contentBoundsMin - contentBounds.Min[axis];
        if (MathF.Abs(local[axis] - newPosition) > 0.01f)
        {
            content.LocalPosition = axis == 0 ? local with { X = newPosition } : local with { Y = newPosition };
            // Keeps inertia or the spring from carrying the content on from the new place; the
            // other axis keeps its speed.
            velocity = With(velocity, axis, 0f);
            UpdateBounds();
        }
    }

    /// <summary>Refreshes the view and content bounds (content smaller than the view counts as view-sized).</summary>
    protected virtual void UpdateBounds()
    {
        var view = ViewRect.Rect;
        viewBounds = view;
        contentBounds = GetContentBounds();
        if (content is null)
        {
            return;
        }

        var size = contentBounds.Size;
        var centre = contentBounds.Center;
        var pivot = content.Pivot;
        var excess = viewBounds.Size - size;
        // Widening keeps the pivot's side in place. Content from 0 to 40 with pivot 0 in a view
        // 100 wide has an excess of 60, so the centre moves from 20 to 50 and the bounds become 0
        // to 100; with pivot 1 the right edge would stay instead.
        if (excess.X > 0f)
        {
            centre.X -= excess.X * (pivot.X - 0.5f);
            size.X = viewBounds.Width;
        }

        if (excess.Y > 0f)
        {
            centre.Y -= excess.Y * (pivot.Y - 0.5f);
            size.Y = viewBounds.Height;
        }

        contentBounds = new Rect(centre.X - size.X * 0.5f, centre.Y - size.Y * 0.5f, size.X, size.Y);
    }

    /// <summary>How far the content must move to come back inside the view after moving by <paramref name="delta"/>; zero when unrestricted.</summary>
    protected Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted)
        {
            return offset;
        }

        // A gap at the left of 10 gives an offset of -10. Gaps within 0.001 count as none, so
        // rounding does not start the spring.
        var min = contentBounds.Min + delta;
        var max = contentBounds.Max + delta;
        if (Horizontal)
        {
            float minOffset = viewBounds.X - min.X;
            float maxOffset = viewBounds.XMax - max.X;
            if (minOffset < -0.001f)
            {
                offset.X = minOffset;
            }
            else if (maxOffset > 0.001f)
            {
                offset.X = maxOffset;
            }
        }

        if (Vertical)
        {
            float minOffset = viewBounds.Y - min.Y;
            float maxOffset = viewBounds.YMax - max.Y;
            if (maxOffset > 0.001f)
            {
                offset.Y = maxOffset;
            }
            else if (minOffset < -0.001f)
            {
                offset.Y = minOffset;
            }
        }

        return offset;
    }

    private float NormalizedOn(int axis)
    {
        UpdateBounds();
        float contentSize = contentBounds.Size[axis];
        float viewSize = viewBounds.Size[axis];
        if (contentSize <= viewSize || Ui.UiMath.Approximately(contentSize, viewSize))
        {
            // Nothing is hidden here, so the division below would be by zero or nearly so; the
            // result is one end or the other.
            return viewBounds.Min[axis] > contentBounds.Min[axis] ? 1f : 0f;
        }

        // Undoes SetNormalizedPosition: a lower edge at -50 with 200 hidden gives 0.25. Content
        // pulled past an edge gives a value below 0 or above 1.
        return (viewBounds.Min[axis] - contentBounds.Min[axis]) / (contentSize - viewSize);
    }

    /// <summary>The content's world corners brought into the view's space.</summary>
    private Rect GetContentBounds()
    {
        if (content is null)
        {
            return default;
        }

        content.GetWorldCorners(corners);
        var toView = ViewRect.WorldToLocalMatrix;
        // Starts inside out so the first corner replaces both; taking all four gives an upright
        // box even around rotated content.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var local = Vector3.Transform(corner, toView);
            min = Vector2.Min(min, new Vector2(local.X, local.Y));
            max = Vector2.Max(max, new Vector2(local.X, local.Y));
        }

        return Rect.FromMinMax(min, max);
    }

    private void UpdatePrevData()
    {
        // LayoutComplete calls this too, which is why a change already taken in there raises no
        // value change in the next late update.
        prevPosition = content?.AnchoredPosition ?? Vector2.Zero;
        prevViewBounds = viewBounds;
        prevContentBounds = contentBounds;
    }
}
