using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

// The alliance's item uses: a new name and tag, and a speed boost on one of its rallies.
internal static partial class ItemRules
{
    private const string EditPermission = "edit";

    private static void RegisterAlliance(CommandRuleTable table)
    {
        // Every player is held: the members are told of the new name and tag.
        table.Map("/alliance/" + Verb, new CommandRule(Refusal.Guard(RenameAlliance))
        {
            Alliance = context => context.Player.AllianceUid,
            Players = context => context.World.AllPlayerUids(),
        });
        // The rally's leader is held too: the boost changes the march on that player's copy.
        table.Map("/alliance/item_march", new CommandRule(Refusal.Guard(BoostRally))
        {
            Alliance = context => context.Player.AllianceUid,
            Players = context => context.Long("target_uid", 0) is > 0 and var leader && leader != context.Player.Uid ? [leader] : [],
        });
    }

    /// <summary>
    /// A new name and tag for the caller's alliance: the rank's "edit" permission, the item held, a name and tag of the
    /// alliance's form, free of filtered words and not another alliance's. The members are told with a "use_item" record.
    /// </summary>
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

        if (context.FilteredWords.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase) || tag.Contains(word, StringComparison.OrdinalIgnoreCase)))
        {
            throw new Refusal("The name or tag holds a filtered word", Refusal.SwearFilterFailure);
        }

        AllianceRules.RefuseTakenByOthers(context, alliance.Uid, name, tag);
        string oldName = Text(alliance.Json, "name");
        string oldTag = Text(alliance.Json, "tag");
        TakeItem(context.Player, subtype, 1);
        alliance.Json["name"] = name;
        alliance.Json["tag"] = tag;
        AllianceRules.TellRenamed(context, subtype, oldName, name, oldTag, tag);
        return Used(context);
    }

    /// <summary>
    /// A speed boost on a rally of the caller's alliance under way: the leader named by "target_uid" is another
    /// member, the march is that leader's rally march on its way out or home, and the item is the caller's, taken
    /// as the march is sped up as "/march/item" speeds up the caller's own. The realm's watchers hear the new times.
    /// </summary>
    private static ScriptedReply BoostRally(CommandContext context)
    {
        string subtype = context.String("item_subtype");
        long id = context.Long("march_id");
        long leaderUid = context.Long("target_uid");
        if (context.Alliance is null)
        {
            throw new Refusal("The player is in no alliance");
        }

        RequireItem(context, subtype, 1);
        if (leaderUid == context.Player.Uid)
        {
            throw new Refusal("The player's own rally is sped up through /march/item");
        }

        PlayerState leader = context.OtherPlayer(leaderUid);
        if (leader.AllianceUid != context.Player.AllianceUid)
        {
            throw new Refusal("Player " + leaderUid + " is not of the caller's alliance");
        }

        JsonObject march = MarchRules.Marches(leader).FirstOrDefault(m => Long(m, "id") == id && Long(m, "intent") == RallyMarches.RallyIntent)
            ?? throw new Refusal("No rally " + id + " of player " + leaderUid);
        if (Long(march, "stage") is not (MarchRules.Marching or MarchRules.Returning) || Long(march, "stage_complete_ts") <= context.Now)
        {
            throw new Refusal("The rally " + id + " is not under way");
        }

        ScriptedReply reply = MarchRules.SpeedUp(context, leader, march, subtype);
        if (Long(leader.Json, "realm") is > 0 and var realm)
        {
            context.PushRealm(RealmChanges.March(RealmChanges.Change, realm, context.Now, leader, march));
        }

        return reply;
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
