/*
 * Destroys scene objects and components, either at once or when the deferred queue is run.
 * QueueDestroy puts a request in destroyQueue, or in delayedDestroys when it has a delay;
 * RunDeferredDestroys moves the due ones over and empties the queue through DestroyObject and
 * DestroyComponent. On both paths a component is deactivated first, then marked destroyed, and
 * only then gets its destroy hook.
 */
namespace Zorvikar.Engine;

internal sealed partial class ComponentLifecycle
{
    private readonly List<EngineObject> destroyQueue = [];
    private readonly List<EngineObject> destroyBatch = [];
    private readonly List<(EngineObject Target, double DueTime)> delayedDestroys = [];

    /// <summary>Number of destroys waiting for the end of the frame.</summary>
    public int PendingDestroyCount => destroyQueue.Count;

    public void QueueDestroy(EngineObject target, float delaySeconds)
    {
        if (delaySeconds > 0f)
        {
            // The due time is in scaled time, and the target is not flagged as queued while it
            // waits, so an undelayed destroy can still overtake this one.
            delayedDestroys.Add((target, engine.Time.ScaledTime + delaySeconds));
            return;
        }

        switch (target)
        {
            // A scene object enters the queue once. Components carry no such flag and may be
            // queued twice; the IsDestroyed check in DestroyComponent turns the second request
            // into a no-op.
            case SceneObject { destroyQueued: true }:
                return;
            case SceneObject sceneObject:
                sceneObject.destroyQueued = true;
                break;
            case Transform transform:
                EngineConsole.LogError($"A transform cannot be destroyed on its own; destroy the scene object \"{transform.Name}\" instead.");
                return;
        }

        destroyQueue.Add(target);
    }

    /// <summary>Carries out the destroys requested during the frame, including those requested by destroy hooks.</summary>
    public void RunDeferredDestroys()
    {
        if (delayedDestroys.Count > 0)
        {
            var now = engine.Time.ScaledTime + EngineTime.DueTolerance;
            // Runs backwards so that RemoveAt does not shift entries still to be visited. Due
            // entries are therefore queued last first: of A and B added in that order and both
            // due, B goes first.
            for (var i = delayedDestroys.Count - 1; i >= 0; i--)
            {
                if (delayedDestroys[i].DueTime <= now)
                {
                    var target = delayedDestroys[i].Target;
                    delayedDestroys.RemoveAt(i);
                    QueueDestroy(target, 0f);
                }
            }
        }

        while (destroyQueue.Count > 0)
        {
            // Hooks run below may call QueueDestroy, and adding to a list while foreach walks it
            // throws, so the requests are moved to a batch. The outer loop repeats until no hook
            // has queued more.
            destroyBatch.AddRange(destroyQueue);
            destroyQueue.Clear();
            foreach (var target in destroyBatch)
            {
                switch (target)
                {
                    case SceneObject sceneObject:
                        DestroyObject(sceneObject);
                        break;
                    case Component component:
                        DestroyComponent(component);
                        break;
                }
            }

            destroyBatch.Clear();
        }
    }

    /// <summary>Destroys an object and its subtree now: disable hooks for the subtree, then destroy hooks, parents first.</summary>
    public void DestroyObject(SceneObject target)
    {
        // The second flag stops re-entry: a destroy hook that destroys its own object, or one
        // below it, returns here instead of starting again.
        if (target.IsDestroyed || target.beingDestroyed)
        {
            return;
        }

        // The whole subtree is marked before RefreshActive and the destroy hooks, so code they run
        // already finds each descendant flagged.
        MarkBeingDestroyed(target);
        target.Engine.HierarchyChanged();
        target.RefreshActive();
        RunDestroyHooks(target);
        // Unlinking comes after the hooks, so the object is not yet taken from its parent or scene
        // by this method while they run.
        var parent = target.Parent;
        if (parent is null)
        {
            target.Scene.RemoveRoot(target);
        }
        else
        {
            parent.ChildList.Remove(target);
        }

        target.Engine.HierarchyChanged();
    }

    /// <summary>Destroys one component now.</summary>
    public void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        if (component is Transform)
        {
            EngineConsole.LogError($"A transform cannot be destroyed on its own; destroy the scene object \"{component.Name}\" instead.");
            return;
        }

        // Must precede MarkDestroyed if the disable hook is to see a component that is not yet
        // destroyed.
        Deactivate(component);
        component.MarkDestroyed();
        component.SceneObject.Engine.HierarchyChanged();
        // A component that never woke gets no OnDestroy. Activate sets the flag before calling
        // Awake, so one whose Awake threw still gets it.
        if (component.hasAwoken)
        {
            try
            {
                component.RunOnDestroy();
            }
            catch (Exception e)
            {
                Report(e, component, "OnDestroy");
            }
        }

        component.SceneObject.RemoveComponent(component);
    }

    private static void MarkBeingDestroyed(SceneObject target)
    {
        target.beingDestroyed = true;
        foreach (var child in target.ChildList)
        {
            MarkBeingDestroyed(child);
        }
    }

    private void RunDestroyHooks(SceneObject target)
    {
        var components = target.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed)
            {
                continue;
            }

            Deactivate(component);
            component.MarkDestroyed();
            // Transforms are marked destroyed with their object but get no destroy hook, just as
            // Activate gives them no enable hook.
            if (component.hasAwoken && component is not Transform)
            {
                try
                {
                    component.RunOnDestroy();
                }
                catch (Exception e)
                {
                    Report(e, component, "OnDestroy");
                }
            }
        }

        // Falls between the object's own hooks and its children's: for P with child C, P's
        // components are told, P is marked, then C's components are told.
        target.MarkDestroyed();
        var children = target.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].IsDestroyed)
            {
                RunDestroyHooks(children[i]);
            }
        }
    }
}
