using Zorvikar.Client.Core.Scenes;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>The root of the root scene, which holds what the game scenes share.</summary>
public class RootGameScene : CoreCanvasScene
{
    public override SceneState GetState() => SceneState.RootGame;

    protected override void SceneStart()
    {
    }

    protected override void SceneDestroy()
    {
    }
}
