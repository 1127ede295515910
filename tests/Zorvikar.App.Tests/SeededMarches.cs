using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests;

/// <summary>Marches put on the server's copy of a player before the client logs in, timed on the server's clock.</summary>
internal static class SeededMarches
{
    /// <summary>
    /// Adds a march of ten infantry from the owner's home city, in its stage from <paramref name="since"/> seconds ago
    /// for <paramref name="left"/> seconds more.
    /// </summary>
    public static void Add(LocalGameServer server, long owner, long id, MarchIntent intent, MarchStage stage, (int X, int Y) start, (int X, int Y) end,
        long since, long left)
    {
        long now = server.World.UnixNow;
        server.World.Update(server.World.FindOrMakePlayer(owner)!, state =>
        {
            JsonObject city = state["cities"]!.AsArray().OfType<JsonObject>().First(c => (string?)c["subtype"] == "home");
            state["last_march_id"] = id;
            state["marches"]!.AsArray().Add(new JsonObject
            {
                ["subtype"] = "march", ["id"] = id, ["intent"] = (int)intent, ["stage"] = (int)stage,
                ["city_uid"] = city["uid"]!.DeepClone(), ["start_x"] = start.X, ["start_y"] = start.Y,
                ["destination_x"] = end.X, ["destination_y"] = end.Y,
                ["stage_start_ts"] = now - since, ["stage_complete_ts"] = now + left, ["free_recall"] = false,
                ["units"] = new JsonArray(new JsonObject { ["subtype"] = "infantry_t1", ["quantity"] = 10, ["owner"] = owner }),
            });
        });
    }
}
