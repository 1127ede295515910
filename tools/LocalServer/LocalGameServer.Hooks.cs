using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer;

/// <summary>What tests use: scripts, pushes to the connected clients, drops, and the records with waits on them.</summary>
public sealed partial class LocalGameServer
{
    // Waits end as soon as their condition holds; the bound only matters on a loaded machine.
    private static readonly TimeSpan DefaultWait = TimeSpan.FromMinutes(2);
    private int nextEventKey;

    /// <summary>
    /// Puts <paramref name="reply"/> in place of the usual answer for the next <paramref name="times"/>
    /// uses of the key: a command path ("/city/upgrade"), an HTTP path ("/auth/device"),
    /// <see cref="LoginKey"/> or <see cref="GreetingKey"/>. Scripts of one key are used in the order given.
    /// </summary>
    public void Script(string key, ScriptedReply reply, int times = 1) => scripts.Add(key, reply, times);

    internal void ClearScripts() => scripts.Clear();

    /// <summary>
    /// Whether no reply was ever scripted: until one is, every call this server reads is answered by its rule at once,
    /// with no wait on any clock, so a client that awaits an answer only awaits the server's threads.
    /// </summary>
    internal bool AnswersByRulesAlone => !scripts.EverAdded;

    /// <summary>Whether a scripted reply for the key still waits to be used: a test moves on once the server has answered with it.</summary>
    internal bool HasScript(string key) => scripts.Has(key);

    /// <summary>Game connections open now, oldest first.</summary>
    public IReadOnlyList<LocalServerConnection> OpenConnections => gameListener?.OpenConnections ?? [];

    /// <summary>Every game connection since the start, open or closed, oldest first.</summary>
    internal IReadOnlyList<LocalServerConnection> Connections => Records.Connections;

    internal IReadOnlyList<ReceivedLine> ReceivedLines => Records.Lines;

    internal int ReceivedLineCount => Records.LineCount;

    public IReadOnlyList<CommandCall> Calls => Records.Calls;

    internal IReadOnlyList<LoginAttempt> Logins => Records.Logins;

    internal IReadOnlyList<DeviceAuthRecord> DeviceAuths => Records.DeviceAuths;

    internal IReadOnlyList<HttpRequestRecord> HttpRequests => Records.HttpRequests;

    internal IReadOnlyList<StateReport> StateReports => Records.StateReports;

    /// <summary>Everything a client sent that the protocol does not allow; a well-behaved client leaves it empty.</summary>
    internal IReadOnlyList<ProtocolViolation> Violations => Records.Violations;

    /// <summary>How each call was answered (script, rule, plain success or unhandled), in the order answered.</summary>
    public IReadOnlyList<CallAnswer> Answers => Records.Answers;

    /// <summary>How many calls are answered so far: for a reader that asks every frame and needs no copy of them.</summary>
    internal int AnswerCount => Records.AnswerCount;

    /// <summary>The calls of paths that have no rule; a client that sends only what the server knows leaves it empty.</summary>
    internal IReadOnlyList<CommandCall> UnhandledCalls => [.. Records.Answers.Where(a => a.By == AnsweredBy.Unhandled).Select(a => a.Call)];

    /// <summary>The warnings the server gave, such as an unreadable database put aside.</summary>
    public IReadOnlyList<string> Warnings => Records.Warnings;

    /// <summary>Puts the player's copy in a foreign realm, as an invasion does: "/player/abandon_invasion" then takes it home.</summary>
    internal void BeginInvasion(long playerUid, long realmUid)
    {
        var player = World.FindPlayer(playerUid) ?? throw new ArgumentException("No player " + playerUid, nameof(playerUid));
        World.Update(player, state => state["realm"] = realmUid);
    }

    /// <summary>Pushes one event batch holding a single event to every open connection; answers how many it reached.</summary>
    internal Task<int> PushEventAsync(string type, JsonObject? data = null, string? key = null, bool acknowledge = false) =>
        PushEventsAsync(MakeEvent(type, data, key, acknowledge));

    /// <summary>Pushes one event batch of the given event objects (see <see cref="MakeEvent"/>) to every open connection.</summary>
    internal Task<int> PushEventsAsync(params JsonObject[] events)
    {
        var array = new JsonArray();
        foreach (var item in events)
        {
            array.Add(item.DeepClone());
        }
        return PushJsonAsync(ReplyEnvelope.EventBatch(UnixNow, array));
    }

    /// <summary>One event object of a batch; without a key the server makes a unique one.</summary>
    public JsonObject MakeEvent(string type, JsonObject? data = null, string? key = null, bool acknowledge = false) => new()
    {
        ["type"] = type,
        ["key"] = key ?? "local-" + Interlocked.Increment(ref nextEventKey),
        ["timestamp"] = UnixNow,
        ["acknowledge"] = acknowledge,
        ["data"] = data?.DeepClone() ?? new JsonObject(),
    };

    /// <summary>
    /// Tells the player's open connections (every open connection when none is named) that the server puts
    /// them off: a "kick" event, after which the client leaves on its own. Answers how many it reached.
    /// </summary>
    internal Task<int> KickAsync(long? playerUid = null) => PushGlobalAsync("kick", playerUid);

    /// <summary>Tells every open connection that the server is going down: a "shutdown" event. Answers how many it reached.</summary>
    internal Task<int> ShutdownAsync() => PushGlobalAsync("shutdown", null);

    internal Task<int> PushJsonAsync(JsonNode json) => PushTextAsync(json.ToJsonString());

    internal Task<int> PushTextAsync(string text) => SendRawAsync(GameFrames.Encode(text));

    private async Task<int> PushGlobalAsync(string type, long? playerUid)
    {
        string text = ReplyEnvelope.EventBatch(UnixNow, [MakeEvent(type)]).ToJsonString();
        byte[] frame = GameFrames.Encode(text);
        var targets = OpenConnections.Where(c => playerUid is not { } uid || (c.IsLoggedIn && c.PlayerUid == uid)).ToList();
        bool[] sent = await Task.WhenAll(targets.Select(c => c.SendRawAsync(frame)));
        return sent.Count(s => s);
    }

    /// <summary>
    /// Keeps each event in the player's outbox until it is acknowledged and pushes them in one batch to the
    /// player's open connections; answers how many connections the batch reached.
    /// </summary>
    private async Task<int> PushToPlayerAsync(long playerUid, JsonArray events)
    {
        foreach (var pushed in events.OfType<JsonObject>())
        {
            EventOutbox.Of(World).Record(playerUid, pushed, UnixNow);
        }

        string text = ReplyEnvelope.EventBatch(UnixNow, events).ToJsonString();
        int reached = 0;
        foreach (var connection in OpenConnections.Where(c => c.IsLoggedIn && c.PlayerUid == playerUid))
        {
            reached += await connection.SendTextAsync(text) ? 1 : 0;
        }

        return reached;
    }

    /// <summary>Writes bytes as they are to every open connection (see <see cref="GameFrames"/> for broken frames).</summary>
    public async Task<int> SendRawAsync(byte[] bytes)
    {
        var sends = OpenConnections.Select(c => c.SendRawAsync(bytes)).ToList();
        bool[] results = await Task.WhenAll(sends);
        return results.Count(sent => sent);
    }

    internal Task<int> SendPingAsync() => PushTextAsync("ping");

    /// <summary>Asks every open connection for its "state " report (see <see cref="StateReports"/>).</summary>
    internal Task<int> RequestStateAsync() => PushTextAsync("state");

    /// <summary>Closes every open game connection from the server's side.</summary>
    internal void DropConnections()
    {
        foreach (var connection in OpenConnections)
        {
            connection.Drop();
        }
    }

    /// <summary>Waits until the condition holds; it is checked now and after every change the server records.</summary>
    internal Task WaitUntilAsync(Func<bool> condition, TimeSpan? timeout = null, CancellationToken cancellationToken = default) =>
        Records.WaitUntilAsync(condition, timeout ?? DefaultWait, cancellationToken);

    /// <summary>The first received line from number <paramref name="from"/> on that matches, waiting for it when needed.</summary>
    internal async Task<ReceivedLine> WaitForLineAsync(Func<ReceivedLine, bool> match, int from = 0, TimeSpan? timeout = null, CancellationToken cancellationToken = default)
    {
        ReceivedLine? found = null;
        await WaitUntilAsync(() => (found = Records.Lines.Skip(from).FirstOrDefault(match)) is not null, timeout, cancellationToken);
        return found!;
    }

    /// <summary>Waits for a game connection that has logged in successfully and is still open.</summary>
    internal async Task<LocalServerConnection> WaitForLoginAsync(TimeSpan? timeout = null, CancellationToken cancellationToken = default)
    {
        LocalServerConnection? found = null;
        await WaitUntilAsync(() => (found = OpenConnections.LastOrDefault(c => c.IsLoggedIn)) is not null, timeout, cancellationToken);
        return found!;
    }
}
