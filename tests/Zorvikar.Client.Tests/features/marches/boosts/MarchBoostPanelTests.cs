/*
 * Opens the capacity popup on a staged march and checks its header, its toggles and its button
 * against the player's inventory and premium currency. The constructor sets up the language
 * entries, the one held item and the staged march, which the tests and the panel share. A test
 * first puts the march or the currency in the state it needs, then calls Open, and from there
 * works only through clicks; what the player confirms is read back from the staged march.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Tests.Ui.Framework.Controls;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Marches.Boosts;

/// <summary>The capacity popup for a player whose marches take 10,000 troops, holding one 50% item and no 25% one.</summary>
public sealed class MarchBoostPanelTests : IDisposable
{
    /// <summary>
    /// The stat gives the 10,000 troops on which both items work: 10,000 x 1.25 = 12,500 and 10,000
    /// x 1.5 = 15,000. The prices differ, so the label also tells which item the button is about.
    /// </summary>
    private const string Documents = """
        {"item": {"_subtypes": {
            "march_25_percent_capacity": {"name": "~item_march_25_percent_capacity", "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 150}]}]},
            "march_50_percent_capacity": {"name": "~item_march_50_percent_capacity", "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 600}]}]}}},
         "currency": {"_subtypes": {"currency1": {"name": "~currency1"}}},
         "stat": {"_subtypes": {"march_unit_capacity": {"name": "~stat_march_unit_capacity", "value": 10000, "modifier": 1}}}}
        """;

    private readonly ControlScreen screen = new(Documents);

    private readonly StagingMarch staging;

    public MarchBoostPanelTests()
    {
        // Only the two header formats are given wording here; the tests expect the button's words
        // as their keys, such as buy_text.
        var client = new LanguageFile();
        client.Add("~script_unboosted_march_header_text", "March capacity: {0}");
        client.Add("~script_boosted_march_header_text", "Boosted: {0}");
        LanguageContext.Instance.SetLanguageFile(client, LanguageFileType.Client);
        Player player = Player.GetCurrentPlayer()!;
        player.Inventory.AddItem("march_50_percent_capacity", 1, true);
        staging = new StagingMarch { march = March.Create(player.GetCities()[0], player, 20, 20, MarchIntent.Gather) };
    }

    public void Dispose()
    {
        screen.Dispose();
    }

    // 25%: none held, bought for 150 (the player has 100 or 1,000). 50%: one held, used.
    [Theory]
    [InlineData(0, 1000L, "Boosted: 12,500", "buy_text", "150", true)]
    [InlineData(0, 100L, "Boosted: 12,500", "buy_text", "150", false)]
    [InlineData(1, 100L, "Boosted: 15,000", "use_text", "1", true)]
    public void ATogglePutsTheBoostedCapacityInTheHeaderAndTheButtonUsesOrBuysTheItem(int row, long premium, string boosted, string action, string label, bool affordable)
    {
        // The third case has 100 of the currency against a price of 600 and still counts as
        // affordable, because a held item is used and not bought; its label is then the 1 held
        // instead of a price.
        SetPremium(premium);
        MarchBoostPanel panel = Open();
        Assert.Equal("March capacity: 10,000", panel.headerComponent!.marchLimitText!.Text);
        Assert.False(panel.headerComponent.boostedMarchLimitText!.SceneObject.ActiveSelf);

        screen.Engine.Click(panel.itemComponents[row].toggle!);

        Assert.Equal((true, boosted), (panel.headerComponent.boostedMarchLimitText.SceneObject.ActiveSelf, panel.headerComponent.boostedMarchLimitText.Text));
        MarchBoostButtonPanel button = panel.buttonPanel!;
        Assert.Equal((action, label, affordable, true), (button.extraText!.Text, button.confirmLabel!.Text, button.canAfford, button.extraText.SceneObject.ActiveSelf));
        Assert.Equal(affordable ? ColorDefines.MainBodyHighlightColor : ColorDefines.Warning60Color, button.confirmLabel.Color);
    }

    [Fact]
    public void AMarchAlreadyCarryingAnItemOpensWithItsToggleOnAndTheHeaderUnboosted()
    {
        staging.SetBoostItemSubtype("march_50_percent_capacity");

        MarchBoostPanel panel = Open();

        // Row 0 is the 25% item and row 1 the 50% one. The boosted capacity belongs to a toggle
        // made in the open window, so an item already on the march turns its toggle on but leaves
        // that header hidden.
        Assert.Equal([false, true], panel.itemComponents.Select(row => row.toggle!.IsOn));
        Assert.Equal(("use_text", "1"), (panel.buttonPanel!.extraText!.Text, panel.buttonPanel.confirmLabel!.Text));
        Assert.False(panel.headerComponent!.boostedMarchLimitText!.SceneObject.ActiveSelf);
    }

    // With nothing chosen the button only closes the window: its word stands on its face, not over an empty plate.
    [Fact]
    public void TheSelectedItemToggledOffShowsCancelOnTheButtonAndConfirmingClearsTheMarchsItem()
    {
        staging.SetBoostItemSubtype("march_50_percent_capacity");
        MarchBoostPanel panel = Open();
        MarchBoostItemComponent held = panel.itemComponents[1];

        screen.Engine.Click(held.toggle!);
        MarchBoostButtonPanel button = panel.buttonPanel!;
        Assert.Equal((false, "cancel_text", true), (held.toggle!.IsOn, button.confirmLabel!.Text, button.confirmLabel.SceneObject.ActiveInHierarchy));
        Assert.False(button.extraText!.SceneObject.ActiveSelf);
        Assert.False(panel.headerComponent!.boostedMarchLimitText!.SceneObject.ActiveSelf);
        screen.Engine.Click(button.confirmButton!);

        Assert.Null(staging.GetBoostItemSubtype());
    }

    [Fact]
    public void ConfirmingAHeldItemPutsItOnTheMarchWithoutTakingIt()
    {
        MarchBoostPanel panel = Open();
        screen.Engine.Click(panel.itemComponents[1].toggle!);

        screen.Engine.Click(panel.buttonPanel!.confirmButton!);

        Assert.Equal("march_50_percent_capacity", staging.GetBoostItemSubtype());
        // Confirming only notes the item on the staged march, so the inventory still counts one.
        Assert.Equal(1, Player.GetCurrentPlayer()!.Inventory.Quantity("march_50_percent_capacity"));
    }

    /// <summary>
    /// Shows the panel at a fixed size and hands it the staged march while it is inactive, so that
    /// on becoming active again it builds from that march. Whatever a test wants on the march must
    /// therefore be set before this call. The 0.2 s of stepping lets the window settle before the
    /// first click.
    /// </summary>
    private MarchBoostPanel Open()
    {
        MarchBoostPanel panel = screen.Show(MarchBoostPanel.Blueprint);
        Zorvikar.Engine.Ui.RectTransformPlacement.WithSize((Zorvikar.Engine.Ui.RectTransform)panel.Transform, 820f, 640f);
        panel.SceneObject.SetActive(false);
        panel.SetStagingMarch(staging);
        panel.SceneObject.SetActive(true);
        screen.Engine.StepFor(0.2);
        return panel;
    }

    private static void SetPremium(long quantity)
    {
        Player player = Player.GetCurrentPlayer()!;
        // The set is changed by a difference, so the amount held is taken off first: with 300 held
        // and 100 wanted, -200 is added.
        player.CurrencySet.Add("currency1", quantity - player.CurrencySet.Quantity("currency1"));
    }
}
