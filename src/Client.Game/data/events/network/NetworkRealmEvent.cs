/*
 * Turns one realm change from JSON into typed fields and, when it carries an object, into a game
 * object. ParseKey receives the members one at a time, stores the plain values and passes the
 * "intersects" array and the "data" text to helpers. ReadData builds a mold from that text,
 * converts it into data and sets dataResult to say what was found, after which the getters cast
 * data to the type wanted. ReadData also uses ids stored by earlier members, so the order in which
 * the members arrive can affect its result.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>
/// One change on a realm: which realm, what kind, the ids it concerns, the grid cells it crosses and the
/// object it carries as a document text.
/// </summary>
public class NetworkRealmEvent : IJsonDataParser
{
    public long realmUid;
    public string? type;
    public long timestamp;
    /// <summary>
    /// The ids start at -1, which ReadLong also returns for a value that is not an integer, so
    /// absent and malformed look the same. ReadData counts an id as present only above 0.
    /// </summary>
    public long cityUid = -1;
    public long locationUid = -1;
    public long playerUid = -1;
    public long marchId = -1;
    public long allianceUid = -1;
    public long territoryNodeUid = -1;
    public GridNodeMold[]? intersects;
    public GameData? data;
    /// <summary>
    /// Starts as None, the enum's zero value, and keeps its value whenever ReadData returns early
    /// or finds an object that does not fit the mold type.
    /// </summary>
    public RealmLoadResult dataResult;

    public void ParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "realm_uid":
                realmUid = ReadLong(value, warn: true);
                break;
            case "type":
                // A wrong kind only adds a warning; the value is still read below.
                if (value.GetKind() != JsonDataKind.String)
                {
                    LogUtils.LogWarning("Data is not a string");
                }

                type = value.GetString(false);
                break;
            case "timestamp":
                timestamp = ReadLong(value, warn: true);
                break;
            case "city_uid":
                cityUid = ReadLong(value, warn: false);
                break;
            case "location_uid":
                locationUid = ReadLong(value, warn: false);
                break;
            case "player_uid":
                playerUid = ReadLong(value, warn: false);
                break;
            case "march_id":
                marchId = ReadLong(value, warn: false);
                break;
            // Keys are matched exactly and this one is camel case while the other ids use
            // underscores, so changing its spelling changes which member is read.
            case "allianceUid":
                allianceUid = ReadLong(value, warn: false);
                break;
            case "territory_node_uid":
                territoryNodeUid = ReadLong(value, warn: false);
                break;
            case "intersects":
                intersects = ReadIntersects(moldManager, value);
                break;
            case "data":
                ReadData(moldManager, value);
                break;
        }
    }

    public Player? GetPlayer() => data as Player;

    public Location? GetLocation() => data as Location;

    public City? GetCity()
    {
        // Prefers the city with cityUid and falls back to the first. With cities 5 and 9, a
        // cityUid of 9 gives city 9, while 7 or the default -1 gives city 5.
        List<City>? cities = GetPlayer()?.GetCities();
        return cities == null || cities.Count == 0 ? null : cities.Find(c => c.GetUniqueId() == cityUid) ?? cities[0];
    }

    public March? GetMarch()
    {
        // Uses the same rule as GetCity: the march with marchId if present, else the first one,
        // and null when data is not a player or has no marches.
        List<March>? marches = GetPlayer()?.GetMarches();
        return marches == null || marches.Count == 0 ? null : marches.Find(m => m.Id == marchId) ?? marches[0];
    }

    public List<TerritoryNode>? GetTerritoryNodes() => (data as Alliance)?.GetTerritoryNodes();

    private static long ReadLong(JsonData value, bool warn)
    {
        // Only integral kinds are accepted, so a number sent as text also ends up as -1.
        if (value.GetKind() is JsonDataKind.Integer or JsonDataKind.Long)
        {
            return value.GetLong(false);
        }

        if (warn)
        {
            LogUtils.LogWarning("Data is not a long");
        }

        return -1;
    }

    private static GridNodeMold[]? ReadIntersects(MoldManager moldManager, JsonData value)
    {
        // Anything but an array gives null, while an empty array gives an empty result, so callers
        // can tell the two apart.
        if (!value.IsArray)
        {
            return null;
        }

        var nodes = new List<GridNodeMold>(value.GetArrayLength());
        foreach (JsonData element in value.EnumerateArray())
        {
            var node = new GridNodeMold();
            JsonParserUtils.ParseObject(moldManager, node, element);
            nodes.Add(node);
        }

        return [.. nodes];
    }

    private void ReadData(MoldManager moldManager, JsonData value)
    {
        // The object arrives as JSON text inside a string and is parsed a second time here.
        // Another kind of value, or text whose root is not an object, leaves data and dataResult
        // untouched.
        if (value.GetKind() != JsonDataKind.String || JsonUtils.ConvertToJsonDataQuietly(value.GetString(false), out _) is not System.Text.Json.Nodes.JsonObject json)
        {
            return;
        }

        string? subtype = new JsonData(json["subtype"]).GetString(false);
        // An explicit type wins; otherwise the first positive id decides, in the order location,
        // player, alliance, and the subtype comes last. With locationUid 12 and playerUid 40 the
        // type is "location".
        string? moldType = new JsonData(json["type"]).GetString(false)
            ?? (locationUid > 0 ? "location" : playerUid > 0 ? "player" : allianceUid > 0 ? "alliance" : subtype);
        JsonGameMold? mold = moldManager.CloneMold(moldType, subtype);
        IMoldCreator? creator = StaticMoldManager.Instance.GetMoldCreator(moldType);
        // Both are needed: the mold takes in the JSON and the creator turns the filled mold into
        // the game object.
        if (mold == null || creator == null)
        {
            LogUtils.LogError("Unable to load mold: " + moldType + " subtype: " + subtype);
            return;
        }

        JsonParserUtils.ParseObject(moldManager, mold, json);
        data = creator.Convert(mold) as GameData;
        switch (data)
        {
            case null:
                LogUtils.Log("data is null for some reason");
                dataResult = RealmLoadResult.None;
                break;
            // The object's class and the mold type must agree. An object that matches no case
            // stays in data, but dataResult is not changed.
            case Player player when moldType == "player":
                dataResult = Classify(player);
                break;
            case Location location when moldType == "location":
                // The realm comes from the event and not from the object's own text, so realmUid
                // has to be parsed before this point.
                location.Realm = realmUid;
                dataResult = RealmLoadResult.Location;
                break;
            case Alliance when moldType == "alliance":
                dataResult = RealmLoadResult.Alliance;
                break;
        }
    }

    private static RealmLoadResult Classify(Player player)
    {
        // Marches are checked before cities, so a player with one march and one city counts as
        // March. More than one of a kind is logged but classified all the same.
        int marches = player.GetMarches().Count;
        if (marches > 0)
        {
            if (marches > 1)
            {
                LogUtils.LogError("Realm event has multiple marches: " + marches);
            }

            return RealmLoadResult.March;
        }

        int cities = player.GetCities().Count;
        if (cities > 0)
        {
            if (cities > 1)
            {
                LogUtils.LogError("Realm event has multiple cities: " + cities);
            }

            return RealmLoadResult.City;
        }

        return RealmLoadResult.None;
    }
}
