using System.Globalization;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.App.Tests;

/// <summary>
/// The program on its bundled server: a data folder it has never seen plays a new player, who opens on the first-time
/// tutorial's reveal of the gunship in the sky and then its first line of dialogue; a device bound to the veteran opens
/// on the city.
/// </summary>
[LongCases]
public sealed class NewPlayerStartTests : IDisposable
{
    /// <summary>Set to 1 to replace the reference image with the screen as drawn now (after looking at it).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_NEW_PLAYER_REFERENCE";

    private readonly NoonScreenRun run = new("new-player");

    public void Dispose() => run.Dispose();

    // Game seconds after the scene is uncovered: midway through the reveal, then once it has ended on the first line.
    // The reveal starts once its set has loaded, a few frames later on one run than another, and its camera is moving
    // then: the gunship may stand a few pixels off, so its share of differing pixels is allowed.
    [WindowTheory]
    [LongCases]
    [InlineData(12, "new-player-reveal.png", 0.006)]
    [InlineData(21, "new-player-first-dialogue.png", 0.002)]
    public async Task AFreshDataFolderOpensOnTheRevealThenTheFirstLineOfTheTutorial(int settleSeconds, string reference, double differingShare)
    {
        await run.WriteNoonDataAsync();
        string shot = run.FileIn(reference);

        var (exitCode, output, error) = await AppProcess.RunAsync(true, "--until-loaded", "--frames", AppProcess.HangFrames, "--settle", settleSeconds.ToString(CultureInfo.InvariantCulture), "--screenshot", shot, "--data-dir", run.Data);

        Assert.True(exitCode == 0, $"exit code {exitCode}: {error}");
        Assert.Contains("the tutorial scene was reached", output);
        NoonScreenRun.AssertMatchesReference(shot, "tests/Screenshots/" + reference, UpdateVariable, differingShare);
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
