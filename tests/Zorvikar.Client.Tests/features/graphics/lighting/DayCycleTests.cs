/*
 * Drives the day cycle inside a headless scene and checks the look it publishes. The constructor
 * fixes the time at 720 minutes, noon, and makes the city camera active, so the day scene is the
 * one in play until a test moves the progress. Tests then hand a preset to SetActive, whose last
 * two arguments ask for an instant switch and for a region's blend time. Results are read from the
 * global render settings, shader globals, camera or blended scene, after stepping the engine when
 * a blend has to run.
 */
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Features.Graphics.Lighting;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using static Zorvikar.Client.Tests.Features.Graphics.Lighting.PresetFixtures;
using Color = Zorvikar.Engine.Color;
using WeatherType = Zorvikar.Client.Features.Graphics.Lighting.WeatherEffectManager.WeatherType;

namespace Zorvikar.Client.Tests.Features.Graphics.Lighting;

public sealed class DayCycleTests : IDisposable
{
    private readonly LightingScene scene = new();

    /// <summary>
    /// The test framework builds a new instance for each test, so a blend or preset left by one
    /// test does not reach the next.
    /// </summary>
    public DayCycleTests()
    {
        scene.Store(DayCycleMode.FixedTime, 12 * 60);
        scene.Activate(CamType.City);
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void The_same_preset_again_without_instant_changes_nothing_while_instant_applies_everything_again()
    {
        var preset = Cycle("Same");
        preset.weatherType = WeatherType.Snow;
        scene.Cycle.SetActive(preset, Color.White, true, false);
        // Clearing the weather by hand leaves a marker: snow can come back only if a later call
        // applies the preset again.
        scene.CityWeather.weatherType = WeatherType.None;

        // The preset is asked for again under the same name and with another tint. The weather
        // stays cleared and the blend progress stays at 1, so no new blend has begun.
        scene.Cycle.SetActive(Cycle("Same"), Color.Black, false, false);
        Assert.Equal(WeatherType.None, scene.CityWeather.weatherType);
        Assert.Equal(1f, scene.Cycle.blendProgress);

        scene.Cycle.SetActive(preset, Color.White, true, false);
        Assert.Equal(WeatherType.Snow, scene.CityWeather.weatherType);
    }

    [Theory]
    [InlineData(true, 6.0)]
    [InlineData(false, 15.0)]
    public void A_preset_switch_blends_over_six_seconds_for_a_region_and_fifteen_otherwise(bool isRegion, double seconds)
    {
        scene.Cycle.SetActive(Cycle("Old"), Color.White, true, false);

        scene.Cycle.SetActive(Cycle("New", 100f), Color.White, false, isRegion);
        // The two steps bracket the end of the blend: for a region they stop at 5.8 and 6.2
        // seconds, otherwise at 14.8 and 15.2. The day cycle must be paused at the first stop and
        // running again at the second.
        scene.Engine.StepFor(seconds - 0.2);
        Assert.True(scene.Cycle.pauseDaycycle);
        Assert.InRange(scene.Cycle.blendProgress, 0.5f, 0.9999f);
        scene.Engine.StepFor(0.4);

        Assert.Equal(1f, scene.Cycle.blendProgress);
        Assert.False(scene.Cycle.pauseDaycycle);
        // The new preset's values lie 100 above the old ones, so a finished blend shows the day
        // value plus exactly 100.
        Assert.Equal(ValueOf(DayCycleSegmentType.Day) + 100f, RenderSettings.Current.AmbientSkyColor.R, 2);
    }

    [Fact]
    public void Midway_through_a_blend_the_light_is_between_the_old_look_and_the_new_and_the_tint_moves()
    {
        scene.Cycle.SetActive(Cycle("Old"), Color.White, true, false);
        var old = ValueOf(DayCycleSegmentType.Day);

        scene.Cycle.SetActive(Cycle("New", 100f), Color.Black, false, true);
        // Stepping goes by whole frames and may overshoot one half, so the progress actually
        // reached is read back and used in the expected values.
        Assert.True(scene.Engine.StepUntil(() => scene.Cycle.blendProgress >= 0.5f, 600), "the blend half done");
        var t = scene.Cycle.blendProgress;

        // The two looks differ by 100, so a linear blend gives old + 100 × t; at t = 0.52 that
        // would be old + 52.
        Assert.Equal(old + 100f * t, RenderSettings.Current.AmbientSkyColor.R, 2);
        Assert.Equal(old + 100f * t, scene.Cycle.activeBlendScene.sunBloomSize, 2);
        Assert.InRange(scene.Cycle.previousAmbienceTint.R, 0f, 0.99f);
        // Setting the progress by hand and forcing an update removes the frame overshoot, so the
        // blended sky colour must be exactly old + 50.
        scene.Cycle.blendProgress = 0.5f;
        scene.Cycle.UpdateLight(true);
        Assert.Equal(old + 50f, scene.Cycle.activeBlendScene.skyTop.B, 2);
    }

    [Fact]
    public void At_noon_the_sun_stands_at_forty_degrees_facing_south_and_a_fixed_rotation_holds_all_day()
    {
        scene.Cycle.SetActive(Cycle(), Color.White, true, false);

        var euler = scene.Sun.Transform.LocalEulerAngles;
        Assert.Equal(40f, euler.X, 2);
        Assert.Equal(180f, Normalise(euler.Y), 2);

        var fixedPreset = Cycle("Fixed");
        fixedPreset.isFixedLightRotation = true;
        fixedPreset.fixedLightRotation = new System.Numerics.Vector2(25f, 75f);
        scene.Cycle.SetActive(fixedPreset, Color.White, true, false);
        // The progress moves well away from noon, where a sun that followed the time would have
        // turned; the preset's 25 and 75 degrees must still stand.
        scene.Manager.UpdateProgress(3f, true);
        Assert.Equal(25f, scene.Sun.Transform.LocalEulerAngles.X, 2);
        Assert.Equal(75f, Normalise(scene.Sun.Transform.LocalEulerAngles.Y), 2);
    }

    [Fact]
    public void The_clear_colour_never_drops_below_near_black()
    {
        var dark = Cycle("Dark");
        // At noon the day scene supplies the colours, so making it zero throughout would give a
        // black clear colour if there were no floor of 0.01 per channel.
        dark.dayScene = Uniform(DayCycleSegmentType.Day, 0f);

        scene.Cycle.SetActive(dark, Color.White, true, false);

        var clear = scene.Cameras.GetCameraByType(CamType.City)!.BackgroundColor;
        Assert.Equal(new Color(0.01f, 0.01f, 0.01f, 1f), clear);
    }

    /// <summary>
    /// A white tint leaves the three colours alone. A black one takes the ground to 0, the equator
    /// to half and the sky's ground to 0.65, so from 0.8 they become 0, 0.4 and 0.52.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(0f, 0f, 0.5f, 0.65f)]
    public void The_ambience_tint_darkens_ground_equator_and_sky_ground_by_their_factors(float tint, float ground, float equator, float skyGround)
    {
        var preset = Cycle("Tinted");
        preset.dayScene = Uniform(DayCycleSegmentType.Day, 0.8f);

        scene.Cycle.SetActive(preset, new Color(tint, tint, tint, tint), true, false);

        Assert.Equal(0.8f * ground, RenderSettings.Current.AmbientGroundColor.R, 4);
        Assert.Equal(0.8f * equator, RenderSettings.Current.AmbientEquatorColor.G, 4);
        Assert.Equal(0.8f * skyGround, RenderSettings.Current.SkyBottomColor.B, 4);
    }

    [Fact]
    public void A_camera_change_mid_blend_continues_the_fog_from_the_colour_on_screen()
    {
        scene.Cycle.SetActive(Cycle("Old"), Color.White, true, false);
        scene.Cycle.SetActive(Cycle("New", 100f), Color.White, false, false);
        // Three of the fifteen seconds have passed, so the fog is part way towards a preset that
        // is 100 brighter. From here its red may only rise; a blend restarted from a darker colour
        // would make it drop.
        scene.Engine.StepFor(3);
        var before = RenderSettings.Current.FogColor;

        scene.Cycle.ApplyFogSettings(false);
        scene.Engine.Step();

        Assert.True(RenderSettings.Current.FogColor.R >= before.R, "the fog went dark after the camera change");
    }

    [Fact]
    public void The_day_cycle_publishes_sea_penetration_cloud_cover_wind_and_the_sky_reflection()
    {
        scene.Cycle.SetActive(Cycle(), Color.White, true, false);
        scene.Manager.UpdateProgress(19f, true);

        // Sea penetration and wind are checked against fixed numbers, while cloud cover and sky
        // reflection must equal the scene blended at this progress.
        Assert.Equal(0.3f, Shader.GetGlobalFloat("_WorldSeaPenetrationLevel"), 4);
        Assert.Equal(scene.Cycle.activeBlendScene.cloudThickness, Shader.GetGlobalFloat("_WorldCloudCoverage"));
        Assert.Equal(0.7f, Shader.GetGlobalFloat("_WindStrength"));
        Assert.Equal(scene.Cycle.activeBlendScene.skyMiddle, Shader.GetGlobalColor("_SkyReflectionColor"));
    }

    [Fact]
    public void A_preset_missing_a_scene_uses_its_day_scene_and_reports_it_once()
    {
        var incomplete = Cycle("Incomplete");
        incomplete.nightScene = null;
        scene.Engine.ClearLogs();

        // The preset is applied twice with a progress change between, which gives the error three
        // chances to be logged. Exactly one entry may remain, counted from the cleared log.
        scene.Cycle.SetActive(incomplete, Color.White, true, false);
        scene.Manager.UpdateProgress(2f, true);
        scene.Cycle.SetActive(incomplete, Color.White, true, false);

        Assert.Equal(ValueOf(DayCycleSegmentType.Day), RenderSettings.Current.AmbientSkyColor.R, 3);
        Assert.Single(scene.Engine.Logs, l => l.Type == LogType.Error && l.Message.Contains("missing scene presets"));
    }

    [Fact]
    public void A_preset_without_a_day_scene_is_refused_and_the_look_stays()
    {
        scene.Cycle.SetActive(Cycle("Good"), Color.White, true, false);
        var broken = Cycle("Broken");
        broken.dayScene = null;
        scene.Engine.ClearLogs();

        // Even an instant switch must not go through: the earlier preset stays active and an error
        // is logged.
        scene.Cycle.SetActive(broken, Color.White, true, false);

        Assert.Equal("Good", scene.ActivePreset);
        Assert.Contains(scene.Engine.Logs, l => l.Type == LogType.Error && l.Message.Contains("no day scene"));
    }

    /// <summary>
    /// Brings an angle into the range from 0 up to 360. The remainder keeps the sign of its input,
    /// so 360 is added before the second remainder: -180 stays -180, becomes 180, and ends as 180.
    /// </summary>
    private static float Normalise(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
