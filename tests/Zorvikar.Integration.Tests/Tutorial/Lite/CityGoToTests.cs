/*
 * Each test case gets its own server and rig, because xUnit builds the class anew for it. A test
 * starts an action, steps frames while the action runs, then reads the outcome from shared client
 * state: the HUD state, the active panel, the city camera and the controller's action in progress.
 * Start returns before the work is done, so results are asserted only after stepping. Cases that
 * use the world map load its scene first, through ShowableWorld.
 */
using System.Numerics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Structures;
using Zorvikar.Integration.Tests.WorldMap;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;

namespace Zorvikar.Integration.Tests.Tutorial.Lite;

/// <summary>
/// The program against the local server, from its city or its world map: a go-to of a structure centres the city
/// camera on it and opens its window there; the world map action switches the view and completes.
/// </summary>
public sealed class CityGoToTests : IDisposable
{
    // The data set's farm at level 2, away from the view's middle at start.
    private const long FarmUid = 6002;

    /// <summary>
    /// The field initializer runs before the constructor body, so the server exists when the rig is
    /// started on it.
    /// </summary>
    private readonly LoadingServer local = new("lite-city-go-to");
    private readonly LoadingRig rig;

    public CityGoToTests() => rig = CityClicks.StartCity(local);

    /// <summary>
    /// The rig goes first because it was started on the server and may use it until then.
    /// </summary>
    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    // The program's world scene beside the city, as the start-up loads it for the world map.
    private void ShowableWorld()
    {
        ProgramWorldScene.Load();
        rig.StepFrames(2);
    }

    /// <summary>
    /// Looked up again at each use, so the window's structure is compared with the one the home
    /// holds at that moment.
    /// </summary>
    private static Structure Farm => Home.GetStructureByUid(FarmUid)!;

    /// <summary>
    /// Both pages are opened from the city; the way back from the world map is run for the upgrade
    /// page only.
    /// </summary>
    [Theory]
    [InlineData("upgrade", false)]
    [InlineData("info", false)]
    [InlineData("upgrade", true)]
    public void AStructureGoToCentresTheCameraOnItAndOpensItsWindowOnThatPage(string page, bool fromTheWorldMap)
    {
        if (fromTheWorldMap)
        {
            ShowableWorld();
            Assert.True(new OpenWorldMapAction().Start());
            // The HUD state alone is not enough: the map action must also have left the
            // controller, so that the go-to starts with no other action in progress.
            rig.StepUntil(() => HudStateManager.Instance!.GetState() == HudState.WorldMap && CorePlayerControllerProbe.InProgress == null, "the world map");
            rig.StepFrames(30);
        }

        OpenStructureAction goTo = page == "info" ? new OpenStructureInfoAction(Farm) : new OpenStructureUpgradeAction(Farm);
        Assert.True(goTo.Start());
        rig.StepUntil(() => !goTo.IsInProgress, "the go-to's end", TimeSpan.FromSeconds(30));

        Assert.True(goTo.IsCompleted);
        // For the case begun on the world map this shows that the go-to itself brought the view
        // back to the city.
        Assert.Equal(HudState.PlayerBase, HudStateManager.Instance!.GetState());
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is StructurePanel, "the structure window");
        var panel = (StructurePanel)ActivityUtils.GetActivePanel()!;
        Assert.Same(Farm, panel.Structure);
        Assert.Equal(page == "info" ? StructurePanelDisplayState.Info : StructurePanelDisplayState.Upgrade, panel.LastDisplayState);
        Vector3 farm = Instance(FarmUid).Transform.Position;
        Vector3 centre = Camera.GetCameraGroundPosition();
        // Only the ground plane counts, so height is left out. Being off by 0.3 on both axes gives
        // about 0.42 and passes; 0.4 on both gives about 0.57 and fails.
        Assert.True(Vector2.Distance(new Vector2(farm.X, farm.Z), new Vector2(centre.X, centre.Z)) < 0.5f, "the farm in the view's middle, not " + centre);
        // The go-to locks the camera while moving it, so a completed one must have released the
        // lock.
        Assert.False(Camera.IsCameraLocked());
        Assert.Null(CorePlayerControllerProbe.InProgress);
        // The test's world scene, loaded beside the city, logs its missing assets on the way back; only the city's
        // own way is free of errors.
        if (fromTheWorldMap)
        {
            Assert.DoesNotContain(rig.Log.Errors, error => error.StartsWith(CityLiteAction.WrongStatePrefix, StringComparison.Ordinal));
        }
        else
        {
            Assert.Empty(rig.Log.Errors);
        }
    }

    [Fact]
    public void AWindowOpeningWhileTheCameraMovesEndsTheGoToAndFreesTheCamera()
    {
        var goTo = new OpenStructureUpgradeAction(Farm);
        Assert.True(goTo.Start());
        // Proves that the window below interrupts a go-to still under way; had the camera already
        // arrived, the test would not cover the cancelling.
        Assert.True(Camera.IsMoving() && Camera.IsCameraLocked(), "the camera on its way, locked");

        ActivityManager.Show(WindowFactory.Instance!.GetBuildStructureWindow(), false);
        rig.StepFrames(2);

        Assert.True(goTo.IsCancelled);
        Assert.False(Camera.IsCameraLocked());
        // The cancelled go-to must not open its own window afterwards.
        Assert.IsNotType<StructurePanel>(ActivityUtils.GetActivePanel());
        Assert.Null(CorePlayerControllerProbe.InProgress);
    }

    [Fact]
    public void ASecondGoToOfTheSameStructureIsADuplicateOfTheFirst()
    {
        var first = new OpenStructureInfoAction(Farm);
        // The structure decides, not the page: info and upgrade for the farm are duplicates, while
        // info for structure 6001 is not. None of these actions is started.
        Assert.True(first.IsDuplicate(new OpenStructureUpgradeAction(Farm)));
        Assert.False(first.IsDuplicate(new OpenStructureInfoAction(Home.GetStructureByUid(6001)!)));
        Assert.True(new OpenWorldMapAction().IsDuplicate(new OpenWorldMapAction()));
    }

    [Fact]
    public void TheWorldMapActionIsRefusedOnTheWorldMapAndLeavesNoActionBehind()
    {
        ShowableWorld();
        var open = new OpenWorldMapAction();
        Assert.True(open.Start());
        rig.StepUntil(() => !open.IsInProgress, "the world map action's end", TimeSpan.FromSeconds(30));
        Assert.True(open.IsCompleted);
        Assert.Equal(HudState.WorldMap, HudStateManager.Instance!.GetState());

        var again = new OpenWorldMapAction();
        // A refused start returns false and also marks the action cancelled, so there is nothing
        // to wait for.
        Assert.False(again.Start());

        Assert.True(again.IsCancelled);
        Assert.Null(CorePlayerControllerProbe.InProgress);
    }

    [Fact]
    public void AStructureMissingFromTheCityViewIsRefused()
    {
        // This structure is built here and never added to the home, so the city view has no
        // instance to move the camera to.
        var goTo = new OpenStructureUpgradeAction(new Structure("structure", "farm"));

        Assert.False(goTo.Start());

        Assert.True(goTo.IsCancelled);
        Assert.Null(CorePlayerControllerProbe.InProgress);
    }
}
