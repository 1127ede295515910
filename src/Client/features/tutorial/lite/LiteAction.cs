using Zorvikar.Client.Data.Contracts.Tutorial;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// A short guided action started from a "go to" button: it is the player's one current lite action from its start,
/// and ends once, completed or cancelled. A newer action cancels it; nothing it does reaches the server.
/// </summary>
public abstract class LiteAction : ILiteAction
{
    public const string CompletedAfterCancel = "Lite action completed but the action was already cancelled.";
    public const string CompletedAfterComplete = "Lite action completed but the action was already completed.";
    public const string CancelledAfterCancel = "Lite action cancelled but the action was already cancelled.";
    public const string CancelledAfterComplete = "Lite action cancelled but the action was already completed.";

    protected bool cancelled;
    protected bool completed;

    /// <summary>Raised once, when the action completes.</summary>
    public event Action? ActionCompleted;

    /// <summary>Raised once, when the action is cancelled.</summary>
    public event Action? ActionCancelled;

    public bool IsCancelled => cancelled;

    public bool IsCompleted => completed;

    /// <summary>Whether <see cref="Start"/> has run.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>Neither cancelled nor completed.</summary>
    public bool IsInProgress => !cancelled && !completed;

    /// <summary>Most actions let the player move the city camera; one that leads through the build steps holds it.</summary>
    public virtual bool HoldsCityCamera => false;

    /// <summary>
    /// Makes this the player's current action (one still running is cancelled first, its clean-up and events done
    /// before this one begins), then begins. A start the action refuses cancels it, so that the player is not left
    /// with a current action that guides nothing and still turns off what a running action turns off.
    /// </summary>
    public bool Start()
    {
        IsStarted = true;
        AddAction();
        OnAdded();
        bool started = OnStart();
        if (!started && IsInProgress)
        {
            Cancel();
        }

        return started;
    }

    /// <summary>Ends the action successfully; a second end is only logged.</summary>
    public void Complete()
    {
        if (cancelled)
        {
            LogUtils.LogError(CompletedAfterCancel);
            return;
        }

        if (completed)
        {
            LogUtils.LogError(CompletedAfterComplete);
            return;
        }

        completed = true;
        Cleanup();
        ActionCompleted?.Invoke();
        RemoveAction();
    }

    /// <summary>Ends the action unsuccessfully; a second end is only logged.</summary>
    public void Cancel()
    {
        if (cancelled)
        {
            LogUtils.LogError(CancelledAfterCancel);
            return;
        }

        if (completed)
        {
            LogUtils.LogError(CancelledAfterComplete);
            return;
        }

        cancelled = true;
        Cleanup();
        ActionCancelled?.Invoke();
        RemoveAction();
    }

    /// <summary>
    /// Whether this action would only repeat <paramref name="other"/>: never for none; for an action of another
    /// kind only when it is this very one; subclasses compare their key (none is never a duplicate).
    /// </summary>
    public virtual bool IsDuplicate(LiteAction other) => ReferenceEquals(other, this);

    /// <summary>Begins the work and answers whether the action accepted to start. A hint that guides nothing yet accepts.</summary>
    protected virtual bool OnStart() => true;

    /// <summary>Releases every subscription, camera lock and temporary object; runs once, from the end.</summary>
    protected virtual void Cleanup()
    {
    }

    /// <summary>Runs right after the action became the player's current one.</summary>
    protected virtual void OnAdded()
    {
    }

    /// <summary>Runs right after the action stopped being the player's current one.</summary>
    protected virtual void OnRemoved()
    {
    }

    private void AddAction() => SharedPlayerUtils.GetCurrentPlayer()?.Controller?.SetCurrentLiteAction(this);

    private void RemoveAction()
    {
        if (SharedPlayerUtils.GetCurrentPlayer()?.Controller is { } controller && ReferenceEquals(controller.GetCurrentLiteAction(), this))
        {
            controller.SetCurrentLiteAction(null);
        }

        OnRemoved();
    }
}
