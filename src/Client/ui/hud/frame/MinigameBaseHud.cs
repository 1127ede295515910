using Zorvikar.Client.Core.Scenes;

namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>The battle's heads-up display, put into the battle scene by its spawner.</summary>
public class MinigameBaseHud : SceneHud
{
    public override SceneState GetAssociatedSceneState() => SceneState.Minigame;

    /// <summary>Called once by the spawner after it made the HUD; shows the HUD's node.</summary>
    public virtual void Display() => SceneObject.SetActive(true);
}
