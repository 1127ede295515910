/*
 * Feeds hand-built alliance reports to the notification parser and checks the typed objects that
 * come back. Each test hands a source and its key/value pairs to the parser, mostly through
 * Create, and then reads the fields of the result. The parser is not given the world, yet its
 * lookups depend on the documents passed to PushWorld and its errors arrive in world.Log, so the
 * world must exist before a report is parsed. xUnit builds a new instance for each test case,
 * which gives each its own world.
 */
using Zorvikar.Client.Data.Events.Notifications;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Tests.Data.Events.Network;
using static Zorvikar.Client.Tests.Data.Model.Notifications.NotificationKeysTests;

namespace Zorvikar.Client.Tests.Data.Model.Notifications;

/// <summary>The alliance log's march reports: the rallies' fights, reinforcements, node attacks and incoming marches.</summary>
public sealed class AllianceMarchNotificationTests : IDisposable
{
    /// <summary>
    /// The gaps matter as much as the entries: stone, ghost, lost_cache and weekly_hunt are sent in
    /// reports but have no document, so adding one of them here would change the expected results.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"gold": {}, "food": {}}},
         "unit": {"_subtypes": {"rider": {"power": 2}, "archer": {"power": 3}}},
         "carrier": {"_subtypes": {"ember_sprite": {"levels": [{"power": 0}, {"power": 1000}]}}},
         "random_reward": {"_subtypes": {"hero_cache": {"chance": 1, "reward": {"hero_xp": 5}}}},
         "trial": {"_subtypes": {"daily_gather": {"max_progress": 10}}}}
        """;

    private readonly PushWorld world = new(Documents);
    private readonly ZorvikNotificationParser parser = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Puts the source pair ahead of the test's own pairs. Assert.IsType demands the exact class,
    /// so a report read into a subclass fails here before its fields are checked.
    /// </summary>
    private T Create<T>(string source, params (string Key, string Value)[] pairs)
        where T : BaseNotification =>
        Assert.IsType<T>(parser.Create(Raw("alliance", [("source", source), .. pairs])));

    [Fact]
    public void ARallyFightKeepsItsSavedUnitsForTheOwnerAndOutOfTheCombatResult()
    {
        var fight = Create<InteractRallyAllianceNotification>(
            "interact_rally",
            ("owner_uid", "8001"), ("outcome", "4"), ("unit_rider", "40"), ("unit_type_cavalry", "1"),
            ("saved_defender_unit_archer", "6"), ("saved_attacker_unit_rider", "2"),
            ("attacker_unit_rider_8001", "30"), ("attacker_unit_rider_7001", "10"), ("dead_attacker_unit_rider_7001", "4"),
            ("player_7001_name", "Tavik"), ("defender_unit_archer", "50"),
            ("attacker_carrier_0_subtype", "ember_sprite"), ("attacker_carrier_0_level", "1"),
            ("attacker_carrier_0_health", "300"), ("attacker_carrier_0_max_health", "1200"),
            ("defender_hero_uid", "91"), ("defender_hero_name", "Vask"), ("hero_uid", "55"));

        Assert.Equal(CombatOutcome.VictoryPower, fight.outcome);
        // unit_type_cavalry also starts with unit_, yet it must not be listed as a unit. The owner
        // 8001 comes from owner_uid, as the key unit_rider names none.
        Assert.Equal(("rider", 40L, 8001L), (Assert.Single(fight.units).Subtype, fight.units[0].Quantity, fight.units[0].Owner));
        Assert.Equal(("archer", 8001L), (Assert.Single(fight.savedDefenderUnits).Subtype, fight.savedDefenderUnits[0].Owner));
        Assert.Equal(2, Assert.Single(fight.savedAttackerUnits).Quantity);

        CombatResult result = fight.combatResult;
        // hero_uid 55 does not become the attacker's hero, while defender_hero_uid 91 does fill
        // the defender's side.
        Assert.Null(result.attacker.GetHero());
        Assert.Equal((91L, "Vask"), (result.defender.GetHero()!.uid, result.defender.GetHero()!.name));
        Assert.Equal(300, Assert.Single(result.attacker.GetMarchCarriers()!).carrierHealth);
        // The owner is the number that ends the unit key, and the armies keep the order of their
        // keys: 8001 before 7001, not sorted.
        Assert.Equal([8001L, 7001L], result.attacker.troopData.Select(troops => troops.playerUid));
        Assert.Equal(("Tavik", 4L), (result.attacker.GetByOwner(7001)!.playerName, result.attacker.GetByOwner(7001)!.GetTotalDeaths()));
        // Six saved archers were sent and sit in savedDefenderUnits, so 0 here shows that they
        // were not counted in the combat result as well.
        Assert.Equal(0, result.defender.GetTotalSaved());
        Assert.Equal(50, result.defender.GetTotalUnits());
    }

    /// <summary>
    /// The number after rescued_hero_name_ is the hero's uid. Hero 30 sends only its name, so
    /// experience, icon and owner uid fall back to 0 and the owner name to null.
    /// </summary>
    [Fact]
    public void EachRescuedHeroNameKeyListsOneHeroEvenWithoutItsOtherKeys()
    {
        var fight = Create<InteractRallyAllianceNotification>(
            "interact_rally",
            ("rescued_hero_name_12", "Iriel"), ("rescued_hero_xp_12", "150"), ("rescued_hero_owner_uid_12", "7001"),
            ("rescued_hero_owner_name_12", "Tavik"), ("rescued_hero_name_30", "Oska"));

        Assert.Equal(
            [(12L, "Iriel", 150L, 0, 7001L, "Tavik"), (30L, "Oska", 0L, 0, 0L, null)],
            fight.rescuedHeroes.Select(hero => (hero.uid, hero.name, hero.heroXp, hero.icon, hero.ownerUid, hero.ownerName)));
    }

    /// <summary>
    /// The prefix picks the list: currency_ gives 100 gold, player_currency_ 20 food and
    /// structure_currency_ 5 gold. currency_stone has no document and is dropped, which keeps
    /// currencies at one entry.
    /// </summary>
    [Fact]
    public void AFightAtACitySortsItsThreeCurrencyFamiliesAndAFightAgainstAMarchReadsNoPlainCurrency()
    {
        (string, string)[] spoils = [("currency_gold", "100"), ("player_currency_food", "20"), ("structure_currency_gold", "5"), ("currency_stone", "9")];

        var city = Create<InteractRallyAllianceNotification>("interact_rally", spoils);
        Assert.Equal(("gold", 100L), (Assert.Single(city.currencies).Subtype, city.currencies[0].Quantity));
        Assert.Equal(("food", 20L), (Assert.Single(city.playerCurrencies).Subtype, city.playerCurrencies[0].Quantity));
        Assert.Equal(5, Assert.Single(city.structureCurrencies).Quantity);

        var march = Create<InteractRallyMarchAllianceNotification>("interact_rally_march", [.. spoils, ("city_teleport_x", "14"), ("city_teleport_y", "15")]);
        Assert.Equal((14, 15), (march.cityTeleportX, march.cityTeleportY));
        Assert.Single(march.playerCurrencies);
    }

    /// <summary>
    /// The rows cover a uid inside a key, a unit quantity and a currency quantity. A fraction such
    /// as 1.5 is refused too, and the exception leaves parser.Create, so the caller gets no partly
    /// filled report.
    /// </summary>
    [Theory]
    [InlineData("rescued_hero_name_x", "1")]
    [InlineData("unit_rider", "many")]
    [InlineData("currency_gold", "1.5")]
    public void AStrictNumberThatIsNotAnIntegerFailsTheReport(string key, string value)
    {
        Assert.Throws<FormatException>(() => parser.Create(Raw("alliance", ("source", "interact_rally"), (key, value))));
    }

    [Fact]
    public void ACreatureFightHasOnlyTheRewardsWhoseDocumentsExist()
    {
        var fight = Create<InteractRallyNPCAllianceNotification>(
            "interact_rally_npc",
            ("surrender", "1"), ("heroreward_subtype", "hero_cache"), ("heroreward_quantity", "2"), ("randomreward_quantity", "7"),
            ("annihilate_subtype", "lost_cache"), ("annihilate_quantity", "3"));

        Assert.True(fight.surrender);
        Assert.True(fight.heroReward!.IsReadOnly());
        Assert.Equal(2, fight.heroRewardQuantity);
        // A quantity without a subtype is not kept: randomreward_quantity 7 is sent, yet the
        // quantity reads 0.
        Assert.Equal((null, 0), (fight.reward, fight.rewardQuantity));
        // Here the subtype is sent but has no document, so the quantity 3 is dropped along with
        // the reward.
        Assert.Equal((null, 0), (fight.annihilateReward, fight.annihilateRewardQuantity));
        Assert.Contains("Missing random reward subtype: lost_cache", world.Log.Errors);
    }

    [Fact]
    public void AnIncomingMarchReadsItsCurrenciesAndStatsInAnyInvariantNumberForm()
    {
        var incoming = Create<IncomingMarchAllianceNotification>(
            "incoming_march",
            ("total_power", "9000"), ("seconds_to_arrival", "45"), ("currency_gold", "12"), ("stat_attack", "1.5e2"), ("stat_defence", "-0.25"));

        Assert.Equal((9000L, 45), (incoming.totalPower, incoming.secondsToArrival));
        Assert.Equal(12, Assert.Single(incoming.currencies).Quantity);
        // Stats are read as doubles, so the exponent form 1.5e2 gives 150 and a negative fraction
        // is accepted.
        Assert.Equal([("attack", 150d), ("defence", -0.25d)], incoming.stats.Select(stat => (stat.Subtype!, stat.Value)));
    }

    [Fact]
    public void AReinforcementListsItsUnitsForTheirOwnerAndTheNodeAndAlliance()
    {
        var reinforce = Create<AllianceReceivedReinforceNotification>(
            "received_reinforce",
            ("owner_uid", "8002"), ("owner_home_realm_uid", "3021"), ("unit_rider", "25"), ("unit_type_cavalry", "1"), ("unit_ghost", "3"),
            ("territory_node_uid", "41"), ("target_alliance_uid", "88120034"));

        Assert.Equal((8002L, 3021L, 41L, 88120034L), (reinforce.ownerUid, reinforce.ownerRealmUid, reinforce.nodeUid, reinforce.targetAllianceUid));
        // Three keys start with unit_, but unit_type_cavalry is no unit and ghost has no document,
        // which leaves rider.
        var unit = Assert.Single(reinforce.units);
        Assert.Equal(("rider", 25L, 8002L), (unit.Subtype, unit.Quantity, unit.Owner));
    }

    [Fact]
    public void ARescueAlwaysNamesAHeroOwnedByTheRescuedMember()
    {
        // No hero key is sent and a hero is still built, with uid 0 and its owner taken from
        // owner_uid and owner_name.
        var rescue = Create<RescueAllianceNotification>("rescue", ("owner_uid", "8002"), ("owner_name", "Oska"));
        Assert.Equal((0L, 8002L, "Oska"), (rescue.hero.uid, rescue.hero.ownerUid, rescue.hero.ownerName));
    }

    [Theory]
    [InlineData("daily_gather", true)]
    [InlineData("weekly_hunt", false)]
    public void AClaimedTrialFindsItsDocumentWhenThereIsOne(string trial, bool found)
    {
        var claimed = Create<ClaimedTrialRewardAllianceNotification>("claimed_trial_reward", ("subtype", trial));
        Assert.Equal(found, claimed.GetTrialMold()?.subtype == trial);
    }
}
