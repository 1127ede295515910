using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Field;
using Zorvikar.Client.Features.Battle.Hud;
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

    /// <summary>The same battle held at the squad's first turn under the pause window, opened by the HUD's pause button.</summary>
    public const string PauseOption = "--battle-pause-showcase";
    public const int Width = 1280;
    public const int Height = 720;
    private const int Frames = 40;

    private static readonly string Boss = CarrierJson("warlord", 0, 900, 6, 2, 120, [Basic("warlord_basic")], "boss_enemy");

    public static int Run(string[] args)
    {
        using var world = new PlayerWorld();
        bool paused = args.Length > 0 && args[0] == PauseOption;
        return ShowcaseWindow.Run(args, paused ? PauseOption : Option, paused ? "Battle paused" : "Battle HUD", (Width, Height), paused ? Frames + 30 : Frames, _ => Build(paused));
    }

    private static void Build(bool paused)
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
        if (paused)
        {
            scene.windowFactory = new SceneObject("Window Factory", scene.SceneObject).AddComponent<WindowFactory>();
            WindowContentRegistry.RegisterAll(scene.windowFactory);
            ActivityManager.GetActivityManager().ActivityPresenter = new EngineAdvancedActivityPresenter(new ZorvikPanelPresenterProvider());
            new SceneObject("Pause On First Turn", scene.SceneObject).AddComponent<PauseOnFirstTurn>();
        }

        CanvasSceneBuilder.Activate(scene);

        var stage = new SceneObject("Battle Stage").AddComponent<SceneBattleStage>();
        var battle = Controller(stage);
        battle.InitBattle([Carrier(BattleHudRig.Hero), Carrier(BattleHudRig.Medic), Carrier(BattleHudRig.Medic.Replace("medic", "guard"))],
            paused ? Chapter([BattleHudRig.Raider, BattleHudRig.Raider], [BattleHudRig.Raider], [Boss]) : Chapter([BattleHudRig.Raider, Boss, BattleHudRig.Raider]), 0, 0, 0, 0, false, 1);
    }

    // Presses the pause button as a player would once the squad may choose.
    private sealed class PauseOnFirstTurn : Component
    {
        protected override void Update()
        {
            if (BattleController.Instance is { CurrentGameState: GameBattleState.ActionSelection } && MinigameBaseHud.GetActiveHud()?.battleHudInstance is MinigameBattleHud { mainComponentsCanvasGroup.Interactable: true } layer)
            {
                layer.pauseButton!.Press();
                SceneObject.SetActive(false);
            }
        }
    }
}
