using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Documents;

public sealed partial class MoldManager
{
    public bool HasMolds(string? type) => type != null && TryGetStored(type, out var documents) && documents.Count > 0;

    /// <summary>True when the type is loaded and holds that exact subtype; never logs.</summary>
    public bool HasMold(string? type, string? subtype) =>
        type != null && subtype != null && TryGetStored(type, out var documents) && documents.ContainsKey(subtype);

    public bool HasMold<T>(string? subtype)
        where T : JsonGameMold => HasMold(GetType(typeof(T)), subtype);

    /// <summary>
    /// The stored document (shared, never a copy); no subtype means the type's base document. A type that is
    /// not loaded gives none silently; a missing subtype of a loaded type is logged.
    /// </summary>
    public JsonGameMold? GetMold(string? type, string? subtype)
    {
        if (type == null)
        {
            return null;
        }

        var store = molds;
        if (!TryGetStored(type, out var documents))
        {
            return null;
        }

        var wanted = subtype ?? type;
        if (documents.TryGetValue(wanted, out var mold))
        {
            return mold;
        }

        NoteApartLook();
        FrameworkLogger.Error("Missing mold: " + type + ", " + wanted + " molds loaded: " + store.Count + DescribeCurrentPlayer());
        return null;
    }

    public T? GetMold<T>(string? subtype)
        where T : JsonGameMold
    {
        var type = GetType(typeof(T));
        return type == null ? null : GetMold(type, subtype) as T;
    }

    public T? GetMold<T>(string? type, string? subtype)
        where T : JsonGameMold => GetMold(type, subtype) as T;

    public T? GetBaseMold<T>()
        where T : JsonGameMold
    {
        var type = GetType(typeof(T));
        return type == null ? null : GetMold(type, type) as T;
    }

    /// <summary>All subtype documents of the type in file order, without the base document; none when not loaded.</summary>
    public List<JsonGameMold>? GetMolds(string? type)
    {
        if (type == null || !TryGetStored(type, out var documents))
        {
            return null;
        }

        var result = new List<JsonGameMold>(documents.Count);
        foreach (var (subtype, mold) in documents)
        {
            if (!string.Equals(subtype, type, StringComparison.Ordinal))
            {
                result.Add(mold);
            }
        }

        return result;
    }

    /// <summary>The subtype documents of the type of <typeparamref name="T"/>; a document of another class fails the cast.</summary>
    public List<T>? GetMolds<T>()
        where T : JsonGameMold
    {
        var documents = GetMolds(GetType(typeof(T)));
        return documents?.ConvertAll(mold => (T)mold);
    }

    /// <summary>
    /// Every subtype document of the type of <typeparamref name="T"/> converted by the type's creator; a
    /// conversion that gives nothing stays an empty entry.
    /// </summary>
    public List<E?>? GetMoldsAsSceneNodes<E, T>()
        where E : class
        where T : JsonGameMold
    {
        if (!staticMoldManager.Get(typeof(T), out var creator, out var type))
        {
            return null;
        }

        var documents = GetMolds(type);
        return documents?.ConvertAll(mold => creator.Convert(mold) as E);
    }

    /// <summary>The types loaded now, in no set order.</summary>
    public IReadOnlyCollection<string> GetLoadedTypes()
    {
        NoteApartLook();
        return molds.Keys;
    }

    /// <summary>False while a documents file is being read; otherwise whether any type is loaded.</summary>
    public bool HasMoldsLoaded() => reader?.HasMolds() != true && molds.Count > 0;
}
