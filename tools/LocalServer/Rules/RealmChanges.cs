using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The "realm" packets the rules' changes make for the connections watching the realm: "new", "remove",
/// "change" and "territory", naming what changed, the grids it touches under "intersects" and the changed
/// player, location or alliance as a JSON text under "data". The uids come before "data", which the
/// client reads in order.
/// </summary>
internal static class RealmChanges
{
    public const string New = "new";
    public const string Remove = "remove";
    public const string Change = "change";
    public const string Territory = "territory";

    /// <summary>The grid that holds a cell.</summary>
    public static (long X, long Y) GridOf(long x, long y) => (x / ScriptedRealm.GridSize, y / ScriptedRealm.GridSize);

    /// <summary>A home city's change: its owner's public view carrying that one city.</summary>
    public static JsonObject City(string type, long realm, long now, PlayerState owner, JsonObject city, params (long X, long Y)[] grids)
    {
        JsonObject change = Head(realm, type, now);
        change["city_uid"] = Long(city, "uid");
        change["player_uid"] = owner.Uid;
        change["intersects"] = Intersects(grids);
        JsonObject view = PlayerRules.PublicView(owner.Json);
        view["type"] = "player";
        view["cities"] = new JsonArray(CityView(city));
        change["data"] = view.ToJsonString();
        return change;
    }

    /// <summary>A march's change: its owner's public view carrying that one march, naming the grids its way crosses.</summary>
    public static JsonObject March(string type, long realm, long now, PlayerState owner, JsonObject march) => March(type, realm, now, owner.Uid, owner.Json, march);

    /// <summary>A march's change, its owner given by uid and state.</summary>
    public static JsonObject March(string type, long realm, long now, long ownerUid, JsonObject owner, JsonObject march)
    {
        var grids = GridsCrossed(Long(march, "start_x"), Long(march, "start_y"), Long(march, "destination_x"), Long(march, "destination_y"));
        JsonObject change = Head(realm, type, now);
        change["march_id"] = Long(march, "id");
        change["player_uid"] = ownerUid;
        change["intersects"] = Intersects(grids);
        JsonObject view = PlayerRules.PublicView(owner);
        view["type"] = "player";
        view["marches"] = new JsonArray(march.DeepClone());
        change["data"] = view.ToJsonString();
        return change;
    }

    /// <summary>The grids of the cells on the straight way between two cells, from the first.</summary>
    public static IEnumerable<(long X, long Y)> GridsCrossed(long fromX, long fromY, long toX, long toY)
    {
        long steps = Math.Max(Math.Abs(toX - fromX), Math.Abs(toY - fromY));
        for (long step = 0; step <= steps; step++)
        {
            double part = steps == 0 ? 0 : (double)step / steps;
            yield return GridOf((long)Math.Round(fromX + ((toX - fromX) * part)), (long)Math.Round(fromY + ((toY - fromY) * part)));
        }
    }

    /// <summary>A location's change: the location itself.</summary>
    public static JsonObject Location(string type, long realm, long now, JsonObject location)
    {
        JsonObject change = Head(realm, type, now);
        change["location_uid"] = Long(location, "uid");
        change["intersects"] = Intersects([GridOf(Long(location, "x"), Long(location, "y"))]);
        var data = (JsonObject)location.DeepClone();
        data["type"] = "location";
        change["data"] = data.ToJsonString();
        return change;
    }

    /// <summary>A territory node's change: its alliance carrying that one node, naming the node's grid unless other grids are given.</summary>
    public static JsonObject Node(string type, long realm, long now, long allianceUid, JsonObject alliance, JsonObject node, params (long X, long Y)[] grids)
    {
        JsonObject change = Head(realm, type, now);
        change["allianceUid"] = allianceUid;
        change["territory_node_uid"] = Long(node, "uid");
        change["intersects"] = Intersects(grids.Length > 0 ? grids : [GridOf(Long(node, "x"), Long(node, "y"))]);
        var data = new JsonObject { ["type"] = "alliance", ["subtype"] = "alliance", ["uid"] = allianceUid };
        foreach (string key in new[] { "name", "tag" })
        {
            if (alliance[key] is { } value)
            {
                data[key] = value.DeepClone();
            }
        }

        data["nodes"] = new JsonArray(node.DeepClone());
        change["data"] = data.ToJsonString();
        return change;
    }

    /// <summary>The territory a node holds changed: the watchers load the grids within its reach again.</summary>
    public static JsonObject TerritoryAround(long realm, long now, JsonObject node) => TerritoryAround(realm, now, (Long(node, "x"), Long(node, "y")));

    /// <summary>The territory of nodes at these cells changed: the watchers load the grids within reach of any of them again.</summary>
    public static JsonObject TerritoryAround(long realm, long now, params (long X, long Y)[] cells)
    {
        int reach = RealmTerritory.NodeReach;
        var grids = new List<(long X, long Y)>();
        foreach (var (x, y) in cells)
        {
            grids.AddRange([GridOf(x - reach, y - reach), GridOf(x + reach, y - reach), GridOf(x - reach, y + reach), GridOf(x + reach, y + reach)]);
        }

        return TerritoryOf(realm, now, [.. grids]);
    }

    /// <summary>The territory of these grids changed: the watchers load them again.</summary>
    public static JsonObject TerritoryOf(long realm, long now, params (long X, long Y)[] grids)
    {
        JsonObject change = Head(realm, Territory, now);
        change["intersects"] = Intersects(grids);
        return change;
    }

    private static JsonObject Head(long realm, string type, long now) =>
        new() { ["realm_uid"] = realm, ["type"] = type, ["timestamp"] = now };

    // Each grid once, in the order given.
    private static JsonArray Intersects(IEnumerable<(long X, long Y)> grids)
    {
        var array = new JsonArray();
        foreach (var (x, y) in grids.Distinct())
        {
            array.Add(new JsonObject { ["x"] = x, ["y"] = y });
        }

        return array;
    }

    /// <summary>
    /// What a watcher sees of a city, as a grid answer and a realm change show it: where it stands, its shield (which
    /// decides the tiles it locks and whether it may be attacked), and of what stands in it the headquarters alone,
    /// whose level the map's label shows as its owner's (a city without it reads as level 0).
    /// </summary>
    public static JsonObject CityView(JsonObject city)
    {
        var view = new JsonObject { ["type"] = "city" };
        foreach (string key in new[] { "subtype", "uid", "tag", "x", "y", "shield_until_ts" })
        {
            if (city[key] is { } value)
            {
                view[key] = value.DeepClone();
            }
        }

        view["structures"] = SeenStructures(city);
        return view;
    }

    /// <summary>What another player sees of what stands in a city: its headquarters alone, which gives the city its level.</summary>
    public static JsonArray SeenStructures(JsonObject city) =>
        new([.. Structures(city).Where(s => Text(s, "subtype") == CoreStructure).Select(StructureView)]);

    private static JsonNode StructureView(JsonObject structure)
    {
        var view = new JsonObject { ["type"] = "structure" };
        foreach (string key in new[] { "subtype", "uid", "level", "x", "y" })
        {
            if (structure[key] is { } value)
            {
                view[key] = value.DeepClone();
            }
        }

        return view;
    }
}
