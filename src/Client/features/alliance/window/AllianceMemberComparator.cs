using System.Globalization;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Features.Alliance.Joining;

namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>
/// Sorts member rows of one kind by the typed value of one column, ascending, a tie broken by the other columns in
/// column order; a missing row, a row of another kind and a missing rank or name come first.
/// </summary>
public abstract class AllianceMemberComparator<TRow>(int index) : IComparer<GUITableEntry?>
    where TRow : AllianceMemberElement
{
    /// <summary>How a column's values compare.</summary>
    protected enum ColumnKind
    {
        Rank,
        Name,
        Number,
    }

    public int index { get; } = index;

    /// <summary>The kind of every column of the row, in column order.</summary>
    protected abstract IReadOnlyList<ColumnKind> Columns { get; }

    public int Compare(GUITableEntry? x, GUITableEntry? y)
    {
        if (x is not TRow a)
        {
            return -1;
        }

        if (y is not TRow b)
        {
            return 1;
        }

        int order = CompareColumn(a, b, index);
        for (int column = 0; order == 0 && column < Columns.Count; column++)
        {
            if (column != index)
            {
                order = CompareColumn(a, b, column);
            }
        }

        return order;
    }

    private int CompareColumn(TRow a, TRow b, int column)
    {
        if (column < 0 || column >= Columns.Count)
        {
            return 0;
        }

        object? first = a.GetCellData(column), second = b.GetCellData(column);
        return Columns[column] switch
        {
            ColumnKind.Rank => Present(first as AllianceRank, second as AllianceRank) ?? ((AllianceRank)first!).Position.CompareTo(((AllianceRank)second!).Position),
            ColumnKind.Name => Present(first as string, second as string) ?? string.Compare((string)first!, (string)second!, CultureInfo.CurrentCulture, CompareOptions.None),
            _ => Convert.ToInt64(first ?? 0L, CultureInfo.InvariantCulture).CompareTo(Convert.ToInt64(second ?? 0L, CultureInfo.InvariantCulture)),
        };
    }

    // A value that is there is greater than one that is not; with neither there, the first is less.
    private static int? Present(object? first, object? second) => (first, second) switch
    {
        (null, _) => -1,
        (_, null) => 1,
        _ => null,
    };
}
