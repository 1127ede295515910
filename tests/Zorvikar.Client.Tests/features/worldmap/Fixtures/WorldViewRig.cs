using System.Text.Json.Nodes;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Client.Tests.Core.FrameActions;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine.Testing;
using Map = Zorvikar.Client.Data.WorldMap.WorldMap;

namespace Zorvikar.Client.Tests.Features.WorldMap.Fixtures;

/// <summary>
/// The world view as the program composes it, headless, over a plain realm of 500 × 500 cells with the player's home
/// at (100, 120): shown, its camera over home, a frame action queue whose budget only the actions spend. The map
/// may be dressed with tile types before the view is built.
/// </summary>
internal sealed class WorldViewRig : IDisposable
{
    public const long RealmUid = 1;
    public const int HomeX = 100;
    public const int HomeY = 120;

    /// <param name="homeStructures">The home city's structures, as the snapshot lists them; none by default.</param>
    public WorldViewRig(string documents = """{"realm": {"_subtypes": {"standard": {"size": 500}}}}""", Action<Map>? dressMap = null, string homeStructures = "[]")
    {
        World = new PlayerWorld(documents, withInstanceManager: true);
        Engine = TestEngine.Start();
        Player = World.Login(PlayerWorld.SnapshotWith(
            ("uid", 1001),
            ("realm", RealmUid),
            ("alliance", null),
            ("private_locations", new JsonArray()),
            ("marches", new JsonArray()),
            ("cities", JsonNode.Parse($$"""[{"subtype": "home", "uid": 5001, "x": {{HomeX}}, "y": {{HomeY}}, "structures": {{homeStructures}}}]"""))));
        Map = new Map(250, 250, 2);
        dressMap?.Invoke(Map);
        Zorvikar.Client.Core.GameClient.GetManager()!.GetInstanceManager()!.GetWorldMapCacheManager().GetWorldMapCache("standard").WorldMap = Map;
        var cache = SharedPlayerUtils.GetRealmController()!.GetRealmCache(RealmUid, false);
        cache.SetRealm(new Realm("realm", "standard") { Size = 500 });
        Queue = SteppedFrameActionQueue.Create();
        Scene = WorldMapScene.Create();
        Engine.Step();
        Scene.Show();
    }

    public PlayerWorld World { get; }

    public TestEngine Engine { get; }

    public Player Player { get; }

    public Map Map { get; }

    public FrameActionQueue Queue { get; }

    public WorldMapScene Scene { get; }

    public ZorvikWorldMapController Controller => Scene.Controller;

    /// <summary>Steps until the frame action queue has run everything it holds and the ground is fitted under what came.</summary>
    public void Drain(int frames = 20)
    {
        for (int i = 0; i < frames && (Queue.ActionCount > 0 || Controller.SpawnQueue.WaitingCount > 0 || Controller.worldTerrainManager?.IsRefreshing == true); i++)
        {
            Engine.Step();
        }

        Engine.Step();
    }

    /// <summary>Every tile of the map one grass tile type, raised into its hill.</summary>
    public static void Grass(Map map)
    {
        map.SetTerrainTypes([new WorldMapTerrain(0, "grass")]);
        map.SetTileTypes([new WorldMapTile(0, new[,] { { 0, 0 }, { 0, 0 } })]);
        var tiles = new int[map.tileWidth, map.tileHeight];
        foreach (int i in Enumerable.Range(0, map.tileWidth))
        {
            foreach (int j in Enumerable.Range(0, map.tileHeight))
            {
                tiles[i, j] = 1;
            }
        }

        map.SetTiles(tiles);
    }

    public void Dispose()
    {
        Engine.Dispose();
        World.Dispose();
    }
}
