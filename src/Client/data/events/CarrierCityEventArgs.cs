using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.Events;

/// <summary>A carrier was set in or recalled from a city.</summary>
public class CarrierCityEventArgs : CarrierEventArgs
{
    public CarrierCityEventArgs(Carrier carrier, City? city, CarrierEventType eventType)
        : base(carrier, eventType, false)
    {
        City = city;
    }

    public City? City { get; }
}
