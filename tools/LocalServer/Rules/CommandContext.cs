using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Data;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.Http;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// What a rule is given: the call with typed getters for its parameters, the caller's player state and the
/// other states the rule holds the locks of, the definitions, the clock, and pushes. Pushed events leave in
/// one batch per player after the reply, once the locks are released; the caller's events of the reply
/// itself go in its "data" "events".
/// </summary>
public sealed partial class CommandContext
{
    private readonly LocalGameServer server;
    private readonly List<(long Player, JsonObject Event)> pushes = [];
    private readonly List<JsonObject> replyEvents = [];
    private readonly List<(long Realm, JsonObject Change)> realmPushes = [];
    private readonly List<Action> afterLocks = [];
    private IReadOnlyList<PlayerState> heldPlayers = [];

    internal CommandContext(LocalGameServer server, CommandCall call, PlayerState player)
    {
        this.server = server;
        Call = call;
        Player = player;
    }

    public CommandCall Call { get; }

    public FormData Form => Call.Form;

    /// <summary>The caller's player; its lock is held while the rule runs.</summary>
    public PlayerState Player { get; }

    /// <summary>The alliance the rule's scope named, or null; its lock is held while the rule runs.</summary>
    public AllianceState? Alliance { get; private set; }

    public GameWorld World => server.World;

    public Definitions Definitions => server.Data.Definitions;

    public IReadOnlyList<string> FilteredWords => server.Options.FilteredWords;

    /// <summary>A copy of the data set's server configuration.</summary>
    public JsonObject Config => server.Data.Config;

    public TimeProvider Clock => server.Options.TimeProvider;

    /// <summary>The key the store signs its receipts with, when the server was given one.</summary>
    public string? StorePublicKey => server.Options.StorePublicKey?.Invoke();

    /// <summary>The device the call came from, or null when its connection has closed.</summary>
    public string? DeviceUid => server.OpenConnections.FirstOrDefault(c => c.Id == Call.ConnectionId)?.DeviceUid;

    /// <summary>The server's clock in Unix seconds.</summary>
    public long Now => server.UnixNow;

    internal IReadOnlyList<(long Player, JsonObject Event)> Pushes => pushes;

    internal IReadOnlyList<JsonObject> ReplyEvents => replyEvents;

    internal IReadOnlyList<(long Realm, JsonObject Change)> RealmPushes => realmPushes;

    /// <summary>Pushes a change of the realm (see <see cref="RealmChanges"/>) to the connections watching it, after the reply; a rule that fails sends none.</summary>
    public void PushRealm(JsonObject change)
    {
        ArgumentNullException.ThrowIfNull(change);
        realmPushes.Add(((long?)change["realm_uid"] ?? 0, change));
    }

    /// <summary>
    /// Another player the rule's scope named (its lock is held). A player outside the scope is a fault of
    /// the rule, not of the client: it fails the rule.
    /// </summary>
    public PlayerState OtherPlayer(long uid) =>
        heldPlayers.FirstOrDefault(p => p.Uid == uid)
        ?? throw new InvalidOperationException($"The rule for {Call.Path} did not name player {uid} in its scope.");

    /// <summary>Pushes an event to a player (the caller when none is named) after the reply.</summary>
    public void Push(string type, JsonObject? data = null, long? playerUid = null, bool acknowledge = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(type);
        pushes.Add((playerUid ?? Player.Uid, server.MakeEvent(type, data, key: null, acknowledge)));
    }

    /// <summary>
    /// An event of the caller's that the reply itself carries under "data" "events", so the client hears it
    /// with the answer. An event for another player, or one of a rule that refused, is pushed after the reply.
    /// </summary>
    public void AddReplyEvent(string type, JsonObject? data = null, long? playerUid = null, bool acknowledge = false)
    {
        if (playerUid is { } other && other != Player.Uid)
        {
            Push(type, data, other, acknowledge);
            return;
        }

        ArgumentException.ThrowIfNullOrEmpty(type);
        replyEvents.Add(server.MakeEvent(type, data, key: null, acknowledge));
    }

    internal void Hold(AllianceState? alliance, IReadOnlyList<PlayerState> players)
    {
        Alliance = alliance;
        heldPlayers = players;
    }

    /// <summary>
    /// A change of a state the rule's scope cannot hold (another alliance: a rule holds one alliance's lock, and a
    /// second taken under it could wait in a circle on a rule of that alliance). It runs once the locks are
    /// released, and only when the rule succeeded.
    /// </summary>
    public void AfterLocks(Action change)
    {
        ArgumentNullException.ThrowIfNull(change);
        afterLocks.Add(change);
    }

    internal IReadOnlyList<Action> AfterLockChanges => afterLocks;

    internal void ForgetPushes()
    {
        afterLocks.Clear();
        pushes.Clear();
        replyEvents.Clear();
        realmPushes.Clear();
    }
}
