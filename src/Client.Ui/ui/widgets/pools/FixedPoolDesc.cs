/*
 * Adds no settings to the base descriptor. The shorter constructor prefills to full capacity; with
 * capacity 10 and prefill 4, the fixed pool owns just 4 nodes and its fifth allocation recycles.
 */
namespace Zorvikar.Client.Ui.Widgets.Pools;

/// <summary>The descriptor of a fixed pool.</summary>
public sealed class FixedPoolDesc : BaseDesc
{
    public FixedPoolDesc(IPoolManager? poolManager, CreateNew? createFunc, string? poolName, ushort capacity)
        : this(poolManager, createFunc, poolName, capacity, capacity)
    {
    }

    public FixedPoolDesc(IPoolManager? poolManager, CreateNew? createFunc, string? poolName, ushort capacity, ushort prefillCount)
        : base(poolManager, createFunc, poolName, capacity, prefillCount)
    {
    }
}
