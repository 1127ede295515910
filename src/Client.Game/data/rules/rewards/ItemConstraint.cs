/*
 * Selects entries of document type "item"; alliance items carry a type of their own and do not
 * qualify here.
 */
using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Rules.Rewards;

/// <summary>Every item.</summary>
public sealed class ItemConstraint : RewardableConstraint
{
    public ItemConstraint()
    {
    }

    public ItemConstraint(List<RewardableComparer>? dataComparers)
        : base(dataComparers)
    {
    }

    public override List<int> GetValidIndexes(IReadOnlyList<IRewardable> remainingData) => Where(remainingData, data => RewardableKinds.AsItem(data) != null);
}
