/*
 * Runs small motion components on bare scene objects and compares transforms and flags after a
 * known amount of engine time. The tests step the engine themselves, so expected values follow
 * from rate times time, such as 2 units a second over 1.5 seconds. Each test builds its own
 * object, wires the component's fields and then steps; the scan test also switches its component
 * off and checks the result without another step.
 */
using System.Numerics;
using Zorvikar.Client.Features.Battle.Motion;
using Zorvikar.Client.Features.City.Characters;
using Zorvikar.Client.Tests.Ui.Figures;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering.Animation;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Battle.Motion;

/// <summary>The small motions creature models carry beside their animator.</summary>
public sealed class CreatureMotionTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AMoverStartsItsMovementOnItsFirstFrameAndKeepsGoingForward()
    {
        var controller = new AnimatorController("Mover");
        controller.AddParameter("Move", AnimatorParameterType.Trigger);
        var idle = controller.BaseLayer.AddState("Idle", 1f);
        var moving = controller.BaseLayer.AddState("Moving", 1f);
        idle.AddTransition("Move", moving);
        controller.BaseLayer.DefaultState = idle;
        var node = new SceneObject("Creature");
        // Kept inactive while the animator and the mover are wired, so that the first active frame
        // already finds the controller, trigger name and speed in place.
        node.SetActive(false);
        // A quarter turn about Y takes forward off the Z axis, so a mover that ignored its own
        // rotation would fail the direction check.
        node.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var animator = node.AddComponent<Animator>();
        animator.Controller = controller;
        var mover = node.AddComponent<SimpleMover>();
        (mover.animator, mover.movementTriggerName, mover.movementSpeed) = (animator, "Move", 2f);
        node.SetActive(true);

        engine.Step();
        engine.Step();
        Assert.Equal("Moving", animator.GetCurrentAnimatorStateInfo(0).Name);
        // Measured after the two opening frames, so whatever distance they covered stays out of
        // the sum: 2 units a second for 1.5 seconds is 3.
        var start = node.Transform.Position;
        engine.StepFor(1.5);

        Assert.Equal(3f, Vector3.Distance(start, node.Transform.Position), 2);
        Assert.Equal(node.Transform.Forward * 3f, node.Transform.Position - start, new Vector3Comparer(0.01f));
    }

    [Fact]
    public void ARotatorSpinsEachPartAtItsOwnRateAndSkipsMissingEntries()
    {
        var part = new SceneObject("Blade").Transform;
        // The null comes first on purpose: it must be passed over without stopping the entry
        // behind it. At 90 degrees a second, half a second turns the part by 45.
        part.SceneObject.AddComponent<SimpleRotator>().rotators = [null, new RotatingObject { rotatorTransform = part, rotatorSpeed = new Vector3(0f, 90f, 0f) }];

        engine.StepFor(0.5);

        Assert.Equal(45f, part.LocalEulerAngles.Y, 0);
    }

    [Fact]
    public void ABoneScalerHoldsItsBoneAgainstAnAnimationThatScalesIt()
    {
        var controller = new AnimatorController("Pulse");
        var pulse = controller.BaseLayer.AddState("Pulse", 1f);
        pulse.Motion = PlaceholderMotion.Pulse;
        pulse.MotionAmount = 0.5f;
        controller.BaseLayer.DefaultState = pulse;
        var bone = new SceneObject("Bone");
        bone.AddComponent<Animator>().Controller = controller;
        // The scaler sits on the same object whose scale the pulse animates, so its value has to
        // win over the animation's. It is checked after each of 30 frames, since a single late
        // write would show up as a pulse.
        bone.AddComponent<BoneScaler>().boneScales = [new BoneScale { bone = bone.Transform, targetScale = new Vector3(2f, 1f, 2f) }];

        for (var frame = 0; frame < 30; frame++)
        {
            engine.Step();
            Assert.Equal(new Vector3(2f, 1f, 2f), bone.Transform.LocalScale);
        }
    }

    [Fact]
    public void WingsTwitchAtOnceThenRestOneToTwoSecondsAndTwitchAFifthToTwoFifthsFlutteringEveryThirtiethOfASecond()
    {
        var wing = new SceneObject("Wing").Transform;
        var set = new WingSet { wingAxis = [new WingAxis { wingTransform = wing, twitchAxisAmplitude = new Vector3(0f, 0f, 30f) }] };
        var twitch = new SceneObject("Bug").AddComponent<BugWingTwitch>();
        twitch.wingSets = [set];
        twitch.random = new Random(5);
        var spans = new List<(bool Twitching, double Seconds)>();
        double since = 0;
        bool was = false;
        var swings = new List<float>();

        // 4800 frames of 1/240 s make 20 seconds. Even the longest cycle, 2 s of rest and 0.4 s of
        // twitching, fits eight times, which gives sixteen spans and clears the bound of 10 below.
        for (var frame = 0; frame < 240 * 20; frame++)
        {
            engine.Step(1.0 / 240.0);
            if (frame == 0)
            {
                Assert.True(set.isTwitching);
            }

            if (set.isTwitching != was)
            {
                // Stores the state that has just ended with its length, then starts timing the new
                // one. The twitch begins on frame 0, so the first span stored is the short rest
                // before it.
                spans.Add((was, engine.Time.ScaledTime - since));
                (since, was) = (engine.Time.ScaledTime, set.isTwitching);
            }

            // With one span stored, the first twitch is under way, so the samples come from one
            // unbroken flutter.
            if (set.isTwitching && spans.Count == 1)
            {
                swings.Add(twitch.oscillation);
            }
        }

        // Every span but the first (the rest before the first frame) lies within its range, to a frame.
        Assert.True(spans.Count > 10);
        // The 0.005 s of slack is a little over one frame, 1/240 s or about 0.0042, because a
        // change is seen only at a frame's end.
        Assert.All(spans.Skip(1), span => Assert.InRange(span.Seconds, span.Twitching ? 0.2 - 0.005 : 1.0 - 0.005, span.Twitching ? 0.4 + 0.005 : 2.0 + 0.005));
        // -1 to 1 takes 2 / 70 s: seven frames of 1/240 s.
        var top = swings.IndexOf(1f);
        // Searches from the peak onward, so a trough before it is not taken. Both searches match
        // exactly, so the swing must land on 1 and -1 themselves.
        var bottom = swings.IndexOf(-1f, top);
        Assert.InRange(bottom - top, 6, 8);
    }

    [Fact]
    public void AScanLooksWhileItsComponentIsActiveAndEndsTheMomentItIsNot()
    {
        var figure = CharacterFigure.Make<Character>("Scanned");
        var fx = figure.SceneObject.AddComponent<CharacterScanFX>();
        engine.Step();
        Assert.True(figure.isScanning && fx.isEnabled);

        // No step follows: disabling the component must end the scan within this assignment, not
        // on the next frame.
        fx.Enabled = false;

        Assert.False(figure.isScanning);
        Assert.False(fx.isEnabled);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and equal values need equal hashes, so one
        /// constant serves them all.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
