using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Features.Inbox;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.Buttons;

/// <summary>The recent-combat window opened by the HUD's button: its rows, its count of further unread reports and its time texts.</summary>
public sealed class RecentCombatPanelTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    // Reports listed oldest first, as the server keeps them; the last was sent 10 s ago, each before it 10 s earlier.
    private static JsonObject[] Reports(int count, int readOldest = 0) =>
        [.. Enumerable.Range(1, count).Select(id => InboxFixture.Item("march", id, 10L * (count - id + 1), id <= readOldest, "attacked", null,
            ("outcome", "4"), ("owner_uid", "7"), ("owner_name", "Raider"), ("destination_x", "12"), ("destination_y", "34")))];

    private RecentCombatPanel OpenByButton(JsonObject[] notifications, string? snapshot = null)
    {
        InboxFixture.Language([(RecentCombatPanel.recentHostileMarchReports, "{0} more unread"), ("time_ago", "{0} ago")]);
        world.Login(snapshot ?? InboxFixture.Snapshot(notifications));
        GameScene scene = TestCanvasScene.Show(engine, world.Game, 1920, 1080);
        WindowFactory factory = new Zorvikar.Engine.SceneObject("Window Factory").AddComponent<WindowFactory>();
        WindowContentRegistry.RegisterAll(factory);
        ActivityManager.GetActivityManager().ActivityPresenter = new EngineAdvancedActivityPresenter(new ZorvikPanelPresenterProvider());
        HudRecentCombatButton combat = HudRecentCombatButton.Blueprint.Instantiate<HudRecentCombatButton>(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        engine.Step();
        PlayerNotificationCategoryCache hostile = SharedPlayerUtils.GetPlayerController()!.NotificationCache!
            .GetNotificationCache(Zorvikar.Client.Data.Model.Notifications.NotificationCategory.Hostile);
        bool typed = hostile.IsInitialised();
        hostile.NotificationParseEvent += (_, _) => typed = true;

        engine.Click(combat.button!);

        // The hostile category is read on a pool thread, which marks it read and then posts its end to the main thread:
        // that message is awaited apart, under the hang limit, before the frames that build the rows. Frames alone ran
        // out while a loaded machine held the thread between the two.
        engine.Step();
        OtherThread.Until(
            () =>
            {
                world.Dispatch();
                return typed;
            },
            "the typed reports");
        Assert.True(engine.StepUntil(() =>
        {
            world.Dispatch();
            return Open() is { components.Count: > 0 };
        }));
        return Open()!;
    }

    private static RecentCombatPanel? Open() =>
        ActivityManager.GetCurrentActivity()?.GetCurrentPanel() is ContentWindow window ? window.GetContentPanel<RecentCombatPanel>() : null;

    private static List<NotificationRowObject> RowsTopDown(RecentCombatPanel panel) =>
        [.. Enumerable.Range(0, panel.notificationsTransform!.ChildCount).Select(i => panel.notificationsTransform.GetChild(i).SceneObject.GetComponent<NotificationRowObject>()!)];

    [Theory]
    [InlineData(8, 0, 5, "3 more unread")]
    [InlineData(5, 0, 5, null)]
    [InlineData(8, 3, 5, null)]
    [InlineData(8, 2, 5, "1 more unread")]
    [InlineData(3, 0, 3, null)]
    public void TheNewestReportsAreListedAndTheUnreadOnesPastThemCounted(int reports, int readOldest, int rows, string? countLine)
    {
        RecentCombatPanel panel = OpenByButton(Reports(reports, readOldest));

        List<NotificationRowObject> listed = RowsTopDown(panel);
        Assert.Equal(rows, listed.Count);
        // Newest on top: sent 10 s ago, then 20 s, and so on.
        Assert.Equal(Enumerable.Range(1, rows).Select(i => InboxFixture.Sent - 10L * i), listed.Select(row => row.GetNotification()!.notification.GetSentTime()));
        Assert.Equal(countLine != null, panel.recentMarchContainer!.ActiveSelf);
        if (countLine != null)
        {
            Assert.Equal(countLine, panel.recentMarchText!.Text);
        }
    }

    // The player belongs to the alliance tagged OWN: its own members' marches are no threat.
    [Theory]
    [InlineData("OWN", 1)]
    [InlineData("RAD", 2)]
    public void AnIncomingMarchIsListedUnlessItIsTheAlliancesOwn(string tag, int rows)
    {
        JsonObject incoming = InboxFixture.Item("march", 9, 5, false, "incoming_march", null, ("id", "77"), ("owner_uid", "7"), ("owner_name", "Raider"),
            ("alliance_tag", tag), ("intent", "2"), ("start_x", "1"), ("start_y", "2"), ("destination_x", "12"), ("destination_y", "34"), ("target_player_uid", "1"));
        JsonObject[] notifications = [.. Reports(1), incoming];
        string snapshot = PlayerWorld.SnapshotWith(("uid", 1), ("alliance", 40), ("_alliance_tag", "OWN"), ("notifications", new JsonArray([.. notifications])));

        RecentCombatPanel panel = OpenByButton(notifications, snapshot);

        Assert.Equal(rows, RowsTopDown(panel).Count);
    }

    [Fact]
    public void TheTimeTextsAreRenewedAMinuteAfterTheWindowOpens()
    {
        RecentCombatPanel panel = OpenByButton(Reports(1));
        NotificationRowObject row = RowsTopDown(panel).Single();
        string before = row.notificationTimeText!.Text;
        world.Tick(3 * 3600);

        engine.StepFor(RecentCombatPanel.TimestampRefreshSeconds - 2.0);
        Assert.Equal(before, row.notificationTimeText.Text);

        engine.StepFor(3.0);
        Assert.NotEqual(before, row.notificationTimeText.Text);
    }
}
