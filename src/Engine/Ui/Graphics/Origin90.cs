namespace Zorvikar.Engine.Ui.Graphics;

/// <summary>Fill origin of <see cref="FillMethod.Radial90"/>: the corner the fill turns around.</summary>
public enum Origin90
{
    BottomLeft = 0,
    TopLeft = 1,
    TopRight = 2,
    BottomRight = 3,
}
