/*
 * Draws the camera's image through an anti-aliasing material that is given the size of one screen
 * pixel. UpdateSettings picks the quality keywords through FxaaQuality, and Render passes the
 * current frame size before it draws; without a material the image is copied unchanged.
 */
using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Runtime;

namespace Zorvikar.Client.Features.Graphics.Effects;

/// <summary>The second anti-aliasing variant: it reads the reciprocal frame size of the screen.</summary>
public sealed class FXAA2 : CameraEffect
{
    public const string FXAAShader = PostEffectShaders.Fxaa2;

    private static readonly int RcpFrameId = Shader.PropertyToId("_rcpFrame");
    private static readonly int RcpFrameOptId = Shader.PropertyToId("_rcpFrameOpt");

    private Material? material;

    public Material? EffectMaterial => material;

    public void UpdateSettings(int fxaaSetting)
    {
        // Also makes the material when Awake has not run yet or found no shader, so the call does
        // not depend on order.
        material ??= FxaaQuality.CreateMaterial(FXAAShader, nameof(FXAA2));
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

        // Read at each render so a resized window is followed; the minimum of 1 prevents division
        // by zero.
        float width = Math.Max(1, Screen.Width);
        float height = Math.Max(1, Screen.Height);
        material.SetVector(RcpFrameId, new Vector4(1f / width, 1f / height, 0f, 0f));
        // Holds offsets of two pixels and of half a pixel. At 1920 wide, the x values are about
        // 0.00104 and 0.00026.
        material.SetVector(RcpFrameOptId, new Vector4(2f / width, 2f / height, 0.5f / width, 0.5f / height));
        context.Blit(source, destination, material, 0);
    }

    protected override void Awake() => material ??= FxaaQuality.CreateMaterial(FXAAShader, nameof(FXAA2));

    protected override void OnDestroy() => material = null;
}
