namespace Zorvikar.App.Tests;

/// <summary>
/// The advent calendar's window as the program shows it on the calendar's third day (<see cref="AdventWindowProgram"/>),
/// compared with its reference image: eight day rows, the first three due, the countdown and the collect-all button.
/// </summary>
public sealed class AdventWindowScreenTests : IDisposable
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_ADVENT_REFERENCE";

    private readonly NoonScreenRun run = new("advent-window");

    public void Dispose() => run.Dispose();

    // The countdown runs on the wall clock of the run, so a second's digit may differ from the reference.
    [WindowFact]
    public async Task TheAdventWindowShowsItsDaysWithTheDueOnesToCollect()
    {
        await run.WriteNoonDataAsync();
        string shot = run.FileIn("advent-window.png");

        var (exitCode, _, error) = await ScreenHosts.DrawAsync([AdventWindowProgram.Option, shot, run.Data], "The advent window program did not end");

        Assert.True(exitCode == 0, $"exit code {exitCode}: {error}");
        NoonScreenRun.AssertMatchesReference(shot, "tests/Screenshots/advent-window.png", UpdateVariable, 0.002);
    }
}
