/*
 * Checks the battle pass rules against one player logged in with a hand-written snapshot. The
 * constructor places the passes around a constant server time, with pass 7 running and uid 8 used
 * in both the active and the future list. The calls to BattlePassUtils name no player, so they
 * depend on that login having been done first. Contrib gives the progress on pass 7 with the
 * points a case needs.
 */
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

public sealed class BattlePassUtilsTests : IDisposable
{
    private const long Now = PlayerWorld.ServerTime;

    private readonly PlayerWorld world = new();
    private readonly Player player;

    public BattlePassUtilsTests()
    {
        // Three dollar signs make triple braces the interpolation marks, so the doubled closing
        // braces of the JSON stay plain text.
        player = world.Login($$$"""
            {"type": "player", "subtype": "player", "uid": 1, "realm": 5,
             "_battle_passes": {
               "active": [
                 {"subtype": "season", "uid": 7, "start_ts": {{{Now - 10}}}, "end_ts": {{{Now + 1000}}},
                  "premium_costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 500}],
                  "purchases": [{"subtype": "season_pack"}], "tiers": [
                   {"subtype": "t0", "points_required": 0},
                   {"subtype": "t1", "points_required": 100, "reward": {"subtype": "t1_reward"}, "purchase_costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 40}]},
                   {"subtype": "t2", "points_required": 300}]},
                 {"subtype": "stale", "uid": 8, "start_ts": {{{Now - 100}}}, "end_ts": {{{Now}}}, "tiers": []}],
               "future": [{"subtype": "next", "uid": 8, "start_ts": {{{Now + 5000}}}, "end_ts": {{{Now + 9000}}}}]}}
            """);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void APassCarriesItsOffersThePremiumPriceAndEachTiersPrice()
    {
        var pass = BattlePassUtils.GetActiveBattlePass(7, true)!;

        Assert.Equal(["season_pack"], pass.GetPurchases().Select(purchase => purchase.Subtype));
        Assert.Equal([500L], pass.GetPremiumCosts().Select(cost => cost.Quantity));
        // t0 and t2 have no "purchase_costs" and give an empty list, not null.
        Assert.Equal([0, 1, 0], pass.GetTiers().Select(tier => tier.GetPurchaseCosts().Count));
        Assert.Null(pass.GetSprite());
    }

    /// <summary>
    /// The index is that of the last tier reached: 150 points lie past t1 (100) and short of t2
    /// (300), giving index 1 and 300 - 150 = 150 to go. On the last tier the distance is -1.
    /// Exactly 300 points is not yet complete, 301 is.
    /// </summary>
    [Theory]
    [InlineData(0L, 0, 100L, false)]
    [InlineData(150L, 1, 150L, false)]
    [InlineData(300L, 2, -1L, false)]
    [InlineData(301L, 2, -1L, true)]
    public void TheTierFollowsThePointsAndThePassIsCompleteOnlyPastItsLastTier(long points, int tier, long toNext, bool complete)
    {
        var contrib = Contrib(points);

        Assert.Equal((tier, toNext, complete), (BattlePassUtils.GetCurrentTierIndex(contrib), BattlePassUtils.GetPointsToNextTier(contrib), BattlePassUtils.CheckBattlePassComplete(contrib)));
    }

    [Fact]
    public void UnclaimedRewardsCountBothTracksAndNeverGoBelowNothing()
    {
        var contrib = Contrib(150);
        contrib.Premium = true;

        // At 150 points t0 and t1 are reached, two tiers on each of two tracks, hence 4. t0 counts
        // although it has no reward.
        Assert.Equal(4, BattlePassUtils.GetUnclaimedRewardCount(contrib));
        contrib.ClaimedTier = 2;
        contrib.ClaimedPremiumTier = 2;
        Assert.Equal(0, BattlePassUtils.GetUnclaimedRewardCount(contrib));

        var noTiers = BattlePassUtils.GetBattlePassContrib(8)!;
        noTiers.Premium = true;
        Assert.Equal(0, BattlePassUtils.GetUnclaimedRewardCount(noTiers));
        // An unknown pass gives -1, which sets it apart from a known pass with nothing to claim.
        Assert.Equal(-1, BattlePassUtils.GetUnclaimedRewardCount(BattlePassContrib.Create(99)));
    }

    [Fact]
    public void AStaleActiveEntryIsFoundButNotActiveAndTheFutureEntryComesFirst()
    {
        var passes = player.GetBattlePasses()!;

        // Both lists hold uid 8 and the future entry wins. Neither makes 8 active: one ends
        // exactly at Now, the other starts 5000 later.
        Assert.Equal("next", passes.GetBattlePass(8)!.Subtype);
        Assert.False(passes.IsActiveBattlePass(8));
        Assert.True(passes.IsActiveBattlePass(7));
        var tiers = BattlePassUtils.GetActiveBattlePass(7, true)!.GetTiers();
        Assert.Null(tiers[0].Reward);
        Assert.NotNull(tiers[1].Reward);
        Assert.Equal(1, BattlePassUtils.GetTierLevel(7, tiers[1]));
    }

    private BattlePassContrib Contrib(long points)
    {
        var contrib = BattlePassUtils.GetBattlePassContrib(7)!;
        contrib.Points = points;
        return contrib;
    }
}
