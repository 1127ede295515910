using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Ui.Contracts.City;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.City;

/// <summary>
/// The city's entry to building: the HUD opens the city's build window through it, on the tile the player chose,
/// and the window goes on to the preview of the structure picked in it, so that the HUD reaches none of the city's
/// scene controllers.
/// </summary>
public sealed class CityBuildMenu : IBuildMenu
{
    /// <summary>The city's build window on the selected tile, else on the ground the city camera looks at.</summary>
    public void Open(StructureMold? structure)
    {
        GridCell tile = CityTileSelectionController.Instance is { } selection && selection.Selection.HasTileSelection()
            ? selection.Selection.GetSelectedTile()
            : GroundTile();
        if (WindowFactory.Instance?.GetBuildStructureWindow() is { } window && window.GetContentPanel() is IBuildContent panel)
        {
            panel.ShowBuildPanel(Player.GetCurrentHome(), tile.x, tile.y, structure);
            ActivityManager.Show(window, true);
        }
    }

    private static GridCell GroundTile()
    {
        if (CityTileSelectionController.Instance?.controller is not { } camera)
        {
            return new GridCell(0, 0);
        }

        System.Numerics.Vector3 ground = camera.GetGroundPoint();
        int size = CityTerrainManager.GetTileSize(10);
        return new GridCell((int)MathF.Floor(ground.X / size), (int)MathF.Floor(ground.Z / size));
    }
}
