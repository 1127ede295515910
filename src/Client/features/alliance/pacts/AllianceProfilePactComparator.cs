using Zorvikar.Client.Features.Alliance.Joining;

namespace Zorvikar.Client.Features.Alliance.Pacts;

/// <summary>
/// Sorts another alliance's pact rows by a column (name, members, power) through their typed values: a missing row
/// first; a tie broken by the other columns in order. The table reverses the order for a descending sort.
/// </summary>
public sealed class AllianceProfilePactComparator(int index) : IComparer<GUITableEntry?>
{
    private static readonly int[] Columns = [AllianceProfileNapElement.NameCell, AllianceProfileNapElement.MembersCell, AllianceProfileNapElement.PowerCell];

    public int index { get; } = index;

    public int Compare(GUITableEntry? x, GUITableEntry? y)
    {
        if (x?.EntryData is not AllianceProfileNapElement first)
        {
            return -1;
        }

        if (y?.EntryData is not AllianceProfileNapElement second)
        {
            return 1;
        }

        int result = CompareColumn(first, second, index);
        foreach (int column in Columns)
        {
            if (result != 0)
            {
                break;
            }

            if (column != index)
            {
                result = CompareColumn(first, second, column);
            }
        }

        return result;
    }

    private static int CompareColumn(AllianceProfileNapElement x, AllianceProfileNapElement y, int column) => column switch
    {
        AllianceProfileNapElement.NameCell => CompareNames(x.GetAllianceName(), y.GetAllianceName()),
        AllianceProfileNapElement.MembersCell => x.GetMemberCount().CompareTo(y.GetMemberCount()),
        AllianceProfileNapElement.PowerCell => x.GetPower().CompareTo(y.GetPower()),
        _ => 0,
    };

    private static int CompareNames(string? x, string? y)
    {
        if (x == null)
        {
            return y == null ? 0 : -1;
        }

        return y == null ? 1 : string.Compare(x, y, StringComparison.CurrentCulture);
    }
}
