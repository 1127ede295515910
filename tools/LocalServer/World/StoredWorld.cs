using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.World;

/// <summary>What the world's database held at start: the states by uid, the players of the devices and the chat channels' lines.</summary>
internal sealed record StoredWorld(
    IReadOnlyList<(long Uid, JsonObject State)> Players,
    IReadOnlyList<(long Uid, JsonObject State)> Alliances,
    IReadOnlyList<(string Device, long Player)> Devices,
    IReadOnlyList<StoredChannel> Channels)
{
    public static StoredWorld Empty { get; } = new([], [], [], []);
}

/// <summary>A chat channel as stored: its realm's or alliance's uid (0 for the other) and the JSON array of its lines, oldest first.</summary>
internal sealed record StoredChannel(long Uid, long RealmUid, long AllianceUid, string Lines);
