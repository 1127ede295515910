using Zorvikar.Client.Data.WorldMap;
#if DEVTOOLS
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Devtools.Scenes;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Tests.Assets.Loading;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Core.FrameActions;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Devtools.Scenes;

/// <summary>The test scenes' sprite loader over the shipped catalogue, and the sea creature's waves.</summary>
public sealed class AssetTestScenesTests : IDisposable
{
    private readonly ClientProcess process = ClientProcess.Start();

    public AssetTestScenesTests()
    {
        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager();
        SteppedFrameActionQueue.Create();
    }

    public void Dispose()
    {
        process.Dispose();
    }

    [Fact]
    public void TheSpriteLoadersButtonLoadsItsSpritesThenUnloadsThemLeavingTheImagesEmpty()
    {
        string icons = AssetSystem.For(process.Engine.Engine).Catalog.Locate("icons").Single().Guid;
        var loader = new SceneObject("Sprite loader").AddComponent<TestSpriteLoader>();
        loader.spriteAssetReferences = [new AssetReferenceAtlasedSprite(icons, "academy"), new AssetReferenceAtlasedSprite(icons, "hall_of_hunters"), null];
        loader.images = [Image("First"), Image("Second"), Image("Third")];
        loader.buttonText = new SceneObject("Label").AddComponent<Label>();
        process.Engine.Step();
        Assert.Equal(TestSpriteLoader.LoadText, loader.buttonText.Text);

        loader.Toggle();
        Assert.True(process.Engine.StepUntil(() => loader.images[0]!.Sprite != null && loader.images[1]!.Sprite != null, maxFrames: 60));
        Assert.Equal((TestSpriteLoader.UnloadText, (Sprite?)null), (loader.buttonText.Text, loader.images[2]!.Sprite));

        loader.Toggle();

        Assert.Equal(TestSpriteLoader.LoadText, loader.buttonText.Text);
        Assert.All(loader.images, image => Assert.Null(image!.Sprite));
    }

    [Fact]
    public void WithoutWavesForItsWaterTheSeaCreatureHasItsWavesCleared()
    {
        var node = new SceneObject("Sea creature");
        var creature = node.AddComponent<SeaCharacter>();
        var renderer = node.AddComponent<MeshRenderer>();
        creature.meshRenderers = [renderer];
        renderer.SetPropertyBlock(new MaterialPropertyBlock(), 0);
        var tester = node.AddComponent<SeaCharacterTester>();
        tester.seaCharacter = creature;
        tester.tileType = WorldDefines.TileType.Lake;

        process.Engine.Step();

        Assert.False(renderer.HasPropertyBlock());
    }

    private static Image Image(string name) => new SceneObject(name).AddComponent<Image>();
}
#endif
