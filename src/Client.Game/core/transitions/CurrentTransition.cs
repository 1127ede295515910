/*
 * Holds the state of one transition, which SceneTransitionController creates in BeginTransition,
 * polls through HasFinishedLoading on its ticks and drops once TransitionComplete is raised. Units
 * can be added while it runs but are not removed, so finished ones still count in the totals.
 * AnimInComplete makes the controller start polling; TransitionComplete makes it unload the
 * transition scene.
 */
namespace Zorvikar.Client.Core.Transitions;

/// <summary>The one running transition: its destination, sub-controller, stage and loading units.</summary>
public class CurrentTransition
{
    private readonly List<ILoadingUnit> loadingUnits = new();
    private bool isReadyToLoad;
    private TransitionState transitionState = TransitionState.Begin;

    public CurrentTransition(TransitionSceneType sceneType, TransitionSubcontroller subController)
    {
        SceneType = sceneType;
        SubController = subController;
    }

    public event Action? AnimInComplete;

    /// <summary>
    /// The controller subscribes only once loading is complete, so raising this earlier does not
    /// end the transition.
    /// </summary>
    public event Action? TransitionComplete;

    public bool IsReadyToLoad => isReadyToLoad;

    public TransitionSceneType SceneType { get; }

    public TransitionSubcontroller SubController { get; }

    public TransitionState TransitionState => transitionState;

    public IReadOnlyList<ILoadingUnit> LoadingUnits => loadingUnits;

    public void SetReadyToLoad() => isReadyToLoad = true;

    public void SetTransitionState(TransitionState state) => transitionState = state;

    /// <summary>Every unit has finished or timed out; true without units.</summary>
    public bool HasFinishedLoading()
    {
        foreach (ILoadingUnit unit in loadingUnits)
        {
            // A timed-out unit passes here but may still report remaining actions, so
            // RemainingLoadingCount can be above 0 when the result is true.
            if (!unit.HasFinished() && !unit.HasTimedOut())
            {
                return false;
            }
        }

        return true;
    }

    public int RemainingLoadingCount() => loadingUnits.Sum(unit => unit.RemainingLoadingActionsCount());

    public int TotalLoadingCount() => loadingUnits.Sum(unit => unit.TotalLoadingActionsCount());

    /// <summary>False when the same unit is already there.</summary>
    public bool AddLoadingUnit(ILoadingUnit unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        // Compares with Equals: two instances of a class that does not override it both get in.
        if (loadingUnits.Contains(unit))
        {
            return false;
        }

        loadingUnits.Add(unit);
        return true;
    }

    public void FireAnimInComplete() => AnimInComplete?.Invoke();

    public void FireTransitionComplete() => TransitionComplete?.Invoke();
}
