using EngineCamera = Zorvikar.Engine.Rendering.Camera;

namespace Zorvikar.Client.Ui.Hud.Camera;

/// <summary>The camera that draws the current 3D view.</summary>
public static class ZorvikCameraUtils
{
    /// <summary>The active view's camera (city or world map), else the scene's main camera; null when there is none.</summary>
    public static EngineCamera? GetCurrent3DCamera()
    {
        if (CameraManager.Instance?.GetActiveController() is { IsDestroyed: false } controller
            && controller.SceneObject.GetComponent<EngineCamera>() is { IsDestroyed: false } viewCamera)
        {
            return viewCamera;
        }

        return Zorvikar.Engine.EngineLoop.Current == null ? null : EngineCamera.Main;
    }
}
