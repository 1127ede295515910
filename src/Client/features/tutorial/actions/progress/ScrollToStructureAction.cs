/*
 * Brings the city camera onto a structure through a chain of waits. Set shows the tutorial look,
 * and BringCityIntoView either finds the city in view, switches the HUD to it or waits for the
 * game scene. Set then goes on to wait for the player's data and the structure's instance, so more
 * than one wait can be open at a time. They lead to StartCameraMove, which waits for a camera
 * controller if there is none and then calls MoveCameraToPosition. The fields keep the objects
 * that were subscribed to, so that Unset can drop the handlers, unlock the camera and restore the
 * HUD.
 */
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Brings the city into view (from the world map, or once the game scene has started) and focuses the city camera
/// on the player's highest-level structure of the substep's type, completing when the camera is there. The heads-up
/// display keeps its tutorial look meanwhile and gets its former look back afterwards.
/// </summary>
public sealed class ScrollToStructureAction : ScrollToLocationAction
{
    public const float BlockedZoomSpeed = 1.0f;

    /// <summary>
    /// Set before any wait begins, because TargetStructure and StructureAdded read it when the
    /// waits end.
    /// </summary>
    private string? targetSubtype;
    private HudState previousHudState;
    /// <summary>
    /// True only while the tutorial look is on, so an Unset after an early skip does not overwrite
    /// the HUD with a state that was never saved.
    /// </summary>
    private bool hudLookSet;
    private HudStateManager? hudStates;
    private GameSceneManager? scenes;
    private CoreGameSession? session;
    private StructureController? structures;
    private CameraManager? cameras;
    private CurrentTransition? transition;
    /// <summary>
    /// The controller this action has locked; kept from the lock until Unset, which has to unlock
    /// that same one.
    /// </summary>
    private ZorvikCameraController? focusing;

    public ScrollToStructureAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        if (step is not ClientTutorialMoveCameraToStructureSubstep substep)
        {
            SkipWithError("Step was null for this action!");
            return;
        }

        tutorial.SetBlockUI(true);
        TutorialUIController.ToggleTutorialBlocking(true, tutorial);
        ActivityManager.Close(false);
        if ((targetSubtype = substep.GetTargetStructureSubtype()) == null)
        {
            SkipWithError("Substep does not have a target structure subtype!");
            return;
        }

        if (BaseHud.Instance is { } hud)
        {
            // Read before the tutorial look is applied; without a state manager the look to return
            // to is PlayerBase.
            previousHudState = HudStateManager.Instance?.GetState() ?? HudState.PlayerBase;
            hudLookSet = true;
            hud.SetHudDisplayState(HudState.Tutorial, null);
        }

        // A false result means the action is already over, so no further wait may be opened.
        if (!BringCityIntoView())
        {
            return;
        }

        if ((session = GameManager.GetGameSessionHelper() as CoreGameSession) == null)
        {
            SkipWithError("Core Game Session was null during tutorial step!");
            return;
        }

        if (session.IsPlayerInitialised())
        {
            AwaitStructureAdded();
        }
        else
        {
            // The structure can only be looked up once the player's data is there, so the lookup
            // moves into the handler.
            session.PlayerInitEvent += OnPlayerInitEvent;
        }
    }

    public override void Unset()
    {
        if (hudStates != null)
        {
            // Dropped first, so that a later HUD change can no longer start a camera move or be
            // turned back to the city.
            hudStates.OnStateChanged -= OnStateChanged;
            hudStates = null;
        }

        // The controller may have been destroyed with its scene while the action ran; only a
        // living one is unlocked.
        if (EngineObject.IsAlive(focusing))
        {
            focusing!.UnlockCamera();
            focusing.CameraFocused -= OnCameraFocused;
        }

        focusing = null;
        StopWaits();
        if (hudLookSet && BaseHud.Instance is { } hud)
        {
            hud.SetHudDisplayState(previousHudState, null);
        }

        hudLookSet = false;
    }

    public override void OnStateChanged(HudState state)
    {
        // From the world map, the change to PlayerBase is what starts the camera move; any other
        // state is logged and set back to PlayerBase, with the handler left subscribed.
        if (state == HudState.PlayerBase)
        {
            StartCameraMove();
            return;
        }

        LogUtils.LogError("Wrong state change, returning to city");
        HudStateManager.Instance?.SetState(HudState.PlayerBase, false);
    }

    public override void MoveCameraToPosition()
    {
        if (CityTileSelectionController.Instance?.controller is not { } controller)
        {
            SkipWithError("City Tile Selection Controller was null during tutorial step!");
            return;
        }

        // Locked and remembered before the lookups below, so that Unset also releases the camera
        // when one of them skips the action.
        controller.LockCamera(true);
        focusing = controller;
        if (TargetStructure() is not { } structure)
        {
            SkipWithError("Structure did not exist during tutorial step!");
            return;
        }

        if (StructureController.Instance?.GetStructure(structure) is not { } instance)
        {
            SkipWithError("Failed to find Structure [structureType=" + targetSubtype + "]");
            return;
        }

        if (!EngineObject.IsAlive(CityTileSelectionController.Instance?.controller))
        {
            SkipWithError("City Tile Controller was null during tutorial action!");
            return;
        }

        // More than one wait can lead here; removing the handler first keeps a repeated call from
        // subscribing it twice.
        controller.CameraFocused -= OnCameraFocused;
        if (instance.IsBlockedStructure)
        {
            controller.FocusOnStructure(instance, ZorvikCameraUtils.centerFocus, true, BlockedZoomSpeed, false);
        }
        else
        {
            controller.FocusOnStructure(instance, ZorvikCameraUtils.centerFocus, true, 0f, true);
        }

        // A controller that is not focusing after the call has no arrival left to report, so
        // waiting for CameraFocused could leave the step hanging.
        if (!controller.isFocusing)
        {
            Complete();
            return;
        }

        controller.CameraFocused += OnCameraFocused;
    }

    public override void OnCameraFocused() => Complete();

    // Item of the set-up that brings the city into view; false once the action has skipped.
    private bool BringCityIntoView()
    {
        if ((scenes = GameClient.GetManager()?.GetSceneManager()) is null)
        {
            return SkipWithError("Scene manager was null when trying to change to tutorial state!");
        }

        switch (scenes.GetScene()?.GetState())
        {
            case SceneState.Game:
                return true;
            case SceneState.World:
                if ((hudStates = HudStateManager.Instance) == null)
                {
                    return SkipWithError("State manager was null when trying to change to tutorial state!");
                }

                // Subscribed before SetState, so that a change raised during that call is not
                // missed.
                hudStates.OnStateChanged += OnStateChanged;
                hudStates.SetState(HudState.PlayerBase, true);
                // If the change is raised inside SetState, the whole move may already have ended;
                // false then covers a completed action as well as a skipped one.
                return !completed && !skipped;
            default:
                // Also reached when there is no current scene, since a null state matches neither
                // case. True lets Set open its other waits beside this one.
                scenes.SceneStartEvent += SceneChanged;
                return true;
        }
    }

    /// <summary>
    /// Looked up afresh on each call, so the camera goes to the structure that has the highest
    /// level when the move starts, not when the action was set.
    /// </summary>
    private Structure? TargetStructure() => Player.GetCurrentHome()?.GetHighestLevelStructureByBuildingType(targetSubtype);

    private void OnPlayerInitEvent(object? sender, EventArgs args)
    {
        // Runs once; session is not null here because Set subscribes only after assigning it.
        session!.PlayerInitEvent -= OnPlayerInitEvent;
        AwaitStructureAdded();
    }

    private void AwaitStructureAdded()
    {
        if ((structures = StructureController.Instance) == null)
        {
            SkipWithError("Structure controller was null during tutorial step!");
            return;
        }

        if (TargetStructure() is not { } structure)
        {
            SkipWithError("Structure did not exist during tutorial step!");
            return;
        }

        // The player's data can hold a structure before the city has an instance of it; the camera
        // needs the instance, so its absence means waiting, while a structure missing from the
        // data skips the action.
        if (structures.GetStructure(structure) != null)
        {
            StartCameraMove();
            return;
        }

        structures.OnStructureAdded += StructureAdded;
    }

    private void StructureAdded(StructureInstance instance)
    {
        // Additions of other subtypes are passed over and the handler stays in place.
        if (instance.Structure is { } structure && structure.Subtype == targetSubtype)
        {
            structures!.OnStructureAdded -= StructureAdded;
            StartCameraMove();
        }
    }

    private void SceneChanged(IScene scene)
    {
        // Other scenes may start on the way to the game; the wait goes on until the Game one does.
        if (scene.GetState() != SceneState.Game)
        {
            return;
        }

        scenes!.SceneStartEvent -= SceneChanged;
        if (SceneTransitionController.Instance is not { } transitions)
        {
            SkipWithError("Scene Transition Controller was null when trying to change to tutorial state!");
            return;
        }

        // The scene can start while its transition is still running, so the move waits for the
        // transition's end; with none running it goes on at once.
        if ((transition = transitions.CurrentTransition) == null)
        {
            TransitionComplete();
            return;
        }

        transition.TransitionComplete += TransitionComplete;
    }

    private void TransitionComplete()
    {
        // Null when SceneChanged calls this directly, and then there is no handler to remove.
        if (transition != null)
        {
            transition.TransitionComplete -= TransitionComplete;
            transition = null;
        }

        StartCameraMove();
    }

    private void StartCameraMove()
    {
        // Another wait may have finished or skipped the action already; a late one must not lock
        // the camera again.
        if (completed || skipped)
        {
            return;
        }

        if ((cameras = CameraManager.Instance) == null)
        {
            SkipWithError("Camera manager instance was null during tutorial step!");
            return;
        }

        if (cameras.GetActiveController() != null)
        {
            MoveCameraToPosition();
            return;
        }

        // Removed before it is added, so that several waits arriving here without a controller
        // leave a single handler.
        cameras.CameraSet -= OnCameraSet;
        cameras.CameraSet += OnCameraSet;
    }

    private void OnCameraSet(Zorvikar.Engine.Rendering.Camera? camera, CamType camType)
    {
        // Cameras of other types can be set first; the handler stays until the city's own arrives.
        if (camType != CamType.City)
        {
            return;
        }

        cameras!.CameraSet -= OnCameraSet;
        MoveCameraToPosition();
    }

    private void StopWaits()
    {
        // A wait that was never opened leaves its field null, and removing a handler that has
        // already gone does nothing, so this can run at any stage of the action.
        if (scenes != null)
        {
            scenes.SceneStartEvent -= SceneChanged;
        }

        if (session != null)
        {
            session.PlayerInitEvent -= OnPlayerInitEvent;
        }

        if (structures != null)
        {
            structures.OnStructureAdded -= StructureAdded;
        }

        if (cameras != null)
        {
            cameras.CameraSet -= OnCameraSet;
        }

        if (transition != null)
        {
            transition.TransitionComplete -= TransitionComplete;
            transition = null;
        }
    }
}
