/*
 * Checks how the client deals with realms other than the player's own. The first test switches the
 * map to realm 2 and compares the watch lines, the realm's record, its cached grid and a position
 * lookup with the one player living there. The second asks for a grid of realm 3 and expects a
 * refusal that still raises the task's event.
 */
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.WorldMap;

/// <summary>The world map switched from the player's realm to the data set's second realm, which the server answers from its own players there.</summary>
public sealed class SecondRealmAgreementTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();
    private ListeningMap? map;

    public void Dispose()
    {
        // Only the switch test makes a map, so there may be none to destroy.
        if (map != null)
        {
            EngineObject.DestroyImmediate(map.SceneObject);
        }

        rig.Dispose();
    }

    [Fact]
    public void ASwitchWatchesTheSecondRealmWhoseGridPositionAndRecordHoldItsOwnPlayer()
    {
        map = ListeningMap.Show(rig, 1);
        var connection = rig.Server.OpenConnections.Single();

        map.View.SetViewingRealm(2);
        rig.Client.StepUntil(() => connection.WatchedRealms.SequenceEqual([2L]), "the watch of realm 2");
        // The record first, as the world view asks for a realm's cache: its subtype names the map the grids are read against.
        RealmCache second = RealmController.Get()!.GetRealmCache(2, true);
        rig.Client.StepUntil(() => second.Realm != null, "the record of realm 2");
        ListeningMap.Load(rig, 2, (60, 60));
        var position = new RealmRetrievePositionTask(null, 2, 60, 60);
        RealmGridData? positioned = null;
        // The grid comes as the event's sender, and the wait below ends only when it is not null.
        position.GridResponseEvent += (sender, _) => positioned = (RealmGridData?)sender;
        Assert.True(rig.Run(position));
        rig.Client.StepUntil(() => positioned != null, "the position in realm 2");

        Assert.Equal(["watch 1 9", "unwatch 1", "watch 2 9"], rig.Server.ReceivedLines.Select(line => line.Text).Where(text => text.Contains("watch", StringComparison.Ordinal)));
        Assert.Equal(1004L, second.GetCityById(5004)!.Owner!.GetUniqueId());
        Assert.Equal([1004L], positioned!.players!.Select(p => p.GetUniqueId()));
        Assert.Equal((2L, 500, "generic"), (second.Realm!.UniqueId, second.Realm.Size, second.Realm.Subtype));
        // City 5004 must stay out of realm 1's cache: each realm's grids belong in a cache of
        // their own.
        Assert.Null(RealmController.Get()!.GetRealmCache(1, false).GetCityById(5004));
        Assert.Empty(rig.Server.Violations);
        Assert.Empty(rig.Client.Log.Errors);
    }

    [Fact]
    public void ARealmTheServerDoesNotHoldIsRefusedAndAnsweredEmpty()
    {
        var task = new RealmRetrieveGridTask(null, 3, 0, 0);
        bool answered = false;
        // Starts as a plain object, so that the check for null below proves the event passed null
        // and did not just leave the variable untouched.
        object? sender = new();
        task.GridResponseEvent += (s, _) => (answered, sender) = (true, s);

        // Run gives false for the refused call, yet the event still comes, so a listener waiting
        // for the grid is not left hanging.
        Assert.False(rig.Run(task));
        rig.Client.StepUntil(() => answered, "the empty grid");

        Assert.Equal(10030, rig.Server.Answers.Last(a => a.Call.Path == "/realm/grid").ErrorCode);
        Assert.Null(sender);
        Assert.Empty(rig.Client.Desyncs);
    }
}
