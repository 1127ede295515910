namespace Zorvikar.Client.Core.Scenes;

/// <summary>The kind of a scene.</summary>
public enum SceneState
{
    Intro = 0,
    Loading = 1,
    RootGame = 2,
    Game = 3,
    Minigame = 4,
    World = 5,
    Tutorial = 6,
}
