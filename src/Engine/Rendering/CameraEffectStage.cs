namespace Zorvikar.Engine.Rendering;

/// <summary>When an image effect runs in its camera's turn: after the opaque draws, or on the finished image.</summary>
public enum CameraEffectStage
{
    AfterOpaque,
    FinalImage,
}
