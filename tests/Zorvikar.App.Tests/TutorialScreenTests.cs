using Zorvikar.Engine.Testing;

namespace Zorvikar.App.Tests;

/// <summary>
/// The tutorial's screens as the program shows them at a fixed noon (<see cref="TutorialScreensProgram"/>), each
/// compared with its reference image: the introduction's two carriers standing left and right of its dialogue over the
/// city, the indicator on the level-up button of a pellan's experience window with the step's text, and the indicator
/// on a recruit button with the step's text beside it.
/// </summary>
public sealed class TutorialScreenTests : IDisposable
{
    /// <summary>Set to 1 to replace the reference images with the screens as drawn now (after looking at them).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_TUTORIAL_REFERENCE";

    private readonly NoonScreenRun run = new("tutorial-screens");

    public void Dispose() => run.Dispose();

    [WindowFact]
    public Task TheIntroductionsTwoCarriersStandBesideItsDialogueOverTheCity() => ShowsLikeItsReference("dialogue");

    [WindowFact]
    public Task TheIndicatorStandsOnThePellansLevelUpButton() => ShowsLikeItsReference("level-up");

    [WindowFact]
    public Task TheRecruitButtonsIndicatorHasTheStepsTextBesideIt() => ShowsLikeItsReference("recruit");

    private async Task ShowsLikeItsReference(string kind)
    {
        await run.WriteNoonDataAsync();
        string shot = run.FileIn("tutorial-" + kind + ".png");

        var (exitCode, _, error) = await ProgramProcess.RunAsync(
            Path.Combine(AppContext.BaseDirectory, "Zorvikar.App.Tests.dll"), [TutorialScreensProgram.Option, kind, shot, run.Data], true, (1280, 720), "The tutorial screen program did not end");

        Assert.True(exitCode == 0, $"exit code {exitCode}: {error}");
        // The indicator's arrow bobs, so a few hundred of its pixels may stand elsewhere from one run to the next.
        NoonScreenRun.AssertMatchesReference(shot, "tests/Screenshots/tutorial-" + kind + ".png", UpdateVariable, 0.005);
    }
}
