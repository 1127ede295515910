/*
 * Feeds the layout system a preferred size read from the LayoutGroup on the same node and limited
 * by settable bounds. Sizes are worked out whenever the properties are read, so the calculate
 * passes stay empty. Changing a bound, enabling, disabling, reparenting or animating the node goes
 * through SetDirty, which queues a rebuild while the component is active.
 */
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>
/// Reports its node's own layout group's preferred size, clamped: the maximum applies first, so with the default
/// maximum of -1 the preferred size is "not set" and the node's other layout components decide.
/// </summary>
public class FlexibleLayoutElement : UiBehaviour, ILayoutElement
{
    private float m_MinWidth = -1f;
    private float m_MinHeight = -1f;
    private float m_MaxWidth = -1f;
    private float m_MaxHeight = -1f;
    private LayoutGroup? m_LayoutGroup;

    public float MinWidth => m_MinWidth;

    public float MinHeight => m_MinHeight;

    /// <summary>
    /// With no layout group the size starts at 0 and is still clamped.
    /// </summary>
    public float PreferredWidth => Clamp(Group?.PreferredWidth ?? 0f, m_MinWidth, m_MaxWidth);

    public float PreferredHeight => Clamp(Group?.PreferredHeight ?? 0f, m_MinHeight, m_MaxHeight);

    public float FlexibleWidth => -1f;

    public float FlexibleHeight => -1f;

    /// <summary>Above the layout group's own priority of 0.</summary>
    public int LayoutPriority => 1;

    public float minWidth { get => m_MinWidth; set => Set(ref m_MinWidth, value); }

    public float minHeight { get => m_MinHeight; set => Set(ref m_MinHeight, value); }

    public float maxWidth { get => m_MaxWidth; set => Set(ref m_MaxWidth, value); }

    public float maxHeight { get => m_MaxHeight; set => Set(ref m_MaxHeight, value); }

    /// <summary>
    /// Found on first use and then kept; while none is found, each read searches again.
    /// </summary>
    private LayoutGroup? Group => m_LayoutGroup ??= GetComponent<LayoutGroup>();

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetDirty();
    }

    protected override void OnDisable()
    {
        SetDirty();
        base.OnDisable();
    }

    protected override void OnTransformParentChanged()
    {
        SetDirty();
        base.OnTransformParentChanged();
    }

    protected override void OnDidApplyAnimationProperties()
    {
        base.OnDidApplyAnimationProperties();
        SetDirty();
    }

    /// <summary>
    /// With min 100 and max 200, 300 gives 200 and 50 gives 100. With max left at -1, 300 gives -1
    /// and min is not consulted.
    /// </summary>
    private static float Clamp(float preferred, float min, float max)
    {
        if (preferred > max)
        {
            return max;
        }

        return preferred < min ? min : preferred;
    }

    private void Set(ref float field, float value)
    {
        // An unchanged value returns early, sparing a layout rebuild.
        if (field.Equals(value))
        {
            return;
        }

        field = value;
        SetDirty();
    }

    private void SetDirty()
    {
        // Bounds set while inactive mark nothing here; OnEnable calls this again, so they are
        // picked up then.
        if (IsActive())
        {
            LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
        }
    }
}
