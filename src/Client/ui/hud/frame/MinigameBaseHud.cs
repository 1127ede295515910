using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>The battle's heads-up display, put into the battle scene by its spawner.</summary>
public class MinigameBaseHud : SceneHud
{
    // The HUD that is up, kept per client as the battle controller is.
    private static readonly ContextLocal<MinigameBaseHud?> activeHud = new();

    /// <summary>The layer under which the fighters' floating overlays are placed.</summary>
    public Transform? battleUIParent;

    /// <summary>The battle HUD that is up, or null when none is.</summary>
    public static MinigameBaseHud? GetActiveHud() => activeHud.Value;

    public SceneObject BattleUIParent => (battleUIParent ?? Transform).SceneObject;

    public override SceneState GetAssociatedSceneState() => SceneState.Minigame;

    /// <summary>Called once by the spawner after it made the HUD; shows the HUD's node.</summary>
    public virtual void Display() => SceneObject.SetActive(true);

    protected override void OnEnable()
    {
        base.OnEnable();
        activeHud.Value = this;
    }

    protected override void OnDisable()
    {
        if (activeHud.Value == this)
        {
            activeHud.Value = null;
        }

        base.OnDisable();
    }
}
