using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The "request_help" commands of structures, research and production queues: a member asks the alliance
/// for help on a running timer. The request is kept on the alliance's copy (its "help_requests") until the
/// timer ends, so one run of a timer asks once; its id is written on the timer's owner too.
/// </summary>
internal static class HelpRequestRules
{
    public const string StructureCommand = "/structure/request_help";
    public const string ResearchCommand = "/research/request_help";
    public const string QueueCommand = "/city/request_help";
    public const string ItemCommand = "/player/request_help";
    public const string ItemHelpTimeKey = "item_help_timestamp";
    public const long ItemHelpInterval = 86_400;

    private static readonly string[] RarityWords = ["core", "uncommon", "rare", "epic", "augmented", "eternal"];

    /// <summary>A refusal the client answers with its own warning: the queue's timer takes no help.</summary>
    public const int SecurityLimit = 10005;

    /// <summary>Helpers a request takes; the server keeps no stats of a player to raise it.</summary>
    public const long Helpers = 10;

    private const string QueueType = "production_queue";

    public const string HelpAddedEvent = "alliance_help";

    public static void Register(CommandRuleTable table)
    {
        table.Map(StructureCommand, HelpRule(Structure));
        table.Map(ResearchCommand, HelpRule(Research));
        table.Map(QueueCommand, HelpRule(Queue));
        table.Map(ItemCommand, new CommandRule(Refusal.Guard(RequestItem)) { Alliance = AllianceRallyRules.AllianceOf, Players = Everyone });
    }

    /// <summary>
    /// A request for an item of the data set, one open at a time; as many members may give to it as
    /// "donations_per_req_" and the item's rarity word name (one when the configuration names none).
    /// </summary>
    private static ScriptedReply RequestItem(CommandContext context)
    {
        string item = context.String("item_subtype");
        JsonObject alliance = context.Alliance?.Json ?? throw new Refusal("The player is in no alliance");
        if (!context.Definitions.Has("item", item))
        {
            throw new Refusal("No item " + item, ErrorCodes.InvalidRequest);
        }

        List<JsonObject> held = (alliance["help_requests"] as JsonArray)?.OfType<JsonObject>().ToList() ?? [];
        if (held.Any(r => Long(r, "player") == context.Player.Uid && Text(r, "subtype") == "item"))
        {
            throw new Refusal("An item request of the player is open already");
        }

        // The client offers the request only for the configured categories and once a day; the server holds it to both.
        string? category = context.Definitions.Get("item", item, "category") is { ValueKind: System.Text.Json.JsonValueKind.Object } document
            && document.TryGetProperty("subtype", out System.Text.Json.JsonElement subtype) ? subtype.GetString() : null;
        if (context.Config["game"]?["help_item_categories"] is JsonArray categories && !categories.Any(allowed => (string?)allowed == category))
        {
            throw new Refusal("Items of " + category + " cannot be asked for");
        }

        if (context.Now <= Long(context.Player.Json, ItemHelpTimeKey) + ItemHelpInterval)
        {
            throw new Refusal("The player asked for an item less than a day ago");
        }

        int rarity = context.Definitions.Get("item", item, "rarity") is { ValueKind: System.Text.Json.JsonValueKind.Number } value ? value.GetInt32() : 0;
        string word = RarityWords[rarity is >= 0 and < 6 ? rarity : 0];
        long limit = context.Config["game"]?["donations_per_req_" + word] is JsonValue configured && configured.TryGetValue(out long number) ? number : 1;
        if (alliance["help_requests"] is not JsonArray requests)
        {
            alliance["help_requests"] = requests = [];
        }

        long id = Math.Max(Long(alliance, "_last_help_request_id"), held.Select(r => Long(r, "id")).DefaultIfEmpty(0).Max()) + 1;
        alliance["_last_help_request_id"] = id;
        var request = new JsonObject
        {
            ["type"] = "alliance_help_request", ["subtype"] = "item", ["id"] = id, ["player"] = context.Player.Uid, ["limit"] = limit,
            ["target_subtype"] = item, ["created_ts"] = context.Now, ["_player_name"] = Text(context.Player.Json, "name"),
            ["_player_icon"] = Long(context.Player.Json, "player_icon"), ["helpers"] = new JsonArray(),
        };
        requests.Add(request);
        context.Player.Json["item_help_id"] = id;
        context.Player.Json[ItemHelpTimeKey] = context.Now;
        TellMembers(context, context.Alliance.Uid, request);
        return ScriptedReply.SuccessWithData(new JsonObject { ["help_request_id"] = id });
    }

    private static CommandRule HelpRule(Func<CommandContext, Timed> find) =>
        new(Refusal.Guard(context => Request(context, find))) { Alliance = AllianceRallyRules.AllianceOf, Players = Everyone };

    // Every player is held so that the other members can be told of the new request.
    private static IReadOnlyList<long> Everyone(CommandContext context) => context.World.AllPlayerUids();

    /// <summary>
    /// The other members hear of the new request as "alliance_help"; the asker's own reply carries it, so a
    /// push to the asker would list it twice.
    /// </summary>
    private static void TellMembers(CommandContext context, long allianceUid, JsonObject request)
    {
        foreach (long uid in context.World.AllPlayerUids().Where(uid => uid != context.Player.Uid))
        {
            if (context.OtherPlayer(uid).AllianceUid == allianceUid)
            {
                context.Push(HelpAddedEvent, new JsonObject { ["help_request"] = request.DeepClone() }, uid, acknowledge: true);
            }
        }
    }

    private static ScriptedReply Request(CommandContext context, Func<CommandContext, Timed> find)
    {
        JsonObject alliance = context.Alliance?.Json ?? throw new Refusal("The player is in no alliance");
        Timed timed = find(context);
        if (timed.Finish <= context.Now)
        {
            throw new Refusal("No timer runs on " + timed.Key);
        }

        if (!timed.HelpAllowed)
        {
            throw new Refusal("The timer of " + timed.Key + " takes no help", timed.Kind == QueueType ? SecurityLimit : Refusal.Sync);
        }

        // A request lasts as long as the timer it was asked for: one run of a timer asks once.
        List<JsonObject> held = (alliance["help_requests"] as JsonArray)?.OfType<JsonObject>().ToList() ?? [];
        if (held.Any(r => Long(r, "player") == context.Player.Uid && Text(r, "_target") == timed.Key && !HasEnded(r, context.Now)))
        {
            throw new Refusal("Help was asked already for " + timed.Key);
        }

        if (alliance["help_requests"] is not JsonArray requests)
        {
            alliance["help_requests"] = requests = [];
        }

        foreach (JsonObject ended in held.Where(r => HasEnded(r, context.Now)))
        {
            requests.Remove(ended);
        }

        // Above every id the alliance holds, those of requests it was made with too.
        long id = Math.Max(Long(alliance, "_last_help_request_id"), held.Select(r => Long(r, "id")).DefaultIfEmpty(0).Max()) + 1;
        alliance["_last_help_request_id"] = id;
        var request = new JsonObject
        {
            ["type"] = "alliance_help_request",
            ["subtype"] = timed.Kind,
            ["id"] = id,
            ["player"] = context.Player.Uid,
            ["limit"] = Helpers,
            ["target_subtype"] = timed.Subtype,
            ["level"] = timed.Level,
            ["created_ts"] = context.Now,
            ["_player_name"] = Text(context.Player.Json, "name"),
            ["_player_icon"] = Long(context.Player.Json, "player_icon"),
            ["_target"] = timed.Key,
            ["_finish"] = timed.Finish,
            ["helpers"] = new JsonArray(),
        };
        requests.Add(request);
        timed.Owner["help_request_id"] = id;
        TellMembers(context, context.Alliance.Uid, request);
        return ScriptedReply.SuccessWithData(new JsonObject { ["help_request_id"] = id });
    }

    private static bool HasEnded(JsonObject request, long now) => request.ContainsKey("_finish") && Long(request, "_finish") <= now;

    private static Timed Structure(CommandContext context)
    {
        CompleteDueTimers(context.Definitions, context.Player, context.Now);
        (_, JsonObject structure) = CityModel.Structure(context.Player, context.Long("structure_uid"));
        string subtype = Text(structure, "subtype");
        return new Timed(structure, StructureType, subtype, Long(structure, "level"), Long(structure, "upgrade_ts"),
            HelpAllowed(context, structure, StructureType, subtype), "structure:" + Format(Long(structure, "uid")));
    }

    private static Timed Research(CommandContext context)
    {
        string subtype = context.String("research_subtype");
        JsonObject research = (context.Player.Json["research"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(r => Text(r, "subtype") == subtype)
            ?? throw new Refusal("No research " + subtype);
        return new Timed(research, "research", subtype, Long(research, "level"), Long(research, "upgrade_ts"),
            HelpAllowed(context, research, "research", subtype), "research:" + subtype);
    }

    private static Timed Queue(CommandContext context)
    {
        JsonObject city = City(context.Player, context.Long("city_uid"));
        string subtype = context.String("productionqueue_subtype");
        JsonObject queue = (city["production_queues"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(q => Text(q, "subtype") == subtype)
            ?? throw new Refusal("No production queue " + subtype);
        return new Timed(queue, QueueType, subtype, -1, Long(queue, "finish_ts"),
            HelpAllowed(context, queue, QueueType, subtype), QueueType + ":" + Format(Long(city, "uid")) + ":" + subtype);
    }

    /// <summary>
    /// The owner's own "help_request_allowed" first, then its document's; a timer that neither names takes
    /// help, as the timers the client starts do.
    /// </summary>
    private static bool HelpAllowed(CommandContext context, JsonObject owner, string type, string subtype) =>
        owner["help_request_allowed"] is JsonValue own
            ? own.GetValueKind() == System.Text.Json.JsonValueKind.True
            : context.Definitions.Get(type, subtype, "help_request_allowed") is not { } defined || defined.ValueKind == System.Text.Json.JsonValueKind.True;

    /// <summary>What a request is asked for: the record holding the timer, what it is, and the key that makes it one request.</summary>
    private sealed record Timed(JsonObject Owner, string Kind, string Subtype, long Level, long Finish, bool HelpAllowed, string Key);
}
