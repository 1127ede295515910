/*
 * Holds layout sizes that other code assigns and reports them unchanged to the layout system.
 * Property setters go through Set, which stores a changed value and calls SetDirty to request a
 * rebuild. The lifecycle overrides call SetDirty as well, so enabling, disabling, reparenting or
 * animating the component also leads to a new layout.
 */
namespace Zorvikar.Engine.Ui.Layout;

/// <summary>Sets a node's layout sizes from code; -1 leaves a size to the node's other layout elements.</summary>
public class LayoutElement : UiBehaviour, ILayoutElement, ILayoutIgnorer
{
    private bool ignoreLayout;
    private float minWidth = -1f;
    private float minHeight = -1f;
    private float preferredWidth = -1f;
    private float preferredHeight = -1f;
    private float flexibleWidth = -1f;
    private float flexibleHeight = -1f;
    private int layoutPriority = 1;

    /// <summary>The parent group leaves this node out and does not place it.</summary>
    public bool IgnoreLayout { get => ignoreLayout; set => Set(ref ignoreLayout, value); }

    public float MinWidth { get => minWidth; set => Set(ref minWidth, value); }
    public float MinHeight { get => minHeight; set => Set(ref minHeight, value); }
    public float PreferredWidth { get => preferredWidth; set => Set(ref preferredWidth, value); }
    public float PreferredHeight { get => preferredHeight; set => Set(ref preferredHeight, value); }
    public float FlexibleWidth { get => flexibleWidth; set => Set(ref flexibleWidth, value); }
    public float FlexibleHeight { get => flexibleHeight; set => Set(ref flexibleHeight, value); }

    /// <summary>Priority over the node's other layout elements (a layout group or a label report 0).</summary>
    public int LayoutPriority { get => layoutPriority; set => Set(ref layoutPriority, value); }

    /// <summary>
    /// Nothing to compute, as the sizes are assigned directly; a subclass can override this to
    /// measure something.
    /// </summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
    }

    public virtual void CalculateLayoutInputVertical()
    {
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetDirty();
    }

    protected override void OnTransformParentChanged()
    {
        base.OnTransformParentChanged();
        SetDirty();
    }

    /// <summary>
    /// Forces the mark so that it does not depend on IsActive() while disabling; the layout must be
    /// redone without these sizes.
    /// </summary>
    protected override void OnDisable()
    {
        SetDirty(force: true);
        base.OnDisable();
    }

    protected override void OnDidApplyAnimationProperties()
    {
        base.OnDidApplyAnimationProperties();
        SetDirty();
    }

    private void Set<T>(ref T field, T value)
    {
        // Skipping equal values avoids needless rebuilds. The default comparer also treats NaN as
        // equal to NaN, so assigning it repeatedly marks only once.
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        SetDirty();
    }

    private void SetDirty(bool force = false)
    {
        // Even a forced call needs an attached node. A value set while inactive is stored without
        // a mark, and OnEnable requests the rebuild later.
        if (IsAttached && (force || IsActive()))
        {
            LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
        }
    }
}
