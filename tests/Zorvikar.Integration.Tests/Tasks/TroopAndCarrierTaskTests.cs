/*
 * Runs client tasks through a GameRig that joins a client to a local server, then compares the
 * client's models with the server's player document. Each test passes a task to rig.Run, asserts
 * whether it succeeded and checks the outcome. Situations the starting data lacks are written into
 * the server's document with World.Update, and into the client's models by hand where both must
 * agree. Timed work becomes due as a test advances the server's clock, after which Settle lets the
 * resulting push arrive. Indexes such as structures[4] depend on the order of the rig's starting
 * data.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.WorldMap;

namespace Zorvikar.Integration.Tests.Tasks;

/// <summary>Carrier, hero, research and troop tasks of the client against the local server's rules and clock.</summary>
public sealed class TroopAndCarrierTaskTests : IDisposable
{
    // The server's clock moves only when a test moves it.
    private readonly DrivenClock clock = new();
    private readonly GameRig rig;

    /// <summary>
    /// The rig is built here because a field initializer cannot read the instance field clock.
    /// xUnit constructs the class anew for each test, so no test sees another's clock or rig.
    /// </summary>
    public TroopAndCarrierTaskTests() => rig = GameRig.Start(serverClock: clock);

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Calls Copy again on each access, so read it after the task under test instead of keeping a
    /// node from before.
    /// </summary>
    private JsonObject ServerCity => rig.ServerPlayer.Copy()["cities"]![0]!.AsObject();

    [Fact]
    public void ACarrierIsBoughtAndUpgradedOnBothSides()
    {
        Assert.True(rig.Run(new CarrierBuyTask("pellan_emberwing", 1)));

        // The new carrier is looked up under id 5 because ids 1 to 4 are already taken, as the
        // roster check below confirms.
        Carrier bought = rig.Player.GetCarrier(5)!;
        Assert.Equal("pellan_emberwing", bought.Subtype);
        JsonArray roster = rig.ServerPlayer.Copy()["march_carriers"]!.AsArray();
        Assert.Equal([1L, 2L, 3L, 4L, 5L], roster.Select(c => (long)c!["id"]!));
        // Each side is held to the figure 450, not only to the other side, so a price that both
        // get wrong alike still fails.
        Assert.Equal(450, rig.Player.CurrencySet.Quantity("currency1"));
        Assert.Equal(450, rig.ServerPlayer.CurrencyQuantity("currency1"));

        Assert.True(rig.Run(new CarrierUpgradeTask(bought, bought, false)));

        // Reads the Carrier object fetched before the upgrade, so the task has to change that
        // instance. On the server the same carrier is the fifth entry, index 4.
        Assert.Equal(2, bought.Level);
        Assert.Equal(2, (int)rig.ServerPlayer.Copy()["march_carriers"]![4]!["level"]!);
        Assert.Equal(rig.ServerPlayer.CurrencyQuantity("currency3"), rig.Player.CurrencySet.Quantity("currency3"));
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void AHeroInTheHospitalIsRevivedOnBothSidesForTheSamePrice()
    {
        // One timestamp, 1800 seconds ahead, goes into both copies, so client and server start
        // from the same return time.
        long back = TimerManager.GetServerTimeSeconds() + 1800;
        Structure hall = rig.Home.GetStructureByUid(6005)!;
        Hero hero = hall.GetHeroes().Single();
        hall.RemoveHero(hero);
        hero.ReturnTime = back;
        rig.Home.GetStructureByUid(6006)!.AddHero(hero);
        // Repeats on the server the move just made on the client: index 4 matches the hall, index
        // 5 the hospital.
        rig.Server.World.Update(rig.ServerPlayer, state =>
        {
            var structures = state["cities"]![0]!["structures"]!.AsArray();
            var served = structures[4]!["heroes"]!.AsArray()[0]!;
            // A JsonNode can have only one parent, so the hero must leave the hall's array before
            // it goes into a new one; otherwise the JsonArray constructor throws.
            structures[4]!["heroes"]!.AsArray().Remove(served);
            served["return_ts"] = back;
            structures[5]!["heroes"] = new JsonArray(served);
        });

        Assert.True(rig.Run(new HeroReviveTask(hero, "currency1")));

        Assert.Same(hero, hall.GetHeroes().Single());
        Assert.Equal(0, hero.ReturnTime);
        Assert.Single(ServerCity["structures"]![4]!["heroes"]!.AsArray());
        Assert.Equal(rig.ServerPlayer.CurrencyQuantity("currency1"), rig.Player.CurrencySet.Quantity("currency1"));
        // The equality above would also hold if neither side had charged anything; this bound
        // shows that a price was taken.
        Assert.True(rig.Player.CurrencySet.Quantity("currency1") < 500);
    }

    [Fact]
    public void AHeroSkillIsLevelledUpOnBothSides()
    {
        Hero hero = rig.Home.GetStructureByUid(6005)!.GetHeroes().Single();

        // The hero's document lists its skills unlearnt, so the task names the one the hero holds.
        HeroSkill? held = hero.GetSkills().Find(s => s.Subtype == "drill_sergeant");

        Assert.True(rig.Run(new HeroSkillLevelUpTask(hero, held, "drill_sergeant", 1)));

        Assert.Equal(1, hero.GetSkills().Single(s => s.Subtype == "drill_sergeant").Level);
        Assert.Equal(1, (int)ServerCity["structures"]![4]!["heroes"]![0]!["skills"]![0]!["level"]!);
        // The skill now stands at level 1, so a further task with the same final argument of 1
        // must already fail the client's Validate. It is not run, so the server is not asked.
        Assert.False(new HeroSkillLevelUpTask(hero, hero.GetSkills().Single(s => s.Subtype == "drill_sergeant"), 1).Validate());
    }

    [Fact]
    public void TheHeroesOthersHoldCaptiveAreReloadedFromTheServersCopy()
    {
        // Only the server's document gets the captive, so the client can learn of it solely
        // through the task. The hero belongs to 1001, the rig's player, and is listed under player
        // 1002.
        rig.Server.World.Update(rig.ServerPlayer, state => state["_heroes"] = JsonNode.Parse("""
            [{"subtype": "captured_heroes", "x": 40, "y": 60, "player": 1002, "_player_name": "Warden",
              "heroes": [{"subtype": "general", "uid": 7001, "owner": 1001, "name": "Commander", "xp": 150}]}]
            """));

        Assert.True(rig.Run(new HeroFindCapturedTask()));

        // %5B%5D is the encoded form of [], so the query reads fields[]=_heroes: the reload asks
        // for that one field.
        Assert.EndsWith("/player/load?fields%5B%5D=_heroes", rig.LastCall("/player/load"));
        Hero held = rig.Player.GetHeroCapturedByEnemy()!;
        Assert.Equal(("Commander", 7001L), (held.Name, held.UniqueIdObject.UniqueId));
    }

    [Fact]
    public void AResearchWithABoughtResearcherRunsOnBothSides()
    {
        var task = new UpgradeResearchBoostTask("masonry", ActionLocation.Default, false, 0, false);

        Assert.True(rig.Run(task));

        Assert.True(task.Research!.IsUpgrading());
        JsonNode served = rig.ServerPlayer.Copy()["research"]!.AsArray().Single(r => (string?)r!["subtype"] == "masonry")!;
        // Compared with the server's own clock, which stands still during this test, so a
        // timestamp later than now means the research is still running.
        Assert.True((long)served["upgrade_ts"]! > rig.Server.UnixNow);
        Assert.NotNull(rig.Player.BuffManager.GetBuff("researchers"));
        Assert.Equal(rig.ServerPlayer.CurrencyQuantity("currency4"), rig.Player.CurrencySet.Quantity("currency4"));
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void TrainedTroopsArePushedAtTheEndOfTheirRunAndCollectedOnBothSides()
    {
        Structure barracks = rig.Home.GetStructureByUid(6004)!;

        Assert.True(rig.Run(new ProduceUnitTask(barracks, "infantry_t1", 10, false, ActionLocation.Default, false)));
        Assert.Equal(rig.ServerPlayer.CurrencyQuantity("currency3"), rig.Player.CurrencySet.Quantity("currency3"));

        // The server's clock reaches the run's end, and the client's own queue reaches its end with it.
        clock.Advance(TimeSpan.FromSeconds((long)ServerCity["production_queues"]![0]!["finish_ts"]! - rig.Server.UnixNow));
        // Advancing by finish_ts minus the current time lands exactly on the run's end, but the
        // push still has to be made and delivered before the client's queue is examined.
        Settle();
        ProductionQueue queue = rig.Home.GetProductionQueue(barracks)!;
        queue.ProduceAll();
        Assert.Equal(10, queue.CollectionUnits.Sum(unit => unit.Quantity));

        Assert.True(rig.Run(new CollectUnitTask(rig.Home, barracks)));

        // 210 is the 10 trained troops on top of the 200 already in the city, and both sides must
        // reach it.
        Assert.Equal(210, rig.Home.GetUnitCountByUnit("infantry_t1"));
        Assert.Equal(210, (long)ServerCity["units"]![0]!["quantity"]!);
        Assert.Empty(queue.CollectionUnits);
        // The pushed event stays pending on the server until the client acknowledges it, which
        // takes further frames. Waiting here lets the desync check below cover that exchange too.
        rig.Client.StepUntil(() => rig.Server.PendingEventKeys(1001).Count == 0, "the push's acknowledgement");
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void ATrainingTheServerCannotAffordAfterAHookTookItsCostsResynchronises()
    {
        // Empties the currency on the server alone. The client still believes it can pay, so it
        // sends the training and the refusal comes from the server.
        rig.Server.World.Update(rig.ServerPlayer, state => state["currencies"]![1]!["quantity"] = 0);

        Assert.False(rig.Run(new ProduceUnitTask(rig.Home.GetStructureByUid(6004)!, "infantry_t1", 10, false, ActionLocation.Default, false)));

        Assert.Equal(10051, rig.Server.Answers.Last(a => a.Call.Path == "/structure/produce_multi").ErrorCode);
        // The resynchronisation may come after the task has returned, so frames are stepped until
        // it is recorded.
        rig.Client.StepUntil(() => rig.Client.Desyncs.Count > 0, "the resynchronisation");
        Assert.Equal([Error.Sync], rig.Client.Desyncs);
        // A missing units list counts as empty: either way the refused training has left nothing
        // in the server's queue.
        Assert.Empty(rig.ServerPlayer.Copy()["cities"]![0]!["production_queues"]![0]!["units"]?.AsArray() ?? []);
    }

    // Waits until the server's clock has made and pushed what is due.
    private void Settle()
    {
        // The returned task is not blocked on, because the client must keep stepping frames while
        // the server pushes; StepUntil drives it until the task completes.
        var push = rig.Server.SettleAsync();
        rig.Client.StepUntil(() => push.IsCompleted, "the production push");
    }
}
