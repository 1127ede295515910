/*
 * Checks how march reports are parsed, from the plain return to combat, scout, rally and territory
 * node reports, and what the combat result computes from them. Key prefixes choose the list a
 * value lands in, suffixes carry owners, hero uids or carrier fields, and the documents in
 * PushWorld decide which subtypes are known. The tests send pairs through Create and then read
 * fields, or go on to the armies of combatResult and the display built from it. Power, tier and
 * location name come from the documents, so changing these alters the expected numbers.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events.Notifications;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Tests.Data.Events.Network;
using static Zorvikar.Client.Tests.Data.Model.Notifications.NotificationKeysTests;

namespace Zorvikar.Client.Tests.Data.Model.Notifications;

public sealed class MarchNotificationTests : IDisposable
{
    /// <summary>
    /// rider and the wall share tier 1 and archer is in tier 2, which the display test needs. ghost
    /// is left out on purpose by the tests that expect an unknown subtype to be dropped.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"gold": {}, "food": {}}},
         "unit": {"_subtypes": {"rider": {"power": 2, "tier": 1, "attributes": [{"subtype": "speed", "value": 5}]}, "archer": {"power": 3, "tier": 2}, "qel_defenses_wall": {"power": 1, "tier": 1}}},
         "unit_type": {"_subtypes": {"cavalry": {}}},
         "location": {"_subtypes": {"raider_camp": {"name": "~location_raider_camp"}}},
         "carrier": {"_subtypes": {"ember_sprite": {"levels": [{"power": 0}, {"power": 1000}]}}}}
        """;

    private readonly PushWorld world = new(Documents);
    private readonly ZorvikNotificationParser parser = new();

    public void Dispose()
    {
        world.Dispose();
    }

    /// <summary>
    /// Assert.IsAssignableFrom also accepts a subclass, so a test may ask for a base such as
    /// MarchNotification or CombatMarchNotification whatever class the source selects.
    /// </summary>
    private T Create<T>(string source, params (string Key, string Value)[] pairs)
        where T : BaseNotification =>
        Assert.IsAssignableFrom<T>(parser.Create(Raw("march", [("source", source), .. pairs])));

    [Fact]
    public void TheMarchFieldsListsAndHeroAreReadOnce()
    {
        var notification = Create<MarchNotification>(
            "return",
            ("id", "4"), ("owner_uid", "1001"), ("intent", "8"), ("destination_x", "12"),
            ("currency_gold", "300"), ("CURRENCY_food", "5"), ("unit_rider", "7"), ("unit_type_cavalry", "3"),
            ("hero_uid", "55"), ("hero_name", "Ada"));

        Assert.Equal((4L, 1001L, 12), (notification.marchId, notification.ownerUid, notification.destinationX));
        // The prefix is matched with its case: CURRENCY_food is not taken, although food has a
        // document, so gold stays alone.
        Assert.Equal(300, Assert.Single(notification.currencies!).Quantity);
        // unit_type_cavalry shares the unit_ prefix but is not a unit. The rider gets its owner
        // from owner_uid.
        Assert.Equal(("rider", 7L, 1001L), (Assert.Single(notification.units!).Subtype, notification.units![0].Quantity, notification.units[0].Owner));
        // No owner is sent for the hero itself, so it too belongs to the march's owner, 1001.
        Assert.Equal((55L, "Ada", 1001L), (notification.hero!.uid, notification.hero.name, notification.hero.ownerUid));
    }

    [Fact]
    public void WithoutHeroOrCurrencyKeysThereIsNoHeroAndNoList()
    {
        var notification = Create<MarchNotification>("return", ("id", "4"));

        Assert.Null(notification.hero);
        // The two lists differ when empty: currencies is null and needs a null check, while
        // marchCarriers is an empty list.
        Assert.Null(notification.currencies);
        Assert.Empty(notification.marchCarriers);
    }

    [Fact]
    public void AStrictNumberThatIsNotOneFailsTheReport()
    {
        Assert.Throws<FormatException>(() => parser.Create(Raw("march", ("source", "return"), ("hero_uid", "x"))));
    }

    /// <summary>
    /// The maximum health is what completes a carrier. Without it the subtype, level and health are
    /// not enough to list one; with it, even a carrier at health 0 is listed.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ADefenderCarrierIsListedOnlyOnceItsMaximumHealthArrives(bool withMax, int listed)
    {
        (string, string)[] pairs = [("defender_carrier_0_subtype", "ember_sprite"), ("defender_carrier_0_level", "1"), ("defender_carrier_0_health", "0")];
        if (withMax)
        {
            pairs = [.. pairs, ("defender_carrier_0_max_health", "900")];
        }

        var notification = Create<CombatMarchNotification>("interact_attack_city", pairs);

        Assert.Equal(listed, notification.defenderCarriers.Count);
        if (withMax)
        {
            Assert.Equal((0, 900), (notification.defenderCarriers[0].carrierHealth, notification.defenderCarriers[0].carrierMaxHealth));
        }
    }

    /// <summary>
    /// The index is a single digit. For carrier_12_subtype it is read as 1, the remaining text fits
    /// no known carrier field, and so no carrier is listed.
    /// </summary>
    [Fact]
    public void ACarrierKeyWithATwoDigitIndexMatchesNoSuffix()
    {
        var notification = Create<MarchNotification>("return", ("carrier_12_subtype", "ember_sprite"), ("carrier_12_level", "1"), ("carrier_12_id", "3"));

        Assert.Empty(notification.marchCarriers);
        Assert.Equal(1, BaseNotificationParseExtensions.GetCarrierIndex("carrier_12_subtype", MarchNotification.CarrierPrefix));
    }

    [Fact]
    public void AnInteractingReportCarriesTheStageTimesAndReadsMaxContestOnlyForAContest()
    {
        var gather = Create<MarchInteractingNotification>("interacting", ("intent", "8"), ("stage_start_ts", "100"), ("stage_complete_ts", "160"), ("max_contest", "9"));
        var contest = Create<MarchInteractingNotification>("interacting", ("intent", "9"), ("max_contest", "9"));

        // max_contest is sent with both reports, but intent 8 leaves it null and intent 9 reads
        // it.
        Assert.Equal((100L, 160L, (int?)null), (gather.stageStartTime, gather.stageCompleteTime, gather.maxContest));
        Assert.Equal(9, contest.maxContest);
    }

    [Fact]
    public void AnAttackerUnitKeyWithAnOwnerSuffixLandsUnderThatOwner()
    {
        var notification = Create<CombatMarchNotification>(
            "interact_attack_city",
            ("attacker_unit_rider_1234", "10"), ("dead_attacker_unit_rider_1234", "4"), ("attacker_unit_rider", "2"),
            ("player_1234_name", "Bo"), ("player_99_name", "Nobody"), ("defender_unit_power_lost", "5"));
        MarchArmy attacker = notification.combatResult.attacker;

        // The suffix 1234 ties together the units, the dead and the name from player_1234_name.
        MarchTroopCombatData owned = attacker.GetByOwner(1234)!;
        Assert.Equal((10L, 4L, "Bo"), (owned.GetTotalUnits(), owned.GetTotalDeaths(), owned.playerName));
        // A unit key without an owner suffix is filed under owner -1, apart from the 10 riders of
        // 1234.
        Assert.Equal(2, attacker.GetByOwner(-1)!.GetTotalUnits());
        // A player name alone creates no army: 99 has no units, so the lookup returns null.
        Assert.Null(attacker.GetByOwner(99));
        // defender_unit_power_lost looks like a unit key by its prefix, but it is read as a number
        // of its own.
        Assert.Equal(5, notification.defenderUnitPowerLost);
    }

    /// <summary>
    /// An unknown subtype does not fail the report. The unit is left out, no army is made for owner
    /// 5, and the log names the key and the prefix it was read with.
    /// </summary>
    [Fact]
    public void AnUnknownUnitSubtypeIsLoggedAndSkipped()
    {
        var notification = Create<CombatMarchNotification>("interact_attack_city", ("attacker_unit_ghost_5", "1"));

        Assert.Empty(notification.combatResult.attacker.troopData);
        Assert.Contains("Unable to parse unit from key: attacker_unit_ghost_5 with prefix: attacker_unit_", world.Log.Errors);
    }

    /// <summary>
    /// The loss is the carrier's power times the share of health lost. At level 1 the power is
    /// 1000, so 300 of 1200 left gives 1000 * 900 / 1200 = 750, and 0 left gives all 1000.
    /// </summary>
    [Theory]
    [InlineData(300, 750)]
    [InlineData(0, 1000)]
    public void ACarrierLosesThePartOfItsPowerThatItsLostHealthStandsFor(int health, long loss)
    {
        var notification = Create<CombatMarchNotification>(
            "interact_attack_city",
            ("attacker_carrier_0_subtype", "ember_sprite"), ("attacker_carrier_0_level", "1"),
            ("attacker_carrier_0_health", health.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("attacker_carrier_0_max_health", "1200"));

        Assert.Equal(loss, notification.combatResult.attacker.GetPowerLoss(1001, 0));
        Assert.Equal(loss, notification.combatResult.attacker.GetTotalPowerLoss(true));
        // The flag decides whether carriers count. With false the total covers units, and none
        // died here.
        Assert.Equal(0, notification.combatResult.attacker.GetTotalPowerLoss(false));
    }

    [Fact]
    public void TheTotalLossCountsEveryOwnersDeadAndTheMergedListsJoinOwnersBySubtype()
    {
        var notification = Create<CombatMarchNotification>(
            "interact_rally",
            ("attacker_unit_rider_1001", "10"), ("attacker_unit_qel_defenses_wall_1001", "4"), ("attacker_unit_rider_1002", "5"),
            ("dead_attacker_unit_rider_1001", "3"), ("dead_attacker_unit_rider_1002", "2"));
        var attacker = notification.combatResult.attacker;

        // 3 + 2 dead riders of two owners at power 2 each make 10. The wall has no dead and adds
        // nothing.
        Assert.Equal((3 + 2) * 2, attacker.GetTotalPowerLoss(false));
        // Merging adds quantities by subtype, 10 + 5 = 15 riders, and sets the owner to -1 because
        // an entry no longer belongs to one player. The dead are not subtracted.
        Assert.Equal([("rider", 15L, -1L), ("qel_defenses_wall", 4L, -1L)], attacker.GetMergedUnits().Select(u => (u.Subtype, u.Quantity, u.Owner)));
        // The complete list adds an owner's dead to the units: 10 + 3 = 13 riders for 1001,
        // leaving out those of 1002.
        Assert.Equal([("rider", 13L), ("qel_defenses_wall", 4L)], attacker.GetTroops(1001).GetCompleteUnitList().Select(u => (u.Subtype, u.Quantity)));
    }

    [Fact]
    public void TheDefenderKeepsOnlySavedDefencesAndTheResourcesStolenAddUp()
    {
        var notification = Create<CombatMarchNotification>(
            "interact_attack_city",
            ("target_owner_uid", "77"), ("saved_defender_unit_qel_defenses_wall", "3"), ("saved_defender_unit_rider", "2"),
            ("currency_gold", "100"), ("currency_food", "250"));

        Assert.Equal(2, notification.savedDefenderUnits.Count);
        // Both saved units are in savedDefenderUnits, but the combat result counts the wall's 3
        // and leaves out the 2 riders. The army is found under 77, from target_owner_uid.
        Assert.Equal(3, notification.combatResult.defender.GetByOwner(77)!.GetSavedTroops());
        // The total adds up amounts of different currencies: 100 gold + 250 food = 350.
        Assert.Equal(350, notification.GetTotalResourcesStolen());
    }

    [Fact]
    public void ACapturedHeroWithoutItsCellKeysIsAtCellZero()
    {
        var notification = Create<CombatMarchNotification>("interact_attack_city", ("captured_hero_uid", "8"), ("target_owner_uid", "77"), ("defender_hero_uid", "9"));
        var none = Create<CombatMarchNotification>("interact_attack_city");

        // The captured hero gets owner -1 and not the target owner 77, which the defender's hero
        // below does get. Its cell falls back to 0, 0 as soon as a captured hero exists.
        Assert.Equal((0, 0, -1L), (notification.capturedHeroCityX, notification.capturedHeroCityY, notification.capturedHero!.ownerUid));
        Assert.Equal(77, notification.defenderHero!.ownerUid);
        Assert.Null(none.capturedHero);
        // Without a captured hero the cell is null, so null and 0 mean different things here.
        Assert.Null(none.capturedHeroCityX);
    }

    [Fact]
    public void AScoutReportWithoutATargetOwnerBelongsToNobodyAndSortsItsListsByPrefix()
    {
        var scout = Create<InteractScoutMarchNotification>(
            "interact_scout",
            ("subtype", "ignored"), ("location_subtype", "raider_camp"), ("stat_attack", "1.5"), ("target_unit_rider", "12"),
            ("target_unit_type_cavalry", "12"), ("target_unit_type_ghost", "1"), ("march_currency_gold", "40"),
            ("city_currency_food", "9"), ("location_currency_gold", "3"), ("scout_level", "2"));

        // A missing target owner is 0 in a scout report, and the target units below take that 0 as
        // their owner.
        Assert.Equal((0L, false), (scout.targetOwnerUid, scout.heroPresent));
        // The location comes from location_subtype; the plain subtype key, sent first, must not
        // replace it.
        Assert.Equal(("raider_camp", "raider_camp"), (scout.locationSubtype, scout.location?.Subtype));
        Assert.Equal(("attack", 1.5), (Assert.Single(scout.stats).Subtype, scout.stats[0].Value));
        Assert.Equal(("rider", 12L, 0L), (Assert.Single(scout.targetUnits).Subtype, scout.targetUnits[0].Quantity, scout.targetUnits[0].Owner));
        // target_unit_type_ keys go to a list of their own, keyed by the document, so ghost is
        // dropped for want of one.
        Assert.Equal(("cavalry", 12L), (Assert.Single(scout.targetUnitTypes).Key.Subtype, scout.targetUnitTypes.First().Value));
        Assert.Equal((40L, 9L, 3L), (Assert.Single(scout.marchCurrencies).Quantity, Assert.Single(scout.cityCurrencies).Quantity, Assert.Single(scout.locationCurrencies).Quantity));
        Assert.Equal(-1, scout.GetTargetOwnerHomeRealmUid());
        Assert.Null(scout.GetCityMold());
    }

    [Fact]
    public void AnIncomingMarchCountsItsStatsAndUnitTypes()
    {
        var incoming = Create<IncomingMarchMarchNotification>("incoming_march", ("stat_speed", "2"), ("unit_type_cavalry", "30"), ("unit_type_ghost", "1"), ("unit_rider", "30"));

        Assert.Equal(2, Assert.Single(incoming.stats).Value);
        // The type total and the unit count are separate: unit_type_cavalry does not add to units,
        // and ghost has no document.
        Assert.Equal(("cavalry", 30L), (Assert.Single(incoming.unitTypes).Key.subtype, incoming.unitTypes.First().Value));
        Assert.Equal(30, Assert.Single(incoming.units!).Quantity);
    }

    [Fact]
    public void ACombatReportReadsItsCityRescuesAndTakenCurrencies()
    {
        var notification = Create<CombatMarchNotification>(
            "interact_attack_city",
            ("city_subtype", "outpost"), ("city_core_subtype", "outpost_harvest"), ("city_core_level", "3"), ("city_attack", "2.5"),
            ("city_equipped_subtype", "skin_stone"), ("city_equipped_level", "2"), ("city_life_remaining", "0"),
            ("rescued_hero_name_88", "Ada"), ("rescued_hero_xp_88", "500"), ("rescued_hero_owner_uid_88", "1001"), ("rescued_hero_icon_88", "4"),
            ("structure_currency_gold", "70"), ("player_currency_food", "5"), ("structure_currency_ghost", "1"));

        Assert.Equal(("outpost_harvest", 3, 2.5, "skin_stone", 2, 0L), (notification.cityCoreSubtype, notification.cityCoreLevel, notification.cityAttack, notification.equippedCitySkinSubtype, notification.equippedCitySkinLevel, notification.cityLifeRemaining));
        // The uid 88 is taken from the key, and the other rescued_hero_ keys with the same suffix
        // fill in that hero.
        MarchHero rescued = Assert.Single(notification.rescuedHeroes);
        Assert.Equal((88L, "Ada", 500L, 1001L, 4), (rescued.uid, rescued.name, rescued.heroXp, rescued.ownerUid, rescued.icon));
        // structure_currency_ghost has no document and is skipped; the gold that remains is
        // read-only.
        Assert.Equal(("gold", 70L, true), (Assert.Single(notification.structureCurrencies).Subtype, notification.structureCurrencies[0].Quantity, notification.structureCurrencies[0].IsReadOnly()));
        Assert.Equal(5, Assert.Single(notification.playerCurrencies).Quantity);
    }

    [Fact]
    public void ATerritoryNodeReportAlwaysNamesItsAlliance()
    {
        var node = Create<InteractAttackTerritoryNodeNotification>("interact_attack_territory_node", ("territory_node_uid", "9"), ("territory_node_life_remaining", "0"));

        // No alliance is sent, so its uid reads 0. A remaining life of 0 is a real value from the
        // report, while the missing damage stays null.
        Assert.Equal((9L, 0L, 0, (int?)null), (node.territoryNodeUid, node.targetAllianceUid, node.territoryNodeLifeRemaining, node.territoryNodeDamage));
    }

    /// <summary>
    /// The name goes from location subtype to document to text key to the server language file.
    /// ghost_camp has no document, which gives an empty name and a warning but no exception.
    /// </summary>
    [Theory]
    [InlineData("raider_camp", "Raider Camp", null)]
    [InlineData("ghost_camp", "", "LocationMold does not exist [locationSubtype=ghost_camp]")]
    public void ARallyOnACreatureIsNamedAfterItsLocation(string location, string name, string? warning)
    {
        var server = new LanguageFile();
        server.Add("~location_raider_camp", "Raider Camp");
        // The language file is set before the report is parsed so that the text key can be
        // resolved to Raider Camp.
        LanguageContext.Instance.SetLanguageFile(server, LanguageFileType.Server);

        var rally = Create<InteractRallyNPCNotification>("interact_rally_npc", ("subtype", location));

        Assert.Equal(name, rally.targetOwnerName);
        if (warning != null)
        {
            Assert.Contains(warning, world.Log.Warnings);
        }
    }

    [Fact]
    public void TheDisplayGroupsStandingUnitsByTierWithTheirDeathsOverAllOwners()
    {
        var notification = Create<CombatMarchNotification>(
            "interact_rally",
            ("attacker_unit_rider_1001", "10"), ("attacker_unit_rider_1002", "5"), ("attacker_unit_archer_1001", "4"), ("attacker_unit_qel_defenses_wall_1001", "2"),
            ("dead_attacker_unit_rider_1001", "3"), ("dead_attacker_unit_rider_1002", "2"), ("dead_attacker_unit_archer_1001", "4"), ("dead_defender_unit_rider", "6"));

        var display = new CombatResultDisplay(notification.combatResult);
        CombatDisplayArmy attacker = display.GetArmy(true);

        Assert.Equal([1, 2], attacker.tiers.Select(t => t.GetTier()));
        CombatDisplayUnitTier first = attacker.GetTier(1)!;
        // Owners are merged within a tier: 10 + 5 riders stand next to 3 + 2 deaths, and the
        // deaths are kept beside the quantity, not taken from it.
        Assert.Equal([("rider", 15L, 5L), ("qel_defenses_wall", 2L, 0L)], first.units.Select(u => (u.unit.Subtype, u.unit.Quantity, u.deathCount)));
        Assert.Equal((5L, true, true), (first.GetDeathCount("rider"), first.ContainsOffenses(), first.ContainsDefenses()));
        // All 4 archers died, so the unit is still listed in its tier but is no survivor.
        Assert.False(attacker.GetTier(2)!.units[0].IsSurvivor());
        // Six dead defenders were sent without any defender units. Deaths alone do not create a
        // tier.
        Assert.Empty(display.GetArmy(false).tiers);
    }
}
