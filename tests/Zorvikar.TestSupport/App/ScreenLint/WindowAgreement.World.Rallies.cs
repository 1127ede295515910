using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.App.Tests.ScreenLint;

// The alliance's rallies as the server holds them: gathering at the leader's alliance hall, and once set out, the
// leader's rally march carrying the hall's groups until it is home.
public static partial class WindowAgreement
{
    private const long RallyMarchIntent = 15;

    private sealed record ServerRally(long Leader, JsonObject? LeaderHome, JsonObject? Hall, JsonObject? March)
    {
        // The hall or the march, whichever holds the rally's groups now.
        public JsonObject Holder => Hall ?? March!;

        public long TargetX => Hall is { } hall ? ServerCopy.Number(hall["rally_target_x"]) : ServerCopy.Number(March!["destination_x"]);

        public long TargetY => Hall is { } hall ? ServerCopy.Number(hall["rally_target_y"]) : ServerCopy.Number(March!["destination_y"]);

        // The gathering's end, or the end of the march's stage once it has set out.
        public long Ends => Hall is { } hall ? ServerCopy.Number(hall["rally_start_ts"]) : ServerCopy.Number(March!["stage_complete_ts"]);
    }

    private static List<ServerRally> ServerRallies(ServerCopy server)
    {
        List<ServerRally> rallies = [.. RallyHalls(server).Select(held => new ServerRally(held.Leader, LeaderHome(server, held.Leader), held.Hall, null))];
        long alliance = ServerCopy.Number(server.Player["alliance"]);
        if (alliance <= 0)
        {
            return rallies;
        }

        foreach (long uid in server.World.AllPlayerUids())
        {
            if (server.World.FindPlayer(uid)?.Copy() is { } member && ServerCopy.Number(member["alliance"]) == alliance)
            {
                rallies.AddRange((member["marches"]?.AsArray().OfType<JsonObject>() ?? [])
                    .Where(march => ServerCopy.Number(march["intent"]) == RallyMarchIntent)
                    .Select(march => new ServerRally(uid, LeaderHome(server, uid), null, march)));
            }
        }

        return rallies;
    }

    // The server's rally a row shows: its leader's, gathering or set out as the row is.
    private static ServerRally? ShownRally(ServerCopy server, Rally? rally) =>
        rally is null ? null
            : ServerRallies(server).FirstOrDefault(held => held.Leader == rally.GetOwnerUid() && (held.March is not null) == (rally.GetState() == RallyState.Deployed));

    private static JsonObject? LeaderHome(ServerCopy server, long leader) =>
        (leader == server.Uid ? server.Player : server.World.FindPlayer(leader)?.Copy())?["cities"]?.AsArray().OfType<JsonObject>()
            .FirstOrDefault(city => (string?)city["subtype"] == "home");

    // The level of the data set's location the rally targets: named on the hall while it gathers, and once set out
    // the one the march names or, naming none, the one standing on the server's cell it marches to.
    private static long? RallyTargetLevel(ServerCopy server, ServerRally rally)
    {
        string? location = rally.Hall is { } hall
            ? ((string?)hall["rally_target_type"] == "location" ? (string?)hall["rally_target_name"] : null)
            : (string?)rally.March!["destination_subtype"] ?? (string?)StandingLocation(server, (int)rally.TargetX, (int)rally.TargetY)?["subtype"];
        return location is null ? null : server.World.Definitions.GetLong("location", location, "level");
    }
}
