using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The alliance reads the client makes without belonging to one: "/alliance/lookup", "lookup_members",
/// "search" and "recommend". The rallies and the membership rules have their own families.
/// </summary>
internal static class AllianceLookupRules
{
    public static void Register(CommandRuleTable table)
    {
        table.Map("/alliance/lookup", new CommandRule(Refusal.Guard(Lookup)) { Alliance = LookedUp, Players = MembersOf });
        table.Map("/alliance/lookup_members", new CommandRule(Refusal.Guard(Members)) { Alliance = LookedUp, Players = MembersOf });
        table.Map("/alliance/search", new CommandRule(Search));
        table.Map("/alliance/recommend", new CommandRule(Recommend));
    }

    /// <summary>The alliances of the realm whose name or tag holds the text, in any letter case, under "results".</summary>
    private static ScriptedReply Search(CommandContext context)
    {
        long realm = context.Long("realm_uid");
        string text = context.String("alliance_name_tag_search");
        return Results(context, (json, _) => CityModel.Long(json, "realm") == realm
            && (CityModel.Text(json, "name").Contains(text, StringComparison.OrdinalIgnoreCase) || CityModel.Text(json, "tag").Contains(text, StringComparison.OrdinalIgnoreCase)));
    }

    /// <summary>
    /// The open alliances of the caller's home realm other than its own that have a seat left: a full one would refuse
    /// the join the list invites.
    /// </summary>
    private static ScriptedReply Recommend(CommandContext context)
    {
        long realm = CityModel.Long(context.Player.Json, "home_realm");
        long? own = context.Player.AllianceUid;
        return Results(context, (json, members) => CityModel.Long(json, "realm") == realm && CityModel.Long(json, "status") == 2 && CityModel.Long(json, "uid") != own
            && !(CityModel.Long(json, "max_members") is > 0 and var limit && members >= limit));
    }

    private static ScriptedReply Results(CommandContext context, Func<JsonObject, int, bool> wanted)
    {
        var results = new JsonArray();
        Dictionary<long, (int Count, long Power)> members = MemberTotals(context);
        foreach (var alliance in context.World.AllAlliances())
        {
            // Read as last stored: no alliance lock is taken while the caller's is held.
            (int count, long power) = members.GetValueOrDefault(alliance.Uid);
            if (alliance.StoredCopy() is var json && wanted(json, count))
            {
                json["_invited"] = AllianceRules.Invites(json, context.Player.Uid);
                json.Remove("invites");
                json.Remove("notifications");
                json["_members_count"] = count;
                json["_power"] = power;
                results.Add(json);
            }
        }

        return ScriptedReply.SuccessWithData(new JsonObject { ["results"] = results });
    }

    /// <summary>How many players each alliance has and their power, read from the players' last stored copies (the caller's as held).</summary>
    private static Dictionary<long, (int Count, long Power)> MemberTotals(CommandContext context)
    {
        var totals = new Dictionary<long, (int Count, long Power)>();
        foreach (long uid in context.World.AllPlayerUids())
        {
            JsonObject player = uid == context.Player.Uid ? context.Player.Json : context.World.FindPlayer(uid)!.StoredCopy();
            if (player["alliance"] is JsonValue value && value.TryGetValue(out long alliance))
            {
                (int count, long power) = totals.GetValueOrDefault(alliance);
                totals[alliance] = (count + 1, power + CityModel.Long(player, "power"));
            }
        }

        return totals;
    }

    private static long? LookedUp(CommandContext context) =>
        context.Form.Get("lookup_uid") is { } text && long.TryParse(text, out long uid) && context.World.FindAlliance(uid) is not null ? uid : null;

    // Every player is held: which of them belong to the alliance is read under their locks.
    private static IEnumerable<long> MembersOf(CommandContext context) => LookedUp(context) is not null ? context.World.AllPlayerUids() : [];

    /// <summary>The alliance's state; an unknown uid is not found.</summary>
    private static ScriptedReply Lookup(CommandContext context)
    {
        context.Long("lookup_uid");
        return context.Alliance is { } alliance ? ScriptedReply.Success(AllianceRules.View(context, alliance)) : throw new Refusal("No alliance", Refusal.LookupNotFound);
    }

    /// <summary>The alliance's members, under "data" "results".</summary>
    private static readonly string[] MemberActivityKeys = ["last_active_ts", "alliance_mutiny_ts"];

    private static ScriptedReply Members(CommandContext context)
    {
        context.Long("lookup_uid");
        if (context.Alliance is not { } alliance)
        {
            throw new Refusal("No alliance", Refusal.LookupNotFound);
        }

        var members = new JsonArray();
        foreach (long uid in context.World.AllPlayerUids())
        {
            var player = uid == context.Player.Uid ? context.Player : context.OtherPlayer(uid);
            if (player.AllianceUid == alliance.Uid)
            {
                // A member's activity and a mutiny against it, which the mutiny window weighs, come with the list.
                JsonObject view = PlayerRules.PublicView(player.Json);
                foreach (string key in MemberActivityKeys)
                {
                    if (player.Json[key] is { } value)
                    {
                        view[key] = value.DeepClone();
                    }
                }

                members.Add(view);
            }
        }

        return ScriptedReply.SuccessWithData(new JsonObject { ["results"] = members });
    }
}
