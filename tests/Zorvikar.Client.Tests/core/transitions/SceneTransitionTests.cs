/*
 * Runs whole scene transitions on the rig's engine clock and checks their timing, progress and
 * events. A request through SceneUtils creates the CurrentTransition at once; it then passes
 * through AnimIn, Display and AnimOut to Finished as frames are stepped. Loading starts when the
 * cover is in, and the fade out waits until the loading units have finished and a short delay has
 * passed. RunUntil returns the engine time at which a state is first seen, and the tests subtract
 * these times to measure each phase.
 */
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Assets.Scenes;

namespace Zorvikar.Client.Tests.Core.Transitions;

public sealed class SceneTransitionTests : IDisposable
{
    private readonly TransitionRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void AStandardTransitionFadesInLoadsWaitsTwoSecondsAndAHalfThenFadesOut()
    {
        double begin = rig.Now;
        bool readyToLoad = false;
        // Subscribed before the request, since this event is not repeated for a listener that
        // comes after the fade in.
        rig.Controller.ReadyToLoad += () => readyToLoad = true;
        bool complete = false;

        SceneUtils.LoadGameSceneBehindTransition(TransitionSceneType.Game);
        CurrentTransition transition = rig.Controller.CurrentTransition!;
        transition.TransitionComplete += () => complete = true;
        Assert.Equal(4, transition.LoadingUnits.Count);

        double fadingIn = rig.RunUntil(() => transition.TransitionState == TransitionState.AnimIn);
        // The rig builds this group with alpha 0.25, so a value of 1 shows that the transition set
        // it.
        Assert.Equal(1f, rig.Screen!.canvasGroup!.Alpha);
        // One more frame puts the fade between its ends; at its first frame the alpha could still
        // be 0.
        rig.Engine.Step();
        Assert.InRange(rig.Screen.rootCanvasGroup!.Alpha, 0.01f, 0.99f);

        double shown = rig.RunUntil(() => transition.TransitionState == TransitionState.Display);
        // The fade in lasts 0.3 seconds. States are only looked at once a frame, so up to two and
        // a half sixtieths of a second are allowed on top, about 0.342 in all.
        Assert.InRange(shown - fadingIn, 0.3, 0.3 + (2.5 / 60));
        Assert.True(readyToLoad);
        Assert.True(transition.IsReadyToLoad);
        // Rendering is off while the cover hides the scenes and must be back on before the fade
        // out reveals the new one.
        Assert.False(rig.Rendering.IsRenderingEnabled);

        rig.RunUntil(() => rig.Scenes.ActiveScene.BuildIndex == TransitionRig.GameIndex);
        Assert.Equal("Entering the city", rig.Screen.stateText!.Text);

        double fadingOut = rig.RunUntil(() => transition.TransitionState == TransitionState.AnimOut);
        // Measured from the request, not from the end of the fade in, so the 0.3 seconds above are
        // part of the 2.5.
        Assert.InRange(fadingOut - begin, 2.5, 2.75);
        Assert.True(rig.Rendering.IsRenderingEnabled);
        Assert.False(rig.Screen.progressSlider!.SceneObject.ActiveSelf);

        double finished = rig.RunUntil(() => complete);
        // The tiny allowance below 0.5 absorbs floating-point rounding in the subtraction of two
        // clock times.
        Assert.InRange(finished - fadingOut, 0.5 - 1e-6, 0.5 + (2.5 / 60));
        Assert.Equal(TransitionState.Finished, transition.TransitionState);
        Assert.Null(rig.Controller.CurrentTransition);
        // The cover's scene is still allowed to be loaded when completion is announced, so its
        // unloading gets a few frames.
        rig.RunUntil(() => !rig.IsTransitionSceneLoaded, 0.2);
        Assert.Equal(TransitionRig.GameIndex, rig.Scenes.ActiveScene.BuildIndex);
        Assert.Null(rig.Scenes.GetSceneByBuildIndex(TransitionRig.StartIndex));
    }

    [Fact]
    public void TheProgressCountsFinishedLoadingActionsOverAllUnits()
    {
        SceneUtils.LoadGameSceneBehindTransition(TransitionSceneType.Game);
        CurrentTransition transition = rig.Controller.CurrentTransition!;
        rig.RunUntil(() => rig.Scenes.ActiveScene.BuildIndex == TransitionRig.GameIndex);
        // The slider counts finished actions and is not a fraction: value 1 of maximum 2 means one
        // action is done and one remains.
        rig.RunUntil(() => rig.Screen!.progressSlider!.Value == 1f, 0.2);

        Assert.Equal(2, rig.Controller.TotalLoadingCount());
        Assert.Equal(1, rig.Controller.RemainingLoadingCount());
        Assert.Equal(2f, rig.Screen!.progressSlider!.MaxValue);
        Assert.True(rig.Screen.progressSlider.SceneObject.ActiveSelf);

        rig.RunUntil(() => rig.Controller.RemainingLoadingCount() == 0);
        Assert.True(transition.HasFinishedLoading());
    }

    [Fact]
    public void AUnitAddedDuringTheCompletionDelayRestartsTheDelayOnceItFinishes()
    {
        SceneUtils.LoadGameSceneBehindTransition(TransitionSceneType.Game);
        CurrentTransition transition = rig.Controller.CurrentTransition!;
        double begin = rig.Now;
        rig.RunUntil(() => transition.HasFinishedLoading());
        // Stops inside the delay between the end of loading and the fade out; a longer step could
        // let the fade out begin before the late unit is added.
        rig.Engine.StepFor(0.2);

        var late = new MinimumTimeUnit(1f);
        Assert.True(rig.Controller.AddLoadingUnit(late));
        // The same unit instance is refused a second time, so it cannot count twice in the totals.
        Assert.False(rig.Controller.AddLoadingUnit(late));
        double lateFinished = rig.RunUntil(() => late.HasFinished());
        double fadingOut = rig.RunUntil(() => transition.TransitionState == TransitionState.AnimOut);

        Assert.True(fadingOut - begin > 2.75);
        // The delay of about half a second is counted afresh from the late unit's end. Without
        // that unit the fade out would have started by 2.75 seconds, as in the standard
        // transition.
        Assert.InRange(fadingOut - lateFinished, 0.45, 0.65);
    }

    [Fact]
    public void TheFrameActionQueueUnitsTotalNeverShrinks()
    {
        var unit = new FrameActionQueueUnit();
        for (int i = 0; i < 3; i++)
        {
            rig.Queue.AddAction(new SimpleFrameAction(() => { }, i));
        }

        Assert.Equal(3, unit.TotalLoadingActionsCount());
        Assert.False(unit.HasFinished());
        // One frame runs all three queued actions: remaining falls from 3 to 0 while the total
        // stays 3, which keeps a progress maximum from moving backwards.
        rig.Engine.Step();

        Assert.Equal(0, unit.RemainingLoadingActionsCount());
        Assert.Equal(3, unit.TotalLoadingActionsCount());
        Assert.True(unit.HasFinished());
    }

    [Fact]
    public void WithoutARunningTransitionNoUnitIsAddedAndLoadingCountsAsFinished()
    {
        // With no transition there is nothing to wait for, so the empty case reads as finished
        // rather than as pending.
        Assert.False(rig.Controller.AddLoadingUnit(new MinimumTimeUnit(1f)));
        Assert.True(rig.Controller.HasFinishedLoading());
        Assert.Equal(0, rig.Controller.TotalLoadingCount());
    }

    [Fact]
    public void ARequestAfterTheFadeInLoadsAtOnceAndAnotherTypeIsLogged()
    {
        SceneUtils.LoadGameSceneBehindTransition(TransitionSceneType.Game);
        CurrentTransition transition = rig.Controller.CurrentTransition!;
        rig.RunUntil(() => transition.IsReadyToLoad);
        bool lateSubscriberCalled = false;
        // The event has already fired, so the second request cannot rely on it and has to load
        // directly; this listener staying silent shows that the event was not raised again.
        rig.Controller.ReadyToLoad += () => lateSubscriberCalled = true;

        SceneUtils.LoadGameSceneBehindTransition(TransitionSceneType.Tutorial);
        rig.RunUntil(() => rig.Scenes.GetSceneByBuildIndex(TransitionRig.TutorialIndex) != null, 0.2);

        Assert.False(lateSubscriberCalled);
        Assert.Contains(
            "Transition to other scene type already in progress [currentTransitionSceneType=Game, targetTransitionSceneType=Tutorial]",
            LogLines());
    }

    [Fact]
    public void TheTutorialDestinationWithoutATutorialSaysTheExpeditionsLine()
    {
        SceneUtils.LoadGameSceneBehindTransition(TransitionSceneType.Tutorial);
        rig.RunUntil(() => rig.Controller.CurrentTransition?.TransitionState == TransitionState.AnimIn);

        Assert.Equal("Setting out", rig.Screen!.stateText!.Text);
    }

    [Fact]
    public void SubscribingToASubControllersEventsWithoutATransitionIsRefused()
    {
        var subController = new GameSceneTransitionController();
        // The refusal is an error in the log and not an exception, so the subscription returns
        // normally.
        subController.TransitionComplete += () => { };

        Assert.Contains("Cannot add TransitionComplete listener as CurrentTransition is not yet assigned", LogLines());
    }

    private IEnumerable<string> LogLines() => rig.Log.Errors;
}
