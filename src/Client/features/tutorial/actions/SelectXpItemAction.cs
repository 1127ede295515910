/*
 * Works only on an experience window that is already active: Set does not wait, and a missing
 * panel, list, substep type or item button skips the step. The indicator is loaded with callbacks,
 * OnIndicatorSuccess attaching the tooltip to the overlay and OnIndicatorFail skipping the step.
 * Unset clears the listener, the indicator and the tooltip.
 */
using Zorvikar.Client.Features.Carriers.Details;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Points at the use button of one experience item in the open experience window, with the step's text beside it;
/// the press only completes (using the item is another step's work).
/// </summary>
public sealed class SelectXpItemAction : AbstractPressButtonTutorialAction
{
    private readonly IndicatorTooltip tooltip = new();

    private CarrierXpComponent? xpComponent;

    public SelectXpItemAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    /// <summary>The step's text beside the indicator, while it lives.</summary>
    public TutorialTooltipPanel? tooltipPanel => tooltip.tooltipPanel;

    public override void Set()
    {
        if (SharedTutorialUtils.GetActivePanel<UseCarrierXpPanel>() is not { } panel)
        {
            SkipWithError("Carrier xp panel was null during tutorial step!");
            return;
        }

        if (panel.listContainer is not { } container)
        {
            SkipWithError("Use Xp container in Carrier xp panel was null during tutorial step!");
            return;
        }

        if (step is not ClientTutorialSelectXpItemSubstep substep)
        {
            SkipWithError("Assigned tutorial substep was not the correct type!");
            return;
        }

        // The pattern wants both the component and its actionButton, so an item that is listed
        // without a button skips in the same way as one that is not listed.
        if ((xpComponent = container.GetXpComponent(substep.GetItemSubtype())) is not { actionButton: { } button })
        {
            SkipWithError("Xp component didn't exist for specified subtype: [" + substep.GetItemSubtype() + "]");
            return;
        }

        // Listening starts before the indicator is requested, so it is already on when either
        // callback runs.
        ListenForPresses();
        ShowIndicator(button, CarrierXpIndicators.ScrollOf(panel), OnIndicatorSuccess, OnIndicatorFail);
    }

    public override void Unset()
    {
        StopListeningForPresses();
        RemoveIndicator();
        tooltip.Destroy();
    }

    public override void OnIndicatorPressed() => Complete();

    public void OnIndicatorSuccess(TutorialIndicatorOverlay overlay)
    {
        if (step is not ClientTutorialSelectXpItemSubstep substep)
        {
            Skip();
            return;
        }

        // The lambda is passed, not its current value, so the flags are read whenever it is called
        // and a step that ended meanwhile can be noticed.
        tooltip.FollowIndicator(overlay, substep.GetTooltipLanguageTag(), () => completed || skipped, TooltipOrientation.Left);
    }

    public void OnIndicatorFail() => SkipWithError("Failed to load TutorialIndicator!");
}
