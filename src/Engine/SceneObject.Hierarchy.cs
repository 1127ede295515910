using System.Numerics;

namespace Zorvikar.Engine;

public sealed partial class SceneObject
{
    /// <summary>The parent object, or null for a root.</summary>
    public SceneObject? Parent => parent;

    /// <summary>Number of children.</summary>
    public int ChildCount => children.Count;

    /// <summary>Children in sibling order.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>The child at <paramref name="index"/> in sibling order.</summary>
    public SceneObject GetChild(int index) => children[index];

    /// <summary>Position among the parent's children (or the scene's roots); setting it moves the object, clamped to the range.</summary>
    public int SiblingIndex
    {
        get => parent is null ? rootScene!.IndexOfRoot(this) : parent.children.IndexOf(this);
        set
        {
            Engine.HierarchyChanged();
            if (parent is null)
            {
                rootScene!.MoveRoot(this, value);
                return;
            }

            var list = parent.children;
            var current = list.IndexOf(this);
            var target = Math.Clamp(value, 0, list.Count - 1);
            if (current == target)
            {
                return;
            }

            list.RemoveAt(current);
            list.Insert(target, this);
            Engine.Lifecycle.SendChildrenChanged(parent);
        }
    }

    /// <summary>
    /// Moves the object under <paramref name="newParent"/> (null: to the roots of its scene), last among the siblings.
    /// With <paramref name="worldPositionStays"/> the world placement is kept, otherwise the local one.
    /// </summary>
    public void SetParent(SceneObject? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parent) || IsDestroyed)
        {
            return;
        }

        if (newParent is not null)
        {
            CheckSameEngine(newParent);
            if (newParent.IsDestroyed)
            {
                EngineConsole.LogError($"Cannot move \"{name}\" under the destroyed object \"{newParent.name}\".");
                return;
            }

            for (var p = newParent; p is not null; p = p.parent)
            {
                if (ReferenceEquals(p, this))
                {
                    EngineConsole.LogError($"Cannot move \"{name}\" under its own descendant \"{newParent.name}\".");
                    return;
                }
            }
        }

        Vector3 worldPosition = default;
        Quaternion worldRotation = default;
        Vector3 worldScale = default;
        if (worldPositionStays)
        {
            worldPosition = transform.Position;
            worldRotation = transform.Rotation;
            worldScale = transform.LossyScale;
        }

        var scene = Scene;
        var oldParent = parent;
        if (parent is null)
        {
            rootScene!.RemoveRoot(this);
            rootScene = null;
        }
        else
        {
            parent.children.Remove(this);
        }

        parent = newParent;
        if (newParent is null)
        {
            rootScene = scene;
            scene.AddRoot(this);
        }
        else
        {
            newParent.children.Add(this);
        }

        Engine.HierarchyChanged();
        transform.InvalidateWorld();
        if (worldPositionStays)
        {
            transform.Position = worldPosition;
            transform.Rotation = worldRotation;
            var parentScale = newParent?.transform.LossyScale ?? Vector3.One;
            transform.LocalScale = new Vector3(
                parentScale.X == 0f ? worldScale.X : worldScale.X / parentScale.X,
                parentScale.Y == 0f ? worldScale.Y : worldScale.Y / parentScale.Y,
                parentScale.Z == 0f ? worldScale.Z : worldScale.Z / parentScale.Z);
        }

        RefreshActive();
        Engine.Lifecycle.SendParentChanged(this);
        Engine.Lifecycle.SendChildrenChanged(oldParent);
        Engine.Lifecycle.SendChildrenChanged(newParent);
    }

    /// <summary>Finds a descendant by a slash-separated path of child names, e.g. "Panel/Title"; null when none matches.</summary>
    public SceneObject? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            SceneObject? next = null;
            foreach (var child in node.children)
            {
                if (child.name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            node = next;
        }

        return node;
    }

    /// <summary>The names from the root down to this object joined by slashes.</summary>
    public string GetPath() => parent is null ? name : parent.GetPath() + "/" + name;
}
