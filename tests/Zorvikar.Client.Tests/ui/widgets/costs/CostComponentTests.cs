/*
 * Runs the cost row widget against a model world built from a small JSON document and a live test
 * engine. Each test gets its own player, whose currency set is given an event buffer, so a change
 * of funds reaches a row already on show only after DeliverBuffered. Tests about the first look of
 * a row fund the player before building it, while tests about repricing build the row and then
 * change the funds. Show builds a row for a plain cost; the tests of the other Init overloads
 * instantiate the blueprint themselves. Expected texts go through FormatUtils, so they follow its
 * number formats.
 */
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Ui.Widgets.Costs;

public sealed class CostComponentTests : IDisposable
{
    private const string Food = "currency3";
    private const string Metal = "currency4";

    /// <summary>
    /// The cost entry serves the cost document test alone, which expects its currency3 and 1500
    /// back from the row; the other tests build their Cost objects in code.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"currency3": {"name": "Food"}, "currency4": {"name": "Metal"}}},
         "cost": {"_subtypes": {"currency": {"target_subtype": "currency3", "quantity": 1500}}}}
        """;

    private readonly ModelWorld world = new(Documents);
    private readonly TestEngine engine = TestEngine.Start();
    private readonly FakePlayer player;

    public CostComponentTests()
    {
        player = world.StartSession();
        // With this buffer in place one dispatch is not enough for a row on show to learn of new
        // funds.
        player.CurrencySet.SetEventBuffer(new CurrencySetEventBuffer());
    }

    public void Dispose()
    {
        engine.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// The unit cost is 1500 and the quantity 3, so the requirement is 4500. Holding 4500 meets it
    /// exactly and 2000 falls short, which lets compact serve as the expected affordability too; a
    /// further data row has to keep that pairing.
    /// </summary>
    [Theory]
    [InlineData(true, 4500, "")]
    [InlineData(false, 2000, "/")]
    public void TheRowShowsTheRequirementOrTheHoldingAndTheRequirement(bool compact, long holding, string slash)
    {
        player.CurrencySet.Add(Food, holding);
        world.Dispatch();

        var row = Show(new Cost(Cost.CurrencyKind, Food, 1500), compact, 3);

        string required = FormatUtils.DisplayShortenedValue(4500);
        // Pins the shortened form itself, since the comparison below formats both sides with the
        // same helper and would pass for a wrong text.
        Assert.StartsWith("4.5", required);
        string expected = compact ? required : FormatUtils.DisplayShortenedValue(holding) + slash + required;
        Assert.Equal(expected, row.costQuantity!.Text);
        Assert.Equal(compact, row.GetCanAfford());
    }

    [Fact]
    public void FoodPassingThePriceRestylesTheRowInThatDispatchAndMetalTouchesNothing()
    {
        player.CurrencySet.Add(Food, 100);
        world.Dispatch();
        var row = Show(new Cost(Cost.CurrencyKind, Food, 500), false, 1);
        Assert.Equal(ColorDefines.error80Color, row.costQuantity!.Color);
        Assert.True(row.cornerDecorContainer!.ActiveSelf);

        // The row is priced in Food, so 1000 Metal must leave it unaffordable at 100 of 500.
        player.CurrencySet.Add(Metal, 1000);
        DeliverBuffered();
        Assert.False(row.GetCanAfford());
        Assert.Equal(FormatUtils.DisplayShortenedValue(100) + "/" + FormatUtils.DisplayShortenedValue(500), row.costQuantity.Text);

        // 100 + 400 is exactly the price of 500, so this also proves that an equal holding counts
        // as enough.
        player.CurrencySet.Add(Food, 400);
        DeliverBuffered();

        Assert.True(row.GetCanAfford());
        Assert.Equal(ColorDefines.tertiary99Colour, row.costQuantity.Color);
        Assert.Equal(ColorDefines.defaultCostBackground, row.costBackground!.Color);
        Assert.False(row.cornerDecorContainer.ActiveSelf);
        Assert.Equal(FormatUtils.DisplayShortenedValue(500) + "/" + FormatUtils.DisplayShortenedValue(500), row.costQuantity.Text);
    }

    /// <summary>
    /// The modifier's key matches the "infantry" and 2 passed to Init. The expected 24 is 10 × 3 /
    /// (1 + 0.25), not 30 less a quarter, which would be 22.5. Holding 20 is too little and 24 just
    /// enough; a row that fell back to the undiscounted 30 on the currency change would fail both
    /// final assertions.
    /// </summary>
    [Fact]
    public void AUnitPriceRowKeepsItsDiscountedPriceThroughACurrencyChange()
    {
        player.StatValues["infantry_t2_cost_modifier"] = 0.25;
        player.CurrencySet.Add(Food, 20);
        world.Dispatch();
        var row = CostComponent.Blueprint.Instantiate();
        row.SceneObject.SetActive(true);

        row.Init(null, new Cost(Cost.CurrencyKind, Food, 10), 3, "infantry", 2);
        Assert.Equal(FormatUtils.LargeValueFormat(24), row.costQuantity!.Text);
        Assert.False(row.GetCanAfford());
        player.CurrencySet.Add(Food, 4);
        DeliverBuffered();

        Assert.Equal(FormatUtils.LargeValueFormat(24), row.costQuantity.Text);
        Assert.True(row.GetCanAfford());
    }

    [Fact]
    public void AUnitPriceRowOfNoQuantityHidesItself()
    {
        var row = CostComponent.Blueprint.Instantiate();
        row.SceneObject.SetActive(true);

        // The row was made active just above, so it is Init that switches it off when the unit
        // cost is zero, even with a quantity of 3.
        row.Init(null, new Cost(Cost.CurrencyKind, Food, 0), 3, "infantry", 2);

        Assert.False(row.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Show leaves one listener, the row's own, and the test adds a second. Switching the row off
    /// clears both, and switching it on brings back just the first, so outside code has to add its
    /// listener again after each reactivation.
    /// </summary>
    [Fact]
    public void DeactivatingDropsEveryListenerOfTheButtonAndReactivatingAddsOnlyTheRowsOwn()
    {
        var row = Show(new Cost(Cost.CurrencyKind, Food, 5), false, 1);
        row.costButton!.OnClick.AddListener(() => { });
        Assert.Equal(2, row.costButton.OnClick.ListenerCount);

        row.SceneObject.SetActive(false);
        Assert.Equal(0, row.costButton.OnClick.ListenerCount);
        row.SceneObject.SetActive(true);

        Assert.Equal(1, row.costButton.OnClick.ListenerCount);
    }

    [Fact]
    public void VoidAndBackRestoresContainerAndButton()
    {
        var row = Show(new Cost(Cost.CurrencyKind, Food, 5), false, 1);

        row.SetVoid();
        Assert.False(row.costContainer!.ActiveSelf);
        Assert.True(row.voidContainer!.ActiveSelf);
        Assert.False(row.costButton!.Interactable);
        row.UnsetVoid();

        Assert.True(row.costContainer.ActiveSelf);
        Assert.False(row.voidContainer.ActiveSelf);
        Assert.True(row.costButton.Interactable);
    }

    // An empty slot of a build card read a bare "-" on a cost's grey face, as if something were priced.
    [Fact]
    public void AVoidCellDrawsNothingAndACostGivesItsFaceBack()
    {
        var row = Show(new Cost(Cost.CurrencyKind, Food, 5), false, 1);

        row.SetVoid();
        // Taken before UnsetVoid, and Drawn returns an array, so the result keeps the void state
        // while the row changes back.
        string[] drawn = Drawn(row);
        row.UnsetVoid();

        // The first half expects no graphic at all in the void state; the second expects the
        // graphic on the row's root, found by the root's name, to be drawn again.
        Assert.Equal(([], true), (drawn, Drawn(row).Contains(row.SceneObject.Name)));
    }

    /// <summary>
    /// A graphic counts as drawn only if it is enabled, active through its whole chain of parents
    /// and not fully transparent. Hiding a container, disabling a graphic or setting its alpha to
    /// zero therefore each satisfy the void test.
    /// </summary>
    private static string[] Drawn(CostComponent row)
    {
        var graphics = new List<Zorvikar.Engine.Ui.Graphics.Graphic>();
        row.SceneObject.GetComponentsInChildren(graphics);
        return graphics.Where(graphic => graphic.Enabled && graphic.SceneObject.ActiveInHierarchy && graphic.Color.A > 0f).Select(graphic => graphic.SceneObject.Name).ToArray();
    }

    [Fact]
    public void ACostDocumentRowReadsAsTheCostItConvertsTo()
    {
        player.CurrencySet.Add(Food, 2000);
        world.Dispatch();
        var row = CostComponent.Blueprint.Instantiate();
        row.SceneObject.SetActive(true);

        // Compact with a quantity of 1, so the text is the bare 1500 from the document, which the
        // 2000 held covers.
        row.Init(null, world.Molds.GetMold<CostMold>("currency")!, true, 1);

        Assert.Equal(Food, row.GetCost()!.TargetSubtype);
        Assert.Equal(FormatUtils.DisplayShortenedValue(1500), row.costQuantity!.Text);
        Assert.True(row.GetCanAfford());
    }

    /// <summary>
    /// Showing a currency replaces the text and the cost but not the affordability or the colour.
    /// The row is first priced at 500 Food with none held, so it still reads as unaffordable and in
    /// the error colour while showing 1,234,567 Metal. A reused row thus carries the styling of its
    /// last cost.
    /// </summary>
    [Fact]
    public void ACurrencyRowShowsTheAmountAndKeepsTheStylingItHad()
    {
        var row = Show(new Cost(Cost.CurrencyKind, Food, 500), false, 1);
        Assert.False(row.GetCanAfford());

        player.CurrencySet.Add(Metal, 1_234_567);
        row.Init(null, player.CurrencySet.Get(Metal)!);

        Assert.Equal(FormatUtils.LargeValueFormat(1_234_567), row.costQuantity!.Text);
        Assert.Equal(Metal, row.GetCost()!.TargetSubtype);
        Assert.False(row.GetCanAfford());
        Assert.Equal(ColorDefines.error80Color, row.costQuantity.Color);
    }

    [Fact]
    public void AnItemCostShowsTheItemsTileAndAnUnknownKindWarns()
    {
        var item = Show(new Cost(Cost.ItemKind, "gear", 1), false, 1);
        Assert.True(item.itemGraphicComponent!.SceneObject.ActiveSelf);

        // The warning names the kind, "troop", and not the target, "infantry".
        Show(new Cost("troop", "infantry", 1), false, 1);

        Assert.Contains("Unhandled icon for cost subtype troop.", world.Log.Warnings);
    }

    // The buffer flushes at the next dispatch and its one report per currency arrives at the one after.
    // A row shown before its cost is given (the build window lays its rows out first) has nothing to reprice: the
    // tutorial's build window once logged so on each currency change.
    [Fact]
    public void ARowWithoutItsCostYetTakesACurrencyChangeQuietly()
    {
        var row = CostComponent.Blueprint.Instantiate();
        row.SceneObject.SetActive(true);
        // Counted once the row is active, so messages from building it are not held against the
        // currency change.
        int logged = world.Log.Messages.Count;

        player.CurrencySet.Add(Food, 400);
        DeliverBuffered();

        Assert.Equal(logged, world.Log.Messages.Count);
        Assert.Null(row.GetCost());
    }

    /// <summary>
    /// For changes made while a row is on show. Tests that fund the player first dispatch just
    /// once, because Init then styles the row from the holding.
    /// </summary>
    private void DeliverBuffered()
    {
        world.Dispatch();
        world.Dispatch();
    }

    /// <summary>
    /// Activates the instance before Init, the same order as in the tests that build a row by hand.
    /// </summary>
    private static CostComponent Show(Cost cost, bool compact, long quantity)
    {
        var row = CostComponent.Blueprint.Instantiate();
        row.SceneObject.SetActive(true);
        row.Init(null, cost, compact, quantity);
        return row;
    }
}
