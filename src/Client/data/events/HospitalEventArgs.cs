/*
 * Pairs a city with what happened in its hospitals; the record does not hold the units, so
 * listeners must look them up.
 */
using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.Events;

/// <summary>Wounded units reached a city's hospitals.</summary>
public class HospitalEventArgs : EventArgs
{
    public HospitalEventArgs(HospitalEventType eventType, City city)
    {
        this.eventType = eventType;
        this.city = city;
    }

    public readonly City city;

    public readonly HospitalEventType eventType;
}
