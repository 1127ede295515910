/*
 * Opens the alliance's rally list by clicks, answers its request with hand-written player
 * documents and checks the rows, their buttons and the windows behind them. A test calls Start
 * first, which builds the rig and the server's rules, and then Open, which clicks through to the
 * list and answers the members and the rallies. The rallies come from the players' documents: a
 * hall with a rally start is a gathering one, a march a deployed one. Helper, Ava, Bo, OwnHall,
 * Group and StageMarch compose that JSON from fragments, with times counted from Now. World.Tick
 * moves the server's time, while the engine's steps let the widgets catch up.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Alliance.Rallies;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Features.WorldMap.Troops;
using Zorvikar.Client.Core;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Features.Alliance.Window;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Alliance.Rallies;

/// <summary>
/// The rally list opened by mouse from the alliance information page of "Helper" (uid 1), whose home has an alliance
/// hall of level 2 of 9; Ava (40) and Bo (41) are members. The list fetches the alliance's rallies itself.
/// </summary>
public sealed class AllianceRallyPanelTests : IDisposable
{
    /// <summary>
    /// The fixture's server time at the start of a test; rally times are written relative to it, so
    /// what is left of them is exact until a test ticks the world.
    /// </summary>
    private const long Now = PlayerWorld.ServerTime;

    /// <summary>
    /// Just enough rules for the tests: two unit types with one unit each, so that troops can be
    /// grouped by type, and an alliance hall with ten level entries.
    /// </summary>
    private const string Documents = """
        {"unit_type": {"_subtypes": {"infantry": {}, "air": {}}},
         "unit": {"_subtypes": {"spear": {"unit_type": {"subtype": "infantry"}, "power": 2}, "jet": {"unit_type": {"subtype": "air"}, "power": 5}}},
         "structure": {"_subtypes": {"alliance_hall": {"name": "Alliance Hall", "levels": [{}, {}, {}, {}, {}, {}, {}, {}, {}, {}]}}}}
        """;

    /// <summary>
    /// Empty until Start, since the player's hall has to be known when the rig is built; Dispose
    /// allows for a test that fails before that.
    /// </summary>
    private AllianceWindowRig rig = null!;

    public void Dispose() => rig?.Dispose();

    [Fact]
    public void AFirstOpeningOnAnEmptyCacheFetchesAndListsTheGatheringAndTheMarchingRally()
    {
        Start();

        // Ava leads by a hall that still gathers and Bo by a march, so one row falls into each
        // section. Bo's stage runs from 30 seconds ago to 30 ahead, which is 30 of 60 gone.
        AllianceRallyPanelContent list = Open(Ava(gathering: true), Bo(StageMarch(Now - 30, Now + 30)));

        AllianceRallyElement pending = Assert.Single(list.pendingPanel!.elements);
        AllianceRallyElement deployed = Assert.Single(list.deployedPanel!.elements);
        // The rank is the name Member makes from "officer", and the coordinates are those of Ava's
        // home at 12, 34.
        Assert.Equal(("Ava", "Officer", "12,34"), (pending.leaderElement!.leaderNameText!.Text, pending.leaderElement.leaderRankText!.Text, pending.leaderElement.leaderCoordsText!.Text));
        Assert.Equal("Active rallies: 2/0", list.headerElement!.activeRalliesText!.Text);
        Assert.False(list.noRalliesPanel!.ActiveSelf);
        // A marching rally's bar measures its own march's stage, half gone here.
        Assert.Equal(0.5f, deployed.progressElement!.progressSlider!.Value, 3);
        Assert.Equal("Marching", deployed.progressElement.actionText!.Text);
    }

    /// <summary>
    /// The limit is inclusive: at 60 seconds the cached rallies are still used, at 61 they are
    /// asked for again.
    /// </summary>
    [Theory]
    [InlineData(60, false)]
    [InlineData(61, true)]
    public void TheCacheIsTrustedForAMinute(long age, bool fetches)
    {
        Start();
        Open(Ava(gathering: true));
        ActivityManager.Back(false);
        rig.Engine.StepFrames(3);

        rig.World.Tick(age);
        ClickRallies();

        // The first opening sent this same request and had it answered; with a fresh cache nothing
        // may be waiting here now.
        Assert.Equal(fetches, rig.Sent("/alliance/rallies") != null);
    }

    [Fact]
    public void ARallyWithNoTimeLeftIsNotListedAndNoRallyShowsTheLine()
    {
        Start();

        // The march's stage ends exactly at the server's time, so zero seconds remain and the row
        // is left out.
        AllianceRallyPanelContent list = Open(Bo(StageMarch(Now - 60, Now)));

        Assert.Empty(list.deployedPanel!.elements);
        Assert.False(list.deployedPanel.SceneObject.ActiveSelf);
        Assert.False(list.pendingPanel!.SceneObject.ActiveSelf);
        // The line about no rallies stays hidden here, although both sections are empty; it
        // appears below, once the answer holds no rally at all.
        Assert.False(list.noRalliesPanel!.ActiveSelf);

        AllianceRallyPanelContent none = OpenAgain(Member(41, "Bo"));
        Assert.True(none.noRalliesPanel!.ActiveSelf);
    }

    /// <summary>
    /// The player is Helper, with the default hall from Start, and the rally is Ava's.
    /// WhyNotClickable returns null when a click would reach the button, so null means that joining
    /// is open.
    /// </summary>
    [Fact]
    public void AMemberWhoDoesNotLeadSeesNeitherDeployNowNorCancelAndMayJoin()
    {
        Start();

        AllianceRallyElement row = Assert.Single(Open(Ava(gathering: true)).pendingPanel!.elements);

        Assert.False(row.progressElement!.deployNowButton!.SceneObject.ActiveSelf);
        Assert.False(row.buttonsElement!.cancelButton!.SceneObject.ActiveSelf);
        Assert.Null(rig.Engine.WhyNotClickable(row.buttonsElement.joinButton!.Button!));
        Assert.False(row.buttonsElement.noStructureText!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Each case fails one condition only. With a required level of 8 the hall of level 2 is too
    /// low although Ava's troops are there; with 1 the level is enough, but no group has joined and
    /// one member is the minimum.
    /// </summary>
    [Theory]
    [InlineData(8, true, "Requires level 8 Alliance Hall.")]
    [InlineData(1, false, "No member has joined the rally yet.")]
    public void TheLeaderBelowTheGoLevelOrWithoutTroopsIsToldWhyOnClick(int goLevel, bool withTroops, string why)
    {
        // The same hall text goes to Start and to Helper, so the player's own hall and the one in
        // the rally answer agree.
        string hall = OwnHall(withTroops ? Group(40, "Ava", ("spear", 10)) : string.Empty);
        Start(hall: hall, goLevel: goLevel);

        AllianceRallyElement row = Assert.Single(Open(Helper(hall)).pendingPanel!.elements);
        FlexibleUIButton deploy = row.progressElement!.deployNowButton!;
        // The button only looks disabled: it still takes the click, and answers it with the
        // tooltip instead of the command.
        Assert.Equal(ButtonType.Disabled, deploy.buttonType);
        rig.Engine.Click(deploy.Button!);
        rig.Engine.StepFrames(2);

        Assert.Equal(why, TooltipController.Instance.GetTooltipInstance()?.contentText?.Text);
        Assert.Null(rig.Sent("/structure/rally_go"));
    }

    /// <summary>
    /// Level 2 meets the required 1 and Ava's group meets the minimum of one member, so the button
    /// opens the confirmation; the command goes out only from there.
    /// </summary>
    [Fact]
    public void TheLeaderSendsTheRallyOffThroughTheConfirmation()
    {
        string hall = OwnHall(Group(40, "Ava", ("spear", 10)));
        Start(hall: hall, goLevel: 1);
        AllianceRallyPanelContent list = Open(Helper(hall));
        AllianceRallyElement row = Assert.Single(list.pendingPanel!.elements);
        Assert.Null(rig.Engine.WhyNotClickable(row.buttonsElement!.cancelButton!.Button!));

        rig.Engine.Click(row.progressElement!.deployNowButton!.Button!);
        // The popup being active is not enough: its confirm button must also be clickable, or the
        // click below would miss it.
        Assert.True(rig.Engine.StepUntil(() => ActivityUtils.GetActivePanel() is RallyConfirmPopupPanel popup && rig.Engine.WhyNotClickable(popup.confirmButton!.Button!) == null), "the rally confirmation with a clickable confirm button");
        rig.Engine.StepFrames(30);
        rig.Engine.Click(((RallyConfirmPopupPanel)ActivityUtils.GetActivePanel()!).confirmButton!.Button!);
        rig.Engine.StepFrames(3);

        // 77 is the uid of the leader's own hall, as written by OwnHall.
        Assert.Equal("structure_uid=77", rig.Sent("/structure/rally_go")?.Params);
    }

    // The leader's row holds three buttons side by side; the last must not be pushed past the list's edge.
    [Fact]
    public void TheLeaderWhoHasNotJoinedSeesDetailsCancelAndJoinInTheRow()
    {
        // An empty group list means that the leader has sent no troops, which is why the join
        // button stands beside the other two.
        string hall = OwnHall(string.Empty);
        Start(hall: hall);

        AllianceRallyElement row = Assert.Single(Open(Helper(hall)).pendingPanel!.elements);

        AllianceRallyElementButtons buttons = row.buttonsElement!;
        Assert.All(new[] { buttons.infoButton!, buttons.cancelButton!, buttons.joinButton! }, button => Assert.Null(rig.Engine.WhyNotClickable(button.Button!)));
    }

    [Fact]
    public void APlayerWithoutAnAllianceHallMayNotJoin()
    {
        // An empty text is not null, so Start keeps it and builds a home without structures, where
        // null would have given the default hall.
        Start(hall: string.Empty);

        AllianceRallyElement row = Assert.Single(Open(Ava(gathering: true)).pendingPanel!.elements);

        Assert.NotNull(rig.Engine.WhyNotClickable(row.buttonsElement!.joinButton!.Button!));
        Assert.True(row.buttonsElement.noStructureText!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ACalledOffRallyLeavesTheList()
    {
        Start();
        AllianceRallyPanelContent list = Open(Ava(gathering: true), Bo(StageMarch(Now, Now + 60)));
        AllianceRallyCache cache = rig.Player.Controller!.GetRallyCache()!;
        // Ava's document comes first in the answer, so the first cached rally is her gathering
        // one.
        Rally gathering = cache.GetRallies()![0];

        // The rally is taken out of the cache before the event is raised, so that a list rebuilt
        // on the event no longer finds it.
        cache.RemoveRally(gathering);
        rig.World.Events.InvokeRallyEvent(new RallyEventArgs(RallyEventType.Cancelled, gathering));
        rig.World.Dispatch();
        rig.Engine.StepFrames(2);

        Assert.Empty(list.pendingPanel!.elements);
        Assert.Single(list.deployedPanel!.elements);
    }

    /// <summary>
    /// The share is one minus remaining over duration: 30 of 60 gives 0.5. With 90 left of 60 it
    /// would be -0.5 and is held at 0, and a duration of 0 gives a full bar without dividing.
    /// </summary>
    [Theory]
    [InlineData(30, 60, 0.5f)]
    [InlineData(90, 60, 0f)]
    [InlineData(10, 0, 1f)]
    public void TheBarIsTheShareOfTimeGoneClampedAndFullWithoutADuration(long remaining, long duration, float share) =>
        Assert.Equal(share, AllianceRallyElementProgress.BarShare(remaining, duration), 3);

    // From "1h 0m" over the hour into minutes and seconds: the text is written only when it changes, and always then.
    [Fact]
    public void TheCountdownFollowsTheRallyAcrossTheUnitsItShows()
    {
        Start();
        AllianceRallyElementProgress row = Assert.Single(Open(Bo(StageMarch(Now - 30, Now + 3630))).deployedPanel!.elements).progressElement!;
        var shown = new List<string>();

        // These are steps and not moments: 3630 seconds are left at first, then 3610, 3601, 3599
        // and 3598, so the hour is crossed between the third and the fourth.
        foreach (long seconds in new long[] { 0, 20, 9, 2, 1 })
        {
            rig.World.Tick(seconds);
            // Engine time for the row's countdown to run and rewrite its text; the rally's own
            // time moves only by the tick above.
            rig.Engine.StepFor(0.6);
            Assert.Equal(TimeUtils.GetTimeDurationText(row.rally!.GetTimeRemaining()), row.timeText!.Text);
            shown.Add(row.timeText.Text);
        }

        // The hour's text stands for the first three ticks, then each second has its own.
        Assert.Single(shown.Take(3).Distinct());
        Assert.Equal(3, shown.Distinct().Count());
    }

    [Fact]
    public void TheDetailsShowTheTroopsByTypeAndEachMembersUnitsOnExpanding()
    {
        Start();
        AllianceRallyElement row = Assert.Single(Open(Ava(gathering: true)).pendingPanel!.elements);

        rig.Engine.Click(row.buttonsElement!.infoButton!.Button!);
        // The window can be active before its overview page exists, so the wait covers both.
        Assert.True(rig.Engine.StepUntil(() => ActivityUtils.GetActivePanel() is RallyContentsPanel { overviewState.PageInstance: not null }), "the rally contents window on its overview");
        rig.Engine.StepFrames(30);
        var contents = (RallyContentsPanel)ActivityUtils.GetActivePanel()!;

        // Ava's and Bo's spears are one stack of the infantry.
        RallyContentsOverviewPanel overview = contents.overviewState!.PageInstance!;
        // Infantry is Ava's 20 spears and Bo's 10, air is Ava's 10 jets; together they are the 40
        // units of two members checked below.
        Assert.Equal([("infantry", 30L), ("air", 10L)], overview.categories.Cast<UnitCategoryComponent>().Select(c => (c.category!.unitType!, c.category.total)));
        Assert.Equal([30L], ((UnitCategoryComponent)overview.categories[0]).category!.units.Select(u => u.Quantity));
        Assert.Equal(("40", "2"), (contents.rallyProgressDetailsPanel!.unitsText!.Text, contents.rallyProgressDetailsPanel.membersCountText!.Text));

        rig.Engine.Click(contents.tabPanel!.perAllyButton!.GetButton()!);
        Assert.True(rig.Engine.StepUntil(() => contents.perAllyState!.PageInstance != null), "the rally's per-ally page");
        RallyContentsPerAllyPanel perAlly = contents.perAllyState!.PageInstance!;
        // Helper has no group in this rally, and the page offers a place to join.
        Assert.NotNull(perAlly.joinElement);
        // The rows keep the order of the hall's unit groups.
        Assert.Equal(["Ava", "Bo"], perAlly.playerUnitElements.Select(r => r.nameText!.Text));
        RallyPlayerUnitElement ava = perAlly.playerUnitElements[0];
        rig.Engine.StepFrames(2);
        rig.Engine.Click(ava.expandButton!);
        // One component for the spears and one for the jets; the second click removes them again
        // and hides their container.
        Assert.Equal(2, ava.unitComponents.Count);
        rig.Engine.Click(ava.expandButton!);
        Assert.Empty(ava.unitComponents);
        Assert.False(ava.unitsContainer!.ActiveSelf);
    }

    /// <summary>
    /// The hall is pasted as JSON into the structures of the player's home: null takes a hall of
    /// level 2, an empty text leaves the home without one. The default required level of 8 is above
    /// that hall, so tests that send a rally off must pass a lower one.
    /// </summary>
    private void Start(string? hall = null, int goLevel = 8)
    {
        hall ??= """{"subtype": "alliance_hall", "uid": 77, "level": 2, "x": 0, "y": 0}""";
        rig = new AllianceWindowRig(documents: Documents, playerFields: $$""", "cities": [{"subtype": "home", "uid": 501, "x": 5, "y": 6, "structures": [{{hall}}]}]""");
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse("{\"game\": {\"rally_go_level\": " + goLevel + ", \"minimum_rally_members\": 1}}"));
        // The game scene's ticker, which the rows' countdowns join.
        Ticker.Get(true);
        rig.World.Session.SetServerConfig(config);
    }

    /// <summary>
    /// Each argument is a whole player document, from which the rallies are read. The members are
    /// answered before the rallies, and always as the same three, whoever leads a rally.
    /// </summary>
    private AllianceRallyPanelContent Open(params string[] members)
    {
        ClickRallies();
        rig.AnswerMembers(Member(1, "Helper", "leader"), Member(40, "Ava", "officer", """, "cities": [{"subtype": "home", "uid": 4100, "x": 12, "y": 34}]"""), Member(41, "Bo"));
        return Answer(members);
    }

    /// <summary>
    /// Goes back to the alliance window and lets the cache grow one second too old, so that the
    /// click sends a new request for Answer to reply to; within the limit there would be none.
    /// </summary>
    private AllianceRallyPanelContent OpenAgain(params string[] members)
    {
        ActivityManager.Back(false);
        rig.Engine.StepFrames(3);
        rig.World.Tick(AllianceRallyPanelContent.RallyCacheTimeout + 1);
        ClickRallies();
        return Answer(members);
    }

    /// <summary>
    /// Needs the request for the rallies to be waiting and the rally window to be the active panel,
    /// so it follows ClickRallies.
    /// </summary>
    private AllianceRallyPanelContent Answer(string[] members)
    {
        rig.Answer("/alliance/rallies", "{\"data\": {\"results\": {\"players\": [" + string.Join(", ", members) + "]}}}");
        rig.Engine.StepFrames(3);
        return ((AllianceRallyPanel)ActivityUtils.GetActivePanel()!).content!;
    }

    private void ClickRallies()
    {
        // After a step back the alliance window is already the active panel and is used again;
        // otherwise it is opened from the HUD.
        HasAlliancePanel window = ActivityUtils.GetActivePanel() as HasAlliancePanel ?? rig.OpenByHud();
        AllianceInfoRightButtonsPanel buttons = window.allianceInformationState!.PageInstance!.rightButtonsPanel!;
        rig.Engine.StepFrames(30);
        rig.Engine.Click(buttons.ralliesButton!.Button!);
        Assert.True(rig.Engine.StepUntil(() => ActivityUtils.GetActivePanel() is AllianceRallyPanel), "the rallies window");
        rig.World.Dispatch();
        rig.Engine.StepFrames(3);
    }

    /// <summary>
    /// The start lies 300 seconds ahead of Now, so the rally is still gathering. The groups are
    /// JSON objects joined by commas, or an empty text for none.
    /// </summary>
    private static string OwnHall(string groups) =>
        $$"""{"subtype": "alliance_hall", "uid": 77, "level": 2, "x": 0, "y": 0, "rally_start_ts": {{Now + 300}}, "rally_duration": 600, "rally_capacity": 500, "unit_groups": [{{groups}}]}""";

    /// <summary>
    /// One member's troops in a rally; the owner's uid and name are written into the group itself.
    /// </summary>
    private static string Group(long owner, string name, params (string Subtype, int Quantity)[] units) =>
        $$"""{"subtype": "unit_group", "owner": {{owner}}, "_owner_name": "{{name}}", "units": [{{string.Join(", ", units.Select(u => $$"""{"subtype": "{{u.Subtype}}", "quantity": {{u.Quantity}}}"""))}}]}""";

    // The server's copy of the player, whose hall the client takes its own for.
    private static string Helper(string hall) => Member(1, "Helper", "leader", $$""", "cities": [{"subtype": "home", "uid": 501, "x": 5, "y": 6, "structures": [{{hall}}]}]""");

    private static string Ava(bool gathering)
    {
        // The fragment begins with a comma because it continues the home's object right after its
        // y.
        string hall = gathering
            ? $$""", "structures": [{"subtype": "alliance_hall", "uid": 4001, "level": 2, "x": 0, "y": 0, "rally_start_ts": {{Now + 300}}, "rally_duration": 600, """
                + $$""" "rally_capacity": 500, "rally_target_x": 70, "rally_target_y": 80, "rally_target_name": "Zed", """
                + $$""" "unit_groups": [{{Group(40, "Ava", ("spear", 20), ("jet", 10))}}, {{Group(41, "Bo", ("spear", 10))}}]}]"""
            : string.Empty;
        return Member(40, "Ava", "officer", $$""", "cities": [{"subtype": "home", "uid": 4100, "x": 12, "y": 34{{hall}}}]""");
    }

    /// <summary>
    /// Bo's rally is his march and not a hall; his home has no structures, so it shows up as
    /// deployed.
    /// </summary>
    private static string Bo(string march) => Member(41, "Bo", "member", $$""", "cities": [{"subtype": "home", "uid": 4200, "x": 20, "y": 21}], "marches": [{{march}}]""");

    /// <summary>
    /// Only the stage's two times vary. They set the row's bar and countdown, and an end at or
    /// before the server's time keeps the march out of the list.
    /// </summary>
    private static string StageMarch(long start, long end) =>
        $$"""{"subtype": "march", "id": 9, "intent": 15, "stage": 1, "start_x": 20, "start_y": 21, "destination_x": 60, "destination_y": 61, "destination_name": "Zed", "stage_start_ts": {{start}}, "stage_complete_ts": {{end}}}""";

    /// <summary>
    /// Extra fields must begin with a comma, as they follow the rank's closing brace. With three
    /// dollar signs, holes take three braces and the JSON's own stay literal. The rank's display
    /// name is its subtype with a capital, "officer" to "Officer", so the rank must not be empty.
    /// </summary>
    private static string Member(long uid, string name, string rank = "member", string fields = "") => $$$"""
        {"type": "player", "subtype": "player", "uid": {{{uid}}}, "name": "{{{name}}}", "alliance": {{{AllianceWindowRig.AllianceUid}}},
         "alliance_rank": {"type": "alliance_rank", "subtype": "{{{rank}}}", "name": "{{{char.ToUpperInvariant(rank[0]) + rank[1..]}}}"}{{{fields}}}}
        """;
}
