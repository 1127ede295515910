using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Ui.Widgets.Improvements;
using Zorvikar.LocalServer.Data;
using Zorvikar.LocalServer.Rules;
using Zorvikar.LocalServer.World;

namespace Zorvikar.App.Tests.ScreenLint;

// How the city's windows' figures are read from the server's copy: the structure a window shows as the server holds
// it, and what the data set's levels of its kind give.
public static partial class WindowAgreement
{
    private const string StructureType = "structure";

    // The server's copy of the structure the window shows, by its uid in the player's cities.
    private static JsonObject? ShownStructure(WindowFigure figure, ServerCopy server) =>
        figure.Row<StructurePanel>()?.Structure?.GetUniqueId() is { } uid ? ServerStructure(server, uid) : null;

    private static JsonObject? ServerStructure(ServerCopy server, long uid) =>
        server.Player["cities"]?.AsArray().OfType<JsonObject>().SelectMany(city => city["structures"]?.AsArray().OfType<JsonObject>() ?? [])
            .FirstOrDefault(structure => ServerCopy.Number(structure["uid"]) == uid);

    private static int StructureLevel(JsonObject structure) => (int)ServerCopy.Number(structure["level"]);

    private static string StructureKind(JsonObject structure) => (string?)structure["subtype"] ?? string.Empty;

    private static ExpectedFigure NextLevelCost(ServerCopy server, JsonObject structure, string? currency) =>
        server.World.Definitions.Costs(StructureType, StructureKind(structure), StructureLevel(structure) + 1).FirstOrDefault(cost => cost.Subtype == currency) is { } cost
            ? ExpectedFigure.Of(cost.Quantity)
            : ExpectedFigure.NotShown("the data set's next level costs no " + currency);

    // As the server's instant upgrade charges it: the premium price of the next level's seconds less the player's
    // instant allowance, and of what the player lacks of the next level's costs.
    private static long InstantUpgradePrice(ServerCopy server, JsonObject structure)
    {
        Definitions definitions = server.World.Definitions;
        string premium = (string?)server.World.Config["game"]?["premium_currency"] ?? "currency1";
        string kind = StructureKind(structure);
        int next = StructureLevel(structure) + 1;
        // The server's prices read a player's state under its lock: a detached state of the copy, read alone.
        var player = new PlayerState(server.Uid, (JsonObject)server.Player.DeepClone());
        lock (player.Gate)
        {
            return Prices.TimePrice(definitions, Prices.InstantSeconds(player, definitions.Seconds(StructureType, kind, next), server.Now), premium)
                + Prices.MissingPrice(definitions, player, definitions.Costs(StructureType, kind, next), premium);
        }
    }

    // The figure of the row the improvement stands in, among the page's rows as the data set's levels give them.
    private static ExpectedFigure? Improvement(WindowFigure figure, ServerCopy server, JsonObject structure, bool next) =>
        Improvement(figure, ImprovementRows(server, StructureType, StructureKind(structure), StructureLevel(structure)), next);

    private static ExpectedFigure? Improvement(WindowFigure figure, List<(decimal? Current, decimal? Next)> rows, bool next)
    {
        if (figure.Row<ImprovementElement>() is not { } row || row.SceneObject.Parent is not { } list)
        {
            return null;
        }

        int index = list.Children.Where(child => child.ActiveSelf && child.GetComponent<ImprovementElement>() != null).ToList().IndexOf(row.SceneObject);
        if (index < 0 || index >= rows.Count)
        {
            return null;
        }

        decimal? value = next ? rows[index].Next : rows[index].Current;
        return value is { } shown ? ExpectedFigure.Of(shown) : ExpectedFigure.NotShown("the data set's levels give the row no " + (next ? "next" : "current") + " figure");
    }

    // The rows of a structure's upgrade page from the data set's level the server holds and the next: the stats that
    // change, the storage, the production of what needs storing, the troop capacity, the power gained and the next
    // level's reward.
    private static List<(decimal? Current, decimal? Next)> ImprovementRows(ServerCopy server, string type, string kind, int level)
    {
        Definitions definitions = server.World.Definitions;
        JsonElement? now = definitions.Level(type, kind, level);
        JsonElement? after = level < definitions.MaxLevel(type, kind) ? definitions.Level(type, kind, level + 1) : null;
        var rows = new List<(decimal?, decimal?)>();

        List<JsonElement> nowStats = Listed(now, "stats");
        List<JsonElement> nextStats = Listed(after, "stats");
        if (nowStats.Count == 0 && nextStats.Count > 0)
        {
            rows.AddRange(nextStats.Select(stat => ((decimal?)0, (decimal?)StatFigure(stat))));
        }
        else
        {
            foreach (JsonElement stat in nowStats)
            {
                JsonElement? match = nextStats.Cast<JsonElement?>().FirstOrDefault(other => Word(other!.Value, "subtype") == Word(stat, "subtype"));
                if (match is not { } same || StatFigure(same) != StatFigure(stat) || Real(same, "modifier") != Real(stat, "modifier"))
                {
                    rows.Add((StatFigure(stat), match is { } changed ? StatFigure(changed) : null));
                }
            }
        }

        List<JsonElement> nowStorage = Listed(now, "storage");
        List<JsonElement> nextStorage = Listed(after, "storage");
        if (after != null && nextStorage.Count > 0)
        {
            for (int i = 0; i < nextStorage.Count; i++)
            {
                decimal? before = i < nowStorage.Count ? Real(nowStorage[i], "quantity") : null;
                decimal then = Real(nextStorage[i], "quantity");
                rows.Add((before, before == then ? null : then));
            }
        }
        else
        {
            rows.AddRange(nowStorage.Select(held => ((decimal?)Real(held, "quantity"), (decimal?)null)));
        }

        List<JsonElement> nowMade = Listed(now, "generate");
        if (nowMade.Count > 0)
        {
            List<JsonElement> nextMade = Listed(after, "generate");
            IEnumerable<(decimal?, decimal?)> made = after != null && nextMade.Count > 0
                ? nextMade.Select((then, i) => (i < nowMade.Count ? (decimal?)Real(nowMade[i], "quantity") : null, (decimal?)Real(then, "quantity")))
                : nowMade.Select(before => ((decimal?)Real(before, "quantity"), (decimal?)null));
            rows.AddRange(made.Select(pair => (pair.Item1, pair.Item1 == pair.Item2 ? null : pair.Item2)));
        }

        if (after is { } nextLevel)
        {
            if (Real(nextLevel, "unit_capacity") is > 0 and var capacity)
            {
                rows.Add((now is { } current ? Real(current, "unit_capacity") : 0, capacity));
            }

            decimal gain = Real(nextLevel, "power") - (now is { } held ? Real(held, "power") : 0);
            if (gain > 0)
            {
                rows.Add((null, gain));
            }
        }

        return rows;
    }

    // The stats of a kind's level table, column by column after the level's; a kind not listed is not one the walk opens.
    private static readonly Dictionary<string, string[]> TableColumns = new(StringComparer.Ordinal)
    {
        ["headquarters"] = ["march_maximum", "march_unit_capacity"],
    };

    // The level a cell's row stands for (the rows count the levels from the first) and the cell's column.
    private static (int? Level, int? Column) TableCell(WindowFigure figure)
    {
        if (figure.Row<StatsTable>() is not { } table || figure.Row<StatsTableRow>() is not { } row || figure.Row<StatsTableCell>() is not { } cell)
        {
            return (null, null);
        }

        int at = table.GetRows().IndexOf(row);
        int column = row.GetCells().IndexOf(cell);
        return at < 0 || column < 0 ? (null, null) : (at + 1, column);
    }

    private static ExpectedFigure? StructureTableCell(ServerCopy server, string kind, int level, int column)
    {
        if (server.World.Definitions.Level(StructureType, kind, level) is not { } held)
        {
            return null;
        }

        if (column == 0)
        {
            return ExpectedFigure.Of(level);
        }

        return TableColumns.TryGetValue(kind, out string[]? stats) && column - 1 < stats.Length
            ? ExpectedFigure.Of(Listed(held, "stats").Where(stat => Word(stat, "subtype") == stats[column - 1]).Select(stat => Real(stat, "value")).FirstOrDefault())
            : null;
    }

    // The row's place among its siblings of its kind, counted from 1: a lab's or a queue's number.
    private static ExpectedFigure? Place<T>(WindowFigure figure)
        where T : Zorvikar.Engine.Component =>
        figure.Row<T>() is { } row && row.SceneObject.Parent is { } list
            && list.Children.Where(child => child.ActiveSelf && child.GetComponent<T>() != null).ToList().IndexOf(row.SceneObject) is >= 0 and var at
            ? ExpectedFigure.Of(at + 1) : null;

    private static JsonObject? ServerResearch(ServerCopy server, string research) =>
        server.Player["research"]?.AsArray().OfType<JsonObject>().FirstOrDefault(entry => (string?)entry["subtype"] == research);

    // The data set's research whose category is of the branch.
    private static IEnumerable<string> ResearchOfBranch(ServerCopy server, string branch) =>
        server.World.Definitions.DocumentsOf("research")
            .Where(document => document.Value.TryGetProperty("category", out JsonElement category) && Word(category, "subtype") is { } subtype
                && subtype.StartsWith(branch, StringComparison.Ordinal))
            .Select(document => document.Key);

    private static long ResearchCompleted(ServerCopy server, string branch) =>
        ResearchOfBranch(server, branch).Count(research => ServerResearch(server, research) is { } held
            && (ServerCopy.Number(held["level"]) > 0 || ServerCopy.Number(held["upgrade_ts"]) <= server.Now));

    private static ExpectedFigure ResearchProgress(ServerCopy server, string research)
    {
        JsonObject? held = ServerResearch(server, research);
        long end = ServerCopy.Number(held?["upgrade_ts"]);
        return end > server.Now
            ? ExpectedFigure.CountingDown(end - server.Now)
            : ExpectedFigure.Of(ServerCopy.Number(held?["level"]), server.World.Definitions.MaxLevel("research", research));
    }

    // The research a research page shows: its kind and the server's level and end of its running level.
    private static (string Kind, int Level, long End)? ShownResearch(WindowFigure figure, ServerCopy server) =>
        figure.Row<ResearchUpgradeInfoWindow>()?.Research?.Subtype is { } kind
            ? (kind, (int)ServerCopy.Number(ServerResearch(server, kind)?["level"]), ServerCopy.Number(ServerResearch(server, kind)?["upgrade_ts"]))
            : null;

    private static ExpectedFigure NextResearchCost(ServerCopy server, (string Kind, int Level, long End) shown, string? currency) =>
        server.World.Definitions.Costs("research", shown.Kind, shown.Level + 1).FirstOrDefault(cost => cost.Subtype == currency) is { } cost
            ? ExpectedFigure.Of(cost.Quantity)
            : ExpectedFigure.NotShown("the data set's next level costs no " + currency);

    // As the server's instant research charges it: the next level's seconds past the player's allowance, and what the
    // player lacks of its costs.
    private static long InstantResearchPrice(ServerCopy server, (string Kind, int Level, long End) shown)
    {
        Definitions definitions = server.World.Definitions;
        string premium = (string?)server.World.Config["game"]?["premium_currency"] ?? "currency1";
        var player = new PlayerState(server.Uid, (JsonObject)server.Player.DeepClone());
        lock (player.Gate)
        {
            return Prices.TimePrice(definitions, Prices.InstantSeconds(player, definitions.Seconds("research", shown.Kind, shown.Level + 1), server.Now), premium)
                + Prices.MissingPrice(definitions, player, definitions.Costs("research", shown.Kind, shown.Level + 1), premium);
        }
    }

    private static decimal StatFigure(JsonElement stat) => Real(stat, "modifier") is not 0 and var modifier ? modifier * 100 : Real(stat, "value");

    private static List<JsonElement> Listed(JsonElement? owner, string key) =>
        owner is { ValueKind: JsonValueKind.Object } level && level.TryGetProperty(key, out JsonElement list) && list.ValueKind == JsonValueKind.Array ? [.. list.EnumerateArray()] : [];

    private static decimal Real(JsonElement owner, string key) =>
        owner.ValueKind == JsonValueKind.Object && owner.TryGetProperty(key, out JsonElement value) && value.ValueKind == JsonValueKind.Number ? value.GetDecimal() : 0;

    private static string? Word(JsonElement owner, string key) =>
        owner.ValueKind == JsonValueKind.Object && owner.TryGetProperty(key, out JsonElement value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
