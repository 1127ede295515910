using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.App.Tests;

/// <summary>
/// The tutorial's screens as the program shows them at a fixed noon (<see cref="TutorialScreensProgram"/>), each
/// compared with its reference image: the introduction's two carriers standing left and right of its dialogue over the
/// city, the indicator on the level-up button of a pellan's experience window with the step's text, and the indicator
/// on a recruit button with the step's text beside it; and the first-time tutorial's later screens
/// (<see cref="FirstTimeScreensProgram"/>): the popup over the base after the gunship's flight and the explosion, the
/// indicator on the headquarters, the indicator on a claim button of the objectives window's finished first chapter, on
/// the world search's Rescue category and on the rescue march's March button, the text beside the march's carrier slot
/// standing over the overlay, and the city once every first-time tutorial is done.
/// </summary>
[LongCases]
public sealed class TutorialScreenTests : IDisposable
{
    /// <summary>Set to 1 to replace the reference images with the screens as drawn now (after looking at them).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_TUTORIAL_REFERENCE";

    private readonly NoonScreenRun run = new("tutorial-screens");

    public void Dispose() => run.Dispose();

    [WindowFact]
    public Task TheIntroductionsTwoCarriersStandBesideItsDialogueOverTheCity() => ShowsLikeItsReference("dialogue");

    // A right-side speaker's name plate stands beside the box's skip and sign-in buttons, not under them.
    [WindowFact]
    public Task ARightSideSpeakersNamePlateStandsBesideSkipAndSignIn() => ShowsLikeItsReference("dialogue-right");

    [WindowFact]
    public Task TheIndicatorStandsOnThePellansLevelUpButton() => ShowsLikeItsReference("level-up");

    [WindowFact]
    public Task TheRecruitButtonsIndicatorHasTheStepsTextBesideIt() => ShowsLikeItsReference("recruit");

    // The popup's blueprint arrives a frame or two later on one run than another while the camera still settles over
    // the base; the arrows bob and the city's walkers walk: that share of pixels may stand elsewhere.
    [WindowTheory]
    [LongCases]
    [InlineData("base-popup", 0.01)]
    [InlineData("hq-indicator", 0.005)]
    [InlineData("tooltip", 0.005)]
    [InlineData("city-end", 0.005)]
    [InlineData("opening-battle", 0.005)]
    [InlineData("objectives", 0.005)]
    [InlineData("search", 0.005)]
    [InlineData("deploy", 0.005)]
    [InlineData("objectives-dialogue", 0.005)]
    public Task TheFirstTimeTutorialsLaterScreensShowLikeTheirReferences(string kind, double differingShare) =>
        ShowsLikeItsReference(FirstTimeScreensProgram.Option, kind, "first-time-" + kind + ".png", differingShare);

    // The indicator's arrow bobs, so a few hundred of its pixels may stand elsewhere from one run to the next.
    private Task ShowsLikeItsReference(string kind) => ShowsLikeItsReference(TutorialScreensProgram.Option, kind, "tutorial-" + kind + ".png", 0.005);

    private async Task ShowsLikeItsReference(string option, string kind, string reference, double differingShare)
    {
        await run.WriteNoonDataAsync();
        string shot = run.FileIn(reference);

        var (exitCode, _, error) = await ScreenHosts.DrawAsync([option, kind, shot, run.Data], "The tutorial screen program did not end");

        Assert.True(exitCode == 0, $"exit code {exitCode}: {error}");
        NoonScreenRun.AssertMatchesReference(shot, "tests/Screenshots/" + reference, UpdateVariable, differingShare);
    }
}
