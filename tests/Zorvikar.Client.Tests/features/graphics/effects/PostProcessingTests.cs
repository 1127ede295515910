/*
 * Checks how the post-processing manager turns stored graphics settings into effects on a camera.
 * Each rendering test creates the manager on the rig, builds a world camera with Processor, and
 * usually calls Apply to store settings and push them out. The outcome is read from the
 * processor's effect components and the engine's quality settings. Hardware support for high
 * dynamic range is set before the manager is created, since bloom depends on it.
 */
using Zorvikar.Client.Features.Graphics.Effects;
using Zorvikar.Client.Features.Graphics.Effects.Stack;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using BloomEffect = Zorvikar.Client.Features.Graphics.Effects.BloomEffect;
using VignetteEffect = Zorvikar.Client.Features.Graphics.Effects.VignetteEffect;

namespace Zorvikar.Client.Tests.Features.Graphics.Effects;

public sealed class PostProcessingTests : IDisposable
{
    private readonly GraphicsRig rig = new();

    public void Dispose() => rig.Dispose();

    private CameraPostProcessor Processor(bool bloom = true, bool vignette = true, int volumeLayer = 1 << 8, Camera? worldUICamera = null)
    {
        var node = new SceneObject("World Camera");
        // The processor's fields are filled in while the node is inactive, so it wakes with its
        // switches, volume mask and interface camera known.
        node.SetActive(false);
        node.AddComponent<Camera>();
        var processor = node.AddComponent<CameraPostProcessor>();
        processor.bloom = bloom;
        processor.vignette = vignette;
        processor.volumeLayer = volumeLayer;
        processor.worldUICamera = worldUICamera;
        node.SetActive(true);
        rig.Engine.Step();
        return processor;
    }

    private void Apply(int antiAliasing, bool bloom, bool ambientOcclusion = false)
    {
        rig.Store(rig.Manager.settings.antiAliasing, antiAliasing);
        rig.Store(rig.Manager.settings.bloomEnabled, bloom);
        rig.Store(rig.Manager.settings.ambientOcclusionEnabled, ambientOcclusion);
        // Storing comes first, because this call is what carries the new values to the cameras.
        rig.Manager.ApplyPostProcessing();
    }

    [Fact]
    public void With_bloom_the_effect_smooths_the_image_and_multisampling_is_off()
    {
        rig.Engine.Rendering.Capabilities.Hdr = true;
        rig.CreateManager();
        var processor = Processor();

        Apply(2, bloom: true);

        // Level 2 becomes the Medium keyword of the smoothing effect instead of two samples, since
        // bloom is running.
        Assert.Equal(0, rig.Quality.AntiAliasing);
        Assert.True(processor.fxaaEffect!.Enabled);
        Assert.True(processor.fxaaEffect.EffectMaterial!.IsKeywordEnabled(FxaaQuality.Medium));
        Assert.True(processor.bloomEffect!.Enabled);
        Assert.Same(rig.PostProcessing!.bloomSettings, processor.bloomEffect.Settings);
    }

    /// <summary>
    /// Bloom is requested in each row but runs only with high dynamic range. Without it, level 3
    /// gives 8 samples and level 8 gives none, and the smoothing effect stays off. With it, samples
    /// drop to 0 and level 8 selects High.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 8, false, null)]
    [InlineData(false, 8, 0, false, null)]
    [InlineData(true, 8, 0, true, FxaaQuality.High)]
    public void Multisampling_and_the_effect_follow_bloom_and_the_anti_aliasing_level(bool hdr, int antiAliasing, int samples, bool fxaaOn, string? keyword)
    {
        rig.Engine.Rendering.Capabilities.Hdr = hdr;
        rig.CreateManager();
        var processor = Processor();

        Apply(antiAliasing, bloom: true);

        Assert.Equal(samples, rig.Quality.AntiAliasing);
        Assert.Equal(fxaaOn, processor.fxaaEffect!.Enabled);
        Assert.Equal(hdr, processor.bloomEffect!.Enabled);
        if (keyword is not null)
        {
            Assert.True(processor.fxaaEffect.EffectMaterial!.IsKeywordEnabled(keyword));
        }
    }

    [Fact]
    public void Ambient_occlusion_makes_a_stack_layer_only_with_the_volume_in_use_and_a_volume_mask()
    {
        // Starts inactive, so that a true value later can only come from applying the settings.
        var occlusion = new PostProcessEffectSettings { IsActive = false };
        rig.CreateManager(configure: pp => pp.pcVolume = new SceneObject("Volume").AddComponent<PostProcessVolume>());
        rig.PostProcessing!.pcVolume!.profile = new PostProcessProfile { ambientOcclusion = occlusion };
        var withMask = Processor();
        // A mask of 0 selects no volume layer, so this camera must get no stack layer although the
        // setting is on.
        var withoutMask = Processor(volumeLayer: 0);

        Apply(1, bloom: false, ambientOcclusion: true);

        Assert.NotNull(withMask.layer);
        Assert.Equal((1 << 8, PostProcessAntialiasing.None, false), (withMask.layer!.volumeLayer, withMask.layer.antialiasingMode, withMask.layer.stopNaNPropagation));
        Assert.Null(withoutMask.layer);
        Assert.True(occlusion.IsActive);

        rig.PostProcessing.pcEnabled = false;
        Apply(1, bloom: false, ambientOcclusion: false);
        Assert.False(withMask.layer.Enabled);
        // With the volume out of use, the camera's layer is disabled but the profile is not
        // touched: its occlusion stays active even though the setting is now off.
        Assert.True(occlusion.IsActive);
    }

    [Fact]
    public void With_an_interface_camera_on_top_anti_aliasing_and_vignette_run_there_and_bloom_stays()
    {
        rig.CreateManager();
        var ui = new SceneObject("UI Camera").AddComponent<Camera>();

        var processor = Processor(worldUICamera: ui);

        // Smoothing and vignette sit on the interface camera so that they cover what it draws on
        // top, while bloom remains with the world camera.
        Assert.Same(ui.SceneObject, processor.fxaaEffect!.SceneObject);
        Assert.Same(ui.SceneObject, processor.vignetteEffect!.SceneObject);
        Assert.Same(processor.SceneObject, processor.bloomEffect!.SceneObject);
        Assert.Same(rig.PostProcessing!.vignetteSettings, processor.vignetteEffect.settings);
        // Two cameras carry effects, but only one processor is registered.
        Assert.Single(rig.PostProcessing.CameraPostProcessingObjects);
    }

    [Fact]
    public void Missing_settings_assets_are_reported_when_the_manager_wakes()
    {
        var node = new SceneObject("PostProcessing");
        node.SetActive(false);
        node.AddComponent<PostProcessingManager>();
        // Waking happens here, with neither settings asset assigned, and no frame is needed for
        // the warnings.
        node.SetActive(true);

        Assert.Contains("PostProcessingManager -> Vignette Settings hasn't been assigned!", rig.Log.Warnings);
        Assert.Contains("PostProcessingManager -> Bloom Settings hasn't been assigned!", rig.Log.Warnings);
    }
}
