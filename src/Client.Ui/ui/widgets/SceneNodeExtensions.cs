using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>The top of a node's hierarchy and the components below it.</summary>
public static class SceneNodeExtensions
{
    /// <summary>The topmost ancestor; null for a missing node or one without a parent (not the node itself).</summary>
    public static SceneObject? GetRoot(this SceneObject? node)
    {
        if (node?.Parent is null)
        {
            return null;
        }

        SceneObject current = node;
        while (current.Parent is { } parent)
        {
            current = parent;
        }

        return current;
    }

    public static void SetActiveD(this SceneObject node, bool isActive) => node.SetActive(isActive);

    /// <summary>The components of type T on the node's descendants, depth first, children in order (the node's own are not included).</summary>
    public static List<T> FindComponents<T>(this SceneObject node)
        where T : Component
    {
        var found = new List<T>();
        Collect(node, found);
        return found;
    }

    public static List<T> FindComponents<T>(this SceneObject[] nodes)
        where T : Component
    {
        var found = new List<T>();
        foreach (SceneObject node in nodes)
        {
            Collect(node, found);
        }

        return found;
    }

    private static void Collect<T>(SceneObject node, List<T> found)
        where T : Component
    {
        foreach (SceneObject child in node.Children)
        {
            child.GetComponents(found);
            Collect(child, found);
        }
    }
}
