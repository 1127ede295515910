/*
 * Writes a small catalogue and material files to a temporary folder, starts a test engine on it
 * and loads the materials by guid or by name. A request goes through the front and the catalogue
 * to the parsed file, then returns as an interface material or, when the file names a shader, as a
 * 3D material. Loads through the front need a few engine frames before their result can be
 * checked. The last test skips the engine's loading and gives bad text straight to the parser.
 */
using Zorvikar.Client.Assets.Content;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Tests.Core.FrameActions;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Assets.Loading;

/// <summary>Interface materials catalogued as "material", loaded through the front onto images and by name through the text supplier.</summary>
public sealed class MaterialLoadTests : IDisposable
{
    private const string GreyedGuid = "0123456789abcdef0123456789abcdef";
    private const string BrokenGuid = "11111111111111111111111111111111";
    private const string StoneGuid = "22222222222222222222222222222222";

    /// <summary>
    /// The guids repeat the constants above and must change together with them. The keys matter
    /// too, since a loaded material takes its key as its name.
    /// </summary>
    private const string Catalog = """
        {
          "entries": [
            { "guid": "0123456789abcdef0123456789abcdef", "type": "material", "key": "greyed", "path": "greyed.json" },
            { "guid": "11111111111111111111111111111111", "type": "material", "key": "broken", "path": "broken.json" },
            { "guid": "22222222222222222222222222222222", "type": "material", "key": "stone", "path": "stone.json" }
          ]
        }
        """;

    /// <summary>
    /// The random suffix gives each test instance its own folder, so one instance cannot delete
    /// files that another is using.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "zorvikar-materials-" + Guid.NewGuid().ToString("N"));
    private readonly TestEngine engine;
    private readonly LogCapture log = LogCapture.Start();

    public MaterialLoadTests()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, AssetCatalog.FileName), Catalog);
        File.WriteAllText(Path.Combine(folder, "greyed.json"), """{ "colors": { "_Color": [1, 0.5, 0.25] }, "floats": { "_Sat": 0 } }""");
        // The colour is text where a list of numbers is expected, so the file is valid JSON but
        // fails as a material.
        File.WriteAllText(Path.Combine(folder, "broken.json"), """{ "colors": { "_Color": "grey" } }""");
        File.WriteAllText(Path.Combine(folder, "stone.json"), """{ "shader": "Zorvikar/Lit", "colors": { "_Color": [0.5, 0.5, 0.5] }, "floats": { "_Glossiness": 0.25 } }""");
        // The folder and its files exist before the engine starts with it as its assets directory.
        engine = TestEngine.Start(configure: s => s with { AssetsDirectory = folder });
        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager();
        SteppedFrameActionQueue.Create();
    }

    public void Dispose()
    {
        log.Dispose();
        engine.Dispose();
        // Deleted last, after the engine that was started on the folder has been disposed.
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void TheFrontGivesAnImageTheCataloguedMaterial()
    {
        var image = UiObjects.Create<Image>("Portrait");
        var tracker = AddressableUtils.GetAssetTracker<UiMaterial, AssetReferenceMaterial>(new AssetTrackerSet("panel", isGlobal: false), true);
        UiMaterial? told = null;

        AddressableUtils.LoadAsset(this, new MaterialImageQuery(image, new AssetReferenceMaterial(GreyedGuid), r => told = r.Asset), tracker);
        engine.StepFrames(3);

        Assert.NotNull(image.Material);
        Assert.Same(image.Material, told);
        Assert.Equal("greyed", image.Material.Name);
        // The file gives three numbers, [1, 0.5, 0.25], and the result equals a colour built
        // without an alpha.
        Assert.Equal(new Color(1f, 0.5f, 0.25f), image.Material.Color);
        // The fallback of 1 differs from the 0 in the file, so a property that was not read would
        // fail here.
        Assert.Equal(0f, image.Material.GetFloat(UiMaterial.SaturationProperty, 1f));
    }

    [Fact]
    public void ABrokenMaterialFileFailsTheQueryAndLeavesTheImageAlone()
    {
        var image = UiObjects.Create<Image>("Portrait");
        var tracker = AddressableUtils.GetAssetTracker<UiMaterial, AssetReferenceMaterial>(new AssetTrackerSet("panel", isGlobal: false), true);
        var told = 0;

        // The source is plain text here, which is why the expected error reads "source=panel".
        AddressableUtils.LoadAsset("panel", new MaterialImageQuery(image, new AssetReferenceMaterial(BrokenGuid), _ => told++), tracker);
        engine.StepFrames(3);

        Assert.Null(image.Material);
        Assert.Equal(0, told);
        // One failure shows up in two logs: the client's names the source of the request, the
        // engine's says what is wrong with the file.
        Assert.Contains(log.Errors, e => e.StartsWith("Failed to obtain material [source=panel, error=", StringComparison.Ordinal));
        Assert.Contains(engine.Logs, l => l.Message.Contains("no colour of 3 or 4 numbers", StringComparison.Ordinal));
    }

    [Fact]
    public void AMaterialNamingAShaderLoadsAsA3DMaterialOfThatShader()
    {
        var tracker = AddressableUtils.GetAssetTracker<Material, AssetReference>(new AssetTrackerSet("scene", isGlobal: false), true);
        Material? loaded = null;

        // The catalogue type is "material" as for the others; it is the shader named in the file
        // that makes this load give a 3D material.
        AddressableUtils.LoadAsset<Material, AssetReference>(this, new AssetReference(StoneGuid), r => loaded = r.Asset, null, tracker);
        engine.StepFrames(3);

        Assert.NotNull(loaded);
        Assert.Equal("Zorvikar/Lit", loaded.Shader.Name);
        Assert.Equal("stone", loaded.Name);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), loaded.Color);
        Assert.Equal(0.25f, loaded.GetFloat("_Glossiness"));
    }

    [Fact]
    public void TheSupplierFindsAMaterialByNameAndLoadsItOnce()
    {
        var supplier = new TypesetAssetSupplier();
        supplier.materialReferences.Add(new MaterialReference { name = "Greyed", assetReference = new AssetReferenceMaterial(GreyedGuid) });

        // The result is checked without stepping the engine, so the supplier has to return the
        // material within the call.
        var first = supplier.OnMaterialRequest(7, "Greyed");

        Assert.Equal("greyed", first?.Name);
        Assert.Same(first, supplier.OnMaterialRequest(7, "Greyed"));
        // Same hash code as before but another name, so the lookup goes by name; a match on 7
        // alone would have returned the greyed material.
        Assert.Null(supplier.OnMaterialRequest(7, "Bold"));
        Assert.Contains(log.Errors, e => e == "Failed to find AssetReference [hashCode=7, attribute=Bold]");
    }

    /// <summary>
    /// Rows run from text that is not JSON to single bad values. [1, 1] has two numbers where 3 or
    /// 4 are needed, and the last row shows that the colour rule also holds once a known shader has
    /// been accepted.
    /// </summary>
    [Theory]
    [InlineData("[1, 2]", "is not a JSON object")]
    [InlineData("{ \"colors\": [] }", "has \"colors\" that is not an object")]
    [InlineData("{ \"colors\": { \"_Color\": [1, 1] } }", "gives \"_Color\" no colour of 3 or 4 numbers")]
    [InlineData("{ \"floats\": { \"_Sat\": \"none\" } }", "gives \"_Sat\" no number")]
    [InlineData("{ \"colors\": ", "is not JSON")]
    [InlineData("{ \"shader\": 3 }", "names no shader")]
    [InlineData("{ \"shader\": \"Zorvikar/Chrome\" }", "names the shader \"Zorvikar/Chrome\", which the engine does not have")]
    [InlineData("{ \"shader\": \"Zorvikar/Lit\", \"colors\": { \"_Color\": [1] } }", "gives \"_Color\" no colour of 3 or 4 numbers")]
    public void AMaterialFileThatIsNotAMaterialIsRefusedByName(string json, string error)
    {
        var refused = Assert.Throws<InvalidDataException>(() => MaterialFile.Parse(json, "greyed"));

        // The name passed to Parse must stand in quotes right before the reason, so that the
        // message tells which material was refused.
        Assert.Contains("\"greyed\" " + error, refused.Message, StringComparison.Ordinal);
    }
}
