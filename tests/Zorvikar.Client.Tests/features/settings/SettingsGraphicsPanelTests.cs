/*
 * Exercises the graphics settings page at two levels: its static rules for frame rates and shadow
 * choices are called directly, and the page itself is operated by clicks. Store puts values in
 * place before Show opens the page, Pick chooses an entry of a dropdown row, and Stored reads back
 * what a save has written. Popup finds the wait popup or the restart question on the canvas, which
 * the rig's window factory can open because the constructor registers their windows. A save takes
 * engine time, so tests step the clock before reading the result.
 */
using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Content;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Features.Graphics;
using Zorvikar.Client.Features.Graphics.Settings;
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Features.Settings.Elements;
using Zorvikar.Client.Features.Settings.Panel;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Graphics;
using Zorvikar.Client.Ui.Widgets.Dropdowns;
using Zorvikar.Client.Ui.Widgets.Scrolling;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;
using ScreenResolution = Zorvikar.Client.Ui.Graphics.ScreenResolution;

namespace Zorvikar.Client.Tests.Features.Settings;

/// <summary>
/// The graphics page over a 1920x1080 screen of three modes, a medium device (3D and interface content at most
/// medium) and the stored settings: presets over the single values, and the save behind the wait popup.
/// </summary>
public sealed class SettingsGraphicsPanelTests : IDisposable
{
    private readonly GameWindowRig rig = new();
    private readonly GraphicsManager graphics;
    private readonly AssetBundleManager assets;

    public SettingsGraphicsPanelTests()
    {
        SettingCatalogue.Install();
        SettingsWindows.Register(rig.Factory);
        GraphicsWindows.Register(rig.Factory);
        // The device class is fixed before the asset manager is initialised, so the limits do not
        // depend on the machine that runs the test.
        AssetBundleUtils.ForceTiers(DeviceTier.Medium);
        // A static handed to the next manager created, so it has to be set before the component is
        // added.
        GraphicsManager.FactsForNextManager = new GraphicsDeviceFacts(new ScreenResolution(1920, 1080, 60),
            [new(1920, 1080, 60), new(1600, 900, 60), new(1280, 720, 60)], 6144, 8, 45);
        graphics = new SceneObject("Graphics").AddComponent<GraphicsManager>();
        assets = new SceneObject("Assets").AddComponent<AssetBundleManager>();
        assets.Init();
        rig.Engine.Step();
    }

    public void Dispose()
    {
        // The two managers are destroyed while the rig's engine still exists, and the static
        // settings manager is cleared before the next test.
        EngineObject.DestroyImmediate(assets.SceneObject);
        EngineObject.DestroyImmediate(graphics.SceneObject);
        SettingResourceUtils.SetManager(null);
        rig.Dispose();
    }

    /// <summary>
    /// A VSync count of 0 means no division: 60 stays 60, while a count of 2 gives 60 / 2 = 30. A
    /// result under 30 is raised, so 24 becomes 30.
    /// </summary>
    [Theory]
    [InlineData(60, 2, 30)]
    [InlineData(60, 0, 60)]
    [InlineData(24, 0, 30)]
    [InlineData(120, 1, 120)]
    public void TheSystemFrameRateIsTheHighestOverTheVSyncCountAndAtLeastThirty(int highest, int vSyncCount, int expected) =>
        Assert.Equal(expected, SettingsGraphicsPanel.SystemFrameRate(highest, vSyncCount));

    /// <summary>
    /// Two conditions must hold. 45 fails because 120 / 45 is not whole; 24 divides 120 five times
    /// but lies below 30; 40 passes both.
    /// </summary>
    [Theory]
    [InlineData(120, 45, false)]
    [InlineData(120, 24, false)]
    [InlineData(120, 40, true)]
    [InlineData(120, 60, true)]
    [InlineData(120, 120, true)]
    public void ARateIsOfferedFromThirtyWhenTheHighestRateDividesByIt(int highest, int rate, bool offered) =>
        Assert.Equal(offered, SettingsGraphicsPanel.IsOfferedFrameRate(highest, rate));

    /// <summary>
    /// "Off" and "Low" are offered even to the lowest class here, and higher classes add choices at
    /// the end of the list, so an index keeps its meaning between devices.
    /// </summary>
    [Theory]
    [InlineData(DeviceTier.UltraLow, new[] { "Off", "Low" })]
    [InlineData(DeviceTier.Low, new[] { "Off", "Low", "Medium" })]
    [InlineData(DeviceTier.Medium, new[] { "Off", "Low", "Medium", "High" })]
    [InlineData(DeviceTier.UltraHigh, new[] { "Off", "Low", "Medium", "High", "Very high" })]
    public void TheMemoryClassLimitsTheShadowChoices(DeviceTier memory, string[] offered) =>
        Assert.Equal(offered, SettingsGraphicsPanel.ShadowQualityChoices(SettingsGraphicsPanel.ShadowQualityLimit(memory)).Select(choice => choice.displayName));

    /// <summary>
    /// The weaker of the two classes decides: an ultra high capability with medium memory counts as
    /// medium and gets 30, and both have to be at least high for 60.
    /// </summary>
    [Theory]
    [InlineData(DeviceTier.Medium, DeviceTier.UltraHigh, "30")]
    [InlineData(DeviceTier.UltraHigh, DeviceTier.Low, "30")]
    [InlineData(DeviceTier.High, DeviceTier.High, "60")]
    [InlineData(DeviceTier.UltraHigh, DeviceTier.UltraHigh, "60")]
    public void ThirtyIsRecommendedBelowAHighClassOfTheLowerOfMemoryAndCapability(DeviceTier memory, DeviceTier capability, string recommended) =>
        Assert.Equal(recommended, SettingsGraphicsPanel.RecommendedFrameRate(memory, capability));

    [Fact]
    public void TheDisplayRowsListTheScreensSizesWidestFirstAndItsRatesHighestFirst()
    {
        SettingsGraphicsPanel page = Show();

        var sizes = page.resolutionElement!.models!.Select(model => (ScreenResolution)model.data!).ToList();
        Assert.Equal("1920 x 1080", page.resolutionElement.models![0].displayName);
        // The sort keeps ties in place, so the lists are equal exactly when the widths never
        // increase from one row to the next.
        Assert.Equal(sizes.OrderByDescending(size => size.width), sizes);
        Assert.All(sizes, size => Assert.InRange(size.width, 960, 1920));
        Assert.Contains(new ScreenResolution(1280, 720, 60), sizes);
        // 45 does not divide the screen's 60 and is therefore missing between the two rates.
        Assert.Equal(["60 FPS", "30 FPS"], page.frameRateElement!.models!.Select(model => model.displayName));
        // Opening the page is not a change, so there is nothing to save yet.
        Assert.False(page.saveButtonPanel!.ActiveSelf);
    }

    [Fact]
    public void AStoredPresetBlocksTheSingleValuesAndCustomUnblocksThemKeepingEachValue()
    {
        Store(GraphicsKeys.QualityPreset, 2);
        SettingsGraphicsPanel page = Show();
        Assert.Equal(SettingsSectionElement.BlockedAlpha, page.advancedSectionElement!.canvasGroup!.Alpha);
        Assert.All(page.AdvancedDropdowns, row => Assert.False(row.dropdown!.toggle!.interactable));
        // Copied to an array before the choice: a lazy query would read the rows afterwards and
        // compare them with themselves.
        int[] before = [.. page.AdvancedDropdowns.Select(row => row.selectedIndex)];

        // Entry 0 is the custom choice, which hands control to the single rows.
        Pick(page.graphicsQualityElement!, 0);

        Assert.Equal(1f, page.advancedSectionElement.canvasGroup.Alpha);
        Assert.All(page.AdvancedDropdowns, row => Assert.True(row.dropdown!.toggle!.interactable));
        Assert.Equal(before, page.AdvancedDropdowns.Select(row => row.selectedIndex));
        // Leaving the preset kept each single value, so the page has no change to offer for
        // saving.
        Assert.False(page.saveButtonPanel!.ActiveSelf);
    }

    [Fact]
    public void TheHighPresetSetsTheAssetQualityToTheDevicesMaximum()
    {
        SettingsGraphicsPanel page = Show();

        Pick(page.graphicsQualityElement!, 3);

        // The device allows at most medium 3D content, which is index 1, so the high preset stops
        // there instead of asking for more.
        Assert.Equal(1, page.assetQuality3dElement!.selectedIndex);
        Assert.Equal(GraphicsSettingDefines.MobileHighPreset.engine.shaderQuality, page.shaderQualityElement!.selectedIndex);
        Assert.Equal(SettingsSectionElement.BlockedAlpha, page.advancedSectionElement!.canvasGroup!.Alpha);
    }

    [Fact]
    public void ASaveOfOneShadowChangeWaitsBehindThePopupThenSavesKeepingWhatThePageDoesNotShow()
    {
        // Stored before the page is shown, because it takes its starting values from the settings.
        // The first two have no row on the page and must survive the save.
        Store(GraphicsKeys.EventLighting, 1);
        Store(GraphicsKeys.ParticleQuality, 1);
        Store(GraphicsKeys.ShadowQuality, 1);
        SettingsGraphicsPanel page = Show();

        Pick(page.shadowQualityElement!, 3);
        Assert.True(page.saveButtonPanel!.ActiveSelf);
        rig.Engine.Click(page.saveButton!);

        var wait = Popup<ChangingSettingPopupPanel>();
        Assert.NotNull(wait);
        // The wait popup offers no close button, so the player cannot dismiss it in the middle of
        // a save.
        Assert.False(wait!.GetWindow()!.closeButton!.SceneObject.ActiveSelf);
        // A shadow change needs no restart, so no question may be asked.
        Assert.Null(Popup<NotificationWindow>());
        // Brackets the moment of the save: after 0.3 seconds the old value still stands, and after
        // 0.7 in all the new one is stored and the popup is gone.
        rig.Engine.StepFor(0.3);
        Assert.Equal(1, Stored(GraphicsKeys.ShadowQuality));

        rig.Engine.StepFor(0.4);
        Assert.Equal(3, Stored(GraphicsKeys.ShadowQuality));
        Assert.Equal([1, 1], new[] { Stored(GraphicsKeys.EventLighting), Stored(GraphicsKeys.ParticleQuality) });
        Assert.Null(Popup<ChangingSettingPopupPanel>());
        Assert.False(page.saveButtonPanel.ActiveSelf);
    }

    [Fact]
    public void ANewInterfaceQualityAsksNamingItAndCancelSavesNothing()
    {
        SettingsGraphicsPanel page = Show();
        int stored = Stored(GraphicsKeys.AssetQualityGui);

        Pick(page.assetQualityGuiElement!, 0);
        rig.Engine.Click(page.saveButton!);
        rig.Engine.StepFor(1.0);

        var prompt = Popup<NotificationWindow>()!;
        Assert.Contains("Interface asset quality", prompt.MessageText!.Text);
        // The question names just the quality that was changed; the 3D one was left alone.
        Assert.DoesNotContain("3D asset quality", prompt.MessageText.Text);
        // The second button cancels; the first, clicked in the next test, confirms.
        rig.Engine.Click(prompt.Buttons[1]);
        Assert.True(prompt.IsClosed);
        // Time enough for a save to have finished, so one started in spite of the cancel would
        // show in the stored value.
        rig.Engine.StepFor(1.0);

        Assert.Equal(stored, Stored(GraphicsKeys.AssetQualityGui));
        // Cancelling keeps the choice on the page as an unsaved change, so the save button is
        // still offered.
        Assert.True(page.saveButtonPanel!.ActiveSelf);
        Assert.Null(Popup<ChangingSettingPopupPanel>());
    }

    [Fact]
    public void ConfirmingANewInterfaceQualitySavesItAndRestarts()
    {
        // The counting page stands in for the normal one so that confirming raises a counter
        // instead of restarting the client.
        var page = (CountingGraphicsPanel)Show(CountingGraphicsPanel.Blueprint);

        Pick(page.assetQualityGuiElement!, 0);
        rig.Engine.Click(page.saveButton!);
        rig.Engine.StepFor(1.0);
        rig.Engine.Click(Popup<NotificationWindow>()!.Buttons[0]);
        rig.Engine.StepFor(1.0);

        Assert.Equal((int)AssetQuality.Low, Stored(GraphicsKeys.AssetQualityGui));
        Assert.Equal(1, page.Restarts);
    }

    [Fact]
    public void ASecondInitAddsNoRowsAndKeepsTheChoices()
    {
        SettingsGraphicsPanel page = Show();
        Pick(page.shadowQualityElement!, 2);
        int rows = Rows(page);

        // The choice of shadow quality has not been saved, so a second Init that read the settings
        // again would lose it.
        page.Init();

        Assert.Equal(rows, Rows(page));
        Assert.Equal(2, page.shadowQualityElement!.selectedIndex);
    }

    [Fact]
    public void OnTheDesktopPageVSyncOnHidesTheFrameRateRowWhoseRateIsStillSaved()
    {
        // VSync starts off so that the frame rate row is visible and can be picked from.
        Store(GraphicsKeys.VSync, 0);
        var page = (PCSettingsGraphicsPanel)Show(PCSettingsGraphicsPanel.DesktopBlueprint);
        Assert.True(page.frameRateElement!.SceneObject.ActiveSelf);
        // Entry 1 of the rates, highest first, is 30 FPS, the value expected in the settings after
        // the save.
        Pick(page.frameRateElement, 1);

        rig.Engine.Click(page.vSyncElement!.toggle!);
        // The row is merely hidden: the rate picked before the switch must still be written with
        // the save.
        Assert.False(page.frameRateElement.SceneObject.ActiveSelf);
        rig.Engine.Click(page.saveButton!);
        rig.Engine.StepFor(1.0);

        Assert.Equal(1, Stored(GraphicsKeys.VSync));
        Assert.Equal(30, Stored(GraphicsKeys.FrameRate));
        Assert.Equal(["Low", "Medium", "High"], page.worldDetailElement!.models!.Select(model => model.displayName));
    }

    /// <summary>
    /// Flags and numbers are kept as different kinds of setting. A key that is no flag falls
    /// through to the integer setting, which has to exist; for a flag, any value but 0 means on.
    /// </summary>
    private static void Store(string key, int value)
    {
        if (SettingResourceUtils.GetBoolSetting(key) is { } flag)
        {
            flag.Apply(value != 0);
            return;
        }

        SettingResourceUtils.GetIntSetting(key)!.Apply(value);
    }

    /// <summary>
    /// The counterpart of Store: a flag reads back as 1 or 0, so tests can compare both kinds as
    /// numbers.
    /// </summary>
    private static int Stored(string key) =>
        SettingResourceUtils.GetBoolSetting(key) is { } flag ? (flag.GetValue() ? 1 : 0) : SettingResourceUtils.GetIntSetting(key)!.GetValue();

    /// <summary>
    /// Gives the first active match below the canvas, or null when none is showing, so a closed
    /// popup that still lies in the tree does not count.
    /// </summary>
    private T? Popup<T>()
        where T : Component =>
        Found<T>(rig.Scene.GetCanvas()!.SceneObject).FirstOrDefault(found => found.SceneObject.ActiveInHierarchy);

    private static int Rows(SettingsGraphicsPanel page) => Found<SettingsDropdownElement>(page.contentTransform!.SceneObject).Count;

    private static List<T> Found<T>(SceneObject root)
        where T : Component
    {
        var found = new List<T>();
        root.GetComponentsInChildren(found, true);
        return found;
    }

    /// <summary>
    /// Instantiates the given blueprint, or the normal page when none is given, and returns it
    /// initialised and one frame old. Callers who pass a derived page's blueprint cast the result
    /// back.
    /// </summary>
    private SettingsGraphicsPanel Show(Zorvikar.Engine.Blueprints.Blueprint<SettingsGraphicsPanel>? blueprint = null)
    {
        SettingsGraphicsPanel page = (blueprint ?? SettingsGraphicsPanel.Blueprint).Instantiate(rig.Scene.GetCanvas()!.SceneObject);

        // Under the window layer, as the settings window holds it, so that its popups show over it.
        page.Transform.SetAsFirstSibling();
        page.SceneObject.SetActive(true);
        page.Init();
        rig.Engine.Step();
        return page;
    }

    /// <summary>
    /// Chooses an entry as a player would, by position in the opened list. The clicks are aimed at
    /// the window, so a row inside a scroll view is first brought into sight, and a frame is
    /// stepped for the move to take effect.
    /// </summary>
    private void Pick(SettingsDropdownElement row, int index)
    {
        if (row.SceneObject.GetComponentInParent<ScrollRect>() is { } scroll)
        {
            ScrollViewFocusFunctions.FocusOnItem(scroll, row.SceneObject.EnsureRectTransform());
            rig.Engine.Step();
        }

        rig.Engine.Click(row.dropdown!.toggle!);
        // The list's entries are read after this frame, once the click has opened the popup.
        rig.Engine.Step();
        rig.Engine.Click(row.dropdown.popup!.GetEntries()![index].toggle!);
        rig.Engine.Step();
    }

    public sealed class CountingGraphicsPanel : SettingsGraphicsPanel
    {
        /// <summary>
        /// Hides the base page's blueprint and keeps its type, so Show accepts it like the normal
        /// one.
        /// </summary>
        public static new readonly Zorvikar.Engine.Blueprints.Blueprint<SettingsGraphicsPanel> Blueprint =
            CreateBlueprint("Counting Graphics Panel", root => root.AddComponent<CountingGraphicsPanel>());

        public int Restarts { get; private set; }

        /// <summary>
        /// Replaces the restart without calling the base method, so the test run goes on and the
        /// count shows how often a restart was asked for.
        /// </summary>
        protected override void DoRestart() => Restarts++;
    }
}
