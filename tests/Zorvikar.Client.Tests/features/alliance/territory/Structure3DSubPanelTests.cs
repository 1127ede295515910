/*
 * Tests how the headquarters preview loads, shows, replaces and drops its 3D model. The
 * constructor puts a fake platform behind the asset loader, so a load stays pending until Deliver
 * completes it. Each test starts a load with preview.Init, steps the engine and then looks at the
 * spinner, the model instance and its container.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Features.Alliance.Territory;
using Zorvikar.Client.Tests.Assets.Loading;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Tests.Features.Alliance.Territory;

/// <summary>The headquarters preview's model, loaded through the preview's own trackers from a store that answers when told.</summary>
public sealed class Structure3DSubPanelTests : IDisposable
{
    private readonly ClientProcess process = ClientProcess.Start();
    private readonly FakePlatform platform = new();
    private readonly Blueprint model = Blueprint.Create("Model", _ => { });
    private readonly AllianceTerritoryHQ3DPanel preview;
    private readonly EngineComponentContext context;

    public Structure3DSubPanelTests()
    {
        // These are static hooks, set before the preview is created so that its loads reach the
        // fakes.
        AddressableUtilsInternal.Platform = platform;
        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager();
        preview = AllianceTerritoryHQ3DPanel.Blueprint.Instantiate(new SceneObject("Left Column"));
        preview.SceneObject.SetActive(true);
        context = EngineComponentContext.Create(preview);
        process.Engine.Step();
    }

    public void Dispose()
    {
        process.Dispose();
    }

    private Structure3DSubPanel Structure => preview.structure3DPanel!;

    private SceneObject Spinner => preview.subLoadingContainer!.loadingDisplayObject!;

    /// <summary>
    /// Answers each load still pending with the same model, skipping handles completed earlier so
    /// that it can be called again after a second Init. The three frames let the preview take the
    /// result before a test looks.
    /// </summary>
    private void Deliver()
    {
        foreach (FakeLoadHandle handle in platform.Handles.Where(h => !h.IsDone))
        {
            handle.Complete(model);
        }

        process.Engine.StepFrames(3);
    }

    [Fact]
    public void TheSpinnerShowsWhileTheModelLoadsAndTheModelStandsInTheSceneOnceItArrives()
    {
        preview.Init(context);
        // The load has been given frames to start but no answer, which is the only time the
        // spinner is expected.
        process.Engine.StepFrames(2);
        Assert.True(Spinner.ActiveSelf);
        Assert.Null(Structure.structureInstance);

        Deliver();

        Assert.False(Spinner.ActiveSelf);
        Assert.NotNull(Structure.structureInstance);
        Assert.Same(Structure.structureContainer, Structure.structureInstance!.Transform.Parent?.SceneObject);
    }

    [Fact]
    public void InitialisedAgainThePreviewKeepsOneModel()
    {
        preview.Init(context);
        Deliver();
        SceneObject first = Structure.structureInstance!;

        preview.Init(context);
        Deliver();

        // The second delivery must destroy the first instance; otherwise two models would stand in
        // the container.
        Assert.True(first.IsDestroyed);
        Assert.Equal(1, Structure.structureContainer!.Transform.ChildCount);
    }

    [Fact]
    public void AModelArrivingAfterThePreviewWentIsDropped()
    {
        preview.Init(context);
        process.Engine.StepFrames(2);
        // The container is captured while the preview is alive, so that its children can be
        // counted after the destruction. The step lets the destruction take effect before the late
        // model arrives.
        SceneObject container = Structure.structureContainer!;
        SceneObject.Destroy(preview.SceneObject);
        process.Engine.Step();

        Deliver();

        Assert.Null(Structure.structureInstance);
        Assert.Equal(0, container.Transform.ChildCount);
        Assert.Empty(process.Log.Errors);
    }

    [Fact]
    public void WithoutAModelReferenceNothingLoadsAndAWarningSaysSo()
    {
        // The reference is replaced before Init, which is what starts the load. Text that is no
        // guid makes it invalid, so no request reaches the platform and only the warning remains.
        Structure.structureBlueprintReference = new AssetReference("not a guid");

        preview.Init(context);
        process.Engine.StepFrames(2);

        Assert.Empty(platform.Loads);
        Assert.Contains(process.Log.Warnings, line => line.Contains("no valid structure model reference", StringComparison.Ordinal));
    }
}
