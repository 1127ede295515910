using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.Events;

/// <summary>A city's shield, anti-scout cover or fake army was added, extended or removed.</summary>
public class CityBuffEventArgs : EventArgs
{
    public CityBuffEventArgs(City city, CityBuffType buffType, CityBuffEventType eventType)
    {
        this.city = city;
        this.buffType = buffType;
        this.eventType = eventType;
    }

    public readonly City city;

    public readonly CityBuffType buffType;

    public readonly CityBuffEventType eventType;
}
