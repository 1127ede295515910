using System.Numerics;
using System.Text;
using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Bench.WorldMap;

/// <summary>
/// The world map's per-move work: tracing the tiles a camera over a 200 by 200 realm sees, and the zone of
/// a tile among 100 zones. The camera moves one tile between calls, so every call traces afresh. The trace's floor
/// fills the same list with every tile of the seen tiles' bounds, known beforehand for each camera place; the zone's
/// floor finds the zone by the tile's square in a plain array of the zones' names.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkDotNet.Configs.BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
[MedianColumn]
public class VisibleTilesBenchmark
{
    private readonly WorldMapCulling culling = new();
    private readonly GroundController controller = new();
    private TestEngine engine = null!;
    private Transform cameraTransform = null!;
    private int step;
    private readonly (int MinX, int MinY, int MaxX, int MaxY)[] bounds = new (int, int, int, int)[16];
    private readonly string[] zoneNames = Enumerable.Range(0, 100).Select(i => "zone_" + i).ToArray();

    [GlobalSetup]
    public void Setup()
    {
        engine = TestEngine.Start();
        var node = new SceneObject("Camera");
        cameraTransform = node.Transform;
        controller.Camera = node.AddComponent<Camera>();
        for (int offset = 0; offset < 16; offset++)
        {
            MoveTo(offset);
            SharedWorldMapUtils.UpdateVisibleTiles(culling, controller, 2);
            var tiles = culling.visibleTiles.ToList();
            bounds[offset] = (tiles.Min(t => t.x), tiles.Min(t => t.y), tiles.Max(t => t.x), tiles.Max(t => t.y));
        }

        MoveTo(0);

        var molds = MoldManagerInit.Init();
        var path = Path.Combine(Path.GetTempPath(), "zorvikar-bench-zones-" + Guid.NewGuid() + ".json");
        File.WriteAllText(path, ZonesDocument());
        try
        {
            if (!molds.ParseMolds(path))
            {
                throw new InvalidOperationException("the zone documents did not load");
            }
        }
        finally
        {
            File.Delete(path);
        }

        var game = new GameManager();
        game.SetMoldManager(molds);
        GameClient.SetManager(game);
        if (SharedWorldMapUtils.GetZone("generic", 105, 105)?.subtype != "zone_55")
        {
            throw new InvalidOperationException("the zone look-up did not find its zone");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    /// <summary>The trace's floor: the tiles of the seen bounds of this camera place, written into the same list.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Tiles")]
    public int BareBoundsFill()
    {
        var (minX, minY, maxX, maxY) = bounds[++step & 15];
        culling.visibleTiles.Clear();
        for (int y = minY; y <= maxY; y++)
        {
            for (int x = minX; x <= maxX; x++)
            {
                culling.visibleTiles.Add(new RealmVectorStruct(x, y));
            }
        }

        return culling.visibleTiles.Count;
    }

    [Benchmark]
    [BenchmarkCategory("Tiles")]
    public int CameraMove()
    {
        MoveTo(++step & 15);
        SharedWorldMapUtils.UpdateVisibleTiles(culling, controller, 2);
        return culling.visibleTiles.Count;
    }

    /// <summary>The zone's floor: the tile's square of 20 and its triangle, as an index into the zones' names.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Zone")]
    public string BareZoneIndex()
    {
        int x = 105 + (step++ & 3), y = 105;
        return zoneNames[((y / 20) * 10) + (x / 20)];
    }

    [Benchmark]
    [BenchmarkCategory("Zone")]
    public string? ZoneLookUp() => SharedWorldMapUtils.GetZone("generic", 105 + (step++ & 3), 105)?.subtype;

    private void MoveTo(int offset)
    {
        cameraTransform.Position = new Vector3(100f + offset, 18f, 90f);
        cameraTransform.LookAt(new Vector3(100f + offset, 0f, 100f));
    }

    // A realm cut into 10 by 10 squares of 20 tiles, two triangles each.
    private static string ZonesDocument()
    {
        var zones = new StringBuilder();
        for (var i = 0; i < 100; i++)
        {
            int x = i % 10 * 20, y = i / 10 * 20;
            zones.Append(i == 0 ? string.Empty : ",").Append(
                $$$"""{"subtype": "zone_{{{i}}}", "triangles": [{"subtype": "a{{{i}}}", "x1": {{{x}}}, "y1": {{{y}}}, "x2": {{{x + 19}}}, "y2": {{{y}}}, "x3": {{{x}}}, "y3": {{{y + 19}}}},{"subtype": "b{{{i}}}", "x1": {{{x + 19}}}, "y1": {{{y}}}, "x2": {{{x + 19}}}, "y2": {{{y + 19}}}, "x3": {{{x}}}, "y3": {{{y + 19}}}}]}""");
        }

        return """{"realm": {"_subtypes": {"generic": {"size": 200, "zones": [""" + zones + "]}}}}";
    }

    private sealed class GroundController : ICameraController, IWorldBuilder
    {
        public Camera? Camera { get; set; }

        public Camera? GetCamera() => Camera;

        public IWorldBuilder? GetWorldBuilder() => this;

        public RealmVectorStruct GetTilePosition(float worldX, float worldZ) =>
            new(Math.Clamp((int)MathF.Floor(worldX), 0, 199), Math.Clamp((int)MathF.Floor(worldZ), 0, 199));
    }
}
