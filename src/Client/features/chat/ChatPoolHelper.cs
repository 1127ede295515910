using Zorvikar.Client.Ui.Widgets.Pools;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Chat;

/// <summary>
/// The chat's row pools, each made once per row blueprint and found again by it: asking a second time, under any name
/// or size, gives the pool made first.
/// </summary>
public static class ChatPoolHelper
{
    public const ushort MobileCollapsedChatCapacity = 2;
    public const string CollapsedChatPoolName = "CollapsedChat";
    public const float MessageSearchDecaySeconds = 30f;
    public const int MessageSearchDecayQuantity = 2;

    /// <summary>The strip's fixed pool: when every row is in use, the one shown longest is taken back.</summary>
    public static IPool GetCollapsedChatPool(Blueprint blueprint, ushort capacity)
    {
        PoolManager manager = PoolManager.Get();
        if (manager.TryGetPool(blueprint, out IPool? existing))
        {
            return existing!;
        }

        var pool = new FixedPool(new FixedPoolDesc(manager, () => blueprint.Instantiate(), CollapsedChatPoolName, capacity) { postAlloc = PostAlloc });
        manager.Add(blueprint, pool);
        return pool;
    }

    public static IPool GetPlayerChatPool(Blueprint blueprint, string name) => GetChatExpandingPool(blueprint, 1, name, 1);

    public static IPool GetOtherChatPool(Blueprint blueprint, string name) => GetChatExpandingPool(blueprint, 4, name, 1);

    public static IPool GetSpecialChatPool(Blueprint blueprint, string name) => GetChatExpandingPool(blueprint, 1, name, 1);

    /// <summary>Row containers keep the pool's own post-allocation step: they are shown as soon as they are taken.</summary>
    public static IPool GetGuiContainerPool(Blueprint blueprint, string name) => PoolUtils.GetExpandingPool(blueprint, 24, name, 2);

    /// <summary>
    /// Search results shrink while the search is idle: two free rows go each 30 s without a row taken or given back.
    /// The policy is set on a pool found already registered too, so that it decays whoever made it first.
    /// </summary>
    public static IPool GetMessageSearchPool<T>(Blueprint<T> blueprint, string name)
        where T : Zorvikar.Engine.Component
    {
        IPool pool = PoolUtils.GetExpandingPool(blueprint, 4, name, 1);
        pool.DecayPolicy = new QuantityDecayPolicy(MessageSearchDecayQuantity, MessageSearchDecaySeconds)
        {
            resetTimeOnAllocate = true,
            resetTimeOnRelease = true,
        };
        return pool;
    }

    public static IPool GetChatExpandingPool(Blueprint blueprint, ushort capacity, string name, ushort capacityGrowth)
    {
        PoolManager manager = PoolManager.Get();
        if (manager.TryGetPool(blueprint, out IPool? existing))
        {
            return existing!;
        }

        var desc = new ExpandingPoolDesc(manager, () => blueprint.Instantiate(), name, capacityGrowth, capacity) { postAlloc = PostAlloc };
        return PoolUtils.CreateExpandingPool(blueprint, desc);
    }

    /// <summary>
    /// Puts a row back where a fresh copy would be, undoing any move, scale or stretch it had while in use. It leaves the
    /// row inactive: the chat views show their rows themselves, once they are filled.
    /// </summary>
    public static void PostAlloc(ProcessSceneNodeParams goParams)
    {
        if (goParams.sceneNode is null || goParams.transform is null)
        {
            return;
        }

        goParams.transform.LocalPosition = System.Numerics.Vector3.Zero;
        goParams.transform.LocalScale = System.Numerics.Vector3.One;
        goParams.transform.LocalRotation = System.Numerics.Quaternion.Identity;
        if (goParams.transform is RectTransform rect)
        {
            rect.SizeDelta = System.Numerics.Vector2.Zero;
        }
    }
}
