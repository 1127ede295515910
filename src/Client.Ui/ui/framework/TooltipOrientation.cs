namespace Zorvikar.Client.Ui.Framework;

/// <summary>The side of its target on which a tooltip opens.</summary>
public enum TooltipOrientation
{
    Top = 0,
    Bottom = 1,
    Left = 2,
    Right = 3,
}
