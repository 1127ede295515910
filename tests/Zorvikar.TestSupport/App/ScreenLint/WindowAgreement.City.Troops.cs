using System.Text.Json.Nodes;
using Zorvikar.Client.Features.Structures;
using Zorvikar.LocalServer.Data;
using Zorvikar.LocalServer.Rules;
using Zorvikar.LocalServer.World;

namespace Zorvikar.App.Tests.ScreenLint;

// How the troops the city's windows count are read from the server's copy: where they are, what the shelter, the
// recovery centres and the garrison hold against their levels' room, and what the server's training and heal take.
public static partial class WindowAgreement
{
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
}
