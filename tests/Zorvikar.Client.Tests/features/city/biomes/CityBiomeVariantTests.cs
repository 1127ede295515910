/*
 * Covers which variant a biome is shown as, and how materials, sub-materials, blueprints and
 * colour sets behave when a variant is incomplete or an index is invalid. The constructor makes a
 * GameScene current, then a test activates a terrain with a biome and after it a node carrying the
 * script under test. Scripts react to that activation and later to SetBiome; blueprint changes are
 * checked after an engine step, material and colour changes at once.
 */
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.WorldMap;
using Biome = Zorvikar.Client.Data.WorldMap.WorldDefines.Biome;
using Zorvikar.Client.Features.City.Biomes;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Assets.Materials.Blocks;
using Zorvikar.Engine;
using Color = Zorvikar.Engine.Color;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.CityView.Biomes;

public sealed class CityBiomeVariantTests : IDisposable
{
    /// <summary>
    /// Has to stay the first field, since the materials below look up a shader while the object is
    /// being constructed. Warnings can still be found through HasLogged with the console quiet.
    /// </summary>
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly GameManager manager = new();
    private readonly Material grass = Lit("Grass");
    private readonly Material palm = Lit("Palm");
    private readonly Material stone = Lit("Stone");

    public CityBiomeVariantTests()
    {
        GameClient.SetManager(manager);
        manager.SetLogger(new Zorvikar.Client.Framework.Logging.EngineConsoleLogger());
        var scene = new SceneObject("GameScene");
        scene.SetActive(false);
        manager.GetSceneManager().SetScene(scene.AddComponent<GameScene>());
    }

    public void Dispose()
    {
        manager.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// Deepfold borrows the Tropics look, while None and a number cast to Biome fall back to
    /// Temperate. The other rows map to themselves.
    /// </summary>
    [Theory]
    [InlineData(Biome.Deepfold, Biome.Tropics)]
    [InlineData(Biome.Tropics, Biome.Tropics)]
    [InlineData(Biome.None, Biome.Temperate)]
    [InlineData((Biome)42, Biome.Temperate)]
    [InlineData(Biome.Alpine, Biome.Alpine)]
    [InlineData(Biome.Arid, Biome.Arid)]
    [InlineData(Biome.Desert, Biome.Desert)]
    public void EachBiomeShowsItsVariant(Biome biome, Biome variant) => Assert.Equal(variant, CityBiomeVariant.Of(biome));

    [Fact]
    public void ADeepCityTakesTheTropicsMaterialsAndSlotsBeyondTheVariantKeepTheirsWithAWarning()
    {
        // Deepfold resolves to Tropics, whose list holds one material for a renderer with two
        // slots. Slot 0 becomes palm; index 1 lies past the list, so stone stays and a warning is
        // logged. The longer Temperate list is not used to fill the gap, and the warning names the
        // city's own biome, Deepfold, not the variant.
        Terrain(Biome.Deepfold);
        var node = Inactive("Hut");
        node.AddComponent<MeshRenderer>().SharedMaterials = [grass, stone];
        var hut = node.AddComponent<CityBiomeMaterial>();
        hut.useFrameActionQueue = false;
        hut.biomeMaterials[Biome.Tropics] = [palm];
        hut.biomeMaterials[Biome.Temperate] = [grass, grass];

        node.SetActive(true);

        Assert.Equal([palm, stone], hut.meshRenderer!.SharedMaterials);
        Assert.True(engine.HasLogged(LogType.Warning, "Biome Materials specified index is invalid! [name=Hut, biome=Deepfold, index=1]"));
    }

    [Fact]
    public void ANegativeSubMaterialIndexStopsTheEntriesAfterIt()
    {
        Terrain(Biome.Alpine);
        var node = Inactive("Tower");
        node.AddComponent<MeshRenderer>().SharedMaterials = [grass, grass, grass];
        var tower = node.AddComponent<CityBiomeSubMaterial>();
        tower.useFrameActionQueue = false;
        // Entries are handled in list order. Index 2 receives stone, index -1 logs the warning and
        // ends the run, so index 0 keeps grass even though its entry is valid.
        tower.materials =
        [
            new() { index = 2, alpineMat = stone },
            new() { index = -1, alpineMat = stone },
            new() { index = 0, alpineMat = stone },
        ];

        node.SetActive(true);

        Assert.Equal([grass, grass, stone], tower.meshRenderer!.SharedMaterials);
        Assert.True(engine.HasLogged(LogType.Warning, "Biome Materials specified index is invalid! [name=Tower, index=-1]"));
    }

    [Fact]
    public void ABiomeObjectWhoseVariantHasNoBlueprintKeepsItsChild()
    {
        var terrain = Terrain(Biome.Temperate);
        var node = Inactive("Tree");
        // Layer 4 is set here so that the test can later see whether a replacement takes over the
        // layer of the child it replaces.
        var authored = new SceneObject("Oak", node) { Layer = 4 };
        var tree = node.AddComponent<CityBiomeObject>();
        tree.useFrameActionQueue = false;
        // The blueprint adds a child under its root, which lets the layer check reach below the
        // top node.
        tree.biomeBlueprints[Biome.Desert] = Zorvikar.Engine.Blueprints.Blueprint.Create("Cactus", root => _ = new SceneObject("Spines", root));
        node.SetActive(true);
        // Temperate has no blueprint, so the child already under the node is adopted as the
        // spawned one instead of being removed.
        Assert.Same(authored, tree.Spawned);

        terrain.SetBiome(Biome.Desert);
        engine.Step();
        Assert.True(authored.IsDestroyed);
        // Both the new root and its child carry the layer of the destroyed oak, so the layer is
        // passed down the hierarchy.
        Assert.Equal((4, 4), (tree.Spawned!.Layer, tree.Spawned.GetChild(0).Layer));

        var cactus = tree.Spawned;
        // Alpine has no blueprint either, and this time a spawned instance is kept: the cactus
        // must be the very same object after the step.
        terrain.SetBiome(Biome.Alpine);
        engine.Step();
        Assert.Same(cactus, tree.Spawned);
    }

    /// <summary>
    /// Arid colours must be in place straight after activation, without a biome change. None then
    /// selects the temperate set, matching the fallback of the variant table.
    /// </summary>
    [Fact]
    public void ColourSetsFollowTheBiomeFromTheFirstOneOn()
    {
        var terrain = Terrain(Biome.Arid);
        var node = Inactive("Roof");
        var renderer = node.AddComponent<MeshRenderer>();
        var roof = node.AddComponent<CityBiomeMaterialProperties>();
        roof.meshRenderers = [renderer];
        roof.aridProperties = new ColorMaterialProperties { color = new Color(0.8f, 0.5f, 0.2f, 1f) };
        roof.temperateProperties = new ColorMaterialProperties { color = new Color(0.2f, 0.6f, 0.2f, 1f) };

        node.SetActive(true);
        Assert.Equal(roof.aridProperties.color, Colour(renderer));

        terrain.SetBiome(Biome.None);
        Assert.Equal(roof.temperateProperties.color, Colour(renderer));
    }

    /// <summary>
    /// Reads the colour back from the renderer's property block, because that is where the script's
    /// colour sets arrive. The shared material would not show the change.
    /// </summary>
    private static Color Colour(MeshRenderer renderer)
    {
        var block = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(block);
        return block.GetColor("_Color");
    }

    private static Material Lit(string name) => new(Shader.Find("Zorvikar/Lit")!, name);

    /// <summary>
    /// Callers add components and fill their fields before activating the node, so the scripts
    /// start with complete settings.
    /// </summary>
    private static SceneObject Inactive(string name)
    {
        var node = new SceneObject(name);
        node.SetActive(false);
        return node;
    }

    /// <summary>
    /// The biome is assigned before activation, so a script activated afterwards finds it already
    /// set.
    /// </summary>
    private static CityTerrainManager Terrain(Biome biome)
    {
        var node = Inactive("Terrain");
        var terrain = node.AddComponent<CityTerrainManager>();
        terrain.biome = biome;
        node.SetActive(true);
        return terrain;
    }
}
