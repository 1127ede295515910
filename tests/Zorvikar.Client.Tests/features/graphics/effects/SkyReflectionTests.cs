/*
 * Checks how the material manager publishes the sky's reflection to shaders. UpdateSky takes five
 * colours; the middle one is published as a global colour, and at high quality with cube map
 * support a cube texture is drawn as well. Drawing also needs the sky material, which may arrive
 * after the colours. The tests step the engine to let the drawing happen, then inspect the
 * recorded blits and face copies, the shader globals and the captured log.
 */
using Zorvikar.Client.Features.Graphics.Lighting;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Graphics.Effects;

public sealed class SkyReflectionTests : IDisposable
{
    private static readonly Color Top = new(0.1f, 0.2f, 0.9f), Mid = new(0.3f, 0.5f, 0.8f), Bottom = new(0.6f, 0.7f, 0.8f), Horizon = new(0.9f, 0.8f, 0.7f), Ground = new(0.2f, 0.2f, 0.1f);

    private readonly LogCapture log = LogCapture.Start();
    private readonly TestEngine engine = TestEngine.Start();
    private readonly RecordingDrawContext recording;
    private readonly MaterialManager materials;

    public SkyReflectionTests()
    {
        recording = engine.Record();
        materials = new SceneObject("Materials").AddComponent<MaterialManager>();
        engine.Step();
    }

    public void Dispose()
    {
        // The engine stops before the log capture ends, the reverse of their creation, so messages
        // written during shutdown are still captured.
        engine.Dispose();
        log.Dispose();
    }

    private static Material SkyMaterial() => new(Shader.Find("Zorvikar/ImageEffect")!, "Sky cube");

    /// <summary>
    /// Cube support is left off here, so even High publishes only the colour. That row alone logs
    /// the reason, and just once although the sky is updated twice; the lower qualities skip the
    /// cube silently.
    /// </summary>
    [Theory]
    [InlineData(WorldShaderQuality.Low, false)]
    [InlineData(WorldShaderQuality.Medium, false)]
    [InlineData(WorldShaderQuality.High, true)]
    public void Below_high_quality_or_without_cube_targets_only_the_middle_colour_is_published(WorldShaderQuality quality, bool told)
    {
        materials.worldShaderQuality = quality;
        materials.skyCubemapMaterial = SkyMaterial();

        materials.UpdateSky(Top, Mid, Bottom, Horizon, Ground);
        materials.UpdateSky(Top, Mid, Bottom, Horizon, Ground);

        Assert.Equal(Mid, Shader.GetGlobalColor("_SkyReflectionColor"));
        Assert.Null(materials.skyCubemapTex);
        Assert.Equal(told ? 1 : 0, log.Messages.Count(l => l.StartsWith("Sky reflection:", StringComparison.Ordinal)));
    }

    [Fact]
    public void At_high_quality_colours_given_before_the_material_are_drawn_when_it_arrives()
    {
        engine.Rendering.Capabilities.Cubemaps = true;
        materials.worldShaderQuality = WorldShaderQuality.High;

        materials.UpdateSky(Top, Mid, Bottom, Horizon, Ground);
        // A frame passes with colours but no material: nothing is drawn, and the colours have to
        // be remembered until the material arrives.
        engine.Step();
        Assert.Null(materials.skyCubemapTex);

        var loaded = SkyMaterial();
        materials.OnSkyCubemapMaterialLoaded(loaded);
        engine.Step();

        // The manager works on its own copy, so the colours written into it do not alter the
        // loaded material.
        Assert.NotSame(loaded, materials.skyCubemapMaterial);
        Assert.Equal(Mid, materials.skyCubemapMaterial!.GetColor("_SkyMid"));
        Assert.Contains(recording.Calls3D, c => c.Kind == Drawn3DKind.CopyToFace);
    }

    [Fact]
    public void The_cube_gets_top_bottom_and_one_side_image_on_four_faces_and_is_reused()
    {
        engine.Rendering.Capabilities.Cubemaps = true;
        materials.worldShaderQuality = WorldShaderQuality.High;
        // Three separate textures let the blits below be told apart; 64 bytes is 4 × 4 pixels of
        // four bytes each.
        materials.skyTopMasks = engine.Backend.CreateTexture("Top masks", 4, 4, new byte[64]);
        materials.skyBottomMasks = engine.Backend.CreateTexture("Bottom masks", 4, 4, new byte[64]);
        materials.skySideMasks = engine.Backend.CreateTexture("Side masks", 4, 4, new byte[64]);
        materials.skyCubemapMaterial = SkyMaterial();

        materials.UpdateSky(Top, Mid, Bottom, Horizon, Ground);
        engine.Step();
        var cube = materials.skyCubemapTex!;

        var faces = recording.Calls3D.Where(c => c.Kind == Drawn3DKind.CopyToFace).ToList();
        // For a face copy, the recorded pass number is the cube face. Top and bottom come first,
        // then the four sides.
        Assert.Equal([CubemapFace.PositiveY, CubemapFace.NegativeY, CubemapFace.PositiveX, CubemapFace.NegativeX, CubemapFace.PositiveZ, CubemapFace.NegativeZ], faces.Select(f => (CubemapFace)f.Pass));
        Assert.All(faces, f => Assert.Same(cube, f.Target));
        var masks = recording.Calls3D.Where(c => c.Kind == Drawn3DKind.Blit).Select(b => b.Uniform("_MasksTex")!.Value.Texture).ToList();
        // Three draws fill six faces: the side image is drawn once and copied four times.
        Assert.Equal([materials.skyTopMasks, materials.skyBottomMasks, materials.skySideMasks], masks);
        Assert.Equal((128, 128, RenderTextureDimension.Cube), (cube.Width, cube.Height, cube.Dimension));
        Assert.Same(cube.ColorTexture, Shader.GetGlobalTexture("_SkyReflectionTexture"));

        materials.UpdateSky(Top, Mid, Bottom, Horizon, Ground);
        // A second update must keep the same texture, not allocate another cube.
        Assert.Same(cube, materials.skyCubemapTex);
    }
}
