using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Features.Alliance.Help;
using Zorvikar.Client.Features.Alliance.Territory;
using Zorvikar.Client.Features.Alliance.Window.Records;
using Zorvikar.Client.Ui.Widgets.Items;

namespace Zorvikar.App.Tests.ScreenLint;

// The alliance's items, its gifts and its nodes as the server holds them.
public static partial class WindowAgreement
{
    private const string AllianceInventory = "AllianceItemsInventoryPanel";
    private const string GiftChoice = "AllianceItemsGiftPanel";
    private const string SendGift = "SendGiftPanel";
    private const string NodeDebug = "TerritoryNodeDebugPanel";

    private static IReadOnlyList<FigureSource> AllianceItemsAndNodes =>
    [
        // A stack of the alliance's inventory: what the alliance holds of it, the time it lasts, the item's name, and
        // on its tile what the player holds of the item.
        new(AllianceInventory, "Alliance Item Row(Clone)/Info/Available", "the quantity of the row's stack in the server's alliance",
            (f, s) => Stack(s, f.Row<AllianceItemsInventoryItemComponent>()?.item) is { } stack ? ExpectedFigure.Of(ServerCopy.Number(stack["quantity"])) : null),
        new(AllianceInventory, "Alliance Item Row(Clone)/Info/Expiration", "the end of the row's stack in the server's alliance against the server's clock",
            (f, s) => Stack(s, f.Row<AllianceItemsInventoryItemComponent>()?.item) is { } stack && ServerCopy.Number(stack["expire_ts"]) - s.Now is var left
                ? left >= 1 ? ExpectedFigure.CountingDown(left) : ExpectedFigure.NotShown("the server's stack has expired")
                : null),
        new(AllianceInventory, "Alliance Item Row(Clone)/Info/Name", "the served language file's name of the row's item", (f, s) => Name(f.Row<AllianceItemsInventoryItemComponent>()?.item?.TargetSubtype)),
        new(AllianceInventory, "Alliance Item Row(Clone)/Item/Quantity/Quantity Text", "the server's quantity of the row's item in the player's own inventory",
            (f, s) => Owned(s, f.Row<AllianceItemsInventoryItemComponent>()?.item?.TargetSubtype)),

        // The members to give to: each one's home level on the avatar.
        // The members' list the server answers holds no one's hero but the player's own, so another member's avatar
        // shows the member's home level.
        new(GiftChoice, "Gift Ally Row(Clone)/Avatar Slot/Player Avatar(Clone)/Level/Level Text", "the level of the player's own hero on the server, else the home level the server holds for the row's member",
            (f, s) => f.Row<GiftAllyComponent>()?.player?.GetUniqueId() is { } uid && (uid == s.Uid ? s.Player : s.World.FindPlayer(uid)?.Copy()) is { } member
                ? ExpectedFigure.Of((uid == s.Uid ? HeroLevel(s) : null) ?? ServerCopy.Number(member["core_level"])) : null),

        // The gift: the item's name, what the player holds of it, and the quantity the player picks.
        new(SendGift, "Send Gift Info(Clone)/Item/Quantity/Quantity Text", "the server's quantity of the stack's item in the player's own inventory",
            (f, s) => Owned(s, f.Row<SendGiftPanel>()?.item?.TargetSubtype)),
        new(SendGift, "Send Gift Info(Clone)/Names/Name", "the served language file's name of the stack's item", (f, s) => Name(f.Row<SendGiftPanel>()?.item?.TargetSubtype)),
        new(SendGift, "Send Gift Buttons(Clone)/Quantity/Quantity Field/Text Area/Text", Picked, (f, s) => ExpectedFigure.From(Picked)),

        // A node of the alliance: its life of its full life, and its level, as the server's alliance holds the node.
        new(NodeDebug, "Health Text", "the server's alliance node's life, of its full life",
            (f, s) => AllianceNode(s, f.Row<TerritoryNodeDebugPanel>()?.territoryNode?.UniqueId) is { } node
                ? ExpectedFigure.Of(ServerCopy.Number(node["life"]), ServerCopy.Number(node["max_life"])) : null),
        new(NodeDebug, "Level Text", "the server's alliance node's level",
            (f, s) => AllianceNode(s, f.Row<TerritoryNodeDebugPanel>()?.territoryNode?.UniqueId) is { } node ? ExpectedFigure.Of(ServerCopy.Number(node["level"])) : null),

        // The alliance's store, a window of its own and a page of the alliance window: the player's credits, and for
        // each item what the player holds, its name, the price of the quantity picked and the time it speeds up by.
        .. new[] { "AllianceItemsPanel", OwnAlliance }.SelectMany(window => new FigureSource[]
        {
            new(window, "Alliance Items Store(Clone)/Credits/Title", "the server's quantity of the alliance credits the player holds",
                (f, s) => ExpectedFigure.Of(s.CurrencyQuantity(CurrencyTypeConverter.Get(CurrencyType.AllianceCredits)))),
            new(window, "Alliance Buy Row(Clone)/Item Info(Clone)/Owned", "the server's quantity of the row's item", (f, s) => Owned(s, f.Row<BuyAndUseMultiComponent>()?.GetItem()?.Subtype)),
            new(window, "Alliance Buy Row(Clone)/Item Info(Clone)/Texts/Name", "the served language file's name of the row's item", (f, s) => Name(f.Row<BuyAndUseMultiComponent>()?.GetItem()?.Subtype)),
            // The row writes the price again for the quantity picked only while the player holds none of the item.
            new(window, "Alliance Buy Row(Clone)/Quantity/Action Button/Text", "the data set's price band of the row's item in the store's currency, once for each picked while the server holds none of it for the player, else once",
                (f, s) => f.Row<BuyAndUseMultiComponent>() is { } row && row.GetItem()?.Subtype is { } item
                    ? Price(s, item, CurrencyTypeConverter.Get(row.paymentCurrency), s.ItemQuantity(item) > 0 ? 1 : Math.Max(1, row.GetNumUsed())) : null),
            new(window, "Alliance Buy Row(Clone)/Quantity/Quantity Field/Text Area/Text", Picked, (f, s) => ExpectedFigure.From(Picked)),
            new(window, "Alliance Buy Row(Clone)/Quantity/Total/Message", "the seconds the server's speed-up rule reads in the row's item, once for each picked",
                (f, s) => f.Row<BuyAndUseMultiComponent>() is { } row && row.GetItem()?.Subtype is { } item && Zorvikar.LocalServer.Rules.Prices.ItemSeconds(item) is > 0 and var seconds
                    ? ExpectedFigure.CountingDown(seconds * Math.Max(1, row.GetNumUsed())) : null),
        }),

        // The records of the own alliance and of another's profile: its members, its power, its age and its counters,
        // as the server holds the alliance shown.
        .. new[] { OwnAlliance, Profile }.SelectMany(window => new FigureSource[]
        {
            new(window, "Alliance Record Row(Clone)/Value", "the server's members of the alliance shown of the most it takes, the sum of their power, the time since it was made, or its counter of the row",
                (f, s) => Record(s, f) is ({ } alliance, var row) ? RecordValue(s, alliance, row) : null),
            new(window, "Alliance Record Row(Clone)/Title", "the served language file's name of the row's counter",
                (f, s) => Record(s, f) is (not null, RecordRow { Counter: { } counter }) ? ExpectedFigure.Reading(ServerCopy.Text("~counter_" + counter)) : null),
        }),
    ];

    // Which row of the records page the figure stands in: the members, the power, the age, or a counter's.
    private sealed record RecordRow(RecordElementType Kind, string? Counter);

    private static (JsonObject? Alliance, RecordRow? Row) Record(ServerCopy server, WindowFigure figure)
    {
        if (figure.Row<AllianceRecordElement>() is not { } element || figure.Row<AllianceRecordsPanel>() is not { } page
            || page.alliance is not { } shown || server.World.FindAlliance(shown.GetUniqueId())?.Copy() is not { } alliance)
        {
            return (null, null);
        }

        // The page's rows in the order it makes them: the members, the power and the age, then its header counters,
        // and in each category its counters.
        var rows = element.Transform.Parent is { } parent
            ? Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).SceneObject.GetComponent<AllianceRecordElement>()).OfType<AllianceRecordElement>().ToList()
            : [];
        int index = rows.IndexOf(element);
        IReadOnlyList<string>? counters = figure.Row<RecordsCatergoryContainer>() is { } category
            ? ReferenceEquals(category, page.supportContainer) ? AllianceRecordsPanel.SupportCounters
                : ReferenceEquals(category, page.warContainer) ? AllianceRecordsPanel.WarCounters
                : ReferenceEquals(category, page.challengeContainer) ? AllianceRecordsPanel.ChallengeCounters
                : null
            : null;
        RecordRow? row = counters is not null
            ? index >= 0 && index < counters.Count ? new RecordRow(RecordElementType.Counter, counters[index]) : null
            : index switch
            {
                0 => new RecordRow(RecordElementType.Members, null),
                1 => new RecordRow(RecordElementType.Power, null),
                2 => new RecordRow(RecordElementType.Counter, null),
                _ when index - 3 < AllianceRecordsPanel.HeaderCounters.Count => new RecordRow(RecordElementType.Counter, AllianceRecordsPanel.HeaderCounters[index - 3]),
                _ => null,
            };
        return (alliance, row);
    }

    private static ExpectedFigure? RecordValue(ServerCopy server, JsonObject alliance, RecordRow? row)
    {
        long uid = ServerCopy.Number(alliance["uid"]);
        return row switch
        {
            { Kind: RecordElementType.Members } => Membership(server, uid),
            { Kind: RecordElementType.Power } => ExpectedFigure.Of(MembersOf(server, uid).Sum(member => ServerCopy.Number(member["power"]))),
            // The age reads as a duration without an "ago", as a countdown's figure is read.
            { Counter: null } => ExpectedFigure.CountingDown(Math.Max(0, server.Now - ServerCopy.Number(alliance["created_ts"]))),
            { Counter: { } counter } => ExpectedFigure.Of(Counter(alliance, counter)),
            _ => null,
        };
    }

    // The server's stack of the alliance's items the row shows: of its item, ending when it ends.
    private static JsonObject? Stack(ServerCopy server, AllianceItem? shown) =>
        shown is null ? null
        : server.Alliance()?["alliance_items"]?.AsArray().OfType<JsonObject>()
            .Where(stack => (string?)stack["target_subtype"] == shown.TargetSubtype)
            .OrderBy(stack => ServerCopy.Number(stack["expire_ts"]) == shown.ExpireTime ? 0 : 1)
            .FirstOrDefault();

    private static JsonObject? AllianceNode(ServerCopy server, long? uid) =>
        uid is { } wanted ? server.Alliance()?["nodes"]?.AsArray().OfType<JsonObject>().FirstOrDefault(node => ServerCopy.Number(node["uid"]) == wanted) : null;
}
