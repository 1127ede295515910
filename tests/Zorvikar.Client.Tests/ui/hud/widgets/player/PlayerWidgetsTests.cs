/*
 * Logs a player into a test world, puts one HUD widget on a canvas and checks what it shows and
 * what its click opens. Place does the setup from the xp and shield end a test passes, and fills
 * the scene and factory fields, which are null until then. Two clocks are involved: world.Tick
 * moves the server time that shields are measured against, while engine.StepFor runs frames and
 * the widgets' repeating timers. Tests of a shield running out therefore need both.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Hud.Widgets.PlayerWidgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.PlayerWidgets;

/// <summary>The player's portrait, shield, shield line, fuel and stamina widgets on a logged-in player whose hero is at home.</summary>
public sealed class PlayerWidgetsTests : IDisposable
{
    private const long Now = PlayerWorld.ServerTime;

    /// <summary>
    /// The expected figures rest on this data: hero levels begin at 0, 100 and 300 xp, reaching
    /// level 1 brings 12 skill points, and a level 1 depot stores 2000 fuel and 100 stamina. Levels
    /// are list positions counted from zero.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"currency10": {"name": "Fuel"}, "currency11": {"name": "Stamina"}}},
         "hero": {"_subtypes": {"general": {"levels": [
           {"xp_required": 0, "skill_points": 0}, {"xp_required": 100, "skill_points": 12}, {"xp_required": 300, "skill_points": 0}]}}},
         "structure": {"_subtypes": {
           "recovery_center": {"levels": [{}, {}]},
           "depot": {"levels": [{}, {"storage": [{"subtype": "currency10", "quantity": 2000}, {"subtype": "currency11", "quantity": 100}]}]}}}}
        """;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(Documents);
    private GameScene? scene;
    private WindowFactory? factory;

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    [Theory]
    [InlineData(200, "1", 0.5f)]
    // The last level has no next one: the share comes out negative and the bar stays empty.
    [InlineData(350, "2", 0f)]
    public void TheExperienceBarShowsTheShareOfTheLevelGained(long xp, string level, float bar)
    {
        HudPlayerIcon icon = Place(HudPlayerIcon.Blueprint, xp: xp);

        engine.StepFor(0.2);

        Assert.Equal(level, icon.levelText!.Text);
        Assert.Equal(bar, icon.xpBar!.Value, 3);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(12, true)]
    public void TheSkillBadgeCountsUnspentPointsAndHidesWithoutAny(int points, bool shown)
    {
        // The xp decides the points: 150 passes the 100 mark that grants 12, while 50 stays on
        // level 0 with none.
        HudPlayerIcon icon = Place(HudPlayerIcon.Blueprint, xp: points > 0 ? 150 : 50);

        Assert.Equal(shown, icon.skillsNotification!.SceneObject.ActiveInHierarchy);
        if (shown)
        {
            Assert.Equal("12", icon.skillsNotification.text!.Text);
        }
    }

    [Fact]
    public void ThePortraitOpensTheOwnProfileOnItsLastTab()
    {
        HudPlayerIcon icon = Place(HudPlayerIcon.Blueprint);

        engine.Click(icon.button!);

        ZorvikWindow profile = factory!.GetOwnPlayerProfilePanel()!;
        OwnProfilePanel panel = (OwnProfilePanel)profile.GetContentPanel()!;
        Assert.Same(panel.expandedState, panel.CurrentState);
        Assert.True(ActivityManager.IsCurrentPanelActive(profile));
    }

    [Fact]
    public void AShieldThatRunsOutWhileShownTurnsOfflineWithinASecondAndStopsCounting()
    {
        HudShieldButton shield = Place(HudShieldButton.Blueprint, shieldUntil: Now + 2);
        engine.StepFor(0.1);
        // The world clock has not ticked, so two seconds still remain although the engine ran for
        // 0.1 s.
        Assert.Equal(TimeUtils.GetTimeRemainingShort(2), shield.timerText!.Text);
        Assert.Equal(shield.HasShieldColor with { A = 1f }, shield.shieldIcon!.Color);

        // Three seconds put the server time one past the shield's end; the 1.05 s of frames that
        // follow leave room for one run of the once-a-second timer.
        world.Tick(3);
        engine.StepFor(1.05);

        Assert.Equal("Offline", shield.timerText.Text);
        Assert.Equal(shield.NoShieldColor with { A = 1f }, shield.shieldIcon.Color);
        // The string must match the name of the repeating method, since the invocation is looked
        // up by it.
        Assert.False(shield.IsInvoking("UpdateShieldTimer"));
    }

    [Fact]
    public void TheShieldOpensThePopupThatAddsShieldTime()
    {
        HudShieldButton shield = Place(HudShieldButton.Blueprint, shieldUntil: Now + 60);

        engine.Click(shield.button!);

        ZorvikWindow popup = factory!.GetAddShieldTimePopup()!;
        Assert.Equal(1, ((AddShieldTimePanel)popup.GetContentPanel()!).initCount);
        Assert.Contains("Open Shield Window", world.Log.Messages);
    }

    [Fact]
    public void TheShieldLineCountsDownAndTurnsOfflineWithinASecondOfTheShieldRunningOut()
    {
        CombatReportShieldElement line = Place(CombatReportShieldElement.Blueprint, shieldUntil: Now + 2);
        line.Init();
        engine.StepFor(0.1);
        // Only the offline text is loaded, so the other phrases show up as bare keys such as
        // shield_text and shield_active.
        Assert.Equal("shield_text<color=#43F4EC><b>shield_active</b></color>", line.shieldStatusText!.Text);
        Assert.Equal("<color=#7D989E><size=30>time_less_text_" + TimeUtils.GetTimeRemaining(2) + "</color></size>", line.timerText!.Text);
        Assert.Equal((true, false), (line.timerTextSceneNode!.ActiveSelf, line.preventAttackText!.ActiveSelf));
        Assert.True(line.IsRepeating);

        world.Tick(3);
        engine.StepFor(1.05);

        Assert.Equal("shield_text<color=#70969F><b> Offline</b></color>", line.shieldStatusText.Text);
        Assert.Equal((false, true), (line.timerTextSceneNode.ActiveSelf, line.preventAttackText.ActiveSelf));
        Assert.False(line.IsRepeating);
    }

    [Fact]
    public void TheShieldLineOpensThePopupThatAddsShieldTime()
    {
        // No shield end is passed, so it defaults to 0 and the popup must open for an unshielded
        // city too.
        CombatReportShieldElement line = Place(CombatReportShieldElement.Blueprint);
        line.Init();
        engine.Step();

        engine.Click(line.shieldButton!);

        ZorvikWindow popup = factory!.GetAddShieldTimePopup()!;
        Assert.Equal(1, ((AddShieldTimePanel)popup.GetContentPanel()!).initCount);
        Assert.True(ActivityManager.IsCurrentPanelActive(popup));
    }

    [Fact]
    public void FuelReadsItsAmountOverItsLimitWithTheBarAtTheShareAndOpensItsStore()
    {
        HudFuelComponent fuel = Place(HudFuelComponent.Blueprint);

        // 1500 comes from the snapshot and 2000 from the depot's storage, hence a bar at 1500 /
        // 2000 = 0.75.
        Assert.Equal("1500 / 2000", fuel.FuelValue!.Text);
        Assert.Equal(0.75f, fuel.slider!.NormalizedValue, 3);

        engine.Click(fuel.button!);
        Assert.Equal(CurrencyType.Fuel, ((CurrencyPanel)factory!.GetCurrencyWindow()!.Value.contentPanel).shownCurrency);
    }

    [Fact]
    public void StaminaReadsItsAmountOverItsLimitAndFollowsAChange()
    {
        HudStaminaComponent stamina = Place(HudStaminaComponent.Blueprint);
        Assert.Equal("40 / 100", stamina.energyValue!.Text);

        Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer()!.CurrencySet.Add("currency11", 20);
        // The change reaches the widget through the world's dispatches, with no engine step in
        // between; (40 + 20) / 100 then gives the bar's 0.6.
        world.Dispatch();
        world.Dispatch();

        Assert.Equal("60 / 100", stamina.energyValue.Text);
        Assert.Equal(0.6f, stamina.slider!.NormalizedValue, 3);
    }

    /// <summary>
    /// Builds the whole setting for one widget and returns it ready to read. Login, texts, window
    /// factory and presenter come before the instantiation, so they are there from the widget's
    /// first frame on. The default xp of 150 puts the hero on level 1, and a shield end of 0 means
    /// no shield.
    /// </summary>
    private T Place<T>(Blueprint<T> blueprint, long xp = 150, long shieldUntil = 0)
        where T : Component
    {
        // In the $$ raw strings doubled braces insert a value, while single ones are plain JSON.
        world.Login(PlayerWorld.SnapshotWith(
            ("cities", JsonNode.Parse($$"""
                [{"subtype": "home", "uid": 20011, "x": 100, "y": 100, "shield_until_ts": {{shieldUntil}}, "structures": [
                  {"subtype": "depot", "uid": 32, "level": 1, "x": 4, "y": 0},
                  {"subtype": "recovery_center", "uid": 31, "level": 1, "x": 0, "y": 0, "heroes": [
                    {"subtype": "general", "uid": 4100, "owner": 7001, "name": "Iriel", "xp": {{xp}}}]}]}]
                """)),
            ("currencies", JsonNode.Parse("""
                [{"subtype": "currency10", "quantity": 1500}, {"subtype": "currency11", "quantity": 40}]
                """))));
        var texts = new LanguageFile();
        texts.Add("~script_offline_text", "Offline");
        LanguageContext.Instance.SetLanguageFile(texts, LanguageFileType.Client);
        scene = TestCanvasScene.Show(engine, world.Game);
        factory = new SceneObject("Window Factory").AddComponent<WindowFactory>();
        // Windows opened by a click find their content by key, so these keys must equal the names
        // asked for.
        factory.SetContentBlueprint(OwnProfilePanel.ContentKey, OwnProfilePanel.Blueprint);
        factory.SetContentBlueprint("AddShieldTimePanel", Content<AddShieldTimePanel>("AddShieldTimePanel"));
        factory.SetContentBlueprint("CurrencyPanel", Content<CurrencyPanel>("CurrencyPanel"));
        ActivityManager.GetActivityManager().ActivityPresenter = new EngineAdvancedActivityPresenter(new ZorvikPanelPresenterProvider());
        T made = blueprint.Instantiate<T>(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        // A blueprint can come out inactive; the widget has to be active for the coming step to
        // run it.
        if (!made.SceneObject.ActiveSelf)
        {
            made.SceneObject.SetActive(true);
        }

        engine.Step();
        return made;
    }

    /// <summary>
    /// Makes a window content with nothing but a rect transform and the panel component, enough for
    /// a test to find the panel and read its state.
    /// </summary>
    private static Blueprint Content<T>(string name)
        where T : Component, new() =>
        Blueprint.Create(name, root =>
        {
            root.EnsureRectTransform();
            root.AddComponent<T>();
        });
}
