/*
 * Selects items whose category subtype equals the one given, leaving the ranking to the base
 * class.
 */
using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Rules.Rewards;

/// <summary>Every item of one category.</summary>
public sealed class ItemCategoryConstraint : RewardableConstraint
{
    private readonly string targetCategory;

    public ItemCategoryConstraint(string targetCategory)
    {
        this.targetCategory = targetCategory;
    }

    public ItemCategoryConstraint(List<RewardableComparer>? dataComparers, string targetCategory)
        : base(dataComparers)
    {
        this.targetCategory = targetCategory;
    }

    /// <summary>
    /// Entries that are not items, and items without a category, fail the pattern and are left out.
    /// The ordinal comparison makes upper and lower case differ.
    /// </summary>
    public override List<int> GetValidIndexes(IReadOnlyList<IRewardable> remainingData) =>
        Where(remainingData, data => RewardableKinds.AsItem(data)?.Category is { } category
            && string.Equals(category.Subtype, targetCategory, StringComparison.Ordinal));
}
