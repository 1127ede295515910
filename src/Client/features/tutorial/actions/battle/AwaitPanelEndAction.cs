/*
 * Ends a tutorial step once the player is back in the city with nothing open, using up to two
 * listeners. Set completes at once if it can; otherwise it listens for scene starts and, when a
 * window is open in the city or world scene, for activity changes as well. OnActivityChanged
 * completes on the last window closing, while SceneChanged hands Complete to the transition wait
 * when the city scene starts. Whichever comes first ends the step, and Unset withdraws the
 * listeners and the wait.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Waits, with the input free, until the player stands in the city with no window open: at once when that holds
/// already, else when the last window closes there, or when the city scene has started and its transition ended.
/// </summary>
public sealed class AwaitPanelEndAction : TutorialAction
{
    private readonly TransitionWait transition = new();
    /// <summary>
    /// Non-null only while SceneChanged is subscribed to it; activities follows the same rule for
    /// OnActivityChanged.
    /// </summary>
    private GameSceneManager? scenes;
    private ActivityManager? activities;

    public AwaitPanelEndAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        tutorial.SetBlockUI(false);
        TutorialUIController.ToggleTutorialBlocking(false, tutorial);
        if (GameClient.GetManager()?.GetSceneManager() is not { } manager)
        {
            SkipWithError("Scene manager was null when trying to change to tutorial state!");
            return;
        }

        // The world scene counts here as well as the city, so having no window open in either
        // completes the step at once.
        if (manager.GetScene()?.GetState() is SceneState.Game or SceneState.World)
        {
            if (!ActivityManager.HasActivity())
            {
                Complete();
                return;
            }

            if (!ActivityManager.HasActivityManager())
            {
                SkipWithError("Activity manager was null during tutorial");
                return;
            }

            activities = ActivityManager.GetActivityManager();
            activities.ActivityChanged += OnActivityChanged;
        }

        // Reached from every scene, also with the activity listener on: the player may leave for
        // another scene with windows still open, and the next city start must then end the step.
        scenes = manager;
        manager.SceneStartEvent += SceneChanged;
    }

    public override void Unset()
    {
        if (scenes != null)
        {
            scenes.SceneStartEvent -= SceneChanged;
            scenes = null;
        }

        if (activities != null)
        {
            activities.ActivityChanged -= OnActivityChanged;
            activities = null;
        }

        // Stopped so that a transition still being waited for does not call Complete after the
        // step has ended.
        transition.Stop();
    }

    public void OnActivityChanged(IActivity? activity, IActivity? previous)
    {
        if (GameClient.GetManager()?.GetSceneManager() is not { } manager)
        {
            SkipWithError("Scene manager was null on activity change!");
            return;
        }

        if (HudStateManager.Instance is not { } states)
        {
            SkipWithError("Hud State manager was null on activity change!");
            return;
        }

        // Stricter than the check in Set: the last window closing in the world scene does not
        // complete the step, which then waits for a later change in the city or for the city scene
        // to start. A missing activity and one with a count of 0 both mean that no window is left,
        // and the battle HUD state rules completion out even then.
        if ((activity == null || activity.Count() == 0) && states.GetState() != HudState.MinigameBattle && manager.GetScene()?.GetState() == SceneState.Game)
        {
            Complete();
        }
    }

    public void SceneChanged(IScene scene)
    {
        switch (scene.GetState())
        {
            case SceneState.Minigame:
                // The windows open before the battle are not to come back when it ends.
                ZorvikGameSession.GetCurrentSession()?.GetMinigameCache().ShowWindowsOnQuit(false);
                break;
            case SceneState.Game:
                // Detached at the first city start, so that a second one cannot start the
                // transition wait again.
                if (scenes != null)
                {
                    scenes.SceneStartEvent -= SceneChanged;
                    scenes = null;
                }

                // Complete is passed on rather than called, since the scene has started but its
                // transition may still be running; a false return means the wait could not begin,
                // so the step is skipped instead of hanging.
                if (!transition.Start(Complete))
                {
                    SkipWithError("Scene Transition Controller was null when trying to change to tutorial state!");
                }

                break;
        }
    }
}
