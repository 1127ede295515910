using Zorvikar.Engine.Routines;

namespace Zorvikar.Engine;

/// <summary>Behaviour attached to a <see cref="SceneObject"/>, driven by the engine through its lifecycle hooks.</summary>
/// <remarks>
/// Order of the hooks: <see cref="Awake"/> once, when the object is first active in the hierarchy (also when the
/// component itself is disabled); <see cref="OnEnable"/> every time the component becomes active and enabled;
/// <see cref="Start"/> once, before its first <see cref="Update"/>; then <see cref="FixedUpdate"/>, <see cref="Update"/>
/// and <see cref="LateUpdate"/> each frame; <see cref="OnDisable"/> when it stops being active and enabled;
/// <see cref="OnDestroy"/> once when destroyed, only when it had awoken. Routines and timed calls of a component stop
/// when it is disabled or destroyed. An exception thrown by a hook is logged and never stops the frame.
/// </remarks>
public abstract partial class Component : EngineObject
{
    private SceneObject? owner;
    private bool enabled = true;

    internal ComponentHooks hooks;
    internal bool hasAwoken;
    internal bool isRunning;
    internal bool hasStarted;
    internal bool startQueued;
    internal int updateSlot = -1;
    internal int lateUpdateSlot = -1;
    internal int fixedUpdateSlot = -1;

    /// <summary>The scene object this component is attached to.</summary>
    public SceneObject SceneObject => owner ?? NotAttached();

    /// <summary>The transform of the scene object.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The engine that runs this component.</summary>
    public EngineLoop Engine => SceneObject.Engine;

    public override string Name
    {
        get => owner?.Name ?? GetType().Name;
        set => SceneObject.Name = value;
    }

    /// <summary>Whether the component takes part in the frame; hooks run only while it is enabled and its object is active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || IsDestroyed)
            {
                return;
            }

            enabled = value;
            owner?.Engine.PlacementChanged();
            if (owner is { ActiveInHierarchy: true })
            {
                if (value)
                {
                    owner.Engine.Lifecycle.Activate(this);
                }
                else
                {
                    owner.Engine.Lifecycle.Deactivate(this);
                }
            }
        }
    }

    /// <summary>True while the component is enabled and its scene object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => isRunning;

    internal bool IsAttached => owner is not null;

    internal void Attach(SceneObject sceneObject)
    {
        owner = sceneObject;
        hooks = ComponentHookTable.For(GetType());
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();

    private protected override void RequestDestroy(float delaySeconds)
    {
        if (owner is null)
        {
            IsDestroyed = true;
            return;
        }

        owner.Engine.Lifecycle.QueueDestroy(this, delaySeconds);
    }

    private protected override void DestroyNow()
    {
        if (owner is null)
        {
            IsDestroyed = true;
            return;
        }

        owner.Engine.Lifecycle.DestroyComponent(this);
    }

    /// <summary>Runs once, the first time the scene object is active in the hierarchy.</summary>
    protected virtual void Awake() { }

    /// <summary>Runs each time the component becomes active and enabled.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the component's first update.</summary>
    protected virtual void Start() { }

    /// <summary>Runs once a frame while active and enabled.</summary>
    protected virtual void Update() { }

    /// <summary>Runs once a frame after updates, routines and tweens.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>Runs once per fixed step; <see cref="Time.DeltaTime"/> is the fixed step during it.</summary>
    protected virtual void FixedUpdate() { }

    /// <summary>Runs when the application is paused (true) or resumed (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>Runs when the application gains (true) or loses (false) focus.</summary>
    protected virtual void OnApplicationFocus(bool focused) { }

    /// <summary>Runs once when the application quits, before every object is destroyed.</summary>
    protected virtual void OnApplicationQuit() { }

    /// <summary>Runs each time the component stops being active and enabled.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Runs once when the component is destroyed, if it had awoken.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Runs when the transform's parent changes.</summary>
    protected virtual void OnTransformParentChanged() { }

    /// <summary>Runs when a child of the object is added, removed or moved to another sibling position.</summary>
    protected virtual void OnTransformChildrenChanged() { }

    /// <summary>Runs when the size of the object's rect transform changes (sent by the UI layer).</summary>
    protected virtual void OnRectTransformDimensionsChange() { }

    /// <summary>Runs when a canvas group on the object or above it changes (sent by the UI layer).</summary>
    protected virtual void OnCanvasGroupChanged() { }

    /// <summary>Runs after an animation wrote properties of the object.</summary>
    protected virtual void OnDidApplyAnimationProperties() { }

    internal void RunAwake() => Awake();
    internal void RunOnEnable() => OnEnable();
    internal void RunStart() => Start();
    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void RunApplicationFocus(bool focused) => OnApplicationFocus(focused);
    internal void RunApplicationQuit() => OnApplicationQuit();
    internal void RunOnDisable() => OnDisable();
    internal void RunOnDestroy() => OnDestroy();
    internal void RunTransformParentChanged() => OnTransformParentChanged();
    internal void RunTransformChildrenChanged() => OnTransformChildrenChanged();
    internal void RunRectTransformDimensionsChange() => OnRectTransformDimensionsChange();
    internal void RunCanvasGroupChanged() => OnCanvasGroupChanged();
    internal void RunDidApplyAnimationProperties() => OnDidApplyAnimationProperties();

    // Thrown from a method of its own: a getter that builds the message inline is not inlined, and this one is read
    // for every renderer and every graphic in every frame.
    private SceneObject NotAttached() =>
        throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object; add it with AddComponent.");
}
