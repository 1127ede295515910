using Zorvikar.Client.Core.FrameActions;

namespace Zorvikar.Client.Core.Transitions;

/// <summary>
/// Done when the frame action queue has nothing waiting. Its total is the most actions it has seen, so the
/// progress bar never moves backwards as the queue shrinks.
/// </summary>
public class FrameActionQueueUnit : BaseLoadingUnit
{
    private int highestActionCount;

    public override bool HasFinished() => (FrameActionQueue.Instance?.ActionCount ?? 0) == 0;

    public override int RemainingLoadingActionsCount() => FrameActionQueue.Instance?.ActionCount ?? 0;

    public override int TotalLoadingActionsCount()
    {
        FrameActionQueue? queue = FrameActionQueue.Instance;
        if (queue != null)
        {
            highestActionCount = Math.Max(highestActionCount, queue.ActionCount);
        }

        return highestActionCount;
    }
}
