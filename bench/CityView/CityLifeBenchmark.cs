using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Floors;
using Zorvikar.Bench.Structures;
using Zorvikar.App.SceneBuilders;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Characters;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Engine;
using Zorvikar.Engine.Physics;

namespace Zorvikar.Bench.CityView;

/// <summary>
/// The program loaded into its city with 40 more structures on the grid, all nine segments unlocked, 20 walkers and 10 crystals,
/// headless or drawn in a 1280×720 window (under xvfb-run): a steady frame of the walking city, and one path search
/// over the 24 × 24 node grid from the middle of its first row to the middle of its last, round a long wall across
/// the city.
/// </summary>
/// <remarks>
/// The rows: <see cref="WalkingCityFrame"/>, one frame of the city; <see cref="PathSearchAcrossTheWall"/>, the search
/// in a city unchanged since the last search, whose lines between neighbouring nodes are answered from the searches
/// before; <see cref="PathSearchAcrossTheWallFirstAfterAChange"/>, the search after the wall, on the search's layers,
/// moved a little, so the lines near the wall are cast again; <see cref="PathSearchAcrossTheWallCold"/>, the search
/// with no answers kept, so every line is cast, as the first search over a grid is.
/// <para>
/// The frame's floor is the same city with its game components asleep (see <see cref="StillScene"/>); the searches'
/// floor is a breadth-first search over a plain 24 × 24 array of the same nodes, those under the wall marked blocked
/// beforehand, with no line cast.
/// </para>
/// </remarks>
[MemoryDiagnoser]
[MedianColumn]
[ShortRunJob]
[GroupBenchmarksBy(BenchmarkDotNet.Configs.BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class CityLifeBenchmark : StillFloorBenchmark
{
    protected override EngineLoop SceneEngine => engine.Engine;

    protected override void BuildScene() => Setup();

    protected override void StepFrame() => engine.Step();

    private const int Structures = 40;
    private const int Walkers = 20;
    private const int Crystals = 10;

    private BenchLoadedCity city = null!;
    private BenchCity engine = null!;
    private CityCharacters life = null!;
    private Transform wall = null!;
    private bool wallRaised;

    // The grid's nodes in a second array: a search over the other array than the last one keeps no answers.
    private CityNode?[][,] grids = null!;
    private int grid;

    /// <summary>"Headless" (nothing drawn) or "Window" (a real window, offered only when there is a display).</summary>
    [ParamsSource(nameof(Backends))]
    public string Backend { get; set; } = BenchCity.Headless;

    public static IEnumerable<string> Backends => BenchCity.Kinds;

    [GlobalSetup]
    public void Setup()
    {
        city = BenchCityScene.Start(Structures, Backend);
        engine = city.Host!;
        var structures = StructureController.Instance!;

        // Every segment unlocked: the blocks that stand on the locked ones go.
        foreach (var blocked in structures.Instances.Where(i => i.Structure?.Subtype?.StartsWith("blocked_", StringComparison.Ordinal) == true).ToList())
        {
            structures.RemoveStructure(blocked);
        }

        // Past the walkers' start-up wait, then the whole grid.
        engine.StepFor(6);
        life = CityCrystals.Instance!.cityCharacters!;
        CityTerrainManager.Instance!.unlockedSegments = 9;
        life.GenerateBaseNodes();
        life.random = new Random(3);

        var figures = CityCharacterBlueprints.All().ToDictionary(entry => entry.Key, entry => entry.Blueprint);
        string[] kinds = [CityCharacterBlueprints.WorkerEngineer, CityCharacterBlueprints.WorkerSoldierUrban];
        for (int i = 0; i < Walkers; i++)
        {
            var node = life.GetRandomValidCityNode()!;
            var figure = figures[kinds[i % 2]].Instantiate();
            figure.Transform.Position = node.position;
            figure.Transform.LocalScale = new Vector3(life.pellanScale);
            figure.Transform.SetParent(life.Transform, true);
            var walker = figure.GetComponent<CityCharacterController>()!;
            walker.random = new Random(10 + i);
            walker.Enabled = true;
            walker.Init(life, node);
            life.cityCharacters.Add(walker);
        }

        var crystals = CityCrystals.Instance!;
        for (int i = 0; i < Crystals; i++)
        {
            var crystal = figures[CityCharacterBlueprints.Crystal].Instantiate().GetComponent<CityCrystal>()!;
            crystal.Transform.Position = life.GetRandomValidCityNode()!.position;
            crystal.Transform.SetParent(crystals.Transform, true);
            crystals.spawnedCityCrystals.Add(crystal);
        }

        // A long wall of structures across the middle, which the search has to find its way round.
        var wall = new SceneObject("Wall") { Layer = StructureBoxes.StructureLayer };
        wall.Transform.SetParent(structures.Transform, false);
        wall.AddComponent<BoxCollider>().Size = new Vector3(400f, 20f, 10f);
        this.wall = wall.Transform;

        // Into the wander: some idle, some walk, paths asked for and served.
        engine.StepFor(20);
        grids = [life.baseNodeArray, (CityNode?[,])life.baseNodeArray.Clone()];
        for (int x = 0; x < 24; x++)
        {
            for (int y = 0; y < 24; y++)
            {
                var node = life.baseNodeArray[x, y];
                var local = node is null ? Vector3.Zero : node.position - this.wall.Position;
                blocked[(y * 24) + x] = node is null || (MathF.Abs(local.X) <= 200f && MathF.Abs(local.Z) <= 5f);
            }
        }

        if (PathSearchAcrossTheWall() is not { Count: > 2 })
        {
            throw new InvalidOperationException("The wall does not stand between the search's ends.");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        city.Dispose();
    }

    [Benchmark]
    [BenchmarkCategory("Frame")]
    public void WalkingCityFrame() => engine.Step();

    /// <summary>The searches' floor: breadth first over the plain grid, the nodes under the wall blocked beforehand.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Path")]
    public int BarePathSearch()
    {
        const int Side = 24;
        Array.Fill(cameFrom, -1);
        int start = 12, goal = (Side * 23) + 12;
        int head = 0, tail = 0;
        open[tail++] = start;
        cameFrom[start] = start;
        while (head < tail)
        {
            int at = open[head++];
            if (at == goal)
            {
                break;
            }

            int ax = at % Side, ay = at / Side;
            for (int dy = -1; dy <= 1; dy++)
            {
                for (int dx = -1; dx <= 1; dx++)
                {
                    int nx = ax + dx, ny = ay + dy;
                    if ((dx | dy) != 0 && nx >= 0 && ny >= 0 && nx < Side && ny < Side && !blocked[(ny * Side) + nx] && cameFrom[(ny * Side) + nx] < 0)
                    {
                        cameFrom[(ny * Side) + nx] = at;
                        open[tail++] = (ny * Side) + nx;
                    }
                }
            }
        }

        int steps = 0;
        for (int at = goal; cameFrom[at] >= 0 && at != start; at = cameFrom[at])
        {
            steps++;
        }

        return steps;
    }

    private readonly bool[] blocked = new bool[24 * 24];
    private readonly int[] cameFrom = new int[24 * 24];
    private readonly int[] open = new int[24 * 24];

    /// <summary>
    /// From the middle of the grid's first row to the middle of its last, round the wall between them, on a city
    /// unchanged since the last search: the lines between neighbouring nodes are answered from the last searches.
    /// </summary>
    [Benchmark]
    [BenchmarkCategory("Path")]
    public List<CityNode>? PathSearchAcrossTheWall() =>
        CityPathFinder.GetPath(life.baseNodeArray, life.baseNodeArray[12, 0]!, life.baseNodeArray[12, 23]!, life.cityNavigationLayerMask);

    /// <summary>
    /// The same search after a change on the search's layers: the 20-unit-high wall raised or lowered by a thousandth,
    /// which alters no answer; the lines that come near the wall are cast again.
    /// </summary>
    [Benchmark]
    [BenchmarkCategory("Path")]
    public List<CityNode>? PathSearchAcrossTheWallFirstAfterAChange()
    {
        wallRaised = !wallRaised;
        wall.LocalPosition = new Vector3(0f, wallRaised ? 0.001f : 0f, 0f);
        return PathSearchAcrossTheWall();
    }

    /// <summary>The same search with none of the lines between neighbouring nodes known: it searches the other array of the same nodes.</summary>
    [Benchmark]
    [BenchmarkCategory("Path")]
    public List<CityNode>? PathSearchAcrossTheWallCold()
    {
        grid ^= 1;
        var nodes = grids[grid];
        return CityPathFinder.GetPath(nodes, nodes[12, 0]!, nodes[12, 23]!, life.cityNavigationLayerMask);
    }
}
