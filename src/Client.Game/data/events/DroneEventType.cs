namespace Zorvikar.Client.Data.Events;

/// <summary>What happened to the player's drone.</summary>
public enum DroneEventType
{
    Dispatched = 0,
    Returned = 1,
    Collected = 2,
    Available = 3,
}
