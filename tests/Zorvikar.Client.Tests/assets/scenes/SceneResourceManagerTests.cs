/*
 * Covers the resource hierarchy that a GameSceneResourceManager spawns and the static lookups
 * served through it: the current SceneResourceManager, font materials and descriptions. It also
 * calls the image queries' OnAssetFound directly, without loading anything. A log capture runs
 * beside the engine in each test, because a failed lookup shows itself as an exact warning or
 * error and not as an exception.
 */
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Features;
using Zorvikar.Client.Ui.Framework.Loading;
using Zorvikar.Client.Ui.Presentation.Descriptions;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets.Sprites;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Assets.Scenes;

/// <summary>The scene resource hierarchy and its image queries.</summary>
public sealed class SceneResourceManagerTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();
    private readonly LogCapture log = LogCapture.Start();

    public void Dispose()
    {
        log.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void TheSceneSpawnsItsHierarchyWithItsFiveManagers()
    {
        // Adding the component is enough: the hierarchy is read straight afterwards, without an
        // engine step.
        var scene = new SceneObject("Game Scene").AddComponent<GameSceneResourceManager>();

        var manager = Assert.IsType<SceneResourceManager>(scene.SceneResourceManager);

        Assert.Same(scene.SceneObject, manager.SceneObject.Parent);
        Assert.Same(manager, SceneResourceManager.Instance);
        Assert.NotNull(manager.GetBlueprintResourceManager());
        Assert.NotNull(manager.GetMaterialResourceManager());
        Assert.NotNull(manager.GetSoundResourceManager());
        Assert.NotNull(manager.GetTextResourceManager());
        Assert.NotNull(manager.GetTextureResourceManager());
    }

    [Fact]
    public void TheLatestLiveHierarchyServesAndTheCitysServesAgainWhenTheWorldCloses()
    {
        var city = new SceneObject("City").AddComponent<GameSceneResourceManager>().SceneResourceManager!;
        var world = new SceneObject("World").AddComponent<GameSceneResourceManager>().SceneResourceManager!;
        Assert.Same(world, SceneResourceManager.Instance);

        // DestroyImmediate takes effect without a step, so Instance can be checked on the next
        // line.
        EngineObject.DestroyImmediate(world.SceneObject);
        Assert.Same(city, SceneResourceManager.Instance);

        var secondWorld = new SceneObject("World again").AddComponent<GameSceneResourceManager>().SceneResourceManager!;
        // This time the older of the two goes. The newer one must keep serving, so removing a
        // hierarchy may not simply hand over to whichever is left behind it.
        EngineObject.DestroyImmediate(city.SceneObject);
        Assert.Same(secondWorld, SceneResourceManager.Instance);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AnEnablingQueryShowsTheImageOnlyWhenAsked(bool enableImage, bool shown)
    {
        var image = UiObjects.Create<Image>("Icon");
        // The image starts disabled, so only the query can have enabled it. The sprite is set in
        // both cases; the flag decides the enabling alone.
        image.Enabled = false;
        var sprite = SpriteAtlas.CreateGenerated(engine.Backend, "icons", PlaceholderFamily.Icon, 16).GetSprite("barracks");

        new ResourceQueryImageEnable(image, "barracks", enableImage).OnAssetFound(this, "barracks", 0, sprite);

        Assert.Same(sprite, image.Sprite);
        Assert.Equal(shown, image.Enabled);
    }

    [Fact]
    public void AQueryForAGoneImageOrWithoutASpriteOnlyWarns()
    {
        var image = UiObjects.Create<Image>("Icon");
        image.Enabled = false;
        new ResourceQueryImage(image, "barracks").OnAssetFound(this, "barracks", 0, null);
        EngineObject.DestroyImmediate(image.SceneObject);

        // Here the image is gone and the sprite is null as well, yet only "Image null" is logged,
        // which shows that the image is checked first and ends the query.
        new ResourceQueryImageEnable(image, "barracks", true).OnAssetFound(this, "barracks", 0, null);

        Assert.False(image.Enabled);
        Assert.Equal(["Asset null [name=barracks]", "Image null [name=barracks]"], log.Warnings);
    }

    [Theory]
    [InlineData("regular", "Unable to find Regular Font material [fontName=Body, materialName=Ablaze]")]
    [InlineData("world", "Unable to find World Font material [fontName=Body, materialName=Ablaze]")]
    [InlineData("faction", "Unable to find Faction Font material [fontName=Body, factionName=Ablaze]")]
    public void ATextGetsItsFontsMaterialOfThatNameAndKeepsItsOwnWhenThereIsNone(string map, string missing)
    {
        var resources = new SceneObject("Game Scene").AddComponent<GameSceneResourceManager>().SceneResourceManager!;
        // The name "Body" is what the expected messages print as fontName.
        var font = FontAsset.Load(FontLibrary.FindDefaultFontFiles()!.Value.Regular, name: "Body");
        var shadow = new UiMaterial("drop shadow");
        var node = new SceneObject("Fonts");
        var materials = node.AddComponent<FontMaterials>();
        materials.font = font;
        // The font's only entry is the drop shadow, so the later request for the ablaze look must
        // miss.
        materials.materials = [new KeyedMaterial { key = FontDefines.MaterialDropShadow, material = shadow }];
        var fonts = node.AddComponent<FontResourceManager>();
        var maps = node.AddComponent<FontMaterialMap>();
        maps.fontMaterials = [materials];
        // Only the map under test is filled. A setter that looked in another map would find null
        // there and fail.
        fonts.regularFontMaterials = map == "regular" ? maps : null;
        fonts.worldFontMaterials = map == "world" ? maps : null;
        fonts.murkFactionFontMaterials = map == "faction" ? maps : null;
        // Replaces the font manager of the live hierarchy, through which the static setters reach
        // these maps.
        resources.textResourceManager!.fontResourceManager = fonts;
        var text = UiObjects.Create<Label>("Name");
        text.Font = font;
        Action<TextGraphic, string> set = map switch
        {
            "regular" => FontResourceManager.SetRegularMaterial,
            "world" => FontResourceManager.SetWorldMaterial,
            _ => FontResourceManager.SetFactionMaterial,
        };

        set(text, FontDefines.MaterialDropShadow);
        set(text, FontDefines.MaterialAblaze);

        // The first call set the shadow and the second found nothing, so the text keeps the shadow
        // and exactly one error is logged.
        Assert.Same(shadow, text.FontMaterial);
        Assert.Equal([missing], log.Errors);
    }

    [Fact]
    public void AStructuresDescriptionNeedsTheClientDocuments()
    {
        Assert.Equal(string.Empty, DescriptionResourceManager.GetStructure("barracks"));
        // Without loaded documents the empty description comes with an error, unlike a structure
        // that is merely absent from them.
        Assert.Equal(["No molds loaded"], log.Errors);
        Assert.Empty(DescriptionResourceManager.ChallengePointSources(Zorvikar.Client.Data.Model.Challenges.ChallengePoint.GainPower));
    }

    [Fact]
    public void AStructureWithoutAClientDocumentIsEmptyWithoutAWord()
    {
        // The client documents describe "barracks" only, so asking for "farm" finds documents but
        // no entry.
        using var world = new Zorvikar.Client.Tests.Data.Model.Caches.CacheWorld("{}", """
            { "structure": {"_subtypes": {"barracks": {"description": {"tag": "structure_barracks_desc"}}}} }
            """);

        // Counted after the world is built, so errors logged while loading it do not count against
        // the lookup.
        var before = world.Log.Errors.Count;

        Assert.Equal(string.Empty, DescriptionResourceManager.GetStructure("farm"));
        Assert.Equal(before, world.Log.Errors.Count);
    }
}
