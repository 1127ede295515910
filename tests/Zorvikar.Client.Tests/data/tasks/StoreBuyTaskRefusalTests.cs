/*
 * Buys two speed-ups at a chosen price option, then has the server refuse the purchase and checks
 * that everything is restored. The constructor logs in with known holdings, and Holdings reads
 * gems, credits, tokens and speed-ups as one tuple, so a single comparison covers price and goods
 * together. It is compared once after Execute, when the purchase has been applied locally, and
 * once after the refusal has been dispatched.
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

/// <summary>An item bought at one of its prices, a currency's or another item's, and taken back when the server refuses it.</summary>
public sealed class StoreBuyTaskRefusalTests : IDisposable
{
    /// <summary>
    /// Option 0 costs 100 gems. Option 1 costs 400 credits and 2 tokens together, so it mixes a
    /// currency with an item in one price.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"gems": {"name": "Gems", "premium": true}, "credits": {"name": "Credits"}}},
         "counter": {"_subtypes": {"items_category_speedup_bought": {}}},
         "item_category": {"_subtypes": {"category_speedup": {}}},
         "item": {"_subtypes": {
           "speedup_1h": {"name": "Speed-up", "category": {"subtype": "category_speedup"},
             "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "gems", "quantity": 100}]},
                            {"costs": [{"subtype": "currency", "target_subtype": "credits", "quantity": 400}, {"subtype": "item", "target_subtype": "token", "quantity": 2}]}]},
           "token": {"name": "Token"}}}}
        """;

    private readonly PlayerWorld world = new(Documents);
    private readonly QueuedCommands commands;
    private readonly Player player;

    public StoreBuyTaskRefusalTests()
    {
        commands = new QueuedCommands(world.Game);
        // The player can afford two at either option and already owns one speed-up, so a rollback
        // must return to 1 and not to 0.
        player = world.Login(PlayerWorld.SnapshotWith(
            ("items", JsonNode.Parse("""[{"subtype": "token", "quantity": 5}, {"subtype": "speedup_1h", "quantity": 1}]""")),
            ("currencies", JsonNode.Parse("""[{"subtype": "gems", "quantity": 500}, {"subtype": "credits", "quantity": 2000}]"""))));
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(0, 300L, 2000L, 5)]
    [InlineData(1, 500L, 1200L, 1)]
    public void ARefusedPurchaseGivesThePriceBackAndTakesTheItemsAway(int option, long gemsAfter, long creditsAfter, int tokensAfter)
    {
        var task = new BuyItemTask("speedup_1h", 2, option, ActionLocation.ItemStore, ActionType.Buy);

        Assert.True(task.Execute());
        // Prices are multiplied by the quantity of 2. Option 0 leaves 500 - 200 = 300 gems; option
        // 1 leaves 2000 - 800 = 1200 credits and 5 - 4 = 1 token. Speed-ups go from 1 to 3.
        Assert.Equal((gemsAfter, creditsAfter, tokensAfter, 3), Holdings());
        NetCommand command = Assert.Single(commands.Take());
        command.OnFailure(new NetCommandRequest(1, -1, command) { Error = Error.Sync });
        world.Dispatch();

        // The expected values are those of the login snapshot, the same for both options.
        Assert.Equal((500L, 2000L, 5, 1), Holdings());
        // The bought counter must also stand at zero after the refusal, or the failed purchase
        // would still count.
        Assert.Equal(0L, player.GetCounter("items_category_speedup_bought")!.Quantity);
    }

    private (long Gems, long Credits, int Tokens, int SpeedUps) Holdings() =>
        (player.CurrencySet.Quantity("gems"), player.CurrencySet.Quantity("credits"), player.Inventory.Quantity("token"), player.Inventory.Quantity("speedup_1h"));
}
