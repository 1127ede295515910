using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Campaign.Objectives;
using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Points at the chapter's reward icon in the objectives window and claims the chapter reward on the press; the reward
/// window the claim opens is pointed at next, and its Continue ends the step, so that the window shows at the press
/// and the tutorial goes on only once the player has seen what the chapter paid.
/// </summary>
public sealed class PressChapterRewardButtonAction : WaitingPressButtonAction
{
    private bool claimed;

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

    /// <summary>Whether the chapter's reward has been claimed and its window is awaited or pointed at.</summary>
    public bool IsShowingReward => claimed;

    public override void OnIndicatorPressed()
    {
        StopListeningForPresses();
        if (claimed)
        {
            ActivityManager.Back(false);
            Complete();
            return;
        }

        // Marked before the claim, whose reward event the reward listener may hear while the claim runs.
        claimed = true;
        if (header == null || !new ObjectiveCollectTaskZorvik(objectiveSubtype!, header.TargetLevel).Execute())
        {
            claimed = false;
            SkipWithError("Objective claim execute failed!");
            return;
        }

        currentCadence = TutorialCadence.Await(() => ActivityUtils.GetActivePanel() is RewardPanel, PointAtContinue);
    }

    private void PointAtContinue()
    {
        currentCadence = null;
        if ((ActivityUtils.GetActivePanel() as RewardPanel)?.dismissButton is not { } next)
        {
            Complete();
            return;
        }

        ListenForPresses();
        ShowIndicator(next);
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
