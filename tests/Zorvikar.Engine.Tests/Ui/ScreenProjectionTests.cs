using System.Numerics;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Testing;
using static Zorvikar.Engine.Tests.Rendering.SceneFixture;

namespace Zorvikar.Engine.Tests.Ui;

public sealed class ScreenProjectionTests
{
    private static readonly Vector3[] Points =
    [
        Vector3.Zero,
        new(1.5f, -2.25f, 7f),
        new(-40f, 13f, 120f),
        new(0.3f, 0.1f, -6f),
        new(1e-3f, 1e4f, 3f),
    ];

    // What is drawn and boxed through a projection taken once must land on the very pixels the camera gives point by
    // point: a label or a status button a fraction of a pixel off would show as a changed picture.
    [Theory]
    [InlineData("perspective")]
    [InlineData("orthographic")]
    [InlineData("part of the window")]
    [InlineData("carried and turned")]
    [InlineData("pixel space")]
    public void APointComesOutAsTheCameraPutsIt(string kind)
    {
        using var engine = TestEngine.Start();
        var camera = AddCamera("Camera", new Vector3(3f, 10f, -8f), new Vector3(0f, 0f, 5f), orthographic: kind == "orthographic");
        switch (kind)
        {
            case "part of the window":
                camera.Rect = new Rect(0.25f, 0.1f, 0.5f, 0.7f);
                break;
            case "carried and turned":
                var rig = new SceneObject("Rig");
                rig.Transform.Position = new Vector3(-2f, 1f, 4f);
                rig.Transform.LocalEulerAngles = new Vector3(10f, 35f, 0f);
                camera.Transform.SetParent(rig.Transform);
                break;
            case "pixel space":
                camera.ScreenPixelSpace = true;
                break;
        }

        var projection = ScreenProjection.Of(camera);

        foreach (var point in Points)
        {
            Assert.Equal(camera.WorldToScreenPoint(point), projection.WorldToScreenPoint(point));
        }
    }

    [Fact]
    public void ACanvasCameraOfAnotherKindIsAskedAndNoCameraLeavesThePointOnTheScreen()
    {
        var flipped = new FlippedCamera();

        Assert.Equal(new Vector3(-1f, -2f, 3f), ScreenProjection.Of(flipped).WorldToScreenPoint(new Vector3(1f, 2f, 3f)));
        Assert.Equal(new Vector3(1f, 2f, 3f), ScreenProjection.Of(null).WorldToScreenPoint(new Vector3(1f, 2f, 3f)));
        Assert.False(ScreenProjection.Overlay.HasCamera);
    }

    // The drawing takes the camera's projection once a pass: a camera that pans between frames draws its labels where
    // it now sees them, never where the pass before saw them.
    [Fact]
    public void AWorldLabelIsDrawnWhereThePannedCameraNowSeesIt()
    {
        using var engine = TestEngine.Start();
        var camera = AddCamera("Camera", new Vector3(0f, 6f, -10f), Vector3.Zero);
        var canvas = UiObjects.Create<Canvas>("Label");
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.WorldCamera = camera;
        canvas.RectTransform.SizeDelta = new Vector2(2f, 1f);
        var plate = UiObjects.Create<Image>("Plate", canvas.Transform);
        plate.RectTransform.SizeDelta = new Vector2(2f, 1f);
        using var frame = engine.RecordDrawing();

        var boxes = new List<Rect>();
        for (int i = 0; i < 3; i++)
        {
            camera.Transform.Position = new Vector3(i * 1.5f, 6f, -10f);
            engine.Step();
            var drawn = frame.Drawn.Single(d => d.SceneObject == plate.SceneObject);
            Assert.Equal(SeenInWindow(plate.RectTransform, camera, engine.Engine.Screen.Height), drawn.Box);
            boxes.Add(drawn.Box);
        }

        Assert.Equal(3, boxes.Distinct().Count());
    }

    // The box of the rect's corners as the camera puts each on the screen, in window pixels (y down).
    private static Rect SeenInWindow(RectTransform rect, Camera camera, int windowHeight)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var corner in corners)
        {
            var screen = camera.WorldToScreenPoint(corner);
            min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
            max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
        }

        return new Rect(min.X, windowHeight - max.Y, max.X - min.X, max.Y - min.Y);
    }

    private sealed class FlippedCamera : ICanvasCamera
    {
        public int PixelWidth => 100;

        public int PixelHeight => 100;

        public Vector3 WorldToScreenPoint(Vector3 worldPoint) => new(-worldPoint.X, -worldPoint.Y, worldPoint.Z);

        public Vector3 ScreenToWorldPoint(Vector3 screenPoint) => new(-screenPoint.X, -screenPoint.Y, screenPoint.Z);

        public Ray ScreenPointToRay(Vector2 screenPoint) => new(new Vector3(-screenPoint.X, -screenPoint.Y, 0f), Vector3.UnitZ);
    }
}
