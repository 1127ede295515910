/*
 * Checks WorldMapResourceManager and WorldMapTiles without real bundles. The constructor puts a
 * fake platform and bundle manager into the static hooks of AddressableUtilsInternal, so it must
 * run before anything is loaded. Material tests supply assets through platform.Immediate, and tile
 * tests read the requested keys back from platform.Loads. Loads finish over engine frames, which
 * is why the tests step the engine before looking at results.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Territory;
using Zorvikar.Client.Tests.Assets.Loading;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.WorldMap;

/// <summary>The world map's resources: territory materials, supply blocks, water settings and the terrain tile set.</summary>
public sealed class WorldMapResourceManagerTests : IDisposable
{
    private const string DefaultTileGuid = "99999999999999999999999999999999";

    private readonly TestEngine engine = TestEngine.Start();
    private readonly FakePlatform platform = new();
    private readonly LogCapture log = LogCapture.Start();

    public WorldMapResourceManagerTests()
    {
        AddressableUtilsInternal.Platform = platform;
        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager();
    }

    public void Dispose()
    {
        log.Dispose();
        engine.Dispose();
    }

    [Theory]
    [InlineData(TerritoryAlignmentType.Empty, "empty", false)]
    [InlineData(TerritoryAlignmentType.Friendly, "alliance", true)]
    [InlineData(TerritoryAlignmentType.NonAggression, "friendly", true)]
    [InlineData(TerritoryAlignmentType.Enemy, "enemy", true)]
    public void EachAlignmentGetsItsTerritoryMaterialTheOwnedOnesDrawingTheBorderAtlas(TerritoryAlignmentType alignment, string material, bool bordered)
    {
        string[] names = ["empty", "alliance", "friendly", "enemy"];
        var loaded = new List<Material>();
        // The loader turns a reference back into a material name by its first digit: Guid('3')
        // gives a key of 3s, '3' - '1' is 2, and names[2] is "friendly". The order of names must
        // therefore match the order in which the references are assigned below.
        platform.Immediate = key =>
        {
            var asset = new Material(Shader.Find("Zorvikar/Lit")!, names[key[0] - '1']);
            loaded.Add(asset);
            return asset;
        };
        var world = new SceneObject("World Resources").AddComponent<WorldMapResourceManager>();
        (world.emptyTerritoryRef, world.allianceTerritoryRef, world.friendlyTerritoryRef, world.enemyTerritoryRef) =
            (Guid('1'), Guid('2'), Guid('3'), Guid('4'));
        var told = 0;
        // The handler is attached before Init so that no completion can be missed; four materials
        // must still raise the event only once.
        world.TerritoryMaterialLoadComplete += () => told++;

        world.Init();
        engine.StepFrames(3);

        Assert.True(world.TerritoryMaterialsLoaded);
        Assert.Equal(1, told);
        Material shown = world.GetTerritoryMaterial(alignment)!;
        Assert.Equal(material, shown.Name);
        Assert.Equal(bordered, shown.IsKeywordEnabled("TEXTURE_ON"));
        // The empty material has no texture, so the expected width is null there, and the
        // null-conditional access on the texture matches it.
        Assert.Equal(bordered ? TerritoryBorderAtlas.Size : null, shown.MainTexture?.Width);
        // The loaded assets must stay without a texture even though the bordered materials show
        // one, so the atlas has to go on a separate material and not on the shared asset.
        Assert.All(loaded, asset => Assert.Null(asset.MainTexture));
    }

    [Fact]
    public void SupplyBlocksAreSharedAndSayWhetherThereIsSupply()
    {
        var world = new SceneObject("World Resources").AddComponent<WorldMapResourceManager>();

        var supplied = world.GetTerritoryPropertyBlock(true);

        Assert.Same(supplied, world.GetTerritoryPropertyBlock(true));
        // The shader property is the negation of the argument: supplied territory writes 0 and
        // unsupplied territory writes 1.
        Assert.Equal(0f, supplied.Properties.GetFloat(Shader.PropertyToId("_NoSupply")));
        Assert.Equal(1f, world.GetTerritoryPropertyBlock(false).Properties.GetFloat(Shader.PropertyToId("_NoSupply")));
    }

    [Fact]
    public void ShallowSeaHalvesTheShoreAndAWaterfallHasNoWaves()
    {
        var world = new SceneObject("World Resources").AddComponent<WorldMapResourceManager>();
        world.seaWaveProperties = new SeaWaveProperties();

        Assert.Equal(0.5f, WorldMapResourceManager.GetSeaWaveShoreScalar(WorldDefines.TileType.SeaShallow));
        Assert.Equal(1f, WorldMapResourceManager.GetSeaWaveShoreScalar(WorldDefines.TileType.Sea));
        // Shallow sea shares the one settings object with its caller; the halving comes from the
        // separate shore scalar, so the settings themselves are not altered.
        Assert.Same(world.seaWaveProperties, world.GetSeaWaveProperties(WorldDefines.TileType.SeaShallow));
        Assert.Null(world.GetSeaWaveProperties(WorldDefines.TileType.Waterfall));
    }

    /// <summary>
    /// -1 lies below the range, and 1023 is already refused along with 1024, so the highest id that
    /// could load is under 1023.
    /// </summary>
    [Theory]
    [InlineData(1023)]
    [InlineData(-1)]
    [InlineData(1024)]
    public void ATileOutsideTheLoadableIdsFailsAtOnce(int tileId)
    {
        var failed = 0;

        // Even with a default tile set, such an id must not fall back to it: the failure callback
        // runs once within the call and the platform sees no request.
        new WorldMapTiles { defaultTileReference = new AssetReference(DefaultTileGuid) }.GetTileBlueprint(tileId, _ => { }, () => failed++, 1);

        Assert.Equal(1, failed);
        Assert.Empty(platform.Loads);
    }

    [Fact]
    public void AnUnsetTileLoadsTheDefaultWithAnError()
    {
        var tiles = new WorldMapTiles { defaultTileReference = new AssetReference(DefaultTileGuid) };
        // Only slot 4 is filled, which leaves slot 5 as the unset one.
        tiles.tileReferences![4] = new AssetReference("44444444444444444444444444444444");

        tiles.GetTileBlueprint(5, _ => { }, null, 1);
        tiles.GetTileBlueprint(4, _ => { }, null, 1);
        engine.StepFrames(2);

        // The keys appear in the order of the calls: tile 5 asks for the default, then tile 4 for
        // its own reference. Only the first of them may log an error.
        Assert.Equal([DefaultTileGuid, "44444444444444444444444444444444"], platform.Loads);
        Assert.Single(log.Errors, "WorldMapTiles.GetTileBlueprint() -> tile[5] is null");
    }

    private static AssetReference Guid(char digit) => new(new string(digit, 32));
}
