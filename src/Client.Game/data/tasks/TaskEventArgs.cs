namespace Zorvikar.Client.Data.Tasks;

/// <summary>The arguments of a task's received, failed and retry events: the task that finished.</summary>
public class TaskEventArgs : EventArgs
{
    public TaskEventArgs(BaseTask task)
    {
        Task = task;
    }

    public BaseTask Task { get; }
}
