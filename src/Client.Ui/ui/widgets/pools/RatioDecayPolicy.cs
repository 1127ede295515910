/*
 * Computes the count for the timed base policy from the current number of free nodes. The shorter
 * constructor asks for a timer reset on allocation but not on release.
 */
namespace Zorvikar.Client.Ui.Widgets.Pools;

/// <summary>Destroys a share of the free nodes per interval, rounded up.</summary>
public sealed class RatioDecayPolicy : TimedDecayPolicy
{
    private readonly float decayRatio;

    public RatioDecayPolicy(float decayRatio, float tickIntervalSecs)
        : this(decayRatio, tickIntervalSecs, resetTimeOnAllocate: true, resetTimeOnRelease: false)
    {
    }

    public RatioDecayPolicy(float decayRatio, float tickIntervalSecs, bool resetTimeOnAllocate, bool resetTimeOnRelease)
        : base(tickIntervalSecs, resetTimeOnAllocate, resetTimeOnRelease)
    {
        if (decayRatio < 0f || decayRatio > 1f)
        {
            throw new ArgumentException("decayRatio [" + decayRatio + "] should be between 0 and 1");
        }

        this.decayRatio = decayRatio;
    }

    /// <summary>
    /// Rounding up lets a positive ratio clear the last node: 0.25 of 10 gives 3, and 0.25 of 1
    /// gives 1. A ratio of 0 gives 0.
    /// </summary>
    protected override int CountToDestroy(int freeCount) => (int)MathF.Ceiling(decayRatio * freeCount);
}
