using System.Numerics;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Engine.Ui.Widgets;

/// <summary>
/// A scroll view: a content rect moved inside a viewport by dragging, the wheel and its scrollbars, with clamped,
/// elastic or unrestricted edges, inertia after a drag and a normalised position per axis.
/// </summary>
/// <remarks>
/// Movement runs in the late update, in real time. A subclass can take part through
/// <see cref="SetContentAnchoredPosition"/>, the layout passes <see cref="SetLayoutHorizontal"/> and
/// <see cref="SetLayoutVertical"/>, <see cref="UpdateBounds"/> and <see cref="OnViewChanged"/>. As a layout element it
/// reports nothing (every size −1), so it never drives its parent's layout.
/// </remarks>
public partial class ScrollRect : UiBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, ILayoutElement, ILayoutGroup
{
    private RectTransform? content;
    private RectTransform? viewport;
    private Scrollbar? horizontalScrollbar;
    private Scrollbar? verticalScrollbar;
    private bool hasRebuiltLayout;

    /// <summary>Raised with the normalised position after the view or the content moved or changed size.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>The rect that moves; its direct children are what scrolls.</summary>
    public RectTransform? Content
    {
        get => content;
        set
        {
            content = value;
            SetDirtyCaching();
        }
    }

    /// <summary>The rect the content is seen through; without one the scroll view's own rect.</summary>
    public RectTransform? Viewport
    {
        get => viewport;
        set
        {
            viewport = value;
            SetDirtyCaching();
        }
    }

    /// <summary>The rect the content is seen through.</summary>
    public RectTransform ViewRect => viewport ?? RectTransform;

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds an elastic view takes to spring back (the smoothing time).</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content keeps moving after a drag ends.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Share of the velocity left after one second of inertia.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Units the content moves per unit of wheel movement.</summary>
    public float ScrollSensitivity { get; set; } = 1f;

    public Scrollbar? HorizontalScrollbar
    {
        get => horizontalScrollbar;
        set => ReplaceScrollbar(ref horizontalScrollbar, value, Horizontal, SetHorizontalNormalizedPosition);
    }

    public Scrollbar? VerticalScrollbar
    {
        get => verticalScrollbar;
        set => ReplaceScrollbar(ref verticalScrollbar, value, Vertical, SetVerticalNormalizedPosition);
    }

    public ScrollbarVisibility HorizontalScrollbarVisibility { get; set; }

    public ScrollbarVisibility VerticalScrollbarVisibility { get; set; }

    /// <summary>Gap between the view and the horizontal bar when the viewport expands.</summary>
    public float HorizontalScrollbarSpacing { get; set; }

    /// <summary>Gap between the view and the vertical bar when the viewport expands.</summary>
    public float VerticalScrollbarSpacing { get; set; }

    public float MinWidth => -1f;

    public float PreferredWidth => -1f;

    public float FlexibleWidth => -1f;

    public float MinHeight => -1f;

    public float PreferredHeight => -1f;

    public float FlexibleHeight => -1f;

    public int LayoutPriority => -1;

    public virtual void CalculateLayoutInputHorizontal()
    {
    }

    public virtual void CalculateLayoutInputVertical()
    {
    }

    /// <summary>Runs after the frame's layout: the bounds and scrollbars take the content's final size, with no value change reported.</summary>
    internal void LayoutComplete()
    {
        UpdateBounds();
        UpdateScrollbars(Vector2.Zero);
        UpdatePrevData();
        hasRebuiltLayout = true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (horizontalScrollbar is not null && Horizontal)
        {
            horizontalScrollbar.OnValueChanged.RemoveListener(SetHorizontalNormalizedPosition);
            horizontalScrollbar.OnValueChanged.AddListener(SetHorizontalNormalizedPosition);
        }

        if (verticalScrollbar is not null && Vertical)
        {
            verticalScrollbar.OnValueChanged.RemoveListener(SetVerticalNormalizedPosition);
            verticalScrollbar.OnValueChanged.AddListener(SetVerticalNormalizedPosition);
        }

        SetDirty();
    }

    protected override void OnDisable()
    {
        PostLayoutQueue.For(Engine).Remove(this);
        horizontalScrollbar?.OnValueChanged.RemoveListener(SetHorizontalNormalizedPosition);
        verticalScrollbar?.OnValueChanged.RemoveListener(SetVerticalNormalizedPosition);
        dragging = false;
        hasRebuiltLayout = false;
        tracker.Clear();
        velocity = Vector2.Zero;
        LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
        base.OnDisable();
    }

    protected override void OnRectTransformDimensionsChange()
    {
        base.OnRectTransformDimensionsChange();
        SetDirty();
    }

    /// <summary>Asks for a layout pass over the scroll view and a bounds refresh after it.</summary>
    protected void SetDirty()
    {
        if (!IsAttached || !IsActive())
        {
            return;
        }

        LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
        PostLayoutQueue.For(Engine).Add(this);
    }

    /// <summary>Like <see cref="SetDirty"/>, after the rects the scroll view works with changed.</summary>
    protected void SetDirtyCaching()
    {
        if (!IsAttached || !IsActive())
        {
            return;
        }

        hasRebuiltLayout = false;
        SetDirty();
    }

    /// <summary>Brings the layout up to date when it has not run since the scroll view was enabled or changed.</summary>
    private void EnsureLayoutHasRebuilt()
    {
        var ui = UiSystem.For(Engine);
        if (!hasRebuiltLayout && !ui.IsRebuildingLayout)
        {
            ui.ForceUpdateCanvases();
            PostLayoutQueue.For(Engine).Flush();
        }
    }
}
