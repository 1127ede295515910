using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>One step of a soft tutorial: it starts, then ends once, completed (the tutorial moves on) or cancelled (the tutorial ends).</summary>
public abstract class SoftAction
{
    protected SoftTutorialAction? parent;
    protected bool completed;
    protected bool cancelled;

    protected SoftAction(SoftTutorialAction? parent) => this.parent = parent;

    public bool IsCompleted => completed;

    public bool IsCancelled => cancelled;

    /// <summary>Neither completed nor cancelled.</summary>
    public bool IsRunning => !completed && !cancelled;

    public SoftTutorialAction? GetParent() => parent;

    public void SetParent(SoftTutorialAction? soft) => parent = soft;

    /// <summary>Shows the pointer and listens for the press and for the player leaving the path.</summary>
    public abstract void Start();

    /// <summary>The step is done: it cleans up first, so that the next step starts without this one's pointer.</summary>
    public void Complete()
    {
        if (!IsRunning)
        {
            return;
        }

        completed = true;
        Cleanup();
        parent?.OnSoftActionCompleted();
    }

    /// <summary>The player left the path: the step cleans up and ends its soft tutorial.</summary>
    public void Cancel()
    {
        if (!IsRunning)
        {
            return;
        }

        cancelled = true;
        Cleanup();
        if (parent is { IsInProgress: true })
        {
            parent.Cancel();
        }
    }

    /// <summary>
    /// Cancels at the next message dispatch: a press that completes the step and opens or closes a window as well
    /// then ends with the step completed, whichever of its listeners runs first.
    /// </summary>
    public void CancelDelayed() => MessageQueue.InvokeAction(Cancel);

    /// <summary>Removes the pointer and every subscription; runs once, from the end.</summary>
    protected abstract void Cleanup();
}
