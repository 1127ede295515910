using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Rules;
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;

namespace Zorvikar.Integration.Tests.WorldMap;

/// <summary>
/// A world-map controller without a scene to draw, whose listener watches the realm it views and applies the
/// server's realm packets to the session's realm cache; grids are loaded from the server on request.
/// </summary>
internal sealed class ListeningMap : DefaultWorldMapController
{
    public static ListeningMap Show(GameRig rig, long realmUid) => Show(rig.Client, rig.Server, realmUid);

    /// <summary>Shows the realm and steps until the server has the client's watch of it.</summary>
    public static ListeningMap Show(LoadingRig client, LocalGameServer server, long realmUid)
    {
        // Realm pushes are applied only while the world map shows; the program's city scene shows the city.
        if (CoreHudStateManager.CoreInstance?.GetState() != HudState.WorldMap)
        {
            FixedHudState.Show(HudState.WorldMap);
        }

        var map = new SceneObject("world map").AddComponent<ListeningMap>();
        client.StepFrames(1);
        map.View.SetViewingRealm(realmUid);
        var connection = server.OpenConnections.Single();
        client.StepUntil(() => connection.WatchedRealms.Contains(realmUid), "the watch of realm " + realmUid);
        return map;
    }

    /// <summary>The viewed realm's cache with the grid of each cell loaded from the server.</summary>
    public static RealmCache Load(GameRig rig, long realmUid, params (int X, int Y)[] cells) => Load(rig.Client, realmUid, cells);

    /// <summary>The realm's cache with the grid of each cell loaded from the server.</summary>
    public static RealmCache Load(LoadingRig client, long realmUid, params (int X, int Y)[] cells)
    {
        RealmController realms = RealmController.Get()!;
        RealmCache cache = realms.GetRealmCache(realmUid, false);
        foreach (var (x, y) in cells)
        {
            RealmSectorRequest request = realms.RequestGridSingle(realmUid, x, y, false);
            client.StepUntil(() => request.IsDisposed && cache.GetGridDataFromTile(x, y) != null, $"the grid of ({x}, {y})");
        }

        return cache;
    }

    /// <summary>Gives the cache the realm's map, read from the asset the server reads, which the march rules check a march against.</summary>
    public static void GiveMap(GameRig rig, RealmCache cache)
    {
        var map = rig.Server.World.RealmMap(ScriptedRealm.RealmSubtype)!;
        var cells = new TileBlocking[map.Width * map.Height];
        for (int y = 0; y < map.Height; y++)
        {
            for (int x = 0; x < map.Width; x++)
            {
                cells[(y * map.Width) + x] = (TileBlocking)map.Blocking(x, y);
            }
        }

        LoadedMaps.Publish(cache, new Client.Data.WorldMap.WorldMap(map.Width, map.Height, cells));
    }

    protected override void SetSwirlEnabled(bool enabled)
    {
    }

    protected override CoreWorldMapMarchController CreateMarchController() => new Marches(this);

    private sealed class Marches(CoreWorldMapController controller) : CoreWorldMapMarchController(controller)
    {
        protected override AbstractWorldMapMarch? CreateWorldMarch(Player player, March march) => null;

        protected override void CreateBattle(AbstractWorldMapMarch worldMarch)
        {
        }

        protected override void MarchComplete(Player player, March march)
        {
        }
    }
}
