/*
 * Draws the camera's image through the vignette shader once UpdateSettings has supplied settings
 * and built the material; until both exist, Render passes the image on unchanged.
 */
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.Graphics.Effects;

/// <summary>Darkens the edges of its camera's image by the radius and softness of its settings.</summary>
public sealed class VignetteEffect : CameraEffect
{
    public const string VignetteShader = PostEffectShaders.Vignette;

    private static readonly int RadiusId = Shader.PropertyToId("_VRadius");
    private static readonly int SoftId = Shader.PropertyToId("_VSoft");

    private Material? material;

    public VignetteSettings? settings { get; private set; }

    public Material? EffectMaterial => material;

    public void UpdateSettings(VignetteSettings? vignetteSettings)
    {
        settings = vignetteSettings;
        // The material is built on the first call, even for null settings, and reused by later
        // calls, which only swap the settings object.
        material ??= FxaaQuality.CreateMaterial(VignetteShader, nameof(VignetteEffect));
    }

    public override void Render(IDrawContext context, RenderTexture source, RenderTexture destination)
    {
        if (material is null || settings is null)
        {
            context.Blit(source, destination, Material, ImageEffectPass.Copy);
            return;
        }

        // Both values are read afresh on each render, so changing the settings object's fields
        // needs no further UpdateSettings call.
        material.SetFloat(RadiusId, settings.radius);
        material.SetFloat(SoftId, settings.softness);
        context.Blit(source, destination, material, 0);
    }

    protected override void OnDestroy() => material = null;
}
