#if DEVTOOLS
using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Devtools.Scenes;
using Zorvikar.Client.Tests.Assets.Loading;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Assets.Sprites;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Devtools.Scenes;

/// <summary>
/// The test scene of example windows and the sprite-tracker window, pressed by mouse over a game scene: the bodies
/// arrive from their references at once (loaded copies come out active, as stored ones do) and fill their images from
/// the shipped icon atlas.
/// </summary>
public sealed class ExamplePanelTests : IDisposable
{
    private const string ExampleBodyGuid = "11111111111111111111111111111111";
    private const string TrackerBodyGuid = "22222222222222222222222222222222";

    private static AssetReferenceAtlasedSprite First => new(icons, "academy");

    private static AssetReferenceAtlasedSprite Second => new(icons, "farm");

    private static AssetReferenceAtlasedSprite Third => new(icons, "barracks");

    [ThreadStatic]
    private static string? icons;

    private static readonly Blueprint<ExampleSubPanel> ExampleBody = Blueprint.Create("Example Sub Panel", root =>
    {
        RectTransform rect = Column(root);
        ExampleSubPanel body = root.AddComponent<ExampleSubPanel>();
        (body.spriteReference1, body.spriteReference2) = (First, Second);
        (body.testImage1, body.testImage2, body.testImage3) = (Image(rect, "1"), Image(rect, "2"), Image(rect, "3"));
        return body;
    }, startsActive: true);

    private static readonly Blueprint<ExamplePanel> ExampleWindow = Blueprint.Create("Example Panel", root =>
    {
        root.EnsureRectTransform().Stretch();
        ExamplePanel panel = root.AddComponent<ExamplePanel>();
        panel.subPanelBlueprintReference = new AssetReference(ExampleBodyGuid);
        panel.spriteReference3 = Third;
        return panel;
    });

    private static readonly Blueprint<ExampleStatePanel> ExampleStateWindow = Blueprint.Create("Example State Panel", root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        ExampleStatePanel panel = root.AddComponent<ExampleStatePanel>();
        panel.exampleState = WindowParts.Page<ExampleStatePanelState>(rect, "Example State");
        panel.exampleState.SceneObject.SetActive(true);
        panel.exampleState.subPanelBlueprintReference = new AssetReference(ExampleBodyGuid);
        panel.exampleState.spriteReference3 = Third;
        return panel;
    });

    private static readonly Blueprint<TestSpriteTrackerSubPanel> TrackerBody = Blueprint.Create("Sprite Tracker Sub Panel", root =>
    {
        RectTransform rect = Column(root);
        TestSpriteTrackerSubPanel body = root.AddComponent<TestSpriteTrackerSubPanel>();
        (body.spriteReference1, body.spriteReference2) = (First, Second);
        (body.testImage1, body.testImage2, body.testImage3) = (Image(rect, "1"), Image(rect, "2"), Image(rect, "3"));
        body.additionalImages = [.. Enumerable.Range(1, 5).Select(i => (Image?)Image(rect, "Extra " + i))];
        body.nextButton = WindowParts.Button(rect, "Next", ButtonSkinType.Primary);
        body.panelBlueprint = ExampleStateWindow;
        return body;
    }, startsActive: true);

    private static readonly Blueprint<TestSpriteTrackerPanel> TrackerWindow = Blueprint.Create("Sprite Tracker Panel", root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        TestSpriteTrackerPanel panel = root.AddComponent<TestSpriteTrackerPanel>();
        panel.testState = WindowParts.Page<TestSpriteTrackerPanelState>(rect, "Sprite Tracker State");
        panel.testState.SceneObject.SetActive(true);
        panel.testState.subPanelBlueprintReference = new AssetReference(TrackerBodyGuid);
        panel.testState.spriteReference3 = Third;
        return panel;
    });

    private readonly GameWindowRig rig = new();
    private readonly PanelAssetTrackerManager manager;
    private readonly ExamplePanelLoader examples;
    private readonly SpriteTrackerTestLoader tracker;

    public ExamplePanelTests()
    {
        // The sprites come from the shipped catalogue's icon atlas; the bodies are handed over at once.
        icons = AssetSystem.For(rig.Engine.Engine).Catalog.Locate("icons").Single().Guid;
        AddressableUtilsInternal.Platform = new BodiesPlatform(AddressableUtilsInternal.Platform, new()
        {
            [ExampleBodyGuid] = ExampleBody,
            [TrackerBodyGuid] = TrackerBody,
        });
        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager();
        manager = new SceneObject("PanelAssetTrackerManager").AddComponent<PanelAssetTrackerManager>();

        RectTransform buttons = UiObjects.Create("Test Scene", rig.Scene.GetCanvas()!.Transform, rect => rect.Place(Vector2.Zero, new Vector2(0.2f, 0.3f), Vector2.Zero, Vector2.Zero));
        buttons.SceneObject.AddComponent<VerticalLayoutGroup>().ChildControlHeight = true;
        // The loaders bind their buttons when made, so their nodes are filled while inactive.
        var examplesNode = new SceneObject("Example Loader");
        examplesNode.SetActive(false);
        examples = examplesNode.AddComponent<ExamplePanelLoader>();
        examples.simpleButton = WindowParts.Button(buttons, "Simple", ButtonSkinType.Primary);
        examples.stateButton = WindowParts.Button(buttons, "State", ButtonSkinType.Primary);
        (examples.panelBlueprint, examples.statePanelBlueprint) = (ExampleWindow, ExampleStateWindow);
        var trackerNode = new SceneObject("Sprite Tracker Loader");
        trackerNode.SetActive(false);
        tracker = trackerNode.AddComponent<SpriteTrackerTestLoader>();
        tracker.button = WindowParts.Button(buttons, "Tracker", ButtonSkinType.Primary);
        tracker.backButton = WindowParts.Button(buttons, "Back", ButtonSkinType.Secondary);
        tracker.panelBlueprint = TrackerWindow;
        examplesNode.SetActive(true);
        trackerNode.SetActive(true);
        rig.Engine.StepFrames(2);
    }

    public void Dispose()
    {
        EngineObject.DestroyImmediate(manager.SceneObject);
        rig.Dispose();
    }

    [Fact]
    public void TheSimpleExampleOpensATestWindowWhoseBodyFillsItsImagesAndHidesThemWhenTheWindowCloses()
    {
        rig.Engine.Click(examples.simpleButton!);
        ExamplePanel panel = Open<ExamplePanel>();
        ExampleSubPanel body = Assert.IsType<ExampleSubPanel>(panel.SubPanelInstance);

        Assert.Equal(("Test", true), (panel.GetWindow()!.headerText!.Text, body.SceneObject.ActiveInHierarchy));
        Assert.Equal(["academy", "farm", "barracks"], SpriteNames(body.testImage1, body.testImage2, body.testImage3));
        Assert.Contains(rig.Log.Messages, line => line.StartsWith("Finished loading ExampleSubPanel assets [time=", StringComparison.Ordinal));

        ActivityManager.Close(false);
        rig.Engine.StepFrames(2);

        Assert.All(new[] { body.testImage1, body.testImage2, body.testImage3 }, image => Assert.False(image!.Enabled));
    }

    [Fact]
    public void TheStateExamplesPageMakesTheBodyUnderItselfOnceAndDropsItWithTheWindow()
    {
        rig.Engine.Click(examples.stateButton!);
        ExampleStatePanel panel = Open<ExampleStatePanel>();
        ExampleStatePanelState page = panel.exampleState!;
        ExampleSubPanel body = Assert.IsType<ExampleSubPanel>(page.subPanelInstance);

        Assert.Same(page.Transform, body.Transform.Parent);
        Assert.Equal(["academy", "farm", "barracks"], SpriteNames(body.testImage1, body.testImage2, body.testImage3));
        panel.OnPanelRefresh();
        Assert.Same(body, page.subPanelInstance);
        Assert.False(panel.HasBack());

        ActivityManager.Close(false);
        rig.Engine.StepFrames(2);

        Assert.True(body.IsDestroyed);
        Assert.Null(page.subPanelInstance);
    }

    [Fact]
    public void TheSpriteTrackerWindowFillsItsExtraImagesInTurnAndItsNextAndBackButtonsWalkTheWindowStack()
    {
        rig.Engine.Click(tracker.button!);
        TestSpriteTrackerPanel panel = Open<TestSpriteTrackerPanel>();
        TestSpriteTrackerSubPanel body = Assert.IsType<TestSpriteTrackerSubPanel>(panel.testState!.subPanelInstance);

        Assert.Equal(["academy", "farm", "barracks"], SpriteNames(body.testImage1, body.testImage2, body.testImage3));
        Assert.Equal(["farm", "academy", "farm", "academy", "farm"], SpriteNames([.. body.additionalImages]));

        rig.Engine.Click(body.nextButton!);
        ExampleStatePanel next = Open<ExampleStatePanel>();
        Assert.NotNull(next.exampleState!.subPanelInstance);

        rig.Engine.Click(tracker.backButton!);
        rig.Engine.StepFrames(10);
        Assert.True(ActivityManager.IsCurrentPanelActive(panel.GetWindow()));
    }

    private T Open<T>()
        where T : ZorvikContentPanel
    {
        T? panel = null;
        // Shown once the window's opening is over and its content is in.
        Assert.True(rig.Engine.StepUntil(() => (panel = (ActivityManager.GetCurrentActivity()?.GetCurrentPanel() as ContentWindow)?.GetContentPanel<T>()) is { } shown && shown.SceneObject.ActiveInHierarchy, maxFrames: 240));
        return panel!;
    }

    // Sprites arrive over a few frames once their atlas is in.
    private string[] SpriteNames(params Image?[] images)
    {
        Assert.True(rig.Engine.StepUntil(() => images.All(image => image?.Sprite != null), maxFrames: 120), "every image's sprite");
        return [.. images.Select(image => image?.Sprite?.Name ?? "none")];
    }

    private static RectTransform Column(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;
        return rect;
    }

    /// <summary>The engine's assets, with the test scene's bodies found by their ids.</summary>
    private sealed class BodiesPlatform(IAddressablesPlatform engine, Dictionary<string, Blueprint> bodies) : IAddressablesPlatform
    {
        public IAssetLoadHandle LoadAsset(string key) => bodies.TryGetValue(key, out Blueprint? body) ? FakeLoadHandle.Loaded(body) : engine.LoadAsset(key);

        public IAssetLoadHandle LoadAssets(IReadOnlyList<string> keys) => engine.LoadAssets(keys);

        public IAssetLoadHandle LoadLocations(string guid, Type assetType) => engine.LoadLocations(guid, assetType);

        public IAssetLoadHandle? OwnOperation(AssetReference reference) => engine.OwnOperation(reference);
    }

    private static Image Image(RectTransform parent, string name)
    {
        Image image = UiObjects.Create<Image>("Image " + name, parent, _ => { });
        LayoutElement size = image.SceneObject.AddComponent<LayoutElement>();
        size.PreferredWidth = size.PreferredHeight = 32f;
        return image;
    }
}
#endif
