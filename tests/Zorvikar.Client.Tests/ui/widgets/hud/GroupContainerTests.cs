/*
 * Drives the march and timer groups of the sidebar against a SidebarRig, which supplies the
 * player, the world's events, the clock and the engine. A test first puts marches, structures or
 * timers in place, then shows a container from its blueprint and calls InitActive or InitIdle,
 * which builds rows from what exists at that moment. Later changes reach the rows through
 * dispatched events or passing time. The Rows and IdleGroups helpers read the result back from the
 * spawned nodes or the scene children.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Tests.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Client.Ui.Widgets.Hud;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Ui.Widgets.Hud;

/// <summary>The sidebar's groups of rows: marches and free slots, running timers and idle slots, and how they follow events.</summary>
public sealed class GroupContainerTests : IDisposable
{
    private readonly SidebarRig rig = new();
    private readonly HudTimerGroup baseOperations = new(HudSidebarButtonType.BaseOperations);

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The player has five march slots, so two marches leave 5 - 2 = 3 idle rows, and after one
    /// ends the split is 1 and 4. Both containers must react to the same event for the total to
    /// stay at five.
    /// </summary>
    [Fact]
    public void TwoMarchesOfFiveGiveTwoRowsAndThreeFreeSlotsAndAnEndedMarchMovesARowAcross()
    {
        March first = March(), second = March();
        var world = new HudTimerGroup(HudSidebarButtonType.World);
        MarchGroupContainer active = rig.Show(MarchGroupContainer.Blueprint);
        MarchGroupContainer idle = rig.Show(MarchGroupContainer.Blueprint, y: -400f);
        active.InitActive(world, rig.Player, "active_timer_header_text");
        idle.InitIdle(world, rig.Player, "idle_timer_header_text");
        Assert.Equal((2, 3), (Rows(active).Count, Rows(idle).Count));
        Assert.All(Rows(active), row => Assert.NotNull(row.march));
        Assert.All(Rows(idle), row => Assert.Equal(TimerButtonState.Idle, row.GetState()));

        // The march leaves the player's list before the event is raised, so a handler that looks
        // at the list finds one march. Dispatch delivers the event, and the engine step lets the
        // removal of the row take effect before the rows are read.
        rig.Player.GetMarches().Remove(first);
        rig.World.Events.InvokeMarchEvent(new MarchEventArgs(rig.Player, first, MarchEventArgs.MarchEventType.MarchArrival, false));
        rig.World.Dispatch();
        rig.Engine.Step();

        Assert.Same(second, Assert.Single(Rows(active)).march);
        Assert.Equal(4, Rows(idle).Count);
    }

    [Fact]
    public void FiveMarchesOfFiveLeaveNoFreeSlot()
    {
        for (int i = 0; i < 5; i++)
        {
            March();
        }

        MarchGroupContainer idle = rig.Show(MarchGroupContainer.Blueprint);
        idle.InitIdle(new HudTimerGroup(HudSidebarButtonType.World), rig.Player, "idle_timer_header_text");

        Assert.Empty(Rows(idle));
    }

    /// <summary>
    /// Each upgrading farm occupies one of two builders, and 600 seconds keeps it busy for the
    /// whole test. With one busy, 2 - 1 = 1 builder is free and the row shows; with two busy it
    /// must be absent.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void AnIdleConstructionRowShowsWhileOneOfTheTwoBuildersIsFree(int busy, bool shown)
    {
        for (int i = 0; i < busy; i++)
        {
            rig.Structure("farm", 1, upgradeSeconds: 600);
        }

        TimerGroupContainer idle = rig.Show(TimerGroupContainer.Blueprint);
        idle.InitIdle(baseOperations, TimerManager.Instance()!.GetTimers(), "idle_timer_header_text");

        Assert.Equal(shown, IdleGroups(idle).Contains(TimerGroup.Construction));
        // Idle rows are not kept in the list.
        Assert.Empty(idle.spawnedComponents);
    }

    /// <summary>
    /// Two producers of level one allow two trainings at once, so one running timer leaves room for
    /// an idle row and two do not. Each barracks gets its own queue name, "unit0" and "unit1".
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void TwoUnitProducersOfLevelOneShowAnIdleTrainingRowWhileFewerTrainingTimersRun(int timers, bool shown)
    {
        for (int i = 0; i < 2; i++)
        {
            rig.Structure("barracks", 1).SetTargetProductionQueue("unit" + i);
        }

        for (int i = 0; i < timers; i++)
        {
            // The object is discarded because constructing it is enough: the timer manager's
            // GetTimers returns it afterwards.
            _ = new JobTimer(TimerType.TrainingTroops, rig.Now + 600, 600);
        }

        TimerGroupContainer idle = rig.Show(TimerGroupContainer.Blueprint);
        idle.InitIdle(baseOperations, TimerManager.Instance()!.GetTimers(), "idle_timer_header_text");

        Assert.Equal(shown, IdleGroups(idle).Contains(TimerGroup.Training));
    }

    /// <summary>
    /// The research timer has 2 seconds left and the clock moves on by 3, so only that one ends.
    /// The rows list is captured beforehand and keeps its order, so rows[0] is still the research
    /// row when the new sibling positions are read: it now stands at 2, behind the running build at
    /// 1.
    /// </summary>
    [Fact]
    public void AnEndedTimersRowTurnsIdleAndMovesBehindTheRunningRows()
    {
        var ending = new JobTimer(TimerType.Research, rig.Now + 2, 600);
        var running = new JobTimer(TimerType.Build, rig.Now + 600, 600);
        TimerGroupContainer active = rig.Show(TimerGroupContainer.Blueprint);
        active.InitActive(baseOperations, TimerManager.Instance()!.GetTimers(), "active_timer_header_text");
        List<HudExpandedTimerComponent> rows = Rows(active);
        Assert.Equal([ending, running], rows.Select(row => (GameTimer?)row.GetTimer()));

        rig.Pass(3);

        Assert.Equal(TimerButtonState.Idle, rows[0].GetState());
        Assert.Equal((2, 1), (rows[0].SceneObject.SiblingIndex, rows[1].SceneObject.SiblingIndex));
    }

    /// <summary>
    /// The second timer starts after InitActive has built the rows. Even with its events
    /// dispatched, the list of spawned rows stays at one.
    /// </summary>
    [Fact]
    public void ATimerStartedLaterIsSortedInButGetsNoRowUntilTheSidebarIsBuiltAgain()
    {
        _ = new JobTimer(TimerType.Research, rig.Now + 600, 600);
        TimerGroupContainer active = rig.Show(TimerGroupContainer.Blueprint);
        active.InitActive(baseOperations, TimerManager.Instance()!.GetTimers(), "active_timer_header_text");

        _ = new JobTimer(TimerType.Build, rig.Now + 600, 600);
        rig.World.Dispatch();

        Assert.Single(active.spawnedComponents);
    }

    /// <summary>
    /// The overall maximum is a sum over groups, 3 + 2 + 1 = 6, and it ends at the first group that
    /// has no queue. Healing is not one of those three terms, yet asking for it alone still answers
    /// 1.
    /// </summary>
    [Fact]
    public void TheQueueMaximumCountsEachQueueStatPlusOneAndStopsAtAGroupWithoutAQueue()
    {
        TimerGroupContainer group = rig.Show(TimerGroupContainer.Blueprint);
        group.InitIdle(baseOperations, [], "idle_timer_header_text");

        // Construction: "builders" 2 + 1; research: "researchers" 1 + 1; training: "trainers" 0 + 1; then defence training has no queue.
        Assert.Equal(6, group.GetMaxQueueQuantity());
        Assert.Equal(3, group.GetMaxQueueQuantity(TimerGroup.Construction));
        Assert.Equal(1, group.GetMaxQueueQuantity(TimerGroup.Healing));
    }

    /// <summary>
    /// The manager is removed before either container is initialised, so both meet its absence. Two
    /// initialisations with a single log line show that the warning is limited across containers,
    /// not per container.
    /// </summary>
    [Fact]
    public void WithoutATimerManagerTheGroupsFollowNothingAndSaySoOnce()
    {
        TimerManager.SetTimerManager(null);
        TimerGroupContainer first = rig.Show(TimerGroupContainer.Blueprint);
        TimerGroupContainer second = rig.Show(TimerGroupContainer.Blueprint);

        first.InitIdle(baseOperations, [], "idle_timer_header_text");
        second.InitIdle(baseOperations, [], "idle_timer_header_text");

        Assert.Single(rig.Windows.Log.Warnings, line => line == TimerGroupContainer.NoTimerManagerWarning);
    }

    /// <summary>
    /// The controller appends to the caller's list: the entry already there stays first, and the
    /// controller's own areas follow in the order given.
    /// </summary>
    [Fact]
    public void AVisibilityControllerAddsItsAreasAndIsAlwaysActive()
    {
        var controller = new HudVisibilityController([HudHideState.Chat, HudHideState.HeaderBar]);
        var states = new List<HudHideState> { HudHideState.Profile };

        controller.AddHideStates(states);

        Assert.Equal([HudHideState.Profile, HudHideState.Chat, HudHideState.HeaderBar], states);
        Assert.True(controller.IsActive());
    }

    /// <summary>
    /// Adds the march to the player's list without raising an event, so a container sees it only if
    /// it is initialised afterwards or told by an event.
    /// </summary>
    private March March()
    {
        var march = new March("march", "march") { Intent = MarchIntent.Gather, Stage = MarchStage.Marching, StageStartTime = rig.Now, StageCompleteTime = rig.Now + 600 };
        rig.Player.GetMarches().Add(march);
        return march;
    }

    /// <summary>
    /// Nodes of removed rows can still be in the spawned list after they are destroyed, so dead
    /// ones are filtered out before their component is read.
    /// </summary>
    private static List<HudExpandedMarchComponent> Rows(MarchGroupContainer group) =>
        group.spawnedComponents.Where(EngineObject.IsAlive).Select(node => node.GetComponent<HudExpandedMarchComponent>()!).ToList();

    private static List<HudExpandedTimerComponent> Rows(TimerGroupContainer group) =>
        group.spawnedComponents.Select(node => node.GetComponent<HudExpandedTimerComponent>()!).ToList();

    /// <summary>
    /// Walks the scene children because idle rows are not kept in spawnedComponents. Children
    /// without a timer row component are skipped.
    /// </summary>
    private static List<TimerGroup> IdleGroups(TimerGroupContainer group)
    {
        var groups = new List<TimerGroup>();
        foreach (SceneObject child in group.SceneObject.Children)
        {
            if (child.GetComponent<HudExpandedTimerComponent>() is { } row)
            {
                groups.Add(row.timerGroup);
            }
        }

        return groups;
    }
}
