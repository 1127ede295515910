namespace Zorvikar.Platform;

/// <summary>
/// The newest entries of a record, up to a fixed number: adding one past it lets the oldest go, so a stand-in
/// that a long run keeps calling holds a bounded record. Not safe for two threads at once; its owner locks.
/// </summary>
internal sealed class NewestEntries<T>
{
    private readonly Queue<T> entries;
    private readonly int capacity;

    public NewestEntries(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        this.capacity = capacity;
        // The queue grows as entries come: every client makes a dozen of these stand-ins, most of which are called
        // a few times or never, and a thousand slots each made up front were memory cleared for nothing that lived
        // on with the client.
        entries = new Queue<T>();
    }

    public void Add(T entry)
    {
        if (entries.Count == capacity)
        {
            entries.Dequeue();
        }

        entries.Enqueue(entry);
    }

    /// <summary>The entries kept, oldest first.</summary>
    public T[] ToArray() => entries.ToArray();
}
