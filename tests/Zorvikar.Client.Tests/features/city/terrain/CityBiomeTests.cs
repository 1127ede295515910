/*
 * Checks how the city terrain picks its biome from the world map and how often it announces a
 * change. Each test logs a player in at a world position, writes biomes into a small shared map,
 * and starts a terrain whose switch event feeds one counter. Later changes arrive either through a
 * fake HUD state manager or by setting the biome directly. The login must come before the terrain
 * starts, because the first biome is settled at start.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Biome = Zorvikar.Client.Data.WorldMap.WorldDefines.Biome;
using WorldMapAsset = Zorvikar.Client.Data.WorldMap.WorldMap;

namespace Zorvikar.Client.Tests.Features.CityView.Terrain;

public sealed class CityBiomeTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(withInstanceManager: true);
    /// <summary>
    /// Kept between calls of SetBiome, so painting a second cell does not lose the first.
    /// </summary>
    private readonly byte[,] biomes = new byte[64, 64];
    private readonly WorldMapAsset map = new(64, 64, 1);
    private int switches;

    public void Dispose()
    {
        // The player controller is reached through the world's session, so it has to go before the
        // world does.
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void TheCityTakesTheBiomeOfTheWorldCellUnderItsHalvedTileAndAnnouncesItOnceAtStart()
    {
        // Halving 101 and 60 in whole numbers gives cell (50, 30). The Alpine cell at (51, 30)
        // would be picked if 101 were rounded up.
        Login(realm: 7, x: 101, y: 60);
        SetBiome(50, 30, Biome.Desert);
        SetBiome(51, 30, Biome.Alpine);

        var terrain = StartTerrain();

        Assert.Equal((Biome.Desert, Biome.Desert, 1), (terrain.biome, terrain.lastBiome, switches));
    }

    [Theory]
    [InlineData(false, 7, "GetCityBiome -> worldMap is NULL")]
    [InlineData(true, 0, "GetCityBiome -> player GetRealmUid < 1")]
    public void WithoutAWorldMapOrARealmTheCityIsTemperateWithAWarning(bool withMap, long realm, string warning)
    {
        Login(realm, x: 100, y: 100);
        SetBiome(50, 50, Biome.Desert);
        if (!withMap)
        {
            MapCache().WorldMap = null;
        }

        var terrain = StartTerrain();

        Assert.Equal((Biome.Temperate, 1), (terrain.biome, switches));
        Assert.Contains(warning, world.Log.Warnings);
    }

    [Fact]
    public void BackInTheBaseViewACityMovedToAnotherBiomeShowsItAndAnUnchangedOneAnnouncesNothing()
    {
        Login(realm: 7, x: 100, y: 100);
        SetBiome(50, 50, Biome.Desert);
        var states = new SceneObject("States").AddComponent<States>();
        var terrain = StartTerrain();

        // The biome is still Desert, so coming back to the base must leave the counter at the one
        // announcement from the start.
        states.Raise(HudState.PlayerBase);
        Assert.Equal(1, switches);

        // The map changes first, but opening the world map does not make the city read it. The new
        // biome shows when the base view returns.
        SetBiome(50, 50, Biome.Alpine);
        states.Raise(HudState.WorldMap);
        Assert.Equal((Biome.Desert, 1), (terrain.biome, switches));

        states.Raise(HudState.PlayerBase);
        Assert.Equal((Biome.Alpine, 2), (terrain.biome, switches));
    }

    [Fact]
    public void AChangedBiomeReleasesTheAssetsOfTheLastOne()
    {
        Login(realm: 7, x: 100, y: 100);
        var terrain = StartTerrain();
        var set = terrain.BiomeAssetTrackerSet;

        terrain.SetBiome(Biome.Arid);

        Assert.NotSame(set, terrain.BiomeAssetTrackerSet);
        // One switch comes from the start and one from the direct call.
        Assert.Equal(2, switches);
    }

    private void Login(long realm, int x, int y)
    {
        var cities = JsonNode.Parse($$"""[{"subtype": "home", "uid": 20, "x": {{x}}, "y": {{y}}, "width": 63, "height": 63, "structures": []}]""");
        world.Login(PlayerWorld.SnapshotWith(("cities", cities), ("realm", realm)));
        MapCache().WorldMap = map;
    }

    private Zorvikar.Client.Data.WorldMap.WorldMapCache MapCache() =>
        world.Game.GetInstanceManager()!.GetWorldMapCacheManager().GetWorldMapCache(RealmMold.DefaultRealmMold);

    private void SetBiome(int x, int y, Biome biome)
    {
        biomes[x, y] = (byte)biome;
        map.SetBiomeData(biomes);
    }

    private CityTerrainManager StartTerrain()
    {
        var node = new SceneObject("Terrain");
        // The node stays inactive until the counter is subscribed. Otherwise the announcement made
        // at start could fire before anyone listens.
        node.SetActive(false);
        var terrain = node.AddComponent<CityTerrainManager>();
        terrain.onBiomeSwitch += () => switches++;
        node.SetActive(true);
        engine.Step();
        return terrain;
    }

    private sealed class States : CoreHudStateManager
    {
        private HudState state;

        public override HudState GetState() => state;

        /// <summary>
        /// Stores the state without telling anyone; Raise is the one that also fires the event.
        /// </summary>
        public override void SetState(HudState newState, bool animate) => state = newState;

        public void Raise(HudState newState)
        {
            state = newState;
            FireStateChangedEvent(newState);
        }
    }
}
