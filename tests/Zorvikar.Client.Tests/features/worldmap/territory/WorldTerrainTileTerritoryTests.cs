using System.Numerics;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Territory;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.WorldMap.Territory;

/// <summary>A tile's four territory quads dressed from the border pieces of its cells.</summary>
public sealed class WorldTerrainTileTerritoryTests
{
    /// <summary>
    /// A friendly cell with both of its numbers at 0; tests vary it through with-expressions.
    /// </summary>
    private static readonly TerritoryTileInfo Own = new(TerritoryAlignmentType.Friendly, true, 0, 0);

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(90f, 2)]
    [InlineData(180f, 3)]
    [InlineData(270f, 1)]
    public void TheTilesTurnDecidesWhichQuadShowsItsFirstCell(float turn, int quad)
    {
        using var engine = TestEngine.Start();
        var materials = new Materials(loaded: true);
        WorldTerrainTileTerritory territory = Territory(materials, turn);

        territory.SetTerritory(0, 0, Own);

        Assert.Equal(quad, Array.FindIndex(territory.meshComponents, q => q.meshRenderer!.SharedMaterial == materials.Friendly));
        // FindIndex stops at the first match, so this makes sure that no second quad was dressed
        // as well.
        Assert.Single(territory.meshComponents, q => q.meshRenderer!.SharedMaterial == materials.Friendly);
    }

    /// <summary>
    /// The column is the index modulo 4 and the rows count down from the top: 5 is column 1, row 1,
    /// so u starts at 0.25 and v at 0.75 − 0.25 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0.75f)]
    [InlineData(5, 0.25f, 0.5f)]
    [InlineData(15, 0.75f, 0f)]
    public void ThePieceTakesItsCellOfTheAtlasInsetAtItsCorners(int tileUvIndex, float u, float v)
    {
        using var engine = TestEngine.Start();
        var materials = new Materials(loaded: true);
        WorldTerrainTileTerritory territory = Territory(materials, 0f);

        territory.SetTerritory(0, 0, Own with { tileUvIndex = tileUvIndex, supply = false });
        // Dressing the quad twice shows that the UVs are worked out from the plain quad each time;
        // cutting the already cut ones would shrink them again.
        territory.SetTerritory(0, 0, Own with { tileUvIndex = tileUvIndex, supply = false });

        Mesh shown = territory.meshComponents[0].meshFilter!.SharedMesh!;
        const float a = WorldTerrainTileTerritory.ContractUVAmount;
        Assert.Equal(u + a, shown.Uv.Min(uv => uv.X), 5);
        Assert.Equal(u + 0.25f - a, shown.Uv.Max(uv => uv.X), 5);
        Assert.Equal(v + a, shown.Uv.Min(uv => uv.Y), 5);
        Assert.Equal(v + 0.25f - a, shown.Uv.Max(uv => uv.Y), 5);
        // The colours follow the quad's vertex order: (0, 0), (0, 1), (1, 1), (1, 0).
        Assert.Equal([WorldTerrainTileTerritory.Red, WorldTerrainTileTerritory.Green, WorldTerrainTileTerritory.Blue, WorldTerrainTileTerritory.Yellow], shown.Colors);
    }

    [Fact]
    public void AnEmptyCellOnlySwapsTheMaterial()
    {
        using var engine = TestEngine.Start();
        var materials = new Materials(loaded: true);
        WorldTerrainTileTerritory territory = Territory(materials, 0f);
        territory.SetTerritory(0, 0, Own with { tileUvIndex = 5 });
        Mesh dressed = territory.meshComponents[0].meshFilter!.SharedMesh!;
        Vector2[] uvs = dressed.Uv;

        // The empty cell carries 15 and 3, so the UVs would change if its numbers were used.
        territory.SetTerritory(0, 0, new TerritoryTileInfo(TerritoryAlignmentType.Empty, false, 15, 3));

        Assert.Same(materials.Empty, territory.meshComponents[0].meshRenderer!.SharedMaterial);
        Assert.Same(dressed, territory.meshComponents[0].meshFilter!.SharedMesh);
        Assert.Equal(uvs, dressed.Uv);
    }

    [Fact]
    public void ARequestBeforeTheMaterialsLoadIsAppliedWhenTheyArriveUnlessTheTileWentMeanwhile()
    {
        using var engine = TestEngine.Start();
        var materials = new Materials(loaded: false);
        WorldTerrainTileTerritory waiting = Territory(materials, 0f);
        WorldTerrainTileTerritory gone = Territory(materials, 0f);

        // One tile waits through the whole-array overload and the other through the single-cell
        // one.
        waiting.SetTerritory(new TerritoryTileInfo[,] { { Own, Own }, { Own, Own } });
        gone.SetTerritory(1, 1, Own);
        Assert.Null(waiting.meshComponents[0].meshRenderer!.SharedMaterial);
        EngineObject.Destroy(gone.SceneObject);
        engine.Step();

        // Load raises the event synchronously, so an exception from a handler of the destroyed
        // tile would surface here and fail the test.
        materials.Load();

        Assert.All(waiting.meshComponents, quad => Assert.Same(materials.Friendly, quad.meshRenderer!.SharedMaterial));
    }

    [Fact]
    public void ATilesCellsWaitingForTheMaterialsAreItsOwnThoughTheCallerFillsTheSameArrayForTheNextTile()
    {
        using var engine = TestEngine.Start();
        var materials = new Materials(loaded: false);
        WorldTerrainTileTerritory first = Territory(materials, 0f);
        WorldTerrainTileTerritory second = Territory(materials, 0f);
        var cells = new TerritoryTileInfo[,] { { Own, Own }, { Own, Own } };
        first.SetTerritory(cells);
        // Overwrites the array the first tile was given while that tile still waits; had it kept
        // only the reference, it would show the empty material below.
        cells[0, 0] = cells[0, 1] = cells[1, 0] = cells[1, 1] = default;
        second.SetTerritory(cells);

        materials.Load();

        Assert.All(first.meshComponents, quad => Assert.Same(materials.Friendly, quad.meshRenderer!.SharedMaterial));
        Assert.All(second.meshComponents, quad => Assert.Same(materials.Empty, quad.meshRenderer!.SharedMaterial));
    }

    private static WorldTerrainTileTerritory Territory(ITerritoryMaterials materials, float turn)
    {
        var tile = new SceneObject("Tile");
        // The turn goes on the parent tile, not the overlay, so the overlay has to take it from
        // there.
        tile.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180f);
        var territory = new SceneObject("Territory", tile).AddComponent<WorldTerrainTileTerritory>();
        territory.materials = materials;
        var quad = new Mesh("Quad");
        // A unit quad lying flat, with each UV equal to its vertex's x and z, so a cut UV range
        // reads directly as an atlas cell.
        quad.SetAll([new(0f, 0f, 0f), new(0f, 0f, 1f), new(1f, 0f, 1f), new(1f, 0f, 0f)], [0, 1, 2, 0, 2, 3], uvs: [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)]);
        for (int i = 0; i < WorldTerrainTileTerritory.territoryTiles; i++)
        {
            var node = new SceneObject("Quad " + i, territory.SceneObject);
            var filter = node.AddComponent<MeshFilter>();
            // The four filters start on one and the same mesh.
            filter.SharedMesh = quad;
            territory.meshComponents[i] = new WorldTerrainTileTerritory.MeshComponents { meshFilter = filter, mesh = quad, meshRenderer = node.AddComponent<MeshRenderer>() };
        }

        return territory;
    }

    private sealed class Materials(bool loaded) : ITerritoryMaterials
    {
        public readonly Material Empty = new(Shader.Find("Zorvikar/Lit")!, "Empty");
        public readonly Material Friendly = new(Shader.Find("Zorvikar/Lit")!, "Friendly");

        public bool TerritoryMaterialsLoaded { get; private set; } = loaded;

        public event Action? TerritoryMaterialLoadComplete;

        /// <summary>
        /// Any alignment but Friendly gets the empty material, including that of a default cell.
        /// </summary>
        public Material? GetTerritoryMaterial(TerritoryAlignmentType alignment) => alignment == TerritoryAlignmentType.Friendly ? Friendly : Empty;

        public MaterialPropertyBlock GetTerritoryPropertyBlock(bool hasSupply) => new();

        public void Load()
        {
            // Set before the event is raised, so a handler that checks the flag finds the
            // materials loaded.
            TerritoryMaterialsLoaded = true;
            TerritoryMaterialLoadComplete?.Invoke();
        }
    }
}
