namespace Zorvikar.Client.Data.Events;

/// <summary>What happened to a city's cover.</summary>
public enum CityBuffEventType
{
    Add = 0,
    AddDuration = 1,
    Remove = 2,
    ServerConfirm = 3,
    ServerFail = 4,
}
