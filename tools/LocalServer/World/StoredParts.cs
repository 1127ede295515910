using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.World;

/// <summary>
/// A state's text as last stored, one UTF-8 part for each of its top-level keys, in the state's order. The state's whole
/// text is these parts under their keys, so a write that changed a few keys copies and stores those parts alone.
/// Never changed once made: a store puts a new one in its place, so a reader without the state's lock may read it.
/// </summary>
internal sealed class StoredParts
{
    private readonly string[] keys;
    private readonly byte[][] values;

    private StoredParts(string[] keys, byte[][] values)
    {
        this.keys = keys;
        this.values = values;
    }

    public int Count => keys.Length;

    public string KeyAt(int index) => keys[index];

    public ReadOnlySpan<byte> ValueAt(int index) => values[index];

    /// <summary>The part itself, which is never changed: for the database to be given.</summary>
    public byte[] ValueArrayAt(int index) => values[index];

    /// <summary>The parts of a state as it is now.</summary>
    public static StoredParts Of(JsonObject json, PartWriter writer)
    {
        var keys = new string[json.Count];
        var values = new byte[json.Count][];
        int i = 0;
        foreach (var (key, value) in json)
        {
            keys[i] = key;
            values[i] = writer.Write(value).ToArray();
            i++;
        }

        return new StoredParts(keys, values);
    }

    /// <summary>
    /// What the state now holds against these parts: null when it is as stored. Only the parts that differ are
    /// copied; the rest are shared with these. A key <paramref name="only"/> does not name, when it is given, is known to
    /// hold its stored text still and is not written out to be compared.
    /// </summary>
    public PartChange? Compare(JsonObject json, PartWriter writer, string? only = null)
    {
        int count = json.Count;
        // Made at the first difference, with the parts before it shared: a state as stored allocates nothing.
        string[]? newKeys = null;
        byte[][]? newValues = null;
        List<int>? set = null;
        bool inPlace = true;
        bool metNew = false;
        int lastFound = -1;
        int matched = 0;
        int i = 0;
        foreach (var (key, value) in json)
        {
            // Looked for first just after the last key found, where it stands unless keys were taken out or added.
            int guess = lastFound + 1;
            int found = guess < keys.Length && keys[guess] == key ? guess : Array.IndexOf(keys, key);
            bool known = found >= 0 && only is not null && key != only;
            ReadOnlySpan<byte> now = known ? default : writer.Write(value);
            if (found >= 0)
            {
                matched++;
                // Kept keys set in place keep their order and come before every new one, which goes at the end.
                inPlace &= found > lastFound && !metNew;
                lastFound = found;
            }
            else
            {
                metNew = true;
            }

            bool same = known || (found >= 0 && now.SequenceEqual(values[found]));
            if (newKeys is null && (found != i || !same))
            {
                (newKeys, newValues) = Prefix(count, i);
            }

            if (newKeys is not null)
            {
                newKeys[i] = key;
                newValues![i] = same ? values[found] : now.ToArray();
                if (!same)
                {
                    (set ??= []).Add(i);
                }
            }

            i++;
        }

        List<string>? removed = null;
        if (matched < keys.Length)
        {
            if (newKeys is null)
            {
                (newKeys, newValues) = Prefix(count, count);
            }

            foreach (string key in keys)
            {
                if (!json.ContainsKey(key))
                {
                    (removed ??= []).Add(key);
                }
            }
        }

        return newKeys is null ? null : new PartChange(new StoredParts(newKeys, newValues!), set ?? [], removed ?? [], inPlace);
    }

    // New arrays for a state of that many keys, the first ones as stored.
    private (string[] Keys, byte[][] Values) Prefix(int count, int shared)
    {
        var newKeys = new string[count];
        var newValues = new byte[count][];
        Array.Copy(keys, newKeys, shared);
        Array.Copy(values, newValues, shared);
        return (newKeys, newValues);
    }

    /// <summary>The whole text of the state, as its JSON would write it.</summary>
    public byte[] Whole(PartWriter writer) => writer.WriteWhole(this).ToArray();

    /// <summary>Only these keys of the state as stored, as a new object: a reader of a few keys parses no other part.</summary>
    public JsonObject ToJson(params ReadOnlySpan<string> wanted)
    {
        var json = new JsonObject();
        foreach (string key in wanted)
        {
            int index = Array.IndexOf(keys, key);
            if (index >= 0)
            {
                json[key] = JsonNode.Parse(values[index]);
            }
        }

        return json;
    }

    /// <summary>The state as stored, as a new object.</summary>
    public JsonObject ToJson()
    {
        var json = new JsonObject();
        for (int i = 0; i < keys.Length; i++)
        {
            json[keys[i]] = JsonNode.Parse(values[i]);
        }

        return json;
    }
}
