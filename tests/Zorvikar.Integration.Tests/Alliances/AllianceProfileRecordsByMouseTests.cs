/*
 * Checks whose figures the records tab shows and where they come from, telling the sources apart
 * by the help request counter. The constructor gives the own alliance 900 and the partner 7 before
 * the program starts; a test then opens a profile, may change the server's number or script a
 * refusal, and only then opens the records tab. OpenProfile starts the program and fills the field
 * behind Rig, so it comes first. Expected power and member counts are worked out from the server's
 * player records through ServerMemberCopies.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Features.Alliance.Joining;
using Zorvikar.Client.Features.Alliance.Pacts;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Features.Alliance.Window.Records;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Alliances;

/// <summary>
/// The program, headless, against the local server: the client leads alliance 505 and opens, from its pact page, the
/// profile of its partner 504, whose records tab shows 504's members, power and counters as the server holds them,
/// reloaded by 504's uid once the page is up; a refused reload leaves the page as the lookup filled it, and the
/// profile of the disbanded partner shows an empty records page. Nothing on them is the client's own alliance's.
/// </summary>
public sealed class AllianceProfileRecordsByMouseTests : IDisposable
{
    private const long Own = 505;
    private const long Partner = 504;

    private static readonly TimeSpan Soon = TimeSpan.FromSeconds(30);

    private readonly LoadingServer local = new("alliance-profile-records");
    private LoadingRig? started;

    public AllianceProfileRecordsByMouseTests()
    {
        AllianceMouse.MakeLeader(local, Own);
        SetHelpRequests(Own, 900);
        SetHelpRequests(Partner, 7);
    }

    public void Dispose()
    {
        started?.Dispose();
        local.Dispose();
    }

    private LoadingRig Rig => started!;

    [Fact]
    public void ThePartnersRecordsShowItsCountersAndPowerAsTheServerHoldsThemReloadedByItsUid()
    {
        AllianceProfilePanel profile = OpenProfile("[FUL] Full House", Partner);
        // Raised from 7 to 70 once the profile is open, so a page showing 70 has taken it from the
        // later load and not from the lookup.
        SetHelpRequests(Partner, 70);

        AllianceRecordsPanel page = OpenRecords(profile);
        Rig.StepUntil(() => Value(page, "Help requests") == "70", "the reloaded counters", Soon);

        var reload = local.Server.Calls.Last(call => call.Path == "/alliance/load");
        Assert.Equal(Partner.ToString(System.Globalization.CultureInfo.InvariantCulture), reload.Form.Get("alliance_uid"));
        Assert.Equal(FormatUtils.LargeValueFormat(ServerPower(Partner)), Value(page, "Power"));
        // Only the part up to the slash is compared, as the server's player records give the count
        // alone; the slash keeps a count of 1 from matching 12.
        Assert.StartsWith(ServerMembers(Partner).ToString(System.Globalization.CultureInfo.InvariantCulture) + "/", Value(page, "Members"), StringComparison.Ordinal);
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void ARefusedReloadLeavesThePartnersRecordsAsTheLookupFilledThem()
    {
        AllianceProfilePanel profile = OpenProfile("[FUL] Full House", Partner);
        local.Server.Script("/alliance/load", ScriptedReply.Error(10005, "Security limit"));

        AllianceRecordsPanel page = OpenRecords(profile);
        // The scripted reply is no longer held once it has been used, which marks the reload as
        // refused; the frames after it give the client time to act on the answer.
        Rig.StepUntil(() => !local.Server.HasScript("/alliance/load"), "the refused reload", Soon);
        Rig.StepFrames(10);

        Assert.Equal(("7", FormatUtils.LargeValueFormat(ServerPower(Partner))), (Value(page, "Help requests"), Value(page, "Power")));
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void TheDisbandedPartnersRecordsPageStaysEmpty()
    {
        AllianceProfilePanel profile = OpenProfile("[] ", 599);

        // Clicked here and not through OpenRecords, which waits for at least one row and would
        // time out on a page that stays empty.
        Rig.Engine.Click(profile.tabsPanel!.flexibleTabContainer!.GetTab((int)AllianceJoinTabType.Records)!.GetButton()!);
        Rig.StepUntil(() => profile.recordsTab?.PageInstance != null, "the records page", Soon);
        // Nothing signals that rows will stay away, so a stretch of frames gives a late row or
        // load the chance to show up before the checks.
        Rig.StepFrames(120);

        Assert.Empty(profile.recordsTab!.PageInstance!.spawnedRecordElements);
        Assert.DoesNotContain(local.Server.Calls, call => call.Path == "/alliance/load");
    }

    /// <summary>
    /// Replaces the whole counters array, so help_requests is the only counter the alliance has
    /// afterwards.
    /// </summary>
    private void SetHelpRequests(long alliance, int quantity) =>
        local.Server.World.Update(local.Server.World.FindAlliance(alliance)!, json =>
            json["counters"] = new JsonArray(new JsonObject { ["type"] = "counter", ["subtype"] = "help_requests", ["quantity"] = quantity }));

    /// <summary>
    /// A player without an alliance field compares as null and drops out.
    /// </summary>
    private JsonObject[] ServerMemberCopies(long alliance) =>
        [.. local.Server.World.AllPlayerUids().Select(uid => local.Server.World.FindPlayer(uid)!.Copy()).Where(json => (long?)json["alliance"] == alliance)];

    private long ServerPower(long alliance) => ServerMemberCopies(alliance).Sum(json => (long)json["power"]!);

    private int ServerMembers(long alliance) => ServerMemberCopies(alliance).Length;

    /// <summary>From the HUD: the member window's pact page, the pact's row, its view button.</summary>
    private AllianceProfilePanel OpenProfile(string pactName, long uid)
    {
        AlliancePactPanel pacts = AllianceMouse.OpenPactsPage(local, out started, 2);
        Rig.Engine.Click(pacts.ListElements.Single(row => row.nameText!.Text == pactName).button!);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is PactOptionsPanel options && Rig.Engine.WhyNotClickable(options.viewButton!) == null, "the pact's options", Soon);
        Rig.StepFrames(60);
        Rig.Engine.Click(((PactOptionsPanel)ActivityUtils.GetActivePanel()!).viewButton!);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is AllianceProfilePanel profile && profile.AllianceUid == uid, "the partner's profile", Soon);
        Rig.StepFrames(60);
        return (AllianceProfilePanel)ActivityUtils.GetActivePanel()!;
    }

    private AllianceRecordsPanel OpenRecords(AllianceProfilePanel profile)
    {
        Rig.Engine.Click(profile.tabsPanel!.flexibleTabContainer!.GetTab((int)AllianceJoinTabType.Records)!.GetButton()!);
        Rig.StepUntil(() => profile.recordsTab?.PageInstance is { spawnedRecordElements.Count: > 0 }, "the records page", Soon);
        return profile.recordsTab!.PageInstance!;
    }

    /// <summary>
    /// Gives the value text of the first row with this title, or null when there is none yet, which
    /// lets a wait poll it while the page fills.
    /// </summary>
    private static string? Value(AllianceRecordsPanel page, string title) =>
        page.spawnedRecordElements.FirstOrDefault(row => row.titleText?.Text == title)?.valueText?.Text;
}
