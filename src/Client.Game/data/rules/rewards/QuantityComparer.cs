using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Rules.Rewards;

/// <summary>The largest stacks come first, items, currencies and units compared with one another.</summary>
public sealed class QuantityComparer : RewardableComparer
{
    public override List<int> GetPrioritisedIndexes(IReadOnlyList<IRewardable> allData, List<int> indexes) =>
        HighestGroup(allData, indexes, Quantity);

    private static long? Quantity(IRewardable data) =>
        RewardableKinds.AsItem(data)?.Quantity ?? RewardableKinds.AsCurrency(data)?.Quantity ?? RewardableKinds.AsUnit(data)?.Quantity;
}
