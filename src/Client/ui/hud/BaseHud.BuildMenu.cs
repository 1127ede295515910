using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Features.Structures;

namespace Zorvikar.Client.Ui.Hud;

public partial class BaseHud
{
    /// <summary>Raised when the build menu opens, with the structure it preselects (null for none).</summary>
    public event Action<StructureMold?>? BuildMenuOpened;

    public void OpenBuildMenu(StructureMold? structure) => BuildMenuOpened?.Invoke(structure);

    // The build window opens on the selected tile, else on the ground the city camera looks at.
    private static void ShowBuildWindow(StructureMold? structure)
    {
        GridCell tile = CityTileSelectionController.Instance is { } selection && selection.Selection.HasTileSelection()
            ? selection.Selection.GetSelectedTile()
            : GroundTile();
        BuildStructurePanel.Open(tile.x, tile.y, structure);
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
