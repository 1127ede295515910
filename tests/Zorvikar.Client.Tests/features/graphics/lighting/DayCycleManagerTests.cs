/*
 * Tests how the day cycle manager picks the hour, decides on night and chooses the lighting
 * preset. Each test gets a fresh lighting scene whose clocks can be set by hand. Store selects a
 * mode, DoUpdate or UpdateProgress moves the hour, and the results are read from the manager, the
 * cycle and the sun. Clock values must be set before the call that reads them.
 */
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Data.WorldMap;
using Biome = Zorvikar.Client.Data.WorldMap.WorldDefines.Biome;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Graphics.Lighting;
using Mode = Zorvikar.Client.Core.Settings.DayCycleMode;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Tests.Features.Graphics.Lighting;

public sealed class DayCycleManagerTests : IDisposable
{
    private readonly LightingScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_fixed_hour_of_six_thirty_is_a_quarter_into_sunrise_at_night_and_stays_there()
    {
        // Fixed time is stored in minutes: 390 / 60 = 6.5 hours. That is a quarter of the way
        // through the two-hour segment starting at 6, and still before 7, so it counts as night.
        scene.Store(Mode.FixedTime, 390);

        Assert.Equal(6.5f, scene.Manager.progress);
        Assert.Equal((3, 0.25f), (scene.Cycle.currentSegmentIndex, scene.Cycle.currentSegmentProgress));
        Assert.True(scene.Manager.IsNightTime());
        var rotation = scene.Sun.Transform.LocalRotation;
        scene.Engine.StepFor(30);
        Assert.Equal(6.5f, scene.Manager.progress);
        Assert.Equal(rotation, scene.Sun.Transform.LocalRotation);
    }

    [Fact]
    public void The_scaled_clock_starts_at_noon_however_long_the_game_ran_and_adds_five_game_minutes_a_tick()
    {
        // A clock already at 600 when the mode is chosen must not shift the start; only the
        // advance after that counts, so 605 gives five minutes past noon.
        scene.FixedClock = 600;
        scene.Store(Mode.ScaledTime);
        Assert.Equal(12f, scene.Manager.progress);

        scene.FixedClock = 605;
        scene.Manager.DoUpdate(false);

        Assert.Equal(12f + 5f / 60f, scene.Manager.progress, 4);
    }

    [Fact]
    public void The_scaled_clock_turns_night_on_at_the_first_step_from_five_in_the_afternoon()
    {
        scene.Store(Mode.ScaledTime);
        var announced = new List<bool>();
        scene.Manager.NightToggled += announced.Add;

        // The clock ends at 300, and at one game minute a unit that is five hours after noon,
        // 17:00. The single entry in the list shows that the change was announced once and not on
        // each step.
        for (var step = 1; step <= 60; step++)
        {
            scene.FixedClock = step * 5;
            scene.Manager.DoUpdate(false);
        }

        Assert.True(scene.Manager.IsNightTime());
        Assert.Equal([true], announced);
    }

    [Fact]
    public void Real_time_reads_the_device_clock()
    {
        // 21 + 15/60 + 36/3600 = 21.26 hours.
        scene.LocalNow = new DateTime(2026, 3, 4, 21, 15, 36);

        scene.Store(Mode.RealTime);

        Assert.Equal(21.26f, scene.Manager.progress, 4);
        Assert.True(scene.Manager.IsNightTime());
        Assert.True(Shader.IsKeywordEnabled(WorldShaderKeywords.NightOn));
    }

    /// <summary>
    /// 17.0 already belongs to the night and 7.0 no longer does.
    /// </summary>
    [Theory]
    [InlineData(7.0f, false)]
    [InlineData(16.99f, false)]
    [InlineData(17.0f, true)]
    [InlineData(6.99f, true)]
    public void Night_runs_from_five_in_the_afternoon_to_seven_in_the_morning(float hour, bool night)
    {
        scene.Manager.UpdateProgress(hour, true);

        Assert.Equal(night, scene.Manager.IsNightTime());
        Assert.Equal(night, scene.Manager.IsNightTimeMode());
    }

    /// <summary>
    /// Two questions are kept apart: IsNightTime looks at the hour alone, while IsNightTimeMode
    /// also depends on the active preset.
    /// </summary>
    [Fact]
    public void Night_mode_always_on_holds_at_noon_and_a_static_look_without_it_stays_off_at_midnight()
    {
        var always = PresetFixtures.Cycle("Always");
        always.nightModeAlwaysOn = true;
        scene.Manager.UpdateProgress(12f, true);
        scene.Cycle.SetActive(always, Engine.Color.White, true, false);
        // The preset changed after the hour was set, so night mode has to be worked out again
        // before it is read.
        scene.Manager.UpdateNightMode(true);
        Assert.True(scene.Manager.IsNightTimeMode());

        scene.Cycle.SetActive(PresetFixtures.Static(), Engine.Color.White, true, false);
        scene.Manager.UpdateProgress(0f, true);
        Assert.True(scene.Manager.IsNightTime());
        Assert.False(scene.Manager.IsNightTimeMode());
    }

    [Fact]
    public void Two_steps_at_the_same_hour_apply_once_and_an_instant_one_announces_again()
    {
        scene.Store(Mode.FixedTime, 600);
        var announced = 0;
        // Subscribed after Store, so that an announcement made while applying the mode is not
        // counted.
        scene.Manager.NightToggled += _ => announced++;

        scene.Manager.DoUpdate(false);
        // The hour is unchanged, so the plain update before this stays silent; the instant flag
        // forces the announcement.
        scene.Manager.DoUpdate(true);

        Assert.Equal(1, announced);
    }

    /// <summary>
    /// None and the cast value 9 both fall back to the default preset.
    /// </summary>
    [Theory]
    [InlineData(Biome.None, "Default")]
    [InlineData((Biome)9, "Default")]
    [InlineData(Biome.Deepfold, "Deepfold")]
    [InlineData(Biome.Alpine, "Alpine")]
    public void A_biome_picks_the_preset_of_its_key(Biome biome, string key)
    {
        scene.Manager.SetBiomeDayCycle(biome, true);

        Assert.Equal(key, scene.ActivePreset);
        Assert.Equal(key, DayCycleManager.GetBiomeKey(biome));
    }

    [Fact]
    public void An_unknown_key_logs_the_error_and_keeps_the_look()
    {
        // Clears earlier messages, so that the error found below comes from this call.
        scene.Engine.ClearLogs();

        scene.Manager.SetLightingWeather("Nowhere", true, false);

        Assert.True(scene.Engine.HasLogged(LogType.Error, "currentLightingWeather is NULL"));
        Assert.Equal("Temperate", scene.ActivePreset);
    }

    [Fact]
    public void An_override_shows_its_weather_look_when_it_has_one_and_clearing_it_returns_to_the_biome()
    {
        // With both weather switches on, the biome resolves to its weather variant and not to its
        // plain preset.
        scene.Lighting.weatherEnabled = true;
        scene.Lighting.dynamicWeatherEnabled = true;
        scene.Manager.SetBiomeDayCycle(Biome.Alpine, true);
        Assert.Equal("Alpine Weather", scene.ActivePreset);

        scene.Manager.SetLightingWeatherOverride(DayCycleOverrideDefines.DayCycle_Override_Structure_UI, true);
        Assert.Equal(DayCycleOverrideDefines.DayCycle_Override_Structure_UI, scene.ActivePreset);

        scene.Manager.ClearLightingWeatherOverride(true);
        // Clearing the override returns to the weather variant of the biome set earlier, so the
        // biome must be remembered while the override is shown.
        Assert.Equal("Alpine Weather", scene.ActivePreset);
        Assert.Equal(WeatherEffectManager.WeatherType.Snow, scene.WorldWeather.weatherType);
    }

    /// <summary>
    /// Minutes are cut off and not rounded: 0.999 * 60 = 59.94 gives 59. A full 24 wraps to 0:00.
    /// </summary>
    [Theory]
    [InlineData(23.999f, 23, 59)]
    [InlineData(24f, 0, 0)]
    [InlineData(6.5f, 6, 30)]
    public void An_hour_splits_into_hours_and_minutes(float progress, int hours, int minutes)
    {
        DayCycleManager.GetProgressTime(progress, out var h, out var m);

        Assert.Equal((hours, minutes), (h, m));
    }

    /// <summary>
    /// The values lie just below and just above the valid modes. Both read as Off, which leaves the
    /// clock at noon.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void A_stored_mode_outside_the_modes_is_off(int stored)
    {
        SettingResourceUtils.Apply(scene.Graphics!.settings.dayCycleMode, stored);

        scene.Lighting.SetSavedMode();

        Assert.Equal(Mode.Off, scene.Lighting.GetDayCycleMode());
        Assert.Equal(12f, scene.Manager.progress);
    }

    [Fact]
    public void Without_a_day_cycle_the_default_fog_of_the_view_is_used()
    {
        // A manager of its own, with no day cycle attached, so the fog has to come from the
        // defaults.
        var manager = new DayCycleManager();

        manager.UpdateFogSettings(true);

        Assert.True(RenderSettings.Current.Fog);
        Assert.Equal(0.0004f, RenderSettings.Current.FogDensity);
        Assert.Equal(FogMode.ExponentialSquared, RenderSettings.Current.FogMode);
    }
}
