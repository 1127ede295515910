using Zorvikar.Client.Features.Structures;

namespace Zorvikar.App.Tests.ScreenLint;

// How the level tables of a research and of a hero skill are read: a row for each level the data set gives the
// subject, the power the research's level gives, and the level's stats in the data set's order, a column each.
public static partial class WindowAgreement
{
    private static IReadOnlyList<FigureSource> LevelTableSources =>
    [
        new("ResearchInformationTable", "Stats Row(Clone)/Stats Cell(Clone)/Text", "the data set's level of the row, the power it gives and its stat of the cell's place for the table's research",
            (f, s) => f.Row<ResearchInformationTable>()?.Research?.Subtype is { } kind && TableCell(f) is ({ } level, { } column)
                ? LevelTableCell(s, "research", kind, level, column, withPower: true) : null),
        new("HeroSkillInformationTable", "Stats Row(Clone)/Stats Cell(Clone)/Text", "the data set's level of the row and its stat of the cell's place for the table's hero skill",
            (f, s) => f.Row<HeroSkillInformationTable>()?.HeroSkill?.Subtype is { } kind && TableCell(f) is ({ } level, { } column)
                ? LevelTableCell(s, HeroSkillType, kind, level, column, withPower: false) : null),
    ];

    // The level's number first, then for a research its power, then the k-th of the level's stats under the k-th
    // header after those.
    private static ExpectedFigure? LevelTableCell(ServerCopy server, string type, string kind, int level, int column, bool withPower)
    {
        if (server.World.Definitions.Level(type, kind, level) is not { } held)
        {
            return null;
        }

        if (column == 0)
        {
            return ExpectedFigure.Of(level);
        }

        if (withPower && column == 1)
        {
            return ExpectedFigure.Of(Real(held, "power"));
        }

        List<System.Text.Json.JsonElement> stats = Listed(held, "stats");
        int at = column - (withPower ? 2 : 1);
        return at < stats.Count ? ExpectedFigure.Of(StatFigure(stats[at])) : ExpectedFigure.NotShown("the data set's level has no stat of that place");
    }
}
