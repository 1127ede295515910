using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;

namespace Zorvikar.Client.Core.FrameActions;

/// <summary>
/// A developer's load for the frame action queue: every frame it queues <see cref="queueCount"/> simple actions, of
/// priorities 0 upwards, each of which only logs, so that the queue's time budget can be watched at work.
/// </summary>
public class FrameActionQueueTester : Component
{
    public int queueCount { get; set; } = 10;

    protected override void Update()
    {
        if (queueCount < 1 || FrameActionQueue.Instance is not { } queue)
        {
            return;
        }

        for (int priority = 0; priority < queueCount; priority++)
        {
            queue.AddAction(new SimpleFrameAction(static () => LogUtils.Log("Faking action"), priority));
        }
    }
}
