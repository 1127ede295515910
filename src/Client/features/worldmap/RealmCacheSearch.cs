using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>
/// The search's look through the realm cache: the cached grids' locations and the home zone copied on the main
/// thread, filtered on a worker. Only the copy is read there, since the main thread goes on changing the cache.
/// </summary>
public sealed class RealmCacheSearch
{
    private readonly List<(Location Location, int X, int Y, string? Subtype)> candidates;
    private readonly HashSet<Location> taken;
    private readonly HashSet<(int X, int Y)> takenCells;
    private readonly HashSet<string> subtypes;
    private readonly string? realmSubtype;
    private readonly ZoneClient? homeZone;
    private readonly Func<string?, int, int, ZoneClient?> zoneAt;

    private RealmCacheSearch(List<(Location, int, int, string?)> candidates, IReadOnlyCollection<Location> results, IEnumerable<string> subtypes,
        string? realmSubtype, ZoneClient? homeZone, Func<string?, int, int, ZoneClient?> zoneAt)
    {
        this.candidates = candidates;
        taken = new HashSet<Location>(results, ReferenceEqualityComparer.Instance);
        takenCells = [.. results.Select(location => (location.X, location.Y))];
        this.subtypes = new HashSet<string>(subtypes, StringComparer.Ordinal);
        this.realmSubtype = realmSubtype;
        this.homeZone = homeZone;
        this.zoneAt = zoneAt;
    }

    public int CandidateCount => candidates.Count;

    /// <summary>Copies what the search needs from the cache and the player; runs on the main thread.</summary>
    public static RealmCacheSearch Copy(RealmCache cache, IReadOnlyCollection<Location> results, IEnumerable<string> subtypes, Player player,
        Func<string?, int, int, ZoneClient?>? zoneAt = null)
    {
        zoneAt ??= SharedWorldMapUtils.GetZoneClient;
        var candidates = new List<(Location, int, int, string?)>();
        foreach (RealmGridData grid in cache.GetAll())
        {
            foreach (Location location in grid.GetLocations() ?? [])
            {
                candidates.Add((location, location.X, location.Y, location.GetDocumentSubtype()));
            }
        }

        string? realmSubtype = cache.Realm?.Subtype;
        ZoneClient? home = player.GetHome() is { } city ? zoneAt(realmSubtype, city.X, city.Y) : null;
        return new RealmCacheSearch(candidates, results, subtypes, realmSubtype, home, zoneAt);
    }

    /// <summary>
    /// The copied locations of the subtypes searched that are not results already, leaving out those of an end-game zone
    /// other than home's; stops early, with what it has, once <paramref name="dropped"/> says the results are gone.
    /// </summary>
    public List<Location> Run(Func<bool> dropped)
    {
        var found = new List<Location>();
        foreach (var (location, x, y, subtype) in candidates)
        {
            if (dropped())
            {
                break;
            }

            if (taken.Contains(location) || takenCells.Contains((x, y)) || subtype == null || !subtypes.Contains(subtype))
            {
                continue;
            }

            if (homeZone != null && zoneAt(realmSubtype, x, y) is { endGame: true } zone && !ReferenceEquals(zone, homeZone))
            {
                continue;
            }

            found.Add(location);
        }

        return found;
    }
}
