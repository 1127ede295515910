namespace Zorvikar.LocalServer.World;

/// <summary>What a cell of the realm map allows, as the map asset stores it (one byte a cell).</summary>
public enum CellBlocking : byte
{
    Open = 0,
    Blocked = 1,
    LocationOnly = 2,
    NoTerritory = 3,
    Unbuildable = 4,
}
