namespace Zorvikar.App.Tests;

/// <summary>
/// The tutorial battle's screens as the program shows them at a fixed noon (<see cref="TutorialBattleScreensProgram"/>),
/// each compared with its reference image: the basic attack pointed at with the step's text on the carrier's first
/// turn, once the wave's lines are tapped away, the brakka's cut-scene at the base's gates with no line over it, the
/// chapter list the tutorial opens, and the squad set-up with its carrier's figure reading the carrier's name.
/// </summary>
public sealed class TutorialBattleScreenTests : IDisposable
{
    /// <summary>Set to 1 to replace the reference images with the screens as drawn now (after looking at them).</summary>
    private const string UpdateVariable = "ZORVIKAR_UPDATE_TUTORIAL_REFERENCE";

    private readonly NoonScreenRun run = new("tutorial-battle-screens");

    public void Dispose() => run.Dispose();

    [WindowTheory]
    [InlineData("ability", "tutorial-battle-ability.png")]
    [InlineData("cutscene", "tutorial-cutscene-gates.png")]
    [InlineData("chapters", "tutorial-expedition-chapters.png")]
    [InlineData("squad", "tutorial-expedition-squad.png")]
    public async Task TheScreenShowsLikeItsReference(string kind, string reference)
    {
        await run.WriteNoonDataAsync();
        string shot = run.FileIn(reference);

        var (exitCode, _, error) = await ScreenHosts.DrawAsync([TutorialBattleScreensProgram.Option, kind, shot, run.Data], "The tutorial battle screen program did not end");

        Assert.True(exitCode == 0, $"exit code {exitCode}: {error}");
        // The target's ring turns and the cut-scene's camera is moving when the shot is taken, a frame or two later on
        // one run than another: under one pixel in a hundred may stand elsewhere; a missing text box or line does not.
        NoonScreenRun.AssertMatchesReference(shot, "tests/Screenshots/" + reference, UpdateVariable, 0.012);
    }
}
