namespace Zorvikar.Client.Data.Events;

/// <summary>What happened to troops stationed with an ally, or an ally's troops stationed with the player.</summary>
public enum StationedUnitEventType
{
    AssistArrived = 0,
    AssistDeparted = 1,
    ArrivedAlly = 2,
    DepartedAlly = 3,
    Combat = 4,
}
