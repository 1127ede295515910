/*
 * Tests the upgrade guide's first step when the structure is already upgrading. StartUpgrade sends
 * the upgrade and waits for its answer, and a guide made after that begins at the speed-up button
 * of the structure's sidebar row. The farm's upgrade fits into the free allowance set in the
 * constructor, so a press finishes it, while the headquarters' does not and opens a window
 * instead. The other tests leave the step early and check that no free finish was sent.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Structures;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;

namespace Zorvikar.Integration.Tests.Tutorial.Lite;

/// <summary>
/// The program against the local server: an upgrade guide for a structure that is upgrading already points at the
/// speed-up button of its row in the sidebar; the press finishes the upgrade within the player's free allowance.
/// </summary>
public sealed class UpgradeSpeedUpGuideByMouseTests : IDisposable
{
    private const long FarmUid = 6002;
    private const long HeadquartersUid = 6001;

    private readonly LoadingServer local = new("lite-upgrade-speed-up");
    private readonly LoadingRig rig;

    public UpgradeSpeedUpGuideByMouseTests()
    {
        // Ten free minutes, enough to finish the farm's next level.
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, state => state["vip_complete_base"] = 600);
        // The client starts only after the server's player has the allowance, 600 seconds, so the
        // city it loads already includes it.
        rig = CityClicks.StartCity(local);
    }

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void TheGuidePointsAtTheRowsSpeedUpAndItsPressFinishesTheUpgradeOnBothSides()
    {
        // The upgrade must be running before the guide is created and started; that is what makes
        // the speed-up step its first.
        Structure farm = StartUpgrade();
        var guide = new UpgradeStructureSoftTutorial(farm, null);
        Assert.True(guide.Start());
        var step = Assert.IsType<OpenUpgradePanelSpeedUpSoftAction>(guide.currentAction);
        Assert.False(BaseHud.Instance!.IsSidebarCollapsed());
        Assert.NotNull(step.timer);

        // Answers gathered so far are skipped below. If 12 had arrived, Skip(12) would look from
        // the 13th on, so only an answer that came after the press can satisfy the wait.
        int before = local.Server.Answers.Count;
        GuidePointers.ClickPointer(rig, guide, typeof(OpenUpgradePanelSpeedUpSoftAction));

        rig.StepUntil(() => local.Server.Answers.Skip(before).Any(answer => answer.Call.Path == "/structure/vip_complete"), "the free finish's answer");
        Assert.Equal(0, local.Server.Answers.Skip(before).Single(answer => answer.Call.Path == "/structure/vip_complete").ErrorCode);
        rig.StepFrames(5);
        Assert.True(step.IsCompleted);
        Assert.True(guide.IsInProgress);
        // Finishing the running upgrade completes this step but not the guide, which goes on to
        // open the panel for the next upgrade.
        Assert.Equal(UpgradeStructureSoftTutorial.State.OpenUpgradePanel, guide.state);
        Assert.True(BaseHud.Instance!.IsSidebarCollapsed());
        Assert.Null(GuidePointers.Pointer(guide, typeof(OpenUpgradePanelSpeedUpSoftAction)));
        Assert.Equal(3, farm.GetLevel());
        // The farm began at level 2. Comparing the JSON text also checks the type: a level stored
        // as a string would come out with quotation marks and fail.
        Assert.Equal("3", ServerFarm()["level"]!.ToJsonString());
        Assert.Empty(rig.Desyncs);
    }

    // The pointer blocks the sidebar's other buttons; the back key is its reset.
    [Fact]
    public void EscapeUnderTheSpeedUpPointerEndsTheGuideAndFinishesNothing()
    {
        var guide = new UpgradeStructureSoftTutorial(StartUpgrade(), null);
        Assert.True(guide.Start());
        SoftTutorialIndicatorOverlay pointer = AwaitPointer(guide);
        // The objectives list is folded while the pointer is up. This makes the later check
        // meaningful, since the list has to be opened again by the reset.
        Assert.False(BaseHud.Instance!.QuestContainer!.IsExpanded());

        rig.Engine.TapKey(KeyCode.Escape);
        rig.StepFrames(5);

        Assert.True(guide.IsCancelled);
        Assert.True(pointer.IsDestroyed);
        Assert.Null(rig.Find<SoftTutorialIndicatorOverlay>());
        Assert.Null(CorePlayerControllerProbe.InProgress);
        Assert.True(BaseHud.Instance.QuestContainer.IsExpanded(), "the reset brings the objectives back");
        Assert.False(ActivityManager.HasActivity(), "the key asked nothing, as it would with no guide up");
        // Looks at the calls received and not at the answers, so even a request that had not been
        // answered yet would fail the test.
        Assert.DoesNotContain(local.Server.Calls, call => call.Path == "/structure/vip_complete");
    }

    [Theory]
    [InlineData("the sidebar collapsed")]
    [InlineData("the reset button")]
    public void LeavingThePathAtTheSpeedUpEndsTheGuide(string how)
    {
        var guide = new UpgradeStructureSoftTutorial(StartUpgrade(), null);
        Assert.True(guide.Start());
        SoftTutorialIndicatorOverlay pointer = AwaitPointer(guide);

        if (how == "the reset button")
        {
            // The button may not take a click as soon as the pointer appears, so the test waits
            // until the engine gives no reason against it.
            rig.StepUntil(() => rig.Engine.WhyNotClickable(pointer.resetButton!) == null, "the reset button clickable");
            rig.Engine.Click(pointer.resetButton!);
        }
        else
        {
            // Collapses the sidebar by a direct call, since the pointer keeps the mouse from the
            // other buttons.
            BaseHud.Instance!.CollapseSidebar();
        }

        rig.StepFrames(5);
        Assert.True(guide.IsCancelled);
        Assert.True(pointer.IsDestroyed);
        // Only the reset has to bring the objectives back. When the sidebar was collapsed, the
        // right side is true and the state of the list is not checked.
        Assert.True(BaseHud.Instance!.QuestContainer!.IsExpanded() || how != "the reset button");
        Assert.DoesNotContain(local.Server.Calls, call => call.Path == "/structure/vip_complete");
    }

    // An upgrade longer than the free allowance, without an alliance to ask: the row opens the speed-up window within
    // the press, and the press still completes the step; the guide goes on to the ring beneath the window.
    [Fact]
    public void ARowThatOpensTheSpeedUpWindowCompletesTheStepFirst()
    {
        var guide = new UpgradeStructureSoftTutorial(StartUpgrade(HeadquartersUid), null);
        Assert.True(guide.Start());
        SoftTutorialIndicatorOverlay pointer = AwaitPointer(guide);
        var step = (OpenUpgradePanelSpeedUpSoftAction)guide.currentAction!;
        // Confirms the starting point: the row offers a paid or item speed-up and not the free
        // finish, so the press has to take the window's path.
        Assert.Equal(TimerButtonState.Speedup, step.timer!.GetState());

        rig.StepFrames(30);
        rig.Engine.Click(pointer.button!);
        rig.StepUntil(() => ActivityManager.HasActivity(), "the speed-up window", GuidePointers.Soon);
        rig.StepFrames(5);

        // The step must count as completed although the window has opened over the city. If the
        // window were taken for leaving the path, the guide would be cancelled here.
        Assert.True(step.IsCompleted);
        Assert.True(guide.IsInProgress);
        Assert.Equal(UpgradeStructureSoftTutorial.State.OpenUpgradePanel, guide.state);
        // The activity's current panel is the window frame, and the speed-up panel is the content
        // inside it, hence the two levels.
        Assert.IsType<SpeedUpPanel>(((ZorvikWindow)ActivityManager.GetCurrentActivity()!.GetCurrentPanel()!).GetContentPanel());
        Assert.True(pointer.IsDestroyed);
    }

    /// <summary>
    /// Waits until the pointer can be touched and not merely until it exists, because the callers
    /// press its buttons. A guide that ends meanwhile stops the wait and fails with its own
    /// message.
    /// </summary>
    private SoftTutorialIndicatorOverlay AwaitPointer(SoftTutorialAction guide)
    {
        rig.StepUntil(() => GuidePointers.Pointer(guide, typeof(OpenUpgradePanelSpeedUpSoftAction)) is { IsTouchable: true } || !guide.IsInProgress, "the speed-up pointer");
        Assert.True(guide.IsInProgress, "the speed-up step ended the guide");
        return GuidePointers.Pointer(guide, typeof(OpenUpgradePanelSpeedUpSoftAction))!;
    }

    /// <summary>
    /// Works for any structure uid, with the farm as the default. The wait accepts any answer to an
    /// upgrade, so a second call in the same test would be satisfied by the first one's answer.
    /// </summary>
    private Structure StartUpgrade(long uid = FarmUid)
    {
        Structure farm = Home.GetStructureByUid(uid)!;
        new UpgradeStructureTask(farm, false, ActionLocation.Default, false, -1).Execute();
        rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/structure/upgrade"), "the upgrade's answer");
        Assert.True(farm.IsUpgrading());
        return farm;
    }

    /// <summary>
    /// Reads the farm from the server's own state, whichever structure was upgraded. Single throws
    /// if the farm is missing or listed twice.
    /// </summary>
    private JsonObject ServerFarm() =>
        local.Server.World.FindOrMakePlayer(1001)!.Copy()["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => (long)s["uid"]! == FarmUid);
}
