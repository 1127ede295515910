using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// What the map shows of a march: the stage it shows, when that stage ends, and the map object the march
/// acts on with the pool that holds it.
/// </summary>
public class ClientWorldMarchState
{
    public ClientWorldMarchState(March march)
    {
        marchId = march.Id;
        playerId = march.Owner?.GetUniqueId() ?? 0;
        stage = march.Stage;
        completionTimeSeconds = march.StageCompleteTime;
    }

    public readonly long marchId;

    public readonly long playerId;

    protected MarchStage stage;

    protected long completionTimeSeconds;

    private IWorldMapPoolable? target;
    private WorldMapObjectPool? pool;
    private bool removeTarget;

    public MarchStage GetStage() => stage;

    /// <summary>Seconds until the shown stage ends; 0 once it has.</summary>
    public virtual long GetClientTimeRemaining() => Math.Max(completionTimeSeconds - TimerManager.GetServerTimeSeconds(), 0);

    /// <summary>Binds the map object the march acts on; with <paramref name="remove"/> it goes when released.</summary>
    public void SetTarget(WorldMapObjectPool? targetPool, IWorldMapPoolable? targetObject, bool remove)
    {
        pool = targetPool;
        target = targetObject;
        removeTarget = remove;
    }

    public IWorldMapPoolable? GetTarget() => target;

    public bool RemoveTarget() => removeTarget;

    /// <summary>Releases a target locked in its pool, deactivating it when it was to be removed.</summary>
    public void DeactivateTarget(bool removeImmediately)
    {
        if (removeImmediately && target != null && pool != null && pool.IsLocked(target))
        {
            pool.UnlockObject(target, removeTarget);
        }
    }
}
