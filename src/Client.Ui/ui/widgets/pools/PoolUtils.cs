using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Widgets.Pools;

/// <summary>The usual ways to a pool: the expanding pool of a blueprint, made on first use, and list recycling.</summary>
public static class PoolUtils
{
    /// <summary>The pool registered under the blueprint, or a new prefilled expanding pool that copies it.</summary>
    public static IPool GetExpandingPool(Blueprint blueprint, ushort capacity, string name, ushort capacityGrowth)
    {
        PoolManager manager = PoolManager.Get();
        if (manager.TryGetPool(blueprint, out IPool? existing))
        {
            return existing!;
        }

        var desc = new ExpandingPoolDesc(manager, () => blueprint.Instantiate(), name, capacityGrowth, capacity);
        return CreateExpandingPool(blueprint, desc);
    }

    public static ExpandingPool CreateExpandingPool(object key, ExpandingPoolDesc desc)
    {
        var pool = new ExpandingPool(desc);
        PoolManager.Get().Add(key, pool);
        return pool;
    }

    public static FastExpandingPool CreateFastExpandingPool(object key, ExpandingPoolDesc desc)
    {
        var pool = new FastExpandingPool(desc);
        PoolManager.Get().Add(key, pool);
        return pool;
    }

    /// <summary>
    /// Brings the shown nodes to the target count: the first ones are reused, the surplus goes back to the pool,
    /// and each missing index is requested from the caller, who allocates the node and adds it to the list.
    /// </summary>
    public static void Recycle(IPool pool, List<SceneObject>? elements, int targetCount,
        Action<SceneObject, int> reuseFunc, Action<IPool, int> fromPoolFunc)
    {
        int kept = Reuse(pool, elements, targetCount, reuseFunc);
        for (int index = kept; index < targetCount; index++)
        {
            fromPoolFunc(pool, index);
        }
    }

    internal static int Reuse(IPool pool, List<SceneObject>? elements, int targetCount, Action<SceneObject, int> reuseFunc)
    {
        if (elements == null || elements.Count == 0)
        {
            return 0;
        }

        int reused = Math.Min(targetCount, elements.Count);
        for (int index = 0; index < reused; index++)
        {
            reuseFunc(elements[index], index);
        }

        if (elements.Count > targetCount)
        {
            int from = Math.Max(targetCount, 0);
            for (int index = from; index < elements.Count; index++)
            {
                pool.Free(elements[index]);
            }

            elements.RemoveRange(from, elements.Count - from);
        }

        return elements.Count;
    }
}
