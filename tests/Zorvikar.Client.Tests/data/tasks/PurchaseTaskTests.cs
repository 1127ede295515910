/*
 * Runs purchases against a player whose balances are known and compares the balances before and
 * after the server's answer. The constructor sets up the premium currency, logs in the player and
 * enables the command handler, so an executed task leaves its command in the queue. Each test
 * takes that command, checks its parameters and calls its response or failure handler by hand,
 * then dispatches the world before looking at the outcome. Costs and grants are applied when the
 * task executes, so a refusal has to restore the earlier amounts.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Rules.Controllers;

namespace Zorvikar.Client.Tests.Data.Tasks;

/// <summary>The currency purchase and the purchasable reward on a logged-in player, with the server's answers played by hand.</summary>
public sealed class PurchaseTaskTests : IDisposable
{
    /// <summary>
    /// Stamina can be paid for in two ways. Option 0 costs 10 gems and 1 ticket a unit; option 1
    /// costs 1 gold but requires holding 1000000.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"gold": {"name": "Gold"}, "gems": {"name": "Gems", "premium": true},
           "stamina": {"name": "Stamina", "currency_costs": [
             {"costs": [{"subtype": "currency", "target_subtype": "gems", "quantity": 10}, {"subtype": "item", "target_subtype": "ticket", "quantity": 1}]},
             {"requirements": [{"subtype": "currency", "target_subtype": "gold", "quantity": 1000000}], "costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 1}]}]}}},
         "item": {"_subtypes": {"ticket": {"name": "Ticket"}, "speedup_1h": {"name": "Speed-up"}}}}
        """;

    private readonly PlayerWorld world = new(Documents);
    private readonly QueuedCommands commands;
    private readonly Player player;

    public PurchaseTaskTests()
    {
        world.Services.AddService<ICostService>(new Premium());
        // The balances are chosen to sit on the limits: 7 tickets allow at most 7 stamina, and the
        // bundle is one purchase short of its limit of 3.
        player = world.Login(PlayerWorld.SnapshotWith(
            ("currencies", JsonNode.Parse("""[{"subtype": "gems", "quantity": 80}, {"subtype": "gold", "quantity": 500}, {"subtype": "stamina", "quantity": 0}]""")),
            ("items", JsonNode.Parse("""[{"subtype": "ticket", "quantity": 7}]""")),
            ("purchasable_rewards", JsonNode.Parse("""
                [{"subtype": "bundle", "limit": 3, "purchased": 2, "costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 100}, {"subtype": "item", "target_subtype": "ticket", "quantity": 2}],
                  "reward": {"items": [{"subtype": "speedup_1h", "quantity": 1}], "currencies": [{"subtype": "gems", "quantity": 5}]}},
                 {"subtype": "endless", "limit": 0, "purchased": 40, "costs": []}]
                """))));
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
        commands = new QueuedCommands(world.Game);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void ACurrencyPurchaseOfFiveTakesFiftyPremiumAndFiveItemsAndARefusalGivesThemBack()
    {
        Assert.True(new BuyCurrencyTask("stamina", 5, 0, ActionLocation.Default, ActionType.Buy).Execute());

        // Five units take 5 x 10 = 50 of 80 gems and 5 of 7 tickets, before any answer has
        // arrived.
        Assert.Equal((30L, 2, 5L), (player.CurrencySet.Quantity("gems"), player.Inventory.Quantity("ticket"), player.CurrencySet.Quantity("stamina")));
        NetCommand sent = Assert.Single(commands.Take());
        Assert.Equal(("/player/buy_currency", "currency_subtype=stamina&quantity=5&currencycosts_id=0"), (sent.Command, sent.Params));

        // The failure handler is called directly in place of the network, and the dispatch after
        // it comes before the restored balances are read.
        sent.OnFailure(new NetCommandRequest(1, -1, sent) { Error = (Error)10005 });
        world.Dispatch();
        Assert.Equal((80L, 7, 0L), (player.CurrencySet.Quantity("gems"), player.Inventory.Quantity("ticket"), player.CurrencySet.Quantity("stamina")));
    }

    /// <summary>
    /// Eight units need 80 gems, which are held, but also 8 tickets of which there are 7, so every
    /// cost has to be covered. Option 1 fails on its requirement, 500 gold against 1000000, and
    /// option 2 does not exist.
    /// </summary>
    [Theory]
    [InlineData(8, 0, false)]
    [InlineData(7, 0, true)]
    [InlineData(1, 1, false)]
    [InlineData(1, 2, false)]
    public void ACurrencyPurchaseNeedsEveryCostTimesItsQuantityAndTheOptionsRequirements(int quantity, int costIndex, bool valid) =>
        Assert.Equal(valid, new BuyCurrencyTask("stamina", quantity, costIndex, ActionLocation.Default, ActionType.Buy).Validate());

    [Fact]
    public void APurchasableRewardTakesItsCostsAndGrantsAtOnceAndARefusalTakesEverythingBack()
    {
        PurchasableReward bundle = player.GetPurchasableRewards()[0];
        Assert.True(new PurchasableRewardTask(bundle, ActionLocation.Default).Execute());

        // One purchase takes 100 of 500 gold and 2 of 7 tickets, raises the purchase count from 2
        // to 3, and grants 5 gems and one speed-up.
        Assert.Equal((400L, 5, 3, 85L, 1), (player.CurrencySet.Quantity("gold"), player.Inventory.Quantity("ticket"), bundle.Purchased,
            player.CurrencySet.Quantity("gems"), player.Inventory.Quantity("speedup_1h")));
        // The count now equals the limit of 3, so a second purchase is turned down even before the
        // server has answered the first.
        Assert.False(new PurchasableRewardTask(bundle, ActionLocation.Default).Validate());
        NetCommand sent = Assert.Single(commands.Take());
        Assert.Equal(("purchasablereward_subtype=bundle", true), (sent.Params, sent.RecoverableSyncError));

        // The command is marked as recoverable from a sync error, and this is the error played
        // here: the costs, the grants and the purchase count all go back.
        sent.OnFailure(new NetCommandRequest(1, -1, sent) { Error = Error.Sync });
        world.Dispatch();
        Assert.Equal((500L, 7, 2, 80L, 0), (player.CurrencySet.Quantity("gold"), player.Inventory.Quantity("ticket"), bundle.Purchased,
            player.CurrencySet.Quantity("gems"), player.Inventory.Quantity("speedup_1h")));
        // A limit of 0 does not restrict, since 40 purchases are already counted; a subtype the
        // player does not have is invalid.
        Assert.True(new PurchasableRewardTask("endless", ActionLocation.Default).Validate());
        Assert.False(new PurchasableRewardTask("missing", ActionLocation.Default).Validate());
    }

    [Theory]
    [InlineData("""{"available": {"app_id": 5}}""", null)]
    [InlineData("""{"available": [{"app_id": 5, "purchase_subtype": "pack", "available": true}, {"app_id": 6, "purchase_subtype": "other", "available": false}]}""", "5:pack:True,6:other:False")]
    public void TheDownloadableContentListIsReadOnlyFromAnArray(string reply, string? listed)
    {
        var raised = new List<SteamFetchDlcEventArgs>();
        var task = new SteamFetchDlcTask();
        task.SteamFetchDlcResultEvent += (_, e) => raised.Add(e);
        Assert.True(task.Execute());

        NetCommand sent = Assert.Single(commands.Take());
        Assert.Equal(("/player/purchase_steam_dlc", ""), (sent.Command, sent.Params));
        sent.OnResponse(new NetCommandRequest(1, -1, sent) { JsonData = JsonNode.Parse("{\"data\": " + reply + "}") });
        // Both dispatches run before the events are counted, so a second event on the later one
        // would fail the test too.
        world.Dispatch();
        world.Dispatch();

        // A null listing stands for a reply whose "available" is no array: no event is raised and
        // the reason is logged.
        if (listed == null)
        {
            Assert.Empty(raised);
            Assert.Contains("Steam DLC: Request data invalid: Array not found", world.Log.Messages);
        }
        else
        {
            Assert.Equal(listed, string.Join(",", Assert.Single(raised).Content!.Values.Select(d => d.appID + ":" + d.purchaseSubtype + ":" + d.purchaseAvailable)));
        }
    }

    [Fact]
    public void APaymentTokenReplyGivesANumericOrderIdAsText()
    {
        var raised = new List<PremiumShopEventArgs>();
        var task = new XsollaPurchaseInitTask("pack");
        task.TokenResultEvent += (_, e) => raised.Add(e);
        Assert.True(task.Execute());
        NetCommand sent = Assert.Single(commands.Take());

        // The order id is written as a JSON number on purpose; the event has to carry it as the
        // text "7001".
        sent.OnResponse(new NetCommandRequest(1, -1, sent) { JsonData = JsonNode.Parse("""{"data": {"token": "t-1", "order_id": 7001}}""") });
        world.Dispatch();
        world.Dispatch();

        var args = Assert.IsType<XsollaTokenArgs>(Assert.Single(raised));
        Assert.Equal(("t-1", "7001"), (args.Token, args.OrderId));
    }

    private sealed class Premium : ICostService
    {
        /// <summary>
        /// Names the same subtype that the documents mark as premium, and the one in which
        /// stamina's first option is paid.
        /// </summary>
        public string GetPremiumCurrencySubtype() => "gems";
    }
}
