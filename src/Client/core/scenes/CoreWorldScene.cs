namespace Zorvikar.Client.Core.Scenes;

/// <summary>The root of the world scene.</summary>
public abstract class CoreWorldScene : CoreCanvasScene
{
    public override SceneState GetState() => SceneState.World;

    protected override void SceneStart()
    {
    }

    protected override void SceneDestroy()
    {
    }
}
