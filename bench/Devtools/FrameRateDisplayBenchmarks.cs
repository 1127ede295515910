using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Devtools;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Bench.Devtools;

/// <summary>
/// One headless frame of a scene holding both frame-rate readouts (the test scenes' display and the tester's
/// overlay, shown) against the same frame of an empty scene. A frame only counts or writes one slot and must
/// allocate nothing; the texts are written twice a second of game time.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[ShortRunJob]
public class FrameRateDisplayBenchmarks
{
    // Frames this short reach the half-second text refresh once in 500,000, so what is measured is the frame's own work.
    private const double FrameSeconds = 1e-6;

    private TestEngine engine = null!;

    [GlobalSetup(Target = nameof(EmptyFrame))]
    public void Setup()
    {
        engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
        engine.Step();
    }

    [GlobalSetup(Target = nameof(FrameWithBothReadouts))]
    public void SetupReadouts()
    {
        Setup();
        var readouts = new SceneObject("Readouts");
        var display = readouts.AddComponent<FPSDisplay>();
        display.fpsText = new SceneObject("FPS", readouts).AddComponent<Label>();
        display.averageText = new SceneObject("Average", readouts).AddComponent<Label>();
        TestUI.Blueprint.Instantiate(readouts).SceneObject.SetActive(true);
        engine.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark(Baseline = true)]
    public void EmptyFrame() => engine.Step(FrameSeconds);

    [Benchmark]
    public void FrameWithBothReadouts() => engine.Step(FrameSeconds);
}
