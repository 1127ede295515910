using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules.Rewards;

/// <summary>Ranks the entries of a reward by one quality; the best group enters whole, a tie it cannot break is handed on.</summary>
public abstract class RewardableComparer
{
    public const string NoValidDataWarning = "Current list of data has no valid data for this comparer!";

    /// <summary>The positions of the best group among <paramref name="indexes"/>; empty when none is of this comparer's kind.</summary>
    public abstract List<int> GetPrioritisedIndexes(IReadOnlyList<IRewardable> allData, List<int> indexes);

    /// <summary>
    /// The positions this comparer settles, best group first and ascending within a group. When a group would not
    /// fit, <paramref name="remainingIndexes"/> becomes that tied group; when the comparer runs out of its kind it
    /// becomes what it did not choose, so no later comparer chooses a position twice.
    /// </summary>
    public List<int> Compare(IReadOnlyList<IRewardable> allData, ref List<int> remainingIndexes, int requiredAmount)
    {
        var result = new List<int>();
        var working = new List<int>(remainingIndexes);
        while (true)
        {
            List<int> group = GetPrioritisedIndexes(allData, working);
            if (group.Count == 0)
            {
                LogUtils.LogWarning(NoValidDataWarning);
                if (result.Count > 0)
                {
                    remainingIndexes = working;
                }

                return result;
            }

            group.Sort();
            if (result.Count + group.Count > requiredAmount)
            {
                remainingIndexes = group;
                return result;
            }

            foreach (int index in group)
            {
                working.Remove(index);
            }

            result.AddRange(group);
            if (result.Count >= requiredAmount)
            {
                return result;
            }
        }
    }

    /// <summary>The group of the highest value of 0 or more among the positions, in their order; values below 0 are no value.</summary>
    protected static List<int> HighestGroup(IReadOnlyList<IRewardable> allData, List<int> indexes, Func<IRewardable, long?> value)
    {
        var group = new List<int>();
        long best = -1;
        foreach (int index in indexes)
        {
            if (value(allData[index]) is not { } current || current < best)
            {
                continue;
            }

            if (current > best)
            {
                best = current;
                group.Clear();
            }

            group.Add(index);
        }

        return group;
    }
}
