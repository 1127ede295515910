/*
 * Carries the settings for both expanding pools, whose constructors check the values. The shorter
 * constructor uses capacity as the prefill count too, so a capacity of 20 creates 20 nodes up
 * front, whatever the growth step.
 */
namespace Zorvikar.Client.Ui.Widgets.Pools;

/// <summary>The descriptor of the expanding pools: a base descriptor and the growth step.</summary>
public sealed class ExpandingPoolDesc : BaseDesc
{
    public ushort capacityGrowth;

    public ExpandingPoolDesc(IPoolManager? poolManager, CreateNew? createFunc, string? poolName, ushort capacityGrowth, ushort capacity)
        : this(poolManager, createFunc, poolName, capacityGrowth, capacity, capacity)
    {
    }

    public ExpandingPoolDesc(IPoolManager? poolManager, CreateNew? createFunc, string? poolName, ushort capacityGrowth, ushort capacity, ushort prefillCount)
        : base(poolManager, createFunc, poolName, capacity, prefillCount)
    {
        this.capacityGrowth = capacityGrowth;
    }
}
