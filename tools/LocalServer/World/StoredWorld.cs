using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.World;

/// <summary>What the world's database held at start: the states by uid and the players of the devices.</summary>
internal sealed record StoredWorld(
    IReadOnlyList<(long Uid, JsonObject State)> Players,
    IReadOnlyList<(long Uid, JsonObject State)> Alliances,
    IReadOnlyList<(string Device, long Player)> Devices)
{
    public static StoredWorld Empty { get; } = new([], [], []);
}
