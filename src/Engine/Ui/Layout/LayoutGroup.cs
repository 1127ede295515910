using System.Numerics;

namespace Zorvikar.Engine.Ui.Layout;

/// <summary>
/// Base of components that lay out their children. It collects the children to lay out (<see cref="RectChildren"/>:
/// active, not ignoring layout), stores the sizes it reports as a layout element, and places children along an axis
/// from the top-left corner of its rect.
/// </summary>
public abstract class LayoutGroup : UiBehaviour, ILayoutElement, ILayoutGroup
{
    private readonly List<RectTransform> rectChildren = new();
    private RectOffset padding = new();
    private TextAnchor childAlignment = TextAnchor.UpperLeft;
    private Vector2 totalMinSize;
    private Vector2 totalPreferredSize;
    private Vector2 totalFlexibleSize;

    protected DrivenRectTransformTracker Tracker { get; } = new();

    /// <summary>Inner padding of the group's rect. Assign a new value to relayout; changing the fields of the current one does not.</summary>
    public RectOffset Padding
    {
        get => padding;
        set => SetProperty(ref padding, value ?? new RectOffset());
    }

    /// <summary>Where the children sit when they do not fill the group.</summary>
    public TextAnchor ChildAlignment
    {
        get => childAlignment;
        set => SetProperty(ref childAlignment, value);
    }

    /// <summary>The children laid out in the current pass: active and not ignoring layout, in sibling order.</summary>
    protected IReadOnlyList<RectTransform> RectChildren => rectChildren;

    public virtual float MinWidth => GetTotalMinSize(0);
    public virtual float PreferredWidth => GetTotalPreferredSize(0);
    public virtual float FlexibleWidth => GetTotalFlexibleSize(0);
    public virtual float MinHeight => GetTotalMinSize(1);
    public virtual float PreferredHeight => GetTotalPreferredSize(1);
    public virtual float FlexibleHeight => GetTotalFlexibleSize(1);
    public virtual int LayoutPriority => 0;

    /// <summary>Collects <see cref="RectChildren"/>; subclasses compute their horizontal sizes after calling it.</summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
        rectChildren.Clear();
        var sceneObject = SceneObject;
        for (int i = 0; i < sceneObject.ChildCount; i++)
        {
            var child = sceneObject.GetChild(i);
            if (child.ActiveInHierarchy && child.Transform is RectTransform rect && !LayoutNode.Of(child).IgnoresLayout())
            {
                rectChildren.Add(rect);
            }
        }

        Tracker.Clear();
    }

    public abstract void CalculateLayoutInputVertical();

    /// <summary>
    /// Takes in the sizes that <paramref name="child"/> now reports on the axes named (it reported
    /// <paramref name="before"/> when the group last laid it out) by placing that child alone, when that leaves the
    /// group's own sizes and every other child as a whole pass would; false, with nothing changed, when the group must
    /// be laid out as a whole.
    /// </summary>
    internal virtual bool TryPlaceChildAlone(RectTransform child, in LayoutSizes before, bool horizontal, bool vertical) => false;

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    protected float GetTotalMinSize(int axis) => totalMinSize[axis];

    protected float GetTotalPreferredSize(int axis) => totalPreferredSize[axis];

    protected float GetTotalFlexibleSize(int axis) => totalFlexibleSize[axis];

    /// <summary>Stores the sizes the group reports on one axis (0 horizontal, 1 vertical).</summary>
    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        if (axis == 0)
        {
            totalMinSize.X = totalMin;
            totalPreferredSize.X = totalPreferred;
            totalFlexibleSize.X = totalFlexible;
        }
        else
        {
            totalMinSize.Y = totalMin;
            totalPreferredSize.Y = totalPreferred;
            totalFlexibleSize.Y = totalFlexible;
        }
    }

    /// <summary>Fraction (0, 0.5, 1) of the surplus space placed before the children on an axis, from <see cref="ChildAlignment"/>.</summary>
    protected float GetAlignmentOnAxis(int axis) =>
        axis == 0 ? (int)childAlignment % 3 * 0.5f : (int)childAlignment / 3 * 0.5f;

    /// <summary>Where the children start on an axis when they need <paramref name="requiredSpaceWithoutPadding"/>.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float required = requiredSpaceWithoutPadding + (axis == 0 ? padding.Horizontal : padding.Vertical);
        float available = RectTransform.Rect.Size[axis];
        float surplus = available - required;
        return (axis == 0 ? padding.Left : padding.Top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Places a child <paramref name="pos"/> units from the group's left (or top) edge, keeping its size.</summary>
    protected void SetChildAlongAxis(RectTransform rect, int axis, float pos) =>
        SetChildAlongAxisWithScale(rect, axis, pos, 1f);

    protected void SetChildAlongAxisWithScale(RectTransform rect, int axis, float pos, float scaleFactor)
    {
        Tracker.Add(this, rect, DrivenTransformProperties.Anchors | (axis == 0 ? DrivenTransformProperties.AnchoredPositionX : DrivenTransformProperties.AnchoredPositionY));
        PlaceChild(rect, axis, pos, rect.SizeDelta[axis], scaleFactor);
    }

    /// <summary>Places a child <paramref name="pos"/> units from the group's left (or top) edge with the given size.</summary>
    protected void SetChildAlongAxis(RectTransform rect, int axis, float pos, float size) =>
        SetChildAlongAxisWithScale(rect, axis, pos, size, 1f);

    protected void SetChildAlongAxisWithScale(RectTransform rect, int axis, float pos, float size, float scaleFactor)
    {
        Tracker.Add(this, rect, DrivenTransformProperties.Anchors | (axis == 0
            ? DrivenTransformProperties.AnchoredPositionX | DrivenTransformProperties.SizeDeltaX
            : DrivenTransformProperties.AnchoredPositionY | DrivenTransformProperties.SizeDeltaY));
        PlaceChild(rect, axis, pos, size, scaleFactor);
    }

    private static void PlaceChild(RectTransform rect, int axis, float pos, float size, float scaleFactor)
    {
        var topLeft = new Vector2(0f, 1f);
        rect.AnchorMin = topLeft;
        rect.AnchorMax = topLeft;
        var sizeDelta = rect.SizeDelta;
        sizeDelta[axis] = size;
        rect.SizeDelta = sizeDelta;
        var anchored = rect.AnchoredPosition;
        anchored[axis] = axis == 0
            ? pos + size * rect.Pivot.X * scaleFactor
            : -pos - size * (1f - rect.Pivot.Y) * scaleFactor;
        rect.AnchoredPosition = anchored;
    }

    /// <summary>Stores a changed property value and schedules a relayout; an unchanged value does nothing.</summary>
    protected void SetProperty<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        SetDirty();
    }

    /// <summary>Schedules a rebuild of the layout this group belongs to.</summary>
    protected void SetDirty()
    {
        if (IsAttached && IsActive())
        {
            LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
        }
    }

    /// <summary>True when no enabled layout group sits on the parent, so this group roots its layout.</summary>
    private bool IsRootLayoutGroup()
    {
        var parent = RectTransform.ParentRect;
        if (parent is null)
        {
            return true;
        }

        bool root = !LayoutNode.Of(parent.SceneObject).HasEnabledGroup();
        return root;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetDirty();
    }

    protected override void OnDisable()
    {
        Tracker.Clear();
        LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
        base.OnDisable();
    }

    protected override void OnRectTransformDimensionsChange()
    {
        base.OnRectTransformDimensionsChange();
        if (IsRootLayoutGroup())
        {
            SetDirty();
        }
    }

    protected override void OnTransformChildrenChanged()
    {
        base.OnTransformChildrenChanged();
        SetDirty();
    }

    protected override void OnDidApplyAnimationProperties()
    {
        base.OnDidApplyAnimationProperties();
        SetDirty();
    }
}
