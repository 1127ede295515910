using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>Puts the battle's HUD into the battle scene as soon as it is made.</summary>
public class MinigameHudSpawner : AbstractHudSpawner
{
    public MinigameBaseHud? GetHud() => hudReference as MinigameBaseHud;

    protected override void Awake()
    {
        canvas = SceneObject.GetComponentInParent<Canvas>(true);
        if (hudReference == null)
        {
            (SpawnHud() as MinigameBaseHud)?.Display();
        }
    }
}
