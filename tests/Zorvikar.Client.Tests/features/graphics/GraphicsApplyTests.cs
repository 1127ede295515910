/*
 * Checks that values in the stored graphics settings reach the engine's quality settings, the
 * backend window and the log when the manager applies them. The rig supplies a headless engine, a
 * log capture and a manager that has already run its first frame. Tests create the manager first,
 * because that frame stores device defaults, then overwrite single options and call one apply
 * method. Where an option must leave a quality value alone, the test seeds that value beforehand
 * with something recognisable.
 */
using Zorvikar.Client.Features.Graphics.Settings;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Tests.Features.Graphics;

public sealed class GraphicsApplyTests : IDisposable
{
    private readonly GraphicsRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Applying_logs_the_five_lines_in_order_and_sizes_the_window_to_the_stored_resolution()
    {
        var manager = rig.CreateManager();
        rig.Store(manager.settings.resWidth, 1600);
        rig.Store(manager.settings.resHeight, 900);
        rig.Store(manager.settings.fullscreen, true);
        rig.Store(manager.settings.frameRate, 60);
        rig.Store(manager.settings.vSync, false);
        rig.Store(manager.settings.antiAliasing, 2);
        rig.Store(manager.settings.anisotropicFiltering, false);
        // The count is taken after start-up and after the stores, so the comparison covers only
        // lines written by the apply call.
        var from = rig.LineCount;

        manager.ApplyGraphicsSettings(false);

        Assert.Equal(
            [
                "Applying Graphics Settings [settings=" + manager.settings + "]",
                "SetResolution [width=1600, height=900, fullscreen=True]",
                "Applied Vsync [targetFrameRate=60, vSyncCount=0]",
                "ApplyPostProcessing [hdrSupported=False, antiAliasing=2, bloom=False, vignette=True, ambient occlusion=False]",
                "ApplyFiltering anisotropicFiltering=Disable]",
            ],
            rig.LinesSince(from));
        Assert.Equal((1600, 900, true), (rig.Engine.Backend.ScreenWidth, rig.Engine.Backend.ScreenHeight, rig.Engine.Backend.IsFullScreen));
        // The stored number is a level, not a sample count: level 2 becomes 4 samples, and level 3
        // becomes 8 in the bloom test.
        Assert.Equal(4, rig.Quality.AntiAliasing);
        Assert.True(rig.Log.Warnings.IsEmpty && rig.Log.Errors.IsEmpty);
        // The game's log and the engine's own log are separate, so both are checked for warnings
        // and errors.
        Assert.DoesNotContain(rig.Engine.Logs, l => l.Type is LogType.Warning or LogType.Error);
    }

    /// <summary>
    /// The rig's native screen runs at 120, which is the upper limit here: a stored 240 drops to
    /// 120, a stored 0 rises to 30, and 60 lies inside the range and passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, 30)]
    [InlineData(240, 120)]
    [InlineData(60, 60)]
    public void The_target_frame_rate_lies_between_thirty_and_the_screens_highest_rate(int stored, int target)
    {
        var manager = rig.CreateManager();
        rig.Store(manager.settings.frameRate, stored);

        manager.ApplyVSyncAndFrameRate();

        Assert.Equal(target, rig.Quality.TargetFrameRate);
        // The rate has to reach the backend as well as the quality settings, since the two hold it
        // separately.
        Assert.Equal(target, rig.Engine.Backend.TargetFrameRate);
    }

    /// <summary>
    /// Zero turns shadows off and leaves the seeded Medium size in place. Levels 1 to 4 map to Low
    /// up to VeryHigh, and the unlisted level 7 still turns shadows on, at High.
    /// </summary>
    [Theory]
    [InlineData(0, false, ShadowResolution.Medium)]
    [InlineData(1, true, ShadowResolution.Low)]
    [InlineData(2, true, ShadowResolution.Medium)]
    [InlineData(3, true, ShadowResolution.High)]
    [InlineData(4, true, ShadowResolution.VeryHigh)]
    [InlineData(7, true, ShadowResolution.High)]
    public void Shadow_quality_switches_shadows_and_their_map_size_and_zero_keeps_the_size(int stored, bool on, ShadowResolution resolution)
    {
        var manager = rig.CreateManager();
        rig.Quality.ShadowResolution = ShadowResolution.Medium;
        // The offset starts at 5 so that the expected 1 proves it is written, even in the row
        // where shadows are switched off.
        rig.Quality.ShadowNearPlaneOffset = 5f;
        rig.Store(manager.settings.shadowQuality, stored);

        manager.SetShadowQuality();

        Assert.Equal((on, resolution), (rig.Quality.Shadows, rig.Quality.ShadowResolution));
        Assert.Equal((ShadowMaskMode.Shadowmask, ShadowProjection.CloseFit, 1f), (rig.Quality.ShadowMaskMode, rig.Quality.ShadowProjection, rig.Quality.ShadowNearPlaneOffset));
    }

    /// <summary>
    /// Cascades need both a caller that asks and a quality of at least 3: quality 3 gives 2 and
    /// quality 4 gives 4, while a refusal gives 1. The unlisted quality 9 keeps the seeded 3.
    /// </summary>
    [Theory]
    [InlineData(2, true, 1)]
    [InlineData(3, true, 2)]
    [InlineData(3, false, 1)]
    [InlineData(4, true, 4)]
    [InlineData(4, false, 1)]
    [InlineData(9, true, 3)]
    public void Cascades_come_only_at_high_quality_when_the_caller_asks_for_them(int quality, bool useCascades, int cascades)
    {
        var manager = rig.CreateManager();
        rig.Quality.ShadowCascades = 3;
        rig.Store(manager.settings.shadowQuality, quality);

        manager.SetShadowCascades(useCascades);

        Assert.Equal(cascades, rig.Quality.ShadowCascades);
    }

    [Theory]
    [InlineData(0, 1.8f)]
    [InlineData(1, 2.6f)]
    [InlineData(2, 6.0f)]
    [InlineData(5, 1.25f)]
    public void World_detail_distance_sets_the_level_of_detail_bias(int stored, float bias)
    {
        var manager = rig.CreateManager();
        // The seed shows up again in the row for stored value 5, which has no bias of its own and
        // so leaves the current one untouched.
        rig.Quality.LodBias = 1.25f;
        rig.Store(manager.settings.worldDetailDistance, stored);

        manager.ApplyWorldDetail();

        Assert.Equal(bias, rig.Quality.LodBias);
    }

    /// <summary>
    /// The stored bloom option stays a wish: what is applied also depends on high dynamic range,
    /// which this headless device does not report. Anti-aliasing in the same pass is unaffected and
    /// still reaches 8 samples.
    /// </summary>
    [Fact]
    public void Bloom_stored_on_without_high_dynamic_range_is_applied_and_logged_off()
    {
        var manager = rig.CreateManager();
        rig.Store(manager.settings.bloomEnabled, true);
        rig.Store(manager.settings.antiAliasing, 3);
        var from = rig.LineCount;

        manager.ApplyPostProcessing();

        Assert.Contains("bloom=False", Assert.Single(rig.LinesSince(from)));
        Assert.Equal(8, rig.Quality.AntiAliasing);
    }

    /// <summary>
    /// The other four steps must still run and log when there is no post-processing manager, so the
    /// full pass drops from five lines to four.
    /// </summary>
    [Fact]
    public void Without_a_post_processing_manager_no_post_processing_line_is_written()
    {
        var manager = rig.CreateManager(withPostProcessing: false);
        var from = rig.LineCount;

        manager.ApplyGraphicsSettings(false);

        Assert.DoesNotContain(rig.LinesSince(from), l => l.StartsWith("ApplyPostProcessing", StringComparison.Ordinal));
        Assert.Equal(4, rig.LinesSince(from).Count);
    }

    [Fact]
    public void A_callback_waiting_for_the_manager_finds_its_settings_ready()
    {
        ManagerGraphicsSettings? seen = null;
        // Registering before the manager exists makes the callback wait for creation. It must not
        // fire until the settings object has been built, or it would capture null here.
        GraphicsManager.OnManagerInit(m => seen = m.settings);

        var manager = rig.CreateManager();

        Assert.Same(manager.settings, seen);
    }
}
