using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>
/// A player's power is counted from what the player holds, so a set-up gives power through troops, and a test
/// reads what a player's copy counts rather than a figure of the data set.
/// </summary>
internal static class PowerFixture
{
    /// <summary>The troop the set-ups add; 2 power each.</summary>
    public const string Troop = "infantry_t1";

    /// <summary>Adds that many of the troop to the player's home city.</summary>
    public static void AddTroops(JsonObject state, long quantity) =>
        state["cities"]![0]!["units"]!.AsArray().Add(new JsonObject { ["subtype"] = Troop, ["quantity"] = quantity, ["owner"] = (long)state["uid"]! });

    public static long PowerOf(LocalGameServer server, long uid) => (long)server.World.FindOrMakePlayer(uid)!.Copy()["power"]!;

    /// <summary>The players from the most powerful down, the lower uid first among equals.</summary>
    public static long[] ByPower(LocalGameServer server, params long[] uids) => [.. uids.OrderByDescending(uid => PowerOf(server, uid)).ThenBy(uid => uid)];
}
