using Zorvikar.Engine;

namespace Zorvikar.Client.Features.WorldMap.Terrain;

/// <summary>A tile's decoration, one parent per quarter of the tile, so that a quarter under an object can hide.</summary>
public sealed class WorldTerrainTileDetail : Component
{
    public SceneObject? topLeftParent;
    public SceneObject? topRightParent;
    public SceneObject? bottomLeftParent;
    public SceneObject? bottomRightParent;

    /// <summary>(0, 0) top left, (1, 0) top right, (0, 1) bottom left, (1, 1) bottom right.</summary>
    public SceneObject? GetTileParent(int x, int y) => (x, y) switch
    {
        (0, 0) => topLeftParent,
        (1, 0) => topRightParent,
        (0, 1) => bottomLeftParent,
        _ => bottomRightParent,
    };
}
