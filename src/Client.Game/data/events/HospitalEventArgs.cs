using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.Events;

/// <summary>Wounded troops came into or left the hospitals of a city.</summary>
public class HospitalEventArgs : EventArgs
{
    public HospitalEventArgs(HospitalEventType eventType, City? city)
    {
        this.eventType = eventType;
        this.city = city;
    }

    public readonly HospitalEventType eventType;

    public readonly City? city;
}
