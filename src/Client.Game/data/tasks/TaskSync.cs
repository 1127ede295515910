using System.Globalization;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Sends several tasks at once and reports when every one that went out has answered. With failures allowed
/// a refused member still counts as answered, and a member that refused to execute is not counted at all,
/// so the group completes once the members it sent have answered. The group keeps its listeners.
/// </summary>
public class TaskSync
{
    private readonly bool allowFailures;
    private readonly IEnumerable<BaseTask>? tasks;
    private int taskCount;
    private int completedTaskCount;

    public TaskSync(bool allowFailures, BaseTask[]? tasks)
    {
        this.allowFailures = allowFailures;
        this.tasks = tasks;
    }

    public TaskSync(IEnumerable<BaseTask>? tasks, bool allowFailures)
    {
        this.allowFailures = allowFailures;
        this.tasks = tasks;
    }

    /// <summary>Every member's refusal by the server, with the member's request as sender.</summary>
    public event EventHandler<TaskEventArgs>? TaskRequestFailedEvent;

    /// <summary>Every member's success, with the member's request as sender.</summary>
    public event EventHandler<TaskEventArgs>? TaskRequestReceivedEvent;

    /// <summary>Every member sent has answered; the group is the sender, with no data.</summary>
    public event EventHandler<TaskEventArgs>? CompleteEvent;

    /// <summary>A member was refused while failures are not allowed; raised again for each further refusal.</summary>
    public event EventHandler<TaskEventArgs>? FailedEvent;

    public bool HasTasks() => tasks != null && tasks.Any();

    public int GetCompletedTaskCount() => completedTaskCount;

    /// <summary>
    /// Executes every member in order. Without allowed failures the first member that refuses stops the
    /// walk (those sent before it go on and report); with them it is passed over and not waited for.
    /// </summary>
    public bool Execute()
    {
        if (!Validate())
        {
            return false;
        }

        foreach (BaseTask task in tasks!)
        {
            task.RequestReceivedEvent += OnMemberReceived;
            task.RequestFailedEvent += OnMemberFailed;
            if (task.Execute())
            {
                taskCount++;
                continue;
            }

            task.RequestReceivedEvent -= OnMemberReceived;
            task.RequestFailedEvent -= OnMemberFailed;
            if (!allowFailures)
            {
                return false;
            }

            FrameworkLogger.Warning("Grouped task refused to execute: " + task);
        }

        // Every member refused to execute: nothing is left to wait for.
        if (taskCount == 0)
        {
            MessageQueue.InvokeGeneric(ref CompleteEvent, this, null!);
        }

        return true;
    }

    private bool Validate()
    {
        if (!HasTasks())
        {
            return false;
        }

        if (allowFailures)
        {
            return true;
        }

        foreach (BaseTask task in tasks!)
        {
            if (!task.Validate())
            {
                return false;
            }
        }

        return true;
    }

    private void OnMemberReceived(object? sender, TaskEventArgs e)
    {
        completedTaskCount++;
        MessageQueue.InvokeGeneric(ref TaskRequestReceivedEvent, sender, e);
        CompleteWhenAllAnswered();
    }

    private void OnMemberFailed(object? sender, TaskEventArgs e)
    {
        MessageQueue.InvokeGeneric(ref TaskRequestFailedEvent, sender, e);
        if (!allowFailures)
        {
            MessageQueue.InvokeGeneric(ref FailedEvent, this, e);
            return;
        }

        completedTaskCount++;
        var request = sender as NetCommandRequest;
        FrameworkLogger.Warning("Task failed [completedTaskCount=" + completedTaskCount.ToString(CultureInfo.InvariantCulture)
            + ", error=" + request?.Error + ", netCommand=" + request?.NetCommand + "]");
        CompleteWhenAllAnswered();
    }

    private void CompleteWhenAllAnswered()
    {
        if (taskCount == completedTaskCount)
        {
            MessageQueue.InvokeGeneric(ref CompleteEvent, this, null!);
        }
    }
}
