using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.Graphics.Effects;

/// <summary>
/// The game's hidden image-effect shaders, each a set of passes of the engine's image-effect program. They are
/// registered once, before the first effect looks one up.
/// </summary>
public static class PostEffectShaders
{
    public const string Fxaa = "Hidden/Post Effects/FXAA";
    public const string Fxaa2 = "Hidden/Post Effects/FXAA2";
    public const string Vignette = "Hidden/Post Effects/Vignette";
    public const string Blur = "Hidden/ZRV_BlurShader";
    public const string BloomFilter = "Hidden/ZRV_BloomFilterShader";
    public const string BloomCombine = "Hidden/ZRV_BloomCombineShader";
    public const string JumpFloodOutline = "Hidden/JumpFloodOutline";

    private static readonly Lazy<bool> Registered = new(RegisterAll);

    /// <summary>Registers the shaders on first call; later calls do nothing.</summary>
    public static void Ensure() => _ = Registered.Value;

    private static bool RegisterAll()
    {
        string[] fxaaKeywords = ["FXAA_LOW", "FXAA_MEDIUM", "FXAA_HIGH"];
        Register(Fxaa, [ImageEffectPass.Fxaa], fxaaKeywords);
        Register(Fxaa2, [ImageEffectPass.Fxaa], fxaaKeywords);
        Register(Vignette, [ImageEffectPass.VignetteRadius]);
        Register(Blur, [ImageEffectPass.DirectionalBlur]);
        Register(BloomFilter, [ImageEffectPass.SoftThreshold]);
        Register(BloomCombine, [ImageEffectPass.AddFiltered]);

        // Passes 0 and 1 (interior stencil, silhouette fill) draw meshes, which the outline does through its own
        // silhouette material; the flood passes are full-screen.
        Register(JumpFloodOutline, [ImageEffectPass.Copy, ImageEffectPass.Copy, ImageEffectPass.NearestPointInit, ImageEffectPass.NearestPointFlood, ImageEffectPass.NearestPointFlood, ImageEffectPass.NearestPointOutline]);
        return true;
    }

    private static void Register(string name, int[] passes, string[]? keywords = null) =>
        Shader.Register(name, ShaderProgram.ImageEffect, RenderQueue.Overlay, keywords ?? [], passMap: passes);
}
