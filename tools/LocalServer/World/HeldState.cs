using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.World;

/// <summary>
/// One state the world keeps (a player's or an alliance's): its JSON, the lock that a rule holds for it
/// while it runs, and the JSON as last stored, which a failed rule's changes are undone back to.
/// Touch <see cref="Json"/> only under the lock: from a rule, or through <see cref="Read{T}"/> and
/// <see cref="GameWorld.Update"/>.
/// </summary>
public abstract class HeldState
{
    private protected HeldState(long uid, JsonObject json)
    {
        Uid = uid;
        Json = json;
        storedJson = json.ToJsonString();
    }

    public long Uid { get; }

    /// <summary>The state itself; a rule reads and changes it under the lock, and says so with <see cref="MarkChanged"/>.</summary>
    public JsonObject Json { get; private set; }

    internal Lock Gate { get; } = new();

    private string storedJson;

    internal string StoredJson => Volatile.Read(ref storedJson);

    internal bool IsChanged { get; private set; }

    /// <summary>Whatever the slot of the last rule that ends sending for this state; the next one sends after it.</summary>
    internal Task SendingTail { get; set; } = Task.CompletedTask;

    /// <summary>The table the state is stored in.</summary>
    internal abstract string Table { get; }

    /// <summary>Says that the running rule changed the state, so it is stored when the rule ends.</summary>
    public void MarkChanged() => IsChanged = true;

    /// <summary>Reads the state under its lock.</summary>
    public T Read<T>(Func<JsonObject, T> read)
    {
        ArgumentNullException.ThrowIfNull(read);
        lock (Gate)
        {
            return read(Json);
        }
    }

    /// <summary>A copy of the state, taken under its lock.</summary>
    public JsonObject Copy() => Read(json => (JsonObject)json.DeepClone());

    /// <summary>
    /// The state as last stored, read without its lock: for a rule that holds another state's lock and only
    /// needs to read this one, so that it never waits on a second lock of the same kind.
    /// </summary>
    public JsonObject StoredCopy() => JsonNode.Parse(Volatile.Read(ref storedJson))!.AsObject();

    /// <summary>Marks the text as stored: it is what a later failure goes back to.</summary>
    internal void Stored(string json)
    {
        Volatile.Write(ref storedJson, json);
        IsChanged = false;
    }

    /// <summary>Undoes every change since the state was last stored.</summary>
    internal void Restore()
    {
        Json = JsonNode.Parse(StoredJson)!.AsObject();
        IsChanged = false;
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
