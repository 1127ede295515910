namespace Zorvikar.Engine.Ui;

/// <summary>An edge of the parent rectangle to inset a child from.</summary>
public enum RectEdge
{
    Left = 0,
    Right = 1,
    Top = 2,
    Bottom = 3,
}
