namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>
/// Base of the client documents of "client_molds.json", which dress server documents of the same type and
/// subtype with texts and assets, or are embedded parts of other client documents.
/// </summary>
public abstract class ClientGameMold : JsonGameMold
{
    protected ClientGameMold(string type)
        : base(type)
    {
    }

    /// <summary>
    /// The server document of this document's type and subtype in the running game; none, silently, without a
    /// game, a server manager or such a document. Looked up on every call, so a reload is seen at once.
    /// </summary>
    public JsonGameMold? GetServerMold()
    {
        var server = MoldManager.Get();
        return server != null && server.HasMold(type, subtype) ? server.GetMold(type, subtype) : null;
    }

    /// <summary>As <see cref="GetServerMold()"/>, and none when the server document is not a <typeparamref name="T"/>.</summary>
    public T? GetServerMold<T>()
        where T : JsonGameMold => GetServerMold() as T;
}
