/*
 * Reads the outcome of a hunt in one pass of the constructor. The numbers are kept as the report
 * states them and nothing is computed from them; doubleRewards, for one, does not change the
 * quantities here. The three rewards share ReadReward, which returns reward and quantity as a pair
 * so that both fields are set together.
 */
using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A hero hunted a world-map creature: the damage done, what the hero spent and earned, and the rewards.</summary>
public class InteractHuntMarchNotification : MarchNotification
{
    public readonly int chain;
    public readonly double chainBonus;
    public readonly int damage;
    public readonly int healthRemaining;
    public readonly int xpEarned;
    public readonly bool doubleRewards;
    public readonly int energyCost;
    public readonly int energyRemaining;
    public readonly int energyMax;
    public readonly double raceModifier;
    public readonly Reward? randomReward;
    public readonly int randomRewardQuantity;
    public readonly Reward? annihilateReward;
    public readonly int annihilateRewardQuantity;
    public readonly Reward? heroReward;
    public readonly int heroRewardQuantity;

    public InteractHuntMarchNotification(Notification notification)
        : base(notification)
    {
        chain = ParseInt("chain");
        chainBonus = ParseDouble("chain_bonus");
        damage = ParseInt("damage");
        healthRemaining = ParseInt("health_remaining");
        xpEarned = ParseInt("xp_earned");
        doubleRewards = ParseBoolean("double_rewards");
        energyCost = ParseInt("energy_cost");
        energyRemaining = ParseInt("energy_remaining");
        energyMax = ParseInt("energy_max");
        raceModifier = ParseDouble("race_modifier");
        (randomReward, randomRewardQuantity) = ReadReward("randomreward_subtype", "randomreward_quantity");
        (annihilateReward, annihilateRewardQuantity) = ReadReward("annihilate_subtype", "annihilate_quantity");
        (heroReward, heroRewardQuantity) = ReadReward("heroreward_subtype", "heroreward_quantity");
    }

    /// <summary>
    /// The result is either a reward with its reported quantity or null with 0.
    /// </summary>
    private (Reward? Reward, int Quantity) ReadReward(string subtypeKey, string quantityKey)
    {
        // The mold is cast to a Reward at once, not at the first request, because the fields hold
        // the Reward itself.
        var reward = (Reward?)InteractGatherMarchNotification.FindReward(ParseString(subtypeKey));
        // With "annihilate_quantity" at 5 but no reward found for "annihilate_subtype", the pair
        // is (null, 0) and the 5 is not read.
        return reward == null ? (null, 0) : (reward, ParseInt(quantityKey));
    }
}
