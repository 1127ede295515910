using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Runs tasks one after the other: the next is executed only once the one before has answered, so only one
/// command is pending at a time. A member that refuses to execute counts as failed: without allowed
/// failures the chain ends there with <see cref="FailedEvent"/>, with them it goes on to the next member.
/// </summary>
public class TaskChain
{
    private readonly bool allowFailures;
    private readonly BaseTask[] tasks;
    private int currentTaskIndex;

    public TaskChain(bool allowFailures, BaseTask[]? tasks)
    {
        if (tasks == null || tasks.Length == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(tasks), "tasks must be set");
        }

        this.allowFailures = allowFailures;
        this.tasks = tasks;
        currentTaskIndex = 0;
    }

    /// <summary>Every member's refusal by the server, with the member's request as sender.</summary>
    public event EventHandler<TaskEventArgs>? TaskRequestFailedEvent;

    /// <summary>Every member's success, with the member's request as sender.</summary>
    public event EventHandler<TaskEventArgs>? TaskRequestReceivedEvent;

    /// <summary>The last member has answered; the chain is the sender, the data that member's.</summary>
    public event EventHandler<TaskEventArgs>? CompleteEvent;

    /// <summary>A member failed while failures are not allowed; the rest never run.</summary>
    public event EventHandler<TaskEventArgs>? FailedEvent;

    /// <summary>Executes the first member; false when it refuses and failures are not allowed.</summary>
    public bool Execute() => ExecuteCurrent();

    // Runs members from the current one until one is on its way or the chain has ended; a member that
    // refuses is passed over (failures allowed) or ends the chain.
    private bool ExecuteCurrent()
    {
        while (true)
        {
            BaseTask task = tasks[currentTaskIndex];
            task.RequestReceivedEvent += OnMemberReceived;
            task.RequestFailedEvent += OnMemberFailed;
            if (task.Execute())
            {
                return true;
            }

            task.RequestReceivedEvent -= OnMemberReceived;
            task.RequestFailedEvent -= OnMemberFailed;
            FrameworkLogger.Warning("Chained task refused to execute: " + task);
            var args = new TaskEventArgs(task);
            if (!allowFailures)
            {
                End(ref FailedEvent, args);
                return false;
            }

            currentTaskIndex++;
            if (currentTaskIndex >= tasks.Length)
            {
                End(ref CompleteEvent, args);
                return true;
            }
        }
    }

    private void OnMemberReceived(object? sender, TaskEventArgs e)
    {
        MessageQueue.InvokeGeneric(ref TaskRequestReceivedEvent, sender, e);
        Advance(e);
    }

    private void OnMemberFailed(object? sender, TaskEventArgs e)
    {
        MessageQueue.InvokeGeneric(ref TaskRequestFailedEvent, sender, e);
        if (sender is not NetCommandRequest)
        {
            return;
        }

        if (!allowFailures)
        {
            End(ref FailedEvent, e);
            return;
        }

        Advance(e);
    }

    private void Advance(TaskEventArgs e)
    {
        currentTaskIndex++;
        if (currentTaskIndex < tasks.Length)
        {
            ExecuteCurrent();
        }
        else
        {
            End(ref CompleteEvent, e);
        }
    }

    // The ending event is handed to the queue with the listeners it has now; then the chain forgets them all.
    private void End(ref EventHandler<TaskEventArgs>? ending, TaskEventArgs e)
    {
        MessageQueue.InvokeGeneric(ref ending, this, e);
        TaskRequestFailedEvent = null;
        TaskRequestReceivedEvent = null;
        CompleteEvent = null;
        FailedEvent = null;
    }
}
