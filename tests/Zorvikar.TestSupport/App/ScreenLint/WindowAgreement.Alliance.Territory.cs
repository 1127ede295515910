using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Features.Alliance.Spoils;
using Zorvikar.Client.Features.Alliance.Territory.Headquarters;
using Zorvikar.Client.Features.Alliance.Territory.Stats;
using Zorvikar.Client.Features.WorldMap.Troops;
using Zorvikar.Client.Features.WorldMap.Windows;
using Zorvikar.Client.Ui.Widgets.Units;

namespace Zorvikar.App.Tests.ScreenLint;

// The alliance's headquarters, its territory and the realm's seasons, and the player's spoils, as the server holds
// them: the headquarters node of the server's alliance, the data set's headquarters levels, the realm's seasons at
// the times the server fixed for them, and the player's caches with the data set's spoils levels.
public static partial class WindowAgreement
{
    private const string HeadquartersSubtype = "headquarters";

    // The shared season rule names a season coming within a day; one further off is none.
    private const long SeasonNotice = 86_400;

    // What one collection takes at most where the served configuration names no limit, as the game's own default.
    private const long CollectionLimit = 100;

    private static JsonObject? Headquarters(ServerCopy server) =>
        server.Alliance()?["nodes"]?.AsArray().OfType<JsonObject>().FirstOrDefault(node => (string?)node["subtype"] == HeadquartersSubtype);

    private static long HeadquartersLevel(ServerCopy server) => Headquarters(server) is { } node ? ServerCopy.Number(node["level"]) : 0;

    // The data set's level records of the headquarters, the first standing for no level.
    private static JsonArray HeadquartersLevels(ServerCopy server) =>
        server.World.Definitions.Get("territory_node", HeadquartersSubtype, "levels") is { } levels ? JsonNode.Parse(levels.GetRawText())!.AsArray() : [];

    private static JsonObject? HeadquartersLevelRecord(ServerCopy server, long level) =>
        level >= 0 && level < HeadquartersLevels(server).Count ? HeadquartersLevels(server)[(int)level] as JsonObject : null;

    // The level a statistics list shows: the first for the first build, else the server's headquarters', and the next
    // one for the column of the upgrade window that compares them.
    private static long ListedLevel(ServerCopy server, WindowFigure figure, bool next) =>
        figure.Row<TerritoryFirstBuildStatsPanel>() is not null ? TerritoryFirstBuildStatsPanel.FirstLevel : HeadquartersLevel(server) + (next ? 1 : 0);

    // A territory statistic as the list writes it: its modifier where it has one, else its whole value.
    private static ExpectedFigure? TerritoryStat(ServerCopy server, WindowFigure figure, bool next)
    {
        if (figure.Row<TerritoryStatElement>() is not { } row || row.Transform.Parent is not { } parent)
        {
            return null;
        }

        int index = Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).SceneObject.GetComponent<TerritoryStatElement>()).OfType<TerritoryStatElement>().ToList().IndexOf(row);
        var shown = (HeadquartersLevelRecord(server, ListedLevel(server, figure, next: false))?["territory_stats"]?.AsArray().OfType<JsonObject>() ?? []).ToList();
        if (index < 0 || index >= shown.Count)
        {
            return null;
        }

        JsonObject stat = shown[index];
        if (next)
        {
            stat = HeadquartersLevelRecord(server, ListedLevel(server, figure, next: true))?["territory_stats"]?.AsArray().OfType<JsonObject>()
                .FirstOrDefault(s => (string?)s["subtype"] == (string?)stat["subtype"]) ?? stat;
        }

        decimal modifier = Decimal(stat["modifier"]);
        return ExpectedFigure.Of(modifier != 0 ? modifier : Math.Truncate(Decimal(stat["value"])));
    }

    // The troops members hold in the server's headquarters: by owner, and by kind.
    private static List<(long Owner, string Unit, long Count)> HeldInHeadquarters(ServerCopy server) =>
        [.. (Headquarters(server)?["unit_groups"]?.AsArray().OfType<JsonObject>() ?? [])
            .SelectMany(group => (group["units"]?.AsArray().OfType<JsonObject>() ?? [])
                .Select(unit => (ServerCopy.Number(group["owner"]), (string?)unit["subtype"] ?? string.Empty, ServerCopy.Number(unit["quantity"]))))];

    private static long GarrisonPower(ServerCopy server, IEnumerable<(long Owner, string Unit, long Count)> units) => units.Sum(unit => unit.Count * UnitPower(server, unit.Unit));

    private static ExpectedFigure HeadquartersHealth(JsonObject node)
    {
        long most = ServerCopy.Number(node["max_life"]);
        return ExpectedFigure.Of(most <= 0 ? 0 : Math.Round(100m * ServerCopy.Number(node["life"]) / most, MidpointRounding.ToEven));
    }

    // The realm's season the shared rule names: the running one to its end, else one coming within a day to its
    // start, else the last ended since its end; none for a realm without seasons.
    private static ExpectedFigure? SeasonTime(ServerCopy server, long realm)
    {
        var times = server.World.Seasons.Where(season => ServerCopy.Number(season["realm"]) == realm)
            .Select(season => server.World.SeasonTimes(realm, (string?)season["subtype"] ?? string.Empty)).OfType<(long Start, long End)>().ToList();
        if (times.FirstOrDefault(t => t.Start <= server.Now && server.Now < t.End) is { End: > 0 } running)
        {
            return ExpectedFigure.CountingDown(running.End - server.Now);
        }

        if (times.Where(t => t.Start > server.Now && t.Start - server.Now <= SeasonNotice).OrderBy(t => t.Start).FirstOrDefault() is { Start: > 0 } coming)
        {
            return ExpectedFigure.CountingDown(coming.Start - server.Now);
        }

        return times.Where(t => t.End <= server.Now).OrderByDescending(t => t.End).FirstOrDefault() is { End: > 0 } ended
            ? ExpectedFigure.Ago(server.Now - ended.End)
            : ExpectedFigure.NotShown("the server runs no season in the realm");
    }

    // The alliance's place in the server's ranking of the realm's alliances by the territory they hold, which leaves
    // out those holding none; none where it is not ranked.
    private static long TerritoryPlace(ServerCopy server)
    {
        if (server.Alliance() is not { } own)
        {
            return 0;
        }

        long realm = ServerCopy.Number(server.Player["realm"]);
        var ranked = server.World.AllPlayerUids().Select(uid => server.World.FindPlayer(uid)?.Copy()).OfType<JsonObject>()
            .Where(p => ServerCopy.Number(p["realm"]) == realm && ServerCopy.Number(p["alliance"]) > 0)
            .Select(p => ServerCopy.Number(p["alliance"])).Distinct()
            .Select(uid => (Uid: uid, Territory: ServerCopy.Number(server.World.FindAlliance(uid)?.Copy()["territory"])))
            .Where(entry => entry.Territory > 0).OrderByDescending(entry => entry.Territory).ThenBy(entry => entry.Uid).ToList();
        return ranked.FindIndex(entry => entry.Uid == ServerCopy.Number(own["uid"])) + 1;
    }

    private static JsonObject? HelpRequest(ServerCopy server, WindowFigure figure) =>
        figure.Row<Zorvikar.Client.Features.Alliance.Help.AllianceAssistAllyElement>()?.Assist?.Id is { } id
            ? server.Alliance()?["help_requests"]?.AsArray().OfType<JsonObject>().FirstOrDefault(request => ServerCopy.Number(request["id"]) == id)
            : null;

    // The player's cache a row of the spoils shows, as the server holds it.
    private static JsonObject? ServerCache(ServerCopy server, WindowFigure figure) =>
        figure.Row<AllianceSpoilElement>()?.cache is { } shown
            ? server.Player["caches"]?.AsArray().OfType<JsonObject>().FirstOrDefault(cache => (string?)cache["subtype"] == shown.Subtype
                && ServerCopy.Number(cache["created_ts"]) == shown.CreatedTime && ServerCopy.Number(cache["source_player"]) == shown.SourcePlayer)
            : null;

    private static List<JsonObject> ServerCaches(ServerCopy server) => [.. server.Player["caches"]?.AsArray().OfType<JsonObject>() ?? []];

    private static bool Stacks(ServerCopy server, JsonObject cache) =>
        cache["stack"] is JsonValue stack ? stack.GetValue<bool>() : server.World.Definitions.GetBool("cache", (string?)cache["subtype"] ?? string.Empty, "stack");

    private static long CollectedAtOnce(ServerCopy server) =>
        server.World.Config["performance"]?["random_reward_item_limit"] is JsonValue limit && limit.TryGetValue(out long most) ? most : CollectionLimit;

    // The data set's spoils levels: the experience each asks, the first none.
    private static List<long> SpoilsLevels(ServerCopy server) =>
        server.World.Definitions.Get("alliance", "alliance", "cache_levels") is { } levels
            ? [.. JsonNode.Parse(levels.GetRawText())!.AsArray().Select(level => ServerCopy.Number(level?["xp_required"]))]
            : [];

    // The highest level whose experience the alliance's has reached.
    private static int SpoilsLevel(ServerCopy server, long xp)
    {
        List<long> levels = SpoilsLevels(server);
        int level = 0;
        for (int i = 0; i < levels.Count && levels[i] <= xp; i++)
        {
            level = i;
        }

        return level;
    }

    private static decimal Decimal(JsonNode? node) => node is null ? 0 : decimal.Parse(node.ToJsonString(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture);

    private static IReadOnlyList<FigureSource> TerritoryAndSpoils =>
    [
        // The help window: what each request of the server's alliance asks help for (the level a structure is built
        // or upgraded to, the level researched), its helpers of its limit, and the requests of others the player may
        // still help, which Help All helps.
        new(Assist, "Alliance Assist Timer Row(Clone)/Info/Info", "the level the server's help request of the row builds, upgrades or researches to",
            (f, s) => HelpRequest(s, f) is { } request
                ? ((string?)request["subtype"], ServerCopy.Number(request["level"])) switch
                {
                    ("structure", > 0 and var level) => ExpectedFigure.Of(level + 1),
                    ("structure", var level) => ExpectedFigure.Of(level),
                    ("research", var level) => ExpectedFigure.Of(level + 1),
                    _ => ExpectedFigure.NotShown("the server's help request names no level"),
                }
                : null),
        // An item request's row: the item's name, and of another's what the player holds of the item, of the
        // player's own the quantity given of its limit.
        new(Assist, "Alliance Assist Item Row(Clone)/Info/Info", "the served language file's name of the item the server's request of the row asks for",
            (f, s) => HelpRequest(s, f) is { } request ? Name((string?)request["target_subtype"]) : null),
        new(Assist, "Alliance Assist Item Row(Clone)/Info/Bar Row/Number", "the server's quantity of the requested item the player holds, or for the player's own request the quantities its helpers gave, of its limit",
            (f, s) => HelpRequest(s, f) is { } request
                ? ServerCopy.Number(request["player"]) == s.Uid
                    ? ExpectedFigure.Of(request["helpers"]?.AsArray().OfType<JsonObject>().Sum(helper => ServerCopy.Number(helper["quantity"])) ?? 0, ServerCopy.Number(request["limit"]))
                    : Owned(s, (string?)request["target_subtype"])
                : null),
        new(Assist, "Quantity Field/Text Area/Text", Picked, (f, s) => ExpectedFigure.From(Picked)),
        new(Assist, "Info/Bar Row/Number", "the helpers of the server's help request of the row, of its limit",
            (f, s) => HelpRequest(s, f) is { } request ? ExpectedFigure.Of(request["helpers"]?.AsArray().Count ?? 0, ServerCopy.Number(request["limit"])) : null),
        new(Assist, "Footer/Assist All Button/Text", "the server's help requests of other members, other than for items, that the player may still help", (f, s) => HelpsOpen(s, items: false)),

        // The territory window: the headquarters' life of its full life and its level of the data set's highest, the
        // troops it holds of its level's capacity, the alliance's season points and place, the territory it scores,
        // and the realm's season.
        new(TerritoryWindow, "HQ Header/Health Panel/Health Text", "the whole share of its full life the server's headquarters node holds",
            (f, s) => Headquarters(s) is { } node ? HeadquartersHealth(node) : null),
        new(TerritoryWindow, "HQ Header/Status Text", "the server's headquarters node's level, of the data set's highest",
            (f, s) => Headquarters(s) is { } node ? ExpectedFigure.Of(ServerCopy.Number(node["level"]), HeadquartersLevels(s).Count - 1) : null),
        new(TerritoryWindow, "Built HQ Panel(Clone)/Units/Units Text", "the troops the server's headquarters node holds, of the data set's capacity of its level",
            (f, s) => Headquarters(s) is not null
                ? ExpectedFigure.Of(HeldInHeadquarters(s).Sum(unit => unit.Count), ServerCopy.Number(HeadquartersLevelRecord(s, HeadquartersLevel(s))?["unit_capacity"])) : null),
        new(TerritoryWindow, "Territory Alliance Rank Panel(Clone)/Points", "the server's alliance's points of the last territory season",
            (f, s) => s.Alliance() is { } alliance ? ExpectedFigure.Of(ServerCopy.Number(alliance["last_territory_points"])) : null),
        new(TerritoryWindow, "Territory Alliance Rank Panel(Clone)/Rank", "the alliance's place in the server's ranking of the realm's alliances by the territory they hold",
            (f, s) => TerritoryPlace(s) is > 0 and var place ? ExpectedFigure.Of(place) : ExpectedFigure.NotShown("the server's ranking of territory leaves the alliance out")),
        new(TerritoryWindow, "Alliance Territory Points Element(Clone)/Points/Points Text", "the territory the server's alliance holds while it holds a headquarters, else none",
            (f, s) => s.Alliance() is { } alliance ? ExpectedFigure.Of(Headquarters(s) is null ? 0 : ServerCopy.Number(alliance["territory"])) : null),
        new(TerritoryWindow, "Alliance Territory Points Element(Clone)/Texts/Worth", "the territory the server's alliance holds",
            (f, s) => s.Alliance() is { } alliance ? ExpectedFigure.Of(ServerCopy.Number(alliance["territory"])) : null),
        new(TerritoryWindow, "Territory Season Panel(Clone)/Message", "the realm's territory season the server runs: the time to its end, to the start of one coming within a day, or since the last ended",
            (f, s) => f.Row<TerritorySeasonPanel>() is { realmUid: > 0 and var realm } ? SeasonTime(s, realm) : null),

        // A statistics list of a headquarters level, in the territory window and the upgrade window: the level's
        // territory statistics and its capacity, as the data set's level record writes them, and the next level's
        // beside them in the upgrade window.
        .. new[] { TerritoryWindow, Upgrade }.SelectMany(window => new FigureSource[]
        {
            new(window, "Territory Stat Header Container(Clone)/Content/Territory Stat Element(Clone)/Value", "the data set's territory statistic of the row, of the server's headquarters level",
                (f, s) => TerritoryStat(s, f, next: false)),
            new(window, "Territory Stat Header Container(Clone)/Content/Territory Stat Element(Clone)/Next Value", "the data set's territory statistic of the row, of the level after the server's headquarters level",
                (f, s) => TerritoryStat(s, f, next: true)),
            new(window, "Territory Stat Element(Clone)/Value", "the data set's capacity of the server's headquarters level",
                (f, s) => HeadquartersLevelRecord(s, ListedLevel(s, f, next: false)) is { } record ? ExpectedFigure.Of(ServerCopy.Number(record["unit_capacity"])) : null),
            new(window, "Territory Stat Element(Clone)/Next Value", "the data set's capacity of the level after the server's headquarters level",
                (f, s) => HeadquartersLevelRecord(s, ListedLevel(s, f, next: true)) is { } record ? ExpectedFigure.Of(ServerCopy.Number(record["unit_capacity"])) : null),
        }),

        // The upgrade: the server's headquarters level and the next, and the next level's price in alliance credits.
        new(Upgrade, "Levels/Current Level", "the server's headquarters node's level", (f, s) => ExpectedFigure.Of(HeadquartersLevel(s))),
        new(Upgrade, "Levels/Next Level", "the level after the server's headquarters node's", (f, s) => ExpectedFigure.Of(HeadquartersLevel(s) + 1)),
        new(Upgrade, "Upgrade Button/Text", "the data set's alliance-credits price of the level after the server's headquarters level",
            (f, s) => HeadquartersLevelRecord(s, HeadquartersLevel(s) + 1)?["alliance_costs"]?.AsArray().OfType<JsonObject>()
                .FirstOrDefault(cost => (string?)cost["target_subtype"] == CurrencyTypeConverter.Get(CurrencyType.AllianceCredits)) is { } price
                ? ExpectedFigure.Of(ServerCopy.Number(price["quantity"])) : null),

        // The garrison: the troops the server's headquarters holds of its level's capacity, their power by the data
        // set and the members who sent them; by unit type, each type's troops and share and each kind's troops; and
        // member by member, each one's name, troops and power.
        new(GarrisonWindow, "Header/Unit Count", "the troops the server's headquarters node holds, of the data set's capacity of its level",
            (f, s) => HeldInHeadquarters(s) is { Count: > 0 } units
                ? ExpectedFigure.Of(units.Sum(unit => unit.Count), ServerCopy.Number(HeadquartersLevelRecord(s, HeadquartersLevel(s))?["unit_capacity"]))
                : ExpectedFigure.Of(0)),
        new(GarrisonWindow, "Header/Power", "the data set's power of the troops the server's headquarters node holds", (f, s) => ExpectedFigure.Of(GarrisonPower(s, HeldInHeadquarters(s)))),
        new(GarrisonWindow, "Header/Members", "the members whose troops the server's headquarters node holds",
            (f, s) => ExpectedFigure.Of(Headquarters(s)?["unit_groups"]?.AsArray().Count ?? 0)),
        new(GarrisonWindow, "Unit Category(Clone)/Share/Label", "the troops of the row's unit type the server's headquarters node holds",
            (f, s) => f.Row<UnitCategoryComponent>()?.category?.unitType is { } type ? ExpectedFigure.Of(HeldInHeadquarters(s).Where(unit => UnitType(s, unit.Unit) == type).Sum(unit => unit.Count)) : null),
        new(GarrisonWindow, "Unit Category(Clone)/Share/Value", "the whole share of the row's unit type among the troops the server's headquarters node holds",
            (f, s) => HeldInHeadquarters(s) is { Count: > 0 } units && f.Row<UnitCategoryComponent>()?.category?.unitType is { } type
                ? ExpectedFigure.Of(Math.Round(100m * units.Where(unit => UnitType(s, unit.Unit) == type).Sum(unit => unit.Count) / units.Sum(unit => unit.Count), MidpointRounding.ToEven))
                : null),
        new(GarrisonWindow, "Unit Category(Clone)/Units/Unit Tile(Clone)/Quantity", "the troops of the tile's kind the server's headquarters node holds",
            (f, s) => f.Row<UnitComponent>()?.model?.Subtype is { } kind ? ExpectedFigure.Of(HeldInHeadquarters(s).Where(unit => unit.Unit == kind).Sum(unit => unit.Count)) : null),
        // A row names its member as the game names a player it knows by uid alone.
        new(GarrisonWindow, "HQ Player Units(Clone)/Head/Name", "the name the game makes of the uid the server's headquarters node holds the row's troops under",
            (f, s) => f.Row<AllianceHQPlayerUnitExpandingContainer>()?.OwnerUid is > 0 and var owner && HeldInHeadquarters(s).Any(unit => unit.Owner == owner)
                ? ExpectedFigure.Reading("Player#" + owner)
                : null),
        new(GarrisonWindow, "HQ Player Units(Clone)/Head/Unit Count", "the troops the row's member holds in the server's headquarters node",
            (f, s) => f.Row<AllianceHQPlayerUnitExpandingContainer>()?.OwnerUid is { } owner ? ExpectedFigure.Of(HeldInHeadquarters(s).Where(unit => unit.Owner == owner).Sum(unit => unit.Count)) : null),
        new(GarrisonWindow, "HQ Player Units(Clone)/Head/Unit Power", "the data set's power of the troops the row's member holds in the server's headquarters node",
            (f, s) => f.Row<AllianceHQPlayerUnitExpandingContainer>()?.OwnerUid is { } owner ? ExpectedFigure.Of(GarrisonPower(s, HeldInHeadquarters(s).Where(unit => unit.Owner == owner))) : null),
        new(GarrisonWindow, "HQ Player Units(Clone)/Units/Unit Tile(Clone)/Quantity", "the troops of the tile's kind the row's member holds in the server's headquarters node",
            (f, s) => f.Row<AllianceHQPlayerUnitExpandingContainer>()?.OwnerUid is { } owner && f.Row<UnitComponent>()?.model?.Subtype is { } kind
                ? ExpectedFigure.Of(HeldInHeadquarters(s).Where(unit => unit.Owner == owner && unit.Unit == kind).Sum(unit => unit.Count)) : null),

        // The realm's seasons: the time to the realm's end the server fixed, the season the server runs, and the
        // ranks the season's reward tiers stand for, the first rank 1 and each other ranks 2 to 3.
        new(Seasons, "Territory Seasons Left Panel(Clone)/Countdown", "the end the server fixed for the realm shown, against the server's clock",
            (f, s) => f.Row<TerritorySeasonsMainPanel>()?.realm?.UniqueId is { } realm && s.World.RealmEnd(realm) is { } end ? ExpectedFigure.CountingDown(Math.Max(0, end - s.Now)) : null),
        new(Seasons, "Pages/Active/Page Text", "the realm's territory season the server runs, to its end",
            (f, s) => f.Row<TerritorySeasonsMainPanel>()?.realm?.UniqueId is { } realm ? SeasonTime(s, realm) : null),
        new(Seasons, "Rank Reward Tier(Clone)/Rank", "the ranks of the tier's place among the season's reward tiers: rank 1 for the first, ranks 2 to 3 for each other",
            (f, s) => f.Row<RankRewardTierElement>() is { } tier && tier.Transform.Parent is { } tiers
                ? (Enumerable.Range(0, tiers.ChildCount).Select(i => tiers.GetChild(i).SceneObject.GetComponent<RankRewardTierElement>()).OfType<RankRewardTierElement>().ToList().IndexOf(tier) == 0
                    ? ExpectedFigure.Of(1) : ExpectedFigure.Of(2, 3))
                : null),

        // The spoils: the alliance's spoils level of the data set's highest and its experience towards the next, the
        // player's caches to collect and those that do not stack of the served limit, and each cache's name and the
        // quantity a collection takes.
        new(Spoils, "Level/Level Text", "the data set's spoils level the server's alliance's experience reaches, of its highest",
            (f, s) => s.Alliance() is { } alliance ? ExpectedFigure.Of(SpoilsLevel(s, ServerCopy.Number(alliance["cache_xp"])), SpoilsLevels(s).Count - 1) : null),
        new(Spoils, "Level/Xp Text", "the server's alliance's experience beyond its data set's spoils level, of what the next asks beyond it, and the next level",
            (f, s) => s.Alliance() is { } alliance && SpoilsLevels(s) is var levels && SpoilsLevel(s, ServerCopy.Number(alliance["cache_xp"])) is var level && level + 1 < levels.Count
                ? ExpectedFigure.Of(ServerCopy.Number(alliance["cache_xp"]) - levels[level], levels[level + 1] - levels[level], level + 1)
                : ExpectedFigure.NotShown("the server's alliance has reached the data set's highest spoils level")),
        new(Spoils, "Counts/Caches To Collect", "the quantities of the server's caches of the player", (f, s) => ExpectedFigure.Of(ServerCaches(s).Sum(cache => ServerCopy.Number(cache["quantity"])))),
        new(Spoils, "Counts/Collect All Button/Text", "the quantities of the server's caches of the player, within what the served configuration lets a collection take",
            (f, s) => ServerCaches(s).Sum(cache => ServerCopy.Number(cache["quantity"])) is > 0 and var all ? ExpectedFigure.Of(Math.Min(all, CollectedAtOnce(s))) : ExpectedFigure.NotShown("the server holds no cache of the player's")),
        new(Spoils, "Counts/Unique Spoils", "the server's caches of the player that do not stack, of the served configuration's cache limit",
            (f, s) => GameConfig(s, "cache_limit") is { } limit ? ExpectedFigure.Of(ServerCaches(s).Count(cache => !Stacks(s, cache)), limit) : null),
        new(Spoils, "Alliance Spoil Row(Clone)/Info/Name", "the served language file's name of the row's cache on the server, with its quantity where it holds more than one",
            (f, s) => ServerCache(s, f) is { } cache && s.World.Definitions.GetString("cache", (string?)cache["subtype"] ?? string.Empty, "name") is { } name
                ? ExpectedFigure.Reading(ServerCopy.Text(name) + (ServerCopy.Number(cache["quantity"]) > 1 ? " x" + ServerCopy.Number(cache["quantity"]) : string.Empty))
                : null),
        new(Spoils, "Alliance Spoil Row(Clone)/Collect Button/Text", "the quantity of the row's cache on the server, within what the served configuration lets a collection take",
            (f, s) => ServerCache(s, f) is { } cache ? ExpectedFigure.Of(Math.Min(ServerCopy.Number(cache["quantity"]), CollectedAtOnce(s))) : null),
    ];

    private const string Assist = "AllianceAssistPanel";
    private const string TerritoryWindow = "AllianceTerritoryPanel";
    private const string Upgrade = "AllianceHQUpgradePanel";
    private const string GarrisonWindow = "AllianceHQUnitBreakdownPanel";
    private const string Seasons = "TerritorySeasonsMainPanel";
    private const string Spoils = "AllianceSpoilsPanel";
}
