/*
 * Checks how LowMemoryHandler counts, throttles and logs low memory warnings. The constructor
 * installs a TimerManager on a fake clock as the static one and pumps the MessageHandler queue in
 * every update, so queued work is handled as the engine steps. Tests raise warnings through the
 * application or call the handler directly, then read the static count, the handler's last unload
 * time and the warning lines in the engine's log.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Features.Graphics.Settings;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Graphics;

public sealed class LowMemoryHandlerTests : IDisposable
{
    private const long Now = 1_800_000_000;

    private readonly TestEngine engine = TestEngine.Start();
    private readonly TimerManager timers = new(new FakeClock());
    private readonly LowMemoryHandler handler;

    public LowMemoryHandlerTests()
    {
        TimerManager.SetTimerManager(timers);
        timers.SetServerTime(Now);
        engine.Engine.AddFrameHook(FramePhase.Update, () => MessageHandler.Instance().ProcessQueue());
        handler = new SceneObject("Low Memory").AddComponent<LowMemoryHandler>();
        engine.Step();
    }

    public void Dispose()
    {
        // The timer manager is static, so it is cleared here to keep this test's clock out of the
        // next one.
        TimerManager.SetTimerManager(null);
        engine.Dispose();
    }

    /// <summary>
    /// Filters the log afresh on each read, so a test can look again after more warnings.
    /// </summary>
    private IReadOnlyList<string> Lines => engine.Logs.Where(l => l.Type == LogType.Warning && l.Message.StartsWith("Low Memory [", StringComparison.Ordinal)).Select(l => l.Message).ToList();

    /// <summary>
    /// Moves both clocks, server time by assignment and game time by a step, before raising the
    /// warning; the short step afterwards lets it be handled with hardly any time added.
    /// </summary>
    private void WarnAt(long serverTime, double gameSeconds)
    {
        timers.SetServerTime(serverTime);
        engine.Step(gameSeconds);
        engine.Engine.Application.RaiseLowMemory();
        engine.Step(0.001);
    }

    [Fact]
    public void Ten_warnings_from_a_worker_within_one_frame_are_handled_once()
    {
        // The count is static and carries over between tests, so only the difference is
        // meaningful.
        var before = AbstractLowMemoryHandler.LowMemoryCount;

        Parallel.For(0, 10, _ => engine.Engine.Application.RaiseLowMemory());
        engine.Step();
        engine.Step();

        Assert.Equal(before + 1, AbstractLowMemoryHandler.LowMemoryCount);
        Assert.Single(Lines);
    }

    [Fact]
    public void Assets_unload_at_most_once_a_minute_and_lines_at_most_every_fifteen_minutes()
    {
        WarnAt(Now, 1);
        Assert.Equal(Now, handler.LastUnloadTimeStamp);

        WarnAt(Now + 30, 30);
        Assert.Equal(Now, handler.LastUnloadTimeStamp);

        WarnAt(Now + 61, 31);
        Assert.Equal(Now + 61, handler.LastUnloadTimeStamp);

        WarnAt(Now + 600, 600);
        Assert.Single(Lines);
        WarnAt(Now + 1000, 300);
        Assert.Equal(2, Lines.Count);
    }

    [Fact]
    public void A_warning_without_the_focus_is_counted_and_otherwise_ignored()
    {
        engine.Backend.IsFocused = false;
        engine.Step();
        var before = AbstractLowMemoryHandler.LowMemoryCount;

        handler.OnLowMemory();
        engine.Step();

        Assert.Equal(before + 1, AbstractLowMemoryHandler.LowMemoryCount);
        Assert.Empty(Lines);
        Assert.Equal(0, handler.LastUnloadTimeStamp);
    }

    [Fact]
    public void Without_a_player_the_line_has_no_player_part_and_names_the_device_by_its_model()
    {
        handler.OnLowMemory();
        engine.Step();

        var line = Assert.Single(Lines);
        Assert.DoesNotContain("pUID", line, StringComparison.Ordinal);
        // With no player known, the device model fills both the model and the name field.
        Assert.Contains("model=" + engine.Engine.Application.DeviceModel + ", name=" + engine.Engine.Application.DeviceModel + ", sysM=", line, StringComparison.Ordinal);
        Assert.DoesNotContain("gfxM", line, StringComparison.Ordinal);
        Assert.Contains(", time=", line, StringComparison.Ordinal);
    }
}
