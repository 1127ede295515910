/*
 * Checks when the controller reports that the player is off rails, from three switches: tutorials
 * remaining, one running, one queued. Each case builds a fresh controller, applies its switches
 * and then asks it once. The running tutorial comes from TutorialFixtures, whose action never ends
 * by itself, so it is still active when the question is put.
 */
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;

namespace Zorvikar.Client.Tests.Features.Tutorial;

/// <summary>Off rails: first-time tutorials remain while none runs or waits in the queue.</summary>
public sealed class TutorialControllerOffRailsTests
{
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, false, false)]
    [InlineData(true, false, true, false)]
    public void OffRailsOnlyWhileFirstTimeTutorialsRemainAndNothingRunsOrWaits(bool remaining, bool running, bool queued, bool offRails)
    {
        var tutorials = new TutorialController();
        if (remaining)
        {
            // The order of adding matters: the first one added is the one expected as next.
            tutorials.AddTutorial(new ClientTutorial("zorvik_tutorial_training_troops", true));
            tutorials.AddTutorial(new ClientTutorial("zorvik_tutorial_alliance_intro", true));
        }
        if (running)
        {
            tutorials.SetActiveTutorial(TutorialFixtures.Waiting("zorvik_tutorial_chapter_introduction", true));
        }

        if (queued)
        {
            Assert.True(tutorials.QueueActiveTutorial(Unfinished("zorvik_tutorial_chapter_introduction")));
        }

        Assert.Equal(offRails, tutorials.IsOffRails());
        // A running or queued tutorial changes only the off-rails answer; the next remaining one
        // is the same in all three cases that have any.
        Assert.Equal(remaining ? "zorvik_tutorial_training_troops" : null, tutorials.GetNextFTUETutorial()?.tutorialSubtype);
    }

    private static ClientTutorial Unfinished(string subtype)
    {
        var tutorial = new ClientTutorial(subtype, true);
        tutorial.AddNewStep();
        return tutorial;
    }
}
