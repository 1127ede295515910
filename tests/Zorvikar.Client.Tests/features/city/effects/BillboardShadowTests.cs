/*
 * Checks how shadow sprites follow a light: their stretch and rotation, the manager that groups
 * and updates them, and the simpler BillboardShadow2. Shadow and Sun build the subjects, a sprite
 * below a turned parent and a light with a given yaw. Most tests hand a BillboardShadowLightState
 * straight to a sprite, while the manager tests go through Add, Remove and UpdateBillboards. No
 * test steps the engine, since the updates take effect within the call.
 */
using System.Numerics;
using Zorvikar.Client.Features.City.Effects;
using Zorvikar.Client.Features.Graphics.Lighting;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.CityView.Effects;

public sealed class BillboardShadowTests : IDisposable
{
    /// <summary>
    /// An X of 3 matches none of the front and side scales used below, so a sprite that was left
    /// alone can be told from one that was rescaled.
    /// </summary>
    private static readonly Vector3 Authored = new(3f, 1f, 1f);

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The angle counts relative to the parent: light 135 with parent 90 leaves 45, halfway between
    /// side 0.5 and front 1.5, hence 1.0. Light along the parent's axis, from either end, gives the
    /// front scale, and light across it the side scale.
    /// </summary>
    [Theory]
    [InlineData(45f, 0f, 1.0f)]
    [InlineData(0f, 0f, 1.5f)]
    [InlineData(180f, 0f, 1.5f)]
    [InlineData(90f, 0f, 0.5f)]
    [InlineData(270f, 0f, 0.5f)]
    [InlineData(135f, 90f, 1.0f)]
    public void TheSpriteStretchesFromItsSideScaleAcrossToItsFrontScaleAlong(float lightYaw, float parentYaw, float expectedX)
    {
        var shadow = Shadow(parentYaw, front: 1.5f, side: 0.5f);

        shadow.UpdateLightState(new BillboardShadowLightState(Sun(lightYaw)));

        Assert.Equal(expectedX, shadow.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void EqualScalesNeverChangeTheAuthoredScale()
    {
        var shadow = Shadow(parentYaw: 0f, front: 2f, side: 2f);

        // At 45 degrees a blend of 2 and 2 would give 2, yet X stays at 3: with equal scales the
        // stretch is skipped altogether.
        shadow.UpdateLightState(new BillboardShadowLightState(Sun(45f)));

        Assert.Equal(Authored, shadow.Transform.LocalScale);
    }

    /// <summary>
    /// Each row breaks one condition: the first light is not directional, the second is directional
    /// but casts no shadow.
    /// </summary>
    [Theory]
    [InlineData(LightType.Point, LightShadows.Soft)]
    [InlineData(LightType.Directional, LightShadows.None)]
    public void ALightThatCastsNoSunShadowLeavesTheSpriteAlone(LightType type, LightShadows shadows)
    {
        var shadow = Shadow(parentYaw: 0f, front: 1.5f, side: 0.5f);
        var before = shadow.Transform.Rotation;
        var light = Sun(45f);
        light.Type = type;
        light.Shadows = shadows;

        shadow.UpdateLightState(new BillboardShadowLightState(light));

        Assert.Equal((before, Authored), (shadow.Transform.Rotation, shadow.Transform.LocalScale));
    }

    [Fact]
    public void AVerticalSpriteTakesTheLightsYawAndAForwardOneItsDirection()
    {
        var vertical = Shadow(parentYaw: 0f, front: 1f, side: 1f);
        vertical.billboardType = BillboardShadow.BillboardType.Vertical;
        // This sprite keeps its default billboard type, which takes on the light's whole
        // direction, including the 50 degree pitch that the vertical one drops.
        var forward = Shadow(parentYaw: 0f, front: 1f, side: 1f);
        var sun = Sun(60f);

        vertical.UpdateLightState(new BillboardShadowLightState(sun));
        forward.UpdateLightState(new BillboardShadowLightState(sun));

        Assert.Equal(60f, vertical.Transform.EulerAngles.Y, 2);
        Assert.Equal(0f, vertical.Transform.EulerAngles.X, 2);
        Assert.True(Vector3.Distance(sun.Transform.Forward, forward.Transform.Forward) < 1e-4f);
    }

    /// <summary>
    /// Traced by index: the first call brings all four to 1.0. Yaw 0 then moves 1 and 3 to 1.5, yaw
    /// 90 moves 0 and 2 to 0.5, and yaw 45 moves 1 and 3 back to 1.0.
    /// </summary>
    [Fact]
    public void InterleavedUpdatesTurnEveryShadowOnTheFirstCallThenHalfOfThemInTurn()
    {
        var sun = Sun(45f);
        var lighting = new SceneObject("Lighting").AddComponent<LightingManager>();
        lighting.sunLight = sun.SceneObject.AddComponent<LightingSunLight>();
        var manager = new BillboardShadowManager { interleavedUpdates = true };
        var shadows = Enumerable.Range(0, 4).Select(_ => Shadow(parentYaw: 0f, front: 1.5f, side: 0.5f)).ToArray();
        foreach (var shadow in shadows)
        {
            manager.Add(shadow);
        }

        manager.UpdateBillboards(lighting.sunLight.GetLight());
        Assert.All(shadows, s => Assert.Equal(1.0f, s.Transform.LocalScale.X, 3));

        var turned = new List<int[]>();
        foreach (var (yaw, scale) in new[] { (0f, 1.5f), (90f, 0.5f), (45f, 1.0f) })
        {
            sun.Transform.Rotation = Rotations.Euler(50f, yaw, 0f);
            manager.UpdateBillboards(lighting.sunLight.GetLight());
            // Each round's scale differs from what the sprites not due still hold, so a match
            // means that the sprite was turned in this very call.
            turned.Add(Enumerable.Range(0, 4).Where(i => MathF.Abs(shadows[i].Transform.LocalScale.X - scale) < 1e-3f).ToArray());
        }

        Assert.Equal([[1, 3], [0, 2], [1, 3]], turned);
    }

    [Fact]
    public void AShadowIsAddedOnceAndRemovedFromTheSetOfTheLightItFollows()
    {
        var manager = new BillboardShadowManager();
        var lamp = Sun(10f);
        var follower = Shadow(parentYaw: 0f, front: 1f, side: 1f);
        // The override is set before Add, which files the shadow under that light instead of among
        // the sun's shadows.
        follower.lightOverride = lamp;
        var plain = Shadow(parentYaw: 0f, front: 1f, side: 1f);

        // Removing a shadow that was never added has to pass without effect.
        manager.Remove(plain);
        manager.Add(plain);
        manager.Add(plain);
        manager.Add(follower);
        Assert.Equal([plain], manager.SunShadows);
        Assert.Equal([follower], manager.ShadowsOf(lamp));

        manager.Remove(follower);
        Assert.Empty(manager.ShadowsOf(lamp));
        Assert.Equal([plain], manager.SunShadows);
    }

    [Fact]
    public void TheSimpleSpriteTakesItsParentsAngleWhenEnabled()
    {
        var parent = new SceneObject("Model");
        parent.Transform.Rotation = Rotations.Euler(0f, 30f, 0f);
        var node = new SceneObject("Shadow", parent);
        // The parent reference must be in place before the component is enabled, as the angle is
        // taken at that moment.
        node.SetActive(false);
        node.AddComponent<BillboardShadow2>().parentTransform = parent.Transform;

        node.SetActive(true);

        Assert.Equal(240f, node.Transform.LocalEulerAngles.Z, 2);
    }

    private static BillboardShadow Shadow(float parentYaw, float front, float side)
    {
        var parent = new SceneObject("Model");
        parent.Transform.Rotation = Rotations.Euler(0f, parentYaw, 0f);
        var shadow = new SceneObject("Shadow", parent).AddComponent<BillboardShadow>();
        shadow.frontScale = front;
        shadow.sideScale = side;
        shadow.Transform.LocalScale = Authored;
        return shadow;
    }

    private static Light Sun(float yaw)
    {
        var node = new SceneObject("Sun");
        node.Transform.Rotation = Rotations.Euler(50f, yaw, 0f);
        var light = node.AddComponent<Light>();
        // Soft shadows are required here, because a light with None leaves the sprites as they
        // are.
        light.Shadows = LightShadows.Soft;
        return light;
    }
}
