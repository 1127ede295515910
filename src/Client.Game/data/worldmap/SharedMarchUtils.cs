using Zorvikar.Client.Data.Model.Marches;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>March rules shared by the world map and the player model.</summary>
public static partial class SharedMarchUtils
{
    private const string LoadAttribute = "load";

    private const string LoadModifierStat = "march_load_modifier";

    /// <summary>
    /// What the march can carry back: its units' and hero's load raised by the owner's "march_load_modifier";
    /// with carriers, their load joins before the march's own "march_load_modifier" is applied once.
    /// </summary>
    public static long GetMarchLoad(March march)
    {
        if (!march.HasCarrier())
        {
            return GetMarchLoadNoCarrier(march.Owner, march.GetUnits(), march.Hero, march);
        }

        long load = GetMarchLoadNoModifier(march.Owner, march.GetUnits(), march.Hero, march.GetAllAssignedCarriers(), march);
        return load + (long)Math.Floor(load * march.GetMarchStatValue(LoadModifierStat));
    }

    /// <summary>The load of the units and the hero, raised by the player's "march_load_modifier".</summary>
    public static long GetMarchLoadNoCarrier(Model.IPlayer? player, List<Model.Units.Unit> units, Model.Heroes.Hero? hero, March? march)
    {
        long load = UnitsAndHeroLoad(units, hero, march);
        return load + (long)Math.Floor(load * (player?.GetStatValue(LoadModifierStat, 0) ?? 0));
    }

    /// <summary>The load of the units, the hero and the carriers, with no modifier.</summary>
    public static long GetMarchLoadNoModifier(Model.IPlayer? player, List<Model.Units.Unit> units, Model.Heroes.Hero? hero, List<Model.Carriers.AssignedCarrier>? carriers, March? march)
    {
        long load = UnitsAndHeroLoad(units, hero, march);
        foreach (var assigned in carriers ?? [])
        {
            if (March.TryGetCarrier(march, assigned, out var carrier))
            {
                load += (long)Math.Floor(Model.Utils.Formulas.SharedCarrierExtensions.CalculateAttribute(carrier, player, LoadAttribute));
            }
            else
            {
                Framework.Logging.FrameworkLogger.Error("Carrier id: " + assigned.Id + " but carrier cannot be retrieved.");
            }
        }

        return load;
    }

    private static long UnitsAndHeroLoad(List<Model.Units.Unit> units, Model.Heroes.Hero? hero, March? march)
    {
        long load = 0;
        foreach (var unit in units)
        {
            load += (long)Math.Floor(Rules.SharedUnitExtensions.CalculateAttribute(unit, march, LoadAttribute, true));
        }

        return load + (hero?.GetLoad() ?? 0);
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
}
