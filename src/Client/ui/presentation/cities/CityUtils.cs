using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Presentation.Defines;
using Zorvikar.Client.Ui.Presentation.Extensions;

namespace Zorvikar.Client.Ui.Presentation.Cities;

/// <summary>
/// The city camera on a structure (or the build menu when there is none), the scene objects of structures,
/// the hostile shield cooldown and the unit production structures with their queue count.
/// </summary>
public class CityUtils
{
    public const long DefaultHostileShieldCooldown = 600;

    /// <summary>Seconds a shield waits after a hostile action ("combat" / "hostile_shield_cooldown"), 600 without it.</summary>
    public static long GetHostileShieldCooldown() =>
        GameSession.GetCurrentServerConfig()?.GetLong("combat", "hostile_shield_cooldown", DefaultHostileShieldCooldown) ?? DefaultHostileShieldCooldown;

    /// <summary>Focuses the city camera on the best structure of that type and closes the windows; without one opens the build menu.</summary>
    public static void GoToHighestLevelStructure(StructureType structureType)
    {
        if (Player.GetCurrentHome() == null)
        {
            return;
        }

        StructureInstance? structureInstance = StructureController.Instance?.GetHighestLevelStructureOfType(structureType);
        if (structureInstance == null)
        {
            BaseHud.Instance?.OpenBuildMenu(null);
            return;
        }

        Focus(structureInstance);
        ActivityManager.Close(true);
    }

    /// <summary>Focuses the city camera on the object and leaves the windows open; none opens the build menu.</summary>
    public static void GoToStructure(StructureInstance? structureInstance)
    {
        if (structureInstance == null)
        {
            BaseHud.Instance?.OpenBuildMenu(null);
            return;
        }

        Focus(structureInstance);
    }

    public static StructureInstance? GetStructureInstance(Structure structure) => StructureController.Instance?.GetStructure(structure);

    public static void ToggleCityStructures(bool isActive)
    {
        if (GameScene.CurrentGameSceneInstance?.cityStructures is { } node)
        {
            node.SetActive(isActive);
        }
    }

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

    private static void Focus(StructureInstance structureInstance) =>
        CityTileSelectionController.Instance?.controller?.FocusOnStructure(structureInstance, ZorvikCameraUtils.centerFocus, false, 0f, true);
}
