/*
 * Drives the alliance creation page with real clicks and keys and checks when it lets the player
 * create. The constructor takes the player out of their alliance and gives them currency, and Open
 * walks from the join prompt to the creation page. Name and tag are typed with TypeInto, the clock
 * is stepped past the typing delay, and the server checks are answered or refused by hand. The
 * create button depends on the name, the tag and the price together, so tests settle the other
 * conditions before judging one.
 */
using System.Globalization;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Features.Alliance.Joining;
using Zorvikar.Client.Features.Alliance.Settings;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Tests.Features.Alliance.Window;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Alliance.Joining;

/// <summary>The creation page: the name and tag ratings and their texts, the server checks, the price, and creating.</summary>
public sealed class CreateAllianceTests : IDisposable
{
    private const string CheckName = "/alliance/check_name";
    private const string CheckTag = "/alliance/check_tag";

    private readonly AllianceWindowRig rig = new(documents: """{"currency": {"_subtypes": {"currency1": {}}}}""");

    /// <summary>
    /// Shared starting point: no alliance, and 1000 of the premium currency, which is enough for
    /// the button to turn on once name and tag are free.
    /// </summary>
    public CreateAllianceTests()
    {
        rig.Player.ExitAlliance();
        rig.UseAllianceSchema();
        rig.Player.CurrencySet.Add(CreateAlliancePanel.PremiumCurrency, 1000);
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The rows show three outcomes. "ab" gets an error and no check; "a  b" and "a b c d" get
    /// neither error nor check; "Iron Pact" gets no error and is sent to the server.
    /// </summary>
    [Theory]
    [InlineData("ab", "alliance_create_error_name_not_long_enough", false)]
    [InlineData("a  b", null, false)]
    [InlineData("a b c d", null, false)]
    [InlineData("Iron Pact", null, true)]
    public void ANameIsRatedAsTypedAndOnlyAWellFormedOneIsCheckedAMomentAfterTheLastKey(string name, string? error, bool checkedByServer)
    {
        CreateAlliancePanel page = Open();

        TypeInto(page.allianceNameInput!, name);
        rig.Engine.StepFor(0.5);
        // Half a second after the last key is still too early for a request; by a full second it
        // must have gone. Stepping in two halves pins the delay between them.
        Assert.Null(rig.Sent(CheckName));
        rig.Engine.StepFor(0.5);

        // A hidden label counts as no error, so text left in it cannot make a row fail.
        Assert.Equal(error, page.allianceNameInput!.invalidText!.SceneObject.ActiveSelf ? page.allianceNameInput.invalidText.Text : null);
        Assert.Equal(checkedByServer, rig.Sent(CheckName) != null);
        // Holds for the well-formed name too, as its check is unanswered and no tag has been
        // typed.
        Assert.False(page.CanCreate);
    }

    [Fact]
    public void AnEmptiedNameIsRequired()
    {
        CreateAlliancePanel page = Open();
        TypeInto(page.allianceNameInput!, "ab");

        // Types first and then clears, so that the field really changes to empty; the error moves
        // from "not long enough" to "required".
        page.allianceNameInput!.inputField!.Text = string.Empty;

        Assert.Equal("alliance_create_error_name_required", page.allianceNameInput.invalidText!.Text);
    }

    [Fact]
    public void FreeNameAndTagTurnTheButtonOnATakenOrFilteredOneTellsWhy()
    {
        CreateAlliancePanel page = Open();
        TypeInto(page.allianceNameInput!, "Iron Pact");
        TypeInto(page.allianceTagInput!, "irn");
        // One wait of 0.8 seconds covers both fields, as each has its own request answered below.
        rig.Engine.StepFor(0.8);
        Assert.Equal("IRN", page.allianceTagInput!.inputField!.Text);

        rig.Answer(CheckName, """{"data": {"exists": false}}""");
        // A free name alone is not enough while the tag's check is still open.
        Assert.False(page.CanCreate);
        rig.Answer(CheckTag, """{"data": {"exists": false}}""");
        Assert.True(page.CanCreate);

        // TypeInto does not clear the field, so this alters the accepted name and calls for a new
        // check.
        TypeInto(page.allianceNameInput!, "s");
        rig.Engine.StepFor(0.8);
        rig.Answer(CheckName, """{"data": {"exists": true}}""");
        Assert.Equal(("alliance_create_error_name_not_unique", false), (page.allianceNameInput!.invalidText!.Text, page.CanCreate));

        TypeInto(page.allianceTagInput, "X");
        rig.Engine.StepFor(0.8);
        // A refusal is an error code instead of an "exists" answer, and it leads to its own text:
        // not permitted, as opposed to not unique.
        rig.Refuse(CheckTag, Error.SwearFilterFailure);
        Assert.Equal("alliance_create_error_tag_not_permitted", page.allianceTagInput.invalidText!.Text);
    }

    [Fact]
    public void ATagIsUpperCasedWhateverTheCulture()
    {
        CultureInfo culture = CultureInfo.CurrentCulture;
        // Turkish casing turns "i" into a dotted capital İ, so a culture-bound upper-casing of
        // "ix1" would not give "IX1".
        CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
        try
        {
            CreateAlliancePanel page = Open();
            TypeInto(page.allianceTagInput!, "ix1");

            Assert.Equal("IX1", page.allianceTagInput!.inputField!.Text);
        }
        finally
        {
            // Put back even when an assertion throws, so later code on this thread does not run
            // under Turkish rules.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void APriceThePlayerCannotPayIsDrawnAsAWarningAndKeepsTheButtonOff()
    {
        // Takes away 801 of the 1000 and leaves 199, which the page must treat as too little.
        rig.Player.CurrencySet.Subtract(CreateAlliancePanel.PremiumCurrency, 1000 - 199);
        CreateAlliancePanel page = Open();
        TypeInto(page.allianceNameInput!, "Iron Pact");
        TypeInto(page.allianceTagInput!, "IRN");
        rig.Engine.StepFor(0.8);
        // Both checks come back free, so the price is the one reason left for CanCreate to be
        // false.
        rig.Answer(CheckName, """{"data": {"exists": false}}""");
        rig.Answer(CheckTag, """{"data": {"exists": false}}""");

        Assert.Equal((ColorDefines.Warning60Color, ColorDefines.MinorOrDisabledColor), (page.allianceCreationCost!.Color, page.premiumCurrencyImage!.Color));
        Assert.False(page.CanCreate);
    }

    [Fact]
    public void TheLanguageDropUpOpensOnThePlayersLanguage()
    {
        // Set before Open, because the page is expected to pick up the player's language as it
        // opens.
        rig.Player.Language = "de-DE";

        CreateAlliancePanel page = Open();

        Assert.Equal("de-DE", page.language);
        Assert.True(page.languageDropUp!.TryGetSelectedValue<string?>(null, out string? shown));
        Assert.Equal("de-DE", shown);
    }

    [Fact]
    public void TheEmblemEditorsBannerPageGivesTheNewAllianceItsBannerColour()
    {
        rig.UseEmblemData();
        CreateAlliancePanel page = Open();
        EmblemData before = page.emblemData;
        rig.Engine.Click(page.editBannerButton!);
        Assert.True(rig.Engine.StepUntil(() => ActivityUtils.GetActivePanel() is AllianceCreateEmblemPanel { symbolState.panel.SceneObject.ActiveInHierarchy: true }), "the emblem editor on its symbol page");
        rig.Engine.StepFor(1.0);
        var editor = (AllianceCreateEmblemPanel)ActivityUtils.GetActivePanel()!;

        rig.Engine.Click(editor.symbolState!.panel!.tabContainer!.bannerButton!.Button!);
        // An active page is not yet enough: the wait also needs WhyNotClickable to return null for
        // Save, so that the clicks below are not lost.
        Assert.True(rig.Engine.StepUntil(() => editor.bannerState!.panel is { SceneObject.ActiveInHierarchy: true } shown && rig.Engine.WhyNotClickable(shown.saveButton!) == null), "the banner page with a clickable Save");
        // Picks a colour that differs from the current one, wrapping at 12: 4 gives 5, and 11
        // gives 0. Without a change the test could pass with nothing saved.
        int colour = (before.bannerColour + 1) % 12;
        rig.Engine.Click(editor.bannerState!.panel!.bannerColours[colour].button!);
        rig.Engine.Click(editor.bannerState.panel.saveButton!);
        rig.Engine.StepFor(1.0);

        // Saving a plain colour also sets the banner icon to 0; the other emblem fields stay as
        // they were.
        EmblemData expected = before with { bannerIcon = 0, bannerColour = colour };
        // The editor must return to the same page instance, or the typed name and tag would be
        // gone with the old one.
        Assert.Same(page, ((NoAlliancePanel)ActivityUtils.GetActivePanel()!).createAllianceState!.CreateAlliancePanelInstance);
        Assert.Equal((expected, expected), (page.emblemData, page.emblemElement!.shown));
    }

    /// <summary>
    /// Focuses the field with a click, types at the keyboard and steps once so the input is
    /// handled. Existing text is not cleared first.
    /// </summary>
    private void TypeInto(AllianceZorvikInputElement element, string text)
    {
        rig.Engine.Click(element.inputField!);
        rig.Engine.Type(text);
        rig.Engine.Step();
    }

    /// <summary>
    /// Reaches the page as a player does, through the prompt's create button. It waits until the
    /// page is active and then one more second before handing it out.
    /// </summary>
    private CreateAlliancePanel Open()
    {
        var prompt = (AllianceJoinPromptPanel)rig.Factory.GetAllianceJoinPromptPanel()!.Value.contentPanel;
        ActivityManager.NewActivity(rig.Factory.GetAllianceJoinPromptPanel()!.Value.window, false);
        rig.Engine.StepFor(1.0);
        rig.Engine.Click(prompt.createButton!);
        Assert.True(rig.Engine.StepUntil(() => ActivityUtils.GetActivePanel() is NoAlliancePanel { createAllianceState.CreateAlliancePanelInstance.SceneObject.ActiveInHierarchy: true }), "the create-alliance page");
        rig.Engine.StepFor(1.0);
        return ((NoAlliancePanel)ActivityUtils.GetActivePanel()!).createAllianceState!.CreateAlliancePanelInstance!;
    }
}
