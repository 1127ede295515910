/*
 * Checks the records tab of another alliance's profile while the player has an alliance of their
 * own. OpenRecords caches the shown alliance, opens its profile, clicks the records tab and
 * answers the members request. The single test then sends events and replies through the rig and
 * compares the rows. Two different power values keep the alliances apart, so a mix-up shows as a
 * wrong number.
 */
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Features.Alliance.Joining;
using Zorvikar.Client.Features.Alliance.Window.Records;
using Zorvikar.Client.Tests.Features.Alliance.Window;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Testing;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Tests.Features.Alliance.Joining;

/// <summary>Another alliance's records, on its profile's records tab: that alliance's rows, reloaded by its uid, deaf to the player's own alliance.</summary>
public sealed class AllianceProfileRecordsTests : IDisposable
{
    /// <summary>
    /// Must equal the "uid" written out in the JSON of OpenRecords, or the cache container and its
    /// alliance would disagree.
    /// </summary>
    private const long Shown = 44;

    private readonly AllianceWindowRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheRecordsTabShowsTheShownAllianceReloadsItByItsUidAndIgnoresThePlayersOwnAlliance()
    {
        // A value unlike the shown alliance's 3,000 and 5,000, so data crossing over in either
        // direction would be noticed.
        rig.Alliance.NetworkPower = 111;
        AllianceRecordsPanel page = OpenRecords();
        // The first two rows are members, 3 of a maximum of 50, and power, from the cached
        // "_power" of 3000.
        Assert.Equal(["3/50", "3,000"], page.spawnedRecordElements.Take(2).Select(row => row.valueText!.Text));

        // A reload of the player's own alliance does not rebuild this page.
        AllianceRecordElement first = page.spawnedRecordElements[0];
        rig.World.Events.InvokeAllianceEvent(new AllianceLoadEventArgs(rig.Alliance, AllianceLoadFieldType.Counters, AllianceLoadFieldType.Counters));
        rig.World.Dispatch();
        // Compares by identity: a rebuilt page would hold a new element even if its text were the
        // same.
        Assert.Same(first, page.spawnedRecordElements[0]);

        // After these frames the page has sent its own reload. In the parameters %5B%5D is an
        // encoded "[]", so two "fields[]" entries ask for the counters and the power.
        rig.Engine.StepFrames(40);
        Assert.Equal("alliance_uid=44&fields%5B%5D=counters&fields%5B%5D=_power", rig.Sent("/alliance/load")!.Params);
        rig.Answer("/alliance/load", """{"data": {"result": {"counters": [], "_power": 5000}}}""");
        Assert.Equal("5,000", page.FindFirstElementOfType(RecordElementType.Power)!.valueText!.Text);
        // The reply of 5000 must land on the shown alliance and leave the player's own at 111.
        Assert.Equal(111, rig.Alliance.NetworkPower);
    }

    private AllianceRecordsPanel OpenRecords()
    {
        var shown = new AllianceRecord(rig.World.Read<AllianceMold>("""
            {"subtype": "alliance", "uid": 44, "tag": "OTH", "name": "Other", "status": 2, "realm": 5, "max_members": 50, "_members_count": 3, "_power": 3000}
            """));
        rig.World.Session.GetAllianceSystemCache().GetContainer(Shown).SetAlliance(shown);
        var result = rig.Factory.GetAllianceProfileWindow()!.Value;
        var profile = (AllianceProfilePanel)result.contentPanel;
        profile.ShowJoinAlliance(Shown);
        ActivityManager.Show(result.window, PanelType.Popup, false);
        rig.World.Dispatch();
        rig.Engine.StepFrames(30);
        // The page instance returned below belongs to this tab, so the tab is opened before the
        // members are answered and the instance is read.
        rig.Engine.Click(profile.tabsPanel!.flexibleTabContainer!.GetTab((int)AllianceJoinTabType.Records)!.GetButton()!);
        rig.Engine.StepFrames(3);
        // Three members, in line with the "_members_count" of 3 in the record above.
        rig.AnswerMembers(AllianceWindowRig.MemberJson(11, "Ada", "leader", 2000), AllianceWindowRig.MemberJson(12, "Bo"), AllianceWindowRig.MemberJson(13, "Cy"));
        rig.Engine.StepFrames(3);
        return profile.recordsTab!.PageInstance!;
    }
}
