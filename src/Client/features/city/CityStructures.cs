/*
 * Passes HUD requests on to the city's structure and selection controllers and keeps no state of
 * its own. The controllers are looked up anew on each use, so while they are absent queries answer
 * null or false. Selecting takes two steps: the structure controller finds an instance, then a
 * shared helper hands it to the selection controller.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Ui.Contracts.City;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.City;

/// <summary>The city's entry to selecting its structures from the HUD and to its camera, on the city's own structure and selection controllers.</summary>
public sealed class CityStructures : ICityStructures
{
    public ZorvikCameraController? Camera => CityTileSelectionController.Instance?.controller;

    /// <summary>
    /// Counts entries, not pieces, so a selected empty tile also gives true.
    /// </summary>
    public bool HasSelection => CityTileSelectionController.Instance?.Selection.HasSelection() == true;

    public Component? PieceAt(int x, int y) => StructureController.Instance?.GetStructure(x, y);

    public Structure? StructureOf(Component piece) => (piece as StructureInstance)?.Structure;

    public void Deselect() => CityTileSelectionController.Instance?.Deselect();

    public bool Select(Structure structure) => Select(StructureController.Instance?.GetStructure(structure));

    public void SelectHighestLevelOf(StructureType structureType) => Select(StructureController.Instance?.GetHighestLevelStructureOfType(structureType));

    public bool SelectNextBlocked() => Select(StructureController.Instance?.GetNextBlockedStructure());

    public void SnapCameraTo(Structure? structure) => CityStructureFocus.SnapCameraToStructure(structure);

    /// <summary>
    /// Uses the same lookup as SelectHighestLevelOf, so true means that call has a piece to select.
    /// </summary>
    public bool Shows(StructureType structureType) => StructureController.Instance?.GetHighestLevelStructureOfType(structureType) != null;

    public void AcceptStatusTaps(bool accept)
    {
        if (StructureController.Instance?.GetCanvasController() is not { } canvases)
        {
            return;
        }

        if (accept)
        {
            canvases.EnableRaycasting();
        }
        else
        {
            canvases.DisableRaycasting();
        }
    }

    /// <summary>
    /// Accepts the null of a failed lookup, so callers need no check; the result tells whether an
    /// instance was found.
    /// </summary>
    private static bool Select(StructureInstance? instance)
    {
        if (instance == null)
        {
            return false;
        }

        CityTileSelectionController.Instance?.SelectStructure(instance);
        return true;
    }
}
