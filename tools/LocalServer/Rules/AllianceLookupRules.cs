using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The alliance reads the client makes without belonging to one: "/alliance/lookup" and "lookup_members".
/// The rallies have their own family; the rest of the alliance family comes with the alliances.
/// </summary>
internal static class AllianceLookupRules
{
    public static void Register(CommandRuleTable table)
    {
        table.Map("/alliance/lookup", new CommandRule(Refusal.Guard(Lookup)) { Alliance = LookedUp, Players = MembersOf });
        table.Map("/alliance/lookup_members", new CommandRule(Refusal.Guard(Members)) { Alliance = LookedUp, Players = MembersOf });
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
                members.Add(PlayerRules.PublicView(player.Json));
            }
        }

        return ScriptedReply.SuccessWithData(new JsonObject { ["results"] = members });
    }
}
