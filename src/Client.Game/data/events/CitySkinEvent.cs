using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.Events;

/// <summary>A skin was put on a city.</summary>
public class CitySkinEvent : CityEventArgs
{
    public CitySkinEvent(City city, CityEventType eventType, string? itemSubtype)
        : base(city, eventType)
    {
        ItemSubtype = itemSubtype;
    }

    public string? ItemSubtype { get; }
}
