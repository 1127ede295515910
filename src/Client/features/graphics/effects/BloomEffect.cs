/*
 * Adds bloom and an optional whole-image blur to a camera's image through a chain of temporary
 * textures. Render checks the settings and the materials they need, then lets ApplyBloom and
 * ApplyBlur each turn the current image into a new one, and finally copies the result to the
 * destination. Materials are made on demand and kept by shader path until the effect is disabled.
 * Both steps use the draw context that Render stores, so they must run inside it. Each temporary
 * has one holder, who releases it once the next image has been drawn from it.
 */
using System.Numerics;
using Zorvikar.Client.Features.Graphics.Lighting;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Features.Graphics.Effects;

/// <summary>
/// Bloom and blur on its camera's image: bright parts are kept with a soft threshold, blurred at reduced size and
/// added back; the whole image may then be blurred as well.
/// </summary>
public sealed class BloomEffect : CameraEffect
{
    public const string BlurShader = PostEffectShaders.Blur;
    public const string BloomFilterShader = PostEffectShaders.BloomFilter;
    public const string BloomCombineShader = PostEffectShaders.BloomCombine;

    private static readonly int BlurDir = Shader.PropertyToId("_Dir");
    private static readonly int BloomFilteredTexture = Shader.PropertyToId("_FilteredTex");
    private static readonly int BloomValuesCombined = Shader.PropertyToId("_ValuesCombined");
    private static readonly int BloomIntensity = Shader.PropertyToId("_Intensity");
    private static readonly Color OpaqueBlack = new(0f, 0f, 0f, 1f);

    /// <summary>
    /// Holds only materials that could be made. A missing shader is not recorded, so the next
    /// request looks it up again and logs the error again.
    /// </summary>
    private readonly Dictionary<string, Material?> materials = new(StringComparer.Ordinal);
    private IDrawContext? context;

    public BloomSettings? Settings { get; set; }

    /// <summary>The missing-settings warning was given since settings were last present.</summary>
    public bool InformedAboutLackOfSettings { get; private set; }

    public IReadOnlyDictionary<string, Material?> Materials => materials;

    public void UpdateSettings(BloomSettings? settings) => Settings = settings;

    /// <summary>The material of a shader path, made on first request; none (with an error) when the shader is missing.</summary>
    public Material? GetMaterial(string shaderName)
    {
        if (materials.TryGetValue(shaderName, out var made))
        {
            return made;
        }

        // Runs before the lookup because Shader.Find is expected to find the effect's shaders
        // afterwards.
        PostEffectShaders.Ensure();
        var shader = Shader.Find(shaderName);
        if (shader is null)
        {
            Zorvikar.Client.Framework.Logging.LogUtils.LogError("Shader not found (" + shaderName + "). Check that the shaders folder holds it, install the effect's files again, and if it is missing only in a build, add it to the shaders always included in a build.");
            return null;
        }

        var material = new Material(shader, shaderName);
        materials[shaderName] = material;
        return material;
    }

    public override void Render(IDrawContext drawContext, RenderTexture source, RenderTexture destination)
    {
        context = drawContext;
        var settings = Settings;
        if (settings is null)
        {
            drawContext.Blit(source, destination, Material, ImageEffectPass.Copy);
            // Render runs again and again, so the flag limits the warning to one for each stretch
            // without settings.
            if (!InformedAboutLackOfSettings)
            {
                Zorvikar.Client.Framework.Logging.LogUtils.LogWarning("Please attach bloom settings [" + SceneObject.Name + "]");
                InformedAboutLackOfSettings = true;
            }

            return;
        }

        // Settings are present again, so losing them later gives a new warning.
        InformedAboutLackOfSettings = false;
        // Checks just the materials that the enabled parts need; if one is missing, the image
        // passes through unchanged. ApplyBloom and ApplyBlur rely on this check when they use
        // their materials without testing for null.
        if ((settings.BloomEnabled && (GetMaterial(BloomFilterShader) is null || GetMaterial(BloomCombineShader) is null || GetMaterial(BlurShader) is null))
            || (settings.BlurEnabled && GetMaterial(BlurShader) is null))
        {
            drawContext.Blit(source, destination, Material, ImageEffectPass.Copy);
            return;
        }

        // From here on current is either the camera's own image or a temporary held by this
        // method. Each step draws into a new texture, releases the old one and moves current on;
        // ReleaseTemporary leaves the camera's image alone.
        var current = source;
        if (settings.BloomEnabled)
        {
            var bloomed = Temporary(source.Width, source.Height);
            ApplyBloom(current, bloomed, source);
            ReleaseTemporary(current, source);
            current = bloomed;
        }

        // A radius of 0 or less skips the step and saves its passes.
        if (settings.BlurEnabled && settings.BlurRadius > 0f)
        {
            var blurred = ApplyBlur(current, source, settings.BlurRadius, settings.BlurTextureResolutionDivider, settings.BlurIterations);
            ReleaseTemporary(current, source);
            current = blurred;
        }

        drawContext.Blit(current, destination, Material, ImageEffectPass.Copy);
        ReleaseTemporary(current, source);
        context = null;
    }

    public void ApplyBloom(RenderTexture from, RenderTexture to, RenderTexture sourceTexture)
    {
        // Needs settings and a stored context, both of which Render has in place before calling.
        // The caller keeps ownership of from and to.
        var settings = Settings!;
        var filtered = Temporary(Divide(from.Width, settings.FilterTextureResolutionDivider), Divide(from.Height, settings.FilterTextureResolutionDivider));
        var filter = GetMaterial(BloomFilterShader)!;
        // The knee is the half-width of the soft range around the threshold. With threshold 0.8
        // and soft threshold 0.5 it is 0.4, and the vector becomes (0.8, 0.4, 0.8, about 0.625).
        // The small addend keeps the last division finite when the knee is 0.
        var knee = settings.BloomThreshold * settings.BloomSoftThreshold;
        filter.SetVector(BloomValuesCombined, new Vector4(settings.BloomThreshold, settings.BloomThreshold - knee, 2f * knee, 0.25f / (knee + 0.00001f)));
        // The intensity goes to the filter material, so the bright image is blurred and combined
        // with it already handed over.
        filter.SetFloat(BloomIntensity, LightingSunLight.GammaToLinear(settings.BloomIntensity));
        context!.Blit(from, filtered, filter, 0);

        // The blur divides the already reduced size once more: at 1920x1080 with both dividers 2,
        // the filtered image is 960x540 and the blurred one 480x270.
        var blurred = ApplyBlur(filtered, sourceTexture, settings.BloomBlurRadius, settings.BloomBlurTextureResolutionDivider, settings.BloomBlurIterations);
        ReleaseTemporary(filtered, sourceTexture);
        if (settings.BloomDebugView)
        {
            // The debug view shows the blurred bright parts alone, without the image they would be
            // added to.
            context.Blit(blurred, to, Material, ImageEffectPass.Copy);
        }
        else
        {
            var combine = GetMaterial(BloomCombineShader)!;
            combine.SetTexture(BloomFilteredTexture, blurred.ColorTexture);
            context.Blit(from, to, combine, 0);
        }

        ReleaseTemporary(blurred, sourceTexture);
    }

    /// <summary>Blurs at the reduced size: horizontal, then horizontal and vertical in turn; returns the last image.</summary>
    public RenderTexture ApplyBlur(RenderTexture currentTarget, RenderTexture sourceTexture, float blurRadius, float blurTextureResolutionDivider, int iterations)
    {
        // The returned temporary belongs to the caller, who must release it; currentTarget is not
        // released here.
        var blur = GetMaterial(BlurShader)!;
        var width = Divide(currentTarget.Width, blurTextureResolutionDivider);
        var height = Divide(currentTarget.Height, blurTextureResolutionDivider);
        blur.SetVector(BlurDir, new Vector4(blurRadius, 0f, 0f, 0f));
        var target = Temporary(width, height);
        context!.Blit(currentTarget, target, blur, 0);
        // The first pass has already run, so iterations counts all passes and a value of 1 or less
        // still gives one.
        for (var k = 1; k < iterations; k++)
        {
            blur.SetVector(BlurDir, k % 2 == 1 ? new Vector4(blurRadius, 0f, 0f, 0f) : new Vector4(0f, blurRadius, 0f, 0f));
            // A pass cannot read and write the same texture, so each draws into a fresh one and
            // the previous is released afterwards. No more than two blur temporaries are held at a
            // time.
            var next = Temporary(width, height);
            context.Blit(target, next, blur, 0);
            ReleaseTemporary(target, sourceTexture);
            target = next;
        }

        return target;
    }

    /// <summary>Gives a temporary back unless it is the camera's own image.</summary>
    public static void ReleaseTemporary(RenderTexture texture, RenderTexture sourceTexture)
    {
        if (!ReferenceEquals(texture, sourceTexture))
        {
            RenderTexture.ReleaseTemporary(texture);
        }
    }

    /// <summary>
    /// Materials are made again on the next request after the effect is enabled.
    /// </summary>
    protected override void OnDisable() => materials.Clear();

    /// <summary>
    /// A divider of 0 or less counts as 1. The result is cut to a whole number and kept at 1 or
    /// more: 1081 by 2 gives 540, and 1 by 2 gives 1 rather than an empty texture.
    /// </summary>
    private static int Divide(int size, float divider) => Math.Max(1, (int)(size / (divider > 0f ? divider : 1f)));

    private RenderTexture Temporary(int width, int height)
    {
        var texture = RenderTexture.GetTemporary(width, height, 0, RenderTextureUtils.DefaultHdrFormat);
        // Clearing keeps anything the texture held before out of the new image.
        RenderTextureUtils.ClearRenderTexture(context!, texture, OpaqueBlack);
        return texture;
    }
}
