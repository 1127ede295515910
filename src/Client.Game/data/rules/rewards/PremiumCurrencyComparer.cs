/*
 * Puts premium currencies ahead as one group; if 3 are found and 2 are required, Compare settles
 * none and hands all 3 on as a tie.
 */
using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Rules.Rewards;

/// <summary>Every premium currency comes first, unranked among themselves.</summary>
public sealed class PremiumCurrencyComparer : RewardableComparer
{
    public override List<int> GetPrioritisedIndexes(IReadOnlyList<IRewardable> allData, List<int> indexes)
    {
        var group = new List<int>();
        foreach (int index in indexes)
        {
            if (RewardableKinds.AsPremiumCurrency(allData[index]) is { Premium: true })
            {
                group.Add(index);
            }
        }

        return group;
    }
}
