using System.Numerics;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using EngineCamera = Zorvikar.Engine.Rendering.Camera;

namespace Zorvikar.Client.Ui.Hud.Camera;

/// <summary>The camera that draws the current scene's 3D view, and the viewport points a camera focuses on.</summary>
public static class ZorvikCameraUtils
{
    /// <summary>Where a structure is framed while its upgrade window is open (viewport units from the bottom left).</summary>
    public static readonly Vector3 upgradeFocus = new(0.3f, 0.5f, 1f);

    /// <summary>The middle of the view, one unit in front of the camera.</summary>
    public static readonly Vector3 centerFocus = new(0.5f, 0.5f, 1f);

    public static Vector3 GetViewportCenterPoint() => centerFocus;

    public static Vector3 GetUpgradeViewportFocusPoint() => upgradeFocus;

    /// <summary>
    /// The 3D camera of the current scene's kind; null without a current scene. A scene composed without a
    /// camera manager draws through the engine's main camera, so that camera is the answer there.
    /// </summary>
    public static EngineCamera? GetCurrent3DCamera()
    {
        if (CameraManager.Instance is not { } cameras)
        {
            return Zorvikar.Engine.EngineLoop.Current == null ? null : EngineCamera.Main;
        }

        if (GameClient.GetManager()?.GetSceneManager().GetScene() is not { } scene)
        {
            return null;
        }

        return scene.GetState() switch
        {
            SceneState.Game => cameras.cityCamera,
            SceneState.Minigame => cameras.minigameBattleCamera,
            SceneState.World => cameras.worldCamera,
            SceneState.Tutorial => cameras.tutorialCamera,
            _ => null,
        };
    }
}
