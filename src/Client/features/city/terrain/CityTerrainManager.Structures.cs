/*
 * Paints structures into the build grid and clears them from it. A painted footprint takes a value
 * from the structure's state, and the ring of cells around it may turn into edges; clearing resets
 * both and repaints the neighbours whose cells were wiped. The immediate updates then rebuild the
 * grid texture, the ground mesh and the decoration blocks from the same grid, while AddStructure
 * changes only the grid. Painting also sets the selection colours, so the last instance painted
 * decides them.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Features.City.Terrain;

public sealed partial class CityTerrainManager
{
    /// <summary>Paints an instance at its own tile, then redraws the ground of its footprint at once.</summary>
    public void UpdateStructurePreview(StructureInstance structure) => AddStructureLocation(structure);

    /// <summary>Paints an instance at its own tile, then redraws the ground of its footprint at once.</summary>
    public void AddStructureLocation(StructureInstance structure) =>
        UpdateStructureLocation(structure, (structure.GetPreviewX(), structure.GetPreviewY()), (structure.GetWidth(), structure.GetHeight()));

    /// <summary>Paints an instance at an explicit tile and size (a preview that moved) and redraws that ground at once.</summary>
    public void UpdateStructureLocation(StructureInstance structure, (int x, int y) newLocation, (int w, int h) structureDimensions)
    {
        // The grid comes first because the three later steps read it, and the decorations come
        // last because they are seated by raycast on the levelled ground. The footprint at an
        // earlier location isn't cleared here; that takes ClearStructureLocation.
        SetStructureTileBlockWithEdge(structure, newLocation, structureDimensions);
        UpdateGridTexture();
        SetMeshHeights();
        UpdateStructureTerrainObjects(newLocation, structureDimensions);
    }

    /// <summary>Clears a footprint and its ring, repainting the neighbours it touched.</summary>
    public void ClearStructureLocation(StructureInstance structure, (int x, int y) location, (int w, int h) structureDimensions, bool doUpdateTerrain)
    {
        // The edge of 1 matches the one-cell ring that painting may have marked.
        TryClearTileBlock(structure, location, structureDimensions, 1);
        if (doUpdateTerrain)
        {
            UpdateGridTexture();
            SetMeshHeights();
        }

        // Runs even without a terrain update, so the decorations follow the grid at once while the
        // texture and mesh wait for a later redraw.
        UpdateStructureTerrainObjects(location, structureDimensions);
    }

    /// <summary>Paints an instance when it changes the grid at all; the ground is redrawn later.</summary>
    public void AddStructure(StructureInstance structureInstance, (int x, int y) offset, (int w, int h) size)
    {
        if (ValidateAddStructure(structureInstance))
        {
            SetStructureTileBlockWithEdge(structureInstance, offset, size);
        }
    }

    /// <summary>The value painted under an instance.</summary>
    public static GridBuildValue GetStructureValue(StructureInstance instance)
    {
        // The order of the checks matters: a blocked structure is Locked even when selected. A
        // selected piece that isn't a path gets Unlocked, so it marks no edges around itself and
        // its cells count as built only where an overlap is painted over them.
        if (instance.GetPositionalStructure() is Structure && instance.IsBlockedStructure)
        {
            return GridBuildValue.Locked;
        }

        if (instance.IsSelected())
        {
            return instance.IsPath() ? GridBuildValue.BuildPreview : GridBuildValue.Unlocked;
        }

        return instance.IsVanityStructure() ? GridBuildValue.BuildPreviewWarning : GridBuildValue.Built;
    }

    /// <summary>
    /// Guard turrets and walls leave the grid unchanged; an instance whose active preview isn't a
    /// Structure is painted.
    /// </summary>
    private static bool ValidateAddStructure(StructureInstance instance) =>
        instance.GetActivePreviewStructure() is not Structure structure
        || !(structure.Subtype == StructureTypeConverter.Get(StructureType.GuardTurret) || structure.Subtype == StructureTypeConverter.Get(StructureType.Walls));

    /// <summary>
    /// Cells that a Locked footprint must not overwrite. The two overlap values aren't among them,
    /// so Locked does replace those.
    /// </summary>
    private static bool IsBuiltLike(int value) =>
        (GridBuildValue)value is GridBuildValue.Built or GridBuildValue.SegmentEdge or GridBuildValue.BuildPreview or GridBuildValue.BuildPreviewWarning;

    /// <summary>
    /// Paints the footprint and its ring, then updates the selection colours. Without a current
    /// player, or when the footprint leaves the grid, it returns before any cell or colour changes.
    /// </summary>
    private void SetStructureTileBlockWithEdge(StructureInstance instance, (int x, int y) offset, (int w, int h) size)
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        EnsureArrays();
        int col = ConvertGridX(offset.x);
        int rowTop = ConvertGridY(offset.y);
        var b = GetStructureValue(instance);
        // Rows fall as tile y rises, so rowTop is the highest row index of the footprint. With
        // rowTop 10 and height 3 it covers rows 10, 9 and 8, and the lowest, 10 - 3 + 1 = 8, must
        // not be negative.
        if (rowTop - size.h + 1 < 0 || rowTop >= terrainSize.y)
        {
            LogUtils.LogWarning("Structure [" + instance.Name + "] out of bounds (y) -> y: " + rowTop + ", size: " + size.h);
            return;
        }

        if (col < 0 || col + size.w > terrainSize.x)
        {
            LogUtils.LogWarning("Structure [" + instance.Name + "] out of bounds -> x: " + col + ", size: " + size.w);
            return;
        }

        bool selected = instance.IsSelected();
        // Without a home city or a structure controller these lists stay empty, and nothing counts
        // as blocked.
        List<GridCell> outOfBounds = player.GetHomeCity()?.GetOutOfBoundsTiles(offset.x, offset.y, size.w, size.h) ?? [];
        List<GridCell> structureOverlaps = [];
        List<GridCell> vanityOverlaps = [];
        StructureController.Instance?.GetOverlappingTiles(offset.x, offset.y, size.w, size.h, out structureOverlaps, out vanityOverlaps);
        var selectionValue = GridBuildValue.BuildPreview;
        bool anyBlocking = structureOverlaps.Count > 0 || vanityOverlaps.Count > 0 || outOfBounds.Count > 0;
        var grid = gridBuildArray!;
        // Runs from one before the footprint to one past it: a 2 by 2 piece visits 16 cells, 4 of
        // its own and 12 of the ring. Ring cells beyond the border are skipped.
        for (int i = -1; i <= size.h; i++)
        {
            for (int j = -1; j <= size.w; j++)
            {
                int column = col + j;
                int row = rowTop - i;
                if (!IsInsideGrid(column, row))
                {
                    continue;
                }

                int current = grid[row, column];
                if (b == GridBuildValue.Locked && IsBuiltLike(current))
                {
                    continue;
                }

                bool footprint = i >= 0 && i < size.h && j >= 0 && j < size.w;
                if (footprint)
                {
                    grid[row, column] = (int)b;
                    if (!selected)
                    {
                        continue;
                    }

                    // The overlap lists hold tile coordinates, not grid rows, so i is added to y
                    // here though it was subtracted from the row.
                    var tile = new GridCell(offset.x + j, offset.y + i);
                    if (anyBlocking)
                    {
                        // Structures and city bounds are tested before vanity pieces, so a tile in
                        // both lists gets the stronger BuildOverlap.
                        if (structureOverlaps.Contains(tile) || outOfBounds.Contains(tile))
                        {
                            grid[row, column] = (int)GridBuildValue.BuildOverlap;
                            selectionValue = GridBuildValue.BuildOverlap;
                        }
                        else if (vanityOverlaps.Contains(tile))
                        {
                            grid[row, column] = (int)GridBuildValue.BuildOverlapWarning;
                            // The warning only replaces the initial value. Once one tile has given
                            // BuildOverlap, a later vanity tile can't weaken the result for the
                            // whole piece.
                            if (selectionValue == GridBuildValue.BuildPreview)
                            {
                                selectionValue = GridBuildValue.BuildOverlapWarning;
                            }
                        }
                    }
                }
                else if (b is GridBuildValue.Built or GridBuildValue.BuildPreview or GridBuildValue.BuildPreviewWarning)
                {
                    // Only plain Unlocked and Locked cells become edges, so a neighbour's
                    // footprint, a segment edge or an edge already marked keeps its value.
                    if ((GridBuildValue)current == GridBuildValue.Unlocked)
                    {
                        grid[row, column] = (int)GridBuildValue.UnlockedEdge;
                    }
                    else if ((GridBuildValue)current == GridBuildValue.Locked)
                    {
                        grid[row, column] = (int)GridBuildValue.LockedEdge;
                    }
                }
            }
        }

        if (selected)
        {
            SetStructureSelectionValue(instance, selectionValue);
        }
        else
        {
            ResetStructureSelectionValue();
        }
    }

    /// <summary>
    /// Sets the footprint and its ring to Unlocked, sparing segment edges, then repaints the
    /// structures nearby, because the wiped ring may hold their cells or edges.
    /// </summary>
    private void TryClearTileBlock(StructureInstance? currentInstance, (int x, int y) location, (int w, int h) dimensions, int edgeOffset)
    {
        EnsureArrays();
        var repaint = GetOverlappingStructures(location, dimensions, edgeOffset);
        var grid = gridBuildArray!;
        for (int tx = location.x - edgeOffset; tx <= location.x + dimensions.w + edgeOffset - 1; tx++)
        {
            for (int ty = location.y - edgeOffset; ty <= location.y + dimensions.h + edgeOffset - 1; ty++)
            {
                int column = ConvertGridX(tx);
                int row = ConvertGridY(ty);
                if (IsInsideGrid(column, row) && (GridBuildValue)grid[row, column] != GridBuildValue.SegmentEdge)
                {
                    grid[row, column] = (int)GridBuildValue.Unlocked;
                }
            }
        }

        foreach (var structure in repaint)
        {
            // The instance being cleared is left out, or it would be painted straight back. The
            // others are painted at their own position, not their preview position.
            if (!structure.IsBlockedStructure && structure != currentInstance)
            {
                SetStructureTileBlockWithEdge(structure, (structure.GetX(), structure.GetY()), (structure.GetWidth(), structure.GetHeight()));
            }
        }
    }

    /// <summary>
    /// Finds the structures whose ring may meet the cleared ring, by widening both rectangles. With
    /// an edge of 1, clearing x 5 to 6 covers 4 to 7; a structure starting at x 8 is widened to
    /// start at 7, so it is found though a tile lies between them. Without a controller the list is
    /// empty and nothing is repainted.
    /// </summary>
    private static List<StructureInstance> GetOverlappingStructures((int x, int y) location, (int w, int h) dimensions, int edgeOffset)
    {
        var found = new List<StructureInstance>();
        if (StructureController.Instance is not { } controller)
        {
            return found;
        }

        foreach (var structure in controller.Instances)
        {
            if (Data.Model.Cities.City.IsOverlappingRange(
                    structure.GetX() - edgeOffset, structure.GetY() - edgeOffset, structure.GetWidth() + (2 * edgeOffset), structure.GetHeight() + (2 * edgeOffset),
                    location.x - edgeOffset, location.y - edgeOffset, dimensions.w + (2 * edgeOffset), dimensions.h + (2 * edgeOffset)))
            {
                found.Add(structure);
            }
        }

        return found;
    }
}
