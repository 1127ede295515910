/*
 * Measures the minimum or preferred size of its own rect and writes it to a list of other rects,
 * separately for width and height. Changes to the targets or fit modes, enabling, and changes to
 * its own dimensions only mark the layout for rebuild; the sizes are written when the two layout
 * methods run. Both passes share one tracker of driven properties, which the horizontal pass
 * empties, so it has to run before the vertical one.
 */
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Ui.Framework.Layout;

/// <summary>
/// Sizes other rects (a background, a frame) to the minimum or preferred size of its own content, per axis, so
/// that they follow a text block without being its parent.
/// </summary>
public class MultiContentSizeFitter : UiBehaviour, ILayoutSelfController
{
    private RectTransform[]? m_TargetRectTransform;
    private FitMode m_HorizontalFit = FitMode.Unconstrained;
    private FitMode m_VerticalFit = FitMode.Unconstrained;
    private RectTransform? m_Rect;
    private readonly DrivenRectTransformTracker m_Tracker = new();

    public RectTransform[]? targetRectTransform
    {
        get => m_TargetRectTransform;
        set
        {
            // Compares the array by reference, so replacing an element inside the same array marks
            // nothing for rebuild; assign a new array instead.
            if (!ReferenceEquals(m_TargetRectTransform, value))
            {
                m_TargetRectTransform = value;
                SetDirty();
            }
        }
    }

    public FitMode horizontalFit
    {
        get => m_HorizontalFit;
        set
        {
            if (SetStruct(ref m_HorizontalFit, value))
            {
                SetDirty();
            }
        }
    }

    public FitMode verticalFit
    {
        get => m_VerticalFit;
        set
        {
            if (SetStruct(ref m_VerticalFit, value))
            {
                SetDirty();
            }
        }
    }

    private RectTransform rectTransform => m_Rect ??= RectTransform;

    /// <summary>Assigns <paramref name="newValue"/>; true only when it differs from the current value.</summary>
    public static bool SetStruct<T>(ref T currentValue, T newValue) where T : struct
    {
        // Setting PreferredSize over PreferredSize returns false here, so the fit setters request
        // no rebuild.
        if (EqualityComparer<T>.Default.Equals(currentValue, newValue))
        {
            return false;
        }

        currentValue = newValue;
        return true;
    }

    public virtual void SetLayoutHorizontal()
    {
        // Cleared only in this pass: clearing in the vertical one too would drop the width entries
        // just added.
        m_Tracker.Clear();
        HandleSelfFittingAlongAxis(0);
    }

    public virtual void SetLayoutVertical() => HandleSelfFittingAlongAxis(1);

    protected override void OnEnable()
    {
        base.OnEnable();
        SetDirty();
    }

    protected override void OnDisable()
    {
        m_Tracker.Clear();
        // Marked directly, not through SetDirty, so the IsActive check there cannot suppress the
        // request.
        LayoutRebuilder.MarkLayoutForRebuild(rectTransform);
        base.OnDisable();
    }

    protected override void OnRectTransformDimensionsChange()
    {
        base.OnRectTransformDimensionsChange();
        SetDirty();
    }

    private void HandleSelfFittingAlongAxis(int axis)
    {
        if (m_TargetRectTransform is null)
        {
            return;
        }

        var fit = axis == 0 ? m_HorizontalFit : m_VerticalFit;
        foreach (var target in m_TargetRectTransform)
        {
            if (target is null)
            {
                continue;
            }

            if (fit == FitMode.Unconstrained)
            {
                m_Tracker.Add(this, target, DrivenTransformProperties.None);
                return;
            }

            m_Tracker.Add(this, target, axis == 0 ? DrivenTransformProperties.SizeDeltaX : DrivenTransformProperties.SizeDeltaY);
            var a = (Axis)axis;
            // Measured on this component's rect, not the target's, so each target reached gets the
            // same size; a mode other than MinSize here means preferred.
            float size = fit == FitMode.MinSize ? LayoutUtility.GetMinSize(rectTransform, a) : LayoutUtility.GetPreferredSize(rectTransform, a);
            target.SetSizeWithCurrentAnchors(a, size);
        }
    }

    private void SetDirty()
    {
        if (IsActive())
        {
            LayoutRebuilder.MarkLayoutForRebuild(rectTransform);
        }
    }
}
