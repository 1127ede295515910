using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Rules;
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;

namespace Zorvikar.Integration.Tests.Marches;

/// <summary>
/// What the client knows of its realm once the world view has shown it: the realm's map, read from the same
/// asset the server reads, and the data set's locations standing in their grids. The march rules check a
/// march against both before it is sent.
/// </summary>
internal static class MarchGround
{
    /// <summary>Gives the client's cache of the player's realm its map and the data set's placed locations.</summary>
    public static RealmCache Prepare(GameRig rig) => Prepare(rig.Server, (CoreGameSession)rig.Client.Manager.GetGameSession()!, rig.Player);

    /// <summary>The same for a client's session and player; run in that client's context.</summary>
    public static RealmCache Prepare(LocalGameServer server, CoreGameSession session, Player player)
    {
        RealmCache cache = session.GetRealmController().GetRealmCache(player.GetRealmUid(), true)!;
        var map = server.World.RealmMap(ScriptedRealm.RealmSubtype)!;
        var cells = new TileBlocking[map.Width * map.Height];
        for (int y = 0; y < map.Height; y++)
        {
            for (int x = 0; x < map.Width; x++)
            {
                cells[(y * map.Width) + x] = (TileBlocking)map.Blocking(x, y);
            }
        }

        LoadedMaps.Publish(cache, new Zorvikar.Client.Data.WorldMap.WorldMap(map.Width, map.Height, cells));
        foreach (var mold in MoldManager.Get()!.GetMolds<LocationMold>() ?? [])
        {
            if (mold.x > 0 || mold.y > 0)
            {
                var location = new Location(mold) { X = mold.x, Y = mold.y };
                GridOf(cache, location.X, location.Y).SetLocation(location);
            }
        }

        return cache;
    }

    /// <summary>The stored grid of the cell, stored empty when it was not yet.</summary>
    public static RealmGridData GridOf(RealmCache cache, int x, int y)
    {
        if (cache.GetGridDataFromTile(x, y) is { } grid)
        {
            return grid;
        }

        var position = SharedRealmDefines.GetGrid(x, y);
        grid = new RealmGridData(position.x, position.y);
        cache.SetGridData(grid);
        return grid;
    }

    /// <summary>Troops of the unit's document, which gives them their speed.</summary>
    public static Unit Troops(string subtype, long quantity) =>
        new(MoldManager.Get()!.GetMold<UnitMold>("unit", subtype)!) { Quantity = quantity };
}
