/*
 * Checks when command buffers run within a frame and what their steps leave behind. One test
 * attaches a list to a camera event and finds its draws between the transparent geometry and the
 * final image effect. The other queues a list on the renderer itself and checks that it runs once,
 * ahead of the cameras. Both read the order from the recorded 3D calls after stepping the engine.
 */
using System.Numerics;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using static Zorvikar.Engine.Tests.Rendering.SceneFixture;

namespace Zorvikar.Engine.Tests.Rendering;

public sealed class CommandBufferTests
{
    private static readonly int TempId = Shader.PropertyToId("_CommandTemp");

    /// <summary>
    /// Records a list without running it. The order matters: the temporary target must exist before
    /// it is bound, the global value must be set before the blit that is checked for it, and the
    /// release comes last because the blit still reads the target.
    /// </summary>
    private static CommandBuffer Outline(Material material)
    {
        var buffer = new CommandBuffer { Name = "Test list" };
        buffer.GetTemporaryRT(TempId, 64, 32, RenderTextureFormat.Argb32, pointSampled: true);
        buffer.SetRenderTarget(TempId);
        buffer.ClearRenderTarget(false, new Color(0f, 0f, 0f, 0f));
        buffer.DrawMesh(PrimitiveMeshes.Cube(), Matrix4x4.Identity, material, 0, 0);
        buffer.SetGlobalFloat(Shader.PropertyToId("_StepWidth"), 1.5f);
        buffer.Blit(TempId, RenderTargetIdentifier.CameraTarget, material, 0);
        buffer.ReleaseTemporaryRT(TempId);
        return buffer;
    }

    [Fact]
    public void An_attached_list_runs_after_the_transparent_geometry_and_before_the_finished_images_effects()
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        var camera = AddCamera("Main", new Vector3(0f, 0f, -10f), Vector3.Zero);
        camera.SceneObject.AddComponent<FxaaEffect>();
        var glass = new Material(Shader.Find("Zorvikar/Transparent")!, "Glass");
        AddBox("Glass", Vector3.Zero, glass);
        var effect = new Material(Shader.Find("Zorvikar/ImageEffect")!, "List");
        camera.AddCommandBuffer(CameraEvent.AfterForwardAlpha, Outline(effect));

        engine.Step();

        var calls = recording.Calls3D;
        // Materials are compared by reference, so giving the glass box and the list a material
        // each is enough to tell their draws apart.
        var glassDraw = calls.FindIndex(c => c.Kind == Drawn3DKind.Mesh && c.Material == glass);
        var listBlit = calls.FindIndex(c => c.Kind == Drawn3DKind.Blit && c.Material == effect);
        var fxaa = calls.FindIndex(c => c.Kind == Drawn3DKind.Blit && c.Pass == ImageEffectPass.Fxaa);
        Assert.True(glassDraw < listBlit && listBlit < fxaa, $"glass {glassDraw}, list {listBlit}, anti-aliasing {fxaa}");
        var listMesh = calls.Single(c => c.Kind == Drawn3DKind.Mesh && c.Material == effect);
        // The mesh went into the list's 64 by 32 temporary target and not into the camera's image.
        Assert.Equal((64, 32), (listMesh.Target!.Width, listMesh.Target.Height));
        Assert.Equal(1.5f, calls[listBlit].Uniform("_StepWidth")!.Value.Float);
        // A later effect still has to read the camera's image, so the camera target is a texture
        // at this point and not the window, which would be null.
        Assert.NotNull(calls[listBlit].Target);
        // The release step has run by the end of the frame, so the target is free for reuse.
        Assert.False(listMesh.Target.IsTemporaryInUse);
    }

    [Fact]
    public void Cameras_are_announced_before_and_after_their_turn_and_a_queued_list_runs_once_before_them()
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        AddCamera("Main", new Vector3(0f, 0f, -10f), Vector3.Zero);
        var seen = new List<string>();
        // The call count is taken at the moment of the event, which shows what was recorded before
        // the camera's turn began.
        engine.Rendering.CameraPreRender += c => seen.Add("before " + c.Name + " at " + recording.Calls3D.Count);
        engine.Rendering.CameraPostRender += c => seen.Add("after " + c.Name);
        var flat = new RenderTexture(16, 16);
        var cube = new RenderTexture(16, 16);
        var queued = new CommandBuffer();
        queued.CopyToCubeFace(flat, cube, CubemapFace.NegativeY);
        engine.Rendering.ExecuteCommandBuffer(queued);

        engine.Step();
        engine.Step();

        // In the first frame the queued copy is already recorded, so the count is 1. In the second
        // it is 0, because the recording has started afresh and the queue was emptied by its one
        // run.
        Assert.Equal(["before Main at 1", "after Main", "before Main at 0", "after Main"], seen);
        Assert.DoesNotContain(recording.Calls3D, c => c.Kind == Drawn3DKind.CopyToFace);
    }
}
