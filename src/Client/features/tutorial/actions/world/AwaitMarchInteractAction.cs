using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Blocks other input and waits for the player's first march to interact with its target; without a march, or with
/// one that has already reached its target (as a march sent before a restart may have), it takes the march as done.
/// While it waits, the world map shows the march on its way, selected as a player's tap selects it, so that its time
/// left stands beside it, without the ring's buttons, which the blocker would leave dead. After a restart the step
/// starts again over the city, where the game opens: it takes the player to the world map, for over the city the
/// blocker would leave nothing to press and no march to watch.
/// </summary>
public sealed class AwaitMarchInteractAction : TutorialAction
{
    private March? followMarch;
    private bool listening;
    private Routine? viewing;
    private Routine? leavingCity;

    public AwaitMarchInteractAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        TutorialUIController.ToggleTutorialBlocking(true, tutorial);
        if (Player.GetCurrentPlayer()?.GetMarches() is not { } marches)
        {
            SkipWithError("Player marches were null!");
            return;
        }

        if (marches.Count == 0)
        {
            LogUtils.LogError("Player had no marches, assuming it's already finished");
            Complete();
            return;
        }

        followMarch = marches[0];
        if (followMarch.Stage is MarchStage.Interacting or MarchStage.Returning)
        {
            Complete();
            return;
        }

        if (CorePlayerEvents.Get() is { } events)
        {
            events.MarchDelegate += OnMarchEvent;
            listening = true;
        }

        if (CurrentScene() != SceneState.World)
        {
            // The city's own opening transition runs on after the tutorial has started: the world map is asked for
            // once it has ended, as a player's press of World would.
            leavingCity = TutorialCadence.Await(CitySettled, ShowWorldMap);
        }

        // The march window that sent the march is still closing, and the map it covered starts its selection anew
        // as it comes back: the march is viewed once the map is uncovered.
        viewing = TutorialCadence.AwaitThenFrameEnd(MapUncovered, ViewMarch);
    }

    private static SceneState? CurrentScene() => GameClient.GetManager()?.GetSceneManager()?.GetScene()?.GetState();

    private static bool CitySettled() =>
        CurrentScene() == SceneState.Game && HudStateManager.Instance is not null
        && NoTransition();

    private void ShowWorldMap()
    {
        leavingCity = null;
        if (!completed && !skipped && CurrentScene() == SceneState.Game)
        {
            HudStateManager.Instance?.SetState(HudState.WorldMap, true);
        }
    }

    // The map must be ready to move as well: one just loaded after a restart shows the world state a few frames
    // before its camera and world can take a zoom.
    private static bool MapUncovered() =>
        !ActivityManager.HasActivity() && CoreWorldMapController.Instance is { } map && map.IsViewingWorldMap() && map.IsActive() && map.Enabled && NoTransition();

    private static bool NoTransition() => SceneTransitionController.Instance?.CurrentTransition is not { TransitionState: not TransitionState.Finished };

    private void ViewMarch()
    {
        viewing = null;
        if (!completed && !skipped && followMarch is { Stage: MarchStage.Marching })
        {
            CoreWorldMapController.Instance?.ZoomToMarch(followMarch);
            // The selection fills the ring with the march's Boost and Recall, which the blocker leaves dead: the march
            // is shown with its time left and nothing to press.
            WorldMapActionsPanel.ShowOnHud()?.UpdateButtons(null);
        }
    }

    public override void Unset()
    {
        viewing = Cadencer.Stop(viewing);
        leavingCity = Cadencer.Stop(leavingCity);
        if (listening && CorePlayerEvents.Get() is { } events)
        {
            events.MarchDelegate -= OnMarchEvent;
        }

        listening = false;
    }

    public void OnMarchEvent(object? sender, MarchEventArgs e)
    {
        if (completed || skipped || e.eventType != MarchEventArgs.MarchEventType.MarchInteract || e.march.Id != followMarch?.Id)
        {
            return;
        }

        Unset();
        Complete();
    }
}
