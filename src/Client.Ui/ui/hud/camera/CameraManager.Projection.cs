using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Screens;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui;
using EngineCamera = Zorvikar.Engine.Rendering.Camera;

namespace Zorvikar.Client.Ui.Hud.Camera;

/// <summary>World points onto the HUD canvas, culling masks and depth-texture modes.</summary>
public sealed partial class CameraManager
{
    private const string OtherSceneWarning = "Tried to update the main game scene camera manager whilst in a different scene!";

    /// <summary>(city camera, UI camera); (null, null) without a manager.</summary>
    public static UIPositioningCameras GetCityCameras() => Instance is { } manager ? new(manager.cityCamera, manager.uiCamera) : default;

    /// <summary>(world camera, UI camera); (null, null) without a manager.</summary>
    public static UIPositioningCameras GetWorldCameras() => Instance is { } manager ? new(manager.worldCamera, manager.uiCamera) : default;

    /// <summary>Projects a world point into the local space of the scene canvas's child rectangle.</summary>
    public static bool WorldToUIPosition(Vector3 worldPosition, UIPositioningCameras cameras, Func<Vector2, Vector2>? applyCanvasBounds,
        out Vector2 screenSpacePosition, out Vector2 uiPosition)
    {
        if (CanvasScene(true) is { } scene && scene.GetCanvasChildTransform() is RectTransform rect)
        {
            return Project(worldPosition, rect, cameras.camera3D, cameras.cameraUI, applyCanvasBounds, out screenSpacePosition, out uiPosition);
        }

        return Fail(out screenSpacePosition, out uiPosition);
    }

    /// <summary>Projects a world point into the local space of the given rectangle.</summary>
    public static bool WorldToUIPosition(Vector3 worldPosition, RectTransform rect, UIPositioningCameras cameras, Func<Vector2, Vector2>? applyCanvasBounds,
        out Vector2 screenSpacePosition, out Vector2 uiPosition)
    {
        if (CanvasScene(true) == null)
        {
            return Fail(out screenSpacePosition, out uiPosition);
        }

        return Project(worldPosition, rect, cameras.camera3D, cameras.cameraUI, applyCanvasBounds, out screenSpacePosition, out uiPosition);
    }

    /// <summary>
    /// Projects a world point into the local space of a rectangle on one of the program's overlay canvases, which are
    /// drawn in screen space: without a UI camera the screen point is the canvas point. The city's radial menu needs
    /// it, since a projection that waits for a UI camera left the menu at the canvas origin, the middle of the screen,
    /// whatever structure was tapped.
    /// </summary>
    public static bool WorldToOverlayPosition(Vector3 worldPosition, RectTransform rect, UIPositioningCameras cameras, out Vector2 uiPosition)
    {
        if (CanvasScene(true) == null)
        {
            return Fail(out _, out uiPosition);
        }

        return Project(worldPosition, rect, cameras.camera3D, cameras.cameraUI, null, out _, out uiPosition, overlayWithoutUICamera: true);
    }

    /// <summary>Projects a point of the battle onto the battle or tutorial scene's canvas.</summary>
    public static bool MinigameWorldToUIPosition(Vector3 worldPosition, Func<Vector2, Vector2>? applyCanvasBounds,
        out Vector2 screenSpacePosition, out Vector2 uiPosition)
    {
        CoreCanvasScene? scene = CanvasScene(false);
        if (scene == null || Instance?.minigameBattleCamera is not { } battle)
        {
            LogUtils.LogWarning(OtherSceneWarning);
            return Fail(out screenSpacePosition, out uiPosition);
        }

        if (scene.GetState() is not (SceneState.Minigame or SceneState.Tutorial) || scene.GetCanvasChildTransform() is not RectTransform rect)
        {
            return Fail(out screenSpacePosition, out uiPosition);
        }

        // The program's canvases are overlays, drawn in screen space: without a UI camera the screen point is the canvas point.
        return Project(worldPosition, rect, battle, Instance.uiCamera, applyCanvasBounds, out screenSpacePosition, out uiPosition, overlayWithoutUICamera: true);
    }

    /// <summary>Sets the depth-texture mode of every registered camera.</summary>
    public void SetCameraDepthTextureMode(DepthTextureMode mode)
    {
        foreach (EngineCamera camera in cameras)
        {
            camera.DepthTextureMode = mode;
        }
    }

    /// <summary>Logs every registered camera's depth-texture mode.</summary>
    public void GetCameraDepthTextureModes()
    {
        LogUtils.Log("CameraManager.GetCameraDepthTextureMode");
        foreach (EngineCamera camera in cameras)
        {
            LogUtils.Log($" - camera [{camera.SceneObject.Name}]: depthTextureMode [{camera.DepthTextureMode}]");
        }
    }

    public void HideCullingLayer(CamType camType, int layerMask)
    {
        if (CullingCamera(camType) is { } camera)
        {
            camera.CullingMask &= ~layerMask;
        }
    }

    public void ShowCullingLayer(CamType camType, int layerMask)
    {
        if (CullingCamera(camType) is { } camera)
        {
            camera.CullingMask |= layerMask;
        }
    }

    public void HideCullingLayer(CamType camType, string layerName)
    {
        int mask = LayerMask.GetMask(layerName);
        if (mask != 0)
        {
            HideCullingLayer(camType, mask);
        }
    }

    public void ShowCullingLayer(CamType camType, string layerName)
    {
        int mask = LayerMask.GetMask(layerName);
        if (mask != 0)
        {
            ShowCullingLayer(camType, mask);
        }
    }

    private static CoreCanvasScene? CanvasScene(bool warn)
    {
        if (Instance == null)
        {
            return null;
        }

        if (GameClient.GetManager()?.GetSceneManager().GetScene() is CoreCanvasScene scene)
        {
            return scene;
        }

        if (warn)
        {
            LogUtils.LogWarning(OtherSceneWarning);
        }

        return null;
    }

    private static bool Project(Vector3 worldPosition, RectTransform rect, EngineCamera? camera3D, EngineCamera? cameraUI,
        Func<Vector2, Vector2>? applyCanvasBounds, out Vector2 screenSpacePosition, out Vector2 uiPosition, bool overlayWithoutUICamera = false)
    {
        if (camera3D == null || (cameraUI == null && !overlayWithoutUICamera))
        {
            return Fail(out screenSpacePosition, out uiPosition);
        }

        Vector3 screen = camera3D.WorldToScreenPoint(worldPosition);
        screenSpacePosition = new Vector2(screen.X, screen.Y);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, screenSpacePosition, cameraUI, out uiPosition);
        if (applyCanvasBounds != null)
        {
            uiPosition = applyCanvasBounds(uiPosition);
        }

        return true;
    }

    private static bool Fail(out Vector2 screenSpacePosition, out Vector2 uiPosition)
    {
        screenSpacePosition = Vector2.Zero;
        uiPosition = Vector2.Zero;
        return false;
    }

    private EngineCamera? CullingCamera(CamType camType) => camType is >= CamType.World and <= CamType.Tutorial ? GetCameraByType(camType) : null;
}
