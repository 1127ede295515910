/*
 * Selects currencies flagged premium; for other kinds AsCurrency gives null, which the property
 * pattern rejects, so no separate null check is needed.
 */
using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Rules.Rewards;

/// <summary>Every premium currency.</summary>
public sealed class PremiumCurrencyConstraint : RewardableConstraint
{
    public PremiumCurrencyConstraint()
    {
    }

    public PremiumCurrencyConstraint(List<RewardableComparer>? dataComparers)
        : base(dataComparers)
    {
    }

    public override List<int> GetValidIndexes(IReadOnlyList<IRewardable> remainingData) => Where(remainingData, data => RewardableKinds.AsCurrency(data) is { Premium: true });
}
