using System.Collections;
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Ui.Widgets.Pools;

/// <summary>The scene's pools by key, the node their free nodes are parked under, and the decay tick of them all.</summary>
public sealed class PoolManager : Component, IPoolManager
{
    private static readonly ContextLocal<PoolManager?> instance = new();
    private readonly List<IPool> pools = new();
    private readonly Dictionary<object, IPool> poolDictionary = new();
    private SceneObject? freeStoreObject;
    private bool isDestroyed;

    /// <summary>Seconds of game time between decay ticks.</summary>
    public float tickRateSeconds = 10f;

    /// <summary>The live manager, or none; nothing is made.</summary>
    public static PoolManager? Existing() => EngineObject.IsNullOrDestroyed(instance.Value) ? null : instance.Value;

    /// <summary>The live manager; one is made, with its own free store, when none lives.</summary>
    public static PoolManager Get()
    {
        if (EngineObject.IsNullOrDestroyed(instance.Value))
        {
            var node = new SceneObject("PoolManager");
            DontDestroyOnLoad(node);
            var freeStore = new SceneObject("FreeStore");
            freeStore.SetParent(node, false);
            freeStore.SetActive(false);
            node.AddComponent<PoolManager>().SetFreeStore(freeStore);
        }

        return instance.Value!;
    }

    public SceneObject? FreeStoreObject => isDestroyed ? null : freeStoreObject;

    // The pools ask whether the manager has gone through its own destroy, which runs when the engine destroys
    // the component; the engine's IsDestroyed is the same question for everyone else.
    bool IPoolManager.IsDestroyed => isDestroyed;

    public int PoolCount => pools.Count;

    public void SetFreeStore(SceneObject? freeStore) => freeStoreObject = freeStore;

    public void Add(object key, IPool pool)
    {
        if (pool == null)
        {
            throw new NullReferenceException("Cannot add null pool.");
        }

        if (poolDictionary.ContainsKey(key))
        {
            EngineConsole.LogWarning("key [" + key + "] has already been used!");
        }

        pools.Add(pool);
        poolDictionary[key] = pool;
    }

    public bool TryGetPool(object key, out IPool? pool) => poolDictionary.TryGetValue(key, out pool);

    public IPool? GetPool(object key) => poolDictionary.GetValueOrDefault(key);

    public IPool? Remove(object key)
    {
        if (!poolDictionary.Remove(key, out IPool? pool))
        {
            return null;
        }

        pools.Remove(pool);
        return pool;
    }

    public void Clear()
    {
        foreach (IPool pool in pools)
        {
            pool.Destroy();
        }

        pools.Clear();
        poolDictionary.Clear();
        EngineObject.Destroy(freeStoreObject);
        freeStoreObject = null;
    }

    /// <summary>Passes the elapsed time to every pool, in registration order.</summary>
    public void TickPools(float elapsed)
    {
        for (int i = 0; i < pools.Count; i++)
        {
            pools[i].Tick(elapsed);
        }
    }

    protected override void Awake() => instance.Value = this;

    protected override void Start() => StartRoutine(TickRoutine());

    protected override void OnDestroy()
    {
        isDestroyed = true;
        if (!GameClient.IsDisposed())
        {
            Clear();
        }

        if (instance.Value == this)
        {
            instance.Value = null;
        }
    }

    private IEnumerator TickRoutine()
    {
        var wait = new WaitForSeconds(tickRateSeconds);
        double previous = Engine.Time.RealtimeSinceStartup;
        while (true)
        {
            double now = Engine.Time.RealtimeSinceStartup;
            TickPools((float)(now - previous));
            previous = now;
            yield return wait;
        }
    }
}
