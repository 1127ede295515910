namespace Zorvikar.Engine;

/// <summary>Runs the lifecycle hooks of one engine's components and keeps the per-frame hook lists.</summary>
internal sealed partial class ComponentLifecycle
{
    private static readonly UpdateList.SlotAccessor UpdateSlotOf = static c => ref c.updateSlot;
    private static readonly UpdateList.SlotAccessor LateUpdateSlotOf = static c => ref c.lateUpdateSlot;
    private static readonly UpdateList.SlotAccessor FixedUpdateSlotOf = static c => ref c.fixedUpdateSlot;

    private readonly EngineLoop engine;
    private readonly UpdateList updates = new();
    private readonly UpdateList lateUpdates = new();
    private readonly UpdateList fixedUpdates = new();
    private List<Component> startQueue = [];
    private List<Component> startBatch = [];

    public ComponentLifecycle(EngineLoop engine)
    {
        this.engine = engine;
    }

    /// <summary>Brings a component of an active object to life: creation once, then enable when it is enabled.</summary>
    public void Activate(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        if (!component.hasAwoken)
        {
            component.hasAwoken = true;
            try
            {
                component.RunAwake();
            }
            catch (Exception e)
            {
                Report(e, component, "Awake");
            }
        }

        var owner = component.SceneObject;
        if (component.isRunning || !component.Enabled || !owner.ActiveInHierarchy || component.IsDestroyed || component is Transform)
        {
            return;
        }

        component.isRunning = true;
        try
        {
            component.RunOnEnable();
        }
        catch (Exception e)
        {
            Report(e, component, "OnEnable");
        }

        // The enable hook may have turned the component off again.
        if (!component.isRunning)
        {
            return;
        }

        var hooks = component.hooks;
        if ((hooks & ComponentHooks.Update) != 0)
        {
            updates.Add(component, ref component.updateSlot);
        }

        if ((hooks & ComponentHooks.LateUpdate) != 0)
        {
            lateUpdates.Add(component, ref component.lateUpdateSlot);
        }

        if ((hooks & ComponentHooks.FixedUpdate) != 0)
        {
            fixedUpdates.Add(component, ref component.fixedUpdateSlot);
        }

        if (!component.hasStarted && !component.startQueued)
        {
            component.startQueued = true;
            startQueue.Add(component);
        }
    }

    /// <summary>Takes a running component out of the frame: its routines and timed calls stop, then its disable hook runs.</summary>
    public void Deactivate(Component component)
    {
        if (!component.isRunning)
        {
            return;
        }

        component.isRunning = false;
        updates.Remove(ref component.updateSlot);
        lateUpdates.Remove(ref component.lateUpdateSlot);
        fixedUpdates.Remove(ref component.fixedUpdateSlot);
        component.StopAllRoutines();
        component.CancelInvoke();
        try
        {
            component.RunOnDisable();
        }
        catch (Exception e)
        {
            Report(e, component, "OnDisable");
        }
    }

    /// <summary>Runs the start hook of every component enabled since the last pass that has not started yet.</summary>
    public void RunStarts()
    {
        // Start hooks may enable further components; they start in the same pass.
        while (startQueue.Count > 0)
        {
            (startQueue, startBatch) = (startBatch, startQueue);
            foreach (var component in startBatch)
            {
                component.startQueued = false;
                if (!component.isRunning || component.hasStarted)
                {
                    continue;
                }

                component.hasStarted = true;
                try
                {
                    component.RunStart();
                }
                catch (Exception e)
                {
                    Report(e, component, "Start");
                }
            }

            startBatch.Clear();
        }
    }

    public void RunUpdates() => RunPass(updates, UpdateSlotOf, static c => c.RunUpdate(), "Update");

    public void RunLateUpdates() => RunPass(lateUpdates, LateUpdateSlotOf, static c => c.RunLateUpdate(), "LateUpdate");

    public void RunFixedUpdates() => RunPass(fixedUpdates, FixedUpdateSlotOf, static c => c.RunFixedUpdate(), "FixedUpdate");

    /// <summary>Runs one per-frame hook over its list: components enabled during the pass wait for the next frame, and holes close after it.</summary>
    private void RunPass(UpdateList list, UpdateList.SlotAccessor slotOf, Action<Component> hook, string hookName)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            if (component is null || !component.hasStarted)
            {
                continue;
            }

            try
            {
                hook(component);
            }
            catch (Exception e)
            {
                Report(e, component, hookName);
            }
        }

        list.Compact(slotOf);
    }

    private void Report(Exception exception, Component component, string hook)
    {
        EngineConsole.LogException(exception, $"{component.GetType().Name}.{hook} on \"{SafePath(component)}\"");
    }

    private static string SafePath(Component component)
    {
        try
        {
            return component.SceneObject.GetPath();
        }
        catch (InvalidOperationException)
        {
            return component.GetType().Name;
        }
    }
}
