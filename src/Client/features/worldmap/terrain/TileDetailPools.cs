using Zorvikar.Client.Ui.Widgets.Pools;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.WorldMap.Terrain;

/// <summary>
/// What a terrain tile's details are spawned through: the batched queue of their spawns and despawns, and one shared
/// pool per detail blueprint, owned by the terrain's builder and destroyed with it.
/// </summary>
public sealed class TileDetailPools(int actionBlockSize)
{
    private const string PoolName = "Tile Details";

    private readonly Dictionary<Blueprint, IPool> sceneNodePools = [];
    private ActionBatchQueue? detailSpawnQueue;

    public IReadOnlyDictionary<Blueprint, IPool> SceneNodePools => sceneNodePools;

    /// <summary>Made on first use, a quarter of the builder's tile blocks a batch.</summary>
    public ActionBatchQueue DetailSpawnQueue => detailSpawnQueue ??= new ActionBatchQueue((int)MathF.Ceiling(actionBlockSize * 0.25f));

    /// <summary>The end of the frame: the spawns waiting go as one batch.</summary>
    public void OnLateUpdate() => detailSpawnQueue?.OnLateUpdate();

    /// <summary>The pool manager's pool for the blueprint, or a new one kept here; free details thin out every 30 s.</summary>
    public IPool GetExpandingPool(Blueprint blueprint, ushort capacity, ushort capacityGrowth)
    {
        PoolManager manager = PoolManager.Get();
        if (manager.TryGetPool(blueprint, out IPool? existing) && existing != null)
        {
            return existing;
        }

        var desc = new ExpandingPoolDesc(manager, () => blueprint.Instantiate(), PoolName, capacityGrowth, capacity)
        {
            postAlloc = parameters =>
            {
                parameters.transform.LocalPosition = System.Numerics.Vector3.Zero;
                parameters.transform.LocalScale = System.Numerics.Vector3.One;
                parameters.transform.LocalRotation = System.Numerics.Quaternion.Identity;
                parameters.sceneNode.SetActive(true);
            },
            postFree = parameters => parameters.sceneNode.SetActive(false),
        };
        var pool = PoolUtils.CreateFastExpandingPool(blueprint, desc);
        pool.DecayPolicy = new RatioDecayPolicy(0.1f, 30f);
        sceneNodePools[blueprint] = pool;
        return pool;
    }

    /// <summary>Takes every pool made here out of the pool manager and destroys it.</summary>
    public void Destroy()
    {
        if (PoolManager.Existing() is { } manager)
        {
            foreach (var (blueprint, pool) in sceneNodePools)
            {
                manager.Remove(blueprint);
                pool.Destroy();
            }
        }

        sceneNodePools.Clear();
    }
}
