/*
 * Turns a territory node level document into a runtime object. The cast operator returns null for
 * a null document and otherwise runs the document constructor, which sets type and subtype through
 * the other constructor and then fills the three lists. A level built from type and subtype alone
 * starts with empty lists and capacity 0.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Model.Utils;

namespace Zorvikar.Client.Data.Model.Realms;

/// <summary>One level of an alliance territory node: how many troops it holds, what the alliance pays for it and what it grants.</summary>
public class TerritoryNodeLevel : GameData
{
    private readonly List<Cost> allianceCosts = [];
    private readonly List<Stat> stats = [];
    private readonly List<Stat> territoryStats = [];

    public TerritoryNodeLevel(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public TerritoryNodeLevel(TerritoryNodeLevelMold mold)
        : this(mold.type, mold.subtype)
    {
        UnitCapacity = mold.unit_capacity;
        ModelConversions.AddConverted(mold.alliance_costs, allianceCosts, m => (Cost?)m);
        ModelConversions.AddConverted(mold.stats, stats, m => (Stat?)m);
        ModelConversions.AddConverted(mold.territory_stats, territoryStats, m => (Stat?)m);
    }

    public int UnitCapacity { get; set; }

    public static explicit operator TerritoryNodeLevel?(TerritoryNodeLevelMold? mold) => mold == null ? null : new TerritoryNodeLevel(mold);

    /// <summary>
    /// Hands out the level's own list, not a copy, so a caller that adds or removes entries changes
    /// this level.
    /// </summary>
    public List<Cost> GetAllianceCosts() => allianceCosts;

    public List<Stat> GetStats() => stats;

    public List<Stat> GetTerritoryStats() => territoryStats;
}
