using System.Runtime.ExceptionServices;
using System.Text.Json;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Documents.Reader;

public sealed partial class MoldReaderJson
{
    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// Finds the file's types, in the order they are to be built: by schema complexity when the manager has a
    /// schema, else in file order. False when the file is not one whole JSON object; the types that stand
    /// complete before the fault are still given.
    /// </summary>
    private bool PreParse(MoldManager moldManager, ReadOnlyMemory<byte> utf8, out List<MoldOffset> types)
    {
        if (utf8.Span.StartsWith(ByteOrderMark))
        {
            utf8 = utf8[ByteOrderMark.Length..];
        }

        types = new List<MoldOffset>();
        bool complete;

        // The parser accepts a text that does not decode (bytes that are not UTF-8, half a surrogate pair) and
        // throws only when a document reads it, far from here: such a file is broken, and read type by type.
        if (!JsonTextCheck.AllDecode(utf8.Span))
        {
            FrameworkLogger.Error("Documents file holds a text that does not decode, reading the types whose texts do");
            Salvage(utf8, types);
            complete = false;
        }
        else
        {
            complete = ParseWhole(utf8, types);
        }

        var schema = moldManager.GetSchema();
        if (schema != null)
        {
            types.Sort(new SchemaComplexityComparer(schema, false));
        }

        return complete;
    }

    private bool ParseWhole(ReadOnlyMemory<byte> utf8, List<MoldOffset> types)
    {
        try
        {
            // The parsed form lives until every document is built: the documents' keys are views of it. A
            // large file's parts read as its types in file order.
            var roots = new List<JsonElement>();
            if (!TryParseSplit(utf8, roots))
            {
                var root = Keep(JsonDocument.Parse(utf8, documentOptions)).RootElement;
                if (root.ValueKind != JsonValueKind.Object)
                {
                    FrameworkLogger.Error("Documents file does not hold a JSON object but " + root.ValueKind);
                    return false;
                }

                roots.Add(root);
            }

            foreach (var root in roots)
            {
                foreach (var property in root.EnumerateObject())
                {
                    AddPiece(types, property.Name, property.Value);
                }
            }

            return true;
        }
        catch (JsonException exception)
        {
            FrameworkLogger.Error("Documents file is not valid JSON, reading the types before the fault: " + exception.Message);
            types.Clear();
            Salvage(utf8, types);
            return false;
        }
    }

    // Reads a broken file type by type, keeping every type object that is complete before the fault, except
    // one with a text that does not decode.
    private void Salvage(ReadOnlyMemory<byte> utf8, List<MoldOffset> types)
    {
        var reader = new Utf8JsonReader(utf8.Span, new JsonReaderOptions
        {
            CommentHandling = JsonCommentHandling.Disallow,
            MaxDepth = documentOptions.MaxDepth,
        });

        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return;
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = JsonTextCheck.AllDecode(reader.ValueSpan) ? reader.GetString()! : null;
                reader.Read();
                var start = (int)reader.TokenStartIndex;
                reader.Skip();
                var end = (int)reader.BytesConsumed;
                var piece = utf8[start..end];
                if (name is null || !JsonTextCheck.AllDecode(piece.Span))
                {
                    FrameworkLogger.Error("Documents file: type " + (name ?? "(a name that does not decode)") + " holds a text that does not decode and is skipped");
                    continue;
                }

                var value = Keep(JsonDocument.Parse(piece, documentOptions)).RootElement;
                AddPiece(types, name, value);
            }
        }
        catch (JsonException)
        {
            // The fault itself was logged by the caller.
        }
    }

    private static void AddPiece(List<MoldOffset> types, string name, JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Object)
        {
            FrameworkLogger.Error("Documents file: type " + name + " is not an object and is skipped");
            return;
        }

        foreach (var existing in types)
        {
            if (string.Equals(existing.name, name, StringComparison.Ordinal))
            {
                FrameworkLogger.Error("Documents file: duplicate type " + name + ", the first is kept");
                return;
            }
        }

        types.Add(new MoldOffset(name, types.Count, value));
    }

    /// <summary>
    /// Cuts every type into its raw documents, stored by type in build order. A file parsed in parts is cut on
    /// the same workers, a type to each in turn, each type's log lines held back; the types are then stored
    /// and their lines written in order, as a cut type by type on this thread gives them.
    /// </summary>
    private void AddTypes(List<MoldOffset> types)
    {
        var workers = Math.Min(ApartWorkers, types.Count);
        if (SplitParts == 0 || workers < 2)
        {
            foreach (var piece in types)
            {
                molds.Add(piece.name, ReadType(piece));
            }

            return;
        }

        var stores = new OrderedDictionary<string, RawMold>?[types.Count];
        var logs = new ChunkLog.Lines[types.Count];
        var failures = new ExceptionDispatchInfo?[types.Count];
        using (ChunkLog.Install())
        {
            Parallel.For(0, types.Count, new ParallelOptions { MaxDegreeOfParallelism = workers }, i =>
            {
                logs[i] = new ChunkLog.Lines();
                using var lines = ChunkLog.Collect(logs[i]);
                try
                {
                    stores[i] = ReadType(types[i]);
                }
                catch (Exception exception)
                {
                    failures[i] = ExceptionDispatchInfo.Capture(exception);
                }
            });
        }

        for (var i = 0; i < types.Count; i++)
        {
            logs[i].WriteTo(0, logs[i].Count);
            failures[i]?.Throw();
            molds.Add(types[i].name, stores[i]!);
        }
    }

    /// <summary>
    /// Cuts one type object into its documents: the base document (every key but "_subtypes", wherever they
    /// stand) under the type text, then each subtype document in file order; a second document of the same
    /// subtype is refused. An empty array stands for an empty document, as the server writes one.
    /// </summary>
    private OrderedDictionary<string, RawMold> ReadType(MoldOffset piece)
    {
        var type = piece.name;
        var baseKeys = new List<JsonProperty>();
        JsonElement? subtypes = null;
        foreach (var property in piece.element.EnumerateObject())
        {
            if (!property.NameEquals(subtypesIdentifier))
            {
                baseKeys.Add(property);
            }
            else if (subtypes != null)
            {
                FrameworkLogger.Error("Documents file: type " + type + " has a second " + subtypesIdentifier + ", which is skipped");
            }
            else if (property.Value.ValueKind == JsonValueKind.Object)
            {
                subtypes = property.Value;
            }
            else if (!IsEmptyArray(property.Value))
            {
                FrameworkLogger.Error("Documents file: " + subtypesIdentifier + " of type " + type + " is not an object and is skipped");
            }
        }

        // The type's store is made to hold every document at once: a type of tens of thousands would otherwise
        // be copied into a larger one a dozen times as it fills.
        var hole = subtypes == null ? null : FindHole(subtypes.Value);
        var count = 1;
        if (hole != null)
        {
            hole.documents.ForEach(part => count += part.RootElement.GetPropertyCount());
        }
        else if (subtypes is { ValueKind: JsonValueKind.Object } whole)
        {
            count += whole.GetPropertyCount();
        }

        var documents = new OrderedDictionary<string, RawMold>(count, StringComparer.Ordinal)
        {
            { type, new RawMold(baseKeys.ToArray()) },
        };
        if (subtypes == null)
        {
            return documents;
        }

        if (hole != null)
        {
            foreach (var part in hole.documents)
            {
                AddSubtypes(type, part.RootElement, documents);
            }
        }
        else
        {
            AddSubtypes(type, subtypes.Value, documents);
        }

        return documents;
    }

    private static void AddSubtypes(string type, JsonElement subtypes, OrderedDictionary<string, RawMold> documents)
    {
        foreach (var document in subtypes.EnumerateObject())
        {
            var subtype = DocumentName(document);
            RawMold raw;
            if (document.Value.ValueKind == JsonValueKind.Object)
            {
                raw = new RawMold(document.Value);
            }
            else if (IsEmptyArray(document.Value))
            {
                raw = RawMold.Empty;
            }
            else
            {
                FrameworkLogger.Error("Documents file: " + type + ", " + document.Name + " is not a document and is skipped");
                continue;
            }

            if (!documents.TryAdd(subtype, raw))
            {
                FrameworkLogger.Error("Documents file: duplicate subtype " + type + ", " + subtype + ", the first is kept");
            }
        }
    }

    private static bool IsEmptyArray(JsonElement value) =>
        value.ValueKind == JsonValueKind.Array && value.GetArrayLength() == 0;
}
