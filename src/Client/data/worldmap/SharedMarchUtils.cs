using Zorvikar.Client.Data.Model.Marches;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>March rules shared by the world map and the player model.</summary>
public static partial class SharedMarchUtils
{
    private const string LoadAttribute = "load";

    /// <summary>What the march can carry: each unit's load attribute for every one of its quantity.</summary>
    public static long GetMarchLoad(March march)
    {
        long load = 0;
        foreach (var unit in march.GetUnits())
        {
            load += unit.Quantity * unit.GetAttribute(LoadAttribute);
        }

        return load;
    }

    public const string ActiveStatsStat = "march_carrier_active_stats";
    public const int DefaultActiveStatLimit = 4;

    public static bool IsHostileIntent(MarchIntent intent) => SharedMarchDefines.IsHostileIntent(intent);

    /// <summary>How many active carrier stats a march of the player may bring; 4 without the stat.</summary>
    public static int GetMaxCarrierActiveStatsQuantity(Model.IPlayer player) =>
        Documents.MoldManager.Get()?.HasMold("stat", ActiveStatsStat) == true ? (int)player.GetStatValue(ActiveStatsStat, 0) : DefaultActiveStatLimit;

    /// <summary>The current player's march that holds the carrier; none when it is on no march.</summary>
    public static March? GetMarchFromCarrier(Model.Carriers.Carrier carrier) =>
        (Rules.SharedPlayerUtils.GetCurrentPlayer() as Model.Players.Player)?.GetMarches().Find(march => march.HasCarrier(carrier.Id));

    /// <summary>The intents that end in a fight: the attacks, the rally, the hunt and the attacks on capturables and territory nodes.</summary>
    public static bool IsCombatIntent(MarchIntent intent) =>
        intent is >= MarchIntent.AttackMarch and <= MarchIntent.AttackNpc
            or >= MarchIntent.Rally and <= MarchIntent.AttackTerritoryNode;
}
