namespace Zorvikar.Client.Data.Rules;

/// <summary>Whether a city can be teleported to a cell; otherwise the first check that failed.</summary>
public enum TeleportValidation
{
    Success = 0,
    FailSystem = 1,
    EnemyTerritory = 2,
    NoGridData = 3,
    BlockedOtherCity = 4,
    CurrentLocation = 5,
    BlockedNpc = 6,
    BlockedLocation = 7,
    BlockedMarch = 8,
    Blocked = 9,
}
