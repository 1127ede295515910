using System.Numerics;
using Zorvikar.Client.Features.Graphics.Audio;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Tweening;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Features.Graphics.Lighting;

/// <summary>
/// Applies a day-cycle preset for an hour to the sun, ambient light, sky, fog, clear colour and the world globals,
/// and switches weather and ambience when a preset becomes active, blending from the old look to the new one.
/// </summary>
public sealed partial class DayCycle
{
    public const float AmbientEquatorBlendFactor = 0.5f;
    public const float AmbientSkyGroundBlendFactor = 0.35f;

    private static readonly Color NearBlack = new(0.01f, 0.01f, 0.01f, 1f);
    private static readonly int WorldCloudCoverageId = Shader.PropertyToId("_WorldCloudCoverage");
    private static readonly int WorldSeaPenetrationLevelId = Shader.PropertyToId("_WorldSeaPenetrationLevel");

    public readonly LightingSunLight? sunLight;
    public DayCycleObject? activeDayCycleObject;
    public DayCycleScene activeBlendScene = new();
    public DayCycleScene previousBlendScene = new();
    public int currentSegmentIndex = -1;
    public int nextSegmentIndex = -1;
    public int currentSegmentLength = 1;
    public float currentSegmentProgress;
    public float blendProgress = 1f;
    public Color fogBlendColor;
    public Color previousAmbienceTint = Color.White;
    public Color activeAmbienceTint = Color.White;
    public bool pauseDaycycle;

    private Tween? lightRotationTween;
    private Tween? sunRotationOffsetTween;
    private Tween? daycycleBlendTween;
    private DayCycleObject? reportedIncomplete;

    public DayCycle(LightingSunLight? sunLight)
    {
        this.sunLight = sunLight;
    }

    public DayCycle(LightingSunLight? sunLight, DayCycleObject dayCycleObject)
        : this(sunLight)
    {
        activeDayCycleObject = dayCycleObject;
    }

    /// <summary>The sky material the sky values are written to; none skips every sky write.</summary>
    public static Material? SkyMaterial => LightingManager.Instance?.skyboxMaterialInstance;

    /// <summary>Makes the preset active, at once or blended, and switches weather and ambience.</summary>
    public void SetActive(DayCycleObject dayCycleObject, Color ambienceTint, bool instant, bool isRegion)
    {
        var lighting = LightingManager.Instance;
        // A preset without a day scene has nothing to fall back on; keeping the previous look beats drawing none.
        if (dayCycleObject.dayScene is null)
        {
            EngineConsole.LogError("DayCycle preset has no day scene [name=" + dayCycleObject.name + "]");
            return;
        }

        if (dayCycleObject.mode == DayCycleObject.DayCycleObjectMode.DayCycle && !dayCycleObject.ValidateScenes() && reportedIncomplete != dayCycleObject)
        {
            reportedIncomplete = dayCycleObject;
            EngineConsole.LogError("DayCycle preset is missing scene presets, using its day scene for them [name=" + dayCycleObject.name + "]");
        }

        if (instant)
        {
            daycycleBlendTween?.Kill();
            daycycleBlendTween = null;
            activeDayCycleObject = dayCycleObject;
            blendProgress = 1f;
            pauseDaycycle = false;
            activeAmbienceTint = ambienceTint;
            ApplyFogSettings(lighting?.InBaseView() ?? true);
            UpdateLight(true);
        }
        else
        {
            if (activeDayCycleObject is not null && activeDayCycleObject.name == dayCycleObject.name)
            {
                return;
            }

            Pause(true);
            activeBlendScene.CopyTo(previousBlendScene);
            // The starting fog is copied rather than shared, so that filling the active record in place leaves it be.
            if (activeBlendScene.fogSettings is { } fog)
            {
                (previousBlendScene.fogSettings ??= new FogSettings()).CopyFrom(fog);
            }
            else
            {
                previousBlendScene.fogSettings = null;
            }
            activeDayCycleObject = dayCycleObject;
            activeAmbienceTint = ambienceTint;
            blendProgress = 0f;
            pauseDaycycle = true;
            var duration = isRegion ? LightingDefines.LightingRegionBlendTime : LightingDefines.LightingBlendTime;
            daycycleBlendTween = Tweens.To(() => blendProgress, v =>
            {
                blendProgress = v;
                UpdateLight(true);
            }, 1f, duration).OnComplete(() =>
            {
                daycycleBlendTween = null;
                blendProgress = 1f;
                pauseDaycycle = false;
            });
        }

        lighting?.SetWeather(dayCycleObject.weatherType, dayCycleObject.doLightningStrike, instant, isRegion);
        if (SoundManager.Instance is not { } sound)
        {
            LogUtils.LogWarning("SoundManager is missing");
            return;
        }

        sound.SetAmbienceAudio(dayCycleObject.mode == DayCycleObject.DayCycleObjectMode.StaticScene
            ? new SoundUtils.AmbienceData(dayCycleObject.ambienceGroundDaySFX, dayCycleObject.ambienceGroundDayMaxVolume)
            : new SoundUtils.AmbienceData(dayCycleObject.ambienceGroundDaySFX, dayCycleObject.ambienceGroundDayMaxVolume, dayCycleObject.ambienceGroundNightSFX,
                dayCycleObject.ambienceGroundNightMaxVolume, dayCycleObject.ambienceGroundOverSeaVolume, dayCycleObject.ambienceSkySFX, dayCycleObject.ambienceSkyMaxVolume), instant);
    }

    public void DoUpdate(float progress, bool instant)
    {
        if (activeDayCycleObject is null || (!instant && activeDayCycleObject.mode == DayCycleObject.DayCycleObjectMode.StaticScene))
        {
            return;
        }

        UpdateSegment(progress);
        UpdateLight(instant);
    }

    public void UpdateSegment(float progress)
    {
        var i = FindSegmentIndex(progress);
        if (i != currentSegmentIndex)
        {
            currentSegmentIndex = i;
            nextSegmentIndex = GetSafeNextSegmentIndex();
            currentSegmentLength = Math.Max(1, DayCycleSegments[nextSegmentIndex].startHour - DayCycleSegments[i].startHour);
        }

        currentSegmentProgress = (progress - DayCycleSegments[i].startHour) / currentSegmentLength;
    }

    public int GetSafeNextSegmentIndex() => GetSafeNextSegmentIndex(currentSegmentIndex);

    public bool IsNightModeOn(bool nightTime) => activeDayCycleObject is { } preset &&
        (preset.mode == DayCycleObject.DayCycleObjectMode.StaticScene ? preset.nightModeOn : nightTime || preset.nightModeAlwaysOn);

    /// <summary>Applies the preset's fog for the city view or the others, keeping the fog colour in effect.</summary>
    public void ApplyFogSettings(bool inBaseView)
    {
        if (activeDayCycleObject is null)
        {
            return;
        }

        var fog = activeDayCycleObject.GetFogSettings(inBaseView);
        activeBlendScene.fogSettings = fog;
        // The record's colour is transparent black; a running blend continues from the colour on screen instead,
        // so that a camera change mid-blend does not flash the fog dark.
        fogBlendColor = RenderSettings.Current.FogColor;
        fog.Apply(false);
    }

    public void Pause(bool value)
    {
        if (value)
        {
            lightRotationTween?.Kill();
            sunRotationOffsetTween?.Kill();
        }

        daycycleBlendTween?.Kill();
        daycycleBlendTween = null;
        blendProgress = 1f;
        pauseDaycycle = value;
    }

    public void KillTweens()
    {
        lightRotationTween?.Kill();
        sunRotationOffsetTween?.Kill();
        daycycleBlendTween?.Kill();
    }
}
