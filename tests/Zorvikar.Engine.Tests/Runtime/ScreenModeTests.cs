/*
 * Drives the static Screen through a headless engine: a test starts an engine, sets display values
 * on its Backend, then reads them back through Screen. Modes pass through unchanged and in order,
 * and the window size is kept apart from the monitor's mode. The last test needs no engine, as it
 * looks only at the RefreshRate value type.
 */
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Engine.Tests.Runtime;

public sealed class ScreenModeTests
{
    [Fact]
    public void ScreenReportsTheBackendsModesInTheirOrder()
    {
        using var engine = TestEngine.Start();
        Resolution[] modes = [new(1920, 1080, new RefreshRate(60000, 1001)), new(1280, 720, RefreshRate.FromHertz(144))];
        engine.Backend.ScreenResolutions = modes;
        engine.Backend.CurrentResolution = modes[0];

        Assert.Equal(modes, Screen.Resolutions);
        // 60000 / 1001 is 59.9401, which matches 59.94 at two decimals; a whole-number rate would
        // fail here.
        Assert.Equal(59.94, Screen.CurrentResolution.RefreshRateRatio.Value, 2);
    }

    [Fact]
    public void CurrentModeIsTheMonitorsNotTheWindowsSize()
    {
        using var engine = TestEngine.Start();
        engine.Backend.CurrentResolution = new Resolution(2560, 1440, RefreshRate.FromHertz(120));

        engine.Resize(800, 600);
        engine.Step();

        Assert.Equal((800, 600), (Screen.Width, Screen.Height));
        Assert.Equal((2560, 1440), (Screen.CurrentResolution.Width, Screen.CurrentResolution.Height));
    }

    [Fact]
    public void HeadlessDefaultsAreAnEmptyListAndA60HertzModeOfTheScreen()
    {
        using var engine = TestEngine.Start();

        Assert.Empty(Screen.Resolutions);
        Assert.Equal(new Resolution(engine.Backend.ScreenWidth, engine.Backend.ScreenHeight, RefreshRate.FromHertz(60)), Screen.CurrentResolution);
        Assert.Equal("Headless", Screen.MainWindowDisplayInfo.Name);
    }

    [Fact]
    public void UnreadableDisplayThrows()
    {
        using var engine = TestEngine.Start();
        engine.Backend.DisplayUnreadable = true;

        Assert.Throws<InvalidOperationException>(() => Screen.MainWindowDisplayInfo);
    }

    [Fact]
    public void EmptyRatioHasNoRate()
    {
        // NaN compares false with everything, so a plain `> 0` check also turns away a rate that
        // was never set.
        Assert.True(double.IsNaN(default(RefreshRate).Value));
        Assert.False(default(RefreshRate).Value > 0);
    }
}
