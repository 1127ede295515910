/*
 * Selects, through Where, the indexes of entries for which RewardableKinds.AsUnit gives a non-null
 * result; any comparers go to the base constructor.
 */
using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Rules.Rewards;

/// <summary>Every unit.</summary>
public sealed class UnitConstraint : RewardableConstraint
{
    public UnitConstraint()
    {
    }

    public UnitConstraint(List<RewardableComparer>? dataComparers)
        : base(dataComparers)
    {
    }

    public override List<int> GetValidIndexes(IReadOnlyList<IRewardable> remainingData) => Where(remainingData, data => RewardableKinds.AsUnit(data) != null);
}
