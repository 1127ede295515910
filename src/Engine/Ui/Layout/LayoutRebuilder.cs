using System.Numerics;

namespace Zorvikar.Engine.Ui.Layout;

/// <summary>
/// Schedules and runs layout rebuilds. A dirty rect is relaid by the enabled layout group that places it (or by its own
/// controllers when no group does), in the order CalculateInputHorizontal, SetLayoutHorizontal, CalculateInputVertical,
/// SetLayoutVertical, before the frame is drawn. The rebuild climbs to the group above only while the sizes an object
/// reports change: a label whose new text leaves its row's sizes as they were relays that row alone, and a row whose new
/// width stays within the widest of a column's rows is placed again by itself, without relaying the column.
/// </summary>
/// <remarks>
/// A pass goes down only where it must: into objects marked dirty (and the path to them), objects never laid out,
/// and objects whose rect a controller has just resized. An object that is clean and keeps its size keeps its layout.
/// </remarks>
public static class LayoutRebuilder
{
    /// <summary>Schedules a rebuild of the layout that <paramref name="rect"/> belongs to.</summary>
    public static void MarkLayoutForRebuild(RectTransform? rect)
    {
        if (rect is null || rect.IsDestroyed)
        {
            return;
        }

        var parent = rect.ParentRect;
        var start = parent is not null && LayoutNode.Of(parent.SceneObject).HasEnabledGroup() ? parent : rect;
        if (ReferenceEquals(start, rect) && !LayoutNode.Of(rect.SceneObject).HasEnabledController())
        {
            return;
        }

        LayoutNode.Of(rect.SceneObject).Dirty = true;
        if (!ReferenceEquals(start, rect))
        {
            LayoutNode.Of(start.SceneObject).DirtyBelow = true;
        }

        UiSystem.For(rect).Layout.MarkRoot(start);
    }

    /// <summary>Runs the four layout passes over <paramref name="rect"/> and its whole subtree now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform? rect)
    {
        if (rect is null || rect.IsDestroyed)
        {
            return;
        }

        Rebuild(rect, full: true, queue: null);
    }

    /// <summary>
    /// Relays <paramref name="start"/>, then, while the sizes it reports have changed and an enabled group places it,
    /// the group above; each step lays out only what changed below it.
    /// </summary>
    internal static void RebuildClimbing(RectTransform start, LayoutQueue queue)
    {
        var rect = start;
        bool horizontal = true, vertical = true;
        while (true)
        {
            var node = LayoutNode.Of(rect.SceneObject);
            bool known = node.LaidOut;
            var before = node.Sizes;
            Rebuild(rect, full: !known, queue, horizontal, vertical);
            var parent = rect.ParentRect;
            if (parent is null || !LayoutNode.Of(parent.SceneObject).HasEnabledGroup())
            {
                return;
            }

            // The group above placed this object by the sizes it reported: unchanged sizes leave that placement right,
            // and sizes unchanged on one axis leave that axis of it right.
            var after = LayoutNode.Of(rect.SceneObject).Sizes;
            horizontal = !known || (after.MinWidth, after.PreferredWidth, after.FlexibleWidth) != (before.MinWidth, before.PreferredWidth, before.FlexibleWidth);
            vertical = !known || (after.MinHeight, after.PreferredHeight, after.FlexibleHeight) != (before.MinHeight, before.PreferredHeight, before.FlexibleHeight);
            if (!horizontal && !vertical)
            {
                return;
            }

            var parentNode = LayoutNode.Of(parent.SceneObject);
            if (known && PlacesAlone(parentNode, rect, before, horizontal, vertical))
            {
                return;
            }

            parentNode.Dirty = true;
            rect = parent;
        }
    }

    /// <summary>
    /// Whether the group above took in the child's new sizes by placing that child alone, which leaves the group's
    /// sizes, and so everything above it, as they were. Only a clean group whose one controller is that group (and
    /// whose own rect, if fitted, is fitted to the group's unchanged sizes) can: anything else is relaid whole.
    /// </summary>
    private static bool PlacesAlone(LayoutNode parent, RectTransform child, in LayoutSizes before, bool horizontal, bool vertical)
    {
        // A child that ignores the group's layout is not the group's to place.
        if (parent.Dirty || parent.DirtyBelow || !parent.LaidOut || LayoutNode.Of(child.SceneObject).IgnoresLayout())
        {
            return false;
        }

        foreach (var (component, _) in parent.SelfControllers)
        {
            if (component.IsActiveAndEnabled && component.GetType() != typeof(ContentSizeFitter))
            {
                return false;
            }
        }

        LayoutGroup? group = null;
        foreach (var (component, _) in parent.Controllers)
        {
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            if (group is not null || component is not LayoutGroup layoutGroup)
            {
                return false;
            }

            group = layoutGroup;
        }

        return group is not null && group.TryPlaceChildAlone(child, before, horizontal, vertical);
    }

    internal static void Rebuild(RectTransform root, bool full, LayoutQueue? queue, bool horizontal = true, bool vertical = true)
    {
        int resizedBefore = resizedInHorizontalPass;
        var sizeBefore = root.Rect.Size;
        bool across = horizontal || full;
        if (across)
        {
            CalculateInput(root, Axis.Horizontal, full);
            Control(root, Axis.Horizontal, full, queue);
        }

        // A new width changes the heights that depend on it, so an object resized across is relaid down as well.
        // The objects are counted in the first pass that runs, so one relaid down only is counted too.
        if (vertical || full || resizedInHorizontalPass != resizedBefore || root.Rect.Size != sizeBefore)
        {
            CalculateInput(root, Axis.Vertical, full);
            Control(root, Axis.Vertical, full, across ? null : queue);
            return;
        }

        // Only the widths were redone: the object's vertical layout stands; its sizes are read again for the next climb.
        var node = LayoutNode.Of(root.SceneObject);
        if (node.HasEnabledElement())
        {
            node.Sizes = LayoutSizes.Of(root);
        }

        node.Dirty = false;
        node.DirtyBelow = false;
    }

    // Counts the children that a horizontal controller pass resized (the passes run on the main thread only).
    private static int resizedInHorizontalPass;

    /// <summary>Whether a pass that is not <paramref name="full"/> must go into this child.</summary>
    private static bool MustVisit(LayoutNode child, bool full) => full || child.Dirty || child.DirtyBelow || !child.LaidOut;

    // Children before parents: a group's sizes are made of its children's sizes. Every child the object reads is asked
    // for its sizes first, except a clean group; only dirty, new or resized ones are gone into (a clean child's own
    // children kept theirs).
    private static void CalculateInput(RectTransform rect, Axis axis, bool full, bool deep = true)
    {
        var node = LayoutNode.Of(rect.SceneObject);
        bool hasElement = node.HasEnabledElement();
        if (axis == Axis.Vertical && !node.HasEnabledController())
        {
            // No controller pass goes below an object without controllers: its inputs are all it had to redo.
            node.Dirty = false;
            node.DirtyBelow = false;
            node.LaidOut = true;
        }

        if (!hasElement && !node.HasGroup)
        {
            return;
        }

        var sceneObject = rect.SceneObject;
        for (int i = 0; deep && i < sceneObject.ChildCount; i++)
        {
            var childObject = sceneObject.GetChild(i);
            if (childObject.Transform is RectTransform child && childObject.ActiveInHierarchy)
            {
                var childNode = LayoutNode.Of(childObject);
                bool visit = MustVisit(childNode, full);

                // A clean group's totals were made of clean children and still stand: asking again would only redo them.
                if (visit || !childNode.HasGroup)
                {
                    CalculateInput(child, axis, full || !childNode.LaidOut, visit);
                }
            }
        }

        var elements = node.Elements;
        for (int i = 0; i < elements.Length; i++)
        {
            var (component, element) = elements[i];
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            if (axis == Axis.Horizontal)
            {
                element.CalculateLayoutInputHorizontal();
            }
            else
            {
                element.CalculateLayoutInputVertical();
            }
        }

        // The vertical sizes are computed last, once the widths they depend on are set: the pass's sizes are final here.
        if (axis == Axis.Vertical && hasElement)
        {
            node.Sizes = LayoutSizes.Of(rect);
        }
    }

    // Parents before children: a group places its children inside its own, already final, rect. Each object whose
    // controllers run is counted in the queue, when one is given.
    private static void Control(RectTransform rect, Axis axis, bool full, LayoutQueue? queue)
    {
        var node = LayoutNode.Of(rect.SceneObject);
        if (node.HasEnabledController())
        {
            queue?.CountRelaid();

            var sceneObject = rect.SceneObject;
            var sizes = ListPool<Vector2>.Get();
            for (int i = 0; i < sceneObject.ChildCount; i++)
            {
                sizes.Add(sceneObject.GetChild(i).Transform is RectTransform child ? child.Rect.Size : default);
            }

            Run(node.SelfControllers, axis);
            Run(node.Controllers, axis);
            for (int i = 0; i < sceneObject.ChildCount; i++)
            {
                var childObject = sceneObject.GetChild(i);
                if (childObject.Transform is not RectTransform child || !childObject.ActiveInHierarchy)
                {
                    continue;
                }

                var childNode = LayoutNode.Of(childObject);
                bool resized = i < sizes.Count && child.Rect.Size != sizes[i];
                if (resized && axis == Axis.Horizontal)
                {
                    resizedInHorizontalPass++;
                    // A new width changes the heights that depend on it: the vertical input pass must go into it.
                    childNode.Dirty = true;
                    node.DirtyBelow = true;
                }

                if (resized || MustVisit(childNode, full))
                {
                    Control(child, axis, full || !childNode.LaidOut, queue);
                }
            }

            ListPool<Vector2>.Release(sizes);
        }

        if (axis == Axis.Vertical)
        {
            node.Dirty = false;
            node.DirtyBelow = false;
            node.LaidOut = true;
        }
    }

    private static void Run((Component Component, ILayoutController Controller)[] controllers, Axis axis)
    {
        for (int i = 0; i < controllers.Length; i++)
        {
            var (component, controller) = controllers[i];
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            if (axis == Axis.Horizontal)
            {
                controller.SetLayoutHorizontal();
            }
            else
            {
                controller.SetLayoutVertical();
            }
        }
    }
}
