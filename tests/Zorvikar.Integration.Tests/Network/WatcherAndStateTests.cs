/*
 * Checks what the client tells the server about itself and what it keeps across a lost connection:
 * its watches and subscriptions, its state snapshot and its disconnect counts. The server drops
 * connections on demand, and the client's retry waits for the rig's clock to be advanced.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Network;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Game;

namespace Zorvikar.Integration.Tests.Network;

public sealed class WatcherAndStateTests : IDisposable
{
    private readonly ClientRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void WatchesAndSubscriptionsAreSentAgainAfterAReconnect()
    {
        using var watchers = new WatcherManager(rig.Manager);
        // Asked for before there is a connection, so these two must go out once the client has
        // logged in.
        watchers.RealmWatcher.Watch(4, true);
        watchers.ChannelWatcher.Subscribe(900);
        rig.Connect();
        LocalServerConnection first = rig.Await(rig.Server.WaitForLoginAsync());
        rig.Await(rig.Server.WaitUntilAsync(() => first.WatchedRealms.Count == 1 && first.SubscribedChannels.Count == 1));
        // Added while connected, so the reconnect must resend both this later watch and the first
        // one.
        watchers.RealmWatcher.Watch(8, true);
        rig.Await(rig.Server.WaitUntilAsync(() => first.WatchedRealms.Count == 2));

        rig.Server.DropConnections();
        rig.WaitForState(TcpConnectionState.Disconnected);
        rig.Clock.AdvanceMilliseconds(TcpConnectionStateHandler.connectionRetryDelay);
        rig.WaitForState(TcpConnectionState.Ready);

        LocalServerConnection second = rig.Await(rig.Server.WaitForLoginAsync());
        Assert.NotEqual(first.Id, second.Id);
        // Ready does not mean the server has read the resent lines, so wait for the counts before
        // comparing contents.
        rig.Await(rig.Server.WaitUntilAsync(() => second.WatchedRealms.Count == 2 && second.SubscribedChannels.Count == 1));
        Assert.Equal([4L, 8L], second.WatchedRealms);
        Assert.Equal([900L], second.SubscribedChannels);
        // Only the second connection's lines count, without its login. The list is exact: a line
        // sent twice, or the subscription ahead of the watches, fails here.
        Assert.Equal(
            ["watch 4", "watch 8", "subscribe 900"],
            rig.Server.ReceivedLines.Where(l => l.ConnectionId == second.Id && !l.Text.StartsWith("login", StringComparison.Ordinal)).Select(l => l.Text));
        Assert.Empty(rig.Server.Violations);
    }

    [Fact]
    public void TheServersStateRequestIsAnsweredWithTheClientsSnapshot()
    {
        rig.Connect();

        rig.Await(rig.Server.RequestStateAsync());
        rig.Await(rig.Server.WaitUntilAsync(() => rig.Server.StateReports.Count == 1));

        // The snapshot is taken on a live connection, hence Ready and connected.
        JsonNode state = JsonNode.Parse(rig.Server.StateReports[0].Json)!;
        Assert.Equal("Ready", state["connection_state"]!.GetValue<string>());
        Assert.True(state["connected"]!.GetValue<bool>());
        Assert.Equal("desktop", state["platform"]!.GetValue<string>());
        Assert.Empty(rig.Server.Violations);
    }

    [Fact]
    public void TheStatisticsCountADroppedConnection()
    {
        rig.Connect();

        rig.Server.DropConnections();
        rig.WaitForState(TcpConnectionState.Disconnected);

        // The clock is not advanced after the drop, so no retry falls due and the count stays at
        // one.
        NetworkStatistics statistics = rig.Manager.GetNetworkStatistics();
        Assert.Equal(1, statistics.GetDisconnects());
        Assert.Equal(1, statistics.GetDisconnectCounts()[TcpDisconnectReason.Error]);
    }
}
