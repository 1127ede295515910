using System.Numerics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// The shared world-map builder: one chunk of 3D tiles per shown grid, reused rather than rebuilt, tile
/// models cached per tile id with one rotation each, the objects standing on the map and its edge. A cell is
/// <see cref="SingleTileSize"/> world units a side from the builder's own position, x along x and y along z.
/// </summary>
public abstract partial class DefaultWorldMapBuilder : CoreWorldMapBuilder
{
    /// <summary>World size of one 3D tile.</summary>
    public float tileSize = 2f;

    /// <summary>3D tiles per chunk side.</summary>
    public int gridTileSize = 25;

    /// <summary>The template of a terrain tile: its root carries a <see cref="WorldMap3DTile"/>.</summary>
    public Blueprint? blueprint;

    /// <summary>Height at which tiles and objects are placed.</summary>
    public float worldSpawnY = -0.05f;

    /// <summary>Parent of every spawned tile and object.</summary>
    public SceneObject? groupTransform;

    // Derived from the three sizes whenever asked, so a chunk spans exactly one grid whatever they are set to, and a
    // cell asked for in the frame the builder was made (before it ever started) is already where it will stand.
    private float tileScale => (float)gridTileSize / SharedRealmDefines.GridSize;

    private float singleTileSize => tileSize * tileScale;

    public override float TileSize => tileSize;

    public override float SingleTileSize => singleTileSize;

    public override Vector3 GetBuilderPosition() => Transform.Position;

    public override bool DelayChunkBuilding() => true;

    public override Vector3 GetWorldPosition(int tileX, int tileY)
    {
        Vector3 p = GetBuilderPosition();
        return new Vector3(p.X + (singleTileSize * tileX), p.Y, p.Z + (singleTileSize * tileY));
    }

    public override Vector3 GetWorldPositionCenter(int tileX, int tileY)
    {
        Vector3 p = GetBuilderPosition();
        float half = singleTileSize / 2f;
        return new Vector3(p.X + (singleTileSize * tileX) + half, p.Y + GetTileHeight(tileX, tileY), p.Z + (singleTileSize * tileY) + half);
    }

    public override Vector3 GetWorldPositionCenter(int tileX, int tileY, float height) =>
        GetWorldPositionCenter(tileX, tileY) + new Vector3(0f, height, 0f);

    public override RealmVectorStruct GetTilePosition(float worldX, float worldZ)
    {
        Vector3 p = GetBuilderPosition();
        return new RealmVectorStruct((int)MathF.Floor((worldX - p.X) / singleTileSize), (int)MathF.Floor((worldZ - p.Z) / singleTileSize));
    }

    /// <summary>The ground's height at the cell; flat here.</summary>
    public virtual float GetTileHeight(int tileX, int tileY) => 0f;

    protected abstract IWorldMapResourceManager? GetWorldMapResourceManager();

    /// <summary>Where the 3D tile of those tile coordinates stands.</summary>
    protected Vector3 GetTileWorldPosition(int tileX, int tileY)
    {
        Vector3 p = GetBuilderPosition();
        return new Vector3(p.X + (tileSize * tileX) + singleTileSize, p.Y + worldSpawnY, p.Z + (tileSize * tileY) + singleTileSize);
    }

    public override void OnEnableWorld()
    {
        mapEdgeRoot ??= CreateMapEdge();
        InitGlobalObjects();
    }

    public override void OnDisableWorld()
    {
        ClearGlobalObjects();
        DeactivateChunks(true);
        DestroyMapEdge();
    }

    /// <summary>Puts every chunk away and forgets the tile models: the new map's tiles get new rotations.</summary>
    public override void OnWorldChanged()
    {
        DeactivateChunks(false);
        ResetTileCache();
        ClearGlobalObjects();
        DestroyMapEdge();
        mapEdgeRoot = CreateMapEdge();
    }

    private static WorldMap? ViewedMap() => CoreWorldMapController.Instance?.GetActiveWorldMap();
}
