/*
 * Builds small patches and cities in a running test engine and checks which decoration, ground
 * materials and teleport look they end up with. The fake platform answers blueprint lookups from
 * one shared dictionary, so a test makes a blueprint missing or present by editing that
 * dictionary. A biome test creates the scene, builds a patch, calls SetTileData with a tile of
 * some biome, and, where a decoration must arrive, steps three frames before reading Instance.
 * Ground materials and the mid-dissolve decoration are checked without further frames. The
 * teleport tests hand blueprints straight to the decoration and follow the stages by stepping
 * seconds.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.WorldMap;
using Biome = Zorvikar.Client.Data.WorldMap.WorldDefines.Biome;
using Zorvikar.Client.Core;
using Zorvikar.Client.Features.Graphics.Lighting;
using Zorvikar.Client.Features;
using MaterialManager = Zorvikar.Client.Features.Graphics.Lighting.MaterialManager;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Features.WorldMap.Terrain;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Client.Tests.Assets.Loading;
using Zorvikar.Client.Tests.Features.Graphics.Lighting;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.WorldMap;

/// <summary>Decorations of world-map objects: the biome under the object picks them, and they follow their city's teleport look.</summary>
public sealed class WorldBiomeDecorationTests : IDisposable
{
    /// <summary>
    /// The order matters: a column's position becomes its GUID, Decorated hands out its five
    /// references in the same order, and each name must also parse as a Biome member because Entry
    /// and the GUID test use Enum.Parse.
    /// </summary>
    private static readonly string[] Columns = ["Alpine", "Arid", "Desert", "Temperate", "Tropics"];

    private readonly TestEngine engine = TestEngine.Start();
    private readonly LogCapture log = LogCapture.Start();
    /// <summary>
    /// Its Immediate hook is set in the constructor and stands in for real blueprint loading.
    /// </summary>
    private readonly FakePlatform platform = new();
    /// <summary>
    /// Keyed by the GUIDs that the decorations' references carry. Tests add to it and remove from
    /// it while running, and the next lookup sees the change.
    /// </summary>
    private readonly Dictionary<string, Blueprint> blueprints = [];

    public WorldBiomeDecorationTests()
    {
        AddressableUtilsInternal.Platform = platform;
        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager();
        // The lambda reads the dictionary at the time of the lookup, and a key that is not there
        // gives null, which is how a blueprint counts as not found.
        platform.Immediate = key => blueprints.GetValueOrDefault(key);
        for (int i = 0; i < Columns.Length; i++)
        {
            string column = Columns[i];
            // The two names tell instance and material apart later: column 1 gives an "Arid Trees"
            // blueprint whose renderer wears "Arid Bark".
            blueprints[Guid(i)] = Blueprint.Create(column + " Trees", node => node.AddComponent<MeshRenderer>().SharedMaterial = Lit(column + " Bark"));
        }
    }

    public void Dispose()
    {
        log.Dispose();
        engine.Dispose();
    }

    // Every lookup of a biome reads one column: the deep fold looks tropical and a tile without a biome temperate.
    [Theory]
    [InlineData(Biome.Alpine, "Alpine")]
    [InlineData(Biome.Arid, "Arid")]
    [InlineData(Biome.Desert, "Desert")]
    [InlineData(Biome.Temperate, "Temperate")]
    [InlineData(Biome.Tropics, "Tropics")]
    [InlineData(Biome.Deepfold, "Tropics")]
    [InlineData(Biome.None, "Temperate")]
    public void ABiomeReadsItsColumnOfEveryTable(Biome biome, string column)
    {
        var decoration = Decorated(out _, out _);
        var entry = Entry(0);

        // Deepfold, for example, expects "Tropics", position 4 in Columns, so the reference must
        // carry the GUID that ends in 4. The two checks below ask the same of the sub-material's
        // material and GUID, so the lookups cannot drift apart.
        Assert.Equal(Guid(Array.IndexOf(Columns, column)), decoration.GetBiomeBlueprintReference(biome)!.Guid);
        Assert.Equal(column, entry.GetBiomeMaterial(biome)!.Name);
        Assert.Equal(column + "-guid", entry.GetBiomeMaterialGUID(biome));
    }

    // Writing a GUID by biome writes its column, except for a tile without a biome, which names no column.
    [Theory]
    [InlineData(Biome.Deepfold, "Tropics")]
    [InlineData(Biome.Temperate, "Temperate")]
    [InlineData(Biome.None, null)]
    public void AGuidWrittenByBiomeLandsInItsColumn(Biome biome, string? column)
    {
        var entry = Entry(0);

        entry.SetBiomeMaterialGUID(biome, "new");

        // Reads back the five columns and names the one holding the new value. SingleOrDefault
        // throws if the write reached two columns and gives null if it reached none, which is the
        // expected result for Biome.None.
        Assert.Equal(column, Columns.SingleOrDefault(c => entry.GetBiomeMaterialGUID(Enum.Parse<Biome>(c)) == "new"));
    }

    [Theory]
    [InlineData(Biome.Deepfold, "Tropics")]
    [InlineData(Biome.None, "Temperate")]
    [InlineData(Biome.Alpine, "Alpine")]
    public void AFittedPatchShowsTheDecorationOfTheBiomeUnderIt(Biome biome, string column)
    {
        WorldMapScene.Create();
        var decoration = Decorated(out var patch, out _);
        // Taken before any fit, while the decoration still holds the child it was built with, so
        // that its removal can be checked afterwards.
        var placeholder = decoration.Instance;

        patch.SetTileData(Tile(biome));
        // The blueprint may arrive after the call that asks for it, so the result is read only
        // after some frames have passed.
        engine.StepFrames(3);

        Assert.StartsWith(column + " Trees", decoration.Instance!.Name, StringComparison.Ordinal);
        Assert.True(placeholder!.IsDestroyed);
        // Destroyed children are left out of the count, so exactly one live decoration must
        // remain: the new one, with nothing stacked on top of it.
        Assert.Single(decoration.SceneObject.Children, c => !c.IsDestroyed);
    }

    // A city as its pool makes it stands on a patch of its own, and the biome of the tile it is fitted to picks the set
    // round its block.
    [Theory]
    [InlineData(Biome.Desert, "Desert Decoration")]
    [InlineData(Biome.Deepfold, "Tropics Decoration")]
    [InlineData(Biome.None, "Temperate Decoration")]
    [InlineData(Biome.Alpine, "Alpine Decoration")]
    public void ACityOfItsPoolsBlueprintShowsTheDecorationOfItsBiome(Biome biome, string decoration)
    {
        WorldMapScene.Create();
        // The city's own blueprint refers to the real decoration GUIDs, so these must be in the
        // dictionary before the city is fitted, or the lookups would give null.
        foreach (var (_, guid, blueprint) in WorldBiomeDecorationBlueprints.All())
        {
            blueprints[guid] = blueprint;
        }

        var city = new WorldMapObjectBlueprint<WorldMapCityObject>("City", "world_city").Instantiate();
        var patch = city.GetComponent<WorldTerrainLocation>()!;
        // Single also asserts that the city carries exactly one decoration child.
        var shown = city.Children.Single(c => c.Name == WorldBiomeDecorationBlueprints.DecorationName).GetComponent<WorldBiomeObject>()!;

        patch.SetTileData(Tile(biome));
        engine.StepFrames(3);

        Assert.StartsWith(decoration, shown.Instance!.Name, StringComparison.Ordinal);
        Assert.NotEmpty(shown.GetMeshRenderers());
        // The patch reports the tile's own biome even when the decoration borrows a column: on
        // Deepfold it shows the Tropics set but still answers Deepfold.
        Assert.Equal(biome, patch.GetBiome());
    }

    // Every refresh fits the objects that came: fitted again on its biome, a patch keeps the decoration it shows.
    [Fact]
    public void AFitOnTheBiomeLastAskedForKeepsTheDecorationItShows()
    {
        WorldMapScene.Create();
        var decoration = Decorated(out var patch, out _);
        patch.SetTileData(Tile(Biome.Desert));
        engine.StepFrames(3);
        var desert = decoration.Instance;

        // This is a new tile object with the same biome, so the decoration has to be kept because
        // the biome is equal and not because the tile is the same one.
        patch.SetTileData(Tile(Biome.Desert));
        engine.StepFrames(3);

        // Identity is compared, not the name, since a rebuilt decoration would carry the same
        // name.
        Assert.Same(desert, decoration.Instance);
        Assert.False(desert!.IsDestroyed);
    }

    // A blueprint already loaded arrives at once, one still loading later: the decoration ends with the biome of the
    // last fit, whichever blueprint arrives last.
    [Theory]
    [InlineData(Biome.Alpine, Biome.Desert, "Desert Trees")]
    [InlineData(Biome.Desert, Biome.Alpine, "Alpine Trees")]
    public void TwoFitsInOneFrameEndWithTheDecorationOfTheLast(Biome first, Biome last, string shown)
    {
        WorldMapScene.Create();
        var decoration = Decorated(out var patch, out _);
        // Desert is shown first so that its blueprint has been loaded once, while Alpine has not
        // yet been asked for. The two data rows then put the already loaded one last and first.
        patch.SetTileData(Tile(Biome.Desert));
        engine.StepFrames(3);

        // No frame passes between the two fits, so a late arrival from the first must not replace
        // or join the decoration of the last.
        patch.SetTileData(Tile(first));
        patch.SetTileData(Tile(last));
        engine.StepFrames(3);

        Assert.StartsWith(shown, decoration.Instance!.Name, StringComparison.Ordinal);
        Assert.Single(decoration.SceneObject.Children, c => !c.IsDestroyed);
    }

    // A blueprint that is not found is asked for again at the next fit on its biome.
    [Fact]
    public void ABlueprintNotFoundIsAskedForAgainAtTheNextFit()
    {
        WorldMapScene.Create();
        var decoration = Decorated(out var patch, out _);
        Blueprint alpine = blueprints[Guid(0)];
        // With the key gone, the lookup for Alpine gives null and the first fit cannot bring its
        // decoration.
        blueprints.Remove(Guid(0));
        patch.SetTileData(Tile(Biome.Alpine));
        engine.StepFrames(3);

        blueprints[Guid(0)] = alpine;
        // The biome is the same as in the failed fit, yet it has to be asked for again. The rule
        // that an equal biome keeps its decoration must therefore not treat a failed load as one
        // already shown.
        patch.SetTileData(Tile(Biome.Alpine));
        engine.StepFrames(3);

        Assert.StartsWith("Alpine Trees", decoration.Instance!.Name, StringComparison.Ordinal);
    }

    [Fact]
    public void ABiomeWithoutItsOwnDecorationKeepsTheOneShown()
    {
        WorldMapScene.Create();
        var decoration = Decorated(out var patch, out _);
        // Leaves one column without a reference while the other four still have theirs.
        decoration.aridBlueprintReference = null;
        patch.SetTileData(Tile(Biome.Desert));
        engine.StepFrames(3);
        var desert = decoration.Instance;

        // The terrain is reset between the fits, and even then the old decoration must survive,
        // because Arid has nothing to put in its place.
        patch.ResetTerrain();
        patch.SetTileData(Tile(Biome.Arid));
        engine.StepFrames(3);

        Assert.Same(desert, decoration.Instance);
        Assert.False(desert!.IsDestroyed);
    }

    [Fact]
    public void SubMaterialsTakeTheBiomesMaterialsUntilAnInvalidSlotEndsTheList()
    {
        WorldMapScene.Create();
        WithResourceManagers();
        Decorated(out var patch, out var ground);
        var renderer = ground.SceneObject.GetComponent<MeshRenderer>()!;
        // Each index names a renderer slot, and the entries are taken in list order. Entry(1)
        // gives slot 1 the Tropics material for Deepfold, Entry(-1) is invalid, logs a warning and
        // ends the list, so Entry(0) is not reached and slot 0 keeps "Ground".
        ground.materials = [Entry(1), Entry(-1), Entry(0)];

        // No frame is stepped afterwards: the sub-materials have to be in place when SetTileData
        // returns.
        patch.SetTileData(Tile(Biome.Deepfold));

        Assert.Equal(["Ground", "Tropics"], renderer.SharedMaterials.Select(m => m.Name));
        Assert.Contains("Biome Materials specified index is invalid! [name=Ground, index=-1]", log.Warnings);
    }

    [Fact]
    public void SubMaterialsWithoutTheSceneResourcesKeepTheirMaterials()
    {
        WorldMapScene.Create();
        Decorated(out var patch, out var ground);
        var renderer = ground.SceneObject.GetComponent<MeshRenderer>()!;
        // The entry is valid and would replace slot 0, so the unchanged names below come from the
        // missing manager alone. WithResourceManagers is deliberately not called here.
        ground.materials = [Entry(0)];

        patch.SetTileData(Tile(Biome.Alpine));

        Assert.Equal(["Ground", "Ground Edge"], renderer.SharedMaterials.Select(m => m.Name));
        Assert.Contains("SceneResourceManager is missing!", log.Warnings);
    }

    [Fact]
    public void ADecorationArrivingMidDissolveShowsTheDissolveMaterialAtOnce()
    {
        var teleport = City(out var walls, out var decoration);
        teleport.TeleportOut();
        // One and a half seconds in, the city is in its Out stage, where the walls wear the
        // dissolve material.
        engine.StepFor(1.5);
        Assert.Equal(WorldLocationTeleport.TeleportStage.Out, teleport.Stage);

        // Clears the old instance and then delivers the blueprint by hand, as a finished load
        // would, so the arrival falls exactly in the middle of the dissolve.
        decoration.CleanupExistingInstance();
        decoration.OnBlueprintAvailable(blueprints[Guid(0)]);

        var bark = decoration.Instance!.GetComponent<MeshRenderer>()!;
        // The very same material object is expected on both, so walls and decoration dissolve
        // together from one set of values.
        Assert.Same(walls.SharedMaterial, bark.SharedMaterial);
        Assert.Equal("Teleport", bark.SharedMaterial!.Name);
    }

    // After the dissolve in, the decoration fades its tint out with the city on its tinted copies, then has its own look back.
    [Fact]
    public void ADecorationLosesTheTintWithItsCityAfterArriving()
    {
        var teleport = City(out var walls, out var decoration);
        decoration.OnBlueprintAvailable(blueprints[Guid(1)]);
        var bark = decoration.Instance!.GetComponent<MeshRenderer>()!;
        // Kept from before the teleport so that the end of the test can prove the same object came
        // back and not a look-alike.
        var own = bark.SharedMaterial;

        teleport.TeleportIn();
        engine.StepFor(0.5);
        // Half a second into the arrival, the decoration still shares the walls' dissolve
        // material.
        Assert.Same(walls.SharedMaterial, bark.SharedMaterial);
        // Two seconds in, the dissolve is over and the tint is fading. The decoration now wears an
        // instance of its own bark material, with the teleport keyword on and the same tint colour
        // as the walls.
        engine.StepFor(1.5);
        var tinted = bark.SharedMaterial!;

        Assert.NotSame(walls.SharedMaterial, tinted);
        Assert.Equal("Arid Bark" + Material.InstanceSuffix, tinted.Name);
        Assert.True(tinted.IsKeywordEnabled(WorldLocationTeleport.TeleportShaderKeyword));
        Assert.Equal(walls.SharedMaterial!.GetColor(WorldLocationTeleport.TeleportColorProperty), tinted.GetColor(WorldLocationTeleport.TeleportColorProperty));

        // At three and a half seconds the stage is None. The shared material is back and no
        // instanced copies are left behind.
        engine.StepFor(1.5);
        Assert.Equal(WorldLocationTeleport.TeleportStage.None, teleport.Stage);
        Assert.Same(own, bark.SharedMaterial);
        Assert.Equal(WorldLocationTeleport.TeleportMaterialState.Shared, decoration.LastTeleportMaterialState);
        Assert.False(decoration.HasInstancedMaterials);
    }

    /// <summary>
    /// Provides both managers that swapping sub-materials relies on: one attached to a scene
    /// object, the other made through a factory with an empty texture info cache.
    /// </summary>
    private static void WithResourceManagers()
    {
        GameSceneResourceManager.AddTo(new SceneObject("Game Scene"));
        GlobalResourceManager.Create(_ => new GlobalMaterialResourceManager { textureInfoCache = new MaterialTextureInfoCache() });
    }

    /// <summary>
    /// Formats the column as 32 lower-case hex digits, so column 4 becomes thirty-one zeros
    /// followed by a 4. The registered blueprints and the references in Decorated match only
    /// because both use this method.
    /// </summary>
    private static string Guid(int column) => column.ToString("x32");

    private static Material Lit(string name) => new(Shader.Find("Zorvikar/Lit")!, name);

    /// <summary>
    /// The index is the renderer slot to replace. Each of the five columns gets a GUID such as
    /// "Arid-guid" and a material named after the column, so a test can tell from the name which
    /// column was read.
    /// </summary>
    private static WorldDefines.BiomeSubMaterials Entry(int index)
    {
        var entry = new WorldDefines.BiomeSubMaterials { index = index };
        foreach (string column in Columns)
        {
            entry.SetBiomeMaterialGUID(Enum.Parse<Biome>(column), column + "-guid");
        }

        (entry.alpineMat, entry.aridMat, entry.desertMat, entry.temperateMat, entry.tropicsMat) = (Lit("Alpine"), Lit("Arid"), Lit("Desert"), Lit("Temperate"), Lit("Tropics"));
        return entry;
    }

    /// <summary>
    /// Makes a new tile object on every call. It has a mesh filter and a renderer like a terrain
    /// tile, and its biome is what the tests vary.
    /// </summary>
    private static WorldTerrainTile Tile(Biome biome)
    {
        var node = new SceneObject("Tile");
        node.AddComponent<MeshFilter>();
        node.AddComponent<MeshRenderer>().SharedMaterial = Lit("Grass");
        var tile = node.AddComponent<WorldTerrainTile>();
        tile.biome = biome;
        return tile;
    }

    // An object's patch with a decoration (its placeholder child) and a ground piece of two slots, made before it wakes.
    private WorldBiomeObject Decorated(out WorldTerrainLocation patch, out WorldBiomeSubMaterial ground)
    {
        var node = new SceneObject("Patch");
        // Kept inactive while it is put together, so the components wake only at the end, with
        // their references and children already in place.
        node.SetActive(false);
        var filter = node.AddComponent<MeshFilter>();
        filter.SharedMesh = new Mesh("Patch");
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = Lit("Patch");
        patch = node.AddComponent<WorldTerrainLocation>();
        patch.terrainMeshFilter = filter;
        patch.terrainMeshRenderer = renderer;

        var decoration = new SceneObject("Decoration", node).AddComponent<WorldBiomeObject>();
        // Has to exist before the patch is activated, since the tests read it from Instance before
        // the first fit.
        _ = new SceneObject("Placeholder", decoration.SceneObject);
        (decoration.alpineBlueprintReference, decoration.aridBlueprintReference, decoration.desertBlueprintReference, decoration.temperateBlueprintReference, decoration.tropicsBlueprintReference) =
            (new(Guid(0)), new(Guid(1)), new(Guid(2)), new(Guid(3)), new(Guid(4)));

        var groundNode = new SceneObject("Ground", node);
        // Two slots, so a test can see one replaced while the other stays.
        groundNode.AddComponent<MeshRenderer>().SharedMaterials = [Lit("Ground"), Lit("Ground Edge")];
        ground = groundNode.AddComponent<WorldBiomeSubMaterial>();
        node.SetActive(true);
        return decoration;
    }

    // A city of one wall renderer and one decoration, with the scene's teleport material, which the session's lighting service gives.
    private static WorldLocationTeleport City(out MeshRenderer walls, out WorldBiomeObject decoration)
    {
        // The material manager and its teleport material are set up before the lighting service is
        // served and before the city wakes.
        var materials = new SceneObject("Materials").AddComponent<MaterialManager>();
        materials.teleportMaterial = Lit("Teleport");
        LightingSession.Serve();
        var node = new SceneObject("City");
        node.SetActive(false);
        walls = node.AddComponent<MeshRenderer>();
        walls.SharedMaterial = Lit("Walls");
        // This decoration gets no blueprint references, so it shows nothing until a test passes a
        // blueprint to OnBlueprintAvailable.
        decoration = new SceneObject("Decoration", node).AddComponent<WorldBiomeObject>();
        var teleport = node.AddComponent<WorldLocationTeleport>();
        node.SetActive(true);
        return teleport;
    }
}
