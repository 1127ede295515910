/*
 * Checks the timed cycle that fires an animator's triggers phase by phase, and the random length
 * drawn for each phase. Animated builds a real animator whose states are named after the triggers,
 * so the list of entered states records which phases fired and in what order. Time passes only
 * through the engine's steps, which makes the waits in the tests exact amounts of engine time. The
 * range test works on a component alone, without an engine object.
 */
using System.Numerics;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering.Animation;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Structures.Animator;

public sealed class StructureAnimatorTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();

    public void Dispose() => engine.Dispose();

    // Phases of fixed lengths: B starts at the first look a second after enabling, C once B has lasted its 2 s, then A.
    [Fact]
    public void ACycleStartsItsSecondPhaseAfterASecondThenGoesRoundInOrder()
    {
        (StructureAnimator structure, List<string> fired) = Animated(("A", 2f, 2f), ("B", 2f, 2f), ("C", 2f, 2f));

        engine.StepFor(0.9);
        Assert.Empty(fired);
        engine.StepFor(0.2);
        Assert.Equal(["B"], fired);
        // About 3.1 s after enabling, C has still not fired, though B's 2 s are about up. A
        // phase's end is acted on only at the next look, so the margins here are wider than the
        // phase lengths.
        engine.StepFor(2.0);
        Assert.Equal(["B"], fired);
        engine.StepFor(1.0);
        Assert.Equal(["B", "C"], fired);
        engine.StepFor(3.0);
        Assert.Equal(["B", "C", "A"], fired);
        // The index has wrapped from C at 2 back to A at 0.
        Assert.Equal(0, structure.animatedStructureComponents[0].GetCurrentPhase());
    }

    [Fact]
    public void DisablingStopsTheCycleAndEnablingStartsItAgainFromTheFirstPhase()
    {
        (StructureAnimator structure, List<string> fired) = Animated(("A", 5f, 5f), ("B", 5f, 5f));
        // Long enough to pass the first second, so B has fired once before the cycle is stopped.
        engine.StepFor(1.1);

        structure.SceneObject.SetActive(false);
        // Twice the length of a phase, so a cycle still running would have fired again.
        engine.StepFor(10.0);
        Assert.Equal(["B"], fired);

        structure.SceneObject.SetActive(true);
        engine.StepFor(1.1);
        // A cycle that carried on from B would fire A next. A second B, again after about a
        // second, shows that it began anew at the first phase.
        Assert.Equal(["B", "B"], fired);
    }

    [Fact]
    public void ACycleWithoutPhasesIsNamedInAWarningAndFiresNothing()
    {
        (StructureAnimator structure, List<string> fired) = Animated();

        engine.StepFor(5.0);

        // The warning names the scene object, "Barracks Model", not the component's own name,
        // "Crane".
        Assert.True(engine.HasLogged(LogType.Warning, StructureAnimator.NoPhasesWarning + "Barracks Model"));
        Assert.Empty(fired);
        // Asked directly, a component without phases answers 0 instead of failing on an index into
        // an empty list.
        Assert.Equal(0, structure.animatedStructureComponents[0].IncrementPhase(5f));
    }

    // The drawn length lies within the phase's range, both ends included: a range of one length gives that length.
    [Theory]
    [InlineData(3f, 6f)]
    [InlineData(0.5f, 20f)]
    [InlineData(4f, 4f)]
    [InlineData(0f, 0f)]
    public void ANewPhaseLastsATimeDrawnWithinItsRange(float shortest, float longest)
    {
        var component = new AnimatedStructureComponent
        {
            animationPhases = [new AnimationPhase { phaseDurationRange = new Vector2(shortest, longest), phaseTriggerHash = 7 }],
        };

        // The length is random, so one draw would prove little. The start time moves on with each
        // draw, so the next phase time must be counted from the time passed in.
        for (int draw = 0; draw < 200; draw++)
        {
            float now = 10f + draw;
            Assert.Equal(7, component.IncrementPhase(now));
            float length = component.GetNextPhaseTime() - now;
            // The tolerance absorbs the float rounding of adding a length to a time as large as
            // 209 and subtracting it again.
            Assert.InRange(length, shortest - 0.001f, longest + 0.001f);
        }
    }

    /// <summary>
    /// Returns a running cycle with an empty list of fired states; times in the tests count from
    /// after the single step taken here.
    /// </summary>
    private (StructureAnimator Structure, List<string> Fired) Animated(params (string Trigger, float Shortest, float Longest)[] phases)
    {
        var node = new SceneObject("Barracks Model");
        // Inactive until the animator, its controller and the phases are in place, because
        // enabling starts the cycle and looks at the phases.
        node.SetActive(false);
        var controller = new AnimatorController("Cycle");
        var idle = controller.BaseLayer.AddState("Idle");
        controller.BaseLayer.DefaultState = idle;
        var fired = new List<string>();
        foreach (var phase in phases)
        {
            controller.AddParameter(phase.Trigger, AnimatorParameterType.Trigger);
            controller.BaseLayer.AddState(phase.Trigger);
        }

        // Every trigger leads to its phase from anywhere, its own phase included, so each firing enters a state.
        foreach (var from in controller.BaseLayer.States)
        {
            foreach (var phase in phases)
            {
                from.AddTransition(phase.Trigger, controller.BaseLayer.States.First(state => state.Name == phase.Trigger));
            }
        }

        var animator = node.AddComponent<Engine.Rendering.Animation.Animator>();
        animator.Controller = controller;
        animator.StateEntered += (_, entered) => fired.Add(entered.State.Name);
        var structure = node.AddComponent<StructureAnimator>();
        structure.animator = animator;
        structure.animatedStructureComponents.Add(new AnimatedStructureComponent
        {
            name = "Crane",
            animationPhases = [.. phases.Select(phase => new AnimationPhase { phaseTriggerName = phase.Trigger, phaseDurationRange = new Vector2(phase.Shortest, phase.Longest) })],
        });
        node.SetActive(true);
        engine.Step();
        // States entered during the setup step are dropped, so the tests see only what fires
        // afterwards.
        fired.Clear();
        return (structure, fired);
    }
}
