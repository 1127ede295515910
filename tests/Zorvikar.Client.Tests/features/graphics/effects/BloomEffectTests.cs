/*
 * Checks the bloom effect by the draw calls it issues, without looking at pixels. Render is given
 * a recording context with a 64 by 32 source and destination, and the tests then inspect the
 * recorded blits: their shader, uniforms, target size and order. The remaining tests cover missing
 * settings and missing shaders through the captured log.
 */
using System.Numerics;
using Zorvikar.Client.Features.Graphics.Effects;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using BloomEffect = Zorvikar.Client.Features.Graphics.Effects.BloomEffect;

namespace Zorvikar.Client.Tests.Features.Graphics.Effects;

public sealed class BloomEffectTests : IDisposable
{
    /// <summary>
    /// The log capture starts before the engine and is disposed after it, so it spans the engine's
    /// whole life.
    /// </summary>
    private readonly LogCapture log = LogCapture.Start();
    private readonly TestEngine engine = TestEngine.Start();
    private readonly BloomEffect bloom;
    private readonly RecordingDrawContext recording = new();
    private readonly RenderTexture source = new(64, 32);
    private readonly RenderTexture destination = new(64, 32);

    public BloomEffectTests()
    {
        // The HDR capability is switched on before the effect is added; the first test then
        // expects intermediates in the default HDR format.
        engine.Rendering.Capabilities.Hdr = true;
        bloom = new SceneObject("World Camera").AddComponent<BloomEffect>();
    }

    public void Dispose()
    {
        engine.Dispose();
        log.Dispose();
    }

    /// <summary>
    /// The query is lazy and reads the recording when it is enumerated, so it has to be used before
    /// the recording is cleared.
    /// </summary>
    private IEnumerable<Drawn3D> Blits(string shader) => recording.Calls3D.Where(c => c.Kind == Drawn3DKind.Blit && c.Material?.Shader.Name == shader);

    [Fact]
    public void The_bright_pass_gets_the_soft_knee_and_intermediates_are_cleared_hdr_temporaries()
    {
        bloom.Settings = new BloomSettings { BloomThreshold = 1f, BloomSoftThreshold = 0.5f, BloomIntensity = 1f, FilterTextureResolutionDivider = 2f };

        bloom.Render(recording, source, destination);

        var filter = Assert.Single(Blits(BloomEffect.BloomFilterShader));
        // The knee is threshold times soft threshold, 1 * 0.5 = 0.5. The vector then holds the
        // threshold 1, threshold minus knee 0.5, twice the knee 1, and 0.25 / (knee + 0.00001),
        // where the small addend keeps a knee of zero from dividing by zero.
        Assert.Equal(new Vector4(1f, 0.5f, 1f, 0.25f / 0.50001f), filter.Uniform("_ValuesCombined")!.Value.Vector);
        Assert.Equal(1f, filter.Uniform("_Intensity")!.Value.Float, 5);
        // The divider of 2 halves both sides, from 64 by 32 to 32 by 16.
        Assert.Equal((32, 16, RenderTextureFormat.DefaultHdr), (filter.Target!.Width, filter.Target.Height, filter.Target.Format));
        Assert.Contains(recording.Calls3D, c => c.Kind == Drawn3DKind.Clear && ReferenceEquals(c.Target, filter.Target));
        Assert.Same(destination, recording.Calls3D.Last(c => c.Kind == Drawn3DKind.Blit).Target);
    }

    [Fact]
    public void Three_bloom_blur_passes_run_horizontal_horizontal_vertical_at_one_reduced_size()
    {
        bloom.Settings = new BloomSettings { BloomBlurIterations = 3, BloomBlurRadius = 2f, BloomBlurTextureResolutionDivider = 2f, FilterTextureResolutionDivider = 1f };

        bloom.Render(recording, source, destination);

        var blurs = Blits(BloomEffect.BlurShader).ToList();
        // The direction does not alternate from pass to pass: with three iterations the first two
        // blur along x and the last along y, by the radius of 2.
        Assert.Equal([new Vector4(2f, 0f, 0f, 0f), new Vector4(2f, 0f, 0f, 0f), new Vector4(0f, 2f, 0f, 0f)], blurs.Select(b => b.Uniform("_Dir")!.Value.Vector));
        Assert.All(blurs, b => Assert.Equal((32, 16), (b.Target!.Width, b.Target.Height)));
        // The combine step must read the target of the last blur; an earlier one would lack the
        // vertical pass.
        Assert.Same(blurs[^1].Target!.ColorTexture, Assert.Single(Blits(BloomEffect.BloomCombineShader)).Uniform("_FilteredTex")!.Value.Texture);
    }

    [Fact]
    public void The_debug_view_shows_the_blurred_bright_pass_alone_and_with_both_off_the_image_is_copied()
    {
        bloom.Settings = new BloomSettings { BloomDebugView = true, BloomBlurIterations = 1 };
        bloom.Render(recording, source, destination);
        Assert.Empty(Blits(BloomEffect.BloomCombineShader));

        // Without this the blits of the debug render would still be counted, and the single copy
        // expected below would not be alone.
        recording.Clear();
        bloom.Settings = new BloomSettings { BloomEnabled = false, BlurEnabled = false };
        bloom.Render(recording, source, destination);

        var copy = Assert.Single(recording.Calls3D, c => c.Kind == Drawn3DKind.Blit);
        Assert.Same(source, copy.Source);
        Assert.Same(destination, copy.Target);
    }

    [Fact]
    public void Missing_settings_pass_the_image_with_one_warning_until_settings_come_and_go_again()
    {
        bloom.Render(recording, source, destination);
        bloom.Render(recording, source, destination);
        // Rendering with settings present re-arms the warning. The two renders before give one
        // warning and the render after the removal gives another, so three renders without
        // settings make 2.
        bloom.Settings = new BloomSettings();
        bloom.Render(recording, source, destination);
        bloom.Settings = null;
        bloom.Render(recording, source, destination);

        Assert.Equal(2, log.Warnings.Count(l => l == "Please attach bloom settings [World Camera]"));
    }

    [Fact]
    public void A_missing_shader_is_reported_and_answers_no_material()
    {
        Assert.Null(bloom.GetMaterial("Hidden/NoSuchShader"));
        Assert.Contains(log.Errors, l => l.StartsWith("Shader not found (Hidden/NoSuchShader)", StringComparison.Ordinal));
        // Asking twice for the same shader must return the same material, so repeated renders do
        // not create new ones.
        Assert.Same(bloom.GetMaterial(BloomEffect.BlurShader), bloom.GetMaterial(BloomEffect.BlurShader));
    }
}
