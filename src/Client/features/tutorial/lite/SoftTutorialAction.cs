using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// A lite action that walks the player through a few presses, one step at a time: each step points at one control
/// and, once pressed, hands over to the next state; a step that is left cancels the whole. It gives way to the main
/// tutorial: it does not start while one is active and ends as soon as one starts.
/// </summary>
public abstract class SoftTutorialAction : LiteAction
{
    public const string TutorialActiveError = "Tutorial is active: soft tutorial failed to start";

    private CorePlayerEvents? listenedEvents;

    /// <summary>The step that runs now; none before the first, the last one after the end.</summary>
    public SoftAction? currentAction { get; protected set; }

    /// <summary>The state of the step that runs now, counted from 0 in the guide's order.</summary>
    protected int stateIndex { get; private set; }

    /// <summary>Called by the current step once it has completed and cleaned up: the guide moves to its next state.</summary>
    public virtual void OnSoftActionCompleted() => HandleAction(stateIndex + 1);

    /// <summary>A step that failed ends the soft tutorial.</summary>
    public void OnSoftActionFailed()
    {
        if (IsInProgress)
        {
            Cancel();
        }
    }

    /// <summary>Whether the main tutorial holds the player (active or queued); such a start is refused with the log line.</summary>
    protected static bool RefuseWhileTutorialActive()
    {
        if (AbstractTutorialController.GetTutorialController()?.IsTutorialActive() != true)
        {
            return false;
        }

        LogUtils.LogError(TutorialActiveError);
        return true;
    }

    /// <summary>The step of a state; none past the last state, where the guide completes.</summary>
    protected abstract SoftAction? CreateStep(int state);

    /// <summary>Refused while the main tutorial holds the player; otherwise the first step starts inside the start.</summary>
    protected override bool OnStart()
    {
        if (RefuseWhileTutorialActive())
        {
            return false;
        }

        HandleAction(0);
        return true;
    }

    /// <summary>
    /// The step becomes the current one of that state, then starts: a guide that finds part of its path already
    /// walked starts further on, and the step's completion leads to the state after it.
    /// </summary>
    protected void StartState(int state, SoftAction step)
    {
        stateIndex = state;
        currentAction = step;
        step.Start();
    }

    // Past the last state the guide completes.
    private void HandleAction(int state)
    {
        SoftAction? step = CreateStep(state);
        if (step == null)
        {
            stateIndex = state;
            Complete();
            return;
        }

        StartState(state, step);
    }

    protected override void Cleanup() => currentAction?.Cancel();

    protected override void OnAdded()
    {
        base.OnAdded();
        if (CorePlayerEvents.Get() is { } events)
        {
            listenedEvents = events;
            events.TutorialEvent += OnTutorialEvent;
        }
    }

    protected override void OnRemoved()
    {
        base.OnRemoved();
        if (listenedEvents != null)
        {
            listenedEvents.TutorialEvent -= OnTutorialEvent;
            listenedEvents = null;
        }
    }

    // The controller raises a start at once, inside the call that makes the tutorial active, so the pointer is gone
    // before the tutorial shows its first step.
    private void OnTutorialEvent(object? sender, EventArgs args)
    {
        if (args is TutorialChangeEventArgs { eventType: TutorialEventType.TutorialChange, changeEventType: TutorialChangeEventType.Started } && IsInProgress)
        {
            Cancel();
        }
    }
}
