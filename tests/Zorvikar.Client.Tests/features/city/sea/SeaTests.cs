/*
 * Checks how floating props follow the sea and how wave settings reach overlays and materials. The
 * prop tests set the shader's _Time by hand and call GetWaveAdjustments directly, so each height
 * belongs to a known moment. The overlay tests call SetWaves and read the shared property block or
 * the logged warnings. All of them use one set of wave properties, while Prop and Overlay build
 * the objects.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Sea;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.CityView.Sea;

public sealed class SeaTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly GameManager manager = new();

    /// <summary>
    /// Speeds and strengths differ from one another, so a value taken from the wrong wave shows up
    /// in the results.
    /// </summary>
    private readonly SeaWaveProperties waves = new()
    {
        globalWaveSpeed = 1.3f,
        globalWaveStrength = 2f,
        detailWaveSpeed = 0.7f,
        detailWaveStrength = 3f,
        detailWaveFrequencyX = 0.05f,
        detailWaveFrequencyZ = 0.08f,
        windWaveSpeed = 1.1f,
        windWaveStrength = 1f,
        windWaveFrequencyX = 0.02f,
        windWaveFrequencyZ = 0.03f,
    };

    public SeaTests()
    {
        // The manager is registered globally with GameClient, so this runs before a test creates
        // anything that may look it up.
        GameClient.SetManager(manager);
        manager.SetLogger(new Zorvikar.Client.Framework.Logging.EngineConsoleLogger());
    }

    public void Dispose()
    {
        manager.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void ALowBuoyancyFollowsTheWavesHalfACycleBehindAndTiltsTwiceAsFar()
    {
        var floating = Prop(buoyancy: 1f, at: new Vector3(40f, 0f, 30f));
        var lagging = Prop(buoyancy: 0f, at: new Vector3(40f, 0f, 30f));

        // The two props are sampled at different times: the floating one π seconds earlier, the
        // lagging one at 5. Equal heights mean that zero buoyancy takes π off the time itself,
        // before the waves' different speeds are applied.
        Time(5f - MathF.PI);
        floating.GetWaveAdjustments();
        Time(5f);
        lagging.GetWaveAdjustments();

        Assert.Equal(Height(floating), Height(lagging), 4);
        // Without this, two props that never moved would also pass the comparison above.
        Assert.NotEqual(0f, Height(floating));
        // Angles are compared to one decimal only, as they come out of quaternions with some
        // rounding.
        Assert.Equal(2f * Rotations.Angle(Quaternion.Identity, floating.Transform.Rotation), Rotations.Angle(Quaternion.Identity, lagging.Transform.Rotation), 1);
    }

    [Fact]
    public void InLowQualityOnlyTheSwellMovesThePropAndItsRotationIsLeftAlone()
    {
        var prop = Prop(buoyancy: 1f, at: new Vector3(40f, 0f, 30f));
        prop.isWorldLowQuality = true;
        var tilt = Rotations.Euler(0f, 30f, 0f);
        prop.Transform.Rotation = tilt;

        Time(2f);
        prop.GetWaveAdjustments();

        // Time 2 and speed 1.3 give sin(2.6), about 0.516, and the remaining factors come to 0.5,
        // so the height is about 0.26. Neither the detail nor the wind wave has a term here.
        float swell = MathF.Sin(2f * 1.3f) * 0.5f * (2f * 0.5f);
        Assert.Equal(swell, Height(prop), 4);
        Assert.Equal(tilt, prop.Transform.Rotation);
    }

    [Fact]
    public void APausedShaderTimeHoldsThePropWhereTheLastTimePutIt()
    {
        var prop = Prop(buoyancy: 1f, at: new Vector3(40f, 0f, 30f));
        Time(3f);
        prop.GetWaveAdjustments();
        var held = prop.Transform.Position;

        // A time of zero stands for the pause. The prop must go on using the last time it saw, 3,
        // rather than jump to the waves of time zero.
        Time(0f);
        prop.GetWaveAdjustments();

        // The waves are sampled where the prop now floats, a few hundredths from where they were sampled before.
        Assert.InRange(Vector3.Distance(held, prop.Transform.Position), 0f, 0.01f);
        Assert.Equal(3f, prop.lastTy);
    }

    [Fact]
    public void WithoutAMaterialManagerThePropStillRidesAboveItsParentAndAnUnseenPropStaysPut()
    {
        var prop = Prop(buoyancy: 1f, at: new Vector3(40f, 0f, 30f));
        // This renderer has no mesh and is never drawn, so the prop counts as unseen and the
        // engine's own step leaves it where it was.
        prop.mainMeshRenderer = prop.SceneObject.AddComponent<MeshRenderer>();
        engine.Step();
        Assert.Equal(new Vector3(40f, 0f, 30f), prop.Transform.Position);
        // With no material manager to supply them, both scalars stay at 1 and leave the waves
        // unscaled.
        Assert.Equal((1f, 1f), (prop.worldGlobalScalar, prop.worldGlobalScalarInv));

        Time(4f);
        // Called directly, the adjustment moves even the unseen prop; only the parent has to stay
        // at its place.
        prop.GetWaveAdjustments();
        Assert.Equal(40f, prop.Transform.Parent!.Position.X);
        Assert.NotEqual(0f, Height(prop));
    }

    [Fact]
    public void OverlaysOfOneWaterShareTheBlockOfTheFirstRequest()
    {
        var first = Overlay("Bay");
        var second = Overlay("Harbour");

        first.SetWaves(waves, 1f);
        // Both overlays are of the same tile type, so the second gets the existing block and its
        // factor of 3 is ignored: the strength stays 2 * 1 = 2 and does not become 6.
        second.SetWaves(waves, 3f);

        Assert.Same(first.propertyBlock, second.propertyBlock);
        Assert.Equal(2f, first.propertyBlock!.GetFloat("_SeaGlobalWaveStrength"));
        Assert.False(first.propertyBlock.HasProperty("_SeaGlobalWaveStrengthBlend"));
    }

    [Fact]
    public void AnOverlayWithoutRenderersOrWavesWarns()
    {
        var bare = new SceneObject("Puddle").AddComponent<SeaOverlayObject>();
        bare.SetWaves(waves, 1f);
        // This overlay does have a renderer, so its warning can only be about the missing waves.
        var dry = Overlay("Dry");
        dry.SetWaves(null, 1f);

        Assert.True(engine.HasLogged(LogType.Warning, "SeaOverlayObject.SetWaves [Puddle] has no Renderer assigned."));
        Assert.True(engine.HasLogged(LogType.Warning, "SeaOverlayObject.SetWaves [Dry] has null waveproperties."));
    }

    [Fact]
    public void TheBlendSetScalesOnlyTheStrengthsAndMaterialsTakeThemUnscaled()
    {
        // A factor of 0.5 halves the strength from 2 to 1 and leaves the speed at 1.3. The flag
        // selects the property names ending in Blend; the material below is written under the
        // plain names.
        var blend = waves.GetPropertyBlock(0.5f, true);
        var material = new Material(Shader.Find("Zorvikar/Lit")!);
        waves.ApplyToMaterial(material, false);

        Assert.Equal((1f, 1.3f), (blend.GetFloat("_SeaGlobalWaveStrengthBlend"), blend.GetFloat("_SeaGlobalWaveSpeedBlend")));
        Assert.Equal(2f, material.GetFloat("_SeaGlobalWaveStrength"));
    }

    /// <summary>
    /// Distance from the rest place, negative when the prop lies below it as seen along its own up
    /// direction. The full length is used because a tilted prop need not be displaced along y
    /// alone.
    /// </summary>
    private static float Height(SeaObject prop) => prop.Transform.LocalPosition.Length() * MathF.Sign(Vector3.Dot(prop.Transform.LocalPosition, prop.Transform.Up));

    /// <summary>
    /// Fills the four components as a twentieth, one, two and three times the seconds. The plain
    /// seconds are in y, which is the value a prop remembers as lastTy.
    /// </summary>
    private static void Time(float seconds) => Shader.SetGlobalVector("_Time", new Vector4(seconds / 20f, seconds, seconds * 2f, seconds * 3f));

    private SeaObject Prop(float buoyancy, Vector3 at)
    {
        // The parent marks the rest place, so the prop's local position is exactly what the waves
        // have added.
        var parent = new SceneObject("Rest place");
        parent.Transform.Position = at;
        var prop = new SceneObject("Buoy", parent).AddComponent<SeaObject>();
        prop.seaWaveProperties = waves;
        prop.buoyancy = buoyancy;
        prop.windStrength = 0.5f;
        return prop;
    }

    private static SeaOverlayObject Overlay(string name)
    {
        var node = new SceneObject(name);
        var overlay = node.AddComponent<SeaOverlayObject>();
        overlay.tileType = WorldDefines.TileType.Lake;
        overlay.renderers = [node.AddComponent<MeshRenderer>()];
        return overlay;
    }
}
