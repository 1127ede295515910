namespace Zorvikar.Engine.Ui.Graphics;

/// <summary>Fill origin of <see cref="FillMethod.Vertical"/>.</summary>
public enum OriginVertical
{
    Bottom = 0,
    Top = 1,
}
