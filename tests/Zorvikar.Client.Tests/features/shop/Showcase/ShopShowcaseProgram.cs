using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Premium;
using Zorvikar.Client.Features.Shop.Purchasing;
using Zorvikar.Client.Features;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework.Showcase;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Platform.Store;
using Zorvikar.Client.Tests.Core.Fixtures;

namespace Zorvikar.Client.Tests.Features.Shop.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --shop-showcase-KIND FILE</c>
/// draws the placeholder city and, over it on the game canvas, the local store's sheet ("sheet"), the refused
/// purchase's error window ("error"), the reward window of five rewards half-way through their arrival ("reward") or
/// the premium shop's offer of a pack of 100 crystals with a two-line name and its store price ("offer"), or the premium
/// shop's window on its currency tab, below its tab row, holding a grid of that offer and two bigger packs, one with a
/// bonus ("tabs"), or its gifts tab for a player whose free chest is still to claim and whose daily gift was claimed ten
/// minutes ago ("gifts"), or its featured tab holding a supply crate sold for 50 crystals, one left, for five more hours,
/// with its three rewards ("featured"); then writes the screen to FILE.
/// </summary>
public static class ShopShowcaseProgram
{
    public const string OptionPrefix = "--shop-showcase-";
    public const int Width = 1280;
    public const int Height = 720;
    public static readonly string[] Kinds = ["sheet", "error", "reward", "offer", "tabs", "gifts", "featured"];

    private const string Documents = """
        {"currency": {"_subtypes": {"currency1": {"name": "Crystals", "premium": true}, "currency3": {"name": "Food"}, "currency4": {"name": "Metal"},
           "currency5": {"name": "Wood"}, "currency6": {"name": "Energy"}}}}
        """;

    // The gifts' documents name their texts as the data set does, by keys of the server's language file.
    private const string GiftsServerDocuments = """
        {"currency": {"_subtypes": {"currency1": {"name": "~currency1", "premium": true}, "currency4": {"name": "~currency4"}}},
         "item": {"_subtypes": {"chest_small": {"name": "~item_chest_small"}}},
         "purchasable_reward": {"_subtypes": {"free_purchasable_reward": {"limit": 1, "reward": {"items": [{"subtype": "chest_small", "quantity": 1}]}}}},
         "timezone_reward": {"start_time": 0, "end_time": 86400, "reward": {"currencies": [{"subtype": "currency4", "quantity": 750}]}, "_subtypes": {"daily_gift": {}}}}
        """;

    private static readonly (string Key, string Text)[] GiftsServerTexts = [("~currency1", "Crystals"), ("~currency4", "Metal"), ("~item_chest_small", "Small chest")];

    private const string GiftsDocuments = """
        {"premium_shop_tab": {"_subtypes": {
           "premium_currency": {"priority": 10, "panel_type": 0, "purchase_types": [0], "tab_name": {"tag": "premium_currency_tab"}},
           "gifts": {"priority": 5, "panel_type": 3, "purchase_types": [], "tab_name": {"tag": "gifts_tab"}}}}}
        """;

    private const string ClientDocuments = """
        {"premium_shop_tab": {"_subtypes": {
           "consumable_bundles": {"priority": 20, "panel_type": 2, "purchase_types": [14], "tab_name": {"tag": "featured_tab"}},
           "premium_currency": {"priority": 10, "panel_type": 0, "purchase_types": [0], "tab_name": {"tag": "premium_currency_tab"}}}}}
        """;

    // The data set's English texts of these screens.
    private static readonly (string Key, string Text)[] Texts =
    [
        ("rewards_upper", "REWARDS"), ("rewards_continue_button", "Continue"), ("error_text", "Error"), ("ok_button_text", "OK"),
        ("open_support_button", "Contact support"), ("premium_shop_purchase_verify_issue", "The store could not verify this purchase."),
        ("featured_tab", "Featured"), ("limit_param_upper", "LIMIT {0}"), ("thousands_short", "K"), ("premium_currency_tab", "Gems"), ("premium_shop_header", "Shop"), ("gifts_tab", "Gifts"),
        ("claim_text_upper", "CLAIM"), ("claim_in_param", "Claim in {0}"), ("hours_short", "h"), ("minutes_short", "m"), ("seconds_short", "s"),
    ];

    // The reward window is drawn 0.6 s after it opens: two tiles in, the third arriving.
    private const int RewardFrames = 36;

    public static string Option(string kind) => OptionPrefix + kind;

    public static bool Handles(string? option) => option != null && Kinds.Any(kind => Option(kind) == option);

    public static int Run(string[] args)
    {
        string kind = args[0][OptionPrefix.Length..];
        int frames = kind == "reward" ? RewardFrames + 3 : 12;
        return ShowcaseWindow.Run(args, Option(kind), "Shop: " + kind, (Width, Height), frames, engine => Build(engine, kind));
    }

    private static void Build(EngineLoop engine, string kind)
    {
        GameManager manager = WindowsShowcaseProgram.BuildGame(engine, (frame, factory) =>
        {
            if (frame == 2)
            {
                ShopWindows.Register(factory);
                PremiumShopWindows.Register(factory);
                Show(kind);
            }
        });
        manager.SetMoldManager(DocumentFiles.Loaded(kind == "gifts" ? GiftsServerDocuments : Documents, null, ServerDocumentKit.Registry));
        var client = Zorvikar.Client.Data.Documents.MoldManagerInit.ClientInit();
        DocumentFiles.Load(client, kind == "gifts" ? GiftsDocuments : ClientDocuments);
        manager.SetClientMoldManager(client);
        var texts = new LanguageFile();
        foreach ((string key, string text) in Texts)
        {
            texts.Add("~script_" + key, text);
        }

        LanguageContext.Instance.SetLanguageFile(texts, LanguageFileType.Client);
        if (kind == "gifts")
        {
            var server = new LanguageFile();
            foreach ((string key, string text) in GiftsServerTexts)
            {
                server.Add(key, text);
            }

            LanguageContext.Instance.SetLanguageFile(server, LanguageFileType.Server);
        }
    }

    private static void Show(string kind)
    {
        switch (kind)
        {
            case "sheet":
                new LocalStoreSheet().Open(new StoreCatalogueEntry("gem_pack_small", "Small gem pack", "$0.99", 0.99m, "USD", StoreProductType.Consumable), _ => { });
                break;
            case "offer":
                // Laid out in a row, as the shop's page lays out its offers.
                RectTransform row = UiObjects.Create("Purchases", ((BasicScene)GameClient.GetManager()!.GetSceneManager().GetScene()!).GetCanvas()!.Transform, made => made.Stretch());
                HorizontalLayoutGroup layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
                layout.ChildAlignment = TextAnchor.MiddleCenter;
                layout.ChildControlWidth = layout.ChildControlHeight = true;
                layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
                ShowPack(row);
                break;
            case "tabs":
                // The window as the header's gems open it; this showcase has no shop cache, so its page's offer is placed here.
                ContentWindow window = WindowFactory.Instance!.GetPremiumShopPanel()!;
                var shop = (PremiumShopPanel)window.GetContentPanel()!;
                ActivityManager.Show(window, false);
                shop.Init(PremiumShopTabType.Premium);
                ShowPack(shop.purchaseContainer!);
                ShowPack(shop.purchaseContainer!, "gem_pack_medium", "A medium pack of gems", 550, 50, "$4.99");
                ShowPack(shop.purchaseContainer!, "gem_pack_large", "A large pack of gems", 1200, 200, "$9.99");
                break;
            case "featured":
                ContentWindow featured = WindowFactory.Instance!.GetPremiumShopPanel()!;
                var page = (PremiumShopPanel)featured.GetContentPanel()!;
                ActivityManager.Show(featured, false);
                page.Init(PremiumShopTabType.Packs);
                ShowCrate(page.featuredContainer!);
                break;
            case "gifts":
                LogIn();
                ContentWindow gifts = WindowFactory.Instance!.GetPremiumShopPanel()!;
                ActivityManager.Show(gifts, false);
                ((PremiumShopPanel)gifts.GetContentPanel()!).Init(PremiumShopTabType.Gifts);
                break;
            case "error":
                PurchasingPopupHandler.ShowSupportErrorPopup(Error.InvalidReceipt);
                break;
            default:
                Reward reward = Reward.Create([.. new[] { "currency1", "currency3", "currency4", "currency5", "currency6" }.Select((subtype, i) => Currency.Create(subtype, 100 * (i + 1))!)]);
                RewardUtils.DisplayItemRewardPanel(new RewardDetails("Supply drop", RewardPanelType.Bundle, reward));
                break;
        }
    }

    // The gift cards read the current player: the free chest not yet claimed, the daily gift claimed ten minutes ago,
    // on a clock that stands still so that its countdown reads the same at every run.
    private static void LogIn()
    {
        // The player's conversions read the client's server registry.
        TestRegistry.FillServerRegistry(ServerDocumentKit.Registry);
        ClientSettings.GameClock = new FakeClock();
        var manager = (GameManager)GameClient.GetManager()!;
        var session = SessionStart.Start(manager, new ZorvikGameSession(manager));
        TimerManager.Instance()!.SetServerTime(PlayerWorld.ServerTime);
        string snapshot = PlayerWorld.SnapshotWith(
            ("purchasable_rewards", JsonNode.Parse("""
                [{"type": "purchasable_reward", "subtype": "free_purchasable_reward", "limit": 1, "purchased": 0, "reward": {"items": [{"subtype": "chest_small", "quantity": 1}]}}]
                """)),
            ("timezone_rewards", JsonNode.Parse($$$"""
                [{"type": "timezone_reward", "subtype": "daily_gift", "start_time": 0, "end_time": 86400, "last_claimed_ts": {{{PlayerWorld.ServerTime - 600}}},
                  "reward": {"currencies": [{"subtype": "currency4", "quantity": 750}]}}]
                """)));
        var player = (Player)manager.GetMoldManager()!.ParsePlayer<PlayerMold>(JsonNode.Parse(snapshot))!;
        player.EarlyInit();
        session.SetPlayer(player);
    }

    private static void ShowPack(Transform row) => ShowPack(row, "gem_pack_small", "A small pack of gems", 100, 0, "$0.99");

    private static void ShowPack(Transform row, string subtype, string name, long gems, int bonus, string price)
    {
        var pack = new Purchase("purchase", subtype) { Name = name, ExtraValue = bonus, Reward = Reward.Create([Currency.Create("currency1", gems)!]) };
        ShopPurchaseSimpleElement offer = ShopPurchaseSimpleElement.Blueprint.Instantiate(row.SceneObject);
        offer.Init(null, pack, null);
        offer.SceneObject.SetActive(true);
        offer.buyButton!.SetText(price);
    }

    // The sale's costs price it at once; its countdown is read against the showcase's clock.
    private static void ShowCrate(Transform container)
    {
        var crate = new Purchase("purchase", "supply_crate")
        {
            Name = "A supply crate",
            Reward = Reward.Create([Currency.Create("currency1", 20)!, Currency.Create("currency3", 500)!, Currency.Create("currency4", 300)!]),
        };
        var sale = new Sale("sale", "crate_for_gems") { TargetPurchase = "supply_crate", PurchaseLimit = 1, ExpireTime = TimerManager.GetServerTimeSeconds() + (5 * 3600) };
        sale.GetCosts().Add(new Zorvikar.Client.Data.Model.Costs.Cost("currency", "currency1", 50));
        ShopFeaturedPurchaseElement offer = ShopFeaturedPurchaseElement.FeaturedBlueprint.Instantiate(container.SceneObject);
        offer.SceneObject.SetActive(true);
        offer.Init(null, crate, sale);
    }
}
