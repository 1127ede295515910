using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Graphics.Lighting;
using Zorvikar.Client.Features.Graphics.Settings;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.Graphics.Environments;

/// <summary>A small 3D backdrop with its own camera, shown far from the playing field to celebrate an unlock.</summary>
public class SceneEnvironment : Component
{
    public Camera? sceneCamera;

    public SceneEnvironmentType environmentType;

    public event Action<SceneEnvironment>? OnSceneReady;

    public event Action<SceneEnvironment>? OnSceneClosed;

    public virtual Camera? GetActiveCamera() => sceneCamera;

    /// <summary>Puts the regular view back; the base only tells that the scene closed.</summary>
    public virtual void Restore() => OnSceneClosed?.Invoke(this);

    public void Ready() => OnSceneReady?.Invoke(this);

    /// <summary>
    /// Takes the view: the regular camera on (or, with none of them on, the one given back last time) and the
    /// interface camera go off, the scene camera becomes the custom one under the unlock lighting. Returns the camera
    /// to give the view back to.
    /// </summary>
    protected CamType TakeView(CamType lastCameraType)
    {
        var cameras = CameraManager.Instance;
        var active = cameras?.GetActiveCameraType() ?? CamType.Default;
        if (active != CamType.Default)
        {
            lastCameraType = active;
            cameras?.GetCameraByType(active)?.SceneObject.SetActive(false);
        }
        else if (lastCameraType != CamType.Default)
        {
            cameras?.GetCameraByType(lastCameraType)?.SceneObject.SetActive(false);
        }

        cameras?.uiCamera?.SceneObject.SetActive(false);
        var shadowDistance = GameGraphicsManager.Instance?.defaultDistanceMax ?? 0f;
        cameras?.SetCustomActiveCamera(sceneCamera, shadowDistance, shadowDistance, true);
        return lastCameraType;
    }

    /// <summary>The regular camera and the interface camera get the view back.</summary>
    protected static void GiveViewBack(CamType lastCameraType)
    {
        var cameras = CameraManager.Instance;
        if (lastCameraType != CamType.Default)
        {
            cameras?.SetActiveCamera(lastCameraType);
        }

        cameras?.uiCamera?.SceneObject.SetActive(true);
    }

    protected static void SetUnlockLighting() =>
        LightingManager.Instance?.GetDayCycleManager()?.SetLightingWeatherOverride(DayCycleOverrideDefines.DayCycle_Override_Carrier_Unlock, true);
}
