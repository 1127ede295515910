/*
 * Runs the life of the lighting hub and its regular tick. Awake publishes the instance and creates
 * the day-cycle manager, Start attaches the listeners, and Init follows at the end of the frame to
 * connect the sun, find the weather managers, apply the first biome and load the saved settings.
 * After that, UpdateTick advances the clock-driven modes and lets DynamicWeatherStep switch
 * dynamic weather on and off. OnDestroy releases the events, tweens and instance. Most public
 * methods forward to the day-cycle manager, so they need Awake to have run.
 */
using System.Collections;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Graphics.Settings;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Graphics.Lighting;

/// <summary>
/// The scene's hub for light and weather: owns and ticks the day-cycle manager, picks the preset from the biome under
/// the camera or a view's override, holds the sun and the lightning flash, and drives dynamic weather, wetness and
/// lightning.
/// </summary>
public sealed partial class LightingManager : Component
{
    public const float WorldBiomeUpdateTickTime = 0.5f;
    public const float WetnessBlendTickTime = 0.25f;
    public const float WetnessBlendTickAmountIn = 0.02f;
    public const float WetnessBlendTickAmountOut = 0.01f;
    public const float LightingStrikeGapMin = 3f;
    public const float LightingStrikeGapMax = 12f;
    public const float LightingTimeQuick = 0.08f;
    public const float LightingTimeSlow = 0.16f;
    public const float LightingTimeFade = 0.4f;

    private static readonly ContextLocal<LightingManager?> instance = new();

    public LightingSunLight? sunLight;
    public Light? worldLightningFlash;
    public Light? worldUI3DLight;
    public LightingWeatherDefine[] lightingWeatherDefines = [];
    /// <summary>
    /// A non-empty key replaces the biome as the source of the preset; UpdateWorldBiome resends an
    /// unchanged key only when forced.
    /// </summary>
    public string lightingWeatherOverride = "";
    public string lightingWeatherOverridePrevious = "";
    public DayCycleManager dayCycleManager = null!;
    public Material? skyboxMaterial;
    public Material? skyboxMaterialInstance;
    public WeatherEffectManager? worldWeatherManager;
    public WeatherEffectManager? baseWeatherManager;
    public WeatherEffectManager? minigameBattleWeatherManager;
    /// <summary>
    /// Gates dynamic weather: while false, the tick neither starts nor ends it, and
    /// ForceDynamicWeatherToggle does nothing.
    /// </summary>
    public bool weatherEnabled;
    public bool dynamicWeatherEnabled;
    /// <summary>
    /// Runs from 0 for dry to 1 for fully wet, and is where the next wetness blend starts.
    /// </summary>
    public float wetnessLevel;

    private bool inBaseView = true;
    private double nextBiomeUpdateTime;
    /// <summary>
    /// None until the first preset has been chosen by biome, which is how ApplyWorldBiome knows
    /// that it needs a fallback.
    /// </summary>
    private WorldDefines.Biome lastWorldBiome = WorldDefines.Biome.None;
    /// <summary>
    /// A moment on Clock before which the tick leaves dynamic weather as it is.
    /// </summary>
    private double dynamicWeatherToggleTimeoutTime;
    private Routine? blendWetnessCadence;
    private Routine? lightningStrikeRoutine;
    private Zorvikar.Engine.Tweening.Sequence? lightningSequence;
    private bool isWeatherInit;
    private bool initialised;
    private CameraManager? cameraSource;
    private ZorvikCameraController? worldCameraSource;
    private HudStateManager? hudSource;

    /// <summary>
    /// Checks that the stored component is still alive, so callers see null and not a destroyed
    /// manager.
    /// </summary>
    public static LightingManager? Instance => EngineObject.IsAlive(instance.Value) ? instance.Value : null;

    public WorldDefines.Biome LastWorldBiome => lastWorldBiome;

    public DayCycleManager GetDayCycleManager() => dayCycleManager;

    public DayCycleMode GetDayCycleMode() => dayCycleManager.mode;

    public bool IsWeatherInitlialised() => isWeatherInit;

    public bool IsDynamicWeatherEnabled() => dynamicWeatherEnabled;

    public bool InBaseView() => inBaseView;

    public void SetDayCycleMode(DayCycleMode mode) => dayCycleManager.SetMode(mode, true, 0f);

    /// <summary>
    /// Progress must be written before the update, which works from the manager's current state.
    /// </summary>
    public void UpdateDayCycleProgress(float progress)
    {
        dayCycleManager.progress = progress;
        dayCycleManager.DoUpdate(true);
    }

    public void UpdateDayCycle() => dayCycleManager.DoUpdate(true);

    public void ForceRefresh() => dayCycleManager.DoUpdate(true);

    /// <summary>Re-reads the player's day-cycle mode, hour and weather setting once the graphics manager is ready.</summary>
    public void SetSavedMode() => GraphicsManager.OnManagerInit(graphics =>
    {
        // The callback may run well after the call, when this component has already been
        // destroyed.
        if (!EngineObject.IsAlive(this))
        {
            return;
        }

        var settings = graphics.settings;
        var storedMode = SettingResourceUtils.GetValue(settings.dayCycleMode);
        // A stored number outside the modes (a hand-edited or older file) falls back to the default look.
        var mode = Enum.IsDefined((DayCycleMode)storedMode) ? (DayCycleMode)storedMode : DayCycleMode.Off;
        // The saved progress is divided by 60 to give the hour, so a stored 90 becomes 1.5.
        dayCycleManager.SetMode(mode, true, SettingResourceUtils.GetValue(settings.dayCycleProgress) / 60f);
        weatherEnabled = SettingResourceUtils.GetValue(settings.weatherEffects);
        // Dynamic weather has to be ended here, because DynamicWeatherStep returns early once
        // weather effects are off and would leave it running.
        if (!weatherEnabled && dynamicWeatherEnabled)
        {
            if (dayCycleManager.HasWeatherDaycycle())
            {
                dayCycleManager.SetDynamicWeather(false, true, false);
            }

            dynamicWeatherEnabled = false;
        }
    });

    /// <summary>Flips dynamic weather at once (only while weather effects are on).</summary>
    public void ForceDynamicWeatherToggle()
    {
        if (!weatherEnabled)
        {
            return;
        }

        // The flag flips even if the current cycle has no weather version. Only the switch and the
        // new timeout depend on HasWeatherDaycycle.
        dynamicWeatherEnabled = !dynamicWeatherEnabled;
        if (dayCycleManager.HasWeatherDaycycle())
        {
            dayCycleManager.SetDynamicWeather(dynamicWeatherEnabled, false, false);
            dynamicWeatherToggleTimeoutTime = Clock + RandomTimeout();
        }
    }

    public IEnumerator InitRoutine()
    {
        yield return WaitForEndOfFrame.Instance;
        Init();
    }

    protected override void Awake()
    {
        instance.Value = this;
        // Created here and not in Init, because public methods and event handlers use it without a
        // null check.
        dayCycleManager = new DayCycleManager();
        MinigameBaseHud.TutorialLayoutApplied += OnTutorialLayoutApplied;
    }

    protected override void Start()
    {
        RemoveListeners();
        AddListeners();
        StartRoutine(InitRoutine());
    }

    protected override void OnDestroy()
    {
        // The event is static and would otherwise keep this destroyed component referenced and
        // call into it.
        MinigameBaseHud.TutorialLayoutApplied -= OnTutorialLayoutApplied;
        RemoveListeners();
        dayCycleManager.dayCycle?.KillTweens();
        // The flash sequence writes to the light on each step, so it must not outlive the scene
        // objects it drives.
        lightningSequence?.Kill();
        // Another manager may have registered itself in the meantime, and its entry must stay.
        if (instance.Value == this)
        {
            instance.Value = null;
        }
    }

    private static double Clock => Time.ScaledTime;

    // A battle frame in the tutorial layout fights under the tutorial's weather, once the weather is up.
    private void OnTutorialLayoutApplied()
    {
        // Only the current instance reacts, and only after Init has looked up the weather managers
        // that the override's weather would need.
        if (instance.Value == this && IsWeatherInitlialised())
        {
            dayCycleManager.SetLightingWeatherOverride(DayCycleOverrideDefines.DayCycle_Override_Tutorial, true);
        }
    }

    private static float RandomTimeout() => LightingEnvironment.Range(LightingDefines.DynamicWeatherToggleTimeoutMin, LightingDefines.DynamicWeatherToggleTimeoutMax);

    /// <summary>
    /// The order matters. The day-cycle manager needs its owner and sun before any preset is
    /// applied, and the weather managers must be found before UpdateWorldBiome because SetWeather
    /// skips those that are null. The tick starts last, when the saved mode has been requested.
    /// </summary>
    private void Init()
    {
        // Works on a copy so that changes at run time do not alter the shared skybox material.
        skyboxMaterialInstance = skyboxMaterial is not null ? new Material(skyboxMaterial) : null;
        initialised = true;
        dayCycleManager.Init(this, sunLight);
        FindWeatherManagers();
        // Doubling the random timeout gives 60 to 600 seconds before dynamic weather may first
        // start.
        dynamicWeatherToggleTimeoutTime = Clock + 2f * RandomTimeout();
        UpdateWorldBiome(true, true);
        MaterialManager.Instance?.SetActiveLight(sunLight?.GetLight());
        SetSavedMode();
        StartRoutine(UpdateTick());
    }

    private void FindWeatherManagers()
    {
        if (isWeatherInit || CameraManager.Instance is not { } cameras)
        {
            return;
        }

        worldWeatherManager = FindWeatherManager(cameras, CamType.World);
        baseWeatherManager = FindWeatherManager(cameras, CamType.City);
        minigameBattleWeatherManager = FindWeatherManager(cameras, CamType.Minigame_Battle);
        // Set even if a camera or its weather manager was missing. Those fields stay null, and
        // SetWeather passes over them.
        isWeatherInit = true;
    }

    private static WeatherEffectManager? FindWeatherManager(CameraManager cameras, CamType type)
    {
        if (cameras.GetCameraByType(type) is not { } camera)
        {
            return null;
        }

        var manager = camera.SceneObject.GetComponentInChildren<WeatherEffectManager>(true);
        if (manager is null)
        {
            Zorvikar.Client.Framework.Logging.LogUtils.LogWarning("No WeatherEffectManager under the " + type + " camera");
        }

        return manager;
    }

    /// <summary>
    /// In the other modes the tick leaves the light alone, and it changes only through explicit
    /// calls. Dynamic weather is stepped in every mode.
    /// </summary>
    private IEnumerator UpdateTick()
    {
        while (true)
        {
            if (dayCycleManager.mode is DayCycleMode.RealTime or DayCycleMode.ScaledTime)
            {
                dayCycleManager.DoUpdate(false);
            }

            DynamicWeatherStep();
            yield return LightingDefines.WaitForUpdateTick;
        }
    }

    /// <summary>
    /// Alternates between two phases. A calm phase lasts for its timeout and then until a random
    /// draw succeeds, while an active phase ends at the first tick after its timeout, without a
    /// draw.
    /// </summary>
    private void DynamicWeatherStep()
    {
        if (!weatherEnabled || Clock < dynamicWeatherToggleTimeoutTime)
        {
            return;
        }

        if (!dynamicWeatherEnabled)
        {
            // A draw above 0.01 leaves things as they are and sets no new timeout, so the next
            // tick five seconds later draws again. At that chance a start takes about 100 ticks on
            // average, or some 500 seconds.
            if (LightingEnvironment.Random.NextDouble() > LightingDefines.DynamicWeatherToggleChance)
            {
                return;
            }

            dynamicWeatherEnabled = true;
            if (dayCycleManager.HasWeatherDaycycle())
            {
                dayCycleManager.SetDynamicWeather(true, false, false);
            }

            // Keeps dynamic weather on for at least 30 to 300 seconds.
            dynamicWeatherToggleTimeoutTime = Clock + RandomTimeout();
        }
        else
        {
            dynamicWeatherEnabled = false;
            if (dayCycleManager.HasWeatherDaycycle())
            {
                dayCycleManager.SetDynamicWeather(false, false, false);
            }

            // The calm phase gets twice the timeout, so dynamic weather rests longer than it runs
            // on average, even before the draws are counted.
            dynamicWeatherToggleTimeoutTime = Clock + 2f * RandomTimeout();
        }
    }
}
