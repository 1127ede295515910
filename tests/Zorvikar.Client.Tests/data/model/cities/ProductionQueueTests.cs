/*
 * Follows units through production queues, from being added, through the shared timer, to delivery
 * into the city or into the hospital's collection. The constructor takes the training1 and
 * hospital queues of a home city; other tests build loose queues to check rules that need no city.
 * Time moves only through world.Tick, while help and boosts pull the finish time closer. Events
 * are recorded by the world after Listen, and those raised without a tick have to be dispatched
 * before they are read.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Cities;

public sealed class ProductionQueueTests : IDisposable
{
    /// <summary>
    /// The server time at which each test starts. Later times are written as offsets from it, and
    /// the loaded records further down assume it is 1700000000.
    /// </summary>
    private const long Now = CityWorld.ServerTime;

    /// <summary>
    /// The second document halves healing time, which is why ten footmen take 100 s to train but 50
    /// s to heal.
    /// </summary>
    private readonly CityWorld world = new CityWorld(CityDocuments.Definitions, """{"costs": {"hospital_time_multiplier": 0.5}}""").Listen();
    private readonly City city;
    private readonly ProductionQueue training;
    private readonly ProductionQueue hospital;

    public ProductionQueueTests()
    {
        city = world.City(CityDocuments.Home);
        training = city.GetProductionQueue("training1")!;
        hospital = city.GetProductionQueue("hospital")!;
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void StacksQueueOneAfterAnotherOnOneTimer()
    {
        training.Add(Footmen(10));
        // Kept from before the second Add, so the identity check below shows that the running
        // timer is extended and not replaced.
        var timer = training.GetTimer();
        training.Add(Unit.Create("archer", CityPlayer.Uid, 2)!);

        // 10 footmen of 10 s and 2 archers of 20 s.
        Assert.Equal((Now, Now + 140, 140L), (training.StartTime, training.FinishTime, training.GetTotalProductionTime()));
        Assert.Same(timer, training.GetTimer());
        Assert.Equal(Now + 140, timer!.GetCompletionTime());
        Assert.Equal(TimerType.TrainingTroops, timer.GetTimerType());
        // Delivers the pending events; until then Raised would not yet hold them.
        world.Dispatch();
        Assert.Equal(
            [ProductionEventType.Started, ProductionEventType.UnitQueued, ProductionEventType.UnitQueued],
            world.Raised.OfType<ProductionQueueEventArgs>().Select(e => e.eventType));
    }

    [Fact]
    public void TheSpeedModifierShortensTrainingAndAMissingOrZeroModifierCountsAsNormalSpeed()
    {
        world.Player.StatValues["infantry_produce_speed_modifier"] = 2;
        // A speed of 2 divides the 100 s by two.
        Assert.Equal(50, training.CalculateProductionTime(Footmen(10)));

        // Zero counts as normal speed, so the division by the modifier cannot fail or produce an
        // endless run.
        world.Player.StatValues["infantry_produce_speed_modifier"] = 0;
        Assert.Equal(100, training.CalculateProductionTime(Footmen(10)));

        world.Player.StatValues.Clear();
        Assert.Equal(100, training.CalculateProductionTime(Footmen(10)));
        Assert.Equal(50, hospital.CalculateProductionTime(Footmen(10)));
    }

    [Fact]
    public void AtTheEndOfTheRunEveryStackReachesTheCityWithItsPowerAndRecords()
    {
        training.Add(Footmen(10));
        training.Add(Unit.Create("archer", CityPlayer.Uid, 5)!);

        // The footmen need 100 s and the archers another 100 s. One second before the end even the
        // finished footmen are still missing, because the stacks are delivered together when the
        // run ends.
        world.Tick(199);
        Assert.Equal(40, city.GetUnitCountByUnit("footman"));
        world.Tick(1);

        Assert.True(training.IsEmpty());
        Assert.Equal((50L, 5L), (city.GetUnitCountByUnit("footman"), city.GetUnitCountByUnit("archer")));
        // The power arrives as one gain of 40 for the run, while the challenge points below are
        // given per stack, 20 for each.
        Assert.Equal((40L, true, PowerChangeSource.UnitProduction), Assert.Single(world.Player.PowerGains));
        Assert.Equal(15, world.Player.Counters["units_produced"]);
        Assert.Equal(10, world.Player.Counters["infantry_t1_produced"]);
        Assert.Equal([(ChallengePoint.GainPowerUnits, 20L), (ChallengePoint.GainPowerUnits, 20L)], world.Player.ChallengePoints);
        Assert.Contains((TrialSource.TrainUnits, 10, "infantry"), world.Player.Trials);
        // Skip(3) passes over the Started event and the two UnitQueued events raised when the
        // stacks were added.
        Assert.Equal(
            [ProductionEventType.UnitCompleted, ProductionEventType.UnitCompleted, ProductionEventType.UnitsProduced, ProductionEventType.Ended],
            world.Raised.OfType<ProductionQueueEventArgs>().Skip(3).Select(e => e.eventType));
    }

    [Fact]
    public void TheHospitalHoldsHealedTroopsUntilTheyAreCollected()
    {
        hospital.Add(Footmen(10));
        Assert.Equal(TimerType.Healing, hospital.GetTimer()!.GetTimerType());

        // Ten footmen at 10 s each, halved for the hospital, are done after exactly 50 s.
        world.Tick(50);
        Assert.Equal(40, city.GetUnitCountByUnit("footman"));
        Assert.True(hospital.ContainsCollectionUnits());
        // Healed units are only held at this point, so completion must not be announced as it is
        // for training.
        Assert.DoesNotContain(world.Raised.OfType<ProductionQueueEventArgs>(), e => e.eventType == ProductionEventType.UnitCompleted);

        // Collecting moves the held units into the city, and only then are the power and the trial
        // progress credited.
        hospital.Collect();
        world.Dispatch();

        Assert.Equal(50, city.GetUnitCountByUnit("footman"));
        Assert.True(hospital.IsCollectionEmpty());
        Assert.Equal((20L, false, PowerChangeSource.Hospital), Assert.Single(world.Player.PowerGains));
        Assert.Equal((TrialSource.HealUnit, 10, (string?)null), Assert.Single(world.Player.Trials));
        Assert.Equal(ProductionEventType.Collected, world.Raised.OfType<ProductionQueueEventArgs>().Last().eventType);
    }

    [Fact]
    public void WithAShelterTheHealedShareGoesIntoIt()
    {
        var bunker = new Structure(world.Molds.GetMold<Zorvikar.Client.Data.Documents.Cities.StructureMold>("structure", "bunker")!);
        bunker.SetLevel(1);
        city.AddStructure(bunker);
        world.Player.StatValues[ProductionQueue.ShelterHealedShareStat] = 0.25;

        hospital.InstantProduce(Footmen(10), false);

        // A quarter of 10 is 2.5, which becomes 3 for the shelter; the other 7 join the 40 footmen
        // at home. The two shares must add up to the healed stack.
        Assert.Equal(3, bunker.GetTotalUnitCount());
        Assert.Equal(47, city.GetUnitCountByUnit("footman"));
    }

    [Fact]
    public void InstantProductionDeliversAtOnceWithItsEvents()
    {
        training.InstantProduce(Footmen(5), true);
        world.Dispatch();

        Assert.Equal(45, city.GetUnitCountByUnit("footman"));
        Assert.True(training.IsEmpty());
        // Instant production goes past the queue, so there is no timer and no Started or
        // UnitQueued event.
        Assert.Null(training.GetTimer());
        Assert.Equal(
            [ProductionEventType.UnitCompleted, ProductionEventType.UnitsProduced],
            world.Raised.OfType<ProductionQueueEventArgs>().Select(e => e.eventType));
    }

    [Fact]
    public void TheCapacityIsTheStructuresPlacesForTheQueuePlusThePlayersBonus()
    {
        // The stat key starts with the queue's subtype, so the bonus of 7 raises training1 from 50
        // to 57 and leaves training2 at 80.
        world.Player.StatValues["training1_productionqueue_capacity"] = 7;

        Assert.Equal(57, city.CalculateProductionCapacity(training));
        Assert.Equal(80, city.CalculateProductionCapacity(city.GetProductionQueue("training2")!));
    }

    /// <summary>
    /// IsFull compares for equality: with a limit of 3 it is true at 3 stacks and false again at 4.
    /// A limit of 0 does not report full at 5 stacks.
    /// </summary>
    [Theory]
    [InlineData(0, 5, false)]
    [InlineData(3, 2, false)]
    [InlineData(3, 3, true)]
    [InlineData(3, 4, false)]
    public void AQueueIsFullExactlyAtItsLimit(int limit, int stacks, bool full)
    {
        var queue = new ProductionQueue("production_queue", "training") { EntryLimit = limit };
        for (var i = 0; i < stacks; i++)
        {
            // Goes straight to the list, because a queue without a city is enough to count stacks.
            queue.GetUnitList().Add(Footmen(1));
        }

        Assert.Equal(full, queue.IsFull());
    }

    [Fact]
    public void TroopsTakenByTheServerLeaveTheLatestStacksFirst()
    {
        var queue = new ProductionQueue("production_queue", "training");
        queue.GetUnitList().AddRange([Footmen(100), Unit.Create("archer", CityPlayer.Uid, 10)!, Footmen(100)]);

        // The last stack gives its 100 and disappears, then the first gives the remaining 50. The
        // archers in between are passed over and keep their place.
        queue.RemoveUnits("footman", 150);

        Assert.Equal([("footman", 50L), ("archer", 10L)], queue.GetUnitList().Select(unit => (unit.Subtype!, unit.Quantity)));
    }

    /// <summary>
    /// A hundredth of 100 s is 1 s, so the minimum of 60 applies. For 10,050 s it is 100.5, which
    /// is rounded up to 101.
    /// </summary>
    [Theory]
    [InlineData(100, 60)]
    [InlineData(10_000, 100)]
    [InlineData(10_050, 101)]
    public void OneHelpTakesAHundredthOfTheTimeLeftAndAtLeastAMinute(long left, long help)
    {
        var queue = new ProductionQueue("production_queue", "training") { FinishTime = Now + left };

        Assert.Equal(help, queue.GetHelpTime());
    }

    [Fact]
    public void HelpAndBoostsBringTheRunForward()
    {
        training.Add(Footmen(100));
        training.ApplyHelp();

        // Help moves start and finish back by the same 60 s, so the total of 1000 s is unchanged
        // and only the time left shrinks.
        Assert.Equal((Now - 60, Now + 940), (training.StartTime, training.FinishTime));
        Assert.Equal(940, training.GetTimer()!.GetTimeRemaining());

        // Boosting by exactly the time left ends the run at once, without a tick: 40 + 100
        // footmen.
        training.Boost(940);
        Assert.Equal(140, city.GetUnitCountByUnit("footman"));
    }

    [Fact]
    public void BoostingAnIdleQueueOnlyWarns()
    {
        training.Boost(30);

        Assert.Contains("The production queue is currently idle and so cannot be boosted.", world.Log.Warnings);
    }

    [Fact]
    public void TheRunsCompletionGoesFromZeroBeforeItsStartToOneAfterItsEnd()
    {
        training.Add(Footmen(10));

        Assert.Equal(0f, training.GetCompletedProductionScalar());
        world.Tick(25);
        Assert.Equal(0.25f, training.GetCompletedProductionScalar());
        world.Tick(200);
        // A fresh queue stands in for a finished run. The clock is by now past its finish time, so
        // the result is 1 and not more.
        Assert.Equal(1f, new ProductionQueue("production_queue", "x") { FinishTime = Now }.GetCompletedProductionScalar());
    }

    [Fact]
    public void ALoadedRunResumesOnATimerOrIsDroppedWhenOverOrBroken()
    {
        // These three records differ only in their times: the first spans the current time, the
        // second ended 500 s ago and the third has no valid start.
        var running = Loaded("""{"subtype": "training1", "start_ts": 1699999900, "finish_ts": 1700000100, "units": [{"subtype": "footman", "quantity": 20}]}""");
        var over = Loaded("""{"subtype": "training1", "start_ts": 1699999000, "finish_ts": 1699999500, "units": [{"subtype": "footman", "quantity": 20}]}""");
        var broken = Loaded("""{"subtype": "training1", "start_ts": 0, "finish_ts": 1700000100, "units": [{"subtype": "footman", "quantity": 20}]}""");

        running.Resume();
        over.Resume();
        broken.Resume();

        // The resumed timer keeps the full 200 s as its duration although only 100 s are left, so
        // progress continues from the middle.
        Assert.Equal((Now + 100, 200L), (running.GetTimer()!.GetCompletionTime(), running.GetTimer()!.GetDuration()));
        // Units of a run that is already over are dropped on Resume, and no timer is started for
        // them.
        Assert.True(over.IsEmpty() && over.GetTimer() == null);
        Assert.True(broken.IsEmpty());
        Assert.Contains("Units in production queue, but queue is empty.", world.Log.Errors);
    }

    [Fact]
    public void ACollectionQueueWaitsForCollectionBeforeItDeliversAgain()
    {
        hospital.Add(Footmen(2));
        world.Tick(10);
        // The second run starts while the first 2 footmen are still uncollected.
        hospital.Add(Footmen(4));
        world.Tick(20);

        // The second result is held as a stack of its own behind the first; nothing is merged or
        // overwritten.
        Assert.Equal([2L, 4L], hospital.CollectionUnits.Select(unit => unit.Quantity));
    }

    private static Unit Footmen(long quantity) => Unit.Create("footman", CityPlayer.Uid, quantity)!;

    /// <summary>
    /// Builds a queue by way of its mold, as a parsed record, so the times and units come from the
    /// JSON. It belongs to no city and has no timer until Resume is called.
    /// </summary>
    private ProductionQueue Loaded(string record)
    {
        var mold = new Zorvikar.Client.Data.Documents.Cities.ProductionQueueMold();
        Zorvikar.Client.Data.Documents.JsonParserUtils.ParseObject(world.Molds, mold, System.Text.Json.Nodes.JsonNode.Parse(record));
        return new ProductionQueue(mold);
    }
}
