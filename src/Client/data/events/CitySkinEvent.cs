/*
 * Adds the subtype of the newly equipped skin, which may be null, to a city event.
 */
using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.Events;

/// <summary>A city equipped a skin.</summary>
public class CitySkinEvent : CityEventArgs
{
    public CitySkinEvent(City city, CityEventType eventType, string? newSkinSubtype)
        : base(city, eventType, false)
    {
        this.newSkinSubtype = newSkinSubtype;
    }

    public readonly string? newSkinSubtype;
}
