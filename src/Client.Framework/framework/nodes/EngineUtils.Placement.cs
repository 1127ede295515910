using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Framework.Nodes;

// Copies of blueprints placed under a parent, and nodes moved under another.
public static partial class EngineUtils
{
    /// <summary>A copy under the parent, keeping the blueprint's placement, or at the origin with unit scale when normalised.</summary>
    public static SceneObject Instantiate(Blueprint blueprint, Transform parentTransform, bool normalizeTransform)
    {
        _ = blueprint ?? throw new ArgumentNullException(nameof(blueprint), "sceneNode is null");
        _ = parentTransform ?? throw new ArgumentNullException(nameof(parentTransform), "parentTransform is null");
        return blueprint.Instantiate(parentTransform.SceneObject, normalizeTransform ? BlueprintPlacement.Normalised : BlueprintPlacement.KeepBlueprintPlacement);
    }

    public static SceneObject Instantiate(Blueprint blueprint, SceneObject parent, bool normalizeTransform)
    {
        _ = parent ?? throw new ArgumentNullException(nameof(parent), "parent is null");
        return Instantiate(blueprint, parent.Transform, normalizeTransform);
    }

    public static T Instantiate<T>(Blueprint blueprint, Transform parentTransform, bool normalizeTransform)
        where T : class =>
        blueprint.Instantiate<T>(parentTransform.SceneObject, normalizeTransform ? BlueprintPlacement.Normalised : BlueprintPlacement.KeepBlueprintPlacement);

    public static T Instantiate<T>(Blueprint blueprint, SceneObject parent, bool normalizeTransform)
        where T : class => Instantiate<T>(blueprint, parent.Transform, normalizeTransform);

    /// <summary>A copy under <paramref name="offSet"/> kept flat on its plane (local z 0).</summary>
    public static SceneObject InstantiateFromBlueprint(Blueprint blueprint, Transform offSet)
    {
        SceneObject copy = blueprint.Instantiate(offSet.SceneObject);
        copy.Transform.LocalPosition = copy.Transform.LocalPosition with { Z = 0 };
        return copy;
    }

    public static T InstantiateFromBlueprint<T>(Blueprint blueprint, Transform offSet)
        where T : class => blueprint.Instantiate<T>(offSet.SceneObject);

    /// <summary>A copy of an interface element at its parent's anchor, unrotated, with the scale given (unit by default).</summary>
    public static SceneObject Instantiate2D(Blueprint blueprint, SceneObject parent, Vector3? scale = null)
    {
        SceneObject copy = blueprint.Instantiate(parent, BlueprintPlacement.Normalised2D);
        copy.Transform.LocalScale = scale ?? Vector3.One;
        return copy;
    }

    public static T InstantiateFromBlueprint2D<T>(Blueprint blueprint, Transform offSet)
        where T : class => blueprint.Instantiate<T>(offSet.SceneObject, BlueprintPlacement.Normalised2D);

    /// <summary>Moves the node under the parent, keeping its orientation in the world, at the parent's origin with unit scale.</summary>
    public static Transform AttachToParent(Transform transform, Transform parentTransform)
    {
        transform.SceneObject.SetParent(parentTransform.SceneObject, worldPositionStays: true);
        transform.LocalPosition = Vector3.Zero;
        transform.LocalScale = Vector3.One;
        return transform;
    }

    public static SceneObject AttachToParent(SceneObject node, SceneObject parent)
    {
        AttachToParent(node.Transform, parent.Transform);
        return node;
    }

    /// <summary>Moves the node under the parent at its anchor with the scale; a node stretched over its parent fills it exactly.</summary>
    public static void Reparent(SceneObject node, SceneObject parent, Vector3? scale = null)
    {
        node.SetParent(parent, worldPositionStays: true);
        node.Transform.LocalScale = scale ?? Vector3.One;
        if (node.Transform is not RectTransform rect)
        {
            node.Transform.LocalPosition = Vector3.Zero;
            return;
        }

        rect.AnchoredPosition3D = Vector3.Zero;
        if (Approximately(rect.AnchorMax, Vector2.One) && Approximately(rect.AnchorMin, Vector2.Zero))
        {
            rect.OffsetMax = Vector2.Zero;
            rect.OffsetMin = Vector2.Zero;
        }
    }

    /// <summary>Destroys the node of every alive component, then empties the list; a missing list is ignored.</summary>
    public static void ClearEngineComponentList<T>(List<T>? list)
        where T : Component
    {
        if (list == null)
        {
            return;
        }

        foreach (T component in list)
        {
            SafeDestroy(component);
        }

        list.Clear();
    }

    /// <summary>Clears an existing list as above, or makes one (of that capacity when it is at least 1).</summary>
    public static void EnsureClearEngineComponentList<T>(ref List<T>? list, int count)
        where T : Component
    {
        if (list != null)
        {
            ClearEngineComponentList(list);
            return;
        }

        list = count >= 1 ? new List<T>(count) : [];
    }

    /// <summary>The world position of the rectangle's point at the desired pivot.</summary>
    public static Vector3 GetPivotedWorldPosition(RectTransform rectTransform, Vector2 desiredPivot)
    {
        if (Approximately(rectTransform.Pivot, desiredPivot))
        {
            return rectTransform.Position;
        }

        Vector2 size = rectTransform.Rect.Size;
        var local = new Vector3((desiredPivot.X - rectTransform.Pivot.X) * size.X, (desiredPivot.Y - rectTransform.Pivot.Y) * size.Y, 0);
        return rectTransform.TransformPoint(local);
    }

    private static bool Approximately(Vector2 a, Vector2 b) => Approximately(a.X, b.X) && Approximately(a.Y, b.Y);

    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);
}
