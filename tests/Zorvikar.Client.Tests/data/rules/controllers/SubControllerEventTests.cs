/*
 * Tests three parts that react to time or events: the supply shop's reload, the daily trials at
 * the change of day, and the announcement of completed objectives. Time is driven by setting the
 * server clock and ticking the world, and commands are taken from the unconnected handler through
 * QueuedCommands, which also plays the server's answer. Shop and objective events are collected as
 * text in one list. Events reach it through Dispatch, so tests dispatch before they read it.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules.Controllers;

/// <summary>The supply-shop reload, the trials' midnight and the objective listener.</summary>
public sealed class SubControllerEventTests : IDisposable
{
    /// <summary>
    /// The base is a multiple of 86,400 seconds, so adding 12 × 3600 gives noon UTC.
    /// </summary>
    private const long Noon = 1_767_225_600 + (12 * 3600);

    /// <summary>
    /// The kills objective needs a counter of 5, 10 and 20 for levels 1 to 3, and two_farms needs
    /// two farms of level 3. Level 0 has no requirements in either.
    /// </summary>
    private const string Documents = """
        {"counter": {"_subtypes": {"enemies_defeated": {"name": "Defeated"}}},
         "trial": {"_subtypes": {"gather_trial": {"source": 2, "max_progress": 10}, "train_trial": {"source": 3, "max_progress": 10}}},
         "objective": {"_subtypes": {
           "kills": {"category": {"subtype": "category7"}, "levels": [{"subtype": "k0"},
             {"subtype": "k1", "requirements": [{"subtype": "counter", "target_subtype": "enemies_defeated", "quantity": 5}]},
             {"subtype": "k2", "requirements": [{"subtype": "counter", "target_subtype": "enemies_defeated", "quantity": 10}]},
             {"subtype": "k3", "requirements": [{"subtype": "counter", "target_subtype": "enemies_defeated", "quantity": 20}]}]},
           "two_farms": {"category": {"subtype": "category1"}, "levels": [{"subtype": "f0"},
             {"subtype": "f1", "requirements": [{"subtype": "structure", "target_subtype": "farm", "quantity": 2, "level": 3}]}]}}}}
        """;

    /// <summary>
    /// The instance manager is requested because the objective tests reach the objective cache
    /// through it.
    /// </summary>
    private readonly PlayerWorld world = new(Documents, withInstanceManager: true);
    private readonly QueuedCommands commands;
    /// <summary>
    /// Text entries such as "objective kills 1" let a test compare kind, subtype, level and order
    /// at once.
    /// </summary>
    private readonly List<string> raised = [];

    public SubControllerEventTests()
    {
        commands = new QueuedCommands(world.Game);
        world.Events.SupplyShopEvent += (_, args) => raised.Add("shop " + args.EventType);
        world.Events.ObjectiveEvent += (_, args) => raised.Add("objective " + args.Objective?.Subtype + " " + args.Objective?.Level);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void AShopResetAtNoonIsReloadedBetween120100And120129()
    {
        var player = world.Login();
        player.SupplyShop = new SupplyShop("supply_shop", "shop") { NextResetTime = Noon };

        // The delay is random, so one draw would prove little. All 200 must fall 60 to 89 seconds
        // after the reset, which spreads the reloads over half a minute.
        for (int draw = 0; draw < 200; draw++)
        {
            Assert.InRange(SupplyShopController.GenerateNextResetTime(player), Noon + 60, Noon + 89);
        }
    }

    [Fact]
    public void TheReloadStartsOnceItsTimeHasComeAndANewShopSetsTheNextTime()
    {
        var player = world.Login();
        // The clock is set before Attach, so the ticks below count from the reset time itself.
        world.Timers.SetServerTime(Noon);
        player.SupplyShop = new SupplyShop("supply_shop", "shop") { NextResetTime = Noon };
        var shop = new SupplyShopController();

        shop.Attach(player);
        // 59 seconds is just short of the earliest possible delay of 60. Another 31 makes 90, past
        // the latest of 89, so the outcome doesn't depend on the draw. One more tick must not send
        // a second request while the first is unanswered.
        world.Tick(59);
        Assert.Empty(commands.Take());
        world.Tick(31);
        var sent = commands.Take();
        world.Tick(1);

        Assert.Contains("_supply_shop", sent.Single().Params);
        Assert.True(shop.IsRefreshing);
        Assert.Empty(commands.Take());
        // The answer moves the reset one day on, and the new reload time is that plus the same 60
        // to 89 seconds: Noon + 86,460 to Noon + 86,489.
        commands.Answer(sent[0], "{\"_supply_shop\": {\"subtype\": \"shop\", \"_next_reset\": " + (Noon + 86400) + "}}");
        world.Dispatch();
        world.Dispatch();

        Assert.False(shop.IsRefreshing);
        Assert.InRange(shop.NextResetTime, Noon + 86460, Noon + 86489);
        Assert.Equal(["shop RefreshStarted", "shop RefreshComplete"], raised);
        shop.Detach();
    }

    [Fact]
    public void ARefusedReloadBacksOffInsteadOfRetryingEveryTick()
    {
        var player = world.Login();
        world.Timers.SetServerTime(Noon);
        // A reset an hour ago puts even the latest delay in the past, so Attach sends the reload
        // at once without a tick.
        player.SupplyShop = new SupplyShop("supply_shop", "shop") { NextResetTime = Noon - 3600 };
        var shop = new SupplyShopController();

        shop.Attach(player);
        var sent = commands.Take();
        commands.Refuse(sent.Single());
        world.Dispatch();
        world.Dispatch();
        world.Tick(1);
        world.Tick(1);

        Assert.Empty(commands.Take());
        Assert.False(shop.IsRefreshing);
        // After the refusal the delay counts from the current time, Noon, and not from the old
        // reset. Otherwise the time would still be in the past and the next tick would send again.
        Assert.InRange(shop.NextResetTime, Noon + 60, Noon + 89);
        shop.Detach();
    }

    [Fact]
    public void AShopWithoutAResetTimeIsLoggedOnce()
    {
        var player = world.Login();
        // NextResetTime is left unset. Attach and two ticks give three chances to complain, yet
        // one warning is expected.
        player.SupplyShop = new SupplyShop("supply_shop", "shop");
        var shop = new SupplyShopController();

        shop.Attach(player);
        world.Tick(1);
        world.Tick(1);

        Assert.Equal(["Supply Shop next reset time not set."], world.Log.Warnings.Where(line => line.StartsWith("Supply Shop", StringComparison.Ordinal)));
        shop.Detach();
    }

    [Fact]
    public void AtMidnightEveryDailyTrialStartsItsDayAgain()
    {
        var player = world.Login(PlayerWorld.SnapshotWith(("daily_trials", JsonNode.Parse("""
            [{"subtype": "gather_trial", "progress": 10, "max_progress": 10, "claimed": true},
             {"subtype": "train_trial", "progress": 4, "max_progress": 10}]
            """))));
        var trials = new TrialController();

        trials.Attach();
        // This tick has to carry the world's clock over the change of day while the controller is
        // attached. Afterwards gather_trial has gone from 10 and claimed to 0 and unclaimed, while
        // train_trial keeps its progress of 4.
        world.Tick(4 * 3600);
        trials.Detach();

        var daily = player.GetDailyTrials();
        Assert.Equal((0, false), (daily.Get("gather_trial")!.Progress, daily.Get("gather_trial")!.Claimed));
        Assert.Equal(4, daily.Get("train_trial")!.Progress);
    }

    /// <summary>
    /// The first farm is raised to level 3 in both cases. With the other at level 2 just one farm
    /// qualifies, so nothing is announced; with it at 3 the required two are reached.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void CompletingTheSecondFarmAtLevel3AnnouncesTheObjectiveAndTheFirstDoesNot(int otherFarmLevel, bool announced)
    {
        var snapshot = JsonNode.Parse(PlayerWorld.Snapshot)!.AsObject();
        var home = snapshot["cities"]![0]!;
        home["subtype"] = "home";
        home["structures"] = JsonNode.Parse($$"""
            [{"subtype": "farm", "uid": 1, "level": 2, "x": 1, "y": 1, "width": 2, "height": 2},
             {"subtype": "farm", "uid": 2, "level": {{otherFarmLevel}}, "x": 5, "y": 1, "width": 2, "height": 2}]
            """);
        var player = world.Login(snapshot.ToJsonString());
        var cache = world.Game.GetInstanceManager()!.ObjectiveCache!;
        // The objective is queued at level 1 and the list marked as loaded before the event is
        // raised. The dispatch that follows lets the cache initialise, so it is ready to judge the
        // farm.
        cache.PriorityObjectives.Add("two_farms", 1);
        cache.PriorityObjectives.SetLoaded();
        world.Dispatch();
        var farm = player.GetHome()!.GetStructures()[0];

        // The level is set before the event because the event carries the farm itself, and the
        // requirement is checked against its current level.
        farm.SetLevel(3);
        world.Events.InvokeStructureEvent(new StructureEventArgs(farm, StructureEventType.StructureConstructionCompleted));
        world.Dispatch();
        world.Dispatch();

        Assert.Equal(announced ? ["objective two_farms 1"] : [], raised);
    }

    [Fact]
    public void ACounterRisingFrom4To12AnnouncesBothLevelsItCrossedAndFrom12To13Nothing()
    {
        var player = world.Login();
        var cache = world.Game.GetInstanceManager()!.ObjectiveCache!;
        cache.PriorityObjectives.SetLoaded();
        world.Dispatch();
        Assert.True(cache.IsInitialised);
        var counter = player.GetCounter("enemies_defeated")!;

        // The event's last argument is the previous quantity. Going from 4 to 12 passes 5 and 10
        // but not 20, so levels 1 and 2 are announced in that order.
        counter.Quantity = 12;
        world.Events.InvokeCounterEvent(new CounterEventArgs(CounterEventType.Updated, counter, 4));
        world.Dispatch();
        world.Dispatch();
        Assert.Equal(["objective kills 1", "objective kills 2"], raised);

        raised.Clear();
        counter.Quantity = 13;
        // From 12 to 13 no threshold is passed. Levels reached earlier must not be announced
        // again, although the counter still meets them.
        world.Events.InvokeCounterEvent(new CounterEventArgs(CounterEventType.Updated, counter, 12));
        world.Dispatch();
        world.Dispatch();
        Assert.Empty(raised);
    }
}
