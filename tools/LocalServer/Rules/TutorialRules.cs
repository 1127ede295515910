using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The player's tutorial records (a step count per "tutorial" definition, each step reached granting its
/// reward) and the claim of a finished daily trial's reward, twice over when doubled.
/// </summary>
internal static class TutorialRules
{
    public const string TutorialType = "tutorial";
    public const string TrialsClaimed = "daily_trials_claimed";
    public const long ClaimTrialsSource = 0;

    public static void Register(CommandRuleTable table)
    {
        table.Map("/player/stepup_tutorial", new CommandRule(Refusal.Guard(StepUp)));
        table.Map("/player/complete_tutorial", new CommandRule(Refusal.Guard(Complete)));
        table.Map("/player/claim_daily_trial", new CommandRule(Refusal.Guard(ClaimTrial)));
    }

    private static ScriptedReply StepUp(CommandContext context)
    {
        (JsonObject record, List<JsonElement> steps) = Record(context);
        if (Long(record, "step") + 1 >= steps.Count)
        {
            throw new Refusal("The tutorial is at its last step");
        }

        Advance(context.Player, record, steps);
        return ScriptedReply.Success(new JsonObject());
    }

    private static ScriptedReply Complete(CommandContext context)
    {
        (JsonObject record, List<JsonElement> steps) = Record(context);
        while (Long(record, "step") < steps.Count - 1)
        {
            Advance(context.Player, record, steps);
        }

        return ScriptedReply.Success(new JsonObject());
    }

    private static ScriptedReply ClaimTrial(CommandContext context)
    {
        string subtype = context.String("trial_subtype");
        bool doubled = context.Int("double") switch
        {
            0 => false,
            1 => true,
            _ => throw new Refusal("\"double\" is 0 or 1", 10003),
        };
        JsonObject trial = (context.Player.Json["daily_trials"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(t => Text(t, "subtype") == subtype)
            ?? throw new Refusal("No daily trial " + subtype);
        if (trial["claimed"] is JsonValue claimed && claimed.TryGetValue(out bool done) && done)
        {
            throw new Refusal("The daily trial is claimed already");
        }

        long target = trial["max_progress"] is not null ? Long(trial, "max_progress") : context.Definitions.GetLong("trial", subtype, "max_progress") ?? 0;
        if (Long(trial, "progress") < target)
        {
            throw new Refusal("The daily trial is not finished");
        }

        trial["claimed"] = true;
        RewardRules.Grant(context.Player, trial["reward"] as JsonObject, doubled ? 2 : 1);
        bool counts = trial["contribute_to_claimed"] is JsonValue flag ? flag.TryGetValue(out bool own) && own : context.Definitions.GetBool("trial", subtype, "contribute_to_claimed");
        if (counts)
        {
            AddCounter(context.Player, TrialsClaimed, 1);
            AdvanceClaimTrials(context, trial);
        }

        return ScriptedReply.Success(new JsonObject());
    }

    /// <summary>
    /// A counted claim moves on the player's trials that count claims (source 0), as the client does on its side, up to
    /// their targets; the claimed trial itself is not among them.
    /// </summary>
    private static void AdvanceClaimTrials(CommandContext context, JsonObject claimed)
    {
        foreach (JsonObject trial in (context.Player.Json["daily_trials"] as JsonArray)?.OfType<JsonObject>() ?? [])
        {
            string subtype = Text(trial, "subtype");
            long source = trial["source"] is not null ? Long(trial, "source") : context.Definitions.GetLong("trial", subtype, "source") ?? 0;
            if (ReferenceEquals(trial, claimed) || source != ClaimTrialsSource)
            {
                continue;
            }

            long target = trial["max_progress"] is not null ? Long(trial, "max_progress") : context.Definitions.GetLong("trial", subtype, "max_progress") ?? 0;
            trial["progress"] = Math.Min(target, Long(trial, "progress") + 1);
        }
    }

    /// <summary>The player's record of the tutorial, made at step 0 on first use, and the tutorial's steps.</summary>
    private static (JsonObject Record, List<JsonElement> Steps) Record(CommandContext context)
    {
        string subtype = context.String("tutorial_subtype");
        if (context.Definitions.Get(TutorialType, subtype, "steps") is not { ValueKind: JsonValueKind.Array } steps)
        {
            throw new Refusal("No tutorial " + subtype);
        }

        if (context.Player.Json["tutorials"] is not JsonArray tutorials)
        {
            context.Player.Json["tutorials"] = tutorials = [];
        }

        if (tutorials.OfType<JsonObject>().FirstOrDefault(t => Text(t, "subtype") == subtype) is not { } record)
        {
            record = new JsonObject { ["subtype"] = subtype, ["step"] = 0 };
            tutorials.Add(record);
        }

        return (record, [.. steps.EnumerateArray()]);
    }

    private static void Advance(PlayerState player, JsonObject record, List<JsonElement> steps)
    {
        long step = Long(record, "step") + 1;
        record["step"] = step;
        if (steps[(int)step].TryGetProperty("reward", out JsonElement reward))
        {
            RewardRules.Grant(player, JsonNode.Parse(reward.GetRawText()) as JsonObject);
        }

    }
}
