namespace Zorvikar.Engine.Rendering;

/// <summary>A target a command list draws into or reads: the camera's own image, a render texture, or a temporary it borrowed by id.</summary>
public readonly record struct RenderTargetIdentifier(int TemporaryId, RenderTexture? Texture, bool IsCameraTarget)
{
    public static RenderTargetIdentifier CameraTarget => new(0, null, true);

    public static implicit operator RenderTargetIdentifier(int temporaryId) => new(temporaryId, null, false);

    public static implicit operator RenderTargetIdentifier(RenderTexture texture) => new(0, texture, false);
}
