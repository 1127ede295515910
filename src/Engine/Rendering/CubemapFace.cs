namespace Zorvikar.Engine.Rendering;

/// <summary>The six faces of a cube target, by index.</summary>
public enum CubemapFace
{
    PositiveX = 0,
    NegativeX = 1,
    PositiveY = 2,
    NegativeY = 3,
    PositiveZ = 4,
    NegativeZ = 5,
}
