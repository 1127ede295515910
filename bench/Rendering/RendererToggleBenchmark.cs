using BenchmarkDotNet.Attributes;
using Zorvikar.Engine;
using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Bench.Rendering;

/// <summary>
/// What the world map does as its camera moves: 500 of 10,000 enabled renderers switched off and on again, their
/// objects deactivated and activated, in the middle of the rendering system's list. The baseline switches as many
/// objects that hold a component of no system, the activation's own cost, so the ratio is what holding the renderers
/// adds.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class RendererToggleBenchmark
{
    private const int Renderers = 10_000;
    private const int Toggled = 500;

    private readonly ManualClock clock = new();
    private readonly List<SceneObject> toggledRenderers = [];
    private readonly List<SceneObject> toggledPlain = [];
    private EngineLoop engine = null!;
    private string dataFolder = null!;

    [GlobalSetup]
    public void Setup()
    {
        dataFolder = Directory.CreateTempSubdirectory("zorvikar-bench-").FullName;
        engine = new EngineLoop(new EngineSettings { DataDirectory = dataFolder, QuietConsole = true }, new HeadlessBackend(), clock);
        var root = new SceneObject("Root");
        var mesh = PrimitiveMeshes.Cube();
        for (var i = 0; i < Renderers; i++)
        {
            var node = new SceneObject("Tile", root);
            node.AddComponent<MeshFilter>().SharedMesh = mesh;
            node.AddComponent<MeshRenderer>();
            if (i >= (Renderers - Toggled) / 2 && toggledRenderers.Count < Toggled)
            {
                toggledRenderers.Add(node);
            }
        }

        for (var i = 0; i < Toggled; i++)
        {
            var node = new SceneObject("Plain", root);
            node.AddComponent<Marker>();
            toggledPlain.Add(node);
        }

        clock.Advance(1.0 / 60.0);
        engine.RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        engine.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void PlainObjects() => Toggle(toggledPlain);

    [Benchmark]
    public void RendererObjects() => Toggle(toggledRenderers);

    private static void Toggle(List<SceneObject> nodes)
    {
        foreach (var node in nodes)
        {
            node.SetActive(false);
        }

        foreach (var node in nodes)
        {
            node.SetActive(true);
        }
    }

    private sealed class Marker : Component
    {
    }
}
