using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Ui.Widgets.Pools;

/// <summary>A pool that never grows: when every node is in use it takes back the one handed out longest ago.</summary>
public sealed class FixedPool : BasePool
{
    public FixedPool(FixedPoolDesc desc)
        : base(desc)
    {
    }

    protected override void Alloc()
    {
        if (TakeFree())
        {
            return;
        }

        if (usedSet.Count == 0)
        {
            LogUtils.LogError("FixedPool.Alloc() attempted to recycle invalid index [index=0, freeSet.Count=" + freeSet.Count
                + ", usedSet.Count=" + usedSet.Count + ", isDestroyed=" + IsDestroyed + "]");
            throw new ArgumentOutOfRangeException("index", "FixedPool [" + name + "] owns no node to recycle");
        }

        // Its previous holder is not told: a fixed pool may take a node back without notice.
        var oldest = usedSet[0];
        usedSet.RemoveAt(0);
        usedSet.Add(oldest);
    }
}
