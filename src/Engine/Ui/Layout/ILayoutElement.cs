namespace Zorvikar.Engine.Ui.Layout;

/// <summary>
/// A component that reports sizes to the layout system. A negative size means "not set": the layout system then
/// takes the value from the node's other layout elements. Among several on one node the highest priority wins,
/// and between equal priorities the larger value.
/// </summary>
public interface ILayoutElement
{
    /// <summary>Computes the horizontal sizes; called children first, before any width is read.</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Computes the vertical sizes; called children first, after the horizontal layout has been set.</summary>
    void CalculateLayoutInputVertical();

    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
    int LayoutPriority { get; }
}
