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
    // what it paid: each tile reads against what the server's copy of the player last gained of the tile's kind over
    // the copies kept from before the command that opened the window.
    private static IReadOnlyList<FigureSource> RewardSources =>
    [
        new(Grant, "Reward Tile(Clone)/Component/Reward(Clone)/Quantity Plate/Quantity",
            "what the server last paid of the tile's kind over its copies of the player from before the command that opened the window, with a first week's daily milestone",
            (f, s) => f.Row<ItemQuantityComponent>()?.GetRewardable()?.GetDocumentSubtype() is { } paid && s.Granted(paid) is { } granted
                ? (granted + DailyMilestone(s, paid) is var listed and > 0 ? ExpectedFigure.Of(listed) : ExpectedFigure.NotShown("the server paid no " + paid))
                : null),
    ];

    // What the day's collect tutorial pays of that kind, where the command was the third or seventh daily claim of the
    // player's first week; none for any other command or day.
    private static long DailyMilestone(ServerCopy server, string subtype)
    {
        long dailies = Counted(server.Player, "dailies");
        int days = server.Player["daily_rewards"]?.AsArray().Count ?? 0;
        if (server.Before is not [{ } before, ..] || dailies == Counted(before, "dailies") || dailies > MilestoneWeek || days == 0
            || Milestones.FirstOrDefault(m => m.Index == dailies % days).Tutorial is not { } prefix
            || server.World.Definitions.DocumentsOf("tutorial").FirstOrDefault(d => d.Key.StartsWith(prefix, StringComparison.Ordinal)).Value is not { ValueKind: JsonValueKind.Object } tutorial
            || !tutorial.TryGetProperty("steps", out JsonElement steps) || steps.ValueKind != JsonValueKind.Array)
        {
            return 0;
        }

        return steps.EnumerateArray().Where(step => step.ValueKind == JsonValueKind.Object && step.TryGetProperty("reward", out _)).Select(step => JsonNode.Parse(step.GetProperty("reward").GetRawText()))
            .OfType<JsonObject>().Take(1)
            .SelectMany(reward => reward.Select(pair => pair.Value).OfType<JsonArray>().SelectMany(list => list.OfType<JsonObject>()))
            .Where(entry => (string?)entry["subtype"] == subtype).Sum(entry => ServerCopy.Number(entry["quantity"]));
    }

    private static long Counted(JsonObject player, string subtype) =>
        ServerCopy.Number(player["counters"]?.AsArray().OfType<JsonObject>().FirstOrDefault(counter => (string?)counter["subtype"] == subtype)?["quantity"]);
}
