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

    private readonly List<IFrameAction>? actions;
    private readonly int priority;
    private readonly float queuedTime;
    private bool isCancelled;

    public BatchAction(List<IFrameAction>? actions)
    {
        this.actions = actions;
        if (actions is not { Count: > 0 })
        {
            return;
        }

        // The first of the best: a later action of the same priority does not take its place.
        IFrameAction best = actions[0];
        foreach (IFrameAction action in actions)
        {
            if (action.Priority > best.Priority)
            {
                best = action;
            }
        }

        priority = best.Priority;
        queuedTime = best.QueuedTime;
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
    }

    /// <summary>Marks the batch alone: the queue skips it whole, and the actions keep their own flags.</summary>
    public void Cancel() => isCancelled = true;

    public string GetName() => "BatchAction [" + ActionCount.ToString(System.Globalization.CultureInfo.InvariantCulture) + "]";

    public override string ToString() => nameof(BatchAction) + $"[priority={Priority}, queuedTime={QueuedTime}, isCancelled={IsCancelled}]";
}
