using System.Numerics;

namespace Zorvikar.Engine.Blueprints;

public abstract partial class Blueprint
{
    /// <summary>
    /// A blueprint whose copies <paramref name="build"/> fills in. Its copies stay inactive (unless
    /// <paramref name="startsActive"/>), so the caller wires them before anything wakes; <paramref name="size"/> is the
    /// root rectangle's size a layout reads before placing a copy.
    /// </summary>
    public static Blueprint Create(string name, Action<SceneObject> build, bool startsActive = false, Vector2 size = default)
    {
        ArgumentNullException.ThrowIfNull(build);
        return new DelegateBlueprint(name, build, startsActive, size);
    }

    /// <summary>A blueprint whose <paramref name="build"/> adds <typeparamref name="T"/> to the copy's root and returns it; its copies hand it back.</summary>
    public static Blueprint<T> Create<T>(string name, Func<SceneObject, T> build, bool startsActive = false, Vector2 size = default)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(build);
        return new Blueprint<T>(name, build, startsActive, size);
    }

    private sealed class DelegateBlueprint(string name, Action<SceneObject> build, bool startsActive, Vector2 size) : Blueprint(name)
    {
        public override bool StartsActive => startsActive;

        public override Vector2 Size => size;

        protected override void Build(SceneObject root) => build(root);
    }
}
