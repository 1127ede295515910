using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

// Building, upgrading and emptying territory nodes, the headquarters, and what the alliance can pay.
public static partial class SharedAllianceUtils
{
    private const string CurrencyCostSubtype = "currency";

    /// <summary>
    /// Whether the player may build a node of that subtype, tested in this order: a player, an alliance, the
    /// "build" permission, enough members, the node's document, its build costs, the alliance's limit of such
    /// nodes. Members come before costs, so a small alliance hears that it is too small before it hears that
    /// it is too poor.
    /// </summary>
    public static TerritoryNodeBuildValidationResult ValidateBuildTerritoryNode(Player? player, string? subtype, int x, int y)
    {
        if (player == null)
        {
            return TerritoryNodeBuildValidationResult.UnableToBuild;
        }

        var alliance = GetAlliance(player);
        if (alliance == null)
        {
            return TerritoryNodeBuildValidationResult.NoAlliance;
        }

        if (!Alliance.CheckPermission(player, BuildPermission))
        {
            return TerritoryNodeBuildValidationResult.IncorrectPermissions;
        }

        if (alliance.NetworkMemberCount < GetTerritoryNodeMembers())
        {
            return TerritoryNodeBuildValidationResult.InsufficientAllianceMembers;
        }

        var molds = MoldManager.Get();
        var mold = molds != null && molds.HasMold(TerritoryNode.TerritoryNodeType, subtype) ? molds.GetMold(TerritoryNode.TerritoryNodeType, subtype) as TerritoryNodeMold : null;
        if (mold == null)
        {
            LogUtils.LogError("Unable to retrieve clone of mold");
            return TerritoryNodeBuildValidationResult.UnableToBuild;
        }

        if (!CanAfford(alliance, mold.alliance_costs))
        {
            return TerritoryNodeBuildValidationResult.CannotAfford;
        }

        if ((alliance.GetTerritoryNodes(subtype)?.Count ?? 0) >= mold.limit)
        {
            return TerritoryNodeBuildValidationResult.StructureLimitReached;
        }

        return TerritoryNodeBuildValidationResult.Success;
    }

    /// <summary>Whether the player may upgrade the node; the top level is reported before the price.</summary>
    public static TerritoryNodeUpgradeValidationResult ValidateUpgradeTerritoryNode(Player? player, TerritoryNode? territoryNode)
    {
        if (player == null)
        {
            return TerritoryNodeUpgradeValidationResult.UnableToUpgrade;
        }

        var alliance = GetAlliance(player);
        if (alliance == null)
        {
            return TerritoryNodeUpgradeValidationResult.NoAlliance;
        }

        if (territoryNode == null)
        {
            return TerritoryNodeUpgradeValidationResult.UnableToUpgrade;
        }

        if (!Alliance.CheckPermission(player, BuildPermission))
        {
            return TerritoryNodeUpgradeValidationResult.IncorrectPermissions;
        }

        var next = territoryNode.GetNextLevel();
        if (next == null)
        {
            return TerritoryNodeUpgradeValidationResult.MaxLevelReached;
        }

        return CanAfford(alliance, next.GetAllianceCosts()) ? TerritoryNodeUpgradeValidationResult.Success : TerritoryNodeUpgradeValidationResult.CannotAfford;
    }

    /// <summary>Whether the player has troops, of that unit subtype when one is named, stationed in the alliance's node.</summary>
    public static TerritoryNodeRemoveUnitsValidationResult ValidateRemoveNodeUnits(Player? player, string? unitSubtype, long nodeUid)
    {
        if (player == null)
        {
            return TerritoryNodeRemoveUnitsValidationResult.NullPlayer;
        }

        if (nodeUid < 1)
        {
            return TerritoryNodeRemoveUnitsValidationResult.InvalidNodeUid;
        }

        var alliance = GetAlliance(player);
        if (alliance == null)
        {
            return TerritoryNodeRemoveUnitsValidationResult.NoAlliance;
        }

        var node = alliance.GetTerritoryNodes().Find(candidate => candidate.UniqueId == nodeUid);
        if (node == null)
        {
            return TerritoryNodeRemoveUnitsValidationResult.NoNode;
        }

        var hasUnits = string.IsNullOrEmpty(unitSubtype)
            ? SharedUnitUtils.HasUnits(node.GetUnitGroups(), player.UniqueId)
            : SharedUnitUtils.HasUnitsOfSubtype(node.GetUnitGroups(), player.UniqueId, unitSubtype);
        return hasUnits ? TerritoryNodeRemoveUnitsValidationResult.Success : TerritoryNodeRemoveUnitsValidationResult.NoUnits;
    }

    public static string GetHQNodeSubtype() => HeadquartersSubtype;

    public static TerritoryNode? GetHQNode(Alliance? alliance) =>
        alliance?.GetTerritoryNodes().Find(node => string.Equals(node.Subtype, HeadquartersSubtype, StringComparison.OrdinalIgnoreCase));

    public static int GetHQNodeLevel(Alliance? alliance) => GetNodeLevel(GetHQNode(alliance));

    public static int GetNodeLevel(TerritoryNode? hqNode) => hqNode?.Level ?? 0;

    /// <summary>Whether the alliance holds every currency cost; it pays nothing else, so other costs pass and no costs at all are affordable.</summary>
    public static bool CanAfford(Alliance? alliance, List<Cost>? costs)
    {
        if (alliance == null || costs == null)
        {
            return false;
        }

        foreach (var cost in costs)
        {
            if (cost.IsCurrency() && !Holds(alliance, cost.TargetSubtype, cost.Quantity))
            {
                return false;
            }
        }

        return true;
    }

    // A document's empty cost list is read as none at all, so no list is a thing that costs nothing.
    public static bool CanAfford(Alliance? alliance, IEnumerable<CostMold?>? costs)
    {
        if (alliance == null)
        {
            return false;
        }

        if (costs == null)
        {
            return true;
        }

        foreach (var cost in costs)
        {
            if (cost != null && string.Equals(cost.subtype, CurrencyCostSubtype, StringComparison.Ordinal) && !Holds(alliance, cost.target_subtype, cost.quantity))
            {
                return false;
            }
        }

        return true;
    }

    private static bool Holds(Alliance alliance, string? currencySubtype, long quantity) =>
        alliance.GetCurrency(currencySubtype) is { } currency && currency.Quantity >= quantity;
}
