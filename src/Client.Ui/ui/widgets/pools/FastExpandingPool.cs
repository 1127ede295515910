/*
 * Hands out scene nodes from a single free list and does not track those in use. Alloc creates a
 * batch when the list is empty, takes the last node, parents it, runs postAlloc and then informs
 * the decay policy. Free puts a node back if it is not already listed, runs postFree and informs
 * the policy. The free store is read from the manager once per operation and passed to the
 * callbacks.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Widgets.Pools;

/// <summary>An expanding pool without a used set: nothing to search on the way out, and no ownership warnings.</summary>
public sealed class FastExpandingPool : IPool
{
    private readonly string name;
    private readonly IPoolManager? poolManager;
    private readonly CreateNew createFunc;
    /// <summary>
    /// Grows only in AddSceneNodes, starting from zero, so it counts nodes created here and not
    /// nodes accepted through Free.
    /// </summary>
    private ushort capacity;
    private IDecayPolicy decayPolicy = NoDecay.Instance;
    private readonly List<SceneObject> freeSet;
    private ushort capacityGrowth;
    private ProcessSceneNode postAlloc = null!;
    private ProcessSceneNode postFree = null!;
    private bool isDestroyed;

    public FastExpandingPool(ExpandingPoolDesc? desc)
    {
        if (desc == null)
        {
            throw new ArgumentException("desc is not allowed to be null");
        }

        if (desc.createFunc == null)
        {
            throw new ArgumentException("createFunc is not allowed to be null");
        }

        // The raw name is tested because the stored poolName has a prefix and would never be
        // empty.
        if (string.IsNullOrEmpty(desc.RawName))
        {
            throw new ArgumentException("poolName is not allowed to be null or empty");
        }

        if (desc.capacity == 0)
        {
            throw new ArgumentException("capacity [0] must be greater than zero");
        }

        if (desc.capacityGrowth == 0)
        {
            throw new ArgumentException("capacityGrowth [0] must be greater than zero");
        }

        name = desc.poolName!;
        poolManager = desc.poolManager;
        createFunc = desc.createFunc;
        capacityGrowth = desc.capacityGrowth;
        // Assigned through the properties so that null becomes the default. Both this and freeSet
        // must be ready before AddSceneNodes runs, since prefilling calls postFree and adds to the
        // list.
        PostAlloc = desc.postAlloc!;
        PostFree = desc.postFree!;
        freeSet = new List<SceneObject>(desc.capacity);
        AddSceneNodes(desc.prefillCount);
    }

    public string Name => name;

    public ushort Capacity => capacity;

    public int FreeCount => freeSet.Count;

    public ushort CapacityGrowth
    {
        get => capacityGrowth;
        set => capacityGrowth = value;
    }

    public IDecayPolicy DecayPolicy
    {
        get => decayPolicy;
        set => decayPolicy = value ?? NoDecay.Instance;
    }

    public ProcessSceneNode PostAlloc
    {
        get => postAlloc;
        set => postAlloc = value ?? DefaultPostAlloc;
    }

    public ProcessSceneNode PostFree
    {
        get => postFree;
        set => postFree = value ?? DefaultPostFree;
    }

    /// <summary>
    /// True as well when the pool has no manager or its manager is destroyed, not only after
    /// Destroy.
    /// </summary>
    public bool IsDestroyed => isDestroyed || poolManager == null || poolManager.IsDestroyed;

    public SceneObject Alloc(SceneObject? parent) => Alloc(parent?.Transform);

    public SceneObject Alloc(Transform? parentTransform)
    {
        // Growth happens only on an empty list. With 8 prefilled nodes and a growth of 4, the
        // ninth allocation without a return creates 4 nodes, brings Capacity to 12 and leaves 3
        // free.
        if (freeSet.Count == 0)
        {
            // The list is empty here, so the growth step alone is enough room; Math.Max keeps a
            // larger existing buffer.
            freeSet.Capacity = Math.Max(freeSet.Capacity, capacityGrowth);
            AddSceneNodes(capacityGrowth);
        }

        // The last entry is the most recently freed or created node, and removing it moves no
        // others.
        int last = freeSet.Count - 1;
        SceneObject node = freeSet[last];
        freeSet.RemoveAt(last);
        // The parent is set before postAlloc because the default callback resets position and
        // scale relative to it.
        node.Transform.SetParent(parentTransform, true);
        postAlloc(new ProcessSceneNodeParams(node, node.Transform, FreeStoreParams.Read(poolManager)));
        decayPolicy.OnObjectAllocate();
        return node;
    }

    public void Free(SceneObject sceneNode) => Free(sceneNode, FreeStoreParams.Read(poolManager));

    /// <summary>
    /// A null list is ignored. Any other list ends up empty, even when the client is disposed and
    /// no node is returned.
    /// </summary>
    public void Free(List<SceneObject>? sceneNodes)
    {
        if (sceneNodes == null)
        {
            return;
        }

        if (!GameClient.IsDisposed())
        {
            FreeStoreParams freeStore = FreeStoreParams.Read(poolManager);
            foreach (SceneObject node in sceneNodes)
            {
                Free(node, freeStore);
            }
        }

        sceneNodes.Clear();
    }

    public void Tick(float deltaTime) => decayPolicy.Tick(deltaTime, freeSet);

    public void Destroy()
    {
        EngineUtils.ClearSceneNodeList(freeSet);
        isDestroyed = true;
    }

    public override string ToString() =>
        nameof(FastExpandingPool) + " [name=" + name + ", freeCount=" + freeSet.Count + ", isDestroyed=" + (IsDestroyed ? "True" : "False") + "]";

    private void Free(SceneObject sceneNode, FreeStoreParams freeStore)
    {
        // Scanning the free list keeps a node from being listed twice and handed to two callers. A
        // node from elsewhere is simply adopted. In both cases postFree and the release notice
        // below still run, so a repeated return counts as another release for the policy.
        if (!freeSet.Contains(sceneNode))
        {
            freeSet.Add(sceneNode);
        }

        postFree(new ProcessSceneNodeParams(sceneNode, sceneNode.Transform, freeStore));
        decayPolicy.OnObjectRelease();
    }

    private void AddSceneNodes(int count)
    {
        FreeStoreParams freeStore = FreeStoreParams.Read(poolManager);
        for (int i = 0; i < count; i++)
        {
            SceneObject node = createFunc();
            // A new node is put into the freed state first, so Alloc can treat new and returned
            // nodes alike.
            postFree(new ProcessSceneNodeParams(node, node.Transform, freeStore));
            freeSet.Add(node);
        }

        // Wraps past 65535, so 65535 plus 1 gives 0.
        capacity = unchecked((ushort)(capacity + count));
    }

    private static void DefaultPostAlloc(ProcessSceneNodeParams parameters)
    {
        parameters.sceneNode.SetActive(true);
        parameters.transform.LocalPosition = System.Numerics.Vector3.Zero;
        parameters.transform.LocalScale = System.Numerics.Vector3.One;
    }

    // Without a live free store the node stays under its parent.
    private static void DefaultPostFree(ProcessSceneNodeParams parameters)
    {
        parameters.sceneNode.SetActive(false);
        if (parameters.freeStore.hasValid)
        {
            parameters.transform.SetParent(parameters.freeStore.transform, true);
        }
    }
}
