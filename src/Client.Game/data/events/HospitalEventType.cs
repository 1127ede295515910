namespace Zorvikar.Client.Data.Events;

/// <summary>What changed in a city's hospitals.</summary>
public enum HospitalEventType
{
    UnitsAdded = 0,
    UnitsRemoved = 1,
}
