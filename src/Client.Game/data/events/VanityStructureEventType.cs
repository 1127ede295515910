namespace Zorvikar.Client.Data.Events;

/// <summary>What happened to a decoration of the city.</summary>
public enum VanityStructureEventType
{
    Constructed = 0,
    RewardsGranted = 1,
    Demolished = 2,
    Moved = 3,
}
