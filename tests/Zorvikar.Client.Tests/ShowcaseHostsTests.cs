using Zorvikar.Client.Tests.Ui.Framework.Showcase;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests;

public sealed class ShowcaseHostsTests
{
    private static readonly (int Width, int Height) Screen = (WindowsShowcaseProgram.Width, WindowsShowcaseProgram.Height);

    [Fact]
    public async Task AScreenDrawnAfterOthersInOneProgramIsTheScreenItDrewFirst()
    {
        if (ProgramProcess.FindOnPath("xvfb-run") is null)
        {
            // Without a virtual screen no window can open here; .ci/run installs xvfb.
            return;
        }

        // The city under the window is drawn in 3D, blurred into the window's backdrop: what a window before it left
        // on the graphics device would show there.
        string first = TempPicture("first");
        string between = TempPicture("between");
        string again = TempPicture("again");
        using (var host = await ShowcaseHosts.StartAsync(Screen, "The showcase program did not finish"))
        {
            foreach (var (option, path) in new[] { ("window", first), ("popup", between), ("window", again) })
            {
                var (exitCode, _, error) = await ShowcaseHosts.DrawAsync(host, [WindowsShowcaseProgram.Option(option), path], "The showcase program did not finish");
                Assert.True(exitCode == 0, $"the {option} showcase failed ({exitCode}): {error}");
            }
        }

        var (_, _, mean, share) = ScreenImages.Compare(first, again);
        Assert.True(mean == 0 && share == 0, $"the screen drawn again differs from the first: mean channel difference {mean:0.00}, {share:P2} of pixels off; see {first} and {again}");
        foreach (string path in (string[])[first, between, again])
        {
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
