/*
 * Renders a glow in three steps over one half-size temporary: the threshold pass fills it from the
 * source, BlurEffect softens it, and the combine pass reads it as a texture while drawing source
 * into destination.
 */
namespace Zorvikar.Engine.Rendering;

/// <summary>Makes bright parts glow: keeps what is above a threshold, blurs it and adds it back.</summary>
public sealed class BloomEffect : CameraEffect
{
    private static readonly int ThresholdId = Shader.PropertyToId("_BloomThreshold");
    private static readonly int IntensityId = Shader.PropertyToId("_BloomIntensity");
    private static readonly int BloomTextureId = Shader.PropertyToId("_BloomTex");

    public float Threshold { get; set; } = 0.8f;

    public float Intensity { get; set; } = 0.6f;

    public override void Render(IDrawContext context, RenderTexture source, RenderTexture destination)
    {
        var bright = RenderTexture.GetTemporary(Math.Max(1, source.Width / 2), Math.Max(1, source.Height / 2));
        Material.SetFloat(ThresholdId, Threshold);
        Material.SetFloat(IntensityId, Intensity);
        context.Blit(source, bright, Material, ImageEffectPass.BloomThreshold);
        // Source and destination may be the same target here because Blur copies into its own
        // temporaries first and writes back last; downsample 2 blurs at about a quarter of the
        // source's width and height.
        BlurEffect.Blur(context, Material, bright, bright, 2, 1.5f, 2);
        Material.SetTexture(BloomTextureId, bright.ColorTexture);
        context.Blit(source, destination, Material, ImageEffectPass.BloomCombine);
        RenderTexture.ReleaseTemporary(bright);
    }
}
