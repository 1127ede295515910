/*
 * Compares what the records and log pages of the alliance window show with the JSON the server
 * holds, driving the loaded client by simulated clicks. The constructor starts that client as a
 * member of alliance 501, so a test changes the server's copy or calls as a second client, opens a
 * page and waits for the expected text. OpenMemberWindow comes first, since OpenRecords and
 * OpenLog click inside the window it returns. Waits end on a condition, and the frames stepped
 * after them let the interface settle before the next click. xUnit builds a new instance for every
 * test, so no server state passes between them.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Features.Alliance.Window.Records;
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Alliances;

/// <summary>
/// The program, headless, in its city as a member of the data set's alliance against the local server: the member
/// window's records tab shows the counters and power as the server holds them, reloaded once the page is up (a refused
/// reload leaves the page as it was); the information page's log button opens the log, whose three newest records,
/// told by the leader meanwhile, show new and are marked read on both sides; opened again, none is new.
/// </summary>
public sealed class AllianceRecordsByMouseTests : IDisposable
{
    private const long Leader = 1002;

    /// <summary>
    /// Bound for opening pages and for notifications to arrive; the waits on the records page's
    /// reload pass a tighter five seconds instead.
    /// </summary>
    private static readonly TimeSpan Soon = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Field initialisers run before the constructor body, so the server exists by the time
    /// StartAsMember needs it.
    /// </summary>
    private readonly LoadingServer local = new("alliance-records");
    private readonly LoadingRig rig;

    public AllianceRecordsByMouseTests() => rig = AllianceMouse.StartAsMember(local, 501);

    public void Dispose()
    {
        // The client goes first, while the server it talks to is still there.
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void TheRecordsShowTheServersCountersAfterTheReloadAndARefusedReloadChangesNothing()
    {
        HasAlliancePanel window = OpenMemberWindow();
        // Changed after the client has loaded, so its own copy still says 41 and the page can show
        // 45 only once a reload succeeds.
        local.Server.World.Update(local.Server.World.FindAlliance(501)!, json =>
            json["counters"]!.AsArray().OfType<JsonObject>().Single(c => (string?)c["subtype"] == "help_requests")["quantity"] = 45);
        // Queued before the page is opened, because opening it is what sends the reload.
        local.Server.Script("/alliance/load", ScriptedReply.Error(10005, "Security limit"));

        AllianceRecordsPanel page = OpenRecords(window);
        // The script is gone once the refusal has been handed out, which can be before the client
        // has dealt with it; the ten frames that follow give the answer time to reach the page
        // before the old value is checked.
        rig.StepUntil(() => !local.Server.HasScript("/alliance/load"), "the refused reload", TimeSpan.FromSeconds(5));
        rig.StepFrames(10);
        Assert.Equal("41", Value(page, "Help requests"));

        // Built again, the page reloads at once and shows what the server holds.
        window = ClickTab(window, HasAlliancePanel.InformationTab);
        page = OpenRecords(window);
        // The scripted refusal is spent, so this reload is answered from the server's copy and the
        // row goes from 41 to 45.
        rig.StepUntil(() => Value(page, "Help requests") == "45", "the reloaded counters", TimeSpan.FromSeconds(5));
        // The expected power is the sum of the two members' power on the server, put through the
        // client's own formatter so that both sides are shortened alike.
        long power = local.Server.World.FindPlayer(1001)!.Copy()["power"]!.GetValue<long>() + local.Server.World.FindPlayer(Leader)!.Copy()["power"]!.GetValue<long>();
        Assert.Equal((FormatUtils.LargeValueFormat(power), FormatUtils.LargeValueFormat(52000), "0"),
            (Value(page, "Power"), Value(page, "Highest power"), Value(page, "Spoils claimed")));
        // Just the member count before the slash is checked; the limit after it is left open.
        Assert.StartsWith("2/", Value(page, "Members"), StringComparison.Ordinal);
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void AMembersHelpShowsInTheRecordsAsTheAlliancesCopyCountsIt()
    {
        // The helper joins 501 and then answers help request 1. Both answers are checked here, so
        // a refusal fails at its cause and not later as a wait that runs out.
        using (SecondClient helper = SecondClient.LogIn(local.Server, 1003))
        {
            Assert.Equal("success", (string?)helper.Call("/alliance/join?alliance_uid=501")["type"]);
            Assert.Equal("success", (string?)helper.Call("/alliance/help?alliance_help_request_id=1")["type"]);
        }

        // The quantity is taken as JSON text, so the same string serves for the check against "1"
        // and for the comparison with the row's text.
        string counted = local.Server.World.FindAlliance(501)!.Copy()["counters"]!.AsArray().OfType<JsonObject>()
            .Single(c => (string?)c["subtype"] == "alliance_members_helped")["quantity"]!.ToJsonString();
        Assert.Equal("1", counted);
        AllianceRecordsPanel page = OpenRecords(OpenMemberWindow());
        // The rows can appear before the reload is answered, hence a wait on the value and not a
        // plain check.
        rig.StepUntil(() => Value(page, "Members helped") == counted, "the help in the records", TimeSpan.FromSeconds(5));
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void TheLogShowsTheNewestToldSinceAsNewMarksThemReadOnBothSidesAndNoneIsNewWhenOpenedAgain()
    {
        using SecondClient leader = SecondClient.LogIn(local.Server, Leader);
        // Each edit makes one record and the log lists the newest first, so "Three" ends up at
        // index 0.
        foreach (string text in new[] { "One", "Two", "Three" })
        {
            Assert.Equal("success", (string?)leader.Call("/alliance/edit_text?setting=3&setting_text=" + text)["type"]);
        }

        // Ten records are there beforehand and the three edits make 13. Waiting for them before
        // the log opens makes them part of what it first lists.
        rig.StepUntil(() => Player.GetCurrentPlayer()!.NetworkAlliance!.GetNotifications().Count == 13, "the three records told", Soon);
        HasAlliancePanel window = OpenMemberWindow();

        AllianceLogPanel log = OpenLog(window);
        // The window waited for its background picture, which its trackers now hold.
        Assert.True(AddressableUtils.GetSpriteTracker(log.Context.AssetTrackers, false) is { } sprites && sprites.TryGetAsset(log.backgroundSpriteRef!, out var background) && background != null);
        // The display flag is separate from Read: these three still show as new, although opening
        // the log marks the same records read, as checked further down.
        Assert.Equal([true, true, true], log.listed.Take(3).Select(notification => !notification.NotificationDisplayRead));
        Assert.All(log.listed.Skip(3), notification => Assert.True(notification.NotificationDisplayRead));
        Assert.Equal("Three", ((EditAllianceNotification)log.listed[0]).value);
        // The list holds all the records, the scroll elements just the places near the view; both
        // start with the newest.
        Assert.Same(log.listed[0], log.scrollElements[0].baseNotification);
        Assert.NotNull(log.scrollElements[0].notificationObject);

        // The oldest is far below the view: it has no place, nor a row.
        Assert.DoesNotContain(log.scrollElements, place => place.baseNotification == log.listed[^1]);

        rig.StepUntil(() => ServerLog().All(record => (bool)record!["read"]!), "the server's copy read", Soon);
        Assert.All(Player.GetCurrentPlayer()!.NetworkAlliance!.GetNotifications(), notification => Assert.True(notification.Read));

        // One told while the log is open goes on top, read on both sides.
        Assert.Equal("success", (string?)leader.Call("/alliance/edit_text?setting=3&setting_text=Four")["type"]);
        // Thirteen records and one more make 14. The top place must also have its row built and
        // belong to the new first record, since the list can grow before the view follows.
        rig.StepUntil(() => log.listed.Count == 14 && log.scrollElements is [{ notificationObject: not null } top, ..] && top.baseNotification == log.listed[0],
            "the fourth record on top", Soon);
        Assert.Equal(("Four", true), (((EditAllianceNotification)log.listed[0]).value, log.listed[0].notification.Read));
        rig.StepUntil(() => ServerLog().All(record => (bool)record!["read"]!), "the fourth record read on the server", Soon);

        rig.Engine.Click(log.GetWindow()!.closeButton!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is not AllianceLogPanel, "the log closed", Soon);
        rig.StepFrames(60);
        // Closing the log may leave the member window underneath or no window at all; the first is
        // used as it is, the second has the window opened anew from the HUD.
        log = OpenLog(ActivityUtils.GetActivePanel() as HasAlliancePanel ?? OpenMemberWindow(), 14);
        Assert.All(log.listed, notification => Assert.True(notification.NotificationDisplayRead));
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void AnEditedSettingsTitleStartsCapitalisedAndAContributionNamesItsCurrency()
    {
        using SecondClient leader = SecondClient.LogIn(local.Server, Leader);
        // The leader gets 2000 on the server's copy so that the contribution of 1000 is covered.
        local.Server.World.Update(local.Server.World.FindPlayer(Leader)!, state =>
            state["currencies"]!.AsArray().Add(new JsonObject { ["subtype"] = "currency8", ["quantity"] = 2000 }));
        Assert.Equal("success", (string?)leader.Call("/alliance/edit_text?setting=3&setting_text=Hold the pass")["type"]);
        Assert.Equal("success", (string?)leader.Call("/alliance/donate?currency_subtype=currency8&quantity=1000")["type"]);
        rig.StepUntil(() => Player.GetCurrentPlayer()!.NetworkAlliance!.GetNotifications().Count == 12, "the two records told", Soon);

        AllianceLogPanel log = OpenLog(OpenMemberWindow(), 12);
        // The contribution was made last, so it is at index 0 and the message edit at index 1. The
        // subtype currency8 must come out as its displayed name.
        Assert.Equal(("Contribution", "Second contributed 1000 Alliance Credits to the alliance."), RowTexts(log, 0));
        Assert.Equal(("Alliance message of the day changed", "Second changed the message of the day."), RowTexts(log, 1));
        Assert.Empty(rig.Desyncs);
    }

    // A row's title and its body as read, without the body's highlight tags.
    private static (string? Title, string? Body) RowTexts(AllianceLogPanel log, int place)
    {
        // The place must be in view with its row built, otherwise this throws; OpenLog waits for
        // that at the first place.
        NotificationRowObject row = log.scrollElements[place].notificationObject!.GetComponent<NotificationRowObject>()!;
        // Tags are cut out from "<" to the next ">", so "<b>Second</b> changed" reads "Second
        // changed". A row without a body text gives null.
        return (row.notificationNameText?.Text, row.notificationDetailsText?.Text is { } body ? Regex.Replace(body, "<[^>]*>", "") : null);
    }

    /// <summary>
    /// Both copies are taken anew at every call, so a wait on this sees changes made meanwhile.
    /// </summary>
    private JsonArray ServerLog() =>
        AllianceLogOf(local.Server.World.FindAlliance(501)!.Copy(), local.Server.World.FindPlayer(1001)!.Copy());

    // The alliance's log as the member reads it: what its lookup answers.
    private static JsonArray AllianceLogOf(JsonObject alliance, JsonObject member)
    {
        // Read state comes from one time per member, not from a mark on each record: with 100
        // stored, a record sent at 100 is read and one sent at 101 is not. A member without the
        // time counts as 0, which leaves records with a later time unread.
        long readUntil = member["alliance_notifications_read_ts"]?.GetValue<long>() ?? 0;
        return [.. alliance["notifications"]!.AsArray().OfType<JsonObject>()
            .Select(record => (JsonNode)new JsonObject { ["read"] = record["sent_ts"]!.GetValue<long>() <= readUntil })];
    }

    private HasAlliancePanel OpenMemberWindow()
    {
        AllianceMouse.ClickHudAllianceButton(rig);
        // The page instance can exist before its alliance is set, so the wait asks for the
        // alliance as well.
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is HasAlliancePanel { allianceInformationState.PageInstance.alliance: not null }, "the member window", Soon);
        rig.StepFrames(60);
        return (HasAlliancePanel)ActivityUtils.GetActivePanel()!;
    }

    private HasAlliancePanel ClickTab(HasAlliancePanel window, int tab)
    {
        rig.Engine.Click(window.tabContainer!.GetTab(tab)!.GetButton()!);
        rig.StepFrames(30);
        // The panel is fetched again after the click; the cast throws if the click brought up a
        // window of another kind.
        return (HasAlliancePanel)ActivityUtils.GetActivePanel()!;
    }

    private AllianceRecordsPanel OpenRecords(HasAlliancePanel window)
    {
        // The records tab is the last of the row.
        ClickTab(window, 4);
        // Rows being present does not mean the reload has been answered; callers wait for the
        // value they expect.
        rig.StepUntil(() => window.allianceRecordsState?.PageInstance is { spawnedRecordElements.Count: > 0 }, "the records page", Soon);
        return window.allianceRecordsState!.PageInstance!;
    }

    /// <summary>
    /// The places argument is the exact number of records the log must list: 13 is the ten held
    /// beforehand plus three told by a test, so a test that tells another number has to pass its
    /// own.
    /// </summary>
    private AllianceLogPanel OpenLog(HasAlliancePanel window, int places = 13)
    {
        AllianceInformationPanel information = window.allianceInformationState!.PageInstance!;
        rig.Engine.Click(information.bottomRightButtonsPanel!.notificationButton!.button!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is AllianceLogPanel log && log.listed.Count == places && log.scrollElements is [{ notificationObject: not null }, ..],
            "the log with its rows in view", Soon);
        rig.StepFrames(60);
        return (AllianceLogPanel)ActivityUtils.GetActivePanel()!;
    }

    /// <summary>
    /// Finds the row by its displayed title and gives null while there is no such row, so a wait
    /// can poll it without throwing.
    /// </summary>
    private static string? Value(AllianceRecordsPanel page, string title) =>
        page.spawnedRecordElements.FirstOrDefault(row => row.titleText?.Text == title)?.valueText?.Text;
}
