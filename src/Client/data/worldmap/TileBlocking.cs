namespace Zorvikar.Client.Data.WorldMap;

/// <summary>What a world-map cell allows.</summary>
public enum TileBlocking
{
    Unblocked = 0,
    Blocked = 1,
    LocationOnly = 2,
    NoTerritory = 3,
    Unbuildable = 4,
}
