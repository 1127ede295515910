using System.Numerics;

namespace Zorvikar.Engine.Blueprints;

/// <summary>A blueprint made from a delegate that puts a <typeparamref name="T"/> on each copy's root; a copy is handed back as that component.</summary>
public sealed class Blueprint<T> : Blueprint
    where T : Component
{
    private readonly Func<SceneObject, T> build;
    private readonly bool startsActive;
    private readonly Vector2 size;

    internal Blueprint(string name, Func<SceneObject, T> build, bool startsActive, Vector2 size)
        : base(name)
    {
        this.build = build;
        this.startsActive = startsActive;
        this.size = size;
    }

    public override bool StartsActive => startsActive;

    public override Vector2 Size => size;

    /// <summary>Builds a copy under <paramref name="parent"/> and returns its root's <typeparamref name="T"/>.</summary>
    public new T Instantiate(SceneObject? parent = null, BlueprintPlacement placement = BlueprintPlacement.KeepBlueprintPlacement) =>
        Instantiate<T>(parent, placement);

    protected override void Build(SceneObject root)
    {
        T component = build(root);

        // The copy is returned by its root's component; one built on a child would never be found again.
        if (component is null || !ReferenceEquals(component.SceneObject, root))
        {
            throw new InvalidOperationException($"Blueprint \"{Name}\" must return a {typeof(T).Name} on the copy's root.");
        }
    }
}
