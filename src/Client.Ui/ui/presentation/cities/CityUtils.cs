using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Ui.Presentation.Defines;
using Zorvikar.Client.Ui.Presentation.Extensions;

namespace Zorvikar.Client.Ui.Presentation.Cities;

/// <summary>
/// The scene objects of structures, the hostile shield cooldown and the unit production structures with their queue count.
/// </summary>
public class CityUtils
{
    public const long DefaultHostileShieldCooldown = 600;

    /// <summary>Seconds a shield waits after a hostile action ("combat" / "hostile_shield_cooldown"), 600 without it.</summary>
    public static long GetHostileShieldCooldown() =>
        GameSession.GetCurrentServerConfig()?.GetLong("combat", "hostile_shield_cooldown", DefaultHostileShieldCooldown) ?? DefaultHostileShieldCooldown;

    /// <summary>The production queues the fully upgraded headquarters allows: its top level's allowances of the training structures.</summary>
    public static int GetMaxUnitProductionQueues()
    {
        if (Player.GetCurrentHome() is not { } home
            || home.GetStructureByBuildingType(StructureType.Headquarters) is not { } headquarters
            || headquarters.GetLevelAt(headquarters.GetMaxLevel()) is not { } top)
        {
            return 0;
        }

        int queues = 0;
        foreach (StructureType type in StructureDefines.TrainingStructures)
        {
            queues += top.GetStructureAllowances().GetByStructure(StructureTypeConverter.Get(type))?.Quantity ?? 0;
        }

        return queues;
    }

    /// <summary>A new list of the home's training structures, Barracks first.</summary>
    public static List<Structure> GetUnitProductionStructures()
    {
        var structures = new List<Structure>();
        if (Player.GetCurrentHome() is not { } home)
        {
            return structures;
        }

        foreach (StructureType type in StructureDefines.TrainingStructures)
        {
            home.GetStructuresByType(type, structures);
        }

        return structures;
    }
}
