/*
 * Spawns a tile's low detail from a blueprint in a test engine, then hides and shows the tile to
 * check that the spawned node and the tile's own renderer switch together.
 */
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Terrain;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.WorldMap.Terrain;

/// <summary>A tile's spawned details go and come with the tile.</summary>
public sealed class WorldTerrainTileDetailTests
{
    [Fact]
    public void HidingATileSwitchesItsDetailsOffAndShowingItOn()
    {
        using var engine = TestEngine.Start();
        var node = new SceneObject("Tile");
        node.AddComponent<MeshFilter>();
        node.AddComponent<MeshRenderer>();
        var tile = node.AddComponent<WorldTerrainTile>();
        // The details start active, so the inactive node seen after Hide is Hide's doing.
        tile.detailLow = Blueprint.Create("Rocks", root => root.AddComponent<WorldTerrainTileDetail>(), startsActive: true);
        tile.OnVisibleSpawnDetail();
        SceneObject rocks = tile.detailLowState!.sceneNode!;
        // The tile must hold the component on the spawned node itself, not one from the blueprint.
        Assert.Same(rocks.GetComponent<WorldTerrainTileDetail>(), tile.detailLowObject);

        tile.Hide();
        Assert.False(rocks.ActiveSelf);
        Assert.False(tile.Renderer!.Enabled);

        tile.Show();
        Assert.True(rocks.ActiveSelf);
        Assert.True(tile.Renderer.Enabled);
    }
}
