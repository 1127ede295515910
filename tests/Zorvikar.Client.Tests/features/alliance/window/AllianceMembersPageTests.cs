/*
 * Clicks through the alliance window's members page and the popups behind its rows: the member
 * options, the change-rank window and the kick confirmation. The Open helpers chain, each building
 * on the one before: OpenMembers shows the list, OpenOptions opens a row's popup, and OpenKick and
 * OpenChangeRank go one window further. Each waits for its panel to become active and steps on, so
 * that the next click meets a window at rest. Server replies come from the rig's Answer and Refuse
 * or from the local Answer, and events take effect once World.Dispatch has run.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Alliance.Window;

/// <summary>The alliance window's members page, its rows' options and the change-rank window, clicked through from the HUD.</summary>
public sealed class AllianceMembersPageTests : IDisposable
{
    /// <summary>The four ranks of the data set, lowest first, with their permissions.</summary>
    public const string Ranks = """
        {"alliance_rank": {"_subtypes": {
          "member": {"name": "Member", "position": 1, "permissions": [{"subtype": "leave"}]},
          "officer": {"name": "Officer", "position": 2, "permissions": [{"subtype": "invite"}, {"subtype": "kick"}]},
          "coleader": {"name": "Co-leader", "position": 3, "permissions": [{"subtype": "invite"}, {"subtype": "kick"}, {"subtype": "promote"}, {"subtype": "demote"}, {"subtype": "edit"}]},
          "leader": {"name": "Leader", "position": 4, "permissions": [{"subtype": "invite"}, {"subtype": "kick"}, {"subtype": "promote"}, {"subtype": "demote"}, {"subtype": "edit"}, {"subtype": "change_leader"}]}}}}
        """;

    /// <summary>
    /// The members are listed out of rank and power order, so a page that did not sort would fail.
    /// Helper is the player, whose reported power of 5 differs from the live 700 to show which one
    /// is used.
    /// </summary>
    private static readonly string[] Members =
    [
        AllianceWindowRig.MemberJson(2, "Olga", "officer", 300),
        AllianceWindowRig.MemberJson(3, "Mona", "member", 900),
        AllianceWindowRig.MemberJson(1, "Helper", "leader", 5),
        AllianceWindowRig.MemberJson(4, "Otto", "officer", 800),
        AllianceWindowRig.MemberJson(5, "Mick", "member", 100),
    ];

    /// <summary>
    /// The field is not readonly because the options theory replaces the rig with one of another
    /// rank; Dispose then ends whichever rig is current.
    /// </summary>
    private AllianceWindowRig rig = new(permissions: "\"edit\", \"kick\", \"promote\", \"demote\", \"change_leader\", \"invite\"", documents: Ranks);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheRowsComeByRankThenPowerAndAColumnSortedTwiceReversesWithTheShadingRedoneDarkFirst()
    {
        AllianceMembersPanel page = OpenMembers();

        // Rank goes first, highest on top, and power breaks ties downwards: Otto's 800 comes
        // before Olga's 300, and Mona's 900 before Mick's 100.
        Assert.Equal(["Helper", "Otto", "Olga", "Mona", "Mick"], Names(page));
        Assert.Equal("Members (5/50)", ((HasAlliancePanel)ActivityUtils.GetActivePanel()!).GetWindow()!.headerText!.Text);
        AllianceMemberElement own = page.FindAllianceMemberElement(1)!;
        // The player's own row shows the player's live power, not the reported 5, and reads online.
        Assert.Equal(("700", "Online"), (own.GetCellText(SimpleAllianceMemberElement.PowerCell), own.GetCellText(SimpleAllianceMemberElement.OnlineCell)));

        // The first click sorts upwards: 100, 300, 700, 800, 900. Helper lands in the middle
        // through the live 700; the reported 5 would have put that row first.
        rig.Engine.Click(page.guiTable!.headerButtons![SimpleAllianceMemberElement.PowerCell].button!);
        Assert.Equal(["Mick", "Olga", "Helper", "Otto", "Mona"], Names(page));
        rig.Engine.Click(page.guiTable.headerButtons[SimpleAllianceMemberElement.PowerCell].button!);
        Assert.Equal(["Mona", "Otto", "Helper", "Olga", "Mick"], Names(page));
        // The shading follows the position and not the member, so after each sort the rows must
        // alternate again from an unlit first row.
        Assert.Equal([false, true, false, true, false], Rows(page).Select(row => row.shadedLight!.Value));

        // A first click on the rank column goes upwards too, and within a rank the power rises as
        // well: Mick 100 before Mona 900, Olga 300 before Otto 800.
        rig.Engine.Click(page.guiTable.headerButtons[SimpleAllianceMemberElement.RankCell].button!);
        Assert.Equal(["Mick", "Mona", "Olga", "Otto", "Helper"], Names(page));
    }

    [Fact]
    public void APromotionShowsTheNewRankInPlaceAndAKickTakesTheRowAndItsEntryAway()
    {
        AllianceMembersPanel page = OpenMembers();
        Player mona = rig.Container.GetCachedPlayer(3)!;

        // The rank is changed on the container's own player object before the event goes out, as
        // the row reads its new rank from that player.
        mona.AllianceRank = Zorvikar.Client.Data.Model.Alliances.AllianceRank.GetRankBySubtype("officer");
        rig.World.Events.InvokeAllianceEvent(new AllianceMemberEventArgs(rig.Alliance, AllianceEventType.MemberPromote, mona));
        rig.World.Dispatch();
        Assert.Equal("Officer", page.FindAllianceMemberElement(3)!.GetCellText(SimpleAllianceMemberElement.RankCell));
        // Mona is now an officer with 900, which would sort ahead of Otto's 800, yet the row keeps
        // its place: a promotion rewrites the cell without sorting again.
        Assert.Equal(["Helper", "Otto", "Olga", "Mona", "Mick"], Names(page));

        rig.World.Events.InvokeAllianceEvent(new AlliancePlayerSourceTargetUidEventArgs(rig.Alliance, AllianceEventType.MemberKicked, 3, 1));
        rig.World.Dispatch();
        // The step after Dispatch gives the engine a frame to take the removed row out of the
        // scene before the children are read.
        rig.Engine.Step();
        Assert.Equal(["Helper", "Otto", "Olga", "Mick"], Names(page));
        // The table keeps its own entry list beside the drawn rows, and a member left in it would
        // still be part of the table although the row is gone.
        Assert.DoesNotContain(page.guiTable!.entries!, entry => entry is AllianceMemberElement row && row.IsPlayer(3));
        Assert.Equal([false, true, false, true], Rows(page).Select(row => row.shadedLight!.Value));
    }

    /// <summary>
    /// A kick needs a target of lower rank: an officer (2) may kick a member (1), but not another
    /// officer (2) or a co-leader (3). Making a leader needs the change_leader permission, which
    /// only the first case has.
    /// </summary>
    [Theory]
    [InlineData("leader", 4, "officer", true, true)]
    [InlineData("officer", 2, "member", false, true)]
    [InlineData("officer", 2, "officer", false, false)]
    [InlineData("officer", 2, "coleader", false, false)]
    public void TheOptionsOfAMemberFollowTheTwoRanks(string own, int position, string theirs, bool makeLeader, bool kick)
    {
        // The rig built with the field is disposed before it is replaced, since Dispose at the end
        // reaches only the new one.
        rig.Dispose();
        string permissions = own == "leader" ? "\"kick\", \"change_leader\"" : "\"kick\"";
        rig = new AllianceWindowRig(rank: own, permissions: permissions, documents: Ranks);
        // The position is set by hand to the data set's number for the player's rank, as the
        // comparison of the two ranks depends on it.
        rig.Player.AllianceRank!.Position = position;
        AllianceMembersPanel page = OpenMembers(AllianceWindowRig.MemberJson(1, "Helper", own, 5), AllianceWindowRig.MemberJson(2, "Target", theirs, 5));

        AllianceMemberOptionsPanel options = OpenOptions(page, 2);

        Assert.Equal(makeLeader, options.makeLeaderButton!.SceneObject.ActiveSelf);
        // A kick that is not allowed leaves its button visible but not interactable, so both
        // properties are checked together.
        Assert.Equal((true, kick), (options.kickButton!.SceneObject.ActiveSelf, options.kickButton.Interactable));
        Assert.Equal((true, true), (options.changeRankButton!.SceneObject.ActiveSelf, options.changeRankButton.Interactable));
        Assert.False(options.inviteButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheChangeRankWindowLocksTheRanksFromTheOwnUpAndTheCurrentRankLeavesConfirmOff()
    {
        ChangeAllianceRankPanel window = OpenChangeRank(5);

        // The rows run from the highest rank to the lowest, so index 0 is the leader and index 3
        // the member. The other tests pick their radios by these indexes.
        Assert.Equal(["LEADER", "CO-LEADER", "OFFICER", "MEMBER"], window.components.Select(row => row.rankText!.Text));
        // The player is a leader, so only the leader's own rank is locked. Mick (uid 5) is a
        // member, which makes the last row the current one.
        Assert.Equal([RankComponentState.LOCKED, RankComponentState.UNSELECTED, RankComponentState.UNSELECTED, RankComponentState.CURRENTRANK],
            window.components.Select(row => row.currentState));
        // WhyNotClickable gives a reason when a click would not get through and null when it
        // would, so NotNull here means that confirm is off.
        Assert.NotNull(rig.Engine.WhyNotClickable(window.confirmButton!));
        // The member's own rank's radio shows its mark inside its box; the button's layout once squeezed the mark to nothing.
        Assert.Equal([false, false, false, true], window.components.Select(row => row.radioButton!.onImage!.ActiveInHierarchy));
        RectTransform mark = window.components[3].radioButton!.onImage!.GetComponent<RectTransform>()!;
        var box = window.components[3].radioButton!.button!.RectTransform.Rect;
        // The mark is inset in its box, 20 units smaller in both width and height, so a collapsed
        // mark fails the check.
        Assert.Equal((box.Width - 20f, box.Height - 20f), (mark.Rect.Width, mark.Rect.Height));
        // The radios stand in one column whether their row shows the current-rank mark or none.
        Assert.Single(window.components.Skip(1).Select(row => Left(row.radioButton!.button!.RectTransform)).Distinct());

        // Choosing officer turns confirm on, and going back to the current rank turns it off
        // again, as there would be no change to send.
        rig.Engine.Click(window.components[2].radioButton!.button!);
        Assert.Null(rig.Engine.WhyNotClickable(window.confirmButton!));
        rig.Engine.Click(window.components[3].radioButton!.button!);
        Assert.NotNull(rig.Engine.WhyNotClickable(window.confirmButton!));
        Assert.Null(rig.Sent("/alliance/promote"));
    }

    [Fact]
    public void EachRankRowShowsTheBadgeOfItsClientRankDocument()
    {
        // The badges come from client documents, which are kept in a manager apart from the rig's
        // rank data, so a second manager is filled here with one sprite name per rank.
        var client = Zorvikar.Client.Data.Documents.MoldManagerInit.ClientInit();
        const string Icons = "5ba70d28253a0ee8cb473f5e2437ffc6";
        Assert.True(Zorvikar.Client.Tests.Data.Documents.Fixtures.DocumentFiles.Load(client, """
            {"alliance_rank": {"sprite": {"name": "alliance_rank", "guid": "ICONS", "atlas": true}, "_subtypes": {
              "leader": {"sprite": {"name": "rank_leader", "guid": "ICONS", "atlas": true}},
              "coleader": {"sprite": {"name": "rank_coleader", "guid": "ICONS", "atlas": true}},
              "officer": {"sprite": {"name": "rank_officer", "guid": "ICONS", "atlas": true}},
              "member": {"sprite": {"name": "rank_member", "guid": "ICONS", "atlas": true}}}}}
            """.Replace("ICONS", Icons, StringComparison.Ordinal)));
        // The manager, the bundle source, the frame queue and the asset system all have to be in
        // place before OpenChangeRank, because building the rows starts the loading of their
        // icons.
        rig.World.Game.SetClientMoldManager(client);
        // The badges load from the shipped icon atlas.
        Zorvikar.Client.Assets.Loading.AddressableUtilsInternal.ManagerSource = () => new Zorvikar.Client.Tests.Assets.Loading.FakeBundleManager();
        Zorvikar.Client.Tests.Core.FrameActions.SteppedFrameActionQueue.Create();
        Zorvikar.Engine.Assets.AssetSystem.For(rig.Engine.Engine);
        ChangeAllianceRankPanel window = OpenChangeRank(5);

        // The sprites arrive some frames after the window, so the test steps until every row has
        // one and fails if 60 frames are not enough.
        Assert.True(rig.Engine.StepUntil(() => window.components.All(row => row.rankIcon!.Sprite != null), maxFrames: 60), "the badges loaded");
        Assert.Equal(["rank_leader", "rank_coleader", "rank_officer", "rank_member"], window.components.Select(row => row.rankIcon!.Sprite!.Name));
    }

    [Fact]
    public void TwoRanksUpSendTwoPromotionsTogetherAndTheWindowGoesBackOnlyOnceBothAreAnswered()
    {
        ChangeAllianceRankPanel window = OpenChangeRank(5);

        // Index 1 is the co-leader at position 3 and Mick stands at position 1. One promote
        // command covers one rank, so 3 - 1 = 2 commands are expected.
        rig.Engine.Click(window.components[1].radioButton!.button!);
        rig.Engine.Click(window.confirmButton!);
        rig.World.Dispatch();

        // The filter takes in the target as well as the path, so the count of two stands for
        // promotions of Mick and nobody else.
        NetCommand[] promotions = [.. rig.Queued.Where(command => command.Command == "/alliance/promote" && command.Params == "target_uid=5")];
        Assert.Equal(2, promotions.Length);

        Answer(promotions[0]);
        // With one answer still open the window has to stay, or it would close before the whole
        // change is known to have gone through.
        Assert.IsType<ChangeAllianceRankPanel>(ActivityUtils.GetActivePanel());
        Answer(promotions[1]);
        Assert.IsNotType<ChangeAllianceRankPanel>(ActivityUtils.GetActivePanel());
    }

    [Fact]
    public void TheKickWindowNamesTheMemberAndItsKickFollowsTheCheckBoxWhileCancelSendsNothing()
    {
        AllianceKickConfirmationPanel confirmation = OpenKick(5);

        // The label is read with its markup, so the bold tags around the name are part of what is
        // expected.
        Assert.Equal("Remove <b>Mick</b> from the alliance?", confirmation.kickPlayerLabel!.Text);
        Assert.False(confirmation.checkboxToggle!.IsOn);
        Assert.NotNull(rig.Engine.WhyNotClickable(confirmation.kickButton!));
        rig.Engine.Click(confirmation.checkboxToggle);
        Assert.Null(rig.Engine.WhyNotClickable(confirmation.kickButton!));
        // The box is switched off again to show that the kick button follows its state both ways
        // and is not merely unlocked by the first click.
        rig.Engine.Click(confirmation.checkboxToggle);
        Assert.NotNull(rig.Engine.WhyNotClickable(confirmation.kickButton!));

        rig.Engine.Click(confirmation.cancelButton!);
        Assert.True(rig.Engine.StepUntil(() => ActivityUtils.GetActivePanel() is AllianceMemberOptionsPanel), "the member options popup back after Cancel");
        // The rig finding no kick command, together with the member still belonging to the
        // alliance, shows that Cancel changed nothing on either side.
        Assert.Null(rig.Sent("/alliance/kick"));
        Assert.True(rig.Container.GetCachedPlayer(5)!.HasAlliance());
    }

    [Fact]
    public void AConfirmedKickStepsBackWhileItWaitsAndItsSuccessClosesTheWindowsWithoutTheMember()
    {
        AllianceMembersPanel page = OpenMembers();
        AllianceKickConfirmationPanel confirmation = OpenKick(page, 5);

        rig.Engine.Click(confirmation.checkboxToggle!);
        rig.Engine.Click(confirmation.kickButton!);
        rig.World.Dispatch();

        Assert.Equal("target_uid=5", rig.Sent("/alliance/kick")!.Params);
        // The confirmation gives way to the options popup as soon as the command is sent, without
        // waiting for the answer.
        Assert.IsType<AllianceMemberOptionsPanel>(ActivityUtils.GetActivePanel());
        // The confirmation is no longer the active panel, but the reference still reads its
        // controls, which stay locked so that the kick cannot be sent twice while the first one
        // waits.
        Assert.Equal((false, false), (confirmation.kickButton!.Interactable, confirmation.checkboxToggle!.Interactable));

        rig.Answer("/alliance/kick", "{}");
        rig.Engine.StepFrames(30);
        // Success closes the whole stack, the options popup and the alliance window included, so
        // no panel is active at all.
        Assert.Null(ActivityUtils.GetActivePanel());
        Assert.Null(rig.Container.GetCachedPlayer(5));
        // The same controls are unlocked once the answer is in; left locked, they could not be
        // used for another kick.
        Assert.Equal((true, true), (confirmation.kickButton.Interactable, confirmation.checkboxToggle.Interactable));
    }

    /// <summary>
    /// Sync has no text in the language file set up here, so the message falls back to a general
    /// one with the member's name, while AllianceFull shows the text registered for it.
    /// </summary>
    [Theory]
    [InlineData(Error.Sync, "Error", "The action on Mick did not go through.")]
    [InlineData(Error.AllianceFull, "Error", "The alliance is full.")]
    public void ARefusedKickIsToldOnceWithTheErrorsOwnTextWhenItHasOneAndKeepsTheMember(Error error, string title, string message)
    {
        // The error's text is stored under its converted and prefixed key, the form in which the
        // lookup asks for it, and it has to be there before the refusal arrives.
        var texts = new Zorvikar.Client.Core.Language.LanguageFile();
        texts.Add(Zorvikar.Client.Core.Language.LanguageContext.ConvertLanguageKey(ErrorDescriptions.Instance.GetKey(Error.AllianceFull),
            Zorvikar.Client.Core.LanguageUtils.ScriptLanguagePrefix), "The alliance is full.");
        Zorvikar.Client.Core.Language.LanguageContext.Instance.SetLanguageFile(texts, Zorvikar.Client.Core.Language.LanguageFileType.Client);
        AllianceMembersPanel page = OpenMembers();
        AllianceKickConfirmationPanel confirmation = OpenKick(page, 5);

        rig.Engine.Click(confirmation.checkboxToggle!);
        rig.Engine.Click(confirmation.kickButton!);
        rig.World.Dispatch();
        rig.Refuse("/alliance/kick", error);

        NotificationWindow box = Box();
        Assert.Equal((title, message), (box.TitleText!.Text, box.MessageText!.Text));
        var boxes = new List<NotificationWindow>();
        rig.Scene.SceneObject.GetComponentsInChildren(boxes);
        // Exactly one open box is allowed, so a refusal reported both by the general error
        // handling and by the kick itself would fail here.
        Assert.Single(boxes, shown => shown.SceneObject.ActiveInHierarchy && !shown.IsClosed);
        // A refused kick must leave the container, the row and the controls as they were before
        // the attempt.
        Assert.True(rig.Container.GetCachedPlayer(5)!.HasAlliance());
        Assert.NotNull(page.FindAllianceMemberElement(5));
        Assert.Equal((true, true), (confirmation.kickButton!.Interactable, confirmation.checkboxToggle!.Interactable));
    }

    /// <summary>
    /// Answers one particular command object, because two promotions with the same path and
    /// parameters wait at once and each must be answered on its own. The four rounds of Dispatch
    /// and Step let follow-up events through, and the 30 frames let a closing window finish.
    /// </summary>
    private void Answer(NetCommand command)
    {
        command.OnResponse(new NetCommandRequest(1, 0, command) { JsonData = JsonNode.Parse("{}") });
        for (int i = 0; i < 4; i++)
        {
            rig.World.Dispatch();
            rig.Engine.Step();
        }

        rig.Engine.StepFrames(30);
    }

    /// <summary>The message box shown last and still open.</summary>
    private NotificationWindow Box()
    {
        var boxes = new List<NotificationWindow>();
        rig.Scene.SceneObject.GetComponentsInChildren(boxes);
        // Last throws when no open box matches, so a message that never appeared fails the test at
        // this point.
        return boxes.Last(box => box.SceneObject.ActiveInHierarchy && !box.IsClosed);
    }

    /// <summary>
    /// Opens the window, answers the member lookup and only then switches to the members tab, so
    /// the page has its members when it first shows. Without arguments it uses the five members
    /// above.
    /// </summary>
    private AllianceMembersPanel OpenMembers(params string[] members)
    {
        HasAlliancePanel window = rig.OpenByHud();

        // The rig's HUD button lies over the middle of the canvas, where the program's windows cover the HUD.
        rig.Scene.GetCanvas()!.SceneObject.GetComponentInChildren<HudAllianceButton>()!.SceneObject.SetActive(false);
        rig.AnswerMembers(members.Length > 0 ? members : Members);
        rig.Engine.Click(window.tabContainer!.GetTab(HasAlliancePanel.MembersTab)!.GetButton()!);
        rig.World.Dispatch();
        rig.Engine.StepFrames(3);
        return window.allianceMembersState!.PageInstance!;
    }

    /// <summary>
    /// The row is found by uid and not by position, so sorting does not matter here. The 30 frames
    /// after the popup becomes active let it come to rest, as a click on a moving button could
    /// miss.
    /// </summary>
    private AllianceMemberOptionsPanel OpenOptions(AllianceMembersPanel page, long uid)
    {
        rig.Engine.Click(page.FindAllianceMemberElement(uid)!.openMenuButton!);
        Assert.True(rig.Engine.StepUntil(() => ActivityUtils.GetActivePanel() is AllianceMemberOptionsPanel), "the member options popup");
        rig.Engine.StepFrames(30);
        return (AllianceMemberOptionsPanel)ActivityUtils.GetActivePanel()!;
    }

    /// <summary>
    /// Opens the members page itself. A test that needs the page afterwards opens it first and
    /// passes it to the other overload, so the window is not opened a second time.
    /// </summary>
    private AllianceKickConfirmationPanel OpenKick(long uid) => OpenKick(OpenMembers(), uid);

    private AllianceKickConfirmationPanel OpenKick(AllianceMembersPanel page, long uid)
    {
        rig.Engine.Click(OpenOptions(page, uid).kickButton!);
        Assert.True(rig.Engine.StepUntil(() => ActivityUtils.GetActivePanel() is AllianceKickConfirmationPanel), "the kick confirmation");
        rig.Engine.StepFrames(30);
        return (AllianceKickConfirmationPanel)ActivityUtils.GetActivePanel()!;
    }

    /// <summary>
    /// Goes by way of the member's options popup, as a player would, so that popup remains beneath
    /// the change-rank window.
    /// </summary>
    private ChangeAllianceRankPanel OpenChangeRank(long uid)
    {
        AllianceMemberOptionsPanel options = OpenOptions(OpenMembers(), uid);
        rig.Engine.Click(options.changeRankButton!);
        Assert.True(rig.Engine.StepUntil(() => ActivityUtils.GetActivePanel() is ChangeAllianceRankPanel), "the change-rank window");
        rig.Engine.StepFrames(30);
        return (ChangeAllianceRankPanel)ActivityUtils.GetActivePanel()!;
    }

    /// <summary>
    /// Takes the X of the first world corner as the left edge, which lets radios under different
    /// parents be compared in one coordinate space.
    /// </summary>
    private static float Left(RectTransform rect)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        return corners[0].X;
    }

    /// <summary>
    /// Reads the rows from the scene's children and not from the table's entries, so their order is
    /// the one drawn. Children that are not in scrollElements are left out.
    /// </summary>
    private static IEnumerable<AllianceMemberElement> Rows(AllianceMembersPanel page) =>
        page.guiTable!.contentTransform!.SceneObject.Children.Select(child => child.GetComponent<AllianceMemberElement>()).OfType<AllianceMemberElement>()
            .Where(row => page.scrollElements.Contains(row));

    /// <summary>
    /// A missing name becomes an empty string, so a row without one still takes its place in the
    /// comparison and fails it visibly.
    /// </summary>
    private static string[] Names(AllianceMembersPanel page) => [.. Rows(page).Select(row => row.GetCellText(SimpleAllianceMemberElement.NameCell) ?? string.Empty)];
}
