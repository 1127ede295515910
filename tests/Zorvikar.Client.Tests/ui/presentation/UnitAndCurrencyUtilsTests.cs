/*
 * Checks the helpers that sort units by type, work out filling times and tell whether a cache
 * still has time left. The world is given two unit types with one unit each, and the unit test
 * adds a client document that groups those types. Results are compared as exact numbers, and
 * PlayerWorld.ServerTime serves as the present moment, so no case depends on the real clock.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation.Units;

namespace Zorvikar.Client.Tests.Ui.Presentation;

public sealed class UnitAndCurrencyUtilsTests : IDisposable
{
    private readonly PlayerWorld world = new("""
        {"unit_type": {"_subtypes": {"infantry": {}, "siege": {}}},
         "unit": {"_subtypes": {"spear": {"unit_type": {"subtype": "infantry"}}, "ram": {"unit_type": {"subtype": "siege"}}}}}
        """);

    public void Dispose() => world.Dispose();

    [Fact]
    public void TwoStacksOfOneUnitMergeAndTheInputsStayAsTheyWere()
    {
        var client = MoldManagerInit.ClientInit();
        // Only infantry belongs to a group, so the siege unit counts towards the total and its own
        // type but adds no group entry.
        Assert.True(DocumentFiles.Load(client, """{"unit_type_group": {"_subtypes": {"foot": {"unit_types": ["infantry"]}}}}"""));
        world.Game.SetClientMoldManager(client);
        var first = Unit.Create("spear", 1, 5)!;
        var second = Unit.Create("spear", 1, 7)!;
        var ram = Unit.Create("ram", 1, 2)!;

        var result = UnitUtils.GetUnitsInCategories([first, second, ram]);

        Assert.True(result.isSuccess);
        // 5 and 7 spears and 2 rams make 14. The two spear stacks become one of 12, and the rams
        // stay a type of their own.
        Assert.Equal(14, result.totalUnitCount);
        var infantry = result.typedUnits![0];
        Assert.Equal(("infantry", 12L), (infantry.unitType, infantry.total));
        Assert.Equal(12, Assert.Single(infantry.units).Quantity);
        // The merged stack has to be a unit of its own: adding into one of the inputs would change
        // the caller's quantities.
        Assert.Equal((5L, 7L), (first.Quantity, second.Quantity));
        Assert.Equal(("foot", 12L), (Assert.Single(result.groupInfo!).typeGroup.subtype, result.groupInfo![0].unitCount));
        Assert.Equal(2, result.typedUnits[1].total);
    }

    [Fact]
    public void NoListIsTheFailedResult()
    {
        Assert.False(UnitUtils.GetUnitsInCategories(null).isSuccess);
    }

    /// <summary>
    /// The hourly rate is first divided by 60 in whole numbers. 7200 gives 120 a minute, so 100
    /// takes 50 seconds; 59 gives 0 a minute, which yields 1,000,000 seconds instead of a division
    /// by zero. A negative amount takes no time.
    /// </summary>
    [Theory]
    [InlineData(1000, 59, 1_000_000)]
    [InlineData(-5, 3600, 0)]
    [InlineData(3600, 3600, 3600)]
    [InlineData(100, 7200, 50)]
    public void TheTimeToFillTakesTheRateInWholeUnitsAMinute(long amount, long perHour, long seconds)
    {
        Assert.Equal(seconds, CurrencyUtils.GetSecondsUntilFull(amount, perHour));
        Assert.Equal(TimeUtils.GetTimeDurationText(seconds), CurrencyUtils.GetTimeUntilFullShortString(amount, perHour));
    }

    /// <summary>
    /// The time left is the creation time plus the duration minus now: 3600 - 3599 leaves one
    /// second and counts, 3600 - 3600 leaves none and does not.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(3600, -3599, true)]
    [InlineData(3600, -3600, false)]
    public void ACacheCountsWhileASecondOrMoreIsLeft(int duration, long createdAgo, bool hasTime)
    {
        var player = world.Login();
        // Cleared first, so that the answer hangs on the one cache added next.
        player.GetCaches().Clear();
        player.GetCaches().Add(new Cache("cache", "gift") { Duration = duration, CreatedTime = PlayerWorld.ServerTime + createdAgo });

        Assert.Equal(hasTime, CacheUtils.HasExpireTimeCache());
        Assert.Equal(7, CacheUtils.GetCacheRarityDecorIndex(3, true));
    }
}
