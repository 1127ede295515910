/*
 * Keeps the terrain's decoration objects in step with the build grid. InitTerrainObjects moves the
 * authored objects into one block per cell, hiding rule and quality set, so that a cell's
 * decorations can be switched together. Later updates read the cell's build value in UpdateBlock
 * and switch the blocks of all three quality sets. Blocks that need it are then seated on the
 * ground by a raycast, so the mesh and its collider must already have their new shape when an
 * update runs. The block arrays use [row, column], like the build grid.
 */
using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.City.Terrain;

public sealed partial class CityTerrainManager
{
    public const int TerrainLayerMask = 64;
    public const float RaycastDistance = 60f;
    /// <summary>
    /// Added to the height of the ground hit: ground at y 0 puts the object at y -0.1.
    /// </summary>
    public const float TerrainHeightOffsetY = -0.1f;

    private static readonly string[] QualityNames = ["Low Quality", "High Quality", "Ultra Quality"];

    /// <summary>The authored parents of the decoration objects of each quality set: low, high, ultra.</summary>
    public SceneObject?[] objectParents = [null, null, null];

    // Per quality set, per cell (row, column): the block of objects hidden when the cell is unlocked, and when built.
    private readonly SceneObject?[][,] unlockedHideBlocks = new SceneObject?[3][,];
    private readonly SceneObject?[][,] builtHideBlocks = new SceneObject?[3][,];

    // Re-seating runs for many blocks in one update; the objects of each are gathered into this one list.
    private readonly List<CityTerrainObject> terrainObjectBuffer = [];

    /// <summary>The block of one quality set (0 low … 2 ultra) holding a cell's objects that hide when unlocked or when built.</summary>
    public SceneObject? GetBlock(int quality, int column, int row, bool unlockedHide)
    {
        // The slot is null until InitTerrainObjects has filled it, and the lookup then gives null;
        // a quality outside 0 to 2 throws.
        var blocks = (unlockedHide ? unlockedHideBlocks : builtHideBlocks)[quality];
        return blocks is not null && IsInsideGrid(column, row) ? blocks[row, column] : null;
    }

    /// <summary>Sorts every decoration object into the block of its cell, per quality set, under "Grid Objects".</summary>
    public void InitTerrainObjects()
    {
        var grid = new SceneObject("Grid Objects", SceneObject);
        for (int quality = 0; quality < 3; quality++)
        {
            var created = new SceneObject(QualityNames[quality], grid);
            created.Transform.LocalPosition = Vector3.Zero;
            created.Transform.LocalScale = Vector3.One;
            // The arrays are made even for a quality set with no authored parent; its cells then
            // stay null and updates pass over them.
            unlockedHideBlocks[quality] = new SceneObject?[terrainSize.y, terrainSize.x];
            builtHideBlocks[quality] = new SceneObject?[terrainSize.y, terrainSize.x];
            if (quality < objectParents.Length && objectParents[quality] is { } parent)
            {
                SortTerrainObjects(parent, created, unlockedHideBlocks[quality], builtHideBlocks[quality]);
            }
        }
    }

    /// <summary>
    /// Moves the objects of one quality set into blocks. Objects that always show, or that lie
    /// outside the grid, stay under their authored parent, so no block ever hides them.
    /// </summary>
    private void SortTerrainObjects(SceneObject objectsParent, SceneObject createdParent, SceneObject?[,] unlockedBlocks, SceneObject?[,] builtBlocks)
    {
        var origin = objectsParent.Transform.Position;
        var terrainObjects = new List<CityTerrainObject>();
        objectsParent.GetComponentsInChildren(terrainObjects);
        foreach (var terrainObject in terrainObjects)
        {
            if (terrainObject.type == CityTerrainObject.CityTerrainObjectType.AlwaysShow)
            {
                continue;
            }

            var offset = terrainObject.Transform.Position - origin;
            // World z grows as the row index falls, hence the flip. With a tile size of 2 and 40
            // rows, an offset of (5, 3) gives column 2 and row 40 - 1 - 1 = 38. Floor, unlike a
            // cast, sends a small negative offset to -1, which the grid check then rejects.
            int column = (int)MathF.Floor(offset.X / tileSize);
            int row = terrainSize.y - 1 - (int)MathF.Floor(offset.Z / tileSize);
            if (!IsInsideGrid(column, row))
            {
                continue;
            }

            bool unlockedHide = terrainObject.type == CityTerrainObject.CityTerrainObjectType.HideWhenUnlocked;
            var blocks = unlockedHide ? unlockedBlocks : builtBlocks;
            // A block is made only when the first object of its kind falls in the cell. Keeping
            // the world position leaves the object where it was placed, though its new parent sits
            // at the cell centre.
            blocks[row, column] ??= CreateBlockTransform(createdParent, unlockedHide ? "Unlocked Hide" : "Built Hide", column, row);
            terrainObject.SceneObject.SetParent(blocks[row, column]!, worldPositionStays: true);
        }
    }

    private SceneObject CreateBlockTransform(SceneObject parent, string name, int gridX, int gridY)
    {
        var block = new SceneObject(name + " (" + gridX + "," + gridY + ")", parent);
        block.Transform.LocalPosition = GetCellCentre(gridX, gridY);
        return block;
    }

    /// <summary>Shows or hides the blocks of every cell.</summary>
    private void UpdateTerrainObjects(bool fromSegmentUnlocked)
    {
        for (int row = 0; row < terrainSize.y; row++)
        {
            for (int column = 0; column < terrainSize.x; column++)
            {
                UpdateBlock(column, row, fromSegmentUnlocked);
            }
        }
    }

    /// <summary>Shows or hides the blocks of a footprint and the ring around it.</summary>
    private void UpdateStructureTerrainObjects((int x, int y) location, (int w, int h) size)
    {
        // Both bounds are inclusive to take in the ring, whose cells may have turned into edges: a
        // 3 by 2 footprint at (5, 5) visits x 4 to 8 and y 4 to 7.
        for (int x = location.x - 1; x <= location.x + size.w; x++)
        {
            for (int y = location.y - 1; y <= location.y + size.h; y++)
            {
                int column = ConvertGridX(x);
                int row = ConvertGridY(y);
                if (IsInsideGrid(column, row))
                {
                    UpdateBlock(column, row, false);
                }
            }
        }
    }

    /// <summary>
    /// Turns the cell's build value into the state of its blocks. In the tuple, built and unlocked
    /// say whether the objects that hide when built or when unlocked are shown; null leaves them as
    /// they are. An unlocked cell, for example, shows the first kind and hides the second.
    /// </summary>
    private void UpdateBlock(int column, int row, bool fromSegmentUnlocked)
    {
        if (gridBuildArray is null)
        {
            return;
        }

        (bool? built, bool? unlocked, bool reseat) = GetGridValue(column, row) switch
        {
            GridBuildValue.Locked => (true, true, false),
            GridBuildValue.Built or GridBuildValue.SegmentEdge or GridBuildValue.BuildPreview or GridBuildValue.BuildPreviewWarning
                or GridBuildValue.BuildOverlap or GridBuildValue.BuildOverlapWarning => (false, false, false),
            GridBuildValue.Unlocked or GridBuildValue.UnlockedEdge => (true, false, fromSegmentUnlocked),
            GridBuildValue.LockedEdge => (true, true, true),
            _ => ((bool?)null, (bool?)null, false),
        };

        for (int quality = 0; quality < 3; quality++)
        {
            // Only the blocks that hide when built are ever re-seated: on locked edges each time,
            // and on unlocked cells after a segment was unlocked.
            SetBlockActive(builtHideBlocks[quality], column, row, built, reseat);
            SetBlockActive(unlockedHideBlocks[quality], column, row, unlocked, false);
        }
    }

    private void SetBlockActive(SceneObject?[,]? blocks, int column, int row, bool? value, bool adjustHeights)
    {
        if (value is null || blocks?[row, column] is not { } block || !EngineObject.IsAlive(block))
        {
            return;
        }

        block.SetActive(value.Value);
        if (adjustHeights)
        {
            UpdateObjectHeights(block);
        }
    }

    /// <summary>Seats every decoration object of the block on the ground under it.</summary>
    private void UpdateObjectHeights(SceneObject block)
    {
        // The list is shared between blocks, so it must be emptied before each one.
        terrainObjectBuffer.Clear();
        block.GetComponentsInChildren(terrainObjectBuffer, true);
        foreach (var terrainObject in terrainObjectBuffer)
        {
            var position = terrainObject.Transform.Position;
            // The ray starts at y 30 and runs 60 down, so it finds ground between y 30 and -30. On
            // a miss the object keeps its height.
            var ray = new Ray(new Vector3(position.X, 30f, position.Z), -Vector3.UnitY);
            if (Physics.Raycast(ray, out var hit, RaycastDistance, TerrainLayerMask))
            {
                terrainObject.Transform.Position = position with { Y = hit.Point.Y + TerrainHeightOffsetY };
            }
        }
    }
}
