using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Map = Zorvikar.Client.Data.WorldMap.WorldMap;

namespace Zorvikar.Client.Tests.Features.WorldMap.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --worldmap-showcase FILE</c>
/// builds the fixture realm the program ships around the home city of the data set's player, seen from above and a
/// little east of it: its ground chunks (the home lake's water, the mountains' blocked rock), the cities of the data
/// set's three players and its two locations on their cells, a march from home towards the second player's city
/// half way there, and territory of the player's alliance round home (a strip of it without supply), of a pact partner
/// and of an enemy, each with its borders; then writes the screen to FILE.
/// </summary>
public static class WorldMapShowcaseProgram
{
    public const string Option = "--worldmap-showcase";
    public const int Width = 1280;
    public const int Height = 720;
    public const int Frames = 12;

    private const long Self = 1001;
    private const long RealmUid = 1;
    private const long OwnAlliance = 88120034;
    private const long PactAlliance = 600;
    private const long EnemyAlliance = 700;

    public static int Run(string[] args) =>
        ShowcaseWindow.Run(args, Option, "World map", (Width, Height), Frames, engine => Build(engine));

    private static void Build(EngineLoop engine)
    {
        var world = new PlayerWorld("""{"realm": {"_subtypes": {"standard": {"size": 500}}}}""", withInstanceManager: true);
        world.Login(PlayerWorld.SnapshotWith(
            ("uid", Self),
            ("realm", RealmUid),
            ("alliance", OwnAlliance),
            ("_alliance", JsonNode.Parse($$"""{"subtype": "alliance", "uid": {{OwnAlliance}}, "tag": "OWN", "name": "Own", "nap_alliances": [{"subtype": "nap", "alliance": {{PactAlliance}}}]}""")),
            ("private_locations", new JsonArray()),
            ("cities", JsonNode.Parse("""[{"subtype": "home", "uid": 5001, "x": 100, "y": 120}]""")),
            ("marches", JsonNode.Parse($$"""
                [{"subtype": "march", "id": 41, "intent": 1, "stage": 1, "start_x": 100, "start_y": 120, "destination_x": 140, "destination_y": 160,
                  "stage_start_ts": {{PlayerWorld.ServerTime - 300}}, "stage_complete_ts": {{PlayerWorld.ServerTime + 300}}}]
                """))));
        LoadRealm();

        // The scene's resources as the program's world scene has them: the march's leader is loaded from there.
        Zorvikar.Client.Features.GameSceneResourceManager.AddTo(new SceneObject("Game Scene"));
        var scene = WorldMapScene.Create();

        // The roaming brakka start where they did in the reference run, not wherever the shared random source puts them.
        scene.Brakka.random = new Random(7);

        // The borders worked out on the frame that asks for them, rather than on the thread pool, so every run draws them.
        scene.Builder.Territory.jobRunner = work =>
        {
            work();
            return true;
        };

        // The world camera as the program registers it: the terrain's details come as its view reaches them.
        new SceneObject("Cameras").AddComponent<CameraManager>().SetController(CamType.World, scene.Camera);

        // Zoomed out as far as the wheel goes, so that home, the march and the second player's city share the view.
        scene.Camera.Transform.Position = WorldMapScene.OffsetAt(WorldMapScene.MaxZoom);
        engine.AddFrameHook(FramePhase.Update, () =>
        {
            // The main thread's messages, as the program's loader runs them: the borders' results come this way.
            MessageHandler.Instance().ProcessQueue();
            if (engine.FramesRun == 1)
            {
                scene.Show();

                // Short of the march's middle, as the far half of the view holds more ground: home and the march's end share it.
                scene.Controller.SnapToTile(116, 136);
                AnswerGrids(scene);
            }
        });
    }

    // The realm's map as the program ships it, and its grids around home as the local server answers them.
    private static void LoadRealm()
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "assets", "worldmap");
        Map map = Map.Load(File.ReadAllBytes(Path.Combine(folder, "standard.bytes")));
        map.Load3DData(JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "standard_tiles.json"))));
        Zorvikar.Client.Core.GameClient.GetManager()!.GetInstanceManager()!.GetWorldMapCacheManager().GetWorldMapCache("standard").WorldMap = map;
        var cache = SharedPlayerUtils.GetRealmController()!.GetRealmCache(RealmUid, false);
        cache.SetRealm(new Realm("realm", "standard") { Size = 500 });
    }

    // Showing the realm starts it afresh; its visible grids then arrive, as the realm controller announces them.
    private static void AnswerGrids(WorldMapScene scene)
    {
        var cache = SharedPlayerUtils.GetRealmController()!.GetRealmCache(RealmUid, false);
        foreach (var grid in scene.Controller.GetGridsVisible())
        {
            var reader = new RealmGridReader(RealmUid, grid.x, grid.y, PlayerWorld.ServerTime, Self, RealmUid, -1);
            RealmGridData data = reader.ReadGrid(GridReply(grid.x, grid.y));
            data.territory = Territory(grid.x, grid.y);
            cache.SetGridData(data);
            scene.Controller.OnRealmUpdate(cache, new RealmGridArgs(data));
        }
    }

    // Home's alliance round it with a notch cut in (inner corners) and a strip out of it without supply, a pact partner's block to
    // the north-east and an enemy's L beyond, in whichever grid each cell falls.
    private static TerritoryChunk Territory(int gx, int gy)
    {
        int size = SharedRealmDefines.GridSize;
        var tiles = new TerritoryTile?[size * size];
        Array.Fill(tiles, TerritoryTile.Empty);
        var chunk = new TerritoryChunk(gx, gy, size, tiles);
        void Paint(int x0, int y0, int x1, int y1, long alliance, bool supply = true)
        {
            for (int x = x0; x <= x1; x++)
            {
                for (int y = y0; y <= y1; y++)
                {
                    if (x / size == gx && y / size == gy)
                    {
                        chunk.SetTerritory(x - (gx * size), y - (gy * size), alliance == 0 ? TerritoryTile.Empty : new TerritoryTile(alliance, friendly: false, supply));
                    }
                }
            }
        }

        Paint(94, 116, 106, 128, OwnAlliance);
        Paint(100, 127, 101, 128, 0);
        Paint(107, 124, 111, 124, OwnAlliance, supply: false);
        Paint(110, 132, 116, 137, PactAlliance);
        Paint(120, 140, 128, 142, EnemyAlliance);
        Paint(120, 143, 122, 148, EnemyAlliance);
        return chunk;
    }

    private static JsonNode GridReply(int gx, int gy)
    {
        var players = new JsonArray();
        foreach (var (uid, city, x, y) in new[] { (1002L, 5002L, 140, 160), (1003L, 5003L, 180, 200) })
        {
            if (x / 50 == gx && y / 50 == gy)
            {
                players.Add(new JsonObject
                {
                    ["type"] = "player", ["subtype"] = "player", ["uid"] = uid, ["name"] = "Player " + uid, ["realm"] = RealmUid,
                    ["cities"] = new JsonArray(new JsonObject { ["type"] = "city", ["subtype"] = "home", ["uid"] = city, ["x"] = x, ["y"] = y }),
                });
            }
        }

        var locations = new JsonArray();
        foreach (var (uid, subtype, x, y) in new[] { (20001L, "iron_mine", 110, 126), (20002L, "raider_camp", 104, 126) })
        {
            if (x / 50 == gx && y / 50 == gy)
            {
                locations.Add(new JsonObject { ["type"] = "location", ["subtype"] = subtype, ["uid"] = uid, ["x"] = x, ["y"] = y, ["level"] = 1 });
            }
        }

        return new JsonObject
        {
            ["type"] = "success",
            ["data"] = new JsonObject { ["contains"] = new JsonObject { ["player"] = players, ["location"] = locations, ["alliances"] = new JsonArray() } },
        };
    }
}
