using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Premium;
using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Presentation.Converters;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Shop;

/// <summary>The premium shop's tab row, reached from the header's premium currency, and the featured sale bought from its page.</summary>
public sealed class PremiumShopTabsByMouseTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();

    public PremiumShopTabsByMouseTests() => rig.Client.StepUntil(() => PurchasingManager.Instance.IsReady(), "the store");

    public void Dispose() => rig.Dispose();

    private int Refreshes => rig.Server.Answers.Count(answer => answer.Call.Path == "/player/update_sales");

    [Fact]
    public void TheHeadersPremiumCurrencyRefreshesTheSalesAndOpensTheTabsInTheirOrderOnTheCurrencyPage()
    {
        int refreshes = Refreshes;

        PremiumShopPanel shop = OpenShop();

        Assert.Equal(["Featured", "Gems"], shop.tabContainer!.tabs!.Select(tab => tab!.tab!.titleText!.Text));
        Assert.Equal(1, shop.tabContainer.GetEnabledTabIndex());
        // The unselected tab wears its skin, not a bare face.
        Assert.Equal(FlexibleUITab.EffectiveSkin(UiTheme.Default.GetTabSkin(ButtonScaleType.Normal), TabState.EnabledUnselected).buttonColour, shop.tabContainer.GetTab(0)!.Image!.Color);
        Assert.Equal(["gem_pack_small"], shop.PurchaseElements.Select(element => element.purchase!.Subtype));
        rig.Client.StepUntil(() => Refreshes > refreshes, "the forced sales refresh");
    }

    [Fact]
    public void TheFeaturedTabShowsTheBestSaleWhichIsBoughtForItsCostsAndShownInTheRewardWindow()
    {
        long gems = rig.Player.CurrencySet.Quantity("currency1");
        PremiumShopPanel shop = OpenShop();

        Click(shop.tabContainer!.GetTab(0)!.GetButton()!);
        BaseShopPurchaseElement featured = Assert.Single(shop.PurchaseElements);
        Assert.Equal(("supply_crate", "crate_for_gems"), (featured.purchase!.Subtype, featured.sale!.Subtype));
        Assert.Equal(0, shop.tabContainer.GetEnabledTabIndex());
        Click(featured.buyButton!);

        Assert.Equal(gems - 50, rig.Player.CurrencySet.Quantity("currency1"));
        RewardPanel? reward = null;
        rig.Client.StepUntil(() => (reward = rig.Client.Find<RewardPanel>()) != null, "the reward window");
        Assert.Equal("PURCHASE", reward!.titleText!.Text);
        rig.Client.StepUntil(() => rig.ServerPlayer.CurrencyQuantity("currency1") == gems - 50, "the server's sale");
        Assert.Empty(rig.Client.Desyncs);
    }

    private PremiumShopPanel OpenShop()
    {
        Click(BaseHud.Instance!.HeaderBarInstance!.GetCurrencyHeader()!.GetPanel(CurrencyType.VuveRazevidi)!.currencyButton!);
        PremiumShopPanel? shop = null;
        rig.Client.StepUntil(() => (shop = Shown()) != null && shop.PurchaseElements.Count > 0, "the premium shop", TimeSpan.FromSeconds(20));
        // The window slides in; a click during the slide would be released beside the button.
        rig.Client.StepFrames(60);
        return shop!;
    }

    private static PremiumShopPanel? Shown() =>
        ActivityManager.HasActivity() && WindowFactory.Instance?.GetPremiumShopPanel()?.GetContentPanel() is PremiumShopPanel { IsActiveAndEnabled: true } panel ? panel : null;

    // Waits for the control to take clicks: the scene's transition screen and a window's slide come first.
    private void Click(Button button)
    {
        rig.Client.StepUntil(() => rig.Client.Engine.WhyNotClickable(button) == null, "\"" + button.SceneObject.Name + "\" to be clickable", TimeSpan.FromSeconds(20));
        rig.Client.Engine.Click(button);
        rig.Client.StepFrames(2);
    }
}
