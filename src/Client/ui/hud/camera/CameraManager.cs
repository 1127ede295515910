using Zorvikar.Client.Features.Graphics.Audio;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Hud.Camera;

/// <summary>The scene's cameras by kind, which one is active, and the event when that changes.</summary>
public sealed class CameraManager : Component
{
    private static CameraManager? instance;
    private static Action<CameraManager>? waiting;
    private readonly Dictionary<CamType, ZorvikCameraController> controllers = [];
    private CamType activeType = CamType.Default;

    public event CameraSetHandler? CameraSet;

    public static CameraManager? Instance => EngineObject.IsAlive(instance) ? instance : null;

    /// <summary>Runs the callback now when the manager exists, else once when it is created.</summary>
    public static void OnManagerInit(Action<CameraManager> callback)
    {
        if (Instance is { } manager)
        {
            callback(manager);
            return;
        }

        waiting += callback;
    }

    public CamType GetActiveCameraType() => activeType;

    /// <summary>The controller of the active camera, or null.</summary>
    public ZorvikCameraController? GetActiveController() => controllers.GetValueOrDefault(activeType);

    /// <summary>The controller of the camera of that kind, or null.</summary>
    public ZorvikCameraController? GetController(CamType type) => controllers.GetValueOrDefault(type);

    /// <summary>Gives a view's camera kind its controller (the world and city views have one).</summary>
    public void SetController(CamType type, ZorvikCameraController controller) => controllers[type] = controller;

    /// <summary>The camera of a view's controller of that kind, or null.</summary>
    public Engine.Rendering.Camera? GetCameraByType(CamType type) =>
        controllers.GetValueOrDefault(type) is { } controller && EngineObject.IsAlive(controller)
            ? controller.SceneObject.GetComponent<Engine.Rendering.Camera>()
            : null;

    /// <summary>Asks every view camera for the depth texture, or for none.</summary>
    public void SetCameraDepthTextureMode(Engine.Rendering.DepthTextureMode mode)
    {
        foreach (var type in controllers.Keys)
        {
            if (GetCameraByType(type) is { } camera)
            {
                camera.DepthTextureMode = mode;
            }
        }
    }

    /// <summary>Sets the day cycle's clear colour on the active camera when it is the world or the city camera.</summary>
    public void SetDaycycleBackgroundColor(Engine.Color color)
    {
        if (activeType is CamType.World or CamType.City && GetCameraByType(activeType) is { } camera)
        {
            camera.BackgroundColor = color;
        }
    }

    /// <summary>Makes the camera of that kind the active one and announces it.</summary>
    public void SetActiveCamera(CamType type)
    {
        activeType = type;
        CameraSet?.Invoke(null, type);
    }

    protected override void Awake()
    {
        if (Instance is not null && instance != this)
        {
            Destroy(SceneObject);
            return;
        }

        instance = this;
        var callbacks = waiting;
        waiting = null;
        callbacks?.Invoke(this);
    }

    protected override void Start()
    {
        if (instance != this)
        {
            return;
        }

        if (SoundManager.Instance is { } sound)
        {
            sound.SetCameraListeners(this);
        }
        else
        {
            LogUtils.LogError("SoundManager instance is null!");
        }
    }

    protected override void OnDestroy()
    {
        if (instance != this)
        {
            return;
        }

        SoundManager.Instance?.UnsetCameraListeners(this);
        instance = null;
    }
}
