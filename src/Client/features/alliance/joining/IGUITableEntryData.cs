namespace Zorvikar.Client.Features.Alliance.Joining;

/// <summary>The typed values of a table row's cells, for comparers that must not sort the displayed texts.</summary>
public interface IGUITableEntryData
{
    int CellCount { get; }

    bool SetCellData(int index, object? value);

    object? GetCellData(int index);

    bool IsValidIndex(int index);
}
