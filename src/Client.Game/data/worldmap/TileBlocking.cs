namespace Zorvikar.Client.Data.WorldMap;

/// <summary>What a world-map cell allows; the map asset stores it as one byte a cell.</summary>
public enum TileBlocking : byte
{
    Unblocked = 0,
    Blocked = 1,
    LocationOnly = 2,
    NoTerritory = 3,
    Unbuildable = 4,
}
