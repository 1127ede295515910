namespace Zorvikar.Client.Core.FrameActions;

/// <summary>A small piece of main-thread work that the frame action queue runs within its per-frame budget.</summary>
public interface IFrameAction
{
    /// <summary>Higher numbers run first.</summary>
    int Priority { get; }

    /// <summary>Engine time (seconds) at which the action was queued; earlier runs first within one priority.</summary>
    float QueuedTime { get; }

    bool IsCancelled { get; }

    void Execute();

    void Cancel();
}
