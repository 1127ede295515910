/*
 * Advances each layer of the animator by one step and carries out its state changes. A step takes
 * at most one triggered transition, moves the layer's time on, fires the events passed, updates
 * the state's behaviours, follows the next state if a non-looping one has ended, and then poses
 * the object. Entering a state runs the old state's exit calls and puts the object back at rest
 * before the new state's enter calls. Behaviours and handlers run in the middle of this and may
 * change the state, so the layer's state is compared again after such calls.
 */
using System.Numerics;

namespace Zorvikar.Engine.Rendering.Animation;

public sealed partial class Animator
{
    private static readonly int EmissionId = Shader.PropertyToId("_EmissionColor");
    private MaterialPropertyBlock? flashBlock;
    private List<IAnimationEventReceiver>? eventReceivers;

    void IRenderingStep.Step(float deltaTime)
    {
        layersInUse++;
        try
        {
            // A callback may set another controller, so the length and the layer are read afresh
            // on each pass.
            for (var i = 0; i < layers.Length; i++)
            {
                StepLayer(i, deltaTime);
            }
        }
        finally
        {
            layersInUse--;
        }
    }

    // Above zero while a step or a state change works on the layers' states and calls out (behaviours, events): a
    // controller set meanwhile makes new layer states rather than start these again under the work.
    private int layersInUse;

    private void StepLayer(int index, float deltaTime)
    {
        var layer = layers[index];
        if (layer.State is not { } state)
        {
            return;
        }

        foreach (var (trigger, target) in state.TriggerTransitions)
        {
            var hash = StringToHash(trigger);
            if (parameters.TryGetValue(hash, out var p) && p.Value != 0f)
            {
                // A trigger is used up before the state change calls out, so one set again by a
                // callback survives; other parameter types keep their value.
                parameters[hash] = (p.Type, p.Type == AnimatorParameterType.Trigger ? 0f : p.Value);
                Enter(index, target, 0f);
                state = target;
                break;
            }
        }

        var before = layer.Time;
        layer.Time += (double)deltaTime * Speed * state.Speed;
        FireEvents(index, state, before, layer.Time);
        foreach (var behaviour in state.Behaviours)
        {
            behaviour.OnStateUpdate(this, Info(layer, state), index);
        }

        // The last test skips this when an event or behaviour has already moved the layer
        // elsewhere.
        if (!state.Loop && state.Next is { } next && layer.Time >= state.Length && ReferenceEquals(layer.State, state))
        {
            // Time past the end goes to the next state: at 1.05 s of a 1 s state, the next one
            // starts at 0 and advances 0.05 s.
            var carried = layer.Time - state.Length;
            Enter(index, next, 0f);
            if (carried > 0)
            {
                var start = layer.Time;
                layer.Time += carried;
                FireEvents(index, next, start, layer.Time);
            }
        }

        ApplyMotion(layer);
    }

    /// <summary>Fires each event whose time lies in (before, after], cycle by cycle for a looping state.</summary>
    private void FireEvents(int index, AnimatorState state, double before, double after)
    {
        if (state.Events.Count == 0 || after <= before)
        {
            return;
        }

        // An event up to this much ahead fires now, and the same margin on the lower bound keeps
        // the next step from firing it again.
        const double slack = 1e-6;
        var length = state.Length;
        // With a 2 s loop going from 1.9 to 2.1, cycles 0 and 1 are searched, and an event at 0
        // fires at 2.
        var firstCycle = state.Loop ? Math.Floor(before / length) : 0;
        var lastCycle = state.Loop ? Math.Floor((after + slack) / length) : 0;
        for (var cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            foreach (var e in state.Events)
            {
                var at = (cycle + e.NormalizedTime) * length;
                if (at > before + slack && at <= after + slack)
                {
                    Fire(e, index, state);
                    if (!ReferenceEquals(layers[index].State, state))
                    {
                        return;
                    }
                }
            }
        }
    }

    /// <summary>
    /// A handler added by name takes the event alone; otherwise both component methods and
    /// receivers get it. The state info shows the time the step reached, which can be later than
    /// the event's own.
    /// </summary>
    private void Fire(AnimationEvent e, int index, AnimatorState state)
    {
        e.Animator = this;
        e.StateInfo = Info(layers[index], state);
        if (handlers.TryGetValue(e.FunctionName, out var handler))
        {
            handler(e);
            return;
        }

        var handled = AnimationEventMethods.Invoke(SceneObject, e);
        // Walk cycles fire their footsteps every few frames, so the receivers go through one list kept for it.
        var receivers = eventReceivers ??= [];
        receivers.Clear();
        SceneObject.GetComponents(receivers);
        var received = receivers.Count;
        foreach (var receiver in receivers)
        {
            receiver.OnAnimationEvent(e);
        }

        receivers.Clear();
        if (!handled && received == 0)
        {
            EngineConsole.LogWarning($"Animator \"{Name}\": nothing handles the event \"{e.FunctionName}\".");
        }
    }

    private void Enter(int index, AnimatorState state, float normalizedTime)
    {
        layersInUse++;
        try
        {
            EnterState(index, state, normalizedTime);
        }
        finally
        {
            layersInUse--;
        }
    }

    /// <summary>
    /// The old state must stay in place until its motion is restored, because restoring looks at
    /// that state's motion kind.
    /// </summary>
    private void EnterState(int index, AnimatorState state, float normalizedTime)
    {
        var layer = layers[index];
        if (layer.State is { } old)
        {
            var oldInfo = Info(layer, old);
            foreach (var behaviour in old.Behaviours)
            {
                behaviour.OnStateExit(this, oldInfo, index);
            }

            StateExited?.Invoke(this, new AnimatorStateEventArgs(this, oldInfo, index));
            RestoreMotion(layer);
        }

        layer.State = state;
        layer.Time = normalizedTime * state.Length;
        var info = Info(layer, state);
        foreach (var behaviour in state.Behaviours)
        {
            behaviour.OnStateEnter(this, info, index);
        }

        StateEntered?.Invoke(this, new AnimatorStateEventArgs(this, info, index));
        if (normalizedTime == 0f)
        {
            // Events at the very start fire on entering; stepping then only fires what lies after it.
            foreach (var e in state.Events)
            {
                if (e.NormalizedTime <= 0f && ReferenceEquals(layer.State, state))
                {
                    Fire(e, index, state);
                }
            }
        }
    }

    private void ApplyMotion(LayerState layer)
    {
        if (layer.State is not { Motion: not PlaceholderMotion.None } state || layer.Weight <= 0f)
        {
            return;
        }

        var t = Transform;
        // Rest is taken once per stay in a state, and motion is computed from it, so offsets do
        // not add up from frame to frame.
        if (!layer.HasRest)
        {
            layer.RestPosition = t.LocalPosition;
            layer.RestScale = t.LocalScale;
            layer.HasRest = true;
        }

        // One full sine per state length: a quarter through, amount 0.2 at weight 0.5 gives 0.1.
        var wave = MathF.Sin((float)(layer.Time / state.Length) * MathF.Tau) * state.MotionAmount * layer.Weight;
        switch (state.Motion)
        {
            case PlaceholderMotion.Bob:
                t.LocalPosition = layer.RestPosition + new Vector3(0f, wave, 0f);
                break;
            case PlaceholderMotion.Pulse:
                t.LocalScale = layer.RestScale * (1f + wave);
                break;
            case PlaceholderMotion.Flash when SceneObject.GetComponent<Renderer>() is { } renderer:
                flashBlock ??= new MaterialPropertyBlock();
                var glow = MathF.Abs(wave);
                flashBlock.SetColor(EmissionId, new Color(glow, glow, glow));
                renderer.SetPropertyBlock(flashBlock);
                break;
        }
    }

    private void RestoreMotion(LayerState layer)
    {
        if (!layer.HasRest)
        {
            return;
        }

        Transform.LocalPosition = layer.RestPosition;
        Transform.LocalScale = layer.RestScale;
        // The next motion then takes its rest from wherever the object is by that time.
        layer.HasRest = false;
        if (layer.State?.Motion == PlaceholderMotion.Flash)
        {
            SceneObject.GetComponent<Renderer>()?.SetPropertyBlock(null);
        }
    }
}
