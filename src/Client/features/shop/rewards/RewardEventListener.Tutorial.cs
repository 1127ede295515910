using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Shop;

// A reward window opened while a tutorial runs would stand over what the tutorial points at, under the tutorial's
// input blocker, where neither its buttons nor the target take a click. So it is held in the player's activity queue
// (which outlives the scene) until no tutorial is running or queued, and then shows once no other window is open;
// only a step that points at the reward window's claim, or at the window of the chapter's reward it claims, has it
// shown at once.
public partial class RewardEventListener
{
    private static void ShowOrHold(Action show)
    {
        if (TutorialHoldsRewardWindows() && ActivityQueue.GetQueue() is { } queue)
        {
            queue.Hold(() =>
            {
                show();
                return true;
            });
            return;
        }

        show();
    }

    private static bool TutorialHoldsRewardWindows() =>
        CurrentTutorial.Get() is { } controller && controller.IsTutorialActive() && !controller.PointsAtRewardClaim;

    // A step that claims the chapter's reward points at the window of that reward next, so that it shows at the press;
    // the other windows stay held.
    private static bool TutorialShowsChapterReward() =>
        CurrentTutorial.Get() is { ShowsChapterReward: true };

    // Every change of the tutorials, and the city's start, is a moment at which they may have run out.
    private void ReleaseHeldIfDone()
    {
        if (!IsDestroyed() && !TutorialHoldsRewardWindows() && ActivityQueue.GetQueue() is { HeldCount: > 0 } queue)
        {
            queue.ReleaseHeld();
        }
    }

    private void OnTutorialEvent(object? sender, EventArgs args) => ReleaseHeldIfDone();
}
