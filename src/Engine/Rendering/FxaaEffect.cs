namespace Zorvikar.Engine.Rendering;

/// <summary>Smooths jagged edges of the finished image (fast approximate anti-aliasing).</summary>
public sealed class FxaaEffect : CameraEffect
{
    public override void Render(IDrawContext context, RenderTexture source, RenderTexture destination) =>
        context.Blit(source, destination, Material, ImageEffectPass.Fxaa);
}
