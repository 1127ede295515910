/*
 * Moves a player through tutorials and pays out daily trials, granting rewards as it goes.
 * Stepping up and completing share a path: Record finds or makes the entry in the player's
 * "tutorials" list, and Advance moves it one step and grants that step's reward. Advance does no
 * bounds check, so both callers make sure a further step exists. Claiming a trial is separate: it
 * works on the records that DailyTrials supplies and marks them "claimed" to stop a second
 * payment.
 */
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
        // Steps are counted from 0, so with 4 steps a record at 2 may still move to 3, and one at
        // 3 is refused.
        if (Long(record, "step") + 1 >= steps.Count)
        {
            throw new Refusal("The tutorial is at its last step");
        }

        Advance(context.Player, record, steps);
        return ScriptedReply.Success(new JsonObject());
    }

    /// <summary>
    /// Walks through the remaining steps one by one instead of jumping, so each step passed still
    /// grants its reward. A tutorial already at its last step succeeds and grants nothing, where
    /// StepUp would refuse.
    /// </summary>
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
        JsonObject trial = DailyTrials.Find(context.Definitions, context.Player, subtype) ?? throw new Refusal("No daily trial " + subtype);
        // A missing or non-boolean "claimed" counts as not claimed.
        if (trial["claimed"] is JsonValue claimed && claimed.TryGetValue(out bool done) && done)
        {
            throw new Refusal("The daily trial is claimed already");
        }

        if (Long(trial, "progress") < DailyTrials.Target(context.Definitions, trial))
        {
            throw new Refusal("The daily trial is not finished");
        }

        // The trial may have been made from its definition just now; from here on the player holds it.
        trial = DailyTrials.All(context.Definitions, context.Player).First(t => string.Equals(Text(t, "subtype"), subtype, StringComparison.OrdinalIgnoreCase));
        // Set on the record the player holds, so the check above refuses the next claim.
        trial["claimed"] = true;
        RewardRules.Grant(context.Player, DailyTrials.Reward(context.Definitions, trial), doubled ? 2 : 1);
        // Only trials whose definition carries this flag raise the claim counter and move the
        // trials that count claims.
        if (DailyTrials.Flag(context.Definitions, trial, "contribute_to_claimed"))
        {
            AddCounter(context.Player, TrialsClaimed, 1);
            // The claimed trial itself never counts towards the claim trials.
            DailyTrials.AddProgress(context.Definitions, context.Player, ClaimTrialsSource, 1, except: trial);
        }

        return ScriptedReply.Success(new JsonObject());
    }

    /// <summary>The player's record of the tutorial, made at step 0 on first use, and the tutorial's steps.</summary>
    private static (JsonObject Record, List<JsonElement> Steps) Record(CommandContext context)
    {
        string subtype = context.String("tutorial_subtype");
        if (context.Definitions.Get(TutorialType, subtype, "steps") is not { ValueKind: JsonValueKind.Array } steps)
        {
            throw new Refusal("No tutorial " + subtype);
        }

        // The list is attached to the player's state when absent, so a record added below is kept
        // there.
        if (context.Player.Json["tutorials"] is not JsonArray tutorials)
        {
            context.Player.Json["tutorials"] = tutorials = [];
        }

        // The match is case-sensitive, unlike the trial lookup in ClaimTrial.
        if (tutorials.OfType<JsonObject>().FirstOrDefault(t => Text(t, "subtype") == subtype) is not { } record)
        {
            record = new JsonObject { ["subtype"] = subtype, ["step"] = 0 };
            tutorials.Add(record);
        }

        return (record, [.. steps.EnumerateArray()]);
    }

    /// <summary>
    /// Needs a step after the current one: the new step is stored before the list is indexed, so a
    /// call at the last step would throw with the record already moved. The reward paid is that of
    /// the step arrived at, so a record made at 0 first earns the one at index 1.
    /// </summary>
    private static void Advance(PlayerState player, JsonObject record, List<JsonElement> steps)
    {
        long step = Long(record, "step") + 1;
        record["step"] = step;
        if (steps[(int)step].TryGetProperty("reward", out JsonElement reward))
        {
            // The definition's read-only element is parsed again into a node, the form Grant
            // takes; a reward that is not an object is passed as null or fails to parse as one.
            RewardRules.Grant(player, JsonNode.Parse(reward.GetRawText()) as JsonObject);
        }

    }
}
