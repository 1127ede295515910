using System.Numerics;

namespace Zorvikar.Client.Ui.Hud.Camera;

/// <summary>Viewport points the camera focuses on.</summary>
public static class ZorvikCameraUtils
{
    /// <summary>The middle of the view, one unit in front of the camera.</summary>
    public static readonly Vector3 centerFocus = new(0.5f, 0.5f, 1f);
}
