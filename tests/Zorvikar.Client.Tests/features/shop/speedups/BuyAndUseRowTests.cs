/*
 * Tests the row that buys or uses several of one item, driven by simulated clicks and typing. Show
 * makes a fresh SpeedUpRig with the given premium, credits and held items, puts the row on its
 * canvas and runs two frames. The tests then read the widgets, the queued commands and the
 * confirmations. A test may call Show more than once, but each call disposes the earlier rig, so
 * an earlier row must be checked before the next call.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Items;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Shop.Speedups;

/// <summary>The buy-and-use row of one item on the speed-up rig's canvas, its quantity chosen by mouse and keyboard.</summary>
public sealed class BuyAndUseRowTests : IDisposable
{
    private static readonly Blueprint<BuyAndUseMultiComponent> RowBlueprint = Blueprint.Create("Buy And Use Row", BuyAndUseMultiComponent.Build<BuyAndUseMultiComponent>);

    /// <summary>
    /// Null until the first Show, which is why Dispose allows for null; afterwards it is the rig of
    /// the latest row.
    /// </summary>
    private SpeedUpRig? rig;

    public void Dispose() => rig?.Dispose();

    [Fact]
    public void TwoHundredAndFiftyHeldRunTheSliderToAHundredOnAUseButton()
    {
        // 250 are held, yet the slider ends at 100, so the row caps a single use below the stock.
        BuyAndUseMultiComponent row = Show("speedup_5m", items: Held("speedup_5m", 250));

        Assert.Equal((1f, 100f, true, "Use"), (row.slider!.MinValue, row.slider.MaxValue, row.slider.Interactable, row.actionText!.Text));
        Assert.Equal(Skin(ButtonSkinType.Action), row.buttonFlexibleUI!.skin!.buttonColour);
    }

    [Fact]
    public void NoneHeldRunTheSliderToWhatThePremiumPaysOnAPremiumBuyButton()
    {
        // At 30 each, 95 premium pays for 3 (90) and leaves 5 over, so the slider ends at 3. The
        // label shows the price for the starting quantity of 1.
        BuyAndUseMultiComponent row = Show("speedup_15m", premium: 95);

        Assert.Equal((1f, 3f, "30", "BUY"), (row.slider!.MinValue, row.slider.MaxValue, row.actionText!.Text, row.buttonFlexibleUI!.extraText!.Text));
        Assert.Equal(Skin(ButtonSkinType.Premium), row.buttonFlexibleUI.skin!.buttonColour);
    }

    [Fact]
    public void ASingleAffordableItemLeavesTheSliderStillAndTheRecommendedButtonStepsUp()
    {
        // 45 premium pays for one item at 30, so the slider's range is 1 to 1 and it can't be
        // moved.
        Assert.False(Show("speedup_15m", premium: 45).slider!.Interactable);

        BuyAndUseMultiComponent row = Show("speedup_15m", premium: 95);
        // Each click adds one, from 1 to 3: the price becomes 3 x 30 = 90 and the time 3 x 900 =
        // 2700 seconds.
        rig!.Sidebar.Engine.Click(row.recommendedButton!);
        rig.Sidebar.Engine.Click(row.recommendedButton!);

        Assert.Equal((3, "90", TimeUtils.GetTimeDurationText(2700)), (row.actionQuantity, row.actionText!.Text, row.totalText!.Text));
    }

    /// <summary>
    /// Anything below 1 or not a number becomes 1. Too large a number falls to the 37 held or, with
    /// none held, to what 100 premium buys at 10 each, which is 10.
    /// </summary>
    [Theory]
    [InlineData("-3", 0, "1")]
    [InlineData("0", 0, "1")]
    [InlineData("abc", 37, "1")]
    [InlineData("500", 37, "37")]
    [InlineData("500", 0, "10")]
    public void ATypedQuantityIsHeldToWhatIsHeldOrWhatCanBePaid(string typed, int held, string shown)
    {
        BuyAndUseMultiComponent row = Show("speedup_5m", premium: 100, items: held > 0 ? Held("speedup_5m", held) : "");

        rig!.Sidebar.Engine.Retype(row.quantityInput!, typed);

        Assert.Equal(shown, row.quantityInput!.Text);
        Assert.Equal(int.Parse(shown, System.Globalization.CultureInfo.InvariantCulture), row.actionQuantity);
    }

    [Fact]
    public void AFoodItemsTotalIsTheShortenedAmountAndAnItemOfAnotherKindShowsNone()
    {
        BuyAndUseMultiComponent food = Show("currency3_10k", premium: 1000);
        rig!.Sidebar.Engine.Retype(food.quantityInput!, "2");
        // Two items of 10,000 make 20,000. This is checked here because the next Show disposes
        // this row's rig.
        Assert.Equal((FormatUtils.DisplayShortenedValue(20_000), true), (food.totalText!.Text, food.tooltipContainer!.ActiveSelf));

        BuyAndUseMultiComponent chest = Show("chest_credits", CurrencyType.AllianceCredits, credits: 100);
        Assert.Equal((string.Empty, false), (chest.totalText!.Text, chest.tooltipContainer!.ActiveSelf));
    }

    [Fact]
    public void BuyingWithTooFewCreditsSaysSoAndWithTooLittlePremiumOpensThePacks()
    {
        // 10 credits are too few for one chest; a shortage of this currency gives a message box,
        // while a shortage of premium opens the purchase pop-up below.
        BuyAndUseMultiComponent chest = Show("chest_credits", CurrencyType.AllianceCredits, credits: 10);
        rig!.Sidebar.Engine.Click(chest.actionButton!);
        rig.Sidebar.Engine.StepFrames(10);
        Assert.Equal(("Unable to buy", "You do not have enough currency8."), Assert.Single(QuantityKeys.OpenBoxes()));

        BuyAndUseMultiComponent food = Show("currency3_10k", premium: 50);
        rig.Sidebar.Engine.Click(food.actionButton!);
        rig.Sidebar.Engine.StepFrames(30);
        Assert.True(rig.Sidebar.Windows.Factory.GetBuyVuveRazevidiPopup()!.SceneObject.ActiveInHierarchy);
        // rig is by now the one made for the food row, so this looks only at that purchase.
        Assert.DoesNotContain(rig.Queued, command => command.Command == "/player/buy");
    }

    /// <summary>
    /// One item costs 100, so 49 cost 4900 and are bought at once, while 50 cost 5000 and reach the
    /// limit, which is inclusive. 6000 premium covers both, so lack of funds plays no part.
    /// </summary>
    [Theory]
    [InlineData(49, 0)]
    [InlineData(50, 1)]
    public void APremiumBuyAndUseOfFiveThousandOrMoreAsksFirst(int quantity, int asked)
    {
        BuyAndUseMultiComponent food = Show("currency3_10k", premium: 6000);
        rig!.Sidebar.Engine.Retype(food.quantityInput!, quantity.ToString(System.Globalization.CultureInfo.InvariantCulture));

        rig!.Sidebar.Engine.Click(food.actionButton!);
        rig.Sidebar.Engine.Step();

        Assert.Equal(asked, rig.Confirmations.Count);
        // While the question is open, no buy command may be queued.
        Assert.Equal(asked == 0, rig.Queued.Any(command => command.Command == "/player/buy"));
    }

    /// <summary>
    /// With two dollar signs only doubled braces are filled in, so the single ones stay as JSON.
    /// </summary>
    private static string Held(string subtype, int quantity) => $$"""{"subtype": "{{subtype}}", "quantity": {{quantity}}, "level": 0}""";

    private static Zorvikar.Engine.Color Skin(ButtonSkinType type) => UiTheme.Default.GetButtonSkin(type, ButtonScaleType.Normal)!.buttonColour;

    /// <summary>
    /// An empty items text means that nothing is held, which turns the row to buying. The row is
    /// sized and filled before the two frames run, so clicks meet a finished layout.
    /// </summary>
    private BuyAndUseMultiComponent Show(string subtype, CurrencyType currency = CurrencyType.VuveRazevidi, long premium = 1000, string items = "", long credits = 0)
    {
        rig?.Dispose();
        rig = new SpeedUpRig(premium, items, credits);
        BuyAndUseMultiComponent row = rig.Sidebar.Show(RowBlueprint, y: -200f);
        row.SceneObject.GetComponent<Zorvikar.Engine.Ui.RectTransform>()!.SizeDelta = new System.Numerics.Vector2(900f, 140f);
        row.Init(null, Item.CreateItem(subtype)!, currency, StoreComponentType.BuyAndUse);
        rig.Sidebar.Engine.StepFrames(2);
        return row;
    }

}
