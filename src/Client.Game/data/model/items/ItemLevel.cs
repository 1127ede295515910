/*
 * Turns a level's mold into four lists: requirements, costs, attributes and stats. Lookups by
 * subtype run against the lists on each call, and the named getters such as attack and load all go
 * through one attribute lookup that falls back to 0. Nothing is cached, so a change made to a
 * returned list shows in the next lookup.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Stats;
using Attribute = Zorvikar.Client.Data.Model.Stats.Attribute;

namespace Zorvikar.Client.Data.Model.Items;

/// <summary>One level of an item: what reaching it requires and costs, and the attributes and stats it gives.</summary>
public class ItemLevel : GameData
{
    private readonly List<Requirement> requirements = [];
    private readonly List<Cost> costs = [];
    private readonly List<Attribute> attributes = [];
    private readonly List<Stat> stats = [];

    public ItemLevel(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public ItemLevel(ItemLevelMold mold)
        : base(mold)
    {
        CopyArrayToList(mold.requirements, requirements);
        CopyArrayToList(mold.costs, costs);
        CopyArrayToList(mold.attributes, attributes);
        CopyArrayToList(mold.stats, stats);
    }

    public static explicit operator ItemLevel?(ItemLevelMold? mold) => mold == null ? null : new ItemLevel(mold);

    public List<Requirement> GetRequirements() => requirements;

    public List<Cost> GetCosts() => costs;

    public List<Attribute> GetAttributes() => attributes;

    public List<Stat> GetStats() => stats;

    /// <summary>
    /// Gives null when the level lacks the stat, unlike the attribute values, which fall back to 0.
    /// </summary>
    public Stat? GetStat(string? subtype) => stats.Get(subtype);

    public Attribute? GetAttribute(string? subtype) => attributes.Get(subtype);

    /// <summary>The value of the level's attribute of that subtype; 0 without it.</summary>
    public int GetAttributeValue(string? subtype) => GetAttribute(subtype)?.Value ?? 0;

    /// <summary>
    /// With an "attack" attribute of value 30 this gives 30; a level without one gives 0, so a
    /// missing attribute and a zero one look the same here.
    /// </summary>
    public int GetAttack() => GetAttributeValue("attack");

    public int GetDefense() => GetAttributeValue("defense");

    public int GetHealth() => GetAttributeValue("health");

    public int GetSpeed() => GetAttributeValue("speed");

    public int GetLoad() => GetAttributeValue("load");

    public int GetZuvoravAttack() => GetAttributeValue("zuvorav_attack");
}
