using Zorvikar.Client.Core.Scenes;

namespace Zorvikar.Client.Assets;

/// <summary>The root of the minigame scene: the expedition battles.</summary>
public class MinigameScene : CoreGameScene
{
    public override SceneState GetState() => SceneState.Minigame;
}
