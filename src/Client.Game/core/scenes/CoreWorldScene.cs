namespace Zorvikar.Client.Core.Scenes;

/// <summary>The root of the world scene.</summary>
public abstract class CoreWorldScene : CoreCanvasScene
{
    public override SceneState GetState() => SceneState.World;

    // The world's canvas sorts under the city's, whose HUD stays loaded over the world view; its windows get a
    // canvas of their own sorted over that HUD, as the city's windows lie over it, or a full-size window is drawn
    // under the HUD's menus and its covered fields cannot be clicked.
    protected override SceneCanvasGroupLayer? GetWindowLayerSorting() => SceneCanvasGroupLayer.Window;

    protected override void SceneStart()
    {
    }

    protected override void SceneDestroy()
    {
    }
}
