using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Ui.Presentation.Text;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// A text column of a structure's level table: a row per level from 1 to the last (entry 0 is the unbuilt level).
/// A missing stat counts as 0.
/// </summary>
public abstract class TextStructureInfoColumn : ITextStructureInfoColumn
{
    public virtual string? GetRow(StructureMold mold, int rowIndex) => GetText(mold, rowIndex + 1);

    public virtual List<string?> GetRows(StructureMold mold) => LevelRows.Of(mold.levels?.Length ?? 0, level => GetText(mold, level));

    public abstract string? GetHeaderText();

    public abstract string? GetText(StructureMold mold, int level);

    /// <summary>The first stat, in the array's order, whose subtype contains the text.</summary>
    public static StatMold? GetStatByPartialSubtype(StatMold?[]? stats, string text) =>
        stats?.FirstOrDefault(stat => stat?.subtype is { } subtype && subtype.Contains(text, StringComparison.Ordinal));

    protected static StatMold? Stat(StructureMold mold, int level, string subtype) => mold.GetLevelAt(level)?.stats?.FirstOrDefault(stat => stat?.subtype == subtype);

    protected static double Value(StructureMold mold, int level, string subtype) => Stat(mold, level, subtype)?.value ?? 0;

    protected static double Modifier(StatMold? stat) => stat?.modifier ?? 0;

    protected static string Grouped(long value) => FormatUtils.LargeValueFormat(value);

    /// <summary>The number × 100 with one or two decimals: 0.1 is "10.0%", 0.125 "12.5%".</summary>
    public static string FixedPercent(double number) => (number * 100).ToString("0.0#", System.Globalization.CultureInfo.InvariantCulture) + "%";

    /// <summary>The number × 100 in the general format: 0.5 is "50%".</summary>
    public static string GeneralPercent(double number) => (number * 100).ToString("G", System.Globalization.CultureInfo.InvariantCulture) + "%";

    protected static string? Script(string key) => LanguageContext.GetScriptLanguageEntry(key, key);

    protected static string? Server(string key) => LanguageContext.GetServerLanguageEntry(key);
}
