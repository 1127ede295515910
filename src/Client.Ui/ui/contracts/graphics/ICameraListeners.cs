using Zorvikar.Client.Ui.Hud.Camera;

namespace Zorvikar.Client.Ui.Contracts.Graphics;

/// <summary>
/// What follows the game scene's cameras from outside the HUD (the world sound fades on a change of view and follows
/// the zoom): a camera manager sets it on once it has started and off when it goes.
/// </summary>
public interface ICameraListeners
{
    void SetCameraListeners(CameraManager cameraManager);

    void UnsetCameraListeners(CameraManager cameraManager);
}
