using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Data;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The data set's placed locations as they stand in the realm: every location document with a "uid" and a cell,
/// holding the stock its document gives ("currencies", as the client reads a location's resources) less what
/// gathers took. A location whose stock a gather emptied is gone from the realm. Kept in memory while the server
/// runs; each take and its check happen under one lock, so two gathers never share one quantity.
/// </summary>
internal sealed class RealmLocations
{
    private const string LocationType = "location";

    private static readonly ConditionalWeakTable<GameWorld, RealmLocations> Realms = [];

    private readonly Lock gate = new();
    private readonly List<JsonObject> standing;

    private RealmLocations(Definitions definitions)
    {
        standing = [];
        foreach (var (subtype, document) in definitions.DocumentsOf(LocationType))
        {
            if (document.ValueKind != JsonValueKind.Object || !document.TryGetProperty("uid", out _) || !document.TryGetProperty("x", out _) || !document.TryGetProperty("y", out _))
            {
                continue;
            }

            var location = (JsonObject)JsonNode.Parse(document.GetRawText())!;
            location.Remove("name");
            location["type"] = LocationType;
            location["subtype"] = subtype;
            location["realm"] = ScriptedRealm.RealmUid;
            standing.Add(location);
        }
    }

    public static RealmLocations Of(GameWorld world) => Realms.GetValue(world, w => new RealmLocations(w.Definitions));

    /// <summary>Copies of the locations standing in the grid of the realm, in the data set's order.</summary>
    public JsonArray In(long realm, long gridX, long gridY)
    {
        lock (gate)
        {
            return new JsonArray([.. standing
                .Where(l => Long(l, "realm") == realm && RealmChanges.GridOf(Long(l, "x"), Long(l, "y")) == (gridX, gridY))
                .Select(l => (JsonNode)l.DeepClone())]);
        }
    }

    /// <summary>A copy of the location standing on the cell; null when none does.</summary>
    public JsonObject? At(long realm, long x, long y)
    {
        lock (gate)
        {
            return Find(realm, x, y)?.DeepClone() as JsonObject;
        }
    }

    /// <summary>
    /// A gather on the cell takes at most <paramref name="most"/> of the first resource the location still holds.
    /// Answers what was taken and the location as it stands after (its last stock 0 when the take emptied it, and
    /// it is then gone); null when nothing there can be gathered.
    /// </summary>
    public (string Currency, long Quantity, JsonObject Location, bool Emptied)? Gather(long realm, long x, long y, long most)
    {
        lock (gate)
        {
            if (Find(realm, x, y) is not { } location || location["currencies"] is not JsonArray stock
                || stock.OfType<JsonObject>().FirstOrDefault(c => Long(c, "quantity") > 0) is not { } held)
            {
                return null;
            }

            long taken = Math.Min(most, Long(held, "quantity"));
            held["quantity"] = Long(held, "quantity") - taken;
            bool emptied = stock.OfType<JsonObject>().All(c => Long(c, "quantity") <= 0);
            if (emptied)
            {
                standing.Remove(location);
            }

            return (Text(held, "subtype"), taken, (JsonObject)location.DeepClone(), emptied);
        }
    }

    /// <summary>
    /// Copies of at most <paramref name="perSubtype"/> standing locations of each subtype asked for, in the data set's
    /// order, of those that <paramref name="within"/> lets through.
    /// </summary>
    public List<JsonObject> OfSubtypes(long realm, IReadOnlyList<string> subtypes, int perSubtype, Func<JsonObject, bool> within)
    {
        lock (gate)
        {
            var found = new List<JsonObject>();
            foreach (string subtype in subtypes.Distinct())
            {
                found.AddRange(standing
                    .Where(l => Long(l, "realm") == realm && Text(l, "subtype") == subtype && within(l))
                    .Take(Math.Max(0, perSubtype))
                    .Select(l => (JsonObject)l.DeepClone()));
            }

            return found;
        }
    }

    private JsonObject? Find(long realm, long x, long y) =>
        standing.FirstOrDefault(l => Long(l, "realm") == realm && Long(l, "x") == x && Long(l, "y") == y);
}
