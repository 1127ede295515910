using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Client.Features.WorldMap.Realms;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.App.Tests;

/// <summary>
/// The HUD's recent-combat button in the program against a local server: an attack the server warns of raises its
/// alert, a click opens the report with that march's row on top, and a second click closes it; a warning pushed while it
/// is open lands on top; its all-reports button opens the inbox on its Combat tab.
/// </summary>
public sealed class RecentCombatByClickTests : IDisposable
{
    // Intents as the server writes them.
    private const string AttackPlayerRaid = "2";
    private const string AttackScout = "0";

    private readonly ProgramOnLocalServer program = new("recent-combat");

    public void Dispose() => program.Dispose();

    [Fact]
    public async Task AnAttackWarnedOfRaisesTheAlertAndTheButtonOpensThenClosesTheReport()
    {
        program.StepUntil(() => program.Shown(HudState.PlayerBase), "the city, uncovered");
        HudRecentCombatButton combat = BaseHud.Instance!.FrontLeftHUDMenu!.recentCombatButton!;
        Assert.False(combat.alertPanel!.ActiveSelf);

        await Warn(AttackPlayerRaid, null);
        program.StepUntil(() => combat.alertPanel.ActiveInHierarchy, "the alert");
        Assert.Equal("Incoming Attack spotted!", combat.alertText!.Text);

        program.Engine.Click(combat.button!);
        program.StepUntil(() => Report() is { components.Count: > 0 } report && report.SceneObject.ActiveInHierarchy, "the report's rows");
        var row = Report()!.notificationsTransform!.GetChild(0).SceneObject.GetComponent<NotificationRowObject>()!;
        var march = Assert.IsType<Zorvikar.Client.Data.Model.Notifications.IncomingMarchMarchNotification>(row.GetNotification());
        Assert.Equal(("Raider", 140, 160), (march.ownerName, march.startX, march.startY));

        // The open report covers the HUD, so its button is pressed as the layout's own controls would press it.
        program.StepFor(1.0);
        combat.OnClickButton();
        program.StepUntil(() => !ActivityManager.HasActivity(), "the report closed");
    }

    // The second player's alliance, tagged "SEC": the first player joins it before logging in.
    private const long SecondAlliance = 501;

    [Theory]
    [InlineData("SEC", false)]
    [InlineData("RAD", true)]
    public async Task AMarchOfThePlayersOwnAllianceRaisesNoAlertAndAnotherAlliancesDoes(string tag, bool alerted)
    {
        WorldRingClicks.JoinAlliance(program, SecondAlliance);
        program.StepUntil(() => program.Shown(HudState.PlayerBase), "the city, uncovered");
        HudRecentCombatButton combat = BaseHud.Instance!.FrontLeftHUDMenu!.recentCombatButton!;

        await Warn(AttackPlayerRaid, tag);

        // Once the player holds the warning its march processor has been through it. The data set's player holds
        // warnings of its own, from another marcher.
        program.StepUntil(() => Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer()!.GetNotifications()
            .Any(n => n["source"] == "incoming_march" && n["owner_name"] == "Raider"), "the warning read");
        program.StepFor(0.5);

        Assert.Equal(alerted, combat.alertPanel!.ActiveSelf);
    }

    [Fact]
    public async Task AnAlertInTheRegionViewWaitsUntilThePlayerLeavesIt()
    {
        RealmViewPanel list = RealmListClicks.OpenList(program);
        RealmViewComponent second = list.Rows.Single(row => row.realm!.UniqueId == 2);
        RealmListClicks.ScrollInto(program, list, second.visitButton!);
        program.Engine.Click(second.visitButton!);
        program.StepUntil(() => program.Shown(HudState.RegionView), "the second realm's region view");
        HudRecentCombatButton combat = BaseHud.Instance!.FrontLeftHUDMenu!.recentCombatButton!;

        await Warn(AttackScout, null);
        program.StepUntil(() => combat.wasInRegionView, "the alert held back");
        program.StepFor(0.5);
        Assert.False(combat.alertPanel!.ActiveSelf);
        Assert.Equal("Incoming Scout spotted!", combat.alertText!.Text);

        program.Engine.Click(BaseHud.Instance.BehindRightHUDMenu!.worldButton!);
        program.StepUntil(() => !program.Shown(HudState.RegionView) && combat.alertPanel.ActiveInHierarchy, "the alert once the region view is left");
        Assert.False(combat.wasInRegionView);
    }

    [Fact]
    public async Task TheReportsAllReportsButtonOpensTheInboxOnItsCombatTab()
    {
        program.StepUntil(() => program.Shown(HudState.PlayerBase), "the city, uncovered");
        HudRecentCombatButton combat = BaseHud.Instance!.FrontLeftHUDMenu!.recentCombatButton!;
        await Warn(AttackPlayerRaid, null);
        program.StepUntil(() => combat.alertPanel!.ActiveInHierarchy, "the alert");
        program.Engine.Click(combat.button!);
        program.StepUntil(() => Report() is { } report && report.SceneObject.ActiveInHierarchy, "the report");
        program.StepFor(1.0);

        program.Engine.Click(Report()!.allMarchReportsButton!);

        program.StepUntil(() => ActivityUtils.GetActivePanel() is NotificationsPanelController { IsInitialized: true }, "the inbox");
        var inbox = (NotificationsPanelController)ActivityUtils.GetActivePanel()!;
        Assert.Equal(NotificationsPanelTab.Combat, inbox.currentTab);
        program.StepUntil(() => inbox.GetCurrentTabContent()!.GetSelectedRow() != null, "a fight chosen");
    }

    // The inbox opened on its Combat tab before it ever loaded: the newest fight, at the top of the list, is chosen as
    // the tab fills; the data set's player read it, so the tab's badge counts what the server holds unread, and nothing
    // is marked read on the server until the tab is chosen again, which marks the tab's fights read there and hides its
    // badge.
    [Fact]
    public void TheInboxOpenedOnItsFightsChoosesTheNewestAndMarksThemReadOnceTheTabIsChosenAgain()
    {
        program.StepUntil(() => program.Shown(HudState.PlayerBase), "the city, uncovered");
        long unread = ServerUnreadFights();
        Assert.True(unread > 1, "the data set's player holds unread fights");
        program.Engine.Click(BaseHud.Instance!.FrontLeftHUDMenu!.recentCombatButton!.button!);
        program.StepUntil(() => Report() is { } report && report.SceneObject.ActiveInHierarchy, "the report");
        program.StepFor(1.0);

        program.Engine.Click(Report()!.allMarchReportsButton!);
        program.StepUntil(() => ActivityUtils.GetActivePanel() is NotificationsPanelController { IsInitialized: true } inbox
            && inbox.GetCurrentTabContent()?.GetSelectedRow() != null, "the inbox with a fight chosen");
        var shown = (NotificationsPanelController)ActivityUtils.GetActivePanel()!;
        ContentWindow window = Assert.IsAssignableFrom<ContentWindow>(shown.GetWindow());
        program.StepFor(1.0);
        NotificationTabContent fights = shown.GetCurrentTabContent()!;
        long chosen = fights.SelectedKey!.Value;
        Assert.Equal(fights.Items.MaxBy(item => item.Notification!.notification.GetSentTime()).Key, chosen);
        Assert.False(ServerUnread(chosen), "the newest fight is one the server holds read");
        Assert.Equal(unread.ToString(System.Globalization.CultureInfo.InvariantCulture), FightsBadge(window));

        WindowAgreementClicks.AssertAgreesWithTheServer(program, window);
        Assert.Equal(unread, ServerUnreadFights());
        Assert.DoesNotContain(program.Server.Calls, call => call.Path == MarkRead);

        program.Engine.Click(shown.tabContents.Single(tab => tab.notificationTabType == NotificationsPanelTab.Combat).tab!.GetButton()!);
        program.StepUntil(() => program.Server.Calls.Any(call => call.Path == MarkRead) && ServerUnreadFights() == 0 && FightsBadge(window) == null, "the fights marked read");
        WindowAgreementClicks.AssertAgreesWithTheServer(program, window);
    }

    [Fact]
    public async Task AWarningPushedWhileTheWindowIsOpenLandsOnTopAndTheOldestRowGivesWay()
    {
        program.StepUntil(() => program.Shown(HudState.PlayerBase), "the city, uncovered");
        HudRecentCombatButton combat = BaseHud.Instance!.FrontLeftHUDMenu!.recentCombatButton!;
        program.Engine.Click(combat.button!);
        program.StepUntil(() => Report() is { components.Count: > 0 } report && report.SceneObject.ActiveInHierarchy, "the report's rows");
        RecentCombatPanel report = Report()!;
        int before = report.components.Count;

        await Warn(AttackPlayerRaid, null);

        program.StepUntil(() => Top(report) is Zorvikar.Client.Data.Model.Notifications.IncomingMarchMarchNotification, "the warning on top");
        Assert.Equal(Math.Min(before + 1, report.groupLimit), report.components.Count);
        Assert.Equal(report.components.Count, report.notificationsTransform!.ChildCount);
    }

    // The data set's player has eight combat reports; the three oldest are unread.
    [Fact]
    public void TheButtonOpensTheFiveNewestReportsAndCountsTheUnreadOnesPastThem()
    {
        program.StepUntil(() => program.Shown(HudState.PlayerBase), "the city, uncovered");
        program.Engine.Click(BaseHud.Instance!.FrontLeftHUDMenu!.recentCombatButton!.button!);
        program.StepUntil(() => Report() is { components.Count: 5 } report && report.SceneObject.ActiveInHierarchy, "the report's five rows");

        RecentCombatPanel shown = Report()!;
        Assert.Equal(3, shown.unreadCombatNotifications);
        Assert.True(shown.recentMarchContainer!.ActiveInHierarchy, "the count line shows");
        Assert.Equal("3 more unread combat reports", shown.recentMarchText!.Text);
    }

    private const string MarkRead = "/player/mark_notifications_read";

    // The fights the server holds unread: its messages of marches not read (the data set's player's are all the
    // inbox lists).
    private long ServerUnreadFights() => Fights().Count(message => !WasRead(message));

    private bool ServerUnread(long id) => Fights().Any(message => ScreenLint.ServerCopy.Number(message["id"]) == id && !WasRead(message));

    private IEnumerable<JsonObject> Fights() =>
        program.Server.World.FindOrMakePlayer(1001)!.Copy()["notifications"]!.AsArray().OfType<JsonObject>().Where(message => (string?)message["subtype"] == "march");

    private static bool WasRead(JsonObject message) => message["read"] is JsonValue read && read.TryGetValue(out bool was) && was;

    // What the fights tab's badge reads, none while it is hidden.
    private string? FightsBadge(ContentWindow window) =>
        ScreenLint.WindowAgreement.Figures(program.Engine, window).FirstOrDefault(figure => figure.Path.EndsWith("Tab Row/Tab 1/Badge Slot/Badge/Count", StringComparison.Ordinal))?.Text;

    private static Zorvikar.Client.Data.Model.Notifications.BaseNotification? Top(RecentCombatPanel report) =>
        report.notificationsTransform!.ChildCount > 0 ? report.notificationsTransform.GetChild(0).SceneObject.GetComponent<NotificationRowObject>()?.GetNotification() : null;

    private Task<int> Warn(string intent, string? allianceTag) =>
        program.Server.PushEventAsync("player_notification", new JsonObject { ["notification"] = Warning(intent, allianceTag) }, acknowledge: true);

    private static RecentCombatPanel? Report() =>
        ActivityManager.GetCurrentActivity()?.GetCurrentPanel() is ContentWindow window ? window.GetContentPanel<RecentCombatPanel>() : null;

    // The warning the server sends a player whose home another player marches on.
    private static JsonObject Warning(string intent, string? allianceTag)
    {
        static JsonObject Pair(string key, string value) => new() { ["key"] = key, ["value"] = value };
        var data = new JsonArray(Pair("source", "incoming_march"), Pair("id", "77"), Pair("owner_uid", "1002"), Pair("owner_name", "Raider"),
            Pair("intent", intent), Pair("start_x", "140"), Pair("start_y", "160"), Pair("destination_x", "100"), Pair("destination_y", "120"),
            Pair("target_player_uid", "1001"), Pair("seconds_to_arrival", "120"));
        if (allianceTag != null)
        {
            data.Add(Pair("alliance_tag", allianceTag));
        }

        return new JsonObject { ["subtype"] = "march", ["sent_ts"] = 1735689600, ["data"] = data };
    }
}
