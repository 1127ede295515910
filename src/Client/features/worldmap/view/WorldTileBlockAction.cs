using Zorvikar.Client.Core.FrameActions;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>
/// A stage of the work on a block of one tile model's instances in a chunk: their meshes, then their colliders, then
/// their details, each stage queuing the next at a lower priority. A cancelled stage does nothing and queues nothing.
/// A stage that has run is taken back by the builder when its chunk next cleans up, and set up again for another
/// block (<see cref="TileBlockActionPool"/>): a pan queues thousands of stages.
/// </summary>
public abstract class WorldTileBlockAction : BaseFrameAction
{
    protected TileActionPerBlueprintInfo blueprintInfo;
    protected short instancesStart;
    protected short instancesEnd;

    protected WorldTileBlockAction(TileActionPerBlueprintInfo blueprintInfo, int instancesStart, int instancesEnd, int priority, float queuedTime)
        : base(priority, queuedTime)
    {
        this.blueprintInfo = blueprintInfo;
        this.instancesStart = (short)instancesStart;
        this.instancesEnd = (short)instancesEnd;
    }

    /// <summary>
    /// Whether the stage ran to its end: the queue has let go of it (it drops an action as its run returns), so only
    /// its chunk's list still holds it.
    /// </summary>
    public bool HasRun { get; private set; }

    public TileActionPerBlueprintInfo BlueprintInfo => blueprintInfo;

    public int InstancesStart => instancesStart;

    public int InstancesEnd => instancesEnd;

    /// <summary>Where a walk over the block stops: the chunk may have emptied the list since the block was made.</summary>
    protected int InstancesStop => Math.Min(instancesEnd, blueprintInfo.instances.Count);

    public override void Execute()
    {
        if (isCancelled)
        {
            return;
        }

        var instances = blueprintInfo.instances;
        for (int i = instancesStart; i < InstancesStop; i++)
        {
            ExecuteInstance(instances[i]);
        }

        OnBlockDone();
        HasRun = true;
    }

    /// <summary>Put away as a spare: cancelled until it is set up again, so that a run of it does nothing.</summary>
    internal void Release()
    {
        isCancelled = true;
        HasRun = false;
    }

    /// <summary>Sets a spare stage up for another block, as new.</summary>
    internal void Reuse(TileActionPerBlueprintInfo info, int start, int end, int newPriority, float newQueuedTime)
    {
        blueprintInfo = info;
        instancesStart = (short)start;
        instancesEnd = (short)end;
        priority = newPriority;
        queuedTime = newQueuedTime;
        isCancelled = false;
        HasRun = false;
    }

    protected abstract void ExecuteInstance(TileInstanceData instance);

    protected virtual void OnBlockDone()
    {
    }

    /// <summary>
    /// The next stage goes on the chunk's list before the queue, so that the chunk taken for another grid cancels it;
    /// without a frame action queue it runs at once.
    /// </summary>
    protected void QueueNext(IFrameAction next)
    {
        blueprintInfo.chunk.AddFrameAction(next);
        if (FrameActionQueue.Instance is { } queue)
        {
            queue.AddAction(next);
        }
        else
        {
            next.Execute();
        }
    }

    protected string Name(string separator) =>
        GetType().Name + " [" + instancesStart.ToString(System.Globalization.CultureInfo.InvariantCulture) + separator
        + instancesEnd.ToString(System.Globalization.CultureInfo.InvariantCulture) + "]";
}
