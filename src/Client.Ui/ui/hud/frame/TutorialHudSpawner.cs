using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>Puts the tutorial's HUD into the tutorial scene as soon as it is made.</summary>
public class TutorialHudSpawner : AbstractHudSpawner
{
    public TutorialHud? GetHud() => hudReference as TutorialHud;

    protected override void Awake()
    {
        canvas = SceneObject.GetComponentInParent<Canvas>(true);
        if (hudReference == null)
        {
            (SpawnHud() as TutorialHud)?.Display();
        }
    }
}
