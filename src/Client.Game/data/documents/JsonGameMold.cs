using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents;

/// <summary>
/// Base of every document: a typed JSON record with a type text and a subtype, filled key by key and copied
/// whole. A document read from a documents file is a shared definition and is never changed;
/// code that needs a changed one takes a copy.
/// </summary>
public abstract class JsonGameMold : IJsonDataParser, IJsonDocument
{
    private const string SubtypeKey = "subtype";

    /// <summary>
    /// True for a definition read in definition mode (from a documents file or nested in one); false for a copy
    /// and for a server record. Document classes pass it on to the nested readers.
    /// </summary>
    protected internal bool isMold;

    public readonly string type;

    public string subtype;

    protected JsonGameMold(string type)
    {
        this.type = type;
        subtype = type;
    }

    public bool IsMold => isMold;

    public override string ToString() => subtype ?? GetType().Name;

    /// <summary>
    /// Key "subtype" (any case) sets the subtype, interned; every other key goes to <see cref="OnParseKey"/>.
    /// A subtype that is not a string warns and fails the key, so the subtype keeps its value.
    /// </summary>
    public void ParseKey(MoldManager moldManager, string key, JsonData value)
    {
        if (IsSubtypeKey(key))
        {
            subtype = value.GetPooledString(true) ?? throw new JsonReadException("a string", value.GetKind());
            return;
        }

        OnParseKey(moldManager, key, value);
    }

    public virtual string GetDocumentType() => type;

    public virtual string GetDocumentSubtype() => subtype;

    /// <summary>A new, empty document of the same class: subtype equal to the type, not a definition.</summary>
    public abstract JsonGameMold CloneNew();

    /// <summary>
    /// A new document of the same class with every field of the class copied as it stands (arrays, nested
    /// documents and references are shared); subtype equal to the type and not a definition until the caller
    /// sets them. One shared copy, so that a field added to a class is never left behind: a class whose copy
    /// leaves fields at their starting values resets just those over this copy.
    /// </summary>
    public virtual JsonGameMold DoClone()
    {
        var copy = (JsonGameMold)MemberwiseClone();
        copy.subtype = type;
        copy.isMold = false;
        return copy;
    }

    /// <summary>Maps one key to one field; keys are compared exactly, unknown keys are ignored.</summary>
    protected abstract void OnParseKey(MoldManager moldManager, string key, JsonData value);

    public JsonGameMold Clone() => DoClone();

    public void SetMold() => isMold = true;

    public void UnsetMold() => isMold = false;

    /// <summary>
    /// The client document of the same type and subtype from the running game's client manager; none without
    /// a game, a client manager or such a document. Nothing is logged for a missing one.
    /// </summary>
    public T? GetClientMold<T>()
        where T : JsonGameMold
    {
        var client = MoldManager.GetClient();
        if (client == null || !client.HasMold(type, subtype))
        {
            return null;
        }

        return client.GetMold(type, subtype) as T;
    }

    /// <summary>A key already known not to be "subtype", straight to the class's key mapping.</summary>
    internal void ParseOtherKey(MoldManager moldManager, string key, JsonData value) => OnParseKey(moldManager, key, value);

    // Called for every key of every document: the length rules out nearly all of them before any comparison.
    internal static bool IsSubtypeKey(string key) =>
        key?.Length == SubtypeKey.Length && string.Equals(key, SubtypeKey, StringComparison.OrdinalIgnoreCase);

    internal void SetSubtype(string? newSubtype) => subtype = newSubtype == null ? type : MoldStrings.Intern(newSubtype)!;
}
