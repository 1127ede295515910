using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Tests.Assets.Loading;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Core.FrameActions;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Assets.Sprites;

/// <summary>A headless client over the shipped catalogue, with a game manager whose log the test reads.</summary>
public sealed class SpriteMapFixture : IDisposable
{
    private readonly ClientProcess process = ClientProcess.Start();

    public SpriteMapFixture()
    {
        Manager = new GameManager();
        Manager.SetLogger(LogCapture.Router);
        GameClient.SetManager(Manager);
        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager();
        SteppedFrameActionQueue.Create();
        Assets = AssetSystem.For(process.Engine.Engine);
        Icons = Assets.Catalog.Locate("icons").Single().Guid;

        // A view loads while a scene is current; the front looks in that scene's set.
        AddressableUtils.CurrentSceneTrackerSet = new AssetTrackerSet("Scene", isGlobal: false);
    }

    public GameManager Manager { get; }

    public AssetSystem Assets { get; }

    public string Icons { get; }

    public LogCapture Log => process.Log;

    public Zorvikar.Engine.Testing.TestEngine Engine => process.Engine;

    public ISpriteTracker Tracker { get; } = AddressableUtils.GetSpriteTracker(new AssetTrackerSet("Panel", isGlobal: false), true)!;

    /// <summary>The GUID of a shipped data asset.</summary>
    public string Guid(string key) => Assets.Catalog.Locate(key).Single().Guid;

    public AssetReferenceAtlasedSprite Icon(string name) => new(Icons, name);

    public static Image NewImage() => UiObjects.Create<Image>("Icon");

    /// <summary>A registry loading the shipped maps of the families, made current.</summary>
    public SpriteResourceManager Registry(params string[] families)
    {
        var registry = new SceneObject("Sprite Maps").AddComponent<SpriteResourceManager>();
        registry.references = families.Select(f => new KeyedReference(f, new AssetReferenceSpriteMap(Guid("sprite_map_" + f)))).ToList();
        registry.Init();
        return registry;
    }

    public void Frames(int count = 6) => process.Engine.StepFrames(count);

    public void Dispose()
    {
        Manager.Dispose();
        process.Dispose();
    }
}
