/*
 * Places HUD buttons one at a time on a test canvas and checks their badges, their texts and what
 * a click opens. The constructor logs a player in, shows the scene, and registers bare panels with
 * a window factory, so that a click can open a real window without the panel's full layout. Tests
 * then click through the engine and read the result from the factory, the activity manager or the
 * world's log. Changes made to the player's data reach the buttons only when the test dispatches
 * the world's messages.
 */
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.Buttons;

/// <summary>The HUD buttons that open a window or show a line of their own.</summary>
public sealed class HudWindowButtonsTests : IDisposable
{
    /// <summary>
    /// The dailies counter of 4 becomes "Day 4 Bonus" on the login button, and the single entry in
    /// daily_rewards becomes the "1" on the main menu button.
    /// </summary>
    private const string Snapshot = """
        {"type": "player", "subtype": "player", "uid": 1, "name": "Buttons", "realm": 5, "home_realm": 5,
         "counters": [{"subtype": "dailies", "quantity": 4}], "daily_rewards": [{}]}
        """;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new("""{"counter": {"_subtypes": {"dailies": {}}}}""");
    private readonly GameScene scene;
    private readonly WindowFactory factory;

    public HudWindowButtonsTests()
    {
        world.Login(Snapshot);
        scene = TestCanvasScene.Show(engine, world.Game);
        factory = new SceneObject("Window Factory").AddComponent<WindowFactory>();
        // The names are the keys under which content is registered, and each must go with the
        // panel type that the tests later cast the window's content to.
        factory.SetContentBlueprint("BaseItemsPanel", Content<BaseItemsPanel>("BaseItemsPanel"));
        factory.SetContentBlueprint("CarrierListPanel", Content<CarrierListPanel>("CarrierListPanel"));
        factory.SetContentBlueprint("BattlePassPanel", Content<BattlePassPanel>("BattlePassPanel"));
        // The presenter is set on the shared activity manager before a test clicks, as the window
        // tests go on to ask that manager for the current activity or panel.
        ActivityManager.GetActivityManager().ActivityPresenter = new EngineAdvancedActivityPresenter(new ZorvikPanelPresenterProvider());
    }

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void TheDailyLoginButtonShowsTheStreakAndItsClickOnlyWritesItsLine()
    {
        HudDailyLoginButton button = Place(HudDailyLoginButton.Blueprint);

        engine.Click(button);

        Assert.Equal("Day 4 Bonus", button.streakText!.Text);
        Assert.Contains("Open Daily Login", world.Log.Messages);
        // No current activity proves that the click opened no window, so the log line is its
        // visible effect here.
        Assert.Null(ActivityManager.GetCurrentActivity());
    }

    [Fact]
    public void TheInventoryButtonCountsUnseenItemsAndOpensTheMarketOnTheInventory()
    {
        InventoryItemHandler items = SharedPlayerUtils.GetPlayerController()!.InventoryItemHandler!;
        HudInventoryButton button = Place(HudInventoryButton.Blueprint);
        // The pattern is false both for a badge that was not created and for one that is switched
        // off, so either counts as showing nothing.
        Assert.False(button.hudNotificationInstance is { SceneObject.ActiveSelf: true });

        items.AddNewItem("helmet", 0);
        items.AddNewItem("banner", 0);
        // Two different items are added, and the badge is read as "2" after two dispatches, with
        // no engine frame in between.
        world.Dispatch();
        world.Dispatch();
        Assert.Equal("2", button.hudNotificationInstance!.text!.Text);

        engine.Click(button);

        // The market window can hold its items panel in more than one mode, so the flag is checked
        // as well as the window being open.
        Assert.True(((BaseItemsPanel)factory.GetMarketWindow()!.Value.contentPanel).showingInventory);
        Assert.NotNull(ActivityManager.GetCurrentActivity());
    }

    [Fact]
    public void TheCarriersButtonPreparesAndOpensTheCarrierList()
    {
        HudCarriersButton button = Place(HudCarriersButton.Blueprint);

        engine.Click(button);

        ZorvikWindow list = factory.GetCarrierListWindow()!;
        // A count of exactly 1 catches both a list opened without being initialised and one
        // initialised twice by the same click.
        Assert.Equal(1, ((CarrierListPanel)list.GetContentPanel()!).initCount);
        Assert.True(ActivityManager.IsCurrentPanelActive(list));
    }

    [Fact]
    public void TheMainMenuButtonCountsAReadyDailyRewardAndHidesItWhileTheMenuIsOpen()
    {
        HudMainMenuButton button = Place(HudMainMenuButton.Blueprint);
        Assert.Equal("1", button.notificationIndicator!.text!.Text);

        // The reward stays uncollected throughout, so opening the menu must only hide the
        // indicator, and closing it must bring the same indicator back.
        button.SetState(true);
        Assert.False(button.notificationIndicator.SceneObject.ActiveSelf);

        button.SetState(false);
        Assert.True(button.notificationIndicator.SceneObject.ActiveSelf);
    }

    // The reward collected elsewhere than the menu (the objectives' daily trial leads to it): the count goes with it,
    // not at the next start.
    [Fact]
    public void TheMainMenuButtonsDailyCountGoesOnceTheDailyRewardIsCollected()
    {
        HudMainMenuButton button = Place(HudMainMenuButton.Blueprint);
        Assert.True(button.notificationIndicator!.SceneObject.ActiveSelf);
        // Commands are enabled before the task runs, and the test requires Execute to return true,
        // so a refused collection fails here rather than at the indicator.
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);

        Assert.True(new Zorvikar.Client.Data.Tasks.CollectDailyRewardTask().Execute());
        world.Dispatch();
        engine.Step();

        Assert.False(button.notificationIndicator.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheBattlePassButtonOpensThePassPanelOnNoPassWhenNoneRuns()
    {
        HudBattlePassButton button = Place(HudBattlePassButton.Blueprint);

        engine.Click(button);

        ZorvikWindow pass = factory.GetBattlePassPanel()!;
        // The snapshot holds no battle pass, so the panel must open with pass 0 instead of the
        // click being ignored.
        Assert.Equal(0L, ((BattlePassPanel)pass.GetContentPanel()!).shownPass);
        Assert.True(ActivityManager.IsCurrentPanelActive(pass));
        Assert.Contains("Open Battle Pass Window", world.Log.Messages);
    }

    /// <summary>
    /// Steps the engine once after instantiating, so that the button has been through a frame
    /// before a test reads its texts or clicks it.
    /// </summary>
    private T Place<T>(Blueprint<T> blueprint)
        where T : Component
    {
        T button = blueprint.Instantiate<T>(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        engine.Step();
        return button;
    }

    /// <summary>
    /// Builds a blueprint holding only a rect transform and the panel component, which is enough
    /// for the factory to open it and for tests to read its fields.
    /// </summary>
    private static Blueprint Content<T>(string name)
        where T : Component, new() =>
        Blueprint.Create(name, root =>
        {
            root.EnsureRectTransform();
            root.AddComponent<T>();
        });
}
