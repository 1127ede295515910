/*
 * Checks the challenge rules that need no logged-in player: point sources and weights,
 * elapsed-time text, activity windows, ordering and durations. ModelWorld supplies the fixed clock
 * against which relative times are measured, and challenges and windows are built directly from
 * empty molds.
 */
using Zorvikar.Client.Data.Documents.Challenges;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

public sealed class SharedChallengeRulesTests : IDisposable
{
    private const long Now = ModelWorld.ServerTime;

    private readonly ModelWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The lookup is exact and case-sensitive, so Currency3 finds nothing although currency3 does.
    /// A null or unmapped currency gives -1 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("currency14", 32)]
    [InlineData("currency3", 1)]
    [InlineData("currency2", -1)]
    [InlineData("Currency3", -1)]
    [InlineData(null, -1)]
    public void AGatheredCurrencyFeedsItsPointSource(string? currency, int point)
    {
        Assert.Equal(point, SharedChallengeUtils.GetChallengePointFromCurrency(currency));
    }

    [Fact]
    public void MegaPointsWeighBySource()
    {
        Assert.Equal(40, SharedChallengeUtils.GetMegaChallengePointMultiplier(ChallengePoint.GainPower));
        Assert.Equal(0, SharedChallengeUtils.GetMegaChallengePointMultiplier(ChallengePoint.GainCurrency3));
    }

    /// <summary>
    /// The text is the bare number without its unit, rounded down: 1 day 23 hours gives 1, 13 days
    /// give 1 week and 14 days give 2.
    /// </summary>
    [Theory]
    [InlineData(59 * 60, "59")]
    [InlineData(86400 + (23 * 3600), "1")]
    [InlineData(13 * 86400, "1")]
    [InlineData(14 * 86400, "2")]
    [InlineData(5 * 3600, "5")]
    public void TheTimeSinceIsShownInItsLargestWholeUnit(long secondsAgo, string text)
    {
        Assert.Equal(text, SharedChallengeUtils.GetTimeSince(Now - secondsAgo));
    }

    [Fact]
    public void ActivityWindowsAreKeptWhileTheyBringANewStartOrEnd()
    {
        // The second window brings the new end 30 and the third the new start 5. The fourth
        // repeats a start and an end already seen, so it is dropped; the rest keep their order.
        var windows = new[] { (10, 20), (10, 30), (5, 20), (10, 20) }
            .Select(w => new ActiveSubtype(new ActiveSubtypeMold()) { StartSeconds = w.Item1, EndSeconds = w.Item2 }).ToList();

        var kept = SharedChallengeUtils.GetUniqueActiveSubtypeTimes(windows)!;

        Assert.Equal(windows.Take(3), kept);
        // An empty list gives null, not an empty list, so callers have to check for it.
        Assert.Null(SharedChallengeUtils.GetUniqueActiveSubtypeTimes([]));
    }

    [Fact]
    public void RunningChallengesAreOrderedByTimeLeftKeepingTies()
    {
        var a = Challenge("a", Now - 100, Now + 500);
        var b = Challenge("b", Now - 100, Now + 200);
        var c = Challenge("c", Now - 50, Now + 200);

        // b and c both have 200 seconds left and a has 500. The tie keeps the input order, so the
        // sort must be stable.
        Assert.Equal(["b", "c", "a"], SharedChallengeUtils.OrderChallenges([a, b, c], true).Select(x => x.Subtype));
        Assert.Equal(["a", "b", "c"], SharedChallengeUtils.OrderChallenges([a, b, c], false).Select(x => x.Subtype));
        // Both durations are cut to whole units: 200 hours and 59 seconds give 200 hours, and 200
        // hours give 8 days, since 200 / 24 is 8.33.
        Assert.Equal((200, 8), (SharedChallengeUtils.GetChallengeDuration(Challenge("d", 0, 200 * 3600 + 59)), SharedChallengeUtils.GetChallengeDurationDays(Challenge("d", 0, 200 * 3600))));
    }

    private static Challenge Challenge(string subtype, long start, long end) =>
        new(new ChallengeMold()) { Subtype = subtype, StartTs = start, EndTs = end };
}
