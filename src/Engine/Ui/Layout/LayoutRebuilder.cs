namespace Zorvikar.Engine.Ui.Layout;

/// <summary>
/// Schedules and runs layout rebuilds. A dirty rect makes the topmost enabled layout group above it (through an
/// unbroken chain of groups) the root to rebuild; roots are rebuilt once each, before the frame is drawn, in the
/// order CalculateInputHorizontal, SetLayoutHorizontal, CalculateInputVertical, SetLayoutVertical.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Schedules a rebuild of the layout that <paramref name="rect"/> belongs to.</summary>
    public static void MarkLayoutForRebuild(RectTransform? rect)
    {
        if (rect is null || rect.IsDestroyed)
        {
            return;
        }

        var root = rect;
        for (var parent = rect.ParentRect; parent is not null && HasEnabled<ILayoutGroup>(parent); parent = parent.ParentRect)
        {
            root = parent;
        }

        if (ReferenceEquals(root, rect) && !HasEnabled<ILayoutController>(rect))
        {
            return;
        }

        UiSystem.For(rect).Layout.MarkRoot(root);
    }

    /// <summary>Runs the four layout passes over <paramref name="rect"/> and its subtree now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform? rect)
    {
        if (rect is null || rect.IsDestroyed)
        {
            return;
        }

        Rebuild(rect);
    }

    internal static void Rebuild(RectTransform root)
    {
        CalculateInput(root, Axis.Horizontal);
        Control(root, Axis.Horizontal);
        CalculateInput(root, Axis.Vertical);
        Control(root, Axis.Vertical);
    }

    // Children before parents: a group's sizes are made of its children's sizes.
    private static void CalculateInput(RectTransform rect, Axis axis)
    {
        var elements = ListPool<ILayoutElement>.Get();
        UiComponents.CollectEnabled(rect.SceneObject, elements);
        if (elements.Count > 0 || HasComponent<ILayoutGroup>(rect))
        {
            var sceneObject = rect.SceneObject;
            for (int i = 0; i < sceneObject.ChildCount; i++)
            {
                if (sceneObject.GetChild(i).Transform is RectTransform child && child.SceneObject.ActiveInHierarchy)
                {
                    CalculateInput(child, axis);
                }
            }

            for (int i = 0; i < elements.Count; i++)
            {
                if (axis == Axis.Horizontal)
                {
                    elements[i].CalculateLayoutInputHorizontal();
                }
                else
                {
                    elements[i].CalculateLayoutInputVertical();
                }
            }
        }

        ListPool<ILayoutElement>.Release(elements);
    }

    // Parents before children: a group places its children inside its own, already final, rect.
    private static void Control(RectTransform rect, Axis axis)
    {
        var controllers = ListPool<ILayoutController>.Get();
        UiComponents.CollectEnabled(rect.SceneObject, controllers);
        if (controllers.Count > 0)
        {
            for (int i = 0; i < controllers.Count; i++)
            {
                if (controllers[i] is ILayoutSelfController)
                {
                    Set(controllers[i], axis);
                }
            }

            for (int i = 0; i < controllers.Count; i++)
            {
                if (controllers[i] is not ILayoutSelfController)
                {
                    Set(controllers[i], axis);
                }
            }

            var sceneObject = rect.SceneObject;
            for (int i = 0; i < sceneObject.ChildCount; i++)
            {
                if (sceneObject.GetChild(i).Transform is RectTransform child && child.SceneObject.ActiveInHierarchy)
                {
                    Control(child, axis);
                }
            }
        }

        ListPool<ILayoutController>.Release(controllers);
    }

    private static void Set(ILayoutController controller, Axis axis)
    {
        if (axis == Axis.Horizontal)
        {
            controller.SetLayoutHorizontal();
        }
        else
        {
            controller.SetLayoutVertical();
        }
    }

    private static bool HasEnabled<T>(RectTransform rect)
        where T : class
    {
        var list = ListPool<T>.Get();
        UiComponents.CollectEnabled(rect.SceneObject, list);
        bool found = list.Count > 0;
        ListPool<T>.Release(list);
        return found;
    }

    private static bool HasComponent<T>(RectTransform rect)
        where T : class
    {
        var list = ListPool<T>.Get();
        UiComponents.Collect(rect.SceneObject, list);
        bool found = list.Count > 0;
        ListPool<T>.Release(list);
        return found;
    }
}
