using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Battle.Hud;

/// <summary>
/// The battle scene's heads-up display and the tutorial scene's: the HUD's battle frame holding the battle's layer,
/// which its spawner makes for the phone or the desktop interface.
/// </summary>
public static class BattleSceneHuds
{
    /// <summary>The phone layout of the battle scene's HUD: the frame holding its battle layer.</summary>
    public static readonly Blueprint<MinigameBaseHud> MobileBlueprint = Blueprint.Create("Mobile Minigame HUD", root => Build<MobileMinigameHud>(root, MinigameBattleHud.Build));

    /// <summary>The desktop layout, made when the spawner is on the desktop interface.</summary>
    public static readonly Blueprint<MinigameBaseHud> PCBlueprint = Blueprint.Create("PC Minigame HUD", root => Build<PCMinigameHud>(root, MinigameBattleHud.Build));

    /// <summary>The tutorial scene's HUD on the phone interface, fighting its scripted battles with the tutorial's layer.</summary>
    public static readonly Blueprint<MinigameBaseHud> TutorialMobileBlueprint = Blueprint.Create("Mobile Tutorial HUD", root => TutorialHud.AddTutorialParts(Build<TutorialHud>(root, TutorialBattleHud.Build)));

    public static readonly Blueprint<MinigameBaseHud> TutorialPCBlueprint = Blueprint.Create("PC Tutorial HUD", root => TutorialHud.AddTutorialParts(Build<PCTutorialHud>(root, TutorialBattleHud.Build)));

    private static MinigameBaseHud Build<T>(SceneObject root, Func<SceneObject, MinigameBattleBaseHud> layerBuilder)
        where T : MinigameBaseHud, new()
    {
        root.EnsureRectTransform().Stretch();
        var layer = new SceneObject("Battle Hud", root);
        layer.SetActive(false);
        MinigameBattleBaseHud battle = layerBuilder(layer);
        T hud = root.AddComponent<T>();
        hud.battleHudInstance = battle;
        return hud;
    }
}
