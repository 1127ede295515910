using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Core.FrameActions;

/// <summary>The tickables of one period, in tick order, with the routine and the one wait that drive them.</summary>
public sealed class TickUnit
{
    private readonly List<Entry> tickables = new();
    private int position;
    private int pass;

    public TickUnit(long tickFrequencyMS)
    {
        TickFrequencyMS = tickFrequencyMS;
        WaitOperation = new WaitForSeconds(tickFrequencyMS / 1000f);
    }

    public long TickFrequencyMS { get; }

    /// <summary>The one wait every cycle of this unit reuses.</summary>
    public WaitForSeconds WaitOperation { get; }

    /// <summary>The unit's running routine; null when none runs.</summary>
    public Routine? TickRoutine { get; internal set; }

    public int Count => tickables.Count;

    /// <summary>Appends the tickable, moving it to the end when it is already there.</summary>
    public void AddTickable(ITickable tickable)
    {
        int index = IndexOf(tickable);
        int lastPass = 0;
        if (index >= 0)
        {
            lastPass = tickables[index].LastPass;
            RemoveAt(index);
        }

        // A tickable moved during a pass keeps the mark of that pass, so it is not ticked twice in it.
        tickables.Add(new Entry(tickable, lastPass));
    }

    public bool RemoveTickable(ITickable tickable)
    {
        int index = IndexOf(tickable);
        if (index < 0)
        {
            return false;
        }

        RemoveAt(index);
        return true;
    }

    public bool Contains(ITickable tickable) => IndexOf(tickable) >= 0;

    /// <summary>One pass: every live entry is ticked once; one that throws is logged and the pass goes on.</summary>
    internal void TickAll()
    {
        pass++;
        position = 0;
        try
        {
            while (position < tickables.Count)
            {
                Entry entry = tickables[position];
                position++;
                if (entry.LastPass == pass || !IsValid(entry.Tickable))
                {
                    continue;
                }

                tickables[position - 1] = entry with { LastPass = pass };
                try
                {
                    entry.Tickable.Tick((int)TickFrequencyMS);
                }
                catch (Exception exception)
                {
                    LogUtils.LogException(exception);
                }
            }
        }
        finally
        {
            position = 0;
        }
    }

    private static bool IsValid(ITickable tickable) => tickable is not EngineObject engineObject || !engineObject.IsDestroyed;

    // Removing at or before the current entry shifts the rest down; stepping back keeps the next one from being skipped.
    private void RemoveAt(int index)
    {
        tickables.RemoveAt(index);
        if (index < position)
        {
            position--;
        }
    }

    private int IndexOf(ITickable tickable)
    {
        for (int i = 0; i < tickables.Count; i++)
        {
            if (ReferenceEquals(tickables[i].Tickable, tickable))
            {
                return i;
            }
        }

        return -1;
    }

    private readonly record struct Entry(ITickable Tickable, int LastPass);
}
