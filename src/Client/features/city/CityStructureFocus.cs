using System.Numerics;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Presentation.Structures;

namespace Zorvikar.Client.Features.City;

/// <summary>The city camera on a structure, or the build menu when the city shows none; and the camera snapped over a structure.</summary>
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

    /// <summary>Puts the city camera over the structure, offset by half the camera's height on both ground axes.</summary>
    public static void SnapCameraToStructure(Structure? structure)
    {
        if (structure == null || CityTileSelectionController.Instance?.controller is not IAdvancedCameraController camera)
        {
            return;
        }

        float height = ((ZorvikCameraController)camera).Transform.Position.Y;
        camera.SnapCameraPosition(new Vector3((structure.X * StructureUtils.TileSize) - (height * 0.5f), 0f, (structure.Y * StructureUtils.TileSize) - (height * 0.5f)));
    }

    private static void Focus(StructureInstance structureInstance) =>
        CityTileSelectionController.Instance?.controller?.FocusOnStructure(structureInstance, ZorvikCameraUtils.centerFocus, false, 0f, true);
}
