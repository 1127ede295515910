/*
 * Checks the JSON snapshot that NetworkStateReporter makes of the connection and the loading, and
 * its short list of recent errors. The GameManager is built on the rig's network, so a "state"
 * line played by the rig reaches the manager's reporter and the answer can be read back from the
 * rig. Other tests call the reporter directly. Session and SessionSource let a test decide which
 * LoadingManager the running game has.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Content.LoadingStates;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Tests.Framework.Network;

public sealed class NetworkStateReporterTests : IDisposable
{
    private readonly CommandRig rig = new();
    private readonly GameManager manager;

    public NetworkStateReporterTests()
    {
        manager = new GameManager(rig.Network);
        manager.SetLoadingProcessSource(new GameLoadingProcesses());
    }

    public void Dispose()
    {
        // The manager goes first because it works on the network that the rig owns.
        manager.Dispose();
        rig.Dispose();
    }

    [Fact]
    public void TheServersStateRequestIsAnsweredWithOneLineOfJson()
    {
        rig.Reply("state");

        string line = rig.NextLine();

        Assert.StartsWith("state {", line, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', line);
        JsonNode state = JsonNode.Parse(line["state ".Length..])!;
        Assert.Equal("Disconnected", state["connection_state"]!.GetValue<string>());
        // The indexer gives null both for a missing key and for a JSON null, so the key's presence
        // is checked separately: without a session it is written, with a null value.
        Assert.True(state.AsObject().ContainsKey("loading_state"));
        Assert.Null(state["loading_state"]);
        Assert.True(state["commands_enabled"]!.GetValue<bool>());
        Assert.Equal(0, state["read_buffer_length"]!.GetValue<int>());
        Assert.False(state.AsObject().ContainsKey("invalid_buffers"));
    }

    [Theory]
    [InlineData(false, null, "not loading")]
    [InlineData(true, null, "not loading")]
    [InlineData(true, LoadingState.Version, "Version")]
    [InlineData(true, LoadingState.LoadGameData, "LoadGameData")]
    public void TheLoadingStateIsTheStateOfTheRunningLoad(bool withLoading, LoadingState? running, string expected)
    {
        // A session without a LoadingManager and one whose manager runs nothing both report "not
        // loading", unlike the null given when there is no session.
        var session = new Session(withLoading ? new LoadingManager(manager) : null);
        manager.SetGameSessionHandler(new SessionSource(session));
        // SessionSource hands out the very session made above, so the process set on its
        // LoadingManager below is the one the reporter sees.
        manager.StartGame();
        if (running is { } current)
        {
            LoadingManager loading = session.GetLoadingManager()!;
            loading.SetProcess(loading.CreateProcess(current)!);
        }

        JsonNode state = JsonNode.Parse(manager.GetNetworkStateReporter().GetNetworkState())!;

        Assert.Equal(expected, state["loading_state"]!.GetValue<string>());
        Assert.False(state["loaded_player"]!.GetValue<bool>());
    }

    [Fact]
    public void OnlyDesynchronisationsWorthReportingAreKeptAndAtMostTen()
    {
        NetworkStateReporter reporter = manager.GetNetworkStateReporter();
        // A session time-out is not among the errors kept, so the list stays empty.
        reporter.OnDesync(null, new DesyncEventArgs(Error.ClientSessionTimeout, false, 0, null, null));
        Assert.Empty(reporter.GetLastErrors());

        // Eleven errors, /city/c0 to /city/c10, go into a list that holds ten: the oldest, c0,
        // drops out and c1 becomes the first.
        for (int i = 0; i < 11; i++)
        {
            reporter.OnDesync(null, new DesyncEventArgs(Error.Sync, false, 0, "/city/c" + i, null));
        }

        Assert.Equal(10, reporter.GetLastErrors().Count);
        Assert.Equal("/city/c1", reporter.GetLastErrors().First().Command);
    }

    private sealed class Session(LoadingManager? loading) : IGameSession
    {
        public bool IsDisposed => false;

        public IPlayerIdentity? GetPlayer() => null;

        public LoadingManager? GetLoadingManager() => loading;
    }

    private sealed class SessionSource(IGameSession session) : IGameSessionHandler
    {
        public IGameSession CreateGameSession() => session;
    }
}
