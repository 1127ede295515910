using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The research commands: a topic raised a level on the server clock, at once for the premium currency, or
/// with a researcher bought for it; and a researched operation activated for its level's buffs, after which
/// it cools down.
/// </summary>
internal static class ResearchRules
{
    public const string Prefix = "/research/";
    public const string ResearchType = "research";
    public const string ResearcherBuff = "researchers";
    public const string ResearcherItem = "study_boost_2d";

    public static void Register(CommandRuleTable table)
    {
        table.Map(Prefix + "upgrade", new CommandRule(Refusal.Guard(context => Upgrade(context, false, false))));
        table.Map(Prefix + "instant_upgrade", new CommandRule(Refusal.Guard(context => Upgrade(context, true, false))));
        table.Map(Prefix + "upgrade_with_researcher", new CommandRule(Refusal.Guard(context => Upgrade(context, false, true))));
        table.Map(Prefix + "instant_upgrade_with_researcher", new CommandRule(Refusal.Guard(context => Upgrade(context, true, true))));
        table.Map(Prefix + "activate", new CommandRule(Refusal.Guard(Activate)));
    }

    /// <summary>
    /// The next level of the topic at the "current_level" the client names: requirements, a free researcher
    /// (none needed with a bought one, whose time is charged and kept as the "researchers" buff), the costs,
    /// the timer. Instant: the running research finished for the premium price of its time left past the
    /// instant-finish allowance, or the next level at once for the price of its time past that allowance and
    /// of the missing resources, the rest of the costs taken; with "skip_time" the time still runs and the
    /// premium pays for the missing resources alone.
    /// </summary>
    private static ScriptedReply Upgrade(CommandContext context, bool instant, bool researcher)
    {
        CompleteDueTimers(context.Definitions, context.Player, context.Now);
        string subtype = context.String("research_subtype");
        JsonObject research = Topic(context, subtype);
        int level = (int)Long(research, "level");
        if (context.Form.Contains("current_level") && context.Int("current_level") != level)
        {
            throw new Refusal("The research is at level " + level + ", not " + context.Int("current_level"));
        }

        bool skipTime = context.Int("skip_time", 0) == 1;
        string premium = Prices.PremiumCurrency(context);
        bool running = Long(research, "upgrade_ts") > context.Now;
        if (instant && !skipTime && !researcher && running)
        {
            TakePremium(context, Prices.TimePrice(context.Definitions, Prices.InstantSeconds(context.Player, Long(research, "upgrade_ts") - context.Now, context.Now), premium));
            StructureProduction.Bank(context.Definitions, context.Player.Json, context.Now);
            research["level"] = level + 1;
            research["upgrade_ts"] = 0;
            return ScriptedReply.Success();
        }

        if (running)
        {
            throw new Refusal("The research is running already");
        }

        if (level >= context.Definitions.MaxLevel(ResearchType, subtype))
        {
            throw new Refusal("The research is at its last level");
        }

        RequireMet(context, subtype, level + 1);
        long seconds = context.Definitions.Seconds(ResearchType, subtype, level + 1);
        bool atOnce = instant && !skipTime;
        if (researcher)
        {
            BuyResearcher(context, seconds);
        }
        else if (!atOnce)
        {
            RequireFreeResearcher(context);
        }

        if (atOnce)
        {
            PayPremiumThenTakeHeld(context, Prices.InstantSeconds(context.Player, seconds, context.Now), context.Definitions.Costs(ResearchType, subtype, level + 1));
        }
        else if (!instant)
        {
            TakeCosts(context.Player, context.Definitions.Costs(ResearchType, subtype, level + 1), 1);
        }
        else if (skipTime)
        {
            PayPremiumThenTakeHeld(context, 0, context.Definitions.Costs(ResearchType, subtype, level + 1));
        }

        if (research.Parent == null)
        {
            UnitRules.Writable(context.Player.Json, "research").Add(research);
        }

        if (atOnce || seconds < 1)
        {
            StructureProduction.Bank(context.Definitions, context.Player.Json, context.Now);
            research["level"] = level + 1;
            research["upgrade_ts"] = 0;
        }
        else
        {
            // The client starts a research's timer taking alliance help and, when it loads the research again,
            // reads that from this flag; a help request then writes its id beside it.
            research["upgrade_ts"] = context.Now + seconds;
            research["help_request_allowed"] = true;
            research["help_request_id"] = -1;
        }

        return ScriptedReply.Success();
    }

    /// <summary>A topic whose level grants buffs and that is not cooling down: the buffs for the first one's duration, and the cooldown.</summary>
    private static ScriptedReply Activate(CommandContext context)
    {
        CompleteDueTimers(context.Definitions, context.Player, context.Now);
        string subtype = context.String("research_subtype");
        JsonObject research = (context.Player.Json["research"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(r => Text(r, "subtype") == subtype)
            ?? throw new Refusal("No research " + subtype);
        if (Long(research, "cooldown_ts") > context.Now)
        {
            throw new Refusal("The operation is cooling down");
        }

        JsonElement level = context.Definitions.Level(ResearchType, subtype, (int)Long(research, "level")) ?? throw new Refusal("No level to activate");
        if (!level.TryGetProperty("buffs", out JsonElement buffs) || buffs.ValueKind != JsonValueKind.Array || buffs.GetArrayLength() == 0)
        {
            throw new Refusal(subtype + " grants no buffs at its level");
        }

        long duration = buffs[0].TryGetProperty("duration", out JsonElement d) && d.TryGetInt64(out long seconds) ? seconds : 0;
        foreach (JsonElement buff in buffs.EnumerateArray())
        {
            if (buff.TryGetProperty("subtype", out JsonElement name) && name.GetString() is { } buffSubtype)
            {
                ItemRules.AddBuff(context, buffSubtype, duration);
            }
        }

        long cooldown = level.TryGetProperty("cooldown", out JsonElement c) && c.TryGetInt64(out long wait) ? wait : 0;
        research["cooldown_ts"] = context.Now + cooldown;
        return ScriptedReply.Success();
    }

    /// <summary>The player's topic of that subtype; one never started is made at level 0.</summary>
    private static JsonObject Topic(CommandContext context, string subtype)
    {
        if (!context.Definitions.Has(ResearchType, subtype))
        {
            throw new Refusal("No research " + subtype);
        }

        if (UnitRules.List(context.Player.Json, "research").OfType<JsonObject>().FirstOrDefault(r => Text(r, "subtype") == subtype) is { } held)
        {
            return held;
        }

        // Not attached until the upgrade has passed its checks, so a refusal leaves the player as it was.
        return new JsonObject { ["subtype"] = subtype, ["level"] = 0, ["upgrade_ts"] = 0 };
    }

    private static void RequireMet(CommandContext context, string subtype, int level)
    {
        JsonObject home = Cities(context.Player).FirstOrDefault() ?? throw new Refusal("No home city");
        foreach (var requirement in context.Definitions.Requirements(ResearchType, subtype, level))
        {
            bool met = requirement.Kind switch
            {
                "structure" => Structures(home).Any(s => Text(s, "subtype") == requirement.Subtype && Long(s, "level") >= requirement.Level),
                "research" => (context.Player.Json["research"] as JsonArray)?.OfType<JsonObject>()
                    .Any(r => Text(r, "subtype") == requirement.Subtype && Long(r, "level") >= requirement.Level) == true,
                _ => true,
            };
            if (!met)
            {
                throw new Refusal("Requirement not met: " + requirement.Kind + " " + requirement.Subtype + " " + requirement.Level);
            }
        }
    }

    /// <summary>One researcher without the stat; the running "researchers" buff adds one while it lasts.</summary>
    private static void RequireFreeResearcher(CommandContext context)
    {
        int busy = (context.Player.Json["research"] as JsonArray)?.OfType<JsonObject>().Count(r => Long(r, "upgrade_ts") > context.Now) ?? 0;
        int researchers = 1 + (HasResearcherBuff(context) ? 1 : 0);
        if (busy >= researchers)
        {
            throw new Refusal("Every researcher is busy");
        }
    }

    /// <summary>
    /// The researcher covers the research's seconds that a running one does not: as many researcher items as
    /// that takes, at the item's price when the data set sells it, kept as the "researchers" buff.
    /// </summary>
    private static void BuyResearcher(CommandContext context, long seconds)
    {
        long left = Buffs(context).Where(b => Text(b, "subtype") == ResearcherBuff).Select(b => Long(b, "expire_ts") - context.Now).DefaultIfEmpty(0).Max();
        long uncovered = Math.Max(0, seconds - Math.Max(0, left));
        long itemSeconds = Prices.ItemSeconds(ResearcherItem);
        long items = Math.Max(1, (long)Math.Ceiling((double)uncovered / itemSeconds));
        string premium = Prices.PremiumCurrency(context);
        long price = context.Definitions.Has("item", ResearcherItem)
            ? (context.Definitions.PriceBands(ResearcherItem).FirstOrDefault()?.Costs.FirstOrDefault(c => c.Subtype == premium)?.Quantity ?? 0) * items
            : 0;
        TakePremium(context, uncovered > 0 ? price : 0);
        ItemRules.AddBuff(context, ResearcherBuff, items * itemSeconds);
    }

    private static bool HasResearcherBuff(CommandContext context) =>
        Buffs(context).Any(b => Text(b, "subtype") == ResearcherBuff && Long(b, "expire_ts") > context.Now);

    private static IEnumerable<JsonObject> Buffs(CommandContext context) =>
        context.Player.Json["buffs"] is JsonArray buffs ? buffs.OfType<JsonObject>() : [];
}
