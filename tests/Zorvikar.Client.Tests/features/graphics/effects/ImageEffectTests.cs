/*
 * Checks the single-pass image effects and the render texture helpers, mostly without a rendered
 * scene. Effects are added to a bare node and called directly with a recording context, whose
 * calls reveal the shader, pass and uniforms used. The helper tests call static methods with plain
 * numbers, a format predicate or small targets. The last test relies on the engine's default
 * capabilities, which offer no high dynamic range targets.
 */
using System.Numerics;
using Zorvikar.Client.Features.Graphics.Effects;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using VignetteEffect = Zorvikar.Client.Features.Graphics.Effects.VignetteEffect;

namespace Zorvikar.Client.Tests.Features.Graphics.Effects;

public sealed class ImageEffectTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(0, false, false, false)]
    [InlineData(1, true, false, false)]
    [InlineData(2, false, true, false)]
    [InlineData(3, false, false, true)]
    [InlineData(8, false, false, true)]
    public void The_quality_setting_turns_on_at_most_one_keyword(int setting, bool low, bool medium, bool high)
    {
        var fxaa = new SceneObject("Camera").AddComponent<FXAA>();
        // High is turned on first, so each row also proves that the old keyword is cleared. With
        // setting 0, all three are off only if the second call removes High.
        fxaa.UpdateSettings(3);

        fxaa.UpdateSettings(setting);

        var material = fxaa.EffectMaterial!;
        Assert.Equal((low, medium, high), (material.IsKeywordEnabled(FxaaQuality.Low), material.IsKeywordEnabled(FxaaQuality.Medium), material.IsKeywordEnabled(FxaaQuality.High)));
        Assert.Equal(FXAA.FXAAShader, material.Shader.Name);
    }

    [Fact]
    public void The_second_variant_reads_the_reciprocal_screen_size()
    {
        // The screen is 1920 by 1080 while the images are 64 by 64, so the expected 1/1920 and
        // 1/1080 can come only from the screen and not from the source.
        engine.Backend.SetResolution(1920, 1080, false);
        engine.Step();
        var fxaa2 = new SceneObject("Camera").AddComponent<FXAA2>();
        var recording = new RecordingDrawContext();
        var image = new RenderTexture(64, 64);

        fxaa2.Render(recording, image, image);

        var blit = Assert.Single(recording.Calls3D);
        Assert.Equal(new Vector4(1f / 1920, 1f / 1080, 0f, 0f), blit.Uniform("_rcpFrame")!.Value.Vector);
        // The first two components are two pixels wide and high, the last two half a pixel.
        Assert.Equal(new Vector4(2f / 1920, 2f / 1080, 0.5f / 1920, 0.5f / 1080), blit.Uniform("_rcpFrameOpt")!.Value.Vector);
    }

    [Fact]
    public void The_vignette_draws_its_radius_and_softness_and_passes_the_image_through_without_settings()
    {
        var vignette = new SceneObject("Camera").AddComponent<VignetteEffect>();
        var recording = new RecordingDrawContext();
        var source = new RenderTexture(32, 32);
        var destination = new RenderTexture(32, 32);

        // Drawn before any settings are given, this call must fall back to the plain copy pass.
        // The second call, after UpdateSettings, uses the vignette shader, so the first and last
        // recorded calls are compared.
        vignette.Render(recording, source, destination);
        vignette.UpdateSettings(new VignetteSettings { radius = 0.9f, softness = 0.4f });
        vignette.Render(recording, source, destination);

        Assert.Equal(ImageEffectPass.Copy, recording.Calls3D[0].Material!.Shader.ProgramPass(recording.Calls3D[0].Pass));
        var drawn = recording.Calls3D[^1];
        Assert.Equal(VignetteEffect.VignetteShader, drawn.Material!.Shader.Name);
        Assert.Equal((0.9f, 0.4f), (drawn.Uniform("_VRadius")!.Value.Float, drawn.Uniform("_VSoft")!.Value.Float));
    }

    /// <summary>
    /// The shorter side becomes 720 and the longer one is scaled by the same factor: for 2400 by
    /// 1080 the factor is 720/1080, so 2400 becomes 1600. Portrait screens swap the two, and a
    /// square gets 720 on both sides.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 1600, 720)]
    [InlineData(1080, 2400, 720, 1600)]
    [InlineData(1000, 1000, 720, 720)]
    public void A_screen_resolution_keeps_the_screens_shape_with_the_given_short_side(int screenWidth, int screenHeight, int width, int height) =>
        Assert.Equal((width, height), RenderTextureUtils.GetScreenResolution(720, screenWidth, screenHeight));

    [Fact]
    public void A_one_channel_half_format_falls_back_through_one_two_and_four_channel_floats()
    {
        List<RenderTextureFormat> asked = [];

        // The predicate refuses every format, which forces the search through its whole chain and
        // records what it asked.
        var format = RenderTextureUtils.GetSupportedFormat(RenderTextureFormat.RHalf, f =>
        {
            asked.Add(f);
            return false;
        });

        // ArgbFloat is the last resort: it is returned although nothing was accepted, and it does
        // not appear among the formats asked about. Questions about ArgbHalf are filtered out, so
        // the test neither demands nor forbids them.
        Assert.Equal(RenderTextureFormat.ArgbFloat, format);
        Assert.Equal([RenderTextureFormat.RFloat, RenderTextureFormat.RGFloat], asked.Where(f => f != RenderTextureFormat.ArgbHalf));
        Assert.Equal(RenderTextureFormat.RGFloat, RenderTextureUtils.ToFloatFormat(RenderTextureFormat.RGHalf));
        Assert.True(RenderTextureUtils.IsHalfFormat(RenderTextureFormat.RHalf));
    }

    [Fact]
    public void Clearing_a_target_in_the_middle_of_drawing_keeps_the_active_target()
    {
        var recording = new RecordingDrawContext();
        var active = new RenderTexture(16, 16);
        var cleared = new RenderTexture(16, 16);
        recording.SetRenderTarget(active);

        RenderTextureUtils.ClearRenderTexture(recording, cleared);

        // Clearing needs the other texture as target for a moment, so the helper has to put the
        // earlier one back; otherwise later drawing would land in the cleared texture.
        Assert.Same(active, recording.RenderTarget);
        var clear = Assert.Single(recording.Calls3D, c => c.Kind == Drawn3DKind.Clear);
        Assert.Same(cleared, clear.Target);
        Assert.Equal(new Color(0f, 0f, 0f, 1f), clear.Color);
    }

    [Fact]
    public void Without_high_dynamic_range_targets_asked_for_float_formats_are_plain_with_one_warning_per_format()
    {
        // Two requests for the same format are made so that a warning per request would show up as
        // two. The support check below must add none either.
        var a = RenderTexture.GetTemporary(8, 8, 0, RenderTextureFormat.ArgbHalf);
        var b = RenderTexture.GetTemporary(8, 8, 0, RenderTextureFormat.ArgbHalf);
        RenderTexture.ReleaseTemporary(a);
        RenderTexture.ReleaseTemporary(b);

        Assert.Equal(RenderTextureFormat.Argb32, a.Format);
        Assert.False(PostProcessingManager.CheckForHDRSupport());
        Assert.Single(engine.Logs, l => l.Type == LogType.Warning);
    }
}
