/*
 * Checks the shipped realm map from two sides. The first test loads the file with the client's
 * reader and asks it and the server's own reader the same questions for each cell, comparing the
 * answers as tuples. The second starts the whole program and waits for the default realm's map to
 * load without the test asking for it.
 */
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Rules;
using Zorvikar.LocalServer.World;
using ClientMap = Zorvikar.Client.Data.WorldMap.WorldMap;

namespace Zorvikar.Integration.Tests.WorldMap;

/// <summary>
/// The realm map the program ships, read by the client, against the copy the local server reads with its
/// own reader: both must say the same of every cell, or a march the client allows would be refused.
/// </summary>
public sealed class RealmMapAgreementTests
{
    [Fact]
    public void TheClientAndTheServerReadTheSameBlockingTerrainAndBiomeForEveryCell()
    {
        using var server = new LocalGameServer();
        RealmMap served = server.Data.RealmMap(ScriptedRealm.RealmSubtype)!;
        ClientMap shipped = ClientMap.Load(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "worldmap", ScriptedRealm.RealmSubtype + ".bytes")));

        Assert.Equal((served.Width, served.Height), (shipped.width, shipped.height));
        // Collected instead of asserted cell by cell, so a failure names up to five cells at once
        // without flooding the message.
        var disagreements = new List<string>();
        // Runs one cell past each edge, so the two readers must also agree outside the map; a map
        // of 500 by 500 gives 502 by 502 cells.
        for (var x = -1; x <= shipped.width; x++)
        {
            for (var y = -1; y <= shipped.height; y++)
            {
                // The client takes the biome by map tile, hence the division by tileSize, while
                // the server takes the cell itself. Both clamp to 0 first, so the cells at -1 ask
                // for the biome at the edge.
                var client = ((byte)shipped.GetTileBlocking(x, y), shipped.IsNodeAreaBlocked(x, y), shipped.GetTerrainFromWorldTilePosition(x, y)?.name,
                    shipped.GetBiome(Math.Max(x, 0) / shipped.tileSize, Math.Max(y, 0) / shipped.tileSize));
                var own = ((byte)served.Blocking(x, y), served.IsNodeAreaBlocked(x, y), served.TerrainAt(x, y), served.BiomeAt(Math.Max(x, 0), Math.Max(y, 0)));
                if (client != own && disagreements.Count < 5)
                {
                    disagreements.Add($"({x}, {y}): client {client}, server {own}");
                }
            }
        }

        Assert.Empty(disagreements);
    }

    [Fact]
    public void TheProgramLoadsTheDefaultRealmsMapWhileItLoadsAndWarnsOfNothing()
    {
        using var local = new LoadingServer("realm-map");
        using var rig = local.StartLoaded();
        WorldMapCache cache = rig.Manager.GetInstanceManager()!.GetWorldMapCacheManager().GetDefaultWorldMapCache();

        rig.StepUntil(cache.IsLoaded, "the default realm's map");

        Assert.Equal((RealmMold.DefaultRealmMold, 500, 500), (cache.WorldMap!.GetName(), cache.WorldMap.width, cache.WorldMap.height));
        Assert.NotNull(cache.WorldMap.Tile3DData);
        // With the map already loaded, a further call answers false.
        Assert.False(cache.LoadWorldMap());
        Assert.Empty(rig.Log.Warnings);
        Assert.Empty(rig.Log.Errors);
        Assert.Empty(rig.Log.Exceptions);
    }
}
