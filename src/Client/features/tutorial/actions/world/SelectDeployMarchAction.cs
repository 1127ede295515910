/*
 * Waits for the march troop page, keeps its state and confirm button, and points at the button.
 * The press validates the staged march, then clicks the confirm button; the step completes later,
 * when OnMarchEvent hears of a march starting. The march handler is added on the press and removed
 * by the first march start or by Unset.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Points at the march page's confirm button; the press sends the staged march as a player's tap would, once it
/// passes the march checks, and the step completes when a march starts.
/// </summary>
public sealed class SelectDeployMarchAction : AbstractPressButtonTutorialAction
{
    private readonly MarchTroopPanelWait panelWait = new();
    private MarchTroopPanelState? troopPanelState;
    private Button? startMarchButton;
    private bool listeningForMarches;

    public SelectDeployMarchAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        ListenForPresses();
        // The wait calls Point with the panel and its troop state, or passes an error text that
        // becomes the skip message.
        panelWait.Start(false, Point, error => SkipWithError(error));
    }

    public override void Unset()
    {
        panelWait.Stop();
        StopListeningForMarches();
        StopListeningForPresses();
        RemoveIndicator();
    }

    public override void OnIndicatorPressed()
    {
        StopListeningForPresses();
        if (CorePlayerEvents.Get() is { } events)
        {
            // Added before the button is clicked, so that a march start raised within the click
            // isn't missed.
            events.MarchDelegate += OnMarchEvent;
            listeningForMarches = true;
        }

        // Validation reads the staged march at the moment of the press, so troops the player
        // changed while the pointer stood are what gets checked.
        MarchValidationResult result = SharedMarchValidationUtils.ValidateStagingMarch(troopPanelState?.StagingMarch);
        if (result != MarchValidationResult.Success)
        {
            SkipWithError("March validation failed for staging march in tutorial action: [" + result + "]");
            return;
        }

        // The page may have gone since Point kept its button, hence the alive test before the
        // click.
        if (EngineObject.IsAlive(startMarchButton))
        {
            startMarchButton!.OnClick.Invoke();
        }
    }

    public void OnMarchEvent(object? sender, MarchEventArgs e)
    {
        // Other march event types leave the handler in place. The event isn't compared with the
        // staged march: a MarchStart is enough.
        if (completed || skipped || e.eventType != MarchEventArgs.MarchEventType.MarchStart)
        {
            return;
        }

        StopListeningForMarches();
        Complete();
    }

    private void Point(MarchPanel panel, MarchTroopPanelState troops)
    {
        // Kept for the press, which needs the staged march from this state.
        troopPanelState = troops;
        if (troops.GetMarchConfirmSharedButtonContainer() is not { } confirm)
        {
            SkipWithError("March Confirm Shared Button Container was null during tutorial action!");
            return;
        }

        if (confirm.confirmButton is not { } button)
        {
            SkipWithError("Confirm button was null during tutorial action!");
            return;
        }

        startMarchButton = button;
        ShowIndicator(button);
    }

    private void StopListeningForMarches()
    {
        // The flag guards the removal and is cleared even when the events object is gone, so a
        // second call does nothing.
        if (listeningForMarches && CorePlayerEvents.Get() is { } events)
        {
            events.MarchDelegate -= OnMarchEvent;
        }

        listeningForMarches = false;
    }
}
