using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.Graphics.Effects;

/// <summary>Passes its camera's finished image through a material chosen with the scene.</summary>
public class CameraPostProcess : CameraEffect
{
    public Material? material;

    public override void Render(IDrawContext context, RenderTexture source, RenderTexture destination) =>
        context.Blit(source, destination, material ?? Material, material is null ? ImageEffectPass.Copy : 0);
}
