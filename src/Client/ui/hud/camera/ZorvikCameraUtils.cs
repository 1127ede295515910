using System.Numerics;
using EngineCamera = Zorvikar.Engine.Rendering.Camera;

namespace Zorvikar.Client.Ui.Hud.Camera;

/// <summary>The camera that draws the current 3D view, and the viewport points a camera focuses on.</summary>
public static class ZorvikCameraUtils
{
    /// <summary>The middle of the view, one unit in front of the camera.</summary>
    public static readonly Vector3 centerFocus = new(0.5f, 0.5f, 1f);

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
