using BenchmarkDotNet.Attributes;
using Zorvikar.Engine;
using Zorvikar.Engine.Backends;

namespace Zorvikar.Bench.Engine;

/// <summary>
/// One headless engine frame with 10,000 running components that each have an update hook, beside its baseline: a
/// bare loop making one virtual call on each of 10,000 objects, the least any frame that updates them must do.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class EngineFrameBenchmark
{
    private const int ComponentCount = 10_000;

    private readonly ManualClock clock = new();
    private readonly Tickable[] bare = new Tickable[ComponentCount];
    private EngineLoop engine = null!;
    private string dataFolder = null!;

    [GlobalSetup]
    public void Setup()
    {
        dataFolder = Directory.CreateTempSubdirectory("zorvikar-bench-").FullName;
        engine = new EngineLoop(new EngineSettings { DataDirectory = dataFolder, QuietConsole = true }, new HeadlessBackend(), clock);
        var root = new SceneObject("Root");
        for (var i = 0; i < ComponentCount; i++)
        {
            new SceneObject("Node", root).AddComponent<Counter>();
        }

        for (var i = 0; i < ComponentCount; i++)
        {
            bare[i] = new BareCounter();
        }

        // The first frames start the components; the measured frames are the steady state.
        for (var i = 0; i < 3; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        engine.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void BareLoop()
    {
        var objects = bare;
        for (var i = 0; i < objects.Length; i++)
        {
            objects[i].Tick();
        }
    }

    [Benchmark]
    public void Frame()
    {
        clock.Advance(1.0 / 60.0);
        engine.RunFrame();
    }

    private abstract class Tickable
    {
        public abstract void Tick();
    }

    private sealed class BareCounter : Tickable
    {
        private int frames;

        public override void Tick() => frames++;
    }

    private sealed class Counter : Component
    {
        private int frames;

        protected override void Update() => frames++;
    }
}
