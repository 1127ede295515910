using System.Text;
using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.World;

/// <summary>
/// One state the world keeps (a player's or an alliance's): its JSON, the lock that a rule holds for it
/// while it runs, and the JSON as last stored (the UTF-8 text of each top-level key's value), which a failed
/// rule's changes are undone back to.
/// <see cref="Json"/> is reachable only by the thread that holds the lock: a rule that took the state, or
/// <see cref="Read{T}"/> and <see cref="GameWorld.Update"/>. Whoever takes the lock stores what it changed
/// before letting go (a rule in its write, an update at once), so a change is never left for a later
/// writer to carry, and a change to a state nobody took fails where it is made. A running rule may not
/// read or update a state it did not take either.
/// </summary>
public abstract class HeldState
{
    private JsonObject json;

    // Where a state's parts are written to be compared with the stored ones, so that no string is made of them.
    [ThreadStatic]
    private static PartWriter? writer;

    private protected HeldState(long uid, JsonObject json)
        : this(uid, json, StoredParts.Of(json, Writer))
    {
    }

    /// <summary>A state whose parts are already written: they hold the text of <paramref name="json"/>.</summary>
    private protected HeldState(long uid, JsonObject json, StoredParts parts)
    {
        Uid = uid;
        this.json = json;
        stored = parts;
    }

    /// <summary>The thread's writer of parts.</summary>
    internal static PartWriter Writer => writer ??= new PartWriter();

    public long Uid { get; }

    /// <summary>
    /// The state itself, for the holder of its lock. Reaching it without the lock throws: a change made
    /// there would be stored by no one and lost at the next start.
    /// </summary>
    public JsonObject Json
    {
        get
        {
            if (!Gate.IsHeldByCurrentThread)
            {
                throw new InvalidOperationException($"The state of {GetType().Name} {Uid} was reached without its lock; take it in the rule's scope, or read it with Read or StoredCopy.");
            }

            reached = true;
            return json;
        }
    }

    /// <summary>
    /// Whether the state's JSON was handed out (<see cref="Json"/>) since it was last stored or found unchanged. Every
    /// change is made through what <see cref="Json"/> handed out, so a state that was not reached is as stored and a
    /// write passes over it without writing its text out to compare. Read and set under the lock.
    /// </summary>
    internal bool Reached => reached;

    // Set by Json under the lock; cleared once the state is stored, found as stored, or undone.
    private bool reached;

    /// <summary>The state for a reader that holds the lock and changes nothing, without marking it as reached.</summary>
    private protected JsonObject ReadOnlyJson => Gate.IsHeldByCurrentThread
        ? json
        : throw new InvalidOperationException($"The state of {GetType().Name} {Uid} was read without its lock.");

    internal Lock Gate { get; } = new();

    // The stored text, a part for each top-level key, which a rule's write compares the state with. Written under the
    // lock and never changed once written (a new store puts new parts in its place), so a reader without the lock may
    // read it.
    private StoredParts stored;

    /// <summary>The state as last stored, a part for each top-level key.</summary>
    internal StoredParts StoredParts => Volatile.Read(ref stored);

    /// <summary>The state as last stored, as a string: made at each call, for what checks a write.</summary>
    internal string StoredJson => Encoding.UTF8.GetString(Volatile.Read(ref stored).Whole(Writer));

    /// <summary>Whatever the slot of the last rule that ends sending for this state; the next one sends after it.</summary>
    internal Task SendingTail { get; set; } = Task.CompletedTask;

    /// <summary>The table the state is stored in.</summary>
    internal abstract string Table { get; }

    /// <summary>
    /// The command path of the rule the thread is running, while it runs; null otherwise. A rule reaches only the
    /// states it took: reading or updating another from inside it would change what its write does not store,
    /// and would take a lock out of the rule's order.
    /// </summary>
    internal static string? RunningRule
    {
        get => runningRule;
        set => runningRule = value;
    }

    [ThreadStatic]
    private static string? runningRule;

    /// <summary>
    /// Reads the state under its lock. The reader changes nothing, and hands out no part of the state to be changed
    /// later, only values or copies: nothing stores after it, and a rule's write passes over a state that was only
    /// read this way.
    /// </summary>
    public T Read<T>(Func<JsonObject, T> read)
    {
        ArgumentNullException.ThrowIfNull(read);
        RequireTakenInRule();
        lock (Gate)
        {
            return read(json);
        }
    }

    /// <summary>Throws when a rule runs on this thread and did not take this state.</summary>
    internal void RequireTakenInRule()
    {
        if (RunningRule is { } rule && !Gate.IsHeldByCurrentThread)
        {
            throw new InvalidOperationException($"The rule for {rule} reached {GetType().Name} {Uid}, which it did not take; name it in the rule's scope, or read it with StoredCopy.");
        }
    }

    /// <summary>A copy of the state, taken under its lock.</summary>
    public JsonObject Copy() => Read(json => (JsonObject)json.DeepClone());

    /// <summary>
    /// The state as last stored, read without its lock: for a rule that holds another state's lock and only
    /// needs to read this one, so that it never waits on a second lock of the same kind.
    /// </summary>
    public JsonObject StoredCopy() => Volatile.Read(ref stored).ToJson();

    /// <summary>Marks the parts as stored: they are what a later failure goes back to. Called under the lock.</summary>
    internal void Stored(StoredParts parts) => Volatile.Write(ref stored, parts);

    /// <summary>Marks the state as its stored text holds it: stored, or compared and found the same. Called under the lock.</summary>
    internal void Settled() => reached = false;

    /// <summary>
    /// What the state holds against its stored parts, or null when it is as stored; called under the lock. A rule that
    /// leaves its states as they were (most reads) makes no text of them: each part is written into a buffer of the
    /// thread's and compared there, and only a changed one is copied out, as the bytes the database is given and the
    /// state keeps as stored. No string of the state is made.
    /// </summary>
    internal PartChange? Changes() => stored.Compare(json, Writer);

    /// <summary>As <see cref="Changes()"/>, for a state of which nothing but the key <paramref name="only"/> can have changed since it was stored.</summary>
    internal PartChange? Changes(string only) => stored.Compare(json, Writer, only);

    /// <summary>The state's parts as it is now, each copied out; called under the lock.</summary>
    internal StoredParts CurrentParts() => StoredParts.Of(json, Writer);

    /// <summary>The whole text of the parts, as the state's JSON writes it.</summary>
    internal static byte[] Whole(StoredParts parts) => parts.Whole(Writer);

    /// <summary>Undoes every change since the state was last stored.</summary>
    internal void Restore()
    {
        json = Volatile.Read(ref stored).ToJson();
        reached = false;
    }

    /// <summary>A whole number under the key, however it was put there (read from text or set as an int); 0 otherwise.</summary>
    internal static long LongOf(JsonObject json, string key)
    {
        if (json[key] is not JsonValue value)
        {
            return 0;
        }
        if (value.TryGetValue(out long number))
        {
            return number;
        }
        return value.TryGetValue(out int small) ? small : 0;
    }
}
