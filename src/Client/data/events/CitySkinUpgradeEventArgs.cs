using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.Events;

/// <summary>A city skin item was upgraded: its subtype and new level.</summary>
public class CitySkinUpgradeEventArgs : CityEventArgs
{
    public CitySkinUpgradeEventArgs(City city, CityEventType eventType, string? newSkinItemSubtype, int newSkinItemLevel)
        : base(city, eventType, false)
    {
        this.newSkinItemSubtype = newSkinItemSubtype;
        this.newSkinItemLevel = newSkinItemLevel;
    }

    public readonly string? newSkinItemSubtype;
    public readonly int newSkinItemLevel;
}
