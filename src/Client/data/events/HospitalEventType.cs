namespace Zorvikar.Client.Data.Events;

/// <summary>What happened in the hospitals of a city.</summary>
public enum HospitalEventType
{
    UnitsAdded = 0,
}
