using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Rules.Rewards;

/// <summary>The items of the highest rarity come first.</summary>
public sealed class ItemRarityComparer : RewardableComparer
{
    public override List<int> GetPrioritisedIndexes(IReadOnlyList<IRewardable> allData, List<int> indexes) =>
        HighestGroup(allData, indexes, data => RewardableKinds.AsItem(data)?.Rarity);
}
