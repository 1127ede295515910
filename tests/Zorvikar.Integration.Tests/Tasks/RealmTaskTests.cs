/*
 * Runs single realm tasks against the local server's scripted realm, without the controller's
 * queue or cache. Each test subscribes to a task's events, runs it, then steps frames until the
 * handlers have filled its local variables. Run reports whether the request succeeded, while the
 * data arrives through the events, so both have to be awaited. Passing no realm record makes the
 * tasks work from the realm's uid alone.
 */
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.Integration.Tests.Tasks;

/// <summary>The realm requests of the client answered by the local server's scripted realm.</summary>
public sealed class RealmTaskTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheScriptedGridArrivesWithItsSiloNodeAndTerritoryButWithoutThePlayerItself()
    {
        var task = new RealmRetrieveGridTask(null, 1, ScriptedRealm.ScriptedGridX, ScriptedRealm.ScriptedGridY);
        RealmGridData? grid = null;
        TerritoryChunk? territory = null;
        task.GridResponseEvent += (sender, _) => grid = (RealmGridData?)sender;
        task.TerritoryResponseEvent += (sender, _) => territory = (TerritoryChunk?)sender;

        Assert.True(rig.Run(task));
        // The territory comes through an event separate from the grid's, and the assertions need
        // both.
        rig.Client.StepUntil(() => territory != null, "the grid's territory");

        Assert.Empty(grid!.players!);
        // The silo, then the data set's mine and camp standing in the grid.
        Assert.Equal([ScriptedRealm.SiloUid, 7101L, 7102L], grid.Locations.Select(l => l.UniqueId));
        Assert.Equal(ScriptedRealm.AllianceUid, Assert.Single(grid.territoryNodes!).GetAlliance()!.GetUniqueId());
        // A chunk counts tiles from its own corner. The scripted grid starts at tile 100 both
        // ways, so 100 is taken off the realm coordinates.
        TerritoryTile node = territory!.GetTerritory(ScriptedRealm.NodeX - 100, ScriptedRealm.NodeY - 100)!;
        Assert.Equal((ScriptedRealm.AllianceUid, true, false), (node.GetAllianceUid(), node.HasSupply(), node.IsFriendlyTerritory()));
        // Unheld tiles share one Empty instance, which is why identity is checked here and not
        // values.
        Assert.Same(TerritoryTile.Empty, territory.GetTerritory(0, 0));
        // Retrieving the grid also raises the player's visited_realm counter, here to 1.
        Assert.Equal(1, rig.Player.GetCounterQuantity("visited_realm"));
        Assert.Empty(rig.Client.Log.Errors);
    }

    [Fact]
    public void APositionHoldsThePlayerAndTheRealmRecordReads()
    {
        var position = new RealmRetrievePositionTask(null, 1, 110, 105);
        var record = new RealmRetrieveTask(1);
        RealmGridData? grid = null;
        Realm? realm = null;
        position.GridResponseEvent += (sender, _) => grid = (RealmGridData?)sender;
        record.RealmReceived += (sender, _) => realm = (Realm?)sender;

        Assert.True(rig.Run(position));
        Assert.True(rig.Run(record));
        // Two tasks feed this wait, and either event may be the last to arrive.
        rig.Client.StepUntil(() => grid != null && realm != null, "the position and the realm");

        Assert.Equal([1001L], grid!.players!.Select(p => p.GetUniqueId()));
        Assert.Equal((1L, 500), (realm!.UniqueId, realm.Size));
        Assert.Empty(rig.Client.Log.Errors);
    }

    [Fact]
    public void ARefusedGridIsAnsweredEmpty()
    {
        // Error 10005 ends in an empty grid without a desync, whereas the server's refusal of a
        // grid outside the realm is recorded as one.
        rig.Server.Script("/realm/grid", ScriptedReply.Error(10005, "refused"));
        var task = new RealmRetrieveGridTask(null, 1, 1, 0);
        bool answered = false;
        object? sender = new();
        task.GridResponseEvent += (s, _) => (answered, sender) = (true, s);

        Assert.False(rig.Run(task));
        rig.Client.StepUntil(() => answered, "the empty grid");

        Assert.Null(sender);
        Assert.Empty(rig.Client.Desyncs);
    }
}
