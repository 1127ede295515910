using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// The scene objects of one world-map template: active ones shown at cells, inactive ones kept for reuse
/// (the most recently deactivated goes out first) and locked ones, held out of reuse and culling while a
/// march acts on them. An object is in one list at most; objects are made on demand and never destroyed.
/// </summary>
public partial class WorldMapObjectPool
{
    private const int LockedCapacity = 2;

    private readonly List<IWorldMapPoolable> inactiveObjects;
    private readonly List<IWorldMapPoolable> activeObjects;
    private readonly List<IWorldMapPoolable> lockedObjects = new(LockedCapacity);
    private readonly int maxPool;
    private readonly SceneObject? parent;
    private readonly Blueprint blueprint;
    private readonly bool infinite;
    private readonly int blueprintInstanceId;
    private readonly WorldMapObjectPoolManager? manager;
    private IWorldMapObjectPoolIdentifier? identifier;

    /// <summary>A pool of the template's copies under <paramref name="parent"/> (none: the scene root); a maximum of 0 is unbounded.</summary>
    public WorldMapObjectPool(WorldMapObjectPoolManager? manager, SceneObject? parent, Blueprint blueprint, int maxPool)
    {
        this.manager = manager;
        this.parent = parent;
        this.blueprint = blueprint;
        this.maxPool = Math.Max(maxPool, 0);
        infinite = this.maxPool == 0;
        blueprintInstanceId = blueprint.InstanceId;
        inactiveObjects = new List<IWorldMapPoolable>(this.maxPool);
        activeObjects = new List<IWorldMapPoolable>(this.maxPool);
    }

    public IWorldMapPoolable? Activate() => Activate(-1, -1, RealmVectorStruct.Invalid);

    /// <summary>
    /// The object shown at the cell: the one already there, else the most recently deactivated, else a new
    /// one; a bounded pool that is full moves its object furthest from the camera instead.
    /// </summary>
    public IWorldMapPoolable? Activate(int x, int y, RealmVectorStruct cameraTile)
    {
        if (GetObjectAt(x, y, true) is { } shown)
        {
            return shown;
        }

        IWorldMapPoolable poolable;
        if (inactiveObjects.Count == 0)
        {
            if (!infinite && activeObjects.Count >= maxPool)
            {
                return MoveFurthest(x, y, cameraTile);
            }

            if (Instantiate() is not { } created)
            {
                return null;
            }

            poolable = created;
            poolable.Activate();
            activeObjects.Add(poolable);
            poolable.SetPosition(x, y);
        }
        else
        {
            poolable = inactiveObjects[^1];
            inactiveObjects.RemoveAt(inactiveObjects.Count - 1);
            SceneObject node = poolable.GetSceneNode();
            if (!node.ActiveSelf)
            {
                node.SetActive(true);
            }

            poolable.Activate();
            poolable.SetPosition(x, y);
            activeObjects.Add(poolable);
        }

        manager?.FirePoolObjectChanged(poolable, true);
        return poolable;
    }

    /// <summary>The first active object at the cell, then (when asked) the first locked one; none for a negative cell.</summary>
    public IWorldMapPoolable? GetObjectAt(int x, int y, bool includeLockedObjects)
    {
        if (x < 0 || y < 0)
        {
            return null;
        }

        foreach (IWorldMapPoolable poolable in activeObjects)
        {
            if (poolable.GetX() == x && poolable.GetY() == y)
            {
                return poolable;
            }
        }

        if (includeLockedObjects)
        {
            foreach (IWorldMapPoolable poolable in lockedObjects)
            {
                if (poolable.GetX() == x && poolable.GetY() == y)
                {
                    return poolable;
                }
            }
        }

        return null;
    }

    public void Deactivate(IWorldMapPoolable poolable)
    {
        poolable.Deactivate();
        manager?.FirePoolObjectChanged(poolable, false);
        if (!activeObjects.Remove(poolable))
        {
            FrameworkLogger.Warning("Game object was not in the pool.");

            // A locked object taken away must not stay locked as well: it would be shown and reused at once.
            lockedObjects.Remove(poolable);
        }

        inactiveObjects.Add(poolable);
    }

    /// <summary>Deactivates the active (not locked) object at the cell, if any.</summary>
    public void Deactivate(int x, int y)
    {
        if (GetObjectAt(x, y, false) is { } poolable)
        {
            Deactivate(poolable);
        }
    }

    public void DeactivateActiveObjects()
    {
        foreach (IWorldMapPoolable poolable in activeObjects)
        {
            poolable.Deactivate();
            inactiveObjects.Add(poolable);
            manager?.FirePoolObjectChanged(poolable, false);
        }

        activeObjects.Clear();
    }

    /// <summary>Hides every object and leaves none active or locked.</summary>
    public void DeactivateAll()
    {
        foreach (IWorldMapPoolable poolable in inactiveObjects)
        {
            poolable.GetSceneNode().SetActive(false);
        }

        HideAll(activeObjects);
        HideAll(lockedObjects);
    }

    /// <summary>Deactivates, from the last, every active object outside the visible cells that does not ignore the camera bounds.</summary>
    public void DeactivateOutOfBounds(HashSet<RealmVectorStruct> visibleTiles)
    {
        for (int i = activeObjects.Count - 1; i >= 0; i--)
        {
            IWorldMapPoolable poolable = activeObjects[i];
            if (!poolable.IgnoreCameraBounds() && !visibleTiles.Contains(new RealmVectorStruct(poolable.GetX(), poolable.GetY())))
            {
                CullAt(i);
            }
        }
    }

    /// <summary>As <see cref="DeactivateOutOfBounds(HashSet{RealmVectorStruct})"/> with the rectangle from a to b, both included.</summary>
    public void DeactivateOutOfBounds(RealmVectorStruct a, RealmVectorStruct b)
    {
        int minX = Math.Min(a.x, b.x);
        int maxX = Math.Max(a.x, b.x);
        int minY = Math.Min(a.y, b.y);
        int maxY = Math.Max(a.y, b.y);
        for (int i = activeObjects.Count - 1; i >= 0; i--)
        {
            IWorldMapPoolable poolable = activeObjects[i];
            int x = poolable.GetX();
            int y = poolable.GetY();
            if (!poolable.IgnoreCameraBounds() && (x < minX || x > maxX || y < minY || y > maxY))
            {
                CullAt(i);
            }
        }
    }

    private void CullAt(int index)
    {
        IWorldMapPoolable poolable = activeObjects[index];
        activeObjects.RemoveAt(index);
        poolable.Deactivate();
        inactiveObjects.Add(poolable);
        manager?.FirePoolObjectChanged(poolable, false);
    }

    private void HideAll(List<IWorldMapPoolable> objects)
    {
        foreach (IWorldMapPoolable poolable in objects)
        {
            poolable.Deactivate();
            poolable.GetSceneNode().SetActive(false);
            manager?.FirePoolObjectChanged(poolable, false);
            inactiveObjects.Add(poolable);
        }

        objects.Clear();
    }

    // A full bounded pool gives up the object furthest from the camera, moved as it is.
    private IWorldMapPoolable? MoveFurthest(int x, int y, RealmVectorStruct cameraTile)
    {
        IWorldMapPoolable? furthest = cameraTile.x < 0 || cameraTile.y < 0 ? null : Furthest(cameraTile);
        if (furthest == null)
        {
            if (activeObjects.Count == 0)
            {
                return null;
            }

            furthest = activeObjects[0];
            activeObjects.RemoveAt(0);
            activeObjects.Add(furthest);
        }

        furthest.SetPosition(x, y);
        return furthest;
    }

    private IWorldMapPoolable? Furthest(RealmVectorStruct cameraTile)
    {
        IWorldMapPoolable? furthest = null;
        float furthestDistance = -1f;
        foreach (IWorldMapPoolable? poolable in activeObjects)
        {
            if (poolable == null)
            {
                continue;
            }

            float dx = poolable.GetX() - cameraTile.x;
            float dy = poolable.GetY() - cameraTile.y;
            float distance = MathF.Sqrt((dx * dx) + (dy * dy));
            if (distance > furthestDistance)
            {
                furthest = poolable;
                furthestDistance = distance;
            }
        }

        return furthest;
    }
}
