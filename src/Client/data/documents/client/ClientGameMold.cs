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
}
