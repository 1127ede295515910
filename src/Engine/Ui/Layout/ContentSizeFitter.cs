/*
 * Drives the size of its own rect from layout measurements, one axis per pass. Changes to a fit
 * mode, enabling and rect size changes mark the layout for rebuild; the layout methods then
 * measure and set the size. The horizontal pass must run first, since it clears the tracker that
 * both passes fill.
 */
namespace Zorvikar.Engine.Ui.Layout;

/// <summary>Sizes its own rect to the minimum or preferred size of its layout elements, per axis.</summary>
public class ContentSizeFitter : UiBehaviour, ILayoutSelfController
{
    private FitMode horizontalFit = FitMode.Unconstrained;
    private FitMode verticalFit = FitMode.Unconstrained;
    private readonly DrivenRectTransformTracker tracker = new();

    public FitMode HorizontalFit { get => horizontalFit; set => Set(ref horizontalFit, value); }

    public FitMode VerticalFit { get => verticalFit; set => Set(ref verticalFit, value); }

    public virtual void SetLayoutHorizontal()
    {
        tracker.Clear();
        FitAlongAxis(0);
    }

    public virtual void SetLayoutVertical() => FitAlongAxis(1);

    private void FitAlongAxis(int axis)
    {
        var fit = axis == 0 ? horizontalFit : verticalFit;
        var rect = RectTransform;
        if (fit == FitMode.Unconstrained)
        {
            // An unconstrained axis is still recorded, but with no driven properties, and its size
            // is left alone.
            tracker.Add(this, rect, DrivenTransformProperties.None);
            return;
        }

        tracker.Add(this, rect, axis == 0 ? DrivenTransformProperties.SizeDeltaX : DrivenTransformProperties.SizeDeltaY);
        var a = (Axis)axis;
        float size = fit == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, a) : LayoutUtility.GetPreferredSize(rect, a);
        rect.SetSizeWithCurrentAnchors(a, size);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetDirty();
    }

    protected override void OnDisable()
    {
        tracker.Clear();
        // Marked directly rather than through SetDirty, so the request does not depend on the
        // IsActive test.
        LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
        base.OnDisable();
    }

    protected override void OnRectTransformDimensionsChange()
    {
        base.OnRectTransformDimensionsChange();
        SetDirty();
    }

    private void Set(ref FitMode field, FitMode value)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        SetDirty();
    }

    /// <summary>
    /// Does nothing while detached or inactive; OnEnable calls it again, so modes set earlier still
    /// take effect.
    /// </summary>
    private void SetDirty()
    {
        if (IsAttached && IsActive())
        {
            LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
        }
    }
}
