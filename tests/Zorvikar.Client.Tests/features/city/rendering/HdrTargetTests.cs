/*
 * Checks that a camera with HDRAA2 draws into a temporary render texture, which is then copied to
 * the window. Each test sets up a small scene, records one engine step and compares the sequence
 * numbers of the recorded draws and of the single blit. A null target in the recording stands for
 * the window.
 */
using System.Numerics;
using Zorvikar.Client.Features.City.Rendering;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.CityView.Rendering;

public sealed class HdrTargetTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_camera_draws_into_a_temporary_of_its_size_which_is_copied_to_the_window_and_given_back(bool aa)
    {
        engine.Resize(640, 360);
        var recording = engine.Record();
        var node = new SceneObject("Camera");
        node.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = node.AddComponent<Camera>();
        node.AddComponent<HDRAA2>().AA = aa;
        var box = new SceneObject("Box");
        box.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Cube();
        box.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Zorvikar/Lit")!, "Box");

        engine.Step();

        // The box is found by its material's name, and its draw call reveals the temporary
        // texture, which the camera no longer refers to after the frame.
        var drawn = recording.Meshes.Single(m => m.Material?.Name == "Box");
        var target = drawn.Target!;
        Assert.Equal((640, 360, 24), (target.Width, target.Height, target.DepthBits));
        Assert.Equal(RenderTextureFormat.Argb32, target.Format);
        // Multisampling is expected only when it is both asked for and supported, so the test also
        // holds on a device without it, where the count is 1.
        Assert.Equal(aa && RenderTexture.SupportsMultisampling ? HDRAA2.MultisampleCount : 1, target.AntiAliasing);
        var copy = recording.Calls3D.Single(c => c.Kind == Drawn3DKind.Blit);
        Assert.Same(target, copy.Source);
        Assert.Null(copy.Target);
        Assert.True(drawn.Sequence < copy.Sequence);
        Assert.Null(camera.TargetTexture);
        // The texture must be released within the same frame, or each frame would hold on to
        // another one.
        Assert.False(target.IsTemporaryInUse);
    }

    [Fact]
    public void The_image_reaches_the_window_before_a_later_camera_draws_over_it_as_it_is()
    {
        var recording = engine.Record();
        var covered = new SceneObject("Covered").AddComponent<Camera>();
        // With an empty culling mask this camera draws no meshes, but its image must still be
        // copied to the window.
        covered.CullingMask = 0;
        covered.SceneObject.AddComponent<HDRAA2>();
        var other = new SceneObject("Other").AddComponent<Camera>();
        other.Depth = 1f;
        other.SceneObject.Transform.Position = new Vector3(0f, 0f, -10f);
        // Only layer 4, where the box is, so the box is drawn by this camera alone, straight to
        // the window. A blit coming after it would cover it.
        other.CullingMask = 1 << 4;
        var box = new SceneObject("Box") { Layer = 4 };
        box.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Cube();
        box.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Zorvikar/Lit")!, "Box");

        engine.Step();

        var boxDraw = recording.Meshes.Single(m => m.Material?.Name == "Box");
        Assert.Null(boxDraw.Target);
        Assert.True(recording.Calls3D.Single(c => c.Kind == Drawn3DKind.Blit).Sequence < boxDraw.Sequence);
    }
}
