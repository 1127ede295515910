namespace Zorvikar.Engine.Ui.Graphics;

/// <summary>Fill origin of <see cref="FillMethod.Radial360"/>: the direction from the centre where the fill starts.</summary>
public enum Origin360
{
    Bottom = 0,
    Right = 1,
    Top = 2,
    Left = 3,
}
