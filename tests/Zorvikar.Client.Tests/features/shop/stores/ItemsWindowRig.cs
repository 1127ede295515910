using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Stores;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Shop.Stores;

/// <summary>
/// A logged-in player on a game canvas with the window factory of every feature's content, and a shop of speed-ups
/// (1 h for 100 gems or 400 credits, 5 min for 10 gems, 15 min for 30 gems, a healing one for 10 gems), a teleport for
/// 900 credits and a shield for 500 gems. The player holds 5-minute and 1-hour speed-ups, a shield and shards.
/// </summary>
internal sealed class ItemsWindowRig : IDisposable
{
    public const string Documents = """
        {"currency": {"_subtypes": {"currency1": {"name": "~currency1", "premium": true}, "currency8": {"name": "~currency8"}}},
         "item_category": {"_subtypes": {"category_speedup": {}, "category_hospital_speedup": {}, "category_shielditems": {}, "category_teleports": {}, "category_shards": {}}},
         "item": {"_subtypes": {
           "speedup_1h": {"name": "~speedup_1h", "category": {"subtype": "category_speedup"}, "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 100}]}, {"costs": [{"subtype": "currency", "target_subtype": "currency8", "quantity": 400}]}]},
           "speedup_5m": {"name": "~speedup_5m", "category": {"subtype": "category_speedup"}, "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 10}]}]},
           "speedup_15m": {"name": "~speedup_15m", "category": {"subtype": "category_speedup"}, "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 30}]}]},
           "heal_5m": {"name": "~heal_5m", "category": {"subtype": "category_hospital_speedup"}, "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 10}]}]},
           "city_teleport": {"name": "~city_teleport", "category": {"subtype": "category_teleports"}, "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency8", "quantity": 900}]}]},
           "shield_8h": {"name": "~shield_8h", "category": {"subtype": "category_shielditems"}, "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 500}]}]},
           "shard_sevra": {"name": "~shard_sevra", "category": {"subtype": "category_shards"}}}}}
        """;

    private readonly UIColorPalette? previousPalette;

    public ItemsWindowRig(long gems = 60, long credits = 500, string? items = null)
    {
        World = new PlayerWorld(Documents, withInstanceManager: true);
        Player = World.Login(PlayerWorld.SnapshotWith(
            ("items", JsonNode.Parse(items ?? """[{"subtype": "speedup_5m", "quantity": 2, "level": 0}, {"subtype": "speedup_1h", "quantity": 1, "level": 0}, {"subtype": "shield_8h", "quantity": 1, "level": 0}, {"subtype": "shard_sevra", "quantity": 4, "level": 0}]""")),
            ("currencies", JsonNode.Parse("[{\"subtype\": \"currency1\", \"quantity\": " + gems + "}, {\"subtype\": \"currency8\", \"quantity\": " + credits + "}]"))));
        previousPalette = ColorUtils.GetPalette();
        ColorUtils.SetPalette(new UIColorPalette());
        Scene = TestCanvasScene.Show(Engine, World.Game, 1920, 1080);
        Factory = new SceneObject("Window Factory").AddComponent<WindowFactory>();
        WindowContentRegistry.RegisterAll(Factory);
        ActivityManager.GetActivityManager().ActivityPresenter = new EngineAdvancedActivityPresenter(new ZorvikPanelPresenterProvider());
        World.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
    }

    public TestEngine Engine { get; } = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    public PlayerWorld World { get; }

    public Player Player { get; }

    public GameScene Scene { get; }

    public WindowFactory Factory { get; }

    /// <summary>Opens the items window on a store as its openers do, and lets it settle.</summary>
    public ItemsPanel Open(Action<BaseItemsPanel> show)
    {
        var market = Factory.GetMarketWindow()!.Value;
        var panel = (ItemsPanel)market.contentPanel;
        show(panel);
        ActivityManager.Show(market.window, PanelType.Window, false);
        Settle();
        return panel;
    }

    public void Settle()
    {
        for (int i = 0; i < 4; i++)
        {
            World.Dispatch();
            Engine.StepFrames(10);
        }
    }

    public void Click(Component target)
    {
        Engine.Click(target);
        Settle();
    }

    public void Dispose()
    {
        ColorUtils.SetPalette(previousPalette);
        World.Dispose();
        Engine.Dispose();
    }
}
