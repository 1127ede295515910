using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>The "/structure/" commands: upgrading, moving and demolishing a structure the player holds.</summary>
internal static class StructureRules
{
    public const string Prefix = "/structure/";

    /// <summary>Demolitions a player may make per day.</summary>
    public const int DailyDemolitions = 10;

    public static void Register(CommandRuleTable table)
    {
        table.Map(Prefix + "upgrade", new CommandRule(Refusal.Guard(context => Upgrade(context, false, false))));
        table.Map(Prefix + "instant_upgrade", new CommandRule(Refusal.Guard(context => Upgrade(context, true, false))));
        table.Map(Prefix + "upgrade_with_builder", new CommandRule(Refusal.Guard(context => Upgrade(context, false, true))));
        table.Map(Prefix + "instant_upgrade_with_builder", new CommandRule(Refusal.Guard(context => Upgrade(context, true, true))));
        table.Map(Prefix + "move", new CommandRule(Refusal.Guard(Move)));
        table.Map(Prefix + "demolish", new CommandRule(Refusal.Guard(StructureProduction.BankedFirst(Demolish))));
    }

    /// <summary>
    /// The next level of a structure at the "current_level" the client names. Ordinary: requirements, a free
    /// builder (none needed with a bought one), the costs, the timer. Instant: the running upgrade finished
    /// for the premium price of its time left past the instant-finish allowance, or the next level at once for
    /// the price of its time past that allowance and of the missing resources, the rest of the costs taken;
    /// with "skip_time" the time still runs and the premium pays for the missing resources alone.
    /// </summary>
    private static ScriptedReply Upgrade(CommandContext context, bool instant, bool boughtBuilder)
    {
        CompleteDueTimers(context.Definitions, context.Player, context.Now);
        (JsonObject city, JsonObject structure) = Structure(context.Player, context.Long("structure_uid"));
        bool skipTime = context.Int("skip_time", 0) == 1;
        RequireCurrentLevel(context, structure);
        string subtype = Text(structure, "subtype");
        int level = (int)Long(structure, "level");
        string premium = Prices.PremiumCurrency(context);
        if (instant && !skipTime && !boughtBuilder && IsUpgrading(structure, context.Now))
        {
            TakePremium(context, Prices.TimePrice(context.Definitions, Prices.InstantSeconds(context.Player, Long(structure, "upgrade_ts") - context.Now, context.Now), premium));
            StructureProduction.Bank(context.Definitions, context.Player.Json, context.Now);
            ReachNextLevel(context.Definitions, context.Player, city, structure);
            return ScriptedReply.Success();
        }

        if (IsUpgrading(structure, context.Now))
        {
            throw new Refusal("The structure is upgrading already");
        }

        if (level >= context.Definitions.MaxLevel(StructureType, subtype))
        {
            throw new Refusal("The structure is at its last level");
        }

        RequireRequirements(context.Definitions, context.Player, city, subtype, level + 1);
        long seconds = context.Definitions.Seconds(StructureType, subtype, level + 1);
        bool atOnce = instant && !skipTime && !boughtBuilder;
        if (atOnce)
        {
            PayPremiumThenTakeHeld(context, Prices.InstantSeconds(context.Player, seconds, context.Now), context.Definitions.Costs(StructureType, subtype, level + 1));
        }
        else
        {
            if (!boughtBuilder)
            {
                RequireFreeBuilder(context.Definitions, context.Player, city, context.Now, seconds);
            }

            if (!instant)
            {
                TakeCosts(context.Definitions, context.Player, subtype, level + 1);
            }
            else if (skipTime)
            {
                PayPremiumThenTakeHeld(context, 0, context.Definitions.Costs(StructureType, subtype, level + 1));
            }
        }

        if (atOnce || seconds < 1)
        {
            StructureProduction.Bank(context.Definitions, context.Player.Json, context.Now);
            ReachNextLevel(context.Definitions, context.Player, city, structure);
        }
        else
        {
            structure["upgrade_ts"] = context.Now + seconds;
        }

        return ScriptedReply.Success();
    }

    /// <summary>A structure that may move, to a cell no other structure covers.</summary>
    private static ScriptedReply Move(CommandContext context)
    {
        CompleteDueTimers(context.Definitions, context.Player, context.Now);
        (JsonObject city, JsonObject structure) = Structure(context.Player, context.Long("structure_uid"));
        int x = context.Int("x");
        int y = context.Int("y");
        string subtype = Text(structure, "subtype");
        if (context.Definitions.GetBool(StructureType, subtype, "unmovable"))
        {
            throw new Refusal(subtype + " does not move");
        }

        RequireFreeCell(context.Definitions, city, subtype, x, y, structure);
        structure["x"] = x;
        structure["y"] = y;
        return ScriptedReply.Success();
    }

    /// <summary>
    /// A structure that is not the city's core nor upgrading, within the day's demolitions. Answers the
    /// demolitions "remaining" and when they are given again ("reset_ts").
    /// </summary>
    private static ScriptedReply Demolish(CommandContext context)
    {
        CompleteDueTimers(context.Definitions, context.Player, context.Now);
        (JsonObject city, JsonObject structure) = Structure(context.Player, context.Long("structure_uid"));
        string subtype = Text(structure, "subtype");
        if (subtype == CoreStructure)
        {
            throw new Refusal("The city's core structure is not demolished");
        }

        if (IsUpgrading(structure, context.Now))
        {
            throw new Refusal("The structure is upgrading");
        }

        long minimum = context.Definitions.GetLong(StructureType, subtype, "demolish_minimum") ?? 0;
        if (Structures(city).Count(s => Text(s, "subtype") == subtype) <= minimum)
        {
            throw new Refusal("The city keeps at least " + minimum + " of " + subtype);
        }

        JsonObject player = context.Player.Json;
        long reset = Long(player, "_demolish_reset_ts");
        long remaining = reset > context.Now ? Long(player, "_demolish_remaining") : DailyDemolitions;
        if (reset <= context.Now)
        {
            reset = (context.Now / 86400 + 1) * 86400;
        }

        if (remaining < 1)
        {
            throw new Refusal("No demolition left today");
        }

        ((JsonArray)city["structures"]!).Remove(structure);
        player["_demolish_remaining"] = remaining - 1;
        player["_demolish_reset_ts"] = reset;
        return ScriptedReply.SuccessWithData(new JsonObject { ["remaining"] = remaining - 1, ["reset_ts"] = reset });
    }
}
