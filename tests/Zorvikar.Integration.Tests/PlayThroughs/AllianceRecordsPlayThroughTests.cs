using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Features.Alliance.Window.Records;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;

using static Zorvikar.Integration.Tests.PlayThroughs.ExistingPlayerPlayThroughTests;
using static Zorvikar.Integration.Tests.PlayThroughs.PlaySteps;

namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>
/// The data set's player joins the open alliance from the recommended ones, helps its leader's request, and reads the
/// alliance's records and its log; then the program is killed and started again on the same folder and both are read
/// again. Each time the records read the server's counters and its members' power, and the log lists the server's log,
/// newest first, losing no record across the restart.
/// </summary>
[Zorvikar.Client.Tests.Framework.LongCases]
public sealed class AllianceRecordsPlayThroughTests : IDisposable
{
    private const long Veteran = 1001;
    private const long OpenAlliance = 501;
    private const string MembersHelped = "alliance_members_helped";

    private readonly string folder = PlayThrough.NewDataFolder("alliance-records");
    private readonly DrivenClock clock = new(new DateTimeOffset(2026, 6, 1, 8, 0, 0, TimeSpan.Zero));

    public AllianceRecordsPlayThroughTests() => PlayThrough.BindDevice(folder, Veteran);

    public void Dispose() => PlayThrough.DeleteDataFolders(folder);

    [Fact]
    public void AJoinedAlliancesRecordsAndLogReadTheServersCopyBeforeAndAfterARestart()
    {
        List<(string Title, string Value)> records;
        long[] log;
        var play = new PlayThrough(folder, clock);
        try
        {
            play.AcceptTheTerms();
            WaitForTheCity(play);
            ClaimTheDaysReward(play);

            JoinTheOpenAlliance(play);
            play.Tap("Help");
            play.Tap("Help All (1)");
            play.StepUntil(() => Counter(play, MembersHelped) == 1, "the help counted in the alliance's copy", TimeSpan.FromSeconds(10));
            play.StepUntil(() => play.Engine.ShownTexts().Any(shown => shown.Text == "Help All (0)"), "no one left to help", TimeSpan.FromSeconds(10));
            play.Tap("X");

            records = ReadsTheServersRecords(play);
            Assert.Contains(("Members helped", "1"), records);
            log = ReadsTheServersLog(play);
            Assert.DoesNotContain(play.Faults, PlayThroughLog.IsFault);
        }
        finally
        {
            play.Kill();
        }

        using var again = new PlayThrough(folder, clock);
        WaitForTheCity(again);
        Assert.Equal(records, ReadsTheServersRecords(again));
        Assert.Equal(log, ReadsTheServersLog(again));
        Assert.DoesNotContain(again.Faults, PlayThroughLog.IsFault);
    }

    // The member window's records tab, once its reload from the server is answered: the members, the members' power
    // and every counter row read the alliance's copy on the server. Answers the rows but the alliance's age, which the
    // clock moves; the window is closed again.
    private static List<(string Title, string Value)> ReadsTheServersRecords(PlayThrough play)
    {
        HasAlliancePanel window = OpenTheMemberWindow(play);
        int loads = play.Server.Answers.Count(answer => answer.Call.Path == "/alliance/load");
        play.Context.Run(() => play.Engine.Click(window.tabContainer!.GetTab(4)!.GetButton()!));
        play.StepUntil(() => window.allianceRecordsState?.PageInstance is { spawnedRecordElements.Count: > 0 }
            && play.Server.Answers.Count(answer => answer.Call.Path == "/alliance/load") > loads, "the records page reloaded", TimeSpan.FromSeconds(30));
        play.StepFrames(30);
        HudAgreement.Check(play, "the records page");

        JsonObject alliance = play.Server.World.FindAlliance(OpenAlliance)!.Copy();
        List<JsonObject> members = [.. play.Server.World.Players.Select(player => player.Copy()).Where(player => Number(player["alliance"]) == OpenAlliance)];
        (string Title, string Value)[] rows = play.Context.Read(() => window.allianceRecordsState!.PageInstance!.spawnedRecordElements
            .Select(row => (row.titleText!.Text, row.valueText!.Text)).ToArray());
        string[] counters = [.. AllianceRecordsPanel.HeaderCounters, .. AllianceRecordsPanel.SupportCounters, .. AllianceRecordsPanel.WarCounters, .. AllianceRecordsPanel.ChallengeCounters];
        Assert.Equal(3 + counters.Length, rows.Length);
        Assert.StartsWith(members.Count.ToString(CultureInfo.CurrentCulture) + "/", rows[0].Value, StringComparison.Ordinal);
        Assert.Equal(play.Context.Read(() => FormatUtils.LargeValueFormat(members.Sum(member => Number(member["power"])))), rows[1].Value);
        Assert.Equal(play.Context.Read(() => counters.Select(subtype => FormatUtils.LargeValueFormat(Counter(alliance, subtype))).ToArray()),
            rows.Skip(3).Select(row => row.Value).ToArray());

        CloseTheWindows(play);
        return [.. rows.Where((_, index) => index != 2)];
    }

    // The information page's log button opens the log: it lists the alliance's log on the server, each record once,
    // newest first, with the newest's row in view. Answers the records' ids as listed; the windows are closed again.
    private static long[] ReadsTheServersLog(PlayThrough play)
    {
        HasAlliancePanel window = OpenTheMemberWindow(play);
        AllianceInfoBottomRightButton button = play.Context.Read(() => window.allianceInformationState!.PageInstance!.bottomRightButtonsPanel!.notificationButton!);
        play.Context.Run(() => play.Engine.Click(button.button!));
        play.StepUntil(() => ActivityUtils.GetActivePanel() is AllianceLogPanel { listed.Count: > 0 } shown && shown.scrollElements is [{ notificationObject: not null }, ..],
            "the log with its newest row in view", TimeSpan.FromSeconds(30));
        play.StepFrames(30);
        HudAgreement.Check(play, "the alliance's log");

        long[] listed = play.Context.Read(() => ((AllianceLogPanel)ActivityUtils.GetActivePanel()!).listed.Select(notification => notification.notification.Id).ToArray());
        // Newest first: by when each was sent, then by id.
        long[] served = [.. (play.Server.World.FindAlliance(OpenAlliance)!.Copy()["notifications"] as JsonArray ?? []).OfType<JsonObject>()
            .OrderByDescending(record => Number(record["sent_ts"])).ThenByDescending(record => Number(record["id"])).Select(record => Number(record["id"]))];
        Assert.Equal(served, listed);

        CloseTheWindows(play);
        return listed;
    }

    private static HasAlliancePanel OpenTheMemberWindow(PlayThrough play)
    {
        play.Tap("Alliance");
        play.StepUntil(() => ActivityUtils.GetActivePanel() is HasAlliancePanel { allianceInformationState.PageInstance.alliance: not null },
            "the member window", TimeSpan.FromSeconds(30));
        play.StepFrames(30);
        return play.Context.Read(() => (HasAlliancePanel)ActivityUtils.GetActivePanel()!);
    }

    private static void CloseTheWindows(PlayThrough play)
    {
        while (play.Context.Read(ActivityManager.HasActivity))
        {
            play.Tap("X");
        }
    }

    private static long Counter(PlayThrough play, string subtype) => Counter(play.Server.World.FindAlliance(OpenAlliance)!.Copy(), subtype);

    private static long Counter(JsonObject alliance, string subtype) =>
        (alliance["counters"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(counter => (string?)counter["subtype"] == subtype) is { } found ? Number(found["quantity"]) : 0;

    private static long Number(JsonNode? value) => value is null ? 0 : long.Parse(value.ToJsonString(), CultureInfo.InvariantCulture);
}
