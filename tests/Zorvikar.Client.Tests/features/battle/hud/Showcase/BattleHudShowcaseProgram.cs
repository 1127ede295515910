using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Field;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Features.Chat;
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

    /// <summary>The battle played by auto to the squad's third turn, then its log opened from the pause window by its button.</summary>
    public const string LogOption = "--battle-log-showcase";

    /// <summary>The battle at the squad's first turn under the tactical overview, opened by the HUD's overview button, one raider fallen.</summary>
    public const string OverviewOption = "--battle-overview-showcase";

    /// <summary>The three-wave battle as it comes up: the first wave's cover, "ENGAGED", over the HUD before the first turn.</summary>
    public const string EngagedOption = "--battle-engaged-showcase";

    /// <summary>The battle at the squad's first turn under its chat window, opened by the collapsed chat's expand button.</summary>
    public const string ChatOption = "--battle-chat-showcase";

    public const int Width = 1280;
    public const int Height = 720;
    private const int Frames = 40;

    // A second and a half in: the cover has come in whole, and its arrow has risen over the first wave's badge.
    private const int EngagedFrames = 15;

    private static readonly string Boss = CarrierJson("warlord", 0, 900, 6, 2, 120, [Basic("warlord_basic")], "boss_enemy");

    public static int Run(string[] args)
    {
        using var world = new PlayerWorld();
        string option = args.Length > 0 ? args[0] : Option;
        if (option == ChatOption)
        {
            // The chat window shows the rooms of a logged-in player.
            world.Login();
        }

        (string title, int frames) = option switch
        {
            PauseOption => ("Battle paused", Frames + 30),
            // Counted from the log's press, once the turns are fought.
            LogOption => ("Battle log", Frames + 30),
            OverviewOption => ("Tactical overview", Frames + 60),
            EngagedOption => ("Wave engaged", EngagedFrames),
            ChatOption => ("Battle chat", Frames + 30),
            _ => ("Battle HUD", Frames),
        };
        PressOnTurn? press = null;
        return ShowcaseWindow.Run(args, option, title, (Width, Height), frames, _ => press = Build(option),
            ready: option == LogOption ? () => press is { SceneObject.ActiveSelf: false } : null);
    }

    /// <summary>The battle scene; the presser of the HUD's buttons when the option opens a window over it.</summary>
    private static PressOnTurn? Build(string option)
    {
        bool paused = option is not (Option or EngagedOption);
        PressOnTurn? press = null;
        bool waves = option is not (Option or ChatOption);
        MinigameScene scene = HudScene(content =>
        {
            var ground = UiObjects.Create<Zorvikar.Engine.Ui.Graphics.Image>("Ground", content);
            ground.RectTransform.Stretch();
            ground.Color = Color.FromBytes(70, 44, 52);
        });
        // The scene's window factory with every feature's content, as the battle scene has: the chat's line on the HUD is the chat's own.
        var windows = new SceneObject("Window Factory", scene.SceneObject).AddComponent<WindowFactory>();
        scene.windowFactory = windows;
        WindowContentRegistry.RegisterAll(windows);
        if (paused)
        {
            ActivityManager.GetActivityManager().ActivityPresenter = new EngineAdvancedActivityPresenter(new ZorvikPanelPresenterProvider());
            press = new SceneObject("Press On Turn", scene.SceneObject).AddComponent<PressOnTurn>();
            press.option = option;
        }

        CanvasSceneBuilder.Activate(scene);

        var stage = new SceneObject("Battle Stage").AddComponent<SceneBattleStage>();
        var battle = Controller(stage);
        if (option == LogOption)
        {
            battle.ToggleAutoBattling(true);
        }

        battle.InitBattle([Carrier(BattleHudRig.Hero), Carrier(BattleHudRig.Medic), Carrier(BattleHudRig.Medic.Replace("medic", "guard"))],
            waves ? Chapter([BattleHudRig.Raider, BattleHudRig.Raider], [BattleHudRig.Raider], [Boss]) : Chapter([BattleHudRig.Raider, Boss, BattleHudRig.Raider]), 0, 0, 0, 0, false, 1);
        return press;
    }

    /// <summary>The battle scene's canvas, with what <paramref name="under"/> puts under the HUD and the phone HUD's spawner; not yet active.</summary>
    internal static MinigameScene HudScene(Action<RectTransform>? under = null)
    {
        AddressableUtils.CurrentSceneTrackerSet = new AssetTrackerSet("showcase", isGlobal: false);
        (MinigameScene scene, RectTransform content) = CanvasSceneBuilder.Create<MinigameScene>("Battle Canvas", 0);
        under?.Invoke(content);
        var spawner = UiObjects.Create("Minigame Hud Spawner", content, r => r.Stretch()).SceneObject.AddComponent<MinigameHudSpawner>();
        spawner.isPCInterface = () => false;
        spawner.mobileHUD = BattleSceneHuds.MobileBlueprint;
        spawner.pcHUD = BattleSceneHuds.PCBlueprint;
        return scene;
    }

    // Presses the HUD's buttons as a player would once the squad may choose (for the log, once a few turns are fought).
    private sealed class PressOnTurn : Component
    {
        public string option = PauseOption;

        protected override void Update()
        {
            if (BattleController.Instance is not { } battle || MinigameBaseHud.GetActiveHud()?.battleHudInstance is not MinigameBattleHud { mainComponentsCanvasGroup.Interactable: true } layer)
            {
                return;
            }

            if (option == LogOption)
            {
                if (battle.TotalTurns >= 5)
                {
                    battle.ToggleAutoBattling(false);
                    layer.pauseButton!.Press();
                    (ActivityManager.GetCurrentActivity()?.GetCurrentPanel() as ZorvikWindow)?.GetContentPanel<Zorvikar.Client.Features.Battle.Hud.ExpeditionPausedBattlePanel>()?.subPanelInstance?.battleLogButton?.Press();
                    SceneObject.SetActive(false);
                }

                return;
            }

            if (battle.CurrentGameState != GameBattleState.ActionSelection)
            {
                return;
            }

            if (option == ChatOption)
            {
                layer.collapsedChatInstance!.SceneObject.GetComponentInChildren<CollapsedChatExpandButton>()!.button!.Press();
            }
            else if (option == OverviewOption)
            {
                battle.GetCurrentEnemyActors()[0].CurrentHealth = 0;

                // Wounded fighters, so that the health bars show their three colours.
                BattleActor enemy = battle.GetCurrentEnemyActors()[1];
                enemy.CurrentHealth = enemy.MaxHealth * 2 / 5;
                BattleActor ally = battle.GetCurrentPlayerActors()[1];
                ally.CurrentHealth = ally.MaxHealth / 5;
                layer.tacticalOverviewButton!.Press();
            }
            else
            {
                layer.pauseButton!.Press();
            }

            SceneObject.SetActive(false);
        }
    }
}
