/*
 * Tests the points where callers can hook into a frame: the event raised before a renderer is
 * drawn, command buffers attached to a camera or a light, and copies made while cameras draw. Most
 * tests record the backend's calls, run a step, and then check the order, source and target of
 * what was recorded. A command buffer only describes work; it takes effect when the step reaches
 * the event it was added to.
 */
using System.Numerics;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using static Zorvikar.Engine.Tests.Rendering.SceneFixture;

namespace Zorvikar.Engine.Tests.Rendering;

public sealed class RenderHookTests
{
    /// <summary>
    /// One id serves as the temporary texture's name in the command buffer and as the global shader
    /// property under which draws read it.
    /// </summary>
    private static readonly int GrabId = Shader.PropertyToId("_HookGrab");

    [Fact]
    public void A_renderer_is_announced_to_each_camera_that_draws_it_and_to_none_that_culls_it()
    {
        using var engine = TestEngine.Start();
        var front = AddCamera("Front", new Vector3(0f, 0f, -10f), Vector3.Zero);
        // This camera stands where Front does but faces the other way, so the box is behind it.
        // The Masked camera does face the box, but its mask takes only layer 3 and the box is on
        // layer 0.
        AddCamera("Away", new Vector3(0f, 0f, -10f), new Vector3(0f, 0f, -20f), depth: 1f);
        var masked = AddCamera("Masked", new Vector3(0f, 0f, -10f), Vector3.Zero, depth: 2f);
        masked.CullingMask = 1 << 3;
        var box = AddBox("Box", Vector3.Zero);
        var announced = new List<string>();
        box.WillRenderObject += camera => announced.Add(camera.Name);

        engine.Step();
        // With Front off, the second step must announce nothing, so the list still holds the
        // single entry from the first step.
        front.Enabled = false;
        engine.Step();

        Assert.Equal(["Front"], announced);
    }

    [Fact]
    public void An_opaque_pass_list_runs_between_the_opaque_and_the_transparent_draws_and_its_grab_is_given_back_after_the_turn()
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        var camera = AddCamera("Main", new Vector3(0f, 0f, -10f), Vector3.Zero);
        var solid = Lit(Color.White, "Solid");
        var glass = new Material(Shader.Find("Zorvikar/Transparent")!, "Glass");
        AddBox("Solid", new Vector3(0f, 0f, 2f), solid);
        AddBox("Glass", Vector3.Zero, glass);
        var grab = new CommandBuffer { Name = "Grab" };
        // The odd size of 40 by 30 lets the check below recognise this texture as the copy's
        // target. The list never releases it, yet it must no longer be in use once the step is
        // over.
        grab.GetTemporaryRT(GrabId, 40, 30);
        grab.Blit(RenderTargetIdentifier.CameraTarget, GrabId);
        grab.SetGlobalTexture(GrabId, GrabId);
        camera.AddCommandBuffer(CameraEvent.AfterForwardOpaque, grab);

        engine.Step();

        var calls = recording.Calls3D;
        var solidDraw = calls.FindIndex(c => c.Kind == Drawn3DKind.Mesh && c.Material == solid);
        var copy = calls.FindIndex(c => c.Kind == Drawn3DKind.Blit && c.Pass == ImageEffectPass.Copy);
        var glassDraw = calls.FindIndex(c => c.Kind == Drawn3DKind.Mesh && c.Material == glass);
        Assert.True(solidDraw < copy && copy < glassDraw, $"solid {solidDraw}, copy {copy}, glass {glassDraw}");
        var grabbed = calls[copy].Target!;
        Assert.Equal((40, 30), (grabbed.Width, grabbed.Height));
        // The camera draws to the window, which is recorded as a null source.
        Assert.Null(calls[copy].Source);
        Assert.Same(grabbed.ColorTexture, calls[glassDraw].Uniform("_HookGrab")!.Value.Texture);
        Assert.False(grabbed.IsTemporaryInUse);
    }

    [Fact]
    public void A_sun_list_runs_after_its_shadow_map_is_drawn_with_the_map_as_its_target()
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        AddCamera("Camera", new Vector3(0f, 5f, -10f), Vector3.Zero).IsMain = true;
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Transform.LookAt(new Vector3(0.3f, -1f, 0.4f));
        sun.Shadows = LightShadows.Hard;
        AddBox("Caster", Vector3.Zero);
        var copy = new RenderTexture(64, 64, 0, name: "Copy");
        var list = new CommandBuffer();
        list.Blit(RenderTargetIdentifier.CameraTarget, copy);
        list.SetGlobalTexture(GrabId, RenderTargetIdentifier.CameraTarget);
        sun.AddCommandBuffer(LightEvent.AfterShadowMap, list);

        // Shadows are still off in the quality settings, so no shadow map is drawn and the light's
        // list must not run, even though the light itself asks for hard shadows.
        engine.Step();
        Assert.DoesNotContain(recording.Calls3D, c => c.Kind == Drawn3DKind.Blit);

        engine.Rendering.Quality.Shadows = true;
        engine.Step();

        var map = engine.Rendering.ShadowMap!;
        var blit = recording.Calls3D.Single(c => c.Kind == Drawn3DKind.Blit);
        // In a light's list, CameraTarget stands for the shadow map and not for a camera's image.
        Assert.Same(map, blit.Source);
        Assert.Same(copy, blit.Target);
        // The last mesh drawn into the map must come before the copy, or the copy would miss some
        // casters.
        Assert.True(recording.Meshes.Last(m => ReferenceEquals(m.Target, map)).Sequence < blit.Sequence);
        Assert.Same(map.ColorTexture, engine.Rendering.Globals.Properties.GetTexture(GrabId));
    }

    [Fact]
    public void An_image_is_copied_to_the_window_only_while_the_cameras_draw()
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        AddCamera("Main", new Vector3(0f, 0f, -10f), Vector3.Zero);
        var image = new RenderTexture(32, 32, 0, name: "Image");
        var copied = new List<bool>();
        engine.Rendering.CameraPostRender += _ => copied.Add(engine.Rendering.Blit(image, null));

        // Outside a camera's turn, a copy to the window is refused: it returns false and records
        // nothing. The same call from the post-render event returns true, so one blit is recorded
        // for two attempts.
        copied.Add(engine.Rendering.Blit(image, null));
        engine.Step();

        Assert.Equal([false, true], copied);
        var blit = recording.Calls3D.Single(c => c.Kind == Drawn3DKind.Blit);
        Assert.Same(image, blit.Source);
        Assert.Null(blit.Target);
    }
}
