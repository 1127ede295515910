using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Hud.Particles;

/// <summary>Keeps an object readable as its camera zooms: its base scale when near, grown by the zoom range's ratio when far.</summary>
public sealed class ScaleToCameraZoom : Component
{
    public CamType camType;
    public float baseScale = 1f;
    public bool scale3D;
    public Zorvikar.Engine.Rendering.Camera? cam;
    public ZorvikCameraController? camController;

    private bool subscribed;

    /// <summary>Which camera to follow and the scale at the nearest zoom; called before the component starts.</summary>
    public void Init(CamType camType, float baseScale)
    {
        this.camType = camType;
        this.baseScale = baseScale;
    }

    public void OnCameraZoomed()
    {
        if (camController is not { } controller)
        {
            return;
        }

        float t = Math.Clamp(controller.actualZoomLevel, 0f, 1f);
        float ratio = (controller.maxZoom - controller.zoomElasticRangeMax) / (controller.minZoom + controller.zoomElasticRangeMin);
        float s = baseScale + (((baseScale * ratio) - baseScale) * t);
        Transform.LocalScale = scale3D ? new Vector3(s) : new Vector3(s, s, 1f);
    }

    protected override void Start()
    {
        cam = CameraManager.Instance?.GetCameraByType(camType);
        camController = CameraManager.Instance?.GetController(camType);
        Follow();
    }

    protected override void OnEnable()
    {
        // The first enable comes before the start has found the controller; the start follows then.
        Follow();
    }

    protected override void OnDisable()
    {
        if (subscribed && camController is not null)
        {
            camController.CameraZoomed -= OnCameraZoomed;
        }

        subscribed = false;
    }

    private void Follow()
    {
        if (camController is null || subscribed)
        {
            return;
        }

        camController.CameraZoomed += OnCameraZoomed;
        subscribed = true;
        OnCameraZoomed();
    }
}
