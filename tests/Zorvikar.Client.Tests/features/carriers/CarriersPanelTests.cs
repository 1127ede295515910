/*
 * Tests the carriers window from its lists to recruitment and packs, by clicking its buttons and
 * reading the panel's states and the commands sent. Each test first calls Open, or Pack for the
 * shop page, which builds a CarrierWindowRig for the wanted holdings and returns the live panel.
 * The rig is kept in a field so that the test can step the engine and Dispose can end it. Clicks
 * take effect only when the engine is stepped, so each one is followed by a few frames before
 * anything is asserted.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Carriers;

/// <summary>
/// The carriers window: the owned and recruitable lists of a race, the recruitment of one carrier, and the packs with
/// their open and buy buttons.
/// </summary>
public sealed class CarriersPanelTests : IDisposable
{
    /// <summary>
    /// Null until Open has run, which is why Dispose allows for null. Open overwrites it, so a test
    /// calls Open once.
    /// </summary>
    private CarrierWindowRig? rig;

    public void Dispose() => rig?.Dispose();

    /// <summary>
    /// Sevra is the one pellan that can be recruited. Owning it fills the owned list and empties
    /// the recruitable one, and not owning it does the reverse, so the label for an empty list
    /// shows in the first and last cases.
    /// </summary>
    [Theory]
    [InlineData("", false, "", true)]
    [InlineData("sevra", false, "sevra", false)]
    [InlineData("", true, "sevra", false)]
    [InlineData("sevra", true, "", true)]
    public void TheListShowsTheOwnedOrNeverOwnedPellansAndSaysWhenThereAreNone(string owned, bool recruiting, string rows, bool noneShown)
    {
        CarriersPanel panel = Open(owned.Length > 0 ? CarrierWindowRig.Owned(owned, 7, 1, 1) : "");
        CarrierListState list = panel.listState!;
        if (recruiting)
        {
            rig!.Engine.Click(list.toggleButton!);
            rig.Engine.StepFrames(2);
        }

        Assert.Equal(rows, string.Join(",", list.rows.Select(row => row.Model!.Subtype)));
        Assert.Equal((recruiting, noneShown), (panel.recruiting, list.noCarriersLabel!.ActiveSelf));
    }

    /// <summary>
    /// The recruitable row shows its carrier at level 1 while the shared mold must stay at level 0.
    /// Raising the level on the mold itself would change it for everything else that reads that
    /// document.
    /// </summary>
    [Fact]
    public void TheRecruitableListLeavesTheDocumentsAsTheyAre()
    {
        CarriersPanel panel = Open("");
        rig!.Engine.Click(panel.listState!.toggleButton!);
        rig.Engine.StepFrames(2);

        Assert.Equal(1, Assert.Single(panel.listState.rows).Model!.Level);
        Assert.Equal(0, MoldManager.Get()!.GetMold<CarrierMold>("sevra")!.level);
    }

    [Fact]
    public void ARefreshKeepsTheCarrierShownWhenItIsStillListed()
    {
        // Both zuvoravs are owned, so grell is listed although it could not be recruited.
        CarriersPanel panel = Open(CarrierWindowRig.Owned("kethra", 8, 1, 1) + ", " + CarrierWindowRig.Owned("grell", 9, 1, 1));
        panel.ShowZuvoravList();
        rig!.Engine.StepFrames(2);
        CarrierListState list = panel.listState!;
        Assert.Equal("kethra", list.detailsContents!.ShownCarrier!.Subtype);
        // Moves the choice off kethra, which is shown by default. A refresh that fell back to the
        // default would otherwise go unnoticed.
        rig.Engine.Click(list.GetCarrierElement("grell")!.selectButton!);
        rig.Engine.StepFrames(2);

        list.OnPanelRefresh();

        Assert.Equal(("grell", 2), (list.detailsContents.ShownCarrier!.Subtype, list.rows.Count));
    }

    /// <summary>
    /// No answer is given to the command, so the return to the list is shown to follow the click
    /// and not the server's reply.
    /// </summary>
    [Fact]
    public void ARecruitableRowOpensTheRecruitmentWhoseClickBuysAtLevelOneAndGoesBack()
    {
        CarriersPanel panel = Open("");
        rig!.Engine.Click(panel.listState!.toggleButton!);
        rig.Engine.StepFrames(2);

        rig.Engine.Click(panel.listState.GetCarrierElement("sevra")!.selectButton!);
        rig.Engine.StepFrames(2);
        Assert.Same(panel.detailState, panel.GetCurrentState());
        rig.Engine.Click(panel.detailState!.recruitButton!);
        rig.Engine.StepFrames(2);

        Assert.Equal("carrier_subtype=sevra&level=1", Assert.Single(rig.Sent("/player/buy_carrier")).Params);
        Assert.Same(panel.listState, panel.GetCurrentState());
    }

    /// <summary>
    /// Holding a pack decides before its price does: chest_priced held three times reads Open, and
    /// shows 250 only when none is held. A pack neither held nor priced has its button hidden, so
    /// its label is null here and not checked.
    /// </summary>
    [Theory]
    [InlineData("chest_plain", 0, "cant buy", false, null)]
    [InlineData("chest_priced", 0, "0", true, "250")]
    [InlineData("chest_plain", 1, "1", true, "Open")]
    [InlineData("chest_plain", 2, "2", true, "Open")]
    [InlineData("chest_priced", 3, "3", true, "Open")]
    public void APackReadsWhatThePlayerHoldsAndWhatItCosts(string subtype, int held, string count, bool button, string? label)
    {
        CarrierPackElement pack = Pack(subtype, held, premium: 1000);

        Assert.Equal((count, button), (pack.countLabel!.Text, pack.buyButton!.SceneObject.ActiveSelf));
        if (label != null)
        {
            Assert.Equal(label, pack.buttonLabel!.Text);
        }
    }

    /// <summary>
    /// The inventory is already down to 0 with the command still unanswered, so the use is booked
    /// on the client at once.
    /// </summary>
    [Fact]
    public void APackHeldOnceIsOpenedWithOneUse()
    {
        CarrierPackElement pack = Pack("chest_plain", 1, premium: 0);

        rig!.Engine.Click(pack.buyButton!);
        rig.Engine.StepFrames(2);

        Assert.Equal("item_subtype=chest_plain", Assert.Single(rig.Sent("/player/item")).Params);
        Assert.Equal(0, rig.Player.Inventory.Quantity("chest_plain"));
    }

    [Fact]
    public void APackHeldTwiceLeavesTheOpeningToTheItemInteractionWindowAndSendsNothing()
    {
        CarrierPackElement pack = Pack("chest_plain", 2, premium: 0);

        rig!.Engine.Click(pack.buyButton!);
        rig.Engine.StepFrames(2);

        Assert.Empty(rig.Sent("/player/item"));
        Assert.Equal((2, 2), (pack.itemQuantity, rig.Player.Inventory.Quantity("chest_plain")));
    }

    [Fact]
    public void APremiumPricedPackThePlayerCannotPayForOffersThePremiumCurrency()
    {
        // One short of the price of 250, the closest amount that still cannot pay.
        CarrierPackElement pack = Pack("chest_priced", 0, premium: 249);

        rig!.Engine.Click(pack.buyButton!);
        rig.Engine.StepFrames(30);

        Assert.True(ActivityManager.IsCurrentPanelActive(rig.Factory.GetBuyVuveRazevidiPopup()));
        Assert.Empty(rig.Sent("/player/buy"));
    }

    /// <summary>
    /// Opens the packs page for a player holding that many of the pack. With held 0 the items text
    /// is empty and the rig leaves it out of the player document.
    /// </summary>
    private CarrierPackElement Pack(string subtype, int held, long premium)
    {
        string items = held > 0 ? "{\"subtype\": \"" + subtype + "\", \"quantity\": " + held + ", \"level\": 0}" : "";
        CarriersPanel panel = Open("", items, premium);
        rig!.Engine.Click(panel.listState!.packsButton!);
        rig.Engine.StepFrames(2);
        CarrierShopState shop = panel.shopState!;

        // A pack neither held nor priced is not listed; its element still says so when it is made.
        if (shop.GetPack(subtype) == null)
        {
            // Makes the element through the shop itself, so that the lookup at the end finds it as
            // it finds a listed one.
            shop.SpawnPackElement(new Item(MoldManager.Get()!.GetMold<Zorvikar.Client.Data.Documents.Items.ItemMold>(subtype)!));
        }

        return shop.GetPack(subtype)!;
    }

    /// <summary>
    /// Builds the rig before opening the window, since the static Open works on the current player
    /// and activity. The 60 frames let the window finish opening before its panel is fetched.
    /// </summary>
    private CarriersPanel Open(string carriers, string? items = null, long premium = 0)
    {
        rig = new CarrierWindowRig(carriers, items: items, premium: premium);
        Assert.True(CarriersPanel.Open());
        rig.Engine.StepFrames(60);
        return rig.Factory.GetCarriersWindow()!.GetContentPanel<CarriersPanel>()!;
    }
}
