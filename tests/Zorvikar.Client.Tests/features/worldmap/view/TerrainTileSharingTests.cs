using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Tests.Features.WorldMap.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Rendering;
using Map = Zorvikar.Client.Data.WorldMap.WorldMap;

namespace Zorvikar.Client.Tests.Features.WorldMap.View;

/// <summary>The terrain's tiles share what their kinds have in common and hold nothing they do not show.</summary>
public sealed class TerrainTileSharingTests
{
    // Three kinds side by side: grass, rock (with details) and half water (a second submesh and material).
    private static void ThreeKinds(Map map)
    {
        map.SetTerrainTypes([new WorldMapTerrain(0, "grass"), new WorldMapTerrain(1, "rock"), new WorldMapTerrain(2, "water")]);
        map.SetTileTypes([new WorldMapTile(0, new[,] { { 0, 0 }, { 0, 0 } }), new WorldMapTile(1, new[,] { { 1, 1 }, { 1, 1 } }), new WorldMapTile(2, new[,] { { 0, 2 }, { 0, 2 } })]);
        var tiles = new int[map.tileWidth, map.tileHeight];
        for (int i = 0; i < map.tileWidth; i++)
        {
            for (int j = 0; j < map.tileHeight; j++)
            {
                tiles[i, j] = 1 + ((i + j) % 3);
            }
        }

        map.SetTiles(tiles);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void HoweverManyTilesShowTheyHoldOneMaterialPerLookOneMeshPerKindAndNoChildTheyDoNotUse(int zoom)
    {
        using var rig = new WorldViewRig(dressMap: ThreeKinds);
        rig.Scene.Camera.SetCameraZoom(zoom / 3f, false);
        rig.Controller.UpdateCameraBounds(true);
        rig.Drain(400);

        SceneObject terrain = rig.Scene.Builder.groupTransform!;
        var tiles = rig.Scene.Builder.ActiveChunks.SelectMany(chunk => chunk.GetTiles()).OfType<WorldTerrainTile>().ToList();
        var shown = tiles.Where(tile => tile.GetTileId() >= 0 && tile.Renderer!.Enabled).ToList();
        Assert.True(shown.Count >= 600, $"{shown.Count} tiles shown");

        // Ground and water for the tiles, the ground again for the rocks' details.
        var renderers = new List<MeshRenderer>();
        terrain.GetComponentsInChildren(renderers, true);
        Assert.InRange(renderers.SelectMany(renderer => renderer.SharedMaterials).Distinct().Count(), 1, 2);
        Assert.Equal(3, shown.Select(tile => tile.Filter!.SharedMesh).Distinct().Count());

        // Each tile keeps the one collider its taps hit; with no floor in its kind and no territory on its cells it has
        // neither a floor nor an overlay, and only a tile whose kind has details has a child: them.
        Assert.All(tiles, tile => Assert.Single(Own<MeshCollider>(tile.SceneObject)));
        Assert.All(tiles, tile => Assert.Null(tile.terrainFloorCollider));
        Assert.All(tiles, tile => Assert.Null(tile.territory));
        var colliders = new List<MeshCollider>();
        terrain.GetComponentsInChildren(colliders, true);
        Assert.Equal(tiles.Count, colliders.Count(collider => collider.SceneObject.GetComponent<WorldTerrainTile>() is { } tile && tiles.Contains(tile)));
        Assert.All(shown, tile => Assert.InRange(tile.SceneObject.ChildCount, 0, tile.detailLow != null ? 1 : 0));
    }

    // What a tile makes once it is needed takes the tile's visibility, and follows it from then on.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFloorOrOverlayMadeLaterIsShownExactlyWhileItsTileIs(bool hiddenFirst)
    {
        using var engine = Zorvikar.Engine.Testing.TestEngine.Start();
        WorldTerrainTile tile = Zorvikar.Client.Features.WorldMap.View.ZorvikWorldMapBuilder.TerrainTile.Instantiate().GetComponent<WorldTerrainTile>()!;
        if (hiddenFirst)
        {
            tile.Hide();
        }

        MeshCollider floor = tile.EnsureFloorCollider();
        var overlay = tile.EnsureTerritory();
        Assert.Equal((!hiddenFirst, !hiddenFirst), (floor.Enabled, overlay.SceneObject.ActiveSelf));
        Assert.Same(overlay, tile.EnsureTerritory());

        tile.Show();
        Assert.Equal((true, true), (floor.Enabled, overlay.SceneObject.ActiveSelf));
        tile.Hide();
        Assert.Equal((false, false), (floor.Enabled, overlay.SceneObject.ActiveSelf));
    }

    private static List<T> Own<T>(SceneObject node) where T : class
    {
        var found = new List<T>();
        node.GetComponents(found);
        return found;
    }
}
