using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.City.Actions;

// Selecting a path: the straight run of pieces through the selected one, so that a whole stretch is moved or
// demolished at once.
public sealed partial class CityViewActionsPanel
{
    private void SelectPath()
    {
        if (SelectedStructureInstance?.GetPositionalStructure() is not VanityStructureInstance piece || !VanityStructureTypeConverter.IsPath(piece.GetSubtype())
            || Player.GetCurrentHome()?.GetVanityStructure(piece.GetSubtype()) is not { } vanity || selectedTile is not { } tile)
        {
            return;
        }

        List<GridCell> run = LongestRun(vanity, new GridCell(tile.x, tile.y));
        if (run.Count < 2 || StructureController.Instance is not { } structures)
        {
            return;
        }

        List<CityStructureSelection> selections = [];
        foreach (GridCell cell in run)
        {
            if (structures.GetStructure(cell.x, cell.y) is { } instance)
            {
                selections.Add(new CityStructureSelection(instance, cell));
            }
        }

        CityTileSelectionController.Instance?.Selection.SelectTiles(selections);
    }

    /// <summary>The longer of the horizontal and the vertical runs of pieces through the cell; the horizontal one on a tie.</summary>
    public static List<GridCell> LongestRun(VanityStructure vanity, GridCell from)
    {
        List<GridCell> horizontal = Run(vanity, from, 1, 0);
        List<GridCell> vertical = Run(vanity, from, 0, 1);
        return vertical.Count > horizontal.Count ? vertical : horizontal;
    }

    // The cell itself, then step by step one way while a piece is there, then the other way.
    private static List<GridCell> Run(VanityStructure vanity, GridCell from, int dx, int dy)
    {
        List<GridCell> run = [from];
        for (int sign = 1; sign >= -1; sign -= 2)
        {
            for (var cell = new GridCell(from.x + (sign * dx), from.y + (sign * dy)); vanity.HasVanityAt(cell.x, cell.y);
                 cell = new GridCell(cell.x + (sign * dx), cell.y + (sign * dy)))
            {
                run.Add(cell);
            }
        }

        return run;
    }
}
