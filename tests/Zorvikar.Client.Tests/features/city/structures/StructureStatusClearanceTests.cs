using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Features.City;
using Structure = Zorvikar.Client.Data.Model.Cities.Structure;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Rendering;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.CityView.Structures;

/// <summary>
/// A farm with its collect button and a barracks beside it, their badges 4 over their roofs and their status canvases
/// 18 over the badges, as the program's boxes carry them; what is checked is the frame the city camera draws.
/// </summary>
public sealed class StructureStatusClearanceTests : AnchoredStructuresTest
{
    // The farm can grow and holds enough to collect; the barracks can grow.
    private const string Documents = """
        {"structure": {"_subtypes": {
           "farm": {"levels": [{"subtype": "farm_0"}, {"subtype": "farm_1", "generate": [{"subtype": "food", "quantity": 10}], "limit": [{"subtype": "food", "quantity": 1000}]},
             {"subtype": "farm_2", "generate": [{"subtype": "food", "quantity": 20}]}]},
           "barracks": {"levels": [{"subtype": "barracks_0"}, {"subtype": "barracks_1"}, {"subtype": "barracks_2"}, {"subtype": "barracks_3"}]}}}}
        """;

    public StructureStatusClearanceTests()
        : base(Documents)
    {
    }

    // Where the camera stands over the farm's middle (10, 0, 10), looking at its roof; with or without the barracks on
    // the tile given, where the farm's button falls as that camera sees it without a clear spot sought: with its badge,
    // or upgrading under its progress instead.
    public static TheoryData<string, Vector3, string?, int, int> Cameras => new()
    {
        { "steep and close", new Vector3(10f, 95f, -8f), null, 0, 0 },
        { "steep and close, the barracks behind", new Vector3(10f, 95f, -8f), "badge", 0, 2 },
        { "straight down and close", new Vector3(10f, 80f, 9f), "badge", 0, 2 },
        { "low and far, the barracks behind", new Vector3(10f, 160f, -260f), "badge", 0, 2 },
        { "steep, the barracks beside upgrading", new Vector3(10f, 90f, 0f), "progress", 2, 1 },
    };

    [Theory]
    [MemberData(nameof(Cameras))]
    public void TheStatusButtonMissesEveryBadgeAndProgressTextAndStaysOverItsOwnBadge(string seen, Vector3 at, string? neighbour, int x, int y)
    {
        var structures = Home(neighbour != null, x, y);
        var farm = Show(structures[0]);
        StructureInstance? other = null;
        if (neighbour != null)
        {
            if (neighbour == "progress")
            {
                structures[1].SetUpgradeTimer(new UpgradeTimer(structures[1], PlayerWorld.ServerTime + 3600, 3600, false));
            }

            other = Show(structures[1]);
        }

        LookAt(at);
        using var frame = engine.RecordDrawing();
        engine.Step();

        DrawnGraphic button = Drawn(frame, "Status Button");
        Rect ownBadge = Drawn(frame, "Level", farm).Rect;
        var texts = frame.Drawn.Where(d => d.Text is { Length: > 0 } && (d.SceneObject.GetComponentInParent<StructureLevelCanvas>() != null
            || d.SceneObject.GetComponentInParent<StructureInstance>() != farm)).ToList();
        // A neighbour's badge that the farm's stands over gives way to it, and is not drawn to be missed.
        bool gaveWay = other?.GetLevelCanvas() is { } otherBadge && otherBadge.SceneObject.GetComponent<Zorvikar.Engine.Ui.CanvasGroup>()?.Alpha == 0f;
        Assert.True(texts.Count >= (neighbour != null && !gaveWay ? 3 : 2), seen + ": the badges' level and mark, and the progress, are drawn");
        Assert.All(texts, text => Assert.False(button.Rect.Overlaps(text.Rect), $"{seen}: the button {button.Rect} covers \"{text.Text}\" {text.Rect}"));
        // Window pixels run down the screen: the button stands over its own badge, within two of its sizes of its anchor.
        Assert.True(button.Rect.YMax <= ownBadge.Y, $"{seen}: the button {button.Rect} stands over its badge {ownBadge}");
        Vector3 moved = farm.GetStatusCanvas()!.GetStatusButton()!.Transform.LocalPosition;
        Assert.True(moved.Length() <= 2f * StructureStatusCanvas.ButtonSize, $"{seen}: the button strays {moved} from its anchor");
    }

    [Fact]
    public void AButtonClearOfEveryBadgeStandsAtItsAnchorAndFollowsTheCamera()
    {
        var farm = Show(Home(true, 0, 2)[0]);
        var button = farm.GetStatusCanvas()!.GetStatusButton()!;

        LookAt(new Vector3(10f, 90f, -160f));
        engine.Step();
        Assert.Equal(Vector3.Zero, button.Transform.LocalPosition);

        LookAt(new Vector3(10f, 95f, -8f));
        engine.Step();
        Assert.NotEqual(Vector3.Zero, button.Transform.LocalPosition);

        LookAt(new Vector3(10f, 90f, -160f));
        engine.Step();
        Assert.Equal(Vector3.Zero, button.Transform.LocalPosition);
    }

    [Fact]
    public void ACollectButtonsIconIsNotDrawnBeforeItsPictureArrives()
    {
        // No picture comes here: the icon waits, hidden, where it was drawn as a white square.
        Show(Home(false, 0, 0)[0]);
        LookAt(new Vector3(10f, 90f, -160f));
        using var frame = engine.RecordDrawing();
        engine.Step();

        Assert.Equal(1, frame.Drawn.Count(d => d.SceneObject.Name.StartsWith("Status Button", StringComparison.Ordinal)));
        Assert.DoesNotContain(frame.Drawn, d => d.SceneObject.Name == "Icon" && d.SceneObject.Parent?.Name.StartsWith("Status Button", StringComparison.Ordinal) == true && d.Sprite == null);
    }

    public enum Change
    {
        None,
        BadgeMoved,
        StructureMoved,
        TimerTextChanged,
        CameraPanned,
        WindowResized,
        ButtonHidden,
        ButtonShown,
    }

    // The farm's button placed off the barracks's running timer beside it; then the city at rest, or one change of
    // what the placing reads. A frame where nothing it reads changed keeps the last placing, and the buttons, plates
    // and fades then stand as placing them afresh puts them.
    [Theory]
    [InlineData(Change.None)]
    [InlineData(Change.BadgeMoved)]
    [InlineData(Change.StructureMoved)]
    [InlineData(Change.TimerTextChanged)]
    [InlineData(Change.CameraPanned)]
    [InlineData(Change.WindowResized)]
    [InlineData(Change.ButtonHidden)]
    [InlineData(Change.ButtonShown)]
    public void AStillCityKeepsItsPlacingAndEachChangeItReadsPlacesAgainAsPlacingAfreshWould(Change change)
    {
        var structures = Home(true, 2, 1);
        var farm = Show(structures[0]);
        structures[1].SetUpgradeTimer(new UpgradeTimer(structures[1], PlayerWorld.ServerTime + 3600, 3600, false));
        var barracks = Show(structures[1]);
        LookAt(new Vector3(10f, 90f, 0f));
        engine.StepFrames(3);
        Assert.NotEqual(Vector3.Zero, farm.GetStatusCanvas()!.GetStatusButton()!.Transform.LocalPosition);
        if (change == Change.ButtonShown)
        {
            farm.GetStatusCanvas()!.HideStatusButton();
            engine.StepFrames(3);
        }

        int placed = controller.Placements;
        engine.StepFrames(3);
        Assert.Equal(placed, controller.Placements);

        string? timeShown = barracks.GetStatusCanvas()!.statusProgressText?.Text;
        switch (change)
        {
            case Change.BadgeMoved:
                farm.GetLevelCanvas()!.Transform.LocalPosition += new Vector3(0f, 3f, 0f);
                break;
            case Change.StructureMoved:
                barracks.Transform.Position += new Vector3(2f, 0f, 0f);
                break;
            case Change.TimerTextChanged:
                world.Tick(125);
                engine.StepFor(1.5);
                Assert.NotEqual(timeShown, barracks.GetStatusCanvas()!.statusProgressText?.Text);
                break;
            case Change.CameraPanned:
                camera.Transform.Position += new Vector3(3f, 0f, 0f);
                break;
            case Change.WindowResized:
                engine.Backend.SetResolution(engine.Backend.ScreenWidth / 2, engine.Backend.ScreenHeight, false);
                break;
            case Change.ButtonHidden:
                farm.GetStatusCanvas()!.HideStatusButton();
                break;
            case Change.ButtonShown:
                farm.GetStatusCanvas()!.UpdateButtons();
                break;
        }

        engine.StepFrames(2);
        if (change == Change.None)
        {
            Assert.Equal(placed, controller.Placements);
        }
        else
        {
            Assert.True(controller.Placements > placed, $"{change}: placed again");
        }

        string[] kept = Placing(farm, barracks);
        controller.PlaceStatusButtonsAfresh();
        Assert.Equal(Placing(farm, barracks), kept);
    }

    // Where each button and timer plate stands and which labels are faded out.
    private static string[] Placing(params StructureInstance[] shown) =>
    [
        .. shown.SelectMany(instance => new[]
        {
            $"{instance.Subtype} button {instance.GetStatusCanvas()?.GetStatusButton()?.Transform.LocalPosition}",
            $"{instance.Subtype} plate {(instance.GetStatusCanvas()?.progressContainer?.Transform as Zorvikar.Engine.Ui.RectTransform)?.AnchoredPosition}",
            $"{instance.Subtype} badge {Alpha(instance.GetLevelCanvas()?.SceneObject)}, progress {Alpha(instance.GetStatusCanvas()?.progressContainer)}, button {Alpha(instance.GetStatusCanvas()?.GetStatusButton()?.SceneObject)}",
        }),
    ];

    private static float? Alpha(SceneObject? node) => node?.GetComponent<Zorvikar.Engine.Ui.CanvasGroup>()?.Alpha;

    private void LookAt(Vector3 at)
    {
        camera.Transform.Position = at;
        camera.Transform.LookAt(new Vector3(10f, Roof, 10f));
    }

    private static DrawnGraphic Drawn(DrawnFrame frame, string name, StructureInstance? of = null) =>
        frame.Drawn.Single(d => d.SceneObject.Name.StartsWith(name, StringComparison.Ordinal)
            && (of == null || d.SceneObject.GetComponentInParent<StructureInstance>() == of));

    // The farm is 2 by 2 tiles at the city's origin; the barracks as large, on the tile given.
    private IReadOnlyList<Structure> Home(bool neighbour, int x, int y)
    {
        string farm = """{"subtype": "farm", "uid": 1, "level": 1, "x": 0, "y": 0, "width": 2, "height": 2, "currencies": [{"subtype": "food", "quantity": 60}]}""";
        string barracks = $$""", {"subtype": "barracks", "uid": 2, "level": 2, "x": {{x}}, "y": {{y}}, "width": 2, "height": 2}""";
        var cities = """[{"subtype": "home", "uid": 20, "x": 100, "y": 100, "width": 63, "height": 63, "structures": [""" + farm + (neighbour ? barracks : string.Empty) + "]}]";
        var structures = world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse(cities)))).GetHome()!.GetStructures();
        return [.. structures.OrderBy(structure => structure.GetUniqueId())];
    }
}
