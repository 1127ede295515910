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

    /// <summary>The camera the heads-up display's canvases are seen through; none for overlay canvases.</summary>
    public Zorvikar.Engine.Ui.ICanvasCamera? UICamera { get; set; }

    public CamType GetActiveCameraType() => activeType;

    /// <summary>The controller of the active camera, or null.</summary>
    public ZorvikCameraController? GetActiveController() => controllers.GetValueOrDefault(activeType);

    /// <summary>The controller of the camera of that kind, or null.</summary>
    public ZorvikCameraController? GetController(CamType type) => controllers.GetValueOrDefault(type);

    /// <summary>Gives a view's camera kind its controller (the world and city views have one).</summary>
    public void SetController(CamType type, ZorvikCameraController controller) => controllers[type] = controller;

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
