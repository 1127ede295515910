namespace Zorvikar.Client.Data.Events;

/// <summary>What happened to the home city's decorations.</summary>
public enum VanityStructureEventType
{
    Constructed = 0,
    RewardsGranted = 1,
    Demolished = 2,
    Moved = 3,
}
