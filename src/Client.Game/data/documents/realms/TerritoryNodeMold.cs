/*
 * Holds one territory node as parsed from JSON, with its current state and its level table side by
 * side. OnParseKey writes one field per key and passes isMold on to the cost, unit group and level
 * arrays. A missing key leaves 0 or null behind. TerritoryNodeMoldCreator makes the empty instance
 * and converts the filled one to a TerritoryNode.
 */
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Realms;

/// <summary>One territory structure of an alliance on the world map (its headquarters or another node): position, life, level, build and teleport costs, unit groups, demolition and its level table.</summary>
public class TerritoryNodeMold : JsonGameMold
{
    public long uid;

    /// <summary>
    /// A missing coordinate stays 0, which looks the same as a node that really stands at 0.
    /// </summary>
    public int x;

    public int y;

    /// <summary>
    /// Stored as sent; it is not held within max_life here.
    /// </summary>
    public int life;

    /// <summary>
    /// Parsed apart from levels, and this class does not look up the matching entry.
    /// </summary>
    public int level;

    public long last_damaged_ts;

    public int max_life;

    public int limit;

    /// <summary>Costs paid by the alliance.</summary>
    public CostMold?[]? alliance_costs;

    /// <summary>
    /// Null if the key is missing, so no groups can show up as null as well as an empty array.
    /// </summary>
    public UnitGroupMold?[]? unit_groups;

    public string? name;

    /// <summary>
    /// A 64-bit time stamp, unlike demolition_time, which is a separate 32-bit number under its own
    /// key.
    /// </summary>
    public long demolition_ts;

    public int demolition_time;

    /// <summary>
    /// Kept apart from alliance_costs, although both use CostMold.
    /// </summary>
    public CostMold?[]? teleport_alliance_costs;

    /// <summary>
    /// These entries carry alliance_costs of their own, which are not merged with the costs on the
    /// node.
    /// </summary>
    public TerritoryNodeLevelMold?[]? levels;

    public TerritoryNodeMold()
        : base("territory_node")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        // A key without a case is dropped silently, so a new field needs both a declaration and a
        // case.
        switch (key)
        {
            case "uid":
                uid = value.GetLong(true);
                break;
            case "x":
                x = value.ReadInt32();
                break;
            case "y":
                y = value.ReadInt32();
                break;
            case "life":
                life = value.ReadInt32();
                break;
            case "level":
                level = value.ReadInt32();
                break;
            case "last_damaged_ts":
                last_damaged_ts = value.GetLong(false);
                break;
            case "max_life":
                max_life = value.ReadInt32();
                break;
            case "limit":
                limit = value.ReadInt32();
                break;
            case "alliance_costs":
                alliance_costs = value.ParseBaseObjectArray<CostMold>(moldManager, isMold);
                break;
            case "unit_groups":
                unit_groups = value.ParseBaseObjectArray<UnitGroupMold>(moldManager, isMold);
                break;
            case "name":
                name = value.ReadString();
                break;
            case "demolition_ts":
                demolition_ts = value.GetLong(false);
                break;
            case "demolition_time":
                demolition_time = value.GetInt(false);
                break;
            case "teleport_alliance_costs":
                teleport_alliance_costs = value.ParseBaseObjectArray<CostMold>(moldManager, isMold);
                break;
            case "levels":
                levels = value.ParseBaseObjectArray<TerritoryNodeLevelMold>(moldManager, isMold);
                break;
        }
    }

    public override TerritoryNodeMold CloneNew() => new();
}
