/*
 * Checks multisampling that is done through a second camera. The constructor builds a camera with
 * a post-process layer and the effect, facing one lit box, on a new test engine for each test.
 * Frames run only when a test calls Step, so what activation alone changes can be read before the
 * first frame. The recording context then shows which camera drew the box, into which target, and
 * where the copy of that target falls in the order of calls.
 */
using System.Numerics;
using Zorvikar.Client.Features.Graphics.Effects;
using Zorvikar.Client.Features.Graphics.Effects.Stack;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Graphics.Effects;

public sealed class HdraaTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();
    private readonly RecordingDrawContext recording;
    private readonly Camera camera;
    private readonly PostProcessLayer layer;
    private readonly HDRAA hdraa;
    private readonly MeshRenderer box;

    public HdraaTests()
    {
        engine.Rendering.Capabilities.Multisampling = true;
        recording = engine.Record();
        var node = new SceneObject("Main");
        // The node stays inactive until the mask, the layer and the level are set, so the effect
        // wakes with all of them in place.
        node.SetActive(false);
        camera = node.AddComponent<Camera>();
        camera.CullingMask = 0b1011;
        camera.Transform.Position = new Vector3(0f, 0f, -8f);
        layer = node.AddComponent<PostProcessLayer>();
        hdraa = node.AddComponent<HDRAA>();
        hdraa.AA = AALevel.Medium;
        var boxNode = new SceneObject("Box");
        boxNode.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Cube();
        box = boxNode.AddComponent<MeshRenderer>();
        box.SharedMaterial = new Material(Shader.Find("Zorvikar/Lit")!, "Box");
        node.SetActive(true);
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Only 1 to 3 name a level. A number above the range, such as 7, gives Off and is not clamped
    /// to High.
    /// </summary>
    [Theory]
    [InlineData(1, AALevel.Low)]
    [InlineData(2, AALevel.Medium)]
    [InlineData(3, AALevel.High)]
    [InlineData(0, AALevel.Off)]
    [InlineData(7, AALevel.Off)]
    public void A_quality_setting_converts_to_a_sample_count(int setting, AALevel level) => Assert.Equal(level, HDRAA.SetAALevel(setting));

    [Fact]
    public void The_camera_draws_nothing_itself_and_a_second_camera_draws_the_scene_multisampled_first()
    {
        // Read before any frame: activating the node has already emptied the mask and turned the
        // layer off.
        Assert.Equal((0, false), (camera.CullingMask, layer.Enabled));

        engine.Step();

        var second = hdraa.SecondCamera!;
        // The second camera carries the 0b1011 that the main camera gave up, and its depth of -100
        // puts it ahead of the main camera.
        Assert.Equal(("Main (HDRAA)", -100f, 0b1011), (second.Name, second.Depth, second.CullingMask));
        Assert.Same(camera.SceneObject, second.SceneObject.Parent);
        var drawn = recording.Calls3D.Single(c => c.Kind == Drawn3DKind.Mesh && c.Material == box.SharedMaterial);
        Assert.Same(second, drawn.Camera);
        // Medium, chosen in the constructor, means four samples.
        Assert.Equal(4, drawn.Target!.AntiAliasing);
        var copy = recording.Calls3D.Single(c => c.Kind == Drawn3DKind.Blit && ReferenceEquals(c.Source, drawn.Target));
        Assert.True(recording.Calls3D.IndexOf(copy) > recording.Calls3D.IndexOf(drawn));
        // Once the frame is over, the target is back in the pool and the second camera is inactive
        // and no longer points at it.
        Assert.False(drawn.Target.IsTemporaryInUse);
        Assert.False(second.SceneObject.ActiveSelf);
        Assert.Null(second.TargetTexture);
    }

    [Fact]
    public void Switching_it_off_gives_the_camera_its_mask_and_layer_back()
    {
        // One frame with the effect on comes first, so that switching off has a changed camera to
        // restore.
        engine.Step();

        hdraa.Enabled = false;
        engine.Step();

        Assert.Equal((0b1011, true), (camera.CullingMask, layer.Enabled));
        Assert.Contains(recording.Calls3D, c => c.Kind == Drawn3DKind.Mesh && c.Camera == camera);
    }
}
