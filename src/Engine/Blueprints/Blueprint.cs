using System.Numerics;

namespace Zorvikar.Engine.Blueprints;

/// <summary>
/// A code-built template of a subtree (what an editor would have authored): <see cref="Instantiate"/> builds a copy with
/// every field already set. The blueprint object is its identity: one blueprint, one kind of copy; its placement and
/// size can be read without placing it.
/// </summary>
/// <remarks>
/// The copy is built inactive, so no component wakes before the whole subtree and its fields exist; it is then
/// placed under the parent (its world placement not kept) and given the blueprint's active state.
/// </remarks>
public abstract partial class Blueprint : EngineObject
{
    private string name;

    protected Blueprint(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        this.name = name;
    }

    /// <summary>The name the copies' root takes (followed by <see cref="InstanceSuffix"/>).</summary>
    public override string Name
    {
        get => name;
        set => name = value ?? string.Empty;
    }

    /// <summary>Marks the name of a copy as an instance of its blueprint.</summary>
    public const string InstanceSuffix = "(Clone)";

    /// <summary>Whether a new copy starts active.</summary>
    public virtual bool StartsActive => true;

    /// <summary>The copy root's local position when the blueprint's placement is kept.</summary>
    public virtual Vector3 LocalPosition => Vector3.Zero;

    public virtual Quaternion LocalRotation => Quaternion.Identity;

    public virtual Vector3 LocalScale => Vector3.One;

    /// <summary>The size of the copy's root rectangle, for blueprints of flat (UI) objects; zero otherwise.</summary>
    public virtual Vector2 Size => Vector2.Zero;

    /// <summary>Builds a copy under <paramref name="parent"/> (null: a root of the scene being built or of the active scene).</summary>
    public SceneObject Instantiate(SceneObject? parent = null, BlueprintPlacement placement = BlueprintPlacement.KeepBlueprintPlacement)
    {
        var root = new SceneObject(name + InstanceSuffix);
        root.SetActive(false);
        root.Transform.SetLocalPlacement(LocalPosition, LocalRotation, LocalScale);
        try
        {
            Build(root);
        }
        catch
        {
            EngineObject.DestroyImmediate(root);
            throw;
        }

        if (placement != BlueprintPlacement.KeepBlueprintPlacement)
        {
            root.Transform.ResetPlacement(flat: placement == BlueprintPlacement.Normalised2D);
        }

        if (parent is not null)
        {
            root.SetParent(parent, worldPositionStays: false);
        }

        root.SetActive(StartsActive);
        return root;
    }

    /// <summary>Builds a copy and returns its root's <typeparamref name="T"/>.</summary>
    /// <exception cref="InvalidOperationException">The copy's root has no <typeparamref name="T"/>.</exception>
    public T Instantiate<T>(SceneObject? parent = null, BlueprintPlacement placement = BlueprintPlacement.KeepBlueprintPlacement) where T : class
    {
        var root = Instantiate(parent, placement);
        return root.GetComponent<T>() ?? throw new InvalidOperationException($"Blueprint \"{name}\" builds no {typeof(T).Name} on its root.");
    }

    /// <summary>Adds the components and children of a copy to its (inactive) <paramref name="root"/> and sets their fields.</summary>
    protected abstract void Build(SceneObject root);

    private protected override void RequestDestroy(float delaySeconds) => Forbid();

    private protected override void DestroyNow() => Forbid();

    private void Forbid() => EngineConsole.LogError($"Blueprint \"{name}\" is a template and cannot be destroyed; destroy its copies instead.");
}
