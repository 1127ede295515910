/*
 * Tests the plain price label in its two uses: a cost times a quantity, coloured by whether the
 * player can pay, and a bare currency amount. Of the amounts, alliance credits follow the player's
 * holding while the label is active, and Food stays as given. There is no event buffer here, so
 * one dispatch after a currency change is enough. Make builds the label by hand and each test then
 * calls Init.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Ui.Widgets.Costs;

public sealed class SimpleCostComponentTests : IDisposable
{
    private const string Food = "currency3";
    /// <summary>
    /// Must stay the subtype that CurrencyType.AllianceCredits stands for, or the label under test
    /// would not react to the credits added.
    /// </summary>
    private const string Credits = "currency8";

    private readonly ModelWorld world = new("""{"currency": {"_subtypes": {"currency3": {"name": "Food"}, "currency8": {"name": "Credits"}}}}""");
    private readonly TestEngine engine = TestEngine.Start();
    private readonly FakePlayer player;

    public SimpleCostComponentTests() => player = world.StartSession();

    public void Dispose()
    {
        engine.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// With a unit cost of 400, two cost 800 and fit into the 1000 held, while three cost 1200 and
    /// do not.
    /// </summary>
    [Theory]
    [InlineData(1000, 2, true)]
    [InlineData(1000, 3, false)]
    public void APriceIsTheGroupedTotalWhiteWhileAffordableElseRed(long holding, long quantity, bool affordable)
    {
        player.CurrencySet.Add(Food, holding);
        world.Dispatch();
        SimpleCostComponent label = Make();

        label.Init(new Cost(Cost.CurrencyKind, Food, 400), quantity);

        Assert.Equal(FormatUtils.LargeValueFormat(400 * quantity), label.valueText!.Text);
        Assert.Equal(affordable ? Color.White : SimpleCostComponent.Unaffordable, label.valueText.Color);
        Assert.Equal(Food, label.currencySubtype);
    }

    [Fact]
    public void AnAllianceCreditsAmountFollowsThePlayersCreditsUntilHidden()
    {
        SimpleCostComponent label = Make();
        // The amount passed in is shown first, although the player has no credits yet; the holding
        // replaces it at the first change.
        label.Init(CurrencyType.AllianceCredits, 1500);
        Assert.Equal(FormatUtils.LargeValueFormat(1500), label.valueText!.Text);

        player.CurrencySet.Add(Credits, 2_500_000);
        world.Dispatch();
        Assert.Equal(FormatUtils.LargeValueFormat(2_500_000), label.valueText.Text);
        player.CurrencySet.Add(Food, 10);
        world.Dispatch();
        Assert.Equal(FormatUtils.LargeValueFormat(2_500_000), label.valueText.Text);

        label.SceneObject.SetActive(false);
        // Raises the holding to 2,500,001, so a label still listening would differ from the old
        // text in its last digit.
        player.CurrencySet.Add(Credits, 1);
        world.Dispatch();

        Assert.Equal(FormatUtils.LargeValueFormat(2_500_000), label.valueText.Text);
    }

    [Fact]
    public void AnotherCurrencyIsShortenedAndNotFollowed()
    {
        SimpleCostComponent label = Make();

        label.Init(CurrencyType.Food, 4500);
        player.CurrencySet.Add(Food, 10);
        world.Dispatch();

        Assert.Equal(FormatUtils.DisplayShortenedValue(4500), label.valueText!.Text);
        // White although the player holds just 10 of 4500: an amount, unlike a cost, is not judged
        // by what the player can pay.
        Assert.Equal(Color.White, label.valueText.Color);
    }

    /// <summary>
    /// The value label has to be assigned before Init, which writes the text into it.
    /// </summary>
    private static SimpleCostComponent Make()
    {
        var node = new SceneObject("Price");
        SimpleCostComponent label = node.AddComponent<SimpleCostComponent>();
        label.valueText = new SceneObject("Value").AddComponent<Label>();
        label.valueText.Transform.SetParent(node.Transform);
        return label;
    }
}
