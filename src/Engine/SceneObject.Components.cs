using System.Runtime.InteropServices;

namespace Zorvikar.Engine;

public sealed partial class SceneObject
{
    /// <summary>The components in the order they were added; the transform comes first.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>
    /// Adds a new component. Adding a transform type derived from the current transform (a rect transform) replaces the
    /// transform and keeps its placement; its creation and enable hooks run at once when the object is active.
    /// </summary>
    public T AddComponent<T>() where T : Component, new()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add {typeof(T).Name} to the destroyed object \"{name}\".");
        }

        var component = new T();
        if (component is Transform newTransform)
        {
            return ReplaceTransform(newTransform) as T ?? throw new InvalidOperationException($"\"{name}\" already has a {transform.GetType().Name}; {typeof(T).Name} cannot replace it.");
        }

        component.Attach(this);
        components.Add(component);
        LayoutNode = null;
        Engine.HierarchyChanged();
        if (activeInHierarchy)
        {
            Engine.Lifecycle.Activate(component);
        }

        return component;
    }

    private Transform? ReplaceTransform(Transform replacement)
    {
        var current = transform;
        if (current.GetType().IsInstanceOfType(replacement) && current.GetType() != replacement.GetType())
        {
            replacement.Attach(this);
            replacement.CopyPlacementFrom(current);
            components[0] = replacement;
            LayoutNode = null;
            Engine.HierarchyChanged();
            transform = replacement;
            current.MarkDestroyed();
            replacement.InvalidateWorld();
            if (activeInHierarchy)
            {
                Engine.Lifecycle.Activate(replacement);
            }

            return replacement;
        }

        return replacement.GetType().IsInstanceOfType(current) ? current : null;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        // Read over the list's own storage: nothing runs during the look-up that could change it, and this runs for
        // thousands of objects a frame.
        foreach (var component in CollectionsMarshal.AsSpan(components))
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Finds the first component of type <typeparamref name="T"/> on this object.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Appends every component of type <typeparamref name="T"/> on this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in CollectionsMarshal.AsSpan(components))
        {
            if (component is T match)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first <typeparamref name="T"/> on this object or below it, depth-first in hierarchy order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in CollectionsMarshal.AsSpan(children))
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Appends every <typeparamref name="T"/> on this object and below it, depth-first in hierarchy order.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return;
        }

        GetComponents(results);
        GetComponentsInDescendants(results, includeInactive);
    }

    /// <summary>Appends every <typeparamref name="T"/> strictly below this object, depth-first in hierarchy order.</summary>
    public void GetComponentsInDescendants<T>(List<T> results, bool includeInactive = false) where T : class
    {
        CollectBelow(this, results, includeInactive);
    }

    // The walk of the components below a node as one method over the lists' own storage: a node costs a look at its
    // components, and a call only when it has children. Nothing the walk runs can change the hierarchy, and the
    // results are the caller's list, never one of a node's.
    private static void CollectBelow<T>(SceneObject node, List<T> results, bool includeInactive) where T : class
    {
        foreach (var child in CollectionsMarshal.AsSpan(node.children))
        {
            if (!includeInactive && !child.activeInHierarchy)
            {
                continue;
            }

            foreach (var component in CollectionsMarshal.AsSpan(child.components))
            {
                if (component is T match)
                {
                    results.Add(match);
                }
            }

            if (child.children.Count > 0)
            {
                CollectBelow(child, results, includeInactive);
            }
        }
    }

    /// <summary>The first <typeparamref name="T"/> on this object or its nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var node = this; node is not null; node = node.parent)
        {
            if (!includeInactive && !node.activeInHierarchy)
            {
                continue;
            }

            var found = node.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Tells the object's running components that its rect transform changed size.</summary>
    public void SendRectTransformDimensionsChange() => Engine.Lifecycle.Send(this, ComponentSignal.RectTransformDimensionsChange, recursive: false);

    /// <summary>Tells the running components of this object and of its descendants that a canvas group changed.</summary>
    public void SendCanvasGroupChanged() => Engine.Lifecycle.Send(this, ComponentSignal.CanvasGroupChanged, recursive: true);

    /// <summary>Tells the object's running components that an animation wrote their properties.</summary>
    public void SendDidApplyAnimationProperties() => Engine.Lifecycle.Send(this, ComponentSignal.DidApplyAnimationProperties, recursive: false);

    internal void RemoveComponent(Component component)
    {
        components.Remove(component);
        LayoutNode = null;
        Engine.HierarchyChanged();
    }

    /// <summary>The layout system's view of this object's components; dropped whenever a component is added or removed.</summary>
    internal Ui.Layout.LayoutNode? LayoutNode { get; set; }

    internal List<SceneObject> ChildList => children;

    internal List<Component> ComponentList => components;
}
