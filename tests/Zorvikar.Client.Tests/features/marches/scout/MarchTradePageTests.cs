/*
 * Drives the trade page the way a player does, typing amounts into its rows, and checks the row
 * limits, the tax shown in the header and the currencies the staged march ends up with. A test
 * first calls Open with a tax rate, which builds the rig and the page, then TypeInto to click a
 * row's field and replace its text. Results are read both from the rows and from the march itself,
 * since the two must agree.
 */
using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Ui.Widgets.Extensions;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Marches.Scout;

/// <summary>
/// The trade page of a player holding 500 food, 3,000 metal and 100 wood, a march carrying up to 2,000, typed into
/// and cleared through the engine's input.
/// </summary>
public sealed class MarchTradePageTests : IDisposable
{
    /// <summary>
    /// Stays null until Open builds it, because the tax rate differs from test to test; Dispose
    /// therefore allows for a test that failed before that.
    /// </summary>
    private MarchWindowRig rig = null!;

    private TestEngine engine => rig.engine;

    public void Dispose() => rig?.Dispose();

    [Fact]
    public void ARowIsLimitedByTheStockAndTheCapacityAndATypedAmountAboveItIsLowered()
    {
        MarchTradeState page = Open(0.1);

        // A row's limit is the smaller of stock and capacity: 500 food stays 500, 3,000 metal is
        // cut to 2,000, 100 wood stays 100, and the two currencies the player lacks get 0.
        Assert.Equal([500L, 2000, 100, 0, 0], page.ResourceComponents.Select(row => row.GetSliderMaxValue()));
        TypeInto(page, 0, "9,999");

        Assert.Equal(500, page.ResourceComponents[0].GetSliderValue());
        Assert.Equal(500, Carried(page, "currency3"));
    }

    [Fact]
    public void ARowAtTheCapacityShutsTheOthersAndLoweringItGivesThemRoomBack()
    {
        MarchTradeState page = Open(0.1);

        TypeInto(page, 1, "2000");
        // With 2,000 of 2,000 in use the other rows have a maximum of 0 and are shut. Lowering the
        // metal to 1,600 frees 400, so food gets min(500, 400) = 400 and wood min(100, 400) = 100.
        Assert.Equal([(0L, false), (0L, false)], new[] { 0, 2 }.Select(i => (page.ResourceComponents[i].GetSliderMaxValue(), page.ResourceComponents[i].slider!.Interactable)));
        TypeInto(page, 1, "1600");

        Assert.Equal([400L, 100], new[] { 0, 2 }.Select(i => page.ResourceComponents[i].GetSliderMaxValue()));
        Assert.True(page.ResourceComponents[0].slider!.Interactable);
    }

    /// <summary>
    /// The loss is rounded up and the ally gets the rest: 15 at 10 % loses 1.5, shown as 2, leaving
    /// 13; 1001 at 30 % loses 300.3, shown as 301, leaving 700. In doubles 100 × 0.07 comes out
    /// just above 7, so a plain ceiling would give 8; the row expecting 7 guards against that.
    /// </summary>
    [Theory]
    [InlineData(0.1, 15, "2", "13", "10 %", PositivityType.Negative)]
    [InlineData(0.3, 1001, "301", "700", "30 %", PositivityType.Negative)]
    [InlineData(0.07, 100, "7", "93", "7 %", PositivityType.Negative)]
    [InlineData(0.0, 100, "0", "100", "0 %", PositivityType.Neutral)]
    public void TheHeaderShowsWhatTheAllyReceivesAfterTheTaxRoundedUp(double tax, long sent, string loss, string receives, string rate, PositivityType positivity)
    {
        MarchTradeState page = Open(tax);

        TypeInto(page, 1, sent.ToString(CultureInfo.InvariantCulture));

        MarchConfirmResourcesHeader header = page.header!;
        Assert.Equal((receives, rate, loss, positivity), (header.marchAllyReceivesLabel!.labelText!.Text, Spaced(header.marchLossLabel!.labelText!.Text), header.marchLossLabel.targetLabelText!.Text, header.marchLossLabel.TargetPositivity));
        Assert.Equal("-" + loss, page.ResourceComponents[1].allyReceivesText!.Text);
    }

    [Fact]
    public void ACurrencySetToZeroLeavesTheMarchAndClearAllEmptiesIt()
    {
        MarchTradeState page = Open(0.1);
        TypeInto(page, 0, "300");
        TypeInto(page, 1, "40");

        // An amount of zero must take the currency out of the march rather than leave an entry
        // with quantity 0, so just currency4 remains.
        TypeInto(page, 0, "0");
        Assert.Equal(["currency4"], page.StagingMarch!.GetMarch()!.GetCurrencies().Select(currency => currency.Subtype));
        engine.Click(page.buttonContainer!.clearAllButton!);
        engine.StepFrames(2);

        Assert.Empty(page.StagingMarch!.GetMarch()!.GetCurrencies());
        Assert.All(page.ResourceComponents, row => Assert.Equal(0, row.GetSliderValue()));
    }

    private MarchTradeState Open(double tax)
    {
        // The rate is written with the invariant culture because it becomes part of a JSON text,
        // where a decimal comma would not parse.
        rig = new MarchWindowRig(
            "\"march_currency_capacity\": {\"value\": 2000, \"modifier\": 1}, \"march_currency_tax_modifier\": {\"value\": " + tax.ToString(CultureInfo.InvariantCulture) + ", \"modifier\": 1}",
            ("currency3", 500), ("currency4", 3000), ("currency5", 100));
        // Supplies the format of a row's loss before the page opens, so a loss of 2 reads "-2".
        LanguageContext.Instance.GetClientLanguage()!.Add("~script_ally_resource_loss_formatted", "-{0}");
        return (MarchTradeState)rig.Open(MarchIntent.Delivery);
    }

    // The percent sign stands after a space of whichever kind the number format uses.
    private static string Spaced(string text) => text.Replace('\u00A0', ' ').Replace('\u202F', ' ');

    /// <summary>
    /// A currency missing from the march counts as 0, so callers need not tell "absent" from "none
    /// carried".
    /// </summary>
    private static long Carried(MarchTradeState page, string subtype) =>
        page.StagingMarch!.GetMarch()!.GetCurrencies().Find(currency => currency.Subtype == subtype)?.Quantity ?? 0;

    // Selects the field's text and types over it, as a player replaces an amount.
    private void TypeInto(MarchTradeState page, int row, string text)
    {
        // Fails with the engine's own reason when the field is shut or covered, instead of letting
        // the text go nowhere.
        Assert.Null(engine.WhyNotClickable(page.ResourceComponents[row].resourceInputField!));
        engine.Click(page.ResourceComponents[row].resourceInputField!);
        // The click has to be processed before the keys, so that they reach the field; Ctrl+A then
        // selects the old amount and the typed text replaces it.
        engine.Step();
        engine.PressKey(KeyCode.LeftControl);
        engine.TapKey(KeyCode.A);
        engine.ReleaseKey(KeyCode.LeftControl);
        engine.Type(text);
        engine.StepFrames(2);
    }
}
