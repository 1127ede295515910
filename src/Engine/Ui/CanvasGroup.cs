namespace Zorvikar.Engine.Ui;

/// <summary>
/// Alpha, interactivity and raycast blocking for a subtree. Alphas of nested groups multiply; a group that ignores
/// parent groups starts the product (and the interactable and blocking tests) afresh.
/// </summary>
public sealed class CanvasGroup : UiBehaviour
{
    private float alpha = 1f;
    private bool interactable = true;
    private bool blocksRaycasts = true;
    private bool ignoreParentGroups;

    /// <summary>Opacity of everything below, 0 to 1.</summary>
    public float Alpha
    {
        get => alpha;
        set => Set(ref alpha, UiMath.Clamp01(value), structural: false);
    }

    /// <summary>Whether the selectables below react to input.</summary>
    public bool Interactable
    {
        get => interactable;
        set => Set(ref interactable, value);
    }

    /// <summary>Whether the graphics below can be hit by raycasts; false lets pointer events through.</summary>
    public bool BlocksRaycasts
    {
        get => blocksRaycasts;
        set => Set(ref blocksRaycasts, value);
    }

    /// <summary>Stops the groups above from affecting this subtree.</summary>
    public bool IgnoreParentGroups
    {
        get => ignoreParentGroups;
        set => Set(ref ignoreParentGroups, value);
    }

    /// <summary>The product of the enabled groups' alphas at and above <paramref name="transform"/>.</summary>
    public static float GetAlpha(Transform transform)
    {
        float result = 1f;
        for (var node = transform.SceneObject; node is not null; node = node.Parent)
        {
            var group = UiComponents.GetEnabled<CanvasGroup>(node);
            if (group is null)
            {
                continue;
            }

            result *= group.alpha;
            if (group.ignoreParentGroups)
            {
                break;
            }
        }

        return result;
    }

    /// <summary>False when an enabled group at or above <paramref name="transform"/> (up to one that ignores its parents) is not interactable.</summary>
    public static bool IsInteractable(Transform transform) => Test(transform, static g => g.interactable);

    /// <summary>False when an enabled group at or above <paramref name="transform"/> (up to one that ignores its parents) does not block raycasts.</summary>
    public static bool BlocksRaycastsAt(Transform transform) => Test(transform, static g => g.blocksRaycasts);

    private static bool Test(Transform transform, Func<CanvasGroup, bool> allows)
    {
        for (var node = transform.SceneObject; node is not null; node = node.Parent)
        {
            var group = UiComponents.GetEnabled<CanvasGroup>(node);
            if (group is null)
            {
                continue;
            }

            if (!allows(group))
            {
                return false;
            }

            if (group.ignoreParentGroups)
            {
                break;
            }
        }

        return true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Changed();
    }

    protected override void OnDisable()
    {
        Changed();
        base.OnDisable();
    }

    private void Set<T>(ref T field, T value, bool structural = true)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        Changed(structural);
    }

    // Alpha is read by the drawer every frame, so a fade does not rebuild the draw order.
    private void Changed(bool structural = true)
    {
        if (IsAttached)
        {
            SceneObject.SendCanvasGroupChanged();
            if (structural)
            {
                UiHierarchy.StructureChanged(RectTransform);
            }
        }
    }
}
