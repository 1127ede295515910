/*
 * Shows the recall window on a test screen and initialises it with marches of different intents.
 * The documents hold two recall items with different prices, so item and price label together tell
 * which one the panel chose. A panel may be initialised again while it exists, and its buttons
 * must then still have one listener each.
 */
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Tests.Ui.Framework.Controls;

namespace Zorvikar.Client.Tests.Features.Marches;

/// <summary>The recall window's item and buttons for a player holding no recall item, priced 50 of the premium currency.</summary>
public sealed class MarchRecallPanelTests : IDisposable
{
    private const string Documents = """
        {"item": {"_subtypes": {
            "march_recall": {"name": "~item_march_recall", "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 50}]}]},
            "rally_recall": {"name": "~item_rally_recall", "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 80}]}]}}},
         "currency": {"_subtypes": {"currency1": {"name": "~currency1"}}}}
        """;

    private readonly ControlScreen screen = new(Documents);

    public void Dispose() => screen.Dispose();

    [Theory]
    [InlineData(MarchIntent.Rally, "rally_recall", "80")]
    [InlineData(MarchIntent.Gather, "march_recall", "50")]
    public void ARallyAsksForItsOwnRecallItemAndEveryOtherMarchForTheCommonOne(MarchIntent intent, string item, string price)
    {
        MarchRecallPanel panel = screen.Show(MarchRecallPanel.Blueprint);

        panel.Init(March(intent));

        Assert.Equal((item, price), (panel.item!.Subtype, panel.buyLabel!.Text));
    }

    [Fact]
    public void ASecondOpeningAfterAnUnaffordableFirstLeavesOneHandlerOnEachButton()
    {
        MarchRecallPanel panel = screen.Show(MarchRecallPanel.Blueprint);
        Player player = Player.GetCurrentPlayer()!;
        // Brings the balance to exactly 20 whatever it was, below the price of 50; the later 100
        // makes it 120, enough to buy. The two openings thus go through both cases.
        player.CurrencySet.Add("currency1", 20 - player.CurrencySet.Quantity("currency1"));
        panel.Init(March(MarchIntent.Gather));
        player.CurrencySet.Add("currency1", 100);

        panel.Init(March(MarchIntent.Contest));

        // A count of 2 would mean that one click acts twice.
        Assert.Equal((1, 1), (panel.buyButton!.OnClick.ListenerCount, panel.recallButton!.OnClick.ListenerCount));
    }

    /// <summary>
    /// Named like the type it returns, hence the full name in the call to Create.
    /// </summary>
    private static March March(MarchIntent intent)
    {
        Player player = Player.GetCurrentPlayer()!;
        return Zorvikar.Client.Data.Model.Marches.March.Create(player.GetCities()[0], player, 20, 20, intent);
    }
}
