using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Documents.Reader;

/// <summary>
/// Reads a documents file ("molds.json", "client_molds.json"): one JSON object whose keys are type texts;
/// each type object holds the keys of the type's base document and, under "_subtypes", its subtype documents.
/// The raw documents of every type are kept by type and subtype first; then the documents are built type by
/// type in schema order, each subtype document receiving its type's base keys before its own, while the raw
/// store lets a document take nested documents of types not built yet.
/// </summary>
/// <remarks>
/// The file is read with a JSON parser, so braces inside strings, keys after "_subtypes" and an empty array
/// written with blanks are read as JSON means them. A large file is parsed in parts on a few threads, which
/// reads it exactly as one parse of the whole would. A broken file, an unknown type or an odd entry is logged
/// and reading goes on with what can be read; nothing is thrown to the loader.
/// The values handed to a document's key mapping are views of the file's parsed form (<see cref="JsonData"/>),
/// whose memory goes back to the pool once the file is done: a document keeps what it reads from a value,
/// never the value itself.
/// </remarks>
public sealed partial class MoldReaderJson : BaseMoldReader
{
    internal static readonly JsonDocumentOptions documentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Disallow,
        AllowTrailingCommas = false,
        MaxDepth = 256,
    };

    private readonly Dictionary<string, OrderedDictionary<string, RawMold>> molds;

    // The parsed forms of the file being read. Their working memory is pooled, so it goes back to the pool
    // when the file is done instead of being left to the collector (for a large file, tens of megabytes).
    private readonly List<JsonDocument> parsed = new();

    // The members of the nested objects being read from this file: a reader is used on one thread at a time
    // (a type built on workers gives each its own reader), so its own stack serves it without a
    // thread-static look-up per object.
    internal readonly MemberStack members = new();

    public MoldReaderJson()
    {
        molds = new Dictionary<string, OrderedDictionary<string, RawMold>>(StringComparer.Ordinal);
    }

    public override bool HasMolds() => molds.Count > 0;

    public override JsonNode? GetMold(string? type, string? subtype) =>
        TryGetRaw(type, subtype, out var raw) ? raw.ToJsonObject() : null;

    /// <summary>Reads the file into the manager; true when the file was one object read to its end.</summary>
    public override bool Parse(MoldManager moldManager, ReadOnlyMemory<byte> utf8)
    {
        ArgumentNullException.ThrowIfNull(moldManager);
        Reset();
        var wasFilling = moldManager.BeginFilling(this);
        try
        {
            var complete = PreParse(moldManager, utf8, out var types);

            // After the parse: its working memory comes from the pool, and the region's opening collection
            // may empty the pool.
            using var pause = CollectorPause.For(utf8.Length);
            AddTypes(types);

            foreach (var (type, documents) in molds)
            {
                LateParse(moldManager, type, documents);
            }

            return complete;
        }
        finally
        {
            Reset();
            if (!wasFilling)
            {
                moldManager.EndFilling();
            }
        }
    }

    public void Reset()
    {
        molds.Clear();
        foreach (var document in parsed)
        {
            document.Dispose();
        }

        parsed.Clear();
        idleWorkers.Clear();
        holes.Clear();
        ReturnRented();
        names.Clear();
        texts.Clear();
        interned.Clear();
    }

    private JsonDocument Keep(JsonDocument document)
    {
        parsed.Add(document);
        return document;
    }

    /// <summary>The raw document of the file being read; no subtype means the type's base document.</summary>
    internal bool TryGetRaw(string? type, string? subtype, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out RawMold? raw)
    {
        raw = null;
        if (type == null)
        {
            FrameworkLogger.Error("Missing type, subtype: " + subtype);
            return false;
        }

        return molds.TryGetValue(type, out var documents) && documents.TryGetValue(subtype ?? type, out raw);
    }

    private void LateParse(MoldManager moldManager, string type, OrderedDictionary<string, RawMold> documents)
    {
        if (moldManager.HasMolds(type))
        {
            return;
        }

        // One creator serves every document of the type; a type without one is skipped whole (the manager
        // logs it once).
        var creator = moldManager.GetStaticMoldManager().GetMoldCreator(type);
        if (creator == null)
        {
            moldManager.CreateMold(type);
            return;
        }

        documents.TryGetValue(type, out var baseDocument);
        if (TryBuildApart(moldManager, creator, type, documents, baseDocument))
        {
            return;
        }

        foreach (var (subtype, raw) in documents)
        {
            moldManager.Add(Build(moldManager, creator, type, subtype, raw, baseDocument));
        }
    }

    private JsonGameMold Build(MoldManager moldManager, IMoldCreator creator, string type, string subtype, RawMold raw, RawMold? baseDocument)
    {
        var mold = creator.CreateMold();
        mold.SetMold();

        // The file's own text of the document's name, one string per document already: it is not looked up in
        // the shared pool, where a file of a hundred thousand documents spent a sixth of its build. Copies of
        // the document carry this very string.
        mold.subtype = subtype;
        if (baseDocument != null && !string.Equals(subtype, type, StringComparison.OrdinalIgnoreCase))
        {
            JsonParserUtils.ParseEntries(moldManager, mold, baseDocument.GetEntries(this));
        }

        raw.Feed(moldManager, mold, this);
        return mold;
    }
}
