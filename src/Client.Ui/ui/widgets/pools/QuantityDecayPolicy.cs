/*
 * Supplies a constant count to the timed base policy, with both timer-reset flags off, so neither
 * allocations nor releases ask for a restart.
 */
namespace Zorvikar.Client.Ui.Widgets.Pools;

/// <summary>Destroys a fixed number of free nodes per interval.</summary>
public sealed class QuantityDecayPolicy : TimedDecayPolicy
{
    private readonly int decayQuantity;

    public QuantityDecayPolicy(int decayQuantity, float tickIntervalSecs)
        : base(tickIntervalSecs, false, false)
    {
        if (decayQuantity < 1)
        {
            throw new ArgumentException("decayQuantity [" + decayQuantity + "] must be at least 1");
        }

        this.decayQuantity = decayQuantity;
    }

    /// <summary>
    /// Ignores freeCount: a quantity of 5 is returned even when only 3 nodes are free.
    /// </summary>
    protected override int CountToDestroy(int freeCount) => decayQuantity;
}
