using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Purchasing;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework.Showcase;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Platform.Store;

namespace Zorvikar.Client.Tests.Features.Shop.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --shop-showcase-KIND FILE</c>
/// draws the placeholder city and, over it on the game canvas, the local store's sheet ("sheet"), the refused
/// purchase's error window ("error") or the reward window of five rewards half-way through their arrival ("reward");
/// then writes the screen to FILE.
/// </summary>
public static class ShopShowcaseProgram
{
    public const string OptionPrefix = "--shop-showcase-";
    public const int Width = 1280;
    public const int Height = 720;
    public static readonly string[] Kinds = ["sheet", "error", "reward"];

    private const string Documents = """
        {"currency": {"_subtypes": {"currency1": {"name": "Crystals"}, "currency3": {"name": "Food"}, "currency4": {"name": "Metal"},
           "currency5": {"name": "Wood"}, "currency6": {"name": "Energy"}}}}
        """;

    // The data set's English texts of these screens.
    private static readonly (string Key, string Text)[] Texts =
    [
        ("rewards_upper", "REWARDS"), ("rewards_continue_button", "Continue"), ("error_text", "Error"), ("ok_button_text", "OK"),
        ("open_support_button", "Contact support"), ("premium_shop_purchase_verify_issue", "The store could not verify this purchase."),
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
            case "error":
                PurchasingPopupHandler.ShowSupportErrorPopup(Error.InvalidReceipt);
                break;
            default:
                Reward reward = Reward.Create([.. new[] { "currency1", "currency3", "currency4", "currency5", "currency6" }.Select((subtype, i) => Currency.Create(subtype, 100 * (i + 1))!)]);
                RewardUtils.DisplayItemRewardPanel(new RewardDetails("Supply drop", RewardPanelType.Bundle, reward));
                break;
        }
    }
}
