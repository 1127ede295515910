namespace Zorvikar.Client.Core.Scenes;

/// <summary>The scenes loaded on top of the root game scene.</summary>
public enum AdditiveGameSceneType
{
    Game = 0,
    Minigame = 1,
    World = 2,
    Tutorial = 3,
}
