using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The chat channels of a world and the lines said in them, kept in memory while the server runs. A channel
/// belongs to a realm or to an alliance; only its players may read it.
/// </summary>
public sealed class ChannelHistory
{
    private static readonly ConditionalWeakTable<GameWorld, ChannelHistory> Histories = [];
    private readonly Lock gate = new();
    private readonly Dictionary<long, Channel> channels = [];

    public static ChannelHistory Of(GameWorld world) => Histories.GetValue(world, _ => new ChannelHistory());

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

            channel.Lines.Add((JsonObject)line.DeepClone());
        }
    }

    /// <summary>Whether the player (its copy) may read the channel: its realm's or its alliance's.</summary>
    internal bool MayRead(long channelUid, JsonObject player)
    {
        lock (gate)
        {
            return channels.TryGetValue(channelUid, out Channel? channel)
                && (channel.RealmUid > 0
                    ? CityModel.Long(player, "realm") == channel.RealmUid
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

    private sealed record Channel(long RealmUid, long AllianceUid, List<JsonObject> Lines);
}
