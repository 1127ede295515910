using Zorvikar.Engine.Scenes;

namespace Zorvikar.Engine;

/// <summary>A node of the scene tree: a name, an active flag, a transform, children and components.</summary>
/// <remarks>
/// A new object belongs to the engine of the calling context (<see cref="EngineLoop.Current"/>) and starts as a root
/// of the scene being built, or of the active scene, unless a parent is given.
/// </remarks>
public sealed partial class SceneObject : EngineObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private string name;
    private SceneObject? parent;
    private Scene? rootScene;
    private Transform transform;
    private bool activeSelf = true;
    private bool activeInHierarchy;
    private int layer;

    internal bool destroyQueued;
    internal bool beingDestroyed;

    public SceneObject(string name = "SceneObject", SceneObject? parent = null)
        : this(name, parent, new Transform())
    {
    }

    /// <summary>
    /// A new object whose transform is <paramref name="firstTransform"/> from the start (a rect transform for a UI
    /// object), placed under its parent as a plain transform replaced by it would be, with no plain one made first.
    /// </summary>
    internal SceneObject(string name, SceneObject? parent, Transform firstTransform)
    {
        Engine = EngineLoop.Current ?? throw new InvalidOperationException("No engine is running in this context: start an EngineLoop (or a TestEngine) before creating scene objects.");
        this.name = name ?? string.Empty;
        transform = firstTransform;
        transform.Attach(this);
        components.Add(transform);
        if (parent is null)
        {
            rootScene = Engine.Scenes.SceneForNewObjects;
            rootScene.AddRoot(this);
        }
        else
        {
            CheckSameEngine(parent);
            this.parent = parent;
            parent.children.Add(this);
            layer = parent.layer;
        }

        if (firstTransform.GetType() != typeof(Transform))
        {
            transform.PlaceAsFirst();
        }

        Engine.HierarchyChanged();
        RefreshActive();
        Engine.Lifecycle.SendChildrenChanged(parent);
    }

    /// <summary>The engine this object lives in.</summary>
    public EngineLoop Engine { get; }

    public override string Name
    {
        get => name;
        set => name = value ?? string.Empty;
    }

    /// <summary>The object's transform (a derived transform, such as a rect transform, once one was added).</summary>
    public Transform Transform => transform;

    /// <summary>The scene the object's root belongs to.</summary>
    public Scene Scene
    {
        get
        {
            var node = this;
            while (node.parent is not null)
            {
                node = node.parent;
            }

            return node.rootScene!;
        }
    }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when the object and every ancestor are active and its scene is loaded.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>Rendering layer (0–31), read by cameras' culling masks.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Layers are numbered 0 to 31.");
            }

            if (layer != value)
            {
                layer = value;
                LayerChanged();
            }
        }
    }

    /// <summary>Sets the layer of this object and of every descendant.</summary>
    public void SetLayerRecursively(int value)
    {
        Layer = value;
        foreach (var child in children)
        {
            child.SetLayerRecursively(value);
        }
    }

    /// <summary>Turns the object on or off; enable and disable hooks run for every component whose state changes.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
        {
            return;
        }

        activeSelf = value;
        RefreshActive();
    }

    internal void RefreshActive()
    {
        var now = activeSelf && !beingDestroyed && !IsDestroyed && (parent is null ? rootScene!.IsLoaded : parent.activeInHierarchy);
        if (now == activeInHierarchy)
        {
            return;
        }

        activeInHierarchy = now;
        Engine.HierarchyChanged();
        transform.OnActiveInHierarchyChanged(now);
        var lifecycle = Engine.Lifecycle;

        // Hooks may add or remove components and children; indexes are re-checked on every step.
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (now)
            {
                lifecycle.Activate(component);
            }
            else
            {
                lifecycle.Deactivate(component);
            }

            if (activeInHierarchy != now)
            {
                return;
            }
        }

        for (var i = 0; i < children.Count; i++)
        {
            children[i].RefreshActive();
            if (activeInHierarchy != now)
            {
                return;
            }
        }
    }

    internal void MarkPersistent()
    {
        var root = Transform.Root.SceneObject;
        var persistent = Engine.Scenes.PersistentScene;
        if (root.rootScene == persistent)
        {
            return;
        }

        root.rootScene!.RemoveRoot(root);
        root.rootScene = persistent;
        persistent.AddRoot(root);
        root.RefreshActive();
    }

    internal void MoveToScene(Scene scene)
    {
        if (parent is not null)
        {
            throw new InvalidOperationException("Only a root object can move to another scene.");
        }

        rootScene!.RemoveRoot(this);
        rootScene = scene;
        scene.AddRoot(this);
        RefreshActive();
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    private protected override void RequestDestroy(float delaySeconds) => Engine.Lifecycle.QueueDestroy(this, delaySeconds);

    private protected override void DestroyNow() => Engine.Lifecycle.DestroyObject(this);

    private void CheckSameEngine(SceneObject other)
    {
        if (other.Engine != Engine)
        {
            throw new InvalidOperationException("Scene objects of two engines cannot be joined.");
        }
    }
}
