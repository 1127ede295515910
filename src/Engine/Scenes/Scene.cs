namespace Zorvikar.Engine.Scenes;

/// <summary>A loaded (or loading) scene: its name, build index and root objects.</summary>
public sealed class Scene
{
    private static int lastHandle;
    private readonly List<SceneObject> roots = [];

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
        Handle = Interlocked.Increment(ref lastHandle);
    }

    public string Name { get; }

    /// <summary>The index the scene was registered under; -1 for scenes that were not registered.</summary>
    public int BuildIndex { get; }

    /// <summary>A number unique to this scene instance in the process.</summary>
    public int Handle { get; }

    /// <summary>True once the scene is activated and until it is unloaded; its objects run only while it is.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>True once the scene has been unloaded.</summary>
    public bool IsUnloaded { get; internal set; }

    /// <summary>The root objects in sibling order.</summary>
    public IReadOnlyList<SceneObject> RootObjects => roots;

    public int RootCount => roots.Count;

    /// <summary>Appends the root objects to <paramref name="results"/>.</summary>
    public void GetRootObjects(List<SceneObject> results) => results.AddRange(roots);

    internal void AddRoot(SceneObject root) => roots.Add(root);

    internal void RemoveRoot(SceneObject root) => roots.Remove(root);

    internal int IndexOfRoot(SceneObject root) => roots.IndexOf(root);

    internal void MoveRoot(SceneObject root, int index)
    {
        var current = roots.IndexOf(root);
        var target = Math.Clamp(index, 0, roots.Count - 1);
        if (current < 0 || current == target)
        {
            return;
        }

        roots.RemoveAt(current);
        roots.Insert(target, root);
    }

    public override string ToString() => $"{Name} ({BuildIndex})";
}
