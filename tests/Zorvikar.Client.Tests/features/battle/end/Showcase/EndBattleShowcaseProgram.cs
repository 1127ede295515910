using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Tests.Features.Battle.End.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --battle-victory-showcase FILE</c>
/// draws the battle's end after a first win: three stars, the first-time gems beside a single food the battle earned,
/// each tile named and counted, and the replay's word before its stamina cost.
/// </summary>
public static class EndBattleShowcaseProgram
{
    public const string Option = "--battle-victory-showcase";

    public const int Width = 1280;
    public const int Height = 720;

    // The stars have lit and the rewards area has opened whole.
    private const int Frames = 240;

    public static int Run(string[] args)
    {
        using var world = new PlayerWorld("""{"currency": {"_subtypes": {"currency11": {"name": "Stamina"}, "currency1": {"name": "Gems"}, "currency3": {"name": "Food"}}}}""");
        world.Login(PlayerWorld.SnapshotWith(
            ("currencies", JsonNode.Parse("""[{"subtype": "currency11", "quantity": 10}]""")),
            ("battle_chapters", JsonNode.Parse("""
                [{"subtype": "chapter_1", "missions": [{"subtype": "first", "costs": [{"subtype": "currency", "target_subtype": "currency11", "quantity": 5}]}]}]
                """))));
        return ShowcaseWindow.Run(args, Option, "Victory", (Width, Height), Frames, _ => Build(world));
    }

    private static void Build(PlayerWorld world)
    {
        AddressableUtils.CurrentSceneTrackerSet = new AssetTrackerSet("showcase", isGlobal: false);
        (GameScene scene, _) = CanvasSceneBuilder.Create<GameScene>("Game Canvas", 0);
        CanvasSceneBuilder.Activate(scene);
        world.Game.GetSceneManager().SetScene(scene);
        ExpeditionEndBattlePanel panel = ExpeditionEndBattlePanel.Blueprint.Instantiate(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        var mission = Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer()!.GetBattleChapter("chapter_1")!.GetMissions()[0];
        panel.Init(mission, MinigameOutcome.Victory, 3);
        panel.InitRewards([Paying("currency3", 1, "Food")], Paying("currency1", 10, "Gems"));
    }

    private static Reward Paying(string currency, long quantity, string name)
    {
        var reward = new Reward([], "reward", null);
        var paid = new Currency(new Zorvikar.Client.Data.Documents.Currencies.CurrencyMold { name = name }) { Subtype = currency };
        paid.SetQuantity(quantity);
        reward.GetCurrencies().Add(paid);
        return reward;
    }
}
