using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Client.Features.Shop.Premium;
using Zorvikar.Client.Features.Shop.Stores;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.LocalServer.Data;

namespace Zorvikar.App.Tests.ScreenLint;

public static partial class WindowAgreement
{
    private const string Inventory = "BaseItemsPanel";
    private const string Challenges = "ChallengePanel";
    private const string Shop = "PremiumShopPanel";
    private const string AllianceLog = "AllianceLogPanel";
    private const string Mail = "NotificationsPanelController";
    private const string Picked = "the quantity the player picks, one until the player moves it, which no one else holds";

    private static IReadOnlyList<FigureSource>? sources;

    /// <summary>
    /// Where each figure of a compared window comes from, by window key and the end of the figure's path, with the
    /// row it stands in found from the client's widget (which item, which challenge) and the figure from the server;
    /// the first entry that ends the path holds. Each group of windows states its own in a file of its own.
    /// </summary>
    public static IReadOnlyList<FigureSource> Sources =>
        sources ??= [.. StoresChallengesLogAndInbox, .. AllianceSources, .. WorldSources, .. CitySources, .. AccountSources, .. RewardSources];

    private static IReadOnlyList<FigureSource> StoresChallengesLogAndInbox =>
    [
        // The inventory and the two stores beside it: an item's row and the pane of the item chosen.
        new(Inventory, "Inventory Row(Clone)/Owned", "the server's quantity of the row's item", (f, s) => Owned(s, f.Row<InventoryStoreComponent>()?.item?.Subtype)),
        new(Inventory, "Inventory Row(Clone)/Reward(Clone)/Quantity Plate/Quantity", "the server's quantity of the row's item", (f, s) => Owned(s, f.Row<InventoryStoreComponent>()?.item?.Subtype)),
        new(Inventory, "Inventory Row(Clone)/Name", "the served language file's name of the row's item", (f, s) => Name(f.Row<InventoryStoreComponent>()?.item?.Subtype)),
        new(Inventory, "Item Store Row(Clone)/Reward(Clone)/Quantity Plate/Quantity", "the server's quantity of the row's item", (f, s) => Owned(s, f.Row<ItemStoreDetailedComponent>()?.GetItem()?.Subtype)),
        new(Inventory, "Item Store Row(Clone)/Texts/Name", "the served language file's name of the row's item", (f, s) => Name(f.Row<ItemStoreDetailedComponent>()?.GetItem()?.Subtype)),
        new(Inventory, "Item Store Row(Clone)/Price", "the data set's price band of the row's item in the store's currency",
            (f, s) => f.Row<ItemStoreDetailedComponent>() is { } row ? Price(s, row.GetItem()?.Subtype, CurrencyTypeConverter.Get(row.currencyType)) : null),
        new(Inventory, "Item Action(Clone)/Tile/Reward(Clone)/Quantity Plate/Quantity", "the server's quantity of the chosen item", (f, s) => Owned(s, Chosen(f)?.item?.Subtype)),
        new(Inventory, "Item Action(Clone)/Message", "the server's quantity of the chosen item", (f, s) => Owned(s, Chosen(f)?.item?.Subtype)),
        new(Inventory, "Item Action(Clone)/Title", "the served language file's name of the chosen item", (f, s) => Name(Chosen(f)?.item?.Subtype)),
        new(Inventory, "Item Action(Clone)/Quantity/Quantity Field/Text Area/Text", Picked, (f, s) => ExpectedFigure.From(Picked)),
        new(Inventory, "Item Action(Clone)/Actions/Buy Button/Text", "the data set's price band of the chosen item in the store's currency, once for each picked",
            (f, s) => Chosen(f) is { } pane && pane.storeProvider?.GetStore() is { } store
                ? Price(s, pane.item?.Subtype, CurrencyTypeConverter.Get(store.GetCurrencyType()), Math.Max(1, pane.GetNumUsed()))
                : null),

        // A challenge's card: its time, the player's standing and the tiers or places of the bracket the server
        // ranks the player in.
        new(Challenges, "Challenge Card(Clone)/Time/Message", "the challenge's end on the server against the server's clock", (f, s) => Ends(s, Card(f))),
        new(Challenges, "Milestone Details/Milestone Text", "the points the bracket's next tier asks beyond the player's points on the server", (f, s) => ToNextTier(s, Card(f))),
        new(Challenges, "Ranked Details/Rank Text", "the player's place and points in the challenge on the server", (f, s) => Standing(s, Card(f))),
        new(Challenges, "Challenge Milestone Tier(Clone)/Tier Value", "the points the tier asks in the server's bracket",
            (f, s) => f.Row<ChallengeMilestoneTierComponent>()?.challengeTier is { } tier && Tiers(s, Card(f)) is { } tiers
                && tiers.Any(t => ServerCopy.Number(t["points_required"]) == tier.PointsRequired)
                ? ExpectedFigure.Of(tier.PointsRequired) : null),
        new(Challenges, "Challenge Ranked Position(Clone)/Position Value", "the places of the server's position reward, the last first as the card writes it",
            (f, s) => f.Row<ChallengeRankedPositionComponent>()?.positionBonus is { } bonus && Challenge(s, Card(f))?["position_bonuses"]?.AsArray().OfType<JsonObject>()
                .FirstOrDefault(b => ServerCopy.Number(b["min_position"]) == bonus.MinPosition && ServerCopy.Number(b["max_position"]) == bonus.MaxPosition) is { } held
                ? (bonus.MinPosition == bonus.MaxPosition ? ExpectedFigure.Of(bonus.MinPosition) : ExpectedFigure.Of(ServerCopy.Number(held["max_position"]), ServerCopy.Number(held["min_position"])))
                : null),

        // A pack of the shop: what is left of its sale's limit, the sale's price, and the pack gone once the server
        // holds it bought out.
        new(Shop, "Simple Shop Purchase Element(Clone)/Limit", "what the server's sale leaves of its limit", (f, s) => LeftOfLimit(s, f.Row<SimpleShopPurchaseElement>())),
        new(Shop, "Simple Shop Purchase Element(Clone)/Buy Button/Text", "the server's sale's price, or the store's for a pack sold for money",
            (f, s) => PackPrice(s, f.Row<SimpleShopPurchaseElement>())),

        // A line of the alliance's log: when the server wrote its record, and the quantity a donation's record holds.
        // A record stamped ahead of the server's clock (the data set's log, moved to another clock when the world was
        // first made) reads as just written.
        new(AllianceLog, "Notification Row(Clone)/Side/Time", "the server's alliance log record's time against the server's clock",
            (f, s) => LogRecord(s, f) is { } record ? ExpectedFigure.Ago(Math.Max(0, s.Now - ServerCopy.Number(record["sent_ts"]))) : null),
        new(AllianceLog, "Notification Row(Clone)/Texts/Details", "the quantity the server's alliance log record holds",
            (f, s) => LogRecord(s, f) is { } record && LogData(record, "currency_quantity") is { } quantity
                ? ExpectedFigure.Of(decimal.Parse(quantity, System.Globalization.CultureInfo.InvariantCulture)) : null),

        // The inbox: when the server sent each message of a list, and what the message chosen pays, in its body's
        // grid and in the strip beside its claim, as the server's message holds it. A purchase's body lists what its
        // claim pays, which the server files as the sale sold it, and the purchase document's reward where the message
        // never paid anything; once claimed the server keeps no record of what it paid, which the body still lists.
        new(Mail, "Notification Row(Clone)/Side/Time", "the server's message's or news item's time against the server's clock", (f, s) => Sent(s, f.Row<NotificationRowObject>())),
        new(Mail, "Reward Grid/Reward(Clone)/Quantity Plate/Quantity", "the server's purchase message's reward of the tile's kind while it holds one, else the data set's purchase document's, for what the message says was bought",
            (f, s) => Chosen(f, s) is ({ } paid, { } message) && MessageData(message, "purchase_subtype") is { } bought
                ? (message["reward"] is JsonObject attached ? Rewarded(attached, paid)
                    : ChosenWasClaimed(f) ? ExpectedFigure.From("what the message's claim paid, of which the server keeps no record")
                    : s.World.Definitions.Document("purchase", bought) is { } purchase && purchase.TryGetProperty("reward", out System.Text.Json.JsonElement reward)
                        ? Rewarded(JsonNode.Parse(reward.GetRawText())!.AsObject(), paid) : null)
                : null),
        new(Mail, "Reward(Clone)/Quantity Plate/Quantity", "the server's chosen message's or news item's reward of the tile's kind, what its claim pays",
            (f, s) => Chosen(f, s) is ({ } paid, { } message)
                ? (message["reward"] is JsonObject reward ? Rewarded(reward, paid) : ExpectedFigure.NotShown("the server's message pays nothing"))
                : ChosenNewsReward(f, s) is ({ } newsPaid, { } newsReward) ? Rewarded(newsReward, newsPaid) : null),
    ];

    // The kind of the tile's reward and the reward the server files for the news item chosen in the inbox.
    private static (string? Paid, JsonObject? Reward) ChosenNewsReward(WindowFigure figure, ServerCopy server)
    {
        if (figure.Row<NotificationsPanelController>()?.GetCurrentTabContent()?.GetSelectedRow()?.GetNews()?.UniqueId is not { } uid
            || server.Player["_news"]?.AsArray().OfType<JsonObject>().FirstOrDefault(news => ServerCopy.Number(news["uid"]) == uid)?["news_reward"] is not { } rewardUid)
        {
            return (null, null);
        }

        long filed = ServerCopy.Number(rewardUid);
        return (figure.Row<ItemQuantityComponent>()?.GetRewardable()?.GetDocumentSubtype(),
            server.Player["_news_rewards"]?.AsArray().OfType<JsonObject>().FirstOrDefault(reward => ServerCopy.Number(reward["uid"]) == filed)?["reward"] as JsonObject);
    }

    // The kind of the tile's reward and the server's copy of the message chosen in the inbox.
    private static (string? Paid, JsonObject? Message) Chosen(WindowFigure figure, ServerCopy server) =>
        (figure.Row<ItemQuantityComponent>()?.GetRewardable()?.GetDocumentSubtype(),
            figure.Row<NotificationsPanelController>()?.GetCurrentTabContent()?.GetSelectedRow()?.GetNotification()?.notification.Id is { } id
                ? server.Player["notifications"]?.AsArray().OfType<JsonObject>().FirstOrDefault(message => ServerCopy.Number(message["id"]) == id)
                : null);

    // Whether the message chosen was claimed while the inbox was open.
    private static bool ChosenWasClaimed(WindowFigure figure) =>
        figure.Row<NotificationsPanelController>()?.GetCurrentTabContent() is { } tab && tab.GetSelectedRow() is { } row && tab.WasClaimed(NotificationTabContent.KeyOf(row));

    private static string? MessageData(JsonObject message, string key) => LogData(message, key);

    private static ExpectedFigure? Sent(ServerCopy server, NotificationRowObject? row)
    {
        long? at = row?.GetNotification()?.notification.Id is { } id
            ? server.Player["notifications"]?.AsArray().OfType<JsonObject>().FirstOrDefault(m => ServerCopy.Number(m["id"]) == id)?["sent_ts"] is { } sent ? ServerCopy.Number(sent) : null
            : row?.GetNews()?.UniqueId is { } uid
                ? server.Player["_news"]?.AsArray().OfType<JsonObject>().FirstOrDefault(n => ServerCopy.Number(n["uid"]) == uid)?["created_ts"] is { } made ? ServerCopy.Number(made) : null
                : null;
        return at is { } moment ? ExpectedFigure.Ago(Math.Max(0, server.Now - moment)) : null;
    }

    // The quantity of that kind a reward holds over its currencies and items; none where it holds none of it.
    private static ExpectedFigure Rewarded(JsonObject reward, string subtype) =>
        reward.Select(pair => pair.Value).OfType<JsonArray>().SelectMany(list => list.OfType<JsonObject>()).Where(entry => (string?)entry["subtype"] == subtype)
            .Sum(entry => ServerCopy.Number(entry["quantity"])) is var quantity and > 0
            ? ExpectedFigure.Of(quantity)
            : ExpectedFigure.NotShown("the server's message pays no " + subtype);

    private static JsonObject? LogRecord(ServerCopy server, WindowFigure figure) =>
        figure.Row<NotificationRowObject>()?.GetNotification()?.notification.Id is { } id
            ? server.Alliance()?["notifications"]?.AsArray().OfType<JsonObject>().FirstOrDefault(record => ServerCopy.Number(record["id"]) == id)
            : null;

    private static string? LogData(JsonObject record, string key) =>
        (string?)record["data"]?.AsArray().OfType<JsonObject>().FirstOrDefault(entry => (string?)entry["key"] == key)?["value"];

    private static ExpectedFigure? Owned(ServerCopy server, string? item) => item is null ? null : ExpectedFigure.Of(server.ItemQuantity(item));

    private static ExpectedFigure? Name(string? item) => item is null ? null : ExpectedFigure.Reading(ServerCopy.Text("~item_" + item));

    private static InventoryItemActionComponent? Chosen(WindowFigure figure) => figure.Row<InventoryItemActionComponent>();

    private static ExpectedFigure? Price(ServerCopy server, string? item, string currency, long times = 1) =>
        item is null ? null
        : server.World.Definitions.PriceBands(item).SelectMany(band => band.Costs).FirstOrDefault(cost => cost.Subtype == currency) is { } cost
            ? ExpectedFigure.Of(cost.Quantity * times)
            : null;

    private static ChallengeCarouselCardComponent? Card(WindowFigure figure) => figure.Row<ChallengeCarouselCardComponent>();

    private static JsonObject? Challenge(ServerCopy server, ChallengeCarouselCardComponent? card) => card?.challenge is { } shown ? server.Challenge(shown.UniqueId) : null;

    private static ExpectedFigure? Ends(ServerCopy server, ChallengeCarouselCardComponent? card)
    {
        if (Challenge(server, card) is not { } challenge)
        {
            return null;
        }

        long end = ServerCopy.Number(challenge["end_ts"]);
        return end > server.Now ? ExpectedFigure.CountingDown(end - server.Now) : ExpectedFigure.Ago(server.Now - end);
    }

    // The bracket the server ranks the player in: the one whose core levels hold the level the player joined at.
    private static IReadOnlyList<JsonObject>? Tiers(ServerCopy server, ChallengeCarouselCardComponent? card)
    {
        if (Challenge(server, card) is not { } challenge)
        {
            return null;
        }

        // A player who has earned nothing in it yet stands in the bracket of the level the player is at.
        long level = ServerCopy.Number(server.Contribution(ServerCopy.Number(challenge["uid"]))?["core_level"] ?? server.Player["core_level"]);
        return challenge["brackets"]?.AsArray().OfType<JsonObject>()
            .FirstOrDefault(b => ServerCopy.Number(b["min_core_level"]) <= level && level <= ServerCopy.Number(b["max_core_level"]))?["tiers"]?.AsArray().OfType<JsonObject>().ToList();
    }

    private static ExpectedFigure? ToNextTier(ServerCopy server, ChallengeCarouselCardComponent? card)
    {
        if (Tiers(server, card) is not { } tiers)
        {
            return null;
        }

        long points = ServerCopy.Number(server.Contribution(card!.challenge!.UniqueId)?["points"]);
        return tiers.Select(t => ServerCopy.Number(t["points_required"])).Where(required => required > points).Order().FirstOrDefault() is var next and > 0
            ? ExpectedFigure.Of(next - points)
            : ExpectedFigure.NotShown("the player holds every tier's points on the server");
    }

    private static ExpectedFigure? Standing(ServerCopy server, ChallengeCarouselCardComponent? card)
    {
        if (card?.challenge is not { } shown || Challenge(server, card) is null)
        {
            return null;
        }

        // Unranked until the player has earned points in it; while a challenge ranking players runs, the place is the
        // one its ranking gives now, else the final one the server stored.
        JsonObject? standing = server.Contribution(shown.UniqueId);
        long place = standing is null ? -1 : RanksNow(server, Challenge(server, card)!) ? PlaceNow(server, shown.UniqueId) : ServerCopy.Number(standing["position"]);
        long points = ServerCopy.Number(standing?["points"]);
        return place > 0 ? ExpectedFigure.Of(place, points) : ExpectedFigure.Of(points);
    }

    private static bool RanksNow(ServerCopy server, JsonObject challenge) =>
        !Holds(challenge, "require_alliance") && !Holds(challenge, "no_toplist") && ServerCopy.Number(challenge["start_ts"]) <= server.Now && server.Now < ServerCopy.Number(challenge["end_ts"]);

    private static bool Holds(JsonObject json, string flag) => json[flag] is JsonValue value && value.TryGetValue(out bool set) && set;

    // The players of the realm taking part, by the points each copy shows, ties by uid.
    private static long PlaceNow(ServerCopy server, long challenge)
    {
        long realm = ServerCopy.Number(server.Player["realm"]);
        List<long> ranked = [.. server.World.AllPlayerUids().Select(uid => new ServerCopy(server.World, uid))
            .Where(held => ServerCopy.Number(held.Player["realm"]) == realm && held.Contribution(challenge) is not null)
            .OrderByDescending(held => ServerCopy.Number(held.Contribution(challenge)!["points"])).ThenBy(held => held.Uid)
            .Select(held => held.Uid)];
        return ranked.IndexOf(server.Uid) + 1;
    }

    // As the server's purchase rule counts a sale: bought out once bought, unless it may be bought again below its
    // limit; what is left is the limit less the purchases.
    private static ExpectedFigure? LeftOfLimit(ServerCopy server, SimpleShopPurchaseElement? pack)
    {
        if (pack?.sale is not { } shown || server.Sale(shown.Subtype) is not { } sale)
        {
            return null;
        }

        return BoughtOut(sale) ? ExpectedFigure.NotShown("the server holds the sale bought out")
            : ExpectedFigure.Of(ServerCopy.Number(sale["purchase_limit"]) - ServerCopy.Number(sale["purchase_count"]));
    }

    private static ExpectedFigure? PackPrice(ServerCopy server, SimpleShopPurchaseElement? pack)
    {
        if (pack?.sale is not { } shown)
        {
            return pack?.purchase is null ? null : ExpectedFigure.From("the platform store's price of the pack's product");
        }

        if (server.Sale(shown.Subtype) is not { } sale)
        {
            return null;
        }

        if (BoughtOut(sale))
        {
            return ExpectedFigure.NotShown("the server holds the sale bought out");
        }

        return sale["costs"]?.AsArray().OfType<JsonObject>().FirstOrDefault() is { } cost
            ? ExpectedFigure.Of(ServerCopy.Number(cost["quantity"]))
            : ExpectedFigure.From("the platform store's price of the pack's product");
    }

    private static bool BoughtOut(JsonObject sale) =>
        sale["purchased"] is JsonValue bought && bought.TryGetValue(out bool was) && was
        && !(sale["repurchasable"] is JsonValue again && again.TryGetValue(out bool may) && may
            && ServerCopy.Number(sale["purchase_count"]) < ServerCopy.Number(sale["purchase_limit"]));
}
