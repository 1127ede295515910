using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.Events;

/// <summary>A carrier was set to defend a city or called away from it.</summary>
public class CarrierCityEventArgs : CarrierEventArgs
{
    public CarrierCityEventArgs(Carrier carrier, City city, CarrierEventType eventType)
        : base(carrier, eventType, false)
    {
        City = city;
    }

    public City City { get; }
}
