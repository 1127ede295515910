/*
 * Checks upgrade durations, the help time of structures and the power a level adds. The speed
 * tests call the calculation once with plain numbers and once through a structure and the player's
 * stat; the other tests ask a structure about given levels.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

public sealed class SharedUpgradeUtilsTests : IDisposable
{
    private readonly CityWorld world = new(CityDocuments.Definitions);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The time is divided by the speed, 600 / 2 = 300. Zero, negative, NaN and infinite speeds are
    /// treated as 1, which avoids a division by zero and an upgrade that takes no time.
    /// </summary>
    [Theory]
    [InlineData(2.0, 300)]
    [InlineData(0.0, 600)]
    [InlineData(-1.0, 600)]
    [InlineData(double.NaN, 600)]
    [InlineData(double.PositiveInfinity, 600)]
    public void ASpeedThatIsNotAPositiveNumberCountsAsNormalSpeed(double speed, long seconds)
    {
        Assert.Equal(seconds, SharedUpgradeUtils.GetUpgradeTimeSeconds(speed, 600));
    }

    [Fact]
    public void AnUpgradeWithoutTheSpeedStatTakesItsPlainCost()
    {
        var headquarters = world.City(CityDocuments.Home).GetStructureByUid(1001)!;

        Assert.Equal(600, SharedUpgradeUtils.GetUpgradeTimeSeconds(headquarters, true));
        // A stat stored as 0 must behave like a stat that is absent.
        world.Player.StatValues[SharedUpgradeUtils.StructureSpeedKey] = 0;
        Assert.Equal(600, SharedUpgradeUtils.GetUpgradeTimeSeconds(headquarters, true));
    }

    /// <summary>
    /// Levels below the table use the first band, and levels beyond it keep the last, so 60 gives
    /// the same 14400 as 34.
    /// </summary>
    [Theory]
    [InlineData(0, 60)]
    [InlineData(6, 180)]
    [InlineData(19, 5400)]
    [InlineData(34, 14400)]
    [InlineData(60, 14400)]
    [InlineData(-3, 60)]
    public void StructureHelpBandsKeepTheLastPastTheTable(int level, long seconds)
    {
        Assert.Equal(seconds, new Structure("structure", "farm").GetHelpTime(level));
    }

    [Fact]
    public void ThePowerOfALevelIsWhatItAddsToTheOneBelow()
    {
        var headquarters = world.City(CityDocuments.Home).GetStructureByUid(1001)!;

        // Each figure is the gain over the level below, so the three levels together give 100 +
        // 150 + 250 = 500. Level 4 has nothing to add and gives 0 instead of failing.
        Assert.Equal((100L, 150L, 250L, 0L), (
            SharedUpgradeUtils.GetPowerGainForLevel(headquarters, 1),
            SharedUpgradeUtils.GetPowerGainForLevel(headquarters, 2),
            SharedUpgradeUtils.GetPowerGainForLevel(headquarters, 3),
            SharedUpgradeUtils.GetPowerGainForLevel(headquarters, 4)));
    }
}
