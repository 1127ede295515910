using Zorvikar.Client.Core.Transitions;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>Waits for the scene transition under way to finish, then goes on once; at once when none runs.</summary>
internal sealed class TransitionWait
{
    private CurrentTransition? awaited;
    private Action? then;

    /// <summary>True when the transition controller exists (the wait has begun); false when it does not.</summary>
    public bool Start(Action finished)
    {
        Stop();
        if (SceneTransitionController.Instance is not { } transitions)
        {
            return false;
        }

        if (transitions.CurrentTransition is { } transition && transition.TransitionState != TransitionState.Finished)
        {
            awaited = transition;
            then = finished;
            transition.TransitionComplete += OnComplete;
            return true;
        }

        finished();
        return true;
    }

    public void Stop()
    {
        if (awaited != null)
        {
            awaited.TransitionComplete -= OnComplete;
        }

        awaited = null;
        then = null;
    }

    private void OnComplete()
    {
        Action? finished = then;
        Stop();
        finished?.Invoke();
    }
}
