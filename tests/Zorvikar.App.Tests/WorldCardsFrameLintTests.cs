using System.Text.Json.Nodes;
using Zorvikar.App.Tests.ScreenLint;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Rendering;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests;

/// <summary>
/// The world map's cards as a player in an alliance meets them, each drawn frame judged by the frame lint and for the
/// scene's labels cut by a window's edge or under the ring's buttons: the search docked beside the map with the iron
/// mine it found and the mine's ring and card, the search's comms tower with its card, and the tower and the mine
/// tapped with the search closed, the mine also with the camera close in.
/// </summary>
public sealed class WorldCardsFrameLintTests : IDisposable
{
    private const long FirstPlayer = 1001;

    // Long enough for the card's fade and the camera's zoom to end.
    private const double SettleSeconds = 1.5;

    // The data set's comms tower, a rescue location, and the iron mine nearest home.
    private static readonly RealmVector Tower = new(170, 176);
    private static readonly RealmVector Mine = new(110, 126);

    private readonly ProgramOnLocalServer program = new("world-cards", seed: Seed);

    public void Dispose() => program.Dispose();

    [Theory]
    [InlineData("metal")]
    [InlineData("rescue")]
    public void TheSearchesResultWithItsRingAndCardBesideTheSearchDrawsNothingCutOrCovered(string category)
    {
        WorldRingClicks.OpenWorld(program);
        SearchPanel panel = OpenSearch();
        program.Engine.Click(panel.GetNodeElement(category)!.button!);
        program.Engine.Click(panel.searchButton!);
        RealmVector found = category == "metal" ? Mine : Tower;
        program.StepUntil(() => panel is { IsSearching: false, SearchResults.Count: > 0 } && WorldRingClicks.CameraSettled()
            && WorldMapActionsPanel.ShowOnHud() is { } ring && Equals(ring.selectedTile, found) && ring.InfoPanel is { containerComponents.Count: > 0 },
            "the search's " + category + " result with its ring");
        program.StepFor(SettleSeconds);

        AssertNothingFound("search " + category, [WindowFactory.Instance!.GetSearchWindow()!.Value.window]);
    }

    // The ring's buttons scale a little with the zoom while the labels scale with the world: close in, the level over a
    // location stands higher against the ring.
    [Theory]
    [InlineData("tower", 170, 176, -1f)]
    [InlineData("mine", 110, 126, -1f)]
    [InlineData("mine", 110, 126, 0f)]
    public void ACellTappedDrawsItsRingAndCardWithNothingCutOrCovered(string what, int x, int y, float zoom)
    {
        WorldRingClicks.OpenWorld(program);
        var cell = new RealmVector(x, y);
        CoreWorldMapController.Instance!.ZoomToTile(x, y, false);
        if (zoom >= 0f)
        {
            ((ZorvikCameraController)CoreWorldMapController.Instance.GetCameraController()!).SetCameraZoom(zoom, false);
        }

        program.StepUntil(WorldRingClicks.CameraSettled, "the camera over the " + what);
        program.StepFor(SettleSeconds);
        // A tap before the cell's grid has come finds a bare cell, and one on a roaming brakka selects the brakka.
        WorldRingClicks.ClickUntil(program, CoreWorldMapController.Instance.GetWorldBuilder()!.GetWorldPositionCenter(x, y),
            () => WorldMapActionsPanel.ShowOnHud() is { InfoPanel: { containerComponents.Count: > 0 } } ring && Equals(ring.selectedTile, cell)
            && WorldRingClicks.CameraSettled(), "the " + what + "'s card");
        program.StepFor(SettleSeconds);

        AssertNothingFound(what + " tapped", []);
    }

    // What the frame lint finds, and two faults of the scene's labels it takes for layering: a label that a window's
    // edge runs through, half drawn beside the window, and a label that the ring's buttons lay over.
    private void AssertNothingFound(string where, List<ContentWindow> windows)
    {
        var areas = windows.Select(window => ScreenLintChecks.WindowArea(program.Engine, (RectTransform)window.SceneObject.Transform)).ToList();
        var scope = new FrameScope([.. windows.Zip(areas, (window, area) => new FrameWindow(window.SceneObject, area))], [], []);
        using var frame = program.Engine.RecordDrawing();
        program.StepFor(0);
        var found = FrameLint.Check(frame.Drawn, where, scope).Select(finding => finding.ToString()).ToList();
        var labels = frame.Drawn.Where(d => d.InWorld && d.Alpha >= 0.3f && d.Shown.Width > 0f).ToList();
        foreach (DrawnGraphic label in labels.Where(d => d.Text is { Length: > 0 }))
        {
            foreach (Rect area in areas.Where(area => Common(area, label.Shown) > 0f && Common(area, label.Shown) < 0.98f * Area(label.Shown)))
            {
                found.Add($"\"{label.Text}\" ({FrameLint.PathOf(label.SceneObject)}) cut by the window's edge at {area}");
            }
        }

        SceneObject? ring = WorldMapActionsPanel.ShowOnHud()?.buttonContainerTransform?.SceneObject;
        var buttons = frame.Drawn.Where(d => ring != null && UiTestPaths.IsAtOrBelow(d.SceneObject, ring) && d.Alpha >= 0.3f).ToList();
        foreach (DrawnGraphic label in labels)
        {
            if (buttons.FirstOrDefault(button => Common(button.Shown, label.Shown) > 0f) is { Graphic: not null } over)
            {
                found.Add($"{FrameLint.PathOf(label.SceneObject)} under the ring's {FrameLint.PathOf(over.SceneObject)}");
            }
        }

        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    private static float Area(Rect rect) => rect.Width * rect.Height;

    private static float Common(Rect a, Rect b) => a.Overlaps(b) ? Area(a.Intersect(b)) : 0f;

    private SearchPanel OpenSearch()
    {
        program.Engine.Click(BaseHud.Instance!.BehindRightHUDMenu!.scanButton!);
        SearchPanel? panel = null;
        program.StepUntil(() => (panel = WindowFactory.Instance?.GetSearchWindow()?.contentPanel as SearchPanel) is { IsReady: true }
            && panel.GetNodeElement("metal") is { button: { } tile } && program.Engine.WhyNotClickable(tile) == null, "the search window's categories");

        // The window clears the choice once it has come in.
        program.StepFor(1.0);
        return panel!;
    }

    // A player of the data set's alliance, with the radar tower the search scans with.
    private static void Seed(LocalGameServer server)
    {
        ScreenLintTests.JoinAlliance(server);
        server.World.Update(server.World.FindOrMakePlayer(FirstPlayer)!, state => state["cities"]![0]!["structures"]!.AsArray()
            .Add(new JsonObject { ["subtype"] = "radar_tower", ["uid"] = 6099, ["level"] = 1, ["x"] = 8, ["y"] = 8 }));
    }
}
