using System.Numerics;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Plane = Zorvikar.Engine.Rendering.Plane;

namespace Zorvikar.Client.Data.Rules;

public static partial class SharedWorldMapUtils
{
    private const float MinDirectionLength = 0.00001f;

    // The ground the map is built on: the horizontal plane through the origin, facing up.
    private static readonly Plane Ground = new(Vector3.UnitY, 0f);

    /// <summary>
    /// Brings the culling's visible tiles up to the camera, each corner pushed out by <paramref name="padding"/>
    /// tiles; a camera whose padded corners have not changed costs nothing.
    /// </summary>
    public static void UpdateVisibleTiles(WorldMapCulling culling, ICameraController? cameraController, int padding)
    {
        if (cameraController == null)
        {
            return;
        }

        var topLeft = Offset(GetCameraTile(cameraController, 0f, 1f), 0, padding);
        var bottomLeft = Offset(GetCameraTile(cameraController, 0f, 0f), -padding, 0);
        var topRight = Offset(GetCameraTile(cameraController, 1f, 1f), padding, 0);
        var bottomRight = Offset(GetCameraTile(cameraController, 1f, 0f), 0, -padding);
        if (topLeft == culling.topLeft && bottomLeft == culling.bottomLeft && topRight == culling.topRight && bottomRight == culling.bottomRight)
        {
            return;
        }

        culling.topLeft = topLeft;
        culling.bottomLeft = bottomLeft;
        culling.topRight = topRight;
        culling.bottomRight = bottomRight;
        GetTiles(culling.visibleTiles, topLeft, bottomLeft, topRight, bottomRight);
        FloodFill(culling.visibleTiles);
    }

    /// <summary>Fills the set with the tiles the camera sees, without padding.</summary>
    public static void GetVisibleTiles(HashSet<RealmVectorStruct> visibleTiles, ICameraController? cameraController)
    {
        if (cameraController == null)
        {
            return;
        }

        GetTiles(
            visibleTiles,
            GetCameraTile(cameraController, 0f, 1f),
            GetCameraTile(cameraController, 0f, 0f),
            GetCameraTile(cameraController, 1f, 1f),
            GetCameraTile(cameraController, 1f, 0f));
        FloodFill(visibleTiles);
    }

    /// <summary>A new set of the tiles the camera sees; none without a camera controller.</summary>
    public static HashSet<RealmVectorStruct>? GetVisibleTiles(ICameraController? cameraController)
    {
        if (cameraController == null)
        {
            return null;
        }

        var tiles = new HashSet<RealmVectorStruct>();
        GetVisibleTiles(tiles, cameraController);
        return tiles;
    }

    /// <summary>Replaces the set with the outline of the quadrilateral of the four corner tiles.</summary>
    public static void GetTiles(
        HashSet<RealmVectorStruct> tiles,
        RealmVectorStruct topLeft,
        RealmVectorStruct bottomLeft,
        RealmVectorStruct topRight,
        RealmVectorStruct bottomRight)
    {
        tiles.Clear();
        TraceEdge(tiles, bottomLeft, bottomRight);
        TraceEdge(tiles, topLeft, topRight);
        TraceEdge(tiles, bottomLeft, topLeft);
        TraceEdge(tiles, bottomRight, topRight);
    }

    /// <summary>Fills the inside of the outline in the set, row by row between its outline cells.</summary>
    public static void FloodFill(HashSet<RealmVectorStruct> tiles)
    {
        if (tiles.Count == 0)
        {
            return;
        }

        int minX = int.MaxValue, maxX = int.MinValue, minY = int.MaxValue, maxY = int.MinValue;
        foreach (var tile in tiles)
        {
            minX = Math.Min(minX, tile.x);
            maxX = Math.Max(maxX, tile.x);
            minY = Math.Min(minY, tile.y);
            maxY = Math.Max(maxY, tile.y);
        }

        if (minX > maxX || minY > maxY)
        {
            LogUtils.LogError("BAD BOUNDS");
            return;
        }

        for (var y = minY; y <= maxY; y++)
        {
            FillRow(tiles, y, minX, maxX);
        }
    }

    private static void FillRow(HashSet<RealmVectorStruct> tiles, int y, int minX, int maxX)
    {
        for (var x = minX; x <= maxX; x++)
        {
            if (!tiles.Contains(new RealmVectorStruct(x, y)))
            {
                continue;
            }

            if (tiles.Contains(new RealmVectorStruct(x + 1, y)))
            {
                continue;
            }

            var next = x + 2;
            while (next <= maxX && !tiles.Contains(new RealmVectorStruct(next, y)))
            {
                next++;
            }

            if (next > maxX)
            {
                continue;
            }

            for (var fill = x + 1; fill < next; fill++)
            {
                tiles.Add(new RealmVectorStruct(fill, y));
            }

            return;
        }
    }

    private static void TraceEdge(HashSet<RealmVectorStruct> tiles, RealmVectorStruct from, RealmVectorStruct to)
    {
        var direction = new Vector2(to.x - from.x, to.y - from.y);
        var length = direction.Length();
        if (length > MinDirectionLength)
        {
            direction /= length;
        }

        var position = new Vector2(from.x, from.y);
        var target = new Vector2(to.x, to.y);
        while (ValidateDirection(position, direction, target))
        {
            tiles.Add(new RealmVectorStruct((int)position.X, (int)position.Y));
            if (length <= MinDirectionLength)
            {
                // Both corners are one tile: it is added once, not walked for ever.
                return;
            }

            position += direction;
        }
    }

    // False once the position has passed the target on either axis, in the direction it is walking.
    private static bool ValidateDirection(Vector2 position, Vector2 direction, Vector2 target)
    {
        var passedX = direction.X > 0f ? position.X > target.X : position.X < target.X;
        var passedY = direction.Y > 0f ? position.Y > target.Y : position.Y < target.Y;
        return !passedX && !passedY;
    }

    private static RealmVectorStruct GetCameraTile(ICameraController cameraController, float viewportX, float viewportY)
    {
        var camera = cameraController.GetCamera();
        var builder = cameraController.GetWorldBuilder();
        if (camera == null || builder == null)
        {
            return RealmVectorStruct.Invalid;
        }

        var pixels = camera.PixelRect;
        var ray = camera.ScreenPointToRay(new Vector2(pixels.X + (viewportX * pixels.Width), pixels.Y + (viewportY * pixels.Height)));
        if (Ground.Raycast(ray, out var distance) && distance > 0f)
        {
            var hit = ray.GetPoint(distance);
            return builder.GetTilePosition(hit.X, hit.Z);
        }

        return builder.GetTilePosition(0f, 0f);
    }

    private static RealmVectorStruct Offset(RealmVectorStruct tile, int dx, int dy) => new(tile.x + dx, tile.y + dy);
}
