/*
 * Waits for the reward panel to become active, then points at its dismiss button and takes the
 * press as the signal to close and complete. currentCadence holds the wait so that Unset can stop
 * it, and PointAtClaim clears it once the wait is over.
 */
using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Points at the reward window's claim button once the window is open; the press closes every window, the reward
/// window with them, without running the button's own handler.
/// </summary>
public sealed class PressRewardPanelClaimAction : AbstractPressButtonTutorialAction
{
    private RewardPanel? rewardPanel;

    private Routine? currentCadence;

    public PressRewardPanelClaimAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        if (ActivityUtils.GetActivePanel() is not RewardPanel)
        {
            LogUtils.LogWarning("Reward panel was null, awaiting panel load");
        }

        // The wait is used even when the panel is already open, so both cases reach the button
        // through PointAtClaim.
        currentCadence = TutorialCadence.Await(() => ActivityUtils.GetActivePanel() is RewardPanel, PointAtClaim);
    }

    public override void Unset()
    {
        StopListeningForPresses();
        currentCadence = Cadencer.Stop(currentCadence);
    }

    public override void OnIndicatorPressed()
    {
        // Listening stops before the windows close, so a further press cannot complete the action
        // again.
        StopListeningForPresses();
        ActivityManager.Close(false);
        Complete();
    }

    private void PointAtClaim()
    {
        currentCadence = null;
        // The wait passes no panel on, so it is looked up again here.
        rewardPanel = ActivityUtils.GetActivePanel() as RewardPanel;
        ListenForPresses();
        if (rewardPanel?.dismissButton is { } claim)
        {
            TutorialUIController.Instance?.DisplayUITutorialIndicator(step, claim, null, null);
        }
    }
}
