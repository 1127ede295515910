namespace Zorvikar.Engine.Ui.Layout;

/// <summary>Lays out its children side by side, left to right.</summary>
public class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        CalcAlongAxis(0, false);
    }

    public override void CalculateLayoutInputVertical() => CalcAlongAxis(1, false);

    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0, false);

    public override void SetLayoutVertical() => SetChildrenAlongAxis(1, false);

    // A subclass may measure or place its children its own way, so only this class places a child alone.
    internal override bool TryPlaceChildAlone(RectTransform child, in LayoutSizes before, bool horizontal, bool vertical) =>
        !horizontal && GetType() == typeof(HorizontalLayoutGroup)
        && PlaceAcrossAlone(child, 1, isVertical: false, before.MinHeight, before.PreferredHeight, before.FlexibleHeight);
}
