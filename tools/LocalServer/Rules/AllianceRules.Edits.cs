using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

// Settings and texts, mutinies, pacts and the partial reload of the caller's alliance or of another's open records.
internal static partial class AllianceRules
{
    private const long DefaultMutinyCancelTime = 86400;
    private const long DefaultMutinyTime = 1209600;
    private const int MaxText = 256;

    // The settings by number, and the key each is kept under.
    private static readonly string[] SettingKeys = ["status", "icon", "description", "motd", "language", "faction", "discord"];

    private static void RegisterEdits(CommandRuleTable table)
    {
        Map(table, "edit", Edit, OwnAlliance);
        Map(table, "edit_text", EditText, OwnAlliance);
        Map(table, "start_mutiny", StartMutiny, OwnAlliance);
        Map(table, "claim_mutiny", ClaimMutiny, OwnAlliance);
        Map(table, "add_nap_alliance", AddPact, OwnAlliance);
        Map(table, "remove_nap_alliance", RemovePact, OwnAlliance);
        Map(table, "load", Load, LoadedAlliance);
    }

    /// <summary>
    /// A number setting (status, icon, faction); the rank needs "edit". A rank without it is refused with the
    /// control error, which the client takes in its stride: it puts the old value back and keeps its session.
    /// </summary>
    private static ScriptedReply Edit(CommandContext context)
    {
        int setting = context.Int("setting");
        int value = context.Int("setting_value");
        AllianceState alliance = OwnState(context, "edit", Refusal.ControlFailure);
        bool valid = setting switch
        {
            0 => Enum.IsDefined((Status)value),
            1 or 5 => value >= 0,
            _ => false,
        };
        if (!valid)
        {
            throw new Refusal("Not a value of setting " + setting + ": " + value, ErrorCodes.InvalidRequest);
        }

        alliance.Json[SettingKeys[setting]] = value;
        Tell(context, "edit", ("alliance_setting", Format(setting)), ("value", Format(value)));
        return ScriptedReply.Success();
    }

    /// <summary>A text setting (description, message of the day, language, link); the rank needs "edit", refused as for a number setting.</summary>
    private static ScriptedReply EditText(CommandContext context)
    {
        int setting = context.Int("setting");
        string text = context.String("setting_text");
        AllianceState alliance = OwnState(context, "edit", Refusal.ControlFailure);
        if (setting is not (2 or 3 or 4 or 6) || text.Length is 0 or > MaxText || PlainText.HasControl(text))
        {
            throw new Refusal("Not a text of setting " + setting, ErrorCodes.InvalidRequest);
        }

        if (context.FilteredWords.Any(word => text.Contains(word, StringComparison.OrdinalIgnoreCase)))
        {
            throw new Refusal("The text holds a filtered word", Refusal.SwearFilterFailure);
        }

        alliance.Json[SettingKeys[setting]] = text;
        if (setting == 3)
        {
            alliance.Json["motd_changed_ts"] = context.Now;
        }

        Tell(context, "edit", ("alliance_setting", Format(setting)), ("value", text));
        if (setting == 3)
        {
            AnnounceInAllianceChat(context, alliance, SystemLines.Motd(text));
        }
        return ScriptedReply.Success();
    }

    /// <summary>Starts a mutiny against a leader inactive for the cancel time; the rank needs "mutiny".</summary>
    private static ScriptedReply StartMutiny(CommandContext context)
    {
        AllianceState alliance = OwnState(context, "mutiny");
        PlayerState leader = Leader(context, alliance);
        if (Long(leader.Json, "last_active_ts") >= context.Now - GameConfig(context, "alliance_mutiny_cancel_time", DefaultMutinyCancelTime))
        {
            throw new Refusal("The leader has not been inactive long enough");
        }

        if (Long(leader.Json, "alliance_mutiny_ts") >= 1)
        {
            throw new Refusal("A mutiny runs already");
        }

        leader.Json["alliance_mutiny_ts"] = context.Now;
        Tell(context, "mutiny_start", LeaderPairs(context, leader));
        return ScriptedReply.Success();
    }

    /// <summary>Claims a mutiny once its time has passed: the caller leads, the old leader becomes a co-leader.</summary>
    private static ScriptedReply ClaimMutiny(CommandContext context)
    {
        AllianceState alliance = OwnState(context, "mutiny");
        PlayerState leader = Leader(context, alliance);
        long started = Long(leader.Json, "alliance_mutiny_ts");
        if (started < 1 || started + GameConfig(context, "alliance_mutiny_time", DefaultMutinyTime) > context.Now)
        {
            throw new Refusal(started < 1 ? "No mutiny runs" : "The mutiny is not over");
        }

        var pairs = LeaderPairs(context, leader);
        leader.Json.Remove("alliance_mutiny_ts");
        leader.Json["alliance_rank"] = RankRecord(context, ColeaderRank);
        context.Player.Json["alliance_rank"] = RankRecord(context, LeaderRank);
        Tell(context, "mutiny_claimed", pairs);
        return ScriptedReply.Success();
    }

    /// <summary>
    /// A pact with another alliance that exists and is not the caller's own; the rank needs "edit", as the client's
    /// offer does. It stands on both sides at once: each alliance's members are pushed the pact as they hold it.
    /// </summary>
    private static ScriptedReply AddPact(CommandContext context)
    {
        long uid = context.Long("alliance_uid");
        AllianceState alliance = OwnState(context, "edit");
        if (uid == alliance.Uid)
        {
            throw new Refusal("A pact with one's own alliance");
        }

        // Read as last stored: the rule holds its own alliance's lock and takes no second one.
        AllianceState partner = context.World.FindAlliance(uid) ?? throw new Refusal("No alliance " + uid, Refusal.LookupNotFound);
        JsonObject other = partner.StoredCopy();
        JsonArray pacts = List(alliance.Json, "nap_alliances");
        if (PactWith(pacts, uid) is not null)
        {
            throw new Refusal("A pact with alliance " + uid + " stands already");
        }

        JsonObject pact = Pact(context, uid, other);
        JsonObject mirror = Pact(context, alliance.Uid, alliance.Json);
        pacts.Add(pact);
        PushToMembers(context, alliance, "alliance_nap_alliance", () => new JsonObject { ["nap_alliance"] = pact.DeepClone() });
        PushToMembers(context, partner, "alliance_nap_alliance", () => new JsonObject { ["nap_alliance"] = mirror.DeepClone() });
        context.AfterLocks(() => context.World.Update(partner, json =>
        {
            JsonArray theirs = List(json, "nap_alliances");
            if (PactWith(theirs, alliance.Uid) is null)
            {
                theirs.Add(mirror.DeepClone());
            }
        }));
        Tell(context, "added_nap_alliance", ("nap_alliance_uid", Format(uid)), ("nap_alliance_name", Text(other, "name")),
            ("nap_alliance_tag", Text(other, "tag")), ("nap_alliance_faction", Format(Long(other, "faction"))));
        return ScriptedReply.Success();
    }

    /// <summary>Ends a pact on both sides; the rank needs "edit", as the client's remove button does.</summary>
    private static ScriptedReply RemovePact(CommandContext context)
    {
        long uid = context.Long("alliance_uid");
        AllianceState alliance = OwnState(context, "edit");
        if (alliance.Json["nap_alliances"] is not JsonArray pacts || PactWith(pacts, uid) is not { } pact)
        {
            throw new Refusal("No pact with alliance " + uid);
        }

        pacts.Remove(pact);
        Tell(context, "removed_nap_alliance", ("nap_alliance_uid", Format(uid)), ("nap_alliance_name", Text(pact, "_alliance_name")),
            ("nap_alliance_tag", Text(pact, "_alliance_tag")));

        // A partner disbanded since keeps no side to end.
        if (context.World.FindAlliance(uid) is { } partner)
        {
            TellAlliance(context, partner.Uid, "removed_nap_alliance", ("nap_alliance_uid", Format(alliance.Uid)),
                ("nap_alliance_name", Text(alliance.Json, "name")), ("nap_alliance_tag", Text(alliance.Json, "tag")));
            context.AfterLocks(() => context.World.Update(partner, json =>
            {
                if (json["nap_alliances"] is JsonArray theirs && PactWith(theirs, alliance.Uid) is { } mine)
                {
                    theirs.Remove(mine);
                }
            }));
        }

        return ScriptedReply.Success();
    }

    private static JsonObject? PactWith(JsonArray pacts, long uid) => pacts.OfType<JsonObject>().FirstOrDefault(p => Long(p, "alliance") == uid);

    /// <summary>A pact with the alliance, as the client reads one: that alliance's name, tag, realm, faction and emblem as they are now.</summary>
    private static JsonObject Pact(CommandContext context, long uid, JsonObject with) => new()
    {
        ["type"] = "nap_alliance", ["alliance"] = uid, ["added_ts"] = context.Now, ["_alliance_name"] = Text(with, "name"),
        ["_alliance_tag"] = Text(with, "tag"), ["_alliance_realm"] = Long(with, "realm"), ["_alliance_faction"] = Long(with, "faction"),
        ["_alliance_icon"] = Long(with, "icon"),
    };

    /// <summary>The named fields of the caller's alliance under "data" "result"; "_power" and "_members" are counted from the members.</summary>
    // The fields anyone may reload of an alliance not their own: what its records page shows.
    private static readonly string[] OpenLoadFields = ["counters", "challenge_positions", "_power", "_members"];

    // The alliance named by "alliance_uid" when it exists; without the parameter, the caller's own.
    private static long? LoadedAlliance(CommandContext context)
    {
        if (context.Form.Get("alliance_uid") is not { } text)
        {
            return OwnAlliance(context);
        }

        return long.TryParse(text, out long uid) && context.World.FindAlliance(uid) is not null ? uid : null;
    }

    /// <summary>
    /// Fields of the caller's alliance, or with "alliance_uid" of any alliance, of which an outsider reads only the
    /// counters, positions, power and member count; an unknown alliance is not found.
    /// </summary>
    private static ScriptedReply Load(CommandContext context)
    {
        AllianceState alliance;
        IReadOnlyList<string> fields = context.Strings("fields[]");
        if (context.Form.Get("alliance_uid") is null)
        {
            alliance = OwnState(context);
        }
        else
        {
            long uid = context.Long("alliance_uid");
            alliance = context.Alliance is { } named && named.Uid == uid ? named : throw new Refusal("No alliance " + uid, Refusal.LookupNotFound);
            if (context.Player.AllianceUid != uid && fields.FirstOrDefault(field => !OpenLoadFields.Contains(field)) is { } closed)
            {
                throw new Refusal("Not a field an outsider may load: " + closed, ErrorCodes.InvalidRequest);
            }
        }

        var result = new JsonObject();
        foreach (string field in fields)
        {
            result[field] = field switch
            {
                "_members" => Members(context, alliance.Uid).Count,
                "_power" => Members(context, alliance.Uid).Sum(m => Long(m.Json, "power")),
                _ => alliance.Json[field]?.DeepClone() ?? (field is "counters" or "challenge_positions" ? new JsonArray() : null),
            };
        }

        return ScriptedReply.Success(result);
    }

    private static PlayerState Leader(CommandContext context, AllianceState alliance) =>
        Members(context, alliance.Uid).FirstOrDefault(m => RankOf(m.Json) == LeaderRank) ?? throw new Refusal("The alliance has no leader");

    private static (string, string)[] LeaderPairs(CommandContext context, PlayerState leader) =>
    [
        ("leader_uid", Format(leader.Uid)), ("leader_name", Text(leader.Json, "name")), ("leader_icon", Format(Long(leader.Json, "player_icon"))),
        ("inactive_time", Format(context.Now - Long(leader.Json, "last_active_ts"))),
    ];
}
