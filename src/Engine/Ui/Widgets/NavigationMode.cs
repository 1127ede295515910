namespace Zorvikar.Engine.Ui.Widgets;

/// <summary>How a selectable finds its neighbours for arrow-key navigation; the values work as bits (horizontal 1, vertical 2).</summary>
[Flags]
public enum NavigationMode
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Automatic = 3,
    Explicit = 4,
}
