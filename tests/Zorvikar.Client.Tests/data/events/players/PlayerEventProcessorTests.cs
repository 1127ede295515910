/*
 * Drives the player event processors one at a time, each with a hand-built network event, and
 * checks the single part of the player it should change: wounded units, buffs, caches, challenge
 * points, captured heroes, sales, the supply shop, the home city or rallies. Most tests log a
 * player in first, since the processors work on the current player; the last test leaves the login
 * out to show that nothing happens without one. Where raised events matter, the world is
 * dispatched before the asserts, and the lists filled by the constructor's handlers are read.
 * Faulty pushes are recognised by the text they leave in the world's log.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Events.Players;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Events.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Alliances.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Events.Players;

/// <summary>The player event processors that change one part of the model each.</summary>
public sealed class PlayerEventProcessorTests : IDisposable
{
    private readonly ProcessorWorld world = new();
    private readonly List<HospitalEventArgs> hospitalEvents = [];
    private readonly List<PlayerRewardEventArgs> rewardEvents = [];
    private readonly List<PlayerPurchaseEventArgs> purchaseEvents = [];
    private readonly List<SupplyShopEventArgs> shopEvents = [];

    /// <summary>
    /// Subscribes before any login, so the lists also catch what a login might raise; the tests
    /// that expect one event or none depend on a login adding nothing to these four lists.
    /// </summary>
    public PlayerEventProcessorTests()
    {
        var events = world.World.Events;
        events.HospitalEvent += (_, e) => hospitalEvents.Add(e);
        events.PlayerRewardEvent += (_, e) => rewardEvents.Add(e);
        events.PlayerPurchaseEvent += (_, e) => purchaseEvents.Add(e);
        events.SupplyShopEvent += (_, e) => shopEvents.Add(e);
    }

    public void Dispose() => world.Dispose();

    private Player Login() => world.Login();

    /// <summary>
    /// Sets the quantity on a clone, so each call yields a mold of its own and two stacks can be
    /// pushed in one event.
    /// </summary>
    private UnitMold Spearmen(long quantity)
    {
        var mold = world.World.Molds.CloneMold<UnitMold>("spearman")!;
        mold.SetQuantity(quantity);
        return mold;
    }

    [Fact]
    public void SavedUnitsJoinTheHomesWoundedAsThePlayersAndTheHospitalHearsOfThem()
    {
        var player = Login();

        new PlayerAddSavedUnitsProcessor().HandleEvent(null, new NetworkPlayerAddSavedUnitsEvent { units = [Spearmen(4), Spearmen(2)] });
        world.Dispatch();

        var wounded = player.GetHome()!.GetHospitalStructure()!.Units;
        // Sums the quantities because the pushed 4 and 2 may end up as one stack or as two; the
        // total of 6 also shows that no spearmen lay wounded beforehand.
        Assert.Equal(6, wounded.Where(u => u.Subtype == "spearman").Sum(u => u.Quantity));
        // The molds were given only a quantity here, so the owner, name and icon must come from
        // the player on the way into the hospital.
        Assert.All(wounded, u => Assert.Equal((player.UniqueId, "Tavik", 3), (u.Owner, u.NetworkOwnerName, u.NetworkOwnerIcon)));
        // Two pushed stacks make one event for the city, not one per stack.
        var raised = Assert.Single(hospitalEvents);
        Assert.Equal((HospitalEventType.UnitsAdded, player.GetHome()), (raised.eventType, raised.city));
    }

    [Fact]
    public void AnEmptyListOfSavedUnitsRaisesNothing()
    {
        Login();

        // Covers both an empty list and an event whose units were never set; neither may throw or
        // raise anything.
        new PlayerAddSavedUnitsProcessor().HandleEvent(null, new NetworkPlayerAddSavedUnitsEvent { units = [] });
        new PlayerAddSavedUnitsProcessor().HandleEvent(null, new NetworkPlayerAddSavedUnitsEvent());
        world.Dispatch();

        Assert.Empty(hospitalEvents);
    }

    // The snapshot holds gather_speed +25 from source 2, 3600 s, ending at ServerTime + 3600.
    [Theory]
    [InlineData(false, 3600, AllianceWorld.Now + 7200, AllianceWorld.Now + 7200, null)]
    [InlineData(true, 3600, AllianceWorld.Now + 9000, AllianceWorld.Now + 9000, null)]
    [InlineData(true, 0, AllianceWorld.Now + 9000, AllianceWorld.Now + 9000, "Buff doesn't have duration")]
    [InlineData(true, 3600, AllianceWorld.Now, AllianceWorld.Now, "Buff was already expired: gather_speed")]
    public void APushedBuffLengthensTheHeldOneOrReplacesItAndIsAddedEvenWhenFaulty(bool replace, int duration, long expire, long expectedEnd, string? error)
    {
        var player = Login();
        // The pushed buff has the subtype, value and source of the one already held, which is what
        // lets it meet that buff instead of standing beside it.
        var buff = new BuffMold { subtype = "gather_speed", value = 25, source = 2, duration = duration, expire_ts = expire };

        new PlayerBuffEventProcessor().HandleEvent(null, new NetworkPlayerBuffEvent { buffMold = buff, replace = replace });

        // One entry must remain whichever way the push was applied. In the rows with an error, a
        // duration of 0 or an end equal to Now is reported, but the end time is still taken over:
        // the log entry does not stop the buff from being added.
        var held = Assert.Single(player.GetBuffManager().Buffs, b => b.Subtype == "gather_speed");
        Assert.Equal(expectedEnd, held.ExpireTime);
        // A row without an error text demands an empty error log, so an unexpected complaint fails
        // the test too.
        if (error == null)
        {
            Assert.Empty(world.World.Log.Errors);
        }
        else
        {
            Assert.Contains(error, world.World.Log.Errors);
        }
    }

    [Fact]
    public void APushWithoutABuffIsLogged()
    {
        var player = Login();
        // Counts the buffs left by the login, as the list need not start empty.
        int before = player.GetBuffManager().Buffs.Count;

        new PlayerBuffEventProcessor().HandleEvent(null, new NetworkPlayerBuffEvent());

        Assert.Contains("Missing buff", world.World.Log.Errors);
        Assert.Equal(before, player.GetBuffManager().Buffs.Count);
    }

    [Theory]
    [InlineData("spoils", 1, 5)]
    [InlineData("crate", 2, 2)]
    public void ACacheMergesIntoAHeldStackableOneOrIsAppendedAndIsAnnouncedAsReceived(string subtype, int caches, int firstQuantity)
    {
        var player = Login();
        // Removes the login's caches so that index 0 is surely the cache seeded on the next line.
        player.GetCaches().Clear();
        // Two are held and three arrive. For the stackable spoils that gives one cache of 2 + 3 =
        // 5; a crate does not stack, so there are two caches and the first still holds 2.
        player.GetCaches().Add(Cache(subtype, 2));
        var arrived = Cache(subtype, 3);

        new PlayerCacheEventProcessor().HandleEvent(null, new NetworkPlayerCacheEvent { cache = arrived });
        world.Dispatch();

        Assert.Equal(caches, player.GetCaches().Count);
        Assert.Equal(firstQuantity, player.GetCaches()[0].Quantity);
        // The counter goes to 1 for the crate as well as for spoils, and counts the push, not the
        // three caches in it. It is read through a static class, so it must stand at zero when the
        // push arrives.
        Assert.Equal(1, SessionCounterUtils.Get(SharedAllianceUtils.SpoilsCounterKey));
        var raised = Assert.IsType<AllianceCacheEventArgs>(Assert.Single(world.Alliance.AllianceEvents));
        Assert.Equal(AllianceEventType.CacheReceived, raised.EventType);
        // The event carries the cache that arrived, even when its quantity was merged into the one
        // already held.
        Assert.Same(arrived, raised.Cache);
        Assert.Same(player.NetworkAlliance, raised.Alliance);
    }

    [Theory]
    [InlineData("pellan", 5)]
    [InlineData("zuvorav", 0)]
    public void ContributedPointsReachTheChallengesOfTheirSourceAndTheNamedRace(string race, long points)
    {
        // Starts from an empty contribution list and one hunt challenge that is running at Now,
        // having begun 100 seconds ago and with 1000 left. It accepts points for the race pellan,
        // so the row with zuvorav must leave it at 0.
        var player = world.Login(("challenge_contrib", new JsonArray()), ("_challenges", JsonNode.Parse($$"""
            {"subtype": "_challenges", "active": [{"subtype": "hunt", "uid": 4, "point_source": 15, "target_race": "pellan",
              "start_ts": {{AllianceWorld.Now - 100}}, "end_ts": {{AllianceWorld.Now + 1000}}}]}
            """)));

        new PlayerChallengeContribEventProcessor().HandleEvent(null, new NetworkPlayerChallengeContribEvent
        {
            source = ChallengePoint.KillPlayerUnits, points = 5, raceSubtype = race,
        });

        // Looked up by the challenge's uid. The entry must exist even where no points were
        // credited, otherwise the row expecting 0 would fail on null.
        Assert.Equal(points, player.GetChallengeContribution(4)!.Points);
    }

    [Fact]
    public void OnlyTheFirstCapturedHeroesEntryFollowsThePrisonersCity()
    {
        var player = Login();
        // Two entries are held at (1, 1) and (2, 2). After the push the first stands at (40, 50)
        // and the second keeps its place, in unchanged order.
        player.SetCapturedHeroes([CapturedHeroes.Create(1, 1, 9001, "A"), CapturedHeroes.Create(2, 2, 9002, "B")]);

        new PlayerPrisonerTeleportEventProcessor().HandleEvent(null, new NetworkPlayerPrisonerTeleportEvent { x = 40, y = 50, playerUid = 9002, cityUid = 5 });

        Assert.Equal([(40, 50), (2, 2)], player.NetworkCapturedHeroes!.Select(h => (h.X, h.Y)));
    }

    /// <summary>
    /// A null text marks the push that succeeds. The other two rows fail at different steps: the
    /// right event class with no purchase in it, and an event of another class altogether, each
    /// with its own warning.
    /// </summary>
    public static TheoryData<AbstractNetworkEvent, string?> Purchases => new()
    {
        { new NetworkPlayerPurchaseEvent { purchase = new Purchase("purchase", "gems_100") }, null },
        { new NetworkPlayerPurchaseEvent(), "Purchase event processor triggered, but no purchase." },
        { new NetworkPlayerRewardEvent(), "Purchase event processor triggered, but no purchase event." },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void APurchaseIsPassedOnToTheStoreFlowAndAnythingElseIsLogged(AbstractNetworkEvent pushed, string? warning)
    {
        Login();

        new PlayerPurchaseEventProcessor().HandleEvent(null, pushed);
        world.Dispatch();

        // Logged in all three rows, so the receipt is noted even for a push that is then turned
        // down.
        Assert.Contains("Player purchase event received", world.World.Log.Messages);
        Assert.Equal(warning == null ? 1 : 0, purchaseEvents.Count);
        if (warning != null)
        {
            Assert.Contains(warning, world.World.Log.Warnings);
        }
    }

    [Fact]
    public void ARewardIsGrantedWithAnUnknownSourceWhileTheEventCarriesTheServersSource()
    {
        var player = Login();
        // Replaces the controller of the logged-in player before the push, so the grant is
        // recorded with its arguments.
        var controller = new RecordingController();
        player.Controller = controller;
        var reward = new Reward([], "reward", "reward");

        new PlayerRewardEventProcessor().HandleEvent(null, new NetworkPlayerRewardEvent { reward = reward, rewardSource = RewardSource.Admin });
        world.Dispatch();

        // The pushed source does not reach the grant, which gets Unknown, a quantity of 1 and a
        // neutral multiplier of 1.0. Listeners learn of Admin from the event instead, so code that
        // depends on the source has to read it there.
        Assert.Equal([(reward, RewardSource.Unknown, 1, 1.0)], controller.Granted);
        var raised = Assert.IsType<PlayerRewardLiteralEventArgs>(Assert.Single(rewardEvents));
        Assert.Equal((reward, RewardSource.Admin), (raised.reward, raised.Source));
    }

    [Theory]
    [InlineData(false, "Reward event processor triggered, but no reward.")]
    [InlineData(true, "Reward event processor triggered, but no reward event.")]
    public void ARewardPushWithoutARewardIsLogged(bool wrongClass, string warning)
    {
        Login();

        // Any event class other than the reward one would do for the wrong-class row; the two rows
        // differ in their warning, so the class is checked apart from the payload.
        new PlayerRewardEventProcessor().HandleEvent(null, wrongClass ? new NetworkPlayerSaleEvent() : new NetworkPlayerRewardEvent());
        world.Dispatch();

        Assert.Contains(warning, world.World.Log.Warnings);
        Assert.Empty(rewardEvents);
    }

    [Fact]
    public void ASaleJoinsThePlayersSales()
    {
        var player = Login();
        var sale = new Sale("sale", "weekend_sale") { TargetPurchase = "gems" };

        new PlayerSaleEventProcessor().HandleEvent(null, new NetworkPlayerSaleEvent { saleReceived = sale });

        // The very sale object that was pushed is looked for among the player's sales.
        Assert.Contains(sale, player.GetSaleData()!);
    }

    [Fact]
    public void ARegeneratedSupplyShopTakesTheBundlesShopAndIsAnnounced()
    {
        var player = Login();
        // The bundle only names a shop. The processor has to look supply_shop_7 up and put the
        // shop found on the player, next to the bundle itself.
        var bundle = new SupplyShopBundle("supply_shop_bundle", "supply_shop_bundle") { Bundle = "supply_shop_7" };

        new PlayerRegenerateSupplyShopEventProcessor().HandleEvent(null, new NetworkPlayerRegenerateSupplyShopEvent { bundle = bundle });
        world.Dispatch();

        Assert.Equal("supply_shop_7", player.SupplyShop!.Subtype);
        Assert.Same(bundle, player.SupplyShopBundle);
        var raised = Assert.Single(shopEvents);
        Assert.Equal((SupplyShopEventArgs.SupplyShopEventType.RefreshComplete, bundle), (raised.EventType, raised.SupplyShopBundle));
    }

    [Theory]
    [InlineData(null, "Regenerate Supply Shop: Supply Shop Bundle is null.")]
    [InlineData("supply_shop_99", "Regenerate Supply Shop: Supply Shop is null.")]
    public void ARegeneratedSupplyShopThatCannotBeFoundChangesNothing(string? bundleName, string error)
    {
        var player = Login();
        // Kept to compare by reference later: a failed refresh must leave the same shop object in
        // place, not an equal one.
        var shop = player.SupplyShop;
        // One row pushes no bundle and the other a bundle naming a shop that cannot be found. Each
        // stops with its own error and without an event.
        var pushed = new NetworkPlayerRegenerateSupplyShopEvent
        {
            bundle = bundleName == null ? null : new SupplyShopBundle("supply_shop_bundle", "supply_shop_bundle") { Bundle = bundleName },
        };

        new PlayerRegenerateSupplyShopEventProcessor().HandleEvent(null, pushed);
        world.Dispatch();

        Assert.Contains(error, world.World.Log.Errors);
        Assert.Same(shop, player.SupplyShop);
        Assert.Empty(shopEvents);
    }

    [Fact]
    public void AReturnHomeStartsTheHomeCitysMoveBack()
    {
        var player = Login();

        new PlayerReturnHomeEventProcessor().HandleEvent(null, new NetworkPlayerReturnHomeEvent { realmUid = 3021, x = 7, y = 8 });

        var home = player.GetHome()!;
        // The pushed realm and coordinates become the home city's teleport target, the city is
        // flagged as teleporting, and the player's invasion return time reads -1.
        Assert.Equal((true, 3021L, 7, 8, -1L), (home.Teleporting, home.TeleportRealm, home.TeleportX, home.TeleportY, player.InvasionReturnTime));
    }

    [Fact]
    public void ARemovedRallyContributionLeavesEveryRallyOfTheAlliance()
    {
        var player = Login();
        var rallies = player.Controller!.GetRallyCache()!;
        // This hall holds the troops of 9001 and 9002, the other one those of 9001 alone. Removing
        // 9001 must leave one group here and none there, which shows that the search does not stop
        // at the first rally with a match.
        var room = new Structure("structure", "alliance_hall");
        room.AddUnitGroup(9001, 1, Unit.Create("spearman", 9001, 5)!);
        room.AddUnitGroup(9002, 2, Unit.Create("spearman", 9002, 3)!);
        var other = new Structure("structure", "alliance_hall");
        // Owned by the very player whose contribution is removed; the group of 9002 stays all the
        // same.
        room.City = new City("city", "home") { Owner = world.Other(9001) };
        other.City = new City("city", "home") { Owner = world.Other(9002) };
        other.AddUnitGroup(9001, 1, Unit.Create("spearman", 9001, 2)!);
        rallies.AddCreatedRally(new Rally("Ana", 1, 3021, room, null));
        rallies.AddCreatedRally(new Rally("Ben", 1, 3021, other, null));

        new PlayerRallyRemoveEventProcessor().HandleEvent(null, new NetworkPlayerRallyRemoveEvent { playerUid = 9001 });

        Assert.Equal([9002L], room.UnitGroups.Select(g => g.Owner));
        Assert.Empty(other.UnitGroups);
    }

    [Fact]
    public void WithoutACurrentPlayerNoProcessorChangesAnything()
    {
        // No login happens in this test. A processor added to this list is covered by the same
        // rule: without a player it returns before it touches or reports anything.
        var processors = new INetEventProcessor[]
        {
            new PlayerAddSavedUnitsProcessor(), new PlayerBuffEventProcessor(), new PlayerCacheEventProcessor(), new PlayerChallengeContribEventProcessor(),
            new PlayerHelpEventProcessor(), new PlayerMessageEventProcessor(), new PlayerPrisonerTeleportEventProcessor(), new PlayerProductionEventProcessor(),
            new PlayerPurchaseEventProcessor(), new PlayerRallyRemoveEventProcessor(), new PlayerRegenerateSupplyShopEventProcessor(),
            new PlayerReturnHomeEventProcessor(), new PlayerRewardEventProcessor(), new PlayerSaleEventProcessor(), new PlayerTeleportEventProcessor(),
        };

        foreach (var processor in processors)
        {
            // The buff event is the wrong class for the purchase and reward processors, which
            // would warn about it with a player logged in. The empty warning log therefore shows
            // that the player is checked before the event.
            processor.HandleEvent(null, new NetworkPlayerBuffEvent());
        }

        world.Dispatch();

        Assert.Empty(world.World.Log.Errors);
        Assert.Empty(world.World.Log.Warnings);
        Assert.Empty(world.Alliance.AllianceEvents);
    }

    /// <summary>
    /// Only spoils are made stackable, which is what separates the two rows of the cache test.
    /// </summary>
    private static Cache Cache(string subtype, int quantity) =>
        new("cache", subtype) { Quantity = quantity, Stackable = subtype == "spoils" };

    private sealed class RecordingController : Zorvikar.Client.Features.PlayerController
    {
        public List<(Reward? Reward, RewardSource Source, int Quantity, double Multiplier)> Granted { get; } = [];

        /// <summary>
        /// Leaves out the base call, so the reward is noted but not applied to the player.
        /// </summary>
        public override void GrantReward(Reward? reward, RewardSource source, int quantity, double multiplyPremiumCurrency) =>
            Granted.Add((reward, source, quantity, multiplyPremiumCurrency));
    }
}
