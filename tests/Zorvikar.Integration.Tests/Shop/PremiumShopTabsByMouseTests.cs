using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Premium;
using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Client.Ui.Presentation.Timers;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer.Tests.Rules;

namespace Zorvikar.Integration.Tests.Shop;

/// <summary>The premium shop's tab row, reached from the header's premium currency, and the crate's sale bought from the packs page.</summary>
public sealed class PremiumShopTabsByMouseTests : IDisposable
{
    private readonly DataSetCopy data = UnlistedGemPack.Make();
    private readonly GameRig rig;

    public PremiumShopTabsByMouseTests()
    {
        rig = GameRig.Start(data.Folder, _ => { });
        rig.Client.StepUntil(() => PurchasingManager.Instance.IsReady(), "the store");
    }

    public void Dispose()
    {
        rig.Dispose();
        data.Dispose();
    }

    private int Refreshes => rig.Server.Answers.Count(answer => answer.Call.Path == "/player/update_sales");

    [Fact]
    public void TheHeadersPremiumCurrencyRefreshesTheSalesAndOpensTheTabsInTheirOrderOnTheCurrencyPage()
    {
        int refreshes = Refreshes;

        PremiumShopPanel shop = OpenShop();

        // The packs tab has no name of its own and lists two styles; the titanium tab lists one and takes its purchase's name.
        Assert.Equal(["Packs", "Gems", "Titanium pack", "Gifts"], shop.tabContainer!.tabs!.Select(tab => tab!.tab!.titleText!.Text));
        Assert.Equal(1, shop.tabContainer.GetEnabledTabIndex());
        // The unselected tab wears its skin, not a bare face.
        Assert.Equal(FlexibleUITab.EffectiveSkin(UiTheme.Default.GetTabSkin(ButtonScaleType.Normal), TabState.EnabledUnselected).buttonColour, shop.tabContainer.GetTab(0)!.Image!.Color);
        Assert.Equal(["gem_pack_small", "gem_pack_unlisted", "gem_pack_large"], shop.PurchaseElements.Select(element => element.purchase!.Subtype));
        rig.Client.StepUntil(() => Refreshes > refreshes, "the forced sales refresh");
    }

    [Fact]
    public void ThePacksTabShowsItsOffersTallAndTheCratesSaleIsBoughtForItsCostsAndShownInTheRewardWindow()
    {
        long gems = rig.Player.CurrencySet.Quantity("currency1");
        PremiumShopPanel shop = OpenShop();

        Click(shop.tabContainer!.GetTab(0)!.GetButton()!);
        Assert.Equal(["supply_crate", "builder_bundle", "research_bundle"], shop.PurchaseElements.Select(element => element.purchase!.Subtype));
        Assert.All(shop.PurchaseElements, element => Assert.IsType<SimpleShopPurchaseElement>(element));
        BaseShopPurchaseElement crate = shop.GetShopPurchaseElement("supply_crate")!;
        Assert.Equal("crate_for_gems", crate.sale!.Subtype);
        Assert.Equal("A supply crate", ((SimpleShopPurchaseElement)crate).purchaseName!.Text);
        rig.Client.StepFrames(30);

        // The store does not sell the crate: its button shows the sale's cost beside the currency's icon, in the premium skin.
        Assert.Equal(("50", true), (crate.buyButtonText!.Text, crate.buyButton!.iconContainer!.ActiveSelf));
        Assert.True(crate.buyButton!.Button!.Interactable);
        Assert.True(crate.IsPriceSet);
        // The two bundles are sold by the store, at its prices.
        Assert.All(["builder_bundle", "research_bundle"], sku => Assert.Equal("$9.99", shop.GetShopPurchaseElement(sku)!.buyButtonText!.Text));
        Assert.Equal(0, shop.tabContainer.GetEnabledTabIndex());
        Click(crate.buyButton!.Button!);

        Assert.Equal(gems - 50, rig.Player.CurrencySet.Quantity("currency1"));
        RewardPanel? reward = null;
        rig.Client.StepUntil(() => (reward = rig.Client.Find<RewardPanel>()) != null, "the reward window");
        Assert.Equal("PURCHASE", reward!.titleText!.Text);
        rig.Client.StepUntil(() => rig.ServerPlayer.CurrencyQuantity("currency1") == gems - 50, "the server's sale");
        Assert.Empty(rig.Client.Desyncs);
    }

    private PremiumShopPanel OpenShop()
    {
        ShopByMouse.ClickPremiumCurrency(rig.Client);
        return ShopByMouse.WaitForShop(rig.Client, shop => shop.PurchaseElements.Count > 0, "the premium shop");
    }

    private void Click(Button button) => ShopByMouse.Click(rig.Client, button);
}
