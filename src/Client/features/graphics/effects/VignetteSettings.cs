namespace Zorvikar.Client.Features.Graphics.Effects;

/// <summary>How far from the centre the vignette starts darkening (0 to about 1.4, the corner) and over what width.</summary>
public sealed class VignetteSettings
{
    public float radius = 1.1f;

    public float softness = 0.6f;
}
