/*
 * Holds what one level of a territory node costs and gives. OnParseKey fills it one key at a time,
 * and its cost and stat arrays are parsed with the same isMold as the level. TerritoryNodeMold
 * collects these in its levels array.
 */
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Realms;

/// <summary>One level of a territory node.</summary>
public class TerritoryNodeLevelMold : JsonGameMold
{
    /// <summary>
    /// The level's own number is not stored here, so an entry taken out of its table no longer
    /// tells which level it is.
    /// </summary>
    public int unit_capacity;

    /// <summary>Upgrade costs paid by the alliance.</summary>
    public CostMold?[]? alliance_costs;

    /// <summary>Stats of the node.</summary>
    public StatMold?[]? stats;

    /// <summary>Stats of the whole territory.</summary>
    public StatMold?[]? territory_stats;

    public TerritoryNodeLevelMold()
        : base("territory_node_level")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "unit_capacity":
                unit_capacity = value.ReadInt32();
                break;
            case "alliance_costs":
                alliance_costs = value.ParseBaseObjectArray<CostMold>(moldManager, isMold);
                break;
            case "stats":
                // Parses the same entry type as territory_stats; the key alone decides which of
                // the two arrays is filled.
                stats = value.ParseBaseObjectArray<StatMold>(moldManager, isMold);
                break;
            case "territory_stats":
                territory_stats = value.ParseBaseObjectArray<StatMold>(moldManager, isMold);
                break;
        }
    }

    public override TerritoryNodeLevelMold CloneNew() => new();
}
