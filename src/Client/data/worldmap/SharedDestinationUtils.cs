using System.Collections.Concurrent;
using Zorvikar.Client.Data.Model.Locations;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// The locations standing on the world map by the cell they stand on. The world map places the locations the
/// server shows it and takes them away again; the march rules look up what lies at a march's destination.
/// </summary>
public static class SharedDestinationUtils
{
    private static readonly ConcurrentDictionary<(int X, int Y), Location> Locations = new();

    /// <summary>The location at that cell; none when nothing known stands there.</summary>
    public static Location? GetDestinationLocation(int x, int y) => Locations.TryGetValue((x, y), out var location) ? location : null;

    /// <summary>The location stands at its own cell, in place of whatever stood there before.</summary>
    public static void PlaceLocation(Location location) => Locations[(location.X, location.Y)] = location;

    public static bool RemoveLocation(int x, int y) => Locations.TryRemove((x, y), out _);

    /// <summary>Forgets every location, as leaving a realm's map does.</summary>
    public static void Clear() => Locations.Clear();
}
