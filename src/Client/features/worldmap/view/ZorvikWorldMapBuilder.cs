using System.Numerics;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>
/// The world view's builder: the shared chunk building over placeholder tile models, every tile and object under
/// one "Terrain" node. Territory borders are not drawn yet.
/// </summary>
public sealed class ZorvikWorldMapBuilder : DefaultWorldMapBuilder
{
    /// <summary>Grids kept built around the visible ones.</summary>
    public int visibilityPadding = 1;

    private WorldMapResources? resources;

    /// <summary>
    /// A terrain tile: a mesh, its renderer and the tile component; the builder gives it its model. Tile models are
    /// made at ten units a cell and a cell is one unit of the world, so the tile stands at a tenth of its model.
    /// </summary>
    public static readonly Blueprint TerrainTile = Blueprint.Create("Terrain Tile", root =>
    {
        root.Transform.LocalScale = Vector3.One / WorldTerrainTile.TileSize;
        root.AddComponent<Zorvikar.Engine.Rendering.MeshFilter>();
        root.AddComponent<Zorvikar.Engine.Rendering.MeshRenderer>();
        root.AddComponent<WorldTerrainTile>();
    }, startsActive: true);

    public override ITerritoryBuilder? GetTerritoryBuilder() => null;

    public override int GetVisibilityPadding(string? realmSubtype) => visibilityPadding;

    protected override void Awake()
    {
        blueprint ??= TerrainTile;
        if (groupTransform == null)
        {
            groupTransform = new SceneObject("Terrain");
            groupTransform.Transform.SetParent(Transform, false);
        }

        resources = new WorldMapResources(groupTransform, tileSize);
    }

    protected override IWorldMapResourceManager? GetWorldMapResourceManager() => resources;

    protected override SceneObject? CreateMapEdge()
    {
        var edge = new SceneObject("Map Edge");
        edge.Transform.SetParent(groupTransform?.Transform, false);
        return edge;
    }
}
