using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Model.Tutorials;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>The scene the game opens in, chosen from the tutorial the player is in.</summary>
public static class TutorialInitialScene
{
    /// <summary>Game without an active tutorial; otherwise the tutorial's Minigame or Tutorial scene, Game for any other state.</summary>
    public static AdditiveGameSceneType GetInitialGameSceneType(AbstractTutorialController? controller) => (AdditiveGameSceneType)InitialSceneNumber(controller);

    /// <summary>The transition of the scene <see cref="GetInitialGameSceneType"/> chooses.</summary>
    public static TransitionSceneType GetInitialTransitionSceneType(AbstractTutorialController? controller) => (TransitionSceneType)InitialSceneNumber(controller);

    /// <summary>
    /// Whether the game opens in the tutorial's scene: only when the running or first queued tutorial's step asks for
    /// it. A tutorial that speaks over the city must open the city, since nothing in the tutorial's scene leaves it.
    /// </summary>
    public static bool OpensInTutorialScene(AbstractTutorialController? controller) => GetSceneState(controller) == SceneState.Tutorial;

    /// <summary>The active tutorial's scene; without one, the first queued tutorial's that names one; Game otherwise.</summary>
    public static SceneState GetSceneState(AbstractTutorialController? controller)
    {
        if (controller?.activeTutorial is { } active)
        {
            return GetSceneState(active);
        }

        List<ClientTutorial>? queued = controller?.GetQueuedTutorials();
        return queued is { Count: > 0 } ? GetSceneState(queued) : SceneState.Game;
    }

    /// <summary>Game for a complete tutorial or a step without a scene rule; otherwise the scene its active step asks for.</summary>
    public static SceneState GetSceneState(ClientTutorial tutorial)
    {
        ArgumentNullException.ThrowIfNull(tutorial);
        return !tutorial.IsComplete() && TryGetInitialScene(tutorial, out SceneState sceneState) ? sceneState : SceneState.Game;
    }

    /// <summary>The scene of the first unfinished tutorial in the list whose active step names one; Game when none does.</summary>
    public static SceneState GetSceneState(List<ClientTutorial> tutorials)
    {
        ArgumentNullException.ThrowIfNull(tutorials);
        foreach (ClientTutorial tutorial in tutorials)
        {
            if (!tutorial.IsComplete() && TryGetInitialScene(tutorial, out SceneState sceneState))
            {
                return sceneState;
            }
        }

        return SceneState.Game;
    }

    /// <summary>The scene named by the first scene rule of the tutorial's active step; Game and false without one.</summary>
    public static bool TryGetInitialScene(ClientTutorial tutorial, out SceneState sceneState)
    {
        ArgumentNullException.ThrowIfNull(tutorial);
        if (tutorial.GetStepByIndex(tutorial.activeStep) is { } step)
        {
            for (int i = 0; i < step.ValidationRuleCount; i++)
            {
                if (step.GetValidationRule(i) is InitialSceneRule rule)
                {
                    sceneState = rule.targetSceneState;
                    return true;
                }
            }
        }

        sceneState = SceneState.Game;
        return false;
    }

    private static int InitialSceneNumber(AbstractTutorialController? controller)
    {
        // A queued tutorial does not choose the opening scene: only the one already running does.
        if (controller?.activeTutorial == null)
        {
            return (int)AdditiveGameSceneType.Game;
        }

        return GetSceneState(controller) switch
        {
            SceneState.Minigame => (int)AdditiveGameSceneType.Minigame,
            SceneState.Tutorial => (int)AdditiveGameSceneType.Tutorial,
            _ => (int)AdditiveGameSceneType.Game,
        };
    }
}
