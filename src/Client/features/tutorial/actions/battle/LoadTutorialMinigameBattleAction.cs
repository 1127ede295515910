/*
 * Carries the step from the loading of the scene to the first turn of its battle. Set either goes
 * on to LoadMinigameBattle in the tutorial scene, or loads that scene and passes through
 * TransitionComplete, which switches the HUD state first. LoadMinigameBattle checks the substep
 * and its chapter, then gives Load to a BattleEventHook, which runs it once a controller with
 * events exists. Load readies the HUD and camera and starts the battle, whose turn event completes
 * the step. Unset ends whichever of the three waits is still open: transition, controller or scene
 * start.
 */
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Events;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Features.Tutorial.Actions.Scene;
using Zorvikar.Client.Features.Tutorial.ClientActions;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Starts the scripted battle in the tutorial scene (loading that scene first from any other) and completes at the
/// start of its first turn. It lifts the input blocking for the battle and leaves it lifted.
/// </summary>
public sealed class LoadTutorialMinigameBattleAction : TutorialAction
{
    private readonly TransitionWait transition = new();
    private BattleEventHook? hook;
    /// <summary>
    /// Set only while OnSceneStart is subscribed, and it holds the very manager subscribed to, so
    /// the handler is taken off the same object it was put on.
    /// </summary>
    private GameSceneManager? awaitedScenes;

    public LoadTutorialMinigameBattleAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        ActivityManager.Close(false);
        GameSceneManager? scenes = GameClient.GetManager()?.GetSceneManager();
        if (scenes?.GetScene()?.GetState() == SceneState.Tutorial)
        {
            transition.Start(LoadMinigameBattle);
            return;
        }

        RootGameScene.LoadAdditiveScene(AdditiveGameSceneType.Tutorial, RootGameScene.AllFlags, null);
        // The scene event is used only when Start answers false, so TransitionComplete is reached
        // by one road and the battle is not started twice.
        if (!transition.Start(TransitionComplete) && scenes != null)
        {
            // Without a transition to follow, the scene's start is what says it stands.
            awaitedScenes = scenes;
            scenes.SceneStartEvent += OnSceneStart;
        }
    }

    public override void Unset()
    {
        transition.Stop();
        hook?.Stop();
        StopAwaitingScene();
    }

    /// <summary>The first turn of the battle has begun.</summary>
    public void OnTurnUpdateEvent(object? sender, EventArgs e)
    {
        if (e is TurnUpdateEventArgs)
        {
            Complete();
        }
    }

    private void OnSceneStart(IScene scene)
    {
        // Another scene's start leaves the subscription standing, so the wait goes on until the
        // tutorial scene itself starts.
        if (scene.GetState() == SceneState.Tutorial)
        {
            StopAwaitingScene();
            TransitionComplete();
        }
    }

    private void TransitionComplete()
    {
        // A missing state manager is only logged: the battle is loaded all the same.
        if (HudStateManager.Instance is { } states)
        {
            states.SetState(HudState.Tutorial, true);
        }
        else
        {
            LogUtils.LogError("State manager was null when loading tutorial scene!");
        }

        LoadMinigameBattle();
    }

    private void LoadMinigameBattle()
    {
        // The pattern also fails on a null step, hence the two messages.
        if (step is not ClientTutorialLoadMinigameBattleSubstep substep)
        {
            LogUtils.LogError(step == null
                ? "Tutorial step for loading minigame action is null!"
                : "Tutorial step for loading minigame action is not of type LoadMinigameBattleStep! Actual type = " + step.GetType().Name);
            Complete();
            return;
        }

        if (substep.GetBattleChapter() is not { } chapter)
        {
            SkipWithError("Battle chapter for loading minigame action was not found!");
            return;
        }

        // The hook notes the events before it runs Load, so Stop may take off a handler that an
        // early return in Load never added; in C# that removal does nothing.
        hook = new BattleEventHook(battle => Load(substep, chapter, battle), events => events.OnTurnUpdateAction -= OnTurnUpdateEvent,
            () => SkipWithError(BattleTutorialParts.ControllerMissingAfterInit));
        hook.Start();
    }

    private void Load(ClientTutorialLoadMinigameBattleSubstep substep, BattleChapter chapter, BattleController battle)
    {
        if (MinigameBaseHud.GetActiveHud() is not { } hud)
        {
            LogUtils.LogError(BattleTutorialParts.HudMissing);
            Complete();
            return;
        }

        hud.SetHudDisplayState(HudState.MinigameBattle);
        if (hud.battleHudInstance is TutorialBattleHud tutorialHud)
        {
            tutorialHud.EnableComponents(substep.EnableSecondaryAbilities(), substep.EnableHudButtons());
        }

        tutorial.SetBlockUI(false);
        EndTheCutsceneView();
        int index = chapter.GetChapterIndex();
        // Subscribed before InitBattle, so that a turn update raised during that call is not
        // missed.
        battle.battleEvents.OnTurnUpdateAction += OnTurnUpdateEvent;
        battle.InitBattle(substep.GetCarriers() ?? [], chapter, index, index, substep.GetMissionIndex(), 0, false);
    }

    // The cut-scene before the battle leaves its camera on, known to no camera manager (the scene's stand-in comes with
    // the battle), and drawing over the battle camera's field: the battle's view takes over from it.
    private static void EndTheCutsceneView()
    {
        // Any missing link in this chain, or a scene other than TutorialScene, leaves the cameras
        // as they are.
        if (CoreCanvasScene.Get() is TutorialScene scene
            && TutorialSceneSets.CutsceneLoader(scene)?.spawnedInstance?.GetComponent<TutorialCutsceneObject>()?.cutsceneCamera is { } camera)
        {
            camera.Enabled = false;
        }
    }

    /// <summary>
    /// Reached from both OnSceneStart and Unset; clearing the field makes a second call do nothing.
    /// </summary>
    private void StopAwaitingScene()
    {
        if (awaitedScenes != null)
        {
            awaitedScenes.SceneStartEvent -= OnSceneStart;
            awaitedScenes = null;
        }
    }
}
