using Zorvikar.Client.Data.Model.Locations;

namespace Zorvikar.Client.Data.WorldMap;

public partial class RealmGridData
{
    /// <summary>Takes the location off that cell; none when the cell held none.</summary>
    public Location? RemoveLocationByPosition(int x, int y) => locations.Remove((x, y), out var location) ? location : null;

    /// <summary>Takes off the location with that uid wherever it stands in this grid.</summary>
    public bool RemoveLocationById(long uid)
    {
        foreach (var (cell, location) in locations)
        {
            if (location.UniqueId == uid)
            {
                return locations.Remove(cell);
            }
        }

        return false;
    }
}
