using System.Numerics;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using static Zorvikar.Engine.Tests.Rendering.SceneFixture;

namespace Zorvikar.Engine.Tests.Ui;

/// <summary>
/// A world canvas nested in another, sorting on its own, is drawn through its root's camera, which follows the root as
/// the outer canvas is turned off and on or the inner one moved out; a click goes through each canvas's own camera.
/// </summary>
public sealed class NestedWorldCanvasCameraTests
{
    public enum Change
    {
        OuterCanvasDisabled,
        InnerMovedOut,
    }

    [Theory]
    [InlineData(Change.OuterCanvasDisabled)]
    [InlineData(Change.InnerMovedOut)]
    public void TheInnerCanvasIsDrawnThroughTheCameraOfItsRootAsTheRootChanges(Change change)
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        var near = AddCamera("Near camera", Vector3.Zero, Vector3.UnitZ);
        var far = AddCamera("Far camera", new Vector3(0f, 0f, -10f), Vector3.UnitZ, depth: 1f);
        var holder = new SceneObject("Holder");
        var outer = UiObjects.Create<Canvas>("Outer", holder.Transform);
        outer.RenderMode = RenderMode.WorldSpace;
        outer.WorldCamera = near;
        outer.Transform.Position = new Vector3(0f, 0f, 10f);
        var inner = UiObjects.Create<Canvas>("Inner", outer.Transform);
        inner.RenderMode = RenderMode.WorldSpace;
        inner.WorldCamera = far;
        inner.OverrideSorting = true;
        inner.RectTransform.SizeDelta = new Vector2(2f, 1f);
        var image = UiObjects.Create<Image>("Label", inner.Transform);
        image.RectTransform.SizeDelta = new Vector2(2f, 1f);
        image.Color = Color.Green;

        float nearWidth = DrawnWidth(engine, recording);

        Apply(change, outer, inner, undo: false);
        Assert.Equal(nearWidth / 2f, DrawnWidth(engine, recording), 0.5f);

        Apply(change, outer, inner, undo: true);
        Assert.Equal(nearWidth, DrawnWidth(engine, recording), 0.5f);
    }

    [Fact]
    public void OneClickReachesEachWorldLabelThroughItsOwnCamera()
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        var near = AddCamera("Near camera", Vector3.Zero, Vector3.UnitZ);
        var far = AddCamera("Far camera", new Vector3(0f, 0f, -10f), Vector3.UnitZ, depth: 1f);
        var seenNear = Label("Seen near", near);
        var seenFar = Label("Seen far", far);
        seenFar.Color = Color.Blue;
        recording.Clear();
        engine.Step();
        float nearWidth = recording.Calls.Single(c => c.Color == Color.Green).Area.Width;
        var hits = new List<UiRaycastResult>();

        // Three quarters of the way to the edge the near camera shows: the far camera shows the same size at half.
        UiSystem.For(engine.Engine).RaycastAll(new Vector2(640f + 0.375f * nearWidth, 360f), hits);
        Assert.Equal([seenNear], hits.Select(hit => hit.Graphic));

        hits.Clear();
        UiSystem.For(engine.Engine).RaycastAll(new Vector2(640f, 360f), hits);
        Assert.Equal(2, hits.Count);
        Assert.Contains(seenFar, hits.Select(hit => hit.Graphic));
    }

    private static Image Label(string name, Camera camera)
    {
        var canvas = UiObjects.Create<Canvas>(name);
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.WorldCamera = camera;
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        canvas.RectTransform.SizeDelta = new Vector2(2f, 1f);
        canvas.Transform.Position = new Vector3(0f, 0f, 10f);
        var image = UiObjects.Create<Image>(name + " image", canvas.Transform);
        image.RectTransform.SizeDelta = new Vector2(2f, 1f);
        image.Color = Color.Green;
        return image;
    }

    private static void Apply(Change change, Canvas outer, Canvas inner, bool undo)
    {
        if (change == Change.OuterCanvasDisabled)
        {
            outer.Enabled = undo;
        }
        else
        {
            inner.Transform.SetParent(undo ? outer.Transform : outer.Transform.Parent);
        }
    }

    // The width on screen of the one green label drawn in a frame, whichever camera drew it.
    private static float DrawnWidth(TestEngine engine, RecordingDrawContext recording)
    {
        recording.Clear();
        engine.Step();
        return Assert.Single(recording.Calls, c => c.Color == Color.Green).Area.Width;
    }
}
