using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The realm's fields ("/realm/load").
/// </summary>
internal static class RealmRules
{
    public const string TerritorySeasons = "territory_seasons";

    public static void Register(CommandRuleTable table)
    {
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

    private static long RequireRealm(CommandContext context)
    {
        long realm = context.Long("realm_uid");
        return realm > 0 ? realm : throw new Refusal("No realm " + realm);
    }
}
