/*
 * Takes the searched location, the current player and the typed substep, stages a march from them
 * and asks for the march window; a missing piece skips the step with an error. Two waits then
 * follow one another: a routine polls until MarchPanel.Instance exists, and contentWait watches
 * that panel and calls Complete. Unset stops both, so it fits whichever stage the step ends at.
 */
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Opens the march window for the location the step's search found, with the step's intent, from the home city;
/// completes once the window's content has loaded.
/// </summary>
public sealed class OpenMarchPanelAction : TutorialAction
{
    public const string MissingState = "Missing tutorial step state";

    private readonly PanelContentWait contentWait = new();
    private Location? gridLocation;
    private Routine? awaitWindow;

    public OpenMarchPanelAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        if (step is not ClientTutorialOpenMarchPanelSubstep substep)
        {
            SkipWithError("Typed step was null!");
            return;
        }

        if (Player.GetCurrentPlayer() is not { } player)
        {
            SkipWithError("Player was null during tutorial substep!");
            return;
        }

        // PressSearchWorldAction stores this state on the active step once its search has selected
        // a cell, so that action has to succeed earlier in the same step.
        if (tutorial.GetActiveTutorialStep()?.GetState<SearchWorldTutorialState>() is not { } state)
        {
            SkipWithError(MissingState);
            return;
        }

        gridLocation = state.location;
        var staging = new StagingMarch(player.GetRealmUid(), new RealmVector(gridLocation.X, gridLocation.Y), substep.GetIntent());
        staging.SetOrigin(player.GetHome());
        staging.SetTarget(gridLocation);
        if (!MarchUIUtils.OpenMarchWindow(staging, false, true))
        {
            SkipWithError("March window failed to open");
            return;
        }

        // The content wait needs a panel to watch, so it starts only after the instance exists.
        awaitWindow = TutorialCadence.Await(() => MarchPanel.Instance != null, () =>
        {
            // The poll has done its work, so its handle is dropped before the second wait takes
            // over.
            awaitWindow = null;
            contentWait.Start(MarchPanel.Instance!, Complete);
        });
    }

    public override void Unset()
    {
        awaitWindow = Cadencer.Stop(awaitWindow);
        contentWait.Stop();
    }
}
