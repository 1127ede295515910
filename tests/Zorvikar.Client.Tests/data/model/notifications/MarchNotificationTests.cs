using Zorvikar.Client.Data.Events.Notifications;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Tests.Data.Events.Network;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using static Zorvikar.Client.Tests.Data.Model.Notifications.NotificationKeysTests;

namespace Zorvikar.Client.Tests.Data.Model.Notifications;

[Collection(ModelTestCollection.Name)]
public sealed class MarchNotificationTests : IDisposable
{
    private const string Documents = """
        {"currency": {"_subtypes": {"gold": {}, "food": {}}},
         "unit": {"_subtypes": {"rider": {"power": 2}, "qel_defenses_wall": {"power": 1}}},
         "carrier": {"_subtypes": {"ember_sprite": {"levels": [{"power": 0}, {"power": 1000}]}}}}
        """;

    private readonly PushWorld world = new(Documents);
    private readonly ZorvikNotificationParser parser = new();

    public void Dispose() => world.Dispose();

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
        Assert.Equal(300, Assert.Single(notification.currencies!).Quantity);
        Assert.Equal(("rider", 7L, 1001L), (Assert.Single(notification.units!).Subtype, notification.units![0].Quantity, notification.units[0].Owner));
        Assert.Equal((55L, "Ada", 1001L), (notification.hero!.uid, notification.hero.name, notification.hero.ownerUid));
    }

    [Fact]
    public void WithoutHeroOrCurrencyKeysThereIsNoHeroAndNoList()
    {
        var notification = Create<MarchNotification>("return", ("id", "4"));

        Assert.Null(notification.hero);
        Assert.Null(notification.currencies);
        Assert.Empty(notification.marchCarriers);
    }

    [Fact]
    public void AStrictNumberThatIsNotOneFailsTheReport()
    {
        Assert.Throws<FormatException>(() => parser.Create(Raw("march", ("source", "return"), ("hero_uid", "x"))));
    }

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

        MarchTroopCombatData owned = attacker.GetByOwner(1234)!;
        Assert.Equal((10L, 4L, "Bo"), (owned.GetTotalUnits(), owned.GetTotalDeaths(), owned.playerName));
        Assert.Equal(2, attacker.GetByOwner(-1)!.GetTotalUnits());
        Assert.Null(attacker.GetByOwner(99));
        Assert.Equal(5, notification.defenderUnitPowerLost);
    }

    [Fact]
    public void AnUnknownUnitSubtypeIsLoggedAndSkipped()
    {
        var notification = Create<CombatMarchNotification>("interact_attack_city", ("attacker_unit_ghost_5", "1"));

        Assert.Empty(notification.combatResult.attacker.troopData);
        Assert.Contains("Unable to parse unit from key: attacker_unit_ghost_5 with prefix: attacker_unit_", world.Log.Errors);
    }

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

        Assert.Equal((3 + 2) * 2, attacker.GetTotalPowerLoss(false));
        Assert.Equal([("rider", 15L, -1L), ("qel_defenses_wall", 4L, -1L)], attacker.GetMergedUnits().Select(u => (u.Subtype, u.Quantity, u.Owner)));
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
        Assert.Equal(3, notification.combatResult.defender.GetByOwner(77)!.GetSavedTroops());
        Assert.Equal(350, notification.GetTotalResourcesStolen());
    }

    [Fact]
    public void ACapturedHeroWithoutItsCellKeysIsAtCellZero()
    {
        var notification = Create<CombatMarchNotification>("interact_attack_city", ("captured_hero_uid", "8"), ("target_owner_uid", "77"), ("defender_hero_uid", "9"));
        var none = Create<CombatMarchNotification>("interact_attack_city");

        Assert.Equal((0, 0, -1L), (notification.capturedHeroCityX, notification.capturedHeroCityY, notification.capturedHero!.ownerUid));
        Assert.Equal(77, notification.defenderHero!.ownerUid);
        Assert.Null(none.capturedHero);
        Assert.Null(none.capturedHeroCityX);
    }
}
