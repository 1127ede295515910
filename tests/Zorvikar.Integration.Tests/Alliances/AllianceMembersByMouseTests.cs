/*
 * Plays alliance membership through the real windows while a second client, logged in to the same
 * server, acts as the other player. Each test first arranges the server's world, then starts the
 * program, and after its clicks compares the window, the client's player and the server's record.
 * The Open helpers build on one another, from the HUD to the member list, a member's options, and
 * the rank or kick windows, each waiting until its window can be used. Changes made directly in
 * the server's world let the client act on outdated knowledge, which is how the refusals are
 * produced.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Alliance.Joining;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Actions.Windows;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer.World;

namespace Zorvikar.Integration.Tests.Alliances;

/// <summary>
/// The program, headless, against the local server: the client leads an open alliance that a second player joins,
/// promotes and kicks it from the member window by mouse (the kick through its confirmation window), and the second
/// hears each; a member's profile takes the world camera to the member's city; and the leader of an invite-only
/// alliance invites the client, who accepts from that alliance's profile, reached by the search.
/// </summary>
public sealed class AllianceMembersByMouseTests : IDisposable
{
    /// <summary>
    /// Lets the client invite and kick but not promote; the go-to test gives it this rank so that
    /// another player stays leader.
    /// </summary>
    private const string OfficerRank = """{"type": "alliance_rank", "subtype": "officer", "position": 2, "permissions": [{"subtype": "leave"}, {"subtype": "invite"}, {"subtype": "kick"}]}""";

    private readonly LoadingServer local = new("alliance-members");
    /// <summary>
    /// Null until a test starts the program, because the server's world has to be arranged first.
    /// Dispose allows for a test that fails before that point.
    /// </summary>
    private LoadingRig? started;

    public void Dispose()
    {
        started?.Dispose();
        local.Dispose();
    }

    /// <summary>
    /// Usable only after started has been set; the null-forgiving mark silences the compiler but
    /// checks nothing at run time.
    /// </summary>
    private LoadingRig Rig => started!;

    private PlayerState ServerPlayer(long uid) => local.Server.World.FindPlayer(uid)!;

    private string? ServerRank(long uid) => (string?)ServerPlayer(uid).Copy()["alliance_rank"]?["subtype"];

    [Fact]
    public void TheLeaderPromotesThenKicksTheSecondPlayerByMouseAndASkippedKickIsTold()
    {
        // The client leads the open alliance 501 alone.
        AllianceMouse.MakeLeader(local, 501);
        // Player 1002 is taken out of the alliance so that the client's own row is the only one,
        // and the second row seen later must be the newcomer's.
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1002)!, json => { json.Remove("alliance"); json.Remove("alliance_rank"); });
        AllianceMembersPanel page = OpenMemberList();
        Rig.StepUntil(() => page.scrollElements.Count == 1, "the client's own row");

        using SecondClient second = SecondClient.LogIn(local.Server, 1003);
        Assert.Equal("success", (string?)second.Call("/alliance/join?alliance_uid=501")["type"]);
        // The list is already open and is not reloaded here, so the row can appear only through
        // what the server pushes after the join.
        Rig.StepUntil(() => page.FindAllianceMemberElement(1003) != null, "the second player's row by the push");
        Assert.Equal(["Leader", "Member"], Cells(page, SimpleAllianceMemberElement.RankCell));
        Assert.Equal("Online", page.FindAllianceMemberElement(1001)!.GetCellText(SimpleAllianceMemberElement.OnlineCell));

        // The rank column sorted twice puts the leader first again, shaded dark.
        Rig.Engine.Click(page.guiTable!.headerButtons![SimpleAllianceMemberElement.RankCell].button!);
        Assert.Equal(["Member", "Leader"], Cells(page, SimpleAllianceMemberElement.RankCell));
        Rig.Engine.Click(page.guiTable.headerButtons[SimpleAllianceMemberElement.RankCell].button!);
        Assert.Equal(["Leader", "Member"], Cells(page, SimpleAllianceMemberElement.RankCell));
        Assert.False(page.FindAllianceMemberElement(1001)!.shadedLight);

        ChangeAllianceRankPanel ranks = OpenChangeRank(page, 1003);
        // Single demands exactly one officer row, and the null-conditional test passes over rows
        // without a rank.
        Rig.Engine.Click(ranks.components.Single(row => row.rankMold?.subtype == "officer").radioButton!.button!);
        Rig.Engine.Click(ranks.confirmButton!);
        // The rank window steps back to the member's options, whose close button closes the windows; the HUD opens them again.
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is AllianceMemberOptionsPanel, "the member's options again", Soon);
        Assert.Equal("officer", ServerRank(1003));
        // The promotion must also be told to the promoted player, and the notification must name
        // it as the target.
        Assert.Equal("1003", Value(second.NotificationOf("alliance_notification", "promote"), "target_uid"));
        Rig.StepUntil(() => page.FindAllianceMemberElement(1003)?.GetCellText(SimpleAllianceMemberElement.RankCell) == "Officer", "the new rank in place", Soon);
        Rig.StepFrames(60);
        Rig.Engine.Click(((AllianceMemberOptionsPanel)ActivityUtils.GetActivePanel()!).GetWindow()!.closeButton!);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() == null, "the windows closed", Soon);
        // The earlier page belonged to the window just closed, so the variable is pointed at the
        // newly opened one before any more rows are looked up.
        page = OpenMembersTab();
        Assert.Equal("Officer", page.FindAllianceMemberElement(1003)!.GetCellText(SimpleAllianceMemberElement.RankCell));

        // The server took the client's kick permission away behind its back: the kick is refused and told.
        local.Server.World.Update(ServerPlayer(1001), json => json["alliance_rank"] = JsonNode.Parse(AllianceMouse.MemberRank));
        Kick(page, 1003);
        Rig.StepUntil(() => Box()?.MessageText?.Text == "The action on " + Name(1003) + " did not go through.",
            "the refused kick told", Soon);
        // If the kick had gone through after all, the missing alliance would count as 0 and fail
        // against 501. The row must still be listed as well.
        Assert.Equal((501L, true), (ServerPlayer(1003).AllianceUid ?? 0, page.FindAllianceMemberElement(1003) != null));
        Rig.StepUntil(() => Rig.Engine.WhyNotClickable(Box()!.Buttons[0]) == null, "the box's button", Soon);
        // A hundred more frames leave time for a second message to show up, so the check for a
        // single box also catches a refusal told twice.
        Rig.StepFrames(100);
        Assert.Single(OpenBoxes());
        Rig.Engine.Click(Box()!.Buttons[0]);
        Rig.StepUntil(() => Box() == null, "the box closed", Soon);

        // Cancelled in the confirmation window, the kick is not sent.
        local.Server.World.Update(ServerPlayer(1001), json => json["alliance_rank"] = JsonNode.Parse(AllianceMouse.LeaderRank));
        // The log may already hold the refused kick, so the calls are counted now and compared
        // with this figure, not with zero. The client's leader rank was restored first, so a kick
        // sent by mistake would now succeed and show up in the server's record too.
        int kicks = local.Server.Calls.Count(call => call.Path == "/alliance/kick");
        AllianceKickConfirmationPanel confirmation = OpenKick(page, 1003);
        Rig.Engine.Click(confirmation.cancelButton!);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is AllianceMemberOptionsPanel, "the member's options again", Soon);
        // The count is compared only after the options window has returned, by which time the
        // cancel has been handled.
        Assert.Equal(kicks, local.Server.Calls.Count(call => call.Path == "/alliance/kick"));
        Assert.Equal(501L, ServerPlayer(1003).AllianceUid);

        Kick(page, 1003);
        // Unlike a refused or cancelled kick, which leaves the options open, a successful one
        // closes all the windows by itself.
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() == null, "the windows closed by the kick", Soon);
        Assert.Null(ServerPlayer(1003).AllianceUid);
        Assert.Equal("501", Value(second.NotificationOf("player_notification", "kick"), "alliance_uid"));
        page = OpenMembersTab();
        Assert.Null(page.FindAllianceMemberElement(1003));
        // The lookup by uid and the table's entries are checked separately, so a row left behind
        // in the table is noticed even if the lookup no longer finds it.
        Assert.DoesNotContain(page.guiTable!.entries!, entry => entry is AllianceMemberElement row && row.IsPlayer(1003));
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void GoToFromAMembersProfileTakesTheWorldCameraToTheMembersCity()
    {
        // The client is an officer of 501, whose leader 1002 lives at (140, 160), away from the client's home.
        AllianceMouse.MakeMember(local, 501, OfficerRank);
        // The client's membership is written to the server's world before this call, which starts
        // the program, so the client loads it at login.
        AllianceMembersPanel page = OpenMemberList();
        Rig.StepUntil(() => page.FindAllianceMemberElement(1002) != null, "the leader's row");

        Rig.Engine.Click(OpenOptions(page, 1002).profileButton!);
        // The popup may exist before it is shown, so the wait asks for an active one whose go-to
        // button can really be clicked.
        Rig.StepUntil(() => WindowFactory.Instance!.GetPlayerProfilePopupPanel()!.GetContentPanel() is PlayerProfilePopupPanel { SceneObject.ActiveInHierarchy: true } profile
            && profile.Buttons.Any(button => button.actionButtonType == ProfileActionButtonType.GoTo && Rig.Engine.WhyNotClickable(button.button!) == null),
            "the leader's profile with its go-to", Soon);
        Rig.StepFrames(30);
        var popup = (PlayerProfilePopupPanel)WindowFactory.Instance!.GetPlayerProfilePopupPanel()!.GetContentPanel()!;
        Rig.Engine.Click(popup.Buttons.Single(button => button.actionButtonType == ProfileActionButtonType.GoTo).button!);

        // The target tile is taken from the server's record of the leader, so the camera is
        // checked against a source independent of the client's profile window.
        JsonObject home = ServerPlayer(1002).Copy()["cities"]!.AsArray().OfType<JsonObject>().First();
        var city = new RealmVectorStruct((int)home["x"]!, (int)home["y"]!);
        // Both conditions are needed: the world map must be showing, and its camera must stand on
        // the leader's tile.
        Rig.StepUntil(() => HudStateManager.Instance!.GetState() == HudState.WorldMap && CoreWorldMapController.Instance?.GetCameraTile() == city,
            "the world camera on the leader's city", Soon);
        Assert.Null(ActivityUtils.GetActivePanel());
        // Guards against an empty success: if both players lived on the same tile, the camera
        // could pass without having moved.
        Assert.NotEqual(city, new RealmVectorStruct(Player.GetCurrentHome()!.X, Player.GetCurrentHome()!.Y));
        Assert.Empty(Rig.Log.Errors);
    }

    [Fact]
    public void AnInvitationIsAcceptedFromTheAlliancesProfileAndAFullAllianceRefusesItKeepingNothing()
    {
        // Only the program is started here, not the member window, because this client has no
        // alliance yet.
        started = local.Start();
        Rig.StepUntilTheCityUncovered();
        using SecondClient second = SecondClient.LogIn(local.Server, 1005);
        Assert.Equal("success", (string?)second.Call("/alliance/invite?target_uid=1001")["type"]);
        // The join button offers acceptance only on the strength of this notification, so it must
        // have arrived before the profile is opened.
        Rig.StepUntil(() => Invitation() != null, "the invitation in the inbox");

        RecommendedAlliancePanel search = AllianceMouse.OpenRecommendedPage(Rig);
        JoinAlliancePanel profile = OpenProfile(search, "gate");
        Assert.Equal((true, "Accept invitation"), profile.JoinButtonState);

        // The alliance filled up after the client looked: the server refuses, and nothing is kept.
        local.Server.World.Update(local.Server.World.FindAlliance(502)!, json => json["max_members"] = 1);
        // With the limit lowered to 1 and the inviting player already inside, there is no room
        // left. The client's open profile was loaded earlier, so its button is still enabled and
        // the click reaches the server.
        Rig.Engine.Click(profile.joinButton!);
        Rig.StepUntil(() => Box() is { } box && Rig.Engine.WhyNotClickable(box.Buttons[0]) == null, "the refusal told", Soon);
        // The refusal must undo everything on the client: no alliance, and an invitation still
        // marked "0" so that it can be accepted later.
        Assert.Equal((false, "0"), (Player.GetCurrentPlayer()!.HasAlliance(), Invitation()!.GetData("responded")));
        Assert.Null(ServerPlayer(1001).AllianceUid);
        Rig.Engine.Click(Box()!.Buttons[0]);
        // Confirming the message is expected to close the windows beneath it too, which leaves the
        // HUD free for the second attempt.
        Rig.StepUntil(() => Box() == null && ActivityUtils.GetActivePanel() == null, "the box and the windows closed", Soon);

        // Room again: the player finds the alliance anew and accepts.
        local.Server.World.Update(local.Server.World.FindAlliance(502)!, json => json["max_members"] = 50);
        // The first profile went away with its windows, so the search is repeated to get one
        // loaded after the limit was raised.
        profile = OpenProfile(AllianceMouse.OpenRecommendedPage(Rig), "gate");
        Rig.Engine.Click(profile.joinButton!);
        Rig.StepUntil(() => Player.GetCurrentPlayer()!.GetAllianceUid() == 502, "the client in the alliance");
        Assert.Equal(502L, ServerPlayer(1001).AllianceUid);
        // The invitation is marked as answered separately from the join, so it gets its own wait.
        Rig.StepUntil(() => Invitation()!.GetData("responded") == "1", "the invitation answered");
        Assert.Empty(Rig.Desyncs);
    }

    /// <summary>
    /// Given to the waits that name it; the others leave the limit to StepUntil.
    /// </summary>
    private static readonly TimeSpan Soon = TimeSpan.FromSeconds(30);

    /// <summary>Starts the program and opens the member window's members tab from the HUD.</summary>
    private AllianceMembersPanel OpenMemberList()
    {
        // Call this at most once in a test: a second call would overwrite started, and Dispose
        // would not reach the first rig.
        started = local.Start();
        Rig.StepUntilTheCityUncovered();
        return OpenMembersTab();
    }

    private AllianceMembersPanel OpenMembersTab()
    {
        // Needs a started program with the HUD's alliance button in reach. The window opens on its
        // information page, so the alliance is awaited there before the members tab is clicked,
        // and the page is returned once it has at least one row.
        AllianceMouse.ClickHudAllianceButton(Rig);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is HasAlliancePanel { allianceInformationState.PageInstance.alliance: not null }, "the member window");
        Rig.StepFrames(60);
        var window = (HasAlliancePanel)ActivityUtils.GetActivePanel()!;
        Rig.Engine.Click(window.tabContainer!.GetTab(HasAlliancePanel.MembersTab)!.GetButton()!);
        Rig.StepUntil(() => window.allianceMembersState!.PageInstance is { scrollElements.Count: > 0 }, "the member list");
        Rig.StepFrames(10);
        return window.allianceMembersState!.PageInstance!;
    }

    /// <summary>
    /// Opens the options from the member's own row, so the row must already be listed. The profile
    /// button being clickable is the sign that the window has finished opening.
    /// </summary>
    private AllianceMemberOptionsPanel OpenOptions(AllianceMembersPanel page, long uid)
    {
        Rig.Engine.Click(page.FindAllianceMemberElement(uid)!.openMenuButton!);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is AllianceMemberOptionsPanel options && Rig.Engine.WhyNotClickable(options.profileButton!) == null,
            "the member's options");
        Rig.StepFrames(60);
        return (AllianceMemberOptionsPanel)ActivityUtils.GetActivePanel()!;
    }

    /// <summary>
    /// Goes through the member's options, which is why confirming a rank leads back to them and not
    /// to the member list.
    /// </summary>
    private ChangeAllianceRankPanel OpenChangeRank(AllianceMembersPanel page, long uid)
    {
        Rig.Engine.Click(OpenOptions(page, uid).changeRankButton!);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is ChangeAllianceRankPanel, "the change-rank window");
        Rig.StepFrames(60);
        return (ChangeAllianceRankPanel)ActivityUtils.GetActivePanel()!;
    }

    /// <summary>The options' kick button, which opens the confirmation window.</summary>
    private AllianceKickConfirmationPanel OpenKick(AllianceMembersPanel page, long uid)
    {
        // The options stay open after a refused or cancelled kick, for another try.
        AllianceMemberOptionsPanel options = ActivityUtils.GetActivePanel() as AllianceMemberOptionsPanel ?? OpenOptions(page, uid);
        Rig.Engine.Click(options.kickButton!);
        // The check box is the first thing Kick clicks, so the window counts as ready when that
        // can be clicked.
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is AllianceKickConfirmationPanel window && Rig.Engine.WhyNotClickable(window.checkboxToggle!) == null,
            "the kick's confirmation window");
        Rig.StepFrames(30);
        return (AllianceKickConfirmationPanel)ActivityUtils.GetActivePanel()!;
    }

    /// <summary>The confirmation window's check box, then its kick button.</summary>
    private void Kick(AllianceMembersPanel page, long uid)
    {
        // Returns straight after the last click without waiting for the server, because the
        // outcome differs: callers wait either for the refusal's message or for the windows to
        // close.
        AllianceKickConfirmationPanel confirmation = OpenKick(page, uid);
        Rig.Engine.Click(confirmation.checkboxToggle!);
        Rig.Engine.Click(confirmation.kickButton!);
    }

    /// <summary>Searches for the text and opens the one alliance found by its view button.</summary>
    private JoinAlliancePanel OpenProfile(RecommendedAlliancePanel search, string text)
    {
        // The text must match exactly one alliance, or Assert.Single fails. For example, "gate"
        // has to lead to alliance 502 alone.
        AllianceMouse.Search(Rig, search, text);
        Rig.Engine.Click(Assert.Single(search.scrollElements).viewButton!);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is AllianceProfilePanel { joinAllianceState.joinAlliancePanelInstance.alliance: not null },
            "the alliance's profile");
        Rig.StepFrames(60);
        return ((AllianceProfilePanel)ActivityUtils.GetActivePanel()!).joinAllianceState!.joinAlliancePanelInstance!;
    }

    /// <summary>
    /// Looks only for an invitation from alliance 502, and gives null while there is no current
    /// player or no such notification, so it can be polled.
    /// </summary>
    private static Notification? Invitation() =>
        Player.GetCurrentPlayer()?.GetNotifications().FirstOrDefault(n => JoinAlliancePanel.IsInvitationFrom(n, 502));

    /// <summary>The message box shown last and still open, if any.</summary>
    private NotificationWindow? Box() => OpenBoxes().LastOrDefault();

    private List<NotificationWindow> OpenBoxes()
    {
        var boxes = new List<NotificationWindow>();
        // The persistent scene is not counted among the loaded ones here, so it is appended to
        // have its message boxes searched as well.
        foreach (var scene in Rig.Engine.Scenes.LoadedScenes.Append(Rig.Engine.Scenes.PersistentScene))
        {
            foreach (var root in scene.RootObjects)
            {
                root.GetComponentsInChildren(boxes);
            }
        }

        // A closed box can still be present in the scene, so boxes that are inactive or marked
        // closed are left out of the result.
        return [.. boxes.Where(box => box.SceneObject.ActiveInHierarchy && !box.IsClosed)];
    }

    private string Name(long uid) => (string)ServerPlayer(uid).Copy()["name"]!;

    /// <summary>
    /// Reads the rows in the order of the table's child objects, which is what the sorting checks
    /// rely on. Children without a member row, and rows the page no longer lists, are skipped; a
    /// cell without text counts as an empty string.
    /// </summary>
    private static string[] Cells(AllianceMembersPanel page, int cell) =>
        [.. page.guiTable!.contentTransform!.SceneObject.Children.Select(child => child.GetComponent<AllianceMemberElement>())
            .OfType<AllianceMemberElement>().Where(page.scrollElements.Contains).Select(row => row.GetCellText(cell) ?? string.Empty)];

    /// <summary>
    /// A notification keeps its data as a list of key and value pairs, so the value is found by
    /// searching for the key: "target_uid" gives "1003" after the promotion. A missing key gives
    /// null, which then fails the caller's comparison.
    /// </summary>
    private static string? Value(JsonObject record, string key) =>
        (string?)record["data"]!.AsArray().FirstOrDefault(p => (string?)p!["key"] == key)?["value"];
}
