namespace Zorvikar.Client.Features.WorldMap.Territory;

/// <summary>Where a grid's overlay stands: new, being worked out, worked out and waiting, shown.</summary>
public enum TerritoryGridDisplayState
{
    Inactive = 0,
    CalculatingTerritory = 1,
    Ready = 2,
    Active = 3,
}
