using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Graphics.Audio;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Audio;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Bench.Graphics;

/// <summary>
/// Water sounds: the nearest of 5,000 tile nodes (inserted in map order, row by row) to the camera's ground point,
/// by the k-d tree and by a linear scan, and one update of the four world water groups of 5,000 nodes each.
/// The tree is measured twice: filled as a water group fills it (each range's median first) and filled in plain
/// map order, the lopsided shape the tree takes when nobody orders its input.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class WaterNodeBenchmark
{
    private const int Columns = 100;
    private const int Rows = 50;
    private const float Spacing = 10f;

    private static readonly WorldDefines.TileType[] Waters =
        [WorldDefines.TileType.Sea, WorldDefines.TileType.River, WorldDefines.TileType.Lake, WorldDefines.TileType.Waterfall];

    private TestEngine engine = null!;
    private KdTree<Transform> tree = null!;
    private KdTree<Transform> mapOrderTree = null!;
    private Transform[] nodes = null!;
    private Vector3[] queries = null!;
    private SoundManager sound = null!;
    private ZorvikCameraController world = null!;
    private int next;

    [GlobalSetup]
    public void Setup()
    {
        engine = TestEngine.Start();
        SettingCatalogue.Install();
        SoundManager.ClipsForNextManager = SoundClipSet.FromClips(new[] { "ambience_sea", "ambience_water", "ambience_lake", "ambience_waterfall" }
            .Select(k => AudioClip.Create(k, new float[8000], 1, 8000)));
        sound = SoundManager.Create();
        var cameras = new SceneObject("Cameras").AddComponent<CameraManager>();
        world = new SceneObject("WorldCamera").AddComponent<ZorvikCameraController>();
        cameras.SetController(CamType.World, world);
        engine.Step();
        cameras.SetActiveCamera(CamType.World);

        nodes = new Transform[Columns * Rows];
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var tile = new SceneObject("Tile");
                tile.Transform.Position = new Vector3(column * Spacing, 0, row * Spacing);
                nodes[row * Columns + column] = tile.Transform;
                foreach (var water in Waters)
                {
                    sound.RegisterTile(water, tile.Transform);
                }
            }
        }

        tree = new KdTree<Transform>(just2D: true);
        AudioSourceNodeGroup.AddMediansFirst(tree, nodes.ToArray(), 0, nodes.Length, 0);
        mapOrderTree = new KdTree<Transform>(just2D: true);
        mapOrderTree.AddAll(nodes);
        var random = new Random(1);
        queries = Enumerable.Range(0, 256).Select(_ => new Vector3(random.NextSingle() * Columns * Spacing, 0, random.NextSingle() * Rows * Spacing)).ToArray();
        engine.StepFor(1);
        world.MoveTo(new Vector3(Columns * Spacing / 2 + 3, 0, Rows * Spacing / 2 + 4));
        tree.FindClosest(queries[0]);
        mapOrderTree.FindClosest(queries[0]);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        SettingResourceUtils.SetManager(null);
        engine.Dispose();
    }

    [Benchmark(Baseline = true)]
    public Transform? LinearScan()
    {
        var query = queries[next++ & 255];
        Transform? best = null;
        var bestDistance = float.MaxValue;
        foreach (var node in nodes)
        {
            var p = node.Position;
            var dx = p.X - query.X;
            var dz = p.Z - query.Z;
            var distance = dx * dx + dz * dz;
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = node;
            }
        }

        return best;
    }

    [Benchmark]
    public Transform? FindClosest() => tree.FindClosest(queries[next++ & 255]);

    [Benchmark]
    public Transform? FindClosestInMapOrder() => mapOrderTree.FindClosest(queries[next++ & 255]);

    /// <summary>What a camera move costs the sound: the four groups' nearest search, volume and pitch.</summary>
    [Benchmark]
    public void UpdateFourGroups() => sound.UpdateAudioSourceNodeGroups(false);
}
