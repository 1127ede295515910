using Zorvikar.Client.Data.Model.Marches;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>March rules shared by the world map and the player model.</summary>
public static class SharedMarchUtils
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

    /// <summary>The intents that end in a fight: the attacks, the rally, the hunt and the attacks on capturables and territory nodes.</summary>
    public static bool IsCombatIntent(MarchIntent intent) =>
        intent is >= MarchIntent.AttackMarch and <= MarchIntent.AttackNpc
            or >= MarchIntent.Rally and <= MarchIntent.AttackTerritoryNode;
}
