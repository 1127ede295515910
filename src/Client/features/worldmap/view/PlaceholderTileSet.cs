using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>
/// The tile models of one realm map, drawn from its own tile types: one hidden model per tile id, made the first
/// time the id is asked for and kept. Models are at hand at once, so every request is answered before it returns.
/// </summary>
public sealed class PlaceholderTileSet : WorldMapTileSet
{
    private readonly Data.WorldMap.WorldMap map;
    private readonly float tileSize;
    private readonly SceneObject root;
    private readonly Dictionary<int, WorldMap3DTile> models = [];

    public PlaceholderTileSet(Data.WorldMap.WorldMap map, float tileSize, SceneObject parent)
    {
        this.map = map;
        this.tileSize = tileSize;
        root = new SceneObject("Tile Models");
        root.Transform.SetParent(parent.Transform, false);
        root.SetActive(false);
    }

    public override bool HasSeasonalMaterialSupport() => false;

    public override void GetTileBlueprint(int tileId, Action<WorldMap3DTile> onSuccess, Action? onFail, int priority)
    {
        if (Model(tileId) is { } model)
        {
            onSuccess(model);
        }
        else
        {
            onFail?.Invoke();
        }
    }

    public override void GetDefaultTile(Action<WorldMap3DTile> onSuccess, int priority)
    {
        var model = Model(0) ?? Blank();
        onSuccess(model);
    }

    public override bool IsEmptyTile(int tileId) => tileId < 0;

    public override bool IsCustomTile(int tileId) => false;

    public override int GetLargestTileId()
    {
        int largest = 0;
        foreach (var type in map.TileTypes)
        {
            largest = Math.Max(largest, type.id);
        }

        return largest;
    }

    private WorldMap3DTile? Model(int tileId)
    {
        if (models.TryGetValue(tileId, out var model))
        {
            return model;
        }

        WorldMapTile? type = map.GetWorldMapTile(tileId);

        if (type == null)
        {
            return null;
        }

        bool blocked = map.GetWorldMapTile3D(tileId)?.blocked == true;
        var terrain = Make("Tile model " + tileId, WorldMapPlaceholderArt.Tile(map, type, tileSize, blocked));
        float quarter = WorldTerrainTile.TileSize * Math.Max(1, map.tileSize) / 2f;
        terrain.detailLow = WorldMapPlaceholderArt.Details(map, type, quarter,
            (terrain.buildHeightTopLeft, terrain.buildHeightTopRight, terrain.buildHeightBottomLeft, terrain.buildHeightBottomRight));
        model = terrain;
        model.SetTileId(tileId);
        models[tileId] = model;
        return model;
    }

    private WorldMap3DTile Blank() => models.TryGetValue(-1, out var blank) ? blank : models[-1] = Make("Tile model blank", PrimitiveMeshes.Quad(new System.Numerics.Vector2(tileSize, tileSize)));

    // Tile kinds are modelled at the terrain tile's scale, ten units a cell; the live tiles stand at a tenth of it.
    // The whole ground may be reshaped, and each quarter levels at the mean of its own ground.
    private WorldTerrainTile Make(string name, Mesh mesh)
    {
        Mesh model = WorldMapPlaceholderArt.Scaled(mesh, WorldTerrainTile.TileSize * Math.Max(1, map.tileSize) / tileSize);
        var node = new SceneObject(name);
        node.Transform.SetParent(root.Transform, false);
        node.AddComponent<MeshFilter>().SharedMesh = model;
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.SharedMaterials = model.SubMeshCount > WorldMapPlaceholderArt.WaterSubmesh
            ? [WorldMapPlaceholderArt.Ground, WorldMapPlaceholderArt.Water]
            : [WorldMapPlaceholderArt.Ground];
        var tile = node.AddComponent<WorldTerrainTile>();
        tile.AddTerritory(index => WorldMapPlaceholderArt.TerritoryQuad(model, index));
        tile.FindComponents();
        tile.modifiableSubmeshes = [0];
        tile.requiresRefractionMaterialIndexes = model.SubMeshCount > WorldMapPlaceholderArt.WaterSubmesh ? [WorldMapPlaceholderArt.WaterSubmesh] : [];
        (tile.buildHeightTopLeft, tile.buildHeightTopRight, tile.buildHeightBottomLeft, tile.buildHeightBottomRight) = WorldMapPlaceholderArt.QuarterMeans(model);
        return tile;
    }
}
