using Zorvikar.Engine;
using EngineCamera = Zorvikar.Engine.Rendering.Camera;

namespace Zorvikar.Client.Ui.Hud.Particles;

/// <summary>Turns its object towards a camera after every frame's updates: facing it whole, or only about the vertical axis.</summary>
public sealed class Billboard : Component
{
    public enum BillboardType
    {
        Forward = 0,
        Vertical = 1,
    }

    public BillboardType billboardType;

    /// <summary>The camera to face; the main camera when none.</summary>
    public EngineCamera? cameraOverride;

    public void SetTransform(EngineCamera camera)
    {
        if (billboardType == BillboardType.Vertical)
        {
            Transform.EulerAngles = new System.Numerics.Vector3(0f, camera.Transform.EulerAngles.Y, 0f);
            return;
        }

        Transform.Forward = camera.Transform.Forward;
    }

    protected override void LateUpdate()
    {
        if ((EngineObject.IsAlive(cameraOverride) ? cameraOverride : EngineCamera.Main) is { } camera)
        {
            SetTransform(camera);
        }
    }
}
