using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;

namespace Zorvikar.Client.Features.City;

/// <summary>The city camera on a structure, or the build menu when the city shows none.</summary>
public static class CityStructureFocus
{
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

    private static void Focus(StructureInstance structureInstance) =>
        CityTileSelectionController.Instance?.controller?.FocusOnStructure(structureInstance, ZorvikCameraUtils.centerFocus, false, 0f, true);
}
