/*
 * Works out what the build window's labels ought to read, so that they can be compared with the
 * server's copy. BuildSources ties each label path to a reading that finds the row's component
 * from the figure and takes its numbers from the server and the data set. Limits go through
 * BuildLimit and locked texts through BuildUnlock; both try the row as a structure first and as a
 * vanity piece second. A null result says there is nothing to compare, while NotShown says that no
 * number is due and gives the reason.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Features.City.Build;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.App.Tests.ScreenLint;

// How the build window's figures are read from the server's copy: the home city's structures of each kind against
// what the server's allowance rule lets it hold, the data set's build costs, and what a locked kind waits for.
public static partial class WindowAgreement
{
    private const string Build = "BuildStructurePanel";
    private const string HeadquartersKind = "headquarters";
    private const string VanityType = "vanity_structure";

    /// <summary>
    /// The client's row only tells which structure, kind or currency is meant. An upgrade end of
    /// 1000 against a server clock of 1030 is clamped to 0, so an overdue upgrade expects no
    /// negative time. Build costs are read at level 1, the level a new structure starts from.
    /// </summary>
    private static IReadOnlyList<FigureSource> BuildSources =>
    [
        new(Build, "Build Queue(Clone)/Header/Header Text", "the slot's place among the window's builder slots", (f, s) => Place<BuildQueueComponent>(f)),
        new(Build, "Build Queue(Clone)/Active/Timer/Time", "the server's end of the upgrade the slot runs against the server's clock",
            (f, s) => f.Row<BuildQueueComponent>()?.upgradeTimer?.GetUpgradeable() is Structure running && ServerStructure(s, running.GetUniqueId()) is { } held
                ? ExpectedFigure.CountingDown(Math.Max(0, ServerCopy.Number(held["upgrade_ts"]) - s.Now)) : null),
        new(Build, "Build Structure Row(Clone)/Limit", "the home city's structures of the row's kind on the server, against what the server's allowance rule lets it hold",
            (f, s) => f.Row<BuildStructureComponent>() is { } row ? BuildLimit(s, row) : null),
        new(Build, "Build Structure Row(Clone)/Costs/Cost(Clone)/Cost/Quantity", "the data set's build cost of the row's kind in the cost's currency",
            (f, s) => f.Row<BuildStructureComponent>()?.GetStructureType()?.subtype is { } kind && f.Row<CostComponent>()?.cost?.TargetSubtype is { } currency
                && s.World.Definitions.Costs(StructureType, kind, 1).FirstOrDefault(cost => cost.Subtype == currency) is { } cost ? ExpectedFigure.Of(cost.Quantity) : null),
        new(Build, "Build Structure Row(Clone)/Locked Text", "the headquarters' level whose allowance in the data set lets the home city hold one more of the row's kind, else the level of the build's first structure requirement the server's copy misses",
            (f, s) => f.Row<BuildStructureComponent>() is { } row ? BuildUnlock(s, row) : null),
    ];

    private static ExpectedFigure? BuildLimit(ServerCopy server, BuildStructureComponent row)
    {
        if (HomeCity(server) is not { } city)
        {
            return null;
        }

        if (row.GetStructureType()?.subtype is { } kind)
        {
            long allowed = CityModel.Allowance(server.World.Definitions, city, kind);
            // An allowance below 1 expects no figure at all rather than "0 of 0"; one structure
            // held of three allowed expects 1 and 3.
            return allowed < 1 ? ExpectedFigure.NotShown("the server's allowance rule lets the city hold none") : ExpectedFigure.Of(HomeStructures(server, kind).Count(), allowed);
        }

        if (row.GetVanityType()?.subtype is { } vanity)
        {
            // A city without the list ends here too, because the null-conditional chain gives null
            // just as a failed search does.
            if (city["vanity_structures"]?.AsArray().OfType<JsonObject>().FirstOrDefault(held => (string?)held["subtype"] == vanity) is not { } held)
            {
                return ExpectedFigure.NotShown("the server's city holds none of the decoration");
            }

            // The presence of the key decides, not its value: a held quantity of 0 stays 0 and is
            // not replaced by the data set's quantity.
            long allowed = held.ContainsKey("quantity") ? ServerCopy.Number(held["quantity"]) : server.World.Definitions.GetLong(VanityType, vanity, "quantity") ?? 0;
            // Each non-empty piece between commas counts as one placement, so a missing or empty
            // text gives 0 and a trailing comma adds nothing.
            long placed = ((string?)held["coordinates"] ?? string.Empty).Split(',', StringSplitOptions.RemoveEmptyEntries).Length;
            return allowed < 1 ? ExpectedFigure.NotShown("the server lets the city place none") : ExpectedFigure.Of(placed, allowed);
        }

        return null;
    }

    private static ExpectedFigure? BuildUnlock(ServerCopy server, BuildStructureComponent row)
    {
        if (HomeCity(server) is not { } city)
        {
            return null;
        }

        // The highest headquarters counts if the city lists several. The default of 0 keeps Max
        // from throwing on an empty sequence and lets the searches below begin at level 1.
        long headquarters = HomeStructures(server, HeadquartersKind).Select(StructureLevel).DefaultIfEmpty(0).Max();
        if (row.GetStructureType()?.subtype is { } kind)
        {
            long allowed = CityModel.Allowance(server.World.Definitions, city, kind);
            // With 2 held of 2 allowed the allowance is what blocks the row; with 1 of 2 the
            // build's own requirements are looked at instead.
            if (HomeStructures(server, kind).Count() >= allowed)
            {
                return NextAllowanceLevel(server, kind, headquarters, allowed) is { } level ? ExpectedFigure.Of(level) : ExpectedFigure.NotShown("no level of the headquarters in the data set allows more");
            }

            List<JsonElement> unmet = [.. Listed(server.World.Definitions.Level(StructureType, kind, 1), "requirements")
                .Where(requirement => Word(requirement, "subtype") == StructureType && !RequirementMet(server, requirement))];
            // An unmet headquarters requirement wins wherever it stands in the list: with a farm
            // at 3 before a headquarters at 5 the figure is 5. JsonElement is a struct, so a
            // search without a match gives an element of undefined kind, not null, and the test
            // for an object is what tells the two apart.
            return (unmet.FirstOrDefault(requirement => Word(requirement, "target_subtype") == HeadquartersKind) is { ValueKind: JsonValueKind.Object } first ? first : unmet.FirstOrDefault()) is { ValueKind: JsonValueKind.Object } shown
                ? ExpectedFigure.Of((long)Real(shown, "level"))
                : ExpectedFigure.NotShown("the server's copy meets every structure requirement of the build");
        }

        if (row.GetVanityType()?.subtype is { } vanity)
        {
            // Starts one above the current level, so a reward at a level already reached is passed
            // over: at headquarters 4, with the piece given at 3 and 7, the figure is 7.
            for (int level = (int)headquarters + 1; level <= server.World.Definitions.MaxLevel(StructureType, HeadquartersKind); level++)
            {
                if (server.World.Definitions.Level(StructureType, HeadquartersKind, level) is { } held && held.TryGetProperty("reward", out JsonElement reward)
                    && Listed(reward, "vanity_structures").Any(piece => Word(piece, "subtype") == vanity && Real(piece, "quantity") > 0))
                {
                    return ExpectedFigure.Of(level);
                }
            }

            return ExpectedFigure.NotShown("no level of the headquarters in the data set gives the decoration");
        }

        return null;
    }

    // The first level of the headquarters above the server's whose allowance of the kind in the data set, as the server's
    // rule reads the levels up to it, is more than the city may hold now.
    private static int? NextAllowanceLevel(ServerCopy server, string kind, long headquarters, long allowed)
    {
        // Carries the allowance from level to level, since a level that doesn't name the kind
        // keeps the earlier one. The walk therefore starts at 0, not at the current headquarters.
        // At headquarters 4 with 2 allowed, and entries of 2 at level 3 and 3 at level 6, level 5
        // still stands at 2 and the result is 6.
        long reached = 0;
        for (int level = 0; level <= server.World.Definitions.MaxLevel(StructureType, HeadquartersKind); level++)
        {
            if (server.World.Definitions.Level(StructureType, HeadquartersKind, level) is { } held
                && Listed(held, "structure_allowances").LastOrDefault(allowance => Word(allowance, "target_subtype") == kind) is { ValueKind: JsonValueKind.Object } found)
            {
                // A level's entry replaces the running allowance and isn't added to it; the last
                // entry for the kind within a level wins.
                reached = (long)Real(found, "quantity");
            }

            if (level > headquarters && reached > allowed)
            {
                return level;
            }
        }

        return null;
    }
}
