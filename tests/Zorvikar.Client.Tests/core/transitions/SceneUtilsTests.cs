/*
 * Checks the SceneUtils steps that a transition is built from, each on a fresh TransitionRig.
 * Loads are requested with a callback and finish while frames are stepped, so the tests wait with
 * RunUntil and then look at the loaded scenes, the callback's value and the error log. Requests
 * made during a running switch share its CurrentTransition. The order of requests, frames and
 * checks matters, because several tests assert what holds before the next frame.
 */
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Engine;
using Zorvikar.Engine.Scenes;

namespace Zorvikar.Client.Tests.Core.Transitions;

/// <summary>The scene steps behind a transition: the transition scene, additive loads joined to a running switch, canvases.</summary>
public sealed class SceneUtilsTests : IDisposable
{
    private readonly TransitionRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void ALoadedTransitionSceneIsHandedOverAtOnceWithoutASecondLoad()
    {
        SceneUtils.LoadTransitionScene(_ => { });
        rig.RunUntil(() => rig.IsTransitionSceneLoaded);
        int loaded = rig.Scenes.LoadedScenes.Count;

        Scene? handed = null;
        SceneUtils.LoadTransitionScene(scene => handed = scene);

        // No frame has run since the request, so the callback must have been called inside it.
        Assert.Equal(TransitionRig.TransitionIndex, handed?.BuildIndex);
        // A second load would only show in the count after a frame, so one is stepped before
        // comparing.
        rig.Engine.Step();
        Assert.Equal(loaded, rig.Scenes.LoadedScenes.Count);
    }

    [Fact]
    public void AnotherTypeDuringARunningSwitchIsLoggedOnceAndLoadedWhenTheCoverIsIn()
    {
        var loaded = new List<int>();
        SceneUtils.LoadTransitionedAdditiveScene(TransitionSceneType.Game, loaded.Add);
        CurrentTransition transition = rig.Controller.CurrentTransition!;

        SceneUtils.LoadTransitionedAdditiveScene(TransitionSceneType.Tutorial, loaded.Add);
        // The cover is not yet in, so both loads have to wait; neither callback may have run.
        Assert.False(transition.IsReadyToLoad);
        Assert.Empty(loaded);
        rig.RunUntil(() => loaded.Count == 2);

        Assert.Same(transition, rig.Controller.CurrentTransition);
        // Sorted because the two loads may finish in either order.
        Assert.Equal([TransitionRig.GameIndex, TransitionRig.TutorialIndex], loaded.Order());
        Assert.Single(rig.Log.Errors, e => e.StartsWith("Transition to other scene type already in progress", StringComparison.Ordinal));
        Assert.Equal(4, transition.LoadingUnits.Count);
    }

    [Fact]
    public void ALoadDuringASwitchThatIsReadyStartsInTheSameCall()
    {
        SceneUtils.LoadTransitionedAdditiveScene(TransitionSceneType.Game, null);
        rig.RunUntil(() => rig.Controller.CurrentTransition!.IsReadyToLoad);
        bool lateSubscriberCalled = false;
        rig.Controller.ReadyToLoad += () => lateSubscriberCalled = true;
        int? loaded = null;

        SceneUtils.LoadTransitionedAdditiveScene(TransitionSceneType.Tutorial, index => loaded = index);
        // The short limit leaves no room for another fade in and shows that the load started with
        // the request.
        rig.RunUntil(() => loaded != null, 0.2);

        Assert.Equal(TransitionRig.TutorialIndex, loaded);
        Assert.False(lateSubscriberCalled);
        // The scene is added beside the others without becoming the active one.
        Assert.False(SceneUtils.IsActiveScene(TransitionRig.TutorialIndex));
    }

    [Fact]
    public void AnUndefinedSceneTypeConvertsToGameNamingTheValue()
    {
        // 7 is no defined member, so the conversion falls back to Game and logs the number.
        Assert.Equal(TransitionSceneType.Game, SceneUtils.AdditiveToTransitionSceneType((AdditiveGameSceneType)7));
        Assert.Equal(TransitionSceneType.World, SceneUtils.AdditiveToTransitionSceneType(AdditiveGameSceneType.World));

        // A single error also shows that the valid World conversion logged nothing.
        Assert.Equal("AdditiveGameSceneType not valid to convert [sceneType=7]", Assert.Single(rig.Log.Errors));
    }

    [Fact]
    public void AScenesNameThatCannotBeUnloadedIsLoggedAndAnswersNothing()
    {
        // Started after the rig is built, so the errors read below come from the calls in this
        // test.
        using var log = LogCapture.Start();

        Assert.Null(SceneUtils.TryUnloadSceneAsync("Nowhere"));
        Assert.NotNull(SceneUtils.TryUnloadSceneAsync("Start"));

        Assert.Equal("Failed to unload scene [sceneName=Nowhere]", log.Errors.First());
    }

    [Fact]
    public void WithoutACurrentSceneThereIsNoWindowParent()
    {
        using var log = LogCapture.Start();

        // The rig sets up a manager but no current scene, which gives null and one error instead
        // of an exception.
        Assert.Null(SceneUtils.GetCanvasWindowTransform());

        Assert.Equal("Scene is not set.", Assert.Single(log.Errors));
    }

    [Fact]
    public void TheTransitionScenesCanvasContentIsRegisteredForRenderingAndItsDisplayFound()
    {
        SceneUtils.LoadTransitionScene(_ => { });
        rig.RunUntil(() => rig.IsTransitionSceneLoaded);
        var scene = (TransitionScene)rig.Manager.GetSceneManager().GetTransitionScene()!;
        SceneObject content = scene.GetCanvasChildTransform()!.SceneObject;

        SceneUtils.AddCanvasToRenderingController(scene);
        // RemoveTarget answers whether the content was registered. It also removes it, so the
        // canvas has to be added again before its own removal can be checked.
        Assert.True(rig.Rendering.RemoveTarget(content));
        SceneUtils.AddCanvasToRenderingController(scene);
        SceneUtils.RemoveCanvasFromRenderingController(scene);
        Assert.False(rig.Rendering.RemoveTarget(content));

        Assert.Same(scene.transitionUI, SceneUtils.GetTransitionUI(scene));
        // The scene variable still holds a reference after this, but the lookup must treat the
        // destroyed scene as having no display.
        EngineObject.DestroyImmediate(scene.SceneObject);
        Assert.Null(SceneUtils.GetTransitionUI(scene));
    }

    [Fact]
    public void ATransitionSceneAskedForWhileTheLastIsBeingUnloadedIsLoadedAgainAndHandedOverAlive()
    {
        Scene? first = null;
        SceneUtils.LoadTransitionScene(scene => first = scene);
        rig.RunUntil(() => first != null);

        // The end of a transition unloads its scene at the next frame; the next transition asks at once.
        SceneUtils.UnloadtransitionSceneAsync();
        Scene? second = null;
        SceneUtils.LoadTransitionScene(scene => second = scene);
        rig.RunUntil(() => second != null);
        // Gives the pending unload time to finish, so that the checks below see the first scene
        // gone and would notice if the second had gone with it.
        rig.Engine.StepFrames(2);

        // Both have the same build index, so only the identity of the instance tells the reloaded
        // scene from the old one.
        Assert.NotSame(first, second);
        Assert.True(first!.IsUnloaded);
        Assert.True(second!.IsLoaded);
        Assert.True(SceneUtils.HasSceneLoaded(TransitionRig.TransitionIndex));
    }
}
