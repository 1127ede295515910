/*
 * Runs loading panels and pages through opening, closing and reopening while their body comes from
 * a fake asset platform, and also checks the font material lookup. The constructor installs the
 * platform and bundle manager in static hooks and creates the PanelAssetTrackerManager whose
 * tracker set the panels preload into. Loads are answered with a BodyBlueprint, but the body
 * appears only after the engine has stepped some frames. Tests therefore step frames or seconds
 * between a call and its assertion.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Tests.Assets.Loading;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Framework.Loading;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Ui.Framework.Loading;

/// <summary>Panels and pages whose body is a separately loaded blueprint, over a platform whose loads the test ends.</summary>
public sealed class AddressableLoadingPanelTests : IDisposable
{
    private const string Guid = "0123456789abcdef0123456789abcdef";

    private readonly ClientProcess process = ClientProcess.Start();
    /// <summary>
    /// Answers loads with a new body blueprint, so no test here has to complete a handle itself.
    /// </summary>
    private readonly FakePlatform platform = new() { Immediate = _ => new BodyBlueprint() };
    private readonly PanelAssetTrackerManager manager;

    public AddressableLoadingPanelTests()
    {
        AddressableUtilsInternal.Platform = platform;
        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager();
        manager = new SceneObject("PanelAssetTrackerManager").AddComponent<PanelAssetTrackerManager>();
    }

    public void Dispose()
    {
        // The scene objects go first, while the engine that the process holds is still there to
        // destroy them.
        EngineObject.DestroyImmediate(manager.SceneObject);
        EngineObject.DestroyImmediate(Cadencer.Instance.SceneObject);
        process.Dispose();
    }

    [Fact]
    public void TheBodyArrivesUnderThePanelWithItsContextAndSurvivesAReopeningWithinTwoSeconds()
    {
        var panel = Panel();
        panel.Init();
        process.Engine.StepFrames(3);
        var body = panel.SubPanelInstance!;
        Assert.Same(panel.Transform, body.Transform.Parent);
        Assert.Same(panel, body.Context!.RootPanel);

        panel.OnPanelActivityRemove();
        process.Engine.StepFor(1.5);
        panel.OnPanelWindowActivate();
        // The body is due for removal two seconds after closing. The reopening comes at 1.5
        // seconds, and these two more pass the old deadline, so the body survives only if
        // reopening called the removal off.
        process.Engine.StepFor(2);
        Assert.False(body.IsDestroyed);

        panel.OnPanelActivityRemove();
        // Just over the two seconds with no reopening, so this time the removal goes through.
        process.Engine.StepFor(2.1);
        Assert.True(body.IsDestroyed);
        Assert.Null(panel.SubPanelInstance);
    }

    [Fact]
    public void AnInvalidBodyReferenceIsAWarningAndThePanelStaysEmpty()
    {
        using var log = LogCapture.Start();
        var panel = Panel(reference: new AssetReference("not a guid"));

        panel.Init();
        process.Engine.StepFrames(2);

        Assert.Null(panel.SubPanelInstance);
        Assert.Contains(AddressableLoadingPanel<Body>.InvalidReferenceWarning, log.Warnings);
    }

    [Fact]
    public void APagesBodyIsMadeOnLoadHiddenWhileAnotherPageShowsAndDroppedWithTheWindow()
    {
        var page = new SceneObject("page").AddComponent<BodyPage>();
        page.panelBlueprintReference = new AssetReference(Guid);
        // A page gets its context from outside, so the test builds one with a tracker set that
        // belongs to this page alone.
        page.Init(new EngineComponentContext(page, new AssetTrackerSet(page, isGlobal: false)));

        page.LoadAssets();
        process.Engine.StepFrames(3);
        var body = page.PanelInstance!;
        page.TransitionOut(null, false);
        Assert.False(body.SceneObject.ActiveSelf);
        page.Transition(page, false);
        Assert.True(body.SceneObject.ActiveSelf);
        page.OnPanelWindowDeactivate();
        // The destruction takes effect as the engine advances, so the page is checked only after a
        // step.
        process.Engine.Step();

        Assert.True(body.IsDestroyed);
        Assert.Null(page.PanelInstance);
    }

    [Fact]
    public void PreloadedBlueprintsAreFoundInTheSharedSetAndADestroyedPanelPreloadsNothing()
    {
        var panel = Panel();
        panel.PreloadAssets<Blueprint>([new AssetReference(Guid)]);
        process.Engine.StepFrames(2);

        // A fresh preloader on the manager's set reports a cached load, which shows that the panel
        // stored the blueprint there and not in a set of its own.
        Assert.Equal(AddressableLoadType.CachedLoad, new BlueprintSceneNodePreloader(new AssetReference(Guid), manager.AssetTrackers).Load());
        int loads = platform.Loads.Count;
        EngineObject.DestroyImmediate(panel.SceneObject);
        // A different guid is used on purpose: the first is already cached, so an unchanged load
        // count would prove nothing about the destroyed panel.
        panel.PreloadAssets<Blueprint>([new AssetReference("fedcba9876543210fedcba9876543210")]);
        Assert.Equal(loads, platform.Loads.Count);
    }

    [Fact]
    public void AFontMaterialIsFoundByTheFontsNameAndItsKeyAndNothingElse()
    {
        var font = FontAsset.Load(FontLibrary.FindDefaultFontFiles()!.Value.Regular, name: "Body");
        var outline = new UiMaterial("outline");
        var node = new SceneObject("fonts");
        var materials = node.AddComponent<FontMaterials>();
        materials.font = font;
        materials.materials = [new KeyedMaterial { key = "outline", material = outline }];
        var map = node.AddComponent<FontMaterialMap>();
        map.fontMaterials = [materials];

        Assert.Same(outline, map.GetMaterial("Body", "outline"));
        // Keys are compared with case, so the capital letter alone makes the lookup return null.
        Assert.Null(map.GetMaterial("Body", "Outline"));
        Assert.Null(map.GetMaterial("Title", "outline"));
    }

    /// <summary>
    /// Leaves Init to the caller, so a test can preload without opening the panel or start its log
    /// capture first.
    /// </summary>
    private static BodyPanel Panel(AssetReference? reference = null)
    {
        var panel = new SceneObject("panel").AddComponent<BodyPanel>();
        panel.subPanelBlueprintReference = reference ?? new AssetReference(Guid);
        return panel;
    }

    public sealed class Body : ZorvikContentSubComponent
    {
    }

    private sealed class BodyPanel : AddressableLoadingPanel<Body>
    {
        public override void SetHeader()
        {
        }
    }

    private sealed class BodyPage : AddressableLoadingPanelState<Body>
    {
    }

    private sealed class BodyBlueprint() : Blueprint("Body")
    {
        /// <summary>
        /// The panel and page look for a Body component on what they load, so the blueprint has to
        /// put one on its root.
        /// </summary>
        protected override void Build(SceneObject root) => root.AddComponent<Body>();
    }
}
