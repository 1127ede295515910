/*
 * Buys three speed-ups from a supply shop at a cost of 5 apiece and checks the payment, the refund
 * on refusal and the case of one unit too few. Login builds the shop and the holdings from the
 * kind of currency under test, so the same purchase runs once against the inventory and once
 * against the currency set. Held reads the balance back from whichever of the two was used. Tests
 * must call Login themselves before creating a task, as the constructor only wraps the command
 * queue.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Rules.Controllers;

namespace Zorvikar.Client.Tests.Data.Tasks;

/// <summary>A supply-shop purchase paid with an item or a currency, and taken back when the server refuses it.</summary>
public sealed class SupplyShopBuyTaskTests : IDisposable
{
    private const string Documents = """
        {"currency": {"_subtypes": {"gold": {"name": "Gold"}, "gems": {"name": "Gems", "premium": true}}},
         "counter": {"_subtypes": {"items_category_speedup_bought": {}}},
         "item_category": {"_subtypes": {"category_speedup": {}}},
         "item": {"_subtypes": {"speedup_1h": {"name": "Speed-up", "category": {"subtype": "category_speedup"}}, "token": {"name": "Token"}}}}
        """;

    private readonly PlayerWorld world = new(Documents);
    private readonly QueuedCommands commands;

    public SupplyShopBuyTaskTests()
    {
        commands = new QueuedCommands(world.Game);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Both rows hold exactly 15, the price of three at 5, so the purchase succeeds with nothing to
    /// spare.
    /// </summary>
    public static TheoryData<string, string, long> Prices => new()
    {
        // the shop's currency kind and subtype, and what is held of it
        { "item", "token", 15 },
        { "currency", "gold", 15 },
    };

    [Theory]
    [MemberData(nameof(Prices))]
    public void ThreeBoughtAtFiveTakeFifteenAndARefusalGivesThemBack(string kind, string currency, long held)
    {
        Player player = Login(kind, currency, held);
        var task = new BuyItemTask("speedup_1h", "speedup_1h", "bundle", 3, ActionLocation.Default, ActionType.Default);

        Assert.True(task.Execute());
        // Paying 3 x 5 = 15 empties the balance at once, before the server has answered, and the
        // three speed-ups are already in the inventory.
        Assert.Equal((0L, 3), (Held(player, kind, currency), player.Inventory.Quantity("speedup_1h")));
        NetCommand command = Assert.Single(commands.Take());
        // Checked before the refusal is played, because the refund below is the handling of a sync
        // error on a recoverable command.
        Assert.True(command.RecoverableSyncError);
        command.OnFailure(new NetCommandRequest(1, -1, command) { Error = Error.Sync });
        world.Dispatch();

        // The snapshot holds no speed-ups, so a full rollback ends at 0 with the whole payment
        // returned.
        Assert.Equal((held, 0), (Held(player, kind, currency), player.Inventory.Quantity("speedup_1h")));
    }

    [Fact]
    public void FourteenOfTheItemCurrencyDoNotBuyThreeAtFive()
    {
        // One token short of 15; the refusal shows that the total is compared, not the cost of a
        // single entry.
        Login("item", "token", 14);

        Assert.False(new BuyItemTask("speedup_1h", "speedup_1h", "bundle", 3, ActionLocation.Default, ActionType.Default).Validate());
    }

    /// <summary>
    /// Item currencies live in the inventory and the others in the currency set, so the kind
    /// decides where to look.
    /// </summary>
    private static long Held(Player player, string kind, string currency) =>
        kind == "item" ? player.Inventory.Quantity(currency) : player.CurrencySet.Quantity(currency);

    private Player Login(string kind, string currency, long held)
    {
        // Only the holding that matches the kind is filled and the other list is empty, so the
        // payment can come from nowhere else. The shop text is a plain raw string with upper-case
        // marks, which avoids escaping the JSON braces. Replacement is ordinal and so
        // case-sensitive: the lower-case key "currencies" and an inserted "currency" are left
        // alone.
        Player logged = world.Login(PlayerWorld.SnapshotWith(
            ("items", kind == "item" ? JsonNode.Parse("[{\"subtype\": \"token\", \"quantity\": " + held + "}]") : new JsonArray()),
            ("currencies", kind == "currency" ? JsonNode.Parse("[{\"subtype\": \"gold\", \"quantity\": " + held + "}]") : new JsonArray()),
            ("_supply_shop", JsonNode.Parse("""
                {"subtype": "shop", "supply_items": [{"subtype": "entry", "target_subtype": "speedup_1h", "cost": 5}],
                 "currencies": [{"subtype": "KIND", "target_subtype": "CURRENCY"}]}
                """.Replace("KIND", kind, StringComparison.Ordinal).Replace("CURRENCY", currency, StringComparison.Ordinal)))));
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
        return logged;
    }
}
