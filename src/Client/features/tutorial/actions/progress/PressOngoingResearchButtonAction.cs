/*
 * Settles first whether there is anything to point at: a research already completed ends the step,
 * and one that is absent from the list of running research skips it. Otherwise SetIndicator finds
 * the lab slot in the active research window's tree overview and points at its extra action
 * button. The slot is kept in a field because the press acts on the component itself rather than
 * on the button pointed at.
 */
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Points at the finish button of the lab slot running the substep's research and finishes it at once on the press;
/// a research already done at the substep's level completes at once.
/// </summary>
public sealed class PressOngoingResearchButtonAction : AbstractPressButtonTutorialAction
{
    private ResearchLabComponent? researchLabComponent;

    public PressOngoingResearchButtonAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        if (step is not ClientTutorialPressOngoingResearchButtonSubstep substep)
        {
            SkipWithError("Substep was not the correct type for tutorial action!");
            return;
        }

        ListenForPresses();
        string? subtype = substep.GetResearchSubtype();
        if (SharedResearchUtils.IsResearchCompleted(subtype, substep.GetUpgradeLevel()))
        {
            Complete();
            return;
        }

        // Research under way of other subtypes only: no lab will ever show this one.
        if (SharedResearchUtils.GetCurrentResearch() is { } running && !running.Exists(research => research.Subtype == subtype))
        {
            // An empty list of running research ends here too, since Exists finds nothing in it. A
            // null list does not: the pattern fails and SetIndicator looks for the lab slot
            // instead.
            SkipWithError("There was no ongoing research component matching the subtype for this tutorial action! Subtype: [" + subtype + "]");
            return;
        }

        SetIndicator(subtype);
    }

    public override void Unset()
    {
        StopListeningForPresses();
        RemoveIndicator();
    }

    public override void OnIndicatorPressed()
    {
        // The slot was found when the indicator was placed and may have gone by the time of the
        // press, so it is checked again before use.
        if (!EngineObject.IsAlive(researchLabComponent))
        {
            SkipWithError("Research lab component was null but indicator was not!");
            return;
        }

        // The step completes straight after this call, without waiting for a report that the
        // research has finished.
        researchLabComponent!.OnInstantFinishClick();
        Complete();
    }

    private void SetIndicator(string? subtype)
    {
        if (SharedTutorialUtils.GetActivePanel<ResearchPanel>() is not { } panel)
        {
            SkipWithError("Research panel was null for tutorial substep!");
            return;
        }

        if (panel.researchTreeOverviewPanelState is not { } overview)
        {
            SkipWithError("Research panel tree overview state was null for tutorial substep!");
            return;
        }

        researchLabComponent = overview.GetLabComponent(subtype);
        // Covers both a subtype without a lab slot and a slot without the button; either way no
        // indicator is shown.
        if (researchLabComponent?.extraActionButton is not { } button)
        {
            SkipWithError("There was no ongoing research component matching the subtype for this tutorial action! Subtype: [" + subtype + "]");
            return;
        }

        ShowIndicator(button);
    }
}
