/*
 * Checks where a tap on a cost row leads, for a currency and an item, each with nothing held and
 * with more than the price held. The constructor joins two worlds: the model world supplies
 * documents and player, and the window rig supplies the scene, the engine and the window factory.
 * The factory is given bare panels, so the routing is exercised without the full window contents.
 * Each case funds the player, shows a row, clicks its button and asserts that the expected one of
 * three outcomes appeared and the other two did not.
 */
using System.Numerics;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Client.Tests.Core.Fixtures;

namespace Zorvikar.Client.Tests.Ui.Widgets.Costs;

/// <summary>A cost row tapped in a game scene opens the factory's store or locator window, or the details tooltip.</summary>
public sealed class CostTapTests : IDisposable
{
    private const string Food = "currency3";
    private const string Gear = "gear";

    private const string Documents = """
        {"currency": {"_subtypes": {"currency3": {"name": "Food"}}},
         "item": {"_subtypes": {"gear": {"name": "Gear"}}}}
        """;

    /// <summary>
    /// Each content is a stretched root with the panel component alone, enough for the test to read
    /// which currency or item the panel was opened for.
    /// </summary>
    private static readonly Blueprint StoreContent = StandIn<CurrencyPanel>("CurrencyPanel");
    private static readonly Blueprint LocatorContent = StandIn<LocateItemPanel>("LocateItemPanel");

    private readonly ModelWorld world = new(Documents);
    private readonly FakePlayer player;
    private readonly GameWindowRig rig;

    public CostTapTests()
    {
        player = world.StartSession();
        // The rig's game runs the scene; it is given the documents and the player of the model's game.
        rig = new GameWindowRig();
        // Fetched after the rig is made, so that the current manager is the rig's.
        var game = (GameManager)GameClient.GetManager()!;
        game.SetMoldManager(world.Molds);
        game.SetInstanceManager(world.Instances);
        SessionStart.Start(game, new PlayerSession(player));
        // Set before a test asks the factory for its windows, so that they are built around these
        // panels and the casts in the test hold.
        rig.Factory.SetContentBlueprint("CurrencyPanel", StoreContent);
        rig.Factory.SetContentBlueprint("LocateItemPanel", LocatorContent);
    }

    public void Dispose()
    {
        rig.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// The row asks for 100. Holding 0 leads to the window for getting more, and 500 covers the
    /// price and leads to the tooltip.
    /// </summary>
    public static TheoryData<string, string, long, string> Taps => new()
    {
        { Cost.CurrencyKind, Food, 0, "store" },
        { Cost.CurrencyKind, Food, 500, "tooltip" },
        { Cost.ItemKind, Gear, 0, "locator" },
        { Cost.ItemKind, Gear, 500, "tooltip" },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void ATapOpensTheWayToGetMore(string kind, string target, long holding, string expected)
    {
        if (kind == Cost.CurrencyKind)
        {
            player.CurrencySet.Add(Food, holding);
        }
        else if (holding > 0)
        {
            // An item holding of zero adds nothing, so the inventory has no gear entry at all,
            // whereas a currency is added even as zero.
            player.Inventory.AddItem(Gear, (int)holding, true);
        }

        world.Dispatch();
        CostComponent row = ShowRow(new Cost(kind, target, 100));

        rig.Engine.Click(row.costButton!);
        // The outcome is read after a further frame.
        rig.Engine.Step();

        // Both windows are fetched in each case, so their existence says nothing; being active in
        // the hierarchy shows which one opened. The tooltip is judged by whether an instance
        // exists.
        var store = rig.Factory.GetCurrencyWindow()!.Value;
        ZorvikWindow locator = rig.Factory.GetItemLocateWindow()!;
        Assert.Equal(expected == "store", store.window.SceneObject.ActiveInHierarchy);
        Assert.Equal(expected == "locator", locator.SceneObject.ActiveInHierarchy);
        Assert.Equal(expected == "tooltip", TooltipController.Instance.GetTooltipInstance() is not null);
        if (expected == "store")
        {
            Assert.Equal(CurrencyType.Food, ((CurrencyPanel)store.contentPanel).shownCurrency);
        }

        if (expected == "locator")
        {
            Assert.Equal(Gear, ((LocateItemPanel)locator.GetContentPanel()!).itemSubtype);
        }

        if (expected == "tooltip")
        {
            Assert.Equal(kind == Cost.CurrencyKind ? "Food" : "Gear", TooltipController.Instance.GetTooltipInstance()!.headerText!.Text);
        }
    }

    /// <summary>
    /// The row hangs under the scene's canvas, where the engine's click can reach it, and a frame
    /// runs before it is returned so that the tap meets a row already in place.
    /// </summary>
    private CostComponent ShowRow(Cost cost)
    {
        CostComponent row = CostComponent.Blueprint.Instantiate(rig.Scene.GetCanvas()!.SceneObject);
        row.SceneObject.EnsureRectTransform().AnchoredPosition = new Vector2(0, -200);
        row.SceneObject.SetActive(true);
        row.Init(null, cost, false, 1);
        rig.Engine.Step();
        return row;
    }

    /// <summary>
    /// The least a session needs here: it hands out the model world's player and reports itself as
    /// open for the whole test.
    /// </summary>
    private sealed class PlayerSession(IPlayer player) : IPlayerSession
    {
        public bool IsDisposed => false;

        public IPlayer? GetPlayer() => player;
    }

    private static Blueprint StandIn<T>(string name)
        where T : Component, new() =>
        Blueprint.Create(name, root =>
        {
            root.EnsureRectTransform().Stretch();
            root.AddComponent<T>();
        });
}
