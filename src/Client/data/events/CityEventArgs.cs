/*
 * Base record for city events, holding the city and the kind of change; the skin records derive
 * from it.
 */
using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.Events;

/// <summary>A change of one city.</summary>
public class CityEventArgs : EventArgs
{
    public CityEventArgs(City city, CityEventType eventType)
    {
        this.city = city;
        this.eventType = eventType;
    }

    public readonly City city;

    public readonly CityEventType eventType;
}
