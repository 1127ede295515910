using Zorvikar.App.SceneBuilders;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Ui.Hud.Views;
using Zorvikar.Engine.Scenes;

namespace Zorvikar.App;

/// <summary>The program's scenes by build index; the loading scene runs at start-up.</summary>
internal static class Scenes
{
    public const int Loading = 0;
    public const int Root = 1;
    public const int Game = 2;
    public const int Transition = 3;
    public const int Minigame = 4;
    public const int World = 5;
    public const int Tutorial = 6;

    public const int First = Loading;

    /// <summary>The build indexes as the transition controller and the scene helpers read them.</summary>
    public static GameSceneIndexInfo IndexInfo { get; } = new()
    {
        loadingIndex = Loading,
        rootIndex = Root,
        gameIndex = Game,
        transitionIndex = Transition,
        minigameIndex = Minigame,
        worldIndex = World,
        tutorialIndex = Tutorial,
    };

    public static void Register(EngineScenes scenes)
    {
        scenes.Register(Loading, "Loading", LoadingSceneBuilder.Build);
        scenes.Register(Root, "Root", RootSceneBuilder.Build);
        scenes.Register(Game, "Game", GameScenesBuilder.BuildGame);
        scenes.Register(Transition, "Transition", TransitionSceneBuilder.Build);
        scenes.Register(Minigame, "Minigame", GameScenesBuilder.BuildMinigame);
        // The world view finds its sub-scene by this name, to tell it apart and to unload it on the way back.
        scenes.Register(World, WorldMapStateContainer.DefaultWorldSceneName, GameScenesBuilder.BuildWorld);
        scenes.Register(Tutorial, "Tutorial", GameScenesBuilder.BuildTutorial);
    }
}
