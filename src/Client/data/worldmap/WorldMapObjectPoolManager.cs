using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// The world-map controller's pools: finds or makes the pool for a realm location through the registered
/// identifiers, and tells listeners when a pooled object becomes active or inactive, so that the terrain
/// can follow the objects without polling.
/// </summary>
public class WorldMapObjectPoolManager
{
    private readonly List<WorldMapObjectPool> objectPools = [];
    private readonly List<IWorldMapObjectPoolIdentifier> poolIdentifiers = [];
    private SceneObject? cachedTransform;
    private bool destroyed;

    /// <summary>A pooled object became active (true) or inactive (false).</summary>
    public event Action<IWorldMapPoolable, bool>? PoolObjectChanged;

    public void AddPoolIdentifier(IWorldMapObjectPoolIdentifier identifier)
    {
        identifier.SetManager(this);
        poolIdentifiers.Add(identifier);
    }

    /// <summary>
    /// Hands the location's pool to <paramref name="onSuccess"/>; a custom object, an unknown type or a
    /// destroyed manager calls <paramref name="onFail"/> instead.
    /// </summary>
    public void GetPool(WorldMap? map, IRealmLocation? location, Action<WorldMapObjectPool>? onSuccess, Action? onFail, int priority)
    {
        if (map != null && location != null && !destroyed)
        {
            RealmLocationType type = location.GetLocationType();
            IWorldMapObjectPoolIdentifier? identifier = poolIdentifiers.Find(candidate => candidate.GetPoolType() == type);
            if (identifier != null && !identifier.IsCustomWorldMapObject(location))
            {
                identifier.GetObjectPool(map, location, pool => OnPoolFound(pool, location, onSuccess), () => FrameworkLogger.Error("Unable to find pool for: " + Subtype(location)), priority);
                return;
            }
        }

        onFail?.Invoke();
    }

    /// <summary>The pool of the template, made on first use under the manager's parent; none for no template.</summary>
    public WorldMapObjectPool? CreatePool(IWorldMapObjectPoolIdentifier? identifier, Blueprint? blueprint, int maximum)
    {
        if (blueprint == null)
        {
            return null;
        }

        if (GetPool(blueprint) is { } existing)
        {
            return existing;
        }

        var pool = new WorldMapObjectPool(this, cachedTransform, blueprint, maximum);
        pool.SetObjectPoolIdentifier(identifier);
        objectPools.Add(pool);
        return pool;
    }

    public WorldMapObjectPool? GetPool(Blueprint? blueprint) =>
        blueprint == null ? null : objectPools.Find(pool => pool.GetBlueprintInstanceId() == blueprint.InstanceId);

    public List<WorldMapObjectPool> GetPools(RealmLocationType type) =>
        objectPools.FindAll(pool => pool.GetObjectPoolIdentifier()?.GetPoolType() == type);

    public List<WorldMapObjectPool> GetObjectPools() => objectPools;

    /// <summary>The first object at the cell, active or locked, over the pools in order.</summary>
    public IWorldMapPoolable? GetFirstActiveObjectAt(int x, int y)
    {
        foreach (WorldMapObjectPool pool in objectPools)
        {
            if (pool.GetObjectAt(x, y, true) is { } poolable)
            {
                return poolable;
            }
        }

        return null;
    }

    public void Deactivate()
    {
        if (destroyed)
        {
            return;
        }

        foreach (WorldMapObjectPool pool in objectPools)
        {
            pool.DeactivateAll();
        }
    }

    public void DeactivateActive()
    {
        if (destroyed)
        {
            return;
        }

        foreach (WorldMapObjectPool pool in objectPools)
        {
            pool.DeactivateActiveObjects();
        }
    }

    /// <summary>Ticks every shown city; the controller calls it on each world update.</summary>
    public void PoolUpdate()
    {
        if (destroyed)
        {
            return;
        }

        foreach (WorldMapObjectPool pool in objectPools)
        {
            if (pool.GetObjectPoolIdentifier()?.GetPoolType() != RealmLocationType.City)
            {
                continue;
            }

            foreach (IWorldMapPoolable poolable in pool.GetActiveObjects())
            {
                poolable.UpdateTick();
            }
        }
    }

    public void SetParentTransform(SceneObject? parent) => cachedTransform = parent;

    public void FirePoolObjectChanged(IWorldMapPoolable poolable, bool active)
    {
        if (destroyed)
        {
            return;
        }

        try
        {
            PoolObjectChanged?.Invoke(poolable, active);
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
        }
    }

    /// <summary>Drops the listeners and, unless the game is being torn down, forgets every pool's objects.</summary>
    public void Destroy()
    {
        PoolObjectChanged = null;
        destroyed = true;
        if (GameClient.IsDisposed())
        {
            return;
        }

        foreach (WorldMapObjectPool pool in objectPools)
        {
            pool.Clear();
        }
    }

    private static string? Subtype(IRealmLocation location) => (location as Documents.GameData)?.Subtype;

    // A city may have changed its look, and so its pool: any other city pool gives up what it shows on the cell.
    private void OnPoolFound(WorldMapObjectPool pool, IRealmLocation location, Action<WorldMapObjectPool>? onSuccess)
    {
        if (location.GetLocationType() == RealmLocationType.City)
        {
            foreach (WorldMapObjectPool other in GetPools(RealmLocationType.City))
            {
                if (!ReferenceEquals(other, pool))
                {
                    other.Deactivate(location.GetX(), location.GetY());
                }
            }
        }

        onSuccess?.Invoke(pool);
    }
}
