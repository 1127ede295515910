namespace Zorvikar.Client.Features.Alliance.Joining;

/// <summary>
/// Sorts rows by one column's typed number (members, power), so "10K" sorts above "9.5K"; rows without one fall back to
/// the displayed texts.
/// </summary>
public sealed class GUITableNumberComparer(int index) : GUITableDefaultComparer(index)
{
    public override int Compare(GUITableEntry? x, GUITableEntry? y)
    {
        if (x?.EntryData?.GetCellData(index) is long a && y?.EntryData?.GetCellData(index) is long b)
        {
            int order = a.CompareTo(b);
            return order != 0 ? order : CompareInOrder(x, y);
        }

        return base.Compare(x, y);
    }
}
