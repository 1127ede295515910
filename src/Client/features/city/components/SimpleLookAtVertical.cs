using System.Numerics;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using EngineCamera = Zorvikar.Engine.Rendering.Camera;

namespace Zorvikar.Client.Features.City.Components;

/// <summary>Turns its node about the vertical axis only, to face the active camera; asks for one every frame until there is one.</summary>
public sealed class SimpleLookAtVertical : Component
{
    public SceneObject? lookAtCamera;

    private bool waitingForManager;

    /// <summary>Takes the active camera once the camera manager exists, now or when it is made.</summary>
    public void SetLookAtCamera()
    {
        if (waitingForManager)
        {
            return;
        }

        waitingForManager = true;
        CameraManager.OnManagerInit(_ =>
        {
            waitingForManager = false;
            if (EngineObject.IsAlive(this) && EngineCamera.Main is { } camera)
            {
                lookAtCamera = camera.SceneObject;
            }
        });
    }

    protected override void Start() => SetLookAtCamera();

    protected override void Update()
    {
        if (lookAtCamera is null || !EngineObject.IsAlive(lookAtCamera))
        {
            SetLookAtCamera();
            return;
        }

        var camera = lookAtCamera.Transform.Position;
        Transform.LookAt(new Vector3(camera.X, Transform.Position.Y, camera.Z));
    }
}
