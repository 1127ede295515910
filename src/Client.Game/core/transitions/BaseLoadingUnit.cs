/*
 * Gives loading units a shared clock: the start time is read once at construction, and a
 * transition stops waiting for a unit when it finishes or its timeout passes.
 */
using Zorvikar.Client.Core.FrameActions;

namespace Zorvikar.Client.Core.Transitions;

/// <summary>A loading unit that times out a fixed time after it was created.</summary>
public abstract class BaseLoadingUnit : ILoadingUnit
{
    public const float DefaultTimeout = 60f;

    protected readonly float startTime;
    protected readonly float timeoutDuration;

    protected BaseLoadingUnit(float timeoutDuration = DefaultTimeout)
    {
        startTime = BaseFrameAction.CurrentFrameTime();
        this.timeoutDuration = timeoutDuration;
    }

    public abstract bool HasFinished();

    /// <summary>
    /// The limit itself is not yet a timeout: started at 10 with 60 allowed, 70 is still in time.
    /// </summary>
    public virtual bool HasTimedOut() => BaseFrameAction.CurrentFrameTime() - startTime > timeoutDuration;

    public abstract int RemainingLoadingActionsCount();

    public abstract int TotalLoadingActionsCount();
}
