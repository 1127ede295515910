using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Field;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using static Zorvikar.Client.Tests.Features.Battle.Fixtures.BattleKit;

namespace Zorvikar.Client.Tests.Features.Battle.Hud.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --battle-hud-showcase FILE</c>
/// draws the battle scene's HUD, put in by its spawner on the phone interface, at the squad's first turn of a battle
/// of three a side against a boss: the turn-order strip, the action points, the hero's three buttons with the
/// unaffordable blast greyed, auto battle and the two speeds.
/// </summary>
public static class BattleHudShowcaseProgram
{
    public const string Option = "--battle-hud-showcase";
    public const int Width = 1280;
    public const int Height = 720;
    private const int Frames = 40;

    private static readonly string Boss = CarrierJson("warlord", 0, 900, 6, 2, 120, [Basic("warlord_basic")], "boss_enemy");

    public static int Run(string[] args)
    {
        using var world = new PlayerWorld();
        return ShowcaseWindow.Run(args, Option, "Battle HUD", (Width, Height), Frames, _ => Build());
    }

    private static void Build()
    {
        AddressableUtils.CurrentSceneTrackerSet = new AssetTrackerSet("showcase", isGlobal: false);
        (MinigameScene scene, RectTransform content) = CanvasSceneBuilder.Create<MinigameScene>("Battle Canvas", 0);
        var ground = UiObjects.Create<Zorvikar.Engine.Ui.Graphics.Image>("Ground", content);
        ground.RectTransform.Stretch();
        ground.Color = Color.FromBytes(70, 44, 52);
        var spawner = UiObjects.Create("Minigame Hud Spawner", content, r => r.Stretch()).SceneObject.AddComponent<MinigameHudSpawner>();
        spawner.isPCInterface = () => false;
        spawner.mobileHUD = MinigameBaseHud.MobileBlueprint;
        spawner.pcHUD = MinigameBaseHud.PCBlueprint;
        CanvasSceneBuilder.Activate(scene);

        var stage = new SceneObject("Battle Stage").AddComponent<SceneBattleStage>();
        var battle = Controller(stage);
        battle.InitBattle([Carrier(BattleHudRig.Hero), Carrier(BattleHudRig.Medic), Carrier(BattleHudRig.Medic.Replace("medic", "guard"))],
            Chapter([BattleHudRig.Raider, Boss, BattleHudRig.Raider]), 0, 0, 0, 0, false, 1);
    }
}
