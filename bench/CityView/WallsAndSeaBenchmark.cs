using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Sea;
using Zorvikar.Client.Features.City.Walls;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Bench.CityView;

/// <summary>
/// A rebuild of the walls ring between two layouts (the third and the ninth, which move every pool), and one frame's
/// wave sums of 50 floating props at their rest places.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class WallsAndSeaBenchmark
{
    private const int PropCount = 50;

    private readonly SeaObject[] props = new SeaObject[PropCount];
    private TestEngine engine = null!;
    private Walls walls = null!;
    private float time = 1f;

    [GlobalSetup]
    public void Setup()
    {
        engine = TestEngine.Start();
        walls = WallsBlueprint.Blueprint.Instantiate();
        engine.Step();
        var waves = new SeaWaveProperties
        {
            globalWaveSpeed = 1.3f, globalWaveStrength = 2f, detailWaveSpeed = 0.7f, detailWaveStrength = 3f,
            detailWaveFrequencyX = 0.05f, detailWaveFrequencyZ = 0.08f, windWaveSpeed = 1.1f, windWaveStrength = 1f,
            windWaveFrequencyX = 0.02f, windWaveFrequencyZ = 0.03f,
        };
        for (int i = 0; i < PropCount; i++)
        {
            var rest = new SceneObject("Rest " + i);
            rest.Transform.Position = new Vector3(i * 13f, 0f, i * 7f);
            var prop = new SceneObject("Prop " + i, rest).AddComponent<SeaObject>();
            prop.seaWaveProperties = waves;
            prop.buoyancy = 0.5f + (i % 5 * 0.1f);
            prop.windStrength = 0.5f;
            props[i] = prop;
        }
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark]
    public void WallRebuild()
    {
        walls.wallsLayout = walls.wallsLayout == 3 ? 9 : 3;
        walls.PoolWalls();
    }

    [Benchmark]
    public void FloatingProps()
    {
        time += 0.016f;
        Shader.SetGlobalVector("_Time", new Vector4(time / 20f, time, time * 2f, time * 3f));
        foreach (var prop in props)
        {
            prop.GetWaveAdjustments();
        }
    }
}
