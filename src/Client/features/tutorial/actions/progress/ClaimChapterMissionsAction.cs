/*
 * Walks the player through claiming a chapter's objectives one by one. Set checks the chapter,
 * waits for the objectives panel, switches it to the Operations tab and opens the chapter, after
 * which HandleUnclaimedObjectives points at the first claimable row. Each press claims that row
 * and comes back to HandleUnclaimedObjectives, so the loop is driven by presses and
 * currentObjectiveComponent carries the row from one round to the next. It ends when the chapter
 * is ready to claim or no claimable row is left.
 */
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Campaign.Objectives;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Points at each claimable objective row of a chapter in turn and claims it on the press, until no row is left or
/// the chapter itself has become ready to claim.
/// </summary>
public sealed class ClaimChapterMissionsAction : WaitingPressButtonAction
{
    private ObjectivesPanel? objectivesPanel;
    private ObjectivesChaptersState? state;
    /// <summary>
    /// Filled through ShowChapter's out parameter and then asked again for a row after each claim.
    /// </summary>
    private ObjectiveChaptersContainer? objectiveChaptersContainer;
    private ObjectiveComponent? currentObjectiveComponent;
    private string? objectiveSubtype;

    public ClaimChapterMissionsAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    /// <summary>The row pointed at; none before the first or after the last.</summary>
    public ObjectiveComponent? CurrentRow => currentObjectiveComponent;

    public override void Set()
    {
        if (step is not ClientTutorialClaimChapterMissionsSubstep substep)
        {
            SkipWithError("Substep passed in was not of type ClientTutorialClaimChapterMissionsSubstep");
            return;
        }

        // Started once for the whole run: a press that leads to another row does not stop the
        // listening, and only the completing paths after a claim or a row search do.
        ListenForPresses();
        if ((objectiveSubtype = substep.GetObjectiveSubtype()) == null)
        {
            SkipWithError("Objective subtype was null");
            return;
        }

        // A chapter that is already claimable leaves no work for this step, so it completes
        // instead of skipping, and the panel is not awaited.
        if (SharedChapterUtils.IsChapterReadyToClaim(objectiveSubtype))
        {
            LogUtils.LogError("Objective with subtype " + objectiveSubtype + " can already be claimed");
            Complete();
            return;
        }

        AwaitPanel<ObjectivesPanel>("Objectives panel was not active - awaiting load", panel =>
        {
            objectivesPanel = panel;
            SetChapterState();
        });
    }

    public override void OnIndicatorPressed()
    {
        if (!EngineObject.IsAlive(currentObjectiveComponent) || currentObjectiveComponent!.objective?.Subtype is not { } rowSubtype)
        {
            SkipWithError("Current objective component was null during indicator click");
            return;
        }

        if (!new ObjectiveCollectTaskZorvik(rowSubtype, currentObjectiveComponent.targetLevel).Execute())
        {
            LogUtils.LogError("Objective claim execute failed!");
            // A failed claim points at the same row again, so the player can press once more.
            PointAt(currentObjectiveComponent);
            return;
        }

        currentObjectiveComponent.SetClaimedState();
        // Checked before looking for another row, so claimable rows may remain: if the second of
        // three claims makes the chapter ready, the step completes and the third row is not
        // pointed at.
        if (SharedChapterUtils.IsChapterReadyToClaim(objectiveSubtype))
        {
            StopListeningForPresses();
            Complete();
            return;
        }

        HandleUnclaimedObjectives();
    }

    private void SetChapterState() =>
        currentCadence = ObjectivesPages.ShowThen<ObjectivesChaptersState>(objectivesPanel!, ObjectivesTabType.Operations, shown =>
        {
            // The wait for the tab's state is over once this runs, so its handle is dropped before
            // the next stage.
            currentCadence = null;
            state = shown;
            ConfirmStateObjective();
        });

    private void ConfirmStateObjective()
    {
        if (!ObjectivesPages.ShowChapter(state!, objectiveSubtype!, out objectiveChaptersContainer))
        {
            // A chapter that cannot be shown skips the step without an error message.
            Skip();
            return;
        }

        HandleUnclaimedObjectives();
    }

    private void HandleUnclaimedObjectives()
    {
        // A null container gives a null row too, so it completes the step just as an empty search
        // does.
        currentObjectiveComponent = objectiveChaptersContainer?.GetFirstClaimableObjective();
        if (currentObjectiveComponent == null)
        {
            StopListeningForPresses();
            Complete();
            return;
        }

        PointAt(currentObjectiveComponent);
    }

    private void PointAt(ObjectiveComponent row)
    {
        if (row.button is not { } button)
        {
            SkipWithError("Current objective component was null during indicator click");
            return;
        }

        // The scroll area is looked up from the button's parents, since the row is all this method
        // is given.
        ShowIndicator(button, button.SceneObject.GetComponentInParent<ScrollRect>());
    }
}
