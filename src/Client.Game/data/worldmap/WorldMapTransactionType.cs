namespace Zorvikar.Client.Data.WorldMap;

/// <summary>What a world map transaction removes from grids that arrive after it.</summary>
public enum WorldMapTransactionType
{
    DeleteLocation = 0,
    DeleteCity = 1,
    DeleteMarch = 2,
}
