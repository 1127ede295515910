using System.Numerics;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Features.WorldMap.Territory;
using Zorvikar.Client.Tests.Features.WorldMap.Fixtures;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Tests.Features.WorldMap.Territory;

/// <summary>
/// The territory borders of the world view by home: every visible grid is worked out (by a worker the test runs) and
/// drawn on the quads over its cells; pushed grids and cells, realm changes and hiding the world keep it right.
/// </summary>
[LongCases]
public sealed class WorldTerritoryBuilderTests : IDisposable
{
    private const long Alliance = 7;
    private const long Other = 8;

    // A 3 × 3 block of one alliance and a lone cell of another, clear of each other, in the home grid.
    private const int BlockX = WorldViewRig.HomeX + 10;
    private const int BlockY = WorldViewRig.HomeY + 10;
    private const int LoneX = WorldViewRig.HomeX + 20;
    private const int LoneY = WorldViewRig.HomeY + 10;

    private readonly List<Action> held = [];
    private readonly Materials materials = new();
    private WorldViewRig rig = null!;
    private bool holdJobs;

    public void Dispose() => rig.Dispose();

    private WorldTerritoryBuilder Territory => rig.Scene.Builder.Territory;

    private RealmCache Cache => SharedPlayerUtils.GetRealmController()!.GetRealmCache(WorldViewRig.RealmUid, false);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EachCellShowsItsAlignmentAndBorderPieceOnTheQuadOverItHoweverItsTileIsTurned(int turns)
    {
        Start(map => Turned(map, turns));

        Settle();

        Assert.Equal((materials.Enemy, 14), PieceAt(BlockX + 1, BlockY + 1));
        Assert.Equal((materials.Enemy, 0), PieceAt(LoneX, LoneY));
        AssertShowsNoTerritory(LoneX + 2, LoneY);
        Assert.All(VisibleStates(), state => Assert.Equal(TerritoryGridDisplayState.Active, state.GetDisplayState()));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheAtlasDrawsTheBorderAlongTheSidesAndCornersThatFaceOutOfTheTerritoryHoweverItsTileIsTurned(int turns)
    {
        Start(map => Turned(map, turns));
        Settle();
        byte[] atlas = TerritoryBorderAtlas.Pixels();
        var owned = new HashSet<(int, int)> { (LoneX, LoneY) };
        for (int x = BlockX; x < BlockX + 3; x++)
        {
            for (int y = BlockY; y < BlockY + 3; y++)
            {
                owned.Add((x, y));
            }
        }

        // Near each side and corner of every owned cell, and at its middle: a band exactly where the territory ends.
        var wrong = new List<string>();
        foreach (var (x, y) in owned)
        {
            bool Out(int dx, int dy) => !owned.Contains((x + dx, y + dy));
            for (int dx = -1; dx <= 1; dx++)
            {
                for (int dy = -1; dy <= 1; dy++)
                {
                    bool expected = (dx != 0 && Out(dx, 0)) || (dy != 0 && Out(0, dy)) || (dx != 0 && dy != 0 && Out(dx, dy));
                    if (BandAt(atlas, x, y, dx * 0.4f, dy * 0.4f) != expected)
                    {
                        wrong.Add($"({x},{y}) toward ({dx},{dy}): expected {(expected ? "a band" : "no band")}");
                    }
                }
            }
        }

        Assert.Empty(wrong);
    }

    [Fact]
    public void AOneCellPushRedrawsItAndItsNeighboursAtOnceWithoutWorkingTheGridOutAgain()
    {
        Start(WorldViewRig.Grass);
        Settle();

        Cache.UpdateTerritoryTile(LoneX + 1, LoneY, new TerritoryTile(Other, friendly: false));
        Frames(1);

        // The lone cell and the new one make a horizontal pair: each an end, turned to face the other.
        Assert.Equal(1, PieceAt(LoneX, LoneY).Piece);
        Assert.Equal(1, PieceAt(LoneX + 1, LoneY).Piece);
        Assert.All(VisibleStates(), state => Assert.False(state.IsDirty()));
    }

    [Fact]
    public void AGridPushedAgainMarksItAndTheGridsAroundItToBeWorkedOutAgain()
    {
        Start(WorldViewRig.Grass);
        Settle();
        RealmVectorStruct home = SharedRealmDefines.GetGrid(WorldViewRig.HomeX, WorldViewRig.HomeY);
        holdJobs = true;

        Cache.SetGridData(Grid(home.x, home.y, paint: false));
        Frames(1);

        Assert.All(VisibleStates(), state =>
            Assert.Equal(Math.Abs(state.x - home.x) <= 1 && Math.Abs(state.y - home.y) <= 1, state.IsDirty() || state.IsCalculating()));
        RunHeld();
        Settle();
        Assert.Same(materials.Empty, QuadOver(LoneX, LoneY).meshRenderer!.SharedMaterial);
    }

    [Fact]
    public void AnotherRealmDropsEveryGridStateAndTheSameRealmKeepsThem()
    {
        Start(WorldViewRig.Grass);
        Settle();
        RealmVectorStruct home = SharedRealmDefines.GetGrid(WorldViewRig.HomeX, WorldViewRig.HomeY);

        Territory.SetRealmUid(WorldViewRig.RealmUid);
        Assert.NotNull(Territory.GetGridState(home.x, home.y));

        Territory.SetRealmUid(WorldViewRig.RealmUid + 1);
        Assert.Null(Territory.GetGridState(home.x, home.y));
    }

    [Fact]
    public void GridsEvictedBeforeTheirWorkStartedDoNotHoldTheOverlayBackOnceTheyAreStoredAgain()
    {
        Start(WorldViewRig.Grass);
        Frames(2);
        Territory.GatherGridStates();
        Assert.NotEmpty(Territory.ActiveGridStates);

        Cache.Expire(true);
        Territory.BuildGridsAsync();
        Assert.All(VisibleStates(), state => Assert.Equal(TerritoryGridDisplayState.Inactive, state.GetDisplayState()));

        StoreTerritory();
        Settle();
        Assert.Equal((materials.Enemy, 0), PieceAt(LoneX, LoneY));
    }

    [Fact]
    public void ACellPushedWhileItsGridIsWorkedOutIsKeptWhenTheOlderWorkLands()
    {
        holdJobs = true;
        Start(WorldViewRig.Grass);
        Frames(30);
        Assert.NotEmpty(held);

        Cache.UpdateTerritoryTile(LoneX, LoneY, TerritoryTile.Empty);
        Frames(1);
        RunHeld();
        holdJobs = false;
        Settle();

        Assert.Same(materials.Empty, QuadOver(LoneX, LoneY).meshRenderer!.SharedMaterial);
    }

    [Fact]
    public void TheOverlayComesBackEachTimeTheWorldIsShownAgain()
    {
        Start(WorldViewRig.Grass);
        Settle();

        for (int visit = 0; visit < 2; visit++)
        {
            rig.Controller.OnDisableWorld();
            Frames(1);
            rig.Controller.OnEnableWorld();
            rig.Controller.ForceWorldUpdate();
            QuadOver(LoneX, LoneY).meshRenderer!.SharedMaterial = null;
            Settle();

            Assert.Equal((materials.Enemy, 0), PieceAt(LoneX, LoneY));
        }
    }

    // Grass with every tile turned the same number of quarter turns.
    private static void Turned(Zorvikar.Client.Data.WorldMap.WorldMap map, int turns)
    {
        WorldViewRig.Grass(map);
        var rotations = new byte[map.tileWidth, map.tileHeight];
        foreach (int i in Enumerable.Range(0, map.tileWidth))
        {
            foreach (int j in Enumerable.Range(0, map.tileHeight))
            {
                rotations[i, j] = (byte)turns;
            }
        }

        map.SetRotationData(rotations);
    }

    // Whether the atlas texel under the point, offset in cells from the cell's middle (x along world X, y along world Z),
    // is a border band: the quad's UVs worked out at the point from the triangle of the quad it falls in.
    private bool BandAt(byte[] atlas, int x, int y, float offsetX, float offsetY)
    {
        var quad = QuadOver(x, y);
        Mesh mesh = quad.meshFilter!.SharedMesh!;
        var centre = rig.Scene.Builder.GetWorldPositionCenter(x, y);
        var point = new Vector2(centre.X + offsetX, centre.Z + offsetY);
        Vector2[] corners = [.. mesh.Vertices.Select(v => quad.meshFilter.Transform.TransformPoint(v)).Select(w => new Vector2(w.X, w.Z))];
        int[] triangles = mesh.Triangles;
        for (int t = 0; t < triangles.Length; t += 3)
        {
            var (a, b, c) = (triangles[t], triangles[t + 1], triangles[t + 2]);
            float area = Cross(corners[b] - corners[a], corners[c] - corners[a]);
            float wb = Cross(point - corners[a], corners[c] - corners[a]) / area;
            float wc = Cross(corners[b] - corners[a], point - corners[a]) / area;
            if (wb >= 0f && wc >= 0f && wb + wc <= 1f)
            {
                Vector2 uv = (mesh.Uv[a] * (1f - wb - wc)) + (mesh.Uv[b] * wb) + (mesh.Uv[c] * wc);
                int texel = (((int)(uv.Y * TerritoryBorderAtlas.Size) * TerritoryBorderAtlas.Size) + (int)(uv.X * TerritoryBorderAtlas.Size)) * 4;
                return atlas[texel + 3] == TerritoryBorderAtlas.BandAlpha;
            }
        }

        throw new InvalidOperationException($"({x},{y}) offset ({offsetX},{offsetY}) lies outside its quad");
    }

    private static float Cross(Vector2 p, Vector2 q) => (p.X * q.Y) - (p.Y * q.X);

    private void Start(Action<Zorvikar.Client.Data.WorldMap.WorldMap> dressMap)
    {
        rig = new WorldViewRig(dressMap: dressMap);
        rig.Controller.ForceChunkUpdate();
        rig.Drain();
        Territory.materials = materials;
        Territory.jobRunner = work =>
        {
            if (holdJobs)
            {
                held.Add(work);
            }
            else
            {
                work();
            }

            return true;
        };
        StoreTerritory();
        Territory.Init();
    }

    private void StoreTerritory()
    {
        foreach (RealmVectorStruct grid in rig.Controller.GetGridsVisible())
        {
            Cache.SetGridData(Grid(grid.x, grid.y, paint: true));
        }
    }

    // The grid's territory: nobody's, or with the block and the lone cell painted where they fall in it.
    private static RealmGridData Grid(int gridX, int gridY, bool paint)
    {
        int size = SharedRealmDefines.GridSize;
        var tiles = new TerritoryTile?[size * size];
        Array.Fill(tiles, TerritoryTile.Empty);
        var data = new RealmGridData(gridX, gridY) { territory = new TerritoryChunk(gridX, gridY, size, tiles) };
        if (paint)
        {
            for (int x = BlockX; x < BlockX + 3; x++)
            {
                for (int y = BlockY; y < BlockY + 3; y++)
                {
                    data.territory.SetTerritory(x - (gridX * size), y - (gridY * size), new TerritoryTile(Alliance, friendly: false));
                }
            }

            data.territory.SetTerritory(LoneX - (gridX * size), LoneY - (gridY * size), new TerritoryTile(Other, friendly: false));
        }

        return data;
    }

    private void RunHeld()
    {
        Action[] jobs = [.. held];
        held.Clear();
        foreach (Action job in jobs)
        {
            job();
        }
    }

    // Frames of the game, with the main-thread queue run after each as the loader runs it.
    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            rig.Engine.Step();
            MessageHandler.Instance().ProcessQueue();
        }
    }

    // Long enough for a few ticks, the held work run between frames.
    private void Settle()
    {
        for (int i = 0; i < 60; i++)
        {
            Frames(1);
            RunHeld();
        }
    }

    // The visible grids' states that have territory to draw.
    private IEnumerable<TerritoryGridState> VisibleStates() =>
        rig.Controller.GetGridsVisible().Select(grid => Territory.GetGridState(grid.x, grid.y)).OfType<TerritoryGridState>().Where(state => state.HasTerritoryData());

    // The quad standing over the cell's middle, whichever tile and turn carry it.
    private WorldTerrainTileTerritory.MeshComponents QuadOver(int x, int y) => Assert.Single(QuadsOver(x, y));

    // The quads standing over the cell's middle: none where the tile has never shown territory and so has no overlay.
    private List<WorldTerrainTileTerritory.MeshComponents> QuadsOver(int x, int y)
    {
        var cellCentre = rig.Scene.Builder.GetWorldPositionCenter(x, y);
        return rig.Scene.Builder.ActiveChunks.SelectMany(chunk => chunk.GetTiles()).OfType<WorldTerrainTile>()
            .SelectMany(tile => tile.territory?.meshComponents ?? [])
            .Where(quad => Math.Abs(quad.meshFilter!.Transform.Position.X - cellCentre.X) < 0.25f && Math.Abs(quad.meshFilter.Transform.Position.Z - cellCentre.Z) < 0.25f)
            .ToList();
    }

    // A cell without territory shows none: its tile has no overlay, or one whose quad over it shows the empty material.
    private void AssertShowsNoTerritory(int x, int y)
    {
        var quads = QuadsOver(x, y);
        Assert.True(quads.Count <= 1, $"{quads.Count} quads over ({x}, {y})");
        Assert.All(quads, quad => Assert.Same(materials.Empty, quad.meshRenderer!.SharedMaterial));
    }

    // The quad's material and the atlas cell its UVs were cut from.
    private (Material? Material, int Piece) PieceAt(int x, int y)
    {
        var quad = QuadOver(x, y);
        var uvs = quad.meshFilter!.SharedMesh!.Uv;
        int column = (int)(uvs.Min(uv => uv.X) * 4f);
        int row = 3 - (int)(uvs.Min(uv => uv.Y) * 4f);
        return (quad.meshRenderer!.SharedMaterial, column + (4 * row));
    }

    private sealed class Materials : ITerritoryMaterials
    {
        public readonly Material Empty = new(Shader.Find("Zorvikar/Lit")!, "Empty");
        public readonly Material Enemy = new(Shader.Find("Zorvikar/Lit")!, "Enemy");
        public readonly Material Other = new(Shader.Find("Zorvikar/Lit")!, "Other");

        public bool TerritoryMaterialsLoaded => true;

        public event Action? TerritoryMaterialLoadComplete
        {
            add { }
            remove { }
        }

        public Material? GetTerritoryMaterial(TerritoryAlignmentType alignment) => alignment switch
        {
            TerritoryAlignmentType.Empty => Empty,
            TerritoryAlignmentType.Enemy => Enemy,
            _ => Other,
        };

        public MaterialPropertyBlock GetTerritoryPropertyBlock(bool hasSupply) => new();
    }
}
