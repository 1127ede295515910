namespace Zorvikar.Engine.Ui.Layout;

/// <summary>
/// The layout system's view of one object: its layout elements, controllers, groups and ignorers, sorted once when
/// first asked for (the object drops it whenever a component is added or removed), so that the layout passes test no
/// component's type; and what the last pass left: whether the object's sizes need computing again, whether an object
/// below it does, and the sizes it reported.
/// </summary>
internal sealed class LayoutNode
{
    private static readonly LayoutNode Empty = new();

    private LayoutNode()
    {
    }

    private LayoutNode(SceneObject sceneObject)
    {
        // Counted first, then each kind put straight into an array of its size: a node made for every new UI object
        // makes no lists on the way.
        var components = sceneObject.Components;
        int elementCount = 0, selfCount = 0, controllerCount = 0, groupCount = 0, ignorerCount = 0;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            elementCount += component is ILayoutElement ? 1 : 0;
            selfCount += component is ILayoutSelfController ? 1 : 0;
            controllerCount += component is ILayoutController and not ILayoutSelfController ? 1 : 0;
            groupCount += component is ILayoutGroup ? 1 : 0;
            ignorerCount += component is ILayoutIgnorer ? 1 : 0;
        }

        var elements = Sized<(Component, ILayoutElement)>(elementCount);
        var selfControllers = Sized<(Component, ILayoutController)>(selfCount);
        var controllers = Sized<(Component, ILayoutController)>(controllerCount);
        var groups = Sized<Component>(groupCount);
        var ignorers = Sized<(Component, ILayoutIgnorer)>(ignorerCount);
        elementCount = selfCount = controllerCount = groupCount = ignorerCount = 0;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is ILayoutElement element)
            {
                elements[elementCount++] = (component, element);
            }

            if (component is ILayoutSelfController self)
            {
                selfControllers[selfCount++] = (component, self);
            }
            else if (component is ILayoutController controller)
            {
                controllers[controllerCount++] = (component, controller);
            }

            if (component is ILayoutGroup)
            {
                groups[groupCount++] = component;
            }

            if (component is ILayoutIgnorer ignorer)
            {
                ignorers[ignorerCount++] = (component, ignorer);
            }
        }

        Elements = elements;
        SelfControllers = selfControllers;
        Controllers = controllers;
        Groups = groups;
        Ignorers = ignorers;
    }

    private static T[] Sized<T>(int count) => count == 0 ? [] : new T[count];

    /// <summary>The layout elements, in component order.</summary>
    public (Component Component, ILayoutElement Element)[] Elements { get; } = [];

    /// <summary>The controllers that drive the object's own rect; they run before the others.</summary>
    public (Component Component, ILayoutController Controller)[] SelfControllers { get; } = [];

    /// <summary>The controllers that drive the children (layout groups and the like).</summary>
    public (Component Component, ILayoutController Controller)[] Controllers { get; } = [];

    public Component[] Groups { get; } = [];

    public (Component Component, ILayoutIgnorer Ignorer)[] Ignorers { get; } = [];

    /// <summary>The object's own sizes must be computed again (its content or its layout properties changed, or it was resized).</summary>
    public bool Dirty { get; set; }

    /// <summary>An object below this one is <see cref="Dirty"/>: the passes go down through this one to reach it.</summary>
    public bool DirtyBelow { get; set; }

    /// <summary>False until a pass has computed this object's sizes: a new object is laid out whole.</summary>
    public bool LaidOut { get; set; }

    /// <summary>The sizes the object reported at the end of its last pass.</summary>
    public LayoutSizes Sizes { get; set; }

    public bool HasGroup => Groups.Length > 0;

    public static LayoutNode Of(SceneObject sceneObject)
    {
        if (sceneObject.IsDestroyed)
        {
            return Empty;
        }

        return sceneObject.LayoutNode ??= new LayoutNode(sceneObject);
    }

    public bool HasEnabledGroup()
    {
        foreach (var group in Groups)
        {
            if (group.IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    public bool HasEnabledController()
    {
        foreach (var (component, _) in SelfControllers)
        {
            if (component.IsActiveAndEnabled)
            {
                return true;
            }
        }

        foreach (var (component, _) in Controllers)
        {
            if (component.IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    public bool HasEnabledElement()
    {
        foreach (var (component, _) in Elements)
        {
            if (component.IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether an enabled ignorer on the object takes it out of its parent group's layout.</summary>
    public bool IgnoresLayout()
    {
        foreach (var (component, ignorer) in Ignorers)
        {
            if (ignorer.IgnoreLayout && component.IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }
}
