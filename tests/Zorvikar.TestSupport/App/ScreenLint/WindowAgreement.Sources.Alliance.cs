using System.Text.Json.Nodes;
using Zorvikar.Client.Features.Alliance.Joining;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Features.Campaign.Leaderboards;

namespace Zorvikar.App.Tests.ScreenLint;

public static partial class WindowAgreement
{
    private const string Leaderboards = "LeaderboardPanel";
    private const string OwnAlliance = "HasAlliancePanel";
    private const string NoAlliance = "NoAlliancePanel";
    private const string Profile = "AllianceProfilePanel";
    private const string Contribute = "AllianceContributePanel";
    private const string LogSeen = "the session's count of the alliance's reports the player has not looked at in its log, which the client keeps and the server does not";

    // Where the figures of the alliance's windows, its leaderboards and rallies come from.
    private static IReadOnlyList<FigureSource> AllianceSources =>
    [
        .. AllianceItemsAndNodes,
        .. TerritoryAndSpoils,
        .. RallyStartSources,

        // The categories' note: the lowest headquarters level of the tab's rankings that the headquarters the server
        // holds for the player does not open yet, of the client's list of the rankings.
        new(Leaderboards, "Leaderboard Categories(Clone)/Categories/Viewport/Content/Locked Note", "the lowest level of the tab's rankings above the server's headquarters of the player",
            (f, s) => f.Row<LeaderboardCategoriesContainer>() is { } shown && LockedLevel(shown, CityHeadquartersLevel(s)) is > 0 and var level ? ExpectedFigure.Of(level) : null),

        // A ranking of the realm: each row's place, figure and move since the week began, and the player's own block,
        // as the server ranks the realm's players (or their alliances) by the list's figure.
        new(Leaderboards, "Leaderboard Rank(Clone)/Rank/Rank Text", "the place of the row's player or alliance in the server's ranking of the list",
            (f, s) => Ranked(s, f) is { } ranked && ranked.Place(RankedUid(f)) is > 0 and var place ? ExpectedFigure.Of(place) : null),
        new(Leaderboards, "Leaderboard Rank(Clone)/Points", "the figure the server ranks the row's player or alliance by",
            (f, s) => Ranked(s, f) is { } ranked && ranked.Score(RankedUid(f)) is { } score ? ExpectedFigure.Of(score) : null),
        new(Leaderboards, "Leaderboard Rank(Clone)/Rank Change/Value", "how far the row moved from the place the server's copy held for it when the week began",
            (f, s) => Ranked(s, f) is { } ranked && ranked.Place(RankedUid(f)) is > 0 and var place ? Moved(ranked, RankedUid(f), place) : null),
        new(Leaderboards, "Leaderboard Rank(Clone)/Name", "the server's name of the row's player, after its alliance's tag",
            (f, s) => f.Row<LeaderboardRankComponent>()?.player is { } shown && s.World.FindPlayer(shown.UniqueId)?.Copy() is { } held ? ExpectedFigure.Reading(RankedName(s, held)) : null),
        new(Leaderboards, "My Leaderboard Rank(Clone)/Rank/Rank Value", "the place of the player, or of the player's alliance, in the server's ranking of the list",
            (f, s) => Ranked(s, f) is { } ranked && ranked.Place(ranked.Own) is > 0 and var place ? ExpectedFigure.Of(place) : ExpectedFigure.NotShown("the server's ranking holds neither the player nor its alliance")),
        new(Leaderboards, "My Leaderboard Rank(Clone)/Points/Points Value", "the figure the server ranks the player, or the player's alliance, by",
            (f, s) => Ranked(s, f) is { } ranked && ranked.Score(ranked.Own) is { } score ? ExpectedFigure.Of(score) : null),

        // The alliance window: the card's members and power and the counts of its buttons, as the server holds the
        // alliance and its members; the members' page, a row for each member.
        new(OwnAlliance, "Numbers Row/Member Count", "the server's members of the alliance, of the most it takes", (f, s) => Membership(s)),
        new(OwnAlliance, "Frame/Header/Header Text", "the server's members of the alliance, of the most it takes", (f, s) => Membership(s)),
        new(OwnAlliance, "Numbers Row/Power", "the sum of the power the server holds for each member of the alliance",
            (f, s) => s.Alliance() is { } alliance ? ExpectedFigure.Of(MembersOf(s, ServerCopy.Number(alliance["uid"])).Sum(m => ServerCopy.Number(m["power"]))) : null),
        new(OwnAlliance, "Contribute Button/Count", "the server's quantity of the alliance's currency the alliance holds",
            (f, s) => s.Alliance() is { } alliance ? ExpectedFigure.Of(AllianceCurrencyHeld(alliance)) : null),
        // An alliance just made holds no log at all until its first record.
        new(OwnAlliance, "Log Button/Count", "the records of the server's alliance log",
            (f, s) => s.Alliance() is { } alliance ? ExpectedFigure.Of(alliance["notifications"] is JsonArray log ? log.Count : 0) : null),
        // The log's badge counts from the player's unread alliance messages on, and up by each alliance report pushed
        // since the log was last looked at: which records the player has looked at the server does not keep.
        new(OwnAlliance, "Log Button/Alert/HUD Notification(Clone)/Count", LogSeen, (f, s) => ExpectedFigure.From(LogSeen)),
        new(OwnAlliance, "Assists Button/Count", "the server's help requests of other members, other than for items, that the player may still help", (f, s) => HelpsOpen(s, items: false)),
        new(OwnAlliance, "Assists Button/Alert/HUD Notification(Clone)/Count", "the server's help requests of other members, other than for items, that the player may still help",
            (f, s) => HelpsOpen(s, items: false) is { Numbers: [> 0] } open ? open : ExpectedFigure.NotShown("the server holds no help request the player may help")),
        new(OwnAlliance, "Item Requests Button/Count", "the server's item requests of other members that the player may still help", (f, s) => HelpsOpen(s, items: true)),
        new(OwnAlliance, "Spoils Button/Alert/HUD Notification(Clone)/Count", "the server's caches of the player that have not expired against the server's clock",
            (f, s) => CachesOpen(s) is var open and > 0 ? ExpectedFigure.Of(open) : ExpectedFigure.NotShown("the server holds no cache of the player's that has not expired")),
        new(OwnAlliance, "Inventory Button/Alert/HUD Notification(Clone)/Count", "the server's stacks of alliance items",
            (f, s) => s.Alliance()?["alliance_items"] is JsonArray stacks && stacks.Count > 0 ? ExpectedFigure.Of(stacks.Count) : ExpectedFigure.NotShown("the server's alliance holds no items")),
        new(OwnAlliance, "Alliance Member(Clone)/Cell 2", "the home level the server holds for the row's member",
            (f, s) => Member(s, f) is { } member ? ExpectedFigure.Of(ServerCopy.Number(member["core_level"])) : null),
        // How long ago the member was last about, a duration without an "ago", read as a countdown's figure is.
        new(OwnAlliance, "Alliance Member(Clone)/Cell 3", "the time since the server's last activity of the row's member, against the server's clock",
            (f, s) => Member(s, f) is { } member ? ExpectedFigure.CountingDown(Math.Max(0, s.Now - ServerCopy.Number(member["last_active_ts"]))) : null),
        new(OwnAlliance, "Alliance Member(Clone)/Cell 4", "the power the server holds for the row's member",
            (f, s) => Member(s, f) is { } member ? ExpectedFigure.Of(ServerCopy.Number(member["power"])) : null),

        // Out of an alliance: the recommended alliances' members and power, the price of making one, and another
        // alliance's profile, as the server holds the alliance and its members.
        new(NoAlliance, "Recommended Alliance(Clone)/Cell 2", "the server's members of the row's alliance, of the most it takes",
            (f, s) => f.Row<RecommendedAllianceElement>()?.alliance is { } shown ? Membership(s, shown.Uid) : null),
        new(NoAlliance, "Recommended Alliance(Clone)/Cell 4", "the sum of the power the server holds for each member of the row's alliance",
            (f, s) => f.Row<RecommendedAllianceElement>()?.alliance is { } shown ? ExpectedFigure.Of(MembersOf(s, shown.Uid).Sum(m => ServerCopy.Number(m["power"]))) : null),
        new(NoAlliance, "Create Alliance Page(Clone)/Price Row/Price", "the price the server's rule of making an alliance asks, from the served configuration",
            (f, s) => ExpectedFigure.Of(GameConfig(s, "alliance_create_cost") ?? 1000)),
        new(Profile, "Join Alliance Page(Clone)/Stats/Members/Value", "the server's members of the alliance shown, of the most it takes",
            (f, s) => f.Row<JoinAlliancePanel>()?.allianceUid is > 0 and var uid ? Membership(s, uid) : null),
        new(Profile, "Join Alliance Page(Clone)/Stats/Power/Value", "the sum of the power the server holds for each member of the alliance shown",
            (f, s) => f.Row<JoinAlliancePanel>()?.allianceUid is > 0 and var uid ? ExpectedFigure.Of(MembersOf(s, uid).Sum(m => ServerCopy.Number(m["power"]))) : null),
        new(Profile, "Alliance Profile Member(Clone)/Cell 2", "the power the server holds for the row's member",
            (f, s) => Member(s, f) is { } member ? ExpectedFigure.Of(ServerCopy.Number(member["power"])) : null),

        // The contribution: what the player holds of the alliance's currency, the least the server takes and what
        // the alliance holds of it against the most the server lets it hold.
        new(Contribute, "Currency Contribute Row(Clone)/Currency/Names/Owned", "the server's quantity of the alliance's currency the player holds",
            (f, s) => ExpectedFigure.Of(s.CurrencyQuantity(AllianceCurrency))),
        new(Contribute, "Currency Contribute Row(Clone)/Info/Minimum", "the least the server's donation rule takes, from the served configuration",
            (f, s) => GameConfig(s, "alliance_donate_min") is { } least ? ExpectedFigure.Of(least) : null),
        new(Contribute, "Cannot Afford/Cannot Afford Currency/Cannot Afford Text", "the server's quantity of the alliance's currency the player holds, of the least the donation rule takes",
            (f, s) => GameConfig(s, "alliance_donate_min") is { } least ? ExpectedFigure.Of(s.CurrencyQuantity(AllianceCurrency), least) : null),
        new(Contribute, "Quantity/Amount Field/Text Area/Text", Picked, (f, s) => ExpectedFigure.From(Picked)),
        new(Contribute, "Storage/Storage Bar/Storage Counter", "the server's alliance's quantity of its currency, of the most the served configuration lets it hold",
            (f, s) => s.Alliance() is { } alliance && GameConfig(s, "alliance_currency_cap") is { } cap
                ? ExpectedFigure.Of(AllianceCurrencyHeld(alliance), cap)
                : ExpectedFigure.NotShown("the player is in no alliance on the server")),

        // The description's limits, as the served schema bounds the alliance's description.
        new("AllianceSettingPopupPanel", "Description Element(Clone)/Limits", "the served schema's least and most characters of an alliance's description",
            (f, s) => SchemaBounds("alliance", "description") is ({ } least, { } most) ? ExpectedFigure.Of(least, most) : null),
    ];

    // The server's counters a player list ranks by, and the alliance keys an alliance list ranks by, by list number;
    // list 0 ranks the players' power, list 1 the sum of the members' power.
    private static readonly Dictionary<int, string> RankedCounters = new()
    {
        [3] = "locations_defeated", [4] = "enemy_units_defeated", [5] = "enemy_power_defeated", [6] = "combat_win_loss_ratio",
        [7] = "combat_wins", [8] = "hunts_defeated", [9] = "platinum_tiers", [10] = "gathered", [11] = "gear_bought",
        [12] = "hero_xp_earned", [14] = "landmark_held",
    };

    private static readonly Dictionary<int, string> RankedAllianceKeys = new()
    {
        [2] = "territory", [13] = "landmark_held", [15] = "help_granted", [16] = "pvp_victories", [17] = "npc_victories",
        [18] = "hunting_kills", [19] = "territory_points", [20] = "last_territory_points",
    };

    private static readonly Lazy<JsonObject> ServedSchema = new(() =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "LocalServerData", "schema.json")))!.AsObject());

    // A text field of the schema reads ["str", least, most].
    private static (long?, long?) SchemaBounds(string type, string field) =>
        ServedSchema.Value[type]?[field] is JsonArray bounds && bounds.Count == 3 ? (ServerCopy.Number(bounds[1]), ServerCopy.Number(bounds[2])) : (null, null);

    // The alliance's currency: the served configuration names none, so it is the game's own, the one members donate.
    private const string AllianceCurrency = "currency8";

    private static long RankedUid(WindowFigure figure) =>
        figure.Row<LeaderboardRankComponent>() is { } row ? row.player?.UniqueId ?? row.alliance?.Uid ?? 0 : 0;

    // The server's ranking of the list the row's page shows, of the realm it shows.
    private static Ranking? Ranked(ServerCopy server, WindowFigure figure)
    {
        if (figure.Row<LeaderboardRanksScrollView>() is not { } page)
        {
            return null;
        }

        int list = (int)page.topList;
        var players = server.World.AllPlayerUids().Select(uid => server.World.FindPlayer(uid)?.Copy()).OfType<JsonObject>()
            .Where(p => ServerCopy.Number(p["realm"]) == page.realmUID).ToList();
        bool alliances = list is 1 or 2 or 13 or (>= 15 and <= 20);
        List<(long Uid, long Score)> entries = alliances
            ? [.. players.Where(p => ServerCopy.Number(p["alliance"]) > 0).GroupBy(p => ServerCopy.Number(p["alliance"]))
                .Select(members => (members.Key, server.World.FindAlliance(members.Key)?.Copy()))
                .Where(held => held.Item2 is not null)
                .Select(held => (held.Key, list == 1 ? MembersOf(server, held.Key).Sum(m => ServerCopy.Number(m["power"])) : ServerCopy.Number(held.Item2![RankedAllianceKeys[list]])))
                .Where(entry => list == 1 || entry.Item2 > 0)]
            : [.. players.Select(p => (ServerCopy.Number(p["uid"]), list == 0 ? ServerCopy.Number(p["power"]) : Counter(p, RankedCounters[list])))
                .Where(entry => list == 0 || entry.Item2 > 0)];
        var order = entries.OrderByDescending(e => e.Score).ThenBy(e => e.Uid).ToList();
        var positions = players.ToDictionary(p => ServerCopy.Number(p["uid"]), p => p["weekly_positions"] as JsonArray);
        if (alliances)
        {
            positions = order.ToDictionary(e => e.Uid, e => server.World.FindAlliance(e.Uid)?.Copy()["weekly_positions"] as JsonArray);
        }

        return new Ranking(list, order, alliances ? ServerCopy.Number(server.Player["alliance"]) : server.Uid, positions);
    }

    private static ExpectedFigure Moved(Ranking ranked, long uid, long place) =>
        ranked.Weekly.GetValueOrDefault(uid)?.OfType<JsonObject>().FirstOrDefault(p => ServerCopy.Number(p["toplist"]) == ranked.List) is { } then
        && ServerCopy.Number(then["position"]) is var was && was != place
            ? ExpectedFigure.Of(Math.Abs(was - place))
            : ExpectedFigure.NotShown("the row holds the place the server's copy held for it when the week began, or none");

    // A name of digits alone (none at all too) is shown as the generated name the game makes of it.
    private static string RankedName(ServerCopy server, JsonObject player)
    {
        string name = (string?)player["name"] ?? string.Empty;
        name = name.All(char.IsAsciiDigit) ? "Player#" + name : name;
        return ServerCopy.Number(player["alliance"]) is > 0 and var uid && server.World.FindAlliance(uid)?.Copy()["tag"] is JsonValue tag && tag.GetValue<string>().Length > 0
            ? "[" + tag.GetValue<string>() + "] " + name
            : name;
    }

    // The server's players who belong to the alliance.
    private static List<JsonObject> MembersOf(ServerCopy server, long alliance) =>
        [.. server.World.AllPlayerUids().Select(uid => server.World.FindPlayer(uid)?.Copy()).OfType<JsonObject>().Where(p => ServerCopy.Number(p["alliance"]) == alliance)];

    private static ExpectedFigure? Membership(ServerCopy server) =>
        server.Alliance() is { } alliance ? Membership(server, ServerCopy.Number(alliance["uid"])) : null;

    private static ExpectedFigure? Membership(ServerCopy server, long uid)
    {
        if (server.World.FindAlliance(uid)?.Copy() is not { } alliance)
        {
            return null;
        }

        long most = ServerCopy.Number(alliance["max_members"]) is > 0 and var limit
            ? limit
            : (long)(server.World.Definitions.GetDouble("stat", "alliance_max_members", "value") ?? 0);
        return ExpectedFigure.Of(MembersOf(server, uid).Count, most);
    }

    private static long? GameConfig(ServerCopy server, string key) =>
        server.World.Config["game"]?[key] is JsonValue value && value.TryGetValue(out long number) ? number : null;

    private static long AllianceCurrencyHeld(JsonObject alliance) =>
        alliance["currencies"]?.AsArray().OfType<JsonObject>().Where(c => (string?)c["subtype"] == AllianceCurrency).Sum(c => ServerCopy.Number(c["quantity"])) ?? 0;

    // As the server's help rule has it: another member's request, below its limit of helpers, not yet helped by the
    // player and not yet finished.
    private static ExpectedFigure? HelpsOpen(ServerCopy server, bool items)
    {
        if (server.Alliance()?["help_requests"] is not JsonArray requests)
        {
            return server.Alliance() is null ? null : ExpectedFigure.Of(0);
        }

        return ExpectedFigure.Of(requests.OfType<JsonObject>().Count(request =>
        {
            var helpers = request["helpers"]?.AsArray().OfType<JsonObject>().ToList() ?? [];
            return ((string?)request["subtype"] == "item") == items
                && ServerCopy.Number(request["player"]) != server.Uid
                && helpers.Count < ServerCopy.Number(request["limit"])
                && helpers.All(h => ServerCopy.Number(h["player"]) != server.Uid)
                && (request["_finish"] is null || ServerCopy.Number(request["_finish"]) > server.Now);
        }));
    }

    // A cache without a duration never expires.
    private static int CachesOpen(ServerCopy server) =>
        server.Player["caches"] is JsonArray caches
            ? caches.OfType<JsonObject>().Count(cache => cache["duration"] is null || ServerCopy.Number(cache["created_ts"]) + ServerCopy.Number(cache["duration"]) > server.Now)
            : 0;

    // The server's copy of the member the row shows: the player's own copy for the player.
    private static JsonObject? Member(ServerCopy server, WindowFigure figure) =>
        figure.Row<AllianceMemberElement>()?.Member?.GetUniqueId() is { } uid
            ? uid == server.Uid ? server.Player : server.World.FindPlayer(uid)?.Copy()
            : null;

    /// <summary>A list as the server ranks it: its entries highest first, ties by uid; whose the player's own entry is; where each stood when the week began.</summary>
    private sealed record Ranking(int List, IReadOnlyList<(long Uid, long Score)> Order, long Own, IReadOnlyDictionary<long, JsonArray?> Weekly)
    {
        public long Place(long uid) => uid > 0 && Order.ToList().FindIndex(e => e.Uid == uid) is >= 0 and var index ? index + 1 : 0;

        public long? Score(long uid) => Order.Where(e => e.Uid == uid).Select(e => (long?)e.Score).FirstOrDefault();
    }

    private static long CityHeadquartersLevel(ServerCopy server) =>
        server.Player["cities"]?.AsArray().OfType<System.Text.Json.Nodes.JsonObject>()
            .SelectMany(city => city["structures"]?.AsArray().OfType<System.Text.Json.Nodes.JsonObject>() ?? [])
            .Where(structure => structure["subtype"]?.GetValue<string>() == "headquarters")
            .Select(structure => ServerCopy.Number(structure["level"])).DefaultIfEmpty(0).Max() ?? 0;

    private static int LockedLevel(LeaderboardCategoriesContainer shown, long headquarters)
    {
        var alliance = Zorvikar.Client.Ui.Presentation.Defines.RealmTopListDefines.allianceTopListDictionary;
        var lists = shown.buttonsList.Any(button => alliance.Any(entry => entry.Key == button.topListType)) ? alliance : Zorvikar.Client.Ui.Presentation.Defines.RealmTopListDefines.playerTopListDictionary;
        return lists.Where(entry => entry.Value > headquarters).Select(entry => entry.Value).DefaultIfEmpty(-1).Min();
    }
}
