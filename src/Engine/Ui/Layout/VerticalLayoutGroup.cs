namespace Zorvikar.Engine.Ui.Layout;

/// <summary>Lays out its children one below the other, top to bottom.</summary>
public class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        CalcAlongAxis(0, true);
    }

    public override void CalculateLayoutInputVertical() => CalcAlongAxis(1, true);

    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0, true);

    public override void SetLayoutVertical() => SetChildrenAlongAxis(1, true);

    // A subclass may measure or place its children its own way, so only this class places a child alone.
    internal override bool TryPlaceChildAlone(RectTransform child, in LayoutSizes before, bool horizontal, bool vertical) =>
        !vertical && GetType() == typeof(VerticalLayoutGroup)
        && PlaceAcrossAlone(child, 0, isVertical: true, before.MinWidth, before.PreferredWidth, before.FlexibleWidth);
}
