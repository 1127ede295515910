using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>The "/city/" commands: structures placed in a city.</summary>
internal static class CityRules
{
    public const string BuildCommand = "/city/build";
    public const string InstantBuildCommand = "/city/instant_build";

    public static void Register(CommandRuleTable table)
    {
        table.Map(BuildCommand, new CommandRule(Refusal.Guard(StructureProduction.BankedFirst(context => Build(context, false)))));
        table.Map(InstantBuildCommand, new CommandRule(Refusal.Guard(StructureProduction.BankedFirst(context => Build(context, true)))));
    }

    /// <summary>
    /// A new structure in a free slot or cell, within the city's allowance and the first level's
    /// requirements, paid by its costs and a free builder (its timer runs) or at once (level 1 at once) for the
    /// premium price of its time past the instant-finish allowance and of the missing resources, the rest of the
    /// costs taken. Answers the structure's "uid" and the "heroes" it came with.
    /// </summary>
    private static ScriptedReply Build(CommandContext context, bool instant)
    {
        CompleteDueTimers(context.Definitions, context.Player, context.Now);
        JsonObject city = City(context.Player, context.Long("city_uid"));
        string subtype = context.String("structure_subtype");
        int position = context.Int("position", -1);
        int x = position >= 0 ? -1 : context.Int("x");
        int y = position >= 0 ? -1 : context.Int("y");
        if (!context.Definitions.Has(StructureType, subtype) || context.Definitions.Level(StructureType, subtype, 1) is null)
        {
            throw new Refusal("No structure document to build: " + subtype);
        }

        if (position >= 0)
        {
            if (Structures(city).Any(s => Text(s, "subtype") == subtype && Long(s, "position") == position && s.ContainsKey("position")))
            {
                throw new Refusal("The slot " + position + " is taken");
            }
        }
        else
        {
            RequireFreeCell(context.Definitions, city, subtype, x, y, null);
        }

        long allowed = Allowance(context.Definitions, city, subtype);
        if (Structures(city).Count(s => Text(s, "subtype") == subtype) >= allowed)
        {
            throw new Refusal("The city may hold " + allowed + " of " + subtype);
        }

        RequireRequirements(context.Definitions, context.Player, city, subtype, 1);
        long seconds = context.Definitions.Seconds(StructureType, subtype, 1);
        if (instant)
        {
            PayPremiumThenTakeHeld(context, Prices.InstantSeconds(context.Player, seconds, context.Now), context.Definitions.Costs(StructureType, subtype, 1));
        }
        else
        {
            RequireFreeBuilder(context.Definitions, context.Player, city, context.Now, seconds);
            TakeCosts(context.Definitions, context.Player, subtype, 1);
        }

        long uid = NextUid(context.Player);
        bool done = instant || seconds < 1;
        var structure = new JsonObject
        {
            ["subtype"] = subtype,
            ["uid"] = uid,
            ["level"] = done ? 1 : 0,
            ["x"] = x,
            ["y"] = y,
            ["upgrade_ts"] = done ? 0 : context.Now + seconds,

            // It produces from the end of its building.
            ["collected_ts"] = done ? context.Now : context.Now + seconds,
        };
        if (position >= 0)
        {
            structure["position"] = position;
        }

        if (city["structures"] is not JsonArray structures)
        {
            city["structures"] = structures = [];
        }

        structures.Add(structure);
        AddCounter(context.Player, "built_" + subtype, 1);
        return ScriptedReply.SuccessWithData(new JsonObject { ["uid"] = uid, ["heroes"] = new JsonArray() });
    }
}
