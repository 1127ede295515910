/*
 * Drives the sidebar's column and its expanded panel on the game HUD: timer counts, highlights,
 * opening and closing, the rows inside, and the main menu's effect on both. `SidebarRig` supplies
 * the player, home city, clock and engine. `ShowSidebar` must run before `BaseButton`,
 * `WorldButton` or `Panel` is read, since they all go through the `sidebar` field it sets.
 * Structures, marches and timers made before the column or panel is filled are picked up then; for
 * a timer started later a test dispatches the world's events or refills the panel itself.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.Sidebar;

/// <summary>The sidebar's column and expanded panel on the game scene's HUD, clicked through input.</summary>
public sealed class SidebarTests : IDisposable
{
    private readonly SidebarRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Looked up anew on every read, so after the column is rebuilt a test meets the new button and
    /// not the one it clicked.
    /// </summary>
    private HudLeftSidebarButton BaseButton => sidebar.hudLeftSidebarInstance!.GetButtonOfType(HudSidebarButtonType.BaseOperations)!;

    private HudLeftSidebarButton WorldButton => sidebar.hudLeftSidebarInstance!.GetButtonOfType(HudSidebarButtonType.World)!;

    private HudExpandedSiderbarContainer Panel => sidebar.expandedSidebarContainer!;

    /// <summary>
    /// Set by `ShowSidebar`; a test that reads it or the properties above earlier fails on a null
    /// reference.
    /// </summary>
    private HudSidebarContainer sidebar = null!;

    [Fact]
    public void ThreeBuildsAndOneResearchCountFourActiveWithTheCountShownAndNothingRunningCountsNoneHidden()
    {
        ShowSidebar();
        Assert.Equal(("0/2", false), (BaseButton.queueText!.Text, BaseButton.countBackground!.Enabled));

        for (int i = 0; i < 3; i++)
        {
            // The timer registers itself with the timer manager when made, so the object can be
            // discarded. Ending at now + 600 with a duration of 600, it starts now.
            _ = new JobTimer(TimerType.Build, rig.Now + 600, 600);
        }

        _ = new JobTimer(TimerType.Research, rig.Now + 600, 600);
        // Passes the new timers on to the column before its text is read.
        rig.World.Dispatch();

        Assert.Equal(4, BaseButton.GetTimerCount());
        // Three builds and one research make 4. The figure after the slash stays 2, so it doesn't
        // cap the count.
        Assert.Equal(("4/2", true), (BaseButton.queueText!.Text, BaseButton.countBackground!.Enabled));
    }

    /// <summary>
    /// One barracks at level 0 counts 0, one at level 1 counts 1, and two at level 0 count 2: the
    /// level matters only while the barracks is alone.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, 0)]
    [InlineData(new[] { 1 }, 1)]
    [InlineData(new[] { 0, 0 }, 2)]
    public void ALoneBarracksCountsForTrainingAboveLevelZeroAndTwoCountAtAnyLevel(int[] levels, int expected)
    {
        foreach (int level in levels)
        {
            rig.Structure("barracks", level);
        }

        ShowSidebar();

        Assert.Equal(expected, BaseButton.GetTrainingStructures());
    }

    [Fact]
    public void TheOpenPanelsOwnButtonClosesItAndTheOtherButtonFillsItAgainWithoutClosing()
    {
        ShowSidebar();
        int expanded = 0, collapsed = 0;
        // Subscribed after the sidebar is up, so the counters see just what the three clicks
        // raise.
        sidebar.SideBarExpanded += () => expanded++;
        sidebar.SideBarCollasped += () => collapsed++;

        Click(BaseButton);
        Assert.Equal((false, HudSidebarButtonType.BaseOperations, 1f), (Panel.Collapsed, Panel.SelectedSidebarButtonType, BaseButton.backgroundGroup!.Alpha));
        Click(WorldButton);
        Assert.Equal((false, HudSidebarButtonType.World, 0f, 1f), (Panel.Collapsed, Panel.SelectedSidebarButtonType, BaseButton.backgroundGroup.Alpha, WorldButton.backgroundGroup!.Alpha));
        Click(WorldButton);
        // Closing is animated; the extra tenth of a second carries the engine past its end, before
        // the panel is checked as inactive.
        rig.Engine.StepFor(sidebar.animationTime + 0.1);

        Assert.True(Panel.Collapsed);
        Assert.False(Panel.SceneObject.ActiveSelf);
        // One opening and one closing for three clicks: the switch to the other button raised
        // neither event.
        Assert.Equal((1, 1), (expanded, collapsed));
    }

    // The border once ran from the panel down to the screen's bottom edge, a stray line over the map.
    [Fact]
    public void TheOpenPanelsBorderRunsDownItsRightEdgeAndStopsWithIt()
    {
        ShowSidebar();
        Click(WorldButton);
        // Waits out the opening, so the edges are measured with the panel at rest.
        rig.Engine.StepFor(sidebar.animationTime + 0.1);

        Zorvikar.Engine.Rect panel = Zorvikar.Engine.Ui.RectTransformUtility.ScreenRect((Zorvikar.Engine.Ui.RectTransform)Panel.Transform, null);
        Zorvikar.Engine.Rect border = Zorvikar.Engine.Ui.RectTransformUtility.ScreenRect(sidebar.border!.RectTransform, null);
        Assert.True(sidebar.border.Enabled);
        Assert.Equal((panel.Y, panel.YMax), (border.Y, border.YMax));
        // The border's left edge may be off the panel's right edge by up to half a pixel, while
        // top and bottom above must match exactly.
        Assert.Equal(panel.XMax, border.X, 0.5f);
    }

    [Fact]
    public void ABaseOperationsPanelHoldsAnActiveGroupWhileTimersRunAndAlwaysAnIdleOne()
    {
        ShowSidebar();
        Click(BaseButton);
        // No timer runs yet, so the one group is the idle one.
        Assert.Single(Panel.components);

        _ = new JobTimer(TimerType.Research, rig.Now + 600, 600);
        // Refills the open panel directly, as this test doesn't dispatch the timer's start.
        Panel.SpawnComponents();

        Assert.Equal(2, Panel.components.Count);
        // Both groups share one group description; the look-up finds the active one first.
        Assert.Same(Panel.components[0].GetComponent<Zorvikar.Client.Ui.Widgets.Hud.TimerGroupContainer>(), Panel.GetGroup(TimerGroup.Research));
    }

    [Fact]
    public void OpeningAWindowClosesTheOpenPanel()
    {
        ShowSidebar();
        Click(BaseButton);

        ActivityManager.Show(rig.Windows.Window<ZorvikWindow>(rig.Windows.Factory.zorvikWindowBlueprint), false);
        rig.Engine.Step();

        // One frame is stepped, not the whole animation, so the test checks the collapsed state
        // and not whether the panel is still active.
        Assert.True(Panel.Collapsed);
    }

    [Fact]
    public void ClosingAClosedPanelRaisesNothing()
    {
        ShowSidebar();
        int collapsed = 0;
        sidebar.SideBarCollasped += () => collapsed++;

        // The panel starts out collapsed, so this call has nothing to close and must not raise the
        // event.
        sidebar.CollapseExpandedSidebar();

        Assert.Equal(0, collapsed);
        Assert.False(Panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ATimerStartingWhileThePanelIsOpenRebuildsTheColumnSoItsButtonLosesItsHighlight()
    {
        ShowSidebar();
        Click(BaseButton);

        _ = new JobTimer(TimerType.Build, rig.Now + 600, 600);
        rig.World.Dispatch();
        rig.Engine.Step();

        Assert.False(Panel.Collapsed);
        // The panel is still open on this button's type, yet the button read here is the rebuilt
        // one, which nobody has selected.
        Assert.Equal(0f, BaseButton.backgroundGroup!.Alpha);
    }

    [Fact]
    public void AStructuresRowIsFoundByItsUpgradeAndAMarchesRowIsTheFirstMarchRow()
    {
        Structure farm = rig.Structure("farm", 2, upgradeSeconds: 600);
        // A second farm under construction, with no level set, competes for the same subtype, so
        // the look-up has two farm timers to tell apart.
        var build = new Structure("structure", "farm");
        rig.Home.AddStructure(build);
        build.SetUpgradeTimer(new UpgradeTimer(build, rig.Now + 600, 600, false));
        rig.Player.GetMarches().Add(new March("march", "march") { Stage = MarchStage.Marching, StageStartTime = rig.Now, StageCompleteTime = rig.Now + 60 });
        ShowSidebar();

        Click(BaseButton);
        var row = Assert.IsType<HudExpandedTimerComponent>(Panel.GetTimer("farm", TimerGroup.Construction));
        // Compares the timer object itself: both farms share a subtype and a finishing time, so
        // neither would show which row was found.
        Assert.Same(farm.GetUpgradeTimer(), row.GetTimer());
        Assert.Null(Panel.GetTimer("barracks", TimerGroup.Construction));
        Click(WorldButton);

        // No march has this name; for marches the look-up ignores the subtype and returns the
        // first march row.
        Assert.IsType<HudExpandedMarchComponent>(Panel.GetTimer("whatever", TimerGroup.Marches));
    }

    // The panel fills its rows before it shows; a march's row still counts down its stage once it does.
    [Fact]
    public void AMarchRowFilledAsThePanelOpensTicksOnceItShows()
    {
        rig.Player.GetMarches().Add(new March("march", "march") { Stage = MarchStage.Marching, StageStartTime = rig.Now, StageCompleteTime = rig.Now + 60 });
        ShowSidebar();

        Click(WorldButton);

        var row = Assert.IsType<HudExpandedMarchComponent>(Panel.GetTimer("whatever", TimerGroup.Marches));
        Assert.True(row.SceneObject.ActiveInHierarchy);
        // The row is filled while still inactive, so this checks that its repeating tick is
        // scheduled once it shows; the log check below rules out a warning or error that it
        // wasn't.
        Assert.True(row.IsInvoking(nameof(HudExpandedMarchComponent.UpdateTick)));
        Assert.DoesNotContain(rig.Engine.Logs, log => log.Type != Zorvikar.Engine.LogType.Log && log.Message.Contains("not scheduled", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMainMenuTakesTheColumnAwayAndTheClosedPanelWithItAndClosingItBringsTheColumnBack(bool animate)
    {
        ShowSidebar();
        Click(BaseButton);
        var column = (Zorvikar.Engine.Ui.RectTransform)sidebar.containerTransform!;

        // The HUD's container is the same object as `sidebar`, set in `ShowSidebar`.
        rig.Windows.Hud.sideBarContainer!.OnMainMenuOpening(animate);
        // Enough frames for the animated case to finish, so both cases share the same checks.
        rig.Engine.StepFrames(120);
        Assert.True(Panel.Collapsed);
        Assert.False(Panel.SceneObject.ActiveSelf);
        // The column moves left by its own width: from position 0 and 80 wide it would end at -80.
        Assert.Equal(sidebar.sideBarXPosition - column.Rect.Width, column.AnchoredPosition.X);
        Assert.Equal((0f, false), (BaseButton.buttonGroup!.Alpha, BaseButton.buttonGroup.Interactable));
        sidebar.OnMainMenuClosing(animate);
        rig.Engine.StepFrames(120);

        Assert.Equal(sidebar.sideBarXPosition, column.AnchoredPosition.X);
        Assert.Equal((1f, true), (BaseButton.buttonGroup.Alpha, BaseButton.buttonGroup.Interactable));
        // The panel the menu closed stays closed: shown at its closed place it would peek out under the column.
        Assert.True(Panel.Collapsed);
        Assert.False(Panel.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Puts the sidebar on the canvas and gives the HUD its container and panel before the column
    /// is spawned, so that both are in place when its buttons are made. The last step lets a frame
    /// pass before a test reads or clicks them.
    /// </summary>
    private void ShowSidebar()
    {
        sidebar = rig.Show(HudSidebarContainer.Blueprint, 0f, -120f);
        rig.Windows.Hud.sideBarContainer = sidebar;
        rig.Windows.Hud.expandedSidebarContainer = sidebar.expandedSidebarContainer;
        sidebar.SpawnSideBar();
        rig.Engine.Step();
    }

    /// <summary>
    /// Clicks through the engine's input and steps a frame, so that the click's effects are in
    /// place when the test goes on. Animations may still be running.
    /// </summary>
    private void Click(HudLeftSidebarButton button)
    {
        rig.Engine.Click(button.button!);
        rig.Engine.Step();
    }
}
