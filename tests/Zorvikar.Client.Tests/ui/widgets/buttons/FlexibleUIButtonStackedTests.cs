/*
 * Checks how the two-row cost button, and the plain button for timers, change rows, icons, colours
 * and skin when a style is set. The sprite fixture supplies the icon atlas, the mold manager and
 * the frames on which layout and loaded sprites take effect, and the constructor registers texts
 * and icons before any button is made. Tests of the instant look also load a currency document
 * first, because the picture in the lower row comes from there and not from the common icons.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Assets.Sprites;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Ui.Widgets.Buttons;

public sealed class FlexibleUIButtonStackedTests : IDisposable
{
    private readonly SpriteMapFixture rig = new();

    public FlexibleUIButtonStackedTests()
    {
        // Only the two captions that the tests read are registered; the language context is a
        // shared instance, so each test sets its own file.
        var client = new LanguageFile();
        client.Add("~script_upgrade_button_text", "UPGRADE");
        client.Add("~script_request_help_text_upper", "REQUEST HELP");
        LanguageContext.Instance.SetLanguageFile(client, LanguageFileType.Client);
        rig.Registry(Zorvikar.Client.Assets.Sprites.SpriteResourceUtils.CommonIcons);
    }

    public void Dispose()
    {
        rig.Dispose();
    }

    // An instant-complete button whose lower row shows the premium currency's own picture.
    private (FlexibleUIButtonStacked Button, Engine.Ui.Graphics.Image Icon) InstantButtonShowingThePremiumCurrency()
    {
        MoldManager client = MoldManagerInit.ClientInit();
        // The raw string is not interpolated, so its braces stay literal JSON and the fixture's
        // atlas id is put in by replacing the ICONS marker.
        string sprite = """{"name": "currency1", "guid": "ICONS", "atlas": true}""".Replace("ICONS", rig.Icons, StringComparison.Ordinal);
        Assert.True(DocumentFiles.Load(client, """{"currency": {"_subtypes": {"currency1": {"sprite": """ + sprite + "}}}}"));
        // The molds must be in place before SetStyle below, which looks up the currency's sprite;
        // without them the icon is cleared, as another test here shows.
        rig.Manager.SetClientMoldManager(client);
        FlexibleUIButtonStacked button = NewStacked();
        button.SetStyle(CostButtonStyle.CostInstantComplete);
        rig.Frames();
        return (button, button.GetLowerRow()!.icon!);
    }

    /// <summary>
    /// Makes a button from the blueprint and switches it on, so that it is awake before a test
    /// styles it.
    /// </summary>
    private static FlexibleUIButtonStacked NewStacked()
    {
        FlexibleUIButtonStacked button = FlexibleUIButtonStacked.ButtonBlueprint.Instantiate();
        button.SceneObject.SetActive(true);
        return button;
    }

    [Fact]
    public void FromOneRowToTwoTheUpperRowLosesItsIconAndTheTimeIconLandsOnTheLowerRow()
    {
        FlexibleUIButtonStacked button = NewStacked();

        button.SetStyle(CostButtonStyle.CostRequestHelp);
        rig.Frames();
        FlexibleUIButtonRow upper = button.GetUpperRow()!, lower = button.GetLowerRow()!;
        // Asking for help has no price or time to show, so the one caption and its icon sit in the
        // upper row and the lower row is off.
        Assert.False(lower.SceneObject.ActiveSelf);
        Assert.Equal("REQUEST HELP", upper.labelText!.Text);
        Assert.NotNull(upper.icon!.Sprite);
        Assert.Equal(new Engine.Ui.RectOffset(0, 0, 0, 0), upper.layoutGroup!.Padding);

        // The same button is styled again on purpose: what the one-row look left in the upper row,
        // such as its icon, has to be taken away.
        button.SetStyle(CostButtonStyle.CostUpgrade);
        rig.Frames();

        Assert.True(lower.SceneObject.ActiveSelf);
        Assert.Equal("UPGRADE", upper.labelText.Text);
        Assert.False(upper.icon.SceneObject.ActiveSelf);
        Assert.Equal("icon_time", lower.icon!.Sprite!.Name);
        Assert.True(button.GetButton()!.Interactable);
    }

    [Fact]
    public void TheInstantLookWithoutAPremiumCurrencyPictureClearsTheIcon()
    {
        FlexibleUIButtonStacked button = NewStacked();
        // The upgrade look comes first so that the lower icon is lit; otherwise its being off at
        // the end would not prove that the instant look cleared it. No currency document is loaded
        // in this test.
        button.SetStyle(CostButtonStyle.CostUpgrade);
        rig.Frames();
        Assert.True(button.GetLowerRow()!.icon!.SceneObject.ActiveSelf);

        button.SetStyle(CostButtonStyle.CostInstantComplete);

        Assert.False(button.GetLowerRow()!.icon!.SceneObject.ActiveSelf);
        Assert.Same(GlobalButtonSkinResourceManager.Instance!.GetButtonSkin(ButtonSkinType.Premium, ButtonScaleType.Normal), button.skin);
    }

    // The premium skin's dark text colour tinted the currency's picture to a black square beside the price.
    [Fact]
    public void TheInstantLookShowsThePremiumCurrencyInItsOwnColours()
    {
        Engine.Ui.Graphics.Image icon = InstantButtonShowingThePremiumCurrency().Icon;
        Assert.Equal("currency1", icon.Sprite!.Name);
        Assert.True(icon.SceneObject.ActiveInHierarchy);
        Assert.Equal(Color.White, icon.Color);
    }

    // Disabled, the face and its words dimmed while the currency's picture beside the price stayed lit, as if the
    // instant heal could still be bought.
    [Fact]
    public void TheCurrencysPictureDimsWithTheDisabledButtonAndLightsAgainWithIt()
    {
        (FlexibleUIButtonStacked button, Engine.Ui.Graphics.Image icon) = InstantButtonShowingThePremiumCurrency();

        ButtonUtils.ChangeButtonType(button, ButtonType.Disabled);
        // The colour is copied before the button is enabled again, since the same image is then
        // recoloured. Disabled it takes the disabled skin's text colour, and enabled it returns to
        // white, not to the skin's text colour.
        Color dimmed = icon.Color;
        ButtonUtils.ChangeButtonType(button, ButtonType.Default);

        Assert.Equal((button.skin!.disabledSkin!.textColour, Color.White), (dimmed, icon.Color));
    }

    // Styled before it first woke, as a window's buttons are on its first opening, the button's waking drew its skin
    // again and tinted the currency's picture black; turning off did the same.
    [Fact]
    public void TheInstantLooksCurrencyKeepsItsOwnColoursWhenTheButtonWakesAndTurnsOff()
    {
        MoldManager client = MoldManagerInit.ClientInit();
        string sprite = """{"name": "currency1", "guid": "ICONS", "atlas": true}""".Replace("ICONS", rig.Icons, StringComparison.Ordinal);
        Assert.True(DocumentFiles.Load(client, """{"currency": {"_subtypes": {"currency1": {"sprite": """ + sprite + "}}}}"));
        rig.Manager.SetClientMoldManager(client);
        var window = new SceneObject("Window");
        // With the parent off, the button's own active flag does not wake it, so the style is set
        // while it sleeps and it wakes only when the window is switched on.
        window.SetActive(false);
        FlexibleUIButtonStacked button = FlexibleUIButtonStacked.ButtonBlueprint.Instantiate(window);
        button.SceneObject.SetActive(true);

        button.SetStyle(CostButtonStyle.CostInstantComplete);
        window.SetActive(true);
        rig.Frames();

        Engine.Ui.Graphics.Image icon = button.GetLowerRow()!.icon!;
        Assert.Equal("currency1", icon.Sprite!.Name);
        Assert.Equal(Color.White, icon.Color);
        // Turning the window off runs the button's disabling code, which must leave the picture
        // white as well.
        window.SetActive(false);
        Assert.Equal(Color.White, icon.Color);

        // The untinted picture belongs to the instant look only: once another style is set, the
        // icon follows the skin's text colour again.
        button.SetStyle(CostButtonStyle.CostUpgrade);
        Assert.Equal(button.skin!.textColour, icon.Color);
    }

    [Fact]
    public void TheDisabledLookMakesTheButtonDisabledAndKeepsItsText()
    {
        FlexibleUIButtonStacked button = NewStacked();
        // The disabled look brings no caption of its own, so the text set beforehand has to
        // survive the change.
        button.GetUpperRow()!.SetText("TRAIN");

        button.SetStyle(CostButtonStyle.CostDisabled);

        Assert.Equal(ButtonType.Disabled, button.buttonType);
        Assert.False(button.GetButton()!.Interactable);
        Assert.Equal("TRAIN", button.GetUpperRow()!.labelText!.Text);
    }

    [Fact]
    public void ATimerLookHidesBothLabelsAndTintsTheIconWithThePaletteShade()
    {
        FlexibleUIButton button = FlexibleUIButton.ButtonBlueprint.Instantiate();
        button.SceneObject.SetActive(true);
        // Both fields now point at one label, so the single check on labelText covers the hiding
        // of either.
        button.extraText = button.labelText;
        button.SetText("Find");

        button.SetStyle(TimerButtonStyle.TimerFindPlus);
        rig.Frames();

        Assert.False(button.labelText!.SceneObject.ActiveSelf);
        Assert.Equal(UIColorPalette.Default.primary._90.color, button.icon!.Color);
        Assert.NotNull(button.icon.Sprite);
        Assert.True(button.iconContainer!.ActiveSelf);
    }

    [Fact]
    public void WithoutASkinStoreOrWithAnUnknownStyleTheButtonKeepsItsLook()
    {
        FlexibleUIButtonStacked stacked = NewStacked();
        FlexibleUIButton plain = FlexibleUIButton.ButtonBlueprint.Instantiate();
        plain.SetText("Keep");
        using var log = LogCapture.Start();

        // An enum variable can hold a number with no named member, so these casts reach the branch
        // for unknown styles. They run while the skin store is still present, which leaves the one
        // expected warning to the call made without it.
        stacked.SetStyle((CostButtonStyle)99);
        plain.SetStyle((TimerButtonStyle)42);
        GlobalButtonSkinResourceManager? store = GlobalButtonSkinResourceManager.Instance;
        // The store is static and shared with other tests, so it is put back in the finally block
        // even if SetStyle throws.
        GlobalButtonSkinResourceManager.Instance = null;
        try
        {
            plain.SetStyle(TimerButtonStyle.TimerIdle);
        }
        finally
        {
            GlobalButtonSkinResourceManager.Instance = store;
        }

        Assert.Equal(["Style not implemented: 99", "Style not implemented: 42"], log.Errors);
        Assert.Equal(["Resource Manager not available"], log.Warnings);
        Assert.Equal("Keep", plain.labelText!.Text);
    }
}
