using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.Graphics.Effects;

/// <summary>Smooths the edges of its camera's finished image, at the quality its keywords select.</summary>
public sealed class FXAA : CameraEffect
{
    public const string FXAAShader = PostEffectShaders.Fxaa;

    private Material? material;

    /// <summary>The effect's own material; none when its shader is missing.</summary>
    public Material? EffectMaterial => material;

    public void UpdateSettings(int fxaaSetting)
    {
        material ??= FxaaQuality.CreateMaterial(FXAAShader, nameof(FXAA));
        if (material is not null)
        {
            FxaaQuality.Apply(material, fxaaSetting);
        }
    }

    public override void Render(IDrawContext context, RenderTexture source, RenderTexture destination)
    {
        if (material is null)
        {
            context.Blit(source, destination, Material, ImageEffectPass.Copy);
            return;
        }

        context.Blit(source, destination, material, 0);
    }

    protected override void Awake() => material ??= FxaaQuality.CreateMaterial(FXAAShader, nameof(FXAA));

    protected override void OnDestroy() => material = null;
}
