using Zorvikar.Client.Core.Scenes;

namespace Zorvikar.Client.Core.Transitions;

/// <summary>How the transition screen of one destination is faded and what it says.</summary>
public interface ITransitionSubcontroller
{
    event Action? TransitionComplete;

    void OnBegin(CurrentTransition currentTransition);

    void OnTransitionSceneAvailable(TransitionScene transitionScene);

    void UpdateLoadingInProgress();

    void OnLoadingComplete(int tickFrequencyMS);
}
