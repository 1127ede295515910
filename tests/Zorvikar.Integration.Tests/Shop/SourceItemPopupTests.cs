using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Sources;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Shop.SpeedUps;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Shop;

/// <summary>
/// The pop-up of an item's premium prices, opened by its getter (no screen opens it): a row per premium price of an
/// item or its document, the button to the premium shop only where there is one, and the shop opened over it.
/// </summary>
public sealed class SourceItemPopupTests : IDisposable
{
    // The data set prices the refresh item at 50 premium currency or 200 alliance credits: one premium row.
    private const string Priced = "new_missions_category1";

    private readonly GameRig rig = GameRig.Start();

    public SourceItemPopupTests() => rig.Client.StepUntilTheCityUncovered();

    public void Dispose() => rig.Dispose();

    public static TheoryData<string, long[]> Rewardables => new()
    {
        { "item", [50] },
        { "document", [50] },
        { "currency", [] },
    };

    [Theory]
    [MemberData(nameof(Rewardables))]
    public void EachPremiumPriceGetsARowAndOnlyAPricedItemOffersTheShop(string kind, long[] prices)
    {
        IRewardable shown = kind switch
        {
            "item" => Item.CreateItem(Priced, 1, 0)!,
            "document" => MoldManager.Get()!.GetMold<ItemMold>(Priced)!,
            _ => Currency.Create("currency3", 100)!,
        };

        SourceItemPopup popup = Open(shown);

        Assert.Equal(prices, popup.CostRows.Select(row => row.cost!.Quantity));
        Assert.All(popup.CostRows, row => Assert.Equal(("currency1", true), (row.cost!.TargetSubtype, row.compactText)));
        Assert.Equal(prices.Length > 0, popup.buyButton!.SceneObject.ActiveSelf);
        Assert.Same(shown, popup.quantityComponent!.data);
    }

    [Fact]
    public void TheButtonOpensThePremiumShopOverThePopup()
    {
        SourceItemPopup popup = Open(Item.CreateItem(Priced, 1, 0)!);

        SpeedUpMouse.Click(rig.Client, popup.buyButton!.GetButton()!);
        rig.Client.StepUntil(() => ActivityUtils.GetActivePanel() is PremiumShopPanel, "the premium shop");

        IActivity activity = ActivityManager.GetCurrentActivity()!;
        Assert.Equal(PanelType.Popup, activity.GetPanelData(activity.GetCurrentPanel())!.Type);
    }

    private SourceItemPopup Open(IRewardable shown)
    {
        ZorvikWindow window = WindowFactory.Instance!.GetSourceItemWindow()!;
        var popup = (SourceItemPopup)window.GetContentPanel()!;
        popup.Init(shown);
        ActivityManager.Show(window, PanelType.Popup, true);
        rig.Client.StepUntil(() => ActivityUtils.GetActivePanel() == popup, "the premium price pop-up");
        rig.Client.StepFrames(30);
        return popup;
    }
}
