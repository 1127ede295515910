using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.Graphics.Effects;

/// <summary>Passes the image of the opaque geometry alone through its material, before transparent geometry is drawn.</summary>
public sealed class CameraPostProcessOpaque : CameraPostProcess
{
    public override CameraEffectStage Stage => CameraEffectStage.AfterOpaque;
}
