using Zorvikar.Client.Core.Scenes;

namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>The tutorial scene's heads-up display, put into it by its spawner.</summary>
public class TutorialHud : SceneHud
{
    public override SceneState GetAssociatedSceneState() => SceneState.Tutorial;

    /// <summary>Called once by the spawner after it made the HUD; shows the HUD's node.</summary>
    public virtual void Display() => SceneObject.SetActive(true);
}
