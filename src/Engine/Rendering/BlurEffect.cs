namespace Zorvikar.Engine.Rendering;

/// <summary>Blurs the image by separable passes at a reduced size, as a panel behind a window shows the scene.</summary>
public sealed class BlurEffect : CameraEffect
{
    internal static readonly int RadiusId = Shader.PropertyToId("_BlurRadius");

    public int Iterations { get; set; } = 2;

    /// <summary>Texels between taps.</summary>
    public float Radius { get; set; } = 1.5f;

    /// <summary>1 blurs at full size; 2 at half size (cheaper, softer).</summary>
    public int Downsample { get; set; } = 2;

    public override void Render(IDrawContext context, RenderTexture source, RenderTexture destination) =>
        Blur(context, Material, source, destination, Iterations, Radius, Downsample);

    /// <summary>Separable blur of <paramref name="source"/> into <paramref name="destination"/> through temporaries.</summary>
    internal static void Blur(IDrawContext context, Material material, RenderTexture source, RenderTexture destination, int iterations, float radius, int downsample)
    {
        var scale = Math.Max(1, downsample);
        var width = Math.Max(1, source.Width / scale);
        var height = Math.Max(1, source.Height / scale);
        var a = RenderTexture.GetTemporary(width, height);
        var b = RenderTexture.GetTemporary(width, height);
        material.SetFloat(RadiusId, radius);
        context.Blit(source, a, material, ImageEffectPass.Copy);
        for (var i = 0; i < Math.Max(1, iterations); i++)
        {
            context.Blit(a, b, material, ImageEffectPass.BlurHorizontal);
            context.Blit(b, a, material, ImageEffectPass.BlurVertical);
        }

        context.Blit(a, destination, material, ImageEffectPass.Copy);
        RenderTexture.ReleaseTemporary(a);
        RenderTexture.ReleaseTemporary(b);
    }
}
