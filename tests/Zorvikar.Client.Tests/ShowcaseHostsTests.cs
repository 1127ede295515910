/*
 * Exercises the showcase programs that stay running between draws, using real child programs on a
 * virtual screen. One test holds a single program and draws a screen, another, then the first
 * again, to show that nothing carries over. Another lets a draw fail through the pool and checks
 * that its error comes back and the next draw works. The last checks that a bad argument is
 * refused. The two that draw return early, and so pass, where xvfb-run is not on the path.
 */
using Zorvikar.Client.Tests.Features.CityView.Showcase;
using Zorvikar.Client.Tests.Ui.Framework.Showcase;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests;

public sealed class ShowcaseHostsTests
{
    private static readonly (int Width, int Height) Screen = (WindowsShowcaseProgram.Width, WindowsShowcaseProgram.Height);

    // The city under a window is drawn in 3D, blurred into the window's backdrop; the city's walls are pieces whose
    // meshes every client shares: what a window before left on the graphics device would show in either.
    [Theory]
    [InlineData(WindowsShowcaseProgram.OptionPrefix + "window", WindowsShowcaseProgram.OptionPrefix + "popup")]
    [InlineData(CityBadgesShowcaseProgram.Option, CityWallsShowcaseProgram.Option)]
    public async Task AScreenDrawnAfterOthersInOneProgramIsTheScreenItDrewFirst(string option, string between)
    {
        if (ProgramProcess.FindOnPath("xvfb-run") is null)
        {
            // Without a virtual screen no window can open here; .ci/run installs xvfb.
            return;
        }

        string first = TempPicture("first");
        string again = TempPicture("again");
        string[] paths = [first, TempPicture("between"), again];
        // All three draws name this one host; letting the pool choose could spread them over
        // several programs and hide state left by the one before.
        using (var host = await ShowcaseHosts.StartAsync(Screen, "The showcase program did not finish"))
        {
            // Pairs by position, so the order of the paths must match: option to first, between to
            // the middle picture, option to again.
            foreach (var (screen, path) in new[] { option, between, option }.Zip(paths))
            {
                var (exitCode, _, error) = await ShowcaseHosts.DrawAsync(host, [screen, path], "The showcase program did not finish");
                Assert.True(exitCode == 0, $"the {screen} showcase failed ({exitCode}): {error}");
            }
        }

        var (_, _, mean, share) = ScreenImages.Compare(first, again);
        // The match must be exact, since a small tolerance could hide a faint trace of the screen
        // drawn between.
        Assert.True(mean == 0 && share == 0, $"the screen drawn again differs from the first: mean channel difference {mean:0.00}, {share:P2} of pixels off; see {first} and {again}");
        foreach (string path in paths)
        {
            // Reached only when the comparison holds; after a mismatch the pictures stay for the
            // message's paths to be looked at.
            File.Delete(path);
        }
    }

    [Fact]
    public async Task AScreenThatFailsHandsBackWhatItSaidAndTheNextIsDrawnByAProgramThatWorks()
    {
        if (ProgramProcess.FindOnPath("xvfb-run") is null)
        {
            // Without a virtual screen no window can open here; .ci/run installs xvfb.
            return;
        }

        // The option comes without its file, so the showcase answers with its usage text and exit
        // code 2.
        var (exitCode, _, error) = await ShowcaseHosts.DrawAsync(Screen, [WindowsShowcaseProgram.Option("window")], "The showcase program did not finish");
        Assert.Equal(2, exitCode);
        Assert.Contains("usage: dotnet Zorvikar.Client.Tests.dll " + WindowsShowcaseProgram.Option("window") + " FILE.png", error);

        string path = TempPicture("after");
        (exitCode, _, error) = await ShowcaseHosts.DrawAsync(Screen, [WindowsShowcaseProgram.Option("window"), path], "The showcase program did not finish");
        Assert.True(exitCode == 0, $"the showcase after the failed one failed ({exitCode}): {error}");
        Assert.True(File.Exists(path));
        File.Delete(path);
    }

    [Fact]
    public async Task AnArgumentThatWouldSplitTheLineIsRefusedBeforeAnyProgramStarts()
    {
        var refused = await Assert.ThrowsAsync<ArgumentException>(() => ShowcaseHosts.DrawAsync(Screen, [WindowsShowcaseProgram.Option("window"), "a\tb.png"], "late"));
        Assert.Contains("tab", refused.Message);
    }

    private static string TempPicture(string name) => Path.Combine(Path.GetTempPath(), $"showcase-host-{name}-{Guid.NewGuid():N}.png");
}
