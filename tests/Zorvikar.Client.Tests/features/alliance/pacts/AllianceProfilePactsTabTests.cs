/*
 * Opens the profile of another alliance on its pacts tab and checks the rows' cells, order and
 * shading. Partner puts an alliance record into the session's cache, and OpenTab adds one pact per
 * tuple to the profile's alliance, caches that too, shows the window and clicks the tab. As
 * arguments are evaluated before the call, the partners are cached before the tab exists. Rows and
 * Cells then read the table in its scene order, so they are called again after every sort.
 */
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Features.Alliance.Joining;
using Zorvikar.Client.Features.Alliance.Pacts;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Tests.Features.Alliance.Window;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine.Ui.Testing;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Tests.Features.Alliance.Pacts;

/// <summary>The pacts tab of another alliance's profile: its partners' rows, their counts once fetched, and the sorting by the headers.</summary>
public sealed class AllianceProfilePactsTabTests : IDisposable
{
    /// <summary>
    /// The profile's own uid, kept apart from the partners' 41 to 43 and from the numbers from 60
    /// on that OpenTab gives to partners without a record.
    /// </summary>
    private const long Other = 40;
    private const int PactsTab = 2;

    private readonly AllianceWindowRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void EachPactIsARowWithItsPartnersMembersAndPowerAndAPartnerNotFetchedShowsNoneYet()
    {
        AllianceProfilePactsPanel tab = OpenTab(
            ("Bravo", Partner(41, members: 12, max: 30, power: 5_000)),
            ("Alpha", null));

        // Before any header is clicked the rows keep the order of the pacts, so Bravo stands
        // before Alpha.
        Assert.Equal(["Bravo", "Alpha"], Cells(tab, AllianceProfileNapElement.NameCell));
        // Alpha's partner has no record in the cache, so its members read "0/0" and its power "0"
        // while the row itself is shown.
        Assert.Equal(["12/30", "0/0"], Cells(tab, AllianceProfileNapElement.MembersCell));
        Assert.Equal([FormatUtilsText(5_000), "0"], Cells(tab, AllianceProfileNapElement.PowerCell));
        Assert.Equal([false, true], Rows(tab).Select(row => row.shadedLight!.Value));
        Assert.All(Rows(tab), row => Assert.True(row.emblemElement!.SceneObject.ActiveInHierarchy));
    }

    [Fact]
    public void SortingByMembersDescendingThenByNameKeepsTheShadingDarkFromTheTop()
    {
        AllianceProfilePactsPanel tab = OpenTab(
            ("Charlie", Partner(41, members: 5, max: 50, power: 10)),
            ("Alpha", Partner(42, members: 9, max: 50, power: 20)),
            ("Bravo", Partner(43, members: 5, max: 50, power: 30)));
        // The header buttons are indexed by the same constants as the cells.
        var members = tab.guiTable!.headerButtons![AllianceProfileNapElement.MembersCell];
        var names = tab.guiTable.headerButtons[AllianceProfileNapElement.NameCell];

        // The first click sorts ascending, giving Bravo, Charlie, Alpha with 5, 5 and 9 members;
        // the second reverses the whole order, ties included.
        rig.Engine.Click(members.button!);
        rig.Engine.Click(members.button!);
        // A tie on members goes by name: Bravo before Charlie ascending, so after them descending.
        Assert.Equal(["Alpha", "Charlie", "Bravo"], Cells(tab, AllianceProfileNapElement.NameCell));
        Assert.Equal([false, true, false], Rows(tab).Select(row => row.shadedLight!.Value));

        // Another column starts ascending, although the last sort was descending.
        rig.Engine.Click(names.button!);
        Assert.Equal(["Alpha", "Bravo", "Charlie"], Cells(tab, AllianceProfileNapElement.NameCell));
        // Shading goes by position and not by row: the second row is shaded whichever partner it
        // holds.
        Assert.Equal([false, true, false], Rows(tab).Select(row => row.shadedLight!.Value));
    }

    /// <summary>
    /// The member count is set on its own after Create, which takes only the maximum, and the
    /// record is cached under its uid, where the pact's uid leads to it.
    /// </summary>
    private AllianceRecord Partner(long uid, int members, int max, long power)
    {
        AllianceRecord partner = AllianceRecord.Create(uid, "P" + uid, "Partner " + uid, "en-US", power, max, 0);
        partner.NetworkMemberCount = members;
        rig.World.Session.GetAllianceSystemCache().GetContainer(uid).SetAlliance(partner);
        return partner;
    }

    private AllianceProfilePactsPanel OpenTab(params (string Name, AllianceRecord? Partner)[] pacts)
    {
        AllianceRecord other = AllianceRecord.Create(Other, "OTH", "Others", "en-US", 100, 50, 0);
        long uid = 60;
        foreach ((string name, AllianceRecord? partner) in pacts)
        {
            // The number from 60 on is used up only when there is no partner record. The pact
            // carries the tuple's name, so the name cell shows "Bravo" and not the record's
            // "Partner 41".
            other.GetNapAlliances().Add(new NapAlliance(partner?.GetUniqueId() ?? uid++, TimerManager.GetServerTimeSeconds(), name, "T", 5, 0, 0));
        }

        // The alliance must be in the cache before ShowJoinAlliance, which is given only its uid.
        rig.World.Session.GetAllianceSystemCache().GetContainer(Other).SetAlliance(other);
        var result = rig.Factory.GetAllianceProfileWindow()!.Value;
        var profile = (AllianceProfilePanel)result.contentPanel;
        profile.ShowJoinAlliance(Other);
        ActivityManager.Show(result.window, PanelType.Popup, false);
        Assert.True(rig.Engine.StepUntil(() => ActivityUtils.GetActivePanel() is AllianceProfilePanel), "the alliance profile window");
        rig.Engine.StepFrames(30);
        rig.Engine.Click(profile.tabsPanel!.flexibleTabContainer!.GetTab(PactsTab)!.GetButton()!);
        rig.World.Dispatch();
        rig.Engine.StepFrames(3);
        return profile.alliancePactsState!.PageInstance!;
    }

    private static string FormatUtilsText(long value) => Zorvikar.Client.Ui.Presentation.Text.FormatUtils.LargeValueFormat(value);

    /// <summary>
    /// The children's order is the order on screen. Children without the row component are dropped,
    /// and so are rows the tab does not count among its spawned elements.
    /// </summary>
    private static List<AllianceProfileNapElement> Rows(AllianceProfilePactsPanel tab) =>
        [.. tab.guiTable!.contentTransform!.SceneObject.Children.Select(child => child.GetComponent<AllianceProfileNapElement>())
            .OfType<AllianceProfileNapElement>().Where(tab.SpawnedElements.Contains)];

    private static string[] Cells(AllianceProfilePactsPanel tab, int cell) => [.. Rows(tab).Select(row => row.GetCellText(cell) ?? string.Empty)];
}
