namespace Zorvikar.Client.Data.Events;

/// <summary>What happened to the player's units outside production.</summary>
public enum UnitEventType
{
    Shelter = 0,
    Discard = 1,
    UnitsCorrected = 2,
    ProductionConfirmed = 3,
    Stationed = 4,
    AssistArrived = 5,
    AssistDeparted = 6,
    ArrivedAlly = 7,
    DepartedAlly = 8,
}
