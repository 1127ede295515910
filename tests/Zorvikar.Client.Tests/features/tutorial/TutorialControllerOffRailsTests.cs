using Zorvikar.Client.Features.Tutorial;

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
        tutorials.SetRemainingFirstTimeTutorials(remaining ? [new Client.Features.Tutorial.Tutorial("zorvik_tutorial_training_troops"), new Client.Features.Tutorial.Tutorial("zorvik_tutorial_alliance_intro")] : []);
        if (running)
        {
            tutorials.SetActiveTutorial(Unfinished("zorvik_tutorial_chapter_introduction"));
        }

        if (queued)
        {
            Assert.True(tutorials.QueueActiveTutorial(Unfinished("zorvik_tutorial_chapter_introduction")));
        }

        Assert.Equal(offRails, tutorials.IsOffRails());
        Assert.Equal(remaining ? "zorvik_tutorial_training_troops" : null, tutorials.GetNextFTUETutorial()?.tutorialSubtype);
    }

    private static ClientTutorial Unfinished(string subtype)
    {
        var tutorial = new ClientTutorial(subtype, true);
        tutorial.AddNewStep();
        return tutorial;
    }
}
