using System.Numerics;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering.Tiles;

namespace Zorvikar.Client.Features.City.Paths;

/// <summary>
/// Writes the city's path pieces, which are cells of a tile map laid over the city grid rather than objects of their
/// own, and offers the geometry of drawing a straight path from a starting tile.
/// </summary>
public sealed class TilemapSetter : Component
{
    private static readonly ContextLocal<TilemapSetter?> instance = new();

    public Tilemap? tilemap;
    public RealmVector originCoords = new(0, 0);
    public List<RealmVector>? previewTiles;

    public static TilemapSetter? Instance => EngineObject.IsAlive(instance.Value) ? instance.Value : null;

    private static int TileSize => CityTerrainManager.GetTileSize(10);

    /// <summary>Sets (or with no tile clears) the cell under a city grid position; answers the object shown for it.</summary>
    public SceneObject? SetTile(RealmVector tilePos, TileBase? targetTile, bool hideObject)
    {
        if (!ValidateTilemap())
        {
            return null;
        }

        var cell = tilemap!.WorldToCell(GridToWorld(tilePos));
        tilemap.SetTile(cell, targetTile);
        var shown = tilemap.GetInstantiatedObject(cell);
        shown?.SetActive(!hideObject);
        return shown;
    }

    public void SetTiles(IReadOnlyList<RealmVector> tilePositions, TileBase? targetTile)
    {
        foreach (var position in tilePositions)
        {
            SetTile(position, targetTile, false);
        }
    }

    /// <summary>Sets every position; the flag array has one entry per position and hides the objects it marks.</summary>
    public void SetTiles(IReadOnlyList<RealmVector> tilePositions, TileBase? targetTile, IReadOnlyList<bool> hideObjects)
    {
        for (int i = 0; i < tilePositions.Count; i++)
        {
            SetTile(tilePositions[i], targetTile, hideObjects[i]);
        }
    }

    /// <summary>Whether the cell holding a world point has a tile.</summary>
    public bool HasTile(Vector3 targetPos) => ValidateTilemap() && tilemap!.HasTile(tilemap.WorldToCell(targetPos));

    public void SetOriginCoords(RealmVector coords) => originCoords = coords;

    /// <summary>
    /// Moves a path piece being drawn along the origin's row or column; a drag further than the pieces still
    /// available leaves it where it is.
    /// </summary>
    public void HandlePathDrag(Vector3 selectedPosition, StructureInstance structureToMove)
    {
        if (!structureToMove.IsVanityStructure())
        {
            LogUtils.LogError("Couldn't get vanity structure from structure instance.");
            return;
        }

        int size = TileSize;
        int remaining = VanityStructure.GetRemainingVanityCount(structureToMove.GetSubtype());
        float dx = MathF.Abs(selectedPosition.X - (size * originCoords.x));
        float dz = MathF.Abs(selectedPosition.Z - (size * originCoords.y));
        float x = selectedPosition.X;
        float z = selectedPosition.Z;
        if (dx > dz)
        {
            if (remaining - (int)(dx / size) < 0)
            {
                return;
            }

            z = size * originCoords.y;
        }
        else
        {
            if (remaining - (int)(dz / size) < 0)
            {
                return;
            }

            x = size * originCoords.x;
        }

        structureToMove.Transform.Position = new Vector3(x, structureToMove.Transform.Position.Y, z);
    }

    /// <summary>The world point where a tap along the origin's row or column ends: at most on the last tile the remaining pieces fill.</summary>
    public void HandlePathClick(Vector3 selectedPosition, StructureInstance structureToMove, out Vector3 targetTilePos)
    {
        int size = TileSize;
        int remaining = VanityStructure.GetRemainingVanityCount(structureToMove.GetSubtype());
        float ox = size * originCoords.x;
        float oz = size * originCoords.y;
        float dx = MathF.Abs(selectedPosition.X - ox);
        float dz = MathF.Abs(selectedPosition.Z - oz);
        float x;
        float z;
        if (dx > dz)
        {
            z = oz;
            x = remaining - (int)(dx / size) < 1
                ? size * (originCoords.x + (MathF.Sign(selectedPosition.X - ox) * (remaining - 1)))
                : selectedPosition.X;
        }
        else
        {
            x = ox;
            z = remaining - (int)(dz / size) < 1
                ? size * (originCoords.y + (MathF.Sign(selectedPosition.Z - oz) * (remaining - 1)))
                : selectedPosition.Z;
        }

        targetTilePos = new Vector3(x, selectedPosition.Y, z);
    }

    /// <summary>The tiles from start to end inclusive along start's row, or along its column when the x coordinates agree.</summary>
    public static List<RealmVector> GetCoordsBetweenPoints(RealmVector startPos, RealmVector endPos)
    {
        var coords = new List<RealmVector>();
        if (startPos.Equals(endPos))
        {
            coords.Add(startPos);
            return coords;
        }

        if (startPos.x != endPos.x)
        {
            int step = Math.Sign(endPos.x - startPos.x);
            for (int x = startPos.x; x != endPos.x + step; x += step)
            {
                coords.Add(new RealmVector(x, startPos.y));
            }

            return coords;
        }

        int stepY = Math.Sign(endPos.y - startPos.y);
        for (int y = startPos.y; y != endPos.y + stepY; y += stepY)
        {
            coords.Add(new RealmVector(startPos.x, y));
        }

        return coords;
    }

    /// <summary>Logs every cell of the tile map's bounds.</summary>
    public void DebugTilemap()
    {
        LogUtils.LogWarning("TilemapSetter -> DebugTilemap()");
        if (!ValidateTilemap())
        {
            return;
        }

        var (min, max) = tilemap!.CellBounds;
        LogUtils.LogWarning("-- tilemap.cellBounds = " + "(" + min + ", " + max + ")");
        for (int x = min.X; x < max.X; x++)
        {
            for (int y = min.Y; y < max.Y; y++)
            {
                LogUtils.LogWarning(string.Format("tile [{0}, {1}] = {2}", x, y, tilemap.GetTile(new Vector3Int(x, y))));
            }
        }
    }

    protected override void Awake()
    {
        instance.Value = this;
        previewTiles ??= [];
    }

    protected override void OnDestroy()
    {
        if (instance.Value == this)
        {
            instance.Value = null;
        }
    }

    private static Vector3 GridToWorld(RealmVector tilePos) => new(TileSize * tilePos.x, 0f, TileSize * tilePos.y);

    private bool ValidateTilemap()
    {
        tilemap ??= SceneObject.GetComponentInChildren<Tilemap>();
        if (tilemap is null)
        {
            LogUtils.LogError("Couldn't get tilemap component.");
            return false;
        }

        return true;
    }
}
