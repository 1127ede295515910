/*
 * Draws real screens through ScreenHosts and checks what a screen program shared by several
 * screens must keep to: the same picture whatever was drawn before, a failure handed back with its
 * exit code and error text, and arguments refused if they cannot travel as one line. The drawing
 * tests take their data and picture paths from NewRunAsync, whose runs last until Dispose.
 */
using Zorvikar.Engine.Testing;

namespace Zorvikar.App.Tests;

public sealed class ScreenHostsTests : IDisposable
{
    private readonly List<NoonScreenRun> runs = [];

    public void Dispose()
    {
        foreach (var run in runs)
        {
            run.Dispose();
        }
    }

    // A window over the city, with no count-down on it: a count-down counts the server's time from its start, which a
    // program that has drawn a screen before reaches sooner.
    [WindowFact]
    public async Task AScreenDrawnAfterOthersInOneProgramIsTheScreenItDrewFirst()
    {
        string[] screen = [PremiumShopProgram.Option, "packs"];
        // The first and last entries are the same screen with another between them, so shots 0 and
        // 2 are the pair to compare.
        string[][] screens = [screen, [ItemsWindowProgram.Option, "store"], screen];
        var shots = new List<string>();
        // A host started here, not one picked by the pool, makes sure that all three screens go to
        // the same process.
        using (var host = await ScreenHosts.StartAsync("The screen program did not finish"))
        {
            foreach (string[] arguments in screens)
            {
                var run = await NewRunAsync();
                string shot = run.FileIn("shot.png");
                var (exitCode, _, error) = await ScreenHosts.DrawAsync(host, [.. arguments, shot, run.Data], "The screen program did not finish");
                Assert.True(exitCode == 0, $"the {string.Join(' ', arguments)} screen failed ({exitCode}): {error}");
                shots.Add(shot);
            }
        }

        var (_, _, mean, share) = ScreenImages.Compare(shots[0], shots[2]);
        Assert.True(mean == 0 && share == 0, $"the screen drawn again differs from the first: mean channel difference {mean:0.00}, {share:P2} of pixels off");
    }

    [WindowFact]
    public async Task AScreenThatFailsHandsBackWhatItSaidAndTheNextIsDrawnByAProgramThatWorks()
    {
        // Without FILE and DATA-DIR the screen program ends with code 2 and its usage line.
        var (exitCode, _, error) = await ScreenHosts.DrawAsync([AdventWindowProgram.Option], "The screen program did not finish");
        Assert.Equal(2, exitCode);
        Assert.Contains($"usage: {AdventWindowProgram.Option} FILE DATA-DIR", error);

        var run = await NewRunAsync();
        string shot = run.FileIn("after.png");
        (exitCode, _, error) = await ScreenHosts.DrawAsync([AdventWindowProgram.Option, shot, run.Data], "The screen program did not finish");
        Assert.True(exitCode == 0, $"the screen after the failed one failed ({exitCode}): {error}");
        Assert.True(File.Exists(shot));
    }

    [Fact]
    public async Task AnArgumentThatWouldSplitTheLineIsRefusedBeforeAnyProgramStarts()
    {
        // DrawAsync checks the arguments before it chooses a program, and being async it throws
        // through its task.
        var refused = await Assert.ThrowsAsync<ArgumentException>(() => ScreenHosts.DrawAsync([AdventWindowProgram.Option, "a\tb.png", "data"], "late"));
        Assert.Contains("tab", refused.Message);
    }

    private async Task<NoonScreenRun> NewRunAsync()
    {
        var run = new NoonScreenRun("screen-host");
        // Listed before the data is written, so Dispose reaches the run even if writing fails.
        runs.Add(run);
        await run.WriteNoonDataAsync();
        return run;
    }
}
