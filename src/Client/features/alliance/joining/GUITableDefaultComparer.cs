using System.Globalization;

namespace Zorvikar.Client.Features.Alliance.Joining;

/// <summary>
/// Sorts rows by the displayed text of one column, culture-aware, a missing row or text first; a tie is broken by the
/// cells from the first column on.
/// </summary>
public class GUITableDefaultComparer(int index) : IComparer<GUITableEntry?>
{
    public int index { get; } = index;

    public virtual int Compare(GUITableEntry? x, GUITableEntry? y)
    {
        if (x == null)
        {
            return -1;
        }

        if (y == null)
        {
            return 1;
        }

        int order = CompareTexts(x.GetCellText(index), y.GetCellText(index));
        return order != 0 ? order : CompareInOrder(x, y);
    }

    public static int CompareInOrder(GUITableEntry x, GUITableEntry y)
    {
        for (int cell = 0; cell < x.CellCount() && cell < y.CellCount(); cell++)
        {
            string? a = x.GetCellText(cell), b = y.GetCellText(cell);
            if (a == null || b == null)
            {
                return a != null ? 1 : -1;
            }

            int order = string.Compare(a, b, CultureInfo.CurrentCulture, CompareOptions.None);
            if (order != 0)
            {
                return order;
            }
        }

        return 0;
    }

    private static int CompareTexts(string? a, string? b)
    {
        if (a == null)
        {
            return -1;
        }

        return b == null ? 1 : string.Compare(a, b, CultureInfo.CurrentCulture, CompareOptions.None);
    }
}
