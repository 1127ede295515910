using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

// Finding free ground on the home city's grid for a piece about to be placed.
public static partial class SharedStructureUtils
{
    /// <summary>
    /// The tile nearest (x, y) by grid distance where a piece of that size fits in the home city, searched ring by
    /// ring up to searchRadius − 1; none, with a log line, when every probed tile is blocked.
    /// </summary>
    public static RealmVector? GetClosestEmptyTile(int x, int y, int width, int height, IReadOnlyList<object>? ignoredStructures, bool includeVanity, int searchRadius)
    {
        City? city = Player.GetCurrentHome();
        if (city == null)
        {
            return null;
        }

        if (!city.IsBlocked(x, y, width, height, ignoredStructures, includeVanity))
        {
            return new RealmVector(x, y);
        }

        LogUtils.Log("Find Closest Empty Tile");
        for (int ring = 1; ring < searchRadius; ring++)
        {
            for (int t = 0; t <= ring; t++)
            {
                if (Free(city, x - ring + t, y - t, width, height, ignoredStructures, includeVanity) is { } west)
                {
                    return west;
                }

                if (Free(city, x + ring - t, y + t, width, height, ignoredStructures, includeVanity) is { } east)
                {
                    return east;
                }
            }

            for (int t = 0; t <= ring - 2; t++)
            {
                if (Free(city, x - 1 - t, y + ring - 1 - t, width, height, ignoredStructures, includeVanity) is { } south)
                {
                    return south;
                }

                if (Free(city, x + 1 + t, y - ring + 1 + t, width, height, ignoredStructures, includeVanity) is { } north)
                {
                    return north;
                }
            }
        }

        LogUtils.Log("Not able to find an empty tile");
        return null;
    }

    private static RealmVector? Free(City city, int x, int y, int width, int height, IReadOnlyList<object>? ignoredStructures, bool includeVanity) =>
        city.IsBlocked(x, y, width, height, ignoredStructures, includeVanity) ? null : new RealmVector(x, y);
}
