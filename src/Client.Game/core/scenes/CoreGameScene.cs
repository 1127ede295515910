namespace Zorvikar.Client.Core.Scenes;

/// <summary>The root of the game scene (also of the minigame and tutorial scenes).</summary>
public abstract class CoreGameScene : CoreCanvasScene
{
    public override SceneState GetState() => SceneState.Game;

    protected override void SceneStart()
    {
    }

    protected override void SceneDestroy()
    {
    }
}
