/*
 * Compares the member table on another alliance's profile with the server's own records, column by
 * column. The single test starts the program, goes from the join prompt to the search, opens the
 * found alliance and clicks its members tab, then builds the expected rows from the server's world
 * and reads the shown ones through Cells. No rank or alliance is written beforehand, because the
 * road through the join prompt is open only to a player without an alliance.
 */
using Zorvikar.Client.Features.Alliance.Joining;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;

namespace Zorvikar.Integration.Tests.Alliances;

/// <summary>
/// The program, headless, against the local server: a player without an alliance finds the closed alliance 503 by the
/// search and reads on its profile's members tab its members of every rank, as the server holds them.
/// </summary>
public sealed class AllianceProfileMembersByMouseTests : IDisposable
{
    private const long ShutDoor = 503;

    private readonly LoadingServer local = new("alliance-profile-members");
    private LoadingRig? started;

    public void Dispose()
    {
        started?.Dispose();
        local.Dispose();
    }

    private LoadingRig Rig => started!;

    [Fact]
    public void AnotherAlliancesProfileListsItsMembersOfEveryRankSeniorFirstAsTheServerHoldsThem()
    {
        started = local.Start();
        Rig.StepUntilTheCityUncovered();
        RecommendedAlliancePanel search = AllianceMouse.OpenRecommendedPage(Rig);
        AllianceMouse.Search(Rig, search, "door");
        // Assert.Single also checks that the search for door lists just one alliance, so the
        // profile opened does not depend on the order of results.
        Rig.Engine.Click(Assert.Single(search.scrollElements).viewButton!);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is AllianceProfilePanel { joinAllianceState.joinAlliancePanelInstance.alliance: not null }, "the alliance's profile");
        Rig.StepFrames(60);
        var profile = (AllianceProfilePanel)ActivityUtils.GetActivePanel()!;

        Rig.Engine.Click(profile.tabsPanel!.flexibleTabContainer!.GetTab((int)AllianceJoinTabType.Members)!.GetButton()!);
        Rig.StepUntil(() => profile.allianceProfileMembersState!.PageInstance is { scrollElements.Count: > 0 }, "the alliance's members");
        Rig.StepFrames(10);
        AllianceProfileMembersPanel page = profile.allianceProfileMembersState!.PageInstance!;

        // The server's members of the alliance, the most senior rank first.
        (string Name, string Rank, long Power)[] held = [.. local.Server.World.AllPlayerUids()
            .Select(uid => local.Server.World.FindPlayer(uid)!.Copy())
            .Where(json => (long?)json["alliance"] == ShutDoor)
            .OrderByDescending(json => (int)json["alliance_rank"]!["position"]!)
            .Select(json => ((string)json["name"]!, (string)json["alliance_rank"]!["subtype"]!, (long)json["power"]!))];
        // Pins the data to one member of each rank, which leaves the sorted order without ties and
        // lets the fixed labels below match row by row.
        Assert.Equal(["leader", "coleader", "officer", "member"], held.Select(member => member.Rank));

        Assert.Equal(held.Select(member => member.Name), Cells(page, AllianceProfileMemberElement.NameCell));
        Assert.Equal(["Leader", "Co-leader", "Officer", "Member"], Cells(page, AllianceProfileMemberElement.RankCell));
        Assert.Equal(held.Select(member => FormatUtils.LargeValueFormat(member.Power)), Cells(page, AllianceProfileMemberElement.PowerCell));
        Assert.Empty(Rig.Log.Errors);
    }

    /// <summary>
    /// Walks the table's children in their own order and keeps those that are rows in
    /// scrollElements, so the result follows the table and leaves out other children; a cell
    /// without text becomes an empty string and keeps its place.
    /// </summary>
    private static string[] Cells(AllianceProfileMembersPanel page, int cell) =>
        [.. page.guiTable!.contentTransform!.SceneObject.Children.Select(child => child.GetComponent<AllianceMemberElement>())
            .OfType<AllianceMemberElement>().Where(page.scrollElements.Contains).Select(row => row.GetCellText(cell) ?? string.Empty)];
}
