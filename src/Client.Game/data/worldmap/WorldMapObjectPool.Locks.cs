/*
 * Moves objects between the pool's active, inactive and locked lists and makes new ones from the
 * template. Culling and the reuse of the furthest object walk only the active list, so a locked
 * object keeps its cell until UnlockObject returns it. Objects made ahead by Fill wait in the
 * inactive list, from whose end Activate takes them.
 */
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.WorldMap;

// Locking, filling and reading the pool.
public partial class WorldMapObjectPool
{
    /// <summary>Holds the object out of reuse and culling while a march acts on it.</summary>
    public void LockObject(IWorldMapPoolable poolable)
    {
        // A miss is only logged; the object is locked either way.
        if (!activeObjects.Remove(poolable))
        {
            FrameworkLogger.Warning("Game object was not in the pool.");
        }

        lockedObjects.Add(poolable);
    }

    public bool IsLocked(IWorldMapPoolable poolable) => lockedObjects.Contains(poolable);

    /// <summary>Releases a locked object: deactivated, or back among the active objects without an event.</summary>
    public void UnlockObject(IWorldMapPoolable poolable, bool deactivate)
    {
        // Stops a late unlock, such as after Deactivate already took the object out of the locked
        // list, from listing it twice.
        if (!lockedObjects.Remove(poolable))
        {
            FrameworkLogger.Warning("Game object was not in the locked pool.");
            return;
        }

        if (deactivate)
        {
            poolable.Deactivate();
            inactiveObjects.Add(poolable);
            manager?.FirePoolObjectChanged(poolable, false);
        }
        else
        {
            // No event is needed, as locking never told listeners that the object became inactive.
            activeObjects.Add(poolable);
        }
    }

    /// <summary>Makes one more inactive object.</summary>
    public IWorldMapPoolable? SpawnInactiveObject()
    {
        if (Instantiate() is not { } poolable)
        {
            return null;
        }

        poolable.Deactivate();
        inactiveObjects.Add(poolable);
        return poolable;
    }

    /// <summary>
    /// For an unbounded pool maxPool is 0, so this makes nothing.
    /// </summary>
    public void Fill() => Fill(maxPool);

    /// <summary>Makes inactive objects until the pool holds <paramref name="size"/>.</summary>
    public void Fill(int size)
    {
        // With 2 active and 1 inactive, a size of 5 makes two more. A failed creation ends the
        // loop, which would otherwise never finish.
        while (NumObjects() < size && SpawnInactiveObject() != null)
        {
        }
    }

    /// <summary>
    /// Locked objects are not counted: 2 active and 1 locked give 2.
    /// </summary>
    public int NumObjects() => activeObjects.Count + inactiveObjects.Count;

    public int NumActiveObjects() => activeObjects.Count;

    public int NumInactiveObjects() => inactiveObjects.Count;

    public bool IsFilled() => NumObjects() >= maxPool;

    /// <summary>
    /// This is the live list, so activating or culling objects while enumerating it breaks the
    /// enumeration.
    /// </summary>
    public List<IWorldMapPoolable> GetActiveObjects() => activeObjects;

    public Blueprint GetBlueprint() => blueprint;

    public int GetBlueprintInstanceId() => blueprintInstanceId;

    public IWorldMapObjectPoolIdentifier? GetObjectPoolIdentifier() => identifier;

    public void SetObjectPoolIdentifier(IWorldMapObjectPoolIdentifier? value) => identifier = value;

    /// <summary>Forgets every object without touching them.</summary>
    public void Clear()
    {
        inactiveObjects.Clear();
        activeObjects.Clear();
        lockedObjects.Clear();
    }

    private IWorldMapPoolable? Instantiate()
    {
        SceneObject node = blueprint.Instantiate(parent);
        if (node.GetComponent<IWorldMapPoolable>() is { } poolable)
        {
            return poolable;
        }

        FrameworkLogger.Error("Pool object must implement IWorldMapPoolable");
        // No list would hold this copy, so it is destroyed rather than left in the scene.
        EngineObject.Destroy(node);
        return null;
    }
}
