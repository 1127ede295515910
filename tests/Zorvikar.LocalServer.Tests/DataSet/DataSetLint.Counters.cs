using System.Globalization;

namespace Zorvikar.LocalServer.Tests.DataSet;

// Counters the game raises by a name made from the data: the player's counter list makes only counters that have a
// document, and logs an error for any other.
internal sealed partial class DataSetLint
{
    private const string DefeatedLocationsOfLevel = "defeated_locations_level";

    /// <summary>A location defeated raises the counter of its level: every level a location has needs that counter.</summary>
    private void CheckLocationLevelCounters()
    {
        var levels = new SortedSet<long>();
        foreach (string location in SubtypesOf("location"))
        {
            if (molds.GetLong("location", location, "level") is { } level)
            {
                levels.Add(level);
            }
        }

        foreach (long level in levels)
        {
            string counter = DefeatedLocationsOfLevel + level.ToString(CultureInfo.InvariantCulture);
            if (!molds.Has("counter", counter))
            {
                Report("molds.json", "counter/" + counter, $"is missing: a location of level {level} raises it when defeated");
            }
        }
    }
}
