using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Tests.Assets.Loading;
using Zorvikar.Client.Tests.Core.FrameActions;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Rules.Controllers;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Inbox;

/// <summary>The inbox opened by the HUD's mail button, its tabs clicked, its badges, read marks and claims.</summary>
public sealed class InboxPanelTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();
    private QueuedCommands? commands;
    private GameScene? scene;

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    // The HUD's mail button, the player logged in with these notifications.
    private HudMailButton ShowMailButton(JsonObject[]? notifications = null, bool withoutNews = false)
    {
        world.Login(InboxFixture.Snapshot(notifications, withoutNews));
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
        commands = new QueuedCommands(world.Game);
        scene = TestCanvasScene.Show(engine, world.Game, 1920, 1080);
        WindowFactory factory = new Zorvikar.Engine.SceneObject("Window Factory").AddComponent<WindowFactory>();
        WindowContentRegistry.RegisterAll(factory);
        ActivityManager.GetActivityManager().ActivityPresenter = new EngineAdvancedActivityPresenter(new ZorvikPanelPresenterProvider());
        HudMailButton mail = HudMailButton.Blueprint.Instantiate<HudMailButton>(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        engine.Step();
        return mail;
    }

    private NotificationsPanelController OpenByMail(JsonObject[]? notifications = null, bool withoutNews = false)
    {
        HudMailButton mail = ShowMailButton(notifications, withoutNews);
        engine.Click(mail.button!);

        // The panel reads the categories on a pool thread; frames pass quicker than a busy pool, so its end is
        // awaited apart, under the hang limit, before the frames that build the rows.
        engine.Step();
        OtherThread.Until(
            () => SharedPlayerUtils.GetPlayerController()?.NotificationCache is { } caches
                && NotificationsPanelController.LoadedCategories.All(category => caches.GetNotificationCache(category).IsInitialised()),
            "the inbox's categories to be read");
        // The rows are built from what the pool read, a frame at a time: on a loaded machine the pool's answers may
        // take more frames than a fixed count, so the frames run until the rows stand, under the same net.
        OtherThread.Until(() =>
        {
            engine.Step();
            world.Dispatch();
            return ActivityUtils.GetActivePanel() is NotificationsPanelController { IsInitialized: true } open && open.GetCurrentTabContent() is { } shown && (shown.GetRows().Count > 0 || shown.noNotificationsObject!.ActiveSelf);
        }, "the inbox's first tab to show its rows or its empty note");
        // Until the window has slid into place.
        engine.StepFor(1.0);
        return (NotificationsPanelController)ActivityUtils.GetActivePanel()!;
    }

    // A wheel notch is one unit of the pointer's wheel: it moves the list by part of a row, not by a pixel.
    [Fact]
    public void ANotchOfTheWheelOverAListMovesItByPartOfARow()
    {
        JsonObject[] many = [.. Enumerable.Range(1, 12).Select(id => InboxFixture.Item("progress", id, id, true, "structure_levelup", null, ("subtype", "farm"), ("level", "2")))];
        NotificationsPanelController panel = OpenByMail(many);
        NotificationTabContent reports = Tab(panel, NotificationsPanelTab.Reports);
        NotificationRowObject top = reports.GetRows().OrderBy(row => engine.WindowPointOf(row).Y).First();
        float before = engine.WindowPointOf(top).Y;

        engine.Hover(top.button!);
        engine.Scroll(0f, -1f);
        engine.StepFrames(2);

        Assert.InRange(before - engine.WindowPointOf(top).Y, NotificationRowObject.RowHeight / 4, NotificationRowObject.RowHeight);
    }

    // Forty unread level-ups, id 1 the newest: the list makes rows for the few in view, and the wheel brings in the rest.
    private static JsonObject[] Forty() =>
        [.. Enumerable.Range(1, 40).Select(id => InboxFixture.Item("progress", id, id, false, "structure_levelup", null, ("subtype", "farm"), ("level", "2")))];

    [Fact]
    public void AListMakesRowsOnlyForTheItemsInViewAndTheWheelBringsInTheOldestAtTheBottom()
    {
        NotificationsPanelController panel = OpenByMail(Forty());
        NotificationTabContent reports = Tab(panel, NotificationsPanelTab.Reports);

        // The newest is selected, as a tab opens on its top row.
        Assert.Equal(1L, reports.GetSelectedRow()!.GetNotification()!.notification.Id);
        Assert.Equal([1L, 2L, 3L], ShownIds(reports).Take(3));
        Assert.InRange(reports.GetRows().Count, 3, 12);

        WheelUntilClickable(reports, 40);

        // The selected row waits aside while the bottom of the list shows.
        Assert.Equal(40L, ShownIds(reports)[^1]);
        Assert.InRange(reports.GetRows().Count, 3, 12);
        Assert.Null(RowFor(reports, 1));
        Assert.Equal(1L, reports.GetSelectedRow()!.GetNotification()!.notification.Id);
    }

    // The pane beside the list shows the chosen item, so a tab opens on the row at the top of its list, in view and
    // the one row marked: it opened on its oldest item, out of view at the bottom of a long list, none marked.
    [Theory]
    [InlineData(NotificationsPanelTab.Reports)]
    [InlineData(NotificationsPanelTab.Combat)]
    public void ATabOpensWithTheRowItsPaneShowsInViewAtTheTopAndTheOnlyOneMarked(NotificationsPanelTab type)
    {
        JsonObject[] fights = [.. Enumerable.Range(101, 12).Select(id => InboxFixture.Item("march", id, id, false, "attacked", null, ("outcome", "4"),
            ("owner_uid", "7"), ("owner_name", "Raider"), ("destination_x", "12"), ("destination_y", "34")))];
        NotificationsPanelController panel = OpenByMail([.. Forty(), .. fights]);
        if (type != NotificationsPanelTab.Reports)
        {
            ClickTab(panel, type);
            engine.StepFrames(3);
        }

        NotificationTabContent tab = Tab(panel, type);
        NotificationRowObject chosen = tab.GetSelectedRow()!;
        Assert.Same(chosen, tab.informationWindow!.GetRow());
        Assert.True(chosen.SceneObject.ActiveInHierarchy, "the chosen row is not in the list's view");
        Assert.Null(engine.WhyNotClickable(chosen.button!));
        Assert.Equal(ShownIds(tab)[0], chosen.GetNotification()!.notification.Id);
        Assert.Equal([chosen], tab.GetRows().Where(row => row.SceneObject.ActiveInHierarchy && row.slectedBorder!.ActiveInHierarchy));
    }

    [Fact]
    public void AClickOnARecycledRowSelectsItsOwnItemAndItsReadMarkAndBorderFollowTheItem()
    {
        NotificationsPanelController panel = OpenByMail(Forty());
        NotificationTabContent reports = Tab(panel, NotificationsPanelTab.Reports);
        Assert.False(RowFor(reports, 2)!.IsNotificationRead());

        WheelUntilClickable(reports, 20);
        NotificationRowObject twenty = RowFor(reports, 20)!;
        engine.Click(twenty.button!);
        engine.Step();

        Assert.Same(twenty, reports.GetSelectedRow());
        Assert.Same(twenty, reports.informationWindow!.GetRow());
        Assert.Equal(20L, reports.informationWindow.GetRow()!.GetNotification()!.notification.Id);
        Assert.True(twenty.IsNotificationRead());

        // Up to the top: the rows there, some of them made in the places twenty's neighbours had, are unmarked, and
        // unread but for the one the tab opened on.
        WheelUntilClickable(reports, 1, up: true);
        Assert.All(Enumerable.Range(1, 4).Select(id => RowFor(reports, id)!), row =>
        {
            Assert.Equal(row.GetNotification()!.notification.Id == 1, row.IsNotificationRead());
            Assert.False(row.slectedBorder!.ActiveSelf);
        });

        WheelUntilClickable(reports, 20);
        Assert.True(RowFor(reports, 20)!.IsNotificationRead());
        Assert.True(RowFor(reports, 20)!.slectedBorder!.ActiveSelf);
        Assert.False(RowFor(reports, 21)!.slectedBorder!.ActiveSelf);
        Assert.Same(RowFor(reports, 20), reports.GetSelectedRow());
    }

    // The selection is the accent's edge; an unread row's fill is lighter but no bluer than a read one, so a list with
    // unread rows still shows one row chosen.
    [Fact]
    public void AnUnreadRowIsFilledApartFromTheSelectionsAccent()
    {
        NotificationsPanelController panel = OpenByMail(Forty());
        NotificationTabContent reports = Tab(panel, NotificationsPanelTab.Reports);
        WheelUntilClickable(reports, 20);
        NotificationRowObject read = RowFor(reports, 20)!;
        engine.Click(read.button!);
        engine.Step();
        NotificationRowObject unread = RowFor(reports, 19)!;
        Assert.False(unread.IsNotificationRead());

        static float Blueness(Color color) => color.B - ((color.R + color.G) / 2f);
        Color readFill = read.backgroundImage!.Color;
        Color unreadFill = unread.backgroundImage!.Color;
        Assert.NotEqual(readFill, unreadFill);
        Assert.True(Blueness(unreadFill) <= Blueness(readFill) + 0.01f, "the unread fill " + unreadFill + " leans toward the accent");
        Assert.True(read.slectedBorder!.ActiveSelf);
        Assert.False(unread.slectedBorder!.ActiveSelf);
    }

    // An age is one figure: "23h 59m ago" stands on one line at the row's end, never broken under its number.
    [Fact]
    public void ARowsAgeStandsOnOneLine()
    {
        JsonObject[] aged = [InboxFixture.Item("progress", 1, (23 * 3600) + (59 * 60), true, "structure_levelup", null, ("subtype", "farm"), ("level", "2")),
            InboxFixture.Item("progress", 2, (11 * 86400) + (23 * 3600), true, "structure_levelup", null, ("subtype", "farm"), ("level", "3"))];
        NotificationsPanelController panel = OpenByMail(aged);

        foreach (NotificationRowObject row in Tab(panel, NotificationsPanelTab.Reports).GetRows())
        {
            Zorvikar.Engine.Ui.Text.Label age = row.notificationTimeText!;
            Assert.EndsWith("ago", age.Text, StringComparison.Ordinal);
            Assert.True(age.PreferredWidth <= ((Zorvikar.Engine.Ui.RectTransform)age.Transform).Rect.Width + 0.5f, age.Text + " is wider than its place");
        }
    }

    private static NotificationRowObject? RowFor(NotificationTabContent tab, long id) =>
        tab.GetRows().Find(row => row.GetNotification()?.notification.Id == id && row.SceneObject.ActiveInHierarchy);

    // Wheel notches over the list until the item's row is in view and takes a click.
    private void WheelUntilClickable(NotificationTabContent tab, long id, bool up = false)
    {
        engine.Hover(tab.tabContent[0].GetComponent<Zorvikar.Engine.Ui.Widgets.ScrollRect>()!);
        for (int notch = 0; notch < 200; notch++)
        {
            if (RowFor(tab, id) is { } row && engine.WhyNotClickable(row.button!) == null && (RowFor(tab, up ? id : id - 1) is not null))
            {
                return;
            }

            engine.Scroll(0f, up ? 1f : -1f);
            engine.Step();
        }

        Assert.Fail("The row of " + id + " never came into view.");
    }

    private static NotificationTabContent Tab(NotificationsPanelController panel, NotificationsPanelTab type) =>
        panel.tabContents.Single(tab => tab.notificationTabType == type);

    private void ClickTab(NotificationsPanelController panel, NotificationsPanelTab type)
    {
        engine.Click(Tab(panel, type).tab!.GetButton()!);
        engine.StepFrames(2);
    }

    // The ids from the top of the window down.
    private List<long> ShownIds(NotificationTabContent tab) =>
        [.. tab.GetRows().OrderBy(row => engine.WindowPointOf(row).Y).Select(row => row.GetNotification()?.notification.Id ?? row.GetNews()!.UniqueId)];

    private static int Badge(NotificationTabContent tab) =>
        tab.tab!.hudNotification is { SceneObject.ActiveSelf: true } badge ? int.Parse(badge.text!.Text, System.Globalization.CultureInfo.InvariantCulture) : 0;

    [Fact]
    public void TheMailButtonOpensTheInboxOnReportsAndEachTabIsReachedByMouse()
    {
        NotificationsPanelController panel = OpenByMail();

        Assert.Equal(NotificationsPanelTab.Reports, panel.currentTab);
        // Newest on top; the debris and the social join get no row.
        Assert.Equal([4L, 2L], ShownIds(Tab(panel, NotificationsPanelTab.Reports)));
        // The top row, the newest, is the one selected.
        Assert.Equal(4L, Tab(panel, NotificationsPanelTab.Reports).GetSelectedRow()!.GetNotification()!.notification.Id);

        ClickTab(panel, NotificationsPanelTab.Combat);
        NotificationTabContent combat = Tab(panel, NotificationsPanelTab.Combat);
        Assert.Equal(NotificationsPanelTab.Combat, panel.currentTab);
        Assert.True(combat.tabContent[0].ActiveInHierarchy);
        Assert.False(Tab(panel, NotificationsPanelTab.Reports).tabContent[0].ActiveInHierarchy);
        // The attacker's victory is the player's defeat.
        Assert.Equal("defeat_text", combat.GetSelectedRow()!.notificationNameText!.Text);

        ClickTab(panel, NotificationsPanelTab.Purchases);
        Assert.Equal([1L], ShownIds(Tab(panel, NotificationsPanelTab.Purchases)));

        ClickTab(panel, NotificationsPanelTab.News);
        Assert.Equal([42L, 41L], ShownIds(Tab(panel, NotificationsPanelTab.News)));
        Assert.Equal("Fields", Tab(panel, NotificationsPanelTab.News).GetRows().Single(row => row.GetNews()!.UniqueId == 41).notificationDetailsText!.Text);
    }

    // Only the tab shown is built at the opening; a tab shown later opens on its newest item, selected, read and in its
    // detail window, as if its row had been made at the opening, and its badge counts the same.
    [Fact]
    public void ATabIsBuiltWhenFirstShownAndOpensOnItsNewestItem()
    {
        NotificationsPanelController panel = OpenByMail();
        Assert.Equal([NotificationsPanelTab.Reports], panel.tabContents.Where(tab => tab.IsBuilt).Select(tab => tab.notificationTabType));
        Assert.Equal(1, Badge(Tab(panel, NotificationsPanelTab.News)));

        ClickTab(panel, NotificationsPanelTab.News);

        NotificationTabContent news = Tab(panel, NotificationsPanelTab.News);
        NotificationRowObject selected = news.GetSelectedRow()!;
        Assert.Equal(42L, selected.GetNews()!.UniqueId);
        Assert.Same(selected, news.informationWindow!.GetRow());
        Assert.True(news.informationWindow.SceneObject.ActiveInHierarchy);
        Assert.True(selected.IsNotificationRead());
        Assert.True(selected.slectedBorder!.ActiveSelf);
        Assert.Equal([42L, 41L], ShownIds(news));
        Assert.Equal(1, Badge(news));
    }

    [Fact]
    public void BadgesCountUnreadItemsWithARowAndAReadPurchaseThatStillHoldsItsReward()
    {
        NotificationsPanelController panel = OpenByMail();

        // The farm's demolition, the unread defence, the read purchase still holding its reward, the news item not yet
        // selected (the newest was selected, so it is read). The debris and the social join count nowhere.
        Assert.Equal(1, Badge(Tab(panel, NotificationsPanelTab.Reports)));
        Assert.Equal(1, Badge(Tab(panel, NotificationsPanelTab.Combat)));
        Assert.Equal(1, Badge(Tab(panel, NotificationsPanelTab.Purchases)));
        Assert.Equal(1, Badge(Tab(panel, NotificationsPanelTab.News)));

        // Opening marks nothing read on the server: a tab is marked when it is selected.
        Assert.DoesNotContain(commands!.Take(), c => c.Command == "/player/mark_notifications_read");
    }

    // The two news are unread and every notification is read, though the purchase still holds its reward: the mail
    // badge counts the news alone.
    [Fact]
    public void TheMailBadgeCountsUnreadNewsBesideUnreadNotifications()
    {
        JsonObject[] read = [InboxFixture.Item("misc", 1, 50, true, "purchase", InboxFixture.Currencies(1), ("purchase_subtype", "pack")),
            InboxFixture.Item("progress", 2, 40, true, "structure_levelup", null, ("subtype", "farm"), ("level", "5"))];
        HudMailButton mail = ShowMailButton(read);
        Assert.Equal("2", mail.GetHudNotificationInstance()!.text!.Text);
        Assert.True(mail.GetHudNotificationInstance()!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void SelectingTheCombatTabMarksTheHostileCategoryReadOnce()
    {
        NotificationsPanelController panel = OpenByMail();
        commands!.Take();

        ClickTab(panel, NotificationsPanelTab.Combat);
        ClickTab(panel, NotificationsPanelTab.Reports);
        ClickTab(panel, NotificationsPanelTab.Combat);

        // Reports, selected in between, had its own unread items to mark.
        Assert.Equal(["notification_category=3", "notification_category=1", "notification_category=2"],
            commands.Take().Where(c => c.Command == "/player/mark_notifications_read").Select(c => c.Params));
        Assert.Equal(0, Badge(Tab(panel, NotificationsPanelTab.Combat)));
    }

    [Fact]
    public void AStripShowsFourOfSixRewardsAndClaimingSendsTheCollectAndEmptiesIt()
    {
        NotificationsPanelController panel = OpenByMail();
        ClickTab(panel, NotificationsPanelTab.Purchases);
        NotificationRowObject purchase = Tab(panel, NotificationsPanelTab.Purchases).GetSelectedRow()!;

        Assert.Equal(4, panel.RewardSlots.Count);
        Assert.Equal("2", panel.hiddenRewardComponent!.itemQuantityCount!.Text);
        Assert.True(panel.claimAllArea!.ActiveInHierarchy);
        commands!.Take();

        engine.Click(panel.claimButton!.GetButton()!);
        engine.Step();

        Assert.Equal("notification_id=1", Assert.Single(commands.Take(), c => c.Command == "/player/collect_notification").Params);
        Assert.True(purchase.IsRewardClaimed());
        Assert.Null(purchase.GetClaimableReward());
        Assert.False(panel.rewardArea!.ActiveSelf);
    }

    // A row's loot icon is the claim's picture until its reward is claimed, then the tick, and an unread row's mark is
    // a chip of the error colour: none is a plain square where a picture belongs.
    [Fact]
    public void ARowsLootIconAndUnreadMarkArePictures()
    {
        // The icons load from the game's generated atlases.
        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager();
        SteppedFrameActionQueue.Create();
        AssetSystem assets = AssetSystem.For(engine.Engine);
        var maps = new SceneObject("Sprite Maps").AddComponent<SpriteResourceManager>();
        maps.references = [new KeyedReference(SpriteResourceUtils.CommonIcons, new AssetReferenceSpriteMap(assets.Catalog.Locate("sprite_map_" + SpriteResourceUtils.CommonIcons).Single().Guid))];
        maps.Init();
        NotificationsPanelController panel = OpenByMail();
        ClickTab(panel, NotificationsPanelTab.Purchases);
        NotificationRowObject purchase = Tab(panel, NotificationsPanelTab.Purchases).GetSelectedRow()!;

        Assert.True(engine.StepUntil(() => purchase.lootImage!.Sprite != null, maxFrames: 60), "the loot icon came");
        Assert.Equal(("icon_claim", true, Color.White), (purchase.lootImage!.Sprite!.Name, purchase.lootImage.Enabled, purchase.lootImage.Color));
        engine.Click(panel.claimButton!.GetButton()!);
        Assert.True(engine.StepUntil(() => purchase.lootImage.Sprite?.Name == "icon_tick", maxFrames: 60), "the claimed loot shows the tick");

        ClickTab(panel, NotificationsPanelTab.News);
        NotificationRowObject unread = Tab(panel, NotificationsPanelTab.News).GetRows().First(row => row.notificationBlip!.ActiveSelf);
        Image blip = unread.notificationBlip!.GetComponent<Image>()!;
        Assert.True(engine.StepUntil(() => blip.Sprite != null, maxFrames: 60), "the unread mark came");
        Assert.Equal((MarkSprites.Chip, true), (blip.Sprite!.Name, blip.Enabled));
    }

    [Fact]
    public void ClaimAllClaimsEachRewardOnceAndThenFindsNothing()
    {
        NotificationsPanelController panel = OpenByMail([
            InboxFixture.Item("misc", 1, 30, false, "purchase", InboxFixture.Currencies(1)), InboxFixture.Item("misc", 2, 20, false, "purchase", InboxFixture.Currencies(2)), InboxFixture.Item("misc", 3, 10, false, "purchase", InboxFixture.Currencies(3))]);
        ClickTab(panel, NotificationsPanelTab.Purchases);
        commands!.Take();

        engine.Click(panel.claimAllButton!.GetButton()!);
        engine.Step();
        List<string?> first = [.. commands.Take().Where(c => c.Command == "/player/collect_notification").Select(c => c.Params)];
        engine.Click(panel.claimAllButton!.GetButton()!);
        engine.Step();

        Assert.Equal(["notification_id=1", "notification_id=2", "notification_id=3"], first.Order());
        Assert.Equal(ButtonType.Disabled, panel.claimAllButton.buttonType);
        Assert.DoesNotContain(commands.Take(), c => c.Command == "/player/collect_notification");
    }

    [Fact]
    public void WithoutNewsTheNewsTabShowsItsEmptyAndNoSelectionStates()
    {
        NotificationsPanelController panel = OpenByMail(withoutNews: true);

        ClickTab(panel, NotificationsPanelTab.News);

        NotificationTabContent news = Tab(panel, NotificationsPanelTab.News);
        Assert.True(news.noNotificationsObject!.ActiveInHierarchy);
        Assert.True(news.noneSelectedObject!.ActiveInHierarchy);
        Assert.False(news.informationWindow!.SceneObject.ActiveSelf);
        Assert.Equal(0, Badge(news));
    }
}
