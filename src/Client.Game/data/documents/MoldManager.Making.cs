using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Documents;

public sealed partial class MoldManager
{
    // Types that a documents file or a record may name without a creator on purpose.
    private static readonly HashSet<string> silentTypes = new(StringComparer.Ordinal)
    {
        "notification", "subtype_array", "int_array", "challenge_template", "event_template",
    };

    /// <summary>A new, empty document from the type's creator (type text ignoring case); none, with a warning, without one.</summary>
    public JsonGameMold? CreateMold(string? type, string? subtype)
    {
        var creator = staticMoldManager.GetMoldCreator(type);
        if (creator == null)
        {
            WarnNoCreator(type);
            return null;
        }

        var mold = creator.CreateMold();
        if (subtype != null)
        {
            mold.SetSubtype(subtype);
        }

        return mold;
    }

    public JsonGameMold? CreateMold(string? type) => CreateMold(type, type);

    /// <summary>
    /// A private copy: of the exact document, else of the type's base document under the wanted subtype, else
    /// a fresh empty document. Never the stored object.
    /// </summary>
    public JsonGameMold? CloneMold(string? type, string? subtype)
    {
        if (type == null)
        {
            FrameworkLogger.Warning("Type was null. " + (subtype ?? string.Empty));
            return null;
        }

        var wanted = subtype ?? type;
        var found = GetMold(type, wanted);
        if (found == null)
        {
            if (string.Equals(wanted, type, StringComparison.Ordinal))
            {
                return CreateMold(type, wanted);
            }

            found = GetMold(type, type);
            if (found == null)
            {
                return CreateMold(type, wanted);
            }
        }

        return Copy(found, wanted);
    }

    /// <summary>The loaded documents of a type, for an array that copies many of them in a row; none when not loaded.</summary>
    internal OrderedDictionary<string, JsonGameMold>? GetLoaded(string? type) =>
        type != null && TryGetStored(type, out var documents) ? documents : null;

    /// <summary>A copy of the exact document among those <see cref="GetLoaded"/> gave; false, silently, without it.</summary>
    internal static bool TryCopyLoaded(OrderedDictionary<string, JsonGameMold>? documents, string? subtype, out JsonGameMold? copy)
    {
        copy = null;
        if (documents == null || subtype == null || !documents.TryGetValue(subtype, out var found))
        {
            return false;
        }

        copy = Copy(found, subtype);
        return true;
    }

    /// <summary>The exact document among those <see cref="GetLoaded"/> gave, uncopied; none, silently, without it.</summary>
    internal static JsonGameMold? FindLoaded(OrderedDictionary<string, JsonGameMold>? documents, string? subtype) =>
        documents != null && subtype != null && documents.TryGetValue(subtype, out var found) ? found : null;

    /// <summary>A copy of a loaded document under the subtype it was found by, not a definition.</summary>
    internal static JsonGameMold Copy(JsonGameMold found, string subtype)
    {
        var copy = found.DoClone();
        if (string.Equals(found.subtype, subtype, StringComparison.Ordinal))
        {
            copy.subtype = found.subtype;
        }
        else
        {
            copy.SetSubtype(subtype);
        }

        copy.isMold = false;
        return copy;
    }

    public T? CloneMold<T>(string? subtype)
        where T : JsonGameMold => CloneMold(GetType(typeof(T)), subtype) as T;

    public T? CloneMold<T>(string? type, string? subtype)
        where T : JsonGameMold => CloneMold(type, subtype) as T;

    /// <summary>
    /// Makes a store filled elsewhere, in file order, the type's, when the type has none yet (a large type built
    /// apart); false, storing nothing, when it has.
    /// </summary>
    internal bool TryPutStore(string type, OrderedDictionary<string, JsonGameMold> documents) => molds.TryAdd(type, documents);

    /// <summary>Stores a document under its type and subtype; a second document of the same pair is refused.</summary>
    public void Add(JsonGameMold document)
    {
        ArgumentNullException.ThrowIfNull(document);
        var store = molds;
        if (!store.TryGetValue(document.type, out var documents))
        {
            documents = new OrderedDictionary<string, JsonGameMold>(StringComparer.Ordinal);
            store.Add(document.type, documents);
        }

        if (!documents.TryAdd(document.subtype, document))
        {
            FrameworkLogger.Warning("Duplicate mold loaded: " + document.type + ", " + document.subtype);
        }
    }

    /// <summary>A copy of the document that the record's "type" and "subtype" name, with every key of the record laid over it.</summary>
    public JsonGameMold? MergeWithMold(JsonNode? record)
    {
        var copy = CloneMold(record.GetPropertyString("type"), record.GetPropertyString("subtype"));
        if (copy != null)
        {
            JsonParserUtils.ParseObject(this, copy, record);
        }

        return copy;
    }

    /// <summary>The same with the type of <typeparamref name="T"/>; a copy of another class fails the cast.</summary>
    public T? MergeWithMold<T>(JsonNode? record)
        where T : JsonGameMold
    {
        var copy = (T?)CloneMold(GetType(typeof(T)), record.GetPropertyString("subtype"));
        if (copy != null)
        {
            JsonParserUtils.ParseObject(this, copy, record);
        }

        return copy;
    }

    /// <summary>The same for a record of either form: a tree, or a parsed value read in place.</summary>
    public T? MergeWithMold<T>(JsonData record)
        where T : JsonGameMold
    {
        var copy = (T?)CloneMold(GetType(typeof(T)), record.Get("subtype").GetString(false));
        if (copy != null)
        {
            JsonParserUtils.ParseObject(this, copy, record);
        }

        return copy;
    }

    /// <summary>The runtime player built from a player record by the creator of the merged document's type.</summary>
    public IPlayer? ParsePlayer<T>(JsonNode? record)
        where T : JsonGameMold => ParsePlayer<T>(new JsonData(record));

    /// <summary>
    /// The same for a record of either form; a parsed value is read in place, so a large snapshot builds no
    /// tree of its lists.
    /// </summary>
    public IPlayer? ParsePlayer<T>(JsonData record)
        where T : JsonGameMold
    {
        var merged = MergeWithMold<T>(record);
        if (merged == null)
        {
            return null;
        }

        var creator = staticMoldManager.GetMoldCreator(merged.type);
        if (creator == null)
        {
            return null;
        }

        object? converted;
        try
        {
            converted = creator.Convert(merged);
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
            return null;
        }

        // A creator that gives something other than a player is a failed conversion, not a crash of the load.
        if (converted is not IPlayer player)
        {
            FrameworkLogger.Error("The creator of " + merged.type + " gave " + (converted?.GetType().Name ?? "nothing") + ", not a player");
            return null;
        }

        return player;
    }

    private static void WarnNoCreator(string? type)
    {
        if (type == null || !silentTypes.Contains(type))
        {
            FrameworkLogger.Warning("Type does not exist in mold manager: " + type);
        }
    }
}
