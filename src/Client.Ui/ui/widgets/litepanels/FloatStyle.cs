namespace Zorvikar.Client.Ui.Widgets.LitePanels;

/// <summary>The side of its parent a lite panel floats on.</summary>
public enum FloatStyle
{
    FloatAbove = 0,
    FloatBelow = 1,
    FloatLeft = 2,
    FloatRight = 3,
    Center = 4,
}
