using System.Text.Json.Nodes;
using Zorvikar.Bench.Structures;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.LocalServer;

namespace Zorvikar.Bench.Alliance;

/// <summary>The loaded city whose player is a plain member of the leader's alliance 501, loaded with it.</summary>
internal static class MemberCity
{
    public const long Alliance = 501;

    /// <param name="change">Changes the player's own copy on the server further before the program loads, given the server's time.</param>
    /// <param name="started">Is given the server once it runs, for a benchmark that changes it later.</param>
    public static BenchLoadedCity Load(Action<JsonObject, long>? change = null, Action<LocalGameServer>? started = null)
    {
        var city = new BenchLoadedCity(server =>
        {
            started?.Invoke(server);
            server.World.Update(server.World.FindOrMakePlayer(1001)!, json =>
            {
                json["alliance"] = Alliance;
                json["alliance_rank"] = JsonNode.Parse("""{"type": "alliance_rank", "subtype": "member", "position": 1, "permissions": [{"subtype": "leave"}]}""");
                change?.Invoke(json, server.UnixNow);
            });
        });
        city.Settle(() => Player.GetCurrentPlayer()?.NetworkAlliance != null);
        return city;
    }
}
