/*
 * Tests a structure's life in its city: levels, timed upgrades with help and boosts, demolition,
 * and the units and rally groups it holds. Each test works on a fresh home city, mostly on its
 * headquarters at level 1. Upgrades start through SharedUpgradeUtils.ResumeUpgrade and end when
 * the clock, a boost or a level-up carries them over. The effects are then read from the world's
 * player, controller, log and recorded events, the last of these after a tick or an explicit
 * Dispatch.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Cities;

public sealed class StructureTests : IDisposable
{
    private readonly CityWorld world = new CityWorld(CityDocuments.Definitions).Listen();
    private readonly City city;
    private readonly Structure headquarters;

    public StructureTests()
    {
        city = world.City(CityDocuments.Home);
        headquarters = city.GetStructureByUid(1001)!;
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void LevelsAreIndexedFromZeroAndNoneOutsideTheTable()
    {
        Assert.Equal(3, headquarters.GetMaxLevel());
        Assert.Equal(100, headquarters.GetCurrentLevel()!.PowerGain);
        Assert.Equal(250, headquarters.GetNextLevel()!.PowerGain);
        Assert.Null(headquarters.GetLevelAt(-1));
        // One past the highest level gives null, as a negative level does, so callers have to
        // check before using the result.
        Assert.Null(headquarters.GetLevelAt(headquarters.GetMaxLevel() + 1));
        Assert.Same(headquarters.GetLevelAt(2), headquarters.GetNextLevel());
    }

    [Fact]
    public void AnUpgradeRunsOnItsTimerAndEndsWithTheNewLevelItsPowerRewardAndAllowances()
    {
        // The second argument is the absolute finish time, here 600 s ahead, and not a duration.
        SharedUpgradeUtils.ResumeUpgrade(headquarters, CityWorld.ServerTime + 600, true);
        Assert.True(headquarters.IsUpgrading());
        Assert.Equal(TimerType.Upgrade, headquarters.GetUpgradeTimer()!.GetTimerType());

        world.Tick(599);
        Assert.Equal(1, headquarters.GetLevel());
        world.Tick(1);

        Assert.Equal(2, headquarters.GetLevel());
        Assert.False(headquarters.IsUpgrading());
        // The gain is the difference between the levels, 250 - 100 = 150, because the power of
        // level 1 was already counted.
        Assert.Equal((150L, true, PowerChangeSource.StructureUpgrade), Assert.Single(world.Player.PowerGains));
        Assert.Equal("hq_reward", Assert.Single(world.Controller.Granted).Reward.Subtype);
        Assert.Equal(50, world.Player.CurrencySet.Quantity("gold"));
        // Reaching level 2 raises the barracks allowance from 1 to 2 and unlocks farms, of which 3
        // are now allowed.
        Assert.Equal((2, 3), (city.GetStructureAllowance("barracks")!.Quantity, city.GetStructureAllowance("farm")!.Quantity));
        Assert.Equal((TrialSource.UpgradeStructure, 1, (string?)null), Assert.Single(world.Player.Trials));
        // Assert.Single also proves that the upgrade raises no other recorded event.
        var completed = Assert.IsType<StructureUpgradeEventArgs>(Assert.Single(world.Raised));
        Assert.Equal((StructureEventType.StructureConstructionCompleted, false, 2), (completed.eventType, completed.instantComplete, headquarters.GetLevel()));
        Assert.Same(headquarters.GetLevelAt(2), completed.upgradeToLevel);
    }

    [Fact]
    public void BoostingShortensTheUpgradeAndAnUpgradeBoostedPastItsEndCompletes()
    {
        SharedUpgradeUtils.ResumeUpgrade(headquarters, CityWorld.ServerTime + 600, true);

        headquarters.Boost(200);
        Assert.Equal(400, headquarters.GetUpgradeTimeRemaining());
        Assert.Equal(1, world.Sounds.Positive);

        // The boost equals the time left, so the upgrade completes inside this call without a
        // tick.
        headquarters.Boost(400);
        Assert.Equal(2, headquarters.GetLevel());
        Assert.False(headquarters.IsUpgrading());
    }

    [Fact]
    public void BoostingAStructureThatIsNotUpgradingOnlyWarns()
    {
        headquarters.Boost(100);

        Assert.Equal(1, headquarters.GetLevel());
        // The message uses the structure's display name, HQ, and not its subtype.
        Assert.Contains("HQ is not currently upgrading so cannot be boosted.", world.Log.Warnings);
    }

    [Fact]
    public void HelpTakesTheLevelsBandOrAHundredthOfTheUpgrade()
    {
        world.Player.StatValues["structure_speed_modifier"] = 0.01;
        SharedUpgradeUtils.ResumeUpgrade(headquarters, CityWorld.ServerTime + 100_000, true);

        // 600 seconds at a hundredth of the speed take 60000 s: one help takes 600 s, more than the 60 s band.
        headquarters.ApplyHelp();

        Assert.Equal(60_000, headquarters.UpgradeDuration);
        // Help is a hundredth of the 60,000 s upgrade duration. Were it taken from the 100,000 s
        // left on the timer, it would be 1,000 s.
        Assert.Equal(100_000 - 600, headquarters.GetUpgradeTimeRemaining());
    }

    [Fact]
    public void ResumingAnUpgradeWhoseTimeHasPassedEndsItAtOnce()
    {
        // Inserts an upgrade end that lies before the server time into the farm's record, as if
        // the upgrade had finished while the player was away.
        var record = CityDocuments.Home.Replace("\"uid\": 1004, \"level\": 1", "\"uid\": 1004, \"level\": 1, \"upgrade_ts\": 1699999000", StringComparison.Ordinal);
        var farm = world.City(record).GetStructureByUid(1004)!;

        // Here the structure finds its upgrade overdue and completes it directly, so no timer
        // remains.
        farm.SceneInit();

        Assert.Equal(2, farm.GetLevel());
        Assert.Null(farm.GetUpgradeTimer());
    }

    [Fact]
    public void ALevelThatDemolishesRefundsAndLeavesTheCity()
    {
        var tent = new Structure(world.Molds.GetMold<Zorvikar.Client.Data.Documents.Cities.StructureMold>("structure", "old_tent")!);
        // SetLevel only places the tent at level 1. It grants nothing and raises no event, which
        // the checks on the first grant and the single event below depend on.
        tent.SetLevel(1);
        city.AddStructure(tent);

        // The next level is one that demolishes, so levelling up removes the tent, refunds 25 gold
        // and raises the demolition event in place of a completion event.
        tent.LevelUp(false);
        world.Dispatch();

        Assert.DoesNotContain(tent, city.GetStructures());
        Assert.Equal((RewardSource.Demolish, 25L), (world.Controller.Granted[0].Source, world.Player.CurrencySet.Quantity("gold")));
        Assert.Equal(StructureEventType.StructureDemolished, Assert.IsType<StructureEventArgs>(Assert.Single(world.Raised)).eventType);
    }

    [Fact]
    public void LevellingUpClearsTheOpenHelpRequest()
    {
        headquarters.HelpRequestId = 55;

        headquarters.LevelUp(true);

        // -1 stands for no open request; the old id is passed to the player so that the request is
        // withdrawn there too.
        Assert.Equal(-1, headquarters.HelpRequestId);
        Assert.Equal([55L], world.Player.RemovedHelpRequests);
    }

    [Fact]
    public void UnitsOfOneOwnerJoinTheFirstStackAndLeaveFromTheLast()
    {
        var hospital = city.GetStructureByUid(1005)!;
        hospital.AddUnit(Unit.Create("footman", CityPlayer.Uid, 4)!);
        hospital.AddUnit(Unit.Create("footman", 9, 3)!);
        hospital.AddUnit(Unit.Create("footman", CityPlayer.Uid, 5)!);
        // Stacks merge by owner as well as subtype: 4 + 5 make 9 although a stack of another owner
        // was added in between, and that owner's 3 stay apart.
        Assert.Equal([9L, 3L], hospital.Units.Select(unit => unit.Quantity));

        // Asks for 10 where this owner has 3. Those 3 go, the missing 7 are reported, and the
        // other owner's footmen are not used to fill the gap.
        hospital.RemoveUnit(Unit.Create("footman", 9, 10)!);

        Assert.Equal([9L], hospital.Units.Select(unit => unit.Quantity));
        Assert.Contains("Could not remove all units from: recovery_center unit subtype: footman quantity: 10 remaining: 7", world.Log.Warnings);
    }

    [Fact]
    public void ARallyTakesUnitsUpToItsFreeCapacity()
    {
        var hall = new Structure("structure", "alliance_hall") { RallyCapacity = 100 };

        hall.AddUnitGroups(CityPlayer.Uid, 77, [Unit.Create("footman", CityPlayer.Uid, 70)!, Unit.Create("archer", CityPlayer.Uid, 50)!]);

        // After 70 footmen only 30 places are free, so the 50 archers are cut to 30 instead of
        // being refused.
        Assert.Equal([70L, 30L], hall.GetUnitGroup(CityPlayer.Uid)!.GetUnits().Select(unit => unit.Quantity));
        hall.AddUnitGroups(8, 78, [Unit.Create("footman", 8, 1)!]);
        Assert.Contains("No rally capacity remaining in this structure.", world.Log.Errors);
        // The full hall turned the second player's group away, so the count stays at its capacity.
        Assert.Equal(100, hall.GetUnitGroupCount());
    }

    /// <summary>
    /// 1 + 1.5 = 2.5 gives 2, so fractions are dropped, yet 1 + 0.999999 gives 2 and not 1: a sum
    /// just short of a whole number counts as that number.
    /// </summary>
    [Theory]
    [InlineData(0.25, 1)]
    [InlineData(1.5, 2)]
    [InlineData(0.999999, 2)]
    public void AStructureAttributeIsThePlayersModifierPlusOneTruncated(double modifier, int expected)
    {
        world.Player.StatValues["structure_defense_modifier"] = modifier;

        Assert.Equal(expected, headquarters.GetCurrentLevel()!.GetAttributeValue("defense"));
    }

    [Fact]
    public void StructuresWithoutUidAreEqualOnlyToThemselves()
    {
        var a = new Structure("structure", "farm");
        var b = new Structure("structure", "farm");

        Assert.False(a.Equals(b));
        Assert.True(a.Equals(a));
        // With a uid, equality goes by identity on the server, so the headquarters of two
        // separately built cities are equal.
        Assert.True(headquarters.Equals(world.City(CityDocuments.Home).GetStructureByUid(1001)));
    }

    [Fact]
    public void TheProductionCapacityCountsOnlyForItsOwnQueue()
    {
        var barracks = city.GetStructureByUid(1003)!;

        Assert.Equal(80, barracks.GetProductionCapacity("training2"));
        // The queue name must match in full. The beginning of a name is enough for the city's
        // GetDynamicProductionQueue, but here it yields 0.
        Assert.Equal(0, barracks.GetProductionCapacity("training"));
        Assert.Equal(0, new Structure("structure", "farm").GetProductionCapacity("training"));
        Assert.True(barracks.CanProduce("knight"));
        Assert.True(barracks.CanProduce("infantry", 3));
        // Both are barracks, but only the higher one, 1003, can produce knights, so the answer
        // depends on the level and not just the subtype.
        Assert.False(city.GetStructureByUid(1002)!.CanProduce("knight"));
    }
}
