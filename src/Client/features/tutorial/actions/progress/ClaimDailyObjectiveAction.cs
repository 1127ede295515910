/*
 * Leads the player to claim the first daily trial. Set waits for the objectives panel,
 * SetDailyState switches it to the Daily tab, and ConfirmStateObjective examines the first row and
 * points at its button only if the trial is done and unclaimed. The press goes through that
 * button, so the claim itself is left to the button's handlers.
 */
using Zorvikar.Client.Features.Campaign.Objectives;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Points at the claim button of the first daily trial row and presses it for the player; a first trial already
/// claimed or not yet done is passed over.
/// </summary>
public sealed class ClaimDailyObjectiveAction : WaitingPressButtonAction
{
    private ObjectivesPanel? objectivesPanel;
    private ObjectivesDailyState? state;
    private ObjectiveDailyTrialContainer? trialContainer;
    /// <summary>
    /// Set before the trial is examined, but read by the press only after the indicator has been
    /// placed on its button.
    /// </summary>
    private TrialComponent? trialComponent;

    public ClaimDailyObjectiveAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        if (step is not ClientTutorialClaimDailyObjectiveSubstep)
        {
            SkipWithError("Substep was not the correct type for tutorial action!");
            return;
        }

        AwaitPanel<ObjectivesPanel>("objectives panel not active in tutorial, awaiing show", panel =>
        {
            objectivesPanel = panel;
            SetDailyState();
        });
    }

    public override void OnIndicatorPressed()
    {
        StopListeningForPresses();
        // The step completes only when the helper reports true; the button is read from the row
        // again here, and the text is for the case where it is missing.
        if (PressPointedButton(trialComponent?.button, "Daily trial claim button was null when trying to progress tutorial!"))
        {
            Complete();
        }
    }

    private void SetDailyState() =>
        currentCadence = ObjectivesPages.ShowThen<ObjectivesDailyState>(objectivesPanel!, ObjectivesTabType.Daily, shown =>
        {
            // The awaited state has arrived, so the finished wait's handle is cleared before the
            // row is examined.
            currentCadence = null;
            state = shown;
            ConfirmStateObjective();
        });

    private void ConfirmStateObjective()
    {
        if ((trialContainer = state?.ObjectiveDailyTrialContainer) == null)
        {
            SkipWithError("Daily trial container was null in tutorial!");
            return;
        }

        // The list pattern fails for a null list as well as an empty one, so both skip here and
        // first is certain to exist below.
        if (trialContainer.Rows is not [var first, ..])
        {
            SkipWithError("Daily trial container had no trial components!");
            return;
        }

        trialComponent = first;
        // A row without a trial is treated like a claimed one. Only the first row counts: with the
        // first claimed and the second claimable, the step completes without pointing at the
        // second.
        if (first.currentTrial is not { } trial || trial.Claimed)
        {
            LogUtils.LogWarning("first daily trial component was already claimed");
            Complete();
            return;
        }

        // An unfinished trial completes the step rather than skipping it, so the tutorial does not
        // wait for the player to finish the trial.
        if (!trial.IsComplete())
        {
            LogUtils.LogWarning("first daily trial component was not complete!");
            Complete();
            return;
        }

        // Tested last, so a missing button matters only when there is a trial to claim.
        if (first.button is not { } button)
        {
            SkipWithError("Daily trial claim button was null when trying to progress tutorial!");
            return;
        }

        ListenForPresses();
        ShowIndicator(button, button.SceneObject.GetComponentInParent<ScrollRect>());
    }
}
