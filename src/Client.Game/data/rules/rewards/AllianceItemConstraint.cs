/*
 * Selects alliance items by document type through RewardableKinds; an entry of that type but
 * another class is logged as an error and left out.
 */
using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Rules.Rewards;

/// <summary>Every alliance item.</summary>
public sealed class AllianceItemConstraint : RewardableConstraint
{
    public AllianceItemConstraint()
    {
    }

    public AllianceItemConstraint(List<RewardableComparer>? dataComparers)
        : base(dataComparers)
    {
    }

    public override List<int> GetValidIndexes(IReadOnlyList<IRewardable> remainingData) => Where(remainingData, data => RewardableKinds.AsAllianceItem(data) != null);
}
