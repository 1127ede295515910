using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// A realm's record and fields ("/realm/load"), its grids and positions, the lists of its special
/// locations and title holders, the location searches, the realm list and the silo launch, answered from
/// the data set's realms, the world's players in each, and the <see cref="ScriptedRealm"/>, whose silo,
/// capital, locations and territory stand in realm 1 only.
/// </summary>
internal static class RealmRules
{
    public const string TerritorySeasons = "territory_seasons";

    /// <summary>A data set realm's time left when its world first serves it; the world keeps the end it fixed then, served as its "end_ts".</summary>
    public const string EndsIn = "ends_in";
    public const string ScanningStructure = "radar_tower";
    public const string ActivatePermission = "activate_location";

    /// <summary>How far a scan reaches from the home city, in cells along either axis.</summary>
    public const int ScanRange = 100;

    public static void Register(CommandRuleTable table)
    {
        table.Map("/realm/load", new CommandRule(Refusal.Guard(Load)) { Players = Everyone });
        table.Map("/realm/grid", new CommandRule(Refusal.Guard(Grid)) { Players = Everyone });
        table.Map("/realm/position", new CommandRule(Refusal.Guard(Position)) { Players = Everyone });
        table.Map("/realm/capturable", new CommandRule(Refusal.Guard(Capturable)) { Players = Everyone });
        table.Map("/realm/controllable", new CommandRule(Refusal.Guard(context => LocationList(context, () => [ScriptedRealm.Capital()]))));
        table.Map("/realm/securable", new CommandRule(Refusal.Guard(context => LocationList(context, () => [ScriptedRealm.Of(context.World).Silo(), ScriptedRealm.Capital()]))));
        table.Map("/realm/titles", new CommandRule(Refusal.Guard(Titles)) { Players = Everyone });
        table.Map("/realm/find_locations", new CommandRule(Refusal.Guard(FindLocations)));
        table.Map("/player/realms", new CommandRule(Refusal.Guard(Realms)) { Players = Everyone });
        table.Map("/player/scan", new CommandRule(Refusal.Guard(Scan)));
        table.Map("/alliance/activate_location", new CommandRule(Refusal.Guard(Launch)));
    }

    private static IEnumerable<long> Everyone(CommandContext context) => context.World.AllPlayerUids();

    /// <summary>
    /// The realm's record with its "territory_seasons", or only the asked fields ("fields[]") of those: a field it
    /// does not know is left out. Either way the answer is the reply's result, which is where the client's
    /// requesters read it.
    /// </summary>
    private static ScriptedReply Load(CommandContext context)
    {
        JsonObject record = RankingRules.WithLeaders(context, Timed(context, RequireRealm(context)));
        IReadOnlyList<string> fields = context.Strings("fields[]");
        if (fields.Count == 0)
        {
            return ScriptedReply.SuccessOwning(record);
        }

        var data = new JsonObject();
        foreach (string field in fields.Distinct())
        {
            if (record[field] is { } value)
            {
                data[field] = value.DeepClone();
            }
        }

        return ScriptedReply.SuccessOwning(data);
    }

    /// <summary>
    /// A realm record as it is served, with its realm's end and territory seasons as the world fixed them when they were
    /// first served, so that the realm's countdown runs down through a run and across restarts, where a written date
    /// would be years off the server's clock.
    /// </summary>
    internal static JsonObject Timed(CommandContext context, JsonObject record)
    {
        long uid = Long(record, "uid");
        record.Remove(EndsIn);
        if (End(context, uid) is { } end)
        {
            record["end_ts"] = end;
        }

        record[TerritorySeasons] = Seasons(context, uid);
        return record;
    }

    /// <summary>When the data set's realm ends, as its world fixed it; null for a realm it gives no end.</summary>
    internal static long? End(CommandContext context, long realm) => context.World.RealmEnd(realm);

    /// <summary>The data set's seasons of the realm, in its order, at the times its world fixed for them.</summary>
    internal static JsonArray Seasons(CommandContext context, long realm)
    {
        var seasons = new JsonArray();
        foreach (JsonObject season in context.World.Seasons.Where(season => Long(season, "realm") == realm))
        {
            if (context.World.SeasonTimes(realm, Text(season, "subtype")) is not var (start, end))
            {
                continue;
            }

            seasons.Add(new JsonObject
            {
                ["type"] = "active_period", ["subtype"] = season["subtype"]?.DeepClone(),
                ["start_ts"] = start, ["end_ts"] = end,
            });
        }

        return seasons;
    }

    /// <summary>One grid: its players, locations and alliances under "contains", and its territory as "control".</summary>
    private static ScriptedReply Grid(CommandContext context)
    {
        JsonObject realm = RequireRealm(context);
        int gridX = RequireGrid(realm, context.Int("grid_x"));
        int gridY = RequireGrid(realm, context.Int("grid_y"));
        var territory = RealmTerritory.Of(context.World, Long(realm, "uid"));
        return ScriptedReply.SuccessWithData(new JsonObject
        {
            ["contains"] = Contents(context, Long(realm, "uid"), territory, gridX, gridY, "alliances"),
            ["control"] = territory.Control(gridX, gridY),
        });
    }

    /// <summary>What stands in the grid around a cell; its alliances under "alliance".</summary>
    private static ScriptedReply Position(CommandContext context)
    {
        JsonObject realm = RequireRealm(context);
        int x = RequireCell(realm, context.Int("x"));
        int y = RequireCell(realm, context.Int("y"));
        long uid = Long(realm, "uid");
        return ScriptedReply.SuccessWithData(new JsonObject
        {
            ["contains"] = Contents(context, uid, RealmTerritory.Of(context.World, uid), x / ScriptedRealm.GridSize, y / ScriptedRealm.GridSize, "alliance"),
        });
    }

    /// <summary>
    /// The players whose home cities stand in the grid (their home alone) or whose marches cross it (those marches,
    /// but never the asking player's own, which it holds already), its locations as they stand and the alliances
    /// with nodes in it.
    /// </summary>
    private static JsonObject Contents(CommandContext context, long realm, RealmTerritory territory, int gridX, int gridY, string alliancesKey)
    {
        var players = new JsonArray();
        foreach (PlayerState player in RealmPlayers(context, realm))
        {
            JsonObject? home = Home(player.Json);
            bool homeHere = home != null && Long(home, "x") / ScriptedRealm.GridSize == gridX && Long(home, "y") / ScriptedRealm.GridSize == gridY;
            JsonObject[] crossing = player.Uid == context.Player.Uid ? [] : [.. MarchesCrossing(player, gridX, gridY)];
            if (!homeHere && crossing.Length == 0)
            {
                continue;
            }

            JsonObject view = PlayerRules.PublicView(player.Json);
            view["cities"] = homeHere ? new JsonArray(RealmChanges.CityView(home!)) : new JsonArray();
            if (crossing.Length > 0)
            {
                view["marches"] = new JsonArray([.. crossing.Select(march => (JsonNode)march.DeepClone())]);
            }

            players.Add(view);
        }

        bool scripted = realm == ScriptedRealm.RealmUid && ScriptedRealm.IsScriptedGrid(gridX, gridY);
        return new JsonObject
        {
            ["player"] = players,
            ["location"] = Locations(context, realm, scripted, gridX, gridY),
            [alliancesKey] = territory.AlliancesIn(gridX, gridY),
        };
    }

    // A march is seen in every grid its straight way crosses, as its realm pushes tell the watchers of those grids.
    private static IEnumerable<JsonObject> MarchesCrossing(PlayerState player, int gridX, int gridY) =>
        MarchRules.Marches(player).Where(march => Long(march, "stage") is MarchRules.Marching or MarchRules.Interacting or MarchRules.Returning
            && RealmChanges.GridsCrossed(Long(march, "start_x"), Long(march, "start_y"), Long(march, "destination_x"), Long(march, "destination_y")).Contains((gridX, gridY)));

    // The silo in its grid, then the data set's locations still standing in the grid.
    private static JsonArray Locations(CommandContext context, long realm, bool scripted, int gridX, int gridY)
    {
        JsonArray locations = RealmLocations.Of(context.World).In(realm, gridX, gridY);
        if (scripted)
        {
            locations.Insert(0, ScriptedRealm.Of(context.World).Silo());
        }

        return locations;
    }

    /// <summary>What carries a capturable title: the capital landmark, then the players whose home cities carry one.</summary>
    private static ScriptedReply Capturable(CommandContext context)
    {
        long realm = Long(RequireRealm(context), "uid");
        var players = new JsonArray([.. RealmPlayers(context, realm)
            .Where(p => Home(p.Json)?["capturable"] is JsonValue)
            .Select(p => (JsonNode)PlayerRules.PublicView(p.Json))]);
        var locations = realm == ScriptedRealm.RealmUid ? new JsonArray(ScriptedRealm.Capital()) : new JsonArray();
        return ScriptedReply.SuccessWithData(new JsonObject { ["locations"] = locations, ["players"] = players });
    }

    // The scripted landmarks stand in realm 1; every other realm has none.
    private static ScriptedReply LocationList(CommandContext context, Func<JsonObject[]> locations) =>
        ScriptedReply.Success(Long(RequireRealm(context), "uid") == ScriptedRealm.RealmUid ? new JsonArray([.. locations()]) : new JsonArray());

    /// <summary>The realm's players who hold a title, under "results".</summary>
    private static ScriptedReply Titles(CommandContext context)
    {
        long realm = Long(RequireRealm(context), "uid");
        var results = new JsonArray();
        foreach (PlayerState player in RealmPlayers(context, realm).Where(p => p.Json["title"] is JsonObject))
        {
            JsonObject view = PlayerRules.PublicView(player.Json);
            view["title"] = player.Json["title"]!.DeepClone();
            results.Add(view);
        }

        return ScriptedReply.SuccessWithData(new JsonObject { ["results"] = results });
    }

    /// <summary>At most "quantity" locations of each subtype asked for.</summary>
    private static ScriptedReply FindLocations(CommandContext context)
    {
        long realm = Long(RequireRealm(context), "uid");
        IReadOnlyList<string> subtypes = RequireSubtypes(context);
        int quantity = context.Int("quantity");
        return ScriptedReply.Success(realm == ScriptedRealm.RealmUid ? Matching(context, subtypes, quantity, _ => true) : new JsonArray());
    }

    /// <summary>
    /// The locations of the subtypes asked for within <see cref="ScanRange"/> cells of the home city (along either
    /// axis), which must hold the scanning structure; the silo is seen from anywhere.
    /// </summary>
    private static ScriptedReply Scan(CommandContext context)
    {
        IReadOnlyList<string> subtypes = RequireSubtypes(context);
        if (Home(context.Player.Json) is not { } home || !Structures(home).Any(s => Text(s, "subtype") == ScanningStructure))
        {
            throw new Refusal("The home city has no " + ScanningStructure);
        }

        long x = Long(home, "x");
        long y = Long(home, "y");
        return ScriptedReply.Success(Matching(context, subtypes, int.MaxValue, l => Math.Abs(Long(l, "x") - x) <= ScanRange && Math.Abs(Long(l, "y") - y) <= ScanRange));
    }

    /// <summary>The realms a player may choose: the data set's realms; a page past the first is empty.</summary>
    private static ScriptedReply Realms(CommandContext context)
    {
        int page = context.Int("page", 0);
        if (page < 0)
        {
            throw new CommandParameterException("page", "is negative");
        }

        return ScriptedReply.SuccessWithData(new JsonObject { ["realms"] = page == 0 ? new JsonArray([.. context.World.Realms.Select(realm => RankingRules.WithLeaders(context, Timed(context, realm)))]) : new JsonArray() });
    }

    /// <summary>
    /// A launch from the silo: the player's alliance holds it, the player's rank may activate locations,
    /// it has a launch left and its cooldown has passed.
    /// </summary>
    private static ScriptedReply Launch(CommandContext context)
    {
        long siloUid = context.Long("location_uid");
        context.Int("x");
        context.Int("y");
        long alliance = context.Player.AllianceUid ?? throw new Refusal("The player is in no alliance");
        bool permitted = (context.Player.Json["alliance_rank"]?["permissions"] as JsonArray)?.OfType<JsonObject>()
            .Any(p => Text(p, "subtype") == ActivatePermission) == true;
        if (!permitted)
        {
            throw new Refusal("The player's rank may not activate locations");
        }

        if (siloUid != ScriptedRealm.SiloUid)
        {
            throw new Refusal("No silo " + siloUid, Refusal.LookupNotFound);
        }

        ScriptedRealm.Of(context.World).Launch(alliance, context.Now);
        return ScriptedReply.Success();
    }

    private static JsonArray Matching(CommandContext context, IReadOnlyList<string> subtypes, int quantity, Func<JsonObject, bool> within)
    {
        JsonObject silo = ScriptedRealm.Of(context.World).Silo();
        var found = new JsonArray();
        foreach (string subtype in subtypes.Distinct())
        {
            if (quantity > 0 && Text(silo, "subtype") == subtype)
            {
                found.Add(silo.DeepClone());
            }
        }

        foreach (JsonObject location in RealmLocations.Of(context.World).OfSubtypes(ScriptedRealm.RealmUid, subtypes, quantity, within))
        {
            found.Add(location);
        }

        return found;
    }

    private static IReadOnlyList<string> RequireSubtypes(CommandContext context) =>
        context.Strings("location_subtypes[]") is { Count: > 0 } subtypes ? subtypes : throw new CommandParameterException("location_subtypes[]", "is missing");

    private static JsonObject? Home(JsonObject player) =>
        (player["cities"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(c => Long(c, "tag") == 1) ?? (player["cities"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault();

    private static IEnumerable<PlayerState> RealmPlayers(CommandContext context, long realm) =>
        context.EveryPlayer().Where(p => Long(p.Json, "realm") == realm);

    // The client never asks for a grid outside the realm: one that does is a malformed request, not a desync.
    private static int RequireGrid(JsonObject realm, int value) =>
        value >= 0 && value < Long(realm, "size") / ScriptedRealm.GridSize ? value : throw new Refusal("No grid " + value, ErrorCodes.InvalidRequest);

    private static int RequireCell(JsonObject realm, int value) =>
        value >= 0 && value < Long(realm, "size") ? value : throw new Refusal("No cell " + value);

    // The record of the realm asked for, from the data set's realms.
    private static JsonObject RequireRealm(CommandContext context)
    {
        long realm = context.Long("realm_uid");
        return context.World.Realm(realm) ?? throw new Refusal("No realm " + realm, realm > 0 ? Refusal.LookupNotFound : Refusal.Sync);
    }
}
