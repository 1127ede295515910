/*
 * Runs reward and claim tasks on the client and checks that client and server end with the same
 * balances. The tests note quantities first, run a task through the rig, then read the client's
 * player and a copy of the server's player state. Some grants are applied before the reply, so a
 * refusal must either take them back or lead to a resynchronisation, and the tests tell these two
 * apart by the recorded desyncs. Purchases, reward codes and spins start from the server's side or
 * depend on its answer, so those tests also step frames until the result arrives.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer.World;

namespace Zorvikar.Integration.Tests.Tasks;

/// <summary>The reward and claim tasks of the client against the local server's reward rules.</summary>
public sealed class RewardTaskTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    private PlayerState Server => rig.ServerPlayer;

    // Each reward taken on the client at once (or with the reply) is the one the server grants.
    [Theory]
    [InlineData("daily", "currency3", 0, "speedup_15m", 2)]
    [InlineData("bonus", "currency3", 2000, null, 0)]
    [InlineData("objective", "currency3", 250, null, 0)]
    [InlineData("news", "currency4", 400, null, 0)]
    [InlineData("timezone", "currency4", 750, null, 0)]
    [InlineData("territory", "currency1", 25, "speedup_1h", 1)]
    public void BothSidesGrantTheSameReward(string family, string currency, long gained, string? item, int items)
    {
        // Taken before the task runs, since a grant may be applied at once. The client's balance
        // serves as the starting point for both sides, so the two must agree beforehand: with
        // "bonus" each has to end exactly 2000 higher.
        long currencyBefore = rig.Player.CurrencySet.Quantity(currency);
        int itemsBefore = item == null ? 0 : rig.Player.Inventory.Quantity(item);
        long power = rig.Player.Power;
        long serverPower = (long)Server.Copy()["power"]!;

        Assert.True(rig.Run(Task(family)));

        Assert.Equal(currencyBefore + gained, rig.Player.CurrencySet.Quantity(currency));
        Assert.Equal(currencyBefore + gained, Server.CurrencyQuantity(currency));
        if (item != null)
        {
            Assert.Equal(itemsBefore + items, rig.Player.Inventory.Quantity(item));
            Assert.Equal(itemsBefore + items, ServerItem(item));
        }

        // Collecting the objective also adds 15 power on each side and leaves the client's
        // objective at level 1. The power is measured from each side's own starting value.
        if (family == "objective")
        {
            Assert.Equal(power + 15, rig.Player.Power);
            Assert.Equal(serverPower + 15, (long)Server.Copy()["power"]!);
            Assert.Equal(1, rig.Player.GetObjective("research_agriculture")!.Level);
        }

        // No amount is stated for the VIP points; the check is only that both sides arrive at the
        // same total.
        if (family == "daily")
        {
            Assert.Equal(rig.Player.VipPoints, (long)Server.Copy()["vip_points"]!);
        }
    }

    [Fact]
    public void ThePeriodicRewardTwiceInItsPeriodIsRefusedAndTheClientKeepsOnlyTheFirst()
    {
        long food = rig.Player.CurrencySet.Quantity("currency3");

        Assert.True(rig.Run(new CollectPeriodicRewardTask(false)));

        Assert.Equal(food + 300, rig.Player.CurrencySet.Quantity("currency3"));
        Assert.Equal(food + 300, Server.CurrencyQuantity("currency3"));
        // The client's next period must equal the server's, because Validate uses it to turn down
        // a second collection before anything is sent.
        Assert.Equal((long)Server.Copy()["next_period_ts"]!, rig.Player.NextPeriodTime);
        Assert.False(new CollectPeriodicRewardTask(false).Validate());

        // A client whose copy has fallen behind sends it anyway: the server refuses, and the client, out of
        // step, reloads rather than keep anything.
        long next = rig.Player.NextPeriodTime;
        // Zero puts the next period in the past, so the client's own check lets the task through
        // and the server has to decide. The real time is kept in next to show afterwards that the
        // refused call did not move it.
        rig.Player.NextPeriodTime = 0;
        Assert.False(rig.Run(new CollectPeriodicRewardTask(false)));

        Assert.Contains(Error.Sync, rig.Client.Desyncs);
        Assert.Equal(food + 300, rig.Player.CurrencySet.Quantity("currency3"));
        Assert.Equal(food + 300, Server.CurrencyQuantity("currency3"));
        Assert.Equal(next, (long)Server.Copy()["next_period_ts"]!);
    }

    [Fact]
    public void ASecondTerritorySeasonClaimIsRefusedAndTheClientTakesItsGrantBack()
    {
        Assert.True(rig.Run(Task("territory")));
        // The baseline is taken after the first claim, as this is the state the refused second
        // claim has to return to.
        long gems = rig.Player.CurrencySet.Quantity("currency1");
        int speedUps = rig.Player.Inventory.Quantity("speedup_1h");
        long claimed = rig.Player.LastTerritoryRewardTS;

        var second = Task("territory");
        // Execute applies the grant and returns before the answer is in. The gems can therefore be
        // seen 25 higher here, and only Await brings the refusal that takes them back.
        Func<bool?> outcome = rig.Execute(second);
        Assert.Equal(gems + 25, rig.Player.CurrencySet.Quantity("currency1"));
        Assert.False(rig.Await(outcome));

        Assert.Equal(gems, rig.Player.CurrencySet.Quantity("currency1"));
        Assert.Equal(speedUps, rig.Player.Inventory.Quantity("speedup_1h"));
        Assert.Equal(claimed, rig.Player.LastTerritoryRewardTS);
        Assert.Equal(gems, Server.CurrencyQuantity("currency1"));
        // This refusal is undone by the task itself, so unlike the periodic reward it causes no
        // desync.
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public async Task APushedPurchaseIsClaimedFromItsNotificationOnBothSides()
    {
        long gems = rig.Player.CurrencySet.Quantity("currency1");
        var reward = new JsonObject { ["currencies"] = new JsonArray(new JsonObject { ["subtype"] = "currency1", ["quantity"] = 300 }) };

        long id = await rig.Server.PushPurchaseAsync(1001, "gem_pack", reward);
        // No task is run here: the client sends the claim by itself once the purchase is pushed.
        // Both balances must show the 300 gems before the calls are examined.
        rig.Client.StepUntil(() => Server.CurrencyQuantity("currency1") == gems + 300 && rig.Player.CurrencySet.Quantity("currency1") == gems + 300, "the purchase's claim");

        Notification stored = rig.Player.GetNotifications().Single(n => n.Id == id);
        // Claiming empties the notification's reward but keeps the notification, so the same
        // reward is not left waiting on it.
        Assert.Null(stored.Reward);
        Assert.Single(rig.Server.Calls, call => call.Path == "/player/collect_notification");
        Assert.EndsWith("notification_id=" + id, rig.LastCall("/player/collect_notification"));
    }

    [Fact]
    public void AnAcceptedRewardCodeNamesItsDocumentAndTheServerGrantsItsReward()
    {
        long before = Server.CurrencyQuantity("currency5");
        var task = new ClaimRewardCodeTask("welcome");
        RewardCode? accepted = null;
        // The accepted code reaches the caller through this event, so the handler must be attached
        // before the task runs.
        task.ResultsReceived += (_, e) => accepted = e.RewardCode;

        Assert.True(rig.Run(task));
        rig.Client.StepUntil(() => accepted != null, "the accepted code");

        Assert.Equal("welcome_code", accepted!.Subtype);
        Assert.Equal(before + 1200, Server.CurrencyQuantity("currency5"));
        // The same code works once; a second try fails without putting the client out of step.
        Assert.False(rig.Run(new ClaimRewardCodeTask("welcome")));
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void TheFreeSpinIsDrawnByTheServerAndMarkedOnBothSides()
    {
        var task = new SpinTask(false);
        CasinoSpinEventArgs? result = null;
        task.SpinResultEvent += (_, e) => result = e;

        var sent = rig.Clocks();
        Assert.True(rig.Run(task));
        rig.Client.StepUntil(() => result != null, "the spin's result");
        var answered = rig.Clocks();

        // The server draws the prize, so the test allows either subtype and a quantity of 1 or 2.
        // Only the cost is fixed, at 0 for the free spin.
        Assert.Contains(result!.reward!.Subtype, new[] { "spin_food", "spin_speedup" });
        Assert.InRange(result.quantity, 1, 2);
        Assert.Equal(0, result.cost);
        Assert.False(rig.Player.HasFreeSpin());
        // Each side marks the spin on its own clock between the call and its answer, however long a loaded machine
        // takes for it; both clocks read whole seconds, so a mark may lie a second outside.
        Assert.InRange(rig.Player.LastFreeSpinTime, sent.Client - 1, answered.Client + 1);
        Assert.InRange((long)Server.Copy()["last_free_spin_ts"]!, sent.Server - 1, answered.Server + 1);
    }

    /// <summary>
    /// Turns a row's family name into the task to run. The last arm serves "territory" but also
    /// catches any unknown name, so a misspelt family would run the territory claim instead of
    /// failing here.
    /// </summary>
    private BaseTask Task(string family) => family switch
    {
        "daily" => new CollectDailyRewardTask(),
        "bonus" => new CollectDailyBonusRewardTask(),
        "objective" => new ObjectiveCollectTaskZorvik("research_agriculture"),
        "news" => new ClaimNewsRewardTask(new News("news", "news") { NewsRewardUid = 9101, StartTime = rig.Player.CreatedTime }),
        "timezone" => new ClaimTimezoneRewardTask("evening"),
        _ => new ClaimTerritorySeasonRewardTask(1, Reward.Create("territory_season")),
    };

    /// <summary>
    /// Reads from a fresh copy of the server's state. Single throws unless exactly one entry has
    /// the subtype, so the item must already be in the server's list.
    /// </summary>
    private long ServerItem(string subtype) =>
        (long)Server.Copy()["items"]!.AsArray().OfType<JsonObject>().Single(i => (string?)i["subtype"] == subtype)["quantity"]!;
}
