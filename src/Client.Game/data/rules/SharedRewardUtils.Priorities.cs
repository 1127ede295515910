using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules.Rewards;

namespace Zorvikar.Client.Data.Rules;

// A preview of possible rewards shows only some entries: the constraints pick them in their order.
public static partial class SharedRewardUtils
{
    /// <summary>The rewards' currencies, items and units, reward by reward, prioritised as the list form does.</summary>
    public static List<IRewardable> GetPrioritisedRewards(List<Reward>? rewards, List<RewardableConstraint>? constraints, int requiredAmount)
    {
        if (rewards == null)
        {
            return [];
        }

        var all = new List<IRewardable>();
        foreach (var reward in rewards)
        {
            if (reward == null)
            {
                continue;
            }

            all.AddRange(reward.GetCurrencies());
            all.AddRange(reward.GetItems());
            all.AddRange(reward.GetUnits());
        }

        return GetPrioritisedRewards(all, constraints, requiredAmount);
    }

    /// <summary>
    /// At most <paramref name="requiredAmount"/> entries, chosen constraint by constraint; the entries chosen
    /// are taken out of <paramref name="allRewards"/>. A list no longer than the amount is answered itself.
    /// </summary>
    public static List<IRewardable> GetPrioritisedRewards(List<IRewardable>? allRewards, List<RewardableConstraint>? constraints, int requiredAmount)
    {
        if (allRewards == null || requiredAmount <= 0 || allRewards.Count == 0)
        {
            return [];
        }

        if (requiredAmount >= allRewards.Count)
        {
            return allRewards;
        }

        if (constraints == null || constraints.Count == 0)
        {
            return allRewards.GetRange(0, requiredAmount);
        }

        var chosen = new List<IRewardable>(requiredAmount);
        foreach (var constraint in constraints)
        {
            chosen.AddRange(constraint.GetValidData(ref allRewards, requiredAmount - chosen.Count));
            if (chosen.Count >= requiredAmount)
            {
                break;
            }
        }

        return chosen;
    }

    /// <summary>
    /// Every entry once: those each constraint selects, constraint by constraint, then the rest in their
    /// order. The selected entries are taken out of <paramref name="allRewards"/>.
    /// </summary>
    public static List<IRewardable> SortRewards(List<IRewardable> allRewards, List<RewardableConstraint>? constraints)
    {
        ArgumentNullException.ThrowIfNull(allRewards);
        var sorted = new List<IRewardable>(allRewards.Count);
        foreach (var constraint in constraints ?? [])
        {
            if (allRewards.Count == 0)
            {
                break;
            }

            sorted.AddRange(constraint.GetValidData(ref allRewards, allRewards.Count));
        }

        sorted.AddRange(allRewards);
        return sorted;
    }
}
