/*
 * Opens the alliance window through the HUD button and checks what its information page then
 * shows. AllianceWindowRig supplies the player, the alliance, the container of members, the event
 * queue and a stepped engine, and AnswerMembers plays the server's reply to the member lookup.
 * Alliance data that a test changes up front is set before OpenByHud, while later changes are
 * announced with an event and World.Dispatch before the labels are read. The helpers at the end
 * work out the expected power, build caches and help requests, and strip markup from labels.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Players;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Features.Alliance.Window;

/// <summary>The member's alliance window opened by the HUD's alliance button, and what its information page shows.</summary>
public sealed class AllianceInformationPageTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no test sees the alliance,
    /// members or queue another one changed.
    /// </summary>
    private readonly AllianceWindowRig rig = new();

    /// <summary>
    /// Uid 1 is the rig's own player, so the page's total takes that player's live power and not
    /// the figure written here.
    /// </summary>
    private static readonly string Self = AllianceWindowRig.MemberJson(1, "Helper", "leader", 700);
    private static readonly string Other = AllianceWindowRig.MemberJson(2, "Other", power: 250);

    public void Dispose()
    {
        // The tooltip controller is reached through a static instance that outlives the test, so a
        // tooltip left showing would carry over into the next one.
        TooltipController.Instance.Reset();
        rig.Dispose();
    }

    [Fact]
    public void TheHudButtonOpensTheInformationPageWithTheAlliancesDetails()
    {
        HasAlliancePanel window = rig.OpenByHud();
        rig.AnswerMembers(Self, Other);
        AllianceInformationPanel page = window.allianceInformationState!.PageInstance!;

        Assert.True(window.showingInformation);
        Assert.Equal("[ABC] Alpha Bravo", Plain(page.nameTagText!));
        // The raw text is read here because Plain strips the markup, and the colour tag would go
        // unnoticed in the comparison above.
        Assert.StartsWith("<color=#", page.nameTagText!.Text, StringComparison.Ordinal);
        // Two members answered out of a maximum of 50, and the power is the player's own plus
        // Other's 250.
        Assert.Equal(("2/50", Power(250), "Helper"), (page.memberCountText!.Text, page.alliancePower!.Text, page.allianceLeaderNameText!.Text));
        Assert.Equal("Rally at dawn", page.announcementDescriptionPanel!.motdText!.Text);
        Assert.Equal("We help.", page.announcementDescriptionPanel.allianceDescription!.Text);
        Assert.Equal(rig.Alliance.Icon, page.emblemElement!.shown.Combine());
    }

    // While the member list is on its way the leader, power and count read as coming, not as "no leader" and blanks,
    // and the lines under the leader's stay where they are when the leader's portrait comes.
    [Fact]
    public void UntilTheMembersComeTheFiguresShowALoadingMarkAndNothingMovesWhenTheyCome()
    {
        AllianceInformationPanel page = rig.OpenByHud().allianceInformationState!.PageInstance!;
        // AnswerMembers has not been called yet, so the lookup is still open and all three figures
        // must show the mark.
        Assert.Equal((AllianceInformationPanel.Loading, AllianceInformationPanel.Loading, AllianceInformationPanel.Loading),
            (page.allianceLeaderNameText!.Text, page.alliancePower!.Text, page.memberCountText!.Text));
        // Measured from the name over them, as the window may still be sliding in.
        float Below() => rig.Engine.WindowPointOf(page.alliancePower).Y - rig.Engine.WindowPointOf(page.nameTagText!).Y;
        // The same two frames are stepped before both measurements, so the layout gets equal time
        // to settle with and without the members.
        rig.Engine.StepFrames(2);
        float before = Below();

        rig.AnswerMembers(Self, Other);
        rig.Engine.StepFrames(2);

        Assert.Equal("Helper", page.allianceLeaderNameText.Text);
        Assert.True(page.allianceLeaderAvatar!.SceneObject.ActiveSelf);
        // The distance may differ by half a unit at most, which leaves room for rounding but not
        // for a line that jumped.
        Assert.Equal(before, Below(), 0.5f);
    }

    [Fact]
    public void AMemberListTheContainerHoldsShowsAtOnceAndTheLookupStillGoesOut()
    {
        // The list another window fetched (the profile of the alliance just joined), the player put in by the join.
        rig.Container.SetMembers([rig.Player, rig.World.Parse(Other)!]);

        // No answer is given before the first check, so these figures can come only from the list
        // put into the container.
        AllianceInformationPanel page = rig.OpenByHud().allianceInformationState!.PageInstance!;

        Assert.Equal(("2/50", Power(250), "Helper"), (page.memberCountText!.Text, page.alliancePower!.Text, page.allianceLeaderNameText!.Text));
        Assert.NotNull(rig.Sent("/alliance/lookup_members"));
        // The answer takes the place of the held list: a third member makes the count 3, and 250 +
        // 50 gives 300 beside the player's own power.
        rig.AnswerMembers(Self, Other, AllianceWindowRig.MemberJson(3, "Third", power: 50));
        Assert.Equal(("3/50", Power(300)), (page.memberCountText.Text, page.alliancePower.Text));
    }

    [Fact]
    public void TheStatusAndLanguageShowOnceUnderTheNameTheMessagePanelWritingTheSameLabels()
    {
        AllianceInformationPanel page = rig.OpenByHud().allianceInformationState!.PageInstance!;
        rig.AnswerMembers(Self, Other);

        // The message panel's own pair stood beside its tabs and read "Open English" a second time.
        Assert.Same(page.membershipStatusText, page.announcementDescriptionPanel!.statusText);
        // Assert.Same compares references, so two separate labels holding equal words would fail.
        Assert.Same(page.languageText, page.announcementDescriptionPanel.languageText);
    }

    [Fact]
    public void ShowingTheDetailsAsksOnceForTheRealmsCapturablesAndTheAlliancesRallies()
    {
        rig.OpenByHud();
        rig.AnswerMembers(Self, Other);

        // Assert.Single with a predicate fails on no match as well as on two, so it catches both a
        // missing request and a repeated one.
        Assert.Single(rig.Queued, command => command.Command == "/realm/capturable");
        Assert.Single(rig.Queued, command => command.Command == "/alliance/rallies");
    }

    [Fact]
    public void ANameTypedWithTagsShowsAsTypedAndTheLeaderSeesNoMessageButton()
    {
        // The name is itself valid markup, so it survives Plain as typed only if the page keeps it
        // from being parsed as tags.
        rig.Alliance.Name = "<b>x</b>";

        AllianceInformationPanel page = rig.OpenByHud().allianceInformationState!.PageInstance!;
        Assert.False(page.messageLeaderButton!.SceneObject.ActiveSelf);
        // The button is checked on both sides of this answer: before it no leader is known, and
        // after it the leader turns out to be the player, who comes second in the list.
        rig.AnswerMembers(Other, Self);

        Assert.Equal("[ABC] <b>x</b>", Plain(page.nameTagText!));
        Assert.False(page.messageLeaderButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AnotherLeaderCanBeMessagedAndTheMaximumComesFromTheStatWhenTheAllianceHasNone()
    {
        // The class's own rig plays a leader, so this case needs a second one with an officer's
        // rank and a stat document that sets the maximum to 7.
        using var officer = new AllianceWindowRig(rank: "officer", documents: """{"stat": {"_subtypes": {"alliance_max_members": {"value": 7}}}}""");
        officer.Container.SetAlliance(new Zorvikar.Client.Data.Model.Alliances.Alliance(officer.World.Read<AllianceMold>(
            """{"subtype": "alliance", "uid": 9, "tag": "ABC", "name": "Alpha Bravo", "max_members": 0}""")));
        // The alliance set above has max_members 0, which counts as no maximum. The page then
        // takes the stat's 7, and two members read as "2/7".
        AllianceInformationPanel page = officer.OpenByHud().allianceInformationState!.PageInstance!;
        officer.AnswerMembers(AllianceWindowRig.MemberJson(1, "Helper", "officer"), AllianceWindowRig.MemberJson(2, "Boss", "leader"));

        Assert.Equal(("Boss", "2/7"), (page.allianceLeaderNameText!.Text, page.memberCountText!.Text));
        Assert.True(page.messageLeaderButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ABlankMessageOfTheDayShowsItsPlaceholderInItalicsAndALaterOneIsUpright()
    {
        // The blank text has to be in place before the window opens, as the first check reads the
        // page without any event.
        rig.Alliance.MessageOfTheDay = string.Empty;
        AllianceInformationPanel page = rig.OpenByHud().allianceInformationState!.PageInstance!;
        Label motd = page.announcementDescriptionPanel!.motdText!;
        Assert.Equal((FontStyles.Italic, true), (motd.FontStyle, page.announcementDescriptionPanel.motdIsPlaceholder));

        rig.Alliance.MessageOfTheDay = "Hold the line";
        // The event names Motd as the changed setting, and Dispatch delivers it to the open page,
        // so this covers the update path and not a fresh opening.
        rig.World.Events.InvokeAllianceEvent(new AllianceIntSettingEventArgs(rig.Alliance, AllianceEventType.SettingChanged, AllianceSetting.Motd, 0));
        rig.World.Dispatch();

        Assert.Equal(("Hold the line", FontStyles.Normal), (motd.Text, motd.FontStyle));
    }

    [Fact]
    public void TheChatLinkButtonOpensTheFixedPrefixWithTheEscapedCode()
    {
        // The code holds slashes, dots and a space on purpose. Escaping turns each slash into %2F
        // and the space into %20 and leaves the dots, so the code adds no path separator to the
        // prefix.
        rig.Alliance.DiscordLink = "ab/../c d";
        AllianceInformationPanel page = rig.OpenByHud().allianceInformationState!.PageInstance!;

        rig.Engine.Click(page.announcementDescriptionPanel!.discordActionButton!);

        Assert.Equal([ClientSettings.ChatInvitePrefix + "ab%2F..%2Fc%20d"], rig.Engine.Backend.OpenedUrls);
    }

    [Fact]
    public void WithoutTheEditPermissionTheEmblemButtonExplainsWhy()
    {
        // The only permission given is "leave", so the edit check has to fail whatever else the
        // rig sets up.
        using var member = new AllianceWindowRig(rank: "member", permissions: "\"leave\"");
        AllianceInformationPanel page = member.OpenByHud().allianceInformationState!.PageInstance!;

        member.Engine.Click(page.editEmblemButton!);
        member.Engine.Step();

        Assert.Equal("Your rank may not edit the alliance.", TooltipController.Instance.GetTooltipInstance()?.contentText?.Text);
        // The tooltip alone would not prove the refusal, as the emblem editor could have opened
        // beneath it.
        Assert.IsNotType<Zorvikar.Client.Features.Alliance.Settings.AllianceCreateEmblemPanel>(ActivityUtils.GetActivePanel());
    }

    [Fact]
    public void TheTabsSwitchPagesOnlyThePactsPageAnimatingAndLeavingResetsTheHeaderBar()
    {
        // The bar must exist and be active before the window opens, because opening is what
        // switches it to the Alliance setting.
        HudHeaderBar bar = HudHeaderBar.Blueprint.Instantiate<HudHeaderBar>(rig.Scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        bar.SceneObject.SetActive(true);
        rig.Engine.Step();
        HasAlliancePanel window = rig.OpenByHud();
        Assert.Equal(HudHeaderBar.SettingType.Alliance, bar.CurrentSetting);

        rig.Engine.Click(window.tabContainer!.GetTab(HasAlliancePanel.MembersTab)!.GetButton()!);
        // The transition flag belongs to the state being entered: false for the members page here,
        // true for the pacts page at tab 2 below.
        Assert.Equal((window.allianceMembersState, false), (window.GetCurrentState(), window.allianceMembersState!.lastTransitionAnimated));
        Assert.Equal(AllianceWindowRig.AllianceUid, window.allianceMembersState.PageInstance!.allianceUid);
        rig.Engine.Click(window.tabContainer.GetTab(2)!.GetButton()!);
        Assert.Equal((window.alliancePactState, true), (window.GetCurrentState(), window.alliancePactState!.lastTransitionAnimated));

        // Leaving is given three frames to finish before the bar is expected back on Base.
        ActivityManager.Back(false);
        rig.Engine.StepFrames(3);
        Assert.Equal(HudHeaderBar.SettingType.Base, bar.CurrentSetting);
    }

    /// <summary>
    /// The cases stand on both sides of the cap: 0 hides the badge, 99 is still written out, and
    /// 100 is the first count to read "99+".
    /// </summary>
    [Theory]
    [InlineData(0, false, "")]
    [InlineData(99, true, "99")]
    [InlineData(100, true, "99+")]
    public void TheLogBadgeShowsTheUnreadCountCappedAt99(int unread, bool shown, string text)
    {
        // The unread counter is filled before the window opens, so the badge is right from its
        // first showing.
        SessionCounterUtils.AddToMap(SharedAllianceUtils.NotificationCounterKey, unread);
        AllianceInformationPanel page = rig.OpenByHud().allianceInformationState!.PageInstance!;

        AllianceInformationButtonAlertPanel badge = page.bottomRightButtonsPanel!.notificationButton!.SceneObject.GetComponentInChildren<AllianceInformationButtonAlertPanel>()!;

        // The pattern also yields false when internalPanel is null, so a badge that was never
        // built passes as hidden, and its text is read below only when one is shown.
        Assert.Equal(shown, badge.internalPanel is { SceneObject.ActiveSelf: true });
        Assert.Equal(text, shown ? badge.internalPanel!.text!.Text : string.Empty);
    }

    [Fact]
    public void OnlyOtherMembersHelpCountsApartFromTheirItemRequests()
    {
        // Of the four requests, Other's structure and research make 2 assists, Other's item makes
        // 1 item request, and Helper's own (uid 1) counts in neither.
        rig.Alliance.GetHelpRequests().AddRange(
        [
            Request("Other", 2, "structure"), Request("Other", 2, "item"), Request("Other", 2, "research"), Request("Helper", 1, "structure"),
        ]);

        (int assists, int items) = AllianceInfoBottomRightButtonsPanel.CountRequests(rig.Player, rig.Alliance);

        Assert.Equal((2, 1), (assists, items));
    }

    [Fact]
    public void AKickLowersThePowerButNotTheCountAndALeaveUpdatesBoth()
    {
        AllianceInformationPanel page = rig.OpenByHud().allianceInformationState!.PageInstance!;
        rig.AnswerMembers(Self, Other, AllianceWindowRig.MemberJson(3, "Third", power: 50));
        Assert.Equal(("3/50", Power(300)), (page.memberCountText!.Text, page.alliancePower!.Text));

        // The member leaves the container's list before the kick is announced, because the power
        // is summed again from that list: 300 drops to 250 while the count label keeps "3/50".
        rig.Container.LookupMembers()!.RemoveAll(member => member.UniqueId == 3);
        rig.World.Events.InvokeAllianceEvent(new AlliancePlayerSourceTargetUidEventArgs(rig.Alliance, AllianceEventType.MemberKicked, 3, 1));
        rig.World.Dispatch();
        Assert.Equal(("3/50", Power(250)), (page.memberCountText.Text, page.alliancePower.Text));

        // The leave event is the one that rewrites the count, which now finds two members in the
        // same shortened list.
        rig.World.Events.InvokeAllianceEvent(new AlliancePlayerUidEventArgs(rig.Alliance, AllianceEventType.MemberLeave, 3));
        rig.World.Dispatch();
        Assert.Equal(("2/50", Power(250)), (page.memberCountText.Text, page.alliancePower.Text));
    }

    [Fact]
    public void TheLeaderboardButtonOpensTheAllianceList()
    {
        AllianceInformationPanel page = rig.OpenByHud().allianceInformationState!.PageInstance!;

        rig.Engine.Click(page.leaderboardButton!);
        // Three frames let the leaderboard become the active panel before it is looked up.
        rig.Engine.StepFrames(3);

        Assert.Equal(LeaderboardTabType.Alliance, Assert.IsType<LeaderboardPanel>(ActivityUtils.GetActivePanel()).shownTab);
    }

    [Fact]
    public void TheSpoilsBadgeCountsTheUnexpiredCachesAndACacheReceivedAddsOne()
    {
        // This cache ran out ten seconds ago, so the badge starts hidden although the player's
        // list is not empty.
        rig.Player.GetCaches().Add(Cache(expiresIn: -10));
        AllianceInformationPanel page = rig.OpenByHud().allianceInformationState!.PageInstance!;
        HUDNotification badge = page.SceneObject.GetComponentInChildren<AllianceInfoLeftButtonsPanelNotifications>()!.spoilsButton!;
        Assert.False(badge.SceneObject.ActiveSelf);

        // The new cache goes through the network event's processor, so the test covers the way
        // from message to list to badge. The badge then reads "1" and not "2", as the expired
        // cache still does not count.
        new PlayerCacheEventProcessor().HandleEvent(null, new NetworkPlayerCacheEvent { cache = Cache(expiresIn: 600) });
        rig.World.Dispatch();

        Assert.True(badge.SceneObject.ActiveInHierarchy);
        Assert.Equal("1", badge.text!.Text);
    }

    /// <summary>
    /// Every case starts at "2" and loses one cache silently. A type that recounts shows "1", and
    /// one that does not keeps the old "2", which is how the two kinds are told apart.
    /// </summary>
    [Theory]
    [InlineData(AllianceEventType.CacheClaim, "1")]
    [InlineData(AllianceEventType.ClaimCaches, "1")]
    [InlineData(AllianceEventType.CacheReceived, "1")]
    [InlineData(AllianceEventType.CacheDismissed, "2")]
    [InlineData(AllianceEventType.SettingChanged, "2")]
    public void TheSpoilsBadgeIsRecountedOnTheCacheEventsOnly(AllianceEventType type, string shown)
    {
        rig.Player.GetCaches().AddRange([Cache(expiresIn: 600), Cache(expiresIn: 600)]);
        AllianceInformationPanel page = rig.OpenByHud().allianceInformationState!.PageInstance!;
        HUDNotification badge = page.SceneObject.GetComponentInChildren<AllianceInfoLeftButtonsPanelNotifications>()!.spoilsButton!;
        Assert.Equal("2", badge.text!.Text);

        rig.Player.GetCaches().RemoveAt(0);
        rig.World.Events.InvokeAllianceEvent(new AllianceEventArgs(rig.Alliance, type));
        rig.World.Dispatch();

        Assert.Equal(shown, badge.text.Text);
    }

    // The player's own power is the live one; the other members' as their lookup reported it.
    private string Power(long others) => Zorvikar.Client.Ui.Widgets.Text.SharedFormatUtils.LargeValueFormat(rig.Player.Power + others);

    /// <summary>
    /// CreatedTime is worked back from the wanted expiry, so that creation plus 3600 falls at
    /// server time plus expiresIn: 600 gives a cache made 3000 seconds ago, -10 one made 3610
    /// seconds ago.
    /// </summary>
    private static Cache Cache(long expiresIn) =>
        new("cache", "spoils") { Duration = 3600, CreatedTime = Zorvikar.Client.Tests.Data.Model.Players.Fixtures.PlayerWorld.ServerTime + expiresIn - 3600 };

    /// <summary>
    /// The kind becomes the request's subtype, which is what separates item requests from the rest
    /// in CountRequests.
    /// </summary>
    private static AllianceHelpRequest Request(string asker, long uid, string kind) =>
        new("alliance_help_request", kind) { PlayerName = asker, Player = uid, Limit = 5 };

    /// <summary>
    /// Runs the label's text through the engine's own rich text parser, so the result is what a
    /// reader sees and not the tags around it.
    /// </summary>
    private static string Plain(RichLabel label)
    {
        var parsed = new ParsedText();
        RichTextParser.Parse(label.Text, true, parsed);
        return parsed.ToPlainString();
    }
}
