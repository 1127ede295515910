using System.Text;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Data;

namespace Zorvikar.LocalServer.World;

/// <summary>
/// The players and alliances the server plays against, and its clock. A player's state is made, the
/// first time a device bound to it logs in, from its snapshot in the data set with the snapshot's times
/// moved to the clock once; from then on it is the player's own, kept across reconnects and, through the
/// store, across runs. A device plays the data set's first player unless it is bound to another.
/// </summary>
public sealed class GameWorld : IDisposable
{
    private readonly Lock gate = new();
    private readonly Dictionary<long, PlayerState> players = [];
    private readonly Dictionary<long, AllianceState> alliances = [];
    private readonly Dictionary<string, long> devices = new(StringComparer.Ordinal);
    private readonly ServedDataSet data;
    private readonly TimeProvider clock;
    private readonly WorldStore store;
    private readonly bool newDevicesGetNewPlayers;
    private readonly RealmTimes realmTimes;

    internal GameWorld(ServedDataSet data, TimeProvider clock, WorldStore store, bool newDevicesGetNewPlayers = false)
    {
        this.data = data;
        this.newDevicesGetNewPlayers = newDevicesGetNewPlayers;
        this.clock = clock;
        this.store = store;
        realmTimes = RealmTimes.Read(data, store);
        // A world stored before the power was counted, or under other documents, is counted again as it is read, and a
        // power that moved is stored, so that the file goes on holding what the world holds; a queue stored under its
        // former name is renamed the same way.
        foreach (var (uid, state) in store.Loaded.Players)
        {
            var player = new PlayerState(uid, state);
            players[uid] = player;
            lock (player.Gate)
            {
                // Counting the power sets its key alone: the whole state is compared only when a queue was renamed.
                bool mended = QueueNames.MendPlayer(player.Json);
                WithPower(player.Json);
                if ((mended ? player.Changes() : player.Changes(only: "power")) is { } counted)
                {
                    store.Save([RowOf(player, counted)]);
                    player.Stored(counted.Parts);
                }
                player.Settled();
            }
        }
        foreach (var (uid, state) in store.Loaded.Alliances)
        {
            var alliance = new AllianceState(uid, state);
            alliances[uid] = alliance;
            lock (alliance.Gate)
            {
                if (QueueNames.MendAlliance(alliance.Json) && alliance.Changes() is { } renamed)
                {
                    store.Save([RowOf(alliance, renamed)]);
                    alliance.Stored(renamed.Parts);
                }
                alliance.Settled();
            }
        }
        foreach (var (device, player) in store.Loaded.Devices)
        {
            devices[device] = player;
        }
    }

    /// <summary>The server's clock in Unix seconds: what replies, pushes and rules read as "now".</summary>
    public long UnixNow => clock.GetUtcNow().ToUnixTimeSeconds();

    public Definitions Definitions => data.Definitions;

    /// <summary>A copy of the data set's server configuration.</summary>
    public JsonObject Config => data.Config;

    /// <summary>The data set's record of the realm (a copy), or null when the world holds no such realm.</summary>
    public JsonObject? Realm(long uid) => data.Realms.FirstOrDefault(r => r["uid"] is JsonValue value && value.TryGetValue(out long held) && held == uid);

    /// <summary>When the realm ends, fixed with the world when first asked for; null for a realm the data set gives no end.</summary>
    public long? RealmEnd(long uid) => realmTimes.End(uid, UnixNow);

    /// <summary>When the realm's territory season of that subtype begins and ends, fixed with the world when first asked for.</summary>
    public (long Start, long End)? SeasonTimes(long realm, string subtype) => realmTimes.Season(realm, subtype, UnixNow);

    /// <summary>The data set's territory seasons of every realm, as written (copies).</summary>
    public IReadOnlyList<JsonObject> Seasons => data.Seasons;

    /// <summary>The data set's realm records, in its order (copies).</summary>
    public IReadOnlyList<JsonObject> Realms => data.Realms;

    /// <summary>The static map of a realm subtype, as the data set holds it; null when it holds none.</summary>
    public RealmMap? RealmMap(string realmSubtype) => data.RealmMap(realmSubtype);

    /// <summary>The chat channels' lines the world's store held when it was opened.</summary>
    internal IReadOnlyList<StoredChannel> StoredChannels => store.Loaded.Channels;

    /// <summary>Stores a chat channel's lines in place of those it had.</summary>
    internal void SaveChannel(StoredChannel channel) => store.SaveChannel(channel);

    /// <summary>The database file the world is kept in, or null when it lives in memory.</summary>
    public string? StorePath => store.Path;

    /// <summary>Every player that has a state, by uid.</summary>
    public IReadOnlyList<PlayerState> Players
    {
        get { lock (gate) { return [.. players.Values.OrderBy(p => p.Uid)]; } }
    }

    /// <summary>Every alliance that has a state, by uid, without making those of the data set.</summary>
    internal IReadOnlyList<AllianceState> HeldAlliances
    {
        get { lock (gate) { return [.. alliances.Values.OrderBy(a => a.Uid)]; } }
    }

    /// <summary>
    /// Binds a device to a player of the data set or of the world; the device plays it from its next login.
    /// Throws for a player that is neither.
    /// </summary>
    public void BindDevice(string deviceUid, long playerUid)
    {
        ArgumentException.ThrowIfNullOrEmpty(deviceUid);
        lock (gate)
        {
            if (!players.ContainsKey(playerUid) && data.SnapshotOf(playerUid) is null)
            {
                throw new ArgumentOutOfRangeException(nameof(playerUid), playerUid, "neither the world nor the data set has this player");
            }
            devices[deviceUid] = playerUid;
            store.SaveDevice(deviceUid, playerUid);
        }
    }

    /// <summary>The uid of the player the device plays.</summary>
    public long PlayerUidOf(string deviceUid)
    {
        lock (gate)
        {
            return devices.TryGetValue(deviceUid, out long uid) ? uid : data.SnapshotUids[0];
        }
    }

    public PlayerState? FindPlayer(long uid)
    {
        lock (gate)
        {
            return players.GetValueOrDefault(uid);
        }
    }

    /// <summary>
    /// The alliance of the world, or of the data set made from its file the first time it is needed (its
    /// times moved to the clock once, as a player's are); null for neither.
    /// </summary>
    public AllianceState? FindAlliance(long uid)
    {
        lock (gate)
        {
            if (alliances.TryGetValue(uid, out var existing))
            {
                return existing;
            }
            long now = UnixNow;
            if (data.Made.Get(WorldStore.AlliancesTable, uid, now, () => data.AllianceOf(uid) is { } written ? SnapshotClock.MoveTo(written, now, ServedDataSet.AllianceAnchorKey) : null)
                is not (JsonObject state, StoredParts parts))
            {
                return null;
            }
            var alliance = new AllianceState(uid, state, parts);
            alliances[uid] = alliance;
            StoreMade(alliance);
            return alliance;
        }
    }

    /// <summary>Every alliance of the world and of the data set, those of the data set made on the way.</summary>
    public IReadOnlyList<AllianceState> AllAlliances()
    {
        foreach (long uid in data.AllianceUids)
        {
            FindAlliance(uid);
        }
        lock (gate)
        {
            return [.. alliances.Values.OrderBy(a => a.Uid)];
        }
    }


    /// <summary>Adds a player of the given state (its "uid" must be new) and stores it.</summary>
    public PlayerState AddPlayer(JsonObject state)
    {
        ArgumentNullException.ThrowIfNull(state);
        long uid = HeldState.LongOf(state, "uid");
        ArgumentOutOfRangeException.ThrowIfLessThan(uid, 1, "state.uid");
        var player = new PlayerState(uid, (JsonObject)state.DeepClone());
        lock (gate)
        {
            if (!players.TryAdd(uid, player))
            {
                throw new ArgumentException($"The world already has a player {uid}.", nameof(state));
            }
            StoreMade(player);
        }
        return player;
    }

    /// <summary>Adds an alliance of the given state (its "uid" must be new) and stores it.</summary>
    public AllianceState AddAlliance(JsonObject state)
    {
        ArgumentNullException.ThrowIfNull(state);
        long uid = HeldState.LongOf(state, "uid");
        ArgumentOutOfRangeException.ThrowIfLessThan(uid, 1, "state.uid");
        var alliance = new AllianceState(uid, (JsonObject)state.DeepClone());
        lock (gate)
        {
            if (!alliances.TryAdd(uid, alliance))
            {
                throw new ArgumentException($"The world already has an alliance {uid}.", nameof(state));
            }
            StoreMade(alliance);
        }
        return alliance;
    }

    /// <summary>
    /// Changes a state under its lock, outside any rule (tests set a player up this way), and stores it; a player's
    /// power is counted again from what it then holds, so a set-up gives power through troops or levels.
    /// </summary>
    public void Update(HeldState state, Action<JsonObject> change)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(change);
        state.RequireTakenInRule();
        lock (state.Gate)
        {
            change(state.Json);
            CountPower(state);
            Store(state, "an update outside a rule");
        }
    }

    public void Dispose() => store.Dispose();

    /// <summary>The player the device plays, made from its snapshot the first time.</summary>
    internal PlayerState Enter(string deviceUid)
    {
        if (newDevicesGetNewPlayers)
        {
            lock (gate)
            {
                if (!devices.ContainsKey(deviceUid) && MakeNewPlayer() is { } made)
                {
                    devices[deviceUid] = made.Uid;
                    store.SaveDevice(deviceUid, made.Uid);
                    return made;
                }
            }
        }

        long uid = PlayerUidOf(deviceUid);
        return FindOrMakePlayer(uid)
            ?? throw new InvalidOperationException($"The device {deviceUid} is bound to player {uid}, which the data set does not have.");
    }

    /// <summary>A player of the next free uid made from the data set's new player; null when the data set has none.</summary>
    private PlayerState? MakeNewPlayer()
    {
        long uid = Math.Max(players.Keys.DefaultIfEmpty(0).Max(), data.SnapshotUids.Max()) + 1;
        long cityUid = data.SnapshotCityUids().Concat(players.Values.SelectMany(held => ServedDataSet.CityUidsOf(held.StoredCopy()))).DefaultIfEmpty(0).Max() + 1;
        if (data.NewPlayerAs(uid, cityUid) is not { } snapshot)
        {
            return null;
        }
        var player = new PlayerState(uid, WithPower(WithProductionStarted(SnapshotClock.MoveTo(snapshot, UnixNow), UnixNow)));
        players[uid] = player;
        StoreMade(player);
        return player;
    }

    /// <summary>The uids of every player of the world and of the data set, those of the data set made on the way.</summary>
    public IReadOnlyList<long> AllPlayerUids()
    {
        foreach (long uid in data.SnapshotUids)
        {
            FindOrMakePlayer(uid);
        }
        lock (gate)
        {
            return [.. players.Keys.Order()];
        }
    }

    /// <summary>
    /// The player of the world, or of the data set made from its snapshot the first time it is needed (a
    /// lookup of a player who has not played yet); null for neither.
    /// </summary>
    public PlayerState? FindOrMakePlayer(long uid)
    {
        lock (gate)
        {
            if (players.TryGetValue(uid, out var existing))
            {
                return existing;
            }
            long now = UnixNow;
            if (data.Made.Get(WorldStore.PlayersTable, uid, now, () => data.SnapshotOf(uid) is { } snapshot ? WithPower(WithProductionStarted(SnapshotClock.MoveTo(snapshot, now), now)) : null)
                is not (JsonObject state, StoredParts parts))
            {
                return null;
            }
            var player = new PlayerState(uid, state, parts);
            players[uid] = player;
            StoreMade(player);
            return player;
        }
    }

    /// <summary>
    /// Told of every state about to be stored, with the text it had and the text it gets, what wrote it (a rule's
    /// command path, or an update outside a rule) and which of its keys it writes; called under the state's lock.
    /// Tests check the writes against the data set's schema here, since nothing else checks the untyped state.
    /// </summary>
    internal Action<StateWrite>? Storing { get; set; }

    /// <summary>Told of every state once it is stored, under its lock: the server's schedule reads its due times here.</summary>
    internal Action<HeldState>? AfterStore { get; set; }

    /// <summary>
    /// Stores, in one transaction, every state a rule took whose text differs from what was last stored;
    /// called while the rule still holds their locks. A rule marks no change itself: every state it reached
    /// (<see cref="HeldState.Json"/>) is written out and compared key by key, so a rule cannot forget to store one,
    /// and one it took but never reached is as stored and passed over. Only the top-level keys whose text changed
    /// are stored, each a row of its own, so a rule that changes a few numbers of a large state (the troops' upkeep of
    /// a minute) does not write the state again.
    /// </summary>
    internal void StoreTaken(IReadOnlyList<HeldState> states, string by)
    {
        List<StateRow>? rows = null;
        List<(HeldState State, StoredParts Parts)>? changed = null;
        foreach (var state in states)
        {
            if (!state.Reached)
            {
                continue;
            }
            if (state.Changes() is not { } change)
            {
                state.Settled();
                continue;
            }
            // The parts the comparison found are the ones to store unless counting the power changed the state again.
            if ((Recount(state) ? state.Changes() : change) is { } stored)
            {
                (rows ??= []).Add(RowOf(state, stored));
                (changed ??= []).Add((state, stored.Parts));
            }
            else
            {
                state.Settled();
            }
        }
        if (rows is null)
        {
            return;
        }
        if (Storing is { } storing)
        {
            for (int i = 0; i < rows.Count; i++)
            {
                var (state, parts) = changed![i];
                IReadOnlyList<string>? keys = rows[i].Whole ? null : [.. rows[i].Set.Select(part => part.Key), .. rows[i].Removed];
                storing(new StateWrite(state, state.StoredJson, Encoding.UTF8.GetString(HeldState.Whole(parts)), by, keys));
            }
        }
        // Only once the transaction is in do the new parts become what a later failure goes back to.
        store.Save(rows);
        foreach (var (state, parts) in changed!)
        {
            state.Stored(parts);
            AfterStore?.Invoke(state);
            state.Settled();
        }
    }

    /// <summary>
    /// The store of a changed state: the parts it changed set and the keys it lost taken out; the whole state written
    /// anew when its kept keys changed their order.
    /// </summary>
    private static StateRow RowOf(HeldState state, PartChange change)
    {
        if (!change.InPlace)
        {
            return StateRow.OfWhole(state.Table, state.Uid, change.Parts);
        }

        var set = new (string Key, byte[] Utf8)[change.Set.Count];
        for (int i = 0; i < set.Length; i++)
        {
            set[i] = (change.Parts.KeyAt(change.Set[i]), change.Parts.ValueArrayAt(change.Set[i]));
        }

        return new StateRow(state.Table, state.Uid, Whole: false, set, change.Removed);
    }

    /// <summary>
    /// Puts the power counted from what the player holds in place of the one the state carried, so that whatever
    /// changed it (a build, a level, a battle, a march's losses) every reader of another player's power agrees
    /// with what that player's own screen counts, and starts or ends the clock's taking of the troops' upkeep as
    /// the troops at home now cost some or none. True, so that it reads as a step of a condition.
    /// </summary>
    /// <summary>
    /// Counts the power and marks the upkeep as <see cref="CountPower"/> does; true when that changed the state, whose
    /// text must then be written again. A figure put back as it was, or an upkeep mark left in place, changes no text.
    /// </summary>
    private bool Recount(HeldState state)
    {
        if (state is not PlayerState)
        {
            return false;
        }
        JsonObject json = state.Json;
        string? power = json["power"]?.ToJsonString();
        JsonNode? taken = json[Rules.TroopUpkeep.TakenKey];
        bool hadTaken = json.ContainsKey(Rules.TroopUpkeep.TakenKey);
        CountPower(state);
        return json["power"]?.ToJsonString() != power || !ReferenceEquals(json[Rules.TroopUpkeep.TakenKey], taken) || json.ContainsKey(Rules.TroopUpkeep.TakenKey) != hadTaken;
    }

    private bool CountPower(HeldState state)
    {
        if (state is PlayerState)
        {
            WithPower(state.Json);
            Rules.TroopUpkeep.Mark(Definitions, Config, state.Json, UnixNow);
        }

        return true;
    }

    /// <summary>
    /// Every structure the snapshot gives no "collected_ts" counts its production from the making of the
    /// player, as the client's copy does from the login; without a start it would never produce. Troops at home
    /// that cost upkeep eat it from the next minute on.
    /// </summary>
    private JsonObject WithProductionStarted(JsonObject player, long now)
    {
        Rules.TroopUpkeep.Mark(Definitions, Config, player, now);
        foreach (JsonObject city in player["cities"] is JsonArray cities ? cities.OfType<JsonObject>() : [])
        {
            foreach (JsonObject structure in city["structures"] is JsonArray structures ? structures.OfType<JsonObject>() : [])
            {
                if (!structure.ContainsKey("collected_ts"))
                {
                    structure["collected_ts"] = now;
                }
            }
        }

        return player;
    }

    private JsonObject WithPower(JsonObject player)
    {
        player["power"] = PlayerPower.Of(data.Definitions, player);
        return player;
    }

    // A state just made is stored with the parts it was made with, which nothing has changed since: its text is not
    // written out again, and what checks the write is given the one text as it was and as it is.
    private void StoreMade(HeldState state)
    {
        using var held = state.Gate.EnterScope();
        StoredParts parts = state.StoredParts;
        if (Storing is { } storing)
        {
            string text = state.StoredJson;
            storing(new StateWrite(state, text, text, "its making", Keys: null));
        }

        store.Save([StateRow.OfWhole(state.Table, state.Uid, parts)]);
        AfterStore?.Invoke(state);
        state.Settled();
    }

    private void Store(HeldState state, string by)
    {
        // A state being made is not yet shared, but its text is read under its lock like any other's.
        using var held = state.Gate.EnterScope();
        StoredParts parts = state.CurrentParts();
        Storing?.Invoke(new StateWrite(state, state.StoredJson, Encoding.UTF8.GetString(HeldState.Whole(parts)), by, Keys: null));
        store.Save([StateRow.OfWhole(state.Table, state.Uid, parts)]);
        state.Stored(parts);
        AfterStore?.Invoke(state);
        state.Settled();
    }
}
