/*
 * Sorts a list of rows by column and keeps scene order, header marks and listeners in step with
 * it. A header click reaches OnHeaderClicked, which picks the direction and calls SortColumn; that
 * sorts the entries, reorders their nodes, moves the mark and raises TableSorted last. Header
 * buttons must be assigned before Awake, which attaches the clicks. Rows added later stay at the
 * end until the next sort.
 */
using System.Globalization;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Alliance.Joining;

/// <summary>
/// A table whose header buttons sort its rows by their column, a second click on the column sorted ascending
/// reversing it; the rows' nodes follow the order, and the owner re-shades them on <see cref="TableSorted"/>.
/// </summary>
public sealed class GUITable : Component
{
    public RectTransform? contentTransform { get; set; }

    public List<GUITableHeaderEntry>? headerButtons { get; set; }

    /// <summary>The rows in their order; the table does not own their nodes.</summary>
    public List<GUITableEntry>? entries { get; private set; }

    /// <summary>
    /// Indexed by column; a null slot, or a column past the end, means the default comparer.
    /// </summary>
    public List<IComparer<GUITableEntry?>?>? sortComparers { get; private set; }

    /// <summary>
    /// Minus one means that no column is sorted.
    /// </summary>
    public int sortCellIndex { get; private set; } = -1;

    public bool sortAscending { get; private set; } = true;

    public event Action? TableSorted;

    public void AddEntry(GUITableEntry entry) => (entries ??= []).Add(entry);

    /// <summary>Forgets the rows (their owner destroys them) and the sorted column.</summary>
    public void ClearEntries()
    {
        entries?.Clear();
        // The sign is tested first because IsValidHeaderIndex logs an error when there are no
        // headers, and an unsorted table has nothing to deselect.
        if (sortCellIndex >= 0 && IsValidHeaderIndex(sortCellIndex))
        {
            headerButtons![sortCellIndex].OnHeaderDeselect();
        }

        sortCellIndex = -1;
        sortAscending = true;
    }

    public void SetCellComparer(int cellIndex, IComparer<GUITableEntry?>? comparer)
    {
        if (cellIndex < 0)
        {
            LogUtils.LogError("Index is below 0");
            return;
        }

        sortComparers ??= [];
        // Fills the gap with nulls: setting column 3 on an empty list gives four slots, the first
        // three null. Headers are not consulted, so comparers may be set before them.
        while (sortComparers.Count <= cellIndex)
        {
            sortComparers.Add(null);
        }

        sortComparers[cellIndex] = comparer;
    }

    public IComparer<GUITableEntry?>? GetCellComparer(int cellIndex)
    {
        if (!IsValidHeaderIndex(cellIndex))
        {
            LogOutOfBounds(cellIndex);
            return null;
        }

        return sortComparers is { } set && cellIndex < set.Count && set[cellIndex] is { } comparer ? comparer : new GUITableDefaultComparer(cellIndex);
    }

    public void SortColumn(int cellIndex, bool ascending)
    {
        if (!IsValidHeaderIndex(cellIndex))
        {
            LogOutOfBounds(cellIndex);
            return;
        }

        IComparer<GUITableEntry?> comparer = GetCellComparer(cellIndex)!;
        // Remembered because the field is overwritten before the old header is deselected.
        int previous = sortCellIndex;
        sortCellIndex = cellIndex;
        sortAscending = ascending;
        if (entries != null)
        {
            entries.Sort(comparer);
            if (!ascending)
            {
                // Descending is the ascending result turned round, so comparers only need to
                // define ascending order.
                entries.Reverse();
            }

            for (int i = 0; i < entries.Count; i++)
            {
                // Going up from zero, each node is put in its final place and later moves do not
                // disturb it.
                entries[i].SceneObject.SiblingIndex = i;
            }
        }

        LogUtils.Log(string.Format(CultureInfo.InvariantCulture, "Sorted [sortCellIndex={0}, sortAscending={1}]", sortCellIndex, sortAscending));
        // Deselecting must come before selecting: on a repeated click both are the same header,
        // and the other order would leave it unmarked.
        if (previous >= 0 && IsValidHeaderIndex(previous))
        {
            headerButtons![previous].OnHeaderDeselect();
        }

        headerButtons![cellIndex].OnHeaderSelect(ascending);
        // Raised last, so listeners already see the new row order, column and direction.
        TableSorted?.Invoke();
    }

    /// <summary>A click on a header sorts its column ascending; on the column sorted ascending, descending.</summary>
    public void OnHeaderClicked(int cellIndex)
    {
        // With column 2 sorted ascending, a click on 2 gives descending and another gives
        // ascending again; a click on any other column starts ascending.
        bool ascending = !(sortCellIndex == cellIndex && sortAscending);
        LogUtils.Log(string.Format(CultureInfo.InvariantCulture, "Sort Click [cellIndex={0}, sortAscending={1}]", cellIndex, ascending));
        SortColumn(cellIndex, ascending);
    }

    public bool IsValidHeaderIndex(int index)
    {
        if (headerButtons == null)
        {
            LogUtils.LogError("headerButtons is null");
            return false;
        }

        return index >= 0 && index < headerButtons.Count;
    }

    protected override void Awake()
    {
        if (headerButtons == null)
        {
            return;
        }

        for (int i = 0; i < headerButtons.Count; i++)
        {
            // Each listener needs its own copy; capturing i itself would make every header pass
            // the final count, which is out of range.
            int column = i;
            headerButtons[i].button?.OnClick.AddListener(() => OnHeaderClicked(column));
        }
    }

    private void LogOutOfBounds(int cellIndex) =>
        LogUtils.LogError(string.Format(CultureInfo.InvariantCulture, "Index is out of bounds [cellIndex={0}, count={1}]", cellIndex, headerButtons?.Count ?? 0));
}
