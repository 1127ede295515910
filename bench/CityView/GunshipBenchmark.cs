using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Floors;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Bench.CityView;

/// <summary>
/// A headless frame with two alliance-coloured gunships in view: still, and with one of them dissolving (its faded
/// slots written each frame, so every draw of theirs lays the slot's block over the renderer's colours again).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class GunshipBenchmark : StillFloorBenchmark
{
    protected override EngineLoop SceneEngine => engine.Engine;

    protected override void BuildScene() => Setup();

    protected override void StepFrame() => engine.Step();

    private TestEngine engine = null!;
    private Dropship fading = null!;
    private float dissolve;

    [GlobalSetup]
    public void Setup()
    {
        engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
        var camera = new SceneObject("Camera");
        camera.Transform.Position = new Vector3(0f, 40f, -50f);
        camera.Transform.LookAt(new Vector3(0f, 20f, 0f));
        camera.AddComponent<Camera>();
        Gunship(new Vector3(-15f, 20f, 0f));
        fading = Gunship(new Vector3(15f, 20f, 0f));
        engine.StepFor(1.0);
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark]
    public void StillFrame() => engine.Step();

    [Benchmark]
    public void DissolvingFrame()
    {
        dissolve = dissolve >= 0.9f ? 0.1f : dissolve + 0.01f;
        fading.DoDissolve(dissolve, 0f);
        engine.Step();
    }

    private static Dropship Gunship(Vector3 position)
    {
        var gunship = DropshipBlueprint.Blueprint.Instantiate();
        gunship.Transform.Position = position;
        gunship.SceneObject.SetActive(true);
        gunship.SetAllianceColor(0x02000100);
        return gunship;
    }
}
