using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Premium;
using Zorvikar.Client.Features.Shop.Purchasing;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework.Showcase;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Platform.Store;

namespace Zorvikar.Client.Tests.Features.Shop.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --shop-showcase-KIND FILE</c>
/// draws the placeholder city and, over it on the game canvas, the local store's sheet ("sheet"), the refused
/// purchase's error window ("error"), the reward window of five rewards half-way through their arrival ("reward") or
/// the premium shop's offer of a pack of 100 crystals with a two-line name and its store price ("offer"), or the premium
/// shop's window on its currency tab, below its tab row, holding that offer ("tabs"); then writes the screen to FILE.
/// </summary>
public static class ShopShowcaseProgram
{
    public const string OptionPrefix = "--shop-showcase-";
    public const int Width = 1280;
    public const int Height = 720;
    public static readonly string[] Kinds = ["sheet", "error", "reward", "offer", "tabs"];

    private const string Documents = """
        {"currency": {"_subtypes": {"currency1": {"name": "Crystals", "premium": true}, "currency3": {"name": "Food"}, "currency4": {"name": "Metal"},
           "currency5": {"name": "Wood"}, "currency6": {"name": "Energy"}}}}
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
        ("featured_tab", "Featured"), ("premium_currency_tab", "Gems"), ("premium_shop_header", "Shop"),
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
                Show(kind);
            }
        });
        manager.SetMoldManager(DocumentFiles.Loaded(Documents, null, ServerDocumentKit.Registry));
        var client = Zorvikar.Client.Data.Documents.MoldManagerInit.ClientInit();
        DocumentFiles.Load(client, ClientDocuments);
        manager.SetClientMoldManager(client);
        LanguageContext.ResetInstance();
        var texts = new LanguageFile();
        foreach ((string key, string text) in Texts)
        {
            texts.Add("~script_" + key, text);
        }

        LanguageContext.Instance.SetLanguageFile(texts, LanguageFileType.Client);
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

    private static void ShowPack(Transform row)
    {
        var pack = new Purchase("purchase", "gem_pack_small") { Name = "A small pack of gems", Reward = Reward.Create([Currency.Create("currency1", 100)!]) };
        ShopPurchaseSimpleElement offer = ShopPurchaseSimpleElement.Blueprint.Instantiate(row.SceneObject);
        offer.Init(null, pack, null);
        offer.SceneObject.SetActive(true);
        offer.buyButtonText!.Text = "$0.99";
    }
}
