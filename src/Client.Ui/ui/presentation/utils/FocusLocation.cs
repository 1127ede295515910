namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>Where a scrolled-to item ends up in the view.</summary>
public enum FocusLocation
{
    Center = 0,
    Left = 1,
    Right = 2,
    Top = 3,
    Bottom = 4,
}
