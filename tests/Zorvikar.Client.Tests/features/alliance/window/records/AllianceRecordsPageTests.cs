/*
 * Opens the records page through the HUD, as a player would, and reads the rows it spawned.
 * OpenRecords is the shared path: it opens the window, clicks the tab, answers the member lookup
 * with two members and returns the page. The cases then change the alliance, fire an event or move
 * the world's clock, and compare the rows' texts or the delay of the next counter reload. xUnit
 * makes a new instance for each case, so no case sees another's rig.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Features.Alliance.Window.Records;
using Zorvikar.Client.Tests.Features.Alliance.Window;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Alliance.Window.Records;

/// <summary>The alliance window's records page, opened by its tab from the HUD: its rows, their shading and the counter reloads.</summary>
public sealed class AllianceRecordsPageTests : IDisposable
{
    /// <summary>
    /// Only these two counters have documents. The page lists others too, such as rally_created,
    /// which the first case uses as the counter without one.
    /// </summary>
    private const string Counters = """
        {"counter": {"quantity": 0, "alliance": true, "_subtypes": {
          "max_power": {"name": "~counter_max_power"}, "help_requests": {"name": "~counter_help_requests"}}}}
        """;

    private readonly AllianceWindowRig rig = new(documents: Counters);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheHeaderRowsComeFirstThenEachCategoryShadedFromDarkAndAMissingCounterShowsZeroAndIsAdded()
    {
        // Set before the page opens, because no event follows that would refresh the power row.
        rig.Alliance.NetworkPower = 12_345;
        AllianceRecordsPanel page = OpenRecords();

        Assert.Equal(
            ["alliance_records_alliance_members", "alliance_records_alliance_power", "alliance_records_alliance_age", "max_power"],
            page.spawnedRecordElements.Take(4).Select(row => row.titleText!.Text));
        // The 2 comes from the two members OpenRecords answers with, the 50 from the rig's
        // max_members.
        Assert.Equal(["2/50", "12,345"], page.spawnedRecordElements.Take(2).Select(row => row.valueText!.Text));
        Assert.Equal([false, true, false, true], page.spawnedRecordElements.Take(4).Select(row => row.shadedLight!.Value));
        // Each child of the container must be a row, since one without the component would throw
        // here. The five values also fix the size of the support category.
        Assert.Equal([false, true, false, true, false], page.supportContainer!.containerTransform!.SceneObject.Children
            .Select(child => child.GetComponent<AllianceRecordElement>()!.shadedLight!.Value));
        Assert.Equal(["alliance_records_section_header_support", "alliance_records_section_header_war", "alliance_records_section_header_challenges"],
            new[] { page.supportContainer, page.warContainer!, page.challengeContainer! }.Select(category => category.titleText!.Text));
        // The age, then every counter of the header and the three categories.
        Assert.Equal(1 + 1 + 5 + 3 + 5, page.spawnedRecordElements.Count(row => row.ElementType == RecordElementType.Counter));

        // A counter with a document is added to the alliance at 0; one without stays away and shows its subtype at 0.
        Assert.Equal(0, rig.Alliance.GetCounters().Single(counter => counter.Subtype == "help_requests").Quantity);
        Assert.DoesNotContain(rig.Alliance.GetCounters(), counter => counter.Subtype == "rally_created");
        Assert.Equal("0", page.spawnedRecordElements.Single(row => row.titleText!.Text == "rally_created").valueText!.Text);
    }

    [Fact]
    public void AJoinSetsTheMembersRowFromTheAlliancesOwnCountNotTheList()
    {
        AllianceRecordsPanel page = OpenRecords();
        // Differs on purpose from the two listed members: a row counted from the list would read
        // 2/50.
        rig.Alliance.NetworkMemberCount = 7;

        rig.World.Events.InvokeAllianceEvent(new AllianceEventArgs(rig.Alliance, AllianceEventType.MemberJoin));
        rig.World.Dispatch();

        Assert.Equal("7/50", page.FindFirstElementOfType(RecordElementType.Members)!.valueText!.Text);
    }

    /// <summary>
    /// The time left is clamped to between 0.5 and 120 seconds: an overdue reload (-1) waits 0.5,
    /// 90 stays 90, and 121 is cut to 120.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(-1, 0.5f)]
    [InlineData(1, 1f)]
    [InlineData(90, 90f)]
    [InlineData(121, 120f)]
    public void TheFirstReloadWaitsForWhatIsLeftOfThePeriodAtLeastHalfASecondAtMostThePeriod(long left, float delay) =>
        Assert.Equal(delay, AllianceRecordsPanel.FirstReloadDelay(PlayerWorldTime + left, PlayerWorldTime));

    [Fact]
    public void ANewPageReloadsAfterHalfASecondAndOneShownAgainWaitsForTheRestOfThePeriodUnlessItIsOver()
    {
        AllianceRecordsPanel page = OpenRecords();
        Assert.Equal(0.5f, page.scheduledReloadDelay);
        // Long enough for the half second to run out, so that the load command exists when its
        // parameters are read.
        rig.Engine.StepFrames(40);
        // The escaped brackets make this a list of two fields, so the reload asks for the counters
        // and the power alone.
        Assert.Equal("fields%5B%5D=counters&fields%5B%5D=_power", rig.Sent("/alliance/load")!.Params);
        rig.Answer("/alliance/load", """{"data": {"result": {"counters": [{"type": "counter", "subtype": "help_requests", "quantity": 41}], "_power": 900}}}""");
        Assert.Equal(("41", "900"), (Value(page, "help_requests"), page.FindFirstElementOfType(RecordElementType.Power)!.valueText!.Text));

        // 30 of the 120 seconds have gone, which leaves the 90 expected below.
        rig.World.Tick(30);
        ShowAgain(page);
        Assert.Equal(90f, page.scheduledReloadDelay);

        // Now 30 + 91 = 121 seconds have passed, one more than the period, so the shortest delay
        // applies again.
        rig.World.Tick(91);
        ShowAgain(page);
        Assert.Equal(0.5f, page.scheduledReloadDelay);
    }

    private static long PlayerWorldTime => Data.Model.Players.Fixtures.PlayerWorld.ServerTime;

    /// <summary>
    /// Gives null when no row has the title, so a missing row fails the comparison instead of
    /// throwing.
    /// </summary>
    private static string? Value(AllianceRecordsPanel page, string title) =>
        page.spawnedRecordElements.FirstOrDefault(row => row.titleText?.Text == title)?.valueText?.Text;

    // The page hidden and shown again as it is, as when the window goes under another and comes back.
    private void ShowAgain(AllianceRecordsPanel page)
    {
        // A frame is stepped after each change, so the page is really hidden for one before it
        // returns.
        page.SceneObject.SetActive(false);
        rig.Engine.Step();
        page.SceneObject.SetActive(true);
        rig.Engine.Step();
    }

    private AllianceRecordsPanel OpenRecords()
    {
        HasAlliancePanel window = rig.OpenByHud();
        rig.Engine.Click(window.tabContainer!.GetTab(4)!.GetButton()!);
        rig.Engine.StepFrames(3);
        // The frames after the click must come first: the answer needs a lookup command already
        // sent, and finding none would throw.
        rig.AnswerMembers(AllianceWindowRig.MemberJson(1, "Helper", "leader", 700), AllianceWindowRig.MemberJson(2, "Olga"));
        rig.Engine.StepFrames(3);
        return window.allianceRecordsState!.PageInstance!;
    }
}
