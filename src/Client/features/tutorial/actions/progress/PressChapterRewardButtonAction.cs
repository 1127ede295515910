using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Campaign.Objectives;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Hud.Windows;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>Points at the chapter's reward icon in the objectives window and claims the chapter reward on the press.</summary>
public sealed class PressChapterRewardButtonAction : WaitingPressButtonAction
{
    private ObjectivesPanel? objectivesPanel;
    private ObjectivesChaptersState? state;
    private ObjectiveChapterHeaderComponent? header;
    private string? objectiveSubtype;

    public PressChapterRewardButtonAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        if (step is not ClientTutorialClaimChapterRewardSubstep substep)
        {
            SkipWithError("Substep passed in was not of type ClientTutorialClaimChapterRewardSubstep");
            return;
        }

        ListenForPresses();
        if ((objectiveSubtype = substep.GetObjectiveSubtype()) == null)
        {
            SkipWithError("Objective subtype was null");
            return;
        }

        if (!SharedChapterUtils.IsChapterReadyToClaim(objectiveSubtype))
        {
            NotReady();
            return;
        }

        if ((objectivesPanel = SharedTutorialUtils.GetActivePanel<ObjectivesPanel>()) == null)
        {
            SkipWithError("objectives panel not active in tutorial!");
            return;
        }

        currentCadence = ObjectivesPages.ShowThen<ObjectivesChaptersState>(objectivesPanel, ObjectivesTabType.Operations, shown =>
        {
            currentCadence = null;
            state = shown;
            if (!ObjectivesPages.ShowChapter(state, objectiveSubtype, out var container))
            {
                Skip();
                return;
            }

            SpawnIndicator(container!);
        });
    }

    public override void OnIndicatorPressed()
    {
        StopListeningForPresses();
        if (header == null || !new ObjectiveCollectTaskZorvik(objectiveSubtype!, header.TargetLevel).Execute())
        {
            SkipWithError("Objective claim execute failed!");
            return;
        }

        Complete();
    }

    // A chapter not ready is either claimed before (it stands at its last level) or not yet finished.
    private void NotReady()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            SkipWithError("Player was null during tutorial");
            return;
        }

        if (player.GetObjective(objectiveSubtype) is not { } objective)
        {
            SkipWithError("Player has no objective with subtype: [" + objectiveSubtype + "]");
            return;
        }

        if (objective.Level == objective.GetMaxLevel())
        {
            LogUtils.LogError("Objective with subtype: [" + objectiveSubtype + "] was already claimed");
            Complete();
            return;
        }

        SkipWithError("Objective with subtype: [" + objectiveSubtype + "] was not complete");
    }

    private void SpawnIndicator(ObjectiveChaptersContainer container)
    {
        header = container.ChapterHeader;
        if (header?.chapterProgressContainer?.rewardIconTransform is not { } icon)
        {
            SkipWithError("Objectives chapters container header was null in tutorial!");
            return;
        }

        ShowIndicator(icon);
    }
}
