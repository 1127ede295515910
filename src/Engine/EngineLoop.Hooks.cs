/*
 * Keeps the callbacks of each frame phase and runs them for the frame code. Insert holds each
 * phase's list sorted by order and marks it changed; HooksOf then copies it to an array at the
 * next run, and RunHooks and RunRenderHooks walk that array. Callbacks can therefore add or remove
 * hooks without disturbing the loop that called them.
 */
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Engine;

public sealed partial class EngineLoop
{
    /// <summary>
    /// Sizes the tables indexed by phase, so Destroy must keep the highest value in FramePhase.
    /// </summary>
    private const int PhaseCount = (int)FramePhase.Destroy + 1;

    private readonly List<FrameHook>[] hooks = CreateHookLists();
    private readonly FrameHook[][] hookSnapshots = CreateSnapshots();
    private readonly bool[] hooksChanged = new bool[PhaseCount];
    private long hookSequence;

    /// <summary>Registers a callback at a point of the frame; negative orders run before the phase's built-in work.</summary>
    public FrameHook AddFrameHook(FramePhase phase, Action callback, int order = 0)
    {
        ArgumentNullException.ThrowIfNull(callback);
        // RunRenderHooks calls Draw, which a hook made here leaves null.
        if (phase == FramePhase.Render)
        {
            throw new ArgumentException("Render hooks draw: register them with AddRenderHook.", nameof(phase));
        }

        return Insert(new FrameHook(this, phase, order, callback, null) { Sequence = hookSequence++ });
    }

    /// <summary>Registers a drawing callback of the render phase; lower orders draw first (further back).</summary>
    public FrameHook AddRenderHook(Action<IDrawContext> draw, int order = 0)
    {
        ArgumentNullException.ThrowIfNull(draw);
        return Insert(new FrameHook(this, FramePhase.Render, order, null, draw) { Sequence = hookSequence++ });
    }

    internal void RemoveFrameHook(FrameHook hook)
    {
        if (hooks[(int)hook.Phase].Remove(hook))
        {
            hooksChanged[(int)hook.Phase] = true;
        }
    }

    private FrameHook Insert(FrameHook hook)
    {
        var list = hooks[(int)hook.Phase];
        // Finds the first hook of a higher order, so equal orders keep the order they were added:
        // with -5, 0, 0, 10 a new 0 goes in at index 3. With none higher, it goes last.
        var index = list.FindIndex(h => h.Order > hook.Order);
        list.Insert(index < 0 ? list.Count : index, hook);
        hooksChanged[(int)hook.Phase] = true;
        return hook;
    }

    /// <summary>The phase's hooks as of now; hooks added or removed while they run take effect from the next run.</summary>
    private FrameHook[] HooksOf(FramePhase phase)
    {
        var i = (int)phase;
        if (hooksChanged[i])
        {
            // Makes a new array instead of refilling the old one, which a loop further up the
            // stack may still be walking.
            hookSnapshots[i] = hooks[i].ToArray();
            hooksChanged[i] = false;
        }

        return hookSnapshots[i];
    }

    private void RunHooks(FramePhase phase, bool beforeBuiltIn)
    {
        foreach (var hook in HooksOf(phase))
        {
            // Order -1 runs only in the pass before the built-in work, order 0 or more only in the
            // one after. A hook removed during this walk is still in the array, hence the second
            // test.
            if (hook.Order < 0 != beforeBuiltIn || hook.IsRemoved)
            {
                continue;
            }

            try
            {
                hook.Callback!();
            }
            catch (Exception e)
            {
                EngineConsole.LogException(e, $"{phase} hook");
            }
        }
    }

    /// <summary>
    /// Takes all orders in one pass, negative ones included, as no built-in drawing divides them.
    /// </summary>
    private void RunRenderHooks(IDrawContext context)
    {
        foreach (var hook in HooksOf(FramePhase.Render))
        {
            if (hook.IsRemoved)
            {
                continue;
            }

            try
            {
                hook.Draw!(context);
            }
            catch (Exception e)
            {
                EngineConsole.LogException(e, "render hook");
            }
        }
    }

    private static List<FrameHook>[] CreateHookLists()
    {
        var lists = new List<FrameHook>[PhaseCount];
        for (var i = 0; i < PhaseCount; i++)
        {
            lists[i] = [];
        }

        return lists;
    }

    private static FrameHook[][] CreateSnapshots()
    {
        var snapshots = new FrameHook[PhaseCount][];
        for (var i = 0; i < PhaseCount; i++)
        {
            // Starts empty, not null, because HooksOf returns it as it is for a phase that never
            // had a hook.
            snapshots[i] = [];
        }

        return snapshots;
    }
}
