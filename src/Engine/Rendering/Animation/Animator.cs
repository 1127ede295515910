using System.Numerics;

namespace Zorvikar.Engine.Rendering.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: each layer is in one state whose time advances every frame
/// (times the animator's and the state's speed); triggers move states along their transitions, non-looping states move
/// on to their next state, events fire as their normalised time is passed, and placeholder motion moves the object.
/// Parameters are found by name hash (<see cref="StringToHash"/>).
/// </summary>
public sealed partial class Animator : Component, IRenderingStep
{
    private readonly Dictionary<int, (AnimatorParameterType Type, float Value)> parameters = [];
    private readonly Dictionary<string, Action<AnimationEvent>> handlers = new(StringComparer.Ordinal);
    private AnimatorController? controller;
    private LayerState[] layers = [];

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            Rebuild();
        }
    }

    /// <summary>Multiplies the time of every layer; 0 holds the animator still.</summary>
    public float Speed { get; set; } = 1f;

    public int LayerCount => layers.Length;

    /// <summary>Raised when a layer enters a state (also the default state at start).</summary>
    public event EventHandler<AnimatorStateEventArgs>? StateEntered;

    /// <summary>Raised when a layer leaves a state.</summary>
    public event EventHandler<AnimatorStateEventArgs>? StateExited;

    /// <summary>A stable hash of a state or parameter name (FNV-1a), the same in every run.</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            var hash = 2166136261u;
            foreach (var c in name)
            {
                hash = (hash ^ c) * 16777619u;
            }

            return (int)hash;
        }
    }

    /// <summary>Calls <paramref name="handler"/> for the events named <paramref name="functionName"/>.</summary>
    public void AddEventHandler(string functionName, Action<AnimationEvent> handler) => handlers[functionName] = handler;

    public void RemoveEventHandler(string functionName) => handlers.Remove(functionName);

    public bool HasParameter(int nameHash) => parameters.ContainsKey(nameHash);

    public bool HasParameter(string name) => HasParameter(StringToHash(name));

    public bool HasState(int layerIndex, int stateHash) =>
        layerIndex >= 0 && layerIndex < layers.Length && layers[layerIndex].Layer.Find(stateHash) is not null;

    public void SetTrigger(string name) => SetTrigger(StringToHash(name));

    public void SetTrigger(int nameHash) => Set(nameHash, AnimatorParameterType.Trigger, 1f);

    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));

    public void ResetTrigger(int nameHash) => Set(nameHash, AnimatorParameterType.Trigger, 0f);

    public void SetBool(string name, bool value) => Set(StringToHash(name), AnimatorParameterType.Bool, value ? 1f : 0f);

    public bool GetBool(string name) => Get(StringToHash(name)) != 0f;

    public void SetFloat(string name, float value) => Set(StringToHash(name), AnimatorParameterType.Float, value);

    public void SetFloat(int nameHash, float value) => Set(nameHash, AnimatorParameterType.Float, value);

    public float GetFloat(string name) => Get(StringToHash(name));

    public void SetInteger(string name, int value) => Set(StringToHash(name), AnimatorParameterType.Int, value);

    public int GetInteger(string name) => (int)Get(StringToHash(name));

    /// <summary>True while a trigger is set and not yet taken by a transition.</summary>
    public bool IsTriggerSet(string name) => parameters.TryGetValue(StringToHash(name), out var p) && p.Type == AnimatorParameterType.Trigger && p.Value != 0f;

    /// <summary>
    /// Jumps to a state: on <paramref name="layer"/> (−1: the first layer that has it), at <paramref name="normalizedTime"/>
    /// (negative infinity: from its start). Returns false, logging a warning, when no layer has the state.
    /// </summary>
    public bool Play(int stateHash, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        for (var i = 0; i < layers.Length; i++)
        {
            if (layer >= 0 && i != layer)
            {
                continue;
            }

            var state = layers[i].Layer.Find(stateHash);
            if (state is not null)
            {
                Enter(i, state, float.IsNegativeInfinity(normalizedTime) ? 0f : normalizedTime);
                return true;
            }
        }

        EngineConsole.LogWarning($"Animator \"{Name}\": no layer has a state with hash {stateHash}.");
        return false;
    }

    public bool Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) => Play(StringToHash(stateName), layer, normalizedTime);

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        if (layer < 0 || layer >= layers.Length || layers[layer].State is not { } state)
        {
            return default;
        }

        return Info(layers[layer], state);
    }

    public float GetLayerWeight(int layer) => layer >= 0 && layer < layers.Length ? layers[layer].Weight : 0f;

    /// <summary>Sets how much a layer counts (0–1); the first layer always counts fully.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (layer > 0 && layer < layers.Length)
        {
            layers[layer].Weight = Math.Clamp(weight, 0f, 1f);
        }
    }

    public int GetLayerIndex(string name)
    {
        for (var i = 0; i < layers.Length; i++)
        {
            if (layers[i].Layer.Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Runs the animator forward by <paramref name="seconds"/> now (as a frame would).</summary>
    public void Advance(float seconds) => ((IRenderingStep)this).Step(seconds);

    protected override void OnEnable()
    {
        RenderingSystem.For(Engine).Register(this);
        if (controller is not null && layers.Length > 0 && layers[0].State is null)
        {
            EnterDefaults();
        }
    }

    protected override void OnDisable() => RenderingSystem.For(Engine).Unregister(this);

    protected override void OnDestroy() => RenderingSystem.For(Engine).Unregister(this);

    private void Set(int hash, AnimatorParameterType type, float value)
    {
        if (!parameters.TryGetValue(hash, out var existing))
        {
            EngineConsole.LogWarning($"Animator \"{Name}\": there is no parameter with hash {hash}.");
            return;
        }

        if (existing.Type != type && !(existing.Type == AnimatorParameterType.Trigger && type == AnimatorParameterType.Bool))
        {
            EngineConsole.LogWarning($"Animator \"{Name}\": parameter {hash} is a {existing.Type}, not a {type}.");
            return;
        }

        parameters[hash] = (existing.Type, value);
    }

    private float Get(int hash) => parameters.TryGetValue(hash, out var p) ? p.Value : 0f;

    private void Rebuild()
    {
        parameters.Clear();
        if (controller is null)
        {
            layers = [];
            return;
        }

        var declared = controller.Parameters;
        for (var i = 0; i < declared.Count; i++)
        {
            var (name, type, value) = declared[i];
            parameters[StringToHash(name)] = (type, type == AnimatorParameterType.Trigger ? 0f : value);
        }

        // The layers' states of the controller before are started again, as new ones, when there are as many and no
        // step or state change works on them.
        var count = controller.Layers.Count;
        if (layers.Length != count || layersInUse > 0)
        {
            layers = new LayerState[count];
        }

        for (var i = 0; i < count; i++)
        {
            var layer = controller.Layers[i];
            var weight = i == 0 ? 1f : layer.DefaultWeight;
            if (layers[i] is { } kept)
            {
                kept.Restart(layer, weight);
            }
            else
            {
                layers[i] = new LayerState(layer) { Weight = weight };
            }
        }

        if (IsAttached && IsActiveAndEnabled)
        {
            EnterDefaults();
        }
    }

    private void EnterDefaults()
    {
        for (var i = 0; i < layers.Length; i++)
        {
            if (layers[i].Layer.DefaultState is { } state)
            {
                Enter(i, state, 0f);
            }
        }
    }

    private static AnimatorStateInfo Info(LayerState layer, AnimatorState state) =>
        new(state.NameHash, state.Name, (float)(layer.Time / state.Length), state.Length, state.Loop, state.Speed);

    private sealed class LayerState(AnimatorControllerLayer layer)
    {
        public AnimatorControllerLayer Layer { get; private set; } = layer;

        /// <summary>The state of <paramref name="of"/> a new one would be: in no state yet, at no time, with no rest.</summary>
        public void Restart(AnimatorControllerLayer of, float weight)
        {
            Layer = of;
            State = null;
            Time = 0d;
            Weight = weight;
            RestPosition = default;
            RestScale = default;
            HasRest = false;
        }

        public AnimatorState? State;

        /// <summary>Seconds into the state (kept in double so that events at round times are met exactly).</summary>
        public double Time;

        public float Weight = 1f;

        public Vector3 RestPosition;

        public Vector3 RestScale;

        public bool HasRest;
    }
}
