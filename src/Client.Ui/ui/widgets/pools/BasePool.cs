/*
 * Keeps pooled scene nodes in two lists, free and used, and moves them between the two.
 * Alloc(Transform) lets the subclass's Alloc() choose a node, normally through TakeFree, then
 * parents it, informs the decay policy and runs postAlloc. Free moves the node back, runs postFree
 * and informs the policy. Subclasses differ in what they do when TakeFree finds nothing: they can
 * add nodes with AddSceneNodes or reuse one from the used list.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Widgets.Pools;

/// <summary>
/// A pool that knows the nodes it handed out: the most recently freed node goes out first, and a node given back
/// twice or from elsewhere only warns.
/// </summary>
public abstract class BasePool : IPool
{
    protected readonly string name;
    protected readonly IPoolManager? poolManager;
    protected readonly CreateNew createFunc;
    /// <summary>
    /// Counts created nodes and starts at zero. The descriptor's capacity only sizes the two lists,
    /// so a pool with capacity 20 and prefill 5 starts with 5 here.
    /// </summary>
    protected ushort capacity;
    protected IDecayPolicy decayPolicy = NoDecay.Instance;
    /// <summary>
    /// Ordered by hand-out, oldest first. Alloc(Transform) reads the newest node from the end, and
    /// a recycling subclass can take the oldest from the front.
    /// </summary>
    protected readonly List<SceneObject> usedSet;
    protected readonly List<SceneObject> freeSet;
    private ProcessSceneNode postAlloc = null!;
    private ProcessSceneNode postFree = null!;
    private bool isDestroyed;

    protected BasePool(BaseDesc? desc)
    {
        if (desc == null)
        {
            throw new ArgumentException("desc is not allowed to be null");
        }

        // Tests the raw name because poolName already carries a prefix and is therefore never
        // empty.
        if (string.IsNullOrEmpty(desc.RawName))
        {
            throw new ArgumentException("poolName is not allowed to be null or empty");
        }

        if (desc.createFunc == null)
        {
            throw new ArgumentException("createFunc for pool [" + desc.poolName + "]is not allowed to be null");
        }

        if (desc.capacity == 0)
        {
            throw new ArgumentException("capacity [" + desc.capacity + "] for pool [" + desc.poolName + "] must be greater than zero");
        }

        poolManager = desc.poolManager;
        name = desc.poolName!;
        createFunc = desc.createFunc;
        // The callbacks and both lists must be set before AddSceneNodes, which calls postFree and
        // fills freeSet. Prefilling also means createFunc runs before the body of a subclass
        // constructor.
        PostAlloc = desc.postAlloc!;
        PostFree = desc.postFree!;
        freeSet = new List<SceneObject>(desc.capacity);
        usedSet = new List<SceneObject>(desc.capacity);
        AddSceneNodes(desc.prefillCount);
    }

    public string Name => name;

    public ushort Capacity => capacity;

    public int UsedCount => usedSet.Count;

    public int FreeCount => freeSet.Count;

    public IDecayPolicy DecayPolicy
    {
        get => decayPolicy;
        set => decayPolicy = value ?? NoDecay.Instance;
    }

    public ProcessSceneNode PostAlloc
    {
        get => postAlloc;
        // Null selects the default, so the pool can call the delegate without a null check.
        set => postAlloc = value ?? DefaultPostAlloc;
    }

    public ProcessSceneNode PostFree
    {
        get => postFree;
        set => postFree = value ?? DefaultPostFree;
    }

    /// <summary>
    /// A pool without a manager also reports itself as destroyed, even if Destroy was never called.
    /// </summary>
    public bool IsDestroyed => isDestroyed || poolManager == null || poolManager.IsDestroyed;

    public SceneObject Alloc(SceneObject? parent) => Alloc(parent?.Transform);

    public SceneObject Alloc(Transform? parentTransform)
    {
        Alloc();
        // Relies on the rule that Alloc() leaves the chosen node as the last used entry. Parenting
        // comes before postAlloc, so the default's zero position and unit scale are relative to
        // the new parent.
        SceneObject node = usedSet[^1];
        node.Transform.SetParent(parentTransform, true);
        decayPolicy.OnObjectAllocate();
        postAlloc(new ProcessSceneNodeParams(node, node.Transform, FreeStoreParams.Read(poolManager)));
        return node;
    }

    public void Free(SceneObject sceneNode) => Free(sceneNode, FreeStoreParams.Read(poolManager));

    public void Free(List<SceneObject> sceneNodes)
    {
        if (!GameClient.IsDisposed())
        {
            FreeStoreParams freeStore = FreeStoreParams.Read(poolManager);
            foreach (SceneObject node in sceneNodes)
            {
                if (EngineObject.IsAlive(node))
                {
                    Free(node, freeStore);
                }
            }
        }

        // The list is emptied even when the client is disposed or nodes were skipped as dead, so
        // the caller keeps no references to returned nodes.
        sceneNodes.Clear();
    }

    /// <summary>Gives back every node in use, the last handed out first.</summary>
    public void Clear()
    {
        // Each Free removes an entry from usedSet; counting down keeps the remaining indexes
        // valid.
        for (int i = usedSet.Count - 1; i >= 0; i--)
        {
            Free(usedSet[i]);
        }

        usedSet.Clear();
    }

    /// <summary>
    /// The policy receives the free list itself, not a copy, so nodes it removes are gone from the
    /// pool.
    /// </summary>
    public void Tick(float deltaTime) => decayPolicy.Tick(deltaTime, freeSet);

    public void Destroy()
    {
        EngineUtils.ClearSceneNodeList(usedSet);
        EngineUtils.ClearSceneNodeList(freeSet);
        isDestroyed = true;
    }

    public override string ToString() =>
        GetType().Name + " [name=" + name + ", usedCount=" + usedSet.Count + ", freeCount=" + freeSet.Count
        + ", isDestroyed=" + (IsDestroyed ? "True" : "False") + "]";

    /// <summary>Takes a node and records it as the last entry of the used set.</summary>
    protected abstract void Alloc();

    protected void Prefill(int count) => AddSceneNodes(count);

    protected void AddSceneNodes(int count)
    {
        FreeStoreParams freeStore = FreeStoreParams.Read(poolManager);
        for (int i = 0; i < count; i++)
        {
            SceneObject node = createFunc();
            // New nodes go through postFree, so they start in the same state as returned ones.
            postFree(new ProcessSceneNodeParams(node, node.Transform, freeStore));
            freeSet.Add(node);
        }

        // The sum wraps at 65536: 65530 plus 10 gives 4.
        capacity = unchecked((ushort)(capacity + count));
    }

    /// <summary>Moves the last live free node to the used set; false when none is left.</summary>
    protected bool TakeFree()
    {
        while (freeSet.Count > 0)
        {
            // Taking from the end returns the most recently freed node and shifts no other
            // entries.
            int last = freeSet.Count - 1;
            SceneObject node = freeSet[last];
            freeSet.RemoveAt(last);
            if (EngineObject.IsAlive(node))
            {
                usedSet.Add(node);
                return true;
            }

            // Destroyed from outside: dropping it keeps every later allocation working.
            LogUtils.LogWarning("freeSet[" + last + "] in pool [" + name + "] was destroyed outside the pool and is dropped");
        }

        return false;
    }

    private void Free(SceneObject sceneNode, FreeStoreParams freeStore)
    {
        // The search is linear, and RemoveAt keeps the order of the other used nodes, which
        // oldest-first recycling depends on.
        int index = usedSet.IndexOf(sceneNode);
        if (index >= 0)
        {
            usedSet.RemoveAt(index);
            freeSet.Add(sceneNode);
            postFree(new ProcessSceneNodeParams(sceneNode, sceneNode.Transform, freeStore));
            decayPolicy.OnObjectRelease();
            return;
        }

        // A second return must not add the node again, or two callers could later receive it.
        // postFree is repeated, but the decay policy is not told of another release.
        if (freeSet.Contains(sceneNode))
        {
            LogUtils.LogWarning("Returning object [" + sceneNode + "] to pool [" + name + "] but it was already free!");
            postFree(new ProcessSceneNodeParams(sceneNode, sceneNode.Transform, freeStore));
            return;
        }

        // The warning about a foreign node is only given while a live manager exists; otherwise
        // the call does nothing.
        if (poolManager is { IsDestroyed: false })
        {
            LogUtils.LogWarning("Fail - Attempted to return object [" + sceneNode + "] to pool [" + this + "] it did not come from!");
        }
    }

    private static void DefaultPostAlloc(ProcessSceneNodeParams parameters)
    {
        parameters.sceneNode.SetActive(true);
        parameters.transform.LocalPosition = System.Numerics.Vector3.Zero;
        parameters.transform.LocalScale = System.Numerics.Vector3.One;
    }

    private static void DefaultPostFree(ProcessSceneNodeParams parameters)
    {
        parameters.sceneNode.SetActive(false);
        parameters.transform.SetParent(parameters.freeStore.hasValid ? parameters.freeStore.transform : null, true);
    }
}
