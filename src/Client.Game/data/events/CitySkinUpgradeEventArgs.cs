using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.Events;

/// <summary>A city skin changed level, worn by the city or held in the inventory.</summary>
public class CitySkinUpgradeEventArgs : CityEventArgs
{
    public CitySkinUpgradeEventArgs(City city, CityEventType eventType, string? itemSubtype, int level)
        : base(city, eventType)
    {
        ItemSubtype = itemSubtype;
        Level = level;
    }

    public string? ItemSubtype { get; }

    public int Level { get; }
}
