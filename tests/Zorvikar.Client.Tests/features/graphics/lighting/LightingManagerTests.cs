/*
 * Checks how the lighting manager picks a preset from the biome under the camera, the camera type
 * and the dynamic weather, and how it runs wetness and lightning over time. Tests that need a
 * scene build their own, because several pass in a scripted random generator that has to be there
 * when the manager starts. They change the world, camera or stored settings, step the game clock,
 * and read the manager, the active preset, the shader globals or the flash light. Timing checks
 * stop just before or just after a step is due.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Data.WorldMap;
using Biome = Zorvikar.Client.Data.WorldMap.WorldDefines.Biome;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Graphics.Lighting;
using WeatherType = Zorvikar.Client.Features.Graphics.Lighting.WeatherEffectManager.WeatherType;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Tests.Features.Graphics.Lighting;

public sealed class LightingManagerTests
{
    /// <summary>
    /// The test sets no biome before the manager starts, so the temperate preset is the fallback,
    /// and the material manager must already hold the scene's sun light.
    /// </summary>
    [Fact]
    public void Init_without_a_biome_under_the_city_applies_the_temperate_preset_and_hands_the_sun_on()
    {
        using var scene = new LightingScene();

        Assert.Equal(Biome.Temperate, scene.Manager.currentBiome);
        Assert.Equal("Temperate", scene.ActivePreset);
        Assert.Same(scene.Sun.GetLight(), scene.Materials.activeSunLight);
        Assert.True(scene.Lighting.IsWeatherInitlialised());
        Assert.Same(scene.WorldWeather, scene.Lighting.worldWeatherManager);
    }

    [Fact]
    public void Moving_from_a_known_biome_onto_a_cell_without_one_keeps_the_preset()
    {
        using var scene = new LightingScene();
        scene.Activate(CamType.World);
        // Showing a cell only changes the map data and the camera's cell; the camera move that
        // follows is what makes the manager look at the biome.
        scene.ShowWorldAt(10, 10, Biome.Arid);
        scene.WorldController.MoveTo(Vector3.Zero);
        Assert.Equal("Arid", scene.Manager.currentLightingWeather?.name);

        scene.ShowWorldAt(20, 20, Biome.None);
        // The cell now has no biome. The last known one, arid, must survive, so that crossing such
        // cells does not flip the look.
        scene.WorldController.MoveTo(Vector3.One);

        Assert.Equal(Biome.Arid, scene.Lighting.LastWorldBiome);
        Assert.Equal("Arid", scene.Manager.currentLightingWeather?.name);
    }

    [Fact]
    public void Camera_moves_a_tenth_of_a_second_apart_check_the_biome_at_most_every_half_second()
    {
        using var scene = new LightingScene();
        scene.Activate(CamType.World);
        scene.WorldController.Enabled = false;
        scene.WorldController.Enabled = true;
        scene.ShowWorldAt(4, 4, Biome.Desert);
        var applied = new List<double>();

        // Twelve steps cover 1.2 seconds, with a camera move in each. Whenever a biome is taken up
        // the cell is switched to the other one, so the next check always finds a change and the
        // recorded times show when checks happened.
        for (var i = 0; i < 12; i++)
        {
            scene.Engine.Step(0.1);
            var before = scene.Lighting.LastWorldBiome;
            scene.WorldController.SnapCameraPosition(Vector3.Zero);
            if (scene.Lighting.LastWorldBiome != before)
            {
                applied.Add(scene.Engine.Time.ScaledTime);
                scene.ShowWorldAt(4, 4, scene.Lighting.LastWorldBiome == Biome.Desert ? Biome.Alpine : Biome.Desert);
            }
        }

        Assert.Equal(2, applied.Count);
        // The small allowance absorbs rounding in the summed step times.
        Assert.True(applied[1] - applied[0] >= 0.5 - 1e-6);
    }

    /// <summary>
    /// Each row holds the camera type, whether it counts as the base view, and the override it
    /// brings; null means that no override may remain.
    /// </summary>
    public static TheoryData<CamType, bool, string?> CameraTypes => new()
    {
        { CamType.City, true, null },
        { CamType.World, false, null },
        { CamType.UI, false, null },
        { CamType.Minigame_Battle, false, null },
        { CamType.Default, false, null },
        { CamType.Minigame_Select, false, DayCycleOverrideDefines.DayCycle_Override_Expedition_UI },
        { CamType.Tutorial, false, DayCycleOverrideDefines.DayCycle_Override_Tutorial },
    };

    [Theory]
    [MemberData(nameof(CameraTypes))]
    public void Each_camera_type_sets_the_view_flag_and_the_override(CamType type, bool inBase, string? overrideKey)
    {
        using var scene = new LightingScene();
        // Starting from the tutorial camera puts an override in place and turns the base view off,
        // so rows without an override prove that it is cleared and not merely absent.
        scene.Activate(CamType.Tutorial);

        scene.Activate(type);

        Assert.Equal(inBase, scene.Lighting.InBaseView());
        Assert.Equal(overrideKey, scene.Manager.overrideLightingWeather?.name);
        Assert.Equal(overrideKey ?? "Temperate", scene.ActivePreset);
    }

    [Fact]
    public void A_custom_camera_changes_neither_the_view_flag_nor_the_override()
    {
        using var scene = new LightingScene();
        scene.Activate(CamType.Tutorial);

        // A custom camera leaves the state of the camera before it, here the tutorial's override.
        scene.Activate(CamType.Custom);

        Assert.False(scene.Lighting.InBaseView());
        Assert.Equal(DayCycleOverrideDefines.DayCycle_Override_Tutorial, scene.Manager.overrideLightingWeather?.name);
    }

    [Fact]
    public void With_weather_effects_off_dynamic_weather_never_changes()
    {
        // Zero for every draw is the same script that brings dynamic weather on within 65 seconds
        // in the next test. Here 700 seconds and a forced toggle must still leave it off.
        var random = new ScriptedRandom(0.0);
        using var scene = new LightingScene(random: random);
        scene.Store(DayCycleMode.Off, weather: false);

        scene.Lighting.ForceDynamicWeatherToggle();
        scene.Engine.StepFor(700);

        Assert.False(scene.Lighting.IsDynamicWeatherEnabled());
        Assert.Equal("Temperate", scene.ActivePreset);
    }

    [Fact]
    public void Dynamic_weather_comes_on_after_its_timeout_and_switching_weather_off_ends_it_at_once()
    {
        var random = new ScriptedRandom(0.0);
        using var scene = new LightingScene(random: random);
        scene.Store(DayCycleMode.Off, weather: true);

        scene.Engine.StepFor(65);
        Assert.True(scene.Lighting.IsDynamicWeatherEnabled());
        Assert.Equal("Temperate Weather", scene.ActivePreset);

        // Storing the settings also has the manager read them again, so the weather must be gone
        // without another engine step.
        scene.Store(DayCycleMode.Off, weather: false);

        Assert.False(scene.Lighting.IsDynamicWeatherEnabled());
        Assert.Equal("Temperate", scene.ActivePreset);
    }

    [Fact]
    public void Rain_wets_the_world_by_two_hundredths_every_quarter_second_and_sand_dries_it_by_one()
    {
        using var scene = new LightingScene();
        scene.Lighting.SetWeather(WeatherType.Sand, false, true, false);
        Assert.Equal(0f, Shader.GetGlobalFloat("_WorldWetnessStrength"));

        // The first 0.02 is added during the call itself and the next after a quarter second,
        // hence 0.04 at 0.26 seconds.
        scene.Lighting.SetWeather(WeatherType.Rain, false, false, false);
        Assert.Equal(0.02f, Shader.GetGlobalFloat("_WorldWetnessStrength"), 4);
        scene.Engine.StepFor(0.26);
        Assert.Equal(0.04f, Shader.GetGlobalFloat("_WorldWetnessStrength"), 4);
        // From 0.04 to full takes 48 more steps, or 12 seconds. The 13 seconds also run past that
        // point, so the value must stop at 1.
        scene.Engine.StepFor(13);
        Assert.Equal(1f, Shader.GetGlobalFloat("_WorldWetnessStrength"));

        scene.Lighting.SetWeather(WeatherType.Sand, false, false, false);
        // Drying also takes its first step at once: 1 falls to 0.99, then to 0.98 after a quarter
        // second. The remaining 98 steps need 24.5 seconds, which the 26 below cover.
        scene.Engine.StepFor(0.26);
        Assert.Equal(0.98f, Shader.GetGlobalFloat("_WorldWetnessStrength"), 4);
        scene.Engine.StepFor(26);
        Assert.Equal(0f, Shader.GetGlobalFloat("_WorldWetnessStrength"));
        Assert.Equal(WeatherType.Sand, scene.CityWeather.weatherType);
    }

    [Fact]
    public void Two_storms_in_a_row_run_one_lightning_loop_and_a_clear_preset_stops_it()
    {
        var random = new ScriptedRandom(0.5);
        using var scene = new LightingScene(random: random);
        // Building the scene may already have drawn numbers, so only draws after this point are
        // counted.
        var before = random.Draws;

        scene.Lighting.SetWeather(WeatherType.RainStorm, true, true, false);
        scene.Lighting.SetWeather(WeatherType.RainStorm, true, true, false);
        scene.Engine.Step();

        // A running loop draws its first waiting time once. Two draws would mean that the second
        // storm had started another loop beside the first.
        Assert.Equal(1, random.Draws - before);
        Assert.True(scene.Flash.Enabled);
        scene.Lighting.SetWeather(WeatherType.None, false, true, false);
        Assert.False(scene.Flash.Enabled);
        Assert.False(scene.Lighting.IsLightningActive);
    }

    /// <summary>
    /// Each row pairs the draw that picks the shape with the brightness at the end of each step,
    /// before it is multiplied by the strike's strength.
    /// </summary>
    public static TheoryData<double, float[]> FlashShapes => new()
    {
        { 0.1, [1f, 0.4f, 0.6f, 0f] },
        { 0.5, [0.4f, 0.3f, 1f, 0f] },
        { 0.8, [0.4f, 0.3f, 1f, 0.2f, 0.3f, 0f] },
    };

    [Theory]
    [MemberData(nameof(FlashShapes))]
    public void A_strike_waits_its_seeded_gap_then_flashes_in_one_of_three_shapes(double shape, float[] peaks)
    {
        // Gap draw 0 → 3 s; strength draw 1/3 → s = 2; yaw draw; shape draw.
        var random = new ScriptedRandom(0.5);
        using var scene = new LightingScene(random: random);
        // The script is filled after the scene is built, so draws made during setup take the
        // fallback value and cannot use up these four.
        random.Enqueue(0.0, 1.0 / 3.0, 0.25, shape);

        scene.Lighting.SetWeather(WeatherType.RainStorm, true, true, false);
        // Stops a tenth of a second before the three-second gap ends, when the flash must still be
        // dark.
        scene.Engine.StepFor(2.9);
        Assert.Equal(0f, scene.Flash.Intensity);
        Assert.True(scene.Engine.StepUntil(() => scene.Flash.Intensity > 0f, 30), "the first flash");
        Assert.Equal(20f, scene.Flash.Transform.LocalEulerAngles.X, 2);

        var durations = peaks.Length == 4 ? new[] { 0.08f, 0.08f, 0.08f, 0.4f } : [0.08f, 0.08f, 0.08f, 0.16f, 0.08f, 0.4f];
        var seen = new List<float>();
        var elapsed = 0.0;
        // The flash is first seen lit at the end of a frame, so the sequence is taken to have
        // begun one frame earlier.
        var sequenceStart = scene.Engine.Time.ScaledTime - scene.Engine.Time.DeltaTime;
        foreach (var d in durations)
        {
            // Step ends are measured from the start of the sequence so that frame overshoot does
            // not add up. For the four-step shapes they fall at 0.08, 0.16, 0.24 and 0.64 seconds.
            elapsed += d;
            Assert.True(scene.Engine.StepUntil(() => scene.Engine.Time.ScaledTime - sequenceStart >= elapsed - 1e-6, 60), "the game time of the flash sequence's next step");
            seen.Add(scene.Flash.Intensity);
        }

        for (var i = 0; i < peaks.Length; i++)
        {
            // A sample is taken at or just after a step's end, when the light may already be
            // moving to the next level, so the tolerance is wide: a peak of 0.4 at strength 2
            // expects 0.8 and accepts 0.45 to 1.15.
            Assert.Equal(peaks[i] * 2f, seen[i], 0.35f);
        }
    }

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(2.5f, 0.75f)]
    [InlineData(4f, 1f)]
    public void Thunder_is_as_loud_as_the_flash_is_strong(float strength, float volume)
    {
        // Strengths from 1 to 4 map linearly to volumes from 0.5 to 1: 2.5 lies halfway, so it
        // gives 0.75.
        Assert.Equal(volume, Zorvikar.Client.Features.Graphics.Audio.SoundUtils.RemapRange(strength, 1f, 4f, 0.5f, 1f), 4);
    }
}
