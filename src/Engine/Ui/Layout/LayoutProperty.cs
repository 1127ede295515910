namespace Zorvikar.Engine.Ui.Layout;

/// <summary>One of the six sizes a layout element reports.</summary>
public enum LayoutProperty
{
    MinWidth,
    PreferredWidth,
    FlexibleWidth,
    MinHeight,
    PreferredHeight,
    FlexibleHeight,
}
