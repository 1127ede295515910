namespace Zorvikar.Client.Features.City.Rendering;

/// <summary>The settings of the vignette post effect.</summary>
public sealed class VignetteSettings
{
    public float radius = 0.75f;
    public float softness = 0.5f;
}
