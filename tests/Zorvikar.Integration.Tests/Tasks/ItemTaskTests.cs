/*
 * Uses items through client tasks and checks what the client and the local server hold afterwards,
 * and at which moment the client changes. Run takes a task to its answer, while Execute hands back
 * an outcome that Await finishes; between the two, tests look at the client before the reply is
 * taken in. Refusals are scripted for a request path before the task is sent, and some tests alter
 * the server's stored player directly to set up a case. The nested Staggered class gives the
 * client's staggered use a fixed step and the task to send for each step.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Tasks;

/// <summary>Item use tasks of the client against the local server's rules.</summary>
public sealed class ItemTaskTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(1, "/player/item?item_subtype=currency3_10k")]
    [InlineData(3, "/player/item?item_subtype=currency3_10k&quantity=3")]
    public void APlayerItemSendsItsQuantityOnlyAboveOneAndBothSidesAddThePack(int quantity, string line)
    {
        Item pack = rig.Player.Inventory.Get("currency3_10k")!;

        Assert.True(rig.Run(new UsePlayerItemTaskZorvik(pack, ActionType.Default, ActionLocation.Default, quantity, false)));

        // The end of the line is compared, so a quantity sent for a single item would fail the
        // first case.
        Assert.EndsWith(line, rig.LastCall("/player/item"));
        // The player starts with 10,000 and each pack adds 10,000: one pack gives 20,000 and three
        // give 40,000.
        long expected = 10000 + (10000 * quantity);
        Assert.Equal(expected, rig.Player.CurrencySet.Quantity("currency3"));
        Assert.Equal(expected, rig.ServerPlayer.CurrencyQuantity("currency3"));
    }

    [Fact]
    public void AChestsRandomContentsComeAsTheReplysRewardsAndBothSidesHoldThem()
    {
        long held = rig.Player.CurrencySet.Quantity("currency4");
        var task = new UsePlayerItemTaskZorvik(rig.Player.Inventory.Get("chest_small")!, ActionType.Default, ActionLocation.Default, 2, false);

        Assert.True(rig.Run(task));

        // The rewards are read from the task after its reply, one for each of the two chests.
        // Together they come to 1000 of currency4 on both sides.
        Assert.Equal(2, task.Rewards.Count);
        Assert.Equal(held + 1000, rig.Player.CurrencySet.Quantity("currency4"));
        Assert.Equal(held + 1000, rig.ServerPlayer.CurrencyQuantity("currency4"));
        Assert.Equal(0, rig.Player.Inventory.Quantity("chest_small"));
    }

    [Fact]
    public void AChestOpeningTheServerRefusesGivesTheChestsBack()
    {
        // The scripted refusal has to be in place before the task is sent. It answers instead of
        // the server's item rules, so the server's two chests stay untouched and the client must
        // come back to the same two.
        rig.Server.Script("/player/item", ScriptedReply.Error(10005, "not now"));
        var task = new UsePlayerItemTaskZorvik(rig.Player.Inventory.Get("chest_small")!, ActionType.OpenChest, ActionLocation.ItemStore, 2, false);

        Assert.False(rig.Run(task));

        Assert.Equal((2, 2L), (rig.Player.Inventory.Quantity("chest_small"), rig.ServerPlayer.Copy()["items"]!.AsArray().OfType<JsonObject>()
            .Where(i => (string?)i["subtype"] == "chest_small").Sum(i => (long)i["quantity"]!)));
    }

    [Fact]
    public void FourQuarterHourSpeedUpsTakeAnHourOffTheServersTimer()
    {
        Structure headquarters = rig.Home.GetStructureByUid(6001)!;
        Assert.True(rig.Run(new UpgradeStructureTask(headquarters, false, ActionLocation.Default, false, -1)));
        // The server's upgrade is made longer than an hour, so the speed-ups leave it running there.
        long finish = rig.Server.UnixNow + 7200;
        // Set after the upgrade has started, since starting it is what gives the structure its
        // timer on the server.
        rig.Server.World.Update(rig.ServerPlayer, state => state["cities"]![0]!["structures"]![0]!["upgrade_ts"] = finish);

        Assert.True(rig.Run(new UseBoostItemTask(rig.Player.Inventory.Get("speedup_15m")!, headquarters, ActionLocation.Default, 4)));

        // Four times 15 minutes is 3600 seconds, so an end 7200 seconds away moves to 3600 seconds
        // away. The exact comparison works because the end was written by the test and not taken
        // from a running clock.
        Assert.Equal(finish - 3600, (long)rig.ServerStructure(6001)["upgrade_ts"]!);
        Assert.Equal(4, rig.Player.Inventory.Quantity("speedup_15m"));
        Assert.Contains("quantity=4", rig.LastCall("/structure/item"));
    }

    [Fact]
    public void AShieldComesOnlyWithTheReplyAndTakesTheWholeQuantity()
    {
        City home = rig.Home;
        var task = new UseShieldItemTaskZorvik(rig.Player.Inventory.Get("shield_8h")!, 2, ActionLocation.Default);
        Func<bool?> outcome = rig.Execute(task);

        // Looked at before the reply is taken in: neither the items nor the shield may have
        // changed yet. Had the client acted early, a refusal would leave it with a shield the
        // server does not know.
        Assert.Equal(2, rig.Player.Inventory.Quantity("shield_8h"));
        Assert.False(home.HasShield());
        Assert.True(rig.Await(outcome));

        Assert.True(home.HasShield());
        Assert.Equal(0, rig.Player.Inventory.Quantity("shield_8h"));
        // Two shields of 8 hours add up to 57,600 seconds. The server's clock is read again here,
        // after the shield began, so one second is allowed for a tick in between.
        Assert.True((long)rig.ServerPlayer.Copy()["cities"]![0]!["shield_until_ts"]! >= rig.Server.UnixNow + (2 * 8 * 3600) - 1);
    }

    [Theory]
    [InlineData(false, CityBuffEventType.ServerConfirm)]
    [InlineData(true, CityBuffEventType.ServerFail)]
    public void TheHomesShieldIsAnnouncedAsTheServerConfirmedOrRefusedIt(bool refused, CityBuffEventType announced)
    {
        if (refused)
        {
            rig.Server.Script("/city/item", ScriptedReply.Error(10005, "not now"));
        }

        // Subscribed before the task runs, and searched with Contains below, as the same use may
        // raise other buff events.
        var shields = new List<(CityBuffType, CityBuffEventType)>();
        ((CorePlayerEvents)rig.Client.Manager.GetPlayerSession()!.GetPlayerEvents()!).CityBuffEvent += (_, e) => shields.Add((e.buffType, e.eventType));

        Assert.Equal(!refused, rig.Run(new UseShieldItemTaskZorvik(rig.Player.Inventory.Get("shield_8h")!, 1, ActionLocation.Default)));
        rig.Client.StepFrames(2);

        Assert.Contains((CityBuffType.Shield, announced), shields);
        // The city must match the announcement: shielded when the server confirmed, bare when it
        // refused.
        Assert.Equal(refused, !rig.Home.HasShield());
    }

    [Fact]
    public void HeroEnergyIsGivenAtOnceAndANewNameOnlyWithTheReply()
    {
        Hero hero = rig.Player.GetHero()!;
        int energy = hero.Energy;

        // Two items of 50 give 100 energy, which both sides must show at the end.
        Assert.True(rig.Run(new UseHeroEnergyItemTask(rig.Player.Inventory.Get("hero_energy_50")!, hero, ActionLocation.Default, 2)));
        var rename = new UseHeroRenameItemTask("hero_rename", hero, "Marshal", ActionLocation.Default);
        Func<bool?> renamed = rig.Execute(rename);
        // The rename has been sent but its reply not yet taken in, so the old name must still
        // stand.
        Assert.Equal("Commander", hero.Name);
        Assert.True(rig.Await(renamed));

        JsonNode serverHero = rig.ServerStructure(6005)["heroes"]![0]!;
        Assert.Equal(energy + 100, hero.Energy);
        Assert.Equal(energy + 100, (long)serverHero["energy"]!);
        Assert.Equal(("Marshal", "Marshal"), (hero.Name, (string?)serverHero["name"]));
        Assert.Equal(0, rig.Player.Inventory.Quantity("hero_rename"));
    }

    [Fact]
    public void FourQuarterHourSpeedUpsCountSixtyPointsForARunningBoostChallenge()
    {
        // The server hands the player a running challenge that counts speed-up minutes.
        long now = rig.Server.UnixNow;
        // The challenge began a minute ago and ends in a day, so it is running when the speed-ups
        // are used. The contributions are emptied so that the points count from nothing.
        rig.Server.World.Update(rig.ServerPlayer, state =>
        {
            state["_challenges"] = JsonNode.Parse($$"""
                {"past": [], "future": [],
                 "active": [{"subtype": "speedup_week", "uid": 9001, "point_source": 24, "start_ts": {{now - 60}}, "end_ts": {{now + 86400}}}]}
                """);
            state["challenge_contrib"] = new JsonArray();
        });
        // The challenge was written straight into the server's state, so the client learns of it
        // only through this reload, which has to come before the speed-ups.
        Assert.True(rig.Run(new PlayerReloadChallengesTask()));
        Structure headquarters = rig.Home.GetStructureByUid(6001)!;
        Assert.True(rig.Run(new UpgradeStructureTask(headquarters, false, ActionLocation.Default, false, -1)));

        Assert.True(rig.Run(new UseBoostItemTask(rig.Player.Inventory.Get("speedup_15m")!, headquarters, ActionLocation.Default, 4)));

        // One point for each minute taken off: 4 times 15 is 60.
        Assert.Equal(60, rig.Player.GetChallengeContribution(9001)!.Points);
    }

    [Fact]
    public void HeroEnergyGoesThroughThePlayerControllerWhichAnnouncesItOnce()
    {
        var events = (CorePlayerEvents)rig.Client.Manager.GetPlayerSession()!.GetPlayerEvents()!;
        int announced = 0;
        // Counts the announcements, so raising the event twice for one use would fail the test.
        // Without a quantity the task uses one item, which gives 50 energy.
        events.HeroEnergyChangedEvent += (_, _) => announced++;
        Hero hero = rig.Player.GetHero()!;
        int energy = hero.Energy;

        Assert.True(rig.Run(new UseHeroEnergyItemTask("hero_energy_50", hero, ActionLocation.Default)));
        rig.Client.StepFrames(2);

        Assert.Equal((energy + 50, 1), (hero.Energy, announced));
    }

    [Fact]
    public void ARecallRefusedWithSyncPutsTheMarchBackAndGivesTheItemBack()
    {
        // The server's march rules come with the marches; here it refuses as a server out of step would.
        rig.Server.Script("/march/item", ScriptedReply.Error(10051, "no such march"));
        var march = new March("march", "march") { Stage = MarchStage.Marching };
        // The march and the recall item are put on the client only. The scripted answer means the
        // server never has to find either of them.
        rig.Player.AddMarch(march);
        rig.Player.Inventory.AddItem("march_recall", 1, true);

        Func<bool?> outcome = rig.Execute(new UseMarchItemTask("march_recall", march.Id, ActionLocation.Default));
        // The recall shows on the client at once, before the reply, and this early change is what
        // the refusal has to undo.
        Assert.Equal(MarchStage.Returning, march.Stage);
        Assert.False(rig.Await(outcome));

        // Both the stage and the recalled flag must go back; a flag left set would mark a marching
        // army as recalled.
        Assert.Equal((MarchStage.Marching, false), (march.Stage, march.Recalled));
        Assert.Equal(1, rig.Player.Inventory.Quantity("march_recall"));
        Assert.Contains("Refunding march item: march_recall", rig.Client.Log.Warnings);
        // The task undoes its own change, so the refusal is not reported as the two sides being
        // out of step.
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void AStaggeredUseOfTenByFourSendsFourFourAndTwo()
    {
        Item pack = rig.Player.Inventory.Get("currency3_10k")!;
        var staggered = new Staggered(pack, 10);
        bool complete = false;
        var steps = new List<int>();
        staggered.ItemsUsedEvent += (_, used) => steps.Add(used);
        staggered.CompleteEvent += _ => complete = true;

        // Execute only starts the use; the later steps go out as the client is stepped on, so the
        // test waits for the completion event.
        Assert.True(staggered.Execute());
        rig.Client.StepUntil(() => complete, "the staggered use");

        // Each step asks for 4. After two steps 2 of the 10 remain, the third request of 4 is cut
        // down to 2, and that cut is what the warning below reports.
        Assert.Equal([4, 4, 2], steps);
        Assert.Equal(["4", "4", "2"], rig.Server.Calls.Where(c => c.Path == "/player/item").Select(c => c.Form.Get("quantity")));
        // All ten packs must arrive: 10,000 at the start and 10 times 10,000.
        Assert.Equal(110000, rig.ServerPlayer.CurrencyQuantity("currency3"));
        Assert.Equal(110000, rig.Player.CurrencySet.Quantity("currency3"));
        Assert.Contains(rig.Client.Log.Warnings, w => w.StartsWith("Returned quantityToUse exceeds remainingQuantity", StringComparison.Ordinal));
    }

    [Fact]
    public void AStaggeredUseWhoseStepComesToNothingAbortsBeforeSendingAnything()
    {
        var staggered = new Staggered(rig.Player.Inventory.Get("currency3_10k")!, 10, step: 0);
        (int Initial, int Remaining)? aborted = null;
        // Attached before Execute, because the abort is raised inside that call. Nothing has been
        // used by then, so the remaining count equals the initial 10.
        staggered.AbortEvent += (_, initial, remaining) => aborted = (initial, remaining);

        Assert.False(staggered.Execute());

        Assert.Equal((10, 10), aborted);
        Assert.DoesNotContain(rig.Server.Calls, call => call.Path == "/player/item");
        Assert.Contains(rig.Client.Log.Warnings, w => w.StartsWith("Failed to calculate usable quantity", StringComparison.Ordinal));
    }

    /// <summary>
    /// The smallest staggered use the tests need: a constant step, whatever the base passes to the
    /// step function, so that the base class alone must handle a step that is too large or zero.
    /// </summary>
    private sealed class Staggered : StaggeredUsePlayerItem
    {
        private readonly Item pack;

        public Staggered(Item item, int quantity, int step = 4)
            : base(item, (_, _) => step, ActionType.Default, ActionLocation.Default, quantity)
        {
            pack = item;
        }

        /// <summary>
        /// Builds the task for one step. The quantity is the one the base has settled on, already
        /// cut to what remains, so it is passed on unchanged.
        /// </summary>
        protected override UsePlayerItemTask GetUsePlayerItemTask(int quantityToUse, bool isStaggering) =>
            new UsePlayerItemTaskZorvik(pack, Action, Location, quantityToUse, isStaggering);

        protected override string GettErrorDescription(Error error) => error.ToString();
    }
}
