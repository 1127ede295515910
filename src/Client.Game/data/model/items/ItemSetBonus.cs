/*
 * Carries the attributes and stats that ItemSet selects by the number of pieces worn and that
 * ItemSetRecord reads for the active bonus. Attributes are read by subtype, while stats can also
 * be handed as a whole to a query.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Stats;
using Attribute = Zorvikar.Client.Data.Model.Stats.Attribute;

namespace Zorvikar.Client.Data.Model.Items;

/// <summary>What a set gives for one number of pieces worn: attributes and stats.</summary>
public class ItemSetBonus : GameData, IStatContainer
{
    private readonly List<Attribute> attributes = [];
    private readonly List<Stat> stats = [];

    public ItemSetBonus(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public ItemSetBonus(ItemSetBonusMold mold)
        : base(mold)
    {
        CopyArrayToList(mold.attributes, attributes);
        CopyArrayToList(mold.stats, stats);
    }

    public static explicit operator ItemSetBonus?(ItemSetBonusMold? mold) => mold == null ? null : new ItemSetBonus(mold);

    public List<Attribute> GetAttributes() => attributes;

    public List<Stat> GetStats() => stats;

    public Stat? GetStat(string? subtype) => stats.Get(subtype);

    /// <summary>
    /// Passes the query the internal stat list, not a copy, and leaves attributes out; those are
    /// reached through GetAttributeValue. A null query throws.
    /// </summary>
    public void QueryStats(IStatQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        query.HandleStats(stats);
    }

    public int GetAttributeValue(string? subtype) => attributes.Get(subtype)?.Value ?? 0;
}
