/*
 * Adds growth to the base pool: when no live free node is left, it creates a batch and tries
 * again. With prefill 5 and growth 10, the sixth allocation in a row raises Capacity to 15 and
 * leaves 9 nodes free.
 */
namespace Zorvikar.Client.Ui.Widgets.Pools;

/// <summary>A pool that grows by its step whenever it runs out of free nodes.</summary>
public sealed class ExpandingPool : BasePool
{
    private ushort capacityGrowth;

    public ExpandingPool(ExpandingPoolDesc desc)
        : base(desc)
    {
        if (desc.capacityGrowth == 0)
        {
            throw new ArgumentException("capacityGrowth [0] for pool [" + name + "] must be greater than zero");
        }

        capacityGrowth = desc.capacityGrowth;
    }

    public ushort CapacityGrowth
    {
        get => capacityGrowth;
        set => capacityGrowth = value;
    }

    protected override void Alloc()
    {
        while (!TakeFree())
        {
            // Reserves room for the whole batch at once; Math.Max prevents the list from
            // shrinking.
            freeSet.Capacity = Math.Max(freeSet.Capacity, freeSet.Count + capacityGrowth);
            AddSceneNodes(capacityGrowth);
        }
    }
}
