using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Sea;
using Zorvikar.Client.Features.City.Walls;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Bench.CityView;

/// <summary>
/// A rebuild of the walls ring between two layouts (the third and the ninth, which move every pool), and one frame's
/// wave sums of 50 floating props at their rest places. The rebuild's floor puts the ring's pieces where the other
/// layout has them, from the two layouts' places recorded at set-up; the props' floor sums the same three waves of
/// each prop in plain arithmetic and writes its height.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkDotNet.Configs.BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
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

    /// <summary>The rebuild's floor's set-up: the same ring, each layout's pieces recorded where the rebuild puts them.</summary>
    [GlobalSetup(Target = nameof(BarePlaceRing))]
    public void SetupBarePlaceRing()
    {
        Setup();
        var pieces = new List<Transform>();
        walls.SceneObject.GetComponentsInChildren(pieces, includeInactive: true);
        ring = [.. pieces];
        foreach (int layout in new[] { 3, 9 })
        {
            walls.wallsLayout = layout;
            walls.PoolWalls();
            layouts.Add([.. ring.Select(t => (t.SceneObject.ActiveSelf, t.LocalPosition, t.LocalRotation))]);
        }
    }

    /// <summary>The rebuild's floor: every piece of the ring switched and placed as the other layout has it.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Walls")]
    public void BarePlaceRing()
    {
        placed ^= 1;
        var places = layouts[placed];
        for (int i = 0; i < ring.Length; i++)
        {
            ring[i].SceneObject.SetActive(places[i].Active);
            ring[i].LocalPosition = places[i].Position;
            ring[i].LocalRotation = places[i].Rotation;
        }
    }

    /// <summary>The props' floor: the global, detail and wind waves of each prop summed by hand, its height written.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Sea")]
    public void BareWaveSums()
    {
        time += 0.016f;
        foreach (var prop in props)
        {
            var waves = prop.seaWaveProperties!;
            var position = prop.Transform.Position;
            float offset = (1f - prop.buoyancy) * -0.5f;
            float height = (MathF.Sin(time * waves.globalWaveSpeed) * waves.globalWaveStrength * 0.5f) + offset
                + (MathF.Sin((time * waves.detailWaveSpeed) + (position.X * waves.detailWaveFrequencyX) + (position.Z * waves.detailWaveFrequencyZ)) * waves.detailWaveStrength * 0.5f)
                + (MathF.Sin((time * waves.windWaveSpeed) + (position.X * waves.windWaveFrequencyX) + (position.Z * waves.windWaveFrequencyZ)) * waves.windWaveStrength * prop.windStrength * 0.5f);
            prop.Transform.LocalPosition = new Vector3(0f, height, 0f);
        }
    }

    private readonly List<(bool Active, Vector3 Position, Quaternion Rotation)[]> layouts = [];
    private Transform[] ring = [];
    private int placed;

    [Benchmark]
    [BenchmarkCategory("Walls")]
    public void WallRebuild()
    {
        walls.wallsLayout = walls.wallsLayout == 3 ? 9 : 3;
        walls.PoolWalls();
    }

    [Benchmark]
    [BenchmarkCategory("Sea")]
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
