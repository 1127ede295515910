namespace Zorvikar.Client.Core.Transitions;

/// <summary>Done once its minimum time has passed, so a transition never flashes by.</summary>
public class MinimumTimeUnit : BaseLoadingUnit
{
    public MinimumTimeUnit(float minimumTime)
        : base(minimumTime)
    {
    }

    public override bool HasFinished() => HasTimedOut();

    public override int RemainingLoadingActionsCount() => HasFinished() ? 0 : 1;

    public override int TotalLoadingActionsCount() => 1;
}
