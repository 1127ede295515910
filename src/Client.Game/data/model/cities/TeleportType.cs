namespace Zorvikar.Client.Data.Model.Cities;

/// <summary>Where a city is in a teleport.</summary>
public enum TeleportType
{
    Idle = 0,
    TeleportOut = 1,
    TeleportIn = 2,
}
