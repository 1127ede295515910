using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Campaign.Squads;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Features.Campaign.Loadouts;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Features.Campaign.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>--squad-select-showcase FILE</c> draws squad select with three
/// carriers on their pedestals, <c>--briefing-showcase FILE</c> the briefing of the same mission with that squad, and
/// writes the screen to FILE.
/// </summary>
public static class SquadShowcaseProgram
{
    public const string SquadOption = "--squad-select-showcase";
    public const string BriefingOption = "--briefing-showcase";
    public const int Width = 1280;
    public const int Height = 720;
    private const int Frames = 40;

    private const string Documents = """
        {"battle_chapter_mission": {"_subtypes": {"trio": {"name": "~trio", "maximum_carriers": 3}}},
         "battle_chapter": {"_subtypes": {"trail": {"name": "~trail", "missions": [{"subtype": "trio"}]}}}}
        """;

    private const string Chapters = """
        [{"subtype": "trail", "races_allowed": [{"subtype": "pellan"}], "missions": [{"subtype": "trio", "maximum_carriers": 3, "stars": 3,
           "waves": [{"carriers": [{"subtype": "drone", "level": 1}, {"subtype": "drone", "level": 4}]}]}]}]
        """;

    private const string Carriers = """
        [{"subtype": "golem", "name": "Golem", "id": 1, "level": 3, "race": {"subtype": "pellan"}},
         {"subtype": "knight", "name": "Knight", "id": 3, "level": 5, "race": {"subtype": "pellan"}},
         {"subtype": "scout", "name": "Scout", "id": 4, "level": 2, "race": {"subtype": "pellan"}},
         {"subtype": "medic", "name": "Medic", "id": 5, "level": 4, "race": {"subtype": "pellan"}}]
        """;

    public static int Run(string[] args)
    {
        using var world = new PlayerWorld(Documents);
        bool squad = args.Contains(SquadOption);
        string option = squad ? SquadOption : BriefingOption;
        return ShowcaseWindow.Run(args, option, squad ? "Squad select" : "Briefing", (Width, Height), Frames, engine => Build(engine, world, squad));
    }

    private static void Build(EngineLoop engine, PlayerWorld world, bool squad)
    {
        ShowcaseWindow.LoadTexts((client, server) =>
        {
            server.Add("~trail", "Tropical Trail");
            server.Add("~trio", "River Crossing");
        });
        Player player = world.Login(PlayerWorld.SnapshotWith(("battle_chapters", JsonNode.Parse(Chapters)), ("march_carriers", JsonNode.Parse(Carriers))));
        string folder = Directory.CreateTempSubdirectory("squad-showcase").FullName;
        LoadoutManager.Instance.SetGameInformationProvider(new LoadoutFolder(folder));
        LoadoutManager.Instance.LoadLoadouts();
        List<Carrier> three = [player.GetCarrier(1)!, player.GetCarrier(3)!, player.GetCarrier(4)!];
        LoadoutManager.Instance.AddLoadout(player, new HumanCarrierBattleLoadout("Squad 0", 0, three));

        AddressableUtils.CurrentSceneTrackerSet = new AssetTrackerSet("showcase", isGlobal: false);
        (GameScene scene, _) = CanvasSceneBuilder.Create<GameScene>("Game Canvas", 0);
        CanvasSceneBuilder.Activate(scene);
        world.Game.GetSceneManager().SetScene(scene);

        engine.AddFrameHook(FramePhase.Update, () =>
        {
            if (engine.FramesRun != 2)
            {
                return;
            }

            Ui.Framework.Showcase.WindowsShowcaseProgram.BuildHud(scene);
            var factory = new SceneObject("Window Factory").AddComponent<WindowFactory>();
            WindowContentRegistry.RegisterAll(factory);
            ActivityManager.GetActivityManager().ActivityPresenter = new EngineAdvancedActivityPresenter(new ZorvikPanelPresenterProvider());
            ZorvikWindow briefingWindow = factory.GetExpeditionMissionInfoWindow()!;
            ((ExpeditionMissionInformationPanel)briefingWindow.GetContentPanel()!).Init(player.GetBattleChapter("trail")!, 0, 0, 0, 0, false);
            ActivityManager.Show(briefingWindow, false);
            if (squad)
            {
                ZorvikWindow window = factory.GetMinigameSquadSelectWindow()!;
                var panel = (SquadSelectPanel)window.GetContentPanel()!;
                panel.Init(three, player.GetBattleChapter("trail")!, 0, 0, 0);
                ActivityManager.Show(window, false);
                // The showcase has no camera manager to hand the view to the squad scene's camera.
                panel.subPanelInstance!.sceneCamera!.SceneObject.SetActive(true);
            }
        });
    }
}
