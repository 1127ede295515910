namespace Zorvikar.Client.Data.Rules;

/// <summary>Whether a territory node can be built on a cell; otherwise the first check that failed.</summary>
public enum BuildNodeValidation
{
    Success = 0,
    FailSystem = 1,
    EnemyTerritory = 2,
    NoGridData = 3,
    BlockedCity = 4,
    CurrentLocation = 5,
    BlockedNpc = 6,
    BlockedLocation = 7,
    BlockedMarch = 8,
    Blocked = 9,
}
