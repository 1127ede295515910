/*
 * Checks the image a camera copies for objects that refract what lies behind them. The constructor
 * builds one camera and one cube carrying ObjectRequiresRefraction, and each test then drives them
 * through engine.Step. What a frame did is read from two places: the recorded draw calls and the
 * command buffer hung on the camera, which Grab looks up anew at each use.
 */
using System.Numerics;
using Zorvikar.Client.Features.City.Rendering;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.CityView.Rendering;

public sealed class RefractionGrabTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly Camera camera;
    private readonly MeshRenderer water;

    public RefractionGrabTests()
    {
        engine.Resize(800, 600);
        var node = new SceneObject("Camera");
        // The cube stays at the origin, ten units in front of the camera, so a plain Step draws
        // it.
        node.Transform.Position = new Vector3(0f, 0f, -10f);
        camera = node.AddComponent<Camera>();
        var box = new SceneObject("Water");
        box.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Cube();
        water = box.AddComponent<MeshRenderer>();
        water.SharedMaterial = new Material(Shader.Find("Zorvikar/Transparent")!, "Water");
        box.AddComponent<ObjectRequiresRefraction>();
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Gives null when the camera has no buffer at this event and throws when it has two, so
    /// reading it also catches a grab that was added twice.
    /// </summary>
    private CommandBuffer? Grab => camera.CommandBuffers.SingleOrDefault(b => b.Event == CameraEvent.AfterForwardOpaque).Buffer;

    [Fact]
    public void A_camera_that_draws_a_refracting_object_grabs_its_opaque_image_at_half_size()
    {
        // Recording starts before the step, as the calls of that one frame are what the test
        // examines.
        var recording = engine.Record();

        engine.Step();

        var tracker = camera.GetComponent<CameraTrackingRefraction>()!;
        Assert.Same(tracker, ObjectRequiresRefraction.TrackerOf(camera));
        Assert.Equal(DepthTextureMode.Depth, camera.DepthTextureMode);
        Assert.Equal(CameraTrackingRefraction.BufferName, Grab!.Name);
        var copy = recording.Calls3D.Single(c => c.Kind == Drawn3DKind.Blit);
        Assert.Equal((400, 300), (copy.Target!.Width, copy.Target.Height));
        var waterDraw = recording.Meshes.Single(m => m.Material == water.SharedMaterial);
        // The water samples the copy, so a copy made after the water's draw would show it an older
        // image.
        Assert.True(copy.Sequence < waterDraw.Sequence);
        Assert.Same(copy.Target.ColorTexture, waterDraw.Uniform(CameraTrackingRefraction.GrabTextureName)!.Value.Texture);
    }

    [Fact]
    public void Once_the_camera_stops_drawing_one_the_grab_goes_a_frame_later_and_comes_back_when_it_draws_one_again()
    {
        engine.Step();
        var tracker = camera.GetComponent<CameraTrackingRefraction>()!;

        // With the camera at z -10 looking towards the origin, z -50 is behind it and the cube is
        // no longer drawn.
        water.Transform.Position = new Vector3(0f, 0f, -50f);
        engine.Step();
        Assert.NotNull(Grab);

        // The first step without the cube still has the grab; this second one removes the buffer
        // and disables the tracker, which is later enabled again and not added a second time.
        engine.Step();
        Assert.Null(Grab);
        Assert.False(tracker.Enabled);

        water.Transform.Position = Vector3.Zero;
        engine.Step();
        Assert.NotNull(Grab);
        Assert.True(tracker.Enabled);
        var trackers = new List<CameraTrackingRefraction>();
        camera.SceneObject.GetComponents(trackers);
        Assert.Single(trackers);
    }

    [Fact]
    public void A_resize_makes_the_grab_anew_at_the_new_half_size_and_an_unchanged_size_keeps_it()
    {
        engine.Step();
        var first = Grab;
        engine.Step();
        Assert.Same(first, Grab);

        // Both sides are odd on purpose: halves of 500.5 and 200.5 must come out rounded down, as
        // 500 and 200.
        engine.Resize(1001, 401);
        engine.Step();

        var command = Grab!.Commands[0];
        Assert.NotSame(first, Grab);
        Assert.Equal((500, 200), (command.Width, command.Height));
        Assert.Single(camera.CommandBuffers);
    }
}
