using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The chat channels of a world and the lines said in them. A channel belongs to a realm or to an alliance; only its
/// players may read it. A line said in a channel is sent as a "chat" packet to every connection subscribed to it
/// whose player may read it. Each channel keeps its newest lines, up to its kind's limit, in the world's store as
/// the line is said, so a server stopped or killed once it has answered has them again when it starts.
/// </summary>
public sealed class ChannelHistory
{
    /// <summary>How a line is shown: the server alone sets it, and only System lines carry a body the client reads.</summary>
    public const int RegularDisplay = 0;
    public const int AlertDisplay = 1;
    public const int SystemDisplay = 2;

    /// <summary>The lines a channel keeps when the data set names no limit for its kind; older ones are forgotten as new ones are said.</summary>
    public const int LinesKept = 50;

    /// <summary>The seconds a member waits between two alerts in the alliance's channel.</summary>
    public const long AlertCooldownSeconds = 300;

    private static readonly ConditionalWeakTable<GameWorld, ChannelHistory> Histories = [];
    private readonly GameWorld world;
    private readonly Lock gate = new();
    private readonly Dictionary<long, Channel> channels = [];
    private readonly HashSet<long> muted = [];
    private readonly Dictionary<long, long> lastAlerts = [];
    private long lastLineId;

    private ChannelHistory(GameWorld world)
    {
        this.world = world;
        foreach (StoredChannel stored in world.StoredChannels)
        {
            var lines = JsonNode.Parse(stored.Lines)!.AsArray().OfType<JsonObject>().Select(line => (JsonObject)line.DeepClone()).ToList();
            channels[stored.Uid] = new Channel(stored.RealmUid, stored.AllianceUid, lines);
            lastLineId = Math.Max(lastLineId, lines.Select(line => CityModel.Long(line, "id")).DefaultIfEmpty(0).Max());
        }
    }

    public static ChannelHistory Of(GameWorld world) => Histories.GetValue(world, made => new ChannelHistory(made));

    /// <summary>Opens the chat channel of a realm; a channel already open keeps its lines.</summary>
    public void OpenRealmChannel(long channelUid, long realmUid) => Open(channelUid, realmUid, 0);

    /// <summary>Opens the chat channel of an alliance; a channel already open keeps its lines.</summary>
    public void OpenAllianceChannel(long channelUid, long allianceUid) => Open(channelUid, 0, allianceUid);

    /// <summary>Adds a chat line (its "id" names it) to an open channel.</summary>
    public void Add(long channelUid, JsonObject line)
    {
        ArgumentNullException.ThrowIfNull(line);
        lock (gate)
        {
            if (!channels.TryGetValue(channelUid, out Channel? channel))
            {
                throw new InvalidOperationException($"No chat channel {channelUid} is open.");
            }

            Keep(channelUid, channel, (JsonObject)line.DeepClone());
        }
    }

    /// <summary>
    /// Says a System line in an open channel: its body is the JSON the client's chat reads (a "source" and its
    /// keys), shown as display 2. Answers the line as it was sent.
    /// </summary>
    public JsonObject SaySystem(LocalGameServer server, long channelUid, JsonObject body)
    {
        ArgumentNullException.ThrowIfNull(server);
        ArgumentNullException.ThrowIfNull(body);
        var line = new JsonObject
        {
            ["type"] = "chat", ["subtype"] = "chat", ["display"] = SystemDisplay, ["sender"] = 0, ["admin"] = false,
            ["sent_ts"] = server.UnixNow, ["content"] = body.ToJsonString(),
        };
        return Say(server, channelUid, line, senderUid: null);
    }

    /// <summary>
    /// Says a System line in the chat channel of a realm, opening the channel the first time; a realm the
    /// server keeps no channel for has nobody to tell, and null is answered.
    /// </summary>
    public JsonObject? AnnounceInRealm(LocalGameServer server, long realmUid, JsonObject body) =>
        ScriptedRealm.ChannelOf(realmUid) is { } channel ? SaySystem(server, RealmChannel(realmUid, channel), body) : null;

    /// <summary>
    /// Says a System line in the chat channel of an alliance, opening the channel the first time; an alliance
    /// without a channel has no chat to say it in, and null is answered.
    /// </summary>
    public JsonObject? AnnounceInAlliance(LocalGameServer server, AllianceState alliance, JsonObject body)
    {
        ArgumentNullException.ThrowIfNull(alliance);
        if (CityModel.Long(alliance.Json, "channel") is not (> 0 and var channel))
        {
            return null;
        }

        OpenAllianceChannel(channel, alliance.Uid);
        return SaySystem(server, channel, body);
    }

    /// <summary>
    /// Gives the line the channel's next id, keeps it and sends it to every open connection subscribed to the
    /// channel whose player may read it, but the sender's own (it reads its line in the reply).
    /// </summary>
    internal JsonObject Say(LocalGameServer server, long channelUid, JsonObject line, long? senderUid)
    {
        JsonObject kept;
        lock (gate)
        {
            if (!channels.ContainsKey(channelUid))
            {
                throw new InvalidOperationException($"No chat channel {channelUid} is open.");
            }

            line["id"] = ++lastLineId;
            kept = (JsonObject)line.DeepClone();
            Keep(channelUid, channels[channelUid], kept);
        }

        var packet = new JsonObject { ["type"] = "chat", ["data"] = new JsonObject { ["uid"] = channelUid, ["chat"] = kept.DeepClone() } };
        foreach (var connection in server.OpenConnections)
        {
            // The player's copy as last stored: the caller may hold rule locks, and a reader's lock is not needed to see its realm or alliance.
            if (connection.Player is { } player && player.Uid != senderUid && connection.SubscribedChannels.Contains(channelUid)
                && player.StoredCopy() is JsonObject reader && MayRead(channelUid, reader))
            {
                _ = connection.SendJsonAsync(packet);
            }
        }

        return (JsonObject)kept.DeepClone();
    }

    /// <summary>The channel of a realm, opened under that uid the first time a line is said in it.</summary>
    internal long RealmChannel(long realmUid, long channelUid)
    {
        OpenRealmChannel(channelUid, realmUid);
        return channelUid;
    }

    /// <summary>Whether the player (its copy) may read the channel: its realm's, its home realm's or its alliance's.</summary>
    internal bool MayRead(long channelUid, JsonObject player)
    {
        lock (gate)
        {
            return channels.TryGetValue(channelUid, out Channel? channel)
                && (channel.RealmUid > 0
                    ? ScriptedRealm.ChatsIn(player, channel.RealmUid)
                    : CityModel.Long(player, "alliance") == channel.AllianceUid);
        }
    }

    /// <summary>A copy of the line of that id in the channel, or null.</summary>
    internal JsonObject? Find(long channelUid, long chatId)
    {
        lock (gate)
        {
            return channels.TryGetValue(channelUid, out Channel? channel)
                && channel.Lines.FirstOrDefault(line => CityModel.Long(line, "id") == chatId) is { } found
                ? (JsonObject)found.DeepClone()
                : null;
        }
    }

    /// <summary>
    /// Adds the line's translation into the language (its text marked "[language] ", in place of an earlier one into
    /// that language) and answers a copy of the line; null when the channel holds no line of that id.
    /// </summary>
    internal JsonObject? Translate(long channelUid, long chatId, string language)
    {
        lock (gate)
        {
            if (!channels.TryGetValue(channelUid, out Channel? channel)
                || channel.Lines.FirstOrDefault(line => CityModel.Long(line, "id") == chatId) is not { } found)
            {
                return null;
            }

            if (found["translations"] is not JsonArray translations)
            {
                translations = [];
                found["translations"] = translations;
            }

            foreach (var earlier in translations.OfType<JsonObject>().Where(t => CityModel.Text(t, "language") == language).ToList())
            {
                translations.Remove(earlier);
            }

            translations.Add(new JsonObject
            {
                ["type"] = "translation", ["subtype"] = "translation", ["language"] = language,
                ["content"] = "[" + language + "] " + CityModel.Text(found, "content"),
            });
            Store(channelUid, channel);
            return (JsonObject)found.DeepClone();
        }
    }

    /// <summary>Copies of the newest lines of the channel after the line of that id, at most <paramref name="limit"/>, oldest first.</summary>
    internal IReadOnlyList<JsonObject> After(long channelUid, long lastId, int limit)
    {
        lock (gate)
        {
            if (!channels.TryGetValue(channelUid, out Channel? channel))
            {
                return [];
            }

            List<JsonObject> after = channel.Lines.Where(line => CityModel.Long(line, "id") > lastId).ToList();
            return [.. after.Skip(Math.Max(0, after.Count - limit)).Select(line => (JsonObject)line.DeepClone())];
        }
    }

    /// <summary>Mutes or unmutes a player: a muted player's lines and messages are refused (a moderator's switch).</summary>
    public void SetMuted(long playerUid, bool isMuted)
    {
        lock (gate)
        {
            if (isMuted)
            {
                muted.Add(playerUid);
            }
            else
            {
                muted.Remove(playerUid);
            }
        }
    }

    internal bool IsMuted(long playerUid)
    {
        lock (gate)
        {
            return muted.Contains(playerUid);
        }
    }

    /// <summary>Takes the member's alert at that time, or answers false while the member's last alert is within the cooldown.</summary>
    internal bool TryTakeAlert(long playerUid, long now)
    {
        lock (gate)
        {
            if (lastAlerts.TryGetValue(playerUid, out long last) && now - last < AlertCooldownSeconds)
            {
                return false;
            }

            lastAlerts[playerUid] = now;
            return true;
        }
    }

    internal bool IsOpen(long channelUid)
    {
        lock (gate)
        {
            return channels.ContainsKey(channelUid);
        }
    }

    private void Open(long channelUid, long realmUid, long allianceUid)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channelUid, 1);
        lock (gate)
        {
            channels.TryAdd(channelUid, new Channel(realmUid, allianceUid, []));
        }
    }

    /// <summary>The channel's kind's limit from the data set's "channel" documents: "realm" or "alliance".</summary>
    private int Limit(Channel channel) =>
        world.Definitions.Get("channel", channel.RealmUid > 0 ? "realm" : "alliance", "limit") is { ValueKind: System.Text.Json.JsonValueKind.Number } limit
        && limit.TryGetInt32(out int lines) && lines >= 1 ? lines : LinesKept;

    // Called under the gate.
    private void Keep(long channelUid, Channel channel, JsonObject line)
    {
        channel.Lines.Add(line);
        int limit = Limit(channel);
        if (channel.Lines.Count > limit)
        {
            channel.Lines.RemoveRange(0, channel.Lines.Count - limit);
        }

        Store(channelUid, channel);
    }

    // Called under the gate, so that two lines of one channel are stored in the order they were kept.
    private void Store(long channelUid, Channel channel) =>
        world.SaveChannel(new StoredChannel(channelUid, channel.RealmUid, channel.AllianceUid, new JsonArray([.. channel.Lines.Select(line => line.DeepClone())]).ToJsonString()));

    /// <summary>
    /// Copies of the lines of every channel that holds any, by channel uid: what a start on the world's folder reads
    /// back. A channel is opened by the first poll of it, and one without lines has nothing to keep.
    /// </summary>
    internal IReadOnlyDictionary<long, string> Snapshot()
    {
        lock (gate)
        {
            return channels.Where(pair => pair.Value.Lines.Count > 0).ToDictionary(pair => pair.Key, pair => new JsonArray([.. pair.Value.Lines.Select(line => line.DeepClone())]).ToJsonString());
        }
    }

    private sealed record Channel(long RealmUid, long AllianceUid, List<JsonObject> Lines);
}
