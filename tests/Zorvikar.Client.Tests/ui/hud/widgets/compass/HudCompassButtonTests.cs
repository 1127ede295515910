using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Hud.Widgets.Compass;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.Compass;

/// <summary>
/// The compass over a world map of ten-unit cells whose home cell (100, 100) is centred on the origin, seen by a world
/// camera straight above the ground that the test moves.
/// </summary>
public sealed class HudCompassButtonTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();
    private readonly WorldCamera camera;
    private readonly CompassMap map;
    private readonly HudCompassButton compass;
    private readonly List<CompassVisibility> told = [];

    public HudCompassButtonTests()
    {
        world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse("""[{"subtype": "home", "uid": 20011, "x": 100, "y": 100, "structures": []}]"""))));
        GameScene scene = TestCanvasScene.Show(engine, world.Game);
        camera = new WorldCamera();
        camera.Camera.Orthographic = true;
        camera.Camera.OrthographicSize = 5f;
        SceneObject cameras = new("Cameras");
        cameras.SetActive(false);
        cameras.AddComponent<CameraManager>().worldCamera = camera.Camera;
        cameras.SetActive(true);
        map = new SceneObject("World Map").AddComponent<CompassMap>();
        map.builder = new SceneObject("World Builder").AddComponent<TenUnitBuilder>();
        map.camera = camera;
        compass = HudCompassButton.Blueprint.Instantiate<HudCompassButton>(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        compass.SetOnFadeCompass(told.Add);
        engine.Step();
    }

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    [Theory]
    [InlineData(25f, "5 KM")]
    // 24.9 is cut to 24 before the difference is taken.
    [InlineData(24.9f, "4 KM")]
    public void AnOffScreenHomeFadesTheCompassInWithTheDistanceInHalfCells(float east, string distance)
    {
        LookAt(east, 0f);

        engine.StepFor(compass.fadeTime + 0.1);

        Assert.Equal(CompassVisibility.Visible, compass.compassVisibility);
        Assert.Equal([CompassVisibility.FadeIn], told);
        Assert.Equal(distance, compass.distanceText!.Text);
        Assert.Equal(1f, compass.canvasGroup!.Alpha, 3);
    }

    // The needle turns about its centre above the distance: whichever way home lies, it stays on the compass's own
    // face, clear of the distance it reads ("63 KM") and of the HUD's buttons beside and below it.
    [Theory]
    [InlineData(25f, 0f)]
    [InlineData(-25f, 0f)]
    [InlineData(0f, 25f)]
    [InlineData(0f, -25f)]
    [InlineData(18f, 18f)]
    public void TheNeedleStaysOnTheCompasssFaceClearOfTheDistanceWhereverHomeLies(float east, float north)
    {
        LookAt(east, north);
        engine.StepFor(compass.fadeTime + 0.1);
        using Zorvikar.Engine.Ui.Rendering.DrawnFrame frame = engine.RecordDrawing();
        engine.Step();

        Zorvikar.Engine.Ui.Rendering.DrawnGraphic face = frame.Drawn.Last(d => d.SceneObject == compass.button!.SceneObject);
        Zorvikar.Engine.Ui.Rendering.DrawnGraphic distance = frame.Drawn.Last(d => ReferenceEquals(d.Graphic, compass.distanceText));
        Assert.NotEmpty(distance.Text ?? string.Empty);
        foreach (Zorvikar.Engine.Ui.Rendering.DrawnGraphic part in frame.Drawn.Where(d => d.SceneObject.Transform.IsChildOf(compass.compassNeedle!) && d.Rect.Width > 0f))
        {
            Assert.True(part.Rect.X >= face.Rect.X - 0.5f && part.Rect.XMax <= face.Rect.XMax + 0.5f && part.Rect.Y >= face.Rect.Y - 0.5f && part.Rect.YMax <= face.Rect.YMax + 0.5f,
                $"the needle's {part.SceneObject.Name} at {part.Rect} leaves the compass's face at {face.Rect}");
            Assert.False(part.Rect.Overlaps(distance.Rect), $"the needle's {part.SceneObject.Name} at {part.Rect} is drawn over the distance at {distance.Rect}");
        }
    }

    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(1f, 0.5f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.5f, 1f)]
    public void AHomeOnTheViewportsEdgeCountsAsOnScreen(float viewportX, float viewportY)
    {
        LookAt(25f, 0f);
        engine.StepFor(compass.fadeTime + 0.1);
        float halfWidth = camera.Camera.OrthographicSize * camera.Camera.Aspect;
        float halfHeight = camera.Camera.OrthographicSize;

        // The view's centre is placed so that the home city falls exactly on the asked viewport point.
        LookAt((0.5f - viewportX) * 2f * halfWidth, (0.5f - viewportY) * 2f * halfHeight);
        engine.StepFor(compass.fadeTime + 0.1);

        Assert.Equal(CompassVisibility.Hidden, compass.compassVisibility);
        Assert.False(compass.canvasGroup!.SceneObject.ActiveSelf);
        Assert.Equal([CompassVisibility.FadeIn, CompassVisibility.FadeOut], told);
    }

    [Fact]
    public void TappingTheCompassWhileItFadesOutStillZoomsHome()
    {
        LookAt(40f, 0f);
        engine.StepFor(compass.fadeTime + 0.1);
        engine.StepFrames(1);
        Vector3 fromAfar = camera.Camera.Transform.Position;

        LookAt(0f, 0f);
        engine.Step();
        Assert.Equal(CompassVisibility.FadeOut, compass.compassVisibility);
        engine.Click(compass.button!);

        Assert.Contains(("set", new Vector3(0f, 0f, 0f) + camera.Offset), camera.Moves);
        Assert.NotEqual(fromAfar, camera.Camera.Transform.Position);
    }

    // Low over the ground: the turn that points the camera down is not exact in single precision, and its error grows
    // with the height, enough to push a point on the edge just off it.
    /// <summary>Puts the camera straight above the ground point (x, z).</summary>
    private void LookAt(float x, float z)
    {
        camera.Camera.Transform.Position = new Vector3(x, 1f, z);
        camera.Camera.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
    }
}
