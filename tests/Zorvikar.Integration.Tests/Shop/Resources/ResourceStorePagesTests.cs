/*
 * Opens the resource store on one currency after another and checks the tab group, the selected
 * tab, the storage information and the item rows. The data set is copied and given two extra
 * items, and the player three of one of them, so that lists cover packs that are owned, sold or
 * both. The rig is started on that copy, which must outlive it. The last tests buy a fuel pack
 * through its row and compare client and server, once when the server accepts and once when it
 * refuses.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer.Tests.Rules;
using static Zorvikar.Integration.Tests.Shop.MissingResourcePopupFormsTests;

namespace Zorvikar.Integration.Tests.Shop.Resources;

/// <summary>
/// The resource store's page per currency, on the data set with a food pack the shop does not sell (three owned) and a
/// Pellan experience pack it does: the tab group and tab of the currency, its storage bar and rates, and its list.
/// </summary>
public sealed class ResourceStorePagesTests : IDisposable
{
    private readonly DataSetCopy data = DataSetCopy.Make(documents =>
    {
        JsonObject items = documents["item"]!["_subtypes"]!.AsObject();
        // No "purchasable" entry and no costs, so this pack reaches the food list only because the
        // player owns some.
        items["currency3_1k"] = new JsonObject { ["name"] = "~item_currency3_10k", ["category"] = new JsonObject { ["subtype"] = "category_currencyitem" } };
        // The opposite case: nobody owns it, but it is purchasable for 80 of currency1, which is
        // enough to list it.
        items["currency14_500"] = new JsonObject
        {
            ["name"] = "~item_carrier_xp_pellan_1k", ["category"] = new JsonObject { ["subtype"] = "category_tokens" }, ["purchasable"] = true,
            ["item_costs"] = JsonNode.Parse("""[{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 80}]}]"""),
        };
    });

    private readonly GameRig rig;

    /// <summary>
    /// The three owned packs go into the player's state before loading, so they are there when a
    /// page first builds its list.
    /// </summary>
    public ResourceStorePagesTests() =>
        rig = GameRig.Start(data.Folder, state => state["items"]!.AsArray().Add(new JsonObject { ["subtype"] = "currency3_1k", ["quantity"] = 3, ["level"] = 0 }));

    public void Dispose()
    {
        // The rig goes before the folder it was started on.
        rig.Dispose();
        data.Dispose();
    }

    /// <summary>
    /// Columns are the currency, the group's index, the tab's index within it and the expected
    /// rows. Wood, for example, is group 0, tab 2, with one pack; ZuvoravXP has a tab but no item
    /// that grants it, so its list is empty.
    /// </summary>
    public static TheoryData<CurrencyType, int, int, string[]> Pages => new()
    {
        { CurrencyType.Food, 0, 0, ["currency3_10k", "currency3_1k"] },
        { CurrencyType.Wood, 0, 2, ["currency5_10k"] },
        { CurrencyType.Fuel, 1, 0, ["currency10_500"] },
        { CurrencyType.Stamina, 1, 1, ["currency11_10"] },
        { CurrencyType.PellanXP, 2, 0, ["currency14_500"] },
        { CurrencyType.ZuvoravXP, 2, 1, [] },
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void EachCurrencyShowsItsOwnTabGroupOnItsTabWithTheItemsThatGrantIt(CurrencyType currency, int group, int tab, string[] items)
    {
        CurrencyStoreState page = Open(currency).resourceStoreState!;

        // The order gives meaning to the group numbers in Pages: 0 for the currency tabs, 1 for
        // fuel and stamina, 2 for carrier experience.
        FlexibleTabContainer[] groups = [page.currencyTabContainer!, page.fuelTabContainer!, page.carrierXpTabContainer!];
        // Just one group may be active: for fuel, group 1, the expected sequence is false, true,
        // false.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == group), groups.Select(g => g.SceneObject.ActiveSelf));
        Assert.Equal(tab, groups[group].GetEnabledTabIndex());
        Assert.Equal(items, page.container!.ItemRows.Select(row => row.item!.Subtype));
        // Carrier experience is not stored in the city, so its pages show no storage bar, rate or
        // time until full.
        bool stored = group != 2;
        CurrencyResourceInformation block = page.currencyResourceInformation!;
        Assert.Equal((stored, stored, stored), (block.timerComponentFill!.SceneObject.ActiveSelf, block.rateTextPanel!.SceneObject.ActiveSelf, block.fullTimeTextPanel!.SceneObject.ActiveSelf));
    }

    // The data set has client documents for every currency, fuel and stamina among them.
    [Theory]
    [InlineData(CurrencyType.Food, true)]
    [InlineData(CurrencyType.Fuel, true)]
    public void ATabShowsItsCurrencysIconOnlyWhereTheCurrencyHasAClientDocument(CurrencyType currency, bool icons)
    {
        CurrencyStoreState page = Open(currency).resourceStoreState!;

        FlexibleTabContainer group = currency == CurrencyType.Food ? page.currencyTabContainer! : page.fuelTabContainer!;
        var tabs = new List<CurrencyTabIdentifier>();
        group.SceneObject.GetComponentsInChildren(tabs);
        // Pins the number of tabs, 5 for the food group and 2 for fuel, since the check on all
        // tabs below would also pass on an empty list.
        Assert.Equal(currency == CurrencyType.Food ? 5 : 2, tabs.Count);
        // An active icon object is not enough; its image must also be enabled and hold a sprite.
        Assert.All(tabs, tab =>
            Assert.Equal((icons, icons), (tab.tab!.iconImage!.SceneObject.ActiveSelf, tab.tab.iconImage is { Enabled: true, Sprite: not null })));
    }

    [Fact]
    public void AnOwnedPackTheShopDoesNotSellComesLastWithoutItsRecommendedQuantity()
    {
        CurrencyResourceContainer list = Open(CurrencyType.Food).resourceStoreState!.container!;

        // Rows follow the order of the food page: the sold currency3_10k first with its button,
        // then the unsold currency3_1k with the button disabled.
        Assert.Equal([false, true], list.ItemRows.Select(row => row.disableRecommendedButton));
        Assert.Equal(3, list.ItemRows.Last().itemQuantity);
    }

    [Fact]
    public void StaminaSwitchesTheHeaderBarToItsMiniGameSetting()
    {
        Open(CurrencyType.Stamina);

        Assert.Equal(HudHeaderBar.SettingType.MiniGame, HudHeaderBar.Instance!.CurrentSetting);
    }

    // The advert service is off on the desktop, so no video is ever offered.
    [Fact]
    public void FuelOffersNoVideoWhileAdvertsAreUnsupported()
    {
        CurrencyResourceContainer list = Open(CurrencyType.Fuel).resourceStoreState!.container!;

        Assert.Null(list.adComponent);
        // With no advert entry, the list must hold item rows and nothing else.
        Assert.All(list.scrollElements, row => Assert.IsType<ResourceItemRow>(row));
    }

    [Fact]
    public void ReopeningOnTheCurrencyShownKeepsThePageAndATabSwitchesItsList()
    {
        CurrencyPanel store = Open(CurrencyType.Food);
        CurrencyStoreState page = store.resourceStoreState!;
        // The build count tells a page that was kept from one that was built again with the same
        // contents.
        int built = page.buildCount;

        store.ShowCurrencyPanel(CurrencyType.Food);
        Assert.Equal(built, page.buildCount);

        // Tab 1 of the currency group is metal, between food at 0 and wood at 2.
        Zorvikar.Engine.Ui.Widgets.Button metal = page.currencyTabContainer!.GetTab(1)!.Button!;
        rig.Client.StepUntil(() => rig.Client.Engine.WhyNotClickable(metal) == null, "the metal tab clickable");
        rig.Client.Engine.Click(metal);
        rig.Client.StepFrames(5);
        // The currency changes while the count stays put: a tab click refills the list within the
        // page and does not rebuild it.
        Assert.Equal((CurrencyType.Metal, built), (page.currencyType, page.buildCount));
        Assert.Equal(["currency4_10k"], page.container!.ItemRows.Select(row => row.item!.Subtype));
        Assert.Equal(CurrencyType.Metal, page.currencyResourceInformation!.resourceCurrency);
    }

    // None held: the row buys one 500-fuel pack for 50 of the 500 premium currency and uses it.
    [Fact]
    public void AFuelPackBoughtAndUsedInTheStoreIsPaidAndGrantedAlikeOnBothSides()
    {
        ResourceItemRow row = Open(CurrencyType.Fuel).resourceStoreState!.container!.ItemRows.Single();
        long fuel = rig.Player.CurrencySet.Quantity("currency10");

        rig.Client.StepUntil(() => rig.Client.Engine.WhyNotClickable(row.actionButton!) == null, "the pack's buy clickable");
        rig.Client.Engine.Click(row.actionButton!);
        // The use comes after the buy, so once it is answered both calls can be checked.
        rig.Client.StepUntil(() => rig.Server.Answers.Any(answer => answer.Call.Path == "/player/item"), "the pack's use answered");

        Assert.All(rig.Server.Answers.Where(answer => answer.Call.Path is "/player/buy" or "/player/item"), answer => Assert.Equal(0, answer.ErrorCode));
        // 500 less the price of 50 leaves 450, and one pack adds 500 fuel; the next line expects
        // the same on the server.
        Assert.Equal((450L, fuel + 500), (rig.Player.CurrencySet.Quantity("currency1"), rig.Player.CurrencySet.Quantity("currency10")));
        Assert.Equal((450L, fuel + 500), (rig.ServerPlayer.CurrencyQuantity("currency1"), rig.ServerPlayer.CurrencyQuantity("currency10")));
        // The pack bought is used at once, so none stays in the inventory.
        Assert.Equal(0, rig.Player.Inventory.Quantity("currency10_500"));
        Assert.Empty(rig.Client.Desyncs);
    }

    // Spent on another device since this one loaded: the server refuses the buy, and the program takes its copy back.
    [Fact]
    public void AFuelPackTheServerCannotBePaidForIsRefusedAndTakenBack()
    {
        ResourceItemRow row = Open(CurrencyType.Fuel).resourceStoreState!.container!.ItemRows.Single();
        long fuel = rig.ServerPlayer.CurrencyQuantity("currency10");
        // Changed once the page is open: the client still counts 500 and lets the buy through, but
        // the server has 10 against a price of 50.
        rig.Server.World.Update(rig.ServerPlayer, state => Currency(state, "currency1")["quantity"] = 10);

        rig.Client.StepUntil(() => rig.Client.Engine.WhyNotClickable(row.actionButton!) == null, "the pack's buy clickable");
        rig.Client.Engine.Click(row.actionButton!);
        rig.Client.StepUntil(() => rig.Server.Answers.Any(answer => answer.Call.Path == "/player/buy"), "the buy answered");

        Assert.NotEqual(0, rig.Server.Answers.First(answer => answer.Call.Path == "/player/buy").ErrorCode);
        // Until this is accepted the client may still hold the results of its own buy and use.
        Structures.CityClicks.AcceptResynchronisation(rig.Client);
        // The 10 is the server's amount, not the client's earlier 500, and the fuel is what the
        // server held before the click.
        Assert.Equal((10L, fuel), (rig.Player.CurrencySet.Quantity("currency1"), rig.Player.CurrencySet.Quantity("currency10")));
        Assert.Equal(0, rig.Player.Inventory.Quantity("currency10_500"));
    }

    private CurrencyPanel Open(CurrencyType currency) => ResourceStoreWindow.Open(rig, currency);
}
