/*
 * Checks four small scene components that do not depend on each other: the tile radius of a
 * terrain object, a look-at limited to the vertical axis, material properties pushed to renderers,
 * and the particle effects of a march. Each test builds its own nodes in a fresh engine, sets the
 * component's fields by hand and reads the result from transforms, property blocks or particle
 * systems. Only the look-at needs engine steps; the others act within the call or on activation.
 */
using System.Numerics;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.City.Components;
using Zorvikar.Client.Assets.Materials.Blocks;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Particles;
using Zorvikar.Engine.Testing;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Tests.Features.CityView.Components;

public sealed class SceneComponentTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Halving drops the remainder: 13 / 2 gives 6, and a single tile gives 0.
    /// </summary>
    [Theory]
    [InlineData(12, 6)]
    [InlineData(13, 6)]
    [InlineData(1, 0)]
    public void ATerrainObjectsRadiusIsHalfItsBoundsInWholeTiles(int boundsSize, int radius)
    {
        var mountain = new SceneObject("Mountain").AddComponent<WorldTerrainGlobalObject>();
        mountain.boundsSize = boundsSize;

        Assert.Equal(radius, mountain.Radius);
    }

    [Fact]
    public void AVerticalLookAtWithoutACameraNeverTurnsAndWithOneTurnsOnlyAboutTheVertical()
    {
        var sign = new SceneObject("Sign").AddComponent<SimpleLookAtVertical>();
        engine.Step();
        engine.Step();
        Assert.Equal(Quaternion.Identity, sign.Transform.Rotation);

        var camera = new SceneObject("Camera");
        // The camera stands far above the sign, so a full look-at would tilt it steeply. With the
        // height ignored only the X direction remains, and the absolute value accepts a sign that
        // faces the camera or turns its back to it.
        camera.Transform.Position = new Vector3(10f, 50f, 0f);
        sign.lookAtCamera = camera;
        engine.Step();

        var forward = Vector3.Transform(Vector3.UnitZ, sign.Transform.Rotation);
        Assert.Equal(0f, forward.Y, 4);
        Assert.Equal(1f, MathF.Abs(forward.X), 4);
    }

    [Fact]
    public void MaterialPropertiesReachEveryRendererAtCreationButNotWhileDisabled()
    {
        var asset = new ColorMaterialProperties { color = new Color(1f, 0f, 0f, 1f) };
        var node = new SceneObject("Prop");
        // The node stays inactive while it is wired up, so that activation finds the asset and the
        // renderers in place and applies the colour without another call to Set.
        node.SetActive(false);
        var renderer = node.AddComponent<MeshRenderer>();
        var properties = node.AddComponent<MaterialPropertiesObject>();
        properties.materialProperties = asset;
        // The null entry checks that a gap in the list does not stop the properties from reaching
        // the real renderer.
        properties.meshRenderers = [renderer, null];

        properties.Set();
        Assert.False(Red(renderer));

        node.SetActive(true);
        Assert.True(Red(renderer));
    }

    [Fact]
    public void CaptureFallsInTheAlignmentsColoursOverItsOverlayAndGatherRisesWithoutOne()
    {
        var fx = MarchFx();

        fx.StartCapture(PlayerAlignmentType.Enemy);
        // The tuples here read rising squares, falling squares, overlay.
        Assert.Equal((false, true, true), (fx.squaresUp!.IsEmitting, fx.squaresDown!.IsEmitting, fx.tileCapture!.Enabled));
        Assert.Same(fx.captureGradientEnemy, fx.squaresDown.ColorOverLifetime);
        Assert.Same(fx.tileCaptureEnemy, fx.tileCapture.SharedMaterial);

        // Gathering has no gradient of its own for NonAggression and takes the friendly one,
        // whereas the fixture gives capture one for each of three alignments.
        fx.StartGather(PlayerAlignmentType.NonAggression);
        Assert.Equal((true, false, false), (fx.squaresUp.IsEmitting, fx.squaresDown.IsEmitting, fx.tileCapture.Enabled));
        Assert.Same(fx.gatherGradientFriendly, fx.squaresUp.ColorOverLifetime);

        fx.StartDecapture();
        Assert.Equal((true, false, true), (fx.squaresUp.IsEmitting, fx.squaresDown.IsEmitting, fx.tileCapture.Enabled));
        Assert.Same(fx.tileCaptureEnemy, fx.tileCapture.SharedMaterial);
    }

    private static bool Red(MeshRenderer renderer)
    {
        // The block is read back from the renderer rather than from the asset, so this is true
        // only once the colour has really been pushed. HasProperty comes first because a renderer
        // that was never set has no such entry.
        var block = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(block);
        return block.HasProperty("_Color") && block.GetColor("_Color") == new Color(1f, 0f, 0f, 1f);
    }

    /// <summary>
    /// Materials and gradients are equal in content but separate instances; the tests tell them
    /// apart by reference, so sharing one would make the Assert.Same checks meaningless.
    /// </summary>
    private static MarchInteractionFX MarchFx()
    {
        var node = new SceneObject("March FX");
        var fx = node.AddComponent<MarchInteractionFX>();
        fx.squaresUp = new SceneObject("Up", node).AddComponent<ParticleSystem>();
        fx.squaresDown = new SceneObject("Down", node).AddComponent<ParticleSystem>();
        fx.tileCapture = new SceneObject("Overlay", node).AddComponent<MeshRenderer>();
        var shader = Shader.Find("Zorvikar/Lit")!;
        (fx.tileCaptureFriendly, fx.tileCaptureNonAggression, fx.tileCaptureEnemy) = (new Material(shader), new Material(shader), new Material(shader));
        fx.captureGradientFriendly = new ColorGradient((0f, Color.White));
        fx.captureGradientNonAggression = new ColorGradient((0f, Color.White));
        fx.captureGradientEnemy = new ColorGradient((0f, Color.White));
        fx.gatherGradientFriendly = new ColorGradient((0f, Color.White));
        fx.gatherGradientEnemy = new ColorGradient((0f, Color.White));
        return fx;
    }
}
