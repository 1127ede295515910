/*
 * Moves the game to the scene a substep names and completes the step once that scene is on show.
 * Set subscribes to the scene manager, then starts the change by loading a scene or setting a HUD
 * state. OnSceneStart or OnHudStateChanged leads to AwaitTransition, which waits out a running
 * transition before Finish picks the camera and completes. The three nullable fields record what
 * is being listened to, and StopWaiting uses them to detach when the action is unset.
 */
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Client.Ui.Hud.Views;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Switches to the scene or view the next substeps need and completes once it is shown: the tutorial leaves its own
/// scene for the city this way.
/// </summary>
public sealed class LoadSceneAction : TutorialAction
{
    private const AdditiveGameSceneFlags TutorialSceneFlags = RootGameScene.AllFlags;

    private SceneState targetSceneState;
    private GameSceneManager? scenes;
    private CurrentTransition? awaitedTransition;
    private CoreHudStateManager? awaitedStates;

    public LoadSceneAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        if (step is not ClientTutorialLoadSceneSubstep substep)
        {
            Skip();
            return;
        }

        if (GameClient.GetManager()?.GetSceneManager() is not { } manager)
        {
            LogUtils.LogError("Scene manager was null when trying to change to tutorial state!");
            Skip();
            return;
        }

        // Stored in a field because OnSceneStart checks the arriving scene against it and Finish
        // chooses the camera by it.
        targetSceneState = substep.GetScene();
        SceneState? current = manager.GetScene()?.GetState();
        // Already in the right scene: nothing is loaded, but Finish still sets the camera before
        // completing.
        if (current == targetSceneState)
        {
            Finish();
            return;
        }

        if (HudStateManager.Instance is not { } states)
        {
            LogUtils.LogError("State manager was null when trying to change to tutorial state!");
            Skip();
            return;
        }

        scenes = manager;
        // Subscribed before the change is requested, so that a scene starting during the call is
        // noticed.
        manager.SceneStartEvent += OnSceneStart;
        switch (targetSceneState)
        {
            // Going from the world to the city is done as a HUD state change, so this case also
            // waits for OnStateChanged. It must stand before the plain Game case, which would
            // otherwise take it and load the main scene.
            case SceneState.Game when current == SceneState.World:
                ActivityManager.Close(false);
                awaitedStates = states;
                // Attached before SetState, which may raise the event while it runs.
                states.OnStateChanged += OnHudStateChanged;
                states.SetState(HudState.PlayerBase, true);
                break;
            case SceneState.Game:
                RootGameScene.LoadMainGameScene();
                break;
            case SceneState.Minigame:
                states.SetState(HudState.MinigameBattle, true);
                break;
            case SceneState.World:
                states.SetState(HudState.WorldMap, true);
                break;
            case SceneState.Tutorial:
                RootGameScene.LoadAdditiveScene(AdditiveGameSceneType.Tutorial, TutorialSceneFlags, null);
                break;
        }
    }

    public override void Unset()
    {
        StopWaiting();
    }

    private void OnSceneStart(IScene scene)
    {
        // One scene start is enough. The field stays set, and the second removal in StopWaiting
        // has no effect.
        if (scenes != null)
        {
            scenes.SceneStartEvent -= OnSceneStart;
        }

        // A different scene ends the wait with a skip, because the one wanted is no longer being
        // listened for.
        if (scene.GetState() != targetSceneState)
        {
            LogUtils.LogError("Scene changed but not to the correct one! Intended Scene State: [" + targetSceneState + "]. Actual scene state: [" + scene.GetState() + "]");
            Skip();
            return;
        }

        AwaitTransition();
    }

    private void OnHudStateChanged(HudState state)
    {
        // The first change ends this wait, whichever state it reports.
        if (awaitedStates != null)
        {
            awaitedStates.OnStateChanged -= OnHudStateChanged;
            awaitedStates = null;
        }

        AwaitTransition();
    }

    private void AwaitTransition()
    {
        if (SceneTransitionController.Instance is not { } transitions)
        {
            LogUtils.LogError("Scene Transition Controller was null when trying to change to tutorial state!");
            Skip();
            return;
        }

        // The scene may have started while a transition still covers it, so completion waits for
        // the transition. With none, or one already finished, the step finishes at once.
        if (transitions.CurrentTransition is { } transition && transition.TransitionState != TransitionState.Finished)
        {
            awaitedTransition = transition;
            transition.TransitionComplete += OnTransitionComplete;
            return;
        }

        Finish();
    }

    private void OnTransitionComplete()
    {
        // Detached before Finish, so that the same transition cannot complete the step twice.
        if (awaitedTransition != null)
        {
            awaitedTransition.TransitionComplete -= OnTransitionComplete;
            awaitedTransition = null;
        }

        Finish();
    }

    private void Finish()
    {
        // Minigame has no case here: its step completes with the active camera left untouched.
        switch (targetSceneState)
        {
            case SceneState.Game:
                CameraManager.Instance?.SetActiveCamera(CamType.City);
                break;
            case SceneState.World:
                CameraManager.Instance?.SetActiveCamera(CamType.World);
                break;
            case SceneState.Tutorial:
                CameraManager.Instance?.SetActiveCamera(CamType.Tutorial);
                // The tutorial HUD may be absent; the step then completes without these two
                // adjustments.
                if (TutorialHud.Instance is { } hud)
                {
                    hud.ShowBackgroundFader(false);
                    hud.ShowCityButton(false);
                }

                break;
        }

        Complete();
    }

    /// <summary>
    /// Covers a step that ends in mid-wait: a handler left attached would later skip or complete an
    /// action already over. Each field is cleared after detaching, so a second call does nothing.
    /// </summary>
    private void StopWaiting()
    {
        if (scenes != null)
        {
            scenes.SceneStartEvent -= OnSceneStart;
            scenes = null;
        }

        if (awaitedTransition != null)
        {
            awaitedTransition.TransitionComplete -= OnTransitionComplete;
            awaitedTransition = null;
        }

        if (awaitedStates != null)
        {
            awaitedStates.OnStateChanged -= OnHudStateChanged;
            awaitedStates = null;
        }
    }
}
