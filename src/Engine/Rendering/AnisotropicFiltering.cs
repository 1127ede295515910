namespace Zorvikar.Engine.Rendering;

/// <summary>Whether textures are sampled with anisotropic filtering.</summary>
public enum AnisotropicFiltering
{
    Disable,
    Enable,
    ForceEnable,
}
