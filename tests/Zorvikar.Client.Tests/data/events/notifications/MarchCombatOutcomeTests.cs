/*
 * Checks what combat, gather and build reports change beyond the march itself: defenders,
 * currencies, city health, captives, counters, carriers, landmarks and outposts. A shared rig
 * supplies the world, the player and a clock, and starts the player with a home city at 0,0. Tests
 * for the defending side send reports through Attacked, while most others first create march 3
 * with rig.Owned and then hand its report to rig.Handle. Events are collected by listeners that
 * each test attaches before the report, because a later listener would miss them.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using static Zorvikar.Client.Data.Events.CombatResultEventArgs;

namespace Zorvikar.Client.Tests.Data.Events.Notifications;

/// <summary>What a fight's report does to the player beyond the march: the city, its defenders, the hero, loot and plunder, and new outposts.</summary>
public sealed class MarchCombatOutcomeTests : IDisposable
{
    /// <summary>
    /// The game rules the reports refer to. Subtypes named in the tests, such as raider_camp,
    /// landmark_1, lucky and the counters, must have an entry here, and landmark_1's tile 50,60
    /// matches the destination used in its test.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"gold": {}, "food": {}}},
         "hero": {"_subtypes": {"general": {}}},
         "unit": {"_subtypes": {"rider": {"power": 2, "tier": 1}}},
         "item": {"_subtypes": {"mobile_outpost_vehicle": {}}},
         "city": {"_subtypes": {"home": {}, "outpost": {}}},
         "structure": {"_subtypes": {"outpost_core": {"levels": [{"subtype": "o0"}, {"subtype": "o1"}]}}},
         "location": {"_subtypes": {"raider_camp": {"level": 1}, "landmark_1": {"level": 3, "valid_tiles": [{"x": 50, "y": 60}]}}},
         "random_reward": {"_subtypes": {"lucky": {"reward": {"hero_xp": 5}}}},
         "carrier": {"_subtypes": {"stone_golem": {"levels": [{"power": 0}, {"power": 1000}]}, "sand_wyrm": {"levels": [{"power": 0}, {"power": 500}]}}},
         "counter": {"_subtypes": {"npc_combat_victories": {}, "npc_combat_losses": {}, "defeated_locations": {}, "built_outpost_core": {}}}}
        """;

    /// <summary>
    /// The home starts with 20 riders and full health of 1000, the base for the sums below. Its
    /// position 0,0 is the destination Attacked sends, and it has no structures, hence no hospital.
    /// </summary>
    private readonly MarchNotificationRig rig = new(Documents, """
        [{"subtype": "home", "uid": 20011, "x": 0, "y": 0, "life": 1000, "max_life": 1000, "structures": [], "units": [{"subtype": "rider", "quantity": 20}]}]
        """);

    private readonly PlayerWorld world;
    private readonly Player player;

    public MarchCombatOutcomeTests()
    {
        // Both fields are shortcuts to objects the rig owns, so disposing the rig is enough.
        world = rig.World;
        player = rig.Player;
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Needed as text because the player's uid is part of report keys such as attacker_unit_rider_
    /// followed by the uid.
    /// </summary>
    private string Uid => player.GetUniqueId().ToString(CultureInfo.InvariantCulture);

    private City Home => player.GetHome()!;

    [Fact]
    public void ARaidedCityLosesItsDeadDefendersAndThePlunderedCurrencies()
    {
        // The starting gold comes from the snapshot, so the plunder is checked as a difference.
        long gold = player.CurrencySet.Quantity("gold");
        var results = new List<CombatResultEventArgs>();
        world.Events.CombatResultEvent += (_, e) => results.Add(e);

        // Intent 2 is read as AttackPlayerRaid and outcome 5 as DefeatPower. The outcome is told
        // from the attacker's side, so the defending player gets a Victory. Of 20 defenders 6 die,
        // which leaves 14.
        Attacked(
            ("intent", "2"), ("outcome", "5"), ("city_subtype", "home"),
            ("defender_unit_rider_" + Uid, "20"), ("dead_defender_unit_rider_" + Uid, "6"), ("player_currency_gold", "50"));

        Assert.Equal(14, Home.GetUnit("rider")!.Quantity);
        Assert.Equal(gold - 50, player.CurrencySet.Quantity("gold"));
        Assert.Equal((CombatResultType.Victory, CombatOutcome.DefeatPower, MarchIntent.AttackPlayerRaid, false), Fields(Assert.Single(results)));
    }

    [Fact]
    public void AScoutsReportOfTheSameLossesOutsideARaidLeavesTheDefendersAlone()
    {
        // The intent is 0 instead of 2 and no city subtype is given, so the 6 reported dead are
        // not taken from the 20 riders.
        Attacked(("intent", "0"), ("outcome", "5"), ("defender_unit_rider_" + Uid, "20"), ("dead_defender_unit_rider_" + Uid, "6"), ("player_currency_gold", "50"));

        Assert.Equal(20, Home.GetUnit("rider")!.Quantity);
    }

    /// <summary>
    /// The second row reports the health the city already has, so nothing was lost and no Damaged
    /// event may follow.
    /// </summary>
    [Theory]
    [InlineData("600", 600, true)]
    [InlineData("1000", 1000, false)]
    public void TheCityKeepsTheHealthTheReportLeavesIt(string life, int health, bool damaged)
    {
        var cityEvents = new List<CityEventArgs>();
        world.Events.CityEvent += (_, e) => cityEvents.Add(e);

        Attacked(("intent", "2"), ("outcome", "4"), ("city_subtype", "home"), ("city_life_remaining", life));

        Assert.Equal(health, Home.Health);
        Assert.Equal(damaged, cityEvents.Exists(e => e.eventType == CityEventType.Damaged));
    }

    [Fact]
    public void AHeroTakenByTheAttackerIsRecordedAsHeldAtTheCaptorsCity()
    {
        // The captive list can be null, which counts as none; the new record is measured against
        // that number.
        int held = player.NetworkCapturedHeroes?.Count ?? 0;
        // The captive record is built from the report: the captor's city from the two coordinates,
        // and the captor's name and uid from the owner keys.
        Attacked(
            ("intent", "2"), ("outcome", "4"), ("owner_name", "Raider"), ("captured_hero_uid", "71"), ("captured_hero_name", "Ada"),
            ("captured_hero_city_x", "55"), ("captured_hero_city_y", "66"));

        Assert.Equal(held + 1, player.NetworkCapturedHeroes!.Count);
        CapturedHeroesAssert(captorX: 55, captorY: 66);
        // The city holds no hero to match the report, which is logged as an error, yet the captive
        // is still recorded.
        Assert.Contains("Hero was null when attacked", world.Log.Errors);
    }

    [Fact]
    public void ASoldierOfTheAttackerWoundedInTheFightReachesTheHospital()
    {
        var hospital = new List<HospitalEventArgs>();
        world.Events.HospitalEvent += (_, e) => hospital.Add(e);
        rig.Owned(3, MarchIntent.AttackPlayerRaid, MarchStage.Marching, riders: 10);

        // The key for saved riders carries no uid, unlike the one for the riders sent. The 3 saved
        // out of 10 are enough for a hospital event at the home city.
        rig.Handle("interact_attack_city", ("id", "3"), ("owner_uid", Uid), ("outcome", "5"), ("attacker_unit_rider_" + Uid, "10"), ("saved_attacker_unit_rider", "3"));

        Assert.Same(Home, Assert.Single(hospital).city);
    }

    /// <summary>
    /// A defeat or a draw by annihilation removes the march, and the other outcomes send it home.
    /// The three sources are listed separately since each kind of target has its own report.
    /// </summary>
    [Theory]
    [InlineData("interact_attack_city", CombatOutcome.DefeatAnnihilation, "destroyed")]
    [InlineData("interact_attack_city", CombatOutcome.VictoryPower, "loot")]
    [InlineData("interact_attack_march", CombatOutcome.DrawAnnihilation, "destroyed")]
    [InlineData("interact_attack_march", CombatOutcome.VictoryPower, "returning")]
    [InlineData("interact_attack_npc", CombatOutcome.DefeatAnnihilation, "destroyed")]
    [InlineData("interact_attack_npc", CombatOutcome.VictoryAnnihilation, "returning")]
    public void AnAttackingMarchIsLostToAWipeOutAndOtherwiseComesBackWithItsLoot(string source, CombatOutcome outcome, string fate)
    {
        March march = rig.Owned(3, MarchIntent.AttackPlayerRaid, MarchStage.Interacting, riders: 10);

        // One set of pairs serves all the sources. The gold is sent in each row but checked in the
        // "loot" row alone.
        rig.Handle(
            source, ("id", "3"), ("owner_uid", Uid), ("subtype", "raider_camp"), ("outcome", ((int)outcome).ToString(CultureInfo.InvariantCulture)),
            ("attacker_unit_rider_" + Uid, "10"), ("currency_gold", "120"));

        switch (fate)
        {
            case "destroyed":
                Assert.Null(player.GetMarch(3));
                break;
            case "loot":
                Assert.Equal(MarchStage.Returning, march.Stage);
                Assert.Equal(120, Assert.Single(march.GetCurrencies()).Quantity);
                break;
            // Covers "returning", where the stage is all that is checked.
            default:
                Assert.Equal(MarchStage.Returning, march.Stage);
                break;
        }
    }

    /// <summary>
    /// Either result raises its own counter by 1, but defeated_locations goes up with the victory
    /// and stays at 0 after the defeat.
    /// </summary>
    [Theory]
    [InlineData(CombatOutcome.VictoryAnnihilation, "npc_combat_victories", 1)]
    [InlineData(CombatOutcome.DefeatAnnihilation, "npc_combat_losses", 0)]
    public void ACreatureFightIsCountedAndOnlyAVictoryDefeatsTheLocation(CombatOutcome outcome, string counter, long defeated)
    {
        rig.Owned(3, MarchIntent.AttackNpc, MarchStage.Interacting, riders: 10);

        rig.Handle(
            "interact_attack_npc", ("id", "3"), ("owner_uid", Uid), ("intent", "5"), ("subtype", "raider_camp"),
            ("outcome", ((int)outcome).ToString(CultureInfo.InvariantCulture)), ("attacker_unit_rider_" + Uid, "10"));

        Assert.Equal((1L, defeated), (player.GetCounterQuantity(counter), player.GetCounterQuantity("defeated_locations")));
    }

    [Fact]
    public void ACreatureThatSurrendersCountsNothingAndRaisesNoResult()
    {
        var results = new List<CombatResultEventArgs>();
        world.Events.CombatResultEvent += (_, e) => results.Add(e);
        March march = rig.Owned(3, MarchIntent.AttackNpc, MarchStage.Interacting, riders: 10);

        // Surrender set to 1 is what separates this report from the counted fights: no result
        // event and no counters, though the march still turns for home.
        rig.Handle("interact_attack_npc", ("id", "3"), ("owner_uid", Uid), ("intent", "5"), ("subtype", "raider_camp"), ("outcome", "1"), ("surrender", "1"), ("attacker_unit_rider_" + Uid, "10"));

        Assert.Empty(results);
        Assert.Equal((0L, 0L), (player.GetCounterQuantity("npc_combat_victories"), player.GetCounterQuantity("defeated_locations")));
        Assert.Equal(MarchStage.Returning, march.Stage);
    }

    [Fact]
    public void AFallenTerritoryNodeIsRemovedFromTheMap()
    {
        var nodes = new List<TerritoryNodeEventArgs>();
        world.Events.TerritoryNodeEvent += (_, e) => nodes.Add(e);
        March march = rig.Owned(3, MarchIntent.AttackTerritoryNode, MarchStage.Interacting, riders: 10);

        // This test sets up no node, so the event's position 30,9 and alliance 808 are taken from
        // the report. The remaining life of 0 is what marks the node as fallen.
        rig.Handle(
            "interact_attack_territory_node", ("id", "3"), ("owner_uid", Uid), ("outcome", "4"), ("destination_x", "30"), ("destination_y", "9"),
            ("target_alliance_uid", "808"), ("territory_node_life_remaining", "0"), ("attacker_unit_rider_" + Uid, "10"));

        TerritoryNodeEventArgs fallen = Assert.Single(nodes);
        Assert.Equal((TerritoryNodeEventType.NodeDestroyed, 30, 9, 808L), (fallen.EventType, fallen.X, fallen.Y, fallen.TargetUid));
        Assert.Equal(MarchStage.Returning, march.Stage);
    }

    [Fact]
    public void AMarchThatFoundsAnOutpostLeavesItsTroopsThereAndUsesUpTheVehicle()
    {
        // The vehicle must be in the inventory beforehand, so that its absence at the end shows it
        // was used up.
        player.Inventory.AddItem("mobile_outpost_vehicle", 1, false);
        var cityEvents = new List<CityEventArgs>();
        world.Events.CityEvent += (_, e) => cityEvents.Add(e);
        rig.Owned(3, MarchIntent.Build, MarchStage.Interacting, riders: 7);

        rig.Handle(
            "interact_build", ("id", "3"), ("destination_x", "40"), ("destination_y", "41"), ("structure_subtype", "outpost_core"),
            ("structure_uid", "9001"), ("city_uid", "20077"));

        // The outpost is looked up by the destination in the report. Its own uid and that of its
        // core also come from the report, while the 7 riders come from the march.
        City outpost = player.GetCity(40, 41)!;
        Assert.Equal((20077L, 9001L, 7L), (outpost.GetUniqueId(), outpost.GetStructures().Single().GetUniqueId(), outpost.GetUnit("rider")!.Quantity));
        Assert.Equal(1, outpost.GetStructures().Single().GetLevel());
        Assert.Null(player.GetMarch(3));
        // The home garrison keeps its 20 riders, which shows the outpost's troops were moved from
        // the march and not from the city.
        Assert.Equal(20, Home.GetUnit("rider")!.Quantity);
        // An item whose last piece is spent is gone from the inventory, not held with a quantity
        // of 0.
        Assert.Null(player.Inventory.Get("mobile_outpost_vehicle", 0));
        Assert.Contains(cityEvents, e => e.eventType == CityEventType.OutpostCreated && e.city == outpost);
    }

    [Fact]
    public void AFallenHomeMovesAwayShieldedAndWhole()
    {
        // Health is lowered first so that 1000 afterwards proves a refill; without this the check
        // would pass on a city nobody had touched.
        Home.Health = 10;
        var cityEvents = new List<CityEventArgs>();
        world.Events.CityEvent += (_, e) => cityEvents.Add(e);

        // The reported life of 0 must not stick: a fallen home is given new coordinates, full
        // health and a shield that runs past the rig's present time.
        Attacked(("intent", "3"), ("outcome", "1"), ("city_subtype", "home"), ("city_teleport_x", "200"), ("city_teleport_y", "210"), ("city_life_remaining", "0"));

        Assert.Equal(1000, Home.Health);
        Assert.True(Home.ShieldExpireTime > MarchNotificationRig.Now);
        CityEventArgs moved = Assert.Single(cityEvents);
        // The event carries the place the city left, 0,0, so listeners can still clear the old
        // tile.
        Assert.Equal((CityEventType.DestroyedHome, 0, 0), (moved.eventType, moved.previousX, moved.previousY));
    }

    [Fact]
    public void EveryRewardAGatherEarnsIsAnnouncedAsTheMarchs()
    {
        var rewards = new List<MarchRewardEventArgs>();
        world.Events.MarchRewardEvent += (_, e) => rewards.Add(e);

        // Each unit of quantity is announced separately: 2 random rewards give two events, and the
        // single hero reward gives a third, flagged as such. No march 3 exists here, so the
        // announcement does not depend on finding it.
        rig.Handle("interact_gather", ("id", "3"), ("randomreward_subtype", "lucky"), ("randomreward_quantity", "2"), ("heroreward_subtype", "lucky"), ("heroreward_quantity", "1"));

        Assert.Equal([false, false, true], rewards.Select(e => e.isHeroReward));
        Assert.All(rewards, e => Assert.Equal(MarchRewardEventType.GatherReward, e.type));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ACarrierLeftWithoutHealthDiesOnlyWhereCarriersCount(bool attributes, bool killed)
    {
        // The carriers.attributes setting decides whether health matters to a carrier, so the
        // config has to be in place before the fight is handled.
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse("{\"carriers\": {\"attributes\": " + (attributes ? "true" : "false") + "}}"));
        world.Session.SetServerConfig(config);
        Carrier carrier = player.GetCarrier(3300012)!;
        // A killed carrier shows by its return time moving later, so the earlier value is kept for
        // comparison.
        long before = carrier.ReturnTimeStamp;
        March march = rig.Owned(3, MarchIntent.AttackPlayerRaid, MarchStage.Interacting, riders: 10);
        // The carrier has to be assigned to the march, as the report describes attacker_carrier_0
        // by subtype, level and health and gives no carrier id.
        march.GetAllAssignedCarriers().Add(new AssignedCarrier(carrier));

        rig.Handle(
            "interact_attack_city", ("id", "3"), ("owner_uid", Uid), ("outcome", "5"), ("attacker_unit_rider_" + Uid, "10"),
            ("attacker_carrier_0_subtype", "stone_golem"), ("attacker_carrier_0_level", "1"), ("attacker_carrier_0_health", "0"), ("attacker_carrier_0_max_health", "1200"));

        Assert.Equal(killed, carrier.ReturnTimeStamp > before);
    }

    [Fact]
    public void AVictoryThatFreesThePlayersHeroTakesItOffTheCaptivesAndLeavesOthersHeroesAlone()
    {
        int held = player.NetworkCapturedHeroes!.Count;
        var heroes = new List<HeroEventArgs>();
        world.Events.HeroEvent += (_, e) => heroes.Add(e);
        rig.Owned(3, MarchIntent.AttackPlayerRaid, MarchStage.Interacting, riders: 10);

        // The number at the end of each key is the hero's uid, which pairs a name with an owner.
        // Hero 71 is the player's and is freed; hero 72 belongs to 4242, so it must raise no
        // event.
        rig.Handle(
            "interact_attack_city", ("id", "3"), ("owner_uid", Uid), ("outcome", "4"), ("attacker_unit_rider_" + Uid, "10"),
            ("rescued_hero_name_71", "Ada"), ("rescued_hero_owner_uid_71", Uid), ("rescued_hero_name_72", "Bo"), ("rescued_hero_owner_uid_72", "4242"));

        // The list may turn null once the last captive leaves, which is counted as 0.
        Assert.Equal(held - 1, player.NetworkCapturedHeroes?.Count ?? 0);
        Assert.Equal([HeroEventType.Rescued, HeroEventType.Stationed], heroes.Select(e => e.EventType));
        Assert.All(heroes, e => Assert.Equal(71, e.Hero.UniqueIdObject.UniqueId));
    }

    /// <summary>
    /// A creature that was fought leaves the abdicate time at -1, while one that surrendered sets
    /// it to the rig's present time.
    /// </summary>
    [Theory]
    [InlineData("0", -1L)]
    [InlineData("1", MarchNotificationRig.Now)]
    public void WipingOutALandmarksCreatureMakesTheHomeCityItsHolderAndEndsTheMarchThere(string surrender, long abdicateTime)
    {
        var landmarks = new List<LandmarkEventArgs>();
        world.Events.LandmarkEvent += (_, e) => landmarks.Add(e);
        rig.Owned(3, MarchIntent.AttackNpc, MarchStage.Interacting, riders: 10);

        // The subtype and the destination 50,60 both match the landmark in the documents. The home
        // city then becomes its holder and the march is removed instead of returning.
        rig.Handle(
            "interact_attack_npc", ("id", "3"), ("owner_uid", Uid), ("intent", "5"), ("subtype", "landmark_1"), ("destination_x", "50"), ("destination_y", "60"),
            ("outcome", "1"), ("surrender", surrender), ("attacker_unit_rider_" + Uid, "10"));

        Assert.Equal(("landmark_1", 250, abdicateTime), (Home.Capturable, Home.Health, Home.AbdicateTime));
        Assert.Null(player.GetMarch(3));
        Assert.Equal(LandmarkEventType.Conquered, Assert.IsType<LandmarkPlayerStateEventArgs>(Assert.Single(landmarks)).eventType);
    }

    /// <summary>
    /// The two flags are opposites: a hero taken captive must not also be sent to the hospital,
    /// though its health is 0 in both rows.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AHeroThatFellAndWasNotTakenLeavesTheMarchForTheHospital(bool captured, bool fell)
    {
        March march = rig.Owned(3, MarchIntent.AttackPlayerRaid, MarchStage.Interacting, riders: 10);
        // The hero's uid 71 equals the report's hero_uid and, in the second row, its
        // captured_hero_uid.
        march.Hero = new MarchHero(71, "Ada", 0, 1).CreateHero(false);
        (string, string)[] pairs = [("id", "3"), ("owner_uid", Uid), ("outcome", "5"), ("hero_uid", "71"), ("attacker_unit_rider_" + Uid, "10"), ("attacker_hero_health", "0")];
        if (captured)
        {
            pairs = [.. pairs, ("captured_hero_uid", "71")];
        }

        rig.Handle("interact_attack_city", pairs);

        Assert.Equal(fell, march.Hero == null);
        // The home has no hospital, so the warning is the trace left by trying to put the hero in
        // one. For a captured hero no attempt is made and no warning appears.
        Assert.Equal(fell, world.Log.Warnings.Contains("Player does not have a medical bay?"));
    }

    /// <summary>
    /// Checks the newest captive record. The uid 555 is the attacker set by Attacked and "Raider"
    /// the owner_name of the calling test, so this helper fits that test's report alone.
    /// </summary>
    private void CapturedHeroesAssert(int captorX, int captorY)
    {
        // The snapshot's own captive comes first; the new record is appended after it.
        var record = player.NetworkCapturedHeroes![^1];
        Assert.Equal((captorX, captorY, 555L, "Raider"), (record.X, record.Y, record.PlayerUid, record.PlayerName));
        var hero = record.GetHero()!;
        Assert.Equal(71, hero.UniqueIdObject.UniqueId);
        // The captive is given a return time that still lies ahead of the rig's clock.
        Assert.True(hero.ReturnTime > MarchNotificationRig.Now);
    }

    /// <summary>
    /// Sends a report in which player 555 attacks the home city at 0,0. The caller adds the intent,
    /// outcome and effects after the fixed pairs.
    /// </summary>
    private void Attacked(params (string Key, string Value)[] pairs) =>
        rig.Handle("attacked", [("id", "2"), ("owner_uid", "555"), ("target_owner_uid", Uid), ("destination_x", "0"), ("destination_y", "0"), .. pairs]);

    /// <summary>
    /// Gathers the fields into a tuple so that one assertion compares them together; npc is false
    /// for a fight between players.
    /// </summary>
    private static (CombatResultType, CombatOutcome, MarchIntent, bool) Fields(CombatResultEventArgs e) => (e.resultType, e.outcome, e.marchIntent, e.npc);
}
