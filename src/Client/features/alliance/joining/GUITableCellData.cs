/*
 * Holds a row's values in an array whose length is set at construction; IsValidIndex guards both
 * accessors, so an index outside it makes a write return false and a read return null.
 */
namespace Zorvikar.Client.Features.Alliance.Joining;

/// <summary>A row's typed cell values in a fixed number of cells.</summary>
public sealed class GUITableCellData(int cellCount) : IGUITableEntryData
{
    private readonly object?[] cells = new object?[cellCount];

    public int CellCount => cells.Length;

    public bool SetCellData(int index, object? value)
    {
        if (!IsValidIndex(index))
        {
            return false;
        }

        cells[index] = value;
        return true;
    }

    public object? GetCellData(int index) => IsValidIndex(index) ? cells[index] : null;

    public bool IsValidIndex(int index) => index >= 0 && index < cells.Length;
}
