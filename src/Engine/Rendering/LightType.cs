namespace Zorvikar.Engine.Rendering;

/// <summary>How a light shines: from a direction (the sun) or from a point with a range.</summary>
public enum LightType
{
    Directional,
    Point,
}
