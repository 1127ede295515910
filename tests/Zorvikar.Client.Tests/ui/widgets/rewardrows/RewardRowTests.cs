using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Ui.Widgets.RewardRows;

[Collection(ModelTestCollection.Name)]
public sealed class RewardRowTests : IDisposable
{
    private const string Documents = """
        {"currency": {"_subtypes": {"currency3": {"name": "Food"}}}}
        """;

    private readonly ModelWorld world = new(Documents);
    private readonly TestEngine engine = TestEngine.Start();

    public void Dispose()
    {
        engine.Dispose();
        world.Dispose();
    }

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

        panel.SetCost(new Cost(Cost.CurrencyKind, "currency3", 80));
        Assert.Equal(new Color(1f, 0f, 0f, 1f), panel.currencyValue!.Color);
        panel.SetValue(40);

        Assert.Equal(Color.White, panel.currencyValue.Color);
    }

    [Fact]
    public void RewardDetailsStartEmptyWithoutRewardsAndAtOneWithThem()
    {
        var empty = new RewardDetails("t", RewardPanelType.Quest);
        var one = new RewardDetails("t", RewardPanelType.Quest, new Reward([], "reward", "r"));

        Assert.Equal((0, 0, UIElementType.BasicCrateOpen), (empty.rewards.Count, empty.quantity, empty.GetIconElement()));
        Assert.Equal((1, 1), (one.rewards.Count, one.quantity));
    }

    private static (CurrencyRequirementPanel Panel, Label Name) Panel()
    {
        var panel = new SceneObject("price").AddComponent<CurrencyRequirementPanel>();
        panel.currencyIcon = UiObjects.Create<Image>("icon", panel.Transform);
        var name = UiObjects.Create<Label>("name", panel.currencyIcon.Transform);
        panel.currencyValue = UiObjects.Create<Label>("value", panel.Transform);
        return (panel, name);
    }
}
