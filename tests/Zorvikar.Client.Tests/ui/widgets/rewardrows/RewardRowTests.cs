/*
 * Checks how rewards, prices and allowances are put into words and colours. The tests build a
 * panel on a scene object, attach the labels it writes to, feed it a model object and read the
 * result back; Line and Panel do that setup for the reward lines and the prices. Display names
 * take two steps: Documents maps a subtype to a key, and the server language file, which the
 * wording test installs, maps the key to text.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Ui.Widgets.RewardRows;

public sealed class RewardRowTests : IDisposable
{
    private const string Documents = """
        {"currency": {"_subtypes": {"currency3": {"name": "~food_name"}}},
         "item": {"_subtypes": {"gear": {"name": "~gear_name"}, "oddity": {"name": "~oddity_name"}}}}
        """;

    private readonly ModelWorld world = new(Documents);
    private readonly TestEngine engine = TestEngine.Start();

    public void Dispose()
    {
        engine.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// The chance is a fraction: 0.125 becomes 12.5 and rounds to the even 12, where rounding
    /// halves up would give 13. The case with 100 expects no suffix, so the text must end right
    /// after the quantity.
    /// </summary>
    [Theory]
    [InlineData(0.125f, " (12%)")]
    [InlineData(0.25f, " (25%)")]
    [InlineData(100f, "")]
    public void ACacheRowShowsItsChanceAsAWholePercentageHalvesToEven(float chance, string suffix)
    {
        var row = new SceneObject("row").AddComponent<RewardItemPanel>();
        row.rewardText = UiObjects.Create<Label>("text", row.Transform);

        row.SetCache(new Cache("cache", "crate") { Quantity = 2 }, chance);

        Assert.EndsWith(" x 2" + suffix, row.rewardText.Text);
    }

    /// <summary>
    /// The prefix "currency" is cut off, so currency3 shows 3. A subtype shorter than the prefix,
    /// or null, gives an empty label, while GetCurrencySubtype still returns it unchanged.
    /// </summary>
    [Theory]
    [InlineData("currency3", "3")]
    [InlineData("gold", "")]
    [InlineData(null, "")]
    public void APriceLabelShowsTheSubtypeAfterItsPrefixAndNothingForAShortOne(string? subtype, string shown)
    {
        var (panel, name) = Panel();

        panel.SetCost(new Cost(Cost.CurrencyKind, subtype, 5));

        Assert.Equal(shown, name.Text);
        Assert.Equal(subtype, panel.GetCurrencySubtype());
    }

    [Fact]
    public void APriceThePlayerCannotPayIsRedUntilAnAffordableValueIsGiven()
    {
        var player = world.StartSession();
        player.CurrencySet.Add("currency3", 50);
        world.Dispatch();
        var (panel, _) = Panel();

        // The player holds 50, so a price of 80 turns the value red; SetValue(40) has to turn it
        // white again on the same panel.
        panel.SetCost(new Cost(Cost.CurrencyKind, "currency3", 80));
        Assert.Equal(new Color(1f, 0f, 0f, 1f), panel.currencyValue!.Color);
        panel.SetValue(40);

        Assert.Equal(Color.White, panel.currencyValue.Color);
    }

    [Fact]
    public void RewardDetailsStartEmptyWithoutRewardsAndAtOneWithThem()
    {
        // Leaving out the rewards must give an empty list and not null, with the open basic crate
        // as the icon.
        var empty = new RewardDetails("t", RewardPanelType.Quest);
        var one = new RewardDetails("t", RewardPanelType.Quest, new Reward([], "reward", "r"));

        Assert.Equal((0, 0, UIElementType.BasicCrateOpen), (empty.rewards.Count, empty.quantity, empty.GetIconElement()));
        Assert.Equal((1, 1), (one.rewards.Count, one.quantity));
    }

    [Fact]
    public void ARewardLineIsWordedByWhatItGrants()
    {
        var server = new LanguageFile();
        server.Add("~food_name", "Food");
        server.Add("~gear_name", "Gear");
        server.Add("~attack_name", "Attack");
        LanguageContext.Instance.SetLanguageFile(server, LanguageFileType.Server);
        var food = new CurrencySet();
        food.Add("currency3", 1_500_000);
        var inventory = new Inventory();

        // The terse currency line is the formatted amount alone; the verbose one adds the name and
        // writes the number in full, without grouping.
        Assert.Equal(FormatUtils.LargeValueFormat(1_500_000), Line(food.Get("currency3"), false));
        Assert.Equal("Food x 1500000", Line(food.Get("currency3"), true));
        Assert.Equal("3 x Gear", Line(inventory.AddItem("gear", 3, true), false));
        // The server file has no entry for ~oddity_name, so the line falls back to the subtype.
        Assert.Equal("1 x oddity", Line(inventory.AddItem("oddity", 1, true), false));
        Assert.Equal("Attack", Line(new Stat("stat", "attack") { Name = "~attack_name" }, false));
        // A null grant gives an empty line and not an exception.
        Assert.Equal(string.Empty, Line(null, false));
    }

    [Fact]
    public void ABuildingRowShowsHowManyMoreAndItsButtonAnswers()
    {
        var row = new SceneObject("row").AddComponent<RewardBuildingPanel>();
        row.quantityText = UiObjects.Create<Label>("text", row.Transform);
        row.detailsButton = UiObjects.Create<Zorvikar.Engine.Ui.Widgets.Button>("details", row.Transform);

        // Documents declares no structure_allowance, so the lookup is expected to miss and the
        // fallback's quantity of 2 produces x2.
        row.SetAllowance(world.Molds.GetMold<StructureAllowanceMold>("structure_allowance", "farm") ?? new StructureAllowanceMold { quantity = 2 });

        Assert.Equal("x2", row.quantityText.Text);
        // SetAllowance has to hook its handler to the button, and just once.
        Assert.Equal(1, row.detailsButton.OnClick.ListenerCount);
    }

    /// <summary>
    /// Makes a new row for each call, so the text of one line cannot carry over into the next
    /// check.
    /// </summary>
    private static string Line(Zorvikar.Client.Data.Documents.GameData? granted, bool verbose)
    {
        var row = new SceneObject("row").AddComponent<RewardItemPanel>();
        row.rewardText = UiObjects.Create<Label>("text", row.Transform);
        row.Init(granted, verbose);
        return row.rewardText.Text;
    }

    private static (CurrencyRequirementPanel Panel, Label Name) Panel()
    {
        var panel = new SceneObject("price").AddComponent<CurrencyRequirementPanel>();
        panel.currencyIcon = UiObjects.Create<Image>("icon", panel.Transform);
        // This label is assigned to no field: the panel has to find it under the icon, which is
        // why it is returned separately.
        var name = UiObjects.Create<Label>("name", panel.currencyIcon.Transform);
        panel.currencyValue = UiObjects.Create<Label>("value", panel.Transform);
        return (panel, name);
    }
}
