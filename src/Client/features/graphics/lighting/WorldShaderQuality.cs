namespace Zorvikar.Client.Features.Graphics.Lighting;

/// <summary>The world shaders' quality level, as the player's shader-quality setting stores it.</summary>
public enum WorldShaderQuality
{
    Low = 0,
    Medium = 1,
    High = 2,
}
