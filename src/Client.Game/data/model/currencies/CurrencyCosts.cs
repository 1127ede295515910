/*
 * Holds the requirements and costs of one conversion, converted from its document into two lists
 * when constructed. Currency keeps these entries and hands out their costs by index.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Model.Costs;

namespace Zorvikar.Client.Data.Model.Currencies;

/// <summary>One priced conversion of a currency: what must hold and what it costs.</summary>
public class CurrencyCosts : GameData
{
    private readonly List<Requirement> requirements = [];
    private readonly List<Cost> costs = [];

    /// <summary>
    /// Leaves both lists empty.
    /// </summary>
    public CurrencyCosts(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public CurrencyCosts(CurrencyCostsMold mold)
        : base(mold)
    {
        CopyArrayToList(mold.requirements, requirements);
        CopyArrayToList(mold.costs, costs);
    }

    public static explicit operator CurrencyCosts?(CurrencyCostsMold? mold) => mold == null ? null : new CurrencyCosts(mold);

    public List<Requirement> GetRequirements() => requirements;

    /// <summary>
    /// Returns the stored list itself, so a caller's edit changes this entry.
    /// </summary>
    public List<Cost> GetCosts() => costs;
}
