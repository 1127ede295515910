/*
 * Checks the HUD's header bar: which currencies each layout shows, how amounts, colours and
 * storage sliders are drawn, how icons pulse, and what a click opens. The constructor logs in a
 * player with known amounts and storage, registers bare shop panels, then instantiates and
 * displays the bar. Tests change the layout or the player's currency set, dispatch the world's
 * messages so that elements hear of it, and step the engine for as long as an animation needs.
 * Elements are looked up by currency type through the bar's currency header.
 */
using System.Globalization;
using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Tests.Ui.Framework.Stack;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Header;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.Header;

public sealed class HudHeaderBarTests : IDisposable
{
    /// <summary>
    /// Storage adds up over structures: headquarters at level 1 gives 500 and the warehouse 500,
    /// making 1,000. At warehouse level 2 the sum is 500 + 2,000 = 2,500.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"currency1": {}, "currency3": {}, "currency4": {}, "currency6": {}, "currency13": {}}},
         "structure": {"_subtypes": {
           "headquarters": {"levels": [{"subtype": "hq_0"}, {"subtype": "hq_1", "storage": [{"subtype": "currency3", "quantity": 500}]}]},
           "warehouse": {"levels": [{"subtype": "wh_0"},
             {"subtype": "wh_1", "storage": [{"subtype": "currency3", "quantity": 500}]},
             {"subtype": "wh_2", "storage": [{"subtype": "currency3", "quantity": 2000}]}]}}}}
        """;

    // Food fills its storage of 1,000; metal has no storage at all.
    private const string Snapshot = """
        {"type": "player", "subtype": "player", "uid": 1, "name": "Header", "realm": 5, "home_realm": 5,
         "currencies": [{"subtype": "currency1", "quantity": 999999}, {"subtype": "currency3", "quantity": 1000},
           {"subtype": "currency4", "quantity": 1234}, {"subtype": "currency6", "quantity": 40}],
         "cities": [{"subtype": "home", "uid": 11, "x": 1, "y": 1, "width": 10, "height": 10, "structures": [
           {"subtype": "headquarters", "uid": 21, "level": 1, "x": 0, "y": 0},
           {"subtype": "warehouse", "uid": 22, "level": 1, "x": 3, "y": 3}]}]}
        """;

    /// <summary>
    /// Read by the field initialiser, before the constructor body changes the culture, so it holds
    /// the value that Dispose must put back.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(Documents);
    private readonly Player player;
    private readonly WindowFactory factory;
    private readonly HudHeaderBar bar;

    public HudHeaderBarTests()
    {
        // Expected texts such as "999,999" and "1.23K" depend on the culture's separators, so the
        // invariant one is set before the bar writes any text.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        player = world.Login(Snapshot);
        var texts = new LanguageFile();
        // These suffixes must be loaded before the amounts are formatted, as the expected "1.23K"
        // and "1M" are built with them.
        texts.Add("~script_thousands_short", "K");
        texts.Add("~script_millions_short", "M");
        LanguageContext.Instance.SetLanguageFile(texts, LanguageFileType.Client);
        GameScene scene = TestCanvasScene.Show(engine, world.Game);
        factory = new SceneObject("Window Factory").AddComponent<WindowFactory>();
        factory.SetContentBlueprint("CurrencyPanel", Content<CurrencyPanel>("CurrencyPanel"));
        factory.SetContentBlueprint("PremiumShopPanel", Content<PremiumShopPanel>("PremiumShopPanel"));
        ActivityManager activities = ActivityManager.GetActivityManager();
        activities.ActivityPresenter = new EngineAdvancedActivityPresenter(new ZorvikPanelPresenterProvider());
        bar = HudHeaderBar.Blueprint.Instantiate<HudHeaderBar>(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        // The bar is displayed and given a frame here, so each test starts from elements already
        // built and laid out in the city layout.
        bar.Display();
        engine.Step();
    }

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
        CultureInfo.CurrentCulture = culture;
    }

    /// <summary>
    /// Read from the header at each use, so after a layout change it gives the new elements and not
    /// a list kept from before.
    /// </summary>
    private IReadOnlyList<HudCurrencyElement> Elements => bar.GetCurrencyHeader()!.CurrencyComponents;

    /// <summary>
    /// For currencies in the current layout only: the lookup's result is taken as not null, so a
    /// currency left out would fail at the caller's first use.
    /// </summary>
    private HudCurrencyElement Element(CurrencyType type) => bar.GetCurrencyHeader()!.GetPanel(type)!;

    [Fact]
    public void TheCityLayoutShowsItsResourcesThenThePremiumCurrencyAndTheSameLayoutAgainRebuildsNothing()
    {
        Assert.Equal(
            [CurrencyType.Food, CurrencyType.Metal, CurrencyType.Wood, CurrencyType.Energy, CurrencyType.Tech, CurrencyType.Titanium, CurrencyType.VuveRazevidi],
            Elements.Select(element => element.currencyType));
        HudCurrencyElement food = Element(CurrencyType.Food);
        // Food's point in the window must lie at least a quarter of an element's height above zero
        // and no higher than the bar, so an element placed off the bar fails.
        Assert.InRange(engine.WindowPointOf(food).Y, HudCurrencyElement.ElementSize.Y / 4f, HudHeaderBar.Height);

        bar.SetCurrentSetting(HudHeaderBar.SettingType.Base);
        // Being the same object, not merely an equal one, shows that choosing the current layout
        // again kept its elements.
        Assert.Same(food, Element(CurrencyType.Food));

        bar.SetCurrentSetting(HudHeaderBar.SettingType.MiniGame);
        Assert.Equal([CurrencyType.Stamina, CurrencyType.Fuel, CurrencyType.VuveRazevidi], Elements.Select(element => element.currencyType));
        Assert.False(bar.notificationContainer!.ActiveSelf);
    }

    [Theory]
    [InlineData(HudHeaderBar.SettingType.Base)]
    [InlineData(HudHeaderBar.SettingType.MiniGame)]
    [InlineData(HudHeaderBar.SettingType.Alliance)]
    public void ALayoutOfFewCurrenciesKeepsEachElementAtItsOwnWidthFromTheLeft(HudHeaderBar.SettingType setting)
    {
        bar.SetCurrentSetting(setting);
        engine.Step();

        // Compares widths with a tolerance of one unit. A layout with few currencies would fail if
        // its elements were stretched to fill the bar.
        Assert.All(Elements, element => Assert.Equal(HudCurrencyElement.ElementSize.X, element.SceneObject.EnsureRectTransform().Rect.Width, 1f));
    }

    [Fact]
    public void TrailIconsLandOnTheIconOfTheShownElementAndOnNothingForACurrencyTheLayoutLeavesOut()
    {
        Assert.Same(Element(CurrencyType.Food).currencyIcon, bar.GetCurrencyIcon(CurrencyType.Food));
        // A currency missing from the layout gives null rather than an error, so callers of
        // GetCurrencyIcon must allow for it.
        Assert.Null(bar.GetCurrencyIcon(CurrencyType.AllianceCredits));

        Image icon = Element(CurrencyType.Food).currencyIcon!;
        UiMaterial? built = icon.Material;
        // The first pulse names a currency that is not shown and must pass without throwing. The
        // second must change food's material.
        bar.PulseIcon(CurrencyType.AllianceCredits);
        bar.PulseIcon(CurrencyType.Food);
        engine.Step();

        // The landing pulse glows in the element's own copy of its material.
        Assert.NotNull(icon.Material);
        Assert.NotSame(built, icon.Material);
    }

    [Fact]
    public void TokensAndKeepSkinsNeverShowAndAnAuthoredPremiumShowsTwice()
    {
        // Of the four subtypes listed, two are dropped. The premium currency then appears once
        // because it is listed and once more at the end, where the bar places it itself, so no
        // duplicate is removed.
        bar.Settings = [new(HudHeaderBar.SettingType.Alliance, true, ["currency2", "currency8", "currency12", "currency1"])];

        bar.SetCurrentSetting(HudHeaderBar.SettingType.Alliance);

        Assert.Equal([CurrencyType.AllianceCredits, CurrencyType.VuveRazevidi, CurrencyType.VuveRazevidi], Elements.Select(element => element.currencyType));
    }

    /// <summary>
    /// The premium currency stays in full up to 999,999 and shortens from 1,000,000. Metal shortens
    /// from the thousands, so 1,234 becomes "1.23K" while 999 is unchanged.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.VuveRazevidi, 999999L, "999,999")]
    [InlineData(CurrencyType.VuveRazevidi, 1000000L, "1M")]
    [InlineData(CurrencyType.Metal, 999L, "999")]
    [InlineData(CurrencyType.Metal, 1234L, "1.23K")]
    public void PremiumAmountsBelowAMillionShowInFullAndEveryOtherAmountShortened(CurrencyType type, long amount, string shown)
    {
        string subtype = CurrencyTypeConverter.Get(type);
        // Adds the difference from the present quantity, which may be zero or negative: metal
        // starts at 1,234, so reaching 999 adds -235.
        player.CurrencySet.Add(subtype, amount - player.CurrencySet.Quantity(subtype));

        // Refreshed by hand because no message is dispatched here; false asks for the text without
        // the animation.
        Element(type).UpdateCurrency(false);

        Assert.Equal(shown, Element(type).currencyText!.Text);
    }

    [Fact]
    public void AFullStoreIsWrittenInTheWarningColourAndAStoreWithoutLimitIsNot()
    {
        // Food holds 1,000 of 1,000, so it is full. Metal's slider also stands at 100 because it
        // has no limit, so the warning colour cannot be decided from the slider's value alone.
        Assert.Equal(ColorDefines.Warning70Color, Element(CurrencyType.Food).currencyText!.Color);
        Assert.Equal(100f, Element(CurrencyType.Food).storageSlider!.Value);
        Assert.Equal(ColorDefines.tertiary80Colour, Element(CurrencyType.Metal).currencyText!.Color);
        Assert.Equal(100f, Element(CurrencyType.Metal).storageSlider!.Value);
    }

    [Fact]
    public void AFinishedWarehouseRefreshesEveryElementAtOnce()
    {
        // Structure 22 is the warehouse. Going from level 1 to 2 lifts food storage to 2,500, so
        // the unchanged 1,000 fills 1,000 / 2,500 = 40 percent and the warning colour goes.
        player.GetHome()!.GetStructureByUid(22)!.LevelUp(false);
        world.Dispatch();

        HudCurrencyElement food = Element(CurrencyType.Food);
        Assert.Equal(ColorDefines.tertiary80Colour, food.currencyText!.Color);
        Assert.Equal(40f, food.storageSlider!.Value, 3);
    }

    [Fact]
    public void AnUnchangedAmountNeitherAnimatesNorRecoloursAndAChangedEnergyBouncesWithoutRecolouring()
    {
        HudCurrencyElement energy = Element(CurrencyType.Energy);
        Color before = energy.currencyText!.Color;

        // An update is requested with animation but the amount is still 40, so after 0.1 s the
        // icon must be at its normal scale.
        energy.UpdateCurrency(true);
        engine.StepFor(0.1);
        Assert.Equal(Vector3.One, energy.currencyIcon!.Transform.LocalScale);

        player.CurrencySet.Add("currency6", 10);
        DispatchChanges();
        engine.StepFor(0.2);

        // Read 0.2 s after the change from 40 to 50, while the bounce is still under way; a longer
        // step could miss it.
        Assert.True(energy.currencyIcon.Transform.LocalScale.X > 1.1f);
        Assert.Equal(before, energy.currencyText.Color);
        // Icons start from one shared material. The animated icon must draw with a copy, and the
        // shared fill colour must stay fully transparent, or one element's effect would show on
        // the others.
        Assert.Same(HudCurrencyElement.SharedIconMaterial, energy.OriginalIconMaterial);
        Assert.NotSame(HudCurrencyElement.SharedIconMaterial, energy.currencyIcon.Material);
        Assert.Equal(new Color(0f, 0f, 0f, 0f), HudCurrencyElement.SharedIconMaterial.GetColor(HudCurrencyElement.FillColorProperty));
    }

    [Fact]
    public void ABufferedChangeOfFoodFlashesItsTextAndReturnsToTheRestingColour()
    {
        var buffer = new CurrencySetEventBuffer();
        player.CurrencySet.SetEventBuffer(buffer);
        HudCurrencyElement food = Element(CurrencyType.Food);
        // Switched off and on after the buffer is set, so that the element is enabled again with
        // the buffer in place.
        food.SceneObject.SetActive(false);
        food.SceneObject.SetActive(true);

        player.CurrencySet.Subtract("currency3", 100);
        DispatchChanges();
        // At 0.5 s the text is in its falling colour, and by 2.1 s in all it is back to rest. The
        // resting colour is not the warning one, since 900 is below the storage of 1,000.
        engine.StepFor(0.5);
        AssertColour(ColorDefines.CurrencyDown, food.currencyText!.Color);

        engine.StepFor(1.6);
        AssertColour(ColorDefines.tertiary80Colour, food.currencyText.Color);
        Assert.Equal("900", food.currencyText.Text);
    }

    /// <summary>
    /// Runs with and without an event buffer, because an element that is switched off must catch up
    /// with the change either way.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AChangeWhileTheHeaderIsSwitchedOffIsShownWhenItIsSwitchedOnAgain(bool buffered)
    {
        if (buffered)
        {
            player.CurrencySet.SetEventBuffer(new CurrencySetEventBuffer());
        }

        HudCurrencyElement food = Element(CurrencyType.Food);
        food.SceneObject.SetActive(false);
        player.CurrencySet.Add("currency3", 1200);
        DispatchChanges();
        food.SceneObject.SetActive(true);
        // Waits 2.5 s so that any animation started by switching on has ended before the text is
        // read.
        engine.StepFor(2.5);

        // The expected text is formed from the quantity the set holds after the addition, not from
        // a fixed figure, so the test checks the display and not the storage rules.
        Assert.Equal(SharedFormatUtils.DisplayShortenedValueWithDecimals(player.CurrencySet.Quantity("currency3")), food.currencyText!.Text);
    }

    /// <summary>
    /// The second pulse starts at 0.2 s. At 1.1 s, 0.9 s into it, the icon still has its own copy;
    /// had the first pulse run on, it would have ended at 1.0 s. At 1.25 s, 1.05 s into the second,
    /// the original material is back and the sequence is null.
    /// </summary>
    [Fact]
    public void TwoPulsesApartRestartOneAndTheIconGetsItsOwnMaterialBackASecondAfterTheSecond()
    {
        HudCurrencyElement food = Element(CurrencyType.Food);

        food.PulseIcon();
        var first = food.PulseSequence;
        engine.StepFor(0.2);
        food.PulseIcon();
        Assert.False(first!.IsActive);
        engine.StepFor(0.9);
        Assert.NotSame(food.OriginalIconMaterial, food.currencyIcon!.Material);
        engine.StepFor(0.15);

        Assert.Same(food.OriginalIconMaterial, food.currencyIcon.Material);
        Assert.Null(food.PulseSequence);
    }

    [Fact]
    public void ClickingFoodOpensItsStoreAsAPopupAndTitaniumThePremiumShopOnItsPage()
    {
        engine.Click(Element(CurrencyType.Food));
        engine.Step();

        var store = (CurrencyPanel)factory.GetCurrencyWindow()!.Value.contentPanel;
        Assert.Equal(CurrencyType.Food, store.shownCurrency);
        IActivity activity = ActivityManager.GetCurrentActivity()!;
        // The panel type is looked up through the activity that owns the panel, so the test covers
        // how the store was shown as well as which currency it shows.
        Assert.Equal(PanelType.Popup, activity.GetPanelData(activity.GetCurrentPanel())!.Type);
        // The food store is closed first, so the click on titanium meets the header with no popup
        // open.
        ActivityManager.Close(false);

        engine.Click(Element(CurrencyType.Titanium));
        engine.Step();

        Assert.Equal(PremiumShopTabType.Titanium, ((PremiumShopPanel)factory.GetPremiumShopPanel()!.GetContentPanel()!).shownTab);
    }

    [Fact]
    public void ClickingAllianceCreditsOpensNothing()
    {
        bar.SetCurrentSetting(HudHeaderBar.SettingType.Alliance);
        engine.Step();

        engine.Click(Element(CurrencyType.AllianceCredits));
        engine.Step();

        // The credits element is shown in this layout and does receive the click, so an empty
        // activity manager means the click led nowhere.
        Assert.Null(ActivityManager.GetCurrentActivity());
    }

    [Fact]
    public void TheBackgroundIsOpaqueWhileAWindowIsOpen()
    {
        Image background = bar.backgroundImage!;
        // The resting alpha is taken from the bar and not written as a number, so the test holds
        // if that default changes.
        float resting = bar.GetDefaultBackgroundAlpha();

        ActivityManager.Show(StackProbe.Make("Window", []), true);
        // The alpha is read 0.35 s after opening and again after closing, which gives each fade
        // time to finish.
        engine.StepFor(0.35);
        Assert.Equal(1f, background.Color.A, 3);

        ActivityManager.Close(false);
        engine.StepFor(0.35);
        Assert.Equal(resting, background.Color.A, 3);
    }

    /// <summary>
    /// Compares the four channels as one distance of less than 0.01, since a colour reached through
    /// an animation need not match its target exactly.
    /// </summary>
    private static void AssertColour(Color expected, Color actual) =>
        Assert.True(Vector4.Distance(new(expected.R, expected.G, expected.B, expected.A), new(actual.R, actual.G, actual.B, actual.A)) < 0.01f,
            $"expected {expected}, was {actual}");

    // A buffered change is folded at one dispatch and announced at the next.
    private void DispatchChanges()
    {
        world.Dispatch();
        world.Dispatch();
    }

    /// <summary>
    /// Makes a panel with only a rect transform and its component, enough for the factory to open
    /// it and for tests to read which currency or tab was asked for.
    /// </summary>
    private static Blueprint Content<T>(string name)
        where T : Component, new() =>
        Blueprint.Create(name, root =>
        {
            root.EnsureRectTransform();
            root.AddComponent<T>();
        });
}
