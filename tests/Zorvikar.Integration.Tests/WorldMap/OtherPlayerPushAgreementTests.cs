/*
 * Lets a second logged-in client act as the neighbour while the rig's own client only watches
 * realm 1, so the changes in its cache come from what the server sends it. The constructor gives
 * the neighbour the items it will spend, shows the map, subscribes to realm events and loads the
 * grids the tests look at. Each test makes a call as the neighbour and steps the watching client
 * until the cache agrees; EndStage moves the server's clock when a march has to go on.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.WorldMap;

/// <summary>Another player's city and march, moved by that player against the server, followed by the client's cache of the realm it watches.</summary>
public sealed class OtherPlayerPushAgreementTests : IDisposable
{
    private const long Neighbour = 1002;
    private const long NeighbourCity = 5002;

    // The server's clock moves only when the test moves it to a stage's end.
    private readonly DrivenClock clock = new();
    private readonly GameRig rig;

    /// <summary>
    /// Holds the realm of each realm event heard since the subscription in the constructor, repeats
    /// included.
    /// </summary>
    private readonly List<long> heardRealms = [];
    private readonly ListeningMap map;
    private readonly RealmCache cache;

    public OtherPlayerPushAgreementTests()
    {
        // The neighbour gets one of each item, enough for the single teleport or relocation a test
        // makes.
        rig = GameRig.Start(prepare: server => server.World.Update(server.World.FindOrMakePlayer(Neighbour)!, state =>
        {
            foreach (string item in new[] { "city_teleport", "city_relocate" })
            {
                state["items"]!.AsArray().Add(new JsonObject { ["subtype"] = item, ["quantity"] = 1 });
            }
        }), serverClock: clock);
        map = ListeningMap.Show(rig, 1);
        ((CoreGameSession)rig.Client.Manager.GetGameSession()!).GetNetworkEventHandler().RealmEvents += OnRealmEvent;
        // These are the cells of the neighbour's city, of the mine and of the teleport's target.
        // The lookups below read null from a grid that is not cached, so each has to be loaded
        // beforehand.
        cache = ListeningMap.Load(rig, 1, (140, 160), (110, 126), (160, 70));
    }

    public void Dispose()
    {
        ((CoreGameSession)rig.Client.Manager.GetGameSession()!).GetNetworkEventHandler().RealmEvents -= OnRealmEvent;
        EngineObject.DestroyImmediate(map.SceneObject);
        rig.Dispose();
    }

    [Fact]
    public void ATeleportNamingTwoGridsMovesTheCityFromTheGridItLeftToTheGridItReached()
    {
        Assert.Equal((140, 160), (cache.GetCityById(NeighbourCity)!.X, cache.GetCityById(NeighbourCity)!.Y));

        SecondClient second = rig.LogInSecond(Neighbour);
        Assert.Equal("success", (string?)second.Call($"/city/item?city_uid={NeighbourCity}&item_subtype=city_teleport&x=160&y=70")["type"]);

        // Waits for the arrival and then checks the departure without another frame, so both grids
        // must have changed by the time the city is seen at its target.
        rig.Client.StepUntil(() => cache.GetGridDataFromTile(160, 70)?.GetCityAt(160, 70)?.GetUniqueId() == NeighbourCity, "the city in the grid it reached");
        Assert.Null(cache.GetGridDataFromTile(140, 160)!.GetCityAt(140, 160));
        Assert.Empty(rig.Client.Log.Errors);
    }

    [Fact]
    public void AMarchIsAddedWhenSentFollowsItsStagesAndTheMinesStockFollowsItsGather()
    {
        SecondClient second = rig.LogInSecond(Neighbour);
        JsonObject sent = second.Call($"/city/march?city_uid={NeighbourCity}&x=110&y=126&intent=8&unit_subtypes[]=infantry_t1&unit_quantities[]=50");
        long id = (long)sent["data"]!["march_id"]!;
        rig.Client.StepUntil(() => Cached(id)?.Stage == MarchStage.Marching, "the march sent");

        // Ending the outward stage starts the gathering, and ending the gathering starts the
        // return. The third stage is ended separately below, because the march then leaves the
        // cache and has no next stage to wait for.
        foreach (MarchStage next in new[] { MarchStage.Interacting, MarchStage.Returning })
        {
            EndStage();
            rig.Client.StepUntil(() => Cached(id)?.Stage == next, "the march " + next);
        }

        // Fifty troops that carry ten each take 500 of the mine's 600.
        rig.Client.StepUntil(() => MineStock() == 100, "the mine's stock after the neighbour's gather");
        EndStage();
        rig.Client.StepUntil(() => Cached(id) == null, "the march home");
        Assert.Empty(rig.Client.Log.Errors);
    }

    [Fact]
    public void ACityThatLeavesForAnotherRealmLeavesTheGridAndThatRealmsPacketsNeverArrive()
    {
        SecondClient second = rig.LogInSecond(Neighbour);
        Assert.Equal("success", (string?)second.Call($"/city/item?city_uid={NeighbourCity}&item_subtype=city_relocate&x=40&y=40&realm_uid=2")["type"]);

        rig.Client.StepUntil(() => cache.GetCityById(NeighbourCity) == null, "the city gone from the realm");
        // A packet of realm 2 would arrive after the city has gone from realm 1, so a few more
        // frames give it time to be heard.
        rig.Client.StepFrames(5);
        // Comparing the distinct realms with the single value 1 also requires that at least one
        // event was heard, so a handler that heard nothing would fail the test.
        Assert.Equal([1L], heardRealms.Distinct());
        Assert.Null(RealmController.Get()!.GetRealmCache(2, false).GetCityById(NeighbourCity));
    }

    private void OnRealmEvent(object? sender, NetworkRealmEventArgs args) => heardRealms.Add(args.RealmEvent.realmUid);

    private March? Cached(long id) => cache.GetMarchCache().GetMarch(Neighbour, id)?.march;

    /// <summary>
    /// Gives -1 when the grid or the mine is not there, which cannot pass for the expected 100.
    /// </summary>
    private long MineStock() =>
        cache.GetGridDataFromTile(110, 126)?.Locations.FirstOrDefault(l => l.UniqueId == 7101)?.GetCurrencySet().Quantity("currency4") ?? -1;

    private void EndStage()
    {
        // The time left is that of the neighbour's march; without the argument the rig would not
        // be asked about this player.
        clock.Advance(TimeSpan.FromSeconds(rig.SecondsToStageEnd(Neighbour)));
        var push = rig.Server.SettleAsync();
        rig.Client.StepUntil(() => push.IsCompleted, "the march's step");
    }
}
