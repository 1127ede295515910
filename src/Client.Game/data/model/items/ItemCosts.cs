/*
 * Holds one payment option for an item as two lists, costs and requirements, filled by copying
 * from a mold or handed over ready-made. The getters return those same lists, so a caller that
 * edits one changes this object.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Costs;

namespace Zorvikar.Client.Data.Model.Items;

/// <summary>One way of paying for an item: its costs and the requirements that must hold.</summary>
public class ItemCosts : GameData
{
    public const string ItemCostsType = "item_costs";

    private readonly List<Cost> costs;
    private readonly List<Requirement> requirements;

    public ItemCosts(string type, string? subtype)
        : base(type, subtype)
    {
        costs = new List<Cost>(2);
        requirements = [];
    }

    /// <summary>
    /// Keeps the caller's lists instead of copying them, so later changes on either side are
    /// shared. A null list throws, and the type also serves as the subtype because no document
    /// supplies one.
    /// </summary>
    public ItemCosts(List<Cost> costs, List<Requirement> requirements)
        : base(ItemCostsType, ItemCostsType)
    {
        this.costs = costs ?? throw new ArgumentNullException(nameof(costs));
        this.requirements = requirements ?? throw new ArgumentNullException(nameof(requirements));
    }

    public ItemCosts(ItemCostsMold mold)
        : base(mold)
    {
        costs = new List<Cost>(mold.costs.GetSafeArrayDimension(2));
        requirements = [];
        CopyArrayToList(mold.costs, costs);
        CopyArrayToList(mold.requirements, requirements);
    }

    public static explicit operator ItemCosts?(ItemCostsMold? mold) => mold == null ? null : new ItemCosts(mold);

    public List<Cost> GetCosts() => costs;

    public List<Requirement> GetRequirements() => requirements;
}
