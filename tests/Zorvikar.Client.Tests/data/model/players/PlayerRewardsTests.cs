/*
 * Checks how a player decides which daily, bonus, periodic, bracket, spin, news and cache rewards
 * are open, mostly by moving a fake server clock across the boundary second. Each test logs a
 * player in from a snapshot with a few keys replaced through Login, optionally advances time with
 * world.Tick, and then asks the player. The day boundaries derive from NextMidnight, so TodayStart
 * is the first second that counts as today and TodayStart - 1 the last that counts as yesterday.
 * Events raised by the player are looked at only after world.Dispatch has run.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Players;

public sealed class PlayerRewardsTests : IDisposable
{
    private const long Now = PlayerWorld.ServerTime;

    /// <summary>Midnight UTC after <see cref="Now"/>.</summary>
    private const long NextMidnight = 1_767_312_000;

    /// <summary>
    /// 1,767,312,000 - 86,400 = 1,767,225,600, an exact multiple of 86,400 and so a UTC midnight
    /// itself.
    /// </summary>
    private const long TodayStart = NextMidnight - 86400;

    /// <summary>
    /// AdjustCounter works on the "dailies" counter defined here, and the headquarters has entries
    /// h0 to h7 so that the level 7 built by Home(7) is covered. Shortening the list would take
    /// that level away.
    /// </summary>
    private const string Documents = """
        {"counter": {"_subtypes": {"dailies": {"name": "Dailies"}}},
         "structure": {"_subtypes": {"headquarters": {"levels": [{"subtype": "h0"}, {"subtype": "h1"}, {"subtype": "h2"}, {"subtype": "h3"},
           {"subtype": "h4"}, {"subtype": "h5"}, {"subtype": "h6"}, {"subtype": "h7"}]}}}}
        """;

    private readonly PlayerWorld world = new(Documents);

    public void Dispose() => world.Dispose();

    [Fact]
    public void ADailyClaimJustBeforeMidnightOpensThePanelAgainAtMidnight()
    {
        // The claim is stamped in the last second of the day and the tick brings the clock to that
        // same second, so the panel is still closed; one more second starts a new day.
        var player = Login(("last_daily_reward_ts", NextMidnight - 1));
        world.Tick(NextMidnight - 1 - Now);
        Assert.False(player.CanOpenDailyRewardPanel());

        world.Tick(1);

        Assert.True(player.CanOpenDailyRewardPanel());
        // At midnight itself the next reward is a whole day off, 86400 seconds, and not 0.
        Assert.Equal(86400L, player.GetNextDailyRewardTime());
    }

    /// <summary>
    /// A claim from yesterday leaves today's open whatever the doubled flag says. A claim at
    /// TodayStart already counts as today's, so collecting stays possible only while it has not
    /// been doubled.
    /// </summary>
    [Theory]
    [InlineData(TodayStart - 1, true, true)]
    [InlineData(TodayStart, false, true)]
    [InlineData(TodayStart, true, false)]
    public void TodaysClaimStaysOpenUntilItIsTakenDoubled(long lastClaim, bool doubled, bool canCollect)
    {
        var player = Login(("last_daily_reward_ts", lastClaim), ("last_daily_double", doubled));

        Assert.Equal(canCollect, player.CanCollectDailyReward());
    }

    [Fact]
    public void TheDailyCycleRunsRoundItsRewardsAndTheDoubleTakesTheClaimJustMade()
    {
        var player = Login(("daily_rewards", Rewards("day_", 7)));
        // Nine claims over seven rewards give index 9 % 7 = 2, so day_2 is next and the double
        // applies to the one before it, day_1.
        player.AdjustCounter("dailies", 9);

        Assert.Equal(2, player.GetDailyRewardIndex());
        Assert.Equal(("day_2", "day_1"), (player.GetDailyReward()!.Subtype, player.GetDoubleDailyReward()!.Subtype));
    }

    [Fact]
    public void BeforeAnyClaimThereIsNoDoubleReward()
    {
        var player = Login(("daily_rewards", Rewards("day_", 7)));

        // With the counter still at 0 the next reward is the first, and no earlier claim exists
        // that could be doubled.
        Assert.Equal("day_0", player.GetDailyReward()!.Subtype);
        Assert.Null(player.GetDoubleDailyReward());
    }

    [Fact]
    public void WithoutDailyRewardsThereIsNoneToClaim()
    {
        var player = Login(("daily_rewards", new JsonArray()));
        player.AdjustCounter("dailies", 3);

        // An empty list has no length to wrap by, so the index is the plain claim count, 3, and
        // the reward lookup gives null instead of failing.
        Assert.Equal(3, player.GetDailyRewardIndex());
        Assert.Null(player.GetDailyReward());
    }

    /// <summary>
    /// Collecting needs three things at once: an expiry later than now, a reward, and a last claim
    /// before today. An expiry equal to Now is already over, as the third row shows.
    /// </summary>
    [Theory]
    [InlineData(Now + 10, "gems_bonus", TodayStart - 1, true)]
    [InlineData(Now + 10, "gems_bonus", TodayStart, false)]
    [InlineData(Now, "gems_bonus", TodayStart - 1, false)]
    [InlineData(Now + 10, null, TodayStart - 1, false)]
    public void TheBonusRewardIsCollectedOncePerDayWhileItIsOnOffer(long expire, string? reward, long lastClaim, bool canCollect)
    {
        var player = Login(("bonus_daily_expire_ts", expire), ("bonus_daily_reward", reward), ("last_bonus_daily_ts", lastClaim));

        Assert.Equal(canCollect, player.CanCollectBonusReward());
        // These two answers depend on the day of the last claim alone; an expired or missing offer
        // does not change them.
        Assert.Equal(lastClaim >= TodayStart, player.HasBonusDailyBeenClaimedToday());
        Assert.Equal(lastClaim < TodayStart, player.CanOpenDailyBoosterPanel());
    }

    [Fact]
    public void APeriodicRewardIsCollectedFromItsTimeOn()
    {
        var player = Login(("next_period_ts", Now + 5));
        // Five seconds early is refused, while the exact second of next_period_ts is accepted.
        Assert.False(player.CanCollectPeriodReward());

        world.Tick(5);

        Assert.True(player.CanCollectPeriodReward());
    }

    [Fact]
    public void TheLastBracketThatFitsTheHeadquartersLevelWins()
    {
        var player = Login(
            ("cities", Home(7)),
            ("period_rewards", Brackets(("low", 1, 10), ("high", 5, 15))),
            ("epic_period_rewards", Brackets(("epic", 1, 3))));

        // Level 7 lies in both 1 to 10 and 5 to 15, and the later bracket is taken. The epic list
        // only covers 1 to 3, so it yields null and logs the error checked below.
        Assert.Equal(["high_reward"], player.GetPeriodRewards()!.Select(reward => reward.Subtype));
        Assert.Null(player.GetEpicPeriodRewards());
        Assert.Contains("Unable to find the correct bracket for headquarter level: 7", world.Log.Errors);
    }

    [Fact]
    public void WithoutAHeadquartersTheLevelIs0()
    {
        // No cities means no headquarters to read, so level 0 is used; the bracket 0 to 0 matches
        // because both of its ends are inclusive.
        var player = Login(("cities", null), ("period_rewards", Brackets(("start", 0, 0))));

        Assert.Equal(["start_reward"], player.GetPeriodRewards()!.Select(reward => reward.Subtype));
    }

    [Fact]
    public void TheFreeSpinComesBackEachDayAndASpinIsAnnouncedToTheCasino()
    {
        var player = Login(("last_free_spin_ts", TodayStart - 1));
        var raised = new List<CasinoEventType>();
        world.Events.MinigameEvent += (sender, args) => raised.Add(((CasinoEventArgs)args).eventType);
        Assert.True(player.HasFreeSpin());

        // Setting the time both uses up today's spin and raises the casino event. The handler is
        // attached beforehand and Dispatch runs before the list is checked.
        player.LastFreeSpinTime = Now;
        world.Dispatch();

        Assert.False(player.HasFreeSpin());
        Assert.Equal([CasinoEventType.FreeSpinUpdate], raised);
    }

    [Fact]
    public void AnotherPlayersSpinTimeAnnouncesNothing()
    {
        var raised = 0;
        world.Events.MinigameEvent += (sender, args) => raised++;

        // Parse builds a player without making it the session's player, and the same setter then
        // raises no minigame event. Its spin rewards can still be read.
        var other = world.Parse(PlayerWorld.Snapshot)!;
        other.LastFreeSpinTime = Now;
        world.Dispatch();

        Assert.Equal(0, raised);
        Assert.Equal(2, other.GetSpinRewards()!.Count);
        Assert.Single(other.GetHighSpinRewards()!);
    }

    [Fact]
    public void ANewsRewardOfUid0IsNeverClaimed()
    {
        // An entry for uid 0 is in the list on purpose: the answer for 0 must be false even though
        // a matching entry exists.
        var player = Login(("claimed_news_rewards", JsonNode.Parse("""[{"subtype": "claimed_news_reward", "news_reward": 0}, {"subtype": "claimed_news_reward", "news_reward": 12}]""")));

        Assert.False(player.HasClaimedNewsReward(0));
        Assert.True(player.HasClaimedNewsReward(12));
        Assert.False(player.HasClaimedNewsReward(13));
    }

    [Fact]
    public void OnlyCachesThatHaveNotLapsedCanBeClaimed()
    {
        // The first cache ends at Now - 100 + 100 = Now and has lapsed; the second has one second
        // left. The third has neither a creation time nor a duration and still counts, which makes
        // two.
        var player = Login(("caches", JsonNode.Parse($$"""
            [{"subtype": "chest", "created_ts": {{Now - 100}}, "duration": 100}, {"subtype": "chest", "created_ts": {{Now - 100}}, "duration": 101}, {"subtype": "chest"}]
            """)));

        Assert.Equal(2, player.GetClaimableCaches());
    }

    private Player Login(params (string Key, JsonNode? Value)[] changes) =>
        world.Login(PlayerWorld.SnapshotWith(changes));

    /// <summary>
    /// Turns plain values into JSON nodes and passes an array of JsonNode pairs on, which binds to
    /// the overload above and so does not recurse. Numbers must be boxed as long: an int matches no
    /// case and throws ArgumentException.
    /// </summary>
    private Player Login(params (string Key, object? Value)[] changes) =>
        Login(changes.Select(change => (change.Key, change.Value switch
        {
            null => null,
            JsonNode node => node,
            long number => (JsonNode?)number,
            bool flag => flag,
            string text => text,
            _ => throw new ArgumentException("Unsupported value"),
        })).ToArray());

    /// <summary>
    /// Numbering starts at 0, so ("day_", 7) gives day_0 to day_6 and a name's number equals its
    /// index.
    /// </summary>
    private static JsonArray Rewards(string prefix, int count) =>
        new([.. Enumerable.Range(0, count).Select(i => (JsonNode)new JsonObject { ["subtype"] = prefix + i })]);

    /// <summary>
    /// The single reward of a bracket is named after it, "high" giving "high_reward", so a test can
    /// tell which bracket was chosen. With two dollar signs only double braces interpolate, leaving
    /// the JSON's single braces literal.
    /// </summary>
    private static JsonArray Brackets(params (string Name, int Min, int Max)[] brackets) =>
        new([.. brackets.Select(bracket => (JsonNode)JsonNode.Parse($$"""
            {"subtype": "{{bracket.Name}}", "min_core_level": {{bracket.Min}}, "max_core_level": {{bracket.Max}}, "rewards": [{"subtype": "{{bracket.Name}}_reward"}]}
            """)!)]);

    private static JsonNode Home(int headquartersLevel) => JsonNode.Parse($$"""
        [{"subtype": "home", "uid": 1, "x": 5, "y": 5, "width": 10, "height": 10, "structures": [{"subtype": "headquarters", "uid": 2, "level": {{headquartersLevel}}, "x": 0, "y": 0}]}]
        """)!;
}
