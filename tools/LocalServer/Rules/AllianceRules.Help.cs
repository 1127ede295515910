/*
 * Handles what members give each other and what they draw from shared stores: answers to help
 * requests, currency donations, item grants, trial claims and the opening of a player's caches.
 * Handlers validate first and throw a Refusal before changing anything, then edit the JSON records
 * of the alliance or player in place. Timer helps, single or in bulk, end in Reward, which pays
 * the helper and advances trials and counters; item helps advance trials and a counter of their
 * own. List gives the handlers live arrays inside those records, and PushToMembers carries changes
 * to the whole alliance.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

// Help, donations, gifts, caches and trials.
internal static partial class AllianceRules
{
    public const string HelpCounter = "alliance_members_helped";
    public const string ItemsDonatedCounter = "alliance_items_donated";
    public const string CurrencyDonatedCounter = "alliance_currency_donated";

    /// <summary>
    /// Compared with a trial definition's "source" to pick the trials that helping advances, and
    /// sent as the source in the progress push.
    /// </summary>
    private const int AllianceHelpTrialSource = 3;
    private const long DefaultHelpQuantity = 100;
    private const string ItemRequest = "item";

    // The reward source the client reads as an alliance item.
    private const int AllianceItemRewardSource = 49;

    /// <summary>
    /// Requests answered by a single help without a quantity. Item requests are left out, so
    /// HelpAll refuses them.
    /// </summary>
    private static readonly string[] TimerRequests = ["structure", "research", "production_queue"];

    private static void RegisterHelp(CommandRuleTable table)
    {
        Map(table, "help", Help, OwnAlliance);
        Map(table, "help_all", HelpAll, OwnAlliance);
        Map(table, "donate", Donate, OwnAlliance);
        Map(table, "grant_item", GrantItem, OwnAlliance);
        Map(table, "claim_trial", ClaimTrial, OwnAlliance);
        // The cache commands work on the caller's own list, so they are mapped without the
        // OwnAlliance selector; their handlers check membership through RequireAlliance instead.
        table.Map("/cache/claim", new CommandRule(Refusal.Guard(context => Cache(context, claim: true))));
        table.Map("/cache/dismiss", new CommandRule(Refusal.Guard(context => Cache(context, claim: false))));
        table.Map("/player/claim_caches", new CommandRule(Refusal.Guard(ClaimCaches)));
    }

    /// <summary>
    /// Answers one request of another member: a timer request with one help and its reward, an item request
    /// with the items given ("quantity"), taken from the caller's inventory and given to the request's owner.
    /// </summary>
    private static ScriptedReply Help(CommandContext context)
    {
        long id = context.Long("alliance_help_request_id");
        AllianceState alliance = OwnState(context);
        JsonObject request = Requests(alliance).FirstOrDefault(r => Long(r, "id") == id) ?? throw new Refusal("No help request " + id);
        // CanHelp covers the rules shared by both kinds of request; the item branch adds its own
        // checks on stock and remaining need.
        if (!CanHelp(context, request))
        {
            throw new Refusal("The caller cannot help request " + id);
        }

        if (Text(request, "subtype") == ItemRequest)
        {
            int quantity = context.Int("quantity");
            string item = Text(request, "target_subtype");
            if (quantity < 1 || ItemQuantity(context.Player, item) < quantity)
            {
                throw new Refusal("The caller holds fewer than " + quantity + " " + item);
            }

            // The limit of an item request counts pieces, not helpers: with a limit of 10 and
            // earlier gifts of 3 and 4, 3 are still needed and an offer of 4 is refused.
            long needed = Long(request, "limit") - List(request, "helpers").OfType<JsonObject>().Sum(h => Long(h, "quantity"));
            if (quantity > needed)
            {
                throw new Refusal("Request " + id + " needs " + needed + " " + item + " more, not " + quantity);
            }

            // Nothing has changed up to here, so a refused offer costs the caller nothing. Giving
            // items advances the trials by the number of pieces and has its own counter, but does
            // not go through Reward and so pays no help currency.
            TakeItem(context.Player, item, quantity);
            AddHelper(context, request, quantity);
            AnswerHelp(context, alliance, request, quantity);
            AddTrialProgress(context, alliance, quantity);
            AddCounter(context.Player, ItemsDonatedCounter, quantity);
        }
        else
        {
            AddHelper(context, request, 1);
            AnswerHelp(context, alliance, request, 1);
            Reward(context, alliance, 1);
        }

        // Runs after AddHelper, since it sums the helpers and must include the one just added.
        TellIfDone(context, alliance, request);
        return ScriptedReply.Success();
    }

    /// <summary>One help on every timer request of the named subtypes that the caller can help.</summary>
    private static ScriptedReply HelpAll(CommandContext context)
    {
        IReadOnlyList<string> subtypes = context.Strings("alliance_help_request_subtype[]");
        AllianceState alliance = OwnState(context);
        // One subtype outside the timer requests refuses the whole command before any request is
        // helped.
        if (subtypes.Any(s => !TimerRequests.Contains(s)))
        {
            throw new Refusal("Not a timer request subtype", ErrorCodes.InvalidRequest);
        }

        int helps = 0;
        // CanHelp is evaluated as each request is reached. AddHelper changes only the helpers
        // inside that request, so the list being walked stays the same.
        foreach (JsonObject request in Requests(alliance).Where(r => subtypes.Contains(Text(r, "subtype")) && CanHelp(context, r)))
        {
            AddHelper(context, request, 1);
            AnswerHelp(context, alliance, request, 1);
            TellIfDone(context, alliance, request);
            helps++;
        }

        // The reward is paid once for the total, so five helps give one payment and at most one
        // trial progress push rather than five.
        if (helps > 0)
        {
            Reward(context, alliance, helps);
        }

        return ScriptedReply.SuccessWithData(new JsonObject { ["helps"] = helps });
    }

    /// <summary>A currency given to the alliance, at least "alliance_donate_min", the alliance then holding at most "alliance_currency_cap".</summary>
    private static ScriptedReply Donate(CommandContext context)
    {
        string currency = context.String("currency_subtype");
        int quantity = context.Int("quantity");
        AllianceState alliance = OwnState(context);
        // Without a configured cap the value is -1, which any positive donation exceeds, so the
        // alliance then takes none. A missing minimum is also -1 and leaves only the rule of at
        // least 1.
        long cap = GameConfig(context, "alliance_currency_cap", -1);
        long minimum = GameConfig(context, "alliance_donate_min", -1);
        long held = CurrencyOf(alliance.Json, currency) is { } entry ? Long(entry, "quantity") : 0;
        // The cap applies to the sum after the donation: holding 900 under a cap of 1000, the
        // alliance takes 100 but refuses 101. The sum is a long, so adding the int quantity to a
        // normal balance does not wrap.
        if (quantity < 1 || quantity < minimum || held + quantity > cap)
        {
            throw new Refusal("The alliance takes no " + quantity + " " + currency + " (cap " + cap + ")");
        }

        // Taking the currency is the last step that can refuse, and it comes before the alliance
        // is credited, so no currency appears without being paid for.
        if (!context.Player.TryTakeCurrency(currency, quantity))
        {
            throw new Refusal("The caller holds fewer than " + quantity + " " + currency);
        }

        if (CurrencyOf(alliance.Json, currency) is { } existing)
        {
            existing["quantity"] = held + quantity;
        }
        else
        {
            List(alliance.Json, "currencies").Add(new JsonObject { ["subtype"] = currency, ["quantity"] = quantity });
        }

        AddCounter(context.Player, CurrencyDonatedCounter, quantity);
        Tell(context, "currency_donation", ("currency_subtype", currency), ("currency_quantity", Format(quantity)));
        return ScriptedReply.Success();
    }

    /// <summary>Grants pieces of an alliance item to a member; the rank needs "grant_alliance_item", the item must not have expired.</summary>
    private static ScriptedReply GrantItem(CommandContext context)
    {
        long targetUid = context.Long("target_uid");
        string subtype = context.String("item_subtype");
        int quantity = context.Int("quantity");
        AllianceState alliance = OwnState(context, "grant_alliance_item");
        // The target may be the caller, unlike in an ally's upgrade; only membership of the same
        // alliance is required.
        PlayerState target = Held(context, targetUid) is { } member && member.AllianceUid == alliance.Uid
            ? member
            : throw new Refusal("The target is not a member of the alliance");
        JsonArray items = List(alliance.Json, "alliance_items");
        // An entry expiring exactly now no longer counts. The first unexpired entry is used alone:
        // quantities of several entries for one item are not added together.
        JsonObject item = items.OfType<JsonObject>().FirstOrDefault(i => Text(i, "target_subtype") == subtype && Long(i, "expire_ts") > context.Now)
            ?? throw new Refusal("The alliance holds no " + subtype);
        if (quantity < 1 || Long(item, "quantity") < quantity)
        {
            throw new Refusal("The alliance holds fewer than " + quantity + " " + subtype);
        }

        // Granting the last pieces removes the entry, so no entry with a quantity of zero is left
        // by a grant.
        if (Long(item, "quantity") == quantity)
        {
            items.Remove(item);
        }
        else
        {
            item["quantity"] = Long(item, "quantity") - quantity;
        }

        ItemRules.AddItem(target, subtype, quantity);

        // Another member's client learns of the items from this push; the caller's own adds them on the reply.
        if (target.Uid != context.Player.Uid)
        {
            context.Push("player_reward", new JsonObject
            {
                ["reward"] = new JsonObject
                {
                    ["type"] = "reward", ["subtype"] = "reward",
                    ["items"] = new JsonArray(new JsonObject { ["type"] = "item", ["subtype"] = subtype, ["quantity"] = quantity }),
                },
                ["source"] = AllianceItemRewardSource,
            }, target.Uid, acknowledge: true);
        }

        Tell(context, "grant_item", ("target_uid", Format(targetUid)), ("target_name", Text(target.Json, "name")),
            ("target_icon", Format(Long(target.Json, "player_icon"))), ("subtype", subtype), ("quantity", Format(quantity)));
        return ScriptedReply.Success();
    }

    /// <summary>Claims an alliance trial whose progress has reached its maximum, once.</summary>
    private static ScriptedReply ClaimTrial(CommandContext context)
    {
        string subtype = context.String("trial_subtype");
        AllianceState alliance = OwnState(context);
        JsonObject trial = List(alliance.Json, "trials").OfType<JsonObject>().FirstOrDefault(t => Text(t, "subtype") == subtype)
            ?? throw new Refusal("The alliance has no trial " + subtype);
        // A missing "claimed", or one that is anything but true, counts as unclaimed.
        if (trial["claimed"] is JsonValue claimed && claimed.GetValueKind() == System.Text.Json.JsonValueKind.True)
        {
            throw new Refusal("The trial was claimed already");
        }

        if (Long(trial, "progress") < MaxProgress(context, subtype))
        {
            throw new Refusal("The trial is not complete");
        }

        // The flag sits on the alliance's trial, not on the player, so one member's claim closes
        // it for the whole alliance.
        trial["claimed"] = true;
        Tell(context, "claimed_trial_reward", ("subtype", subtype));
        return ScriptedReply.Success();
    }

    /// <summary>
    /// Claims some of one cache of the caller (its place in the caller's list is its id), or dismisses an
    /// expired one. A claim never takes more than the cache holds, and pays what each cache it opens draws.
    /// </summary>
    private static ScriptedReply Cache(CommandContext context, bool claim)
    {
        int id = context.Int("cache_id");
        int quantity = claim ? context.Int("quantity") : 0;
        RequireAlliance(context);
        JsonArray caches = List(context.Player.Json, "caches");
        // The id is a zero-based position, so it is valid only for the list as it stands: once an
        // entry is removed, those after it move down by one.
        if (id < 0 || id >= caches.Count || caches[id] is not JsonObject cache)
        {
            throw new Refusal("No cache " + id);
        }

        if (!claim)
        {
            long duration = Long(cache, "duration");
            // A duration of 0 means the cache does not expire and cannot be dismissed. One created
            // at 1000 with a duration of 500 can be dismissed from 1500 on.
            if (duration == 0 || Long(cache, "created_ts") + duration > context.Now)
            {
                throw new Refusal("The cache has not expired");
            }

            caches.RemoveAt(id);
            return ScriptedReply.Success();
        }

        if (quantity < 1 || quantity > Long(cache, "quantity"))
        {
            throw new Refusal("The cache holds fewer than " + quantity);
        }

        // The cache object stays usable after it leaves the array, so OpenCache can still read it
        // when the last piece was taken.
        TakeFromCache(caches, cache, quantity);
        return ScriptedReply.SuccessWithData(new JsonObject { ["rewards"] = RewardRules.OpenCache(context, cache, quantity) });
    }

    /// <summary>
    /// Claims up to "quantity" caches, stackable ones first and the newest first within each kind, never more
    /// than "cache_limit" nor than the caches hold.
    /// </summary>
    private static ScriptedReply ClaimCaches(CommandContext context)
    {
        int count = context.Int("quantity");
        RequireAlliance(context);
        long limit = GameConfig(context, "cache_limit", -1);
        // The limit falls back to -1 when it is not configured, which refuses every count.
        if (count < 1 || count > limit)
        {
            throw new Refusal("Not a number of caches to claim: " + count + " (limit " + limit + ")");
        }

        JsonArray caches = List(context.Player.Json, "caches");
        // ToList makes a separate list, so TakeFromCache can remove entries from the player's
        // array while the loop runs.
        var ordered = caches.OfType<JsonObject>()
            .OrderByDescending(c => Stackable(context, c))
            .ThenByDescending(c => Long(c, "created_ts"))
            .ToList();
        var results = new JsonArray();
        int left = count;
        foreach (JsonObject cache in ordered.Take(count))
        {
            if (left < 1)
            {
                break;
            }

            // Each cache gives what it holds, up to what is still wanted: a count of 5 over caches
            // of 3 and 4 takes 3, then 2, and leaves 2 in the second.
            int taken = (int)Math.Min(Long(cache, "quantity"), left);
            if (taken < 1)
            {
                continue;
            }

            left -= taken;
            results.Add(new JsonObject { ["cache_subtype"] = Text(cache, "subtype"), ["cache_quantity"] = taken, ["reward"] = RewardRules.OpenCache(context, cache, taken) });
            TakeFromCache(caches, cache, taken);
        }

        return ScriptedReply.SuccessWithData(new JsonObject { ["results"] = results });
    }

    /// <summary>
    /// Callers make sure that quantity is no more than the cache holds. An emptied cache is
    /// removed, which shifts the ids of later ones.
    /// </summary>
    private static void TakeFromCache(JsonArray caches, JsonObject cache, long quantity)
    {
        long remaining = Long(cache, "quantity") - quantity;
        if (remaining < 1)
        {
            caches.Remove(cache);
        }
        else
        {
            cache["quantity"] = remaining;
        }
    }

    /// <summary>
    /// The cache's own "stack" value wins over its definition, and counts as stackable only when it
    /// is true; the definition is read only when the cache has no such value.
    /// </summary>
    private static bool Stackable(CommandContext context, JsonObject cache) =>
        cache["stack"] is JsonValue own ? own.GetValueKind() == System.Text.Json.JsonValueKind.True : context.Definitions.GetBool("cache", Text(cache, "subtype"), "stack");

    private static void RequireAlliance(CommandContext context)
    {
        if (context.Player.AllianceUid is null)
        {
            throw new Refusal("The player is in no alliance");
        }
    }

    private static IEnumerable<JsonObject> Requests(AllianceState alliance) => List(alliance.Json, "help_requests").OfType<JsonObject>();

    /// <summary>Another member's request that has room for one more helper and that the caller has not helped yet.</summary>
    private static bool CanHelp(CommandContext context, JsonObject request)
    {
        var helpers = List(request, "helpers").OfType<JsonObject>().ToList();
        // The limit is compared here with the number of helpers, not with the pieces they gave. A
        // request without "_finish" has no end time; one whose "_finish" equals now is already
        // closed.
        return Long(request, "player") != context.Player.Uid
            && helpers.Count < Long(request, "limit")
            && helpers.All(h => Long(h, "player") != context.Player.Uid)
            && (!request.ContainsKey("_finish") || Long(request, "_finish") > context.Now);
    }

    /// <summary>
    /// The name and icon are stored as they are at the time of the help. The quantity is what Help
    /// and TellIfDone later add up.
    /// </summary>
    private static void AddHelper(CommandContext context, JsonObject request, int quantity) =>
        List(request, "helpers").Add(new JsonObject
        {
            ["type"] = "alliance_help", ["subtype"] = "alliance_help", ["player"] = context.Player.Uid, ["player_name"] = Text(context.Player.Json, "name"),
            ["player_icon"] = Long(context.Player.Json, "player_icon"), ["quantity"] = quantity,
        });

    /// <summary>The helper's reward: "help_quantity_quantity" of the "help_currency" a help, the trial progress and the counter.</summary>
    private static void Reward(CommandContext context, AllianceState alliance, int helps)
    {
        // The premium currency is paid when the configuration names none. With the default of 100
        // a help, three helps pay 300.
        string currency = context.Config["game"]?["help_currency"] is JsonValue named && named.TryGetValue(out string? subtype) ? subtype : PremiumCurrency;
        context.Player.AddCurrency(currency, helps * GameConfig(context, "help_quantity_quantity", DefaultHelpQuantity));
        AddTrialProgress(context, alliance, helps);
        AddCounter(context.Player, HelpCounter, helps);

        // The alliance's records count its members' helps too: the records page reads the alliance's own copy.
        AddAllianceCounter(alliance.Json, HelpCounter, helps);
    }

    /// <summary>Adds to one of the alliance's counters, making it when the alliance has none of it.</summary>
    public static void AddAllianceCounter(JsonObject alliance, string subtype, long amount)
    {
        JsonArray counters = List(alliance, "counters");
        if (counters.OfType<JsonObject>().FirstOrDefault(c => Text(c, "subtype") == subtype) is { } counter)
        {
            // The counter is raised in place, so a subtype keeps a single entry however often it
            // is added to.
            counter["quantity"] = Long(counter, "quantity") + amount;
        }
        else
        {
            counters.Add(new JsonObject { ["type"] = "counter", ["subtype"] = subtype, ["quantity"] = amount });
        }
    }

    /// <summary>Progress on the alliance's trials of the help source, up to each one's maximum.</summary>
    private static void AddTrialProgress(CommandContext context, AllianceState alliance, int progress)
    {
        bool progressed = false;
        foreach (JsonObject trial in List(alliance.Json, "trials").OfType<JsonObject>())
        {
            string subtype = Text(trial, "subtype");
            if (context.Definitions.Get("trial", subtype, "source") is { ValueKind: System.Text.Json.JsonValueKind.Number } source && source.GetInt32() == AllianceHelpTrialSource)
            {
                // Progress stops at the maximum: 95 plus 10 with a maximum of 100 gives 100. The
                // push below still carries the 10 that was added, not the clamped result.
                trial["progress"] = Math.Min(Long(trial, "progress") + progress, MaxProgress(context, subtype));
                progressed = true;
            }
        }

        // One push covers all trials advanced, and none is sent when the alliance has no trial of
        // this source.
        if (progressed)
        {
            PushToMembers(context, alliance, "alliance_trial_progress", () => new JsonObject { ["source"] = AllianceHelpTrialSource, ["progress"] = progress, ["in_primary_realm"] = false });
        }
    }

    /// <summary>A request whose helps have reached its limit is done: every member hears that it is gone.</summary>
    private static void TellIfDone(CommandContext context, AllianceState alliance, JsonObject request)
    {
        // A helper entry without a positive quantity counts as one help, so entries of 2, 0 and 2
        // give 5. This method only announces the end; it leaves the request in the alliance's
        // list.
        long given = List(request, "helpers").OfType<JsonObject>().Sum(h => Long(h, "quantity") is > 0 and var quantity ? quantity : 1);
        if (given >= Long(request, "limit"))
        {
            long id = Long(request, "id");
            PushToMembers(context, alliance, "alliance_help_remove", () => new JsonObject { ["help_request_id"] = id });
        }
    }

    private static void PushToMembers(CommandContext context, AllianceState alliance, string type, Func<JsonObject> data)
    {
        foreach (PlayerState member in Members(context, alliance.Uid))
        {
            // The factory is called for each member because a JSON node can have only one parent,
            // so one object could not be placed in several messages.
            context.Push(type, data(), member.Uid, acknowledge: true);
        }
    }

    /// <summary>
    /// A trial without a numeric "max_progress" has a maximum of 0, which also holds its progress
    /// at 0.
    /// </summary>
    private static long MaxProgress(CommandContext context, string trial) =>
        context.Definitions.Get("trial", trial, "max_progress") is { ValueKind: System.Text.Json.JsonValueKind.Number } max ? max.GetInt64() : 0;

    /// <summary>
    /// Unlike List, this lookup does not create a missing array, so checking a balance leaves the
    /// record unchanged.
    /// </summary>
    private static JsonObject? CurrencyOf(JsonObject holder, string subtype) =>
        (holder["currencies"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(c => Text(c, "subtype") == subtype);

    /// <summary>
    /// Returns the array stored in the record itself, so changes to it are changes to the record. A
    /// missing key, or a value that is not an array, is replaced by a new empty array even when the
    /// caller only reads.
    /// </summary>
    private static JsonArray List(JsonObject holder, string key)
    {
        if (holder[key] is not JsonArray list)
        {
            holder[key] = list = [];
        }

        return list;
    }
}
