/*
 * Covers the graphics manager's life cycle: the single instance, the defaults stored in its first
 * frame, and how settings reach the disk at once or after a delay. Create supplies fixed device
 * facts, adds the manager and steps the engine once, so tests start from a manager whose defaults
 * are already stored. Disk checks open a second preference store on the same file, because the
 * running one could answer from memory. The instance, the pending callbacks and the setting
 * registry are static, so Dispose has to detach the registry before the engine goes.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Features.Graphics.Settings;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Ui.Graphics;
using Zorvikar.Engine;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Graphics;

public sealed class GraphicsManagerTests : IDisposable
{
    private static readonly ScreenResolution Native = new(1920, 1080, 60);
    private readonly TestEngine engine = TestEngine.Start();

    public GraphicsManagerTests()
    {
        SettingCatalogue.Install();
    }

    public void Dispose()
    {
        SettingResourceUtils.SetManager(null);
        engine.Dispose();
    }

    private GraphicsManager Create()
    {
        // The facts must be set before the component is added, since the manager picks them up as
        // it starts. With 6144, 8 and 45 the device counts as UltraHigh, and at height 1080 that
        // means the high preset at 60 frames.
        GraphicsManager.FactsForNextManager = new GraphicsDeviceFacts(Native, [Native], 6144, 8, 45);
        var manager = new SceneObject("Graphics").AddComponent<GraphicsManager>();
        // The defaults are written during the first frame, so without this step the settings would
        // still be unset.
        engine.Step();
        return manager;
    }

    [Fact]
    public void A_callback_registered_before_creation_runs_once_and_a_second_manager_destroys_itself()
    {
        var calls = 0;
        GraphicsManager.OnManagerInit(_ => calls++);

        var first = Create();
        var second = Create();

        Assert.Equal(1, calls);
        Assert.True(second.IsDestroyed);
        Assert.Same(first, GraphicsManager.Instance);
        GraphicsManager.OnManagerInit(m => Assert.Same(first, m));
    }

    [Fact]
    public void The_first_frame_stores_the_device_defaults_and_the_native_resolution()
    {
        var manager = Create();

        Assert.Equal(60, SettingResourceUtils.GetValue(manager.settings.frameRate));
        Assert.Equal(1920, SettingResourceUtils.GetValue(manager.settings.resWidth));
        Assert.True(manager.settings.CompareQuality(GraphicsSettingDefines.MobileHighPreset));
    }

    [Fact]
    public void After_the_first_frame_no_option_needs_a_default_and_the_frame_rate_follows_the_native_height()
    {
        var manager = Create();
        var record = manager.settings.ToGraphicsSettings();

        Assert.False(manager.RequiresDefaultGraphicsSettings(record));
        Assert.Equal(60, record.resolution.frameRate);
        // The record carries width 0 although the setting itself holds 1920 after the first frame,
        // so a width read from this record is not the window's width.
        Assert.Equal(0, record.resolution.resWidth);
        Assert.Equal(45, manager.GetDefaultFrameRate(45));
    }

    /// <summary>
    /// Width 0 and height 4000 are replaced by the native 1920 and 1080 on the way to the disk. The
    /// caller's record is not corrected, so its width is still 0 afterwards.
    /// </summary>
    [Fact]
    public void A_width_of_zero_or_a_height_above_native_is_saved_as_native_and_is_on_disk_before_returning()
    {
        var manager = Create();
        var record = manager.settings.ToGraphicsSettings();
        record.resolution.resWidth = 0;
        record.resolution.resHeight = 4000;

        manager.SaveSettings(record);

        var disk = new PreferenceStore(Path.Combine(engine.DataFolder, PreferenceStore.FileName));
        Assert.Equal(1920, disk.GetInt("Zorvikar." + GraphicsKeys.ResWidth));
        Assert.Equal(1080, disk.GetInt("Zorvikar." + GraphicsKeys.ResHeight));
        Assert.Equal(0, record.resolution.resWidth);
    }

    [Fact]
    public void An_ordinary_save_reaches_the_disk_after_twenty_seconds_not_before()
    {
        var manager = Create();
        // Time passes before the save so that the delay is measured from the save: a flush timed
        // from start-up would fall inside the next wait and fail the first check.
        engine.StepFor(2);
        var record = manager.settings.ToGraphicsSettings();
        record.engine.shadowQuality = 4;
        var file = Path.Combine(engine.DataFolder, PreferenceStore.FileName);

        // Written through the stored record itself, not the registry, so only the delayed flush saves it.
        manager.DelayedSaveSettings(record);
        // This wait ends 18.8 seconds after the save and the next one at 20.1, so the write has to
        // land between them, around the twenty-second mark.
        engine.StepFor(19.9 - 1.1);
        Assert.NotEqual(4, new PreferenceStore(file).GetInt("Zorvikar." + GraphicsKeys.ShadowQuality, -1));
        engine.StepFor(1.3);
        Assert.Equal(4, new PreferenceStore(file).GetInt("Zorvikar." + GraphicsKeys.ShadowQuality, -1));
    }

    /// <summary>
    /// Create reports the same device facts in every row, so the multiplier follows the memory
    /// class given by the game's information provider. Only Low halves it.
    /// </summary>
    [Theory]
    [InlineData(MemoryAvailability.Low, 0.5f)]
    [InlineData(MemoryAvailability.Medium, 1f)]
    [InlineData(MemoryAvailability.UltraHigh, 1f)]
    public void Render_textures_are_drawn_at_half_resolution_on_a_low_memory_device(MemoryAvailability memory, float multiplier)
    {
        using var game = new GameManager();
        GameClient.SetManager(game);
        game.SetGameInformationProvider(new GameInformation(new ServerEnvironment(ServerType.Live, "https://server.example.test/", "live", "1.0"))
        {
            MemoryAvailability = memory,
        });

        Assert.Equal(multiplier, Create().GetRenderTextureResolutionMultiplier());
    }
}
