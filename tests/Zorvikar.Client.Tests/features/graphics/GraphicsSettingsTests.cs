/*
 * Checks the stored form of the graphics settings against the plain records that hold the same
 * options, and the pass that fills unset options from a preset chosen by device class. A plain
 * record is written into the stored settings, part by part or as a whole, and then compared or
 * read back. The default pass works out a tier from the hardware, picks a preset and frame rate,
 * and stores only options that have no value yet. The fields share one registry, so a value
 * applied through a setting is visible through the stored parts and the reverse.
 */
using Zorvikar.Client.Assets.Content;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Features.Graphics.Settings;
using Zorvikar.Client.Tests.Framework.Logging;
using Zorvikar.Client.Ui.Graphics;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Graphics;

public sealed class GraphicsSettingsTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();
    /// <summary>
    /// Fields are initialised from top to bottom, so the engine runs before the catalogue is
    /// installed, and the catalogue is in place before the stored settings are built.
    /// </summary>
    private readonly GlobalSettingResourceManager registry = SettingCatalogue.Install();
    private readonly ManagerGraphicsSettings stored = new();

    public void Dispose()
    {
        SettingResourceUtils.SetManager(null);
        engine.Dispose();
    }

    /// <summary>
    /// The resolution and custom parts are new on each call, and those are the ones the tests
    /// change. The other parts come straight from the shared preset, so they must not be modified
    /// through this record.
    /// </summary>
    private static GraphicsSettings Record() => new(GraphicsSettingDefines.MobileMedPreset.display, GraphicsSettingDefines.MobileMedPreset.engine,
        GraphicsSettingDefines.MobileMedPreset.framework, GraphicsSettingDefines.MobileMedPreset.postProcess, new(1600, 900, 30),
        new(AssetQuality.Medium, AssetQuality.Low, 2));

    [Fact]
    public void Compare_ignores_the_preset_number_but_not_the_frame_rate()
    {
        var record = Record();
        stored.SetValues(record);
        Assert.True(stored.Compare(record));

        // The stored preset number is 2, so the two sides now differ, yet the comparison still
        // holds because that number is left out.
        record.custom.qualityPreset = 3;
        Assert.True(stored.Compare(record));

        record.resolution.frameRate = 60;
        Assert.False(stored.Compare(record));
        // The quality comparison leaves the frame rate out, so 30 against 60 does not matter here.
        Assert.True(stored.CompareQuality(record));
    }

    [Fact]
    public void Each_stored_part_reads_back_what_its_plain_part_wrote()
    {
        var record = Record();

        stored.display.FromGraphicsSettingsDisplay(record.display);
        stored.engine.FromGraphicsSettingsEngine(record.engine);
        stored.framework.FromGraphicsSettingsFramework(record.framework);
        stored.postProcess.FromGraphicsSettingsPostProcess(record.postProcess);
        stored.resolution.FromGraphicsSettingsResolution(record.resolution);
        stored.custom.FromGraphicsSettingsCustom(record.custom);

        Assert.Equal(
            (record.display, record.engine, record.framework, record.postProcess, record.resolution, record.custom with { qualityPreset = 0 }),
            (stored.display.ToGraphicsSettingsDisplay(), stored.engine.ToGraphicsSettingsEngine(), stored.framework.ToGraphicsSettingsFramework(),
             stored.postProcess.ToGraphicsSettingsPostProcess(), stored.resolution.ToGraphicsSettingsResolution(), stored.custom.ToGraphicsSettingsCustom()));
        // The preset number is not read back: the record went in with 2 and the plain part comes
        // out with 0, which is why the expected value above is adjusted.
        Assert.Equal(0, stored.custom.ToGraphicsSettingsCustom().qualityPreset);
        Assert.True(stored.Compare(record));
    }

    [Fact]
    public void A_part_set_by_its_fields_compares_by_its_fields_and_keeps_what_it_does_not_name()
    {
        stored.SetValues(Record());

        // The two-argument form names only the size, so the frame rate of 30 from the record must
        // survive, as the next two comparisons show.
        stored.resolution.Set(1920, 1080);
        stored.custom.Set(AssetQuality.High, AssetQuality.High);
        stored.postProcess.Set(true, false, true);

        Assert.True(stored.resolution.CompareValues(1920, 1080, 30));
        Assert.False(stored.resolution.CompareValues(1920, 1080, 60));
        Assert.True(stored.custom.CompareValues(AssetQuality.High, AssetQuality.High));
        // Setting the asset qualities leaves the preset number at 2. It is read through the
        // registry because the plain custom part would report 0.
        Assert.Equal(2, SettingResourceUtils.GetValue(registry.GetIntSetting(GraphicsKeys.QualityPreset)!));
        Assert.True(stored.postProcess.CompareValues(true, false, true));
        Assert.False(stored.postProcess.Compare(new GraphicsSettingsPostProcess(true, true, true)));
    }

    [Fact]
    public void The_framework_set_takes_event_lighting_before_the_detail_levels()
    {
        var framework = new GraphicsSettingsFramework();

        // The fourth argument is the only false among the three flags, so a false event lighting
        // pins its position. The 1, 2, 1 after it fill particle quality, detail density and detail
        // distance in that order.
        framework.Set(0, 0, true, false, 1, 2, 1, true);

        Assert.False(framework.eventLighting);
        Assert.Equal((1, 2, 1), (framework.particleQuality, framework.worldDetailDensity, framework.worldDetailDistance));
    }

    /// <summary>
    /// Half a resolution does not count as stored: the 1024 already there is replaced along with
    /// the missing height, so the pair always comes from the same source.
    /// </summary>
    [Fact]
    public void A_stored_width_alone_has_both_written_and_the_line_waits_for_the_game_manager()
    {
        SettingResourceUtils.Apply(stored.resWidth, 1024);

        stored.EnsureDefaultResolution(1280, 720);

        Assert.Equal((1280, 720), (SettingResourceUtils.GetValue(stored.resWidth), SettingResourceUtils.GetValue(stored.resHeight)));
        var logger = new RecordingLogger();
        var manager = new GameManager();
        // The log line was written before any game manager existed and is held until one is set.
        // The logger has to be attached first, so that it is there when the held line is
        // delivered.
        manager.SetLogger(logger);
        GameClient.SetManager(manager);
        Assert.Equal(["EnsureDefaultResolution [resWidth=1280, resHeight=720]"], logger.Texts);
    }

    [Fact]
    public void The_text_form_lists_each_part_with_its_stored_values()
    {
        stored.SetValues(Record());

        var text = stored.ToString();

        Assert.StartsWith("ManagerGraphicsSettings [display=ManagerGraphicsSettingsDisplay [fullscreen=False, vSync=False], engine=ManagerGraphicsSettingsEngine [antiAliasing=2,", text);
        // The asset qualities appear as numbers, Medium as 3 and Low as 2, and the preset number
        // does not appear in the text.
        Assert.EndsWith("custom=ManagerGraphicsSettingsCustom [assetQuality3D=3, assetQualityGui=2]]", text);
    }

    /// <summary>
    /// The weakest figure decides the tier: 16384 of memory with four processors is still Low,
    /// although its shader level of 40 beats the 35 that is enough for Medium. Height then affects
    /// the frame rate, so the same UltraHigh device gets 60 at 1080 but 30 at 1440.
    /// </summary>
    [Theory]
    [InlineData(3072, 8, 45, 0, DeviceTier.Low, 30)]
    [InlineData(6144, 8, 45, 1080, DeviceTier.UltraHigh, 60)]
    [InlineData(6144, 8, 45, 1440, DeviceTier.UltraHigh, 30)]
    [InlineData(4096, 6, 35, 1080, DeviceTier.Medium, 30)]
    [InlineData(16384, 4, 40, 1080, DeviceTier.Low, 30)]
    public void A_first_start_stores_the_preset_and_frame_rate_of_the_device_class(int memory, int processors, int shader, int height, DeviceTier tier, int frameRate)
    {
        Assert.Equal(tier, DeviceDefaultGraphics.GetDeviceTier(memory, processors, shader));
        var (preset, _) = DeviceDefaultGraphics.GetPreset(tier, height)!.Value;

        Assert.True(DeviceDefaultGraphics.EnsureDeviceDefaultGraphicsSettings(stored, tier, height));

        Assert.True(stored.CompareQuality(preset));
        Assert.Equal(frameRate, SettingResourceUtils.GetValue(stored.frameRate));
        // The device pass does not touch the resolution, so the width must still count as unsaved
        // after it.
        Assert.False(stored.IsSaved(GraphicsKeys.ResWidth));
    }

    /// <summary>
    /// The lambdas fix the screen height so that the High and UltraHigh methods fit the same
    /// two-argument shape as the others. The last two rows differ only in height, which changes the
    /// rate from 60 to 30 but not the preset.
    /// </summary>
    public static TheoryData<Func<ManagerGraphicsSettings, GraphicsSettings, bool>, GraphicsSettings, int> Levels => new()
    {
        { DeviceDefaultGraphics.DefaultLowSettings, GraphicsSettingDefines.MobileLowPreset, 30 },
        { DeviceDefaultGraphics.DefaultMediumSettings, GraphicsSettingDefines.MobileMedPreset, 30 },
        { (s, t) => DeviceDefaultGraphics.DefaultHighSettings(s, t, 1080), GraphicsSettingDefines.MobileHighPreset, 60 },
        { (s, t) => DeviceDefaultGraphics.DefaultUltraHighSettings(s, t, 1080), GraphicsSettingDefines.MobileHighPreset, 60 },
        { (s, t) => DeviceDefaultGraphics.DefaultUltraHighSettings(s, t, 1440), GraphicsSettingDefines.MobileHighPreset, 30 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_gathers_its_preset_and_frame_rate_and_leaves_size_and_assets_at_zero(
        Func<ManagerGraphicsSettings, GraphicsSettings, bool> gather, GraphicsSettings preset, int frameRate)
    {
        // The result goes into this separate record. The stored settings are only consulted, which
        // is why anti-aliasing still counts as unsaved at the end.
        var gathered = new GraphicsSettings();

        Assert.True(gather(stored, gathered));

        Assert.True(gathered.CompareQuality(preset));
        Assert.Equal(new GraphicsSettingsResolution(0, 0, frameRate), gathered.resolution);
        Assert.Equal(new GraphicsSettingsCustom(AssetQuality.None, AssetQuality.None, 0), gathered.custom);
        Assert.False(stored.IsSaved(GraphicsKeys.AntiAliasing));
    }

    /// <summary>
    /// The flag is passed by reference through both calls. Post-processing is fully stored, so it
    /// stays false and the stored values win over the low preset. Nothing is stored for the engine
    /// part, so the preset is taken and the flag turns true.
    /// </summary>
    [Fact]
    public void A_part_default_takes_the_stored_value_where_there_is_one_and_says_whether_any_was_missing()
    {
        var stored = this.stored;
        stored.postProcess.Set(true, true, true);
        var gathered = new GraphicsSettings();
        var hasChanged = false;

        StoredGraphicsDefaults.DefaultPostProcessing(stored, GraphicsSettingDefines.MobileLowPreset.postProcess, gathered, ref hasChanged);
        Assert.False(hasChanged);
        Assert.Equal(new GraphicsSettingsPostProcess(true, true, true), gathered.postProcess);

        StoredGraphicsDefaults.DefaultEngineSettings(stored, GraphicsSettingDefines.MobileLowPreset.engine, gathered, ref hasChanged);
        Assert.True(hasChanged);
        Assert.Equal(GraphicsSettingDefines.MobileLowPreset.engine, gathered.engine);
    }

    [Fact]
    public void The_medium_preset_stores_anti_aliasing_level_two()
    {
        DeviceDefaultGraphics.EnsureDeviceDefaultGraphicsSettings(stored, DeviceTier.Medium, 1080);

        Assert.Equal(2, SettingResourceUtils.GetValue(registry.GetIntSetting(GraphicsKeys.AntiAliasing)!));
    }

    [Fact]
    public void A_stored_option_keeps_its_value_and_the_rest_take_the_preset()
    {
        var shadows = registry.GetIntSetting(GraphicsKeys.ShadowQuality)!;
        // Zero is a real choice here, so the pass has to ask whether a value was saved and not
        // whether it differs from zero. Otherwise the high preset would switch shadows back on.
        SettingResourceUtils.Apply(shadows, 0);

        DeviceDefaultGraphics.EnsureDeviceDefaultGraphicsSettings(stored, DeviceTier.High, 1080);

        Assert.Equal(0, SettingResourceUtils.GetValue(shadows));
        Assert.Equal(3, SettingResourceUtils.GetValue(registry.GetIntSetting(GraphicsKeys.AntiAliasing)!));
    }

    [Fact]
    public void With_everything_stored_the_pass_writes_nothing_and_raises_nothing()
    {
        DeviceDefaultGraphics.EnsureDeviceDefaultGraphicsSettings(stored, DeviceTier.High, 1080);
        var events = 0;
        // The listeners are added after the first pass, so only changes made by the second one are
        // counted.
        foreach (var setting in registry.IntPrefSettings)
        {
            SettingResourceUtils.AddListener(setting, (_, _) => events++);
        }

        // A different tier is requested on purpose: had the pass written anything, the low preset
        // would replace the high values and raise events. False reports that no option was
        // missing.
        Assert.False(DeviceDefaultGraphics.EnsureDeviceDefaultGraphicsSettings(stored, DeviceTier.Low, 1080));
        Assert.Equal(0, events);
    }
}
