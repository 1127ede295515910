using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Rules;

/// <summary>The "/player/" commands: the player's own state, other players, and names.</summary>
internal static class PlayerRules
{
    public const string LoadCommand = "/player/load";
    public const string LookupCommand = "/player/lookup";
    public const string LookupListCommand = "/player/lookup_list";
    public const string SearchCommand = "/player/search";
    public const string CheckNameCommand = "/player/check_name";

    // The data set's player schema holds a name to 16 characters.
    public const int LongestName = 16;

    // What another player is shown of a player: who it is, never its holdings.
    private static readonly string[] PublicKeys =
        ["type", "subtype", "uid", "name", "player_icon", "power", "realm", "home_realm", "alliance", "alliance_rank", "core_level", "language"];

    private static readonly string[] RealmRecordKeys = ["_realm", "_home_realm"];

    // What a profile shows of a city: where it stands, not what stands in it but the headquarters that gives its level.
    private static readonly string[] CityPlaceKeys = ["type", "subtype", "uid", "tag", "x", "y", "width", "height"];

    // What a member of the same alliance is also shown of a city: the room it has for reinforcements, which the
    // client checks before it sends any.
    private static readonly string[] CityPlaceAndRoomKeys = [.. CityPlaceKeys, "_station_capacity", "_station_unit_count"];

    // What a profile shows of an alliance: who it is and its emblem.
    private static readonly string[] AllianceBadgeKeys = ["type", "subtype", "uid", "tag", "name", "icon", "realm", "faction"];

    public static void Register(CommandRuleTable table)
    {
        table.Map(LoadCommand, new CommandRule(Load));
        var lookup = new CommandRule(Refusal.Guard(Lookup)) { Players = LookupScope };
        table.Map(LookupCommand, lookup);
        table.Map(LookupListCommand, lookup);
        table.Map(SearchCommand, new CommandRule(Refusal.Guard(Search)) { Players = context => context.World.AllPlayerUids() });
        table.Map(CheckNameCommand, new CommandRule(Refusal.Guard(CheckName)) { Players = context => context.World.AllPlayerUids() });
    }

    /// <summary>
    /// The caller's whole state, or only the keys "fields[]" asks for (a key the state lacks is left out); its
    /// production structures hold what they made up to now.
    /// </summary>
    private static ScriptedReply Load(CommandContext context)
    {
        CityModel.CompleteDueTimers(context.Definitions, context.Player, context.Now);
        BattlePassRules.RollOver(context.Definitions, context.Player, context.Now);
        ChallengeTurns.RollOver(context.World, context.Player, context.Now);
        RenameHeldRealms(context);
        SupplyShopRules.Refresh(context);
        IReadOnlyList<string> fields = context.Strings("fields[]");
        JsonObject state = context.Player.Json;
        if (fields.Count == 0)
        {
            var whole = (JsonObject)state.DeepClone();
            StructureProduction.ShowHeld(context.Definitions, state, whole, context.Now);
            ChallengeRules.ShowRunningPositions(context, whole);
            SupplyShopRules.AddShop(context, whole, fields);
            NamePartners(context, whole);
            return ScriptedReply.SuccessOwning(WithSeasons(context, whole));
        }
        var picked = new JsonObject();
        foreach (string field in fields)
        {
            if (!picked.ContainsKey(field) && state[field] is { } value)
            {
                picked[field] = value.DeepClone();
            }
        }

        StructureProduction.ShowHeld(context.Definitions, state, picked, context.Now);
        ChallengeRules.ShowRunningPositions(context, picked);
        SupplyShopRules.AddShop(context, picked, fields);
        NamePartners(context, picked);
        WithSeasons(context, picked);
        return ScriptedReply.SuccessOwning(picked);
    }

    /// <summary>
    /// Each conversation of the answer with its partner's name and icon as they are now, which the client shows in
    /// place of the partner's uid; a conversation keeps only the uid, so a renamed partner reads its new name.
    /// </summary>
    private static void NamePartners(CommandContext context, JsonObject answer)
    {
        foreach (JsonObject conversation in (answer["conversations"] as JsonArray)?.OfType<JsonObject>() ?? [])
        {
            long partner = CityModel.Long(conversation, "target");
            // Read as last stored: the rule holds the caller's lock alone.
            if (partner != context.Player.Uid && context.World.FindPlayer(partner)?.StoredCopy() is { } held)
            {
                conversation["_target_name"] = held["name"]?.DeepClone();
                conversation["_target_icon"] = held["player_icon"]?.DeepClone();
            }
        }
    }

    /// <summary>The answer's realm records with their realms' ends and territory seasons, timed now, as "/realm/load" gives them.</summary>
    private static JsonObject WithSeasons(CommandContext context, JsonObject answer)
    {
        foreach (string key in RealmRecordKeys)
        {
            if (answer[key] is JsonObject held)
            {
                RealmRules.Timed(context, held);
            }
        }

        return answer;
    }

    /// <summary>
    /// A player's realm records are copies the world made from the data set; one made before the data set
    /// renamed its realm's subtype keeps the old name, for which the client has neither document nor map, so
    /// it takes the data set's name again.
    /// </summary>
    private static void RenameHeldRealms(CommandContext context)
    {
        foreach (string key in RealmRecordKeys)
        {
            if (context.Player.Json[key] is JsonObject held && context.World.Realm(CityModel.Long(held, "uid"))?["subtype"] is JsonValue named
                && named.TryGetValue(out string? subtype) && CityModel.Text(held, "subtype") != subtype)
            {
                held["subtype"] = subtype;
            }
        }
    }

    private static IEnumerable<long> LookupScope(CommandContext context) =>
        context.Form.Get("lookup_uid") is { } text && long.TryParse(text, out long uid) && context.World.FindOrMakePlayer(uid) is not null ? [uid] : [];

    /// <summary>Another player's profile: the public keys, records, where the cities stand and the alliance's badge; an unknown uid is not found.</summary>
    private static ScriptedReply Lookup(CommandContext context)
    {
        long uid = context.Long("lookup_uid");
        PlayerState player = uid == context.Player.Uid ? context.Player
            : context.World.FindOrMakePlayer(uid) is null ? throw new Refusal("No player " + uid, Refusal.LookupNotFound)
            : context.OtherPlayer(uid);
        return ScriptedReply.Success(ProfileView(context, player.Json));
    }

    private static JsonObject ProfileView(CommandContext context, JsonObject player)
    {
        JsonObject view = PublicView(player);
        view["counters"] = player["counters"]?.DeepClone() ?? new JsonArray();
        string[] cityKeys = IsAllyOfCaller(context, player) ? CityPlaceAndRoomKeys : CityPlaceKeys;
        view["cities"] = new JsonArray([.. (player["cities"] as JsonArray ?? []).OfType<JsonObject>().Select(city => (JsonNode)WithHeadquarters(Picked(city, cityKeys), city))]);
        // Read as last stored: no alliance lock is taken while the players' are held.
        if (player["alliance"] is JsonValue member && member.TryGetValue(out long allianceUid) && context.World.FindAlliance(allianceUid)?.StoredCopy() is { } alliance)
        {
            view["_alliance"] = Picked(alliance, AllianceBadgeKeys);
            view["_alliance_tag"] = alliance["tag"]?.DeepClone();
            view["_alliance_name"] = alliance["name"]?.DeepClone();
        }

        return view;
    }

    private static bool IsAllyOfCaller(CommandContext context, JsonObject player) =>
        CityModel.Long(player, "uid") != context.Player.Uid && CityModel.Long(player, "alliance") is > 0 and var alliance
        && CityModel.Long(context.Player.Json, "alliance") == alliance;

    /// <summary>The players whose names hold the text, in any letter case, under "results".</summary>
    /// <summary>The players whose names hold the text, the searcher too; a text no name could hold is refused, not answered with everyone.</summary>
    private static ScriptedReply Search(CommandContext context)
    {
        string text = context.String("player_name_search");
        if (text.Trim().Length == 0 || text.Length > LongestName)
        {
            throw new Refusal("Not a name to search: \"" + text + "\"", ErrorCodes.InvalidRequest);
        }

        var results = new JsonArray();
        foreach (long uid in context.World.AllPlayerUids())
        {
            PlayerState player = uid == context.Player.Uid ? context.Player : context.OtherPlayer(uid);
            if (CityModel.Text(player.Json, "name").Contains(text, StringComparison.OrdinalIgnoreCase))
            {
                results.Add(PublicView(player.Json));
            }
        }

        return ScriptedReply.SuccessWithData(new JsonObject { ["results"] = results });
    }

    /// <summary>Whether a player has the name, in any letter case; a name holding a filtered word is refused.</summary>
    private static ScriptedReply CheckName(CommandContext context)
    {
        string name = context.String("player_name");
        if (context.FilteredWords.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase)))
        {
            throw new Refusal("The name holds a filtered word", Refusal.SwearFilterFailure);
        }

        bool exists = false;
        foreach (long uid in context.World.AllPlayerUids())
        {
            PlayerState player = uid == context.Player.Uid ? context.Player : context.OtherPlayer(uid);
            exists |= string.Equals(CityModel.Text(player.Json, "name"), name, StringComparison.OrdinalIgnoreCase);
        }

        return ScriptedReply.SuccessWithData(new JsonObject { ["exists"] = exists });
    }

    /// <summary>What another player is shown of a player.</summary>
    public static JsonObject PublicView(JsonObject player) => Picked(player, PublicKeys);

    private static JsonObject WithHeadquarters(JsonObject view, JsonObject city)
    {
        view["structures"] = RealmChanges.SeenStructures(city);
        return view;
    }

    private static JsonObject Picked(JsonObject source, string[] keys)
    {
        var view = new JsonObject();
        foreach (string key in keys)
        {
            if (source[key] is { } value)
            {
                view[key] = value.DeepClone();
            }
        }

        return view;
    }
}
