namespace Zorvikar.Client.Data.Events;

/// <summary>What happened to the player's units.</summary>
public enum UnitEventType
{
    Shelter = 0,
    Discard = 1,
    UnitsCorrected = 2,
    ProductionConfirmed = 3,
    Stationed = 4,
}
