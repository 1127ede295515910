using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Realms;

namespace Zorvikar.Client.Data.Model.Alliances;

/// <summary>The alliance headquarters territory node: its level, stationed units, capacity, cost documents and node points.</summary>
public static class AllianceHQUtils
{
    public const string HQNodeSubtype = "headquarters";

    public static string GetHQNodeSubtype() => HQNodeSubtype;

    public static int[]? GetNodePoints() => ModelSession.GetServerConfig()?.GetIntegerArray("node_points", null);

    /// <summary>The points of a node level, read at the level's own index: the list's first entry stands for no level and is never read.</summary>
    public static int GetNodePoints(int level)
    {
        int[]? points = GetNodePoints();
        return level <= 0 || points == null || level >= points.Length ? 0 : points[level];
    }

    public static TerritoryNode? GetHQNode(Alliance? alliance) => alliance?.GetTerritoryNodes(HQNodeSubtype)?.FirstOrDefault();

    public static int GetHQNodeLevel(Alliance? alliance) => GetNodeLevel(GetHQNode(alliance));

    public static int GetNodeLevel(TerritoryNode? node) => node?.Level ?? 0;

    public static long GetHQUnitsCount(Alliance? alliance) => GetUnitsCount(GetHQNode(alliance));

    /// <summary>All units over the node's troop groups.</summary>
    public static long GetUnitsCount(TerritoryNode? node) => node?.GetUnitGroupCount() ?? 0;

    public static int GetHQUnitsMax(Alliance? alliance) => GetUnitsMax(GetHQNode(alliance));

    /// <summary>The unit capacity of the node's current level.</summary>
    public static int GetUnitsMax(TerritoryNode? node) => node?.GetLevel()?.UnitCapacity ?? 0;

    /// <summary>Whether the node belongs to the alliance; its kind is not checked.</summary>
    public static bool IsAllianceHQNode(Alliance? alliance, TerritoryNode? node) =>
        alliance != null && node?.GetAlliance() is { } owner && owner.GetUniqueId() == alliance.GetUniqueId();

    public static CostMold? GetCostMold(TerritoryNodeMold? node, CurrencyType currencyType) => GetCostMold(node, CurrencyTypeConverter.Get(currencyType));

    /// <summary>The node document's first alliance cost paid in that currency.</summary>
    public static CostMold? GetCostMold(TerritoryNodeMold? node, string? currencySubtype) => FindCost(node?.alliance_costs, currencySubtype);

    /// <summary>The same among the alliance costs of the node document's level at that index.</summary>
    public static CostMold? GetUpgradeCostMold(TerritoryNodeMold? node, int level, CurrencyType currencyType)
    {
        if (node?.levels is not { } levels || level < 0 || level >= levels.Length)
        {
            return null;
        }

        return FindCost(levels[level]?.alliance_costs, CurrencyTypeConverter.Get(currencyType));
    }

    private static CostMold? FindCost(CostMold?[]? costs, string? currencySubtype) =>
        costs?.FirstOrDefault(cost => cost != null && string.Equals(cost.target_subtype, currencySubtype, StringComparison.Ordinal));
}
