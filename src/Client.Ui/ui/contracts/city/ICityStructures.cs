using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Contracts.City;

/// <summary>The city's selection of its structures, which the HUD's sidebar clears and its idle rows point at a structure with, the taps on their status canvases, which the HUD's views turn on and off, and the city camera the structure window turns onto a structure.</summary>
public interface ICityStructures
{
    /// <summary>Clears the city's selection; nothing outside the city.</summary>
    void Deselect();

    /// <summary>Selects the piece that shows <paramref name="structure"/>, the camera over it; false, and nothing, when the city shows none.</summary>
    bool Select(Structure structure);

    /// <summary>Selects the next structure that stands in a blocked area; false, and nothing, when the city shows none.</summary>
    bool SelectNextBlocked();

    /// <summary>Selects the highest-level piece of the type, the camera over it; nothing when the city shows none.</summary>
    void SelectHighestLevelOf(StructureType structureType);

    /// <summary>Puts the city camera over the structure; nothing without a structure or outside the city.</summary>
    void SnapCameraTo(Structure? structure);

    /// <summary>True when the city shows a piece of the type; false outside the city.</summary>
    bool Shows(StructureType structureType);

    /// <summary>Lets the structures' status canvases take taps while the city is shown, or stops them while another view is.</summary>
    void AcceptStatusTaps(bool accept);

    /// <summary>The city's camera; null outside the city.</summary>
    ZorvikCameraController? Camera { get; }

    /// <summary>True while a piece of the city is selected.</summary>
    bool HasSelection { get; }

    /// <summary>The first piece standing on the tile, for the camera to focus on; null when the city shows none.</summary>
    Component? PieceAt(int x, int y);

    /// <summary>The structure the piece shows; null for a vanity piece or an object that is no piece of the city.</summary>
    Structure? StructureOf(Component piece);
}
