using System.Numerics;
using Zorvikar.Engine.Audio;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.Graphics.Lighting;

/// <summary>A day-cycle preset: one scene preset per kind of segment, with its fog, weather, ambience and night settings.</summary>
public sealed partial class DayCycleObject
{
    /// <summary>Whether the look follows the hour or stays one fixed scene.</summary>
    public enum DayCycleObjectMode
    {
        DayCycle = 0,
        StaticScene = 1,
    }

    public string name = "";
    public DayCycleObjectMode mode;
    public DayCycleSceneObject? dayScene;
    public DayCycleSceneObject? sunsetScene;
    public DayCycleSceneObject? duskScene;
    public DayCycleSceneObject? nightScene;
    public DayCycleSceneObject? midnightScene;
    public DayCycleSceneObject? dawnScene;
    public DayCycleSceneObject? sunriseScene;
    public bool isFixedLightRotation;
    public Vector2 fixedLightRotation;
    public WeatherEffectManager.WeatherType weatherType = WeatherEffectManager.WeatherType.None;
    public bool doLightningStrike;
    public float windStrength = 0.5f;
    public FogMode worldFogMode = FogMode.ExponentialSquared;
    public float worldFogStartDistance;
    public float worldFogEndDistance;
    public float worldFogDensity;
    public FogMode cityFogMode = FogMode.ExponentialSquared;
    public float cityFogStartDistance;
    public float cityFogEndDistance;
    public float cityFogDensity;
    public AudioClip? ambienceGroundDaySFX;
    public float ambienceGroundDayMaxVolume = 0.5f;
    public AudioClip? ambienceGroundNightSFX;
    public float ambienceGroundNightMaxVolume = 0.5f;
    public float ambienceGroundOverSeaVolume;
    public AudioClip? ambienceSkySFX;
    public float ambienceSkyMaxVolume = 0.5f;
    public bool nightModeOn;
    public bool nightModeAlwaysOn;

    /// <summary>The scene preset of that kind of segment; the day scene for a value outside the kinds.</summary>
    public DayCycleSceneObject? GetSceneBySegmentType(DayCycleSegmentType segmentType) => segmentType switch
    {
        DayCycleSegmentType.Sunset => sunsetScene,
        DayCycleSegmentType.Dusk => duskScene,
        DayCycleSegmentType.Night => nightScene,
        DayCycleSegmentType.Midight => midnightScene,
        DayCycleSegmentType.Dawn => dawnScene,
        DayCycleSegmentType.Sunrise => sunriseScene,
        _ => dayScene,
    };

    /// <summary>Whether all seven scene presets are set.</summary>
    public bool ValidateScenes() =>
        dayScene is not null && sunsetScene is not null && duskScene is not null && nightScene is not null &&
        midnightScene is not null && dawnScene is not null && sunriseScene is not null;

    /// <summary>The scene preset used for a segment: its own, or the day scene when that one was not authored.</summary>
    public DayCycleSceneObject? GetSceneOrDay(DayCycleSegmentType segmentType) => GetSceneBySegmentType(segmentType) ?? dayScene;

    /// <summary>Fills the value set for a position in the day, with this preset's fog and wind.</summary>
    public void GetBlendScene(ref DayCycle.DayCycleScene blendSceneObject, int currentSegmentIndex, int nextSegmentIndex, float currentSegmentProgress)
    {
        if (mode == DayCycleObjectMode.DayCycle)
        {
            BlendScene(blendSceneObject, currentSegmentIndex, nextSegmentIndex, currentSegmentProgress);
        }
        else if (dayScene is not null)
        {
            var fog = blendSceneObject.fogSettings;
            blendSceneObject = dayScene.AsDayCycleScene();
            blendSceneObject.fogSettings = fog;
        }

        if (LightingManager.Instance is { } lighting)
        {
            // Filled in place: a blend runs every frame and must not allocate; the blend's starting values keep a
            // fog record of their own (see DayCycle.SetActive).
            FillFogSettings(blendSceneObject.fogSettings ??= new FogSettings(), lighting.InBaseView());
        }

        blendSceneObject.windStrength = windStrength;
    }

    /// <summary>Blends the scene presets of the current and next segment into the value set.</summary>
    public void BlendScene(DayCycle.DayCycleScene blendSceneObject, int currentSegmentIndex, int nextSegmentIndex, float currentSegmentProgress)
    {
        var currentType = DayCycle.GetDaycycleSegment(currentSegmentIndex).segmentType;
        var nextType = DayCycle.GetDaycycleSegment(nextSegmentIndex).segmentType;
        if (GetSceneOrDay(currentType) is not { } current || GetSceneOrDay(nextType) is not { } next)
        {
            return;
        }

        // The sun's own values hold through the dark segments and jump at dawn and dusk, while the rest fades.
        var hard = nextType is DayCycleSegmentType.Dusk or DayCycleSegmentType.Dawn ? 0f
            : currentType is DayCycleSegmentType.Dawn or DayCycleSegmentType.Dusk ? 1f
            : currentSegmentProgress;
        var progress = currentSegmentProgress;
        var target = blendSceneObject;
        target.lightColor = GetLightColorBlend(current, next, hard);
        target.lightIntensity = GetLightIntensityBlend(current, next, progress);
        target.ambientSkyColor = GetAmbientSkyColorBlend(current, next, progress);
        target.ambientEquatorColor = GetAmbientEquatorColorBlend(current, next, progress);
        target.ambientGroundColor = GetAmbientGroundColorBlend(current, next, progress);
        target.skyTop = GetSkyTopBlend(current, next, progress);
        target.skyMiddle = GetSkyMiddleBlend(current, next, progress);
        target.skyBottom = GetSkyBottomBlend(current, next, progress);
        target.skyHorizon = GetSkyHorizonBlend(current, next, progress);
        target.skyGround = GetSkyGroundBlend(current, next, progress);
        target.fogColor = GetFogColorBlend(current, next, progress);
        target.cloudColor = GetCloudColorBlend(current, next, progress);
        target.cloudColorBottom = GetCloudColorBottomBlend(current, next, progress);
        target.cloudScatterColor = GetCloudScatterColorBlend(current, next, progress, hard);
        target.cloudThickness = GetCloudThicknessBlend(current, next, progress);
        target.starsStrength = GetStarsStrengthBlend(current, next, progress);
        target.sunColor = GetSunColorBlend(current, next, progress, hard);
        target.sunStrength = GetSunStrengthBlend(current, next, hard);
        target.sunSize = GetSunSizeBlend(current, next, progress);
        target.sunHardness = GetSunHardnessBlend(current, next, progress);
        target.sunBloomStrength = GetSunBloomStrengthBlend(current, next, progress);
        target.sunBloomSize = GetSunBloomSizeBlend(current, next, progress);
        target.sunRotationOffset = GetSunRotationOffsetBlend(current, next, progress);
    }

    /// <summary>This preset's fog for the city view or the others; the colour comes from the scene values.</summary>
    public FogSettings GetFogSettings(bool inBaseView)
    {
        var fog = new FogSettings();
        FillFogSettings(fog, inBaseView);
        return fog;
    }

    /// <summary>Writes this preset's fog for the view into <paramref name="fog"/>: enabled, transparent black, the view's mode and distances.</summary>
    public void FillFogSettings(FogSettings fog, bool inBaseView)
    {
        var city = mode == DayCycleObjectMode.DayCycle && inBaseView;
        fog.fogColor = new Engine.Color(0f, 0f, 0f, 0f);
        fog.fogMode = city ? cityFogMode : worldFogMode;
        fog.fogStartDistance = city ? cityFogStartDistance : worldFogStartDistance;
        fog.fogEndDistance = city ? cityFogEndDistance : worldFogEndDistance;
        fog.fogDensity = city ? cityFogDensity : worldFogDensity;
        fog.fogEnabled = true;
    }
}
