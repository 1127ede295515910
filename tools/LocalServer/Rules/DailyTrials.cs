using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Data;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The server's copy of the player's daily trials, kept as the client keeps its own: one per player trial
/// definition (alliance trials are the alliance's), made at no progress when the player's record lacks it. A
/// record's own target, source and reward stand; what it leaves out is its definition's. Without this the
/// client claimed a milestone chest the server had never heard of and was sent back to load again.
/// </summary>
internal static class DailyTrials
{
    public const string TrialType = "trial";

    /// <summary>The player's trials, every player trial definition among them.</summary>
    public static List<JsonObject> All(Definitions definitions, PlayerState player)
    {
        if (player.Json["daily_trials"] is not JsonArray trials)
        {
            player.Json["daily_trials"] = trials = [];
        }

        foreach (string subtype in definitions.SubtypesOf(TrialType))
        {
            if (!definitions.GetBool(TrialType, subtype, "alliance") && Held(trials, subtype) is null)
            {
                trials.Add(Made(subtype));
            }
        }

        return [.. trials.OfType<JsonObject>()];
    }

    /// <summary>
    /// The player's trial of that subtype, or one made from its definition and not yet kept, so that a look that ends
    /// in a refusal changes nothing; null when it is no player trial.
    /// </summary>
    public static JsonObject? Find(Definitions definitions, PlayerState player, string subtype) =>
        Held(player.Json["daily_trials"] as JsonArray, subtype) is { } held
            ? held
            : definitions.Has(TrialType, subtype) && subtype != TrialType && !definitions.GetBool(TrialType, subtype, "alliance") ? Made(subtype) : null;

    public static long Target(Definitions definitions, JsonObject trial) => Number(definitions, trial, "max_progress");

    public static long Source(Definitions definitions, JsonObject trial) => Number(definitions, trial, "source");

    public static bool Flag(Definitions definitions, JsonObject trial, string key) =>
        trial[key] is JsonValue own ? own.TryGetValue(out bool value) && value : definitions.GetBool(TrialType, Text(trial, "subtype"), key);

    /// <summary>The record's reward, else its definition's; null when neither gives one.</summary>
    public static JsonObject? Reward(Definitions definitions, JsonObject trial) =>
        trial["reward"] as JsonObject
        ?? (definitions.Get(TrialType, Text(trial, "subtype"), "reward") is { ValueKind: JsonValueKind.Object } reward ? JsonNode.Parse(reward.GetRawText()) as JsonObject : null);

    /// <summary>
    /// Moves on every trial of that source, as the client does for the same action: a trial tied to a race or a
    /// subtype only for that one, none past its target.
    /// </summary>
    public static void AddProgress(Definitions definitions, PlayerState player, long source, long progress, string? race = null, string? subtype = null, JsonObject? except = null)
    {
        foreach (JsonObject trial in All(definitions, player))
        {
            if (ReferenceEquals(trial, except) || Source(definitions, trial) != source
                || !Matches(definitions, trial, "target_race", race) || !Matches(definitions, trial, "target_subtype", subtype))
            {
                continue;
            }

            trial["progress"] = Math.Clamp(Long(trial, "progress") + progress, 0, Math.Max(0, Target(definitions, trial)));
        }
    }

    private static JsonObject? Held(JsonArray? trials, string subtype) =>
        trials?.OfType<JsonObject>().FirstOrDefault(t => string.Equals(Text(t, "subtype"), subtype, StringComparison.OrdinalIgnoreCase));

    private static JsonObject Made(string subtype) => new() { ["subtype"] = subtype, ["progress"] = 0L, ["claimed"] = false };

    private static bool Matches(Definitions definitions, JsonObject trial, string key, string? given)
    {
        string? wanted = trial[key] is JsonValue own && own.TryGetValue(out string? text) ? text : definitions.GetString(TrialType, Text(trial, "subtype"), key);
        return string.IsNullOrEmpty(wanted) || string.Equals(wanted, given, StringComparison.Ordinal);
    }

    private static long Number(Definitions definitions, JsonObject trial, string key) =>
        trial[key] is not null ? Long(trial, key) : definitions.GetLong(TrialType, Text(trial, "subtype"), key) ?? 0;
}
