using Zorvikar.Client.Data.Tasks;

namespace Zorvikar.Client.Data.Rules;

/// <summary>
/// A refresh request of which at most one runs at a time: it runs from its start until its task is answered
/// or fails, and a task that refuses to start leaves none running.
/// </summary>
internal sealed class SingleRefreshRequest<TTask>
    where TTask : BaseTask, new()
{
    private TTask? task;

    public bool IsRunning { get; private set; }

    /// <summary>Starts a new task unless a request is running.</summary>
    public void Start()
    {
        if (IsRunning)
        {
            return;
        }

        IsRunning = true;
        var started = new TTask();
        task = started;
        started.RequestReceivedEvent += OnEnded;
        started.RequestFailedEvent += OnEnded;
        if (!started.Execute())
        {
            End();
        }
    }

    /// <summary>Lets a new request start; the running task, if any, still ends the request when it is answered.</summary>
    public void Forget() => IsRunning = false;

    private void OnEnded(object? sender, TaskEventArgs args) => End();

    private void End()
    {
        IsRunning = false;
        if (task != null)
        {
            task.RequestReceivedEvent -= OnEnded;
            task.RequestFailedEvent -= OnEnded;
            task = null;
        }
    }
}
