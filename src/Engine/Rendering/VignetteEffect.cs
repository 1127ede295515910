namespace Zorvikar.Engine.Rendering;

/// <summary>Darkens the image towards its corners.</summary>
public sealed class VignetteEffect : CameraEffect
{
    private static readonly int IntensityId = Shader.PropertyToId("_VignetteIntensity");

    /// <summary>0 (none) to 1 (black corners).</summary>
    public float Intensity { get; set; } = 0.35f;

    public override void Render(IDrawContext context, RenderTexture source, RenderTexture destination)
    {
        Material.SetFloat(IntensityId, Intensity);
        context.Blit(source, destination, Material, ImageEffectPass.Vignette);
    }
}
