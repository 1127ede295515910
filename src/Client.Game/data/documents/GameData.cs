namespace Zorvikar.Client.Data.Documents;

/// <summary>
/// Base of every runtime data object: built from its document by the explicit conversion of its class and
/// carrying the document's type and subtype. The document stays reachable for the values the object does not
/// copy.
/// </summary>
public abstract partial class GameData : IJsonDocument
{
    protected string type;
    protected string? subtype;

    protected GameData(string type, string? subtype)
    {
        this.type = type;
        this.subtype = subtype;
    }

    protected GameData(JsonGameMold mold)
        : this(mold.type, mold.subtype)
    {
    }

    public virtual string Type => type;

    public virtual string? Subtype
    {
        get => subtype;
        set => subtype = value;
    }

    public override string ToString() => subtype ?? GetType().Name;

    public virtual string GetDocumentType() => type;

    public virtual string? GetDocumentSubtype() => subtype;

    /// <summary>The server document of this object's type and subtype; a missing one is logged by the manager.</summary>
    public T? GetMold<T>()
        where T : JsonGameMold => MoldManager.Get()?.GetMold<T>(type, subtype);

    public T? GetServerMold<T>()
        where T : JsonGameMold => GetMold<T>();

    /// <summary>The client document of this object's type and subtype; none without a client manager.</summary>
    public T? GetClientMold<T>()
        where T : JsonGameMold => MoldManager.GetClient()?.GetMold<T>(type, subtype);
}
