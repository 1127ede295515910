namespace Zorvikar.Client.Features.Graphics.Effects;

/// <summary>Which of the material manager's outline colours a character gets.</summary>
public enum OutlineColor
{
    Friendly = 0,
    Enemy = 1,
}
