using System.Numerics;

namespace Zorvikar.Engine.Rendering.Tiles;

/// <summary>
/// A grid of cells on the ground (x along world x, y along world z) from its object's position, each holding a tile
/// shown by an object under the map. Setting a cell replaces what it showed; setting null empties it.
/// </summary>
public sealed class Tilemap : Component
{
    private readonly Dictionary<Vector3Int, (TileBase Tile, SceneObject Shown)> cells = [];

    /// <summary>Size of a cell: x and z on the ground, y the height of one z step.</summary>
    public Vector3 CellSize { get; set; } = Vector3.One;

    public int TileCount => cells.Count;

    /// <summary>The smallest box of cells holding every tile: the minimum inclusive, the maximum exclusive; empty at zero.</summary>
    public (Vector3Int Min, Vector3Int Max) CellBounds
    {
        get
        {
            if (cells.Count == 0)
            {
                return (Vector3Int.Zero, Vector3Int.Zero);
            }

            int minX = int.MaxValue, minY = int.MaxValue, minZ = int.MaxValue;
            int maxX = int.MinValue, maxY = int.MinValue, maxZ = int.MinValue;
            foreach (var cell in cells.Keys)
            {
                (minX, minY, minZ) = (Math.Min(minX, cell.X), Math.Min(minY, cell.Y), Math.Min(minZ, cell.Z));
                (maxX, maxY, maxZ) = (Math.Max(maxX, cell.X), Math.Max(maxY, cell.Y), Math.Max(maxZ, cell.Z));
            }

            return (new Vector3Int(minX, minY, minZ), new Vector3Int(maxX + 1, maxY + 1, maxZ + 1));
        }
    }

    /// <summary>The cell that holds a world point.</summary>
    public Vector3Int WorldToCell(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world);
        return new Vector3Int(
            (int)MathF.Floor(local.X / CellSize.X),
            (int)MathF.Floor(local.Z / CellSize.Z),
            CellSize.Y > 0f ? (int)MathF.Floor(local.Y / CellSize.Y) : 0);
    }

    /// <summary>The world position of a cell's lower corner.</summary>
    public Vector3 CellToWorld(Vector3Int cell) => Transform.TransformPoint(new Vector3(cell.X * CellSize.X, cell.Z * CellSize.Y, cell.Y * CellSize.Z));

    public Vector3 GetCellCenterWorld(Vector3Int cell) => Transform.TransformPoint(CellCentreLocal(cell));

    public void SetTile(Vector3Int cell, TileBase? tile)
    {
        if (cells.Remove(cell, out var old))
        {
            EngineObject.DestroyImmediate(old.Shown);
        }

        if (tile is null)
        {
            return;
        }

        var shown = tile.Create(SceneObject, this);
        shown.Transform.LocalPosition = CellCentreLocal(cell);
        shown.Name = $"{tile.Name} {cell}";
        cells[cell] = (tile, shown);
    }

    public TileBase? GetTile(Vector3Int cell) => cells.TryGetValue(cell, out var entry) ? entry.Tile : null;

    public bool HasTile(Vector3Int cell) => cells.ContainsKey(cell);

    /// <summary>The object that shows a cell's tile, or null.</summary>
    public SceneObject? GetInstantiatedObject(Vector3Int cell) => cells.TryGetValue(cell, out var entry) ? entry.Shown : null;

    public void ClearAllTiles()
    {
        foreach (var (_, shown) in cells.Values)
        {
            EngineObject.DestroyImmediate(shown);
        }

        cells.Clear();
    }

    private Vector3 CellCentreLocal(Vector3Int cell) =>
        new((cell.X + 0.5f) * CellSize.X, cell.Z * CellSize.Y, (cell.Y + 0.5f) * CellSize.Z);
}
