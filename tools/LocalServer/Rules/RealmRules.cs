using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The realm's fields ("/realm/load") and the top lists: "/realm/toplist", "/realm/toplist_firsts" and
/// "/player/toplist_friends". The server keeps the players' power and nothing else that a list ranks, and it
/// has no alliances that rank, so only the power list of players has entries.
/// </summary>
internal static class RealmRules
{
    public const int PlayerPower = 0;
    public const int LastTopList = 20;
    public const string TerritorySeasons = "territory_seasons";

    public static void Register(CommandRuleTable table)
    {
        table.Map("/realm/toplist", new CommandRule(Refusal.Guard(TopList)) { Players = context => context.World.AllPlayerUids() });
        table.Map("/realm/toplist_firsts", new CommandRule(Refusal.Guard(Firsts)) { Players = context => context.World.AllPlayerUids() });
        table.Map("/player/toplist_friends", new CommandRule(Refusal.Guard(Friends)));
        table.Map("/realm/load", new CommandRule(Refusal.Guard(LoadFields)));
    }

    /// <summary>
    /// The asked fields of a realm ("fields[]"), of those the server keeps: it runs no territory seasons, so
    /// "territory_seasons" is an empty list; a field it does not know is left out of the answer.
    /// </summary>
    private static ScriptedReply LoadFields(CommandContext context)
    {
        RequireRealm(context);
        IReadOnlyList<string> fields = context.Strings("fields[]");
        if (fields.Count == 0)
        {
            throw new Refusal("No field asked for");
        }

        var data = new JsonObject();
        foreach (string field in fields)
        {
            if (field == TerritorySeasons)
            {
                data[field] = new JsonArray();
            }
        }

        return ScriptedReply.SuccessWithData(data);
    }

    /// <summary>One list of a realm, with the caller's "position" in it (-1 when not in it).</summary>
    private static ScriptedReply TopList(CommandContext context)
    {
        int type = RequireType(context.Int("toplist"));
        List<PlayerState> ranked = type == PlayerPower ? ByPower(context, RequireRealm(context)) : [];
        int index = ranked.FindIndex(p => p.Uid == context.Player.Uid);
        return ScriptedReply.SuccessWithData(new JsonObject
        {
            ["position"] = index < 0 ? -1 : index + 1,
            ["results"] = new JsonArray([.. ranked.Select(p => (JsonNode)PlayerRules.PublicView(p.Json))]),
        });
    }

    /// <summary>The leader of every list that has one, under the list's number.</summary>
    private static ScriptedReply Firsts(CommandContext context)
    {
        var data = new JsonObject();
        if (ByPower(context, RequireRealm(context)).FirstOrDefault() is { } leader)
        {
            data[PlayerPower.ToString(System.Globalization.CultureInfo.InvariantCulture)] = new JsonObject
            {
                ["results"] = new JsonArray(PlayerRules.PublicView(leader.Json)),
            };
        }

        return ScriptedReply.SuccessWithData(data);
    }

    /// <summary>The caller's friends of outside services: the server knows none.</summary>
    private static ScriptedReply Friends(CommandContext context)
    {
        RequireType(context.Int("toplist"));
        return ScriptedReply.SuccessWithData(new JsonObject { ["position"] = -1, ["results"] = new JsonArray() });
    }

    private static int RequireType(int type) =>
        type is >= 0 and <= LastTopList ? type : throw new Refusal("No top list " + type);

    private static long RequireRealm(CommandContext context)
    {
        long realm = context.Long("realm_uid");
        return realm > 0 ? realm : throw new Refusal("No realm " + realm);
    }

    private static List<PlayerState> ByPower(CommandContext context, long realm) =>
        [.. context.World.AllPlayerUids()
            .Select(uid => uid == context.Player.Uid ? context.Player : context.OtherPlayer(uid))
            .Where(p => Long(p.Json, "realm") == realm)
            .OrderByDescending(p => Long(p.Json, "power"))
            .ThenBy(p => p.Uid)];
}
