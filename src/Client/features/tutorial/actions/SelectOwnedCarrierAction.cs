/*
 * Leads to one carrier's row through two waits. Set first awaits the roster becoming the active
 * panel, then hands that panel to PanelContentWait, which calls DisplayIndicator. DisplayIndicator
 * checks the substep, its subtype and the row in turn and skips the step at the first one missing.
 * Unset ends whichever wait is still going.
 */
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Points at the named carrier in the open roster, brought into view first; the press only completes (opening the
/// carrier's window is another step's work).
/// </summary>
public sealed class SelectOwnedCarrierAction : AbstractPressButtonTutorialAction
{
    private readonly PanelContentWait wait = new();

    private CarrierListPanel? carrierListPanel;
    private Routine? currentCadence;

    public SelectOwnedCarrierAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        if (SharedTutorialUtils.GetActivePanel<CarrierListPanel>() == null)
        {
            LogUtils.LogWarning("Carrier panel was null, awaiting panel load");
        }

        // The same wait serves a roster that is already open; the warning above changes nothing in
        // the flow.
        currentCadence = TutorialCadence.Await(() => SharedTutorialUtils.GetActivePanel<CarrierListPanel>() != null, () =>
        {
            // This wait is over, so its handle is dropped before the second wait starts and Unset
            // has no finished routine to stop.
            currentCadence = null;
            carrierListPanel = SharedTutorialUtils.GetActivePanel<CarrierListPanel>()!;
            wait.Start(carrierListPanel, DisplayIndicator);
        });
    }

    public override void Unset()
    {
        StopListeningForPresses();
        RemoveIndicator();
        currentCadence = Cadencer.Stop(currentCadence);
        wait.Stop();
    }

    public override void OnIndicatorPressed()
    {
        StopListeningForPresses();
        Complete();
    }

    private void DisplayIndicator()
    {
        if (step is not ClientTutorialSelectOwnedCarrierSubstep substep)
        {
            SkipWithError("Substep was incorrect type for this substep");
            return;
        }

        if (substep.GetCarrierSubtype() is not { } subtype)
        {
            SkipWithError("Substep does not have a carrier subtype!");
            return;
        }

        if (carrierListPanel?.GetCarrierElement(subtype) is not { } element)
        {
            SkipWithError("Carrier list element was null for owned carrier list panel! Subtype: [" + subtype + "]");
            return;
        }

        // Listening starts only once the row exists, so no press can complete the step while
        // either wait is running.
        ListenForPresses();
        ShowIndicator(element, carrierListPanel.SceneObject.GetComponentInChildren<ScrollRect>(true));
    }
}
