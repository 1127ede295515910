namespace Zorvikar.Engine.Ui;

/// <summary>Passes hierarchy changes of UI objects to the components that cache something about them.</summary>
internal static class UiHierarchy
{
    /// <summary>A child of <paramref name="parent"/> was added, removed, reordered, activated or deactivated.</summary>
    public static void ChildrenChanged(RectTransform? parent)
    {
        if (parent is null || parent.IsDestroyed)
        {
            return;
        }

        var components = parent.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is UiBehaviour { IsActiveAndEnabled: true } behaviour)
            {
                behaviour.OnTransformChildrenChanged();
            }
        }

        StructureChanged(parent);
    }

    /// <summary>Something at or below <paramref name="rect"/> changed what is drawn or in which order.</summary>
    public static void StructureChanged(RectTransform? rect)
    {
        if (rect is null || rect.IsDestroyed || !UiSystem.TryGet(rect.SceneObject.Engine, out var system))
        {
            return;
        }

        system.MarkDrawOrderDirty();
    }
}
