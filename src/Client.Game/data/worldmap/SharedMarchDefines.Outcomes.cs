namespace Zorvikar.Client.Data.WorldMap;

public static partial class SharedMarchDefines
{
    /// <summary>The item that founding an outpost uses up.</summary>
    public const string MobileOutpostVehicleItem = Rules.SharedItemDefines.OutpostCreationItem;

    /// <summary>A march that founds an outpost leaves its first carrier assigned to the new city.</summary>
    public static bool CarrierCityAssignment => Rules.SharedPlayerUtils.Read(config => config.GetBoolean(CarriersSection, "city_assignment", false), false, false);

    /// <summary>The troops of a march caught on the map go to the hospital as its dead, not as the units the report saved.</summary>
    public static bool InteractingDeadToHospital => Rules.SharedPlayerUtils.Read(config => config.GetBoolean(CombatSection, "interacting_dead_to_hospital", false), false, false);

    /// <summary>The server may change a march's carriers while it is out; the client reads nothing of it.</summary>
    public static bool CarriersDynamic => Rules.SharedPlayerUtils.Read(config => config.GetBoolean(CarriersSection, "dynamic", false), false, false);

    /// <summary>The server may merge the intents of marches on one target; the client reads nothing of it.</summary>
    public static bool MergeIntents => Rules.SharedPlayerUtils.Read(config => config.GetBoolean(CombatSection, "merge_intents", false), false, false);
}
