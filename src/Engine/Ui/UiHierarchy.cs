namespace Zorvikar.Engine.Ui;

/// <summary>Passes hierarchy changes of UI objects to the components that cache something about them.</summary>
internal static class UiHierarchy
{
    /// <summary>A child of <paramref name="parent"/> was activated or deactivated, which changes its layout like an added or removed child.</summary>
    public static void ChildrenChanged(RectTransform? parent)
    {
        if (parent is null || parent.IsDestroyed)
        {
            return;
        }

        // The parent's rect transform hears it too, and marks the drawing order.
        parent.SceneObject.Engine.Lifecycle.SendChildrenChanged(parent.SceneObject);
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
