using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.App.Tests.ScreenLint;

// The server's records the world's windows read from: the campaign's chapters and missions on the player's copy and
// in the data set, the premium currency, the home city, and the rallies the members' alliance halls hold.
public static partial class WindowAgreement
{
    private const string RallyLimit = "alliance_rally_limit";
    private const long StarsPerMission = 3;
    private const long SecondsPerDay = 86_400;

    private static string Premium(ServerCopy server) =>
        server.World.Config["game"]?["premium_currency"] is JsonValue value && value.TryGetValue(out string? subtype) ? subtype : "currency1";

    private static JsonObject? Document(ServerCopy server, string type, string subtype) =>
        server.World.Definitions.Document(type, subtype) is { } document ? JsonNode.Parse(document.GetRawText()) as JsonObject : null;

    private static JsonObject? ServerChapter(ServerCopy server, string chapter) =>
        server.Player["battle_chapters"]?.AsArray().OfType<JsonObject>().FirstOrDefault(c => (string?)c["subtype"] == chapter);

    private static JsonObject? ServerMission(ServerCopy server, string chapter, int index) =>
        ServerChapter(server, chapter)?["missions"]?.AsArray().ElementAtOrDefault(index) as JsonObject;

    private static string? MissionSubtype(ServerCopy server, string chapter, int index) =>
        (string?)Document(server, "battle_chapter", chapter)?["missions"]?.AsArray().ElementAtOrDefault(index)?["subtype"];

    private static JsonObject? MissionDocument(ServerCopy server, string mission) => Document(server, "battle_chapter_mission", mission);

    // The window's header stands beside its content, not in it: its briefing is the one the window holds.
    private static string? BriefedMission(ServerCopy server, WindowFigure figure) =>
        (figure.Row<ExpeditionMissionInformationSubPanel>() ?? (figure.Row<ContentWindow>()?.ContentPanel as ExpeditionMissionInformationPanel)?.subPanelInstance)
            is { chapter.Subtype: { } chapter } briefing ? MissionSubtype(server, chapter, briefing.missionIndex) : null;

    // The enemies of the mission's waves in the data set, each with its level, 0 where the wave writes none.
    private static List<(string Subtype, long Level)> Enemies(ServerCopy server, string mission) =>
        [.. (MissionDocument(server, mission)?["waves"]?.AsArray().OfType<JsonObject>() ?? [])
            .SelectMany(wave => wave["carriers"]?.AsArray().OfType<JsonObject>() ?? [])
            .Select(enemy => ((string?)enemy["subtype"] ?? string.Empty, ServerCopy.Number(enemy["level"])))];

    private static ExpeditionMissionSelectPopup? Popup(WindowFigure figure) => figure.Row<ExpeditionMissionSelectPopup>();

    // The chapters a player of the chapter's race is offered, in the order the server lists them: the tutorial's
    // and the hard modes' are reached another way.
    private static ExpectedFigure? ChapterPlace(ServerCopy server, string chapter)
    {
        string? race = RaceOf(server, chapter);
        var hard = server.World.Definitions.SubtypesOf("battle_chapter")
            .Select(subtype => (string?)Document(server, "battle_chapter", subtype)?["hard_subtype"]).OfType<string>().ToHashSet(StringComparer.Ordinal);
        List<string> listed = [.. server.Player["battle_chapters"]?.AsArray().OfType<JsonObject>().Select(c => (string?)c["subtype"]).OfType<string>()
            .Where(subtype => RaceOf(server, subtype) == race && !hard.Contains(subtype) && subtype != "tutorial_chapter") ?? []];
        return listed.IndexOf(chapter) is >= 0 and var at ? ExpectedFigure.Of(at + 1) : null;
    }

    private static string? RaceOf(ServerCopy server, string chapter) =>
        (string?)Document(server, "battle_chapter", chapter)?["races_allowed"]?.AsArray().FirstOrDefault()?["subtype"];

    private static ExpectedFigure? EarnedStars(ServerCopy server, string chapter) =>
        ServerChapter(server, chapter)?["missions"] is JsonArray missions
            ? ExpectedFigure.Of(missions.OfType<JsonObject>().Sum(mission => ServerCopy.Number(mission["stars"])))
            : null;

    private static ExpectedFigure? PossibleStars(ServerCopy server, string chapter) =>
        Document(server, "battle_chapter", chapter)?["missions"] is JsonArray missions ? ExpectedFigure.Of(StarsPerMission * missions.Count) : null;

    private static long DailyLimit(ServerCopy server) =>
        server.World.Config["battle"]?["daily_limit_per_mission"] is JsonValue value && value.TryGetValue(out long limit) ? limit : 0;

    // As the server counts a mission's runs against its daily limit: those of the server's day so far.
    private static long RunsToday(ServerCopy server, JsonObject mission)
    {
        long last = mission["last_completed_ts"] is null ? -1 : ServerCopy.Number(mission["last_completed_ts"]);
        return last >= 0 && last / SecondsPerDay == server.Now / SecondsPerDay ? ServerCopy.Number(mission["daily_completed"]) : 0;
    }

    private static ExpectedFigure? MissionCost(ServerCopy server, string mission) =>
        MissionDocument(server, mission)?["costs"]?.AsArray().OfType<JsonObject>().FirstOrDefault() is { } cost ? ExpectedFigure.Of(ServerCopy.Number(cost["quantity"])) : null;

    // A drop tile shows one quantity of its kind that one of the mission's drops gives: the one it reads where the
    // data set holds it, and otherwise the first, which it then disagrees with.
    private static ExpectedFigure? Drop(ServerCopy server, string mission, WindowFigure figure, bool firstTime = false)
    {
        if (figure.Row<Zorvikar.Client.Ui.Framework.ItemQuantityComponent>()?.GetRewardable()?.GetDocumentSubtype() is not { } kind)
        {
            return null;
        }

        JsonObject? document = MissionDocument(server, mission);
        List<long> given = [.. (document?["rewards"]?.AsArray().OfType<JsonObject>() ?? [])
            .Select(drop => Document(server, "random_reward", (string?)drop["subtype"] ?? string.Empty)?["reward"] as JsonObject)
            .Append(firstTime ? document?["first_time_reward"] as JsonObject : null).OfType<JsonObject>()
            .SelectMany(reward => reward.Select(pair => pair.Value).OfType<JsonArray>().SelectMany(list => list.OfType<JsonObject>()))
            .Where(entry => (string?)entry["subtype"] == kind).Select(entry => ServerCopy.Number(entry["quantity"]))];
        if (given.Count == 0)
        {
            return ExpectedFigure.NotShown("none of the data set's drops of the mission gives " + kind);
        }

        decimal read = NumberPart().Match(figure.Text) is { Success: true } match ? Read(match).Value : -1;
        return ExpectedFigure.Of(given.Contains((long)read) ? read : given[0]);
    }

    // What a march carries before any boost: the data set's base of the stat, the players holding no buff of it.
    private static long MarchCapacity(ServerCopy server) => (long)(server.World.Definitions.GetDouble("stat", "march_unit_capacity", "value") ?? 0);

    // The share a capacity boost adds, in hundredths, as its document's subtype names it ("march_25_percent_capacity").
    private static long? Boost(string? item) =>
        item?.Split('_') is [_, var share, "percent", "capacity"] && long.TryParse(share, System.Globalization.CultureInfo.InvariantCulture, out long hundredths) ? hundredths : null;

    private static ExpectedFigure? CarrierLevel(ServerCopy server, long? carrier) =>
        carrier is { } id && server.Player["march_carriers"]?.AsArray().OfType<JsonObject>().FirstOrDefault(c => ServerCopy.Number(c["id"]) == id) is { } held
            ? ExpectedFigure.Of(ServerCopy.Number(held["level"])) : null;

    // How many the player has picked: the cards of the picked shown in the window.
    private static int PickedCount<T>(Zorvikar.Engine.Component window)
        where T : Zorvikar.Engine.Component
    {
        var cards = new List<T>();
        window.SceneObject.GetComponentsInChildren(cards, false);
        return cards.Count;
    }

    // The player's own troops of that kind in the server's home city, those of allies stationed there left out.
    private static long AtHome(ServerCopy server, string unit) =>
        Home(server)?["units"]?.AsArray().OfType<JsonObject>()
            .Where(held => (string?)held["subtype"] == unit && (held["owner"] is null || ServerCopy.Number(held["owner"]) == server.Uid))
            .Sum(held => ServerCopy.Number(held["quantity"])) ?? 0;

    private static List<(string Unit, long Count)> Picking(MarchPanel panel)
    {
        var rows = new List<MarchTroopComponent>();
        panel.SceneObject.GetComponentsInChildren(rows, false);
        return [.. rows.Where(row => row.Unit?.Subtype != null).Select(row => (row.Unit!.Subtype!, row.GetSliderValue()))];
    }

    // What a march may take: its capacity, cut for a rally joined to what its hall on the server has left.
    private static long MarchRoom(ServerCopy server, MarchPanel panel) =>
        RallyHall(server, panel.SetUpMarch?.GetTargetRally()) is { } hall
            ? Math.Min(MarchCapacity(server), Math.Max(0, ServerCopy.Number(hall["rally_capacity"]) - Joined(hall).Units))
            : MarchCapacity(server);

    private static long UnitPower(ServerCopy server, string unit) => server.World.Definitions.GetLong("unit", unit, "power") ?? 0;

    private static long UnitLoad(ServerCopy server, string unit) =>
        server.World.Definitions.Get("unit", unit, "attributes") is { ValueKind: System.Text.Json.JsonValueKind.Array } attributes
            ? attributes.EnumerateArray().Where(a => a.TryGetProperty("subtype", out var kind) && kind.GetString() == "load")
                .Select(a => a.TryGetProperty("value", out var value) ? value.GetInt64() : 0).FirstOrDefault()
            : 0;

    // The power of the troops of the location standing on the server's cell, as the server serves its grid; none
    // on a cell without one (a free cell, a city, a march).
    private static long LocationPower(ServerCopy server, int x, int y) =>
        StandingLocation(server, x, y)?["units"]?.AsArray().OfType<JsonObject>()
            .Sum(unit => ServerCopy.Number(unit["quantity"]) * UnitPower(server, (string?)unit["subtype"] ?? string.Empty)) ?? 0;

    // What a gather can still take from the location standing on the server's cell: its stock of the first
    // currency it yields, none where it yields nothing; a cell without one shows no stock.
    private static ExpectedFigure LocationStock(ServerCopy server, int x, int y) =>
        StandingLocation(server, x, y) is { } location
            ? ExpectedFigure.Of((string?)location["currencies_per_hour"]?.AsArray().FirstOrDefault()?["subtype"] is { } yielded
                ? location["currencies"]?.AsArray().OfType<JsonObject>().Where(held => (string?)held["subtype"] == yielded).Sum(held => ServerCopy.Number(held["quantity"])) ?? 0
                : 0)
            : ExpectedFigure.NotShown("the server holds no location on the cell aimed at");

    private static JsonObject? StandingLocation(ServerCopy server, int x, int y) =>
        Zorvikar.LocalServer.Rules.RealmLocations.Of(server.World).At(ServerCopy.Number(server.Player["realm"]), x, y);

    // A daily trial of the player's, or of the alliance's for an alliance's trial, as the server holds it; a player's
    // trial of the data set the server holds no record of yet stands, as every player's daily trial does, at no
    // progress with its document's reward.
    private static JsonObject? ServerTrial(ServerCopy server, string trial) =>
        (server.Player["daily_trials"]?.AsArray().OfType<JsonObject>() ?? []).Concat(server.Alliance()?["trials"]?.AsArray().OfType<JsonObject>() ?? [])
            .FirstOrDefault(held => (string?)held["subtype"] == trial)
        ?? (Document(server, "trial", trial) is { } document && !server.World.Definitions.GetBool("trial", trial, "alliance")
            ? new JsonObject { ["subtype"] = trial, ["progress"] = 0, ["claimed"] = false, ["reward"] = document["reward"]?.DeepClone() }
            : null);

    private static long TrialGoal(ServerCopy server, string trial) => server.World.Definitions.GetLong("trial", trial, "max_progress") ?? 0;

    private static bool TrialDone(JsonObject held, long goal) =>
        (held["claimed"] is JsonValue claimed && claimed.TryGetValue(out bool was) && was) || ServerCopy.Number(held["progress"]) >= goal;

    private static JsonObject? RealmRecord(ServerCopy server) => server.Player["_realm"] as JsonObject;

    private static decimal[] FiguresOf(string text) => [.. NumberPart().Matches(text).Select(match => Read(match).Value)];

    // The end of the season of the player's realm that the server's clock stands in; none between seasons.
    private static long? RunningSeasonEnd(ServerCopy server)
    {
        long realm = ServerCopy.Number(server.Player["realm"]);
        foreach (JsonObject season in server.World.Seasons)
        {
            if (ServerCopy.Number(season["realm"]) == realm && server.World.SeasonTimes(realm, (string?)season["subtype"] ?? string.Empty) is { } times
                && times.Start <= server.Now && server.Now < times.End)
            {
                return times.End;
            }
        }

        return null;
    }

    private static JsonObject? Home(ServerCopy server) =>
        server.Player["cities"]?.AsArray().OfType<JsonObject>().FirstOrDefault(city => (string?)city["subtype"] == "home");

    // The alliance halls of the server's members of the player's alliance that hold a rally gathering.
    private static List<(long Leader, JsonObject Hall)> RallyHalls(ServerCopy server)
    {
        long alliance = ServerCopy.Number(server.Player["alliance"]);
        var halls = new List<(long, JsonObject)>();
        if (alliance <= 0)
        {
            return halls;
        }

        foreach (long uid in server.World.AllPlayerUids())
        {
            if (server.World.FindPlayer(uid)?.Copy() is not { } member || ServerCopy.Number(member["alliance"]) != alliance)
            {
                continue;
            }

            foreach (JsonObject hall in member["cities"]?.AsArray().OfType<JsonObject>().SelectMany(city => city["structures"]?.AsArray().OfType<JsonObject>() ?? []) ?? [])
            {
                if ((string?)hall["subtype"] == "alliance_hall" && ServerCopy.Number(hall["rally_start_ts"]) > server.Now)
                {
                    halls.Add((uid, hall));
                }
            }
        }

        return halls;
    }

    private static JsonObject? RallyHall(ServerCopy server, Rally? rally) =>
        rally is null ? null : RallyHalls(server).Where(held => held.Leader == rally.GetOwnerUid()).Select(held => held.Hall).FirstOrDefault();

    // What has joined a rally: the members whose troops its hall holds, the troops, and their power in the data set.
    private static (long Members, long Units, long Power) Joined(JsonObject hall, ServerCopy? server = null)
    {
        List<JsonObject> groups = [.. hall["unit_groups"]?.AsArray().OfType<JsonObject>() ?? []];
        List<JsonObject> units = [.. groups.SelectMany(group => group["units"]?.AsArray().OfType<JsonObject>() ?? [])];
        long power = server is null ? 0
            : units.Sum(unit => ServerCopy.Number(unit["quantity"]) * (server.World.Definitions.GetLong("unit", (string?)unit["subtype"] ?? string.Empty, "power") ?? 0));
        return (groups.Select(group => ServerCopy.Number(group["owner"])).Distinct().Count(), units.Sum(unit => ServerCopy.Number(unit["quantity"])), power);
    }

    private static readonly Lazy<JsonObject> ClientDocuments = new(() =>
        (JsonObject)JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "LocalServerData", "client_molds.json")))!);

    private static JsonObject? ServerMarch(ServerCopy server, long? id) =>
        id is { } wanted ? server.Player["marches"]?.AsArray().OfType<JsonObject>().FirstOrDefault(march => ServerCopy.Number(march["id"]) == wanted) : null;

    // The troops of the server's copy of the march the window shows, by kind.
    private static List<(string Unit, long Count)>? TroopsOut(ServerCopy server, WindowFigure figure) =>
        ServerMarch(server, figure.Row<Zorvikar.Client.Features.WorldMap.Troops.MarchTroopInfoPanel>()?.march?.Id) is { } march
            ? [.. (march["units"]?.AsArray().OfType<JsonObject>() ?? []).Select(unit => ((string?)unit["subtype"] ?? string.Empty, ServerCopy.Number(unit["quantity"])))]
            : null;

    private static string? UnitType(ServerCopy server, string unit) => (string?)Document(server, "unit", unit)?["unit_type"]?["subtype"];

    private static ExpectedFigure? RealmName(ServerCopy server, long realm) =>
        (string?)server.World.Realm(realm)?["name"] is { } name ? ExpectedFigure.Reading(ServerCopy.Text(name)) : null;

    // The zone of the client data set's map of the realm that holds the cell ("x,y").
    private static string? ZoneOf(ServerCopy server, long realm, string cell) =>
        cell.Split(',') is [var x, var y] && int.TryParse(x, System.Globalization.CultureInfo.InvariantCulture, out int cx) && int.TryParse(y, System.Globalization.CultureInfo.InvariantCulture, out int cy)
            ? Zorvikar.Client.Data.Rules.SharedWorldMapUtils.GetZone((string?)server.World.Realm(realm)?["subtype"], cx, cy)?.subtype
            : null;

    private static ExpectedFigure ZoneLevels(string zone) =>
        ClientDocuments.Value["zone"]?["_subtypes"]?[zone] is JsonObject document
            ? ExpectedFigure.Of(ServerCopy.Number(document["levelRangeMin"]), ServerCopy.Number(document["levelRangeMax"]))
            : ExpectedFigure.NotShown("the client data set has no zone " + zone);

    // What the server waits, when its configuration names none, before a player who left the primary realm may enter
    // it again.
    private const long PrimaryEntrySeconds = 3600;

    private static long GameRule(ServerCopy server, string key, long fallback) =>
        server.World.Config["game"]?[key] is JsonValue value && value.TryGetValue(out long held) ? held : fallback;

    // The end of the primary realm's run, or of the player's realm war while it runs, on the server; none past it.
    private static long? InvasionEnd(ServerCopy server, bool primary)
    {
        long? end = primary
            ? server.World.RealmEnd(GameRule(server, "primary_uid", 1))
            : server.Player["realm_war"] is JsonObject war && ServerCopy.Number(war["start_ts"]) <= server.Now ? ServerCopy.Number(war["end_ts"]) : null;
        return end is { } at && at - server.Now >= 1 ? at : null;
    }

    // The mission's runs of the server's day against its limit and what that leaves; at the limit the time to the
    // server's midnight instead, which the popup writes as it shows the mission and does not count down: it reads from
    // the time left then to a minute more than that, which is how long the walk keeps a popup open.
    private static ExpectedFigure DailyCount(ServerCopy server, JsonObject mission, WindowFigure figure)
    {
        long runs = RunsToday(server, mission);
        long limit = DailyLimit(server);
        if (runs < limit)
        {
            return ExpectedFigure.Of(runs, limit, limit - runs);
        }

        long left = ((server.Now / SecondsPerDay) + 1) * SecondsPerDay - server.Now;
        string written = figure.Text.Contains('[', StringComparison.Ordinal) ? figure.Text[figure.Text.IndexOf('[', StringComparison.Ordinal)..].Trim('[', ']') : string.Empty;
        for (long since = 0; since <= 60; since++)
        {
            if (Holds(written, left + since, since: false))
            {
                return ExpectedFigure.Of([runs, limit, .. FiguresOf(written)]);
            }
        }

        return ExpectedFigure.Of(runs, limit, left);
    }

    // The server's premium price of a reset of the mission's daily limit: by the resets of its day, which are the
    // ones since its first win of the day.
    private static long ResetPrice(ServerCopy server, JsonObject mission) =>
        (RunsToday(server, mission) > 0 ? ServerCopy.Number(mission["daily_resets"]) : 0) switch { <= 0 => 20, 1 => 40, _ => 75 };
}
