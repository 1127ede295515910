/*
 * Describes one change of the world map, with a constructor for each shape of payload. The
 * constructors chain down to the one that sets the event type, and each adds its own values on
 * top. What a constructor does not take keeps its default, so a zero coordinate or a null
 * reference may only mean that it was not supplied.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;

namespace Zorvikar.Client.Data.Events;

/// <summary>A change of the world map: at a cell, of a city that moved, of a location or a march, or goods delivered at a cell.</summary>
public class WorldMapEventArgs : EventArgs
{
    public WorldMapEventArgs(WorldMapEventType eventType)
    {
        this.eventType = eventType;
    }

    public WorldMapEventArgs(WorldMapEventType eventType, int x, int y)
        : this(eventType)
    {
        this.x = x;
        this.y = y;
    }

    public WorldMapEventArgs(WorldMapEventType eventType, City? city, int oldX, int oldY, int x, int y)
        : this(eventType, x, y)
    {
        this.city = city;
        this.oldX = oldX;
        this.oldY = oldY;
    }

    public WorldMapEventArgs(WorldMapEventType eventType, Location? location)
        : this(eventType)
    {
        this.location = location;
    }

    public WorldMapEventArgs(WorldMapEventType eventType, March? march)
        : this(eventType)
    {
        this.march = march;
    }

    public WorldMapEventArgs(WorldMapEventType eventType, int x, int y, List<Currency>? currencies)
        : this(eventType, x, y)
    {
        this.currencies = currencies;
    }

    public readonly WorldMapEventType eventType;

    /// <summary>
    /// Stays 0 in events built from a type, a location or a march alone, the same value as a real
    /// coordinate 0.
    /// </summary>
    public readonly int x;

    public readonly int y;

    public readonly int oldX;

    public readonly int oldY;

    public readonly Location? location;

    public readonly City? city;

    public readonly March? march;

    public readonly List<Currency>? currencies;
}
