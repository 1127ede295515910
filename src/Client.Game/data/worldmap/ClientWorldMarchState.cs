using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Engine;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// What the map shows of a march: the stage it shows, when that stage ends on the server's clock and on the
/// client's, and the map object the march acts on with the pool that holds it. The shown stage only moves
/// forward, at <see cref="AdvanceStage"/>, so a server that is ahead never makes the animation jump back.
/// </summary>
public class ClientWorldMarchState
{
    // The order the map shows stages in; a march may skip one, never go back.
    private static readonly MarchStage[] StageOrder = [MarchStage.Staging, MarchStage.Marching, MarchStage.Interacting, MarchStage.Returning];

    public readonly long marchId;

    public readonly long playerId;

    public readonly MarchIntent intent;

    protected MarchStage stage;

    protected long completionTimeSeconds;

    protected float completionTimeClient;

    protected bool advancedStage;

    protected bool speedUpdated;

    protected MarchStage nextStage;

    protected long nextCompletionTime;

    protected float speedIncrease = 1f;

    protected MarchInteractResult interactResult;

    private IWorldMapPoolable? target;
    private WorldMapObjectPool? pool;
    private bool removeTarget;
    private bool triggerInteract;

    public ClientWorldMarchState(March march)
    {
        marchId = march.Id;
        playerId = march.Owner?.GetUniqueId() ?? 0;
        intent = march.Intent;
        stage = march.Stage;
        SetCompletionTime(march.StageCompleteTime);
    }

    /// <summary>The client's monotonic clock in seconds since start; 0 outside a running engine.</summary>
    private static float ClientNow() => (float)(EngineLoop.Current?.Time.RealtimeSinceStartup ?? 0d);

    public MarchStage GetStage() => stage;

    public MarchStage GetNextStage() => nextStage;

    public bool IsSpeedUpdated() => speedUpdated;

    public void ResetSpeedFlag() => speedUpdated = false;

    public float GetSpeedIncrease() => speedIncrease;

    public void SetInteractResult(MarchInteractResult result) => interactResult = result;

    public MarchInteractResult GetInteractResult() => interactResult;

    /// <summary>Seconds until the shown stage ends on the server's clock; 0 once it has.</summary>
    public float GetServerTimeRemaining() => Math.Max(completionTimeSeconds - TimerManager.GetServerTimeSeconds(), 0);

    /// <summary>Seconds until the shown stage ends on the client's clock; 0 once it has.</summary>
    public float GetClientTimeRemaining() => Math.Max(completionTimeClient - ClientNow(), 0f);

    private void SetCompletionTime(long completionTime)
    {
        completionTimeSeconds = completionTime;
        completionTimeClient = ClientNow() + Math.Max(completionTime - TimerManager.GetServerTimeSeconds(), 0);
    }

    /// <summary>
    /// Takes in the server's view of the march. A new stage waits for <see cref="AdvanceStage"/>; a new end of
    /// the shown stage is a speed-up, by the factor the time left shrank.
    /// </summary>
    public void UpdateState(March march)
    {
        if (march.Stage != stage)
        {
            nextStage = march.Stage;
            nextCompletionTime = march.StageCompleteTime;
            advancedStage = true;
            speedUpdated = false;
            speedIncrease = 1f;
            return;
        }

        if (advancedStage)
        {
            nextCompletionTime = march.StageCompleteTime;
            return;
        }

        if (march.StageCompleteTime == completionTimeSeconds)
        {
            return;
        }

        speedUpdated = true;
        if (march.StageCompleteTime < 1)
        {
            speedIncrease = 1f;
        }
        else
        {
            long now = TimerManager.GetServerTimeSeconds();
            long before = Math.Max(completionTimeSeconds - now, 0);
            long after = Math.Max(march.StageCompleteTime - now, 0);
            if (before > 0 && after > 0)
            {
                speedIncrease = Math.Max((float)before / after, 0f) * speedIncrease;
            }
            else
            {
                speedIncrease = 1f;
                speedUpdated = false;
            }
        }

        SetCompletionTime(march.StageCompleteTime);
    }

    /// <summary>
    /// Shows the stage the server moved to, when it is later than the shown one. A gather march that turns
    /// home lets go of the node it gathered at once.
    /// </summary>
    public void AdvanceStage()
    {
        if (nextStage != MarchStage.Staging && Array.IndexOf(StageOrder, nextStage) > Array.IndexOf(StageOrder, stage))
        {
            stage = nextStage;
            DeactivateTarget(intent == MarchIntent.Gather && stage == MarchStage.Returning);
        }

        advancedStage = false;
        speedUpdated = false;
        speedIncrease = 1f;
        SetCompletionTime(nextCompletionTime);
    }

    public bool ShouldTriggerInteract() => triggerInteract && interactResult != MarchInteractResult.None;

    /// <summary>Plays the interaction now: the shown stage counts as over.</summary>
    public void TriggerInteract()
    {
        triggerInteract = false;
        completionTimeClient = 0f;
    }

    public void TriggerInteractDelayed() => triggerInteract = true;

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
