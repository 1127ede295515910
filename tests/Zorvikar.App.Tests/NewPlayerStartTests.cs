namespace Zorvikar.App.Tests;

/// <summary>
/// The program on its bundled server: a data folder it has never seen plays a new player, who opens on the first-time
/// tutorial's first line of dialogue; a device bound to the veteran opens on the city.
/// </summary>
public sealed class NewPlayerStartTests : IDisposable
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_NEW_PLAYER_REFERENCE";

    private readonly NoonScreenRun run = new("new-player");

    public void Dispose() => run.Dispose();

    [WindowFact]
    public async Task AFreshDataFolderOpensOnTheFirstLineOfTheTutorial()
    {
        await run.WriteNoonDataAsync();
        string shot = run.FileIn("first-dialogue.png");

        var (exitCode, output, error) = await AppProcess.RunAsync(true, "--until-loaded", "--frames", AppProcess.HangFrames, "--settle", "3", "--screenshot", shot, "--data-dir", run.Data);

        Assert.True(exitCode == 0, $"exit code {exitCode}: {error}");
        Assert.Contains("the tutorial scene was reached", output);
        NoonScreenRun.AssertMatchesReference(shot, "tests/Screenshots/new-player-first-dialogue.png", UpdateVariable, 0.002);
    }

    [Fact]
    public async Task ADeviceBoundToTheVeteranOpensOnTheCity()
    {
        Directory.CreateDirectory(run.Data);
        VeteranDevice.BindIn(run.Data);

        var (exitCode, output, error) = await AppProcess.RunAsync(false, "--headless", "--until-loaded", "--data-dir", run.Data);

        Assert.True(exitCode == 0, $"exit code {exitCode}: {error}");
        Assert.Contains("the game scene was reached", output);
    }
}
