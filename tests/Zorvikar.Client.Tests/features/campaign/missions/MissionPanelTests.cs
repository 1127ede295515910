/*
 * Checks which tab the missions window opens on, what each tab lists and which events rebuild the
 * list. Show logs in a player with four missions and no daily trials and builds the panel without
 * opening a tab, so each test picks its own way in: Init leads to the solo tab,
 * ShowRepeatablePanel to the daily one or the tab asked for. The tests then work on the panel's
 * repeatableState, whose rows and ScrollElementsList are replaced on a rebuild. Game events are
 * raised first and dispatched afterwards, before anything is checked.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Campaign.Missions;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Campaign.Missions;

/// <summary>The missions window's tabs: which one opens, what each lists and in what order, and what rebuilds the list.</summary>
public sealed class MissionPanelTests : IDisposable
{
    private const string Documents = """
        {"mission_category": {"_subtypes": {"category1": {"name": "Solo"}, "category2": {"name": "Alliance", "require_alliance": true}, "category3": {"name": "Training"}}}}
        """;

    // Out of duration order on purpose; "ally" is the alliance's.
    private const string Missions = """
        [{"subtype": "long", "duration": 3600, "category": {"subtype": "category1"}},
         {"subtype": "ally", "duration": 600, "category": {"subtype": "category2"}},
         {"subtype": "drill", "duration": 1800, "category": {"subtype": "category3"}},
         {"subtype": "short", "duration": 300, "category": {"subtype": "category1"}}]
        """;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(Documents);
    /// <summary>
    /// Set by Show, so tests that change the player must call it first.
    /// </summary>
    private Player? player;

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// Null stands for a call without an argument. The value 5 lies past the last tab and has to
    /// fall back to Daily, while a valid tab is kept.
    /// </summary>
    public static TheoryData<TrialTabType?, TrialTabType> Openings => new()
    {
        { null, TrialTabType.Daily },
        { (TrialTabType)5, TrialTabType.Daily },
        { TrialTabType.Alliance, TrialTabType.Alliance },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void TheRepeatablePanelOpensOnTheTabAskedForAndOnTheDailyTabPastTheLast(TrialTabType? asked, TrialTabType expected)
    {
        MissionPanel panel = Show();

        if (asked is { } tab)
        {
            panel.ShowRepeatablePanel(tab);
        }
        else
        {
            // The call without an argument is made separately, so that the method's own default is
            // what gets tested.
            panel.ShowRepeatablePanel();
        }

        Assert.Equal(expected, panel.repeatableState!.currentTab);
        Assert.Same(panel.repeatableState, panel.GetMissionState());
        Assert.Equal(MissionPanelState.State.Trials, panel.GetMissionState()!.GetState());
    }

    [Fact]
    public void TheSoloTabListsTheNonAllianceMissionsShortestFirstAndTheAllianceTabTheAlliancesOwn()
    {
        MissionPanel panel = Show();
        panel.Init();
        MissionPanelRepeatableState state = panel.repeatableState!;

        Assert.Equal(TrialTabType.Solo, state.currentTab);
        // Ordered by duration: 300, 1800, 3600. "drill" belongs to the training category, which
        // does not require an alliance, so it shares this tab with the solo missions.
        Assert.Equal(["short", "drill", "long"], Subtypes(state));
        // The scroll list and the rows are kept apart but must name the same objects in the same
        // order.
        Assert.Equal(state.ScrollElementsList, state.Rows.Select(row => row.SceneObject));

        state.OnAllianceClick();

        Assert.Equal(["ally"], Subtypes(state));
        Assert.Equal(MissionCategoryType.Alliance, state.GetMissionCategoryType());
    }

    [Fact]
    public void TheDailyTabShowsOneTrialRowPerChainAndFindsRowsBySubtypeAndByCompletion()
    {
        MissionPanel panel = Show();
        // Added before the tab opens, because opening it builds the rows. The two gather trials
        // share a source and a name stem and fall into one row; train_1 has a different source and
        // gets its own.
        player!.GetDailyTrials().AddRange([Trial("gather_2", 2, 2), Trial("gather_5", 2, 5), Trial("train_1", 0, 1, source: 13)]);

        panel.ShowRepeatablePanel();
        MissionPanelRepeatableState state = panel.repeatableState!;

        Assert.Equal([["gather_2", "gather_5"], ["train_1"]], state.TrialRows.Select(row => row.Trials.Select(trial => trial.Subtype!).ToList()).ToList());
        Assert.Empty(state.Rows);
        Assert.Same(state.TrialRows[1], state.GetTrialComponentBySubtype("train_1"));
        // Row 0 qualifies through gather_2, at 2 of 2 and unclaimed, even though gather_5 in the
        // same row stands at 2 of 5.
        Assert.Same(state.TrialRows[0], state.GetFirstCompleteUnclaimedTrialComponent());
        Assert.Null(state.GetTrialComponentBySubtype("missing"));
    }

    [Fact]
    public void LeavingTheAllianceOnTheDailyTabShowsTheAllianceTabWithItsJoinMessage()
    {
        MissionPanel panel = Show();
        panel.ShowRepeatablePanel();
        MissionPanelRepeatableState state = panel.repeatableState!;

        // The player leaves before the event is raised, so the window finds no alliance when it
        // reacts.
        player!.ExitAlliance();
        world.Events.InvokeAllianceEvent(new AllianceEventArgs(null, AllianceEventType.Leave));
        world.Dispatch();

        // The window was on the daily tab, so the event itself switched tabs; no tab was clicked.
        Assert.Equal(TrialTabType.Alliance, state.currentTab);
        Assert.Empty(state.ScrollElementsList);
        Assert.True(EngineObject.IsAlive(state.noAllianceContianer));
    }

    [Fact]
    public void MidnightRebuildsTheDailyTabButLeavesTheSoloTabAsItIs()
    {
        MissionPanel panel = Show();
        panel.ShowRepeatablePanel(TrialTabType.Solo);
        MissionPanelRepeatableState state = panel.repeatableState!;
        // A copy, not the list itself, which would change along with a rebuild and make the
        // comparison below pass regardless.
        SceneObject[] solo = [.. state.ScrollElementsList];
        // Stops one second short of midnight, so that the two-second tick below crosses it.
        world.Timers.SetServerTime(CommonTimeUtils.MidnightAround(PlayerWorld.ServerTime, 1) - 1);

        world.Tick(2);

        Assert.Equal(solo, state.ScrollElementsList);
        // Equal references alone would not show that a node had been destroyed, so each one is
        // also checked to be alive.
        Assert.All(solo, node => Assert.True(EngineObject.IsAlive(node)));
    }

    [Fact]
    public void AUnitEventRebuildsTheListAndLeavingWithoutAnimationEmptiesIt()
    {
        MissionPanel panel = Show();
        panel.Init();
        MissionPanelRepeatableState state = panel.repeatableState!;
        // Held from before the event. A rebuild gives the same subtypes in the same order, so the
        // death of this object is what tells a rebuild from an untouched list.
        SceneObject first = state.ScrollElementsList[0];

        world.Events.InvokeUnitEvent(new UnitEventArgs(UnitEventType.Discard));
        world.Dispatch();
        // Runs a frame before the old row is checked for being gone.
        engine.Step();

        Assert.False(EngineObject.IsAlive(first));
        Assert.Equal(["short", "drill", "long"], Subtypes(state));

        // With false for the animation the list is emptied within the call, and no frame is
        // stepped before the check.
        panel.SetCurrentState(null, false);

        Assert.Empty(state.ScrollElementsList);
    }

    private static List<string?> Subtypes(MissionPanelRepeatableState state) => [.. state.Rows.Select(row => row.Mission!.Subtype)];

    /// <summary>
    /// Builds the trial by way of its JSON mold. It is unclaimed and not the alliance's, and counts
    /// as complete once progress reaches target.
    /// </summary>
    private Trial Trial(string subtype, int progress, int target, int source = 0) =>
        new(world.Read<TrialMold>($$"""
            {"subtype": "{{subtype}}", "name": "~trial", "progress": {{progress}}, "max_progress": {{target}}, "claimed": false, "source": {{source}}, "alliance": false}
            """));

    private MissionPanel Show()
    {
        // The trial list is given as empty, so the daily tab shows just what a test adds itself.
        player = world.Login(PlayerWorld.SnapshotWith(("missions", JsonNode.Parse(Missions)), ("daily_trials", new JsonArray())));
        GameScene scene = TestCanvasScene.Show(engine, world.Game);
        MissionPanel panel = MissionPanel.Blueprint.Instantiate<MissionPanel>(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        panel.SceneObject.SetActive(true);
        engine.Step();
        return panel;
    }
}
