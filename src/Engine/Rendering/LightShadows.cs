namespace Zorvikar.Engine.Rendering;

/// <summary>Whether a light casts shadows (only the sun's are drawn).</summary>
public enum LightShadows
{
    None,
    Hard,
    Soft,
}
