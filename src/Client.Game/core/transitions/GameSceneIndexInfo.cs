using Zorvikar.Client.Core.Scenes;

namespace Zorvikar.Client.Core.Transitions;

/// <summary>The build indexes of the game's scenes.</summary>
public class GameSceneIndexInfo
{
    public int loadingIndex { get; init; }

    public int rootIndex { get; init; }

    public int gameIndex { get; init; }

    public int transitionIndex { get; init; }

    public int minigameIndex { get; init; }

    public int worldIndex { get; init; }

    public int tutorialIndex { get; init; }

    /// <summary>The index of the minigame, world or tutorial scene, else the game scene.</summary>
    public int GetIndex(TransitionSceneType transitionSceneType) => transitionSceneType switch
    {
        TransitionSceneType.Minigame => minigameIndex,
        TransitionSceneType.World => worldIndex,
        TransitionSceneType.Tutorial => tutorialIndex,
        _ => gameIndex,
    };

    /// <summary>The same mapping for an additive game scene.</summary>
    public int GetIndex(AdditiveGameSceneType additiveGameSceneType) => additiveGameSceneType switch
    {
        AdditiveGameSceneType.Minigame => minigameIndex,
        AdditiveGameSceneType.World => worldIndex,
        AdditiveGameSceneType.Tutorial => tutorialIndex,
        _ => gameIndex,
    };

    public int GetRootSceneIndex() => rootIndex;

    public int GetLoadingSceneIndex() => loadingIndex;

    public int GetTransitionSceneIndex() => transitionIndex;
}
