/*
 * Reduces the remaining rewards to one index per subtype in a single pass. GetValidIndexes maps
 * each subtype to a position in the result list, and Decide settles each repeat between the
 * newcomer and the index held there.
 */
using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Rules.Rewards;

/// <summary>One entry per subtype, of any type; between two entries of one subtype the comparers decide, else the later one.</summary>
public sealed class SubtypeConstraint : RewardableConstraint
{
    public SubtypeConstraint()
        : base(null)
    {
    }

    public SubtypeConstraint(List<RewardableComparer>? dataComparers)
        : base(dataComparers)
    {
    }

    public override List<int> GetValidIndexes(IReadOnlyList<IRewardable> remainingData)
    {
        var representatives = new List<int>();
        var slots = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < remainingData.Count; i++)
        {
            string subtype = remainingData[i]?.GetDocumentSubtype() ?? string.Empty;
            if (!slots.TryGetValue(subtype, out int slot))
            {
                slots.Add(subtype, representatives.Count);
                representatives.Add(i);
                continue;
            }

            // Overwriting in place keeps the order in which subtypes first appeared, so the
            // indexes may not ascend: subtypes A, B, A without comparers give [0, 1], then [2, 1].
            representatives[slot] = Decide(remainingData, i, representatives[slot]);
        }

        return representatives;
    }

    private int Decide(IReadOnlyList<IRewardable> data, int later, int representative)
    {
        if (dataComparers == null)
        {
            return later;
        }

        // The later index goes first because candidates[0] is the fallback when no comparer picks;
        // passing the list by ref lets one comparer's changes reach the next.
        List<int> candidates = [later, representative];
        foreach (RewardableComparer comparer in dataComparers)
        {
            List<int> picked = comparer.Compare(data, ref candidates, 1);
            if (picked.Count > 0)
            {
                return picked[0];
            }
        }

        return candidates[0];
    }
}
