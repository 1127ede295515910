using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Premium;

namespace Zorvikar.App.Tests.ScreenLint;

// The account group's helpers: the shop's packs and gifts, the inbox's tabs and messages.
public static partial class WindowAgreement
{
    private const long Day = 86_400;

    private static JsonObject? PackDocument(ServerCopy server, BaseShopPurchaseElement? pack) =>
        pack?.purchase?.Subtype is { } subtype ? DataSetDocument(server, "purchase", subtype) : null;

    private static JsonObject? DataSetDocument(ServerCopy server, string type, string subtype) =>
        server.World.Definitions.Document(type, subtype) is { } document ? JsonNode.Parse(document.GetRawText())!.AsObject() : null;

    private static long Whole(JsonNode? node, string key) => ServerCopy.Number(node?[key]);

    // The currency a pack is sold for: titanium for a titanium pack, else the first premium currency the data set
    // names in its reward; what it reads is that less the bonus shown beside it.
    private static ExpectedFigure? PackCurrency(ServerCopy server, ShopPurchaseSimpleElement? pack)
    {
        if (PackDocument(server, pack) is not { } document)
        {
            return null;
        }

        IEnumerable<JsonObject> currencies = document["reward"]?["currencies"]?.AsArray().OfType<JsonObject>() ?? [];
        bool titanium = pack!.purchase!.Subtype!.StartsWith("titanium", StringComparison.Ordinal);
        JsonObject? main = currencies.FirstOrDefault(c => titanium
            ? (string?)c["subtype"] == "currency13"
            : server.World.Definitions.Get("currency", (string)c["subtype"]!, "premium") is { ValueKind: JsonValueKind.True });
        return main is null ? ExpectedFigure.NotShown("the data set's pack gives no currency of its own")
            : ExpectedFigure.Of(Whole(main, "quantity") - Whole(document, "extra_value"));
    }

    private static ExpectedFigure? OfferPrice(ServerCopy server, BaseShopPurchaseElement? pack)
    {
        if (pack?.purchase is null)
        {
            return null;
        }

        if (pack.sale is not { } shown)
        {
            return ExpectedFigure.From(StorePrice);
        }

        return server.Sale(shown.Subtype) is not { } sale ? null
            : sale["costs"]?.AsArray().OfType<JsonObject>().FirstOrDefault() is { } cost ? ExpectedFigure.Of(Whole(cost, "quantity"))
            : ExpectedFigure.From(StorePrice);
    }

    // The seconds into the player's day, as the server's claim rule reckons them: its clock moved by the player's
    // time-zone offset, from the last midnight.
    private static long LocalSecond(ServerCopy server) =>
        (((Whole(server.Player, "timezone_offset") + server.Now - Midnight(server.Now)) % Day) + Day) % Day;

    private static long Midnight(long at) => at - (((at % Day) + Day) % Day);

    private static List<JsonObject> LocalTimeRewards(ServerCopy server) =>
        [.. (server.Player["timezone_rewards"]?.AsArray().OfType<JsonObject>() ?? []).OrderBy(r => Whole(r, "start_time"))];

    private static bool UnclaimedToday(ServerCopy server, JsonObject reward) => Whole(reward, "last_claimed_ts") < Midnight(server.Now);

    // The first of the day's windows not yet closed and not claimed today, else the first of them, tomorrow's.
    private static JsonObject? NextLocalTimeReward(ServerCopy server)
    {
        List<JsonObject> rewards = LocalTimeRewards(server);
        long local = LocalSecond(server);
        return rewards.FirstOrDefault(r => UnclaimedToday(server, r) && Whole(r, "end_time") >= local) ?? rewards.FirstOrDefault();
    }

    private static long ToNextLocalTimeWindow(ServerCopy server)
    {
        List<JsonObject> rewards = LocalTimeRewards(server);
        long local = LocalSecond(server);
        return rewards.FirstOrDefault(r => UnclaimedToday(server, r) && Whole(r, "start_time") > local) is { } later ? Whole(later, "start_time") - local
            : rewards.FirstOrDefault() is { } first ? Day - local + Whole(first, "start_time")
            : 0;
    }

    private static ExpectedFigure? GiftReading(ServerCopy server, JsonObject gift)
    {
        JsonObject? reward = gift["reward"] as JsonObject ?? DataSetDocument(server, "timezone_reward", (string)gift["subtype"]!)?["reward"] as JsonObject;
        return reward?["currencies"]?.AsArray().OfType<JsonObject>().FirstOrDefault() is { } currency
            ? ExpectedFigure.Reading(Whole(currency, "quantity").ToString(CultureInfo.InvariantCulture) + " " + ServerCopy.Text("~currency_" + (string?)currency["subtype"]))
            : null;
    }

    private static IEnumerable<JsonObject> Messages(ServerCopy server) => server.Player["notifications"]?.AsArray().OfType<JsonObject>() ?? [];

    private static JsonObject? Message(ServerCopy server, long id) => Messages(server).FirstOrDefault(message => ServerCopy.Number(message["id"]) == id);

    // The tab a message of the server's lands in: a fight's in the fights', a purchase's in the purchases', the
    // others in the reports'; an alliance's message, one of a march's return, a level of standing or a march
    // reaching its place, and the razing of debris or a blocked tile in none: the inbox never lists them.
    private static NotificationsPanelTab? TabOf(JsonObject message)
    {
        string? subtype = (string?)message["subtype"];
        string? source = MessageData(message, "source");
        if (subtype == "alliance" || source is "return" or "vip_levelup" or "interacting" || (source == "structure_demolish" && MessageData(message, "subtype") is { } razed && (razed.StartsWith("debris", StringComparison.Ordinal) || razed.StartsWith("blocked", StringComparison.Ordinal))))
        {
            return null;
        }

        return subtype switch
        {
            "march" => NotificationsPanelTab.Combat,
            "progress" => NotificationsPanelTab.Reports,
            _ => source == "purchase" ? NotificationsPanelTab.Purchases : NotificationsPanelTab.Reports,
        };
    }

    private static bool Read(JsonObject message) => message["read"] is JsonValue read && read.TryGetValue(out bool was) && was;

    private static ExpectedFigure Unread(ServerCopy server, NotificationsPanelTab tab)
    {
        long count = Messages(server).Count(message => TabOf(message) == tab
            && (!Read(message) || (tab == NotificationsPanelTab.Purchases && message["reward"] is JsonObject)));
        return count > 0 ? ExpectedFigure.Of(count) : ExpectedFigure.NotShown("the server holds every message of the tab read");
    }

    // Which news the player has read is the device's record, seen in this window or before; the news are the server's.
    private static ExpectedFigure? UnreadNews(WindowFigure figure, ServerCopy server)
    {
        if (figure.Row<NotificationsPanelController>()?.tabContents.Find(tab => tab.notificationTabType == NotificationsPanelTab.News) is not { } tab)
        {
            return null;
        }

        var read = tab.Items.Where(item => item.News is { } news && (tab.WasSeenRead(item.Key) || NotificationRowObject.IsItemRead(null, news))).Select(item => item.Key).ToHashSet();
        long count = (server.Player["_news"]?.AsArray().OfType<JsonObject>() ?? []).Count(news => !read.Contains(ServerCopy.Number(news["uid"])));
        return count > 0 ? ExpectedFigure.Of(count) : ExpectedFigure.NotShown("the player has read every news item the server holds");
    }

    private static JsonObject? ChosenMessage(WindowFigure figure, ServerCopy server) =>
        figure.Row<NotificationInformationWindowBase>()?.GetRow()?.GetNotification()?.notification.Id is { } id ? Message(server, id) : null;

    private static JsonObject? RowMessage(WindowFigure figure, ServerCopy server) =>
        figure.Row<NotificationRowObject>()?.GetNotification()?.notification.Id is { } id ? Message(server, id) : null;

    // A moment the server holds, as the device's clock and the player's language (en-US) write it: month, day, year,
    // hour and minute.
    private static ExpectedFigure? SentOn(WindowFigure figure, ServerCopy server)
    {
        NotificationRowObject? row = figure.Row<NotificationInformationWindowBase>()?.GetRow();
        long? at = row?.GetNotification()?.notification.Id is { } id ? Message(server, id)?["sent_ts"] is { } sent ? ServerCopy.Number(sent) : null
            : row?.GetNews()?.UniqueId is { } uid
                ? server.Player["_news"]?.AsArray().OfType<JsonObject>().FirstOrDefault(n => ServerCopy.Number(n["uid"]) == uid)?["start_ts"] is { } start ? ServerCopy.Number(start) : null
                : null;
        if (at is not { } moment)
        {
            return null;
        }

        DateTimeOffset local = DateTimeOffset.FromUnixTimeSeconds(moment).ToLocalTime();
        return ExpectedFigure.Of(local.Month, local.Day, local.Year, local.Hour % 12 == 0 ? 12 : local.Hour % 12, local.Minute);
    }

    // When a march the server warned of arrives: the warning's sent time and the seconds to arrival it gives (none
    // when it gives none), as the device's clock and en-US write a moment's time then its date: hour, minute, month,
    // day and year.
    private static ExpectedFigure? ArrivesOn(WindowFigure figure, ServerCopy server)
    {
        if (ChosenMessage(figure, server) is not { } message)
        {
            return null;
        }

        long seconds = MessageData(message, "seconds_to_arrival") is { } given ? long.Parse(given, CultureInfo.InvariantCulture) : 0;
        DateTimeOffset local = DateTimeOffset.FromUnixTimeSeconds(ServerCopy.Number(message["sent_ts"]) + seconds).ToLocalTime();
        return ExpectedFigure.Of(local.Hour % 12 == 0 ? 12 : local.Hour % 12, local.Minute, local.Month, local.Day, local.Year);
    }

    // A gather's or a collect's subject: the level the data set's document gives the place the server's record names.
    private static ExpectedFigure? PlaceLevel(WindowFigure figure, ServerCopy server) =>
        ChosenMessage(figure, server) is { } message && MessageData(message, "source") is "interact_gather" or "interact_collect"
            && MessageData(message, "subtype") is { } place && server.World.Definitions.GetLong("location", place, "level") is { } level
            ? ExpectedFigure.Of(level) : null;

    // A gather's subject: the quantity of the first currency the server's record says came home.
    private static ExpectedFigure? Gathered(WindowFigure figure, ServerCopy server) =>
        ChosenMessage(figure, server)?["data"]?.AsArray().OfType<JsonObject>().FirstOrDefault(pair => ((string?)pair["key"])?.StartsWith("currency_", StringComparison.Ordinal) == true)
            ?["value"] is { } quantity && MessageData(ChosenMessage(figure, server)!, "source") == "interact_gather"
            ? ExpectedFigure.Of(decimal.Parse((string)quantity!, CultureInfo.InvariantCulture)) : null;

    // The side of a fight a combatant's figure stands on, from its place in the window.
    private static string? SideOf(WindowFigure figure) =>
        figure.Path.Contains("Attacker/", StringComparison.Ordinal) ? "attacker" : figure.Path.Contains("Defender/", StringComparison.Ordinal) ? "defender" : null;

    // The units of one side of the server's fight record, by kind: each "<side>_unit_<kind>_<player>" with its dead.
    private static List<(string Unit, long Units, long Dead)>? Troops(WindowFigure figure, ServerCopy server)
    {
        if (SideOf(figure) is not { } side || ChosenMessage(figure, server)?["data"]?.AsArray() is not { } data)
        {
            return null;
        }

        var values = data.OfType<JsonObject>().Where(e => e["key"] is not null).ToDictionary(e => (string)e["key"]!, e => (string?)e["value"] ?? "0");
        string prefix = side + "_unit_";
        // A side's units are keyed by kind and, for a player's, the player's number ("attacker_unit_infantry_t1_1002");
        // a key of the side's that names no kind of the data set ("defender_unit_power_lost") is not a unit.
        var troops = new List<(string Unit, long Units, long Dead)>();
        foreach ((string key, string value) in values.Where(pair => pair.Key.StartsWith(prefix, StringComparison.Ordinal)))
        {
            string rest = key[prefix.Length..];
            int cut = rest.LastIndexOf('_');
            string unit = !server.World.Definitions.Has("unit", rest) && cut > 0 && rest[(cut + 1)..].All(char.IsAsciiDigit) ? rest[..cut] : rest;
            if (server.World.Definitions.Has("unit", unit))
            {
                troops.Add((unit, long.Parse(value, CultureInfo.InvariantCulture), values.TryGetValue("dead_" + key, out string? dead) ? long.Parse(dead, CultureInfo.InvariantCulture) : 0));
            }
        }

        return troops;
    }

    private static ExpectedFigure? Side(WindowFigure figure, ServerCopy server, Func<long, long, long, long, long> read)
    {
        if (Troops(figure, server) is not { } troops)
        {
            return null;
        }

        long Power(string unit) => ServerCopy.Number(server.World.Definitions.Get("unit", unit, "power") is { } power ? JsonNode.Parse(power.GetRawText()) : null);
        return ExpectedFigure.Of(read(troops.Sum(t => t.Units), troops.Sum(t => t.Dead), troops.Sum(t => t.Units * Power(t.Unit)), troops.Sum(t => t.Dead * Power(t.Unit))));
    }

    private static ExpectedFigure? Troop(WindowFigure figure, ServerCopy server, Func<long, long, long> read) =>
        figure.Row<Zorvikar.Client.Ui.Hud.Widgets.Panels.NotificationPanelTroopSlot>()?.unitSlot?.model?.Subtype is { } unit && Troops(figure, server) is { } troops
            && troops.Where(t => t.Unit == unit).ToList() is [_, ..] kind
            ? ExpectedFigure.Of(read(kind.Sum(t => t.Units), kind.Sum(t => t.Dead)))
            : null;
}

// The battle pass's helpers: the server's running pass, the player's standing in it and the data set's tiers.
public static partial class WindowAgreement
{
    private static JsonObject? RunningPass(ServerCopy server, long? uid) =>
        uid is { } wanted ? server.Player["_battle_passes"]?["active"]?.AsArray().OfType<JsonObject>().FirstOrDefault(pass => ServerCopy.Number(pass["uid"]) == wanted) : null;

    private static List<JsonObject>? PassTiers(ServerCopy server, long? uid) =>
        RunningPass(server, uid)?["subtype"] is { } subtype && DataSetDocument(server, "battle_pass", (string)subtype!)?["tiers"] is JsonArray tiers
            ? [.. tiers.OfType<JsonObject>()]
            : null;

    private static ExpectedFigure? PassEnds(ServerCopy server, long? uid)
    {
        if (RunningPass(server, uid) is not { } pass)
        {
            return null;
        }

        long end = Whole(pass, "end_ts");
        return end > server.Now ? ExpectedFigure.CountingDown(end - server.Now) : ExpectedFigure.NotShown("the server's pass has ended");
    }

    // The tier reached (from 0), the points beyond it and the next tier's points beyond it, as the server counts the
    // player's points; a player who has earned none stands on the first tier.
    private static ExpectedFigure? PassStanding(ServerCopy server, long? uid, Func<long, long, long, decimal[]> read)
    {
        if (PassTiers(server, uid) is not { Count: > 0 } tiers)
        {
            return null;
        }

        long points = ServerCopy.Number(server.Player["battle_pass_contrib"]?.AsArray().OfType<JsonObject>().FirstOrDefault(c => ServerCopy.Number(c["battle_pass"]) == uid)?["points"]);
        int reached = tiers.FindLastIndex(tier => Whole(tier, "points_required") <= points);
        reached = Math.Max(0, reached);
        if (reached >= tiers.Count - 1)
        {
            return ExpectedFigure.NotShown("the player's points on the server reach the pass's last tier");
        }

        long floor = Whole(tiers[reached], "points_required");
        return ExpectedFigure.Of(read(reached, points - floor, Whole(tiers[reached + 1], "points_required") - floor));
    }

    private static ExpectedFigure? TierReward(WindowFigure figure, ServerCopy server, string track) =>
        figure.Row<BattlePassTierComponent>() is { } row && PassTiers(server, row.battlePass?.Uid) is { } tiers && row.tierIndex < tiers.Count
            && figure.Row<Zorvikar.Client.Ui.Framework.ItemQuantityComponent>()?.GetRewardable()?.GetDocumentSubtype() is { } kind
            ? tiers[row.tierIndex][track] is JsonObject reward ? Rewarded(reward, kind) : ExpectedFigure.NotShown("the data set's tier gives nothing on that track")
            : null;

    private static ExpectedFigure? TiersPrice(ServerCopy server, long? uid, int picked)
    {
        if (PassTiers(server, uid) is not { Count: > 1 } tiers)
        {
            return null;
        }

        long points = ServerCopy.Number(server.Player["battle_pass_contrib"]?.AsArray().OfType<JsonObject>().FirstOrDefault(c => ServerCopy.Number(c["battle_pass"]) == uid)?["points"]);
        int priced = Math.Min(Math.Max(0, tiers.FindLastIndex(tier => Whole(tier, "points_required") <= points)) + 1, tiers.Count - 1);
        long each = ServerCopy.Number(tiers[priced]["purchase_costs"]?.AsArray().OfType<JsonObject>().FirstOrDefault()?["quantity"]);
        return ExpectedFigure.Of(each * picked);
    }
}

// The supply shop's and the item sources' helpers.
public static partial class WindowAgreement
{
    // The entry of a shop's row or chosen pane: the list's row, or the chosen pane of the shop or its buy window.
    private static IReadOnlyList<FigureSource> SupplyEntrySources(string content) =>
    [
        new(content, "Supply Shop Row(Clone)/Title", "the served language file's name of the entry's item", (f, s) => Name(f.Row<SupplyShopListElement>()?.supplyShopItem?.TargetSubtype)),
        new(content, "Supply Shop Row(Clone)/Message", "what the data set's entry offers less what the server's bundle holds bought of it",
            (f, s) => LeftInBundle(s, f.Row<SupplyShopListElement>()?.supplyShopItem?.TargetSubtype)),
        new(content, "Supply Shop Row(Clone)/Buy Button/Text", "the data set's entry's price in the bundle's shop", (f, s) => EntryPrice(s, f.Row<SupplyShopListElement>()?.supplyShopItem?.TargetSubtype, 1)),
        new(content, "Supply Shop Selected Item(Clone)/Title", "the served language file's name of the chosen entry's item",
            (f, s) => Name(f.Row<SupplyShopSelectedComponent>()?.supplyShopItem?.TargetSubtype)),
        new(content, "Supply Shop Selected Item(Clone)/Message", "the server's quantity of the chosen item, what is left of it in the server's bundle, or its served description",
            (f, s) => f.Row<SupplyShopSelectedComponent>() is { supplyShopItem.TargetSubtype: { } item } pane
                ? ReferenceEquals(f.Label, pane.ownedText?.SceneObject) ? Owned(s, item)
                : ReferenceEquals(f.Label, pane.itemsRemaining?.SceneObject) ? LeftInBundle(s, item)
                : ExpectedFigure.Reading(ServerCopy.Text("~item_" + item + "_description"))
                : null),
        new(content, "Supply Shop Selected Item(Clone)/Quantity/Quantity Field/Text Area/Text", Picked, (f, s) => ExpectedFigure.From(Picked)),
        new(content, "Supply Shop Selected Item(Clone)/Buy Button/Text", "the data set's entry's price in the bundle's shop, once for each picked",
            (f, s) => f.Row<SupplyShopSelectedComponent>() is { supplyShopItem.TargetSubtype: { } item } pane ? EntryPrice(s, item, Math.Max(1, pane.GetNumUsed())) : null),
    ];

    // The data set's entry of the item in the shop the server's bundle names.
    private static JsonObject? BundleEntry(ServerCopy server, string? item) =>
        item is not null && server.Player["_supply_shop_bundle"] is JsonObject bundle && (string?)bundle["bundle"] is { } shop
            ? DataSetDocument(server, "supply_shop", shop)?["supply_items"]?.AsArray().OfType<JsonObject>().FirstOrDefault(entry => (string?)entry["target_subtype"] == item)
            : null;

    private static ExpectedFigure? LeftInBundle(ServerCopy server, string? item) =>
        BundleEntry(server, item) is { } entry
            ? ExpectedFigure.Of(Whole(entry, "available_quantity") - ServerCopy.Number(server.Player["_supply_shop_bundle"]?["bought_quantity"]?.AsArray().OfType<JsonObject>()
                .Where(bought => (string?)bought["target_subtype"] == item).Select(bought => bought["quantity"]).FirstOrDefault()))
            : null;

    private static ExpectedFigure? EntryPrice(ServerCopy server, string? item, long times) =>
        BundleEntry(server, item) is { } entry ? ExpectedFigure.Of(Whole(entry, "cost") * times) : null;

    private static ExpectedFigure? ItemPrice(ServerCopy server, string? item, string currency) =>
        item is not null && DataSetDocument(server, "item", item)?["item_costs"]?.AsArray().OfType<JsonObject>()
            .SelectMany(band => band["costs"]?.AsArray().OfType<JsonObject>() ?? []).FirstOrDefault(cost => (string?)cost["target_subtype"] == currency) is { } price
            ? ExpectedFigure.Of(Whole(price, "quantity"))
            : null;

    private static string? LocatedItem(WindowFigure figure) =>
        figure.Label.GetComponentInParent<Zorvikar.Client.Ui.Framework.ContentWindow>()?.ContentPanel is LocateItemPanel panel ? panel.itemSubtype : null;

    // How many documents of the data set of the group's kind give the item: a supply shop that sells it, a purchase
    // or a battle pass tier whose reward holds it; null for a kind not stated here, which the walk then names.
    private static long? Givers(ServerCopy server, string kind, string item)
    {
        bool Holds(JsonNode? reward) => reward?["items"]?.AsArray().OfType<JsonObject>().Any(entry => (string?)entry["subtype"] == item) == true;
        IEnumerable<JsonObject> Documents(string type) =>
            server.World.Definitions.DocumentsOf(type).Where(pair => pair.Key != type).Select(pair => JsonNode.Parse(pair.Value.GetRawText())!.AsObject());
        return kind switch
        {
            "supply_shop" => Documents("supply_shop").Count(shop => shop["supply_items"]?.AsArray().OfType<JsonObject>().Any(entry => (string?)entry["target_subtype"] == item) == true),
            "purchase" => Documents("purchase").Count(purchase => Holds(purchase["reward"])),
            "battle_pass" => Documents("battle_pass").Count(pass => pass["tiers"]?.AsArray().OfType<JsonObject>().Any(tier => Holds(tier["reward"]) || Holds(tier["premium_reward"])) == true),
            _ => null,
        };
    }
}

// The account's, the profile's and the settings' helpers.
public static partial class WindowAgreement
{
    private static readonly Lazy<JsonObject> PlayerSchema = new(() =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "LocalServerData", "schema.json")))!["player"]!.AsObject());

    private static readonly Lazy<IReadOnlyDictionary<string, string>> ClientTexts = new(() =>
        File.Exists(Path.Combine(AppContext.BaseDirectory, "LocalServerData", "en-US_client.json"))
            ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "LocalServerData", "en-US_client.json")))!
            : new Dictionary<string, string>());

    // A text of the game's own, as its language file holds it, else as the game writes it without one.
    private static string ClientText(string key, string written) => ClientTexts.Value.TryGetValue(key, out string? text) ? text : written;

    private static JsonObject? LinkReward(ServerCopy server)
    {
        string subtype = server.World.Config["game"]?["thirdparty_reward"] is JsonValue named && named.TryGetValue(out string? text) ? text : "thirdparty_reward";
        return DataSetDocument(server, "reward", subtype);
    }

    // The schema writes a name as ["str", shortest, longest].
    private static ExpectedFigure? NameLengths() =>
        PlayerSchema.Value["name"] is JsonArray name && name.Count >= 3 ? ExpectedFigure.Of(ServerCopy.Number(name[1]), ServerCopy.Number(name[2])) : null;

    // The server's copy of the player another player's profile shows.
    private static ExpectedFigure? Shown(WindowFigure figure, ServerCopy server, Func<JsonObject, decimal[]> read) =>
        figure.Row<Zorvikar.Client.Ui.Hud.Actions.Windows.PlayerProfilePopupPanel>()?.playerUid is > 0 and var uid && server.World.FindPlayer(uid) is not null
            ? ExpectedFigure.Of(read(new ServerCopy(server.World, uid).Player))
            : null;

    // The quantity of one of the player's (or the alliance's) counters; none held reads 0.
    private static long Counter(JsonObject holder, string subtype) =>
        ServerCopy.Number(holder["counters"]?.AsArray().OfType<JsonObject>().FirstOrDefault(counter => (string?)counter["subtype"] == subtype)?["quantity"]);

    private static List<JsonObject> MembersAsShown(ServerCopy server, long alliance) =>
        [.. server.World.AllPlayerUids().Select(uid => server.World.FindPlayer(uid)?.Copy()).OfType<JsonObject>().Where(player => Whole(player, "alliance") == alliance)
            .Select(player => new ServerCopy(server.World, Whole(player, "uid")).Player)];
}

// The own profile's helpers: the server's hero and its levels, the player's stores and the levels' bonuses.
public static partial class WindowAgreement
{
    // The player's hero as the server holds it in a structure of one of the player's cities.
    private static JsonObject? Hero(ServerCopy server) =>
        (server.Player["cities"]?.AsArray().OfType<JsonObject>() ?? []).SelectMany(city => city["structures"]?.AsArray().OfType<JsonObject>() ?? [])
            .SelectMany(structure => structure["heroes"]?.AsArray().OfType<JsonObject>() ?? []).FirstOrDefault(hero => Whole(hero, "owner") == server.Uid);

    private static List<JsonObject> HeroLevels(ServerCopy server, JsonObject hero) =>
        DataSetDocument(server, "hero", (string)hero["subtype"]!)?["levels"] is JsonArray levels ? [.. levels.OfType<JsonObject>()] : [];

    // The last row of the data set's table of levels whose experience the hero has.
    private static int? HeroLevel(ServerCopy server) =>
        Hero(server) is { } hero ? Math.Max(0, HeroLevels(server, hero).FindLastIndex(level => Whole(level, "xp_required") <= Whole(hero, "xp"))) : null;

    private static string Named(ServerCopy server) =>
        (string?)server.Player["name"] is { Length: > 0 } name && name != server.Uid.ToString(CultureInfo.InvariantCulture) ? name : "Player#" + server.Uid.ToString(CultureInfo.InvariantCulture);

    // The experience bar: the hero's experience beyond its level against the next level's beyond it; a store's:
    // what the server holds against what its storage rule lets the player hold, each as the client's divisor
    // writes it.
    private static ExpectedFigure? Bar(ServerCopy server, Zorvikar.Client.Features.Carriers.Profiles.ProfileExperienceType type)
    {
        if (type == Zorvikar.Client.Features.Carriers.Profiles.ProfileExperienceType.Experience)
        {
            if (Hero(server) is not { } hero || HeroLevel(server) is not { } level || HeroLevels(server, hero) is not { } levels || level + 1 >= levels.Count)
            {
                return null;
            }

            long floor = Whole(levels[level], "xp_required");
            return ExpectedFigure.Of(Whole(hero, "xp") - floor, Whole(levels[level + 1], "xp_required") - floor);
        }

        string currency = Zorvikar.Client.Data.Model.Converters.CurrencyTypeConverter.Get(type == Zorvikar.Client.Features.Carriers.Profiles.ProfileExperienceType.Fuel
            ? Zorvikar.Client.Data.Model.Converters.CurrencyType.Fuel : Zorvikar.Client.Data.Model.Converters.CurrencyType.Stamina);
        double divisor = server.World.Config["client"]?[currency + "_divisor"] is JsonValue set && set.TryGetValue(out double value) && value > 0 ? value : 1;
        return ExpectedFigure.Of((long)(server.CurrencyQuantity(currency) / divisor),
            (long)(Zorvikar.LocalServer.Rules.StructureProduction.StorageLimit(server.World.Definitions, server.Player, currency, server.Now) / divisor));
    }

    // A row of the chosen level's bonuses: the first its free completion, the player's base and the level's own
    // together; then the missions it generates of each kind, in the server's order.
    private static ExpectedFigure? LevelBonus(WindowFigure figure, ServerCopy server)
    {
        if (figure.Row<Zorvikar.Client.Features.Carriers.Profiles.PlayerProfileVIPBonusesContainer>() is not { selectedVIPLevel.Subtype: { } chosen } container
            || figure.Row<Zorvikar.Client.Features.Carriers.Profiles.VIPBonusElement>() is not { } shown
            || server.Player["vip_levels"]?.AsArray().OfType<JsonObject>().FirstOrDefault(level => (string?)level["subtype"] == chosen) is not { } level
            || level["stats"] is JsonArray { Count: > 0 })
        {
            return null;
        }

        int row = container.components.IndexOf(shown);
        List<JsonObject> missions = [.. level["mission_generate"]?.AsArray().OfType<JsonObject>() ?? []];
        return row == 0 ? ExpectedFigure.CountingDown(Whole(server.Player, "vip_complete_base") + Whole(level, "instant_finish_seconds"))
            : row - 1 < missions.Count ? ExpectedFigure.Of(Whole(missions[row - 1], "quantity"))
            : null;
    }

    // The points the hero's levels so far give of the kind, less the levels of its skills of that kind.
    private static long SkillPoints(ServerCopy server, string kind)
    {
        if (Hero(server) is not { } hero || HeroLevel(server) is not { } level)
        {
            return 0;
        }

        string points = kind == "category2" ? "zuvorav_skill_points" : "skill_points";
        long given = HeroLevels(server, hero).Take(level + 1).Sum(row => Whole(row, points));
        long spent = (hero["skills"]?.AsArray().OfType<JsonObject>() ?? [])
            .Where(skill => server.World.Definitions.Get("hero_skill", (string)skill["subtype"]!, "category") is { } category && category.TryGetProperty("subtype", out JsonElement named) && named.GetString() == kind)
            .Sum(skill => Whole(skill, "level"));
        return Math.Max(0, given - spent);
    }

    private static List<string> SkillsOfKind(ServerCopy server, string kind) =>
        [.. server.World.Definitions.DocumentsOf("hero_skill").Where(pair => pair.Key != "hero_skill"
            && pair.Value.TryGetProperty("category", out JsonElement category) && category.TryGetProperty("subtype", out JsonElement named) && named.GetString() == kind)
            .Select(pair => pair.Key)];

    // The skills the server's hero holds: its own list, else its document's, as the server's stats read them.
    private static HashSet<string> HeroSkills(ServerCopy server)
    {
        if (Hero(server) is not { } hero)
        {
            return [];
        }

        JsonNode? skills = hero["skills"] ?? DataSetDocument(server, "hero", (string)hero["subtype"]!)?["skills"];
        return [.. (skills?.AsArray().OfType<JsonObject>() ?? []).Select(skill => (string?)skill["subtype"]).OfType<string>()];
    }

    // A row of the player's records, in the records' own order: a count's row always, a currency's only while the
    // server holds its counter.
    private static ExpectedFigure? OwnRecord(WindowFigure figure, ServerCopy server)
    {
        if (figure.Row<Zorvikar.Client.Features.Carriers.Profiles.PlayerProfileRecordsContainer>() is not { } records
            || figure.Row<Zorvikar.Client.Ui.Widgets.Lists.RecordElement>() is not { } row || records.scrollElements.IndexOf(row) is not (>= 0 and var index))
        {
            return null;
        }

        bool Held(string counter) => server.Player["counters"]?.AsArray().OfType<JsonObject>().Any(held => (string?)held["subtype"] == counter) == true;
        var shown = Zorvikar.Client.Features.Carriers.Profiles.PlayerProfileRecordsContainer.Rows.Where(r => r.Currency == null || Held(r.Counter)).ToList();
        if (index >= shown.Count)
        {
            return null;
        }

        (string counter, string? currency, _) = shown[index];
        long quantity = Counter(server.Player, counter);
        double divisor = currency != null && server.World.Config["client"]?[currency + "_divisor"] is JsonValue set && set.TryGetValue(out double value) && value > 0 ? value : 1;
        return ExpectedFigure.Of((long)(quantity / divisor));
    }
}
