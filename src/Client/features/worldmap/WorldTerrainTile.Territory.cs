using System.Numerics;
using Zorvikar.Client.Features.WorldMap.Territory;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.WorldMap;

// The tile's territory overlay: four quads, one a cell, shaped by the tile kind to lie over its ground.
public partial class WorldTerrainTile
{
    /// <summary>The territory overlay; none on a tile that has shown no territory yet.</summary>
    public WorldTerrainTileTerritory? territory;

    // The quad every overlay starts from until a tile kind shapes it: overlays copy a quad before they change it.
    private static readonly ContextLocal<Mesh> FlatQuad = new(static () => Quad(0f, 0f, 0f, 0f));

    /// <summary>
    /// The tile's territory overlay, made the first time territory is laid on it: shaped as its kind's, every quad
    /// showing the empty territory, shown as the tile is. It takes <paramref name="materials"/> unless it has some.
    /// </summary>
    public WorldTerrainTileTerritory EnsureTerritory(ITerritoryMaterials? materials = null)
    {
        if (territory != null)
        {
            territory.materials ??= materials;
            return territory;
        }

        WorldTerrainTileTerritory overlay = AddTerritory();
        overlay.materials = materials;
        if (kindTile != null)
        {
            CopyTerritory(kindTile);
        }

        overlay.Clear();
        overlay.SceneObject.SetActive(!hidden);
        return overlay;
    }

    /// <summary>
    /// Gives the tile a territory overlay of four flat quads under its node, quad x + 2y over the cell x (along the
    /// model's x) and y (0 the cell of the larger realm y, which the model's −y faces), each a cell wide. A tile kind
    /// gives <paramref name="quadMesh"/> to shape each quad to its ground, about the quad's centre.
    /// </summary>
    public WorldTerrainTileTerritory AddTerritory(Func<int, Mesh>? quadMesh = null)
    {
        var node = new SceneObject("Territory", SceneObject);
        var overlay = node.AddComponent<WorldTerrainTileTerritory>();
        Mesh quad = FlatQuad.Value;
        for (int i = 0; i < WorldTerrainTileTerritory.territoryTiles; i++)
        {
            var quadNode = new SceneObject("Territory Quad " + i, node);
            quadNode.Transform.LocalPosition = QuadCentre(i);
            var filter = quadNode.AddComponent<MeshFilter>();
            filter.SharedMesh = quadMesh?.Invoke(i) ?? quad;
            var renderer = quadNode.AddComponent<MeshRenderer>();
            renderer.CastShadows = false;
            overlay.meshComponents[i] = new WorldTerrainTileTerritory.MeshComponents
            {
                meshFilter = filter,
                meshRenderer = renderer,
                mesh = filter.SharedMesh,
                meshLocalPosition = quadNode.Transform.LocalPosition,
                meshLocalRotation = quadNode.Transform.LocalRotation,
            };
        }

        territory = overlay;
        return overlay;
    }

    /// <summary>Where quad <paramref name="index"/> stands in the tile model's space, on the ground's plane.</summary>
    public static Vector3 QuadCentre(int index) => new(((index % 2) - 0.5f) * TileSize, ((index / 2) - 0.5f) * TileSize, 0f);

    /// <summary>
    /// Takes the shape and place of each quad of the kind's overlay. A quad missing its filter on either side is logged
    /// with the tile's path and the next one follows.
    /// </summary>
    public void CopyTerritory(WorldTerrainTile blueprintTile)
    {
        if (territory == null || blueprintTile.territory == null)
        {
            return;
        }

        for (int i = 0; i < WorldTerrainTileTerritory.territoryTiles; i++)
        {
            ref var target = ref territory.meshComponents[i];
            MeshFilter? from = blueprintTile.territory.meshComponents[i].meshFilter;
            if (target.meshFilter is not { } to || from == null)
            {
                LogUtils.LogError("Mesh filter error [object=" + Path(SceneObject) + "]");
                continue;
            }

            to.SharedMesh = from.SharedMesh;
            to.Transform.LocalPosition = from.Transform.LocalPosition;
            to.Transform.LocalRotation = from.Transform.LocalRotation;
            target.mesh = from.SharedMesh;
            target.meshLocalPosition = from.Transform.LocalPosition;
            target.meshLocalRotation = from.Transform.LocalRotation;
        }
    }

    private void TakeTerritory(WorldTerrainTile? kind)
    {
        if (kind != null)
        {
            CopyTerritory(kind);
        }

        territory?.Clear();
    }

    private void ShowTerritory(bool shown)
    {
        if (territory != null && EngineObject.IsAlive(territory.SceneObject))
        {
            territory.SceneObject.SetActive(shown);
        }
    }

    private static string Path(SceneObject node) => node.Parent is { } parent ? Path(parent) + "/" + node.Name : node.Name;

    /// <summary>
    /// A cell's quad about its centre with its corners at those heights, in the order the overlay insets them: uv (0, 0),
    /// (0, 1), (1, 1), (1, 0), the first at the model's (−x, +y) corner.
    /// </summary>
    public static Mesh Quad(float heightA, float heightB, float heightC, float heightD)
    {
        const float h = TileSize / 2f;
        var quad = new Mesh("Territory Quad");
        quad.SetAll([new(-h, h, heightA), new(-h, -h, heightB), new(h, -h, heightC), new(h, h, heightD)], [0, 1, 2, 0, 2, 3],
            uvs: [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)]);
        quad.RecalculateNormals();
        quad.RecalculateBounds();
        return quad;
    }
}
