using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets.Sprites;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Assets.Scenes;

/// <summary>The scene resource hierarchy and its image queries.</summary>
[Collection(FrameworkGlobalsCollection.Name)]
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

        EngineObject.DestroyImmediate(world.SceneObject);
        Assert.Same(city, SceneResourceManager.Instance);

        var secondWorld = new SceneObject("World again").AddComponent<GameSceneResourceManager>().SceneResourceManager!;
        EngineObject.DestroyImmediate(city.SceneObject);
        Assert.Same(secondWorld, SceneResourceManager.Instance);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AnEnablingQueryShowsTheImageOnlyWhenAsked(bool enableImage, bool shown)
    {
        var image = UiObjects.Create<Image>("Icon");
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

        new ResourceQueryImageEnable(image, "barracks", true).OnAssetFound(this, "barracks", 0, null);

        Assert.False(image.Enabled);
        Assert.Equal(["Asset null [name=barracks]", "Image null [name=barracks]"], log.Warnings);
    }
}
