using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>
/// The data set's schema ("schema.json", the one it ships for the client) read as a checker of the server's
/// untyped state: each known key holds a value of its type (numbers as they are written: an "int" or a "long"
/// has no fraction, an "int" fits 32 bits), null only where the schema allows it, and a record of a type the
/// schema describes holds no key the schema does not name, besides its "type" and "subtype". A record of a
/// type the schema only names is checked as an object and no further.
/// </summary>
internal sealed class StateSchema
{
    /// <summary>
    /// Keys the server keeps on a record for its own bookkeeping, which no client reads, by record type; none
    /// is a key of the schema.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string[]> ServerBookkeeping = new Dictionary<string, string[]>(StringComparer.Ordinal)
    {
        ["player"] = ["_claimed_reward_codes", "_demolish_remaining", "_demolish_reset_ts", "_thirdparty_desktop_id", "_upkeep_ts"],
        ["structure"] = ["collected_ts"],
        ["alliance"] = ["_last_help_request_id"],
        ["alliance_help_request"] = ["_finish", "_target"],
        // How many of a battle mission's random reward one win grants: the server answers it as the "result".
        ["random_reward"] = ["quantity"],
    };

    private static readonly HashSet<string> RecordKeys = new(StringComparer.Ordinal) { "type", "subtype" };

    private readonly Dictionary<string, Dictionary<string, Field>> documents;

    private StateSchema(Dictionary<string, Dictionary<string, Field>> documents)
    {
        this.documents = documents;
    }

    /// <summary>
    /// The schema of the file. A file of the same text as one read before in this process is not read into a schema
    /// again: every checked server of a run reads the same file, and a schema is never changed once read.
    /// </summary>
    public static StateSchema Load(string path) => Read.GetOrAdd(File.ReadAllText(path), Parse);

    // The schemas read so far, by their text: a run reads only the data set's own and a few copies of it.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, StateSchema> Read = new(StringComparer.Ordinal);

    private static StateSchema Parse(string text)
    {
        var root = JsonNode.Parse(text)!.AsObject();
        var documents = new Dictionary<string, Dictionary<string, Field>>(StringComparer.Ordinal);
        foreach (var (type, fields) in root)
        {
            documents[type] = fields!.AsObject().ToDictionary(f => f.Key, f => Field.Of(f.Value!.AsArray()), StringComparer.Ordinal);
        }

        return new StateSchema(documents);
    }

    /// <summary>The faults of what changed from <paramref name="before"/> to <paramref name="after"/>, a record of <paramref name="type"/>; what stayed is not looked at.</summary>
    public List<string> CheckChanged(string type, JsonNode? before, JsonNode? after)
    {
        var faults = new List<string>();
        Changed(Field.Document(type), before, after, type, faults);
        return faults;
    }

    /// <summary>
    /// The faults of a write, as <see cref="CheckChanged"/> finds them in its two texts: one that leaves the text as it
    /// was has none, and one that names the top-level keys it sets is looked at only there, since every other key kept
    /// its text and what stayed is not looked at.
    /// </summary>
    public List<string> CheckWritten(string type, string before, string after, IReadOnlyList<string>? keys)
    {
        if (string.Equals(before, after, StringComparison.Ordinal))
        {
            return [];
        }

        JsonNode? earlier = JsonNode.Parse(before);
        JsonNode? now = JsonNode.Parse(after);
        if (keys is null || earlier is not JsonObject was || now is not JsonObject record || !documents.TryGetValue(type, out var fields))
        {
            return CheckChanged(type, earlier, now);
        }

        var faults = new List<string>();
        var written = new HashSet<string>(keys, StringComparer.Ordinal);
        foreach (var (key, value) in record)
        {
            if (written.Contains(key) && !RecordKeys.Contains(key))
            {
                Keyed(type, fields, key, was[key], value, type, faults);
            }
        }

        return faults;
    }

    private void Changed(Field field, JsonNode? before, JsonNode? after, string path, List<string> faults)
    {
        if (before is not null && JsonNode.DeepEquals(before, after))
        {
            return;
        }

        if (field.Kind == "doc" && after is JsonObject record && before is JsonObject earlier && documents.TryGetValue(field.Argument!, out var fields))
        {
            foreach (var (key, value) in record)
            {
                if (!RecordKeys.Contains(key))
                {
                    Keyed(field.Argument!, fields, key, earlier[key], value, path, faults);
                }
            }

            return;
        }

        if (field.Kind == "array" && after is JsonArray items && before is JsonArray earlierItems)
        {
            for (int i = 0; i < items.Count; i++)
            {
                // An element equal to one that was there is not new, wherever it now stands.
                if (!earlierItems.Any(e => JsonNode.DeepEquals(e, items[i])))
                {
                    Changed(field.Element!, i < earlierItems.Count ? earlierItems[i] : null, items[i], path + "[" + i + "]", faults);
                }
            }

            return;
        }

        Whole(field, after, path, faults);
    }

    private void Keyed(string type, Dictionary<string, Field> fields, string key, JsonNode? before, JsonNode? after, string path, List<string> faults)
    {
        if (!fields.TryGetValue(key, out Field? field))
        {
            if (!Listed(ServerBookkeeping, type, key))
            {
                faults.Add($"{path}.{key}: a key the schema's \"{type}\" does not have");
            }

            return;
        }

        Changed(field, before, after, path + "." + key, faults);
    }

    private void Whole(Field field, JsonNode? value, string path, List<string> faults)
    {
        if (value is null)
        {
            if (!field.AllowNull)
            {
                faults.Add($"{path}: null where the schema wants {field}");
            }

            return;
        }

        switch (field.Kind)
        {
            case "doc":
                if (value is not JsonObject record)
                {
                    faults.Add($"{path}: {Shown(value)} where the schema wants {field}");
                }
                else if (documents.TryGetValue(field.Argument!, out var fields))
                {
                    foreach (var (key, member) in record)
                    {
                        if (!RecordKeys.Contains(key))
                        {
                            Keyed(field.Argument!, fields, key, null, member, path, faults);
                        }
                    }
                }

                return;
            case "array":
                if (value is not JsonArray items)
                {
                    faults.Add($"{path}: {Shown(value)} where the schema wants {field}");
                    return;
                }

                for (int i = 0; i < items.Count; i++)
                {
                    Whole(field.Element!, items[i], path + "[" + i + "]", faults);
                }

                return;
        }

        if (!Fits(field, value))
        {
            faults.Add($"{path}: {Shown(value)} where the schema wants {field}");
        }
    }

    /// <summary>The keys the schema names on a record of the type; none for a type it does not describe.</summary>
    public IReadOnlyCollection<string> KeysOf(string type) => documents.TryGetValue(type, out var fields) ? fields.Keys : [];

    private static bool Listed(IReadOnlyDictionary<string, string[]> list, string type, string key) =>
        list.TryGetValue(type, out string[]? keys) && keys.Contains(key, StringComparer.Ordinal);

    private static bool Fits(Field field, JsonNode value)
    {
        JsonValueKind kind = value.GetValueKind();
        string text = value.ToJsonString();
        return field.Kind switch
        {
            "int" => kind == JsonValueKind.Number && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _),
            "long" or "counter" => kind == JsonValueKind.Number && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _),
            "double" => kind == JsonValueKind.Number,
            "bool" => kind is JsonValueKind.True or JsonValueKind.False,
            "string" or "target" => kind == JsonValueKind.String,
            "str" => kind == JsonValueKind.String && value.GetValue<string>().Length is var length && length >= field.Minimum && length <= field.Maximum,
            _ => throw new InvalidOperationException($"The schema names a type this check does not know: {field}"),
        };
    }

    private static string Shown(JsonNode value)
    {
        string text = value.ToJsonString();
        return text.Length <= 40 ? text : text[..37] + "...";
    }

    /// <summary>One field's type as the schema writes it: ["int"], ["str", 3, 16], ["array", ["doc", "unit"]], ["#doc", "realm", "ALLOW_NULL"].</summary>
    private sealed record Field(string Kind, string? Argument, Field? Element, int Minimum, int Maximum, bool AllowNull)
    {
        public static Field Document(string type) => new("doc", type, null, 0, 0, false);

        public static Field Of(JsonArray written)
        {
            string kind = ((string)written[0]!).TrimStart('+', '#', '?');
            bool allowNull = written.Skip(1).Any(a => a is JsonValue v && v.GetValueKind() == JsonValueKind.String && (string)v! == "ALLOW_NULL");
            return kind switch
            {
                "array" => new Field(kind, null, Of(written[1]!.AsArray()), 0, 0, allowNull),
                "doc" => new Field(kind, (string)written[1]!, null, 0, 0, allowNull),
                "str" => new Field(kind, null, null, (int)written[1]!, (int)written[2]!, allowNull),
                _ => new Field(kind, null, null, 0, 0, allowNull),
            };
        }

        public override string ToString() => Kind switch
        {
            "array" => $"an array of {Element}",
            "doc" => $"a \"{Argument}\" record",
            "str" => $"a string of {Minimum} to {Maximum} letters",
            _ => $"\"{Kind}\"",
        };
    }
}
