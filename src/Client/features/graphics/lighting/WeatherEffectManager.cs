/*
 * Chooses which weather effect a view shows and keeps it in line with the camera. Awake finds the
 * cameras and instantiates the effects, whose particles are created under the plane only when a
 * kind is first shown. SetWeather records the new kind and starts BlendCadence, which fades the
 * old effect out, switches the weather camera and fades the new one in, one after the other. Zoom
 * events resize the plane, and both zoom and move events recompute camOffset and pass it to the
 * current effect. A change of aspect seen in OnEnable rescales the effects that are initialized.
 */
using System.Collections;
using System.Numerics;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Graphics.Lighting;

/// <summary>
/// The weather under one view's camera: shows at most one of the five effects, blends from the old kind to the new,
/// scales the weather plane with the zoom and scrolls the effect against the camera's movement.
/// </summary>
public sealed partial class WeatherEffectManager : Component
{
    /// <summary>The kinds of weather; the first five have an effect, <c>Wet</c> only wets the world.</summary>
    public enum WeatherType
    {
        Rain = 0,
        RainStorm = 1,
        Snow = 2,
        Ash = 3,
        Sand = 4,
        Wet = 5,
        Default = 6,
        None = 7,
    }

    public Camera? parentCam;
    public SceneObject? plane;
    public float scrollSpeedX = 0.05f;
    public float scrollSpeedY = 0.05f;
    public float scaleIn = 1.5f;
    public float scaleOut = 1.0f;
    public Blueprint<WeatherEffect>? rainWeatherRef;
    public Blueprint<WeatherEffect>? rainStormWeatherRef;
    public Blueprint<WeatherEffect>? snowWeatherRef;
    public Blueprint<WeatherEffect>? ashWeatherRef;
    public Blueprint<WeatherEffect>? sandWeatherRef;
    public Camera? weatherCam;
    public WeatherEffect? rainWeather;
    public WeatherEffect? rainStormWeather;
    public WeatherEffect? snowWeather;
    public WeatherEffect? ashWeather;
    public WeatherEffect? sandWeather;
    public WeatherType weatherType = WeatherType.None;
    public float aspect;
    /// <summary>
    /// The parent camera's local position at Awake; scrolling is measured from here.
    /// </summary>
    public Vector3 camStartPos;
    public Vector3 camOffset;

    /// <summary>
    /// The outer blend. It starts the fade-out and fade-in as routines of their own, so these are
    /// held and stopped separately below.
    /// </summary>
    private Routine? blendCadence;
    private Routine? blendFromCadence;
    private Routine? blendToCadence;
    private ZorvikCameraController? camController;
    private bool blueprintsLoaded;
    private int blendsStarted;

    /// <summary>How many blends have started; a repeat of the same kind starts none.</summary>
    public int BlendsStarted => blendsStarted;

    public WeatherType ActiveWeatherType() => weatherType;

    /// <summary>
    /// Decides whether a blend also moves the global rain strength; ash and sand do not.
    /// </summary>
    public static bool IsWetWeather(WeatherType type) => type is WeatherType.Rain or WeatherType.RainStorm or WeatherType.Snow or WeatherType.Wet;

    /// <summary>Whether the kind wets the world (rain strength and wetness rise).</summary>
    public static bool IsWet(WeatherType type) => IsWetWeather(type);

    /// <summary>This client is a mobile build: the authored emission is used as it is.</summary>
    public static float GetParticleEmissionScale(WeatherType type) => 1f;

    /// <summary>
    /// Null for Wet, Default and None, and for a kind whose blueprint was not assigned or not yet
    /// instantiated. Callers treat null as "nothing to show".
    /// </summary>
    public WeatherEffect? GetWeatherEffect(WeatherType type) => type switch
    {
        WeatherType.Rain => rainWeather,
        WeatherType.RainStorm => rainStormWeather,
        WeatherType.Snow => snowWeather,
        WeatherType.Ash => ashWeather,
        WeatherType.Sand => sandWeather,
        _ => null,
    };

    public void SetWeather(WeatherType newWeatherType, bool instant, bool isRegion) => SetWeather(newWeatherType, instant, isRegion, false);

    public void SetWeather(WeatherType newWeatherType, bool instant, bool isRegion, bool force)
    {
        // Force lets OnEnable replay the current kind, which would otherwise count as no change.
        if (newWeatherType == weatherType && !force)
        {
            return;
        }

        // While inactive only the kind is stored; OnEnable later starts the blend for it.
        if (IsActiveAndEnabled)
        {
            if (blendCadence is not null)
            {
                StopRoutine(blendCadence);
            }

            blendsStarted++;
            // Must run before weatherType is overwritten below, since the old value is passed as
            // the kind to fade from.
            blendCadence = StartRoutine(BlendCadence(weatherType, newWeatherType, instant, isRegion));
        }

        weatherType = newWeatherType;
    }

    public void DisableAllEffects()
    {
        // The rain effect stands for the whole set: while it is null none of the others is
        // disabled either.
        if (rainWeather is null)
        {
            return;
        }

        rainWeather.Disable();
        rainStormWeather?.Disable();
        snowWeather?.Disable();
        ashWeather?.Disable();
        sandWeather?.Disable();
    }

    /// <summary>Scales the ready effects to the screen.</summary>
    public void UpdateWeatherEffects()
    {
        if (blueprintsLoaded)
        {
            DoUpdateWeatherEffects();
        }
        else
        {
            StartRoutine(UpdateWhenLoaded());
        }
    }

    protected override void Awake()
    {
        weatherCam = GetComponent<Camera>();
        camController = parentCam?.GetComponent<ZorvikCameraController>();
        // Read before any scrolling; without a parent camera the start is zero and OnCameraChanged
        // returns early.
        camStartPos = parentCam?.Transform.LocalPosition ?? Vector3.Zero;
        EngineConsole.Log("WeatherEffectManager.Init");
        OnAllWeatherBlueprintsLoaded();
    }

    protected override void OnEnable()
    {
        DisableAllEffects();
        // Shows the stored kind again, instantly and by force, because the line above has just
        // hidden the effects.
        SetWeather(weatherType, true, false, true);
        if (camController is not null)
        {
            camController.CameraEnabled += OnCameraEnabled;
            camController.CameraZoomed += OnCameraZoomed;
            camController.CameraMoved += OnCameraChanged;
            // The events report only later changes, so the current zoom and offset are applied
            // here by hand.
            OnCameraZoomed();
        }

        var parentAspect = parentCam?.Aspect ?? WeatherEffect.ParticleDefaultAspect;
        // The field starts at 0, so the first enable with a real aspect passes this check. Later
        // enables rescale only if the aspect has changed meanwhile.
        if (aspect != parentAspect)
        {
            aspect = parentAspect;
            UpdateWeatherEffects();
        }
    }

    protected override void Start()
    {
        if (camController is not null)
        {
            // Applied once more to pick up a zoom level the controller may have reached since
            // OnEnable.
            OnCameraZoomed();
        }
    }

    /// <summary>
    /// Mirrors the subscriptions in OnEnable, so that turning the component off and on does not
    /// leave handlers attached twice.
    /// </summary>
    protected override void OnDisable()
    {
        if (camController is not null)
        {
            camController.CameraEnabled -= OnCameraEnabled;
            camController.CameraZoomed -= OnCameraZoomed;
            camController.CameraMoved -= OnCameraChanged;
        }
    }

    /// <summary>Our weather blueprints are built in code, so they are there at once; the effects wait for first use.</summary>
    private void OnAllWeatherBlueprintsLoaded()
    {
        EngineConsole.Log("OnAllWeatherBlueprintsLoaded");
        rainWeather = rainWeatherRef?.Instantiate(SceneObject);
        rainStormWeather = rainStormWeatherRef?.Instantiate(SceneObject);
        snowWeather = snowWeatherRef?.Instantiate(SceneObject);
        ashWeather = ashWeatherRef?.Instantiate(SceneObject);
        sandWeather = sandWeatherRef?.Instantiate(SceneObject);
        // A kind without a blueprint stays null and is passed over. Only the effect objects are
        // activated here; their particle sets do not exist until Init.
        foreach (var effect in new[] { rainWeather, rainStormWeather, snowWeather, ashWeather, sandWeather })
        {
            effect?.SceneObject.SetActive(true);
        }

        blueprintsLoaded = true;
    }

    private IEnumerator UpdateWhenLoaded()
    {
        while (!blueprintsLoaded)
        {
            yield return null;
        }

        DoUpdateWeatherEffects();
    }

    private void DoUpdateWeatherEffects()
    {
        foreach (var type in new[] { WeatherType.Rain, WeatherType.RainStorm, WeatherType.Snow, WeatherType.Ash, WeatherType.Sand })
        {
            UpdateWeatherEffect(GetWeatherEffect(type), type);
        }
    }

    private void UpdateWeatherEffect(WeatherEffect? effect, WeatherType type)
    {
        // Effects not yet shown are skipped; BlendCadence scales them right after their Init.
        if (effect is not null && effect.IsInitialized())
        {
            effect.UpdateWeather(camOffset, parentCam?.Aspect ?? aspect, GetParticleEmissionScale(type));
        }
    }

    private IEnumerator BlendCadence(WeatherType fromType, WeatherType toType, bool instant, bool isRegion)
    {
        while (!blueprintsLoaded)
        {
            yield return null;
        }

        var from = GetWeatherEffect(fromType);
        var to = GetWeatherEffect(toType);
        if (to is not null)
        {
            if (!to.IsInitialized())
            {
                // Particles hang under the plane when there is one, so they grow and shrink with
                // the zoom; otherwise they sit under this object.
                to.Init((plane ?? SceneObject).Transform);
                // An effect made ready after activation missed the screen scaling; scale it now so it tiles at once.
                UpdateWeatherEffect(to, toType);
            }

            // Hides the incoming effect and zeroes its alpha while the old one fades. If both
            // kinds are the same, as in a forced replay, it is switched on again further down.
            to.Disable();
        }

        if (from is not null)
        {
            if (blendFromCadence is not null)
            {
                StopRoutine(blendFromCadence);
            }

            blendFromCadence = StartRoutine(from.BlendOutCadence(IsWetWeather(fromType), instant, isRegion));
            // Waits for the whole fade-out, so the old and new effects are not blended at the same
            // time, and the old one is switched off only once it has faded.
            yield return blendFromCadence;
            from.Disable();
        }

        // Comes after the fade-out so the camera can still draw the old effect until then. A kind
        // without an effect turns the camera off and ends the blend here.
        SetWeatherCamera(to is not null);
        if (to is null)
        {
            yield break;
        }

        while (to.IsWaitingOnTextures())
        {
            yield return null;
        }

        // Activates the particles at zero alpha, so the fade-in below starts from invisible.
        to.Enable();
        if (blendToCadence is not null)
        {
            StopRoutine(blendToCadence);
        }

        blendToCadence = StartRoutine(to.BlendInCadence(IsWetWeather(toType), instant, isRegion));
        yield return blendToCadence;
    }

    private void SetWeatherCamera(bool on)
    {
        if (weatherCam is not null)
        {
            weatherCam.Enabled = on;
        }
    }

    private void OnCameraEnabled() => OnCameraZoomed();

    private void OnCameraZoomed()
    {
        var z = Math.Clamp(camController?.actualZoomLevel ?? 0f, 0f, 1f);
        if (plane is not null)
        {
            // Goes from scaleIn at zoom 0 to scaleOut at zoom 1: with 1.5 and 1.0, a zoom of 0.5
            // gives 1.25. The clamp keeps the plane between these two sizes.
            plane.Transform.LocalScale = Vector3.One * (scaleIn + (scaleOut - scaleIn) * z);
        }

        OnCameraChanged(false);
    }

    private void OnCameraChanged(bool tracked)
    {
        if (parentCam is null)
        {
            return;
        }

        var local = parentCam.Transform;
        // Takes the movement from start to current position, reversed, and turns it into the
        // camera's own axes, so the weather slides against the motion on screen. An unrotated
        // camera that moved 10 along x gives v.X = -10, and with a scroll speed of 0.05 an offset
        // of -0.5.
        var v = Vector3.Transform(camStartPos - local.LocalPosition, Quaternion.Inverse(local.LocalRotation));
        camOffset = new Vector3(v.X * scrollSpeedX, v.Y * scrollSpeedY, v.Z);
        // Only the current kind is moved; camOffset is kept, so an effect scaled later starts from
        // the latest offset.
        GetWeatherEffect(weatherType)?.SetPosition(camOffset);
    }
}
