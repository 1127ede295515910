using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;

namespace Zorvikar.Client.Features.Tutorial;

/// <summary>A guided hint started from a "go to" button; it ends either completed or cancelled, once.</summary>
public class LiteAction
{
    protected bool cancelled;
    protected bool completed;

    /// <summary>Raised when the action is cancelled.</summary>
    public event Action<LiteAction>? Cancelled;

    public bool IsCancelled => cancelled;

    /// <summary>Whether <see cref="Start"/> has run.</summary>
    public bool IsStarted { get; private set; }

    public bool IsCompleted => completed;

    /// <summary>Neither cancelled nor completed.</summary>
    public bool IsInProgress => !cancelled && !completed;

    /// <summary>Makes this the player's running lite action (one still running before it is cancelled) and starts it.</summary>
    public void Start()
    {
        SharedPlayerUtils.GetCurrentPlayer()?.Controller?.SetCurrentLiteAction(this);
        IsStarted = true;
        OnStart();
    }

    /// <summary>Stops the action: it cleans up, tells whoever waits on it and removes itself; an action already ended is only logged.</summary>
    public void Cancel()
    {
        if (cancelled)
        {
            LogUtils.LogWarning("Lite action cancelled but the action was already cancelled.");
            return;
        }

        if (completed)
        {
            LogUtils.LogWarning("Lite action cancelled but the action was already completed.");
            return;
        }

        cancelled = true;
        CleanUp();
        Cancelled?.Invoke(this);
        Remove();
    }

    /// <summary>The player reached the target.</summary>
    public void Complete()
    {
        if (IsInProgress)
        {
            completed = true;
            CleanUp();
            OnComplete();
            Remove();
        }
    }

    /// <summary>Whether the other action guides to the same place, so that starting this one would only repeat it.</summary>
    public virtual bool IsDuplicate(LiteAction other) => false;

    /// <summary>Begins guiding the player.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Runs once when the player reaches the target.</summary>
    protected virtual void OnComplete()
    {
    }

    /// <summary>Takes away what the action shows (pointers, highlights).</summary>
    protected virtual void CleanUp()
    {
    }

    /// <summary>Takes the action out of whatever runs it.</summary>
    protected virtual void Remove()
    {
    }
}
