namespace Zorvikar.Client.Data.Events;

/// <summary>What a name check asked about.</summary>
public enum UniqueNameCheckEventType
{
    AllianceName = 0,
    AllianceTag = 1,
    PlayerName = 2,
}
