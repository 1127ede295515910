using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Widgets.Pools;

/// <summary>List recycling for callers that hold the pool themselves and are asked by index alone.</summary>
public static class SceneNodePoolUtils
{
    public static void Recycle(IPool pool, List<SceneObject>? elements, int targetCount,
        Action<SceneObject, int> reuseFunc, Action<int> fromPoolFunc)
    {
        int kept = PoolUtils.Reuse(pool, elements, targetCount, reuseFunc);
        for (int index = kept; index < targetCount; index++)
        {
            fromPoolFunc(index);
        }
    }
}
