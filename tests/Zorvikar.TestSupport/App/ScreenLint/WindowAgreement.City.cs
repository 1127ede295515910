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

    private const string ShelterKind = "bunker";
    private const string RecoveryKind = "recovery_center";

    // The player's home city on the server: its first.
    private static JsonObject? HomeCity(ServerCopy server) => server.Player["cities"]?.AsArray().OfType<JsonObject>().FirstOrDefault();

    private static IEnumerable<JsonObject> HomeStructures(ServerCopy server, string kind) =>
        HomeCity(server)?["structures"]?.AsArray().OfType<JsonObject>().Where(structure => StructureKind(structure) == kind) ?? [];

    private static JsonObject? QueueOf(ServerCopy server, string kind) =>
        HomeCity(server)?["production_queues"]?.AsArray().OfType<JsonObject>().FirstOrDefault(queue => (string?)queue["subtype"] == kind);

    private const string GarrisonKind = "garrison";

    // The troops of the unit (of every unit without one) in a list of stacks.
    private static long Troops(JsonNode? units, string? unit) =>
        units?.AsArray().OfType<JsonObject>().Where(stack => unit == null || (string?)stack["subtype"] == unit).Sum(stack => ServerCopy.Number(stack["quantity"])) ?? 0;

    private static JsonObject? Shelter(ServerCopy server) => HomeStructures(server, ShelterKind).FirstOrDefault();

    private static long LevelRoom(ServerCopy server, JsonObject structure, string key) =>
        server.World.Definitions.Level(StructureType, StructureKind(structure), StructureLevel(structure)) is { } level ? (long)Real(level, key) : 0;

    private static ExpectedFigure ShelterFill(ServerCopy server) =>
        Shelter(server) is { } shelter
            ? ExpectedFigure.Of(shelter["units"]?.AsArray().OfType<JsonObject>().Sum(stack => ServerCopy.Number(stack["quantity"])) ?? 0, LevelRoom(server, shelter, "unit_capacity"))
            : ExpectedFigure.Of(0, 0);

    // The wounded of the unit (of every unit without one) in the server's recovery centres.
    private static long Wounded(ServerCopy server, string? unit) =>
        HomeStructures(server, RecoveryKind).SelectMany(centre => centre["units"]?.AsArray().OfType<JsonObject>() ?? [])
            .Where(stack => unit == null || (string?)stack["subtype"] == unit).Sum(stack => ServerCopy.Number(stack["quantity"]));

    private static long RecoveryRoom(ServerCopy server) => HomeStructures(server, RecoveryKind).Sum(centre => LevelRoom(server, centre, "unit_capacity"));

    private static List<InjuredUnitComponent> HealRows(HospitalPanel panel)
    {
        var rows = new List<InjuredUnitComponent>();
        panel.SceneObject.GetComponentsInChildren(rows, false);
        return [.. rows.Where(row => row.unit?.Subtype != null)];
    }

    // The troops the player picked on the rows, by unit.
    private static List<(string Unit, long Quantity)> HealPicked(HospitalPanel panel) =>
        [.. HealRows(panel).GroupBy(row => row.unit!.Subtype!).Select(rows => (rows.Key, rows.Sum(row => row.GetSliderValue())))];

    private static double CostsSetting(ServerCopy server, string key, double fallback) =>
        server.World.Config["costs"]?[key] is JsonValue value && value.TryGetValue(out double share) ? share : fallback;

    // As the server's heal costs it: its share of each unit's costs, rounded up for each unit.
    private static long HealCost(ServerCopy server, List<(string Unit, long Quantity)> picked, string currency)
    {
        double share = CostsSetting(server, "hospital_cost_multiplier", 0.2);
        return picked.Where(pick => pick.Quantity > 0).Sum(pick =>
            server.World.Definitions.Document("unit", pick.Unit) is { } unit
                ? server.World.Definitions.CostsIn(unit, "costs").Where(cost => cost.Subtype == currency).Sum(cost => (long)Math.Ceiling(share * cost.Quantity * pick.Quantity))
                : 0);
    }

    // As the server's heal times it: each unit's training time at the heal's share, a second at least.
    private static long HealSeconds(ServerCopy server, List<(string Unit, long Quantity)> picked)
    {
        double share = CostsSetting(server, "hospital_time_multiplier", 0);
        return picked.Where(pick => pick.Quantity > 0)
            .Sum(pick => Math.Max(1, (long)Math.Ceiling((server.World.Definitions.GetLong("unit", pick.Unit, "build_cost") ?? 0) * pick.Quantity * share)));
    }

    private static List<JsonObject> Stationed(ServerCopy server) => [.. server.Player["_stationed_units"]?.AsArray().OfType<JsonObject>() ?? []];

    // A stat of the player as the server's checks read it, from a detached state of the copy.
    private static double ServerStat(ServerCopy server, string stat)
    {
        var player = new PlayerState(server.Uid, (JsonObject)server.Player.DeepClone());
        lock (player.Gate)
        {
            return MarchChecks.PlayerStat(server.World.Definitions, player, stat);
        }
    }

    // The unit a unit's details show, as its information part holds it.
    private static string? ShownUnit(WindowFigure figure)
    {
        if (figure.Row<Zorvikar.Client.Features.Marches.Details.DetailedUnitPanel>() is not { } panel)
        {
            return null;
        }

        var parts = new List<Zorvikar.Client.Ui.Widgets.Units.UnitInformationComponent>();
        panel.SceneObject.GetComponentsInChildren(parts, false);
        return parts.FirstOrDefault()?.unit?.Subtype;
    }

    private static ExpectedFigure? UnitAttribute(ServerCopy server, string unit, Zorvikar.Client.Ui.Widgets.AttributeComponent row)
    {
        if (server.World.Definitions.Document("unit", unit) is not { } held || row.SceneObject.Parent is not { } list)
        {
            return null;
        }

        int at = list.Children.Where(child => child.ActiveSelf && child.GetComponent<Zorvikar.Client.Ui.Widgets.AttributeComponent>() != null).ToList().IndexOf(row.SceneObject);
        List<decimal> shown = [.. Listed(held, "attributes").Select(attribute => Real(attribute, "value")).Where(value => value != 0)];
        return at >= 0 && at < shown.Count ? ExpectedFigure.Of(shown[at]) : null;
    }

    // The kind of the structure the training window is on, as its overview page holds it.
    private static string? TrainingKind(WindowFigure figure)
    {
        if (figure.Row<UnitTrainingPanel>() is not { } panel)
        {
            return null;
        }

        var pages = new List<UnitTrainingOverviewState>();
        panel.SceneObject.GetComponentsInChildren(pages, true);
        return pages.Select(page => page.GetStructure()?.Subtype).FirstOrDefault(kind => kind != null);
    }

    // The units a structure's kind trains, as its levels list them.
    private static HashSet<string> TrainedBy(ServerCopy server, string kind) =>
        [.. server.World.Definitions.Levels(StructureType, kind).SelectMany(level => Listed(level, "production")).Select(unit => Word(unit, "subtype")).OfType<string>()];

    private static string? TargetQueue(ServerCopy server, string kind) => server.World.Definitions.GetString(StructureType, kind, "target_production_queue");

    private static ExpectedFigure? QueuePlace(ServerCopy server, string? kind, UnitTrainingQueueComponent row)
    {
        if (kind == null || row.SceneObject.Parent is not { } list || TargetQueue(server, kind) is not { } queue)
        {
            return null;
        }

        int at = list.Children.Where(child => child.ActiveSelf && child.GetComponent<UnitTrainingQueueComponent>() != null).ToList().IndexOf(row.SceneObject);
        int held = HomeCity(server)?["production_queues"]?.AsArray().OfType<JsonObject>().Count(q => (string?)q["subtype"] == queue) ?? 0;
        return at >= 0 && at < held ? ExpectedFigure.Of(at + 1) : null;
    }

    private static int? BreakdownPlace(WindowFigure figure) =>
        figure.Row<UnitSimpleTextComponent>() is { } line && line.SceneObject.Parent is { } list
            ? list.Children.Where(child => child.ActiveSelf && child.GetComponent<UnitSimpleTextComponent>() != null).ToList().IndexOf(line.SceneObject) is >= 0 and var at ? at : null
            : null;

    // Where the server holds the troops of the units: in the home city, wounded in the recovery centres and their
    // queue, away (in the other cities, on marches, stationed with allies) and in the shelter.
    private static long[] TroopLocations(ServerCopy server, HashSet<string> units)
    {
        long Of(IEnumerable<JsonObject> stacks) => stacks.Where(stack => units.Contains((string?)stack["subtype"] ?? string.Empty)).Sum(stack => ServerCopy.Number(stack["quantity"]));
        IEnumerable<JsonObject> StacksOf(JsonNode? list) => list?.AsArray().OfType<JsonObject>() ?? [];

        long home = Of(StacksOf(HomeCity(server)?["units"]));
        long wounded = Of(HomeStructures(server, RecoveryKind).SelectMany(centre => StacksOf(centre["units"]))) + Of(StacksOf(QueueOf(server, "hospital")?["units"]));
        long away = Of(server.Player["cities"]?.AsArray().OfType<JsonObject>().Skip(1).SelectMany(city => StacksOf(city["units"])) ?? [])
            + Of(server.Player["marches"]?.AsArray().OfType<JsonObject>().SelectMany(march => StacksOf(march["units"])) ?? [])
            + Of(Stationed(server).SelectMany(group => StacksOf(group["units"])));
        long sheltered = Of(Shelter(server) is { } shelter ? StacksOf(shelter["units"]) : []);
        return [home, wounded, away, sheltered];
    }

    private static ExpectedFigure? TroopLocation(ServerCopy server, string kind, int at) =>
        TroopLocations(server, TrainedBy(server, kind)) is var where && at < where.Length ? ExpectedFigure.Of(where[at]) : null;

    // The defences at home, the troops of the structure's units everywhere, and the two together.
    private static ExpectedFigure? TroopTotal(ServerCopy server, string kind, int at)
    {
        long units = TroopLocations(server, TrainedBy(server, kind)).Sum();
        long defences = HomeCity(server)?["units"]?.AsArray().OfType<JsonObject>()
            .Where(stack => server.World.Definitions.Get("unit", (string?)stack["subtype"] ?? string.Empty, "unit_type") is { } type && Word(type, "subtype") == "defense")
            .Sum(stack => ServerCopy.Number(stack["quantity"])) ?? 0;
        long[] totals = [defences, units, units + defences];
        return at < totals.Length ? ExpectedFigure.Of(totals[at]) : null;
    }

    // As the server's training rule counts a queue's room: what the city's structures of it give, and its stat.
    private static long QueueRoom(ServerCopy server, string kind)
    {
        if (TargetQueue(server, kind) is not { } queue || HomeCity(server) is not { } city)
        {
            return 0;
        }

        long room = city["structures"]?.AsArray().OfType<JsonObject>().Where(structure => TargetQueue(server, StructureKind(structure)) == queue)
            .Sum(structure => LevelRoom(server, structure, "production_capacity")) ?? 0;
        return room + (long)CityModel.LevelStat(server.World.Definitions, city, queue + UnitRules.ProductionQueueCapacityStatSuffix);
    }

    private static List<CostDefinition> TrainingCosts(ServerCopy server, string unit, long quantity) =>
        server.World.Definitions.Document("unit", unit) is { } held
            ? [.. server.World.Definitions.CostsIn(held, "costs").Select(cost => cost with { Quantity = cost.Quantity * quantity })]
            : [];

    private static long TrainingSeconds(ServerCopy server, string unit, long quantity) =>
        Math.Max(1, (server.World.Definitions.GetLong("unit", unit, "build_cost") ?? 0) * quantity);

    private static long InstantTrainingPrice(ServerCopy server, string unit, long quantity)
    {
        string premium = (string?)server.World.Config["game"]?["premium_currency"] ?? "currency1";
        var player = new PlayerState(server.Uid, (JsonObject)server.Player.DeepClone());
        lock (player.Gate)
        {
            return Prices.TimePrice(server.World.Definitions, TrainingSeconds(server, unit, quantity), premium, CostsSetting(server, "unit_time_multiplier", 1))
                + Prices.MissingPrice(server.World.Definitions, player, TrainingCosts(server, unit, quantity), premium, CostsSetting(server, "unit_currency_multiplier", 1));
        }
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

    // The days of the first week that give a tutorial's reward beside their own, as the data set's tutorials name them.
    private static readonly Dictionary<int, string> FirstWeekTutorials = new() { [2] = "day3_custom_collect_gravemaw", [6] = "day7_custom_collect_skyrender" };

    private static List<JsonObject> DailyList(ServerCopy server) => [.. server.Player["daily_rewards"]?.AsArray().OfType<JsonObject>() ?? []];

    private static long Counted(ServerCopy server, string counter) =>
        server.Player["counters"]?.AsArray().OfType<JsonObject>().Where(entry => (string?)entry["subtype"] == counter).Sum(entry => ServerCopy.Number(entry["quantity"])) ?? 0;

    // The day's reward in the server's list, merged with its tutorial's steps' rewards in the first week.
    private static JsonObject? DayReward(ServerCopy server, int day)
    {
        List<JsonObject> list = DailyList(server);
        if (day < 0 || day >= list.Count)
        {
            return null;
        }

        var entries = new JsonArray();
        foreach (JsonObject entry in list[day].Select(pair => pair.Value).OfType<JsonArray>().SelectMany(part => part.OfType<JsonObject>()))
        {
            entries.Add(entry.DeepClone());
        }

        if (day < 7 && Counted(server, "dailies") < 7 && FirstWeekTutorials.TryGetValue(day, out string? tutorial)
            && server.World.Definitions.Get("tutorial", tutorial, "steps") is { ValueKind: JsonValueKind.Array } steps)
        {
            foreach (JsonElement step in steps.EnumerateArray())
            {
                if (step.ValueKind == JsonValueKind.Object && step.TryGetProperty("reward", out JsonElement reward))
                {
                    foreach (JsonNode? entry in JsonNode.Parse(reward.GetRawText())!.AsObject().Select(pair => pair.Value).OfType<JsonArray>().SelectMany(part => part))
                    {
                        entries.Add(entry!.DeepClone());
                    }
                }
            }
        }

        return new JsonObject { ["rewards"] = entries };
    }

    // As the server's daily claim counts them: the game's start, and its increment for each day of the streak, which a
    // claim before yesterday broke, to its cap.
    private static long NextDailyVipPoints(ServerCopy server)
    {
        long GameSetting(string key, long fallback) => server.World.Config["game"]?[key] is JsonValue value && value.TryGetValue(out long number) ? number : fallback;
        long last = ServerCopy.Number(server.Player["last_daily_reward_ts"]);
        long streak = last < RewardRules.Midnight(server.Now) - 86_400 ? 0 : Counted(server, "consecutive_vip_points");
        return Math.Min(GameSetting("daily_vip_points_cap", 500), (streak * GameSetting("daily_vip_points_incr", 10)) + GameSetting("daily_vip_points_start", 100));
    }

    private static decimal StatFigure(JsonElement stat) => Real(stat, "modifier") is not 0 and var modifier ? modifier * 100 : Real(stat, "value");

    private static List<JsonElement> Listed(JsonElement? owner, string key) =>
        owner is { ValueKind: JsonValueKind.Object } level && level.TryGetProperty(key, out JsonElement list) && list.ValueKind == JsonValueKind.Array ? [.. list.EnumerateArray()] : [];

    private static decimal Real(JsonElement owner, string key) =>
        owner.ValueKind == JsonValueKind.Object && owner.TryGetProperty(key, out JsonElement value) && value.ValueKind == JsonValueKind.Number ? value.GetDecimal() : 0;

    private static string? Word(JsonElement owner, string key) =>
        owner.ValueKind == JsonValueKind.Object && owner.TryGetProperty(key, out JsonElement value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
