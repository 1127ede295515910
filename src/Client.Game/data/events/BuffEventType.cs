namespace Zorvikar.Client.Data.Events;

/// <summary>What happened to a buff of the player's buff manager.</summary>
public enum BuffEventType
{
    Add = 0,
    AddDuration = 1,
    Remove = 2,
}
