/*
 * Checks how alliance colours and fades reach a renderer through material property blocks.
 * AllianceObject writes colours to the renderer-wide block and fades to the block of one material
 * slot, while AllianceWorldObjectIconColor writes colours to slot blocks. Tests build a cube with
 * Model, attach a component, add its entries and read the result back with BlockOf or SlotBlockOf;
 * one reads recorded draws instead, where both kinds of block come together. Timed fades advance
 * with the engine, so their tests step it between reads.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.CityView.Alliance;

public sealed class AllianceObjectTests : IDisposable
{
    // Banner palette: white, black, a red; symbol palette: a blue.
    private static readonly Color Red = new(0.8f, 0.2f, 0f, 1f);
    private static readonly Color Blue = AllianceEmblemUtils.GetHtmlColour("#0000FF");

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();

    public AllianceObjectTests()
    {
        var client = MoldManagerInit.ClientInit();
        // CC3300 is 204, 51 and 0 out of 255, so banner colour 2 equals the Red field (0.8, 0.2,
        // 0).
        Assert.True(DocumentFiles.Load(client, """
            {"alliance_palette": {"_subtypes": {"banner": {"colours": ["FFFFFF", "000000", "CC3300"]}, "symbol": {"colours": ["0000FF"]}}}}
            """));
        world.Game.SetClientMoldManager(client);
    }

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// White and black cover both ends of the range. White is subdued to 0.6 while its highlight
    /// stays at the limit of 1; black stays at 0 when subdued, and its highlight rises to 0.3.
    /// </summary>
    public static TheoryData<int, Color, Color> BannerShades => new()
    {
        { 0, new Color(0.6f, 0.6f, 0.6f, 1f), new Color(1f, 1f, 1f, 1f) },
        { 1, new Color(0f, 0f, 0f, 1f), new Color(0.3f, 0.3f, 0.3f, 1f) },
    };

    [Theory]
    [MemberData(nameof(BannerShades))]
    public void TheSurfaceTakesTheBannerAndItsSubduedAndHighlightedShades(int bannerColour, Color subdued, Color highlight)
    {
        var renderer = Model("Hull", slots: 1);
        var alliance = renderer.SceneObject.AddComponent<AllianceObject>();
        alliance.colorObjects.Add(new AllianceColor { type = AllianceColorType.SurfaceColor, renderer = renderer });

        alliance.SetAllianceColor(Icon(bannerColour, symbolColour: 0));

        var block = BlockOf(renderer);
        // One SurfaceColor entry fills four properties: the banner itself in AltColor, the subdued
        // shade in both BaseColor and DetailColor, and the highlight in DetailAltColor.
        AssertClose(AllianceEmblemUtils.GetMoldColour("banner", bannerColour), block.Properties.GetColor(AllianceObject.AltColorProperty));
        AssertClose(subdued, block.Properties.GetColor(AllianceObject.BaseColorProperty));
        AssertClose(subdued, block.Properties.GetColor(AllianceObject.DetailColorProperty));
        AssertClose(highlight, block.Properties.GetColor(AllianceObject.DetailAltColorProperty));
    }

    [Fact]
    public void RolesOnOneRendererShareItsBlockAndUnusableEntriesAreSkipped()
    {
        var renderer = Model("Hull", slots: 1);
        var alliance = renderer.SceneObject.AddComponent<AllianceObject>();
        // The first two entries write different properties of one block and must not erase each
        // other. The last two are unusable: one has no renderer, the other names slot 1 on a model
        // whose only slot is 0.
        alliance.colorObjects.AddRange([
            new AllianceColor { type = AllianceColorType.SurfaceColor, renderer = renderer },
            new AllianceColor { type = AllianceColorType.Icon, renderer = renderer },
            new AllianceColor { type = AllianceColorType.SimpleColor, renderer = null },
            new AllianceColor { type = AllianceColorType.SimpleColor, renderer = renderer, materialIndex = 1 },
        ]);

        alliance.SetAllianceColor(Icon(bannerColour: 2, symbolColour: 0));

        var block = BlockOf(renderer);
        AssertClose(Red, block.Properties.GetColor(AllianceObject.AltColorProperty));
        AssertClose(Blue, block.Properties.GetColor(AllianceObject.TintColorProperty));
        Assert.False(block.Properties.Has(AllianceObject.MainTextureProperty));
        Assert.False(block.Properties.Has(AllianceObject.SimpleColorProperty));
    }

    [Fact]
    public void AnInstantFadeToVisibleChangesNothingAndToGoneShowsAtOnce()
    {
        var renderer = Model("Hull", slots: 1);
        var alliance = renderer.SceneObject.AddComponent<AllianceObject>();
        alliance.dissolveColor = Red;
        alliance.fadeObjects.AddRange([
            new AllianceFade { type = AllianceFadeType.Dissolve, renderer = renderer },
            new AllianceFade { type = AllianceFadeType.Alpha, renderer = renderer },
        ]);

        // The object is already fully visible, so an instant fade to 0 writes no property to the
        // slot.
        alliance.DoDissolve(0f, 0f);
        var visible = SlotBlockOf(renderer, 0);
        Assert.False(visible.Properties.Has(AllianceObject.DissolveStrengthID) || visible.Properties.Has(AllianceObject.AlphaID));

        // A duration of 0 applies the end value within the call, with no engine step. Alpha is the
        // complement of the dissolve strength: 1 gives alpha 0.
        alliance.DoDissolve(1f, 0f);
        var gone = SlotBlockOf(renderer, 0);
        Assert.Equal((1f, 0f), (gone.Properties.GetFloat(AllianceObject.DissolveStrengthID), gone.Properties.GetFloat(AllianceObject.AlphaID)));
        Assert.Equal(Red, gone.Properties.GetColor(AllianceObject.DissolveColorID));
    }

    [Fact]
    public void AFadeOutRunsForASecondAndAFadeInBringsTheModelBack()
    {
        var renderer = Model("Hull", slots: 1);
        var alliance = renderer.SceneObject.AddComponent<AllianceObject>();
        alliance.fadeObjects.Add(new AllianceFade { type = AllianceFadeType.Alpha, renderer = renderer });

        alliance.FadeOut();
        // Halfway through, the alpha must lie strictly between its ends; a range keeps the check
        // independent of exact frame times. The next 0.6 brings the total to 1.1, past the
        // one-second end, where the values must be exact.
        engine.StepFor(0.5);
        Assert.InRange(SlotBlockOf(renderer, 0).Properties.GetFloat(AllianceObject.AlphaID), 0.01f, 0.99f);
        engine.StepFor(0.6);
        Assert.Equal((1f, 0f), (alliance.DissolveValue, SlotBlockOf(renderer, 0).Properties.GetFloat(AllianceObject.AlphaID)));

        alliance.FadeIn();
        engine.StepFor(1.1);
        Assert.Equal((0f, 1f), (alliance.DissolveValue, SlotBlockOf(renderer, 0).Properties.GetFloat(AllianceObject.AlphaID)));
    }

    [Fact]
    public void AFadingSlotKeepsTheRenderersAllianceColours()
    {
        var recording = engine.Record();
        var camera = new SceneObject("Camera");
        camera.Transform.Position = new System.Numerics.Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        var renderer = Model("Hull", slots: 2);
        var alliance = renderer.SceneObject.AddComponent<AllianceObject>();
        alliance.colorObjects.Add(new AllianceColor { type = AllianceColorType.SurfaceColor, renderer = renderer });
        alliance.fadeObjects.Add(new AllianceFade { type = AllianceFadeType.Dissolve, renderer = renderer, materialIndex = 1 });
        alliance.SetAllianceColor(Icon(bannerColour: 2, symbolColour: 0));

        alliance.FadeOut();
        engine.StepFor(0.5);

        // Keeps this model's draws and takes the last one of each submesh, which shows the state
        // at the end of the half second.
        var slots = recording.Meshes.Where(d => ReferenceEquals(d.Mesh, renderer.SceneObject.GetComponent<MeshFilter>()!.SharedMesh))
            .GroupBy(d => d.SubMesh).ToDictionary(g => g.Key, g => g.Last());
        AssertClose(Red, slots[0].Uniform("_AltColor")!.Value.Color);
        // During the fade slot 1 has a block of its own and must still show the renderer-wide red,
        // while slot 0 must show no dissolve at all.
        AssertClose(Red, slots[1].Uniform("_AltColor")!.Value.Color);
        Assert.Null(slots[0].Uniform("_DissolveStrength"));
        Assert.InRange(slots[1].Uniform("_DissolveStrength")!.Value.Float, 0.01f, 0.99f);
    }

    [Fact]
    public void AWorldObjectColoursEachListedSlotInItsOwnBlock()
    {
        var renderer = Model("Marker", slots: 2);
        var icon = renderer.SceneObject.AddComponent<AllianceWorldObjectIconColor>();
        // Index 1 is the second slot and takes both the banner and the symbol colour. Index 2 is
        // past the end of a two-slot renderer and is skipped, so slot 0 and the renderer-wide
        // block stay empty.
        icon.surfaceColorMaterialIndices.AddRange([
            new RendererMaterialIndex { allianceMaterialType = AllianceMaterialType.SimpleColor, renderer = renderer, materialIndex = 1 },
            new RendererMaterialIndex { allianceMaterialType = AllianceMaterialType.Icon, renderer = renderer, materialIndex = 1 },
            new RendererMaterialIndex { allianceMaterialType = AllianceMaterialType.SurfaceColor, renderer = renderer, materialIndex = 2 },
        ]);

        icon.SetAllianceWorldObjectIconAndColor(Icon(bannerColour: 2, symbolColour: 0));

        var second = SlotBlockOf(renderer, 1);
        AssertClose(Red, second.Properties.GetColor(AllianceWorldObjectIconColor.SimpleColorProperty));
        AssertClose(Blue, second.Properties.GetColor(AllianceWorldObjectIconColor.TintColorProperty));
        Assert.True(SlotBlockOf(renderer, 0).IsEmpty);
        Assert.True(BlockOf(renderer).IsEmpty);
    }

    /// <summary>
    /// Packs the emblem into the single int that the colour methods take; only the two colour
    /// indexes vary in these tests.
    /// </summary>
    private static int Icon(int bannerColour, int symbolColour) => new EmblemData(0, bannerColour, 0, symbolColour).Combine();

    private static MeshRenderer Model(string name, int slots)
    {
        var node = new SceneObject(name);
        var mesh = PrimitiveMeshes.Cube();
        // Splits the cube so that each slot has geometry to draw. The first 18 indices, six
        // triangles, go to submesh 0 and the rest to submesh 1, so the helper fits one or two
        // slots.
        if (slots > 1)
        {
            var triangles = mesh.Triangles;
            mesh.SubMeshCount = slots;
            mesh.SetTriangles(triangles[..18], 0);
            mesh.SetTriangles(triangles[18..], 1);
        }

        node.AddComponent<MeshFilter>().SharedMesh = mesh;
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.SharedMaterials = Enumerable.Range(0, slots).Select(i => Material.Create("Zorvikar/Lit", "Slot " + i)!).ToArray();
        return renderer;
    }

    /// <summary>
    /// Reads the renderer-wide block alone; values set on a single slot do not appear in it and
    /// need SlotBlockOf.
    /// </summary>
    private static MaterialPropertyBlock BlockOf(Renderer renderer)
    {
        var block = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(block);
        return block;
    }

    /// <summary>
    /// A slot that was never written gives an empty block, even when another slot of the renderer
    /// has values.
    /// </summary>
    private static MaterialPropertyBlock SlotBlockOf(Renderer renderer, int slot)
    {
        var block = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(block, slot);
        return block;
    }

    /// <summary>
    /// Compares each channel to within 0.0001, since colours parsed from hex bytes and shaded in
    /// floats need not match the literals exactly.
    /// </summary>
    private static void AssertClose(Color expected, Color actual)
    {
        Assert.True(MathF.Abs(expected.R - actual.R) < 1e-4f && MathF.Abs(expected.G - actual.G) < 1e-4f && MathF.Abs(expected.B - actual.B) < 1e-4f
            && MathF.Abs(expected.A - actual.A) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
