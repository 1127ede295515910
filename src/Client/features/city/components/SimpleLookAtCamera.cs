using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using EngineCamera = Zorvikar.Engine.Rendering.Camera;

namespace Zorvikar.Client.Features.City.Components;

/// <summary>Turns its node every frame to face the camera that was active when it started.</summary>
public sealed class SimpleLookAtCamera : Component
{
    public SceneObject? lookAtCamera;

    protected override void Start()
    {
        if (CameraManager.Instance is not null)
        {
            lookAtCamera = EngineCamera.Main?.SceneObject;
        }
    }

    protected override void Update()
    {
        if (lookAtCamera is not null && EngineObject.IsAlive(lookAtCamera))
        {
            Transform.LookAt(lookAtCamera.Transform);
        }
    }
}
