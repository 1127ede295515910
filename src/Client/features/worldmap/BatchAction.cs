using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>
/// Many small frame actions in one slot of the frame action queue, at the priority and queued time of the first of
/// its most urgent ones; the actions run in the order they were added, all in one frame.
/// </summary>
public sealed class BatchAction : IFrameAction
{
    public const string FailedFormat = "A batched frame action failed [{0}]: {1}";

    private List<IFrameAction>? actions;
    private int priority;
    private float queuedTime;
    private bool isCancelled;

    // The batch queue that made it, which takes it back once it has run; none for a batch made on its own.
    private ActionBatchQueue? maker;

    public BatchAction(List<IFrameAction>? actions)
    {
        Take(actions);
    }

    internal BatchAction(List<IFrameAction> actions, ActionBatchQueue maker)
        : this(actions)
    {
        this.maker = maker;
    }

    public int Priority => priority;

    public float QueuedTime => queuedTime;

    public bool IsCancelled => isCancelled;

    public int ActionCount => actions?.Count ?? 0;

    public IFrameAction? GetAction(int index) => actions == null || index < 0 || index >= actions.Count ? null : actions[index];

    /// <summary>
    /// Runs every action not cancelled. Each runs in its own guard: one that throws is logged and the rest still
    /// run, since the batch's actions belong to unrelated tiles and locations.
    /// </summary>
    public void Execute()
    {
        if (actions == null)
        {
            return;
        }

        foreach (IFrameAction action in actions)
        {
            if (action.IsCancelled)
            {
                continue;
            }

            try
            {
                action.Execute();
            }
            catch (Exception fault)
            {
                LogUtils.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, FailedFormat, action, fault));
            }
        }

        // Run, it leaves the frame action queue as this returns: its maker takes it back for a later batch.
        maker?.TakeBack(this);
    }

    /// <summary>Holds these actions from now on, at the priority and queued time of the first of its most urgent ones.</summary>
    internal void Take(List<IFrameAction>? taken)
    {
        actions = taken;
        isCancelled = false;
        (priority, queuedTime) = (0, 0f);
        if (taken is not { Count: > 0 })
        {
            return;
        }

        // The first of the best: a later action of the same priority does not take its place.
        IFrameAction best = taken[0];
        foreach (IFrameAction action in taken)
        {
            if (action.Priority > best.Priority)
            {
                best = action;
            }
        }

        priority = best.Priority;
        queuedTime = best.QueuedTime;
    }

    /// <summary>The list of actions it held, given up: a spare batch holds none.</summary>
    internal List<IFrameAction>? GiveUpActions()
    {
        List<IFrameAction>? given = actions;
        actions = null;
        isCancelled = true;
        return given;
    }

    /// <summary>Marks the batch alone: the queue skips it whole, and the actions keep their own flags.</summary>
    public void Cancel() => isCancelled = true;

    public string GetName() => "BatchAction [" + ActionCount.ToString(System.Globalization.CultureInfo.InvariantCulture) + "]";

    public override string ToString() => nameof(BatchAction) + $"[priority={Priority}, queuedTime={QueuedTime}, isCancelled={IsCancelled}]";
}
