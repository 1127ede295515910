/*
 * Builds small animator controllers in code, runs them on a test engine with chosen frame lengths,
 * and checks timed events, transitions, triggers, layers, placeholder motion and the change of
 * controller. A test fills a controller, hands it to Animated for an actor carrying it, and then,
 * where time matters, steps it; the first state added to a layer is the one it starts in. Times of
 * events and of Play are fractions of a state's length, so the seconds expected follow from length
 * and speed. EffectPlayer and JournalBehaviour write down the calls they get.
 */
using System.Numerics;
using Zorvikar.Engine.Rendering.Animation;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Engine.Tests.Rendering;

public sealed class AnimatorTests
{
    [Fact]
    public void AnEventAtPointFourOfAOneSecondStateFiresOnceAtPointFourSeconds()
    {
        using var engine = TestEngine.Start();
        var controller = new AnimatorController();
        controller.BaseLayer.AddState("Attack", length: 1f, loop: false).AddEvent(0.4f, "Hit");
        var animator = Animated(controller);
        var firedAt = new List<double>();
        animator.AddEventHandler("Hit", _ => firedAt.Add(engine.Time.ScaledTime));
        // A frame of no length starts things off without moving the clock, so the frames of 0.1 s
        // that follow end at 0.1, 0.2, 0.3 and 0.4 s, the last of them on the event.
        engine.Step(0.0);

        // Twenty frames run to 2 s, a full second past the state's end, to show that a state that
        // does not loop does not fire its event again.
        for (var i = 0; i < 20; i++)
        {
            engine.Step(0.1);
        }

        Assert.Equal([0.4], firedAt.Select(t => Math.Round(t, 6)));
    }

    [Fact]
    public void ALoopingStateFiresItsEventEachCycle()
    {
        using var engine = TestEngine.Start();
        var controller = new AnimatorController();
        // The event is at half the state's length, so 0.25 s into a cycle of 0.5 s; the 120 frames
        // stepped below are a sixtieth of a second each, 2 s in all, which is four cycles.
        controller.BaseLayer.AddState("Walk", length: 0.5f, loop: true).AddEvent(0.5f, "Step");
        var animator = Animated(controller);
        var steps = 0;
        animator.AddEventHandler("Step", _ => steps++);
        engine.Step(0.0);

        // Half-way through each half-second cycle: at 0.25 s, 0.75 s, 1.25 s and 1.75 s.
        engine.StepFrames(120);

        Assert.Equal(4, steps);
    }

    [Fact]
    public void ATriggerMovesAlongItsTransitionOnceAndIsConsumed()
    {
        using var engine = TestEngine.Start();
        var controller = new AnimatorController().AddParameter("Open", AnimatorParameterType.Trigger);
        var closed = controller.BaseLayer.AddState("Closed");
        var open = controller.BaseLayer.AddState("Opened", length: 0.25f, loop: false);
        closed.AddTransition("Open", open);
        open.Next = closed;
        var animator = Animated(controller);
        var entered = new List<string>();
        var exited = new List<string>();
        animator.StateEntered += (_, e) => entered.Add(e.State.Name);
        animator.StateExited += (_, e) => exited.Add(e.State.Name);

        animator.SetTrigger("Open");
        engine.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Opened"));
        Assert.False(animator.IsTriggerSet("Open"));

        // Twice the length of Opened, so its Next has led back and time is left over in Closed: a
        // trigger still set would open it again and lengthen both lists.
        engine.StepFor(0.5);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Closed"));
        Assert.Equal(["Opened", "Closed"], entered);
        Assert.Equal(["Closed", "Opened"], exited);
    }

    [Fact]
    public void AResetTriggerIsNotTaken()
    {
        using var engine = TestEngine.Start();
        var controller = new AnimatorController().AddParameter("Go", AnimatorParameterType.Trigger);
        // C# evaluates the call on the left before its argument, so Idle is added before Run and
        // is the state the layer starts in.
        controller.BaseLayer.AddState("Idle").AddTransition("Go", controller.BaseLayer.AddState("Run"));
        var animator = Animated(controller);

        animator.SetTrigger("Go");
        // SetTrigger only marks the parameter; transitions are taken in a step, so a reset before
        // the step withdraws it.
        animator.ResetTrigger("Go");
        engine.Step();

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void ParametersAndStatesAreFoundByNameHash()
    {
        using var engine = TestEngine.Start();
        var controller = new AnimatorController().AddParameter("Speed", AnimatorParameterType.Float, 2f);
        controller.BaseLayer.AddState("Idle");
        controller.AddLayer("Upper").AddState("Wave");
        var animator = Animated(controller);

        Assert.True(animator.HasParameter(Animator.StringToHash("Speed")));
        Assert.False(animator.HasParameter("Missing"));
        Assert.True(animator.HasState(1, Animator.StringToHash("Wave")));
        Assert.False(animator.HasState(0, Animator.StringToHash("Wave")));
        Assert.Equal(2f, animator.GetFloat("Speed"));
        Assert.Equal(Animator.StringToHash("Speed"), Animator.StringToHash("Speed"));
    }

    [Fact]
    public void PlayJumpsToAStateAtATimeAndSpeedAndLayerWeightApply()
    {
        using var engine = TestEngine.Start();
        var controller = new AnimatorController();
        controller.BaseLayer.AddState("Idle");
        controller.BaseLayer.AddState("Spin", length: 2f);
        controller.AddLayer("Overlay").AddState("Glow");
        var animator = Animated(controller);

        // The 0.25 is a fraction of the state's length: Spin, 2 s long, starts 0.5 s in.
        Assert.True(animator.Play(Animator.StringToHash("Spin"), 0, 0.25f));
        animator.Speed = 2f;
        engine.Step(0.5);

        // Half a second at speed 2 plays 1 s, half of Spin's 2 s: 0.25 + 0.5 = 0.75.
        Assert.Equal(0.75f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
        Assert.False(animator.Play("Nowhere"));
        animator.SetLayerWeight(1, 0.3f);
        // The base layer's weight stays at 1 whatever is set, unlike that of the layer above it.
        animator.SetLayerWeight(0, 0f);
        Assert.Equal(0.3f, animator.GetLayerWeight(1));
        Assert.Equal(1f, animator.GetLayerWeight(0));
    }

    [Fact]
    public void EnterAndExitReachTheStatesBehaviours()
    {
        using var engine = TestEngine.Start();
        var controller = new AnimatorController().AddParameter("Next", AnimatorParameterType.Trigger);
        var first = controller.BaseLayer.AddState("First");
        var second = controller.BaseLayer.AddState("Second");
        first.AddTransition("Next", second);
        // One journal is shared by both states, so its lines show the order across them: First is
        // left before Second is entered.
        var journal = new JournalBehaviour();
        first.Behaviours.Add(journal);
        second.Behaviours.Add(journal);
        var animator = Animated(controller);

        animator.SetTrigger("Next");
        engine.Step();

        Assert.Equal(["enter First", "exit First", "enter Second"], journal.Lines.Where(l => !l.StartsWith("update", StringComparison.Ordinal)));
    }

    [Fact]
    public void BobMovesTheObjectUpAndDownAndLeavingTheStatePutsItBack()
    {
        using var engine = TestEngine.Start();
        var controller = new AnimatorController().AddParameter("Stop", AnimatorParameterType.Trigger);
        var bob = controller.BaseLayer.AddState("Bob", length: 1f);
        bob.Motion = PlaceholderMotion.Bob;
        bob.MotionAmount = 0.5f;
        bob.AddTransition("Stop", controller.BaseLayer.AddState("Still"));
        var animator = Animated(controller);
        // Sets the rest position, from which the motion is counted. A quarter of the 1 s cycle
        // brings the full MotionAmount, so y is 2 + 0.5 = 2.5.
        animator.Transform.LocalPosition = new Vector3(1f, 2f, 3f);

        engine.Step(0.25);
        Assert.Equal(2.5f, animator.Transform.LocalPosition.Y, 3);

        animator.SetTrigger("Stop");
        engine.Step();
        Assert.Equal(new Vector3(1f, 2f, 3f), animator.Transform.LocalPosition);
    }

    // A figure dressed again with a controller of as many layers starts as a figure given it first: in the new
    // default states from their start, at the new weights, its parameters the new ones.
    [Fact]
    public void AnotherControllerOfAsManyLayersStartsAsIfItWereTheFirst()
    {
        using var engine = TestEngine.Start();
        var before = new AnimatorController().AddParameter("Old", AnimatorParameterType.Float, 2f);
        before.BaseLayer.AddState("Spin", length: 2f);
        before.AddLayer("Overlay").AddState("Glow");
        var animator = Animated(before);
        // Moves the animator off its defaults, with a changed weight and Spin a quarter played, so
        // anything carried over to the next controller would show.
        animator.SetLayerWeight(1, 0.3f);
        engine.Step(0.5);

        var after = new AnimatorController().AddParameter("New", AnimatorParameterType.Float, 4f);
        after.BaseLayer.AddState("Walk", length: 1f);
        after.AddLayer("Overlay").DefaultWeight = 0.6f;
        after.Layers[1].AddState("Pulse");
        animator.Controller = after;

        // No step comes between the assignment and these checks: setting Controller starts the new
        // states at once.
        Assert.Equal(Animator.StringToHash("Walk"), animator.GetCurrentAnimatorStateInfo(0).ShortNameHash);
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        Assert.Equal(Animator.StringToHash("Pulse"), animator.GetCurrentAnimatorStateInfo(1).ShortNameHash);
        Assert.Equal((1f, 0.6f), (animator.GetLayerWeight(0), animator.GetLayerWeight(1)));
        // Old is gone with its controller, and reading a parameter the controller lacks gives 0.
        Assert.Equal((4f, 0f), (animator.GetFloat("New"), animator.GetFloat("Old")));
        engine.Step(0.25);
        Assert.Equal(0.25f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
    }

    [Fact]
    public void AnEventCallsTheMethodOfItsNameOnTheObjectsComponents()
    {
        using var engine = TestEngine.Start();
        var controller = new AnimatorController();
        controller.BaseLayer.AddState("Shoot", length: 1f).AddEvent(0.5f, "AnimatorEventPlayParticleIndex", "1");
        // No component on the actor has a method of this name, which leads to a logged warning and
        // not to an exception.
        controller.BaseLayer.States[0].Events.Add(new AnimationEvent(0.75f, "Nobody"));
        var animator = Animated(controller);
        var effects = animator.SceneObject.AddComponent<EffectPlayer>();

        // The first step passes 0.5 and the second, ending at 0.8, passes 0.75: an event fires
        // when a frame runs over its time, without having to land on it.
        engine.Step(0.6);
        engine.Step(0.2);

        Assert.Equal(["1"], effects.Played);
        Assert.Contains(engine.Logs, l => l.Type == LogType.Warning && l.Message.Contains("Nobody", StringComparison.Ordinal));
    }

    [Fact]
    public void AnEventHandsItsIntAndItsFloatToMethodsTakingThemAndACopyWithAnotherIntHandsItsOwn()
    {
        using var engine = TestEngine.Start();
        var controller = new AnimatorController();
        var walk = controller.BaseLayer.AddState("Walk", length: 1f);
        var step = new AnimationEvent(0.25f, nameof(EffectPlayer.Step), IntParameter: 1);
        walk.Events.Add(step);
        walk.Events.Add(new AnimationEvent(0.5f, nameof(EffectPlayer.Volume), FloatParameter: 0.7f));
        // The with expression copies the record, so the event already in the list keeps its int 1,
        // while the copy has the same method name, a new time and int 2.
        walk.Events.Add(step with { NormalizedTime = 0.75f, IntParameter = 2 });
        var animator = Animated(controller);
        var effects = animator.SceneObject.AddComponent<EffectPlayer>();

        engine.Step(0.6);
        engine.Step(0.2);

        Assert.Equal(["step 1", "volume 0.7", "step 2"], effects.Played);
        Assert.DoesNotContain(engine.Logs, l => l.Type != LogType.Log);
    }

    /// <summary>
    /// Expects a started engine. The controller is set before the animator is returned, so
    /// StateEntered handlers added by a caller do not hear the start in the default state.
    /// </summary>
    private static Animator Animated(AnimatorController controller)
    {
        var animator = new SceneObject("Actor").AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>
    /// Its methods are called by name from animation events: the names must match the events' text,
    /// and the parameter type decides whether the string, int or float is handed over.
    /// </summary>
    private sealed class EffectPlayer : Component
    {
        public List<string> Played { get; } = [];

        public void AnimatorEventPlayParticleIndex(string index) => Played.Add(index);

        public void Step(int foot) => Played.Add("step " + foot);

        /// <summary>
        /// Invariant formatting keeps "0.7" under cultures with a decimal comma.
        /// </summary>
        public void Volume(float volume) => Played.Add(FormattableString.Invariant($"volume {volume}"));
    }

    private sealed class JournalBehaviour : StateMachineBehaviour
    {
        public List<string> Lines { get; } = [];

        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Lines.Add("enter " + stateInfo.Name);

        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Lines.Add("update " + stateInfo.Name);

        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Lines.Add("exit " + stateInfo.Name);
    }
}
