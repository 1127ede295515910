using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Zorvikar.LocalServer.Game;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// Small services for the player: a running timer finished for free within the VIP allowance, the mailing
/// list, the details of a combat report, and an inbox category marked read.
/// </summary>
internal static partial class PlayerServiceRules
{
    public static void Register(CommandRuleTable table)
    {
        table.Map("/structure/vip_complete", new CommandRule(Refusal.Guard(CompleteStructure)));
        table.Map("/research/vip_complete", new CommandRule(Refusal.Guard(CompleteResearch)));
        table.Map("/player/join_mailing_list", new CommandRule(Refusal.Guard(JoinMailingList)));
        table.Map("/player/load_combat", new CommandRule(Refusal.Guard(LoadCombat)));
        table.Map("/player/mark_notifications_read", new CommandRule(Refusal.Guard(MarkRead)));
    }

    private static ScriptedReply CompleteStructure(CommandContext context)
    {
        CompleteDueTimers(context.Definitions, context.Player, context.Now);
        (_, JsonObject structure) = Structure(context.Player, context.Long("structure_uid"));
        return Complete(context, structure);
    }

    private static ScriptedReply CompleteResearch(CommandContext context)
    {
        CompleteDueTimers(context.Definitions, context.Player, context.Now);
        string subtype = context.String("research_subtype");
        JsonObject research = (context.Player.Json["research"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(r => Text(r, "subtype") == subtype)
            ?? throw new Refusal("No research " + subtype);
        return Complete(context, research);
    }

    // The time left must fit the allowance: the VIP level's free seconds (the first level's once VIP time is
    // over) plus the player's own base.
    private static ScriptedReply Complete(CommandContext context, JsonObject timed)
    {
        long left = Long(timed, "upgrade_ts") - context.Now;
        if (left <= 0)
        {
            throw new Refusal("Nothing is running");
        }

        if (left > Allowance(context))
        {
            throw new Refusal("The time left is past the free allowance");
        }

        StructureProduction.Bank(context.Definitions, context.Player.Json, context.Now);
        timed["level"] = Long(timed, "level") + 1;
        timed["upgrade_ts"] = 0;
        return ScriptedReply.SuccessWithData(new JsonObject());
    }

    // The VIP levels are the player's own ("vip_levels" of its snapshot), by points, the first while no VIP time runs.
    private static long Allowance(CommandContext context)
    {
        bool active = Long(context.Player.Json, "vip_expire_ts") > context.Now;
        long points = Long(context.Player.Json, "vip_points");
        IReadOnlyList<(long Required, long Seconds)> levels = Prices.VipLevels(context.Player);
        long seconds = levels.Count == 0 ? 0 : active ? levels.LastOrDefault(level => level.Required <= points).Seconds : levels[0].Seconds;
        return seconds + Long(context.Player.Json, "vip_complete_base");
    }

    /// <summary>A player not on the list joins with a well-formed address and gets the configured reward.</summary>
    private static ScriptedReply JoinMailingList(CommandContext context)
    {
        string address = context.String("email_address");
        if (!EmailAddress().IsMatch(address))
        {
            throw new Refusal("Not an e-mail address");
        }

        if (context.Player.Json["mailing_list"] is JsonValue joined && joined.TryGetValue(out bool yes) && yes)
        {
            throw new Refusal("Already on the mailing list");
        }

        context.Player.Json["mailing_list"] = true;
        if (context.Config["game"]?["mail_list_reward"] is JsonValue value && value.TryGetValue(out string? reward)
            && context.Definitions.Document("reward", reward) is { } document && JsonNode.Parse(document.GetRawText()) is JsonObject granted)
        {
            RewardRules.Grant(context.Player, granted);
        }

        return ScriptedReply.SuccessWithData(new JsonObject());
    }

    /// <summary>The server keeps no combat details: every report's breakdown is unavailable.</summary>
    private static ScriptedReply LoadCombat(CommandContext context) =>
        throw new Refusal("No details of combat " + context.Long("combat_uid"));

    /// <summary>Every notification of the category is marked read.</summary>
    private static ScriptedReply MarkRead(CommandContext context)
    {
        int category = context.Int("notification_category");
        if (category is < 0 or > 5)
        {
            throw new Refusal("No notification category " + category, 10003);
        }

        foreach (JsonObject notification in context.Player.Json["notifications"] is JsonArray list ? list.OfType<JsonObject>() : [])
        {
            if (InboxCategory(notification) == category)
            {
                notification["read"] = true;
            }
        }

        // The alliance's own log is read up to now for this member, whatever the alliance holds.
        if (category == 0)
        {
            context.Player.Json[AllianceRules.AllianceLogReadKey] = context.Now;
        }

        return ScriptedReply.SuccessWithData(new JsonObject());
    }

    /// <summary>
    /// The inbox category a record is listed under; the records carry none, the client sorts them by their kind and
    /// source: the alliance's own 0, General 1, Progress 2, Hostile 3 (the marches), and Hidden 5 for the sources the
    /// inbox never lists.
    /// </summary>
    internal static int InboxCategory(JsonObject notification)
    {
        string? kind = Text(notification, "subtype");
        if (kind == "alliance")
        {
            return 0;
        }

        string? source = (notification["data"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(pair => Text(pair, "key") == "source") is { } pair
            ? Text(pair, "value")
            : null;
        if (source is "vip_levelup" or "return" or "interacting")
        {
            return 5;
        }

        return kind switch
        {
            "march" => 3,
            "progress" => 2,
            _ => 1,
        };
    }

    [GeneratedRegex(@"^[^@\s]+@[^@\s]+\.[^@\s]+$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex EmailAddress();
}
