/*
 * Checks the popup through which a member gives currency to the alliance. Each window test calls
 * Open with the member's stock, the alliance's stock, a minimum and a cap; it builds the rig,
 * clicks through from the information page and returns the single currency row. From those four
 * numbers the row derives its state, its range and its step, and the tests then compare its texts,
 * the request sent and the two stocks. Only the step theory calls its calculation directly.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Features.Alliance.Help;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Tests.Features.Alliance.Window;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Alliance.Help;

/// <summary>
/// The contribution popup opened by the information page's contribute button, for a member holding some alliance
/// credits ("currency8") of an alliance holding some, under a minimum and a cap from the server configuration.
/// </summary>
public sealed class AllianceContributePanelTests : IDisposable
{
    private const string Documents = """{"currency": {"_subtypes": {"currency8": {"name": "~currency_currency8"}}}}""";

    /// <summary>
    /// Set by Open, since the player's stock differs from test to test. The step theory never opens
    /// a window, so Dispose must accept null.
    /// </summary>
    private AllianceWindowRig? rig;

    public void Dispose() => rig?.Dispose();

    [Fact]
    public void HoldingLessThanTheMinimumShowsTheStockAgainstItAndCannotContribute()
    {
        CurrencyContributeComponent row = Open(owned: 40, held: 0, minimum: 50, cap: 10000);

        Assert.Equal(ContributionState.BelowMinimum, row.state);
        Assert.Equal(("40 / 50", true, false), (row.cannotAffordCurrencyText!.Text, row.cannotAffordCurrencyContainer!.ActiveSelf, row.quantityContainer!.ActiveSelf));
        Assert.Equal("You hold less than the least contribution.", row.cannotAffordInfoText!.Text);
        Assert.False(row.donateButton!.Button!.Interactable);
    }

    /// <summary>
    /// Room is the cap less what the alliance holds: 0 in the first case and 30 in the second, both
    /// under the minimum of 50. The member owns 5,000, so the state cannot come from a lack of
    /// stock.
    /// </summary>
    [Theory]
    [InlineData(10000, 10000, 5000)]
    [InlineData(9970, 10000, 5000)]
    public void AnAllianceAtItsCapOrWithLessRoomThanTheMinimumIsFull(long held, long cap, long owned)
    {
        CurrencyContributeComponent row = Open(owned, held, minimum: 50, cap);

        Assert.Equal(ContributionState.Full, row.state);
        Assert.Equal(("The alliance's storage is full.", false), (row.cannotAffordInfoText!.Text, row.cannotAffordCurrencyContainer!.ActiveSelf));
        Assert.False(row.donateButton!.Button!.Interactable);
    }

    [Fact]
    public void TheSliderRunsFromTheMinimumToTheRoomLeftAndStartsAtTheMinimum()
    {
        CurrencyContributeComponent row = Open(owned: 5000, held: 9000, minimum: 50, cap: 10000);

        // The upper end is the smaller of stock and room: 5,000 owned against 10,000 - 9,000 =
        // 1,000 gives 1,000.
        Assert.Equal((50f, 1000f, 50f), (row.currencyAmountSlider!.MinValue, row.currencyAmountSlider.MaxValue, row.currencyAmountSlider.Value));
        Assert.Equal(("50", "9,000 / 10,000"), (row.selectedCurrencyInput!.Text, Panel().premiumCurrencyCounterText!.Text));
        Assert.True(row.donateButton!.Button!.Interactable);
    }

    // 2,500 held under a roomy cap: the step is 1,000, so a press moves the minimum of 50 to 1,050.
    [Theory]
    [InlineData(2500, 1000)]
    [InlineData(1000, 1000)]
    [InlineData(999, 100)]
    [InlineData(5, 1)]
    [InlineData(0, 1)]
    public void TheStepIsTheLargestPowerOfTenNotAboveTheMaximum(long maximum, long step) =>
        Assert.Equal(step, ContributionRange.StepFor(maximum));

    [Fact]
    public void EachStepPressAddsTheStepWithinTheRange()
    {
        CurrencyContributeComponent row = Open(owned: 999, held: 0, minimum: 50, cap: 10000);

        // A maximum of 999 gives a step of 100, so one press goes from 50 to 150. Eight more reach
        // 950, the ninth is cut to 999 and the tenth changes nothing.
        rig!.Engine.Click(row.maxButton!);
        Assert.Equal("150", row.selectedCurrencyInput!.Text);
        for (int i = 0; i < 10; i++)
        {
            rig.Engine.Click(row.maxButton!);
        }

        Assert.Equal(("999", 999f), (row.selectedCurrencyInput.Text, row.currencyAmountSlider!.Value));
    }

    /// <summary>
    /// Both cases sit exactly on a half: 12.5 goes down to 12 and 13.5 goes up to 14. Rounding
    /// halves upwards would send 13 for the first.
    /// </summary>
    [Theory]
    [InlineData(12.5f, "quantity=12")]
    [InlineData(13.5f, "quantity=14")]
    public void ASliderValueIsContributedRoundedHalvesToEven(float value, string sent)
    {
        CurrencyContributeComponent row = Open(owned: 5000, held: 0, minimum: 10, cap: 10000);

        row.currencyAmountSlider!.Value = value;
        rig!.Engine.Click(row.donateButton!.Button!);

        Assert.EndsWith(sent, rig.Sent("/alliance/donate")!.Params);
    }

    [Fact]
    public void AnAmountAboveTheFloatsExactRangeIsSentToTheUnit()
    {
        // A float holds every whole number only up to 16,777,216, and 20,000,001 is not one it can
        // represent. The amount sent must therefore not be read back from the slider. The stock
        // left is 30,000,000 - 20,000,001 = 9,999,999.
        CurrencyContributeComponent row = Open(owned: 30_000_000, held: 0, minimum: 50, cap: 100_000_000);

        Type(row, "20000001");
        rig!.Engine.Click(row.donateButton!.Button!);

        Assert.Equal("currency_subtype=currency8&quantity=20000001", rig.Sent("/alliance/donate")!.Params);
        Assert.Equal(9_999_999, rig.Player.CurrencySet.Quantity("currency8"));
    }

    [Fact]
    public void AContributionTakesTheCreditsGivesThemToTheAllianceAndClosesThePopup()
    {
        CurrencyContributeComponent row = Open(owned: 500, held: 100, minimum: 50, cap: 10000);

        Type(row, "120");
        rig!.Engine.Click(row.donateButton!.Button!);
        rig.Engine.StepFrames(60);

        // Both stocks move before any answer arrives: 500 - 120 = 380 for the member and 100 + 120
        // = 220 for the alliance.
        Assert.Equal((380L, 220L), (rig.Player.CurrencySet.Quantity("currency8"), rig.Alliance.GetCurrencySet().Quantity("currency8")));
        Assert.IsNotType<AllianceContributePanel>(ActivityUtils.GetActivePanel());
        rig.Answer("/alliance/donate", """{"type": "success"}""");
        // The success answer must not take the amount a second time.
        Assert.Equal(380L, rig.Player.CurrencySet.Quantity("currency8"));
    }

    [Fact]
    public void TextThatIsNotAWholeNumberPutsTheAmountBack()
    {
        CurrencyContributeComponent row = Open(owned: 500, held: 0, minimum: 50, cap: 10000);

        // Calls the handler directly with text that merely begins like a number. The amount stays
        // at the starting 50 and the field is rewritten to match it.
        row.OnInputEndEdit("12.5x");

        Assert.Equal(("50", 50L), (row.selectedCurrencyInput!.Text, row.amount));
    }

    private CurrencyContributeComponent Open(long owned, long held, long minimum, long cap)
    {
        rig = new AllianceWindowRig(documents: Documents, playerFields: $$""", "currencies": [{"subtype": "currency8", "quantity": {{owned}}}]""");
        // With nothing held, the alliance gets no entry for the currency, so those tests also
        // cover a missing stock.
        if (held > 0)
        {
            rig.Alliance.AddCurrency("currency8", held);
        }

        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse($$$"""{"game": {"alliance_donate_min": {{{minimum}}}, "alliance_currency_cap": {{{cap}}}}}"""));
        // The minimum and the cap must be in the session before the popup opens, because the row
        // works out its state and range from them.
        rig.World.Session.SetServerConfig(config);
        AllianceInformationPanel page = rig.OpenByHud().allianceInformationState!.PageInstance!;
        rig.Engine.Click(page.bottomRightButtonsPanel!.contributeButton!.button!);
        // Frames run until the popup is active and has its one row; the 60 frames after that let
        // it settle before anything is clicked.
        Assert.True(rig.Engine.StepUntil(() => ActivityUtils.GetActivePanel() is AllianceContributePanel { spawnedCurrencies.Count: 1 }), "the contribute window with its one currency row");
        rig.Engine.StepFrames(60);
        return Panel().spawnedCurrencies[0];
    }

    /// <summary>Types the amount over the field's text and ends the edit, as leaving the field does.</summary>
    private void Type(CurrencyContributeComponent row, string text)
    {
        // The field already shows the starting amount, so it is emptied before typing. Typing
        // alone does not end the edit here, so the event is invoked by hand.
        row.selectedCurrencyInput!.Text = string.Empty;
        rig!.Engine.TypeInto(row.selectedCurrencyInput, text);
        row.selectedCurrencyInput.OnEndEdit.Invoke(row.selectedCurrencyInput.Text);
    }

    /// <summary>
    /// Casts the active panel, so it can be used only while the popup is open and on top; after a
    /// contribution has closed it, the cast fails.
    /// </summary>
    private AllianceContributePanel Panel() => (AllianceContributePanel)ActivityUtils.GetActivePanel()!;
}
