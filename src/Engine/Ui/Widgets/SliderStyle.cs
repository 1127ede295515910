namespace Zorvikar.Engine.Ui.Widgets;

/// <summary>The colours of a stock slider or scrollbar: the track, the fill (sliders only) and the handle.</summary>
public sealed record SliderStyle(Color Track, Color Fill, Color Handle)
{
    /// <summary>The plain look: a grey track, a blue fill and a white handle.</summary>
    public static SliderStyle Default { get; } = new(StockWidgets.Track, StockWidgets.Accent, StockWidgets.Face);
}
