using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Zorvikar.LocalServer.Game;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

// The alliance's item uses: a new name and tag, and a speed boost on one of its rallies.
internal static partial class ItemRules
{
    private const string EditPermission = "edit";

    private static void RegisterAlliance(CommandRuleTable table)
    {
        table.Map("/alliance/" + Verb, new CommandRule(Refusal.Guard(RenameAlliance)) { Alliance = context => context.Player.AllianceUid });
        table.Map("/alliance/item_march", new CommandRule(Refusal.Guard(BoostRally)) { Alliance = context => context.Player.AllianceUid });
    }

    /// <summary>A new name and tag for the caller's alliance: the rank's "edit" permission, the item held, a name and tag of the alliance's form.</summary>
    private static ScriptedReply RenameAlliance(CommandContext context)
    {
        string subtype = context.String("item_subtype");
        string tag = context.String("alliance_tag");
        string name = context.String("alliance_name");
        if (context.Alliance is not { } alliance)
        {
            throw new Refusal("The player is in no alliance");
        }

        if (!HasPermission(context.Player.Json, EditPermission))
        {
            throw new Refusal("The player's rank may not rename the alliance");
        }

        RequireItem(context, subtype, 1);
        if (!AllianceName().IsMatch(name) || !AllianceTag().IsMatch(tag))
        {
            throw new Refusal("Not an alliance name and tag: " + name + " [" + tag + "]");
        }

        TakeItem(context.Player, subtype, 1);
        alliance.Json["name"] = name;
        alliance.Json["tag"] = tag;
        alliance.MarkChanged();
        return Used(context);
    }

    /// <summary>A speed boost on a rally of the caller's alliance; the server starts no rallies, so none is under way.</summary>
    private static ScriptedReply BoostRally(CommandContext context)
    {
        string subtype = context.String("item_subtype");
        long march = context.Long("march_id");
        context.Long("target_uid");
        if (context.Alliance is null)
        {
            throw new Refusal("The player is in no alliance");
        }

        RequireItem(context, subtype, 1);
        throw new Refusal("No rally " + march + " is under way");
    }

    // The rank record the player's copy carries, as the client reads it from the load.
    private static bool HasPermission(JsonObject player, string permission) =>
        player["alliance_rank"]?["permissions"] is JsonArray permissions
        && permissions.OfType<JsonObject>().Any(entry => Text(entry, "subtype") == permission);

    /// <summary>A name of the alliance's form: 3 to 16 characters in one to three words.</summary>
    internal static bool IsAllianceName(string name) => AllianceName().IsMatch(name);

    /// <summary>A tag of the alliance's form: 3 or 4 capital letters or digits.</summary>
    internal static bool IsAllianceTag(string tag) => AllianceTag().IsMatch(tag);

    [GeneratedRegex(@"^(?=.{3,16}$)\S+(\s\S+)?(\s\S+)?$")]
    private static partial Regex AllianceName();

    [GeneratedRegex("^[A-Z0-9]{3,4}$")]
    private static partial Regex AllianceTag();
}
