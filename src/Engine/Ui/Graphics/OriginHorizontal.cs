namespace Zorvikar.Engine.Ui.Graphics;

/// <summary>Fill origin of <see cref="FillMethod.Horizontal"/>.</summary>
public enum OriginHorizontal
{
    Left = 0,
    Right = 1,
}
