namespace Zorvikar.App.Tests;

/// <summary>
/// The speed-up window as the program shows it at a fixed noon (<see cref="SpeedUpWindowProgram"/>) on the
/// headquarters' upgrade, compared with its reference image: the job's header, the instant-complete row and the rows of
/// the hour speed-up and the structure speed-up paired under it.
/// </summary>
public sealed class SpeedUpWindowScreenTests : IDisposable
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_SPEED_UP_REFERENCE";

    private readonly NoonScreenRun run = new("speed-up-window");

    public void Dispose() => run.Dispose();

    // The countdown runs on the wall clock of the run, so a second's digit may differ from the reference.
    [WindowFact]
    public async Task TheSpeedUpWindowShowsTheJobTheInstantRowAndTheSpeedUps()
    {
        await run.WriteNoonDataAsync();
        string shot = run.FileIn("speed-up-structure.png");

        var (exitCode, _, error) = await ScreenHosts.DrawAsync([SpeedUpWindowProgram.Option, "structure", shot, run.Data], "The speed-up window program did not end");

        Assert.True(exitCode == 0, $"exit code {exitCode}: {error}");
        NoonScreenRun.AssertMatchesReference(shot, "tests/Screenshots/speed-up-window.png", UpdateVariable, 0.002);
    }
}
