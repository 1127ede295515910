using System.Text.Json.Nodes;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Premium;
using Zorvikar.Client.Features.Shop.Sources;

namespace Zorvikar.App.Tests.ScreenLint;

public static partial class WindowAgreement
{
    private const string PurchasePopup = "PremiumPurchasePopup";
    private const string Pass = "BattlePassPanel";
    private const string PassPremium = "BattlePassPremiumPurchasePanel";
    private const string BuyTiers = "BuyTiersPopupPanel";
    private const string Supply = "SupplyShopPanel";
    private const string SupplyBuy = "SupplyShopBuyItemPanel";
    private const string SourcePopup = "SourceItemPopup";
    private const string Locate = "LocateItemPanel";
    private const string Accounts = "AccountsPanel";
    private const string Rename = "RenamePlayerPanel";
    private const string Avatar = "PlayerChangeAvatarPanel";
    private const string Settings = "SettingsPanel";
    private const string OtherProfile = "PlayerProfilePopupPanel";
    private const string RenameItem = "player_rename";
    private const string PortraitItem = "player_icon";
    private const string Gems = "currency1";
    private const string OwnProfile = "OwnProfilePanel";
    private const string ExistingAccount = "ExistingAccountPopupPanel";
    private const string Chat = "ChatExpandedPanel";
    private const string StorePrice = "the platform store's price of the pack's product";

    // Where the figures of the shop's other shelves, the battle pass, the profile, the settings and the inbox's other parts come from.
    private static IReadOnlyList<FigureSource> AccountSources =>
    [
        // A gem pack of the shop: the pack's own gems and its bonus apart, as the data set's purchase document holds
        // them, and the store's price of its product; a pack sold through a sale for gems costs what the sale asks.
        new(Shop, "Shop Purchase Simple Element(Clone)/Reward Currency/Value", "the data set's purchase's main currency less its extra value",
            (f, s) => PackCurrency(s, f.Row<ShopPurchaseSimpleElement>())),
        new(Shop, "Shop Purchase Simple Element(Clone)/Bonus/Bonus Value", "the data set's purchase's extra value",
            (f, s) => PackDocument(s, f.Row<ShopPurchaseSimpleElement>()) is { } pack ? ExpectedFigure.Of(Whole(pack, "extra_value")) : null),
        new(Shop, "Shop Purchase Simple Element(Clone)/Buy Button/Text", "the server's sale's price of the pack, else " + StorePrice,
            (f, s) => OfferPrice(s, f.Row<ShopPurchaseSimpleElement>())),

        // The shop's free gifts: what the local-time reward the server opens next pays, and the time to its window.
        new(Shop, "Gift Premium Shop Element(Clone)/Gift Name", "the quantity of the server's next local-time reward's currency and its served name",
            (f, s) => f.Row<GiftPremiumShopElement>() is { giftType: PremiumGiftType.TimezoneReward } && NextLocalTimeReward(s) is { } gift ? GiftReading(s, gift) : null),
        new(Shop, "Gift Premium Shop Element(Clone)/Countdown/Countdown Timer", "the time on the server's clock to the window of the next local-time reward the player has not claimed today",
            (f, s) => f.Row<GiftPremiumShopElement>() is { giftType: PremiumGiftType.TimezoneReward } ? ExpectedFigure.CountingDown(ToNextLocalTimeWindow(s)) : null),

        // The featured offer a shop's popup shows: what the server's sale leaves of its limit and its price.
        new(PurchasePopup, "Shop Featured Purchase Element(Clone)/Limit", "what the server's sale leaves of its limit", (f, s) => LeftOfLimit(s, f.Row<SimpleShopPurchaseElement>())),
        new(PurchasePopup, "Shop Featured Purchase Element(Clone)/Buy Button/Text", "the server's sale's price, or the store's for a pack sold for money",
            (f, s) => PackPrice(s, f.Row<SimpleShopPurchaseElement>())),

        // The battle pass: its end on the server's clock, the tier the player's points on the server reach and the
        // points into it against those the next asks, and each tier's number and rewards as the data set's pass holds
        // them; its premium offers are sold for money at the store's price.
        new(Pass, "BattlePassPanel(Clone)/Message", "the server's running pass's end against the server's clock", (f, s) => PassEnds(s, f.Row<BattlePassPanel>()?.currentBattlePass?.Uid)),
        new(Pass, "Progress/Current Tier", "the tier the player's points on the server reach in the data set's pass", (f, s) => PassStanding(s, f.Row<BattlePassPanel>()?.currentBattlePass?.Uid, (tier, into, span) => [tier + 1])),
        new(Pass, "Progress/Points", "the player's points on the server beyond the tier reached, against the next tier's beyond it",
            (f, s) => PassStanding(s, f.Row<BattlePassPanel>()?.currentBattlePass?.Uid, (tier, into, span) => [into, span])),
        new(Pass, "Progress/To Level", "the number of the tier after the one the player's points on the server reach", (f, s) => PassStanding(s, f.Row<BattlePassPanel>()?.currentBattlePass?.Uid, (tier, into, span) => [tier + 2])),
        new(Pass, "Battle Pass Tier(Clone)/Number/Level", "the tier's place in the data set's pass",
            (f, s) => f.Row<BattlePassTierComponent>() is { } row && PassTiers(s, row.battlePass?.Uid) is { } tiers && row.tierIndex < tiers.Count ? ExpectedFigure.Of(row.tierIndex + 1) : null),
        new(Pass, "Free Items/Reward(Clone)/Quantity Plate/Quantity", "the data set's tier's reward of the tile's kind", (f, s) => TierReward(f, s, "reward")),
        new(Pass, "Elite Items/Reward(Clone)/Quantity Plate/Quantity", "the data set's tier's premium reward of the tile's kind", (f, s) => TierReward(f, s, "premium_reward")),
        new(PassPremium, "BattlePassPremiumPurchasePanel(Clone)/Message", "the server's running pass's end against the server's clock",
            (f, s) => PassEnds(s, f.Row<BattlePassPremiumPurchasePanel>()?.currentBattlePass?.Uid)),
        new(PassPremium, "Button/Text", StorePrice, (f, s) => ExpectedFigure.From(StorePrice)),
        new(BuyTiers, "Amount Field/Text Area/Text", Picked, (f, s) => ExpectedFigure.From(Picked)),
        new(BuyTiers, "BuyTiersPopupPanel(Clone)/Message", "the tier the player's points on the server reach, and as many more as picked",
            (f, s) => f.Row<BuyTiersPopupPanel>() is { } popup ? PassStanding(s, popup.battlePass?.Uid, (tier, into, span) => [tier + 1 + popup.selectedAmount]) : null),
        new(BuyTiers, "BuyTiersPopupPanel(Clone)/Cost", "the data set's price of the tier after the one reached, once for each picked",
            (f, s) => f.Row<BuyTiersPopupPanel>() is { } popup ? TiersPrice(s, popup.battlePass?.Uid, popup.selectedAmount) : null),

        // The supply shop: the reset of the server's bundle, and for each entry of the data set's shop of the bundle
        // its item's served name, what is left of it as the server counts what was bought, its price, and the
        // server's quantity of it that the player holds; the chosen entry's price once for each picked.
        new(Supply, "Refresh/Message", "the server's bundle's reset, a day from its generation, against the server's clock",
            (f, s) => s.Player["_supply_shop_bundle"] is JsonObject bundle ? ExpectedFigure.CountingDown(Math.Max(0, Whole(bundle, "generation_ts") + Day - s.Now)) : null),
        .. SupplyEntrySources(Supply),
        .. SupplyEntrySources(SupplyBuy),

        // Where an item comes from: its served name, the server's quantity the player holds, its prices in premium
        // currency as the data set's item holds them, and how many documents of the data set give it, by kind.
        new(SourcePopup, "Item/Name", "the served language file's name of the item", (f, s) => Name(f.Row<SourceItemPopup>()?.quantityComponent?.GetRewardable()?.GetDocumentSubtype())),
        new(SourcePopup, "Item/Reward(Clone)/Quantity Plate/Quantity", "the server's quantity of the item",
            (f, s) => Owned(s, f.Row<SourceItemPopup>()?.quantityComponent?.GetRewardable()?.GetDocumentSubtype())),
        new(SourcePopup, "Cost(Clone)/Cost/Quantity", "the data set's price of the item in the row's premium currency",
            (f, s) => f.Row<Zorvikar.Client.Ui.Widgets.CostComponent>()?.cost?.TargetSubtype is { } currency
                ? ItemPrice(s, f.Row<SourceItemPopup>()?.quantityComponent?.GetRewardable()?.GetDocumentSubtype(), currency) : null),
        new(Locate, "Header/Header Text", "the served language file's name of the item the window finds",
            (f, s) => LocatedItem(f) is { } item ? ExpectedFigure.Of([.. NumberPart().Matches(ServerCopy.Text("~item_" + item)).Select(match => Read(match).Value)]) : null),
        new(Locate, "Item Source Group(Clone)/Expand Button/Title Text", "the data set's documents of the group's kind that give the item",
            (f, s) => f.Row<ItemSourceGroupElement>() is { } group && group.itemSubtype is { } item && Givers(s, group.itemSourceGroup.type, item) is { } count ? ExpectedFigure.Of(count) : null),

        // The account: the player's name and number on the server, the first link's reward as the data set's reward
        // the server's configuration names holds it, and the build's version.
        new(Accounts, "Player/Facts/Id/Player Id", "the player's number on the server", (f, s) => ExpectedFigure.Of(s.Uid)),
        new(Accounts, "Player/Facts/Name", "the player's name on the server", (f, s) => ExpectedFigure.Reading((string?)s.Player["name"] ?? string.Empty)),
        new(Accounts, "Player/Facts/Version", "the build's version", (f, s) => ExpectedFigure.From("the build's version number")),
        new(Accounts, "Bonus/Reward(Clone)/Quantity Plate/Quantity", "the data set's reward of the first link, of the tile's kind",
            (f, s) => f.Row<Zorvikar.Client.Ui.Framework.ItemQuantityComponent>()?.GetRewardable()?.GetDocumentSubtype() is { } kind && LinkReward(s) is { } reward ? Rewarded(reward, kind) : null),

        // An outside account already played elsewhere: this device's player as the server holds it, beside the
        // account the server's answer to the link named.
        new(ExistingAccount, "Current/Name", "the player's name on the server, a player never named shown by the number the server gave it", (f, s) => ExpectedFigure.Reading(Named(s))),
        new(ExistingAccount, "Current/Power", "the power the server counts for the player", (f, s) => ExpectedFigure.Of(Whole(s.Player, "power"))),
        new(ExistingAccount, "Current/HQ", "the headquarters' level the server holds for the player", (f, s) => ExpectedFigure.Of(Whole(s.Player, "core_level"))),

        // A new name: the lengths the data set's player schema allows, the player's name on the server, the rename
        // item the server holds and its price in gems as the data set's item holds it.
        new(Rename, "Character Limit", "the shortest and longest name the data set's player schema allows", (f, s) => NameLengths()),
        new(Rename, "Placeholder", "the player's name on the server", (f, s) => ExpectedFigure.Reading((string?)s.Player["name"] ?? string.Empty)),
        new(Rename, "Item Info/Owned", "the server's quantity of the rename item", (f, s) => Owned(s, RenameItem)),
        new(Rename, "Action Button/Text", "the data set's price in gems of the rename item", (f, s) => ItemPrice(s, RenameItem, Gems)),

        // A new portrait: the one chosen, the server's own until the player picks another; the portrait item the
        // server holds of the one a change uses, and its price in gems as the data set's item holds it.
        new(Avatar, "Preview/Selected Name", "the number of the server's portrait of the player, or of the one the player picks",
            (f, s) => f.Row<Zorvikar.Client.Features.Carriers.Profiles.Edit.PlayerChangeAvatarPanel>()?.selectedComponent is { } chosen
                ? chosen.index == Whole(s.Player, "player_icon") ? ExpectedFigure.Of(Whole(s.Player, "player_icon") + 1) : ExpectedFigure.From("the portrait the player picks, which no one else holds")
                : null),
        new(Avatar, "Footer/Item Quantity", "the server's quantity of the portrait item, of the one a change uses", (f, s) => ExpectedFigure.Of(s.ItemQuantity(PortraitItem), 1)),
        new(Avatar, "Equip Button/Text", "the data set's price in gems of the portrait item", (f, s) => ItemPrice(s, PortraitItem, Gems)),

        // The settings the device holds: its volume, its display mode, its frame rate and the rate its class of
        // memory recommends; and a setting's own name.
        new(Settings, "Settings Toggle Slider(Clone)/Percentage", "the volume the device's settings hold", (f, s) => ExpectedFigure.From("the volume the device's settings hold")),
        new(Settings, "Dropdown(Clone)/Button/Selected Text", "the choice the device's settings hold", (f, s) => ExpectedFigure.From("the display mode or frame rate the device's settings hold")),
        new(Settings, "Settings Dropdown(Clone)/Texts/Description", "the frame rate the device's class of memory and capability recommends",
            (f, s) => ExpectedFigure.From("the frame rate the device's class of memory and capability recommends")),
        new(Settings, "Settings Dropdown(Clone)/Texts/Header", "the game's own name of the setting", (f, s) => ExpectedFigure.Reading(ClientText("setting_texture_quality_3d", "3D asset quality"))),

        // Another player's profile: the level, power and realm the server shows of that player, the server's
        // counts of its records, and its alliance's members and their power on the server.
        new(OtherProfile, "Player Avatar(Clone)/Level/Level Text", "the headquarters' level the server shows of the player", (f, s) => Shown(f, s, player => [Whole(player, "core_level")])),
        new(OtherProfile, "Profile Info(Clone)/Power/Power Value", "the power the server counts for the player", (f, s) => Shown(f, s, player => [Whole(player, "power")])),
        new(OtherProfile, "Profile Info(Clone)/Realm/Realm Value", "the realm the server places the player in", (f, s) => Shown(f, s, player => [Whole(player, "realm")])),
        new(OtherProfile, "Join Alliance Page(Clone)/Stats/Members/Value", "the players the server holds in the alliance, against the alliance's most",
            (f, s) => f.Row<Zorvikar.Client.Features.Alliance.Joining.JoinAlliancePanel>()?.allianceUid is > 0 and var uid && s.World.FindAlliance(uid)?.Copy() is { } alliance
                ? ExpectedFigure.Of(MembersAsShown(s, uid).Count, Whole(alliance, "max_members")) : null),
        new(OtherProfile, "Join Alliance Page(Clone)/Stats/Power/Value", "the power the server counts for the alliance's players together",
            (f, s) => f.Row<Zorvikar.Client.Features.Alliance.Joining.JoinAlliancePanel>()?.allianceUid is > 0 and var uid ? ExpectedFigure.Of(MembersAsShown(s, uid).Sum(member => Whole(member, "power"))) : null),
        new(OtherProfile, "/Value", "the server's counter of the record the row names for the player, none counting as 0",
            (f, s) => f.Path.Contains("/Records(Clone)/", StringComparison.Ordinal) ? Shown(f, s, player => [Counter(player, f.Path.Split('/')[^2])]) : null),

        // The player's own profile: the power, realm and name the server holds, the level of the server's hero (whose
        // table of levels the data set holds) and its experience into that level, the fuel and stamina the server
        // holds against what its rule lets the player store, the counters of the challenge tiers, the bonuses of the
        // level chosen in the server's table of levels, and the hero's unspent skill points.
        new(OwnProfile, "Profile Info(Clone)/Power/Power Value", "the power the server counts for the player", (f, s) => ExpectedFigure.Of(Whole(s.Player, "power"))),
        new(OwnProfile, "Profile Info(Clone)/Realm/Realm Value", "the realm the server places the player in", (f, s) => ExpectedFigure.Of(Whole(s.Player, "realm"))),
        new(OwnProfile, "Profile Name(Clone)/Player Name", "the player's name on the server, a player never named shown by the number the server gave it",
            (f, s) => ExpectedFigure.Reading(Named(s))),
        new(OwnProfile, "Level/Level Text", "the level of the server's hero, else the headquarters' level", (f, s) => ExpectedFigure.Of(HeroLevel(s) ?? Whole(s.Player, "core_level"))),
        new(OwnProfile, "Level Icon/Level", "the level of the server's hero", (f, s) => HeroLevel(s) is { } level ? ExpectedFigure.Of(level) : null),
        new(OwnProfile, "Bar Column/Heading/Value", "the server's hero's experience into its level, or the server's fuel or stamina against what the server lets the player store",
            (f, s) => f.Row<Zorvikar.Client.Features.Carriers.Profiles.BasePlayerProfileExperienceComponent>() is { } bar ? Bar(s, bar.profileExperienceType) : null),
        new(OwnProfile, "Profile Challenge Tier(Clone)/Tier Count", "the server's counter of the tier's challenges",
            (f, s) => f.Row<Zorvikar.Client.Features.Carriers.Profiles.PlayerProfileChallengeComponent>() is { } tier
                ? ExpectedFigure.Of(Counter(s.Player, Zorvikar.Client.Features.Carriers.Profiles.ProfileChallengeContainer.TierCounters[tier.challengeTier])) : null),
        new(OwnProfile, "Level Row/Current Level", "the level of the server's hero", (f, s) => HeroLevel(s) is { } level ? ExpectedFigure.Of(level) : null),
        new(OwnProfile, "Level Row/Max Level", "the last of the server's levels", (f, s) => ExpectedFigure.Of((s.Player["vip_levels"]?.AsArray().Count ?? 0) - 1)),
        new(OwnProfile, "Level Field/Text Area/Text", "the level of the server's hero, until the player types another",
            (f, s) => HeroLevel(s) is { } level && f.Text == level.ToString(System.Globalization.CultureInfo.InvariantCulture) ? ExpectedFigure.Of(level) : ExpectedFigure.From("the level the player types")),
        new(OwnProfile, "Bonus Row(Clone)/Value", "the server's level's free completion beyond the player's base, and the missions it generates of each kind", (f, s) => LevelBonus(f, s)),
        new(OwnProfile, "Points/Points Left", "the skill points the server's hero's levels give of the card's kind, less those its skills spend", (f, s) =>
            f.Row<Zorvikar.Client.Features.Carriers.Profiles.PlayerProfileHeroSkillCategoryElement>()?.heroSkillCategoryMold?.subtype is { } kind ? ExpectedFigure.Of(SkillPoints(s, kind)) : null),
        new(OwnProfile, "Counts/Completed", "the data set's skills of the card's kind that the server's hero holds, its own or its document's",
            (f, s) => f.Row<Zorvikar.Client.Features.Carriers.Profiles.PlayerProfileHeroSkillCategoryElement>()?.heroSkillCategoryMold?.subtype is { } kind
                ? ExpectedFigure.Of(SkillsOfKind(s, kind).Count(skill => HeroSkills(s).Contains(skill))) : null),
        new(OwnProfile, "Counts/Total", "the data set's skills of the card's kind",
            (f, s) => f.Row<Zorvikar.Client.Features.Carriers.Profiles.PlayerProfileHeroSkillCategoryElement>()?.heroSkillCategoryMold?.subtype is { } kind
                ? ExpectedFigure.Of(SkillsOfKind(s, kind).Count) : null),
        new(OwnProfile, "Record Row(Clone)/Value", "the server's counter of the row's record, a currency's as the client's divisor writes it", (f, s) => OwnRecord(f, s)),
        new(OwnProfile, "Tab Row/Tab 1/Badge Slot/Badge/Count", "the skill points the server's hero has left to spend, of every kind",
            (f, s) => ExpectedFigure.Of(SkillPoints(s, "category1") + SkillPoints(s, "category2"))),

        // The chat: a room's badge counts the lines it has had since the device last showed it, a mark the
        // server keeps no record of.
        new(Chat, "Chat Room Button(Clone)/Badge/Count", "the lines the room has had since the device last showed it",
            (f, s) => ExpectedFigure.From("the lines the room has had since the device last showed it, which the device counts as they come")),

        // The inbox's tabs: each badge counts its own tab's unread messages as the server holds them, a purchase
        // whose reward is still to claim counting too; the news tab counts the server's news the device has not
        // recorded read. The mail button's badge counts across the tabs, so it need not read as any one of them.
        new(Mail, "Tab Row/Tab 0/Badge Slot/Badge/Count", "the server's unread messages of the reports' tab", (f, s) => Unread(s, NotificationsPanelTab.Reports)),
        new(Mail, "Tab Row/Tab 1/Badge Slot/Badge/Count", "the server's unread messages of the fights' tab, less those the tab shows read once a row of it is chosen before it is marked read",
            (f, s) => UnreadShown(f, s, NotificationsPanelTab.Combat)),
        new(Mail, "Tab Row/Tab 2/Badge Slot/Badge/Count", "the server's unread purchase messages and those with a reward to claim", (f, s) => Unread(s, NotificationsPanelTab.Purchases)),
        new(Mail, "Tab Row/Tab 3/Badge Slot/Badge/Count", "the server's news items the device's record of read news does not hold", (f, s) => UnreadNews(f, s)),

        // The message chosen: when the server sent it (or began the news item), and what a fight's record holds of
        // each side, its units and the power they make by the data set's unit documents.
        new(Mail, "Notification Window(Clone)/Report/Content/Time", "the server's chosen message's sent time on the device's clock", (f, s) => SentOn(f, s)),
        new(Mail, "Notification Window(Clone)/Purchase/Content/Time", "the server's chosen message's sent time on the device's clock", (f, s) => SentOn(f, s)),
        new(Mail, "Notification Window(Clone)/News/Content/Time", "the server's chosen news item's start on the device's clock", (f, s) => SentOn(f, s)),
        new(Mail, "Combat Notification Window(Clone)/Report/Content/Location/Location", "the coordinates the server's fight record names as its destination",
            (f, s) => ChosenMessage(f, s) is { } message && MessageData(message, "destination_x") is { } x && MessageData(message, "destination_y") is { } y
                ? ExpectedFigure.Of(decimal.Parse(x, System.Globalization.CultureInfo.InvariantCulture), decimal.Parse(y, System.Globalization.CultureInfo.InvariantCulture)) : null),
        new(Mail, "Combat Notification Window(Clone)/Report/Content/Arrival/Arrival Time", "the server's warning's sent time and its seconds to arrival on the device's clock",
            (f, s) => ArrivesOn(f, s)),
        new(Mail, "Combat Notification Window(Clone)/Report/Content/Notification Subject(Clone)/Subject/Subject Texts/Subject Header",
            "the level the data set's document gives the place the server's gather or collect record names", (f, s) => PlaceLevel(f, s)),
        new(Mail, "Combat Notification Window(Clone)/Report/Content/Notification Subject(Clone)/Subject/Subject Texts/Subject Body/Subject Body Text",
            "the quantity of the currency the server's gather record says came home", (f, s) => Gathered(f, s)),
        new(Mail, "notification_units_text Value", "the units the server's fight record gives the side", (f, s) => Side(f, s, (units, dead, power, lost) => units)),
        new(Mail, "notification_defeated_text Value", "the side's units the server's fight record holds dead", (f, s) => Side(f, s, (units, dead, power, lost) => dead)),
        new(Mail, "notification_remaining_text Value", "the side's units less its dead in the server's fight record", (f, s) => Side(f, s, (units, dead, power, lost) => units - dead)),
        new(Mail, "notification_power_text Value", "the power the data set's unit documents give the side's units left in the server's fight record",
            (f, s) => Side(f, s, (units, dead, power, lost) => power - lost)),
        new(Mail, "notification_power_lost_text Value", "the power the data set's unit documents give the side's dead in the server's fight record",
            (f, s) => Side(f, s, (units, dead, power, lost) => lost)),
        new(Mail, "Notification Troop Slot(Clone)/Counts/Current", "the side's units of the slot's kind less their dead in the server's fight record",
            (f, s) => Troop(f, s, (units, dead) => units - dead)),
        new(Mail, "Notification Troop Slot(Clone)/Counts/Total", "the side's units of the slot's kind in the server's fight record", (f, s) => Troop(f, s, (units, dead) => units)),
        new(Mail, "Notification Troop Slot(Clone)/Unit Tile(Clone)/Quantity", "the side's units of the slot's kind in the server's fight record", (f, s) => Troop(f, s, (units, dead) => units)),

        // A row of a list: the level a message of a level reached names, the troops a message of troops lost on
        // territory counts, or the groups of stationed troops lost, as the server's message holds them.
        new(Mail, "Notification Row(Clone)/Texts/Details", "the level the server's message of a level reached holds, or the troops or groups of troops its message of troops lost counts",
            (f, s) => RowMessage(f, s) is { } message && MessageData(message, "source") is { } source
                ? source.EndsWith("_levelup", StringComparison.Ordinal) && MessageData(message, "level") is { } level
                    ? ExpectedFigure.Of(decimal.Parse(level, System.Globalization.CultureInfo.InvariantCulture))
                    : source == "territory_node_units_dead" ? ExpectedFigure.Of(DeadUnits(message).Sum())
                    : source == "stationed_units_dead" ? ExpectedFigure.Of(DeadUnits(message).Count())
                    : null
                : null),
    ];

    // The quantities of the units a message of troops lost names, one for each kind ("dead_unit_infantry_t1").
    private static IEnumerable<decimal> DeadUnits(System.Text.Json.Nodes.JsonObject message) =>
        message["data"]?.AsArray().OfType<System.Text.Json.Nodes.JsonObject>()
            .Where(pair => pair["key"]?.GetValue<string>() is { } key && key.StartsWith("dead_unit_", StringComparison.Ordinal))
            .Select(pair => decimal.Parse(pair["value"]!.GetValue<string>(), System.Globalization.CultureInfo.InvariantCulture)) ?? [];
}
