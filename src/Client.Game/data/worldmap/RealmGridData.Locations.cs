using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.WorldMap;

// The locations and territory nodes of a grid, in the order the server listed them. The first location on a
// tile is also kept by its tile, since the cell rules ask for locations tile by tile.
public partial class RealmGridData
{
    private readonly Dictionary<(int X, int Y), Location> locationAt = new();
    private readonly Dictionary<(int X, int Y), TerritoryNode> placedNodes = new();
    private List<Location>? locations;

    /// <summary>The grid's locations, in order; empty when the answer named none.</summary>
    public List<Location> Locations
    {
        get => locations ?? [];
        set => SetLocations(value);
    }

    public List<Location>? GetLocations() => locations;

    /// <summary>Takes the locations; each is stamped with the grid's realm.</summary>
    public void SetLocations(List<Location>? list)
    {
        locations = list;
        foreach (Location location in list ?? [])
        {
            location.Realm = realmUid;
        }

        IndexLocations();
    }

    public void AddLocation(Location location)
    {
        ArgumentNullException.ThrowIfNull(location);
        (locations ??= new List<Location>(1)).Add(location);
        locationAt.TryAdd((location.X, location.Y), location);
    }

    /// <summary>Puts a location on its tile in place of the one standing there.</summary>
    public void SetLocation(Location location)
    {
        ArgumentNullException.ThrowIfNull(location);
        if (locationAt.TryGetValue((location.X, location.Y), out Location? standing))
        {
            locations![locations.IndexOf(standing)] = location;
            locationAt[(location.X, location.Y)] = location;
            return;
        }

        AddLocation(location);
    }

    /// <summary>Replaces the first listed location with the same uid; nothing when none has it.</summary>
    public void UpdateLocation(Location location)
    {
        ArgumentNullException.ThrowIfNull(location);
        int index = locations?.FindIndex(l => l.UniqueId == location.UniqueId) ?? -1;
        if (index >= 0)
        {
            locations![index] = location;
            IndexLocations();
        }
    }

    /// <summary>The first location on the tile; none.</summary>
    public Location? GetLocationAt(int tileX, int tileY) => locationAt.GetValueOrDefault((tileX, tileY));

    public Location? GetLocationById(long uid) => locations?.Find(l => l.UniqueId == uid);

    /// <summary>Takes the first location off that tile; none when it held none.</summary>
    public Location? RemoveLocationByPosition(int tileX, int tileY) =>
        GetLocationAt(tileX, tileY) is { } location ? RemoveLocation(location) : null;

    /// <summary>Takes off the first location with that uid; none when no location has it.</summary>
    public Location? RemoveLocationById(long uid)
    {
        if (uid < 1)
        {
            FrameworkLogger.Error("Attempted to remove location with invalid unique id: " + uid);
        }

        return GetLocationById(uid) is { } location ? RemoveLocation(location) : null;
    }

    public void AddTerritoryNode(TerritoryNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        (territoryNodes ??= new List<TerritoryNode>(1)).Add(node);
    }

    /// <summary>Replaces every listed node with the same uid.</summary>
    public void UpdateTerritoryNode(TerritoryNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        for (int i = 0; territoryNodes != null && i < territoryNodes.Count; i++)
        {
            if (territoryNodes[i].UniqueId == node.UniqueId)
            {
                territoryNodes[i] = node;
            }
        }
    }

    /// <summary>Puts a node on a tile by hand, whatever tile it names itself.</summary>
    public void SetTerritoryNode(int tileX, int tileY, TerritoryNode node) => placedNodes[(tileX, tileY)] = node;

    /// <summary>The first listed node on the tile, else one put there by hand; none.</summary>
    public TerritoryNode? GetTerritoryNodeAt(int tileX, int tileY) =>
        territoryNodes?.Find(n => n.X == tileX && n.Y == tileY) ?? placedNodes.GetValueOrDefault((tileX, tileY));

    public TerritoryNode? GetTerritoryNodeById(long uid) => territoryNodes?.Find(n => n.UniqueId == uid);

    /// <summary>Takes off the first node with that uid; none when no node has it.</summary>
    public TerritoryNode? RemoveTerritoryNodeById(long uid)
    {
        if (uid < 1)
        {
            FrameworkLogger.Error("Attempted to remove location with invalid unique id: " + uid);
        }

        if (GetTerritoryNodeById(uid) is not { } node)
        {
            return null;
        }

        territoryNodes!.Remove(node);
        return node;
    }

    /// <summary>Takes whatever stands on the tile off it: a city put there by hand, its first location and its node.</summary>
    public bool RemoveAt(int tileX, int tileY)
    {
        bool removed = placedCities.Remove((tileX, tileY)) | placedNodes.Remove((tileX, tileY));
        removed |= RemoveLocationByPosition(tileX, tileY) != null;
        if (territoryNodes?.Find(n => n.X == tileX && n.Y == tileY) is { } node)
        {
            removed |= territoryNodes.Remove(node);
        }

        return removed;
    }

    private Location RemoveLocation(Location location)
    {
        locations!.Remove(location);
        IndexLocations();
        return location;
    }

    private void IndexLocations()
    {
        locationAt.Clear();
        locationAt.EnsureCapacity(locations?.Count ?? 0);
        foreach (Location location in locations ?? [])
        {
            locationAt.TryAdd((location.X, location.Y), location);
        }
    }
}
