/*
 * Checks VIP points, VIP time, daily VIP points and purchase experience, with the levels, rewards
 * and events that follow from them. Login builds a fresh world for the wanted points and expiry,
 * hooks the event lists to its hub and logs the player in. A test then changes the player and
 * compares levels, currencies, log lines or events. Events reach the lists only through
 * world.Dispatch, so tests that look for raised events dispatch first.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Players;

public sealed class PlayerVipTests : IDisposable
{
    private const long Now = PlayerWorld.ServerTime;

    /// <summary>
    /// Both bonuses are 0.5, so points and time grow by half. Tests that need plain points or the
    /// behaviour without a time bonus pass other documents.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"gold": {"name": "Gold"}}},
         "counter": {"_subtypes": {"consecutive_vip_points": {"name": "Streak"}}},
         "stat": {"_subtypes": {"vip_point_modifier": {"value": 0.5, "modifier": 1}, "vip_time_modifier": {"value": 0.5, "modifier": 1}}}}
        """;

    // Level 2 needs fewer points than level 1: a table is not taken to be sorted.
    private const string Levels = """
        [{"subtype": "vip_0"},
         {"subtype": "vip_1", "points_required": 100, "instant_finish_seconds": 60, "reward": {"subtype": "vip_1_reward", "currencies": [{"subtype": "gold", "quantity": 10}]}},
         {"subtype": "vip_2", "points_required": 50, "instant_finish_seconds": 120, "reward": {"subtype": "vip_2_reward", "currencies": [{"subtype": "gold", "quantity": 20}]}},
         {"subtype": "vip_3", "points_required": 1000, "instant_finish_seconds": 300, "reward": {"subtype": "vip_3_reward", "currencies": [{"subtype": "gold", "quantity": 40}]}}]
        """;

    private readonly List<VipEventType> vipEvents = [];
    private readonly List<(PurchaseXPEventType Type, int Old, int New)> purchaseEvents = [];
    /// <summary>
    /// Not readonly because Login disposes this world and puts its own in place; Dispose then
    /// releases whichever one is current.
    /// </summary>
    private PlayerWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// 60 points already reach level 2, which needs 50, though not level 1, which needs 100. 100
    /// points reach both and the higher entry wins.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(49, 0)]
    [InlineData(60, 2)]
    [InlineData(100, 2)]
    [InlineData(1000, 3)]
    public void TheLevelIsTheHighestEntryThePointsReachWhereverItStands(long points, int level)
    {
        var player = Login(points, Now + 3600);

        Assert.Equal((level, level), (player.GetVipLevel(), player.GetDisplayVipLevel()));
    }

    /// <summary>
    /// GetVipLevel drops to 0 after the expiry, while GetDisplayVipLevel goes by points alone and
    /// stays at 2. Only the base of 5 seconds is left for finishing at once, so 5 passes and 6 does
    /// not.
    /// </summary>
    [Fact]
    public void OnceVipTimeHasRunOutOnlyThePointsLevelFollowsThePointsAndInstantFinishingFallsToTheBase()
    {
        var player = Login(100, Now - 1, completeBase: 5);

        Assert.Equal((0, 2), (player.GetVipLevel(), player.GetDisplayVipLevel()));
        Assert.True(player.IsVipExpired());
        Assert.True(player.CheckInstantFinish(5));
        Assert.False(player.CheckInstantFinish(6));
    }

    /// <summary>
    /// Level 2 allows 120 seconds and the base adds 5, so 125 is the last value that passes.
    /// </summary>
    [Fact]
    public void WhileVipTimeRunsTheLevelsAllowanceAndTheBaseFinishAtOnce()
    {
        var player = Login(100, Now + 10, completeBase: 5);

        Assert.True(player.CheckInstantFinish(125));
        Assert.False(player.CheckInstantFinish(126));
    }

    /// <summary>
    /// The documents leave out the point bonus so that 120 points stay 120. They meet the
    /// requirements of levels 1 and 2, yet gold rises by level 2's 20 alone, not by 10 + 20. The
    /// points event comes before the level event.
    /// </summary>
    [Fact]
    public void PointsThatPassTwoLevelsGrantOnlyTheLastLevelsRewardAndRaiseOneLevelUp()
    {
        var player = Login(0, Now + 3600, documents: "{\"currency\": {\"_subtypes\": {\"gold\": {}}}}");

        player.AddVipPoints(120);
        world.Dispatch();

        Assert.Equal((120L, 2), (player.VipPoints, player.GetDisplayVipLevel()));
        Assert.Equal(20L, player.CurrencySet.Quantity("gold"));
        Assert.Equal([VipEventType.VipPointsChanged, VipEventType.VipLevelUp], vipEvents);
    }

    /// <summary>
    /// 33 + 33 × 0.5 = 49.5, which is stored as 49.
    /// </summary>
    [Fact]
    public void ThePointBonusAddsItsShareRoundedDown()
    {
        var player = Login(0, Now + 3600);

        player.AddVipPoints(33);

        Assert.Equal(49L, player.VipPoints);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void PointsBelow1AreRefused(long points)
    {
        var player = Login(10, Now + 3600);

        player.AddVipPoints(points);

        Assert.Equal(10L, player.VipPoints);
        Assert.Contains("Invalid vip points to add: " + points, world.Log.Errors);
    }

    /// <summary>
    /// With the bonus, 100 seconds become 150. The old expiry at Now - 100 is ignored in the first
    /// call, giving Now + 150; the second call adds to that end and gives Now + 300.
    /// </summary>
    [Fact]
    public void VipTimeAfterItRanOutStartsFromNowAndWhileItRunsGoesOnFromItsEnd()
    {
        var player = Login(100, Now - 100);

        player.AddVipTime(100);
        Assert.Equal(Now + 150, player.VipExpireTime);

        player.AddVipTime(100);
        Assert.Equal(Now + 300, player.VipExpireTime);
        Assert.Equal(2, player.GetVipLevel());
    }

    /// <summary>
    /// A missing time stat does not mean no bonus: 100 seconds become 200. Points differ here, as
    /// they are added unchanged when their stat is missing.
    /// </summary>
    [Fact]
    public void WithoutAVipTimeBonusTheTimeIsDoubled()
    {
        var player = Login(100, Now - 100, documents: "{}");

        player.AddVipTime(100);

        Assert.Equal(Now + 200, player.VipExpireTime);
    }

    /// <summary>
    /// The 30 seconds are doubled to 60 because the documents define no time bonus, so the level
    /// holds at 59 ticked seconds and ends at 60.
    /// </summary>
    [Fact]
    public void TheVipTimerEndsTheLevelWhenVipTimeRunsOut()
    {
        var player = Login(100, Now - 100, documents: "{}");
        player.AddVipTime(30);
        world.Dispatch();
        // Drops what adding the time raised, so that the final assertion sees only the event of
        // the expiry.
        vipEvents.Clear();

        world.Tick(59);
        Assert.Equal(2, player.GetVipLevel());
        world.Tick(1);
        world.Dispatch();

        Assert.Equal((0, 2), (player.GetVipLevel(), player.GetDisplayVipLevel()));
        Assert.Equal([VipEventType.VipTimeChanged], vipEvents);
    }

    /// <summary>
    /// An expiry of 0 does not count as run out here: the active level stays 2 and is not dropped
    /// to 0.
    /// </summary>
    [Fact]
    public void AnExpiryOf0IsStoredAndLeavesTheLevelsAsTheyWere()
    {
        var player = Login(100, Now + 3600);

        player.SetVipExpireTime(0);

        Assert.Equal((0L, 2, 2), (player.VipExpireTime, player.GetVipLevel(), player.GetDisplayVipLevel()));
    }

    /// <summary>
    /// 1250 - 1000 = 250. With no further level to aim for, both methods return this surplus.
    /// </summary>
    [Fact]
    public void AtTheLastLevelTheNextPointsAreThoseBeyondItsRequirement()
    {
        var player = Login(1250, Now + 3600);

        Assert.True(player.IsAtMaxVipLevel());
        Assert.Equal((250L, 250L), (player.GetCurrentVipPoints(), player.GetNextVipPoints()));
    }

    /// <summary>
    /// The current points count from level 2's requirement, 60 - 50 = 10, but the next points are
    /// level 3's full 1000 and not the 990 still to go.
    /// </summary>
    [Fact]
    public void BelowTheLastLevelTheNextPointsAreTheNextLevelsRequirement()
    {
        var player = Login(60, Now + 3600);

        Assert.Equal((10L, 1000L), (player.GetCurrentVipPoints(), player.GetNextVipPoints()));
    }

    /// <summary>
    /// Day 0 is a claim ten seconds after yesterday's midnight, which keeps the streak: 100 + 3 ×
    /// 10 = 130, and a streak of 50 would give 600 but is capped at 500. Day -2 breaks it, so a
    /// streak of 3 falls back to the starting 100.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 100)]
    [InlineData(0, 3, 130)]
    [InlineData(0, 50, 500)]
    [InlineData(-2, 3, 100)]
    public void TheNextDailyPointsGrowWithTheStreakUpToTheCapUnlessTheStreakBroke(int lastClaimDay, long streak, long points)
    {
        var player = Login(0, Now + 3600, lastDailyReward: Zorvikar.Client.Framework.Time.CommonTimeUtils.GetMidnightYesterday() + (lastClaimDay * 86400) + 10);
        player.AdjustCounter("consecutive_vip_points", streak);

        Assert.Equal(points, player.GetPlayerVipNextDailyPoints());
    }

    [Fact]
    public void TheDailyPointSettingsComeFromTheServerConfiguration()
    {
        var player = Login(0, Now + 3600, lastDailyReward: Now - 60);
        player.AdjustCounter("consecutive_vip_points", 4);
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse("""{"game": {"daily_vip_points_start": 10, "daily_vip_points_incr": 5, "daily_vip_points_cap": 25}}"""));
        world.Session.SetServerConfig(config);

        // 10 + 4 × 5 = 30 is cut to the configured cap of 25; after the reset only the start value
        // of 10 is left.
        Assert.Equal(25L, player.GetPlayerVipNextDailyPoints());
        player.GetCounter("consecutive_vip_points")!.Reset();
        Assert.Equal(10L, player.GetPlayerVipNextDailyPoints());
    }

    /// <summary>
    /// 40 + 70 = 110 passes both 50 and 100, so the level goes from 0 straight to 2 and only the
    /// second reward, 7 gold, is granted. Unlike VIP points, the level event comes before the
    /// points event.
    /// </summary>
    [Fact]
    public void PurchaseExperienceGrantsTheRewardOfTheLevelItReachesAndAnnouncesBoth()
    {
        var player = Login(0, Now + 3600, purchaseXp: 40);

        player.AddPurchaseXp(70);
        world.Dispatch();

        Assert.Equal((110L, 2), (player.PurchaseXp, player.CalculatePurchaseLevel()));
        Assert.Equal(7L, player.CurrencySet.Quantity("gold"));
        Assert.Equal([(PurchaseXPEventType.LevelUp, 0, 2), (PurchaseXPEventType.AddPoints, 0, 0)], purchaseEvents);
        Assert.True(player.IsAtMaxPurchaseLevel());
    }

    [Fact]
    public void PurchaseExperienceBelow1IsRefused()
    {
        var player = Login(0, Now + 3600);

        player.AddPurchaseXp(0);

        Assert.Contains("Invalid purchase xp to add: 0", world.Log.Errors);
        Assert.Empty(purchaseEvents);
    }

    [Fact]
    public void WithoutATableTheLevelsAre0()
    {
        var player = world.Login(PlayerWorld.SnapshotWith(("vip_levels", null), ("purchase_levels", null)));

        Assert.Equal((0, 0, 0), (player.GetVipLevel(), player.GetDisplayVipLevel(), player.CalculatePurchaseLevel()));
        Assert.Null(player.GetCurrentVipLevel());
    }

    /// <summary>
    /// The expiry is an absolute time, not an offset. The handlers are attached before the login,
    /// and vipEvents is emptied after it so that a test starts with an empty list.
    /// </summary>
    private Player Login(long points, long expire, int completeBase = 0, long purchaseXp = 0, long lastDailyReward = 0, string documents = Documents)
    {
        world.Dispose();
        world = new PlayerWorld(documents);
        world.Events.VipEvent += (sender, args) => vipEvents.Add(args.type);
        // Only a level-up carries levels; other events are recorded with 0 and 0.
        world.Events.PurchaseXPEvent += (sender, args) =>
            purchaseEvents.Add(args is PurchaseXPLevelUpEventArgs levelUp ? (args.eventType, levelUp.oldLevel, levelUp.newLevel) : (args.eventType, 0, 0));
        var player = world.Login($$"""
            {"type": "player", "subtype": "player", "uid": 1, "realm": 5, "vip_points": {{points}}, "vip_expire_ts": {{expire}}, "vip_complete_base": {{completeBase}},
             "vip_levels": {{Levels}}, "purchase_xp": {{purchaseXp}}, "last_daily_reward_ts": {{lastDailyReward}},
             "purchase_levels": [{"subtype": "p0"}, {"subtype": "p1", "xp_required": 50, "reward": {"subtype": "p1_reward", "currencies": [{"subtype": "gold", "quantity": 3}]} },
                                 {"subtype": "p2", "xp_required": 100, "reward": {"subtype": "p2_reward", "currencies": [{"subtype": "gold", "quantity": 7}]} }]}
            """);
        vipEvents.Clear();
        return player;
    }
}
