using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>What the battle pass tasks check alike: the player's progress as held, the tier a purchase prices, and a claim.</summary>
public static class BattlePassTiers
{
    /// <summary>The player's progress in the pass, or none; unlike the player's own lookup it makes none.</summary>
    public static BattlePassContrib? FindContrib(Player player, long battlePassUid) =>
        player.GetBattlePassContributions()?.Find(contrib => contrib.BattlePass == battlePassUid);

    /// <summary>
    /// The tier whose price buys <paramref name="quantity"/> tiers from the player's progress (the next one, or
    /// tier 1 without progress), and the tier the points are raised to; none when that runs past the last tier.
    /// </summary>
    public static (int Priced, int Reached)? Purchase(Player player, BattlePass pass, int quantity)
    {
        List<BattlePassTier> tiers = pass.GetTiers();
        if (quantity < 1)
        {
            return null;
        }

        if (FindContrib(player, pass.Uid) is not { } contrib)
        {
            return quantity < tiers.Count ? (1, quantity) : null;
        }

        int current = BattlePassUtils.GetCurrentTierIndex(contrib);
        if (current < 0 || current + quantity >= tiers.Count || contrib.Points >= tiers[current + 1].PointsRequired)
        {
            return null;
        }

        return (current + 1, current + quantity);
    }

    /// <summary>The points that bring the player's progress in the pass to the tier.</summary>
    public static long PointsTo(Player player, BattlePass pass, int tier) =>
        pass.GetTiers()[tier].PointsRequired - (FindContrib(player, pass.Uid)?.Points ?? 0);

    /// <summary>Every cost affordable <paramref name="times"/> over, and at least one cost.</summary>
    public static bool CanAfford(Player player, List<Cost> costs, int times) =>
        costs.Count > 0 && costs.TrueForAll(cost => SharedCostUtils.CanAffordCost(player, cost, times));

    /// <summary>A running pass with the player's progress, the premium track held for a premium claim, and tiers left to claim on the track.</summary>
    public static bool CanClaim(long battlePassUid, bool premium, int quantity)
    {
        if (Player.GetCurrentPlayer() is not { } player || quantity < 1 || player.GetActiveBattlePass(battlePassUid) is not { } pass)
        {
            return false;
        }

        if (FindContrib(player, battlePassUid) is not { } contrib || (premium && !contrib.Premium))
        {
            return false;
        }

        return pass.GetTiers().Count >= quantity + Claimed(contrib, premium);
    }

    public static int Claimed(BattlePassContrib contrib, bool premium) => premium ? contrib.ClaimedPremiumTier : contrib.ClaimedTier;

    /// <summary>Undoes a refused claim of <paramref name="quantity"/> tiers on the track, and the count of tiers collected.</summary>
    public static void TakeBackClaim(Player player, BattlePassContrib contrib, bool premium, int quantity)
    {
        if (premium)
        {
            contrib.ClaimedPremiumTier = Math.Max(0, contrib.ClaimedPremiumTier - quantity);
        }
        else
        {
            contrib.ClaimedTier = Math.Max(0, contrib.ClaimedTier - quantity);
        }

        player.AdjustCounter(CollectBattlePassTierTask.TiersCollectedCounter, -quantity);
    }

    /// <summary>What the tier pays on the track.</summary>
    public static Model.Rewards.Reward? RewardOf(BattlePass pass, int tier, bool premium)
    {
        List<BattlePassTier> tiers = pass.GetTiers();
        if (tier < 0 || tier >= tiers.Count)
        {
            return null;
        }

        return premium ? tiers[tier].PremiumReward : tiers[tier].Reward;
    }
}
