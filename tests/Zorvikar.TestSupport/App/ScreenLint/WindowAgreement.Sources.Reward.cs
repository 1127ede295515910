using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.App.Tests.ScreenLint;

public static partial class WindowAgreement
{
    private const string Grant = "RewardPanel";

    // The first week's third and seventh daily claims list, with the day's reward, what the collect tutorial of that
    // day pays at its first step that pays: the server pays it as the tutorial the claim starts goes on.
    private const long MilestoneWeek = 7;
    private static readonly (long Index, string Tutorial)[] Milestones = [(3, "day3_custom_collect_"), (7, "day7_custom_collect_")];

    // The window of what a grant just paid keeps neither the grant nor what paid it, and the server keeps no record of
    // what it paid. A daily claim's window reads against the day's reward the server's rule pays, from its copy
    // before the claim, as other claims (the calendar's days) may be paid with it; any other against what the server's
    // copy of the player last gained of the tile's kind over the copies kept from before the command that opened it.
    // The walk hands the window, with no command, the pack of the player's first sale sold for costs.
    private static IReadOnlyList<FigureSource> RewardSources =>
    [
        new(Grant, "Reward Tile(Clone)/Component/Reward(Clone)/Quantity Plate/Quantity",
            "the daily reward the server's rule pays for the claim, with a first week's milestone; else what the server last paid of the tile's kind over its copies of the player from before the command that opened the window; with no copies, the data set's pack of the server's first sale sold for costs",
            (f, s) => f.Row<ItemQuantityComponent>()?.GetRewardable()?.GetDocumentSubtype() is { } paid
                && (DailyClaim(s, paid) ?? s.Granted(paid) ?? FirstPackForCosts(s, paid)) is { } listed
                ? (listed > 0 ? ExpectedFigure.Of(listed) : ExpectedFigure.NotShown("the server paid no " + paid))
                : null),
    ];

    // What the day's claim paid of that kind, where the command took the daily reward: the first claim of a day takes
    // the reward of the claims so far round the list, a second the last one again; null where no claim was made.
    private static long? DailyClaim(ServerCopy server, string subtype)
    {
        if (server.Before is not [{ } before, ..] || server.Player["daily_rewards"] is not JsonArray { Count: > 0 } days)
        {
            return null;
        }

        long claims = Counted(before, "dailies");
        long index;
        if (Counted(server.Player, "dailies") > claims)
        {
            index = claims;
        }
        else if (DailyFlag(server.Player, "last_daily_double") && !DailyFlag(before, "last_daily_double") && claims > 0)
        {
            index = claims - 1;
        }
        else
        {
            return null;
        }

        return RewardHolds(days[(int)(index % days.Count)] as JsonObject, subtype) + DailyMilestone(server, subtype, claims);
    }

    // What the day's collect tutorial pays of that kind, where the claim was the third or seventh daily claim of the
    // player's first week; none on any other day.
    private static long DailyMilestone(ServerCopy server, string subtype, long claimsBefore)
    {
        long dailies = Counted(server.Player, "dailies");
        int days = server.Player["daily_rewards"]?.AsArray().Count ?? 0;
        if (dailies == claimsBefore || dailies > MilestoneWeek || days == 0
            || Milestones.FirstOrDefault(m => m.Index == dailies % days).Tutorial is not { } prefix
            || server.World.Definitions.DocumentsOf("tutorial").FirstOrDefault(d => d.Key.StartsWith(prefix, StringComparison.Ordinal)).Value is not { ValueKind: JsonValueKind.Object } tutorial
            || !tutorial.TryGetProperty("steps", out JsonElement steps) || steps.ValueKind != JsonValueKind.Array)
        {
            return 0;
        }

        return RewardHolds(steps.EnumerateArray().Where(step => step.ValueKind == JsonValueKind.Object && step.TryGetProperty("reward", out _))
            .Select(step => JsonNode.Parse(step.GetProperty("reward").GetRawText()) as JsonObject).FirstOrDefault(), subtype);
    }

    // The reward of the data set's purchase that the server's first sale sold for costs sells.
    private static long? FirstPackForCosts(ServerCopy server, string subtype) =>
        server.Player["sales"]?.AsArray().OfType<JsonObject>().FirstOrDefault(sale => sale["costs"] is JsonArray { Count: > 0 }) is { } sale
        && server.World.Definitions.Document("purchase", (string?)sale["target_purchase"] ?? string.Empty) is { } purchase
        && purchase.TryGetProperty("reward", out JsonElement reward)
            ? RewardHolds(JsonNode.Parse(reward.GetRawText()) as JsonObject, subtype)
            : null;

    // The quantity of that kind a reward holds over its currencies, items and troops.
    private static long RewardHolds(JsonObject? reward, string subtype) =>
        reward?.Select(pair => pair.Value).OfType<JsonArray>().SelectMany(list => list.OfType<JsonObject>())
            .Where(entry => (string?)entry["subtype"] == subtype).Sum(entry => ServerCopy.Number(entry["quantity"])) ?? 0;

    private static bool DailyFlag(JsonObject player, string key) => player[key] is JsonValue value && value.TryGetValue(out bool set) && set;

    private static long Counted(JsonObject player, string subtype) =>
        ServerCopy.Number(player["counters"]?.AsArray().OfType<JsonObject>().FirstOrDefault(counter => (string?)counter["subtype"] == subtype)?["quantity"]);
}
