/*
 * Selects currencies, premium or not; with no comparers, the base class keeps the first ones in
 * list order when too many qualify.
 */
using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Rules.Rewards;

/// <summary>Every currency.</summary>
public sealed class CurrencyConstraint : RewardableConstraint
{
    public CurrencyConstraint()
    {
    }

    public CurrencyConstraint(List<RewardableComparer>? dataComparers)
        : base(dataComparers)
    {
    }

    public override List<int> GetValidIndexes(IReadOnlyList<IRewardable> remainingData) => Where(remainingData, data => RewardableKinds.AsCurrency(data) != null);
}
