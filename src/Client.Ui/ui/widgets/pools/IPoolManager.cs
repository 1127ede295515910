using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Widgets.Pools;

/// <summary>Registers pools under keys, owns the node that free nodes are parked under, and ticks the pools.</summary>
public interface IPoolManager
{
    SceneObject? FreeStoreObject { get; }

    bool IsDestroyed { get; }

    void Add(object key, IPool pool);

    bool TryGetPool(object key, out IPool? pool);

    IPool? GetPool(object key);

    IPool? Remove(object key);

    void Clear();
}
