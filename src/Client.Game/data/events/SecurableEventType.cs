namespace Zorvikar.Client.Data.Events;

/// <summary>What happened to the securable locations of the world map: silos, their launches and the capital.</summary>
public enum SecurableEventType
{
    SecurablesReceived = 0,
    LaunchNuke = 1,
    SiloCaptured = 2,
    CapitalCityStateChanged = 3,
    AllianceControlUpdated = 4,
}
