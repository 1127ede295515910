using System.Numerics;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Brakka;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Features.WorldMap.Windows;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests;

/// <summary>The region map by mouse in the program against a local server: the HUD's world button, its regions button, a tap on a cell, go.</summary>
public sealed class WorldRegionMapByClickTests : IDisposable
{
    private const int TargetX = 260;
    private const int TargetY = 240;

    // A corner of the realm far from the target, where the brakka's beacons cover none of the cells tapped.
    private const int AsideX = 30;
    private const int AsideY = 30;

    private readonly ProgramOnLocalServer program = new("world-regions");

    private TestEngine engine => program.Engine;

    private LocalGameServer server => program.Server;

    public void Dispose() => program.Dispose();

    // The roaming brakka spawn where chance puts them, and the map draws a beacon over each one's cell, which takes a
    // tap meant for the cell under it and closes the map: planted beside the target, one caught the tap and left no
    // search beacon, as one spawned there by chance at times did. They are set aside before the map opens, and the
    // tap waits for the map's own picture under the cell.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATappedCellPlacesTheSearchBeaconAndGoTakesTheCameraThereAndAsksForItsGrid(bool brakkaOverTheTarget)
    {
        WorldRingClicks.OpenWorld(program);
        if (brakkaOverTheTarget)
        {
            PutTheBrakkaOn(TargetX - 3, TargetY - 3);
        }

        PutTheBrakkaOn(AsideX, AsideY);
        RegionMapPanel? panel = OpenRegionMap();
        Assert.Equal("REGION MAP: REALM 1", (panel!.GetWindow() as ZorvikWindow)?.headerText?.Text);
        RegionMapViewController map = panel.grid!;

        // The map opens over home; zoomed out by the wheel, the whole realm is in the window.
        engine.MoveMouse(300f, 300f);
        engine.Scroll(0f, -30f);
        engine.Step();
        engine.Scroll(0f, 0f);
        engine.Step();

        // A notice or a load's cover may still stand over the cell on a busy machine; a player would wait for it to go.
        // The cell's point is read again at each frame, where the map is drawn then.
        Vector2 point = default;
        program.StepUntil(() => MapTakesAClickAt(map, point = engine.WindowPointOf(map.parent!, map.GetMapPoint(TargetX + 0.5f, TargetY + 0.5f))),
            () => "the map's picture under the target's cell at " + point + ", not " + TopAt(point));
        engine.ClickAt(point.X, point.Y);
        engine.Step();

        Assert.Equal((TargetX, TargetY), (panel.SearchBeacon!.GetX(), panel.SearchBeacon.GetY()));
        engine.Click(panel.goButton!);
        program.StepUntil(() => !ActivityManager.HasActivity() && WorldRingClicks.CameraSettled(), "the map closed and the camera at rest");

        WorldRingClicks.AssertCameraOver(TargetX, TargetY);
        program.StepUntil(() => server.Calls.Any(call => call.Path == "/realm/grid" && call.Form.Get("grid_x") == "5" && call.Form.Get("grid_y") == "4"), "the target's grid asked for");
        Assert.Empty(engine.Logs.Where(entry => entry.Type is LogType.Error or LogType.Exception or LogType.Assert).Select(entry => entry.Message));
        Assert.DoesNotContain(engine.Logs, entry => entry.Message.StartsWith("Language entry for", StringComparison.Ordinal));
    }

    // The window's title stands whole above the map: the map's top cut the title's lower half off.
    [Fact]
    public void TheTitleStandsWholeAboveTheMap()
    {
        WorldRingClicks.OpenWorld(program);
        RegionMapPanel panel = OpenRegionMap();

        ShownText title = engine.ShownElementWithText("REGION MAP: REALM 1");
        Rect map = Assert.Single(engine.ShownGraphics(), shown => shown.Graphic.SceneObject == panel.grid!.SceneObject).ShownRect;
        Assert.True(title.WindowRect.YMax <= map.Y, $"the title {title.WindowRect} ends above the map {map}");
    }

    // The server's realm 1, as the player's load brings it, has one season over a day ago and one that began an hour ago.
    [Fact]
    public void TheSeasonButtonOpensTheRunningSeasonsPageWhichBackLeavesOpenAndItsCloseButtonCloses()
    {
        WorldRingClicks.OpenWorld(program);
        RegionMapPanel panel = OpenRegionMap();
        Assert.StartsWith("The territory season ends in ", panel.territorySeason!.stateText!.Text, StringComparison.Ordinal);

        engine.Click(panel.territoryButton!);
        TerritorySeasonsMainPanel? seasons = null;
        program.StepUntil(() => (seasons = WindowFactory.Instance?.GetTerritorySeasonsMainPanel()?.GetContentPanel() as TerritorySeasonsMainPanel) is { } shown
            && ActivityManager.IsCurrentPanelActive(typeof(TerritorySeasonsMainPanel), true) && shown.LeftPanel != null, "the seasons window");
        engine.StepFor(0.6);

        Assert.Same(seasons!.activeState, seasons.GetCurrentState());
        Assert.StartsWith("The territory season ends in 6", seasons.activeState!.pageText!.Text, StringComparison.Ordinal);
        engine.TapKey(KeyCode.Escape);
        engine.StepFor(0.6);
        Assert.True(ActivityManager.IsCurrentPanelActive(typeof(TerritorySeasonsMainPanel), true), "Back closed the seasons window");

        engine.Click(((ZorvikWindow)seasons.GetWindow()!).closeButton!);
        program.StepUntil(() => !ActivityManager.IsCurrentPanelActive(typeof(TerritorySeasonsMainPanel), true), "the seasons window closed");
        Assert.Empty(engine.Logs.Where(entry => entry.Type is LogType.Error or LogType.Exception or LogType.Assert).Select(entry => entry.Message));
        Assert.DoesNotContain(engine.Logs, entry => entry.Message.StartsWith("Language entry for", StringComparison.Ordinal));
    }

    // The map's own picture, not a beacon on it (a tap on one closes the map) nor what covers it.
    private bool MapTakesAClickAt(RegionMapViewController map, Vector2 point) =>
        UiSystem.For(engine.Engine).RaycastTop(new Vector2(point.X, engine.Engine.Screen.Height - point.Y)) is { } hit
        && hit.SceneObject == map.regionMapImage?.SceneObject;

    private string TopAt(Vector2 point) =>
        UiSystem.For(engine.Engine).RaycastTop(new Vector2(point.X, engine.Engine.Screen.Height - point.Y)) is { } hit ? UiTestPaths.PathOf(hit.SceneObject) : "nothing";

    // Both roaming brakka, once they have spawned, to the cell: the region map opened after draws their beacons there.
    private void PutTheBrakkaOn(int x, int y)
    {
        program.StepUntil(() => BrakkaIdleSystem.Instance?.GetBrakkas().Count == 2, "both brakka spawned");
        Vector3 centre = CoreWorldMapController.Instance!.GetWorldBuilder()!.GetWorldPositionCenter(x, y);
        foreach (WorldMapBrakka brakka in BrakkaIdleSystem.Instance!.GetBrakkas())
        {
            brakka.Transform.Position = centre with { Y = brakka.Transform.Position.Y };
        }
    }

    private RegionMapPanel OpenRegionMap()
    {
        engine.Click(BaseHud.Instance!.BehindRightHUDMenu!.regionsButton!);
        RegionMapPanel? panel = null;
        program.StepUntil(() => (panel = WindowFactory.Instance?.GetRegionMapPanel()?.GetContentPanel() as RegionMapPanel) is { grid: { } map }
            && map.SceneObject.ActiveInHierarchy && engine.WhyNotClickable(panel.goButton!) == null, "the region map");
        engine.StepFor(0.5);
        return panel!;
    }
}
