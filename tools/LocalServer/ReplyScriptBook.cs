/*
 * Keeps a first-in, first-out queue per key behind one lock: Add appends, Take uses up the front
 * entry one answer at a time, and Clear drops what still waits.
 */
namespace Zorvikar.LocalServer;

/// <summary>Scripted replies waiting per key, each used for as many answers as it was given, in the order given.</summary>
internal sealed class ReplyScriptBook
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, Queue<Entry>> byKey = new(StringComparer.Ordinal);
    /// <summary>
    /// Written under the lock but read without it, hence volatile.
    /// </summary>
    private volatile bool everAdded;

    /// <summary>Whether any reply was ever scripted here, used or not.</summary>
    public bool EverAdded => everAdded;

    public void Add(string key, ScriptedReply reply, int times)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentNullException.ThrowIfNull(reply);
        // A count of 0 would become -1 in Take, miss its zero check and hold up the queue.
        ArgumentOutOfRangeException.ThrowIfLessThan(times, 1);
        lock (gate)
        {
            if (!byKey.TryGetValue(key, out var queue))
            {
                byKey[key] = queue = new Queue<Entry>();
            }
            queue.Enqueue(new Entry(reply, times));
            everAdded = true;
        }
    }

    public ScriptedReply? Take(string key)
    {
        lock (gate)
        {
            // A used-up queue stays in the dictionary, so finding the key is not enough.
            if (!byKey.TryGetValue(key, out var queue) || queue.Count == 0)
            {
                return null;
            }
            Entry head = queue.Peek();
            // With times 2, the first call leaves 1 and the second reaches 0 and dequeues.
            if (--head.Remaining == 0)
            {
                queue.Dequeue();
            }
            return head.Reply;
        }
    }

    public bool Has(string key)
    {
        lock (gate)
        {
            return byKey.TryGetValue(key, out var queue) && queue.Count > 0;
        }
    }

    public void Clear()
    {
        lock (gate)
        {
            // EverAdded stays true after this.
            byKey.Clear();
        }
    }

    /// <summary>
    /// Being a class, it is shared by reference, so Take's decrement through Peek reaches the
    /// queued entry.
    /// </summary>
    private sealed class Entry(ScriptedReply reply, int remaining)
    {
        public ScriptedReply Reply { get; } = reply;

        public int Remaining { get; set; } = remaining;
    }
}
