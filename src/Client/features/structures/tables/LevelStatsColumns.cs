using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Extensions;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// The level table of a subject whose columns are the stats its levels hold (a research topic, a hero skill): one
/// column per stat, or per display group of stats, in the order they first appear, each value under its own header
/// and a blank where a level lacks that stat.
/// </summary>
internal static class LevelStatsColumns
{
    public const string LevelText = "level_text";
    public const string PowerText = "power_text";
    public const float FixedColumnWidth = 200f;

    /// <summary>Fills the table with levels 1 to the last of <paramref name="levels"/> (entry 0 is the level not yet reached) and selects the row of <paramref name="selectedLevel"/>.</summary>
    public static void Fill(StatsTable table, IReadOnlyList<ILevel?> levels, int selectedLevel, bool withPower)
    {
        List<string?> headers = [];
        List<Dictionary<int, string>> cells = [];
        for (int level = 1; level < levels.Count; level++)
        {
            cells.Add(Cells(levels[level], headers));
        }

        List<StatsTableCell.StatTableCellContent?> headerCells = [Fixed(LevelText)];
        if (withPower)
        {
            headerCells.Add(Fixed(PowerText));
        }

        headerCells.AddRange(headers.Select(header => new StatsTableCell.StatTableCellContent(header, null, 0f, -1f)));
        table.SetUpHeaders(headerCells);
        for (int level = 1; level < levels.Count; level++)
        {
            List<(string?, Engine.Ui.Graphics.Sprite?)> row = [(level.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), null)];
            if (withPower)
            {
                row.Add(("+" + (levels[level]?.GetPowerGain() ?? 0).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), null));
            }

            Dictionary<int, string> values = cells[level - 1];
            row.AddRange(headers.Select((_, column) => (values.GetValueOrDefault(column, string.Empty), (Engine.Ui.Graphics.Sprite?)null))!);
            if (table.AddRow(row, false) is { } made && level == selectedLevel)
            {
                table.SelectRow(made);
            }
        }

        table.RecalculateLayout();
    }

    // A level's values keyed by their column; a header met for the first time becomes the next column. A text the
    // language files lack stands as its key, so that two untranslated stats keep their own columns.
    private static Dictionary<int, string> Cells(ILevel? level, List<string?> headers)
    {
        Dictionary<int, string> values = [];
        if (level?.GetStats() is not { } stats)
        {
            return values;
        }

        OrganisedStats organised = StatGroupUtils.GatherAndGroupStats(stats);
        foreach (GroupStats group in organised.groups)
        {
            if (StatGroupUtils.GetFirstValid(group.stats) is { } first)
            {
                Place(values, headers, LanguageContext.GetScriptLanguageEntry(group.group.display_name?.tag, group.group.display_name?.tag), first);
            }
        }

        foreach (Stat stat in organised.ungrouped)
        {
            Place(values, headers, LanguageContext.GetServerLanguageEntry(stat.Name) ?? stat.Name, stat);
        }

        return values;
    }

    private static void Place(Dictionary<int, string> values, List<string?> headers, string? header, Stat stat)
    {
        int column = headers.IndexOf(header);
        if (column < 0)
        {
            column = headers.Count;
            headers.Add(header);
        }

        values[column] = ImprovementUtils.GetStatModel(stat).currentValue ?? string.Empty;
    }

    private static StatsTableCell.StatTableCellContent Fixed(string key) =>
        new(LanguageContext.GetScriptLanguageEntry(key, key), null, FixedColumnWidth, FixedColumnWidth);
}
