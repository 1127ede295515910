/*
 * Checks how tutorials decide the scene the game opens in. A tutorial asks for a scene through an
 * InitialSceneRule on its active step; the tests put such tutorials in a TutorialController, as
 * the active one or in its queue, and read the answer from TutorialInitialScene. Only the active
 * tutorial sways the final scene types, while GetSceneState also looks at queued ones. The game
 * scene is the fallback throughout.
 */
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

using Zorvikar.Client.Tests.Features.Tutorial;

namespace Zorvikar.Client.Tests.Core.Transitions;

/// <summary>The game opens in the scene the running tutorial's step asks for, and in the game scene otherwise.</summary>
public sealed class InitialSceneTests : IDisposable
{
    /// <summary>
    /// Holds the error log that the queueing test reads.
    /// </summary>
    private readonly PlayerWorld world = new();
    private readonly TutorialController controller = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A World request has no opening scene of its own here and ends in Game, just as a Game
    /// request does.
    /// </summary>
    [Theory]
    [InlineData(SceneState.Minigame, AdditiveGameSceneType.Minigame)]
    [InlineData(SceneState.Tutorial, AdditiveGameSceneType.Tutorial)]
    [InlineData(SceneState.World, AdditiveGameSceneType.Game)]
    [InlineData(SceneState.Game, AdditiveGameSceneType.Game)]
    public void TheActiveTutorialsSceneChoosesTheFirstSceneAndItsTransition(SceneState state, AdditiveGameSceneType expected)
    {
        controller.SetActiveTutorial(TutorialAsking(state));

        Assert.Equal(expected, TutorialInitialScene.GetInitialGameSceneType(controller));
        // The two enums are compared by number, so their Minigame, Tutorial and Game members must
        // keep equal values.
        Assert.Equal((int)expected, (int)TutorialInitialScene.GetInitialTransitionSceneType(controller));
    }

    [Fact]
    public void QueuedTutorialsAloneOpenTheGameSceneThoughTheirStateIsTheFirstUnfinishedOnesAsking()
    {
        var complete = TutorialAsking(SceneState.Tutorial);
        var minigame = TutorialAsking(SceneState.Minigame);
        Assert.True(controller.QueueActiveTutorial(minigame));
        // Stepping past its step finishes this tutorial, so the lookup in the list below skips it
        // and answers with the second one's Minigame.
        complete.activeStep = 1;

        Assert.Equal(SceneState.Minigame, TutorialInitialScene.GetSceneState([complete, minigame]));
        Assert.Equal(SceneState.Minigame, TutorialInitialScene.GetSceneState(controller));
        // The state above is Minigame, yet the scene type stays Game because no tutorial was set
        // active.
        Assert.Equal(TransitionSceneType.Game, TutorialInitialScene.GetInitialTransitionSceneType(controller));
        Assert.Equal(AdditiveGameSceneType.Game, TutorialInitialScene.GetInitialGameSceneType(null));
    }

    [Fact]
    public void TheFirstSceneRuleOfTheActiveStepCountsWhereverItStands()
    {
        var tutorial = new ClientTutorial("intro");
        var step = tutorial.AddNewStep();
        // A rule of another kind comes first, so the lookup must search the step's rules; of the
        // two scene rules after it, the earlier one wins.
        step.AddValidationRule(new DoneRule());
        step.AddValidationRule(new InitialSceneRule(SceneState.Tutorial));
        step.AddValidationRule(new InitialSceneRule(SceneState.Minigame));

        Assert.True(TutorialInitialScene.TryGetInitialScene(tutorial, out SceneState state));
        Assert.Equal(SceneState.Tutorial, state);

        // Index 1 is past the only step, so no rule can be found; the out value is then Game
        // rather than left over from the call above.
        tutorial.activeStep = 1;
        Assert.False(TutorialInitialScene.TryGetInitialScene(tutorial, out state));
        Assert.Equal(SceneState.Game, state);
        Assert.Equal(SceneState.Game, TutorialInitialScene.GetSceneState(tutorial));
    }

    [Fact]
    public void ACompleteOrTwiceQueuedTutorialIsNotQueued()
    {
        var tutorial = TutorialAsking(SceneState.Minigame);
        Assert.True(controller.QueueActiveTutorial(tutorial));
        Assert.False(controller.QueueActiveTutorial(tutorial));
        // A tutorial without steps already counts as complete, so it is refused with the second
        // message below.
        Assert.False(controller.QueueActiveTutorial(new ClientTutorial("empty")));

        Assert.Equal([tutorial], controller.GetQueuedTutorials());
        Assert.True(controller.IsTutorialActive());
        Assert.Equal(["Tutorial is already queued", "Tutorial is already complete"], world.Log.Errors);
    }

    private static ClientTutorial TutorialAsking(SceneState state)
    {
        var tutorial = TutorialFixtures.Waiting("tutorial_" + state);
        tutorial.steps[0].AddValidationRule(new InitialSceneRule(state));
        return tutorial;
    }

    private sealed class DoneRule : ClientTutorialValidationRule
    {
        public override bool IsComplete() => true;

        public override bool IsInvalid() => false;
    }
}
