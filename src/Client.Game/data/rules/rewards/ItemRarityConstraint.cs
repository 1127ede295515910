/*
 * Selects items at or above a minimum rarity, leaving the ranking to the base class.
 */
using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Rules.Rewards;

/// <summary>Every item of at least one rarity.</summary>
public sealed class ItemRarityConstraint : RewardableConstraint
{
    private readonly int targetRarity;

    public ItemRarityConstraint(int targetRarity)
    {
        this.targetRarity = targetRarity;
    }

    public ItemRarityConstraint(List<RewardableComparer>? dataComparers, int targetRarity)
        : base(dataComparers)
    {
        this.targetRarity = targetRarity;
    }

    /// <summary>
    /// With a target of 3, rarities 3 and 4 pass and 2 does not; a non-item gives null, which
    /// compares as false.
    /// </summary>
    public override List<int> GetValidIndexes(IReadOnlyList<IRewardable> remainingData) => Where(remainingData, data => RewardableKinds.AsItem(data)?.Rarity >= targetRarity);
}
