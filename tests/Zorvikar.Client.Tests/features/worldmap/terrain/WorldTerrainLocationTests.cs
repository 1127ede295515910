/*
 * Drives a terrain patch through being fitted to a tile's material and to blend values, and
 * through undoing both. SetTileData takes the tile's shared material as a sample and gives the
 * patch a fitted material, which GetMaterial returns until ResetTerrain. SetBlendData picks a
 * quarter of a 3 × 3 blend and writes it into the red of the mesh's vertex colours until
 * ClearBlendData. Each test starts the engine and creates the world map scene before it builds
 * materials, tiles or patches.
 */
using System.Numerics;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Terrain;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.WorldMap.Terrain;

/// <summary>An object's patch of ground fitted to the tile under it, in the world view's scene.</summary>
public sealed class WorldTerrainLocationTests
{
    /// <summary>
    /// A fitted material is shared by the pair of patch material and sample: two separate tiles
    /// holding the same Grass instance give one material, while Sand gives another, and the patch's
    /// own material is not the one handed out.
    /// </summary>
    [Fact]
    public void PatchesOfOneMaterialOnTilesOfOneSampleShareOneTerrainMaterial()
    {
        using var engine = TestEngine.Start();
        WorldMapScene.Create();
        Material patchMaterial = Terrain("Patch");
        Material grass = Terrain("Grass");
        WorldTerrainLocation first = Patch(patchMaterial, Vector3.Zero);
        WorldTerrainLocation second = Patch(patchMaterial, Vector3.Zero);
        WorldTerrainLocation other = Patch(patchMaterial, Vector3.Zero);
        int raised = 0;
        first.onSetTileData += () => raised++;

        first.SetTileData(Tile(grass));
        second.SetTileData(Tile(grass));
        other.SetTileData(Tile(Terrain("Sand")));

        Assert.Equal(1, raised);
        Assert.NotNull(first.GetMaterial());
        Assert.NotSame(patchMaterial, first.GetMaterial());
        Assert.Same(first.GetMaterial(), second.GetMaterial());
        Assert.NotSame(first.GetMaterial(), other.GetMaterial());
        Assert.Equal(Biome, first.GetBiome());

        // Resetting puts the patch's own material back on the renderer, and GetMaterial then
        // returns null rather than that material.
        first.ResetTerrain();
        Assert.Same(patchMaterial, first.terrainMeshRenderer!.SharedMaterial);
        Assert.Null(first.GetMaterial());
    }

    // Mode 1 takes the sixth layer and its texture keyword; 0 and 2 switch both keywords off; another mode leaves them.
    [Theory]
    [InlineData(0f, false, false, 0f)]
    [InlineData(1f, true, false, 3f)]
    [InlineData(2f, false, false, 0f)]
    [InlineData(5f, true, true, 0f)]
    public void TheSixthLayersModeDecidesItsKeywords(float mode, bool texture, bool overlay, float scale)
    {
        using var engine = TestEngine.Start();
        WorldMapScene.Create();
        Material patchMaterial = Terrain("Patch");
        // Both keywords start on, so that a mode which switches them off can be told from mode 5,
        // which leaves them on; the sample's scale of 3 comes through in mode 1 only.
        patchMaterial.EnableKeyword("_MODETEXSIX_TEXTURE");
        patchMaterial.EnableKeyword("_MODETEXSIX_OVERLAY");
        Material sample = Terrain("Grass");
        sample.SetFloat("_ModeTexSix", mode);
        sample.SetFloat("_TexSixScale", 3f);
        sample.SetFloat("_EnabledTexTwo", 1f);
        WorldTerrainLocation patch = Patch(patchMaterial, Vector3.Zero);

        patch.SetTileData(Tile(sample));

        Material fitted = patch.GetMaterial()!;
        Assert.Equal((texture, overlay, scale), (fitted.IsKeywordEnabled("_MODETEXSIX_TEXTURE"), fitted.IsKeywordEnabled("_MODETEXSIX_OVERLAY"), fitted.GetFloat("_TexSixScale")));
        // The sample sets _EnabledTexTwo to 1 and sets nothing for a third layer, so of these two
        // keywords just the second layer's is on.
        Assert.True(fitted.IsKeywordEnabled("ENABLED_TEX_TWO"));
        Assert.False(fitted.IsKeywordEnabled("ENABLED_TEX_THREE"));
    }

    [Fact]
    public void APatchReadsTheBlendOfItsQuarterAndSpreadsItFromCornerToCorner()
    {
        using var engine = TestEngine.Start();
        WorldMapScene.Create();
        WorldTerrainTile tile = Tile(Terrain("Grass"));
        WorldTerrainLocation patch = Patch(Terrain("Patch"), new Vector3(5f, 5f, 0f));
        var blend = new float[3, 3];
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                // Each value spells its own indexes, so 21 can only be blend[2, 1].
                blend[i, j] = (10 * i) + j;
            }
        }

        patch.SetBlendData(tile, blend);

        float[,] r = patch.GetRotatedLocalData();
        // At (5, 5) from a tile at the origin the patch takes first indexes 1 and 2, and second
        // indexes 1 and 0, running backwards: r[a, b] is blend[1 + a, 1 - b], so r[0, 1] is 10 and
        // r[1, 0] is 21.
        Assert.Equal(new float[,] { { 11, 10 }, { 21, 20 } }, r);
        Color[] colors = patch.GetTerrainMesh()!.Colors;
        Vector3[] vertices = patch.GetTerrainMesh()!.Vertices;
        Assert.Equal(r[0, 1], colors[Array.IndexOf(vertices, new Vector3(10f, -10f, 0f))].R);
        Assert.Equal(r[1, 0], colors[Array.IndexOf(vertices, new Vector3(-10f, 10f, 0f))].R);
        Assert.Equal(0.5f, colors[0].G);

        patch.ClearBlendData();
        Assert.All(patch.GetTerrainMesh()!.Colors, color => Assert.Equal(0.5f, color.R));
    }

    private const WorldDefines.Biome Biome = WorldDefines.Biome.Arid;

    private static Material Terrain(string name)
    {
        var material = new Material(Shader.Find("Zorvikar/Lit")!, name);
        material.SetFloat("_TexOneScale", 1f);
        return material;
    }

    private static WorldTerrainTile Tile(Material sample)
    {
        var node = new SceneObject("Tile");
        node.AddComponent<MeshFilter>();
        node.AddComponent<MeshRenderer>().SharedMaterial = sample;
        var tile = node.AddComponent<WorldTerrainTile>();
        tile.biome = Biome;
        return tile;
    }

    // A 20 × 20 patch of four corners, each coloured (0.5, 0.5, 0.5), made before it wakes as a blueprint would be.
    private static WorldTerrainLocation Patch(Material material, Vector3 position)
    {
        var node = new SceneObject("Patch");
        // Held inactive so that the patch does not wake before its filter and renderer are
        // assigned below.
        node.SetActive(false);
        node.Transform.Position = position;
        var mesh = new Mesh("Patch");
        var grey = new Color(0.5f, 0.5f, 0.5f);
        mesh.SetAll([new(-10f, -10f, 0f), new(10f, -10f, 0f), new(10f, 10f, 0f), new(-10f, 10f, 0f)], [0, 1, 2, 0, 2, 3], vertexColors: [grey, grey, grey, grey]);
        var filter = node.AddComponent<MeshFilter>();
        filter.SharedMesh = mesh;
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        var patch = node.AddComponent<WorldTerrainLocation>();
        patch.terrainMeshFilter = filter;
        patch.terrainMeshRenderer = renderer;
        node.SetActive(true);
        return patch;
    }
}
