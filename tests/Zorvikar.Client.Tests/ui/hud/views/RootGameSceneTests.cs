/*
 * Checks which sub-scene the root game scene loads, makes active, records as current and unloads.
 * The constructor prepares a transition rig and a logged-in player, and StartRoot activates a root
 * and waits until its first sub-scene and transition are done. Tests then request loads through
 * the static methods of RootGameScene and run the rig until a condition holds, because loading
 * spans several frames. The start scene stays loaded beside the sub-scenes.
 */
using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Tests.Features.Tutorial;
using Zorvikar.Client.Tests.Core.Transitions;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Views;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Engine;
using Zorvikar.Client.Tests.Core.Fixtures;

namespace Zorvikar.Client.Tests.Ui.Hud.Views;

/// <summary>The root scene loading the views' sub-scenes beside itself, behind the transition of the rig.</summary>
public sealed class RootGameSceneTests : IDisposable
{
    private const int MinigameIndex = 4;

    private readonly PlayerWorld world = new();
    private readonly TransitionRig rig = new();

    public RootGameSceneTests()
    {
        rig.Manager.SetLogger(LogCapture.Router);
        SessionStart.Start(rig.Manager, world.Session);

        // Logged in inside the running engine, as a player is: the game's controller then owns the tutorial controller.
        world.Login();
        // The battle scene must be registered under its index before a test asks for it; its
        // single object is all the content these tests need.
        rig.Scenes.Register(MinigameIndex, "Minigame", scene => _ = new SceneObject("Minigame Scene"));
        // Ties the kinds of scene to build indices, so a request for Minigame ends at index 4 and
        // one for Game at the rig's game index.
        rig.Controller.SceneInfo = new GameSceneIndexInfo
        {
            gameIndex = TransitionRig.GameIndex,
            transitionIndex = TransitionRig.TransitionIndex,
            tutorialIndex = TransitionRig.TutorialIndex,
            minigameIndex = MinigameIndex,
        };
    }

    public void Dispose()
    {
        rig.Dispose();
        // The player controller may be absent, hence the null check; it is disposed after the rig
        // and before the world whose session supplies it.
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
    }

    [Fact]
    public void TheFirstCityLoadMakesItActiveAndCurrentAndUnloadsNothing()
    {
        RootGameScene root = StartRoot();

        Assert.Equal(TransitionRig.GameIndex, root.currentScene);
        Assert.Equal(TransitionRig.GameIndex, rig.Scenes.ActiveScene.BuildIndex);
        Assert.True(IsLoaded(TransitionRig.StartIndex));
    }

    [Fact]
    public void TheBattleReplacesTheCityAndTheMainGameSceneBringsTheCityBack()
    {
        RootGameScene root = StartRoot();

        RootGameScene.LoadAdditiveScene(AdditiveGameSceneType.Minigame, RootGameScene.AllFlags, null);
        // With AllFlags the old scene is unloaded as well, so its disappearance is the sign to
        // wait for before reading the current and active scenes.
        rig.RunUntil(() => !IsLoaded(TransitionRig.GameIndex));
        Assert.Equal((MinigameIndex, MinigameIndex), (root.currentScene, rig.Scenes.ActiveScene.BuildIndex));
        // The first transition has to be over before the way back is requested, so that the two
        // loads do not overlap.
        AwaitTransitionEnd();

        RootGameScene.LoadMainGameScene();
        rig.RunUntil(() => !IsLoaded(MinigameIndex));

        Assert.Equal((TransitionRig.GameIndex, TransitionRig.GameIndex), (root.currentScene, rig.Scenes.ActiveScene.BuildIndex));
        Assert.True(IsLoaded(TransitionRig.StartIndex));
    }

    [Fact]
    public void TheNewerFlagsApplyToTheLoadThatCompletesFirst()
    {
        RootGameScene root = StartRoot();
        var loaded = new List<int>();

        RootGameScene.LoadAdditiveScene(AdditiveGameSceneType.Minigame, RootGameScene.AllFlags, loaded.Add);
        // Overwrites the flags while the load is under way. The load began with AllFlags but
        // finishes with SetAsActiveScene alone: scene 4 becomes active, while the city stays
        // current and loaded.
        root.additiveGameSceneFlags = AdditiveGameSceneFlags.SetAsActiveScene;
        rig.RunUntil(() => loaded.Count == 1);

        Assert.Equal([MinigameIndex], loaded);
        Assert.Equal(TransitionRig.GameIndex, root.currentScene);
        Assert.True(IsLoaded(TransitionRig.GameIndex));
        Assert.Equal(MinigameIndex, rig.Scenes.ActiveScene.BuildIndex);
    }

    [Fact]
    public void WithoutARootSceneALoadIsLoggedAndDropped()
    {
        RootGameScene.LoadAdditiveScene(AdditiveGameSceneType.Game, RootGameScene.DefaultFlags, null);
        // Gives a wrongly started transition a second to appear before the test checks that there
        // is none.
        rig.Engine.StepFor(1.0);

        Assert.Contains("Root Scene Instance is null! Scene cannot be changed!", rig.Log.Errors);
        Assert.Null(rig.Controller.CurrentTransition);
    }

    // A queued tutorial opens the scene its step asks for; one that asks for none, or for the city, opens the city.
    [Theory]
    [InlineData(SceneState.Tutorial, TransitionRig.TutorialIndex)]
    [InlineData(SceneState.Game, TransitionRig.GameIndex)]
    [InlineData(null, TransitionRig.GameIndex)]
    public void TheFirstSubSceneIsTheOneTheQueuedTutorialAsksFor(SceneState? asked, int expected)
    {
        TutorialController controller = TutorialController.GetTutorialController()!;
        var tutorial = TutorialFixtures.Waiting("queued");
        if (asked is { } state)
        {
            // For a null row no rule is added, which covers the tutorial that asks for no scene.
            tutorial.steps[0].AddValidationRule(new InitialSceneRule(state));
        }

        // Queued before StartRoot, because the root picks its first sub-scene once it is
        // activated.
        Assert.True(controller.QueueActiveTutorial(tutorial));

        Assert.Equal(expected, StartRoot(expected).currentScene);
    }

    /// <summary>
    /// Takes the index expected first, since waiting for the city would not end properly when a
    /// tutorial opens another scene. It returns with no transition pending, so tests can request a
    /// load at once.
    /// </summary>
    private RootGameScene StartRoot(int first = TransitionRig.GameIndex)
    {
        (RootGameScene root, _) = CanvasSceneBuilder.Create<RootGameScene>("Root Canvas", 10);
        CanvasSceneBuilder.Activate(root);
        rig.RunUntil(() => root.currentScene == first);
        AwaitTransitionEnd();
        return root;
    }

    /// <summary>
    /// Waits in two stages: the controller drops its current transition first, and the transition's
    /// own scene may still be loaded after that.
    /// </summary>
    private void AwaitTransitionEnd()
    {
        rig.RunUntil(() => rig.Controller.CurrentTransition == null);
        rig.RunUntil(() => !rig.IsTransitionSceneLoaded);
    }

    /// <summary>
    /// The pattern is also false for a null result, so a scene that was never loaded needs no
    /// separate check.
    /// </summary>
    private bool IsLoaded(int buildIndex) => rig.Scenes.GetSceneByBuildIndex(buildIndex) is { IsLoaded: true };
}
