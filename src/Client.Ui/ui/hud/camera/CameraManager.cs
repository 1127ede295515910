using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Graphics;
using Zorvikar.Engine;
using Zorvikar.Engine.Audio;
using EngineCamera = Zorvikar.Engine.Rendering.Camera;

namespace Zorvikar.Client.Ui.Hud.Camera;

/// <summary>
/// Every camera of the game scene, with exactly one 3D camera switched on at a time; which one is active,
/// its controller, and the world camera's position and frustum once a frame for the world map's culling.
/// </summary>
public sealed partial class CameraManager : Component
{
    private static readonly ContextLocal<CameraManager?> instance = new();
    // Each client's own, as its manager is: another client's manager must not answer what waits for this one's.
    private static readonly ContextLocal<CameraManagerInit?> onCameraManagerInitEvent = new();
    // The client's sound manager, which outlives every scene's camera manager.
    private static readonly ContextLocal<ICameraListeners?> listeners = new();

    public EngineCamera? worldCamera;
    public EngineCamera? cityCamera;
    public EngineCamera? minigameSelectCamera;
    public EngineCamera? minigameBattleCamera;
    public EngineCamera? tutorialCamera;
    public EngineCamera? uiCamera;

    private Zorvikar.Engine.Ui.ICanvasCamera? uiCanvasCamera;

    /// <summary>The camera the heads-up display's canvases are seen through: the UI camera unless another is given; none for overlay canvases.</summary>
    public Zorvikar.Engine.Ui.ICanvasCamera? UICamera
    {
        get => uiCanvasCamera ?? uiCamera;
        set => uiCanvasCamera = value;
    }

    /// <summary>The last camera made active as <see cref="CamType.Custom"/>; null until then.</summary>
    public EngineCamera? customCamera;

    /// <summary>Heard while no 3D camera is on; switched off whenever a camera is made active.</summary>
    public AudioListener? uiAudioListener;

    /// <summary>The world camera's position, refreshed every frame.</summary>
    public Vector3 worldCameraPosition;

    /// <summary>The world camera's frustum planes, refreshed in place every frame.</summary>
    public readonly Zorvikar.Engine.Rendering.Plane[] worldCameraPlanes = new Zorvikar.Engine.Rendering.Plane[6];

    private readonly List<EngineCamera> cameras = new(5);

    public event CameraSetHandler? CameraSet;

    /// <summary>Callbacks waiting for a manager; run once, in the order they were added, when one is created.</summary>
    public static event CameraManagerInit? OnCameraManagerInitEvent
    {
        add => onCameraManagerInitEvent.Value += value;
        remove => onCameraManagerInitEvent.Value -= value;
    }

    /// <summary>
    /// Whether this manager stands in for a view that has none (a battle's stage): a scene's own manager made while it
    /// lives takes its place, so that a scene loaded before the stand-in's scene is gone keeps its cameras.
    /// </summary>
    public bool standIn;

    /// <summary>Makes <paramref name="following"/> what every camera manager of this client sets on when it starts; null for none.</summary>
    public static void SetListeners(ICameraListeners? following) => listeners.Value = following;

    /// <summary>Takes <paramref name="following"/> off, unless another has taken its place.</summary>
    public static void ClearListeners(ICameraListeners following)
    {
        if (ReferenceEquals(listeners.Value, following))
        {
            listeners.Value = null;
        }
    }

    public static CameraManager? Instance
    {
        get => EngineObject.IsAlive(instance.Value) ? instance.Value : null;
        private set
        {
            instance.Value = value;
            if (value == null)
            {
                return;
            }

            CameraManagerInit? waiting = onCameraManagerInitEvent.Value;
            onCameraManagerInitEvent.Value = null;
            waiting?.Invoke(value);
        }
    }

    /// <summary>Runs the callback now when the manager exists, else once when it is created.</summary>
    public static void OnManagerInit(CameraManagerInit initDelegate)
    {
        if (Instance is { } manager)
        {
            initDelegate(manager);
            return;
        }

        onCameraManagerInitEvent.Value += initDelegate;
    }

    /// <summary>
    /// Gives a view's camera kind the controller's camera, for scenes composed in code; the controller's node
    /// gets a camera when it has none.
    /// </summary>
    public void SetController(CamType type, ZorvikCameraController controller)
    {
        EngineCamera camera = controller.SceneObject.GetComponent<EngineCamera>() ?? controller.SceneObject.AddComponent<EngineCamera>();
        switch (type)
        {
            case CamType.World:
                worldCamera = camera;
                break;
            case CamType.City:
                cityCamera = camera;
                break;
            case CamType.Minigame_Select:
                minigameSelectCamera = camera;
                break;
            case CamType.Minigame_Battle:
                minigameBattleCamera = camera;
                break;
            case CamType.Tutorial:
                tutorialCamera = camera;
                break;
            case CamType.UI:
                uiCamera = camera;
                return;
            default:
                return;
        }

        RegisterCameras();
    }

    /// <summary>The controller on the camera of that kind, or null.</summary>
    public ZorvikCameraController? GetController(CamType type) => GetCameraByType(type)?.SceneObject.GetComponent<ZorvikCameraController>();

    /// <summary>Switches the camera on and every other 3D camera off, then announces it.</summary>
    public void SetActiveCamera(EngineCamera? camera, CamType camType)
    {
        foreach (EngineCamera registered in cameras)
        {
            registered.SceneObject.SetActive(ReferenceEquals(registered, camera));
        }

        if (customCamera != null && !customCamera.IsDestroyed)
        {
            customCamera.SceneObject.SetActive(false);
        }

        if (camType == CamType.Custom)
        {
            customCamera = camera;
        }

        if (camera == null)
        {
            return;
        }

        if (!camera.SceneObject.ActiveSelf)
        {
            camera.SceneObject.SetActive(true);
        }

        if (uiAudioListener is { Enabled: true })
        {
            uiAudioListener.Enabled = false;
        }

        CameraSet?.Invoke(camera, camType);
    }

    public void SetActiveCamera(EngineCamera? camera) => SetActiveCamera(camera, GetCameraType(camera));

    public void SetActiveCamera(CamType cameraType) => SetActiveCamera(GetCameraByType(cameraType), cameraType);

    public void SetCityCamera() => SetActiveCamera(cityCamera, GetCameraType(cityCamera));

    public void SetWorldCamera() => SetActiveCamera(worldCamera, GetCameraType(worldCamera));

    public void SetMinigameBattleCamera() => SetActiveCamera(minigameBattleCamera, GetCameraType(minigameBattleCamera));

    public void SetTutorialCamera() => SetActiveCamera(tutorialCamera, GetCameraType(tutorialCamera));

    public void SetMinigameSelectCamera(EngineCamera? camera) => SetActiveCamera(camera, CamType.Minigame_Select);

    /// <summary>Makes a 3D panel's own camera the active one.</summary>
    public void SetCustomActiveCamera(EngineCamera? camera, float shadowMinDistance, float shadowMaxDistance, bool useShadowCascades) =>
        SetActiveCamera(camera, CamType.Custom);

    /// <summary>Switches every registered camera off; only the interface's listener is heard.</summary>
    public void DisableAllCameras()
    {
        foreach (EngineCamera camera in cameras)
        {
            camera.SceneObject.SetActive(false);
        }

        if (uiAudioListener != null)
        {
            uiAudioListener.Enabled = true;
        }
    }

    /// <summary>The city camera in the city and the tutorial, the world camera in every other view.</summary>
    public void SetCameraFromHudState()
    {
        if (HudStateManager.Instance is not { } states)
        {
            return;
        }

        if (states.GetState() is HudState.PlayerBase or HudState.Tutorial)
        {
            SetCityCamera();
        }
        else
        {
            SetWorldCamera();
        }
    }

    /// <summary>The first registered camera that is on; else the engine's main camera.</summary>
    public EngineCamera? GetActiveCamera()
    {
        foreach (EngineCamera camera in cameras)
        {
            if (IsOn(camera))
            {
                return camera;
            }
        }

        return EngineCamera.Main;
    }

    /// <summary>The controller of the first registered camera that is on and carries one, or null.</summary>
    public ZorvikCameraController? GetActiveController()
    {
        foreach (EngineCamera camera in cameras)
        {
            if (IsOn(camera) && camera.SceneObject.GetComponent<ZorvikCameraController>() is { } controller)
            {
                return controller;
            }
        }

        return null;
    }

    public CamType GetCameraType(EngineCamera? camera)
    {
        if (camera == null)
        {
            return CamType.Default;
        }

        if (ReferenceEquals(camera, worldCamera))
        {
            return CamType.World;
        }

        if (ReferenceEquals(camera, cityCamera))
        {
            return CamType.City;
        }

        if (ReferenceEquals(camera, minigameSelectCamera))
        {
            return CamType.Minigame_Select;
        }

        if (ReferenceEquals(camera, minigameBattleCamera))
        {
            return CamType.Minigame_Battle;
        }

        if (ReferenceEquals(camera, tutorialCamera))
        {
            return CamType.Tutorial;
        }

        return ReferenceEquals(camera, uiCamera) ? CamType.UI : CamType.Default;
    }

    public CamType GetActiveCameraType() => GetCameraType(GetActiveCamera());

    /// <summary>The camera of a kind; null for <see cref="CamType.Default"/> and <see cref="CamType.Custom"/>.</summary>
    public EngineCamera? GetCameraByType(CamType type) => type switch
    {
        CamType.World => worldCamera,
        CamType.City => cityCamera,
        CamType.UI => uiCamera,
        CamType.Minigame_Select => minigameSelectCamera,
        CamType.Minigame_Battle => minigameBattleCamera,
        CamType.Tutorial => tutorialCamera,
        _ => null,
    };

    /// <summary>The day cycle's sky colour, for the world and city cameras only.</summary>
    public void SetDaycycleBackgroundColor(Color color)
    {
        EngineCamera? active = GetActiveCamera();
        if (active != null && GetCameraType(active) is CamType.World or CamType.City)
        {
            active.BackgroundColor = color;
        }
    }

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            // A stand-in made for a view without cameras of its own gives way to a scene's own manager; a second
            // scene manager goes.
            if (!other.standIn)
            {
                Destroy(SceneObject);
                return;
            }

            Destroy(other.SceneObject);
        }

        RegisterCameras();
        Instance = this;
    }

    protected override void Start()
    {
        if (instance.Value != this)
        {
            return;
        }

        if (listeners.Value is { } following)
        {
            following.SetCameraListeners(this);
        }
        else
        {
            LogUtils.LogError("No sound manager follows the cameras");
        }
    }

    protected override void Update()
    {
        if (worldCamera == null || worldCamera.IsDestroyed)
        {
            return;
        }

        worldCameraPosition = worldCamera.Transform.Position;
        worldCamera.CalculateFrustumPlanes(worldCameraPlanes);
    }

    protected override void OnDestroy()
    {
        if (instance.Value != this)
        {
            return;
        }

        listeners.Value?.UnsetCameraListeners(this);
        instance.Value = null;
    }

    private static bool IsOn(EngineCamera camera) => !camera.IsDestroyed && camera.SceneObject.ActiveInHierarchy && camera.Enabled;

    private void RegisterCameras()
    {
        cameras.Clear();
        foreach (EngineCamera? camera in new[] { worldCamera, cityCamera, minigameSelectCamera, minigameBattleCamera, tutorialCamera })
        {
            if (camera != null && !cameras.Contains(camera))
            {
                cameras.Add(camera);
            }
        }
    }
}
