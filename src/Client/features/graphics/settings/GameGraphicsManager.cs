/*
 * Sets the engine's shadow distance and the sun's shadow bias to suit the active camera. Awake
 * registers the single instance and listens for a session; OnSessionInit then attaches to the
 * camera manager and the zooming controllers. From there OnCameraSet chooses a distance range or a
 * fixed distance for each new camera, and OnCameraZoomed moves within the range. The player's
 * factor arrives through SetShadowDistanceScalar, which replays the camera setup. What was
 * attached is kept in fields so that it can be detached from the same objects.
 */
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Features.Graphics.Lighting;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.Graphics.Settings;

/// <summary>
/// Fits the shadows to what the active camera shows: the engine's shadow distance and the sun's bias follow the city
/// and world cameras' zoom, fixed views get fixed distances, and the battle view asks for cascades.
/// </summary>
public sealed class GameGraphicsManager : Component
{
    private static readonly ContextLocal<GameGraphicsManager?> instance = new();

    public float cityShadowDistanceMin = 100f;
    public float cityShadowDistanceMax = 500f;
    public float worldShadowDistanceMin = 100f;
    public float worldShadowDistanceMax = 500f;
    public float defaultDistanceMin = 60f;
    public float defaultDistanceMax = 150f;
    public float tutorialDistanceMin = 100f;
    public float tutorialDistanceMax = 500f;
    public float lightShadowBiasMin = 0.2f;
    public float lightShadowBiasMax = 0.4f;
    /// <summary>
    /// Multiplies the far distance only; the near distance is a floor it cannot undercut.
    /// </summary>
    public float shadowDistanceScalar = 1f;
    /// <summary>
    /// The range in force, written by OnCameraSet for the world, city and tutorial cameras; the
    /// other types leave it as it was.
    /// </summary>
    public float shadowMinDistance;
    public float shadowMaxDistance;
    public ZorvikCameraController? activeCamController;

    /// <summary>
    /// The manager actually attached to, kept so that RemoveListeners detaches from that one even
    /// if CameraManager.Instance has changed since.
    /// </summary>
    private CameraManager? listenedManager;
    private readonly List<ZorvikCameraController> zoomSources = [];
    private GameManager? sessionSource;

    public static GameGraphicsManager? Instance => EngineObject.IsAlive(instance.Value) ? instance.Value : null;

    public void OnSessionInit(IGameSession? session)
    {
        if (session is null)
        {
            LogUtils.LogError("GameSession not set");
        }

        CameraManager.OnManagerInit(_ =>
        {
            // Removing first keeps a further session from attaching the same handlers twice, which
            // would run them twice per event.
            RemoveListeners();
            AddListeners();
        });
        // Brings in the stored distance option. It comes back through SetShadowDistanceScalar,
        // which also sets up the camera already active.
        GraphicsManager.OnManagerInit(graphics => graphics.SetShadowDistance());
    }

    public void OnCameraSet(Camera? camera, CamType camType)
    {
        // Null when there is no camera or it carries no controller; OnCameraZoomed then works with
        // zoom 0.
        activeCamController = camera?.SceneObject.GetComponent<ZorvikCameraController>();
        switch (camType)
        {
            case CamType.World:
                shadowMinDistance = worldShadowDistanceMin;
                shadowMaxDistance = worldShadowDistanceMax;
                OnCameraZoomed();
                break;
            case CamType.City:
                shadowMinDistance = cityShadowDistanceMin;
                shadowMaxDistance = cityShadowDistanceMax;
                OnCameraZoomed();
                break;
            case CamType.Minigame_Battle:
                SetShadowDistance(defaultDistanceMin, defaultDistanceMax);
                break;
            case CamType.Tutorial:
                shadowMinDistance = tutorialDistanceMin;
                shadowMaxDistance = tutorialDistanceMax;
                // Zoom 1 takes the far end at once: with the default range and a factor of 0.4
                // that is max(100, 200) = 200. The bias goes to its maximum to match.
                QualitySettings.Current.ShadowDistance = AdjustShadowDistance(1f);
                SetSunBias(lightShadowBiasMax);
                break;
            // A custom camera keeps the distance and bias that the previous one left.
            case CamType.Custom:
                break;
            default:
                // This overload ignores the player's factor, so the distance is defaultDistanceMax
                // under any option.
                SetShadowDistance(defaultDistanceMax);
                break;
        }

        GraphicsManager.OnManagerInit(graphics => graphics.SetShadowCascades(UseShadowCascades()));
    }

    public void OnCameraZoomed()
    {
        // Without a controller, or with a range of no width, zoom 0 gives the near distance and
        // the smallest bias.
        var zoom = activeCamController != null && shadowMinDistance != shadowMaxDistance ? activeCamController.GetActualZoomLevel() : 0f;
        QualitySettings.Current.ShadowDistance = AdjustShadowDistance(zoom);
        AdjustLightShadowBias(zoom);
    }

    public float AdjustShadowDistance(float zoomLevel)
    {
        var t = Math.Clamp(zoomLevel, 0f, 1f);
        // Max keeps the far end from dropping below the near end under a small factor. With 100 to
        // 500 and a factor of 0.7, far is 350, and zoom 0.5 gives 225.
        var far = MathF.Max(shadowMinDistance, shadowMaxDistance * shadowDistanceScalar);
        return shadowMinDistance + (t * (far - shadowMinDistance));
    }

    public void AdjustLightShadowBias(float zoomLevel)
    {
        // The bias grows with the zoom as the distance does; with the defaults, zoom 0.5 gives
        // 0.3.
        var t = Math.Clamp(zoomLevel, 0f, 1f);
        SetSunBias(lightShadowBiasMin + (t * (lightShadowBiasMax - lightShadowBiasMin)));
    }

    public void SetShadowDistance(float minDistance, float maxDistance)
    {
        // With the default 60 and 150, a factor of 0.7 gives 105, while a factor of 0.2 would give
        // 30 and is raised to 60.
        QualitySettings.Current.ShadowDistance = MathF.Max(minDistance, shadowDistanceScalar * maxDistance);
        SetSunBias(lightShadowBiasMin);
    }

    public void SetShadowDistance(float distance)
    {
        QualitySettings.Current.ShadowDistance = distance;
        SetSunBias(lightShadowBiasMin);
    }

    /// <summary>The player's factor on the far end; shown at once on the active camera.</summary>
    public void SetShadowDistanceScalar(float value) => CameraManager.OnManagerInit(cameras =>
    {
        // The factor must be stored before OnCameraSet runs, because the distances are computed
        // from it there.
        shadowDistanceScalar = value;
        var camera = cameras.GetActiveCamera();
        OnCameraSet(camera, cameras.GetCameraType(camera));
    });

    public bool UseShadowCascades() =>
        CameraManager.Instance is { } cameras && cameras.GetCameraType(cameras.GetActiveCamera()) == CamType.Minigame_Battle;

    /// <summary>Nothing to apply: the shadows follow the camera.</summary>
    public void ApplyGraphicsSettings()
    {
    }

    public void AddListeners()
    {
        if (CameraManager.Instance is not { } cameras)
        {
            return;
        }

        listenedManager = cameras;
        cameras.CameraSet += OnCameraSet;
        // These two cameras take their distance from the zoom; a type without a controller is
        // skipped, and each one attached is remembered for removal.
        foreach (var type in (ReadOnlySpan<CamType>)[CamType.City, CamType.World])
        {
            if (cameras.GetController(type) is { } controller)
            {
                controller.CameraZoomed += OnCameraZoomed;
                zoomSources.Add(controller);
            }
        }
    }

    public void RemoveListeners()
    {
        if (listenedManager is not null)
        {
            listenedManager.CameraSet -= OnCameraSet;
            listenedManager = null;
        }

        foreach (var controller in zoomSources)
        {
            controller.CameraZoomed -= OnCameraZoomed;
        }

        zoomSources.Clear();
    }

    protected override void Awake()
    {
        // A duplicate leaves before it registers or listens for sessions.
        if (Instance is not null && instance.Value != this)
        {
            Destroy(SceneObject);
            return;
        }

        instance.Value = this;
        DontDestroyOnLoad(SceneObject);
        if (GameClient.GetManager() is GameManager manager)
        {
            sessionSource = manager;
            manager.OnSessionInitEvent += OnSessionInit;
            // A session that already exists at this point is handled directly, since its event may
            // have been raised before the subscription.
            if (manager.GetGameSession() is { } session)
            {
                OnSessionInit(session);
            }
        }
    }

    protected override void OnDestroy()
    {
        RemoveListeners();
        if (sessionSource is not null)
        {
            sessionSource.OnSessionInitEvent -= OnSessionInit;
            sessionSource = null;
        }

        if (instance.Value == this)
        {
            instance.Value = null;
        }
    }

    private static void SetSunBias(float bias)
    {
        // Without a lighting manager, a sun or its light, the bias stays unset and the distance
        // change still holds.
        if (LightingManager.Instance is { } lighting && lighting.sunLight?.GetLight() is { } sun)
        {
            sun.ShadowBias = bias;
        }
    }
}
