using Zorvikar.Client.Assets.Scenes;

namespace Zorvikar.Client.Ui.Hud.Camera;

/// <summary>Raised when a camera becomes the active one.</summary>
public delegate void CameraSetHandler(Engine.Rendering.Camera? camera, CamType camType);
