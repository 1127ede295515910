namespace Zorvikar.Client.Ui.Hud.Camera;

/// <summary>A callback waiting for the scene's camera manager.</summary>
public delegate void CameraManagerInit(CameraManager cameraManager);
