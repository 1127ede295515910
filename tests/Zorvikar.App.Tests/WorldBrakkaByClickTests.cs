/*
 * Follows the roaming brakka by mouse: the finder button visits them in turn, a tap on one opens
 * its information, and a beacon on the region map leads the camera to one. Both tests open the
 * world and wait until BrakkaIdleSystem holds two brakka before they index into its list. Because
 * brakka move by themselves, each expected cell is taken just before the click that uses it. Cell
 * turns a brakka's live position into the tile that the camera checks compare with.
 */
using System.Numerics;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Features.WorldMap.Brakka;
using Zorvikar.Client.Features.WorldMap.Info;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Features.WorldMap.Windows;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.App.Tests;

/// <summary>The roaming brakka by mouse in the program against a local server: the HUD's finder, a tap on a brakka, its beacon on the region map.</summary>
public sealed class WorldBrakkaByClickTests : IDisposable
{
    /// <summary>
    /// The region map test counts from this cell: 30 tiles east of it puts its brakka at (130,
    /// 120).
    /// </summary>
    private const int HomeX = 100;
    private const int HomeY = 120;

    private readonly ProgramOnLocalServer program = new("world-brakka");

    private TestEngine engine => program.Engine;

    public void Dispose() => program.Dispose();

    [Fact]
    public void TheFinderVisitsBothBrakkaInTurnAndATapOnOneShowsItsNameDescriptionAndStatus()
    {
        WorldRingClicks.OpenWorld(program);
        program.StepUntil(() => BrakkaIdleSystem.Instance?.GetBrakkas().Count == 2, "both brakka spawned");
        IReadOnlyList<WorldMapBrakka> brakkas = BrakkaIdleSystem.Instance!.GetBrakkas();
        ZuverFinder finder = BaseHud.Instance!.BehindRightHUDMenu!.brakkaFinderButton!;

        // Read before the click, as the brakka may walk on while the camera travels; the slack of
        // 4 below allows for that drift.
        RealmVectorStruct first = Cell(brakkas[0]);
        engine.Click(finder.button!);
        program.StepUntil(WorldRingClicks.CameraSettled, "the camera at rest");
        WorldRingClicks.AssertCameraOver(first.x, first.y, slack: 4);

        // The second press must move on to the next brakka in list order, not return to the first.
        RealmVectorStruct second = Cell(brakkas[1]);
        engine.Click(finder.button!);
        program.StepUntil(WorldRingClicks.CameraSettled, "the camera at rest");
        WorldRingClicks.AssertCameraOver(second.x, second.y, slack: 4);

        // The finder has just brought the camera to this brakka, so it is in view. The aim point
        // lies 1.5 units above its position, not at its foot.
        Vector3 screen = CameraManager.GetWorldCameras().camera3D!.WorldToScreenPoint(brakkas[1].Transform.Position + new Vector3(0f, 1.5f, 0f));
        // The projected point counts y from the bottom of the screen and the click counts it from
        // the top, so y is flipped: at a height of 1000, a y of 400 is clicked at 600.
        engine.ClickAt(screen.X, Zorvikar.Engine.Runtime.Screen.Height - screen.Y);
        BrakkaInfoHeader? header = null;
        program.StepUntil(() => (header = WorldMapActionsPanel.ShowOnHud()?.InfoPanel?.containerComponents.OfType<BrakkaInfoHeader>().FirstOrDefault()) is { } shown
            && shown.SceneObject.ActiveInHierarchy, "the brakka's information");

        Assert.Equal(brakkas[1].GetBrakkaType().ToString(), header!.nameText!.Text);
        // Only the opening is checked, a quotation mark followed by "A ", so the rest of the
        // description may differ from one brakka to the other.
        Assert.StartsWith("\"A ", header.descriptionText!.Text, StringComparison.Ordinal);
        // The status panel is searched for from the header's parent, so it is found even when it
        // stands beside the header.
        BrakkaStatusPanel status = header.SceneObject.Parent!.GetComponentInChildren<BrakkaStatusPanel>()!;
        // Which of the two the brakka is doing at the tap is not fixed, so either passes, but the
        // whole text must equal one of them.
        Assert.Contains(status.statusText!.Text, new[] { "Resting", "Patrolling" });
        Assert.Empty(engine.Logs.Where(entry => entry.Type is LogType.Error or LogType.Exception or LogType.Assert).Select(entry => entry.Message));
        Assert.DoesNotContain(engine.Logs, entry => entry.Message.StartsWith("Language entry for", StringComparison.Ordinal));
    }

    [Fact]
    public void ABrakkasBeaconOnTheRegionMapClosesTheMapAndTakesTheCameraToIt()
    {
        WorldRingClicks.OpenWorld(program);
        program.StepUntil(() => BrakkaIdleSystem.Instance?.GetBrakkas().Count == 2, "both brakka spawned");

        // Brakka roam at random; this one is set down a little east of home, where the map opens, clear of the HUD over its top.
        WorldMapBrakka near = BrakkaIdleSystem.Instance!.GetBrakkas()[0];
        near.Transform.Position = CoreWorldMapController.Instance!.GetWorldBuilder()!.GetWorldPositionCenter(HomeX + 30, HomeY);
        engine.Click(BaseHud.Instance!.BehindRightHUDMenu!.regionsButton!);
        RegionMapPanel? panel = null;
        // The wait stores the panel it polled and ends only when the grid is active and the go
        // button takes a click.
        program.StepUntil(() => (panel = WindowFactory.Instance?.GetRegionMapPanel()?.GetContentPanel() as RegionMapPanel) is { grid: { } map }
            && map.SceneObject.ActiveInHierarchy && engine.WhyNotClickable(panel.goButton!) == null, "the region map");
        engine.StepFor(0.5);
        RegionMapViewController map = panel!.grid!;
        // Null means that nothing keeps the first beacon from being clicked.
        Assert.Null(engine.WhyNotClickable(map.Beacons[0]));

        // The map's beacons are of more than one class, so they are narrowed to brakka beacons and
        // then matched by type to the brakka set down above.
        BrakkaMapBeacon beacon = map.Beacons.OfType<BrakkaMapBeacon>().First(mark => mark.GetBrakkaType() == near.GetBrakkaType());
        (int x, int y) = (beacon.GetX(), beacon.GetY());
        engine.Click(beacon);
        // Both conditions are needed, since a camera that has not started moving also counts as
        // settled while the map is still open.
        program.StepUntil(() => !ActivityManager.HasActivity() && WorldRingClicks.CameraSettled(), "the map closed and the camera at rest");

        WorldRingClicks.AssertCameraOver(x, y);
    }

    /// <summary>
    /// The ground plane is X and Z, so the tile comes from those two and the height is left out.
    /// </summary>
    private static RealmVectorStruct Cell(WorldMapBrakka brakka) =>
        CoreWorldMapController.Instance!.GetWorldBuilder()!.GetTilePosition(brakka.Transform.Position.X, brakka.Transform.Position.Z);
}
