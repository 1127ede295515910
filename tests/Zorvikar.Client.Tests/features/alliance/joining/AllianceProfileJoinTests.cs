/*
 * Opens another alliance's profile on top of a full window rig and checks what its join button
 * shows and which commands a press sends. A test first shapes the player through SetUpPlayer, then
 * calls Open, which puts the shown alliance in the session cache, shows the window and hands back
 * the join page. Setup has to come first, because it may replace the rig that Open works on.
 * Server traffic is driven by hand: the tests dispatch the world, look at what was sent, and feed
 * replies in through the rig.
 */
using System.Numerics;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Documents.Notifications;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Features.Alliance.Joining;
using Zorvikar.Client.Tests.Features.Alliance.Window;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Engine.Ui.Testing;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Tests.Features.Alliance.Joining;

/// <summary>Another alliance's profile: what its join button offers for the alliance and the player, and what each offer sends.</summary>
public sealed class AllianceProfileJoinTests : IDisposable
{
    /// <summary>
    /// This uid ties the pieces together: the cached alliance, the invitation's "alliance_uid", the
    /// pact and the expected "alliance_uid=44" parameter must agree on it.
    /// </summary>
    private const long Shown = 44;

    /// <summary>
    /// Not readonly, since SetUpPlayer swaps in another rig for the "member" player.
    /// </summary>
    private AllianceWindowRig rig = new();

    /// <summary>
    /// Disposes whichever rig is current; a swapped-out one has been disposed by SetUpPlayer.
    /// </summary>
    public void Dispose() => rig.Dispose();

    /// <summary>The player's alliance (none, one without "edit", one with "edit"), the shown alliance, and what the button offers.</summary>
    public static TheoryData<string, int, long, int, bool, bool, bool, string> Cases => new()
    {
        { "none", 2, 5, 1, false, false, true, JoinAlliancePanel.JoinText },
        { "none", 2, 6, 1, false, false, false, JoinAlliancePanel.JoinText },
        { "none", 0, 5, 1, false, false, false, JoinAlliancePanel.JoinText },
        { "none", 1, 5, 1, true, false, true, JoinAlliancePanel.AcceptInviteText },
        { "none", 1, 5, 1, false, false, false, JoinAlliancePanel.JoinText },
        { "none", 1, 5, 50, true, false, false, JoinAlliancePanel.FullText },
        { "member", 2, 5, 1, false, false, false, JoinAlliancePanel.JoinText },
        { "editor", 2, 5, 1, false, false, true, JoinAlliancePanel.MakePactText },
        { "editor", 2, 5, 1, false, true, false, JoinAlliancePanel.MakePactText },
    };

    /// <summary>
    /// The rows mostly differ by one condition. With status 2, realm 5 enables the button and realm
    /// 6 does not. With status 1, an invitation turns a disabled Join into an enabled Accept, but
    /// 50 members of 50 win over the invitation and give the disabled Full text. For the editor, an
    /// existing pact keeps the pact text and only disables it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void TheJoinButtonFollowsTheAllianceAndThePlayer(string player, int status, long realm, int members, bool invited, bool pact, bool enabled, string text)
    {
        // Must precede Open, which reads from the rig and player that this call may replace or
        // change.
        SetUpPlayer(player, pact);

        JoinAlliancePanel page = Open(status, realm, members, invited);

        Assert.Equal((enabled, text), page.JoinButtonState);
    }

    [Fact]
    public void AnInvitationAlreadyAnsweredOffersNoAcceptAndAnAcceptMarksItAnsweredOnlyOnTheJoinsSuccess()
    {
        SetUpPlayer("none", false);
        Notification first = Invitation("1");
        // The alliance still says "_invited": true, so it is the notification's "responded" value
        // of "1" that takes Accept away and leaves a disabled Join.
        Assert.Equal((false, JoinAlliancePanel.JoinText), Open(1, 5, 1, invited: true).JoinButtonState);

        // Changes the very instance the player holds, so the next Open finds the same invitation
        // unanswered.
        first["responded"] = "0";
        JoinAlliancePanel page = Open(1, 5, 1, invited: true);
        rig.Engine.Click(page.joinButton!);
        rig.World.Dispatch();
        Assert.NotNull(rig.Sent("/alliance/join"));
        // The command has gone out but no reply has come, so the invitation must still read
        // unanswered; marking it on the click would fail here.
        Assert.Equal("0", first.GetData("responded"));

        // The successful reply is what turns "responded" from "0" to "1".
        rig.Answer("/alliance/join", """{"data": {"alliance": {"subtype": "alliance", "uid": 44, "tag": "OTH", "name": "Other", "status": 1, "realm": 5}}}""");
        Assert.Equal("1", first.GetData("responded"));
    }

    [Fact]
    public void TheLeadersPortraitShowsOnlyOnceTheMembersHaveNamedTheLeader()
    {
        SetUpPlayer("none", false);
        JoinAlliancePanel page = Open(2, 5, 1, invited: false);

        // An empty frame stood beside "Leader" while the members were fetched.
        Assert.False(page.leaderAvatar!.SceneObject.ActiveInHierarchy);
        // Naming a member with the rank "leader" is what brings the portrait into view.
        rig.AnswerMembers(AllianceWindowRig.MemberJson(2, "Second", "leader"));
        Assert.True(page.leaderAvatar.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void APressAimedAtJoinBeforeTheMembersArriveStillJoinsAfterThey()
    {
        SetUpPlayer("none", false);
        JoinAlliancePanel page = Open(2, 5, 1, invited: false);
        // Takes the button's position before the members arrive, as a player aiming at it would
        // see it.
        Vector2 aimed = rig.Engine.WindowPointOf(page.joinButton!);

        // The leader's portrait comes with the members, taller than the bare "Leader" row the player saw.
        rig.AnswerMembers(AllianceWindowRig.MemberJson(2, "Second", "leader"));
        // Gives the page time to lay out the new portrait, so a shifted button would have moved by
        // the time of the click.
        rig.Engine.StepFrames(30);
        rig.Engine.ClickAt(aimed.X, aimed.Y);
        rig.World.Dispatch();

        // Checks the cause as well as the effect: the button may drift by at most half a unit from
        // where it was aimed at.
        Assert.InRange(Vector2.Distance(aimed, rig.Engine.WindowPointOf(page.joinButton!)), 0f, 0.5f);
        Assert.NotNull(rig.Sent("/alliance/join"));
    }

    [Fact]
    public void AnotherAlliancesProfileAsksOnceForTheRealmsCapturables()
    {
        SetUpPlayer("none", false);

        // Both calls open the profile of uid 44 in the same session; the second must not queue the
        // realm request again.
        Open(1, 5, 1, invited: false);
        Open(1, 5, 1, invited: false);

        Assert.Single(rig.Queued, command => command.Command == "/realm/capturable");
    }

    [Fact]
    public void APactOfferedOnOkIsSentAndTheButtonThenBlocks()
    {
        SetUpPlayer("editor", false);
        JoinAlliancePanel page = Open(2, 5, 1, invited: false);

        rig.Engine.Click(page.joinButton!);
        rig.Engine.StepFrames(30);
        // The press opens a confirmation box instead of sending at once. The last box found is
        // taken as the newest, and its second button confirms the pact.
        var boxes = new List<NotificationWindow>();
        rig.Scene.SceneObject.GetComponentsInChildren(boxes);
        rig.Engine.Click(boxes.Last().Buttons[1]);
        rig.World.Dispatch();

        Assert.Equal("alliance_uid=44", rig.Sent("/alliance/add_nap_alliance")?.Params);
        // The button blocks as soon as the pact is sent, with no server reply fed in.
        Assert.Equal((false, JoinAlliancePanel.MakePactText), page.JoinButtonState);
    }

    /// <summary>
    /// Turns a case's player word into state. "none" leaves the alliance, "member" needs a rig
    /// built with a lower rank and the "leave" permission alone, and "editor" matches no branch, so
    /// it keeps the default rig.
    /// </summary>
    private void SetUpPlayer(string player, bool pact)
    {
        if (player == "none")
        {
            rig.Player.ExitAlliance();
        }
        else if (player == "member")
        {
            // The old rig goes before its replacement is built, so two are not alive together.
            rig.Dispose();
            rig = new AllianceWindowRig(rank: "member", permissions: "\"leave\"");
        }

        if (pact)
        {
            // Recorded on the player's own alliance, so it is meant for a player who still has
            // one; the pact case uses "editor".
            rig.Alliance.AddNapAlliance(Shown, "Other", "OTH", 5, 0, 0);
        }
    }

    private Notification Invitation(string responded)
    {
        var invitation = new Notification(rig.World.Read<NotificationMold>($$"""
            {"type": "notification", "subtype": "social", "id": 7, "data": [{"key": "source", "value": "invite"}, {"key": "alliance_uid", "value": "{{Shown}}"},
             {"key": "responded", "value": "{{responded}}"}]}
            """));
        // The player and the caller share this one object, which lets a test change or read its
        // data later.
        rig.Player.AddNotification(invitation);
        return invitation;
    }

    /// <summary>Holds the alliance in the cache and opens its profile as the search's view button does.</summary>
    private JoinAlliancePanel Open(int status, long realm, int members, bool invited)
    {
        var shown = new AllianceRecord(rig.World.Read<AllianceMold>($$"""
            {"subtype": "alliance", "uid": {{Shown}}, "tag": "OTH", "name": "Other", "status": {{status}}, "realm": {{realm}}, "max_members": 50,
             "_members_count": {{members}}, "_invited": {{(invited ? "true" : "false")}}}
            """));
        // The cache must hold the alliance before ShowJoinAlliance, which is given nothing but the
        // uid.
        rig.World.Session.GetAllianceSystemCache().GetContainer(Shown).SetAlliance(shown);
        var result = rig.Factory.GetAllianceProfileWindow()!.Value;
        ((AllianceProfilePanel)result.contentPanel).ShowJoinAlliance(Shown);
        ActivityManager.Show(result.window, PanelType.Popup, false);
        rig.World.Dispatch();
        rig.Engine.StepFrames(30);
        return ((AllianceProfilePanel)result.contentPanel).joinAllianceState!.joinAlliancePanelInstance!;
    }
}
