using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Floors;
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Features.Tutorial.Substeps;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Bench.Tutorial;

/// <summary>
/// A headless frame while a first-time tutorial runs and its action waits for the player, the controller attached
/// with 60 generated tutorials behind it. The floor is the same frame with the scene asleep; the waiting tutorial
/// should add no time worth naming and no allocation.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[ShortRunJob]
public class TutorialWaitingFrameBenchmark : StillFloorBenchmark
{
    private TestEngine engine = null!;
    private BenchTutorials tutorials = null!;
    private IDisposable actions = null!;
    private TutorialController controller = null!;

    protected override EngineLoop SceneEngine => engine.Engine;

    protected override void BuildScene() => Setup();

    protected override void StepFrame() => engine.Step();

    [GlobalSetup]
    public void Setup()
    {
        engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
        tutorials = new BenchTutorials(TutorialAttachBenchmarks.Tutorials);
        actions = TutorialClientFactory.BeginActionScope();
        TutorialClientFactory.Instance.AddActionConstructor(typeof(SelectHudButtonSubstepClient), static (tutorial, substep) => new WaitingAction(tutorial, substep));
        controller = new TutorialController();
        controller.Attach(tutorials.Player);
        if (!controller.StartQueuedTutorial() || controller.activeTutorial is null)
        {
            throw new InvalidOperationException("The bench's first tutorial did not start");
        }

        engine.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        controller.Detach();
        actions.Dispose();
        tutorials.Dispose();
        engine.Dispose();
    }

    /// <summary>A frame while the running tutorial's action waits.</summary>
    [Benchmark]
    [BenchmarkCategory(FrameCategory)]
    public void WaitingFrame() => engine.Step();

    /// <summary>An action that waits for a press that never comes.</summary>
    private sealed class WaitingAction(ClientTutorial tutorial, ClientTutorialSubstep substep) : TutorialAction(tutorial, substep)
    {
        public override void Set()
        {
        }

        public override void Unset()
        {
        }
    }
}
