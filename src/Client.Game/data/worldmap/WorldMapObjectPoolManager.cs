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
            IWorldMapObjectPoolIdentifier? identifier = FindIdentifier(location.GetLocationType());
            if (identifier != null && !identifier.IsCustomWorldMapObject(location))
            {
                identifier.GetObjectPool(map, location, pool => OnPoolFound(pool, location, onSuccess), () => FrameworkLogger.Error("Unable to find pool for: " + Subtype(location)), priority);
                return;
            }
        }

        onFail?.Invoke();
    }

    /// <summary>
    /// The location's pool when its identifier has it at hand, found as <see cref="GetPool(WorldMap?, IRealmLocation?, Action{WorldMapObjectPool}?, Action?, int)"/>
    /// finds it but without a callback; none when it would have to be loaded, for a custom object, an unknown type or
    /// a destroyed manager.
    /// </summary>
    public WorldMapObjectPool? GetLoadedPool(WorldMap? map, IRealmLocation? location)
    {
        if (map == null || location == null || destroyed || FindIdentifier(location.GetLocationType()) is not { } identifier || identifier.IsCustomWorldMapObject(location))
        {
            return null;
        }

        if (identifier.GetLoadedPool(map, location) is not { } pool)
        {
            return null;
        }

        ReleaseOtherCityPools(pool, location);
        return pool;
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

    public WorldMapObjectPool? GetPool(Blueprint? blueprint)
    {
        if (blueprint == null)
        {
            return null;
        }

        foreach (WorldMapObjectPool pool in objectPools)
        {
            if (pool.GetBlueprintInstanceId() == blueprint.InstanceId)
            {
                return pool;
            }
        }

        return null;
    }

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
        ReleaseOtherCityPools(pool, location);
        onSuccess?.Invoke(pool);
    }

    private void ReleaseOtherCityPools(WorldMapObjectPool pool, IRealmLocation location)
    {
        if (location.GetLocationType() != RealmLocationType.City)
        {
            return;
        }

        foreach (WorldMapObjectPool other in objectPools)
        {
            if (!ReferenceEquals(other, pool) && other.GetObjectPoolIdentifier()?.GetPoolType() == RealmLocationType.City)
            {
                other.Deactivate(location.GetX(), location.GetY());
            }
        }
    }

    private IWorldMapObjectPoolIdentifier? FindIdentifier(RealmLocationType type)
    {
        foreach (IWorldMapObjectPoolIdentifier candidate in poolIdentifiers)
        {
            if (candidate.GetPoolType() == type)
            {
                return candidate;
            }
        }

        return null;
    }
}
