namespace Zorvikar.Client.Data.WorldMap;

// What placing objects asks of the controller. The pools are the controller's own; the rest the world
// view supplies: until it does, the world is not active, no cell is visible and no realm is viewed.
public abstract partial class CoreWorldMapController
{
    private readonly WorldMapObjectPoolManager objectPoolManager = new();

    /// <summary>The layer of contested tiles around cities; the scene gives it, none without one.</summary>
    public WorldMapContestingController? contestingController;

    public WorldMapContestingController? GetContestingController() => contestingController;

    public WorldMapObjectPoolManager GetWorldMapObjectPoolManager() => objectPoolManager;

    public List<WorldMapObjectPool> GetWorldMapObjectPools() => objectPoolManager.GetObjectPools();

    /// <summary>Whether the world is up and objects may be placed.</summary>
    public virtual bool IsActive() => false;

    /// <summary>The cell under the middle of the screen; <see cref="RealmVectorStruct.Invalid"/> without a camera.</summary>
    public virtual RealmVectorStruct GetCameraTile() => RealmVectorStruct.Invalid;

    public virtual IWorldBuilder? GetWorldBuilder() => null;

    /// <summary>Whether the cell is among the visible tiles.</summary>
    public virtual bool IsWithinCameraTileBounds(int x, int y) => false;

    /// <summary>The ground's height at the cell, where placed objects stand.</summary>
    public virtual float GetTerrainHeight(int x, int y) => 0f;

    /// <summary>The realm map asset of the viewed realm; none while none is loaded.</summary>
    public virtual WorldMap? GetActiveWorldMap() => null;

    /// <summary>The viewed realm's uid; -1 while no realm is viewed.</summary>
    public virtual long GetViewingRealm() => -1;

    public virtual string? GetViewingRealmSubtype() => null;
}
