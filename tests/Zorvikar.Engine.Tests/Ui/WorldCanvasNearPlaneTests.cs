/*
 * Places a green 10×2 image on a world canvas in front of, across or behind a camera at the origin
 * facing +Z, and checks what gets drawn. The engine's draw calls are recorded and filtered by
 * colour to find the image. When it should show, its four corners are projected through the camera
 * again and their bounding box is compared with the recorded area.
 */
using System.Numerics;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using static Zorvikar.Engine.Tests.Rendering.SceneFixture;

namespace Zorvikar.Engine.Tests.Ui;

/// <summary>
/// A shape on a world canvas is drawn over the box its corners make on screen, and not at all when a corner lies at
/// or behind its camera's near plane, where projecting it would fold it over.
/// </summary>
public sealed class WorldCanvasNearPlaneTests
{
    /// <summary>
    /// Turning about Y moves the side edges 5 × sin(angle) nearer and farther. At distance 10 and
    /// 60 degrees they stand at about 5.7 and 14.3, so the shape is drawn; at 2 and 80 degrees one
    /// edge falls to about -2.9, behind the camera, and the whole shape is dropped.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, true)]
    [InlineData(10f, 60f, true)]
    [InlineData(0.1f, 0f, false)]
    [InlineData(-5f, 0f, false)]
    [InlineData(2f, 80f, false)]
    public void AShapeShowsOverItsProjectedCornersOnlyWhenAllStandBeyondTheNearPlane(float distance, float turnDegrees, bool drawn)
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        var camera = AddCamera("Camera", Vector3.Zero, Vector3.UnitZ);
        var canvas = UiObjects.Create<Canvas>("Canvas");
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.WorldCamera = camera;
        canvas.RectTransform.SizeDelta = new Vector2(10f, 2f);
        canvas.Transform.Position = new Vector3(0f, 0f, distance);
        canvas.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turnDegrees * MathF.PI / 180f);
        var image = UiObjects.Create<Image>("Shape", canvas.Transform);
        image.RectTransform.SizeDelta = new Vector2(10f, 2f);
        image.Color = Color.Green;

        engine.Step();
        // Clearing after the first frame leaves one frame's calls in the recording, which the
        // check for a single green shape relies on.
        recording.Clear();
        engine.Step();

        var shapes = recording.Calls.Where(c => c.Color == Color.Green).ToList();
        if (!drawn)
        {
            Assert.Empty(shapes);
            return;
        }

        var matrix = image.RectTransform.LocalToWorldMatrix;
        var rect = image.RectTransform.Rect;
        // The corners start in the image's own plane at z = 0, go to world space through its
        // matrix and then to the screen.
        var corners = new[] { rect.Min, new Vector2(rect.X, rect.YMax), rect.Max, new Vector2(rect.XMax, rect.Y) }
            .Select(corner => camera.WorldToScreenPoint(Vector3.Transform(new Vector3(corner, 0f), matrix)))
            .ToList();
        var area = Assert.Single(shapes).Area;
        Assert.Equal(corners.Min(p => p.X), area.X, 0.01f);
        Assert.Equal(corners.Max(p => p.X), area.XMax, 0.01f);
        // Only the height is compared vertically, which holds whichever way the two y axes run.
        Assert.Equal(corners.Max(p => p.Y) - corners.Min(p => p.Y), area.Height, 0.01f);
    }
}
