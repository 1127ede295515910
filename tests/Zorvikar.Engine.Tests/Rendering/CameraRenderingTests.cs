/*
 * Runs a test engine without a real window and checks what cameras put on screen: their order,
 * targets, layer masks, batching, shadow draws, and how they share a frame with UI canvases. A
 * typical test starts an engine, takes a recording from it before stepping, builds a small scene
 * with the shared fixture helpers, then calls Step and reads the recorded draws. The recording
 * covers the latest frame, so a test that needs an earlier one must copy it first. Meshes and
 * cameras appear in the 3D calls and canvas quads in the plain calls, with a shared sequence
 * number to compare the two. World-space canvas tests build their canvases through one helper and
 * tell them apart by colour.
 */
using System.Numerics;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using static Zorvikar.Engine.Tests.Rendering.SceneFixture;

namespace Zorvikar.Engine.Tests.Rendering;

public sealed class CameraRenderingTests
{
    /// <summary>
    /// The front camera is created first but has the higher depth, so the expected order can come
    /// from depth alone and not from creation. Both cameras see the one box, which gives two mesh
    /// draws: the first into the texture, the second with a null target, which stands for the
    /// window.
    /// </summary>
    [Fact]
    public void CamerasDrawLowestDepthFirstEachIntoItsOwnTarget()
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        var target = new RenderTexture(256, 128, name: "Mini");
        var front = AddCamera("Front", new Vector3(0f, 0f, -10f), Vector3.Zero, depth: 5f);
        var back = AddCamera("Back", new Vector3(0f, 0f, -10f), Vector3.Zero, depth: -1f);
        back.TargetTexture = target;
        AddBox("Box", Vector3.Zero);

        engine.Step();

        var cameras = recording.Calls3D.Where(c => c.Kind == Drawn3DKind.Camera).ToList();
        Assert.Equal([back, front], cameras.Select(c => c.Camera));
        Assert.Same(target, cameras[0].Target);
        Assert.Null(cameras[1].Target);
        Assert.Equal([target, null], recording.Meshes.Select(m => m.Target));
    }

    [Fact]
    public void ABoxOnLayerEightIsLeftOutByACameraWithoutBitEight()
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        var camera = AddCamera("Camera", new Vector3(0f, 0f, -10f), Vector3.Zero);
        var box = AddBox("Marker", Vector3.Zero, layer: 8);

        // Clearing bit 8 removes just the box's layer from the mask. The box sits at the centre of
        // the view, so nothing but the mask can keep it out.
        camera.CullingMask = LayerMask.Everything & ~(1 << 8);
        engine.Step();
        Assert.Empty(recording.Meshes);
        Assert.False(box.IsVisible);

        // The mask is now 256, bit 8 and no other, so the same unmoved box is drawn again.
        // IsVisible follows what the last step drew, which is why it is read after each Step.
        camera.CullingMask = 1 << 8;
        engine.Step();
        Assert.Single(recording.Meshes);
        Assert.True(box.IsVisible);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADrawnBoxSwitchedOffReadsAsNotVisible(bool objectOff)
    {
        using var engine = TestEngine.Start();
        engine.Record();
        AddCamera("Camera", new Vector3(0f, 0f, -10f), Vector3.Zero);
        var box = AddBox("Box", Vector3.Zero);
        // The box has to be drawn once first. Otherwise a false reading at the end could mean it
        // had never been visible, not that switching it off cleared the state.
        engine.Step();
        Assert.True(box.IsVisible);

        // Both ways of switching off are covered: deactivating the whole scene object, and
        // disabling just the renderer on an object that stays active. Neither may leave the
        // visible state of the earlier frame behind.
        if (objectOff)
        {
            box.SceneObject.SetActive(false);
        }
        else
        {
            box.Enabled = false;
        }

        engine.Step();
        Assert.False(box.IsVisible);
    }

    [Fact]
    public void NamedLayersMakeMasksAndAnUnknownNameMakesNone()
    {
        using var engine = TestEngine.Start();
        LayerMask.SetLayerName(9, "World UI 3D");
        LayerMask.SetLayerName(10, "Minigame");

        Assert.Equal(9, LayerMask.NameToLayer("World UI 3D"));
        Assert.Equal("Minigame", LayerMask.LayerToName(10));
        // Layer numbers become bits: 9 gives 512 and 10 gives 1024, so the two names together make
        // 1536.
        Assert.Equal((1 << 9) | (1 << 10), LayerMask.GetMask("World UI 3D", "Minigame"));
        Assert.Equal(-1, LayerMask.NameToLayer("Nowhere"));
        // An unknown name must be skipped when a mask is built. Shifting by its layer number of -1
        // would not give zero in C#, because the shift count wraps to 31 and sets the top bit.
        Assert.Equal(0, LayerMask.GetMask("Nowhere"));
        // The name UI maps to layer 5 without being set here, so its mask is 32.
        Assert.Equal(1 << 5, LayerMask.GetMask("UI"));
    }

    [Fact]
    public void ADisabledCameraDrawsNothing()
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        var camera = AddCamera("Camera", new Vector3(0f, 0f, -10f), Vector3.Zero);
        AddBox("Box", Vector3.Zero);

        camera.Enabled = false;
        engine.Step();

        // Calls3D also records a camera's own entry, so an empty list means that the camera took
        // no turn at all, not merely that the box was culled.
        Assert.Empty(recording.Calls3D);
        Assert.Null(Camera.Main);
    }

    /// <summary>
    /// The unmarked camera is created before the others and is still passed over. Disabling the
    /// first marked one hands the role to the second without a Step in between, so the lookup
    /// reflects the current state and not the last frame's.
    /// </summary>
    [Fact]
    public void MainIsTheFirstEnabledCameraMarkedMain()
    {
        using var engine = TestEngine.Start();
        AddCamera("Plain", Vector3.Zero, Vector3.UnitZ);
        var first = AddCamera("First", Vector3.Zero, Vector3.UnitZ);
        var second = AddCamera("Second", Vector3.Zero, Vector3.UnitZ);
        first.IsMain = true;
        second.IsMain = true;

        Assert.Same(first, Camera.Main);
        first.Enabled = false;
        Assert.Same(second, Camera.Main);
    }

    [Fact]
    public void RenderDrawsADisabledCameraOnceIntoItsTarget()
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        var camera = AddCamera("Snapshot", new Vector3(0f, 0f, -10f), Vector3.Zero);
        camera.TargetTexture = new RenderTexture(64, 64, name: "Snapshot");
        camera.Enabled = false;
        AddBox("Box", Vector3.Zero);

        // The request is made before the Step, and its draw is found in that frame's recording
        // even though the camera is disabled. The second Step has no draw, which shows that one
        // request is good for one frame.
        camera.Render();
        engine.Step();
        // ToList copies the first frame's draws here, because the next Step replaces what the
        // recording holds.
        var first = recording.Meshes.ToList();
        engine.Step();

        Assert.Single(first);
        Assert.Same(camera.TargetTexture, first[0].Target);
        Assert.Empty(recording.Meshes);
    }

    [Fact]
    public void OpaqueDrawsOfOneMeshAndMaterialBatchTogether()
    {
        using var engine = TestEngine.Start();
        engine.Record();
        AddCamera("Camera", new Vector3(0f, 10f, -30f), Vector3.Zero);
        var red = Lit(Color.Red, "Red");
        var blue = Lit(Color.Blue, "Blue");
        var cube = PrimitiveMeshes.Cube();
        // Even indexes are red and odd ones blue, five of each, so neighbours in creation order
        // never share a material. Two draw calls are possible only if the draws are grouped by
        // material. The cube is passed in so that the boxes share one mesh instance, which the
        // grouping also depends on.
        for (var i = 0; i < 10; i++)
        {
            AddBox($"Red {i}", new Vector3(i - 5, 0f, 0f), i % 2 == 0 ? red : blue, mesh: cube);
        }

        engine.Step();

        Assert.Equal(2, engine.Rendering.Stats.DrawCalls);
        Assert.Equal(2, engine.Rendering.Stats.Batches);
        // A cube has 6 faces of 2 triangles, so 10 boxes make 120 triangles. The count covers all
        // the boxes although they went out in two draws.
        Assert.Equal(10 * 12, engine.Rendering.Stats.Triangles);
    }

    [Fact]
    public void ObjectsOfOneMeshAndMaterialAreOneDrawWithNothingLost()
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        AddCamera("Camera", new Vector3(0f, 10f, -30f), Vector3.Zero);
        var material = Lit(Color.Red);
        var cube = PrimitiveMeshes.Cube();
        var boxes = Enumerable.Range(0, 6).Select(i => AddBox($"Box {i}", new Vector3(i - 3, 0f, i), material, mesh: cube)).ToList();

        engine.Step();

        Assert.Equal(1, engine.Rendering.Stats.DrawCalls);
        // The recording keeps one mesh entry per object even when they share a draw, so each
        // matrix can be checked. Sorting by X makes the comparison independent of the order inside
        // the batch. It lines up with the boxes because they were created at X from -3 to 2.
        var drawn = recording.Meshes.Select(m => m.Matrix.Translation).OrderBy(p => p.X).ToList();
        Assert.Equal(boxes.Select(b => b.Transform.Position), drawn);
    }

    // A mirrored box has its faces' winding turned round, which the window backend culls by per draw.
    [Fact]
    public void MirroredObjectsOfOneMeshGoInADrawOfTheirOwn()
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        AddCamera("Camera", new Vector3(0f, 10f, -30f), Vector3.Zero);
        var material = Lit(Color.Red);
        var cube = PrimitiveMeshes.Cube();
        for (var i = 0; i < 4; i++)
        {
            // Odd boxes get an X scale of -1, which makes the determinant of their matrix
            // negative. Boxes 0 and 2 therefore share one draw and boxes 1 and 3 another, giving
            // two draws with four recorded objects.
            AddBox($"Box {i}", new Vector3(i * 2f, 0f, 0f), material, mesh: cube).Transform.LocalScale = new Vector3(i % 2 == 0 ? 1f : -1f, 1f, 1f);
        }

        engine.Step();

        Assert.Equal(2, engine.Rendering.Stats.DrawCalls);
        Assert.Equal(4, recording.Meshes.Count());
    }

    [Fact]
    public void TheShadowCastersOfOneMeshGoIntoTheSunsMapAsOneDraw()
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        var (_, sun) = AddShadowedView();
        engine.Rendering.Quality.Shadows = true;
        var material = Lit(Color.Red);
        var cube = PrimitiveMeshes.Cube();
        for (var i = 0; i < 5; i++)
        {
            AddBox($"Box {i}", new Vector3(i - 2f, 0f, 0f), material, mesh: cube);
        }

        engine.Step();

        // One draw into the map, one through the camera.
        Assert.Equal(2, engine.Rendering.Stats.DrawCalls);
        // Two draw calls still give ten mesh entries: five whose target is the shadow map and five
        // with a null target for the camera's view. The target is what tells the two passes apart.
        Assert.Equal(5, recording.Meshes.Count(m => ReferenceEquals(m.Target, engine.Rendering.ShadowMap)));
        Assert.Equal(5, recording.Meshes.Count(m => m.Target is null));
    }

    [Fact]
    public void AWorldCanvasBehindTheCameraIsNotDrawnAndOneInFrontIs()
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        // The camera stands at the origin and looks along +Z, so z = 10 is in front of it and z =
        // -10 behind.
        var camera = AddCamera("Camera", Vector3.Zero, Vector3.UnitZ);
        WorldLabel("Ahead", camera, new Vector3(0f, 0f, 10f), Color.Green);
        WorldLabel("Behind", camera, new Vector3(0f, 0f, -10f), Color.Red);

        engine.Step();

        // Canvas quads are looked up by colour, so each label needs a colour that nothing else in
        // the scene uses.
        var colours = recording.Calls.Select(c => c.Color).ToList();
        Assert.Contains(Color.Green, colours);
        Assert.DoesNotContain(Color.Red, colours);
    }

    [Fact]
    public void AWorldCanvasOnALayerTheCameraMasksOutIsNeitherDrawnNorHit()
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        var camera = AddCamera("Camera", Vector3.Zero, Vector3.UnitZ);
        var label = WorldLabel("Label", camera, new Vector3(0f, 0f, 10f), Color.Green);
        // The helper returns the image, so its parent is the canvas. Setting the layer from there
        // down moves both to layer 12. Changing the image alone would leave the canvas on its old
        // layer.
        label.Transform.Parent!.SceneObject.SetLayerRecursively(12);
        camera.CullingMask = ~(1 << 12);

        engine.Step();

        Assert.DoesNotContain(Color.Green, recording.Calls.Select(c => c.Color));
        // The point is the centre of the 1280 by 720 window, where a label straight ahead of the
        // camera appears. A null result therefore comes from the mask and not from a miss.
        Assert.Null(UiSystem.For(engine.Engine).RaycastTop(new Vector2(640f, 360f)));
    }

    [Fact]
    public void WorldCanvasesOfEqualOrderDrawFarToNear()
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        var camera = AddCamera("Camera", Vector3.Zero, Vector3.UnitZ);
        // The near label is created first, so drawing in creation order would fail. The farther
        // one has to come first for the nearer one to cover it.
        WorldLabel("Near", camera, new Vector3(0f, 0f, 5f), Color.Green);
        WorldLabel("Far", camera, new Vector3(0f, 0f, 20f), Color.Blue);

        engine.Step();

        var colours = recording.Calls.Select(c => c.Color).Where(c => c == Color.Green || c == Color.Blue).ToList();
        Assert.Equal([Color.Blue, Color.Green], colours);
    }

    [Fact]
    public void APanelCameraDeeperThanTheUiCameraDrawsAfterTheScreenSpaceCameraCanvas()
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        var uiCamera = AddCamera("UI Camera", Vector3.Zero, Vector3.UnitZ, depth: 1f);
        uiCamera.ScreenPixelSpace = true;
        // Clearing depth alone keeps the colours already drawn, so a later camera adds to the
        // picture instead of wiping it. The panel camera below needs this to draw over the HUD.
        uiCamera.ClearFlags = CameraClearFlags.Depth;
        // With just layer 5 in its mask the UI camera does not draw the panel model. That leaves
        // one mesh draw in the frame, which the Single call further down relies on.
        uiCamera.CullingMask = 1 << 5;
        var panelCamera = AddCamera("Panel Camera", new Vector3(0f, 0f, -10f), Vector3.Zero, depth: 2f);
        panelCamera.ClearFlags = CameraClearFlags.Depth;
        AddBox("Panel model", Vector3.Zero);
        var canvas = UiObjects.Create<Canvas>("HUD");
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = uiCamera;
        var image = UiObjects.Create<Image>("Bar", canvas.Transform);
        image.Color = Color.Yellow;
        image.RectTransform.SizeDelta = new Vector2(200f, 50f);

        engine.Step();

        var quad = recording.Calls.First(c => c.Color == Color.Yellow);
        var model = recording.Meshes.Single();
        Assert.Same(panelCamera, model.Camera);
        // The quad and the model are in separate lists, so positions in those lists cannot be
        // compared. Sequence numbers run across both, and the higher one was drawn later.
        Assert.True(model.Sequence > quad.Sequence, "the panel camera's model should draw over the HUD canvas");
    }

    [Fact]
    public void ASceneCameraIntoATargetShowsInARawImage()
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        var target = new RenderTexture(128, 128, name: "Mini scene");
        var mini = AddCamera("Mini camera", new Vector3(0f, 0f, -5f), Vector3.Zero);
        mini.TargetTexture = target;
        AddBox("Mini box", Vector3.Zero);
        var canvas = UiObjects.Create<Canvas>("Overlay");
        var raw = UiObjects.Create<RawImage>("Mini view", canvas.Transform);
        // The raw image shows the very texture the mini camera draws into, so the two are linked
        // by reference and nothing is copied between them.
        raw.Texture = target.ColorTexture;
        raw.RectTransform.SizeDelta = new Vector2(128f, 128f);

        engine.Step();

        var meshIntoTarget = recording.Meshes.Single();
        var shown = recording.Calls.Single(c => ReferenceEquals(c.Texture, target.ColorTexture));
        Assert.Same(target, meshIntoTarget.Target);
        Assert.Null(shown.Target);
        // The box must reach the texture before the quad samples it in the same frame. In the
        // other order the image would show the texture without this frame's box.
        Assert.True(shown.Sequence > meshIntoTarget.Sequence);
    }

    /// <summary>
    /// Builds a world-space canvas of 2 by 1 units with one image filling it. It returns the image,
    /// so callers reach the canvas through the parent transform. The raycaster is added so that a
    /// pointer query can find the image, which the masked-layer test needs for its null result to
    /// mean anything.
    /// </summary>
    private static Image WorldLabel(string name, Camera camera, Vector3 position, Color color)
    {
        var canvas = UiObjects.Create<Canvas>(name);
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.WorldCamera = camera;
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        canvas.RectTransform.SizeDelta = new Vector2(2f, 1f);
        canvas.Transform.Position = position;
        var image = UiObjects.Create<Image>(name + " image", canvas.Transform);
        image.RectTransform.SizeDelta = new Vector2(2f, 1f);
        image.Color = color;
        return image;
    }

    [Fact]
    public void AScreenPixelCameraConvertsPointsAsItsCanvasIsLaidOut()
    {
        using var engine = TestEngine.Start();
        // The camera is deliberately placed off the origin and turned. In screen pixel space
        // neither may matter, so a world point of (10, 20, 30) comes back unchanged as a screen
        // point.
        var uiCamera = AddCamera("UI Camera", new Vector3(5f, 5f, 5f), Vector3.Zero);
        uiCamera.ScreenPixelSpace = true;
        var canvas = UiObjects.Create<Canvas>("HUD");
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = uiCamera;
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        var image = UiObjects.Create<Image>("Button", canvas.Transform);
        image.RectTransform.SizeDelta = new Vector2(100f, 100f);
        engine.Step();

        // A 100 by 100 button centred in a 1280 by 720 window spans 590 to 690 across and 310 to
        // 410 down. The centre point hits it, and (40, 40) further down misses.
        var hit = UiSystem.For(engine.Engine).RaycastTop(new Vector2(640f, 360f));

        Assert.Same(image, hit?.Graphic);
        Assert.Equal(new Vector3(10f, 20f, 30f), uiCamera.WorldToScreenPoint(new Vector3(10f, 20f, 30f)));
        Assert.Null(UiSystem.For(engine.Engine).RaycastTop(new Vector2(40f, 40f)));
    }

    [Fact]
    public void AWorldLabelSeenFromManyDistancesRasterisesItsFontAtAFewSizes()
    {
        using var engine = TestEngine.Start();
        engine.Record();
        var camera = AddCamera("Camera", Vector3.Zero, Vector3.UnitZ);
        var canvas = UiObjects.Create<Canvas>("Label");
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.WorldCamera = camera;
        canvas.RectTransform.SizeDelta = new Vector2(300f, 60f);
        // The scale brings the 300 by 60 canvas down to 3 by 0.6 world units, and the text with
        // it.
        canvas.Transform.LocalScale = new Vector3(0.01f);
        var label = UiObjects.Create<Zorvikar.Engine.Ui.Text.Label>("Text", canvas.Transform);
        label.RectTransform.SizeDelta = new Vector2(300f, 60f);
        label.Text = "Camp";
        label.FontSize = 40;
        var font = UiSystem.For(engine.Engine).Fonts.Default;
        Assert.NotNull(font);

        // The label moves from 4 to 13.75 units away in 40 steps, so its size on screen differs in
        // every frame. If each size were rasterised exactly, the font would gather up to 40 of
        // them.
        for (var i = 0; i < 40; i++)
        {
            canvas.Transform.Position = new Vector3(0f, 0f, 4f + i * 0.25f);
            engine.Step();
        }

        // At least one size proves that the text was really drawn. The limit of 8 means that
        // neighbouring distances have to share a size.
        Assert.InRange(font!.RasterisedSizeCount(engine.Backend), 1, 8);
    }
}
