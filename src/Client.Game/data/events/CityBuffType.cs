namespace Zorvikar.Client.Data.Events;

/// <summary>A cover a city can have.</summary>
public enum CityBuffType
{
    Shield = 0,
    AntiScout = 1,
    FakeArmy = 2,
}
