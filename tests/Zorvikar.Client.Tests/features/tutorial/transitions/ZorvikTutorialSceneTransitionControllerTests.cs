/*
 * Checks which message key the tutorial's scene transition picks from the state of the player's
 * tutorials. A case with a value for running logs a player in, then makes a tutorial active or
 * only queues it; a null leaves the player logged out. Probe then gives the key, and only the
 * active outdoor tutorial should yield the Brinewatch one.
 */
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Features.Tutorial.Transitions;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Tutorial.Transitions;

public sealed class ZorvikTutorialSceneTransitionControllerTests : IDisposable
{
    /// <summary>
    /// Field initializers run from top to bottom, so the engine is started before the world is
    /// made; Dispose goes the other way round.
    /// </summary>
    private readonly TestEngine engine = TestEngine.Start();
    private readonly PlayerWorld world = new();

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    // The tutorial runs, or only waits in the queue; without a logged-in player there is no tutorial controller.
    [Theory]
    [InlineData(true, ZorvikTutorialSceneTransitionController.OutsideTheBaseTutorial, ZorvikTutorialSceneTransitionController.transitionEnteringBrinewatchMessage)]
    [InlineData(false, ZorvikTutorialSceneTransitionController.OutsideTheBaseTutorial, "transition_expeditions_message")]
    [InlineData(true, "zorvik_tutorial_first_battle", "transition_expeditions_message")]
    [InlineData(null, null, "transition_expeditions_message")]
    public void TheLineNamesTheBaseOnlyWhileTheOutdoorTutorialRuns(bool? running, string? subtype, string expected)
    {
        if (running is { } isRunning)
        {
            world.Login();
            TutorialController tutorials = TutorialController.GetTutorialController()!;
            var tutorial = TutorialFixtures.Waiting(subtype!);
            if (isRunning)
            {
                tutorials.SetActiveTutorial(tutorial);
            }
            else
            {
                Assert.True(tutorials.QueueActiveTutorial(tutorial));
            }
        }

        Assert.Equal(expected, new Probe().Key);
    }

    /// <summary>
    /// Opens the inherited StateKey to the test, so no transition has to be played.
    /// </summary>
    private sealed class Probe : ZorvikTutorialSceneTransitionController
    {
        public string Key => StateKey();
    }
}
