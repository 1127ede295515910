using Zorvikar.Engine.Rendering;

namespace Zorvikar.Engine.Ui;

public sealed partial class UiSystem
{
    /// <summary>
    /// Draws, in a camera's turn and into its target, the canvases seen through it: world-space ones on a layer its
    /// mask holds (<paramref name="worldSpace"/>), or screen-space-camera ones.
    /// </summary>
    internal void DrawCameraCanvases(IDrawContext context, Camera camera, bool worldSpace)
    {
        EnsureDrawOrder();
        Drawer.DrawForCamera(context, camera, worldSpace);
    }

    /// <summary>False for a canvas that a scene camera shows but that camera does not draw (disabled, or its layer masked out).</summary>
    internal static bool IsDrawnByItsCamera(Canvas canvas)
    {
        if (canvas.RenderMode == RenderMode.ScreenSpaceOverlay || canvas.WorldCamera is not Camera camera)
        {
            return true;
        }

        if (!camera.IsActiveAndEnabled)
        {
            return false;
        }

        return canvas.RenderMode != RenderMode.WorldSpace || LayerMask.Contains(camera.CullingMask, canvas.SceneObject.Layer);
    }
}
