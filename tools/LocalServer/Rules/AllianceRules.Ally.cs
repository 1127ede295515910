/*
 * Lets a member pay for a structure upgrade in the city of another member of the same alliance.
 * Both commands run through AllyUpgrade, and the instant flag picks between setting the level now
 * and starting a timer. The method first settles the target's due timers, then checks the
 * structure, charges the caller, changes the target's structure and finally reports the deed with
 * one shared set of pairs. That order matters, because every check and price depends on the
 * settled state.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

// An ally's structure upgraded by another member, who pays: its timer started with the level's costs
// ("upgrade_structure"), or the level reached at once for the premium price of its time ("instant_structure").
internal static partial class AllianceRules
{
    private static void RegisterAlly(CommandRuleTable table)
    {
        Map(table, "upgrade_structure", context => AllyUpgrade(context, instant: false), OwnAlliance);
        Map(table, "instant_structure", context => AllyUpgrade(context, instant: true), OwnAlliance);
    }

    private static ScriptedReply AllyUpgrade(CommandContext context, bool instant)
    {
        long targetUid = context.Long("target_uid");
        long structureUid = context.Long("structure_uid");
        AllianceState alliance = OwnState(context);
        PlayerState target = Held(context, targetUid) is { } member && member.AllianceUid == alliance.Uid && member.Uid != context.Player.Uid
            ? member
            : throw new Refusal("The target is not another member of the alliance");
        // An upgrade whose time has passed but is not yet booked would otherwise leave an outdated
        // level for the checks and prices below.
        CompleteDueTimers(context.Definitions, target, context.Now);
        (JsonObject city, JsonObject structure) = Structure(target, structureUid);
        RequireCurrentLevel(context, structure);
        string subtype = Text(structure, "subtype");
        int level = (int)Long(structure, "level");
        if (level >= context.Definitions.MaxLevel(StructureType, subtype))
        {
            throw new Refusal("The structure is at its last level");
        }

        bool upgrading = IsUpgrading(structure, context.Now);
        if (instant)
        {
            // A running upgrade is priced by what is left of it: with "upgrade_ts" 1600 and now
            // 1000, 600 seconds. An idle structure is priced by the full time of the next level.
            long seconds = upgrading ? Long(structure, "upgrade_ts") - context.Now : context.Definitions.Seconds(StructureType, subtype, level + 1);
            TakePremium(context, Prices.TimePrice(context.Definitions, seconds, Prices.PremiumCurrency(context)));
            structure["level"] = level + 1;
            structure["upgrade_ts"] = 0;
        }
        else
        {
            if (upgrading)
            {
                throw new Refusal("The structure is upgrading already");
            }

            // The costs come from the caller, while the timer below goes on the target's
            // structure.
            TakeCosts(context.Definitions, context.Player, subtype, level + 1);
            long seconds = context.Definitions.Seconds(StructureType, subtype, level + 1);
            // A level that takes no time is granted directly, without a timer.
            if (seconds < 1)
            {
                structure["level"] = level + 1;
            }
            else
            {
                structure["upgrade_ts"] = context.Now + seconds;
            }
        }

        (string, string)[] pairs =
        [
            ("target_uid", Format(target.Uid)), ("target_name", Text(target.Json, "name")), ("city_x", Format(Long(city, "x"))),
            ("city_y", Format(Long(city, "y"))), ("structure_uid", Format(structureUid)),
        ];
        Tell(context, "ally_upgrade", pairs);
        TellPlayer(context, target, Record(context, "social", "ally_upgrade", pairs));
        return ScriptedReply.Success();
    }
}
