using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.Events;

/// <summary>
/// A change of one city. The previous cell is where the city stood before a move, teleport or destruction;
/// for other kinds it is the city's cell when the record was made.
/// </summary>
public class CityEventArgs : EventArgs
{
    public CityEventArgs(City city, CityEventType eventType)
        : this(city, eventType, false)
    {
    }

    public CityEventArgs(City city, CityEventType eventType, bool initialPlacement)
    {
        this.city = city;
        this.eventType = eventType;
        this.initialPlacement = initialPlacement;
        previousX = city.GetX();
        previousY = city.GetY();
    }

    public CityEventArgs(City city, int previousX, int previousY, CityEventType eventType)
    {
        this.city = city;
        this.eventType = eventType;
        this.previousX = previousX;
        this.previousY = previousY;
    }

    public readonly City city;

    public readonly CityEventType eventType;

    public readonly int previousX;

    public readonly int previousY;

    /// <summary>True when the city is being placed in the realm for the first time.</summary>
    public readonly bool initialPlacement;
}
