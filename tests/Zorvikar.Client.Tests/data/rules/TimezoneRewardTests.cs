/*
 * Checks which daily gift a player may claim now, which comes next and how long the wait is, with
 * time counted in seconds of the player's local day. Local time is the UTC second of the day plus
 * the player's offset, so tests choose an offset to reach the local second they want. The windows
 * come from the documents, while the last claim and the last offset change come from the player's
 * snapshot. Calls that take no player use the one logged in last.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

/// <summary>Daily gift windows read in the player's local day; the world's now is 20:40 UTC, 74400 s into the day.</summary>
public sealed class TimezoneRewardTests : IDisposable
{
    private const long Now = PlayerWorld.ServerTime;
    private const long DayStart = 1_767_225_600;
    private const int SecondsIntoDay = 74400;

    // The evening window comes first in the file, so a walk in start order must sort.
    private const string Windows = """
        {"timezone_reward": {"_subtypes": {
          "evening": {"start_time": 64800, "end_time": 72000},
          "morning": {"start_time": 28800, "end_time": 36000}}}}
        """;

    /// <summary>
    /// Not readonly, because one test replaces it with a world that has no windows.
    /// </summary>
    private PlayerWorld world = new(Windows);

    public void Dispose() => world.Dispose();

    [Fact]
    public void AtLocalSecond40000TheNextGiftIsTheEveningOneIn24800Seconds()
    {
        // At 40000 the morning window has closed at 36000 and the evening one opens at 64800,
        // which leaves 24800 seconds and nothing to claim.
        var player = Login(offset: 40000 - SecondsIntoDay);

        Assert.Equal(40000, SharedPlayerUtils.GetLocalSecond(player));
        Assert.Equal(24800, SharedPlayerUtils.GetTimeToNextClaimableTimezoneReward());
        Assert.Equal("evening", SharedPlayerUtils.GetNextClaimableTimezoneReward()?.Subtype);
        Assert.False(SharedPlayerUtils.CanClaimTimezoneReward(player));
        // The lookup needs start order, but the shared list of documents must keep its file order,
        // so sorting it in place would fail here.
        Assert.Equal(["evening", "morning"], world.Molds.GetMolds<TimezoneRewardMold>()!.Select(document => document.subtype));
    }

    /// <summary>
    /// Local second 30000 lies inside the morning window, so the offset change alone decides. At
    /// exactly 24 hours the claim is allowed again.
    /// </summary>
    [Theory]
    [InlineData(23 * 3600, false)]
    [InlineData(24 * 3600, true)]
    public void AnOffsetChangedWithinADayAllowsNoClaim(long changedAgo, bool claimable)
    {
        var player = Login(offset: 30000 - SecondsIntoDay, lastChange: Now - changedAgo);

        Assert.Equal(claimable, SharedPlayerUtils.CanClaimTimezoneReward(player));
        Assert.Equal(claimable ? "morning" : null, SharedPlayerUtils.GetClaimableTimezoneReward(player)?.Subtype);
    }

    /// <summary>
    /// The day that counts is the UTC one. With this offset local midnight falls 44400 seconds
    /// after DayStart, so a claim at DayStart + 60 belongs to the local day before, yet it still
    /// blocks.
    /// </summary>
    [Theory]
    [InlineData(DayStart - 60, true)]
    [InlineData(DayStart + 60, false)]
    public void AGiftClaimedBeforeTheUtcDayBeganIsUnclaimedToday(long claimed, bool claimable)
    {
        var player = Login(offset: 30000 - SecondsIntoDay, morningClaimed: claimed);

        Assert.Equal(claimable, SharedPlayerUtils.CanClaimTimezoneReward(player));
    }

    [Fact]
    public void AfterTheLastWindowTheNextGiftIsTomorrowsFirst()
    {
        Login(offset: 80000 - SecondsIntoDay);

        Assert.Equal("morning", SharedPlayerUtils.GetNextClaimableTimezoneReward()?.Subtype);
        // Comes to 35200: the 6400 seconds left of the local day plus 28800 to the morning window.
        Assert.Equal(DayStart + 86400 + 28800 - (80000 - SecondsIntoDay + Now), SharedPlayerUtils.GetTimeToNextClaimableTimezoneReward());
    }

    [Fact]
    public void AWesternOffsetEarlyInTheUtcDayGivesANegativeLocalSecond()
    {
        // Moves the clock to 02:00 of the next UTC day. 7200 less 18000 is -10800, which is not
        // wrapped into the day before, so the wait to the morning window grows by those 10800
        // seconds.
        world.Tick(19200);
        var player = Login(offset: -18000);

        Assert.Equal(-10800, SharedPlayerUtils.GetLocalSecond(player));
        Assert.False(SharedPlayerUtils.CanClaimTimezoneReward(player));
        Assert.Equal(28800 + 10800, SharedPlayerUtils.GetTimeToNextClaimableTimezoneReward());
    }

    [Fact]
    public void WithoutWindowsThereIsNoNextGiftAndNoWait()
    {
        // The first world is given up before the second is made, and Dispose then releases the
        // second. The player's snapshot still lists both windows, so the empty answers show that
        // the next gift is read from the documents.
        world.Dispose();
        world = new PlayerWorld();
        Login(offset: 0);

        Assert.Null(SharedPlayerUtils.GetNextClaimableTimezoneReward());
        Assert.Equal(0, SharedPlayerUtils.GetTimeToNextClaimableTimezoneReward());
    }

    /// <summary>
    /// The defaults of 0 put the last offset change and the morning claim far in the past, so
    /// neither blocks a claim. The window times repeat those in the documents and must be kept
    /// equal to them.
    /// </summary>
    private Player Login(int offset, long lastChange = 0, long morningClaimed = 0) =>
        world.Login(PlayerWorld.SnapshotWith(
            ("timezone_offset", offset),
            ("last_timezone_change", lastChange),
            ("timezone_rewards", JsonNode.Parse($$"""
                [{"subtype": "evening", "start_time": 64800, "end_time": 72000},
                 {"subtype": "morning", "start_time": 28800, "end_time": 36000, "last_claimed_ts": {{morningClaimed}}}]
                """))));
}
