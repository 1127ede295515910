/*
 * Checks that changing the viewed realm moves the client's single watch on the server. The test
 * views realm 12, waits until the connection's record shows it, then views realm 15 and compares
 * the lines the server received. WatchedMap and Marches supply only the overrides that the map
 * controllers need to run, and draw nothing.
 */
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.WorldMap;

/// <summary>The local server's watch records follow the realm the world map shows.</summary>
public sealed class RealmWatchAgreementTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void ARealmSwitchUnwatchesTheOldRealmBeforeWatchingTheNew()
    {
        var map = new SceneObject("world map").AddComponent<WatchedMap>();
        rig.Client.StepFrames(1);
        var connection = rig.Server.OpenConnections.Single();

        map.View.SetViewingRealm(12);
        // The first watch must be on record before the switch, so that there is an old realm to
        // leave.
        rig.Client.StepUntil(() => connection.WatchedRealms.SequenceEqual([12L]), "the watch of realm 12");
        map.View.SetViewingRealm(15);
        rig.Client.StepUntil(() => connection.WatchedRealms.SequenceEqual([15L]), "the watch of realm 15");

        // The filter also catches "unwatch", which contains the same word; that is what lets the
        // next check prove the order of the two.
        var watches = rig.Server.ReceivedLines.Where(line => line.Text.Contains("watch", StringComparison.Ordinal)).Select(line => line.Text);
        Assert.Equal(["watch 12 9", "unwatch 12", "watch 15 9"], watches);
        Assert.Empty(rig.Server.Violations);
        Assert.Empty(rig.Client.Log.Errors);
        EngineObject.DestroyImmediate(map.SceneObject);
    }

    private sealed class WatchedMap : DefaultWorldMapController
    {
        protected override void SetSwirlEnabled(bool enabled)
        {
        }

        protected override CoreWorldMapMarchController CreateMarchController() => new Marches(this);
    }

    private sealed class Marches(CoreWorldMapController controller) : CoreWorldMapMarchController(controller)
    {
        /// <summary>
        /// Null means that no march is put on the map, as this test looks only at watches.
        /// </summary>
        protected override AbstractWorldMapMarch? CreateWorldMarch(Client.Data.Model.Players.Player player, Client.Data.Model.Marches.March march) => null;

        protected override void CreateBattle(AbstractWorldMapMarch worldMarch)
        {
        }

        protected override void MarchComplete(Client.Data.Model.Players.Player player, Client.Data.Model.Marches.March march)
        {
        }
    }
}
