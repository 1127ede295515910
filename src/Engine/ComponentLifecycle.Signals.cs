/*
 * Passes notifications from outside the frame loop to running components. Send visits an object's
 * components and, if asked, its subtree; Deliver turns the signal into the matching call on the
 * component. SendParentChanged and SendChildrenChanged are shorthands for changes in the
 * hierarchy.
 */
namespace Zorvikar.Engine;

internal sealed partial class ComponentLifecycle
{
    /// <summary>
    /// Recursive, because a new parent affects the descendants of the moved object as well.
    /// </summary>
    public void SendParentChanged(SceneObject target) => Send(target, ComponentSignal.TransformParentChanged, recursive: true);

    public void SendChildrenChanged(SceneObject? parent)
    {
        // A null parent, as an object at the scene root has, leaves nobody to tell.
        if (parent is not null && !parent.IsDestroyed)
        {
            // Transforms take no lifecycle hooks, so the parent's transform hears it directly.
            parent.Transform.OnChildrenChanged();
            Send(parent, ComponentSignal.TransformChildrenChanged, recursive: false);
        }
    }

    /// <summary>Passes a signal to the running components of <paramref name="target"/> (and its subtree when recursive).</summary>
    public void Send(SceneObject target, ComponentSignal signal, bool recursive)
    {
        // An object's components hear the signal before those of its children, depth first.
        var components = target.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            // Tested just before each delivery, so a component that an earlier handler disabled in
            // this same pass is skipped.
            if (component.isRunning)
            {
                Deliver(component, signal);
            }
        }

        if (!recursive)
        {
            return;
        }

        var children = target.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            Send(children[i], signal, recursive: true);
        }
    }

    /// <summary>
    /// Catches whatever the handler throws, so the remaining components still get the signal. The
    /// log names the hook by the enum member, so renaming a member changes the logged text.
    /// </summary>
    private void Deliver(Component component, ComponentSignal signal)
    {
        try
        {
            // There is no default case: a signal added to the enum without a case here reaches
            // nobody and logs nothing.
            switch (signal)
            {
                case ComponentSignal.TransformParentChanged:
                    component.RunTransformParentChanged();
                    break;
                case ComponentSignal.TransformChildrenChanged:
                    component.RunTransformChildrenChanged();
                    break;
                case ComponentSignal.RectTransformDimensionsChange:
                    component.RunRectTransformDimensionsChange();
                    break;
                case ComponentSignal.CanvasGroupChanged:
                    component.RunCanvasGroupChanged();
                    break;
                case ComponentSignal.DidApplyAnimationProperties:
                    component.RunDidApplyAnimationProperties();
                    break;
                case ComponentSignal.ApplicationPause:
                    // Pause and resume share one hook, with true for pause; focus and blur below
                    // do the same, with true for focus.
                    component.RunApplicationPause(true);
                    break;
                case ComponentSignal.ApplicationResume:
                    component.RunApplicationPause(false);
                    break;
                case ComponentSignal.ApplicationFocus:
                    component.RunApplicationFocus(true);
                    break;
                case ComponentSignal.ApplicationBlur:
                    component.RunApplicationFocus(false);
                    break;
                case ComponentSignal.ApplicationQuit:
                    component.RunApplicationQuit();
                    break;
            }
        }
        catch (Exception e)
        {
            Report(e, component, signal.ToString());
        }
    }
}
