using Zorvikar.Client.Core.Scenes;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>A heads-up display on the canvas its spawner gives it.</summary>
public abstract class SceneHud : Component
{
    private Canvas? canvas;

    public void SetCanvas(Canvas? hudCanvas) => canvas = hudCanvas;

    public Canvas? GetCanvas() => canvas;

    /// <summary>The kind of scene the HUD belongs to.</summary>
    public virtual SceneState GetAssociatedSceneState() => SceneState.Game;
}
