/*
 * Fits the scrollbars and the viewport around each other and keeps the bars in step with the
 * content. SetLayoutHorizontal caches which bars expand and how thick they are, then sizes the
 * viewport; SetLayoutVertical relies on that cache and those bounds to lay out the bars, so it
 * must run second. Later, LateUpdate and LayoutComplete pass through UpdateScrollbars for handle
 * size and value, and LateUpdate also shows or hides the bars. The bounds fields are shared with
 * the movement code.
 */
using System.Numerics;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Engine.Ui.Widgets;

public partial class ScrollRect
{
    /// <summary>
    /// Holds the rect properties this layout sets. The horizontal pass and OnDisable clear it; the
    /// vertical pass adds to what the horizontal pass put in.
    /// </summary>
    private readonly DrivenRectTransformTracker tracker = new();
    private RectTransform? horizontalScrollbarRect;
    private RectTransform? verticalScrollbarRect;
    /// <summary>
    /// Both flags and both sizes are as fresh as the last UpdateCachedData call, made at the start
    /// of the horizontal pass.
    /// </summary>
    private bool horizontalSliderExpand;
    private bool verticalSliderExpand;
    private float horizontalSliderHeight;
    private float verticalSliderWidth;

    /// <summary>True when the content is wider than the view by more than 0.01.</summary>
    protected bool HorizontalScrollingNeeded => contentBounds.Width > viewBounds.Width + 0.01f;

    /// <summary>True when the content is taller than the view by more than 0.01.</summary>
    protected bool VerticalScrollingNeeded => contentBounds.Height > viewBounds.Height + 0.01f;

    /// <summary>Moves the value listener from the old bar to the new one, which listens only while its axis scrolls and the view runs.</summary>
    private void ReplaceScrollbar(ref Scrollbar? field, Scrollbar? value, bool axisScrolls, Action<float> onValueChanged)
    {
        field?.OnValueChanged.RemoveListener(onValueChanged);
        field = value;
        // While the view is not running no listener is added here; OnEnable attaches it later.
        if (field is not null && axisScrolls && IsActiveAndEnabled)
        {
            field.OnValueChanged.AddListener(onValueChanged);
        }

        SetDirtyCaching();
    }

    /// <summary>
    /// The horizontal layout pass: with an expanding scrollbar the viewport fills the scroll view and gives up the
    /// room of each bar that is needed.
    /// </summary>
    public virtual void SetLayoutHorizontal()
    {
        tracker.Clear();
        UpdateCachedData();
        // One expanding bar is enough to take over the viewport. It is first stretched over its
        // whole parent, so the need for each bar is judged with no room given up yet.
        if (horizontalSliderExpand || verticalSliderExpand)
        {
            var view = ViewRect;
            tracker.Add(this, view, DrivenTransformProperties.Anchors | DrivenTransformProperties.SizeDelta | DrivenTransformProperties.AnchoredPosition);
            view.AnchorMin = Vector2.Zero;
            view.AnchorMax = Vector2.One;
            view.SizeDelta = Vector2.Zero;
            view.AnchoredPosition = Vector2.Zero;
            RefreshAfterResize();
        }

        if (verticalSliderExpand && VerticalScrollingNeeded)
        {
            // A bar 20 wide with a spacing of 5 gives -25, making the view 25 narrower than the
            // scroll view. The content is then laid out again, since a narrower view can change
            // its size.
            ViewRect.SizeDelta = new Vector2(-(verticalSliderWidth + VerticalScrollbarSpacing), ViewRect.SizeDelta.Y);
            RefreshAfterResize();
        }

        if (horizontalSliderExpand && HorizontalScrollingNeeded)
        {
            ViewRect.SizeDelta = new Vector2(ViewRect.SizeDelta.X, -(horizontalSliderHeight + HorizontalScrollbarSpacing));
            // The view is now shorter, so the bounds are measured again for the vertical check
            // that follows.
            viewBounds = ViewRect.Rect;
            contentBounds = GetContentBounds();
        }

        // The horizontal bar may have made vertical scrolling needed.
        if (verticalSliderExpand && VerticalScrollingNeeded && ViewRect.SizeDelta.X == 0f && ViewRect.SizeDelta.Y < 0f)
        {
            // Reached when the horizontal bar took its room and the vertical one had not. Content
            // 90 tall fits a view 100 tall, but not the 80 left by a bar 20 high without spacing.
            // SetLayoutVertical measures the bounds after this change.
            ViewRect.SizeDelta = new Vector2(-(verticalSliderWidth + VerticalScrollbarSpacing), ViewRect.SizeDelta.Y);
        }
    }

    /// <summary>The vertical layout pass: each expanding bar runs along its edge, short of the other bar when that one shows.</summary>
    public virtual void SetLayoutVertical()
    {
        // Lays out the bars from the bounds the horizontal pass left, and only then measures the
        // final view.
        UpdateScrollbarLayout();
        viewBounds = ViewRect.Rect;
        contentBounds = GetContentBounds();
    }

    private void RefreshAfterResize()
    {
        // The rebuild has to come before measuring, or the bounds would hold the content's size
        // from before the resize.
        if (content is not null)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        }

        viewBounds = ViewRect.Rect;
        contentBounds = GetContentBounds();
    }

    private void UpdateCachedData()
    {
        horizontalScrollbarRect = horizontalScrollbar?.RectTransform;
        verticalScrollbarRect = verticalScrollbar?.RectTransform;
        var self = SceneObject;
        // Without a separate viewport, ViewRect is the scroll view's own rect, which is not its
        // own child, so neither bar expands and the layout leaves that rect alone.
        bool viewIsChild = ReferenceEquals(ViewRect.SceneObject.Parent, self);
        // A missing bar counts as a child, so a view with one bar can still expand.
        bool horizontalIsChild = horizontalScrollbarRect is null || ReferenceEquals(horizontalScrollbarRect.SceneObject.Parent, self);
        bool verticalIsChild = verticalScrollbarRect is null || ReferenceEquals(verticalScrollbarRect.SceneObject.Parent, self);
        bool allAreChildren = viewIsChild && horizontalIsChild && verticalIsChild;
        horizontalSliderExpand = allAreChildren && horizontalScrollbarRect is not null && HorizontalScrollbarVisibility == ScrollbarVisibility.AutoHideAndExpandViewport;
        verticalSliderExpand = allAreChildren && verticalScrollbarRect is not null && VerticalScrollbarVisibility == ScrollbarVisibility.AutoHideAndExpandViewport;
        horizontalSliderHeight = horizontalScrollbarRect?.Rect.Height ?? 0f;
        verticalSliderWidth = verticalScrollbarRect?.Rect.Width ?? 0f;
    }

    private void UpdateScrollbarLayout()
    {
        // The condition crosses over: the horizontal bar's length is driven when the vertical bar
        // expands, because that bar's room is what it must leave free. Its height and vertical
        // place are kept as set.
        if (verticalSliderExpand && horizontalScrollbarRect is { } horizontal)
        {
            tracker.Add(this, horizontal, DrivenTransformProperties.AnchorMinX | DrivenTransformProperties.AnchorMaxX | DrivenTransformProperties.SizeDeltaX | DrivenTransformProperties.AnchoredPositionX);
            horizontal.AnchorMin = new Vector2(0f, horizontal.AnchorMin.Y);
            horizontal.AnchorMax = new Vector2(1f, horizontal.AnchorMax.Y);
            horizontal.AnchoredPosition = new Vector2(0f, horizontal.AnchoredPosition.Y);
            horizontal.SizeDelta = new Vector2(VerticalScrollingNeeded ? -(verticalSliderWidth + VerticalScrollbarSpacing) : 0f, horizontal.SizeDelta.Y);
        }

        if (horizontalSliderExpand && verticalScrollbarRect is { } vertical)
        {
            tracker.Add(this, vertical, DrivenTransformProperties.AnchorMinY | DrivenTransformProperties.AnchorMaxY | DrivenTransformProperties.SizeDeltaY | DrivenTransformProperties.AnchoredPositionY);
            vertical.AnchorMin = new Vector2(vertical.AnchorMin.X, 0f);
            vertical.AnchorMax = new Vector2(vertical.AnchorMax.X, 1f);
            vertical.AnchoredPosition = new Vector2(vertical.AnchoredPosition.X, 0f);
            vertical.SizeDelta = new Vector2(vertical.SizeDelta.X, HorizontalScrollingNeeded ? -(horizontalSliderHeight + HorizontalScrollbarSpacing) : 0f);
        }
    }

    /// <summary>Sizes the bars to the share of the content in view and sets their values, without them moving the content back.</summary>
    private void UpdateScrollbars(Vector2 offset)
    {
        if (horizontalScrollbar is not null)
        {
            // A view of 100 over content of 400 gives 0.25; pulled 20 past an edge it gives 80 /
            // 400 = 0.2, so the handle shrinks with the pull. Empty content gives a full-size
            // handle instead of dividing by zero.
            horizontalScrollbar.Size = contentBounds.Width > 0f ? UiMath.Clamp01((viewBounds.Width - MathF.Abs(offset.X)) / contentBounds.Width) : 1f;
            // A notifying set could reach SetNormalizedPosition, which clears the axis's velocity
            // and would cut inertia short.
            horizontalScrollbar.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }

        if (verticalScrollbar is not null)
        {
            verticalScrollbar.Size = contentBounds.Height > 0f ? UiMath.Clamp01((viewBounds.Height - MathF.Abs(offset.Y)) / contentBounds.Height) : 1f;
            verticalScrollbar.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
    }

    private void UpdateScrollbarVisibility()
    {
        UpdateOneScrollbarVisibility(VerticalScrollingNeeded, Vertical, VerticalScrollbarVisibility, verticalScrollbar);
        UpdateOneScrollbarVisibility(HorizontalScrollingNeeded, Horizontal, HorizontalScrollbarVisibility, horizontalScrollbar);
    }

    private static void UpdateOneScrollbarVisibility(bool needed, bool axisEnabled, ScrollbarVisibility visibility, Scrollbar? scrollbar)
    {
        if (scrollbar is null)
        {
            return;
        }

        // A permanent bar follows whether its axis may scroll, even when the content fits; with
        // any other setting the bar follows the content's size alone.
        bool show = visibility == ScrollbarVisibility.Permanent ? axisEnabled : needed;
        if (scrollbar.SceneObject.ActiveSelf != show)
        {
            scrollbar.SceneObject.SetActive(show);
        }
    }
}
