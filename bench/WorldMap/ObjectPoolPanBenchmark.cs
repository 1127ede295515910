using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Bench.WorldMap;

/// <summary>
/// The pools' part of a camera pan across 9 grids (150 by 150 cells) holding 500 objects: each call the
/// 50 by 50 visible window moves one cell, the pool culls what left it and shows what entered it. The
/// visible sets are traced beforehand, so only the pool's work is measured; warm pools allocate nothing.
/// The floor tests the same 500 cells against the window's bounds and switches one plain marker a cell on or off by
/// hand, with no pool.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ObjectPoolPanBenchmark
{
    private const int Cells = 150;
    private const int Window = 50;
    private const int Steps = 100;
    private const int Objects = 500;

    private readonly List<HashSet<RealmVectorStruct>> windows = [];
    private readonly (int X, int Y)[] cells = new (int, int)[Objects];
    private TestEngine engine = null!;
    private WorldMapObjectPool pool = null!;
    private int step;

    [GlobalSetup]
    public void Setup()
    {
        engine = TestEngine.Start();
        var random = new Random(36);
        for (int i = 0; i < Objects; i++)
        {
            cells[i] = (random.Next(Cells), random.Next(Cells));
        }

        for (int s = 0; s < Steps; s++)
        {
            var window = new HashSet<RealmVectorStruct>();
            for (int x = s; x < s + Window; x++)
            {
                for (int y = Window; y < 2 * Window; y++)
                {
                    window.Add(new RealmVectorStruct(x, y));
                }
            }

            windows.Add(window);
        }

        pool = new WorldMapObjectPool(new WorldMapObjectPoolManager(), null, new MarkerBlueprint(), 0);
        for (int s = 0; s < Steps; s++)
        {
            Pan();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    /// <summary>The floor's set-up: the same, then one plain marker a cell, off.</summary>
    [GlobalSetup(Target = nameof(BarePan))]
    public void SetupBarePan()
    {
        Setup();
        markers = [.. cells.Select((_, i) => new SceneObject("Marker " + i))];
        foreach (var marker in markers)
        {
            marker.SetActive(false);
        }
    }

    /// <summary>The floor: each cell tested against the window's bounds, its marker switched by hand.</summary>
    [Benchmark(Baseline = true)]
    public int BarePan()
    {
        int first = step++ % Steps;
        int active = 0;
        for (int i = 0; i < cells.Length; i++)
        {
            var (x, y) = cells[i];
            bool shown = x >= first && x < first + Window && y >= Window && y < 2 * Window;
            markers[i].SetActive(shown);
            active += shown ? 1 : 0;
        }

        return active;
    }

    private SceneObject[] markers = [];

    [Benchmark]
    public int Pan()
    {
        HashSet<RealmVectorStruct> visible = windows[step++ % Steps];
        pool.DeactivateOutOfBounds(visible);
        var camera = new RealmVectorStruct((step % Steps) + (Window / 2), Window + (Window / 2));
        foreach (var (x, y) in cells)
        {
            if (visible.Contains(new RealmVectorStruct(x, y)))
            {
                pool.Activate(x, y, camera);
            }
        }

        return pool.NumActiveObjects();
    }

    private sealed class MarkerBlueprint() : Blueprint("Marker")
    {
        protected override void Build(SceneObject root) => root.AddComponent<Marker>();
    }

    private sealed class Marker : WorldMapLocationPoolable
    {
        public override void Activate()
        {
        }

        public override void Deactivate()
        {
        }

        public override void UpdateTick()
        {
        }

        public override void SetLocation(Location value) => location = value;
    }
}
