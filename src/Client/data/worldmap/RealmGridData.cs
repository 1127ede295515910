using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Realms;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>What stands on the cells of one loaded grid of a realm: cities, locations and territory nodes by cell.</summary>
public partial class RealmGridData
{
    private readonly Dictionary<(int X, int Y), RealmCity> cities = new();
    private readonly Dictionary<(int X, int Y), Location> locations = new();
    private readonly Dictionary<(int X, int Y), TerritoryNode> nodes = new();

    public RealmGridData(int gridX, int gridY)
    {
        GridX = gridX;
        GridY = gridY;
    }

    public int GridX { get; }

    public int GridY { get; }

    public RealmCity? GetRealmCityAt(int x, int y) => cities.GetValueOrDefault((x, y));

    /// <summary>Every city of the grid with its player, in no particular order.</summary>
    public IEnumerable<RealmCity> GetRealmCities() => cities.Values;

    public Location? GetLocationAt(int x, int y) => locations.GetValueOrDefault((x, y));

    public TerritoryNode? GetTerritoryNodeAt(int x, int y) => nodes.GetValueOrDefault((x, y));

    public void SetRealmCity(int x, int y, RealmCity city) => cities[(x, y)] = city;

    public void SetLocation(Location location) => locations[(location.X, location.Y)] = location;

    public void SetTerritoryNode(int x, int y, TerritoryNode node) => nodes[(x, y)] = node;

    public bool RemoveAt(int x, int y) => cities.Remove((x, y)) | locations.Remove((x, y)) | nodes.Remove((x, y));
}
