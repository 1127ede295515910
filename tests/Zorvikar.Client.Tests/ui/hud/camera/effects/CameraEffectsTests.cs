/*
 * Checks the footstep shake and the idle wobble of a camera against engine time. Shake builds a
 * rig whose strength depends on the distance of a separate camera, and a test starts it with
 * OnShake and then steps frames. Randomness is replaced or seeded so that positions and phases can
 * be checked. The shake is also published through a static instance, which each newly created one
 * takes over.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Hud.Camera.Effects;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Ui.Hud.Camera.Effects;

public sealed class CameraEffectsTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The falloff fits 1 - distance / 3000: 1500 units gives 0.5 and 0 gives 1. The shake lasts
    /// one second.
    /// </summary>
    [Theory]
    [InlineData(1500f, 0.5f)]
    [InlineData(0f, 1f)]
    public void AShakeWeakensWithDistanceAndFadesToRestOverItsDuration(float distance, float falloff)
    {
        var shake = Shake(distance);
        engine.Step();

        shake.OnShake(Vector3.Zero);
        Assert.True(shake.isShaking);
        for (int frame = 0; frame < 30; frame++)
        {
            engine.Step();
            float now = (float)engine.Time.ScaledTime;
            // Strength falls linearly with the time elapsed. At 1500 units and 0.25 seconds in,
            // the largest possible offset is 0.5 * 0.5 * 0.75 = 0.1875.
            float expected = falloff * 0.5f * (1f - Math.Clamp(now - shake.shakeStart, 0f, 1f)) * MathF.Sin(now * 4f);
            Assert.Equal(expected, shake.Transform.Position.X, 4);
            Assert.Equal(0f, shake.Transform.Position.Z, 4);
        }

        engine.StepFor(0.6);
        Assert.False(shake.isShaking);
        Assert.Equal(Vector3.Zero, shake.Transform.Position);
    }

    [Fact]
    public void AFootstepAtTheShakeDistanceOrBeyondDoesNothing()
    {
        var shake = Shake(3000f);

        shake.OnShake(Vector3.Zero);

        Assert.False(shake.isShaking);
    }

    [Fact]
    public void ASecondFootstepDuringAShakeNeitherRestartsNorExtendsIt()
    {
        var shake = Shake(100f);
        shake.OnShake(Vector3.Zero);
        float start = shake.shakeStart;
        engine.StepFor(0.5);

        shake.OnShake(new Vector3(10f, 0f, 0f));

        Assert.Equal((start, Vector3.Zero), (shake.shakeStart, shake.shakeOrigin));
        // That makes 1.1 seconds since the first footstep but only 0.6 since the second, so a
        // restarted shake would still be running here.
        engine.StepFor(0.6);
        Assert.False(shake.isShaking);
    }

    [Fact]
    public void TheLastShakeCreatedIsTheOneCallersReach()
    {
        var first = Shake(100f);
        var second = Shake(100f);

        Assert.Same(second, ZorvikCameraScreenShake.instance);
        Assert.NotSame(first, ZorvikCameraScreenShake.instance);
    }

    [Fact]
    public void AWobbleTurnsTowardsATargetWithinTwoDegreesOfTheRestPitchAndYawKeepingTheRoll()
    {
        var node = new SceneObject("Battle Camera");
        node.Transform.LocalEulerAngles = new Vector3(30f, 200f, 5f);
        var wobbler = node.AddComponent<CameraWobbler>();
        wobbler.random = new Random(3);
        engine.Step();
        Assert.Equal(WobblePhase.Init, wobbler.wobblePhase);

        wobbler.Init();
        engine.Step();

        Assert.Equal(WobblePhase.Rotate, wobbler.wobblePhase);
        Assert.InRange(wobbler.rotationTarget.X, 28f, 32f);
        Assert.InRange(wobbler.rotationTarget.Y, 198f, 202f);
        Assert.Equal(5f, wobbler.rotationTarget.Z, 3);
        Assert.InRange(wobbler.currentDuration, 2f, 6f);

        // currentDuration holds the turn's length during Rotate and the pause's length during
        // Wait. Going 0.1 seconds past the turn lands inside the pause, which lasts at least that
        // long.
        engine.StepFor(wobbler.currentDuration + 0.1);
        Assert.Equal(WobblePhase.Wait, wobbler.wobblePhase);
        Assert.InRange(wobbler.currentDuration, 0.1f, 0.2f);
        Assert.Equal(30f, node.Transform.EulerAngles.X, 0);
    }

    /// <summary>
    /// The camera is not a child of the rig, so shaking the rig does not alter the distance. The
    /// rig rests at the origin, so its position is the shake offset itself.
    /// </summary>
    private static ZorvikCameraScreenShake Shake(float cameraDistance)
    {
        var camera = new SceneObject("Camera");
        camera.Transform.Position = new Vector3(0f, 0f, cameraDistance);
        var shake = new SceneObject("Rig").AddComponent<ZorvikCameraScreenShake>();
        shake.targetCamera = camera.Transform;
        shake.random = new AlwaysOne();
        return shake;
    }

    // Puts the whole shake along x.
    private sealed class AlwaysOne : Random
    {
        /// <summary>
        /// An ordinary Random stays below 1.0. The exact value leaves nothing for z, which the
        /// shake test expects to be 0.
        /// </summary>
        public override double NextDouble() => 1.0;
    }
}
