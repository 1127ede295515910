namespace Zorvikar.Client.Data.Events;

/// <summary>What happened at a landmark of the world map.</summary>
public enum LandmarkEventType : byte
{
    CapturableLocationUpdated = 0,
    ControllableLocationUpdated = 1,
    Unshielded = 2,
    Abdicated = 3,
    AbdicatedChat = 4,
    Conquered = 5,
    Taken = 6,
    Lost = 7,
    CapturablesReceived = 8,
    ControllablesReceived = 9,
}
