using System.Text.Json.Nodes;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests;

/// <summary>
/// The world map's search by mouse against a local server: the HUD's world button, its search button, the iron
/// category at level 3, whose one mine stands far beyond the scan's reach, found by the realm search.
/// </summary>
public sealed class WorldSearchByClickTests : IDisposable
{
    private const long FirstPlayer = 1001;

    // The data set's deep iron mine, the one iron location of level 3, far from home.
    private const int DeepMineX = 410;
    private const int DeepMineY = 420;

    private readonly ProgramOnLocalServer program = new("world-search");

    private TestEngine engine => program.Engine;

    private LocalGameServer server => program.Server;

    public void Dispose() => program.Dispose();

    [Fact]
    public void ALevelThreeMetalSearchScansThenFindsOneInTheRealmAndTheCameraGoesThere()
    {
        GiveTheScanner();
        WorldRingClicks.OpenWorld(program);

        SearchPanel panel = OpenSearch();
        engine.Click(panel.GetNodeElement("metal")!.button!);
        for (int i = 0; i < 3; i++)
        {
            engine.Click(panel.plusButton!);
        }

        Assert.Equal("Level 3 Metal", panel.statusText!.Text);
        engine.Click(panel.searchButton!);
        program.StepUntil(() => panel.SearchResults is { Count: > 0 } && !panel.IsSearching && WorldRingClicks.CameraSettled(), "the search's result and the camera on it");

        var calls = server.Calls.Select(call => call.Path).ToList();
        int scanned = calls.IndexOf("/player/scan");
        Assert.True(scanned >= 0 && calls.IndexOf("/realm/find_locations") > scanned, "a scan, then a find: " + string.Join(", ", calls));
        var find = server.Calls.Single(call => call.Path == "/realm/find_locations");
        Assert.Equal(("1", "iron_mine_deep"), (find.Form.Get("quantity"), find.Form.Get("location_subtypes[]")));
        WorldRingClicks.AssertCameraOver(DeepMineX, DeepMineY);
        Assert.Equal(new RealmVector(DeepMineX, DeepMineY), CoreWorldMapController.Instance!.GetCurrentSelection()!.GetSelection());
        Assert.Empty(engine.Logs.Where(entry => entry.Type is LogType.Error or LogType.Exception or LogType.Assert).Select(entry => entry.Message));
    }

    [Fact]
    public void WithoutTheScannerTheSearchSaysNothingFoundAndAsksNothing()
    {
        WorldRingClicks.OpenWorld(program);

        SearchPanel panel = OpenSearch();
        engine.Click(panel.GetNodeElement("metal")!.button!);
        engine.Click(panel.searchButton!);
        engine.StepFor(0.5);

        Assert.True(panel.noResultsObject!.ActiveInHierarchy);
        Assert.DoesNotContain(server.Calls, call => call.Path is "/player/scan" or "/realm/find_locations");
    }

    // The scan needs the radar tower in the home city; the data set's home has none.
    private void GiveTheScanner() =>
        server.World.Update(server.World.FindOrMakePlayer(FirstPlayer)!, state => state["cities"]![0]!["structures"]!.AsArray()
            .Add(new JsonObject { ["subtype"] = "radar_tower", ["uid"] = 6099, ["level"] = 1, ["x"] = 8, ["y"] = 8 }));

    // The window ran down to the screen's foot while its rows filled its upper half: it ends a margin below the
    // search's button, so the map shows under it.
    [Fact]
    public void TheSearchWindowEndsAMarginBelowItsSearchButton()
    {
        WorldRingClicks.OpenWorld(program);
        SearchPanel panel = OpenSearch();

        ContentWindow window = WindowFactory.Instance!.GetSearchWindow()!.Value.window;
        var frame = window.SceneObject.Transform.Find("Frame")!.GetComponent<Zorvikar.Engine.Ui.RectTransform>()!;
        float below = WorldBottom(panel.searchButton!.GetComponent<Zorvikar.Engine.Ui.RectTransform>()!) - WorldBottom(frame);
        Assert.True(below >= 0f && below <= 60f, $"the window's frame ends {below:0} units below its search button");
    }

    private static float WorldBottom(Zorvikar.Engine.Ui.RectTransform rect)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        return corners[0].Y;
    }

    private SearchPanel OpenSearch()
    {
        engine.Click(BaseHud.Instance!.BehindRightHUDMenu!.scanButton!);
        SearchPanel? panel = null;
        program.StepUntil(() => (panel = WindowFactory.Instance?.GetSearchWindow()?.contentPanel as SearchPanel) is { IsReady: true }
            && panel.GetNodeElement("metal") is { button: { } tile } && engine.WhyNotClickable(tile) == null, "the search window's categories");

        // The window clears the choice once it has come in.
        engine.StepFor(1.0);
        return panel!;
    }
}
