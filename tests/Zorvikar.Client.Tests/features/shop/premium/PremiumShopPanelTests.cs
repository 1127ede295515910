/*
 * Opens the premium shop's panel over a game scene and checks how tabs are ordered and named,
 * which card type a grid page uses, and that showing a tab rebuilds its page. Each test hands its
 * own tab documents to OpenWith, which loads them, creates and shows the window, starts the panel
 * on one tab and steps the engine. The purchases behind the tabs come from the shared Documents
 * constant, through a rig that xUnit creates and disposes with the class instance for each test
 * case.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Premium;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Tests.Features.Shop.Premium;

/// <summary>The premium shop's tab row and the cards of its grid pages, from the tab documents and the shop's purchases.</summary>
public sealed class PremiumShopPanelTests : IDisposable
{
    /// <summary>
    /// fuel_pack and locked_pack share style 3 and differ in require_unlock, so a tab listing type
    /// 3 has two candidates and shows whether the locked one is left out.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"currency1": {"name": "Crystals", "premium": true}}},
         "purchase": {"_subtypes": {
           "crystal_pack": {"name": "Crystal pack", "sku": "crystal_pack", "tier": 1, "style": 0, "reward": {"currencies": [{"subtype": "currency1", "quantity": 100}]}},
           "fuel_pack": {"name": "Fuel bundle", "sku": "fuel_pack", "tier": 1, "style": 3, "reward": {"currencies": [{"subtype": "currency1", "quantity": 10}]}},
           "locked_pack": {"name": "Locked bundle", "sku": "locked_pack", "tier": 1, "style": 3, "require_unlock": true, "reward": {"currencies": [{"subtype": "currency1", "quantity": 10}]}}}}}
        """;

    private readonly PremiumShopRig shopRig = new(Documents);

    private GameWindowRig rig => shopRig.Rig;

    public void Dispose() => shopRig.Dispose();

    /// <summary>
    /// Takes the inside of the _subtypes object without its outer braces, which are added here. The
    /// client documents are set before the window is created, so that Init already finds the tabs
    /// it is to build.
    /// </summary>
    private PremiumShopPanel OpenWith(string tabs, PremiumShopTabType shown)
    {
        MoldManager client = MoldManagerInit.ClientInit();
        DocumentFiles.Load(client, """{"premium_shop_tab": {"_subtypes": {""" + tabs + "}}}");
        ((GameManager)GameClient.GetManager()!).SetClientMoldManager(client);
        ContentWindow window = rig.Factory.GetPremiumShopPanel()!;
        PremiumShopPanel shop = window.GetContentPanel<PremiumShopPanel>()!;
        ActivityManager.Show(window, false);
        shop.Init(shown);
        rig.Engine.StepFrames(5);
        return shop;
    }

    /// <summary>
    /// The documents list the priorities as 1, 9, 5, so the expected 9, 5, 1 needs real sorting.
    /// Each tab takes another naming route: gifts has its own tab_name, titanium lists one purchase
    /// type, and consumable_bundles lists two and falls back to packs_upper.
    /// </summary>
    [Fact]
    public void TabsComeHighestPriorityFirstAndAreNamedByTheirNameTheirOnePurchaseStyleOrAsPacks()
    {
        PremiumShopPanel shop = OpenWith("""
            "gifts": {"priority": 1, "panel_type": 3, "purchase_types": [], "tab_name": {"tag": "gifts_tab"}},
            "titanium": {"priority": 9, "panel_type": 1, "purchase_types": [3]},
            "consumable_bundles": {"priority": 5, "panel_type": 1, "purchase_types": [3, 14]}
            """, PremiumShopTabType.Titanium);

        Assert.Equal(["titanium", "consumable_bundles", "gifts"], shop.clientShopTabs.Select(tab => tab.GetDocumentSubtype()));
        Assert.Equal(["Fuel bundle", "packs_upper", "gifts_tab"], shop.tabContainer!.tabs!.Select(tab => tab!.tab!.titleText!.Text));
    }

    /// <summary>
    /// Panel type 0 gives the compact card, while 1 and 7 both give the tall one. No sale is set up
    /// here, so the single expected offer also proves that locked_pack stays out.
    /// </summary>
    [Theory]
    [InlineData(0, typeof(ShopPurchaseSimpleElement))]
    [InlineData(1, typeof(SimpleShopPurchaseElement))]
    [InlineData(7, typeof(SimpleShopPurchaseElement))]
    public void ASaleGridShowsCompactCardsAndAnyOtherGridTallOnesAndAPurchaseToUnlockOnlyThroughASale(int panelType, Type card)
    {
        PremiumShopPanel shop = OpenWith($$"""
            "consumable_bundles": {"priority": 5, "panel_type": {{panelType}}, "purchase_types": [3]}
            """, PremiumShopTabType.Packs);

        BaseShopPurchaseElement offer = Assert.Single(shop.PurchaseElements);
        Assert.Equal(("fuel_pack", card), (offer.purchase!.Subtype, offer.GetType()));
        Assert.True(shop.purchaseContainer!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ShowingTheTabShownBuildsItsPageAgain()
    {
        PremiumShopPanel shop = OpenWith("""
            "consumable_bundles": {"priority": 5, "panel_type": 1, "purchase_types": [3]}
            """, PremiumShopTabType.Packs);
        BaseShopPurchaseElement first = Assert.Single(shop.PurchaseElements);

        // The selected tab's own button takes no click; a caller opening the shop on the same tab shows it again.
        shop.ShowTab(shop.tabState);
        rig.Engine.Step();

        // A single card shows that the old one was not left beside the new; the two checks below
        // tell a rebuild from a reuse.
        BaseShopPurchaseElement second = Assert.Single(shop.PurchaseElements);
        Assert.NotSame(first, second);
        Assert.False(Zorvikar.Engine.EngineObject.IsAlive(first));
    }
}
